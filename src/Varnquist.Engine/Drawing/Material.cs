using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// How a sprite is drawn beyond its colour. Shared: every renderer that holds the same material changes with it
/// (the pickups' glow pulses in step that way).
/// </summary>
public sealed class Material
{
    public string Name { get; set; } = "";

    /// <summary>Multiplies the colour sprites and particles are drawn with: white leaves them as they are.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Glow colour added around the sprite while a <see cref="GlowVolume"/> is on; components may exceed 1.</summary>
    public Vector4 EmissionColor { get; set; }

    /// <summary>The part of the sprite's rectangle drawn, as a fraction (a sprite-sheet frame is 1/columns by 1/rows).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Where that part starts, as a fraction of the rectangle from its bottom left.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>0 draws the sprite as it is, 1 all white.</summary>
    public float Flash { get; set; }

    /// <summary>Added to the sprite's colour; black adds nothing.</summary>
    public Color Tint { get; set; } = Color.Black;

    /// <summary>0 whole, 1 gone: the share of the sprite's pixels eaten by the noise mask.</summary>
    public float Dissolve { get; set; }

    /// <summary>Colour of the rim that the dissolve eats its way along.</summary>
    public Color DissolveColor { get; set; } = Color.Black;

    public bool HasEmission => EmissionColor.X > 0f || EmissionColor.Y > 0f || EmissionColor.Z > 0f;
}
