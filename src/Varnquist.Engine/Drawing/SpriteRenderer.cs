using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>Draws a sprite at its object's transform, with an optional shared material and the sprite effects on it.</summary>
public class SpriteRenderer : Renderable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    // Set by the sprite effects on this object while they are on.
    internal SpriteTint? tintEffect;
    internal SpriteDisintegration? disintegration;

    /// <summary>The additive tint drawn: the material's plus the tint effect's.</summary>
    public Color EffectiveTint
    {
        get
        {
            var t = Material?.Tint ?? Color.Black;
            if (tintEffect is { IsActiveAndEnabled: true } fx)
                t = new Color(Math.Min(255, t.R + fx.Color.R), Math.Min(255, t.G + fx.Color.G), Math.Min(255, t.B + fx.Color.B));
            return t;
        }
    }

    public float EffectiveFlash => Material?.Flash ?? 0f;

    public float EffectiveDissolve =>
        disintegration is { IsActiveAndEnabled: true } d ? MathF.Max(d.Amount, Material?.Dissolve ?? 0f) : Material?.Dissolve ?? 0f;

    public Color EffectiveDissolveColor =>
        disintegration is { IsActiveAndEnabled: true } d ? d.Color : Material?.DissolveColor ?? Color.Black;
}
