using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>Draws a sprite at its object's transform.</summary>
public class SpriteRenderer : Renderable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
