namespace Varnquist.Engine;

/// <summary>A tween kept for later: it answers for that tween only, never for the one its object is recycled into.</summary>
public readonly struct TweenHandle(Tween? tween, int generation)
{
    public bool IsActive => tween != null && tween.generation == generation && tween.active;

    public void Kill(bool complete = false)
    {
        if (IsActive) tween!.Kill(complete);
    }
}
