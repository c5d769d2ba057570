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

    static readonly ConcurrentQueue<IDrainable> ready = new();
    static readonly ConcurrentQueue<Action> posted = new();
    static int sceneGeneration;

    /// <summary>Counts scene loads; a subscription made in one scene lapses when the count moves on.</summary>
    public static int SceneGeneration => Volatile.Read(ref sceneGeneration);

    /// <summary>Makes sure the dispatcher runs; from the main thread only.</summary>
    public static void Ensure()
    {
        if (Runtime.GetService<MainThread>() == null) Runtime.AddService(new MainThread());
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame; safe from any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    internal static void Signal(IDrainable subject) => ready.Enqueue(subject);

    protected internal override void BeforeFrame()
    {
        // Only what was queued before this frame began runs now; what it queues in turn waits a frame.
        int n = ready.Count;
        for (int i = 0; i < n && ready.TryDequeue(out var s); i++) s.Drain();
        n = posted.Count;
        for (int i = 0; i < n && posted.TryDequeue(out var a); i++) Run(a);
    }

    protected internal override void SceneUnloaded() => Interlocked.Increment(ref sceneGeneration);

    protected internal override void Reset()
    {
        while (ready.TryDequeue(out _)) { }
        while (posted.TryDequeue(out _)) { }
        Interlocked.Increment(ref sceneGeneration);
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
