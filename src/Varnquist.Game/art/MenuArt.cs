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

    /// <summary>
    /// The wheel is drawn at about the size it takes on the window and smoothed at its edges, so it stays round and
    /// clean while it turns; a picture of big pixels would shimmer and jag at every angle.
    /// </summary>
    public const int WheelSize = 384, PrizeRadius = 128;

    /// <summary>Where the amounts stand on the wheel, from its centre, in wheel pixels.</summary>
    public const int LabelRadius = 74;

    const int WheelSamples = 4;

    /// <summary>
    /// The prize wheel's back: a segment for each prize, gems pink and coins gold, with its rim, its studs and its
    /// hub. The wheel turns counter-clockwise by its angle, so the segment of resting angle a lies a degrees
    /// clockwise from the top, where the pointer stands.
    /// </summary>
    public static Sprite Wheel()
    {
        var prizes = RouletteMenu.Prizes;
        const float c = WheelSize / 2f, r = WheelSize / 2f - 2f, rim = 16f, hub = 30f;
        var dark = Palette.PanelWood[Ramp.Shadow];
        return Smooth("wheel", (x, y) =>
        {
            float dx = x - c, dy = y - c, d = MathF.Sqrt(dx * dx + dy * dy);
            if (d > r) return Color.Transparent;
            // Lit from the top left, as every picture of the set.
            float lit = d > 0 ? -(dx + dy) / (d * 1.414f) : 0f;
            if (d > r - 2.5f || (d < r - rim + 1.5f && d > r - rim - 1f)) return dark;
            float clockwise = (MathF.Atan2(dx, -dy) * 180f / MathF.PI + 360f + 22.5f) % 360f;
            if (d > r - rim)
            {
                // Studs on the rim at every segment's middle and boundary.
                float stud = (clockwise + 11.25f) % 22.5f - 11.25f;
                float along = stud * MathF.PI / 180f * (r - rim / 2f), across = d - (r - rim / 2f);
                if (along * along + across * across < 16f) return Palette.Steel[along + across < 0 ? Ramp.Highlight : Ramp.Mid];
                return Palette.Gold[lit > 0.35f ? Ramp.Light : lit > -0.35f ? Ramp.Mid : Ramp.Shadow];
            }
            if (d < hub + 2f)
            {
                if (d > hub) return dark;
                float sx = dx / hub, sy = dy / hub, dz = MathF.Sqrt(MathF.Max(0f, 1f - sx * sx - sy * sy));
                float ball = -0.5f * sx - 0.6f * sy + 0.62f * dz;
                return Palette.Gold[ball > 0.78f ? Ramp.Highlight : ball > 0.45f ? Ramp.Light : ball > 0.05f ? Ramp.Mid : Ramp.Shadow];
            }
            // Thin dark lines between the segments, as wide at the rim as at the hub.
            float off = clockwise % 45f;
            float gap = MathF.Min(off, 45f - off) * MathF.PI / 180f * d;
            if (gap < 1.6f) return dark;
            int seg = (int)(clockwise / 45f);
            var tone = prizes[seg].Gems ? Ramp.Hsv(315, 0.45f, 0.78f) : seg % 2 == 0 ? Ramp.Hsv(44, 0.55f, 0.92f) : Ramp.Hsv(30, 0.55f, 0.84f);
            // A band of light along each segment's inner half and its edge to the rim in shade.
            return tone[d > r - rim - 8f ? Ramp.Shadow : d < r * 0.55f ? Ramp.Light : Ramp.Mid];
        });
    }

    /// <summary>The prize pictures laid over the wheel's back, a gem or a coin on each segment; the amounts are texts of their own.</summary>
    public static Sprite WheelPrizes()
    {
        const float c = WheelSize / 2f, icon = 20f;
        var prizes = RouletteMenu.Prizes;
        var gem = Ramp.Hsv(315, 0.6f, 0.98f);
        return Smooth("prizes", (x, y) =>
        {
            // Only the prize of the segment the point lies in can cover it.
            float dx = x - c, dy = y - c;
            int seg = (int)((MathF.Atan2(dx, -dy) * 180f / MathF.PI + 360f + 22.5f) % 360f / 45f);
            foreach (var (angle, gems, _) in prizes)
            {
                if (angle != seg * 45) continue;
                float a = angle * MathF.PI / 180f;
                // The picture's own frame: u across the segment, v outwards from the centre.
                float px = x - (c + MathF.Sin(a) * PrizeRadius), py = y - (c - MathF.Cos(a) * PrizeRadius);
                float u = px * MathF.Cos(a) + py * MathF.Sin(a), v = px * MathF.Sin(a) - py * MathF.Cos(a);
                if (MathF.Abs(u) > icon + 3 || MathF.Abs(v) > icon + 3) continue;
                float lit = -(u - v) / (icon * 1.414f);
                if (gems)
                {
                    // A cut gem: a flat table outwards, its widest girdle, a point towards the hub.
                    const float table = icon * 0.45f;
                    float width = v > 0 ? icon * 0.55f + (table - v) * 0.9f : icon + v;
                    bool inside = v <= table && v >= -icon && MathF.Abs(u) <= width;
                    bool edge = v <= table + 2.5f && v >= -icon - 3f && MathF.Abs(u) <= width + 2.5f;
                    if (inside)
                    {
                        if (v > table - 4f) return gem[Ramp.Highlight];
                        return gem[u < -icon * 0.2f ? Ramp.Light : u > icon * 0.25f ? Ramp.Shadow : Ramp.Mid];
                    }
                    if (edge) return gem.Outline;
                }
                else
                {
                    float d = MathF.Sqrt(u * u + v * v);
                    if (d > icon + 2.5f) continue;
                    if (d > icon) return Palette.Gold.Outline;
                    if (d > icon * 0.68f && d < icon * 0.68f + 2.5f) return Palette.Gold[lit > 0 ? Ramp.Shadow : Ramp.Highlight];
                    if (MathF.Abs(u) < 2f && v > -icon * 0.35f && v < icon * 0.35f) return Palette.Gold[Ramp.Shadow];
                    return Palette.Gold[lit > 0.45f ? Ramp.Highlight : lit > -0.2f ? Ramp.Light : Ramp.Mid];
                }
            }
            return Color.Transparent;
        });
    }

    /// <summary>
    /// A picture of the wheel's size whose edges are smoothed: each pixel the average of a grid of samples, or its
    /// one colour where the grid's four corners agree (inside a shape, which is most of the picture).
    /// </summary>
    static Sprite Smooth(string name, Func<float, float, Color> at)
    {
        const int N = WheelSize, S = WheelSamples;
        const float near = 0.5f / S, far = 1f - 0.5f / S;
        var px = new Color[N * N];
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                var corner = at(x + near, y + near);
                if (corner == at(x + far, y + near) && corner == at(x + near, y + far) && corner == at(x + far, y + far))
                {
                    px[y * N + x] = corner;
                    continue;
                }
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < S; sy++)
                    for (int sx = 0; sx < S; sx++)
                    {
                        var p = at(x + (sx + 0.5f) / S, y + (sy + 0.5f) / S);
                        float w = p.A / 255f;
                        r += p.R * w; g += p.G * w; b += p.B * w; a += w;
                    }
                px[y * N + x] = a <= 0 ? Color.Transparent
                    : new Color((int)(r / a), (int)(g / a), (int)(b / a), (int)(a / (S * S) * 255f));
            }
        var tex = new Texture(N, N) { Name = name };
        tex.SetPixels(px);
        tex.Apply();
        return new Sprite(tex) { Name = name };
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

    /// <summary>The touch pad's knob: a round glassy ball, lit from the top left, that the finger drags.</summary>
    public static Sprite PadKnob()
    {
        var c = new PixelCanvas(24, 24);
        c.Sphere(12f, 12f, 10.5f, 10.5f, Palette.ClothWhite);
        c.Shade();
        // A soft shine towards the light and a rim of shade away from it.
        c.Ellipse(8.5f, 8f, 3f, 2.2f, Palette.ClothWhite, Ramp.Highlight);
        c.Shade();
        c.Outline();
        return c.ToSprite("pad_knob");
    }

    /// <summary>One of the touch pad's four quadrant arrows, pointing to the top left; the pad turns the others.</summary>
    public static Sprite PadArrow()
    {
        var c = new PixelCanvas(12, 12);
        c.Polygon(Palette.ClothWhite, (1f, 1f), (10f, 1f), (7f, 4f), (11f, 8f), (8f, 11f), (4f, 7f), (1f, 10f));
        c.Shade();
        c.Outline();
        return c.ToSprite("pad_arrow");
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
