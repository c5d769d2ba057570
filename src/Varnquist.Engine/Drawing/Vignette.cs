using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>A darkening (or a coloured rim) towards the edges of the camera's picture; put it beside a camera.</summary>
public sealed class Vignette : Component
{
    public Color Color { get; set; } = Color.Black;

    /// <summary>0 draws nothing, 1 the full rim.</summary>
    public float Intensity { get; set; } = 0.4f;
}
