using Microsoft.Xna.Framework;

namespace Varnquist.Game;

/// <summary>
/// One material's colours from shadow to highlight, hue-shifted the way the whole set is lit: shadows lean
/// towards violet, lights towards warm yellow, so every sprite reads as lit by the same sun at the top left.
/// </summary>
public sealed class Ramp
{
    public const int Shadow = 0, Mid = 1, Light = 2, Highlight = 3;

    readonly Color[] shades = new Color[4];

    public Ramp(Color outline, Color shadow, Color mid, Color light, Color highlight)
    {
        Outline = outline;
        shades[0] = shadow;
        shades[1] = mid;
        shades[2] = light;
        shades[3] = highlight;
    }

    /// <summary>The line drawn around a shape of this material where it meets the empty ground.</summary>
    public Color Outline { get; }

    public Color this[int shade] => shades[Math.Clamp(shade, 0, 3)];

    /// <summary>A ramp around a base colour given as hue (degrees), saturation and value (0 to 1).</summary>
    public static Ramp Hsv(float hue, float sat, float val)
    {
        return new Ramp(
            FromHsv(Toward(hue, 255, 24), Math.Min(1f, sat * 0.7f + 0.25f), val * 0.24f),
            FromHsv(Toward(hue, 255, 14), Math.Min(1f, sat + 0.08f), val * 0.66f),
            FromHsv(hue, sat, val),
            FromHsv(Toward(hue, 55, 8), sat * 0.85f, Math.Min(1f, val * 1.16f + 0.04f)),
            FromHsv(Toward(hue, 55, 14), sat * 0.5f, Math.Min(1f, val * 1.3f + 0.12f)));
    }

    /// <summary>The same ramp with every shade made brighter or darker by a factor.</summary>
    public Ramp Scaled(float factor)
    {
        static Color S(Color c, float f) => new(
            (int)Math.Clamp(c.R * f, 0, 255), (int)Math.Clamp(c.G * f, 0, 255), (int)Math.Clamp(c.B * f, 0, 255), c.A);
        return new Ramp(S(Outline, factor), S(shades[0], factor), S(shades[1], factor), S(shades[2], factor), S(shades[3], factor));
    }

    /// <summary>Moves a hue towards a target hue along the shorter way round, by at most <paramref name="step"/> degrees.</summary>
    static float Toward(float hue, float target, float step)
    {
        float d = ((target - hue) % 360 + 540) % 360 - 180;
        float move = Math.Clamp(d, -step, step);
        return ((hue + move) % 360 + 360) % 360;
    }

    public static Color FromHsv(float h, float s, float v, int alpha = 255)
    {
        s = Math.Clamp(s, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f);
        h = (h % 360 + 360) % 360 / 60f;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        var (r, g, b) = i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return new Color((int)MathF.Round(r * 255), (int)MathF.Round(g * 255), (int)MathF.Round(b * 255), alpha);
    }
}
