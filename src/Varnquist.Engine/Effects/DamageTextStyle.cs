using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>How one kind of floating text looks and moves.</summary>
public sealed record DamageTextStyle(Color Color, float Size, float Rise = 0.35f, float Lifetime = 0.7f)
{
    public Color Outline { get; init; } = new(0, 0, 0, 220);
}
