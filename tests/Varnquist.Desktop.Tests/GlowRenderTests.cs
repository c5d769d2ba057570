using System.Globalization;

namespace Varnquist.Desktop.Tests;

/// <summary>The glow of pickups: a lone one as it always looked, a heap no brighter than its brightest, a crowd still readable.</summary>
public sealed class GlowRenderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // The glow-heap window is 540 x 900 and shows 10 units of height: 90 pixels a unit, x = 0 at pixel 270.
    const int Unit = 90, MidX = 270, MidY = 450;
    static readonly (int r, int g, int b) Ground = (0, 0, 80), Grey = (100, 100, 100);
    static readonly (float r, float g, float b)[] Emissions = [(0.2f, 0.2f, 1f), (0.2f, 1f, 0.2f), (1f, 0.2f, 0.2f)];
    static readonly (float x, float y)[] Lone = [(-1.8f, 2.5f), (0f, 2.5f), (1.8f, 2.5f)];

    static (int x, int y) At(float x, float y) => (MidX + (int)MathF.Round(x * Unit), MidY - (int)MathF.Round(y * Unit));

    [Fact]
    public void A_lone_glow_lights_its_sprite_and_a_halo_round_it_and_a_heap_glows_no_brighter_than_its_brightest()
    {
        var img = Screenshot.OfScene(display, "glow-heap", 5);

        // Alone, a glow adds its colour at 0.9 over the sprite and at 0.45 in the halo a third wider round it.
        for (int i = 0; i < Lone.Length; i++)
        {
            var e = Emissions[i];
            var (cx, cy) = At(Lone[i].x, Lone[i].y);
            AssertNear(img, cx, cy, Lit(Grey, e, 0.9f));
            var (hx, hy) = At(Lone[i].x + 0.6f, Lone[i].y);
            AssertNear(img, hx, hy, Lit(Ground, e, 0.45f));
            AssertNear(img, hx + Unit / 5, hy, Ground);
        }

        // Overlapping, blue, green and red glows take the brightest one's light, not their sum.
        double brightest = 0;
        foreach (var (x, y) in Lone)
        {
            var (cx, cy) = At(x, y);
            brightest = Math.Max(brightest, Brightest(img, cx - Unit, cy - Unit, cx + Unit, cy + Unit));
        }
        var (hxc, hyc) = At(0f, -2f);
        double heap = Brightest(img, hxc - Unit, hyc - Unit, hxc + Unit, hyc + Unit);
        Assert.True(heap <= brightest + 2, $"the heap's brightest pixel ({heap:F0}) outshines the brightest lone glow ({brightest:F0})");
    }

    static (int r, int g, int b) Lit((int r, int g, int b) under, (float r, float g, float b) e, float strength) =>
        (Math.Min(255, under.r + (int)MathF.Round(e.r * strength * 255)), Math.Min(255, under.g + (int)MathF.Round(e.g * strength * 255)),
            Math.Min(255, under.b + (int)MathF.Round(e.b * strength * 255)));

    static void AssertNear(Screenshot img, int x, int y, (int r, int g, int b) want)
    {
        var p = img.Pixel(x, y);
        Assert.True(Math.Abs(p.r - want.r) <= 4 && Math.Abs(p.g - want.g) <= 4 && Math.Abs(p.b - want.b) <= 4, $"({x}, {y}) is {p}, not {want}");
    }

    static double Brightest(Screenshot img, int x0, int y0, int x1, int y1)
    {
        double best = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var (r, g, b) = img.Pixel(x, y);
            best = Math.Max(best, 0.2126 * r + 0.7152 * g + 0.0722 * b);
        }
        return best;
    }

    // The crowd: a late battle at its peak (the field at its cap of enemies, 300 spheres in clusters under them, the
    // heaviest loadout), frozen at one moment that every run of the scene reaches the same way, drawn with the glow
    // on and off and with the figures alone on magenta, which tells their pixels from everything else. A second
    // after the clock stopped at frame 420.
    const int CrowdFrames = 480;

    /// <summary>How far apart a figure's edge and its ground must be to tell one from the other (RGB distance).</summary>
    const double Distinct = 60;

    [Fact]
    public void With_the_glow_on_every_enemy_and_the_player_keep_the_outlines_they_show_with_it_off()
    {
        var figures = Screenshot.OfScene(display, "crowd-figures", CrowdFrames);
        var glow = Screenshot.OfScene(display, "crowd", CrowdFrames);
        var plain = Screenshot.OfScene(display, "crowd-noglow", CrowdFrames);
        var places = Places(figures.Output);

        // Each edge of a figure: a pixel of its own beside one of the ground, both clear of the HUD, where the
        // picture without the glow shows the figure's own pixel (no weapon or effect over it), given to the figure
        // standing nearest. The edge reads where its two pixels clearly differ.
        int hud = glow.Height / 4;
        var shown = new int[places.Count];
        var kept = new int[places.Count];
        for (int y = hud; y < figures.Height - 1; y++)
        for (int x = 1; x < figures.Width - 1; x++)
        {
            if (IsGround(figures.Pixel(x, y)) || plain.Pixel(x, y) != figures.Pixel(x, y)) continue;
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                if (!IsGround(figures.Pixel(x + dx, y + dy))) continue;
                if (Distance(plain.Pixel(x, y), plain.Pixel(x + dx, y + dy)) < Distinct) continue;
                int who = Nearest(places, x, y);
                shown[who]++;
                if (Distance(glow.Pixel(x, y), glow.Pixel(x + dx, y + dy)) >= Distinct) kept[who]++;
            }
        }

        var lost = Enumerable.Range(0, places.Count)
            .Where(i => shown[i] >= 8 && kept[i] < shown[i] / 2)
            .Select(i => $"{places[i].Name} at {places[i].X}, {places[i].Y}: {kept[i]} of {shown[i]} edges")
            .ToList();
        int seen = Enumerable.Range(0, places.Count).Count(i => shown[i] >= 8);
        Assert.True(shown[0] >= 8, $"the player shows only {shown[0]} edges with the glow off");
        Assert.True(seen > places.Count / 3, $"only {seen} of {places.Count} figures show their outlines with the glow off");
        Assert.True(lost.Count == 0, $"{lost.Count} of {seen} figures lose their outline to the glow:\n" + string.Join("\n", lost));
        Assert.True(kept.Sum() >= shown.Sum() * 9 / 10, $"the glow keeps {kept.Sum()} of {shown.Sum()} figure edges");
    }

    static bool IsGround((byte r, byte g, byte b) p) => p.r > 240 && p.g < 16 && p.b > 240;

    static double Distance((byte r, byte g, byte b) a, (byte r, byte g, byte b) b)
    {
        int dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b;
        return Math.Sqrt(dr * dr + dg * dg + db * db);
    }

    static int Nearest(List<(string Name, int X, int Y)> places, int x, int y)
    {
        int best = 0;
        long bestD = long.MaxValue;
        for (int i = 0; i < places.Count; i++)
        {
            long dx = places[i].X - x, dy = places[i].Y - y;
            if (dx * dx + dy * dy < bestD) (best, bestD) = (i, dx * dx + dy * dy);
        }
        return best;
    }

    /// <summary>The player first, then each enemy, where the scene said they stand in the window.</summary>
    static List<(string Name, int X, int Y)> Places(string output) =>
        output.Split('\n')
            .Select(l => l.Trim().Split(' '))
            .Where(w => w.Length == 3 && w[0] is "player" or "enemy")
            .Select(w => (w[0], int.Parse(w[1], CultureInfo.InvariantCulture), int.Parse(w[2], CultureInfo.InvariantCulture)))
            .OrderBy(p => p.Item1 == "player" ? 0 : 1)
            .ToList();
}
