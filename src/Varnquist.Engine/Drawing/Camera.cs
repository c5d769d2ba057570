using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>An orthographic camera: it shows <see cref="OrthographicSize"/> world units above and below its centre.</summary>
public class Camera : Component
{
    public static Camera? Main { get; private set; }

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(24, 20, 37);

    protected internal override void OnSwitchOn()
    {
        if (Main == null || !Main.IsActiveAndEnabled) Main = this;
    }

    protected internal override void OnSwitchOff()
    {
        if (Main == this) Main = null;
    }
}
