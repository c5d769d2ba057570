using Microsoft.Xna.Framework;

namespace Varnquist.Game;

/// <summary>
/// Weapons in the figure's weapon hand, by family: swords, axes, maces and spears for the slash, staves for the
/// fire ball, bows for the arrows, as the weapon tables start them. Each family has its own outline; the picture
/// number picks the shape within the family and its metal.
/// </summary>
public static class WeaponArt
{
    /// <summary>The one-handed pictures that are staves, as the weapon table starts the fire ball from them.</summary>
    public static readonly int[] RightStaffNumbers = Enumerable.Range(1, EquipPictureTable.Kinds[0].Count)
        .Where(n => WeaponTable.OneHanded()[$"equip ({n})"] == DataManager.WepType.FireBall)
        .ToArray();

    public enum Family { Sword, Axe, Mace, Spear, Staff, Bow }

    static readonly Dictionary<string, DataManager.WepType> twoHanded = WeaponTable.TwoHanded();

    /// <summary>The two-handed pictures by number, after the skill their weapon table starts.</summary>
    public static Family TwoHandedFamily(int n) => twoHanded.GetValueOrDefault($"equip ({n})") switch
    {
        DataManager.WepType.FireBall => Family.Staff,
        DataManager.WepType.ShotArrow => Family.Bow,
        // The great blades take turns among the families that cut.
        _ => SlashTwoHanded.IndexOf(n) switch { 0 or 4 => Family.Sword, 1 or 5 => Family.Axe, 2 => Family.Mace, _ => Family.Spear },
    };

    static readonly List<int> SlashTwoHanded = TwoHandedStarting(DataManager.WepType.Slash);

    static readonly List<int> StaffTwoHanded = TwoHandedStarting(DataManager.WepType.FireBall);

    static readonly List<int> BowTwoHanded = TwoHandedStarting(DataManager.WepType.ShotArrow);

    static List<int> TwoHandedStarting(DataManager.WepType skill) =>
        Enumerable.Range(1, EquipPictureTable.Kinds[2].Count).Where(n => twoHanded[$"equip ({n})"] == skill).ToList();

    // A held weapon leans up and to the left from the hand: k pixels left for every pixel up.
    const int GripX = DollArt.WeaponHandX, GripY = DollArt.HandY;

    static float AxisX(int t, float k) => GripX + 0.5f - t * k;

    /// <summary>A point <paramref name="t"/> rows above the grip, <paramref name="dx"/> to the right of the leaning axis.</summary>
    static (float X, float Y) At(float t, float dx, float k) => (GripX + 0.5f - t * k + dx, GripY - t + 0.5f);

    /// <summary>Rows t0..t1 above the grip, each a span around the leaning axis; the width function gives (left, right).</summary>
    static void Along(PixelCanvas c, float k, int t0, int t1, Func<int, (float L, float R)> width, Ramp r, float curve = 0)
    {
        for (int t = t0; t <= t1; t++)
        {
            float bend = t1 > t0 ? curve * MathF.Pow((t - t0) / (float)(t1 - t0), 2) : 0;
            float cx = AxisX(t, k) - bend;
            var (l, rr) = width(t);
            int x0 = (int)MathF.Floor(cx - l), x1 = (int)MathF.Floor(cx + rr - 0.001f);
            for (int x = x0; x <= Math.Max(x0, x1); x++) c.Plot(x, GripY - t, r);
        }
    }

    static (float, float) W(float l, float r) => (l, r);

    static (float, float) W(float half) => (half, half);

    /// <summary>One-handed picture <paramref name="n"/>: a staff when its weapon starts the fire ball, else one of the cutting families.</summary>
    public static void OneHanded(PixelCanvas c, int n, int count)
    {
        int staff = Array.IndexOf(RightStaffNumbers, n);
        if (staff >= 0)
        {
            var st = Variation.Traits(staff + 1, RightStaffNumbers.Length, 4, 5);
            Staff(c, st, Variation.Hash(staff, 5), false);
            Engraving.Apply(c, st[1]);
            return;
        }
        int index = n - RightStaffNumbers.Count(s => s < n);
        var t = Variation.Traits(index, count - RightStaffNumbers.Length, 4, 3, 8);
        var metal = Palette.EquipMetals[t[2]];
        int look = Variation.Hash(index, 3);
        switch ((Family)t[0])
        {
            case Family.Sword: Sword(c, t[1], metal, look); break;
            case Family.Axe: Axe(c, t[1], metal, look, large: false); break;
            case Family.Mace: Mace(c, t[1], metal, look, large: false); break;
            default: Spear(c, t[1], metal, look, large: false); break;
        }
        Engraving.Apply(c, t[2]);
    }

    /// <summary>Two-handed picture <paramref name="n"/>: greater blades, staves and bows.</summary>
    public static void TwoHanded(PixelCanvas c, int n)
    {
        int slash = SlashTwoHanded.IndexOf(n);
        switch (TwoHandedFamily(n))
        {
            case Family.Staff:
                int s = StaffTwoHanded.IndexOf(n);
                Staff(c, [s % 4, (s + 1) % 5], s, true);
                break;
            case Family.Bow:
                Bow(c, BowTwoHanded.IndexOf(n) % 4);
                break;
            case Family.Sword:
                Greatsword(c, slash == 0 ? Palette.Steel : Palette.Obsidian, wavy: slash != 0);
                break;
            case Family.Axe:
                Axe(c, slash == 1 ? 1 : 0, slash == 1 ? Palette.Steel : Palette.Crimson, slash, large: true);
                break;
            case Family.Mace:
                Mace(c, 2, Palette.Bronze, slash, large: true);
                break;
            default:
                Spear(c, 3, Palette.Gold, slash, large: true);
                break;
        }
    }

    static Ramp GuardFor(Ramp metal) => metal == Palette.Gold ? Palette.Steel : Palette.Gold;

    static readonly Ramp[] Grips = [Palette.Leather, Palette.DarkWood, Palette.ClothRed, Palette.ClothBlue];

    static readonly Ramp[] Hafts = [Palette.Wood, Palette.DarkWood, Palette.PaleWood];

    /// <summary>Swords: a straight longsword, a curved sabre with a knuckle bow, a thin rapier with a cup hilt.</summary>
    static void Sword(PixelCanvas c, int shape, Ramp metal, int look)
    {
        const float k = 0.5f;
        var guard = GuardFor(metal);
        int len = shape switch { 1 => 14, 2 => 17, _ => 15 };
        float half = shape == 2 ? 0.5f : 1f;
        Along(c, k, 3, len, t => t >= len - 1 ? W(0.5f) : W(half), metal, shape == 1 ? 3.5f : 0f);
        c.Shade();
        if (shape == 0)
            for (int t = 4; t < len - 2; t++) c.Paint((int)MathF.Floor(AxisX(t, k)), GripY - t, metal[Ramp.Shadow]);
        Along(c, k, -1, 1, _ => W(0.5f), Grips[look % 4]);
        switch (shape)
        {
            case 0:
                Along(c, k, 2, 2, _ => W(3f), guard);
                break;
            case 1:
                Along(c, k, 2, 2, _ => W(1.5f, 2.5f), guard);
                c.Arc(GripX + 1.5f, GripY + 0.5f, 2.6f, 1.6f, guard, a => a > -1.6f && a < 1.7f);
                break;
            default:
                c.Ellipse(AxisX(2, k), GripY - 2f, 2.2f, 1.4f, guard);
                Along(c, k, 3, 3, _ => W(3f, 1f), guard);
                break;
        }
        c.Shade();
        c.Sphere(GripX + 1.5f, GripY + 2.5f, 1.2f, 1.2f, guard);
        c.Shade();
        c.Paint((int)MathF.Floor(AxisX(len - 4, k) - 1f - (shape == 1 ? 1.5f : 0f)), GripY - len + 4, Palette.Glint);
    }

    /// <summary>Axes: a bearded axe, a double-bitted axe, a hatchet with a back spike.</summary>
    static void Axe(PixelCanvas c, int shape, Ramp metal, int look, bool large)
    {
        float k = large ? 0.26f : 0.3f;
        int top = large ? 19 : 15;
        float s = large ? 1.4f : 1f;
        Along(c, k, large ? -8 : -2, top, _ => W(0.5f), Hafts[look % 3]);
        c.Shade();
        float h = top - 3;
        // Each blade narrows to a neck at the haft and swells to a curved edge.
        (float T, float Dx)[] blade = shape switch
        {
            0 => [(1.5f, 0f), (3f, -3f), (2.5f, -5f), (0f, -5.6f), (-2.5f, -5f), (-4.5f, -3.5f), (-3f, -2f), (-1f, 0f)],
            1 => [(1.2f, 0f), (3.5f, -3.5f), (2.5f, -5f), (0f, -5.5f), (-2.5f, -5f), (-3.5f, -3.5f), (-1.2f, 0f)],
            _ => [(1f, 0f), (2.5f, -3f), (1.5f, -4f), (-1.5f, -4f), (-2.5f, -3f), (-1f, 0f)],
        };
        c.Polygon(metal, blade.Select(p => At(h + p.T * s, p.Dx * s, k)).ToArray());
        if (shape == 1) c.Polygon(metal, blade.Select(p => At(h + p.T * s, -p.Dx * s, k)).ToArray());
        if (shape == 2) c.Polygon(metal, At(h + 0.8f, 0, k), At(h, 3.5f, k), At(h - 0.8f, 0, k));
        c.Shade();
        // The cutting edge is honed bright.
        var edge = At(h, (shape == 2 ? -4f : -5.5f * s) + 0.5f, k);
        for (int dy = -1; dy <= 1; dy++) c.Paint((int)MathF.Floor(edge.X), (int)MathF.Floor(edge.Y) + dy, metal[Ramp.Highlight]);
    }

    /// <summary>Maces: a flanged mace, a spiked morning star, a war hammer with a back pick.</summary>
    static void Mace(PixelCanvas c, int shape, Ramp metal, int look, bool large)
    {
        float k = large ? 0.3f : 0.4f;
        int top = large ? 13 : 11;
        float s = large ? 1.5f : 1f;
        Along(c, k, large ? -7 : -1, top, _ => W(0.5f), shape == 2 && !large ? Grips[look % 4] : Hafts[look % 3]);
        c.Shade();
        var (hx, hy) = At(top + 2f * s, 0, k);
        switch (shape)
        {
            case 0:
                foreach (var (dx, dy) in new[] { (-2.6f, 0f), (2.6f, 0f), (0f, -2.6f), (0f, 2.6f) })
                    c.Ellipse(hx + dx * s, hy + dy * s, 1.1f * s, 1.1f * s, metal);
                c.Shade();
                c.Sphere(hx, hy, 2.2f * s, 2.2f * s, metal);
                break;
            case 1:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    c.Plot((int)MathF.Floor(hx + MathF.Cos(a) * 3.4f * s), (int)MathF.Floor(hy + MathF.Sin(a) * 3.4f * s), Palette.Steel);
                }
                c.Shade();
                c.Sphere(hx, hy, 2.3f * s, 2.3f * s, metal);
                break;
            default:
                // A square hammer face towards the foe and a long pick behind.
                c.Rect((int)(hx - 3f * s), (int)(hy - 2f * s), (int)(hx + 0.5f * s), (int)(hy + 1.5f * s), metal);
                c.Polygon(metal, (hx, hy - 1f * s), (hx + 4.5f * s, hy + 2f * s), (hx, hy + 1f * s));
                break;
        }
        c.Shade();
        c.Paint((int)hx - 1, (int)hy - 1, Palette.Glint);
    }

    /// <summary>Spears: a leaf blade with a tassel, a trident, a winged spear; the great one is a halberd.</summary>
    static void Spear(PixelCanvas c, int shape, Ramp metal, int look, bool large)
    {
        const float k = 0.25f;
        int head = large ? 14 : 15;
        Along(c, k, large ? -9 : -7, head, _ => W(0.5f), Hafts[look % 3]);
        c.Shade();
        switch (shape)
        {
            case 0:
                Along(c, k, head, 21, t => (t - head) switch { 0 => W(0.5f), 1 or 4 => W(1f), 2 or 3 => W(1.5f), _ => W(0.5f) }, metal);
                c.Shade();
                var cloth = Grips[2 + look % 2];
                for (int i = 0; i < 3; i++) c.Plot((int)MathF.Floor(AxisX(head - 1, k)) + 1, GripY - head + 1 + i, cloth);
                break;
            case 1:
                Along(c, k, head, head, _ => W(2.5f), metal);
                Along(c, k, head + 1, 21, _ => W(0.5f), metal);
                foreach (int side in new[] { -2, 2 })
                    c.Line(At(head + 1, side, k).X - 0.5f, GripY - head - 1, At(19, side, k).X - 0.5f, GripY - 19, metal);
                break;
            case 2:
                Along(c, k, head + 1, 21, t => t >= 20 ? W(0.5f) : W(1f), metal);
                foreach (int side in new[] { -1, 1 })
                    c.Polygon(metal, At(head + 1.5f, side * 0.5f, k), At(head, side * 3.2f, k), At(head - 0.5f, side * 0.5f, k));
                break;
            default:
                // The halberd: a spike, a crescent axe blade on the far side and a hook on the near one.
                Along(c, k, head + 1, 21, t => t >= 19 ? W(0.5f) : W(1f), metal);
                c.Polygon(metal, At(head + 4f, -0.5f, k), At(head + 5f, -3f, k), At(head + 4.5f, -5f, k), At(head + 2f, -6f, k),
                    At(head - 0.5f, -5f, k), At(head - 1.5f, -3f, k), At(head - 1f, -0.5f, k));
                c.Polygon(metal, At(head + 3f, 0.5f, k), At(head + 2f, 3.5f, k), At(head + 1.5f, 0.5f, k));
                break;
        }
        c.Shade();
        c.Paint((int)MathF.Floor(AxisX(20, k)) - 1, GripY - 19, Palette.Glint);
    }

    /// <summary>Greatswords: a broad straight blade, or a dark wavy flamberge.</summary>
    static void Greatsword(PixelCanvas c, Ramp metal, bool wavy)
    {
        const float k = 0.34f;
        const int len = 21;
        Along(c, k, 4, len, t => t >= len - 1 ? W(0.5f) : t >= len - 3 ? W(1f) : wavy ? (t % 4 < 2 ? W(2f, 1f) : W(1f, 2f)) : W(1.5f), metal);
        c.Shade();
        for (int t = 6; t < len - 3; t++) c.Paint((int)MathF.Floor(AxisX(t, k)), GripY - t, metal[wavy ? Ramp.Highlight : Ramp.Shadow]);
        Along(c, k, -3, 2, _ => W(0.5f), wavy ? Palette.ClothRed : Palette.Leather);
        Along(c, k, 3, 3, _ => W(3.5f), wavy ? Palette.Crimson : Palette.Gold);
        c.Shade();
        c.Sphere(GripX + 1.5f, GripY + 3.5f, 1.3f, 1.3f, wavy ? Palette.Crimson : Palette.Gold);
        c.Shade();
        c.Paint(GripX, GripY - 3, (wavy ? Palette.Amethyst : Palette.Sapphire)[Ramp.Light]);
    }

    /// <summary>A staff or wand with a head that holds a gem: four head shapes by five gems.</summary>
    static void Staff(PixelCanvas c, int[] traits, int look, bool large)
    {
        var gem = Palette.Gems[traits[1]];
        var wood = Hafts[look % 3];
        var metal = look / 3 % 2 == 0 ? Palette.Gold : Palette.Steel;
        // Leaning no further than keeps the head whole inside the picture.
        float k = large ? 0.34f : 0.42f;
        int top = large ? 16 : 15, bottom = large ? -9 : -4;
        Along(c, k, bottom, top, _ => W(0.5f), wood);
        c.Shade();
        float hx = AxisX(top + 2, k), hy = GripY - top - 2;
        float r = large ? 3.2f : 2.7f;
        switch (traits[0])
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
                c.Sphere(hx, hy + 0.5f, r * 0.8f, r * 0.8f, gem);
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

    /// <summary>Bows held by the middle, bulging away from the body: a longbow, a recurve, a horn-tipped composite, a golden bow.</summary>
    static void Bow(PixelCanvas c, int i)
    {
        var wood = new[] { Palette.Wood, Palette.DarkWood, Palette.PaleWood, Palette.Gold }[i];
        // Low enough that the string passes below the face.
        int top = i == 0 ? 13 : 15, bottom = 31;
        float mid = (top + bottom) / 2f, depth = i == 1 ? 4f : 5.5f;
        for (int y = top; y <= bottom; y++)
        {
            float s = (y - top) / (float)(bottom - top);
            float x = 12.5f - depth * MathF.Sin(MathF.PI * s);
            c.Plot((int)x, y, wood);
            if (s > 0.2f && s < 0.8f) c.Plot((int)x - 1, y, wood);
        }
        // A recurve's limbs curl back away from the archer at both ends.
        if (i == 1)
        {
            c.Plot(13, top, wood);
            c.Plot(14, top - 1, wood);
            c.Plot(13, bottom, wood);
            c.Plot(14, bottom, wood);
        }
        c.Shade();
        for (int y = top + 1; y < bottom; y++) c.Paint(12, y, new Color(236, 232, 214));
        c.Rect(GripX - 3, (int)mid - 1, GripX - 2, (int)mid + 1, i == 3 ? Palette.ClothRed : Palette.Leather);
        c.Shade();
        if (i == 2)
        {
            // Horn tips.
            c.Rect(11, top, 12, top + 1, Palette.Bone);
            c.Rect(11, bottom - 1, 12, bottom, Palette.Bone);
            c.Shade();
        }
        if (i == 3)
        {
            c.Paint(12, top, Palette.Emerald[Ramp.Highlight]);
            c.Paint(12, bottom, Palette.Emerald[Ramp.Highlight]);
            foreach (int y in new[] { top + 4, bottom - 4 }) c.Paint((int)(12.5f - depth * MathF.Sin(MathF.PI * (y - top) / (bottom - top))) - 2, y, Palette.Emerald[Ramp.Light]);
        }
    }
}
