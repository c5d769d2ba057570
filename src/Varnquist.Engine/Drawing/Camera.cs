using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> / <see cref="Zoom"/> world units above and below
/// its centre, inside its viewport. Outside every viewport the window shows the background of the deepest camera.
/// </summary>
public class Camera : Component
{
    internal sealed class State
    {
        public readonly List<Camera> cameras = new();
    }

    static List<Camera> cameras => World.Current.cameras.cameras;

    /// <summary>The camera the world is seen through: the first live one that draws the world.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in cameras) if (c.DrawsWorld) return c;
            return null;
        }
    }

    /// <summary>The live cameras, deepest first (drawn in this order).</summary>
    public static IReadOnlyList<Camera> All => cameras;

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Above 1 moves in, below 1 moves out; the battle's camera pushes in for the death scene this way.</summary>
    public float Zoom { get; set; } = 1f;

    public Color BackgroundColor { get; set; } = new(24, 20, 37);

    /// <summary>Where on the window the camera draws, as fractions with the origin at the bottom left.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Drawn in depth order, lowest first.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (!cameras.Remove(this)) return;
            Insert();
        }
    }

    float depth;

    /// <summary>False for a camera that only fills its viewport with its background colour.</summary>
    public bool DrawsWorld { get; set; } = true;

    /// <summary>Width over height of the viewport on the current window, in pixels.</summary>
    public float Aspect
    {
        get
        {
            var px = Viewport.ToPixels(Screen.Width, Screen.Height);
            return px.Height > 0 ? px.Width / (float)px.Height : 1f;
        }
    }

    /// <summary>World units shown from the centre to the top edge.</summary>
    public float HalfHeight => OrthographicSize / MathF.Max(Zoom, 1e-4f);

    /// <summary>Window pixels (origin top left) to a world point on the camera's plane.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel)
    {
        var px = Viewport.ToPixels(Screen.Width, Screen.Height);
        float ppu = px.Height / (2f * HalfHeight);
        var p = Transform.Position;
        return new Vector2(p.X + (pixel.X - (px.X + px.Width / 2f)) / ppu, p.Y - (pixel.Y - (px.Y + px.Height / 2f)) / ppu);
    }

    /// <summary>A world point to window pixels (origin top left).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var px = Viewport.ToPixels(Screen.Width, Screen.Height);
        float ppu = px.Height / (2f * HalfHeight);
        var p = Transform.Position;
        return new Vector2(px.X + px.Width / 2f + (world.X - p.X) * ppu, px.Y + px.Height / 2f - (world.Y - p.Y) * ppu);
    }

    protected internal override void OnSwitchOn() => Insert();

    void Insert()
    {
        int i = 0;
        while (i < cameras.Count && cameras[i].depth <= depth) i++;
        cameras.Insert(i, this);
    }

    protected internal override void OnSwitchOff() => cameras.Remove(this);
}

/// <summary>A rectangle of the window as fractions, origin at the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);

    /// <summary>The rectangle in pixels of a window, origin at the top left.</summary>
    public Rectangle ToPixels(int screenWidth, int screenHeight)
    {
        int x = (int)MathF.Round(X * screenWidth), w = (int)MathF.Round(Width * screenWidth);
        int h = (int)MathF.Round(Height * screenHeight);
        int y = (int)MathF.Round((1f - Y - Height) * screenHeight);
        return new Rectangle(x, y, Math.Max(0, w), Math.Max(0, h));
    }
}
