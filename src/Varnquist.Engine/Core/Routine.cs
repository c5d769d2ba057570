/*
 * Runs iterators in slices across frames. RoutineRunner.Start takes the first slice at once; later
 * StepFrame and StepEndOfFrame go through the shared list, ask Ready whether each routine's wait
 * is over, and let Advance run it to its next wait. What the iterator yields is turned into the
 * wait fields on Routine. Stopping only marks a routine and empties its stack, and the runner
 * drops it from the list after a walk.
 */
using System.Collections;

namespace Varnquist.Engine;

/// <summary>Resumable per-frame work owned by a component; it stops when its object is switched off.</summary>
public sealed class Routine
{
    /// <summary>
    /// Nested iterators, innermost on top; only the top one is stepped.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal Component? owner;
    internal WaitKind wait;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal Routine? awaited;

    internal enum WaitKind { NextFrame, Seconds, UnscaledSeconds, EndOfFrame, Until, Routine }

    public bool IsRunning { get; internal set; }

    /// <summary>
    /// Leaves the runner's own list alone, because removing an entry there during a walk would
    /// shift the ones not yet visited.
    /// </summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        owner?.routines?.Remove(this);
    }
}

/// <summary>What a routine can yield besides null (the next frame) or a nested routine.</summary>
public static class Wait
{
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    public static WaitSeconds Seconds(float seconds) => new(seconds, false);

    public static WaitSeconds UnscaledSeconds(float seconds) => new(seconds, true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

    sealed class EndOfFrameMarker;
}

public sealed class WaitSeconds(float seconds, bool unscaled)
{
    public float Seconds { get; } = seconds;
    public bool Unscaled { get; } = unscaled;
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Steps every running routine once a frame after the frame hooks, and again at the end of the frame.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> running = new();
    int walking;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var r = new Routine { owner = owner, IsRunning = true };
        r.stack.Push(steps);
        // The caller still gets a routine, but one already stopped, whose steps never run.
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            DebugLog.Warn($"{owner}: a routine cannot start on an object that is switched off");
            r.IsRunning = false;
            return r;
        }
        (owner.routines ??= new()).Add(r);
        // Listed before its first step, so a stop from inside that step finds it in the owner's
        // list.
        running.Add(r);
        Advance(r);
        return r;
    }

    internal void Clear() => running.Clear();

    internal void StepFrame() => Walk(endOfFrame: false);

    internal void StepEndOfFrame() => Walk(endOfFrame: true);

    void Walk(bool endOfFrame)
    {
        // Counts walks in progress, so that only the outermost one compacts the list and no index
        // in use shifts.
        walking++;
        // Routines started during this walk lie past n and have already had their first step. The
        // second bound in the loop covers a Clear that empties the list midway.
        int n = running.Count;
        for (int i = 0; i < n && i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsRunning) continue;
            // Each walk takes only its own kind of wait, so a routine that yields Wait.EndOfFrame
            // in the frame walk can resume in the end-of-frame walk that follows.
            if ((r.wait == Routine.WaitKind.EndOfFrame) != endOfFrame) continue;
            if (Ready(r)) Advance(r);
        }
        walking--;
        if (walking == 0) running.RemoveAll(static r => !r.IsRunning);
    }

    static bool Ready(Routine r) => r.wait switch
    {
        Routine.WaitKind.NextFrame or Routine.WaitKind.EndOfFrame => true,
        Routine.WaitKind.Seconds => Clock.TimePrecise >= r.resumeAt - 1e-7,
        Routine.WaitKind.UnscaledSeconds => Clock.UnscaledTimePrecise >= r.resumeAt - 1e-7,
        Routine.WaitKind.Until => r.condition!(),
        Routine.WaitKind.Routine => !r.awaited!.IsRunning,
        _ => true,
    };

    void Advance(Routine r)
    {
        // Goes on within the same call until a step yields something that must be waited for; a
        // condition already true or an awaited routine already finished costs no frame.
        while (r.IsRunning && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) when (!Runtime.StrictErrors)
            {
                DebugLog.Error($"{r.owner}: routine failed: {e}");
                r.Stop();
                return;
            }
            // The step may have stopped its own routine, and then its yielded value must not set a
            // new wait.
            if (!r.IsRunning) return;
            if (!more)
            {
                // A finished nested iterator hands back to its parent at once.
                r.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.wait = Routine.WaitKind.NextFrame;
                    return;
                case WaitSeconds w:
                    r.wait = w.Unscaled ? Routine.WaitKind.UnscaledSeconds : Routine.WaitKind.Seconds;
                    // Seconds(0.5) yielded at time 2 resumes in the first frame walk at 2.5 or
                    // later.
                    r.resumeAt = (w.Unscaled ? Clock.UnscaledTimePrecise : Clock.TimePrecise) + w.Seconds;
                    return;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    r.wait = Routine.WaitKind.Until;
                    r.condition = u.Condition;
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case Routine other:
                    if (!other.IsRunning) continue;
                    r.wait = Routine.WaitKind.Routine;
                    r.awaited = other;
                    return;
                default:
                    r.wait = ReferenceEquals(top.Current, Wait.EndOfFrame) ? Routine.WaitKind.EndOfFrame : Routine.WaitKind.NextFrame;
                    return;
            }
        }
        // The outermost iterator has ended; stopping takes the routine off its owner and releases
        // those awaiting it.
        if (r.IsRunning) r.Stop();
    }
}
