using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// A value moving from where it is to an end value over a duration. Made through <see cref="Tweens"/>; the
/// settings return the tween so they chain. A finished or killed tween is recycled: keep its <see cref="Handle"/>
/// (or an id) rather than the tween itself when it has to be reached later.
/// </summary>
public class Tween
{
    internal enum Kind
    {
        Move, LocalMove, Scale, ScaleX, ScaleY, Rotate, LocalRotate, SpriteColor, SpriteAlpha, LineWidth, Zoom,
        Float, Vector2, Vector3, Color, Sequence, Delay,
    }

    internal Kind kind;
    internal object? target;
    internal SceneObject? owner;
    internal object? id;
    internal float duration, delay, elapsed;
    internal Ease ease;
    internal int loops;
    internal LoopType loopType;
    internal bool unscaled, started, active, inSequence, completedInSequence;
    internal int generation;
    internal Action? onComplete;
    internal Vector4 from, to;
    internal Delegate? getter, setter;

    internal void Init(Kind k, object? tweenTarget, float seconds)
    {
        kind = k;
        SetTarget(tweenTarget);
        id = null;
        duration = MathF.Max(0f, seconds);
        delay = elapsed = 0f;
        ease = Easing.Default;
        loops = 1;
        loopType = LoopType.Restart;
        unscaled = started = inSequence = completedInSequence = false;
        active = true;
        onComplete = null;
        from = to = Vector4.Zero;
        getter = setter = null;
    }

    public bool IsActive => active;

    /// <summary>True while the tween waits for its delay or has not yet taken its start value.</summary>
    public bool IsStarted => started;

    public object? Id => id;

    public object? Target => target;

    /// <summary>Seconds of one round, without the delay.</summary>
    public float Duration => duration;

    /// <summary>A reference that stays safe after the tween is recycled.</summary>
    public TweenHandle Handle => new(this, generation);

    public Tween SetEase(Ease value) { ease = value; return this; }

    /// <summary>Plays <paramref name="count"/> rounds; -1 loops until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = MathF.Max(0f, seconds);
        // An instant tween already showed its end when made; with a delay it waits like any other.
        if (delay > 0f && started && elapsed == 0f && kind != Kind.Sequence)
        {
            Apply(0f);
            started = false;
        }
        return this;
    }

    /// <summary>Runs on unscaled time, so it goes on while the time scale is 0.</summary>
    public Tween SetUnscaled(bool value = true) { unscaled = value; return this; }

    public Tween SetId(object? value) { id = value; return this; }

    /// <summary>What <see cref="Tweens.Kill(object, bool)"/> finds it by; a component, transform or object also ends it when destroyed.</summary>
    public Tween SetTarget(object? value)
    {
        target = value;
        owner = value switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            Transform t => t.Owner,
            _ => null,
        };
        return this;
    }

    public Tween OnComplete(Action? action) { onComplete = action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (complete)
        {
            Goto(delay + duration * Math.Max(loops, 1));
            active = false;
            Tweens.RunCompletion(onComplete);
        }
        active = false;
    }

    /// <summary>Seconds from the start to the end of the last round, delay included; infinite loops count once.</summary>
    internal float FullDuration => delay + duration * Math.Max(loops, 1);

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it was made; true once it has ended.</summary>
    internal virtual bool Goto(float time)
    {
        float t = time - delay;
        if (t < 0f) return false;
        if (!started)
        {
            started = true;
            Capture();
        }
        if (duration <= 0f)
        {
            Apply(1f);
            return loops >= 0;
        }
        int round = (int)(t / duration);
        float local = t - round * duration;
        bool done = loops >= 0 && round >= loops;
        if (done)
        {
            round = loops - 1;
            local = duration;
        }
        float fraction = local / duration;
        if (loopType == LoopType.Yoyo && (round & 1) == 1) fraction = 1f - fraction;
        Apply(Easing.Evaluate(ease, fraction));
        return done;
    }

    void Capture()
    {
        switch (kind)
        {
            case Kind.Move: from = new Vector4(((Transform)target!).Position, 0); break;
            case Kind.LocalMove: from = new Vector4(((Transform)target!).LocalPosition, 0); break;
            case Kind.Scale:
            case Kind.ScaleX:
            case Kind.ScaleY:
                from = new Vector4(((Transform)target!).LocalScale, 0);
                break;
            case Kind.Rotate: from.X = ((Transform)target!).Rotation; break;
            case Kind.LocalRotate: from.X = ((Transform)target!).LocalRotation; break;
            case Kind.SpriteColor:
            case Kind.SpriteAlpha:
                from = ((SpriteRenderer)target!).Color.ToVector4();
                break;
            case Kind.LineWidth:
            {
                var line = (LineRenderer)target!;
                from = new Vector4(line.StartWidth, line.EndWidth, 0, 0);
                break;
            }
            case Kind.Zoom: from.X = ((Camera)target!).Zoom; break;
            case Kind.Float: from.X = ((Func<float>)getter!)(); break;
            case Kind.Vector2: from = new Vector4(((Func<Vector2>)getter!)(), 0, 0); break;
            case Kind.Vector3: from = new Vector4(((Func<Vector3>)getter!)(), 0); break;
            case Kind.Color: from = ((Func<Color>)getter!)().ToVector4(); break;
        }
    }

    void Apply(float e)
    {
        var v = from + (to - from) * e;
        switch (kind)
        {
            case Kind.Move: ((Transform)target!).Position = new Vector3(v.X, v.Y, v.Z); break;
            case Kind.LocalMove: ((Transform)target!).LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case Kind.Scale: ((Transform)target!).LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case Kind.ScaleX:
            {
                var t = (Transform)target!;
                var s = t.LocalScale;
                t.LocalScale = new Vector3(v.X, s.Y, s.Z);
                break;
            }
            case Kind.ScaleY:
            {
                var t = (Transform)target!;
                var s = t.LocalScale;
                t.LocalScale = new Vector3(s.X, v.Y, s.Z);
                break;
            }
            case Kind.Rotate: ((Transform)target!).Rotation = v.X; break;
            case Kind.LocalRotate: ((Transform)target!).LocalRotation = v.X; break;
            case Kind.SpriteColor: ((SpriteRenderer)target!).Color = new Color(v); break;
            case Kind.SpriteAlpha:
            {
                var r = (SpriteRenderer)target!;
                var c = r.Color;
                c.A = (byte)Math.Clamp(MathF.Round(v.W * 255f), 0f, 255f);
                r.Color = c;
                break;
            }
            case Kind.LineWidth:
            {
                var line = (LineRenderer)target!;
                line.StartWidth = v.X;
                line.EndWidth = v.Y;
                break;
            }
            case Kind.Zoom: ((Camera)target!).Zoom = v.X; break;
            case Kind.Float: ((Action<float>)setter!)(v.X); break;
            case Kind.Vector2: ((Action<Vector2>)setter!)(new Vector2(v.X, v.Y)); break;
            case Kind.Vector3: ((Action<Vector3>)setter!)(new Vector3(v.X, v.Y, v.Z)); break;
            case Kind.Color: ((Action<Color>)setter!)(new Color(v)); break;
        }
    }
}
