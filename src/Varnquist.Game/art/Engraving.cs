using Microsoft.Xna.Framework;

namespace Varnquist.Game;

/// <summary>
/// Small patterns worked into a picture's largest material: studs, bands, stripes, grooves, a checker, an inlaid
/// stone. A kind whose pictures outnumber its shapes takes one by its colour, so two pictures of one shape differ
/// by more than their colours. Works on shaded pixels only; the outline comes after.
/// </summary>
public static class Engraving
{
    /// <summary>How many patterns there are, the plain one (0) included.</summary>
    public const int Motifs = 9;

    public static void Apply(PixelCanvas c, int motif)
    {
        if (motif % Motifs == 0) return;
        // The largest material first; a smaller one while the pattern leaves the picture's arrangement of colours
        // as it was (on a material of a pixel or two it may only recolour them).
        long before = Arrangement(c);
        foreach (var target in ByArea(c))
            if (Work(c, motif % Motifs, target) > 0 && Arrangement(c) != before) return;
    }

    /// <summary>A hash of which pixels share a colour, blind to the colours themselves.</summary>
    static long Arrangement(PixelCanvas c)
    {
        var ids = new Dictionary<Color, int>();
        long h = 17;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.GetColor(x, y);
                int id = p.A == 0 ? -1 : ids.TryGetValue(p, out var known) ? known : ids[p] = ids.Count;
                h = h * 1_000_003 + id;
            }
        return h;
    }

    static int Work(PixelCanvas c, int motif, Ramp target)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.MaterialAt(x, y) == target)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        // Inlays of a metal that stands out from the material.
        var accent = IsGolden(target) ? Palette.Steel : Palette.Gold;
        int cx = (x0 + x1) / 2, cy = (y0 + y1) / 2, h = y1 - y0, changed = 0;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Only bare material: details painted over it (a device, a glint) stay as they are.
                if (c.MaterialAt(x, y) != target || !IsShadeOf(c.GetColor(x, y), target)) continue;
                Color? ink = motif switch
                {
                    1 => (x - x0) % 3 == 1 && (y - y0) % 3 == 1 ? accent[Ramp.Highlight] : null,
                    2 => y == cy || y == cy + 1 ? accent[Ramp.Mid] : null,
                    3 => x == cx ? accent[Ramp.Light] : null,
                    4 => (x + y) % 4 == 0 ? target[Ramp.Shadow] : null,
                    5 => ((x - x0) / 2 + (y - y0) / 2) % 2 == 0 ? target[Ramp.Light] : null,
                    6 => (Math.Abs(x - cx) + Math.Abs(y - cy)) switch { 0 => Palette.Ruby[Ramp.Highlight], 1 => Palette.Ruby[Ramp.Mid], _ => (Color?)null },
                    7 => y == y0 + h / 3 || y == y0 + 2 * h / 3 ? accent[Ramp.Light] : null,
                    _ => (y - y0) % 2 == 1 ? target[Ramp.Shadow] : null,
                };
                if (ink is not { } colour || c.GetColor(x, y) == colour) continue;
                c.Paint(x, y, colour);
                changed++;
            }
        return changed;
    }

    static bool IsShadeOf(Color p, Ramp r) => p == r[Ramp.Shadow] || p == r[Ramp.Mid] || p == r[Ramp.Light] || p == r[Ramp.Highlight];

    static bool IsGolden(Ramp r) => r == Palette.Gold || r == Palette.ClothYellow || r == Palette.Topaz || r == Palette.Bronze;

    /// <summary>The materials of the picture, the one that covers most pixels first.</summary>
    static List<Ramp> ByArea(PixelCanvas c)
    {
        var counts = new Dictionary<Ramp, int>();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.MaterialAt(x, y) is { } m) counts[m] = counts.GetValueOrDefault(m) + 1;
        return counts.OrderByDescending(kv => kv.Value).Select(kv => kv.Key).ToList();
    }
}
