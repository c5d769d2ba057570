/*
 * Builds a timeline of child tweens and callbacks and plays it by position. The insert methods
 * record entries with a start time and stretch the total duration, which the append methods use as
 * the next start. Goto, called by the runner or by an enclosing sequence, turns the time it is
 * given into a round and a local time, and hands the children their share of it. The runner calls
 * ReleaseChildren when it retires the sequence.
 */
namespace Varnquist.Engine;

/// <summary>Tweens and calls laid out on one timeline; the tweens put in it stop running on their own.</summary>
public sealed class Sequence : Tween
{
    struct Entry
    {
        public float At;
        public Tween? Tween;
        public int TweenGeneration;
        public Action? Call;
        public int FiredRound;
    }

    readonly List<Entry> entries = new();
    float lastStart;

    internal Sequence() => Init(Kind.Sequence, null, 0f);

    /// <summary>Plays <paramref name="tween"/> after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        // Throws for a finished tween, so it comes before the timeline is changed.
        Tweens.Adopt(tween);
        at = MathF.Max(0f, at);
        entries.Add(new Entry { At = at, Tween = tween, TweenGeneration = tween.generation, FiredRound = -1 });
        lastStart = at;
        // FullDuration is read here once; a delay or loop count given to the child later does not
        // lengthen the sequence.
        duration = MathF.Max(duration, at + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action call) => InsertCallback(duration, call);

    public Sequence InsertCallback(float at, Action call)
    {
        entries.Add(new Entry { At = MathF.Max(0f, at), Call = call, FiredRound = -1 });
        duration = MathF.Max(duration, at);
        return this;
    }

    internal override bool Goto(float time)
    {
        float t = time - delay;
        if (t < 0f) return false;
        started = true;
        int round = duration > 0f ? (int)(t / duration) : 0;
        float local = duration > 0f ? t - round * duration : 0f;
        bool done = loops >= 0 && round >= loops || duration <= 0f;
        if (done)
        {
            // Past the end the last round is held: with duration 2 and 3 loops, t = 6.5 gives
            // round 3, set back to round 2 with local 2.
            round = Math.Max(loops, 1) - 1;
            local = duration;
        }
        if (loopType == LoopType.Yoyo && (round & 1) == 1) local = duration - local;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (local < e.At && !done) continue;
            if (e.Tween != null)
            {
                var tw = e.Tween;
                if (tw.generation != e.TweenGeneration || !tw.active) continue;
                if (tw.Goto(local - e.At) && !tw.completedInSequence)
                {
                    // Not cleared between rounds, so a looping sequence runs a child's completion
                    // once.
                    tw.completedInSequence = true;
                    Tweens.RunCompletion(tw.onComplete);
                }
            }
            else if (e.FiredRound < round)
            {
                // Entry is a struct, so the mark must be written back to the list, or the call
                // would repeat every frame.
                e.FiredRound = round;
                entries[i] = e;
                Tweens.RunCompletion(e.Call);
            }
        }
        return done;
    }

    /// <summary>Hands the tweens of the sequence back with it.</summary>
    internal void ReleaseChildren(Action<Tween> release)
    {
        foreach (var e in entries)
            if (e.Tween != null && e.Tween.generation == e.TweenGeneration) release(e.Tween);
        entries.Clear();
        lastStart = 0f;
    }
}
