using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// What the fade's covers draw through, computed on the CPU: a grey mask decides, pixel by pixel, whether the
/// cover shows at the current range. Brighter mask pixels are covered last, so the mask's shape is the wipe's.
/// </summary>
public sealed class CoverMaterial
{
    /// <summary>The grey mask (its red channel); none covers every pixel at once.</summary>
    public Texture? MaskTex { get; set; }

    public float Range { get; set; }

    /// <summary>
    /// False: a pixel shows where the mask is below the range (0 nothing, 1 all). True, the other sense: a pixel shows
    /// where the mask is above the range (1 nothing, 0 all).
    /// </summary>
    public bool Inverted { get; set; }

    /// <summary>
    /// Draws <paramref name="source"/> (white when none) through the mask into <paramref name="target"/>, stretching
    /// both over it; the graphic that shows the target tints it with its own colour.
    /// </summary>
    public void Render(Texture? source, Texture target)
    {
        var pixels = target.Pixels;
        int w = target.Width, h = target.Height;
        bool all = Inverted ? Range <= 0f : Range >= 1f;
        bool none = Inverted ? Range >= 1f : Range <= 0f;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            bool shows = all || (!none && Covers(Mask(x, y, w, h)));
            pixels[y * w + x] = shows ? Picture(source, x, y, w, h) : Color.Transparent;
        }
        target.Apply();
    }

    bool Covers(float mask) => Inverted ? mask > Range : mask < Range;

    float Mask(int x, int y, int w, int h)
    {
        var m = MaskTex;
        if (m == null) return Inverted ? 1f : 0f;
        return m.GetPixel(x * m.Width / w, y * m.Height / h).R / 255f;
    }

    static Color Picture(Texture? source, int x, int y, int w, int h) =>
        source == null ? Color.White : source.GetPixel(x * source.Width / w, y * source.Height / h);
}
