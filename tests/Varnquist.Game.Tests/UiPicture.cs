using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>
/// The canvases of this frame as the UI renderer draws them, read back on the CPU at single window pixels: each
/// graphic's triangles with their colours, state tints, group alphas and clips, textured from the sprites' own
/// pixels, blended over what was drawn before. What the world draws under the canvases is left unknown (a point
/// says how much of it still shows through), unless it draws nothing but its cameras' backgrounds.
/// </summary>
public sealed class UiPicture
{
    readonly List<UiDrawItem> items = new();
    readonly Rectangle[] bounds;
    readonly bool worldIsPlain;

    public UiPicture()
    {
        UiDrawList.Collect(items);
        bounds = new Rectangle[items.Count];
        for (int i = 0; i < items.Count; i++) bounds[i] = Bounds(items[i]);
        var renderables = new List<Renderable>();
        DrawList.Collect(renderables);
        worldIsPlain = renderables.Count == 0;
    }

    /// <summary>The colour a world of plain backgrounds shows at a point, as the window clears and fills each camera's viewport.</summary>
    static Vector3 Background(Vector2 at)
    {
        var c = Camera.Main?.BackgroundColor ?? Color.Black;
        foreach (var cam in Camera.All)
            if (cam.Viewport.ToPixels(Engine.Screen.Width, Engine.Screen.Height).Contains(at)) c = cam.BackgroundColor;
        return c.ToVector3();
    }

    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>The colour the items before <paramref name="upTo"/> leave at a window pixel, and how much of the world shows through it.</summary>
    public (Vector3 Colour, float World) Behind(int upTo, Vector2 at)
    {
        var colour = worldIsPlain ? Background(at) : Vector3.Zero;
        float world = worldIsPlain ? 0f : 1f;
        for (int i = 0; i < upTo; i++)
        {
            if (items[i].Graphic is UiText || !bounds[i].Contains(at)) continue;
            Blend(items[i], at, ref colour, ref world);
        }
        return (colour, world);
    }

    /// <summary>How opaque item <paramref name="index"/> is drawn at a window pixel: 0 where it draws nothing.</summary>
    public float Cover(int index, Vector2 at)
    {
        if (!bounds[index].Contains(at)) return 0f;
        var item = items[index];
        if (item.Graphic is UiText text) return InkBoxes(item).Any(b => b.Contains(at)) ? Opacity(item, text.Color) : 0f;
        var colour = Vector3.Zero;
        float left = 1f;
        Blend(item, at, ref colour, ref left);
        return 1f - left;
    }

    /// <summary>
    /// Window pixels amid the glyphs of a text: a few rows through the middle of each run's line, every two pixels
    /// along it, where the strokes and what stands behind them meet.
    /// </summary>
    public static IEnumerable<Vector2> InkPoints(UiDrawItem item)
    {
        foreach (var box in InkBoxes(item))
        {
            for (float y = box.Top + box.Height * 0.3f; y < box.Bottom - box.Height * 0.25f; y += Math.Max(1f, box.Height * 0.2f))
            for (float x = box.Left + 1.5f; x < box.Right - 1f; x += 2f)
                yield return new Vector2(MathF.Floor(x) + 0.5f, MathF.Floor(y) + 0.5f);
        }
    }

    /// <summary>The window rectangles of a text's runs that hold more than spaces: the line boxes its glyphs stand in.</summary>
    public static IEnumerable<RectangleF> InkBoxes(UiDrawItem item)
    {
        var text = (UiText)item.Graphic;
        var rt = text.RectTransform;
        foreach (var run in text.Layout.Runs)
        {
            if (string.IsNullOrWhiteSpace(text.ShownText.Substring(run.Start, run.Length))) continue;
            var a = Screen(rt, run.X, run.Top);
            var b = Screen(rt, run.X + run.Width, run.Top - run.Size);
            var box = RectangleF.FromPoints(a, b);
            if (box.Width > 0 && box.Height > 0) yield return box;
        }
    }

    static float Opacity(UiDrawItem item, Color c) => c.A / 255f * item.Alpha;

    static Vector2 Screen(RectTransform rt, float x, float y)
    {
        var p = rt.TransformPoint(new Vector3(x, y, 0));
        return new Vector2(p.X, Engine.Screen.Height - p.Y);
    }

    static Rectangle Bounds(UiDrawItem item)
    {
        var g = item.Graphic;
        if (g is UiText)
        {
            var boxes = InkBoxes(item).ToList();
            if (boxes.Count == 0) return Rectangle.Empty;
            var u = boxes.Aggregate(RectangleF.Union);
            return Rectangle.Intersect(new Rectangle((int)MathF.Floor(u.Left), (int)MathF.Floor(u.Top), (int)MathF.Ceiling(u.Width) + 1, (int)MathF.Ceiling(u.Height) + 1), item.Clip);
        }
        var mesh = g.Mesh;
        if (mesh.Count < 3) return Rectangle.Empty;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in mesh)
        {
            var p = Screen(g.RectTransform, v.Position.X, v.Position.Y);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        var r = new Rectangle((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Ceiling(x1 - MathF.Floor(x0)) + 1, (int)MathF.Ceiling(y1 - MathF.Floor(y0)) + 1);
        return Rectangle.Intersect(r, item.Clip);
    }

    // Each triangle that holds the point, in the order drawn, blended as the renderer's straight alpha blends.
    static void Blend(UiDrawItem item, Vector2 at, ref Vector3 colour, ref float world)
    {
        if (!item.Clip.Contains(at)) return;
        var g = item.Graphic;
        var mesh = g.Mesh;
        var rt = g.RectTransform;
        var texture = g is Image { Sprite: { } s } ? s.Texture : null;
        var tint = g.StateTint.ToVector4();
        for (int i = 0; i + 2 < mesh.Count; i += 3)
        {
            var (a, b, c) = (mesh[i], mesh[i + 1], mesh[i + 2]);
            var pa = Screen(rt, a.Position.X, a.Position.Y);
            var pb = Screen(rt, b.Position.X, b.Position.Y);
            var pc = Screen(rt, c.Position.X, c.Position.Y);
            if (!Barycentric(at, pa, pb, pc, out var wa, out var wb, out var wc)) continue;
            var vertex = a.Color.ToVector4() * wa + b.Color.ToVector4() * wb + c.Color.ToVector4() * wc;
            var texel = Vector4.One;
            if (texture != null)
            {
                float u = a.Uv0.X * wa + b.Uv0.X * wb + c.Uv0.X * wc, v = a.Uv0.Y * wa + b.Uv0.Y * wb + c.Uv0.Y * wc;
                int tx = Math.Clamp((int)MathF.Floor(u * texture.Width), 0, texture.Width - 1);
                int ty = Math.Clamp((int)MathF.Floor((1f - v) * texture.Height), 0, texture.Height - 1);
                texel = texture.GetPixel(tx, ty).ToVector4();
            }
            var px = texel * vertex * tint;
            float alpha = px.W * item.Alpha;
            if (alpha <= 0f) continue;
            colour = new Vector3(px.X, px.Y, px.Z) * alpha + colour * (1f - alpha);
            world *= 1f - alpha;
        }
    }

    static bool Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out float wa, out float wb, out float wc)
    {
        float d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        wa = wb = wc = 0f;
        if (MathF.Abs(d) < 1e-6f) return false;
        wa = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
        wb = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
        wc = 1f - wa - wb;
        const float edge = -1e-4f;
        return wa >= edge && wb >= edge && wc >= edge;
    }
}

/// <summary>A rectangle of window pixels with fractional edges.</summary>
public readonly record struct RectangleF(float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;

    public float Bottom => Top + Height;

    public static RectangleF FromPoints(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));

    public static RectangleF Union(RectangleF a, RectangleF b)
    {
        float l = MathF.Min(a.Left, b.Left), t = MathF.Min(a.Top, b.Top);
        return new(l, t, MathF.Max(a.Right, b.Right) - l, MathF.Max(a.Bottom, b.Bottom) - t);
    }

    public bool Contains(Vector2 p) => p.X >= Left && p.X < Right && p.Y >= Top && p.Y < Bottom;
}
