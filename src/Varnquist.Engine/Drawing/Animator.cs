using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Plays an <see cref="AnimationClip"/> on its object's local scale from the clip's start at every switch-on, on
/// scaled time, or on unscaled time so that it moves while the time scale is 0.
/// </summary>
public sealed class Animator : Component
{
    public AnimationClip? Clip { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Seconds into the clip since the last switch-on.</summary>
    public float Time { get; private set; }

    protected internal override void OnSwitchOn()
    {
        Time = 0f;
        Apply();
    }

    protected internal override void OnFrame()
    {
        if (Clip == null) return;
        Time += UpdateMode == AnimatorUpdateMode.UnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        Apply();
    }

    void Apply()
    {
        if (Clip != null) Transform.LocalScale = Clip.ScaleAt(Time);
    }
}

/// <summary>Local scales at given times, in straight lines between them; after the last key it holds, or starts over when looping.</summary>
public sealed class AnimationClip
{
    readonly (float Time, Vector3 Scale)[] keys;

    public AnimationClip(params (float Time, Vector3 Scale)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("an animation needs at least one key", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public bool Loop { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Length => keys[^1].Time;

    public Vector3 ScaleAt(float time)
    {
        if (Loop && Length > 0f) time %= Length;
        if (time <= keys[0].Time) return keys[0].Scale;
        for (int i = 1; i < keys.Length; i++)
        {
            var (t1, s1) = keys[i];
            if (time > t1) continue;
            var (t0, s0) = keys[i - 1];
            return t1 > t0 ? Vector3.Lerp(s0, s1, (time - t0) / (t1 - t0)) : s1;
        }
        return keys[^1].Scale;
    }
}
