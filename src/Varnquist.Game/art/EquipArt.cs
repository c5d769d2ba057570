using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The 699 equipment pictures, each on the paper doll's 32 x 32 grid. Every kind has a few base shapes; the
/// picture number picks shape, material and ornament so that no two pictures of a kind are alike.
/// </summary>
public static class EquipArt
{
    // The picture folders and counts are the item generator's, so every item it makes has a picture.
    public static readonly EquipKind[] Kinds = EquipPictureTable.Kinds
        .Select((p, i) => new EquipKind(i + 1, p.Format[..p.Format.IndexOf('/')], p.Count))
        .ToArray();

    /// <summary>The one-handed pictures that are staves, as the weapon table starts the fire ball from them; the others are blades.</summary>
    public static readonly int[] RightStaffNumbers = Enumerable.Range(1, Kinds[0].Count)
        .Where(n => WeaponTable.OneHanded()[$"equip ({n})"] == DataManager.WepType.FireBall)
        .ToArray();

    public enum TwoHanded { Greatsword, Staff, Bow }

    static readonly Dictionary<string, DataManager.WepType> twoHanded = WeaponTable.TwoHanded();

    /// <summary>What two-handed picture n shows, after the skill its weapon table starts: staves the fire ball, bows the arrows, swords the slash.</summary>
    public static TwoHanded TwoHandedKind(int n) => twoHanded.GetValueOrDefault($"equip ({n})") switch
    {
        DataManager.WepType.FireBall => TwoHanded.Staff,
        DataManager.WepType.ShotArrow => TwoHanded.Bow,
        _ => TwoHanded.Greatsword,
    };

    const int S = DollArt.Size;

    public static Sprite Draw(int kbn, int n)
    {
        var kind = Kinds[kbn - 1];
        var c = new PixelCanvas(S, S);
        switch (kbn)
        {
            case 1:
                int staff = Array.IndexOf(RightStaffNumbers, n);
                if (staff >= 0) Staff(c, staff, RightStaffNumbers.Length, false);
                else Sword(c, n - 1 - RightStaffNumbers.Count(s => s < n), kind.Count - RightStaffNumbers.Length);
                break;
            case 2: Shield(c, n, kind.Count); break;
            case 3: TwoHandedWeapon(c, n); break;
            case 4: Hat(c, n, kind.Count); break;
            case 5: Gloves(c, n, kind.Count); break;
            case 6: Armour(c, n, kind.Count); break;
            case 7: Pants(c, n, kind.Count); break;
            case 8: Back(c, n, kind.Count); break;
            case 9: Shoes(c, n, kind.Count); break;
            case 10: Necklace(c, n, kind.Count); break;
            case 11: Ring(c, n, kind.Count); break;
            case 12: FullHelmet(c, n, kind.Count); break;
            default: HeadPiece(c, n); break;
        }
        c.Outline();
        c.HardenAlpha();
        return c.ToSprite(kind.ImgName(n));
    }

    // ---- weapons ----

    // A held weapon leans up and to the left from the hand: k pixels left for every pixel up.
    const int GripX = DollArt.WeaponHandX, GripY = DollArt.HandY;

    /// <summary>Rows t0..t1 above the grip, each a span around the leaning axis; the width function gives (left, right).</summary>
    static void Along(PixelCanvas c, float k, int t0, int t1, Func<int, (float L, float R)> width, Ramp r, float curve = 0, int gx = GripX, int gy = GripY)
    {
        for (int t = t0; t <= t1; t++)
        {
            float bend = t1 > t0 ? curve * MathF.Pow((t - t0) / (float)(t1 - t0), 2) : 0;
            float cx = gx + 0.5f - t * k - bend;
            var (l, rr) = width(t);
            int x0 = (int)MathF.Floor(cx - l), x1 = (int)MathF.Floor(cx + rr - 0.001f);
            for (int x = x0; x <= Math.Max(x0, x1); x++) c.Plot(x, gy - t, r);
        }
    }

    static (float, float) W(float l, float r) => (l, r);

    /// <summary>One of 87 one-handed blades: six shapes, five metals, three ornaments.</summary>
    static void Sword(PixelCanvas c, int index, int count)
    {
        var t = Variation.Traits(index + 1, count, 6, 5, 3);
        int shape = t[0], ornament = t[2];
        var metal = new[] { Palette.Steel, Palette.Iron, Palette.Gold, Palette.Mithril, Palette.Crimson }[t[1]];
        var grip = new[] { Palette.Leather, Palette.DarkWood, Palette.ClothRed, Palette.ClothBlue }[Variation.Hash(index, 3) % 4];
        var guard = t[1] == 2 ? Palette.Bronze : Palette.Gold;
        const float k = 0.5f;
        int len = shape switch { 3 => 9, 4 => 17, 5 => 15, _ => 15 };

        if (shape == 5)
        {
            // Axe: a steeper haft with a crescent head on the far side.
            const float ka = 0.3f;
            Along(c, ka, -2, len, _ => W(0.5f, 0.5f), Palette.Wood);
            c.Shade();
            float hx = GripX + 0.5f - (len - 3) * ka, hy = GripY - len + 3;
            c.Polygon(metal, (hx, hy - 3f), (hx - 5f, hy - 5f), (hx - 6f, hy), (hx - 5f, hy + 5f), (hx, hy + 2f));
            c.Shade();
        }
        else
        {
            float half = shape switch { 1 => 1.5f, 4 => 0.5f, _ => 1f };
            Along(c, k, 3, len, tt => tt >= len - 1 ? W(0.5f, 0.5f) : tt >= len - 3 && half > 1 ? W(1f, 1f) : W(half, half),
                metal, shape == 2 ? 3f : 0f);
            c.Shade();
            // The fuller: a dark groove down the middle of wider blades.
            if (shape == 1)
                for (int tt = 4; tt < len - 3; tt++) c.Paint((int)MathF.Floor(GripX + 0.5f - tt * k), GripY - tt, metal[Ramp.Shadow]);
            Along(c, k, -1, 1, _ => W(0.5f, 0.5f), grip);
            int gw = shape == 3 ? 1 : 2;
            Along(c, k, 2, 2, _ => W(gw + 0.5f, gw + 0.5f), guard);
            if (shape == 4) c.Arc(GripX - 1f, GripY - 1f, 3f, 2f, guard, a => a > 0.3f && a < 2.6f);
            c.Shade();
        }
        c.Sphere(GripX + 1.5f, GripY + 2.5f, 1.2f, 1.2f, guard);
        c.Shade();

        if (ornament == 1) c.Paint(GripX, GripY - 2, Palette.Gems[Variation.Hash(index, 7) % Palette.Gems.Length][Ramp.Light]);
        if (ornament == 2)
        {
            var glow = Palette.Gems[Variation.Hash(index, 11) % Palette.Gems.Length][Ramp.Highlight];
            for (int tt = 5; tt < len - 2; tt += 3) c.Paint((int)MathF.Floor(GripX + 0.5f - tt * k), GripY - tt, glow);
        }
        // The glint on the blade's lit edge.
        c.Paint((int)MathF.Floor(GripX - 0.5f - (len - 4) * k), GripY - len + 4, Palette.Glint);
    }

    /// <summary>A staff or wand with a head that holds a gem; four head shapes by five gems.</summary>
    static void Staff(PixelCanvas c, int index, int count, bool large)
    {
        var t = Variation.Traits(index + 1, count, 4, 5);
        var gem = Palette.Gems[t[1]];
        var wood = new[] { Palette.Wood, Palette.DarkWood, Palette.PaleWood }[Variation.Hash(index, 5) % 3];
        var metal = Variation.Hash(index, 9) % 2 == 0 ? Palette.Gold : Palette.Steel;
        float k = large ? 0.34f : 0.5f;
        int top = large ? 16 : 15, bottom = large ? -9 : -4;
        Along(c, k, bottom, top, _ => W(0.5f, 0.5f), wood);
        c.Shade();
        float hx = GripX + 0.5f - (top + 2) * k, hy = GripY - top - 2;
        float r = large ? 3.2f : 2.4f;
        switch (t[0])
        {
            case 0:
                c.Arc(hx, hy, r + 1.2f, r, metal, a => a > 0.2f || a < -2.9f);
                c.Shade();
                c.Sphere(hx, hy, r, r, gem);
                break;
            case 1:
                c.Polygon(gem, (hx, hy - r - 2), (hx + r, hy), (hx, hy + r + 1), (hx - r, hy));
                c.Shade();
                c.Rect((int)(hx - 1), (int)(hy + r), (int)(hx + 1), (int)(hy + r + 1), metal);
                break;
            case 2:
                c.Arc(hx, hy, r + 1.5f, r - 0.5f, metal, a => a < 0.9f && a > -2.4f);
                c.Shade();
                c.Sphere(hx, hy + 0.5f, r * 0.6f, r * 0.6f, gem);
                break;
            default:
                c.Sphere(hx, hy + 1, r * 0.8f, r * 0.8f, gem);
                c.Shade();
                c.Polygon(Palette.Fire, (hx - r, hy), (hx, hy - r - 3), (hx + r, hy), (hx, hy - 1));
                break;
        }
        c.Shade();
        c.Paint((int)hx - 1, (int)hy - 1, Palette.Glint);
        if (large) c.Glow(hx, hy, r + 3, new Color(gem[Ramp.Highlight], 110));
    }

    static void TwoHandedWeapon(PixelCanvas c, int n)
    {
        switch (TwoHandedKind(n))
        {
            case TwoHanded.Staff:
                Staff(c, new[] { 5, 6, 7, 9 }.ToList().IndexOf(n) * 5 + 2, 20, true);
                break;
            case TwoHanded.Bow:
                Bow(c, n - 11);
                break;
            default:
                Greatsword(c, new[] { 1, 2, 3, 4, 8, 10 }.ToList().IndexOf(n));
                break;
        }
    }

    static void Greatsword(PixelCanvas c, int i)
    {
        var metal = new[] { Palette.Steel, Palette.Iron, Palette.Crimson, Palette.Mithril, Palette.DarkIron, Palette.Gold }[i];
        const float k = 0.34f;
        int len = 21;
        float half = i % 3 == 1 ? 2f : 1.5f;
        Along(c, k, 4, len, t => t >= len - 1 ? W(0.5f, 0.5f) : t >= len - 3 ? W(1f, 1f) : i == 2 && t % 4 == 0 ? W(half + 1, half) : W(half, half),
            metal, i == 5 ? 2.5f : 0f);
        c.Shade();
        for (int t = 6; t < len - 3; t++) c.Paint((int)MathF.Floor(GripX + 0.5f - t * k), GripY - t, metal[Ramp.Shadow]);
        Along(c, k, -3, 2, _ => W(0.5f, 0.5f), i % 2 == 0 ? Palette.Leather : Palette.ClothBlue);
        Along(c, k, 3, 3, _ => W(3.5f, 3.5f), i == 4 ? Palette.Crimson : Palette.Gold);
        c.Shade();
        c.Sphere(GripX + 1.5f, GripY + 3.5f, 1.3f, 1.3f, Palette.Gold);
        c.Shade();
        c.Paint(GripX, GripY - 3, Palette.Gems[i % Palette.Gems.Length][Ramp.Light]);
        c.Paint((int)MathF.Floor(GripX - 0.5f - (len - 5) * k), GripY - len + 5, Palette.Glint);
    }

    /// <summary>A bow held by its middle, bulging away from the body, with its string towards it.</summary>
    static void Bow(PixelCanvas c, int i)
    {
        var wood = new[] { Palette.Wood, Palette.DarkWood, Palette.PaleWood, Palette.Gold }[i];
        // Low enough that the string passes below the face.
        int top = 15, bottom = 31;
        float mid = (top + bottom) / 2f;
        for (int y = top; y <= bottom; y++)
        {
            float s = (y - top) / (float)(bottom - top);
            float x = 12.5f - 5.5f * MathF.Sin(MathF.PI * s);
            c.Plot((int)x, y, wood);
            if (s > 0.2f && s < 0.8f) c.Plot((int)x - 1, y, wood);
        }
        c.Shade();
        for (int y = top + 1; y < bottom; y++) c.Paint(12, y, new Color(236, 232, 214));
        c.Rect(GripX - 3, (int)mid - 1, GripX - 2, (int)mid + 1, i == 3 ? Palette.ClothRed : Palette.Leather);
        c.Shade();
        if (i >= 2)
        {
            c.Paint(12, top, Palette.Gems[i][Ramp.Highlight]);
            c.Paint(12, bottom, Palette.Gems[i][Ramp.Highlight]);
        }
    }

    /// <summary>An off-hand shield on the other hand: four shapes, five faces, three emblems.</summary>
    static void Shield(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 4, 5, 3);
        var face = new[] { Palette.ClothBlue, Palette.ClothRed, Palette.Wood, Palette.Steel, Palette.ClothGreen }[t[1]];
        var rim = t[1] == 3 ? Palette.Gold : new[] { Palette.Iron, Palette.Gold, Palette.Bronze }[Variation.Hash(n, 2) % 3];
        float cx = DollArt.ShieldHandX + 2f, cy = DollArt.HandY - 1f;
        switch (t[0])
        {
            case 0:
                c.Ellipse(cx, cy, 5.5f, 5.5f, rim);
                c.Shade();
                c.Ellipse(cx, cy, 4.4f, 4.4f, face);
                break;
            case 1:
                c.Polygon(rim, (cx - 4.5f, cy - 6f), (cx + 4.5f, cy - 6f), (cx + 4f, cy), (cx, cy + 6.5f), (cx - 4f, cy));
                c.Shade();
                c.Polygon(face, (cx - 3.5f, cy - 5f), (cx + 3.5f, cy - 5f), (cx + 3f, cy), (cx, cy + 5f), (cx - 3f, cy));
                break;
            case 2:
                c.Rect((int)cx - 4, (int)cy - 7, (int)cx + 3, (int)cy + 6, rim);
                c.Shade();
                c.Rect((int)cx - 3, (int)cy - 6, (int)cx + 2, (int)cy + 5, face);
                break;
            default:
                c.Ellipse(cx, cy, 3.8f, 3.8f, rim);
                c.Shade();
                c.Ellipse(cx, cy, 2.8f, 2.8f, face);
                break;
        }
        c.Shade();
        // Round shields carry a boss in the middle.
        if (t[0] == 0 || t[0] == 3)
        {
            c.Sphere(cx, cy, 1.6f, 1.6f, rim);
            c.Shade();
        }
        int ex = (int)cx, ey = (int)cy;
        var mark = rim[Ramp.Light];
        switch (t[2])
        {
            case 1:
                c.PaintRect(ex, ey - 3, ex, ey + 3, mark);
                c.PaintRect(ex - 2, ey - 1, ex + 2, ey - 1, mark);
                break;
            case 2:
                c.PaintRect(ex - 1, ey - 1, ex, ey, rim[Ramp.Highlight]);
                c.Paint(ex - 1, ey - 1, Palette.Glint);
                break;
        }
    }

    // ---- head ----

    /// <summary>Hats: the hair shows below the brim in its hat shape. Five shapes by five colours.</summary>
    static void Hat(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 5, 5);
        var cloth = new[] { Palette.ClothPurple, Palette.ClothRed, Palette.ClothBlue, Palette.ClothBrown, Palette.ClothBlack }[t[1]];
        var band = new[] { Palette.Gold, Palette.ClothYellow, Palette.ClothWhite }[Variation.Hash(n, 4) % 3];
        int brim = DollArt.HatLine;
        switch (t[0])
        {
            case 0:
                c.Polygon(cloth, (10f, brim - 1f), (22f, brim - 1f), (18f, 1f), (22f, -0.5f), (15f, 0.5f));
                c.Rect(7, brim - 1, 24, brim, cloth);
                break;
            case 1:
                c.Ellipse(16f, brim - 2.5f, 7f, 4.5f, cloth);
                c.EraseRect(0, brim + 1, S - 1, S - 1);
                c.Rect(6, brim - 1, 11, brim, cloth);
                break;
            case 2:
                c.Rect(11, 2, 20, brim - 2, cloth);
                c.Rect(5, brim - 1, 26, brim, cloth);
                c.Shade();
                c.Line(12, 3, 6, -1, Palette.ClothWhite, 2);
                break;
            case 3:
                c.Rect(11, 0, 20, brim - 2, cloth);
                c.Rect(8, brim - 1, 23, brim, cloth);
                break;
            default:
                c.Ellipse(16f, brim - 1f, 6f, 5f, Palette.PaleWood);
                c.Shade();
                c.Rect(4, brim - 1, 27, brim, Palette.PaleWood);
                break;
        }
        c.Shade();
        if (t[0] != 1) c.Rect(t[0] == 0 ? 10 : 11, brim - 3, t[0] == 0 ? 21 : 20, brim - 2, t[0] == 4 ? cloth : band);
        else c.Rect(15, 1, 16, 1, band);
        c.Shade();
    }

    /// <summary>Helmets that cover the whole head, so no hair shows. Four shapes by five metals.</summary>
    static void FullHelmet(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 4, 5);
        var metal = new[] { Palette.Steel, Palette.Iron, Palette.Gold, Palette.DarkIron, Palette.Mithril }[t[1]];
        switch (t[0])
        {
            case 0:
                c.Sphere(15.9f, 9.5f, 7f, 7f, metal);
                c.EraseRect(0, 16, S - 1, S - 1);
                c.Shade();
                c.PaintRect(11, 10, 20, 11, Palette.Ink);
                c.PaintRect(11, 9, 20, 9, metal[Ramp.Shadow]);
                break;
            case 1:
                c.Rect(9, 3, 22, 16, metal);
                c.Shade();
                c.PaintRect(11, 10, 20, 10, Palette.Ink);
                c.PaintRect(15, 11, 16, 14, Palette.Ink);
                break;
            case 2:
                c.Polygon(Palette.Bone, (10f, 6f), (5f, 4f), (4f, -0.5f), (7f, 3f), (11f, 4f));
                c.Polygon(Palette.Bone, (21f, 6f), (26f, 4f), (27f, -0.5f), (24f, 3f), (20f, 4f));
                c.Shade();
                c.Sphere(15.9f, 9.5f, 7f, 7f, metal);
                c.EraseRect(0, 16, S - 1, S - 1);
                c.Shade();
                c.PaintRect(12, 10, 14, 11, Palette.Ink);
                c.PaintRect(17, 10, 19, 11, Palette.Ink);
                break;
            default:
                c.Sphere(15.9f, 9.5f, 7f, 7f, metal);
                c.EraseRect(0, 16, S - 1, S - 1);
                // An open face with a nose guard: the body's face shows through.
                c.EraseRect(11, 9, 20, 13);
                c.Rect(15, 8, 16, 13, metal);
                c.Shade();
                break;
        }
        c.Shade();
        var crest = new[] { null, Palette.ClothRed, Palette.ClothBlue, Palette.ClothYellow }[Variation.Hash(n, 6) % 4];
        if (crest != null && t[0] != 2)
        {
            c.Ellipse(15.5f, 1.5f, 2f, 2.5f, crest);
            c.Shade();
        }
    }

    /// <summary>Head pieces that leave the hair as it is; each of the nine is its own shape.</summary>
    static void HeadPiece(PixelCanvas c, int n)
    {
        switch (n)
        {
            case 1:
                c.Rect(9, 6, 22, 7, Palette.Gold);
                c.Shade();
                c.Paint(15, 6, Palette.Ruby[Ramp.Light]);
                c.Paint(16, 6, Palette.Ruby[Ramp.Mid]);
                c.Paint(15, 5, Palette.Gold[Ramp.Light]);
                c.Paint(16, 5, Palette.Gold[Ramp.Light]);
                break;
            case 2:
                c.Rect(9, 6, 22, 7, Palette.ClothRed);
                c.Polygon(Palette.ClothRed, (22f, 6f), (26f, 9f), (25f, 11f), (23f, 8f));
                break;
            case 3:
                c.Polygon(Palette.ClothPink, (16f, 3f), (11f, 0f), (11f, 5f));
                c.Polygon(Palette.ClothPink, (16f, 3f), (21f, 0f), (21f, 5f));
                c.Shade();
                c.Rect(15, 2, 16, 3, Palette.ClothPink);
                break;
            case 4:
                c.Polygon(Palette.DarkIron, (11f, 5f), (8f, 0f), (13f, 4f));
                c.Polygon(Palette.DarkIron, (20f, 5f), (23f, 0f), (18f, 4f));
                break;
            case 5:
                for (int i = 0; i < 5; i++)
                {
                    c.Ellipse(10f + i * 3f, 5.5f - (i % 2), 1.5f, 1.5f, new[] { Palette.ClothPink, Palette.ClothYellow, Palette.ClothWhite }[i % 3]);
                }
                c.Rect(9, 6, 22, 6, Palette.ClothGreen);
                break;
            case 6:
                c.Polygon(Palette.ClothBlack, (10f, 6f), (10f, -0.5f), (14f, 4f));
                c.Polygon(Palette.ClothBlack, (21.5f, 6f), (21.5f, -0.5f), (17.5f, 4f));
                c.Shade();
                c.Paint(11, 3, Palette.ClothPink[Ramp.Mid]);
                c.Paint(20, 3, Palette.ClothPink[Ramp.Mid]);
                break;
            case 7:
                c.Rect(9, 5, 22, 5, Palette.Leather);
                c.Ellipse(13f, 5.5f, 2f, 2f, Palette.Bronze);
                c.Ellipse(18.5f, 5.5f, 2f, 2f, Palette.Bronze);
                c.Shade();
                c.PaintRect(13, 5, 13, 5, Palette.Aqua[Ramp.Light]);
                c.PaintRect(18, 5, 18, 5, Palette.Aqua[Ramp.Light]);
                break;
            case 8:
                c.Ellipse(16f, 1.5f, 6f, 1.6f, Palette.Topaz);
                c.Ellipse(16f, 1.5f, 4f, 0.7f, Palette.Topaz);
                c.Shade();
                c.EraseRect(12, 1, 19, 1);
                c.Glow(16f, 1.5f, 7f, new Color(255, 240, 160, 90));
                break;
            default:
                c.Rect(11, DollArt.EyeY - 1, 14, DollArt.EyeY + 1, Palette.Iron);
                c.Rect(17, DollArt.EyeY - 1, 20, DollArt.EyeY + 1, Palette.Iron);
                c.Shade();
                c.PaintRect(12, DollArt.EyeY, 13, DollArt.EyeY, new Color(180, 220, 255, 160));
                c.PaintRect(18, DollArt.EyeY, 19, DollArt.EyeY, new Color(180, 220, 255, 160));
                c.PaintRect(15, DollArt.EyeY, 16, DollArt.EyeY, Palette.Iron[Ramp.Mid]);
                break;
        }
        c.Shade();
    }

    // ---- body ----

    static void Gloves(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 3, 4);
        var mats = t[0] == 1
            ? new[] { Palette.Steel, Palette.Iron, Palette.Gold, Palette.DarkIron }
            : new[] { Palette.Leather, Palette.ClothBrown, Palette.ClothRed, Palette.ClothBlack };
        var m = mats[t[1]];
        foreach (int x0 in new[] { 9, 20 })
        {
            switch (t[0])
            {
                case 0:
                    c.Rect(x0, 21, x0 + 2, 23, m);
                    c.Rect(x0 + (x0 == 9 ? 1 : 0), 20, x0 + (x0 == 9 ? 2 : 1), 20, m);
                    break;
                case 1:
                    c.Rect(x0, 21, x0 + 2, 23, m);
                    c.Rect(x0, 19, x0 + 2, 20, m);
                    break;
                default:
                    c.Rect(x0, 19, x0 + 2, 21, m);
                    break;
            }
        }
        c.Shade();
        if (t[0] == 2)
        {
            c.Paint(10, 20, Palette.Gold[Ramp.Light]);
            c.Paint(21, 20, Palette.Gold[Ramp.Light]);
        }
        if (t[0] == 1)
        {
            c.PaintRect(9, 20, 11, 20, m[Ramp.Shadow]);
            c.PaintRect(20, 20, 22, 20, m[Ramp.Shadow]);
        }
    }

    /// <summary>Body armour: six cuts by eight colours, with or without a trim.</summary>
    static void Armour(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 6, 8, 2);
        int cut = t[0];
        var cloth = Palette.Cloths[t[1] % Palette.Cloths.Length];
        // Eight colours but seven metals: the eighth plate is a blackened steel.
        var metal = t[1] < Palette.Metals.Length ? Palette.Metals[t[1]] : Palette.Steel.Scaled(0.6f);
        var main = cut switch { 2 or 3 => metal, 4 => Palette.Leather, _ => cloth };
        var trim = t[2] == 1 ? (main == Palette.Gold || main == Palette.ClothYellow ? Palette.Steel : Palette.Gold) : null;
        switch (cut)
        {
            case 1:
                c.Polygon(main, (11f, 16f), (21f, 16f), (22f, 27f), (10f, 27f));
                c.Rect(9, 17, 11, 21, main);
                c.Rect(20, 17, 22, 21, main);
                break;
            default:
                c.Rect(11, 16, 20, 23, main);
                c.Rect(10, 17, 11, cut == 0 || cut == 5 ? 18 : 19, main);
                c.Rect(20, 17, 21, cut == 0 || cut == 5 ? 18 : 19, main);
                break;
        }
        c.Shade();
        switch (cut)
        {
            case 0:
                c.Rect(11, 22, 20, 22, Palette.Leather);
                c.Shade();
                c.Paint(15, 22, Palette.Gold[Ramp.Light]);
                break;
            case 1:
                c.Rect(11, 21, 20, 21, trim ?? Palette.ClothYellow);
                c.Shade();
                break;
            case 2:
                c.Sphere(10.5f, 17.5f, 2.2f, 2f, metal);
                c.Sphere(21.5f, 17.5f, 2.2f, 2f, metal);
                c.Shade();
                c.PaintRect(15, 18, 16, 21, metal[Ramp.Light]);
                break;
            case 3:
                for (int y = 17; y <= 23; y++)
                    for (int x = 11 + (y % 2); x <= 20; x += 2)
                        c.Paint(x, y, metal[Ramp.Shadow]);
                c.Rect(14, 17, 17, 23, Palette.Cloths[(t[1] + 3) % Palette.Cloths.Length]);
                c.Shade();
                break;
            case 4:
                c.Line(11, 16, 20, 23, cloth, 1);
                c.Shade();
                c.Paint(15, 19, Palette.Iron[Ramp.Light]);
                break;
            default:
                c.Rect(14, 16, 17, 23, Palette.ClothWhite);
                c.Shade();
                c.PaintRect(15, 18, 15, 22, Palette.Gold[Ramp.Light]);
                break;
        }
        if (trim != null)
        {
            c.Rect(11, 16, 20, 16, trim);
            c.Shade();
        }
    }

    static void Pants(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 4, 5);
        var m = t[0] == 2
            ? new[] { Palette.Steel, Palette.Iron, Palette.Gold, Palette.DarkIron, Palette.Bronze }[t[1]]
            : new[] { Palette.ClothBrown, Palette.ClothBlue, Palette.ClothBlack, Palette.ClothGreen, Palette.ClothRed }[t[1]];
        switch (t[0])
        {
            case 0:
                c.Rect(12, 22, 19, 24, m);
                c.Rect(12, 25, 14, 28, m);
                c.Rect(17, 25, 19, 28, m);
                break;
            case 1:
                c.Rect(12, 22, 19, 25, m);
                c.EraseRect(15, 25, 16, 25);
                break;
            case 2:
                c.Rect(12, 22, 19, 23, Palette.Leather);
                c.Shade();
                c.Rect(12, 24, 14, 28, m);
                c.Rect(17, 24, 19, 28, m);
                c.Shade();
                c.Paint(13, 25, m[Ramp.Highlight]);
                c.Paint(18, 25, m[Ramp.Highlight]);
                break;
            default:
                c.Polygon(m, (11.5f, 22f), (20.5f, 22f), (21.5f, 27f), (10.5f, 27f));
                break;
        }
        c.Shade();
        c.PaintRect(12, 22, 19, 22, m[Ramp.Shadow]);
    }

    /// <summary>What hangs on the back, drawn behind the body: capes, wings, packs and quivers.</summary>
    static void Back(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 4, 5);
        int colour = t[1];
        switch (t[0])
        {
            case 0:
                var cape = new[] { Palette.ClothRed, Palette.ClothBlue, Palette.ClothPurple, Palette.ClothGreen, Palette.ClothBlack }[colour];
                c.Polygon(cape, (10f, 15f), (22f, 15f), (25f, 30f), (7f, 30f));
                c.Shade();
                for (int x = 9; x <= 23; x += 3) c.Paint(x, 29, cape[Ramp.Shadow]);
                break;
            case 1:
                var feather = new[] { Palette.ClothWhite, Palette.ClothBlack, Palette.Topaz, Palette.Aqua, Palette.ClothPink }[colour];
                foreach (int side in new[] { -1, 1 })
                {
                    float bx = side < 0 ? 11f : 21f;
                    // Each feather a shade darker than the one above it, so the edges between them show.
                    for (int f = 0; f < 4; f++)
                        c.Ellipse(bx + side * (3f + f * 2.2f), 12f + f * 1.5f, 2f, 5.5f - f * 0.6f, feather.Scaled(1f - f * 0.07f));
                }
                c.Shade();
                break;
            case 2:
                var pack = new[] { Palette.Leather, Palette.ClothBrown, Palette.ClothGreen, Palette.ClothBlue, Palette.ClothRed }[colour];
                c.Rect(9, 14, 22, 25, pack);
                c.Shade();
                c.Rect(10, 12, 21, 14, Palette.Cloths[(colour + 2) % Palette.Cloths.Length]);
                c.Shade();
                break;
            default:
                var quiver = new[] { Palette.Leather, Palette.DarkWood, Palette.ClothRed, Palette.ClothBlue, Palette.Gold }[colour];
                for (int a = 0; a < 3; a++) c.Line(22 + a, 10 - a, 25 + a, 6 - a, Palette.ClothWhite);
                c.Shade();
                c.Polygon(quiver, (19f, 24f), (21f, 25f), (27f, 11f), (24f, 10f));
                c.Shade();
                break;
        }
    }

    static void Shoes(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 4, 4);
        var m = t[0] == 3
            ? new[] { Palette.Steel, Palette.Iron, Palette.Gold, Palette.DarkIron }[t[1]]
            : new[] { Palette.Leather, Palette.ClothBrown, Palette.ClothBlack, Palette.ClothRed }[t[1]];
        int top = t[0] switch { 0 => 26, 1 => 29, 2 => 28, _ => 27 };
        c.Rect(11, top, 14, DollArt.FootBottom, m);
        c.Rect(17, top, 20, DollArt.FootBottom, m);
        if (t[0] == 0)
        {
            c.Rect(12, top - 1, 14, top - 1, m);
            c.Rect(17, top - 1, 19, top - 1, m);
        }
        c.Shade();
        if (t[0] == 2)
        {
            c.EraseRect(11, 29, 11, 29);
            c.EraseRect(20, 29, 20, 29);
            c.PaintRect(12, 29, 14, 29, Palette.SkinHuman[Ramp.Mid]);
            c.PaintRect(17, 29, 19, 29, Palette.SkinHuman[Ramp.Mid]);
        }
        c.PaintRect(11, DollArt.FootBottom, 14, DollArt.FootBottom, m[Ramp.Shadow]);
        c.PaintRect(17, DollArt.FootBottom, 20, DollArt.FootBottom, m[Ramp.Shadow]);
    }

    /// <summary>Necklaces: shown in the equipment lists only; five pendants by four chains by five gems.</summary>
    static void Necklace(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 5, 4, 5);
        var chain = new[] { Palette.Gold, Palette.Steel, Palette.Bronze, Palette.Mithril }[t[1]];
        var gem = Palette.Gems[t[2]];
        for (int i = 0; i <= 6; i++)
        {
            c.Plot(10 + i, 14 + i * 6 / 6 * 1, chain);
            c.Plot(21 - i, 14 + i, chain);
        }
        c.Shade();
        float px = 15.5f, py = 22.5f;
        switch (t[0])
        {
            case 0:
                c.Ellipse(px, py, 2.6f, 2.6f, chain);
                c.Shade();
                c.Sphere(px, py, 1.7f, 1.7f, gem);
                break;
            case 1:
                c.Polygon(gem, (px, py - 3f), (px + 2.2f, py + 1f), (px, py + 3.5f), (px - 2.2f, py + 1f));
                break;
            case 2:
                c.Rect(15, 20, 16, 26, chain);
                c.Rect(13, 22, 18, 23, chain);
                c.Shade();
                c.PaintRect(15, 22, 16, 23, gem[Ramp.Light]);
                break;
            case 3:
                c.Polygon(chain, (px, py - 3.5f), (px + 1f, py - 1f), (px + 3.5f, py), (px + 1f, py + 1f), (px, py + 3.5f),
                    (px - 1f, py + 1f), (px - 3.5f, py), (px - 1f, py - 1f));
                c.Shade();
                c.Paint(15, 22, gem[Ramp.Highlight]);
                break;
            default:
                c.Polygon(Palette.Bone, (px - 1.5f, py - 2f), (px + 1.5f, py - 2f), (px + 2f, py + 1f), (px - 0.5f, py + 4f));
                c.Shade();
                c.Paint(15, 21, gem[Ramp.Light]);
                break;
        }
        c.Shade();
        c.Paint(14, 21, Palette.Glint);
    }

    /// <summary>Rings, worn on the shield hand: six settings by six metals by six gems.</summary>
    static void Ring(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 6, 6, 6);
        var band = new[] { Palette.Gold, Palette.Steel, Palette.Bronze, Palette.Mithril, Palette.DarkIron, Palette.Crimson }[t[1]];
        var gem = Palette.Gems[t[2]];
        int hx = DollArt.ShieldHandX, hy = DollArt.HandY;
        c.Rect(hx - 1, hy, hx + 1, hy, band, Ramp.Mid);
        c.Shade();
        switch (t[0])
        {
            case 0: c.Paint(hx, hy - 1, gem[Ramp.Light]); break;
            case 1: c.PaintRect(hx, hy - 2, hx, hy - 1, gem[Ramp.Light]); break;
            case 2:
                c.Paint(hx, hy - 1, gem[Ramp.Highlight]);
                c.Paint(hx - 1, hy - 1, band[Ramp.Light]);
                c.Paint(hx + 1, hy - 1, band[Ramp.Light]);
                break;
            case 3:
                c.Paint(hx - 1, hy - 1, gem[Ramp.Light]);
                c.Paint(hx + 1, hy - 1, gem[Ramp.Light]);
                break;
            case 4:
                c.PaintRect(hx - 1, hy - 2, hx + 1, hy - 1, gem[Ramp.Mid]);
                c.Paint(hx - 1, hy - 2, gem[Ramp.Highlight]);
                break;
            default:
                c.Paint(hx, hy - 1, gem[Ramp.Light]);
                c.Paint(hx + 2, hy - 2, new Color(gem[Ramp.Highlight], 200));
                c.Paint(hx - 2, hy - 2, new Color(gem[Ramp.Highlight], 200));
                break;
        }
        c.Paint(hx - 1, hy, band[Ramp.Highlight]);
    }
}
