namespace Varnquist.Engine;

/// <summary>Timers counted in update frames, which end with the scene they were started in.</summary>
public static class FrameTimer
{
    /// <summary>Runs <paramref name="action"/> once, <paramref name="frames"/> update frames from now; dispose to cancel.</summary>
    public static IDisposable After(int frames, Action action)
    {
        MainThread.Ensure();
        int generation = MainThread.SceneGeneration;
        var call = Runtime.Delayed.AfterFrames(frames, () =>
        {
            if (MainThread.SceneGeneration == generation) action();
        });
        return new Cancel(call);
    }

    sealed class Cancel(DelayedCall call) : IDisposable
    {
        public void Dispose() => call.Cancel();
    }
}
