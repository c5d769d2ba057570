using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>A line or lines of text drawn in the world, centred on its object.</summary>
public class TextLabel : Renderable
{
    public string Text { get; set; } = "";

    /// <summary>Line height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;
}
