using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// The tweening service: moves, scales, rotations, colours, widths and any float, vector or colour, with eases,
/// loops, delays, sequences, delayed calls and kills by target or id. A tween starts from the value its target has
/// when its delay ends; one of duration 0 takes its end value at once.
/// </summary>
public static class Tweens
{
    // Looked up each time rather than kept: a runner made while a reset tears the world down would be lost.
    static TweenRunner Runner => Runtime.GetService<TweenRunner>() ?? Runtime.AddService(new TweenRunner());

    /// <summary>Tweens running on their own (not inside a sequence).</summary>
    public static int LiveCount => Runtime.GetService<TweenRunner>()?.LiveCount ?? 0;

    public static Tween Move(Transform t, Vector3 to, float seconds) => Make(Tween.Kind.Move, t, new Vector4(to, 0), seconds);

    public static Tween LocalMove(Transform t, Vector3 to, float seconds) => Make(Tween.Kind.LocalMove, t, new Vector4(to, 0), seconds);

    public static Tween Scale(Transform t, Vector3 to, float seconds) => Make(Tween.Kind.Scale, t, new Vector4(to, 0), seconds);

    public static Tween Scale(Transform t, float to, float seconds) => Scale(t, new Vector3(to), seconds);

    public static Tween ScaleX(Transform t, float to, float seconds) => Make(Tween.Kind.ScaleX, t, new Vector4(to, 0, 0, 0), seconds);

    public static Tween ScaleY(Transform t, float to, float seconds) => Make(Tween.Kind.ScaleY, t, new Vector4(0, to, 0, 0), seconds);

    /// <summary>World rotation about z, in degrees.</summary>
    public static Tween Rotate(Transform t, float degrees, float seconds) => Make(Tween.Kind.Rotate, t, new Vector4(degrees, 0, 0, 0), seconds);

    public static Tween LocalRotate(Transform t, float degrees, float seconds) => Make(Tween.Kind.LocalRotate, t, new Vector4(degrees, 0, 0, 0), seconds);

    public static Tween Color(SpriteRenderer r, Color to, float seconds) => Make(Tween.Kind.SpriteColor, r, to.ToVector4(), seconds);

    public static Tween Fade(SpriteRenderer r, float alpha, float seconds) => Make(Tween.Kind.SpriteAlpha, r, new Vector4(0, 0, 0, alpha), seconds);

    /// <summary>The start and end widths of a line together.</summary>
    public static Tween LineWidth(LineRenderer line, float startWidth, float endWidth, float seconds) =>
        Make(Tween.Kind.LineWidth, line, new Vector4(startWidth, endWidth, 0, 0), seconds);

    public static Tween Zoom(Camera camera, float to, float seconds) => Make(Tween.Kind.Zoom, camera, new Vector4(to, 0, 0, 0), seconds);

    /// <summary>Any float: a field, a material amount, a UI graphic's alpha. Set a target to kill it by.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float seconds)
    {
        var t = Make(Tween.Kind.Float, null, new Vector4(to, 0, 0, 0), seconds, get, set);
        return t;
    }

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        Make(Tween.Kind.Vector2, null, new Vector4(to, 0, 0), seconds, get, set);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        Make(Tween.Kind.Vector3, null, new Vector4(to, 0), seconds, get, set);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        Make(Tween.Kind.Color, null, to.ToVector4(), seconds, get, set);

    /// <summary>
    /// Calls <paramref name="action"/> once <paramref name="seconds"/> have passed; killed first, it calls nothing.
    /// Pooled like every tween, so a cached action makes a timer that allocates nothing.
    /// </summary>
    public static Tween DelayedCall(float seconds, Action action) =>
        Make(Tween.Kind.Delay, null, Vector4.Zero, seconds).OnComplete(action);

    public static Sequence Sequence()
    {
        var s = new Sequence();
        Runner.AddSequence(s);
        return s;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; the number killed.</summary>
    public static int Kill(object target, bool complete = false) => Runtime.GetService<TweenRunner>()?.Kill(target, null, complete) ?? 0;

    public static int KillById(object id, bool complete = false) => Runtime.GetService<TweenRunner>()?.Kill(null, id, complete) ?? 0;

    static Tween Make(Tween.Kind kind, object? target, Vector4 to, float seconds, Delegate? get = null, Delegate? set = null)
    {
        var t = Runner.Take();
        t.Init(kind, target, seconds);
        t.to = to;
        t.getter = get;
        t.setter = set;
        // An instant tween shows its end value now; it completes (and calls back) at the next update.
        if (t.duration <= 0f) t.Goto(0f);
        return t;
    }

    /// <summary>Takes a tween out of the runner's hands; a sequence drives it from now on.</summary>
    internal static void Adopt(Tween t)
    {
        if (!t.active) throw new InvalidOperationException("a finished tween cannot join a sequence");
        t.inSequence = true;
        t.elapsed = 0f;
    }

    internal static void RunCompletion(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) when (!Runtime.StrictErrors)
        {
            DebugLog.Error($"tween completion failed: {e}");
        }
    }
}
