using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A text on a canvas, in Japanese or English, with the rich-text tags of <see cref="RichText"/>. The
/// parse and the line layout are kept until the text, its style or its rectangle's size change.
/// </summary>
public class UiText : Graphic
{
    string text = "";
    int fontSize = 40;
    TextAnchor alignment = TextAnchor.UpperLeft;
    bool richText = true;
    HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    float lineSpacing = 1f;
    float outlineWidth;

    string shown = "";
    readonly List<TextSpan> spans = new();
    bool parseDirty = true, layoutDirty = true, preferredDirty = true;
    readonly TextLayout layout = new(), unwrapped = new();
    Rect laidOutRect = new(float.NaN, 0, 0, 0);

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            Changed(parse: true);
        }
    }

    /// <summary>The line height of the base size, in canvas units.</summary>
    public int FontSize
    {
        get => fontSize;
        set { if (fontSize == value) return; fontSize = Math.Max(1, value); Changed(parse: true); }
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set { if (alignment == value) return; alignment = value; layoutDirty = true; }
    }

    /// <summary>False shows the tags as written.</summary>
    public bool SupportRichText
    {
        get => richText;
        set { if (richText == value) return; richText = value; Changed(parse: true); }
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set { if (horizontalOverflow == value) return; horizontalOverflow = value; Changed(parse: false); }
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set { if (verticalOverflow == value) return; verticalOverflow = value; layoutDirty = true; }
    }

    /// <summary>Line pitch as a multiple of each line's own height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set { if (lineSpacing == value) return; lineSpacing = value; Changed(parse: false); }
    }

    /// <summary>The colour of a ring drawn round every glyph, so the text reads on any ground; clear draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Transparent;

    /// <summary>The ring's width in the text's own units (canvas units unless it is scaled); drawn at least a window pixel wide.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = Math.Max(0f, value);
    }

    /// <summary>True when a ring is drawn round the glyphs.</summary>
    public bool HasOutline => OutlineColor.A > 0 && outlineWidth > 0f;

    /// <summary>The ring's width in window pixels for the glyph scale the text is drawn at.</summary>
    public int OutlinePixels(float glyphScale) => HasOutline ? Math.Max(1, (int)MathF.Round(outlineWidth * glyphScale)) : 0;

    /// <summary>
    /// Window pixels per canvas unit that the glyphs are drawn at: the canvas' scale and whole multiples of it,
    /// never the scale of the moment, so a popup growing from 0 to 1 does not fill the atlas with a size a frame.
    /// </summary>
    public float GlyphScale(float canvasScale)
    {
        float ratio = MathF.Abs(Transform.LossyScale.Y) / Math.Max(0.01f, canvasScale);
        return Math.Max(0.01f, canvasScale) * Math.Max(1f, MathF.Round(ratio));
    }

    /// <summary>The characters that show, tags removed; runs index into it.</summary>
    public string ShownText
    {
        get { EnsureParsed(); return shown; }
    }

    /// <summary>The laid-out lines for the current rectangle.</summary>
    public TextLayout Layout
    {
        get { EnsureLayout(); return layout; }
    }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public override float PreferredWidth
    {
        get
        {
            EnsureParsed();
            if (preferredDirty)
            {
                unwrapped.Build(shown, spans, new Rect(0, 0, 0, 0), float.PositiveInfinity, TextAnchor.UpperLeft, lineSpacing, false);
                preferredDirty = false;
            }
            return unwrapped.Size.X;
        }
    }

    /// <summary>The height of all lines wrapped at the rectangle's current width.</summary>
    public override float PreferredHeight => Layout.Size.Y;

    void Changed(bool parse)
    {
        if (parse) parseDirty = true;
        layoutDirty = true;
        preferredDirty = true;
        SetLayoutDirty();
    }

    void EnsureParsed()
    {
        if (!parseDirty) return;
        parseDirty = false;
        if (richText) shown = RichText.Parse(text, fontSize, spans);
        else
        {
            shown = text;
            spans.Clear();
            if (text.Length > 0) spans.Add(new TextSpan(0, text.Length, null, fontSize, false));
        }
    }

    void EnsureLayout()
    {
        EnsureParsed();
        var r = RectTransform.Rect;
        if (!layoutDirty && laidOutRect == r) return;
        layoutDirty = false;
        laidOutRect = r;
        float wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? Math.Max(0, r.Width) : float.PositiveInfinity;
        layout.Build(shown, spans, r, wrap, alignment, lineSpacing, verticalOverflow == VerticalWrapMode.Truncate);
    }

    // A colour change needs no new layout: runs without a tag colour take the text's colour when drawn.
    protected override void OnColorChanged() { }
}
