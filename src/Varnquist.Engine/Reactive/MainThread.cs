using System.Collections.Concurrent;

namespace Varnquist.Engine;

/// <summary>
/// Hands work from any thread to the main thread, where it runs at the start of the next frame in the order it
/// came. Subscriptions made through it end with the scene unless told to outlive it.
/// </summary>
public sealed class MainThread : EngineService
{
    internal interface IDrainable
    {
        void Drain();
    }

    // Other threads reach a world through what they were handed on its thread, so the queues belong to the world.
    internal sealed class State
    {
        public readonly ConcurrentQueue<IDrainable> ready = new();
        public readonly ConcurrentQueue<Action> posted = new();
        public int sceneGeneration;
    }

    readonly State state = World.Current.mainThread;

    /// <summary>Counts scene loads; a subscription made in one scene lapses when the count moves on.</summary>
    public static int SceneGeneration => Volatile.Read(ref World.Current.mainThread.sceneGeneration);

    /// <summary>Makes sure the dispatcher runs; from the main thread only.</summary>
    public static void Ensure()
    {
        if (Runtime.GetService<MainThread>() == null) Runtime.AddService(new MainThread());
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame; safe from any thread.</summary>
    public static void Post(Action action) => World.Current.mainThread.posted.Enqueue(action);

    /// <summary>Queues a subject of <paramref name="world"/> to be drained there; safe from any thread.</summary>
    internal static void Signal(World world, IDrainable subject) => world.mainThread.ready.Enqueue(subject);

    protected internal override void BeforeFrame()
    {
        // Only what was queued before this frame began runs now; what it queues in turn waits a frame.
        var ready = state.ready;
        var posted = state.posted;
        int n = ready.Count;
        for (int i = 0; i < n && ready.TryDequeue(out var s); i++) s.Drain();
        n = posted.Count;
        for (int i = 0; i < n && posted.TryDequeue(out var a); i++) Run(a);
    }

    protected internal override void SceneUnloaded() => Interlocked.Increment(ref state.sceneGeneration);

    protected internal override void Reset()
    {
        while (state.ready.TryDequeue(out _)) { }
        while (state.posted.TryDequeue(out _)) { }
        Interlocked.Increment(ref state.sceneGeneration);
    }

    internal static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) when (!Runtime.StrictErrors)
        {
            DebugLog.Error($"main-thread call failed: {e}");
        }
    }
}
