/*
 * Holds the running tweens in a live list and the spent ones in a pool. Each AfterUpdate adds the
 * frame's delta to a tween's elapsed time, passes the total to Goto and runs the completion of one
 * that ends. Finishing or killing only clears the active flag; the entry stays listed until Sweep,
 * so completions can add or kill tweens without shifting the walk.
 */
namespace Varnquist.Engine;

/// <summary>
/// Advances every live tween once a frame, after the frame hooks and routines, each on its own clock.
/// Tweens are pooled: a finished one goes back once it has left the live list.
/// </summary>
public sealed class TweenRunner : EngineService
{
    readonly List<Tween> live = new();
    readonly Stack<Tween> pool = new();

    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in live) if (t.active && !t.inSequence) n++;
            return n;
        }
    }

    internal Tween Take()
    {
        var t = pool.Count > 0 ? pool.Pop() : new Tween();
        live.Add(t);
        return t;
    }

    internal void AddSequence(Sequence s) => live.Add(s);

    /// <summary>
    /// A null target or id leaves that test out.
    /// </summary>
    internal int Kill(object? target, object? id, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var t = live[i];
            if (!t.active || t.inSequence) continue;
            if (target != null && !ReferenceEquals(t.target, target)) continue;
            if (id != null && !Equals(t.id, id)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    protected internal override void AfterUpdate()
    {
        float scaled = Clock.Delta, unscaled = Clock.UnscaledDelta;
        // Fixed before the walk, so a tween made by a completion first advances in the next frame.
        int n = live.Count;
        for (int i = 0; i < n; i++)
        {
            var t = live[i];
            if (!t.active || t.inSequence) continue;
            if (t.owner is { IsDestroyed: true })
            {
                t.active = false;
                continue;
            }
            t.elapsed += t.unscaled ? unscaled : scaled;
            if (!Step(t)) continue;
            // Cleared before the completion runs, so a kill from inside it cannot complete the
            // tween again.
            t.active = false;
            Tweens.RunCompletion(t.onComplete);
        }
        Sweep();
    }

    static bool Step(Tween t)
    {
        try { return t.Goto(t.elapsed); }
        catch (Exception e) when (!Runtime.StrictErrors)
        {
            // Returning true ends the failed tween, and its completion still runs.
            DebugLog.Error($"tween failed: {e}");
            return true;
        }
    }

    // Finished tweens leave the list together, so the walk above never sees a recycled one.
    void Sweep()
    {
        int w = 0;
        for (int r = 0; r < live.Count; r++)
        {
            var t = live[r];
            if (t.active && !t.inSequence) live[w++] = t;
            else if (!t.active && !t.inSequence) Release(t);
        }
        live.RemoveRange(w, live.Count - w);
    }

    void Release(Tween t)
    {
        if (t is Sequence s)
        {
            s.ReleaseChildren(Release);
            return;
        }
        // The new generation makes older handles and sequence entries stop matching. Sequences
        // return above and are not pooled.
        t.generation++;
        t.active = false;
        t.target = t.owner = null;
        t.id = null;
        t.onComplete = null;
        t.getter = t.setter = null;
        pool.Push(t);
    }

    protected internal override void Reset() => live.Clear();
}
