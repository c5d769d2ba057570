using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The looks a text takes where its ground alone would not carry it: a dark ring round the glyphs of a caption on
/// a coloured button, a badge or the battle field, so it stands out however light or busy the ground is.
/// </summary>
public static class TextStyle
{
    /// <summary>The ring's colour: the darkest ink of the art.</summary>
    public static readonly Color Rim = new(20, 16, 30);

    /// <summary>The ring's width in canvas units: a window pixel at the default window, two on a large one.</summary>
    public const float RimWidth = 3f;

    /// <summary>A heavier ring for the big overlay words ("GAME OVER", "WARNING") over a crowded field.</summary>
    public const float HeavyRimWidth = 6f;

    /// <summary>Rings <paramref name="text"/> in the dark rim.</summary>
    public static UiText Outlined(UiText text, float width = RimWidth)
    {
        text.OutlineColor = Rim;
        text.OutlineWidth = width;
        return text;
    }

    /// <summary>A button's caption: white ringed in the rim, whichever button sprite stands behind it.</summary>
    public static UiText Caption(UiText text)
    {
        text.Color = Color.White;
        return Outlined(text);
    }
}
