using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The 32 x 32 icons of skills, artifacts and Devote entries: a symbol ringed with a dark outline on a rounded
/// tile whose colour tells the element, lit from the top left like everything else.
/// </summary>
public static class IconArt
{
    const int S = 32;

    /// <summary>Skill icons by name below "Texture/Skill/".</summary>
    public static readonly string[] SkillIcons =
    [
        "skill_58", "33_Critical_strike", "Warriorskill_06", "22_Big_Light_arrow", "01_fire_arrow", "skill_46",
        "Shamanskill_34", "Mageskill_07", "25_bow_shot", "Mageskill_20", "Shamanskill_43", "13_dead_shadow",
    ];

    /// <summary>Artifact icons by name below "Texture/Artifacts/".</summary>
    public static readonly string[] ArtifactIcons = ["002", "003", "004", "005", "006", "007", "ev004", "ev005", "ev006", "ev007"];

    public static Sprite Skill(string name)
    {
        var (tile, draw) = name switch
        {
            "skill_58" => (Ramp.Hsv(20, 0.55f, 0.55f), (Action<PixelCanvas>)Fist),
            "33_Critical_strike" => (Ramp.Hsv(220, 0.5f, 0.5f), SlashArc),
            "Warriorskill_06" => (Ramp.Hsv(200, 0.45f, 0.5f), RoundSlash),
            "22_Big_Light_arrow" => (Ramp.Hsv(185, 0.5f, 0.5f), Wave),
            "01_fire_arrow" => (Ramp.Hsv(8, 0.65f, 0.5f), FireBall),
            "skill_46" => (Ramp.Hsv(320, 0.5f, 0.45f), Beam),
            "Shamanskill_34" => (Ramp.Hsv(300, 0.55f, 0.4f), Blast),
            "Mageskill_07" => (Ramp.Hsv(250, 0.55f, 0.45f), Bolt),
            "25_bow_shot" => (Ramp.Hsv(100, 0.45f, 0.45f), BowShot),
            "Mageskill_20" => (Ramp.Hsv(205, 0.6f, 0.55f), Crystal),
            "Shamanskill_43" => (Ramp.Hsv(160, 0.45f, 0.45f), Tornado),
            "13_dead_shadow" => (Ramp.Hsv(270, 0.4f, 0.3f), Shade),
            _ => (Ramp.Hsv(44, 0.6f, 0.55f), (Action<PixelCanvas>)Coins),
        };
        return Icon(name, tile, draw, false);
    }

    public static Sprite Artifact(string name)
    {
        var (tile, draw) = name switch
        {
            "002" => (Ramp.Hsv(20, 0.5f, 0.5f), (Action<PixelCanvas>)ClawNecklace),
            "003" => (Ramp.Hsv(170, 0.45f, 0.5f), c => Boots(c, false)),
            "004" => (Ramp.Hsv(0, 0.5f, 0.45f), c => Potion(c, Palette.Ruby)),
            "005" => (Ramp.Hsv(25, 0.6f, 0.5f), FlameLeaf),
            "006" => (Ramp.Hsv(215, 0.35f, 0.45f), c => Cuirass(c, Palette.Steel)),
            "007" => (Ramp.Hsv(120, 0.45f, 0.35f), c => Potion(c, Palette.Emerald)),
            "ev004" => (Ramp.Hsv(280, 0.55f, 0.4f), c => Potion(c, Palette.Amethyst)),
            "ev005" => (Ramp.Hsv(10, 0.65f, 0.45f), FirePearl),
            "ev006" => (Ramp.Hsv(200, 0.6f, 0.5f), c => Cuirass(c, Palette.Ice)),
            _ => (Ramp.Hsv(45, 0.55f, 0.45f), c => Boots(c, true)),
        };
        return Icon(name, tile, draw, name.StartsWith("ev", StringComparison.Ordinal));
    }

    /// <summary>The Devote list's race entries: a bust seen from the front.</summary>
    public static Sprite RaceEntry() => Icon("equip_temp", Ramp.Hsv(230, 0.3f, 0.5f), Bust, false);

    /// <summary>An icon tile; evolution artifacts get a golden rim.</summary>
    static Sprite Icon(string name, Ramp tile, Action<PixelCanvas> draw, bool golden)
    {
        var c = new PixelCanvas(S, S);
        var rim = golden ? Palette.Gold : tile.Scaled(0.55f);
        RoundRect(c, 0, 0, S - 1, S - 1, rim[Ramp.Mid]);
        RoundRect(c, 1, 1, S - 2, S - 2, golden ? Palette.Gold[Ramp.Light] : tile[Ramp.Shadow]);
        for (int y = 2; y < S - 2; y++)
            for (int x = 2; x < S - 2; x++)
            {
                // A diagonal gradient from the lit corner.
                float t = (x + y) / (2f * S);
                c.Paint(x, y, Color.Lerp(tile[Ramp.Light], tile[Ramp.Shadow], t));
            }
        var symbol = new PixelCanvas(S, S);
        draw(symbol);
        symbol.Outline();
        c.Stamp(symbol, 0, 0);
        return c.ToSprite(name);
    }

    public static void RoundRect(PixelCanvas c, int x0, int y0, int x1, int y1, Color col)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                bool corner = (x == x0 || x == x1) && (y == y0 || y == y1);
                if (!corner) c.Paint(x, y, col);
            }
    }

    static void Fist(PixelCanvas c)
    {
        var skin = Palette.SkinHuman;
        c.Rect(10, 10, 21, 20, skin);
        c.Shade();
        for (int i = 0; i < 4; i++) c.Rect(10 + i * 3, 8, 12 + i * 3, 11, skin);
        c.Shade();
        c.Rect(8, 13, 11, 19, skin);
        c.Rect(13, 21, 20, 25, Palette.ClothRed);
        c.Shade();
        for (int i = 1; i < 4; i++) c.PaintRect(9 + i * 3, 9, 9 + i * 3, 12, skin.Outline);
        foreach (var y in new[] { 10, 15, 20 }) c.PaintRect(23, y, 27, y, new Color(255, 255, 255, 200));
    }

    /// <summary>A sword caught mid-swing: the blade up to the right and the crescent its tip has just cut through the air.</summary>
    static void SlashArc(PixelCanvas c)
    {
        // Speed lines the blade leaves behind it round the hand: three thin arcs that start just clear of the blade
        // and fade the further back they were cut, on the side the swing came from only.
        const float hx = 7.5f, hy = 24.5f;
        foreach (var (radius, length) in new[] { (19.5f, 0.9f), (15.5f, 0.75f), (11.5f, 0.55f) })
            for (int y = 1; y < S - 1; y++)
                for (int x = 1; x < S - 1; x++)
                {
                    float dx = x + 0.5f - hx, dy = y + 0.5f - hy, d = MathF.Sqrt(dx * dx + dy * dy);
                    float off = (-52f - MathF.Atan2(dy, dx) * 180f / MathF.PI) / (110f * length);
                    if (off < 0f || off >= 1f || MathF.Abs(d - radius) > 1.1f * (1f - off) + 0.3f) continue;
                    var col = Palette.Wing[off < 0.35f ? Ramp.Highlight : Ramp.Light];
                    c.Paint(x, y, new Color(col, (int)(235 - 175 * off)));
                }
        // The blade: two pixels wide, narrowing to its point, with a bright edge.
        c.Line(10, 21, 21, 10, Palette.Steel, 2);
        c.Line(21, 10, 23, 8, Palette.Steel, 1);
        c.Shade();
        for (int i = 0; i < 10; i++) c.Paint(11 + i, 19 - i, Palette.Steel[Ramp.Highlight]);
        c.Line(6, 19, 12, 25, Palette.Gold, 2);
        c.Shade();
        c.Line(5, 25, 8, 22, Palette.Leather, 2);
        c.Shade();
        c.Sphere(4.5f, 26.5f, 1.8f, 1.8f, Palette.Gold);
        c.Shade();
    }

    static void RoundSlash(PixelCanvas c)
    {
        c.Arc(16f, 16f, 12f, 8.5f, Palette.Wing, a => a < 2.2f || a > 2.9f);
        c.Shade();
        c.Polygon(Palette.Wing, (2f, 12f), (10f, 5f), (10f, 14f));
        c.Shade();
        c.Sphere(16f, 16f, 3f, 3f, Palette.Steel);
        c.Shade();
    }

    static void Wave(PixelCanvas c)
    {
        c.Arc(6f, 16f, 18f, 14f, Palette.Ice, a => a > -0.95f && a < 0.95f);
        c.Arc(2f, 16f, 16f, 13.5f, Palette.Wing, a => a > -0.8f && a < 0.8f);
        c.Shade();
    }

    static void FireBall(PixelCanvas c)
    {
        c.Polygon(Palette.Fire, (20f, 8f), (30f, 4f), (24f, 14f), (29f, 20f), (18f, 22f));
        c.Shade();
        c.Sphere(15f, 17f, 7f, 7f, Palette.Fire);
        c.Shade();
    }

    static void Beam(PixelCanvas c)
    {
        c.Rect(3, 14, 28, 18, Palette.Laser, Ramp.Light);
        c.Rect(3, 15, 28, 17, Palette.Laser, Ramp.Highlight);
        c.Sphere(6f, 16f, 4f, 4f, Palette.Laser);
        c.Shade();
    }

    static void Blast(PixelCanvas c)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.Line(16, 16, 16 + MathF.Cos(a) * 13, 16 + MathF.Sin(a) * 13, Palette.Laser, 2, Ramp.Light);
        }
        c.Sphere(16f, 16f, 7f, 7f, Palette.Laser);
        c.Shade();
    }

    static void Bolt(PixelCanvas c)
    {
        c.Polygon(Palette.Spark, (18f, 3f), (9f, 17f), (15f, 17f), (11f, 29f), (23f, 13f), (17f, 13f), (22f, 3f));
        c.Shade();
    }

    static void BowShot(PixelCanvas c)
    {
        c.Arc(22f, 16f, 13f, 11.5f, Palette.Wood, a => a > 1.9f || a < -1.9f);
        c.Shade();
        c.Line(11, 6, 11, 26, Palette.ClothWhite);
        c.Line(5, 16, 28, 16, Palette.PaleWood);
        c.Shade();
        c.Polygon(Palette.Steel, (28f, 16f), (24f, 13f), (24f, 19f));
        c.Polygon(Palette.ClothRed, (4f, 13f), (7f, 16f), (4f, 19f), (6f, 16f));
        c.Shade();
    }

    static void Crystal(PixelCanvas c)
    {
        c.Polygon(Palette.Ice, (16f, 3f), (23f, 12f), (20f, 28f), (12f, 28f), (9f, 12f));
        c.Shade();
        c.Polygon(Palette.Ice, (7f, 14f), (11f, 20f), (9f, 27f), (5f, 22f));
        c.Polygon(Palette.Ice, (25f, 14f), (27f, 22f), (23f, 27f), (21f, 20f));
        c.Shade();
        c.PaintRect(14, 8, 14, 18, Palette.Glint);
    }

    static void Tornado(PixelCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            float w = 12f - i * 1.8f, y = 6f + i * 4f;
            c.Ellipse(16f + (i % 2 == 0 ? -1 : 1) * i * 0.6f, y, w, 2.2f, i % 2 == 0 ? Palette.Wind : Palette.Wing);
        }
        c.Shade();
    }

    static void Shade(PixelCanvas c)
    {
        c.Ellipse(16f, 27f, 10f, 2.5f, Palette.Shadow, Ramp.Shadow);
        c.Shade();
        c.Polygon(Palette.Shadow, (16f, 5f), (23f, 12f), (24f, 27f), (8f, 27f), (9f, 12f));
        c.Shade();
        c.Paint(13, 12, new Color(180, 120, 255));
        c.Paint(18, 12, new Color(180, 120, 255));
    }

    static void Coins(PixelCanvas c)
    {
        PickupArt.DrawCoin(c, 12f, 19f, 7f);
        PickupArt.DrawCoin(c, 20f, 13f, 7f);
    }

    static void ClawNecklace(PixelCanvas c)
    {
        c.Arc(16f, 8f, 11f, 10f, Palette.Leather, a => a > 0.2f && a < 2.9f);
        c.Shade();
        for (int i = 0; i < 3; i++)
        {
            float x = 10f + i * 6f;
            c.Polygon(Palette.Bone, (x - 2f, 16f - (i == 1 ? 0 : 2)), (x + 2f, 16f - (i == 1 ? 0 : 2)), (x, 27f - (i == 1 ? 0 : 3)));
        }
        c.Shade();
    }

    static void Boots(PixelCanvas c, bool piercing)
    {
        var m = piercing ? Palette.Gold : Palette.ClothGreen;
        c.Rect(11, 8, 18, 22, m);
        c.Rect(11, 20, 24, 26, m);
        c.Shade();
        c.Rect(10, 8, 19, 10, Palette.Leather);
        c.Shade();
        if (piercing)
        {
            c.Polygon(Palette.Steel, (24f, 21f), (30f, 23.5f), (24f, 26f));
            c.Shade();
        }
        else
        {
            c.Polygon(Palette.ClothWhite, (18f, 11f), (28f, 6f), (24f, 12f), (27f, 14f), (19f, 16f));
            c.Shade();
        }
    }

    static void Potion(PixelCanvas c, Ramp liquid)
    {
        c.Sphere(16f, 20f, 8f, 8f, Palette.Ice);
        c.Shade();
        c.Ellipse(16f, 21.5f, 6.5f, 5.8f, liquid);
        c.Shade();
        c.Rect(13, 7, 18, 12, Palette.Ice);
        c.Rect(12, 4, 19, 6, Palette.Wood);
        c.Shade();
        c.Paint(12, 17, Palette.Glint);
        c.Paint(12, 18, Palette.Glint);
    }

    static void FlameLeaf(PixelCanvas c)
    {
        c.Polygon(Palette.ClothGreen, (6f, 26f), (10f, 12f), (22f, 5f), (25f, 8f), (20f, 20f));
        c.Shade();
        c.Line(7, 25, 21, 8, Palette.ClothGreen.Scaled(0.7f));
        c.Shade();
        c.Polygon(Palette.Fire, (17f, 16f), (22f, 3f), (26f, 12f), (25f, 18f));
        c.Shade();
    }

    static void Cuirass(PixelCanvas c, Ramp m)
    {
        c.Polygon(m, (7f, 8f), (12f, 6f), (16f, 9f), (20f, 6f), (25f, 8f), (24f, 16f), (22f, 27f), (10f, 27f), (8f, 16f));
        c.Shade();
        c.Sphere(8f, 10f, 3f, 3f, m);
        c.Sphere(24f, 10f, 3f, 3f, m);
        c.Shade();
        c.PaintRect(16, 12, 16, 24, m[Ramp.Shadow]);
    }

    static void FirePearl(PixelCanvas c)
    {
        c.Polygon(Palette.Fire, (8f, 22f), (10f, 6f), (16f, 12f), (20f, 3f), (24f, 22f));
        c.Shade();
        c.Sphere(16f, 19f, 7f, 7f, Palette.Ruby);
        c.Shade();
    }

    /// <summary>
    /// The race entry, one picture for every race that Devote unlocks: an elf with long fair hair and pointed ears
    /// and, in front of her, a helmeted dwarf with a broad beard.
    /// </summary>
    static void Bust(PixelCanvas c)
    {
        // The elf, behind: hair falling past her shoulders, a green tunic.
        c.Ellipse(11f, 13f, 6.5f, 7.5f, Palette.ClothYellow);
        c.Shade();
        c.Ellipse(11f, 27.5f, 8f, 6f, Palette.ClothGreen);
        c.Shade();
        c.Polygon(Palette.SkinElf, (6.5f, 11f), (2.5f, 8f), (6.5f, 14f));
        c.Polygon(Palette.SkinElf, (15.5f, 11f), (19f, 8f), (15.5f, 14f));
        c.Sphere(11f, 12.5f, 4.6f, 5f, Palette.SkinElf);
        c.Shade();
        // Her fringe over the brow, parted in the middle, the eyes left free below it.
        c.Polygon(Palette.ClothYellow, (6f, 11f), (6.5f, 7f), (11f, 5.5f), (15.5f, 7f), (16f, 11f), (13.5f, 9f), (11f, 10f), (8.5f, 9f));
        c.Shade();
        c.Paint(9, 12, Palette.Ink);
        c.Paint(13, 12, Palette.Ink);
        c.Paint(9, 13, new Color(60, 140, 90));
        c.Paint(13, 13, new Color(60, 140, 90));
        c.Paint(11, 15, Palette.SkinElf.Outline);

        // The dwarf, in front: an iron helmet with a nose guard, a great beard over a red coat.
        var dwarf = new PixelCanvas(S, S);
        dwarf.Ellipse(22f, 29f, 9f, 5f, Palette.ClothRed);
        dwarf.Shade();
        dwarf.Sphere(22f, 16f, 5.2f, 5f, Palette.SkinDwarf);
        dwarf.Shade();
        var beard = Ramp.Hsv(22, 0.62f, 0.66f);
        dwarf.Polygon(beard, (16.5f, 17.5f), (19.5f, 19f), (24.5f, 19f), (27.5f, 17.5f), (27f, 24f), (22f, 29f), (17f, 24f));
        dwarf.Shade();
        dwarf.PaintRect(19, 16, 19, 17, Palette.Ink);
        dwarf.PaintRect(24, 16, 24, 17, Palette.Ink);
        var helmet = new PixelCanvas(S, S);
        helmet.Sphere(22f, 14f, 6.2f, 6f, Palette.Steel);
        helmet.EraseRect(0, 14, S - 1, S - 1);
        helmet.Rect(15, 13, 28, 14, Palette.Bronze);
        helmet.Rect(21, 14, 22, 18, Palette.Steel);
        helmet.Shade();
        dwarf.Stamp(helmet, 0, 0);
        // The beard's braid and a glint on the helmet.
        dwarf.PaintRect(22, 23, 22, 27, beard[Ramp.Shadow]);
        dwarf.Paint(19, 10, Palette.Glint);
        dwarf.Outline();
        c.Outline();
        c.Stamp(dwarf, 0, 0);
    }

    // ---- small pieces of the interface ----

    /// <summary>The lock shown for entries not yet unlocked, at the 80 x 110 shape it is displayed at.</summary>
    public static Sprite Lock()
    {
        var c = new PixelCanvas(24, 33);
        RoundRect(c, 0, 0, 23, 32, new Color(40, 36, 56));
        RoundRect(c, 1, 1, 22, 31, new Color(62, 56, 84));
        var sym = new PixelCanvas(24, 33);
        sym.Arc(12f, 13f, 6f, 3.5f, Palette.Steel, a => a < 0f);
        sym.Rect(6, 13, 8, 15, Palette.Steel);
        sym.Rect(16, 13, 18, 15, Palette.Steel);
        sym.Shade();
        sym.Rect(4, 15, 19, 26, Palette.Gold);
        sym.Shade();
        sym.PaintRect(11, 19, 12, 22, Palette.Ink);
        sym.Outline();
        c.Stamp(sym, 0, 0);
        return c.ToSprite("common_item_lock");
    }

    /// <summary>A stage star, gold: the stage list tints it white once earned and dark while missing.</summary>
    public static Sprite Star()
    {
        var c = new PixelCanvas(32, 32);
        var points = new (float X, float Y)[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? 15f : 6.5f;
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = (16f + radius * MathF.Cos(angle), 17f + radius * MathF.Sin(angle));
        }
        c.Polygon(Palette.Gold, points);
        c.Shade();
        c.Outline();
        return c.ToSprite("star");
    }

    /// <summary>The round level badge: red once a skill or artifact is at its cap, blue before.</summary>
    public static Sprite Badge(string name, bool red)
    {
        var c = new PixelCanvas(16, 16);
        c.Sphere(8f, 8f, 7f, 7f, red ? Ramp.Hsv(356, 0.8f, 0.9f) : Ramp.Hsv(220, 0.7f, 0.8f));
        c.Shade();
        c.Outline();
        return c.ToSprite(name);
    }

    /// <summary>The "MAX" mark shown in place of the level number at the cap.</summary>
    public static Sprite MaxMark()
    {
        var c = new PixelCanvas(15, 9);
        PixelFont.Draw(c, "MAX", 2, 2, Palette.White);
        c.Outline(true);
        return c.ToSprite("max");
    }
}
