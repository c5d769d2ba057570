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
    Rect SpriteUv()
    {
        if (sprite == null) return new Rect(0, 0, 1, 1);
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var s = sprite.Rect;
        return new Rect(s.X / tw, 1f - s.Bottom / th, s.Width / tw, s.Height / th);
    }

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
