/*
 * Draws the pictures for drops, chests, maps and battle ground in code and returns each as a new
 * sprite. Object pictures go through PixelCanvas in a set order: lay materials, call Shade to turn
 * them into colours, paint details, then call Outline. Details painted before Shade would be
 * overwritten wherever material lies, and Outline finds nothing to ring until colours exist.
 * Repeated Shade calls bake layers one at a time, so a later layer does not alter the edge shades
 * of those below. Ground skips all this and paints colours straight from noise, wrapping at 64
 * pixels.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Battle pickups, chests, map items and the ground tiles under the battle.</summary>
public static class PickupArt
{
    /// <summary>An experience sphere: small blue, middle green, large red, growing with its worth.</summary>
    public static Sprite ExpSphere(int size)
    {
        // Sizes 2 and 4 have their own look and any other value gets the large red one, yet the
        // sprite's name carries the size as given: 7 draws red and is called exp_sphere7.
        var (ramp, radius) = size switch
        {
            2 => (Ramp.Hsv(205, 0.75f, 0.95f), 3.6f),
            4 => (Ramp.Hsv(130, 0.7f, 0.9f), 4.6f),
            _ => (Ramp.Hsv(350, 0.75f, 0.95f), 5.6f),
        };
        var c = new PixelCanvas(16, 16);
        c.Glow(8f, 8f, radius + 2.5f, new Color(ramp[Ramp.Light], 90));
        var core = new PixelCanvas(16, 16);
        core.Sphere(8f, 8f, radius, radius, ramp);
        core.Shade();
        core.Paint((int)(8 - radius * 0.45f), (int)(8 - radius * 0.45f), Palette.Glint);
        core.Outline();
        c.Stamp(core, 0, 0);
        return c.ToSprite("exp_sphere" + size);
    }

    public static Sprite Gem()
    {
        var c = new PixelCanvas(16, 16);
        var r = Ramp.Hsv(315, 0.6f, 0.98f);
        c.Polygon(r, (4f, 5f), (12f, 5f), (15f, 8f), (8f, 15f), (1f, 8f));
        c.Shade();
        // The body is already baked, so this paler top facet gets its own lit edges and leaves the
        // body's shades as they were.
        c.Polygon(Ramp.Hsv(315, 0.35f, 1f), (5f, 5f), (11f, 5f), (12.5f, 8f), (3.5f, 8f));
        c.Shade();
        c.PaintRect(5, 6, 6, 6, Palette.Glint);
        c.Paint(8, 11, r[Ramp.Highlight]);
        c.Outline();
        return c.ToSprite("gem");
    }

    public static Sprite Coin(string name = "coin")
    {
        var c = new PixelCanvas(16, 16);
        DrawCoin(c, 8f, 8f, 6.5f);
        c.Outline();
        return c.ToSprite(name);
    }

    /// <summary>
    /// Lays and shades a coin on the caller's canvas. The Shade call also bakes any other material
    /// still pending there, and no outline is added, so the caller finishes with Outline as Coin
    /// does.
    /// </summary>
    public static void DrawCoin(PixelCanvas c, float cx, float cy, float r)
    {
        c.Sphere(cx, cy, r, r, Palette.Gold);
        c.Shade();
        // A stamped rim and a bar: the coin's face.
        for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
            for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy, d = MathF.Sqrt(dx * dx + dy * dy);
                // A ring about one pixel wide: with r = 6.5 it takes distances above 3.42 up to
                // 4.42. Its top left is dark and the rest light, the reverse of the lit ball,
                // which makes the face look pressed in.
                if (d <= r * 0.68f && d > r * 0.68f - 1f) c.Paint(x, y, Palette.Gold[dx + dy < 0 ? Ramp.Shadow : Ramp.Highlight]);
            }
        c.PaintRect((int)cx, (int)(cy - r * 0.35f), (int)cx, (int)(cy + r * 0.3f), Palette.Gold[Ramp.Shadow]);
        c.Paint((int)(cx - r * 0.6f), (int)(cy - r * 0.6f), Palette.Glint);
    }

    /// <summary>The meat drop: a roast on the bone (also the Devote entry's icon).</summary>
    public static Sprite Meat()
    {
        var c = new PixelCanvas(16, 16);
        c.Line(10, 6, 14, 2, Palette.Bone, 2);
        c.Ellipse(14.5f, 1.8f, 1.5f, 1.5f, Palette.Bone);
        c.Shade();
        c.Sphere(7f, 9f, 5.5f, 5f, Ramp.Hsv(12, 0.7f, 0.7f));
        c.Shade();
        c.Paint(4, 7, new Color(255, 200, 170));
        c.Paint(5, 6, new Color(255, 200, 170));
        c.Outline();
        return c.ToSprite("icon24");
    }

    /// <summary>The experience attractor: a horseshoe magnet.</summary>
    public static Sprite Absorber()
    {
        var c = new PixelCanvas(16, 16);
        c.Glow(8f, 8f, 8f, new Color(180, 140, 255, 80));
        var m = new PixelCanvas(16, 16);
        // Atan2 gives -pi to pi with negative angles above the centre, so this keeps the upper
        // half of the ring plus a sliver below it on each side, where the legs start.
        m.Arc(8f, 7f, 6f, 2.5f, Palette.ClothRed, a => a < 0.15f || a > 3f);
        m.Arc(8f, 7f, 6f, 2.5f, Palette.ClothRed, a => a >= -3.3f && a <= 0.2f && a < -0.0f);
        m.Rect(2, 7, 5, 11, Palette.ClothRed);
        m.Rect(11, 7, 14, 11, Palette.ClothRed);
        m.Shade();
        m.Rect(2, 12, 5, 14, Palette.Steel);
        m.Rect(11, 12, 14, 14, Palette.Steel);
        m.Shade();
        m.Outline();
        c.Stamp(m, 0, 0);
        return c.ToSprite("absorber");
    }

    /// <summary>A map item: a rolled parchment whose seal tells its tier (map1 plain, map2 silver, map3 gold).</summary>
    public static Sprite Map(int tier)
    {
        var c = new PixelCanvas(32, 32);
        var paper = Palette.Parchment;
        c.Polygon(paper, (5f, 7f), (27f, 5f), (27f, 25f), (5f, 27f));
        c.Shade();
        c.Ellipse(5f, 17f, 2.5f, 10.5f, paper.Scaled(0.92f));
        c.Ellipse(27f, 15f, 2.5f, 10.5f, paper.Scaled(0.92f));
        c.Shade();
        var ink = new Color(120, 80, 60);
        for (int i = 0; i < 6; i++) c.Paint(9 + i * 2, 19 - (i % 3), ink);
        c.PaintRect(19, 10, 20, 10, ink);
        c.Paint(21, 11, ink);
        c.Paint(20, 12, ink);
        c.PaintRect(11, 10, 13, 12, new Color(90, 150, 90));
        // Tier 1 is red, 2 steel and anything else gold, but only tier 3 gets the glint below.
        var seal = tier switch { 1 => Palette.ClothRed, 2 => Palette.Steel, _ => Palette.Gold };
        c.Sphere(21f, 21f, 3.5f, 3.5f, seal);
        c.Shade();
        if (tier == 3) c.Paint(20, 20, Palette.Glint);
        c.Outline();
        return c.ToSprite("map" + tier);
    }

    /// <summary>A chest: kind 1 wood and iron, 2 steel and blue, 3 gold and red; open ones glow inside.</summary>
    public static Sprite Chest(int kind, bool open)
    {
        var body = kind switch { 1 => Palette.Wood, 2 => Palette.ClothBlue, _ => Palette.ClothRed };
        var band = kind switch { 1 => Palette.Iron, 2 => Palette.Steel, _ => Palette.Gold };
        var c = new PixelCanvas(32, 32);
        if (open)
        {
            c.Glow(16f, 14f, 14f, new Color(255, 236, 150, 150));
            c.Polygon(body.Scaled(0.85f), (5f, 6f), (27f, 6f), (27f, 12f), (5f, 12f));
            c.Rect(5, 4, 27, 5, band);
            c.Shade();
            c.Rect(6, 13, 26, 15, Palette.Gold);
            c.Shade();
            c.PaintRect(7, 13, 25, 14, new Color(255, 240, 170));
        }
        else
        {
            c.Ellipse(16f, 14f, 11.5f, 6f, body);
            c.ClipBottom = int.MaxValue;
            // Cuts the ellipse down to a dome in rows 8 to 14. It has to happen before Shade, so
            // that row 14 is treated as a bottom edge.
            c.EraseRect(0, 15, 31, 31);
            c.Shade();
        }
        c.Rect(4, 15, 28, 28, body);
        c.Shade();
        c.Rect(4, 15, 28, 16, band);
        c.Rect(4, 27, 28, 28, band);
        c.Rect(7, 15, 8, 28, band);
        c.Rect(24, 15, 25, 28, band);
        if (!open)
        {
            // The lid's straps are laid in the same pass as those on the box, so both bake as one
            // piece of metal.
            c.Rect(7, 9, 8, 14, band);
            c.Rect(24, 9, 25, 14, band);
        }
        c.Shade();
        c.Rect(14, 16, 18, 20, Palette.Gold);
        c.Shade();
        c.Paint(16, 18, Palette.Ink);
        c.Paint(16, 19, Palette.Ink);
        if (kind == 3) c.Paint(9, 10, Palette.Glint);
        c.Outline();
        // Comes after Outline so that the light tints the outline too. Done earlier, any of its
        // pixels whose blended alpha reached 128 would count as solid and be ringed.
        if (open)
        {
            // Light spilling out of the open chest, over everything.
            c.Glow(16f, 13f, 8f, new Color(255, 244, 190, 110));
            foreach (var x in new[] { 10, 16, 22 }) c.PaintRect(x, 1, x, 10, new Color(255, 250, 210, 90));
        }
        return c.ToSprite((open ? "chest_open" : "chest") + kind);
    }

    /// <summary>The ground looks of the maps and the stage backgrounds: base colour, spot colour and what grows there.</summary>
    public enum GroundKind { Grass, Moss, Dirt, Stone, Sand, Snow, Ash, Swamp }

    /// <summary>A 64 x 64 ground tile that repeats without seams; low contrast so pickups and enemies stand out.</summary>
    public static Sprite Ground(string name, GroundKind kind, int seed)
    {
        const int N = 64;
        var (hue, sat, val) = kind switch
        {
            GroundKind.Grass => (100f, 0.45f, 0.50f),
            GroundKind.Moss => (125f, 0.38f, 0.36f),
            GroundKind.Dirt => (30f, 0.40f, 0.45f),
            GroundKind.Stone => (225f, 0.10f, 0.42f),
            GroundKind.Sand => (42f, 0.35f, 0.70f),
            GroundKind.Snow => (210f, 0.08f, 0.86f),
            GroundKind.Ash => (260f, 0.12f, 0.28f),
            _ => (90f, 0.35f, 0.32f),
        };
        var ground = Ramp.Hsv(hue, sat, val);
        var c = new PixelCanvas(N, N);
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                // Two octaves of wrapped value noise give soft patches that tile seamlessly.
                float n = Noise(x, y, 16, seed) * 0.65f + Noise(x, y, 8, seed + 7) * 0.35f;
                // The two weights add up to 1, so n stays between 0 and 1. Values from 0.32 to
                // 0.68 keep the middle shade, and the others move only 55 percent of the way from
                // it, which keeps the patches faint.
                int shade = n > 0.68f ? Ramp.Light : n < 0.32f ? Ramp.Shadow : Ramp.Mid;
                var col = ground[shade];
                if (shade == Ramp.Shadow) col = Color.Lerp(ground[Ramp.Mid], col, 0.55f);
                if (shade == Ramp.Light) col = Color.Lerp(ground[Ramp.Mid], col, 0.55f);
                c.Paint(x, y, col);
            }
        // Scattered details: tufts, pebbles or cracks, placed by hash so they wrap too.
        for (int i = 0; i < 26; i++)
        {
            // One hash supplies three values: 10000 gives x = 16, y = 156 % 64 = 28 and kindOf =
            // 2.
            int h = Variation.Hash(seed * 97 + i, 13);
            int x = h % N, y = h / N % N, kindOf = h / (N * N) % 4;
            var detail = ground[Ramp.Highlight];
            var dark = ground[Ramp.Shadow];
            switch (kind)
            {
                case GroundKind.Grass or GroundKind.Moss or GroundKind.Swamp:
                    c.Paint(x, y, detail);
                    // Adding N - 1 steps one row up without a negative remainder: row 0 becomes
                    // 63.
                    c.Paint((x + 1) % N, (y + N - 1) % N, detail);
                    c.Paint((x + 2) % N, y, detail);
                    if (kindOf == 0 && kind == GroundKind.Grass) c.Paint((x + 1) % N, (y + 1) % N, new Color(240, 230, 140));
                    break;
                case GroundKind.Stone or GroundKind.Ash:
                    c.Paint(x, y, dark);
                    c.Paint((x + 1) % N, y, dark);
                    c.Paint((x + 1) % N, (y + 1) % N, dark);
                    if (kindOf < 2) c.Paint((x + 2) % N, (y + 2) % N, dark);
                    break;
                default:
                    c.Paint(x, y, dark);
                    c.Paint((x + 1) % N, y, detail);
                    break;
            }
        }
        return c.ToSprite(name);
    }

    /// <summary>
    /// Smooth noise from 0 to 1, blended from hashed values at the corners of a grid. cell must
    /// divide 64 evenly for the tile to wrap: with cell 16 there are 4 columns, so at x = 63 the
    /// right-hand corner is column 4 % 4 = 0, the same one that x = 0 starts from.
    /// </summary>
    static float Noise(int x, int y, int cell, int seed)
    {
        const int N = 64;
        int cells = N / cell;
        float fx = x / (float)cell, fy = y / (float)cell;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float V(int cx, int cy) => Variation.Hash((cx % cells) + seed * 131, (cy % cells) + seed * 71) % 1000 / 999f;
        float a = V(x0, y0), b = V(x0 + 1, y0), cc = V(x0, y0 + 1), d = V(x0 + 1, y0 + 1);
        return (a * (1 - tx) + b * tx) * (1 - ty) + (cc * (1 - tx) + d * tx) * ty;
    }

    /// <summary>
    /// Eases t so that it leaves 0 and reaches 1 with no slope, which softens the grid lines in the
    /// noise: 0.25 becomes 0.156 and 0.5 stays 0.5.
    /// </summary>
    static float Smooth(float t) => t * t * (3 - 2 * t);
}
