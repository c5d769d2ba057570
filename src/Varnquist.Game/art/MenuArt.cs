using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Frames, panels, buttons, tabs, the roulette and the login-bonus tiles of the menus.</summary>
public static class MenuArt
{
    /// <summary>Item grades 1 to 4 by colour: plain, green, blue, gold.</summary>
    static readonly Ramp[] Grades = [Ramp.Hsv(30, 0.15f, 0.55f), Ramp.Hsv(130, 0.6f, 0.7f), Ramp.Hsv(210, 0.7f, 0.85f), Ramp.Hsv(44, 0.8f, 0.95f)];

    /// <summary>A grade frame behind an item picture ("shadow"), or the one drawn in front of it ("frontShadow").</summary>
    public static Sprite GradeFrame(int grade, bool front)
    {
        const int N = 36;
        var g = Grades[grade - 1];
        var c = new PixelCanvas(N, N);
        if (!front)
        {
            for (int y = 1; y < N - 1; y++)
                for (int x = 1; x < N - 1; x++)
                {
                    float dx = (x - N / 2f) / (N / 2f), dy = (y - N / 2f) / (N / 2f);
                    float t = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                    c.Paint(x, y, Color.Lerp(PixelCanvas.Darken(g[Ramp.Light], 0.8f), new Color(30, 26, 42), t * 0.9f));
                }
        }
        IconArt.RoundRect(c, 0, 0, N - 1, 0, g[Ramp.Light]);
        IconArt.RoundRect(c, 0, N - 1, N - 1, N - 1, g[Ramp.Shadow]);
        IconArt.RoundRect(c, 0, 0, 0, N - 1, g[Ramp.Light]);
        IconArt.RoundRect(c, N - 1, 0, N - 1, N - 1, g[Ramp.Shadow]);
        c.PaintRect(1, 1, N - 2, 1, g[Ramp.Highlight]);
        c.PaintRect(1, 1, 1, N - 2, g[Ramp.Mid]);
        if (grade >= 3)
            foreach (var (x, y) in new[] { (2, 2), (N - 3, 2), (2, N - 3), (N - 3, N - 3) })
                c.Paint(x, y, Palette.Glint);
        return c.ToSprite((front ? "frontShadow" : "shadow") + grade);
    }

    /// <summary>A framed panel of any size: dark inside, a lit top-left bevel and a shaded bottom-right one.</summary>
    public static PixelCanvas Panel(int w, int h, Ramp r)
    {
        var c = new PixelCanvas(w, h);
        IconArt.RoundRect(c, 0, 0, w - 1, h - 1, r.Outline);
        IconArt.RoundRect(c, 1, 1, w - 2, h - 2, r[Ramp.Light]);
        c.PaintRect(2, h - 2, w - 3, h - 2, r[Ramp.Shadow]);
        c.PaintRect(w - 2, 2, w - 2, h - 3, r[Ramp.Shadow]);
        for (int y = 2; y < h - 2; y++)
            c.PaintRect(2, y, w - 3, y, Color.Lerp(r[Ramp.Mid], r[Ramp.Shadow], y / (float)h));
        return c;
    }

    /// <summary>The shop and stage rows: plain, or with a blue ("best") or red ("popular") ribbon.</summary>
    public static Sprite ShopFrame(string name, Ramp? ribbon)
    {
        var c = Panel(120, 48, Palette.PanelNavy);
        if (ribbon != null)
        {
            var band = new PixelCanvas(120, 48);
            band.Polygon(ribbon, (2f, 14f), (14f, 2f), (24f, 2f), (2f, 24f));
            band.Shade();
            c.Stamp(band, 0, 0);
            c.Paint(6, 14, Palette.Glint);
        }
        return c.ToSprite(name);
    }

    public static Sprite MissionFrame(string name, Ramp r)
    {
        var c = Panel(40, 40, r);
        c.PaintRect(4, 4, 35, 35, new Color(20, 16, 30, 110));
        return c.ToSprite(name);
    }

    public static Sprite PlainPanel() => Panel(64, 64, Palette.PanelWood).ToSprite("panel");

    /// <summary>The dark screen behind a popup, stretched over the whole canvas.</summary>
    public static Sprite ScreenDimmed()
    {
        var c = new PixelCanvas(4, 4);
        c.PaintRect(0, 0, 3, 3, new Color(8, 6, 16, 170));
        return c.ToSprite("screen_dimmed");
    }

    public static Sprite Button(string name, Ramp r)
    {
        var c = Panel(48, 16, r);
        c.PaintRect(2, 2, 45, 3, r[Ramp.Highlight]);
        return c.ToSprite(name);
    }

    /// <summary>The home tabs' icons: a crossed sword for the stage list, an arrow for upgrades, a bag for the shop.</summary>
    public static Sprite Tab(string name)
    {
        var c = new PixelCanvas(24, 24);
        switch (name)
        {
            case "tab_dungeon":
                c.Line(4, 19, 18, 5, Palette.Steel, 2);
                c.Line(19, 19, 5, 5, Palette.Steel, 2);
                c.Shade();
                c.Rect(3, 17, 6, 20, Palette.Gold);
                c.Rect(17, 17, 20, 20, Palette.Gold);
                break;
            case "tab_upgrade":
                c.Polygon(Palette.ClothGreen, (12f, 2f), (21f, 11f), (16f, 11f), (16f, 21f), (8f, 21f), (8f, 11f), (3f, 11f));
                break;
            default:
                c.Ellipse(12f, 15f, 8f, 7f, Palette.Leather);
                c.Shade();
                c.Rect(8, 5, 15, 8, Palette.Leather);
                c.Shade();
                PickupArt.DrawCoin(c, 12f, 15f, 3.5f);
                break;
        }
        c.Shade();
        c.Outline();
        return c.ToSprite(name);
    }

    /// <summary>The gold shop's offers 1 to 6: ever larger heaps of coins.</summary>
    public static Sprite GoldOffer(int id)
    {
        var c = new PixelCanvas(32, 32);
        int coins = id switch { 1 => 1, 2 => 3, 3 => 5, 4 => 7, 5 => 9, _ => 12 };
        for (int i = 0; i < coins; i++)
        {
            int row = i < 4 ? 0 : i < 7 ? 1 : i < 9 ? 2 : 3;
            int inRow = i - (row switch { 0 => 0, 1 => 4, 2 => 7, _ => 9 });
            int perRow = row switch { 0 => Math.Min(coins, 4), 1 => Math.Min(coins - 4, 3), 2 => Math.Min(coins - 7, 2), _ => coins - 9 };
            float x = 16f + (inRow - (perRow - 1) / 2f) * 7f, y = 25f - row * 5f;
            if (coins == 1) y = 16f;
            PickupArt.DrawCoin(c, x, y, coins == 1 ? 8f : 4.5f);
        }
        if (id >= 5) c.Glow(16f, 14f, 14f, new Color(255, 240, 160, 60));
        c.Outline();
        return c.ToSprite("gold" + id);
    }

    public const int WheelSize = 96, PrizeRadius = 32;

    /// <summary>
    /// The prize wheel's back: a segment for each prize, gems pink and coins gold, with its rim and hub. The wheel
    /// turns counter-clockwise by its angle, so the segment of resting angle a lies a degrees clockwise from the top,
    /// where the pointer stands.
    /// </summary>
    public static Sprite Wheel()
    {
        const int N = WheelSize;
        float cx = N / 2f, cy = N / 2f, r = N / 2f - 1;
        var prizes = RouletteMenu.Prizes;
        var c = new PixelCanvas(N, N);
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > r) continue;
                float clockwise = (MathF.Atan2(dx, -dy) * 180f / MathF.PI + 360f + 22.5f) % 360f;
                int seg = (int)(clockwise / 45f);
                var prize = prizes[seg];
                var tone = prize.Gems ? Ramp.Hsv(315, 0.45f, 0.75f) : seg % 2 == 0 ? Ramp.Hsv(44, 0.55f, 0.9f) : Ramp.Hsv(30, 0.55f, 0.8f);
                Color col = d > r - 3 ? Palette.Gold[d > r - 1.5f ? Ramp.Shadow : Ramp.Light]
                    : clockwise % 45f < 1.2f ? Palette.PanelWood[Ramp.Shadow]
                    : tone[d < 10 ? Ramp.Light : Ramp.Mid];
                c.Paint(x, y, col);
            }
        c.Sphere(cx, cy, 6f, 6f, Palette.Gold);
        c.Shade();
        return c.ToSprite("wheel");
    }

    /// <summary>The prizes laid over the wheel's back, each on its segment: a gem or a coin and the amount inside it.</summary>
    public static Sprite WheelPrizes()
    {
        const int N = WheelSize;
        float cx = N / 2f, cy = N / 2f;
        var c = new PixelCanvas(N, N);
        foreach (var (angle, gems, amount) in RouletteMenu.Prizes)
        {
            float a = angle * MathF.PI / 180f;
            float px = cx + MathF.Sin(a) * PrizeRadius, py = cy - MathF.Cos(a) * PrizeRadius;
            var icon = new PixelCanvas(12, 12);
            if (gems)
            {
                icon.Polygon(Ramp.Hsv(315, 0.6f, 0.98f), (3f, 3f), (9f, 3f), (11f, 5f), (6f, 11f), (1f, 5f));
                icon.Shade();
                icon.Paint(4, 4, Palette.Glint);
            }
            else PickupArt.DrawCoin(icon, 6f, 6f, 4.8f);
            icon.Outline();
            c.Stamp(icon, (int)px - 6, (int)py - 6);
            var text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            float tr = PrizeRadius - 13;
            int tx = (int)(cx + MathF.Sin(a) * tr) - PixelFont.Measure(text) / 2, ty = (int)(cy - MathF.Cos(a) * tr) - 2;
            var label = new PixelCanvas(PixelFont.Measure(text) + 2, 7);
            PixelFont.Draw(label, text, 1, 1, Palette.White);
            label.Outline(true);
            c.Stamp(label, tx - 1, ty - 1);
        }
        return c.ToSprite("prizes");
    }

    /// <summary>The advert button's mark: a small screen with a play triangle.</summary>
    public static Sprite Movie()
    {
        var c = new PixelCanvas(24, 24);
        c.PaintRect(2, 4, 21, 18, Palette.Iron[Ramp.Shadow]);
        c.PaintRect(4, 6, 19, 16, new Color(30, 26, 48));
        c.Polygon(Palette.ClothWhite, (9f, 7f), (9f, 16f), (16f, 11.5f));
        c.PaintRect(9, 19, 14, 20, Palette.Iron[Ramp.Mid]);
        c.Outline();
        return c.ToSprite("movie");
    }

    /// <summary>The wheel's pointer, standing over the top of the wheel and pointing down into it.</summary>
    public static Sprite Pointer()
    {
        var c = new PixelCanvas(16, 16);
        c.Polygon(Palette.ClothRed, (1f, 1f), (15f, 1f), (8f, 15f));
        c.Shade();
        c.Sphere(8f, 5f, 2f, 2f, Palette.Gold);
        c.Shade();
        c.Outline();
        return c.ToSprite("pointer", 32f, new Vector2(0.5f, 0f));
    }

    /// <summary>The seven login-bonus days: gems on odd days, coins on even ones, a chest on the seventh.</summary>
    public static Sprite DailyTile(int day)
    {
        var c = Panel(40, 48, day == 7 ? Ramp.Hsv(44, 0.6f, 0.75f) : Palette.PanelNavy);
        var label = $"DAY {day}";
        PixelFont.Draw(c, label, (40 - PixelFont.Measure(label)) / 2, 4, Palette.White);
        var icon = new PixelCanvas(24, 24);
        string amount;
        if (day == 7)
        {
            icon.Stamp(ToCanvas(PickupArt.Chest(3, false)), -4, -6);
            amount = "x1";
        }
        else if (day % 2 == 1)
        {
            icon.Polygon(Ramp.Hsv(315, 0.6f, 0.98f), (6f, 5f), (18f, 5f), (22f, 10f), (12f, 21f), (2f, 10f));
            icon.Shade();
            icon.PaintRect(7, 6, 9, 6, Palette.Glint);
            icon.Outline();
            amount = "x5";
        }
        else
        {
            PickupArt.DrawCoin(icon, 9f, 14f, 6f);
            PickupArt.DrawCoin(icon, 15f, 10f, 6f);
            icon.Outline();
            amount = "x100";
        }
        c.Stamp(icon, 8, 13);
        PixelFont.Draw(c, amount, (40 - PixelFont.Measure(amount)) / 2, 39, Palette.Topaz[Ramp.Highlight]);
        return c.ToSprite("day" + day);
    }

    static PixelCanvas ToCanvas(Sprite s)
    {
        var c = new PixelCanvas(s.Rect.Width, s.Rect.Height);
        for (int y = 0; y < s.Rect.Height; y++)
            for (int x = 0; x < s.Rect.Width; x++)
                c.Paint(x, y, s.Texture.GetPixel(s.Rect.X + x, s.Rect.Y + y));
        return c;
    }
}
