using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical }

/// <summary>A sprite (or a plain colour when it has none) stretched over its rectangle.</summary>
public class Image : Graphic
{
    Sprite? sprite;
    ImageType type;
    bool preserveAspect;
    FillMethod fillMethod;
    int fillOrigin;
    float fillAmount = 1f;
    Vector4 sliceBorder;
    float sliceScale = 1f;
    bool framed;
    // The opaque pixels of the framed sprite, found once a sprite, and the window pixels per unit its mesh was made for.
    Sprite? boundsOf;
    int boundsVersion;
    Rectangle opaque;
    Vector2 meshPixelsPerUnit;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (sprite == value) return; sprite = value; SetVerticesDirty(); SetLayoutDirty(); }
    }

    public ImageType Type
    {
        get => type;
        set { type = value; SetVerticesDirty(); }
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set { preserveAspect = value; SetVerticesDirty(); }
    }

    /// <summary>
    /// Shows only the sprite's opaque pixels, centred in the rectangle and enlarged by the largest whole number of
    /// window pixels per sprite pixel that fits, so a small picture fills its box with every pixel the same size
    /// (fitted as with <see cref="PreserveAspect"/> when even one window pixel per sprite pixel does not fit).
    /// </summary>
    public bool Framed
    {
        get => framed;
        set { framed = value; SetVerticesDirty(); }
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set { fillMethod = value; SetVerticesDirty(); }
    }

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set { fillOrigin = value; SetVerticesDirty(); }
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { value = Math.Clamp(value, 0f, 1f); if (fillAmount == value) return; fillAmount = value; SetVerticesDirty(); }
    }

    /// <summary>The fixed borders of a sliced image in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 SliceBorder
    {
        get => sliceBorder;
        set { sliceBorder = value; SetVerticesDirty(); }
    }

    /// <summary>Canvas units per sprite pixel for the borders of a sliced image.</summary>
    public float SliceScale
    {
        get => sliceScale;
        set { sliceScale = value; SetVerticesDirty(); }
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(Axis.Horizontal, sprite.Rect.Width);
        rt.SetSizeWithCurrentAnchors(Axis.Vertical, sprite.Rect.Height);
    }

    public override float PreferredWidth => sprite?.Rect.Width ?? 0;

    public override float PreferredHeight => sprite?.Rect.Height ?? 0;

    protected override void PopulateMesh(List<UiVertex> stream)
    {
        var r = RectTransform.Rect;
        if (framed && sprite != null)
        {
            PopulateFramed(stream, r);
            return;
        }
        if (preserveAspect && sprite != null && sprite.Rect.Height > 0 && r.Height > 0)
        {
            float aspect = sprite.Rect.Width / (float)sprite.Rect.Height;
            if (r.Width / r.Height > aspect)
            {
                float w = r.Height * aspect;
                r = new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
            }
            else
            {
                float h = r.Width / aspect;
                r = new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
            }
        }
        var uv = SpriteUv();
        switch (type)
        {
            case ImageType.Sliced when sprite != null && sliceBorder != Vector4.Zero:
                Sliced(stream, r, uv);
                break;
            case ImageType.Filled:
                Filled(stream, r, uv);
                break;
            default:
                AddQuad(stream, r.Min, r.Max, uv.Min, uv.Max, Color);
                break;
        }
    }

    // The sprite's rectangle in texture coordinates, v counted from the bottom of the texture.
    Rect SpriteUv() => sprite == null ? new Rect(0, 0, 1, 1) : TextureUv(sprite.Rect);

    Rect TextureUv(Rectangle s)
    {
        float tw = sprite!.Texture.Width, th = sprite.Texture.Height;
        return new Rect(s.X / tw, 1f - s.Bottom / th, s.Width / tw, s.Height / th);
    }

    void PopulateFramed(List<UiVertex> stream, Rect r)
    {
        var bounds = OpaqueBounds();
        var scale = PixelsPerUnit();
        meshPixelsPerUnit = scale;
        if (bounds.Width == 0 || scale.X <= 0 || scale.Y <= 0) return;
        // Whole window pixels per sprite pixel; the small allowance keeps an exact fit from rounding down.
        float k = MathF.Floor(MathF.Min(r.Width * scale.X / bounds.Width, r.Height * scale.Y / bounds.Height) + 1e-3f);
        Vector2 size;
        if (k >= 1f) size = new Vector2(bounds.Width * k / scale.X, bounds.Height * k / scale.Y);
        else
        {
            float fit = MathF.Min(r.Width / bounds.Width, r.Height / bounds.Height);
            size = new Vector2(bounds.Width * fit, bounds.Height * fit);
        }
        var min = r.Center - size / 2f;
        var uv = TextureUv(bounds);
        AddQuad(stream, min, min + size, uv.Min, uv.Max, Color);
    }

    Rectangle OpaqueBounds()
    {
        var s = sprite!;
        if (boundsOf == s && boundsVersion == s.Texture.Version) return opaque;
        boundsOf = s;
        boundsVersion = s.Texture.Version;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        var px = s.Texture.Pixels;
        int w = s.Texture.Width;
        for (int y = s.Rect.Top; y < s.Rect.Bottom; y++)
            for (int x = s.Rect.Left; x < s.Rect.Right; x++)
            {
                if (px[y * w + x].A == 0) continue;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
            }
        opaque = x1 < 0 ? Rectangle.Empty : new Rectangle(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        return opaque;
    }

    // Window pixels per local unit along each axis, from the world transform.
    Vector2 PixelsPerUnit()
    {
        var (m00, m01, m10, m11) = Transform.WorldLinear;
        return new Vector2(MathF.Sqrt(m00 * m00 + m10 * m10), MathF.Sqrt(m01 * m01 + m11 * m11));
    }

    // A framed picture is sized in window pixels, so it is made again when the canvas or a parent is scaled.
    internal override bool MeshOutdated() => framed && sprite != null && PixelsPerUnit() != meshPixelsPerUnit;

    void Filled(List<UiVertex> stream, Rect r, Rect uv)
    {
        if (fillAmount <= 0) return;
        var min = r.Min; var max = r.Max; var uvMin = uv.Min; var uvMax = uv.Max;
        if (fillMethod == FillMethod.Horizontal)
        {
            if (fillOrigin == 0) { max.X = min.X + r.Width * fillAmount; uvMax.X = uvMin.X + uv.Width * fillAmount; }
            else { min.X = max.X - r.Width * fillAmount; uvMin.X = uvMax.X - uv.Width * fillAmount; }
        }
        else
        {
            if (fillOrigin == 0) { max.Y = min.Y + r.Height * fillAmount; uvMax.Y = uvMin.Y + uv.Height * fillAmount; }
            else { min.Y = max.Y - r.Height * fillAmount; uvMin.Y = uvMax.Y - uv.Height * fillAmount; }
        }
        AddQuad(stream, min, max, uvMin, uvMax, Color);
    }

    void Sliced(List<UiVertex> stream, Rect r, Rect uv)
    {
        var s = sprite!;
        float tw = s.Texture.Width, th = s.Texture.Height;
        // Borders in local units, shrunk evenly when the rectangle is smaller than both borders together.
        float l = sliceBorder.X * sliceScale, b = sliceBorder.Y * sliceScale, rr = sliceBorder.Z * sliceScale, t = sliceBorder.W * sliceScale;
        if (l + rr > r.Width && l + rr > 0) { float k = r.Width / (l + rr); l *= k; rr *= k; }
        if (b + t > r.Height && b + t > 0) { float k = r.Height / (b + t); b *= k; t *= k; }
        Span<float> xs = [r.X, r.X + l, r.XMax - rr, r.XMax];
        Span<float> ys = [r.Y, r.Y + b, r.YMax - t, r.YMax];
        Span<float> us = [uv.X, uv.X + sliceBorder.X / tw, uv.XMax - sliceBorder.Z / tw, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + sliceBorder.Y / th, uv.YMax - sliceBorder.W / th, uv.YMax];
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
            AddQuad(stream, new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]),
                new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), Color);
        }
    }

    /// <summary>Appends a quad as corners A B C C D A: bottom left, top left, top right, bottom right.</summary>
    public static void AddQuad(List<UiVertex> stream, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var a = new UiVertex(new Vector3(min.X, min.Y, 0), color, new Vector2(uvMin.X, uvMin.Y));
        var b = new UiVertex(new Vector3(min.X, max.Y, 0), color, new Vector2(uvMin.X, uvMax.Y));
        var c = new UiVertex(new Vector3(max.X, max.Y, 0), color, new Vector2(uvMax.X, uvMax.Y));
        var d = new UiVertex(new Vector3(max.X, min.Y, 0), color, new Vector2(uvMax.X, uvMin.Y));
        stream.Add(a); stream.Add(b); stream.Add(c);
        stream.Add(c); stream.Add(d); stream.Add(a);
    }
}
