using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>The sprite-effect service: a colour tint, and a disintegration whose amount is tweened from 0 to 1.</summary>
public static class SpriteEffectService
{
    /// <summary>The tint on <paramref name="target"/>, added when it has none.</summary>
    public static SpriteTint Tint(SceneObject target, Color color)
    {
        var tint = target.GetComponent<SpriteTint>() ?? target.AddComponent<SpriteTint>();
        tint.Color = color;
        return tint;
    }

    /// <summary>Adds a disintegration with amount 0; tween <see cref="SpriteDisintegration.Amount"/> to dissolve.</summary>
    public static SpriteDisintegration AddDisintegration(SceneObject target, Color color)
    {
        var d = target.AddComponent<SpriteDisintegration>();
        d.Color = color;
        d.Amount = 0f;
        return d;
    }

    /// <summary>The amount tween of a disintegration, killed with the effect.</summary>
    public static Tween DissolveTo(SpriteDisintegration effect, float amount, float seconds) =>
        Tweens.To(() => effect.Amount, v => effect.Amount = v, amount, seconds).SetTarget(effect);

    /// <summary>Adds a disintegration and dissolves the sprites over <paramref name="seconds"/>.</summary>
    public static SpriteDisintegration Disintegrate(SceneObject target, Color color, float seconds, bool unscaled = false, Action? done = null)
    {
        var d = AddDisintegration(target, color);
        DissolveTo(d, 1f, seconds).SetUnscaled(unscaled).OnComplete(done);
        return d;
    }

    /// <summary>Takes the effect away at once (the sprites show whole again) and destroys it at the end of the frame.</summary>
    public static void Remove(SpriteDisintegration? effect)
    {
        if (effect == null || effect.IsDestroyed) return;
        Tweens.Kill(effect);
        effect.Amount = 0f;
        effect.Enabled = false;
        Runtime.Destroy(effect);
    }
}
