using System.Collections.Concurrent;

namespace Varnquist.Engine;

/// <summary>
/// A stream of values that may be pushed from any thread and are handed to the subscribers on the main thread,
/// in the next frame and in the order pushed.
/// </summary>
public sealed class MainThreadSubject<T> : MainThread.IDrainable
{
    sealed class Subscription(MainThreadSubject<T> subject, Action<T> handler, int generation) : IDisposable
    {
        public readonly Action<T> Handler = handler;
        public readonly int Generation = generation;
        public bool Disposed;

        public void Dispose()
        {
            Disposed = true;
            subject.Drop(this);
        }
    }

    // Made on the world's thread; pushes from other threads are handed back to that world.
    readonly World world = World.Current;
    readonly ConcurrentQueue<T> values = new();
    readonly List<Subscription> subscriptions = new();
    int signalled;

    /// <summary>Safe from any thread.</summary>
    public void Push(T value)
    {
        values.Enqueue(value);
        if (Interlocked.Exchange(ref signalled, 1) == 0) MainThread.Signal(world, this);
    }

    /// <summary>
    /// Calls <paramref name="handler"/> on the main thread for every value pushed from now on. It stops when the
    /// result is disposed, or when the scene is unloaded unless <paramref name="keepAcrossScenes"/>.
    /// </summary>
    public IDisposable Subscribe(Action<T> handler, bool keepAcrossScenes = false)
    {
        MainThread.Ensure();
        var s = new Subscription(this, handler, keepAcrossScenes ? -1 : MainThread.SceneGeneration);
        subscriptions.Add(s);
        return s;
    }

    public int SubscriberCount
    {
        get
        {
            subscriptions.RemoveAll(static s => s.Generation >= 0 && s.Generation != MainThread.SceneGeneration);
            return subscriptions.Count;
        }
    }

    void Drop(Subscription s) => subscriptions.Remove(s);

    void MainThread.IDrainable.Drain()
    {
        Volatile.Write(ref signalled, 0);
        int n = values.Count;
        int generation = MainThread.SceneGeneration;
        for (int i = 0; i < n && values.TryDequeue(out var v); i++)
        {
            for (int k = 0; k < subscriptions.Count; k++)
            {
                var s = subscriptions[k];
                if (s.Disposed) continue;
                if (s.Generation >= 0 && s.Generation != generation) { s.Disposed = true; continue; }
                var handler = s.Handler;
                MainThread.Run(() => handler(v));
            }
        }
        subscriptions.RemoveAll(static s => s.Disposed);
        // Values pushed while this ran wait for the next frame.
        if (!values.IsEmpty && Interlocked.Exchange(ref signalled, 1) == 0) MainThread.Signal(world, this);
    }
}
