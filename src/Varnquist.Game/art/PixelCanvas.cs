using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A small drawing surface for the sprite generators. Shapes are laid down as materials (a <see cref="Ramp"/> per
/// pixel); <see cref="Shade"/> bakes them into colours lit from the top left, where every edge against empty
/// ground or another material takes a lighter or darker shade. Details are then painted as plain colours and
/// <see cref="Outline"/> rings the whole silhouette. x grows to the right, y downwards (row 0 at the top).
/// </summary>
public sealed class PixelCanvas
{
    readonly Ramp?[] mat;
    readonly sbyte[] fixedShade;
    readonly Ramp?[] baked;
    readonly Color[] px;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        mat = new Ramp?[width * height];
        fixedShade = new sbyte[width * height];
        baked = new Ramp?[width * height];
        px = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>Materials below this row, between the clip columns, are not laid down (a shape cut off by a line).</summary>
    public int ClipBottom { get; set; } = int.MaxValue;

    public int ClipLeft { get; set; } = int.MinValue;

    public int ClipRight { get; set; } = int.MaxValue;

    public bool IsOpaque(int x, int y) => Inside(x, y) && (mat[y * Width + x] != null || px[y * Width + x].A > 0);

    public Color GetColor(int x, int y) => Inside(x, y) ? px[y * Width + x] : Color.Transparent;

    /// <summary>The material a shaded pixel was baked from, or null for an empty or painted one.</summary>
    public Ramp? MaterialAt(int x, int y) => Inside(x, y) ? baked[y * Width + x] : null;

    // ---- materials ----

    /// <summary>One pixel of a material; <paramref name="shade"/> fixes its shade instead of deriving it from the edges.</summary>
    public void Plot(int x, int y, Ramp r, int shade = -1)
    {
        if (!Inside(x, y) || (y > ClipBottom && x >= ClipLeft && x <= ClipRight)) return;
        int i = y * Width + x;
        mat[i] = r;
        fixedShade[i] = (sbyte)shade;
    }

    /// <summary>A filled rectangle, both corners included.</summary>
    public void Rect(int x0, int y0, int x1, int y1, Ramp r, int shade = -1)
    {
        for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
            for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
                Plot(x, y, r, shade);
    }

    /// <summary>A filled ellipse around a centre that may fall between pixels.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Ramp r, int shade = -1)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Plot(x, y, r, shade);
            }
    }

    /// <summary>An ellipse shaded as a ball lit from the top left rather than by its edges.</summary>
    public void Sphere(float cx, float cy, float rx, float ry, Ramp r)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float d2 = dx * dx + dy * dy;
                if (d2 > 1f) continue;
                float dz = MathF.Sqrt(1f - d2);
                float lit = -0.5f * dx - 0.6f * dy + 0.62f * dz;
                int shade = lit > 0.78f ? Ramp.Highlight : lit > 0.45f ? Ramp.Light : lit > 0.05f ? Ramp.Mid : Ramp.Shadow;
                Plot(x, y, r, shade);
            }
    }

    /// <summary>A straight stroke with a square brush of the given thickness.</summary>
    public void Line(float x0, float y0, float x1, float y1, Ramp r, int thickness = 1, int shade = -1)
    {
        float len = MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        int steps = Math.Max(1, (int)MathF.Ceiling(len));
        int lo = -(thickness - 1) / 2, hi = thickness / 2;
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            int x = (int)MathF.Round(x0 + (x1 - x0) * t), y = (int)MathF.Round(y0 + (y1 - y0) * t);
            for (int oy = lo; oy <= hi; oy++)
                for (int ox = lo; ox <= hi; ox++)
                    Plot(x + ox, y + oy, r, shade);
        }
    }

    /// <summary>A filled polygon: every pixel whose centre lies inside the points, given in order.</summary>
    public void Polygon(Ramp r, params (float X, float Y)[] pts)
    {
        float minY = pts.Min(p => p.Y), maxY = pts.Max(p => p.Y), minX = pts.Min(p => p.X), maxX = pts.Max(p => p.X);
        for (int y = (int)MathF.Floor(minY); y <= (int)MathF.Ceiling(maxY); y++)
            for (int x = (int)MathF.Floor(minX); x <= (int)MathF.Ceiling(maxX); x++)
                if (InPolygon(x + 0.5f, y + 0.5f, pts)) Plot(x, y, r);
    }

    static bool InPolygon(float x, float y, (float X, float Y)[] pts)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            if ((pts[i].Y > y) != (pts[j].Y > y) &&
                x < (pts[j].X - pts[i].X) * (y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>A ring between two radii, only where <paramref name="keep"/> accepts the angle (radians, 0 to the right, growing clockwise on screen).</summary>
    public void Arc(float cx, float cy, float rOuter, float rInner, Ramp r, Func<float, bool>? keep = null)
    {
        for (int y = (int)MathF.Floor(cy - rOuter); y <= (int)MathF.Ceiling(cy + rOuter); y++)
            for (int x = (int)MathF.Floor(cx - rOuter); x <= (int)MathF.Ceiling(cx + rOuter); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > rOuter || d < rInner) continue;
                if (keep == null || keep(MathF.Atan2(dy, dx))) Plot(x, y, r);
            }
    }

    /// <summary>Removes material and colour from a pixel.</summary>
    public void Erase(int x, int y)
    {
        if (!Inside(x, y)) return;
        int i = y * Width + x;
        mat[i] = null;
        baked[i] = null;
        px[i] = Color.Transparent;
    }

    public void EraseRect(int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                Erase(x, y);
    }

    /// <summary>Copies the left half onto the right half, mirrored, for creatures seen from the front.</summary>
    public void MirrorLeftToRight()
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width / 2; x++)
            {
                int a = y * Width + x, b = y * Width + (Width - 1 - x);
                mat[b] = mat[a];
                fixedShade[b] = fixedShade[a];
                baked[b] = baked[a];
                px[b] = px[a];
            }
    }

    // ---- baking ----

    /// <summary>Turns the laid-down materials into colours; already baked pixels count as another material.</summary>
    public void Shade()
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                var r = mat[i];
                if (r == null) continue;
                int shade = fixedShade[i];
                if (shade < 0)
                {
                    bool up = Differs(x, y - 1, r), left = Differs(x - 1, y, r);
                    bool down = Differs(x, y + 1, r), right = Differs(x + 1, y, r);
                    shade = up && left ? Ramp.Highlight
                        : up || left ? Ramp.Light
                        : down || right ? Ramp.Shadow
                        : Ramp.Mid;
                }
                px[i] = r[shade];
                baked[i] = r;
            }
        Array.Clear(mat);
    }

    bool Differs(int x, int y, Ramp r) => !Inside(x, y) || mat[y * Width + x] != r;

    // ---- colours ----

    /// <summary>Paints a colour over what is there, blending by its alpha.</summary>
    public void Paint(int x, int y, Color c)
    {
        if (!Inside(x, y) || c.A == 0) return;
        int i = y * Width + x;
        if (c.A == 255) { px[i] = c; return; }
        var d = px[i];
        float a = c.A / 255f, da = d.A / 255f, oa = a + da * (1 - a);
        if (oa <= 0) return;
        px[i] = new Color(
            (int)((c.R * a + d.R * da * (1 - a)) / oa),
            (int)((c.G * a + d.G * da * (1 - a)) / oa),
            (int)((c.B * a + d.B * da * (1 - a)) / oa),
            (int)(oa * 255));
    }

    public void PaintRect(int x0, int y0, int x1, int y1, Color c)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                Paint(x, y, c);
    }

    /// <summary>A soft round glow whose alpha falls from <paramref name="c"/>'s alpha at the centre to 0 at the rim.</summary>
    public void Glow(float cx, float cy, float radius, Color c)
    {
        for (int y = (int)(cy - radius); y <= (int)(cy + radius); y++)
            for (int x = (int)(cx - radius); x <= (int)(cx + radius); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy, d = MathF.Sqrt(dx * dx + dy * dy) / radius;
                if (d >= 1f) continue;
                // Stepped falloff keeps the glow reading as pixel art rather than an airbrush.
                float a = MathF.Ceiling((1f - d) * 4f) / 4f;
                Paint(x, y, new Color(c.R, c.G, c.B, (int)(c.A * a)));
            }
    }

    /// <summary>Rings every opaque shape with its material's outline colour (a darker colour for painted pixels).</summary>
    public void Outline(bool diagonals = false)
    {
        var add = new List<(int, Color)>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (px[y * Width + x].A >= 128) continue;
                int src = Source(x + 1, y) ?? Source(x - 1, y) ?? Source(x, y - 1) ?? Source(x, y + 1)
                    ?? (diagonals ? Source(x + 1, y + 1) ?? Source(x - 1, y - 1) ?? Source(x + 1, y - 1) ?? Source(x - 1, y + 1) : null)
                    ?? -1;
                if (src < 0) continue;
                var c = baked[src]?.Outline ?? Darken(px[src], 0.3f);
                add.Add((y * Width + x, c));
            }
        foreach (var (i, c) in add) px[i] = c;
    }

    int? Source(int x, int y) => Inside(x, y) && px[y * Width + x].A >= 128 ? y * Width + x : null;

    public static Color Darken(Color c, float f) => new((int)(c.R * f), (int)(c.G * f), (int)(c.B * f), 255);

    /// <summary>
    /// Makes every pixel fully opaque or fully clear. Paper-doll layers need it: the compositor copies any pixel
    /// with some alpha as it is, so a half-clear pixel would punch a see-through hole into the body below.
    /// </summary>
    public void HardenAlpha()
    {
        for (int i = 0; i < px.Length; i++)
            px[i] = px[i].A >= 128 ? new Color(px[i].R, px[i].G, px[i].B, (byte)255) : Color.Transparent;
    }

    /// <summary>Paints another canvas's colours over this one with its top left at (dx, dy).</summary>
    public void Stamp(PixelCanvas other, int dx, int dy)
    {
        for (int y = 0; y < other.Height; y++)
            for (int x = 0; x < other.Width; x++)
                Paint(dx + x, dy + y, other.px[y * other.Width + x]);
    }

    // ---- results ----

    public Texture ToTexture(string name)
    {
        var tex = new Texture(Width, Height) { Name = name };
        tex.SetPixels(px);
        tex.Apply();
        return tex;
    }

    /// <summary>A sprite over the whole canvas; 32 pixels to the unit unless told otherwise.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit = 32f, Vector2? pivot = null) =>
        new(ToTexture(name), pivot: pivot, pixelsPerUnit: pixelsPerUnit) { Name = name };
}
