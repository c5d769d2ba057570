/*
 * Paints the pictures of weapon effects and cut-in graphics in code; each call builds a new sprite
 * and nothing is kept between calls. Draw is the way in: it picks a private painter by name, and
 * the painter fills a fresh PixelCanvas and turns it into a sprite under that name. Soft shapes
 * are computed pixel by pixel from distance and angle, while solid ones are built from
 * ramp-coloured shapes followed by Shade. Where a solid figure lies on a glow or on streaks, it is
 * drawn on a second canvas and stamped over the first.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Weapon effects and the chest's cut-ins. Effects that fly point along +x (the launcher turns them towards
/// the target); glows fade by alpha so they read over any ground; line textures are drawn across their height.
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// Each entry needs its own arm in Draw, except the last, which the default arm serves. A name
    /// added here alone would be drawn as the caption.
    /// </summary>
    public static readonly string[] Names =
    [
        "punch", "slash", "roundslash", "slashwave", "fireball", "burn", "arrow", "miniarrow", "icecrystal",
        "beam", "blast", "blast_charge", "lightning", "lightning_hit", "lightning_bolt", "tornado", "shadow", "aura",
        "cutin_blue", "cutin_green", "cutin_red", "premiere_banner", "premiere_text",
    ];

    /// <summary>
    /// Most painters repeat their name as a literal in ToSprite, so renaming an effect means
    /// changing the list, the arm and the painter together.
    /// </summary>
    public static Sprite Draw(string name) => name switch
    {
        "punch" => Punch(),
        "slash" => Slash(),
        "roundslash" => RoundSlash(),
        "slashwave" => SlashWave(),
        "fireball" => FireBall(),
        "burn" => Burn(),
        "arrow" => Arrow("arrow", 16, Palette.PaleWood),
        "miniarrow" => Arrow("miniarrow", 10, Palette.ClothGreen),
        "icecrystal" => IceCrystal(),
        "beam" => Band("beam", 8, Palette.Laser),
        "blast" => Band("blast", 16, Palette.Laser),
        "blast_charge" => Orb("blast_charge", 24, Palette.Laser),
        "lightning" => Lightning(),
        "lightning_hit" => Star("lightning_hit", 24, Palette.Spark),
        "lightning_bolt" => Orb("lightning_bolt", 16, Palette.Spark),
        "tornado" => Tornado(),
        "shadow" => ShadowServant(),
        "aura" => Aura(),
        "cutin_blue" => Cutin(name, Ramp.Hsv(215, 0.7f, 0.85f)),
        "cutin_green" => Cutin(name, Ramp.Hsv(130, 0.65f, 0.8f)),
        "cutin_red" => Cutin(name, Ramp.Hsv(355, 0.75f, 0.9f)),
        "premiere_banner" => PremiereBanner(),
        _ => PremiereText(),
    };

    /// <summary>
    /// Replaces the alpha and keeps the colour channels as they are; they are not multiplied by it.
    /// </summary>
    static Color A(Color c, int alpha) => new(c.R, c.G, c.B, alpha);

    static Sprite Punch()
    {
        // The streaks go on this canvas and the fist on its own, so that the outline follows the
        // fist and leaves the streaks bare.
        var c = new PixelCanvas(24, 16);
        // Three streaks trail on the left, on rows 4, 8 and 12. Each starts two pixels further
        // right and ends one further right: columns 1 to 9, 3 to 10, 5 to 11.
        for (int i = 0; i < 3; i++) c.PaintRect(1 + i * 2, 4 + i * 4, 9 + i, 4 + i * 4, A(Palette.White, 150));
        var f = new PixelCanvas(24, 16);
        f.Sphere(17f, 8f, 6f, 5.5f, Palette.SkinHuman);
        f.Shade();
        for (int i = 0; i < 3; i++) f.Paint(21, 5 + i * 3, Palette.SkinHuman.Outline);
        f.Outline();
        c.Stamp(f, 0, 0);
        return c.ToSprite("punch");
    }

    /// <summary>A crescent of wind opening to the right, bright at its leading edge.</summary>
    static Sprite Slash()
    {
        const int N = 48;
        var c = new PixelCanvas(N, N);
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                // Distances are taken from the pixel's centre, hence the 0.5. The arc's centre is
                // (12, 24), left of the middle, so the outer edge faces +x.
                float dx = x + 0.5f - 12f, dy = y + 0.5f - 24f, d = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathF.Atan2(dy, dx);
                if (MathF.Abs(a) > 1.2f) continue;
                // The outer edge is a circle of radius 22 and the inner edge moves with the angle:
                // at 0 it is 14, which makes the crescent 8 thick, and at 1.2 radians either way
                // it meets the outer edge in a point.
                float outer = 22f, inner = 22f - 8f * MathF.Cos(a / 1.2f * MathF.PI / 2);
                if (d > outer || d < inner) continue;
                // Runs from 0 at the inner edge to 1 at the outer one. On the axis a distance of
                // 18 gives 0.5, so the highlight tone with alpha 187; above 0.75 the pixel is
                // solid white.
                float t = (d - inner) / (outer - inner);
                c.Paint(x, y, t > 0.75f ? Palette.White : A(Palette.Ice[t > 0.4f ? Ramp.Highlight : Ramp.Light], (int)(120 + 135 * t)));
            }
        return c.ToSprite("slash");
    }

    static Sprite RoundSlash()
    {
        const int N = 64;
        var c = new PixelCanvas(N, N);
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float dx = x + 0.5f - 32f, dy = y + 0.5f - 32f, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 31f || d < 22f) continue;
                // The trail fades round the circle behind the blade's edge.
                float a = (MathF.Atan2(dy, dx) + MathF.PI) / (2 * MathF.PI);
                // Runs from 0 to 1 across the ring's 9 pixels, while a runs from 0 to 1 once round
                // the circle, starting and ending on the left side.
                float t = (d - 22f) / 9f;
                // Both factors raise the alpha: it is 40 where a is 0, 115 where both are 0.5 and
                // 255 where both are 1. The brightest part therefore lies right beside the
                // faintest, where the angle wraps.
                int alpha = (int)(40 + 215 * a * (0.4f + 0.6f * t));
                c.Paint(x, y, A(t > 0.7f && a > 0.6f ? Palette.White : Palette.Ice[Ramp.Light], alpha));
            }
        return c.ToSprite("roundslash");
    }

    /// <summary>The slash wave: a tall crescent that grows in height as it travels right.</summary>
    static Sprite SlashWave()
    {
        var c = new PixelCanvas(16, 48);
        for (int y = 0; y < 48; y++)
        {
            float v = (y + 0.5f - 24f) / 24f;
            // Both edges are parabolas over v, which goes from -1 at the top to 1 at the bottom.
            // In the middle the wave spans 8 to 12; towards the ends it bends back to about 3 to
            // 4, so it is thinner there.
            float front = 12f - 8f * v * v, back = front - (4f - 3f * v * v);
            for (int x = 0; x < 16; x++)
            {
                if (x + 0.5f > front || x + 0.5f < back) continue;
                float t = (x + 0.5f - back) / Math.Max(0.5f, front - back);
                c.Paint(x, y, t > 0.6f ? Palette.White : A(Palette.Aqua[Ramp.Highlight], (int)(140 + 100 * t)));
            }
        }
        return c.ToSprite("slashwave");
    }

    static Sprite FireBall()
    {
        var c = new PixelCanvas(16, 16);
        c.Glow(9f, 8f, 8f, A(Palette.Fire[Ramp.Light], 120));
        // The flame has its own canvas so that its outline does not ring the glow.
        var b = new PixelCanvas(16, 16);
        // The tail's points lie at x = 0, behind the flight along +x. It is shaded before the ball
        // is added, so the ball covers its root.
        b.Polygon(Palette.Fire, (9f, 4f), (0f, 6f), (4f, 8f), (0f, 11f), (9f, 12f));
        b.Shade();
        b.Sphere(10f, 8f, 4.5f, 4.5f, Palette.Fire);
        b.Shade();
        b.Outline();
        c.Stamp(b, 0, 0);
        return c.ToSprite("fireball");
    }

    /// <summary>The burning ground: a patch of low flames.</summary>
    static Sprite Burn()
    {
        var c = new PixelCanvas(32, 24);
        c.Glow(16f, 18f, 14f, A(Palette.Fire[Ramp.Mid], 110));
        var f = new PixelCanvas(32, 24);
        for (int i = 0; i < 6; i++)
        {
            // Flames stand 4.4 apart but are 6 wide at the base, so neighbours overlap into one
            // patch. The height varies with a hash of the index, and the tip leans left for even
            // flames and right for odd ones.
            float x = 5f + i * 4.4f, h = 8f + Variation.Hash(i, 21) % 7;
            f.Polygon(Palette.Fire, (x - 3f, 21f), (x + (i % 2 == 0 ? -1 : 1), 21f - h), (x + 3f, 21f));
        }
        f.Shade();
        f.Outline();
        c.Stamp(f, 0, 0);
        return c.ToSprite("burn");
    }

    static Sprite Arrow(string name, int length, Ramp shaft)
    {
        // The point ends at the right border whatever the length, and the shaft stops where the
        // head begins: at 16 it covers columns 2 to 12, at 10 columns 2 to 6. Much shorter lengths
        // would leave no shaft.
        var c = new PixelCanvas(length, 5);
        c.Rect(2, 2, length - 4, 2, shaft);
        c.Polygon(Palette.Steel, (length - 4f, 0f), (length, 2.5f), (length - 4f, 5f));
        c.Rect(0, 1, 2, 1, Palette.ClothWhite);
        c.Rect(0, 3, 2, 3, Palette.ClothWhite);
        c.Shade();
        return c.ToSprite(name);
    }

    static Sprite IceCrystal()
    {
        var c = new PixelCanvas(16, 24);
        c.Glow(8f, 13f, 9f, A(Palette.Ice[Ramp.Light], 100));
        var k = new PixelCanvas(16, 24);
        k.Polygon(Palette.Ice, (8f, 1f), (13f, 9f), (11f, 23f), (5f, 23f), (3f, 9f));
        k.Shade();
        // The glint is painted after Shade and before the outline, on the crystal's canvas, so it
        // is stamped along with it.
        k.PaintRect(6, 6, 6, 16, Palette.Glint);
        k.Outline();
        c.Stamp(k, 0, 0);
        return c.ToSprite("icecrystal");
    }

    /// <summary>A texture for a line renderer: a white core fading out to the edges across its height.</summary>
    static Sprite Band(string name, int height, Ramp r)
    {
        // All 8 columns are alike, so stretching the picture along a line shows no pattern.
        var c = new PixelCanvas(8, height);
        for (int y = 0; y < height; y++)
        {
            // Is 1 on the middle line and falls to 0 at the borders. With a height of 8 the upper
            // rows get 0.125, 0.375, 0.625 and 0.875: light, light, highlight, white, with alpha
            // from 101 to 233.
            float t = 1f - MathF.Abs((y + 0.5f) / height * 2f - 1f);
            var col = t > 0.7f ? Palette.White : t > 0.4f ? r[Ramp.Highlight] : r[Ramp.Light];
            c.PaintRect(0, y, 7, y, A(col, (int)(80 + 175 * t)));
        }
        return c.ToSprite(name);
    }

    static Sprite Orb(string name, int n, Ramp r)
    {
        var c = new PixelCanvas(n, n);
        c.Glow(n / 2f, n / 2f, n / 2f, A(r[Ramp.Light], 200));
        // The white core has half the halo's radius and must come second to lie on top of it.
        c.Glow(n / 2f, n / 2f, n / 4f, Palette.White);
        return c.ToSprite(name);
    }

    static Sprite Star(string name, int n, Ramp r)
    {
        var c = new PixelCanvas(n, n);
        c.Glow(n / 2f, n / 2f, n / 2f - 2, A(r[Ramp.Light], 140));
        for (int i = 0; i < 4; i++)
        {
            // Four lines at steps of 45 degrees, each running both ways through the centre, make
            // eight rays.
            float a = i * MathF.PI / 4;
            for (int s = -n / 2 + 1; s < n / 2; s++)
            {
                // Alpha falls with the distance from the centre, in whole numbers: with n = 24 it
                // is 155 at 6 pixels and 72 at 11.
                int alpha = 255 - Math.Abs(s) * 400 / n;
                // The odd lines are the diagonals; they stop at a quarter of the size, so the
                // upright cross dominates.
                if (i % 2 == 1 && Math.Abs(s) > n / 4) continue;
                c.Paint((int)(n / 2f + MathF.Cos(a) * s), (int)(n / 2f + MathF.Sin(a) * s), A(r[Ramp.Highlight], Math.Max(0, alpha)));
            }
        }
        return c.ToSprite(name);
    }

    /// <summary>A jagged bolt across a strip, for the chain lightning's lines.</summary>
    static Sprite Lightning()
    {
        var c = new PixelCanvas(32, 12);
        // Kinks every few pixels; both ends sit on the middle row so linked segments meet.
        int[] kinks = [6, 3, 8, 2, 7, 4, 9, 6];
        for (int x = 0; x < 32; x++)
        {
            float f = x / 4f;
            // Each kink covers four columns, and j is held at the last kink so that the end does
            // not read past the array.
            int i = Math.Min((int)f, kinks.Length - 1), j = Math.Min(i + 1, kinks.Length - 1);
            // Interpolates between two kinks: x = 5 lies a quarter of the way from 3 to 8, giving
            // 4.25 and so row 4. The last four columns stay on row 6, where x = 0 starts too.
            int y = x >= 28 ? 6 : (int)MathF.Round(kinks[i] + (kinks[j] - kinks[i]) * (f - (int)f));
            c.Glow(x + 0.5f, y + 0.5f, 2.5f, A(Palette.Spark[Ramp.Light], 90));
            c.Paint(x, y, Palette.White);
        }
        return c.ToSprite("lightning");
    }

    static Sprite Tornado()
    {
        var c = new PixelCanvas(24, 32);
        for (int i = 0; i < 8; i++)
        {
            // Rings narrow downwards, from a half width of 11 at row 4 to 3.3 at row 27, and the
            // sine shifts their centres by up to 1.5 pixels so the funnel sways.
            float w = 11f - i * 1.1f, y = 4f + i * 3.4f, x = 12f + MathF.Sin(i * 0.9f) * 1.5f;
            for (int px = (int)(x - w); px <= (int)(x + w); px++)
            {
                float t = Math.Abs(px + 0.5f - x) / w;
                // Each ring is a bright row with a dimmer one below, both fading to the sides.
                // Rings lie 3.4 rows apart, so the ground shows between them.
                c.Paint(px, (int)y, A(i % 2 == 0 ? Palette.Wind[Ramp.Light] : Palette.White, (int)(230 - 120 * t)));
                c.Paint(px, (int)y + 1, A(Palette.Wind[Ramp.Mid], (int)(180 - 120 * t)));
            }
        }
        return c.ToSprite("tornado");
    }

    /// <summary>The summoned shadow: a dark, hunched double of a fighter with glowing eyes.</summary>
    static Sprite ShadowServant()
    {
        var c = new PixelCanvas(32, 32);
        var s = Palette.Shadow;
        // The dark patch at the feet is shaded first, so the legs stand over it.
        c.Ellipse(16f, 29f, 9f, 2f, s, Ramp.Shadow);
        c.Shade();
        c.Rect(12, 23, 14, 28, s);
        c.Rect(17, 23, 19, 28, s);
        c.Polygon(s, (11f, 15f), (21f, 15f), (23f, 24f), (9f, 24f));
        c.Line(10, 17, 6, 23, s, 2);
        c.Line(21, 17, 25, 22, s, 2);
        c.Shade();
        c.Sphere(15.9f, 10f, 5.5f, 5.5f, s);
        c.Shade();
        // These are the paper doll's eye positions, columns 13 and 18 on row 10, written here as
        // plain numbers.
        c.Paint(13, 10, new Color(200, 140, 255));
        c.Paint(18, 10, new Color(200, 140, 255));
        c.Outline();
        return c.ToSprite("shadow");
    }

    /// <summary>The dwarf's reflecting aura: a faint golden ring.</summary>
    static Sprite Aura()
    {
        const int N = 48;
        var c = new PixelCanvas(N, N);
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float dx = x + 0.5f - N / 2f, dy = y + 0.5f - N / 2f, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > N / 2f - 1) continue;
                float t = d / (N / 2f);
                // Beyond 0.85 of the half size lies the rim with alpha 200. Inside it the square
                // keeps the middle nearly clear: 17 halfway out and about 50 just before the rim.
                int alpha = t > 0.85f ? 200 : (int)(70 * t * t);
                c.Paint(x, y, A(t > 0.85f ? Palette.Topaz[Ramp.Highlight] : Palette.Topaz[Ramp.Light], alpha));
            }
        return c.ToSprite("aura");
    }

    /// <summary>A colour cut-in: a band with bright edges and slanted streaks.</summary>
    static Sprite Cutin(string name, Ramp r)
    {
        const int W = 160, H = 28;
        var c = new PixelCanvas(W, H);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                bool edge = y < 2 || y >= H - 2;
                // The sum makes a 3 pixel streak every 24 columns and moves it 2 columns left on
                // each row down. Edge rows win over streaks, and streaks over the gradient.
                bool streak = (x + y * 2) % 24 < 3;
                var col = edge ? Palette.White : streak ? r[Ramp.Highlight] : Color.Lerp(r[Ramp.Light], r[Ramp.Shadow], y / (float)H);
                // The first and last 20 columns fade out: alpha is 0 at the border, 127 at x = 10
                // and full from 20 to 139.
                float fade = Math.Min(1f, Math.Min(x, W - 1 - x) / 20f);
                c.Paint(x, y, A(col, (int)(255 * fade)));
            }
        return c.ToSprite(name);
    }

    static Sprite PremiereBanner()
    {
        const int W = 160, H = 48;
        var c = new PixelCanvas(W, H);
        var red = Ramp.Hsv(350, 0.75f, 0.7f);
        // The fifth point cuts a notch into the ribbon's end; the right end mirrors it about x =
        // 80. Both ends come before the body, which covers their inner columns.
        c.Polygon(red, (0f, 10f), (14f, 10f), (14f, 40f), (0f, 40f), (6f, 25f));
        c.Polygon(red, (160f, 10f), (146f, 10f), (146f, 40f), (160f, 40f), (154f, 25f));
        c.Shade();
        c.Rect(10, 6, 149, 37, red);
        c.Shade();
        c.Rect(10, 6, 149, 7, Palette.Gold);
        c.Rect(10, 36, 149, 37, Palette.Gold);
        c.Shade();
        for (int x = 16; x < 146; x += 10) c.Paint(x, 9, Palette.Glint);
        c.Outline();
        return c.ToSprite("premiere_banner");
    }

    /// <summary>
    /// The banner's caption, light letters on a solid plaque: its material's emission makes it glow, and the glow's
    /// halo, a larger copy of the whole picture, then rings the plaque instead of doubling the letters.
    /// </summary>
    static Sprite PremiereText()
    {
        const string text = "PREMIERE";
        // The measured width is doubled because the letters are drawn at size 2 below, and 8
        // leaves 4 pixels on either side. Change the size in both places.
        int w = PixelFont.Measure(text) * 2 + 8, h = 18;
        var c = new PixelCanvas(w, h);
        var plaque = Ramp.Hsv(350, 0.7f, 0.62f);
        IconArt.RoundRect(c, 0, 0, w - 1, h - 1, Palette.Gold[Ramp.Light]);
        // One pixel smaller on each side than the gold shape beneath, which leaves a gold frame.
        IconArt.RoundRect(c, 1, 1, w - 2, h - 2, plaque[Ramp.Shadow]);
        PixelFont.Draw(c, text, 4, 4, Palette.Topaz[Ramp.Highlight], 2);
        return c.ToSprite("premiere_text");
    }
}
