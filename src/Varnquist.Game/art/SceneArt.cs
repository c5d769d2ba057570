using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The pictures of the intro screens: the title, the narrator, her speech bubble and the sky behind her.</summary>
public static class SceneArt
{
    /// <summary>The title's path below "Texture/"; the boot screen shows it first, before the rest is drawn.</summary>
    public const string TitlePath = "Scene/title";

    public const int SkyWidth = 300, SkyHeight = 180;

    /// <summary>The sky's top and its cloud floor's foot: the scene behind the band takes them, so it has no edge.</summary>
    public static readonly Color SkyTop = new(14, 12, 40), FloorBottom = new(58, 42, 86);

    static readonly Color Dawn = new(92, 62, 120);
    static readonly Ramp Cloud = new(new Color(70, 52, 104), new Color(128, 100, 160), new Color(176, 150, 200), new Color(214, 196, 230), new Color(240, 230, 248));
    const int Horizon = 110;

    /// <summary>
    /// A night sky over a sea of clouds, the dawn glowing at the horizon: stars above, three layers of clouds and
    /// their floor below, darkening to the foot. It wraps left to right, so two copies side by side scroll
    /// without a seam.
    /// </summary>
    public static Sprite SkyBand()
    {
        var c = new PixelCanvas(SkyWidth, SkyHeight);
        for (int y = 0; y < Horizon; y++)
        {
            // Banded rather than smooth, as a pixel-art sky is.
            float t = MathF.Floor(y / (float)Horizon * 10f) / 9f;
            c.PaintRect(0, y, SkyWidth - 1, y, Color.Lerp(SkyTop, Dawn, t * t));
        }
        for (int i = 0; i < 90; i++)
        {
            int h = Variation.Hash(i * 31 + 5, 71);
            int x = h % SkyWidth, y = h / SkyWidth % (Horizon / 2);
            bool big = h / (SkyWidth * Horizon) % 7 == 0;
            var star = new Color(255, 250, 220, 140 + h % 100);
            c.Paint(x, y, star);
            if (!big) continue;
            c.Paint((x + 1) % SkyWidth, y, star);
            c.Paint((x + SkyWidth - 1) % SkyWidth, y, star);
            c.Paint(x, y + 1, star);
            if (y > 0) c.Paint(x, y - 1, star);
        }
        // The moon, low on the left.
        c.Glow(60f, 28f, 16f, new Color(255, 240, 200, 60));
        var moon = new PixelCanvas(SkyWidth, SkyHeight);
        moon.Ellipse(60f, 28f, 7f, 7f, Palette.Parchment);
        moon.Shade();
        c.Stamp(moon, 0, 0);
        c.PaintRect(63, 22, 66, 25, Color.Lerp(SkyTop, Dawn, 0.2f));

        CloudLayer(c, 62, 9, 14, 0.55f, 2);
        CloudLayer(c, 78, 8, 11, 0.78f, 3);
        CloudLayer(c, 94, 6, 9, 1f, 4);
        // The floor dims towards the foot, where the bubble and the button stand.
        for (int y = Horizon + 10; y < SkyHeight; y++)
        {
            float t = (y - Horizon - 10f) / (SkyHeight - Horizon - 10f);
            c.PaintRect(0, y, SkyWidth - 1, y, new Color(FloorBottom.R, FloorBottom.G, FloorBottom.B, (int)(255 * MathF.Min(1f, 0.35f + t * 0.8f))));
        }
        return c.ToSprite("sky_band", pixelsPerUnit: 1f);
    }

    // A row of round cloud tops along y, filled down to the foot; darker further back. Drawn three widths wide and
    // cut from the middle, so the shading sees the wrapped neighbours and leaves no line at the edges.
    static void CloudLayer(PixelCanvas c, int y, int count, int radius, float light, int seed)
    {
        var layer = new PixelCanvas(SkyWidth * 3, SkyHeight);
        var ramp = Cloud.Scaled(light);
        int step = SkyWidth / count;
        for (int i = 0; i < count; i++)
        {
            int h = Variation.Hash(seed * 101 + i, 17);
            float cx = i * step + h % (step / 2), r = radius * (0.7f + h / 7 % 5 * 0.12f), cy = y + h / 3 % 5;
            for (int copy = 0; copy < 3; copy++)
            {
                float x = cx + copy * SkyWidth;
                layer.Ellipse(x, cy, r * 1.5f, r, ramp);
                layer.Ellipse(x + r, cy + r * 0.4f, r, r * 0.7f, ramp);
            }
        }
        layer.Rect(0, y + radius / 2, SkyWidth * 3 - 1, SkyHeight - 1, ramp);
        layer.Shade();
        c.Stamp(layer, -SkyWidth, 0);
    }

    public const int NarratorWidth = 32, NarratorHeight = 48;

    /// <summary>The narrator: a goddess in a white robe with a halo and a staff, floating, facing the speech bubble.</summary>
    public static Sprite Narrator()
    {
        var c = new PixelCanvas(NarratorWidth, NarratorHeight);
        var robe = Palette.ClothWhite;
        var hair = Ramp.Hsv(44, 0.45f, 0.95f);
        var skin = Palette.SkinElf;

        // Hair falling behind the shoulders first, so the robe and the face sit over it.
        c.Polygon(hair, (10f, 8f), (22f, 8f), (24f, 24f), (8f, 24f));
        c.Shade();
        // The robe widens to a hem that fades into the clouds.
        c.Polygon(robe, (12f, 17f), (20f, 17f), (26f, 44f), (6f, 44f));
        c.Rect(11, 17, 21, 20, robe);
        c.Shade();
        c.Rect(15, 18, 16, 40, Palette.Gold, Ramp.Light);
        c.Rect(12, 25, 20, 26, Palette.Gold);
        c.Shade();
        // The sleeve of the arm that holds the staff, and the hand.
        c.Rect(6, 20, 9, 27, robe);
        c.Shade();
        c.Rect(6, 27, 8, 29, skin);
        c.Shade();
        // Head and face.
        c.Ellipse(16f, 11f, 5.5f, 6f, skin);
        c.Shade();
        c.Rect(10, 5, 21, 8, hair);
        c.Rect(10, 8, 11, 14, hair);
        c.Rect(20, 8, 21, 14, hair);
        c.Shade();
        c.Paint(14, 11, Palette.Ink);
        c.Paint(18, 11, Palette.Ink);
        c.Paint(16, 14, new Color(200, 110, 110));
        c.Outline();

        // The staff with its gem, the halo and the glow, which need no outline.
        c.PaintRect(5, 9, 5, 44, Palette.PaleWood[Ramp.Mid]);
        c.PaintRect(4, 9, 4, 44, Palette.PaleWood[Ramp.Shadow]);
        c.Glow(5f, 7f, 4.5f, new Color(160, 230, 255, 160));
        c.PaintRect(4, 6, 6, 8, Palette.Aqua[Ramp.Light]);
        c.Paint(5, 6, Palette.Glint);
        for (int x = 11; x <= 21; x++)
        {
            c.Paint(x, 2, Palette.Gold[Ramp.Highlight]);
            if (x is 11 or 21) c.Paint(x, 3, Palette.Gold[Ramp.Light]);
        }
        for (int x = 6; x <= 26; x++)
            c.Paint(x, 45 + (x + 1) % 2, new Color(240, 230, 248, 120));
        return c.ToSprite("narrator");
    }

    /// <summary>The speech bubble, drawn as a nine-slice: parchment inside a dark rounded rim.</summary>
    public static Sprite Bubble()
    {
        const int N = 16;
        var c = new PixelCanvas(N, N);
        var ink = Palette.Ink;
        var paper = Palette.Parchment;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                int dx = Math.Min(x, N - 1 - x), dy = Math.Min(y, N - 1 - y);
                // Corners cut on a small round.
                if (dx + dy < 2) continue;
                bool rim = dx == 0 || dy == 0 || dx + dy == 2;
                c.Paint(x, y, rim ? ink : dy == 1 && y > N / 2 ? paper[Ramp.Shadow] : paper[Ramp.Light]);
            }
        return c.ToSprite("bubble");
    }

    /// <summary>The bubble's tail, pointing up and to the left at who speaks.</summary>
    public static Sprite BubbleTail()
    {
        const int N = 12;
        var c = new PixelCanvas(N, N);
        for (int y = 0; y < N; y++)
        {
            // A wedge from the top left corner, widening to the bubble's rim at the bottom.
            int from = y / 2, to = y;
            for (int x = from; x <= to; x++)
                c.Paint(x, y, x == from || x == to ? Palette.Ink : Palette.Parchment[Ramp.Light]);
        }
        return c.ToSprite("bubble_tail");
    }

    public const int TitleWidth = 120, TitleHeight = 40;

    /// <summary>The game's name in gold over a crescent moon, for the boot screen.</summary>
    public static Sprite Title()
    {
        var c = new PixelCanvas(TitleWidth, TitleHeight);
        c.Glow(60f, 14f, 26f, new Color(150, 120, 255, 70));
        var moon = new PixelCanvas(TitleWidth, TitleHeight);
        moon.Ellipse(60f, 12f, 10f, 10f, Palette.Gold);
        moon.Shade();
        // A round bite out of its upper right leaves a crescent.
        for (int y = 0; y < TitleHeight; y++)
            for (int x = 0; x < TitleWidth; x++)
            {
                float dx = x + 0.5f - 65f, dy = y + 0.5f - 9f;
                if (dx * dx + dy * dy < 81f) moon.Erase(x, y);
            }
        c.Stamp(moon, 0, 0);

        const string name = "VARNQUIST";
        const int scale = 3;
        int width = PixelFont.Measure(name) * scale;
        int left = (TitleWidth - width) / 2, top = 19;
        var word = new PixelCanvas(TitleWidth, TitleHeight);
        for (int row = 0; row < PixelFont.GlyphHeight * scale; row++)
        {
            // Gold lit from above, deeper towards the feet of the letters.
            var gold = Palette.Gold[row < 4 ? Ramp.Highlight : row < 9 ? Ramp.Light : Ramp.Mid];
            var line = new PixelCanvas(TitleWidth, TitleHeight);
            PixelFont.Draw(line, name, left, top, gold, scale);
            for (int x = 0; x < TitleWidth; x++)
                if (line.GetColor(x, top + row).A > 0) word.Paint(x, top + row, gold);
        }
        word.Outline(diagonals: true);
        // A drop shadow one pixel down and right.
        for (int y = TitleHeight - 2; y >= 0; y--)
            for (int x = TitleWidth - 2; x >= 0; x--)
                if (word.GetColor(x, y).A > 0) c.Paint(x + 1, y + 1, new Color(10, 6, 24, 200));
        c.Stamp(word, 0, 0);
        return c.ToSprite("title", pixelsPerUnit: 1f);
    }
}
