/*
 * Holds actions until a clock time, a frame count or the end of the frame comes, then runs them.
 * After and AfterFrames fill the list that Step scans, while AtEndOfFrame fills a separate one
 * that StepEndOfFrame drains. A null action marks a call as run or cancelled, so cancelling only
 * clears that field and the entry leaves its list later.
 */
namespace Varnquist.Engine;

/// <summary>A call waiting for its time; it goes on even when the object that asked for it is switched off.</summary>
public sealed class DelayedCall
{
    internal Action? action;
    internal double at;
    internal int atFrame;
    internal bool unscaled, byFrames, endOfFrame;

    public bool IsPending => action != null;

    public void Cancel() => action = null;
}

/// <summary>Delayed calls by scaled or unscaled seconds, and frame timers.</summary>
public sealed class DelayedCalls
{
    readonly List<DelayedCall> pending = new();
    readonly List<DelayedCall> endOfFrame = new();

    public int Count => pending.Count;

    public DelayedCall After(float seconds, Action action, bool unscaled = false)
    {
        var call = new DelayedCall
        {
            action = action,
            unscaled = unscaled,
            at = (unscaled ? Clock.UnscaledTimePrecise : Clock.TimePrecise) + Math.Max(0, seconds),
        };
        pending.Add(call);
        return call;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="frames"/> more frames have begun.</summary>
    public DelayedCall AfterFrames(int frames, Action action)
    {
        // Waits one frame at least: asked for on frame 10, both 0 and 1 give frame 11.
        var call = new DelayedCall { action = action, byFrames = true, atFrame = Clock.FrameCount + Math.Max(1, frames) };
        pending.Add(call);
        return call;
    }

    internal DelayedCall AtEndOfFrame(Action action)
    {
        var call = new DelayedCall { action = action, endOfFrame = true };
        endOfFrame.Add(call);
        return call;
    }

    internal void Clear()
    {
        pending.Clear();
        endOfFrame.Clear();
    }

    internal void Step()
    {
        // The count is fixed first, so a call added by a running action waits for the next Step,
        // even with no delay.
        int n = pending.Count;
        for (int i = 0; i < n; i++)
        {
            var c = pending[i];
            if (c.action == null) continue;
            // The slack absorbs rounding in the summed clock: a call due at 0.5 runs at
            // 0.49999995.
            bool due = c.byFrames
                ? Clock.FrameCount >= c.atFrame
                : (c.unscaled ? Clock.UnscaledTimePrecise : Clock.TimePrecise) >= c.at - 1e-7;
            if (!due) continue;
            var a = c.action;
            // Cleared before the run, so the action sees itself as no longer pending and a throw
            // cannot make it run again.
            c.action = null;
            Run(a);
        }
        pending.RemoveAll(static c => c.action == null);
    }

    internal void StepEndOfFrame()
    {
        for (int i = 0; i < endOfFrame.Count; i++)
        {
            var a = endOfFrame[i].action;
            endOfFrame[i].action = null;
            if (a != null) Run(a);
        }
        endOfFrame.Clear();
    }

    static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) when (!Runtime.StrictErrors)
        {
            DebugLog.Error($"delayed call failed: {e}");
        }
    }
}
