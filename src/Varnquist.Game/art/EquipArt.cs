/*
 * Turns a kind number and a picture number into one finished sprite. Draw looks up the kind, hands
 * a blank canvas to the matching drawing method, then outlines and exports whatever that method
 * left on it. The drawing methods share no state beyond the canvas they are given; shape, colour
 * and small details follow from the picture number. Within them order matters: lay a material
 * down, shade it, put the next layer or painted detail on top, and engrave last, because the
 * patterns look for exact shades of a material.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The 699 equipment pictures, each on the paper doll's 32 x 32 grid. Every kind has families of its own outline;
/// the picture number picks family, material and detail so that no two pictures of a kind are alike. Weapons,
/// garments and jewellery are drawn in their own classes; the off hand, the head and the back here.
/// </summary>
public static class EquipArt
{
    // The picture folders and counts are the item generator's, so every item it makes has a picture.
    public static readonly EquipKind[] Kinds = EquipPictureTable.Kinds
        .Select((p, i) => new EquipKind(i + 1, p.Format[..p.Format.IndexOf('/')], p.Count))
        .ToArray();

    /// <summary>
    /// Rectangle corners are inclusive, so S - 1 is the last row and column in the erasing calls
    /// below. Most other coordinates are literals measured on the 32-pixel grid, such as 16 for the
    /// middle, and would not follow a change of this size.
    /// </summary>
    const int S = DollArt.Size;

    /// <summary>
    /// Both numbers identify the picture: kbn chooses the kind and n the variant within it. The
    /// drawing methods must leave the canvas shaded but without an outline, since that is added
    /// here for all kinds alike.
    /// </summary>
    public static Sprite Draw(int kbn, int n)
    {
        // Kinds are numbered from 1 and the array from 0, so kbn 1 reads entry 0. A kbn of 0 or
        // one past the table throws here, before the default case below can catch it.
        var kind = Kinds[kbn - 1];
        var c = new PixelCanvas(S, S);
        switch (kbn)
        {
            case 1: WeaponArt.OneHanded(c, n, kind.Count); break;
            case 2: Shield(c, n, kind.Count); break;
            case 3: WeaponArt.TwoHanded(c, n); break;
            case 4: Hat(c, n, kind.Count); break;
            case 5: GarmentArt.Arms(c, n, kind.Count); break;
            case 6: GarmentArt.Armour(c, n, kind.Count); break;
            case 7: GarmentArt.Legs(c, n, kind.Count); break;
            case 8: Back(c, n, kind.Count); break;
            case 9: GarmentArt.Feet(c, n, kind.Count); break;
            case 10: JewelleryArt.Necklace(c, n, kind.Count); break;
            case 11: JewelleryArt.Ring(c, n, kind.Count); break;
            case 12: FullHelmet(c, n, kind.Count); break;
            default: HeadPiece(c, n); break;
        }
        // The outline has to wait until all drawing and engraving is over; earlier, its pixels
        // would become part of the picture that the patterns measure and recolour.
        c.Outline();
        c.HardenAlpha();
        return c.ToSprite(kind.ImgName(n));
    }

    // ---- off hand ----

    /// <summary>An off-hand shield on the other hand: four shapes, five faces, three emblems.</summary>
    static void Shield(PixelCanvas c, int n, int count)
    {
        // Each trait serves as an index: t[0] chooses the shape, t[1] the face and t[2] the
        // device. The sizes given here must match the cases and arrays they index, so a sixth face
        // needs a 6 here, a sixth colour and a sixth entry in the pattern list at the end.
        var t = Variation.Traits(n, count, 4, 5, 3);
        var face = new[] { Palette.ClothBlue, Palette.ClothRed, Palette.Wood, Palette.Steel, Palette.ClothGreen }[t[1]];
        // A steel face gets a gold rim whatever the number; the other faces take iron, gold or
        // bronze from a hash of n.
        var rim = t[1] == 3 ? Palette.Gold : new[] { Palette.Iron, Palette.Gold, Palette.Bronze }[Variation.Hash(n, 2) % 3];
        float cx = DollArt.ShieldHandX + 2f, cy = DollArt.HandY - 1f;
        switch (t[0])
        {
            case 0:
                c.Ellipse(cx, cy, 5.5f, 5.5f, rim);
                // The rim is shaded before the smaller face goes over it, so it keeps its own
                // shading as a border. The other shapes repeat these steps.
                c.Shade();
                c.Ellipse(cx, cy, 4.4f, 4.4f, face);
                break;
            case 1:
                c.Polygon(rim, (cx - 4.5f, cy - 6f), (cx + 4.5f, cy - 6f), (cx + 4f, cy), (cx, cy + 6.5f), (cx - 4f, cy));
                c.Shade();
                c.Polygon(face, (cx - 3.5f, cy - 5f), (cx + 3.5f, cy - 5f), (cx + 3f, cy), (cx, cy + 5f), (cx - 3f, cy));
                break;
            case 2:
                // Inclusive corners make this 8 pixels wide and 14 high. The face below is one
                // pixel smaller on each side, 6 by 12, which leaves a one-pixel rim.
                c.Rect((int)cx - 4, (int)cy - 7, (int)cx + 3, (int)cy + 6, rim);
                c.Shade();
                c.Rect((int)cx - 3, (int)cy - 6, (int)cx + 2, (int)cy + 5, face);
                break;
            default:
                c.Ellipse(cx, cy, 4.5f, 4.5f, rim);
                c.Shade();
                c.Ellipse(cx, cy, 3.5f, 3.5f, face);
                break;
        }
        c.Shade();
        int ex = (int)cx, ey = (int)cy;
        // The device on the face: none, a cross of the rim's metal, or a bend of a bright cloth corner to corner.
        var device = t[2] == 1 ? rim : face == Palette.ClothRed || face == Palette.Wood ? Palette.ClothYellow : Palette.ClothWhite;
        // The scan reaches 6 pixels sideways and 7 up and down from the centre, enough to cover
        // the largest face of the four shapes.
        if (t[2] > 0)
            for (int y = ey - 7; y <= ey + 7; y++)
                for (int x = ex - 6; x <= ex + 6; x++)
                {
                    // The cross has its bar one row above the centre. The bend is three pixels
                    // wide on each row and falls from upper left to lower right: 3 right and 2
                    // down gives a difference of 1 and is painted, 3 right and 1 down gives 2 and
                    // is not.
                    bool on = t[2] == 1 ? x == ex || y == ey - 1 : Math.Abs((x - ex) - (y - ey)) <= 1;
                    // Testing for the face's own shades keeps the device off the rim and the empty
                    // background. It needs the face already shaded.
                    if (on && IsShadeOf(c.GetColor(x, y), face)) c.Paint(x, y, device[(x + y) % 3 == 0 ? Ramp.Light : Ramp.Mid]);
                }
        // Round shields carry a boss in the middle.
        if (t[0] == 0 || t[0] == 3)
        {
            // Drawn after the device, so it covers the point where the cross or bend passes
            // through the middle.
            c.Sphere(cx, cy, 1.2f, 1.2f, rim);
            c.Shade();
        }
        // Patterns that leave the cross and the bend standing clear.
        Engraving.Apply(c, new[] { 0, 1, 7, 4, 5 }[t[1]]);
    }

    /// <summary>
    /// Compares exact colours, so a blended or tinted pixel does not count as a shade of the ramp.
    /// Fully transparent pixels are ruled out first.
    /// </summary>
    static bool IsShadeOf(Color p, Ramp r) => p.A > 0 && (p == r[Ramp.Shadow] || p == r[Ramp.Mid] || p == r[Ramp.Light] || p == r[Ramp.Highlight]);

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
                // The ellipse reaches about two rows below the brim line; cutting it there gives
                // the cap a flat lower edge. The erase spans the full width, so it must come while
                // the dome is all there is.
                c.EraseRect(0, brim + 1, S - 1, S - 1);
                // The peak starts at column 6 while the dome starts near column 9, so it sticks
                // out to the left.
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
        // The straw hat's ribbon takes a brighter cloth than the felt hats, so its colour is what tells straw hats apart.
        if (t[0] == 4) cloth = new[] { Palette.ClothRed, Palette.ClothBlue, Palette.ClothGreen, Palette.ClothPink, Palette.ClothBlack }[t[1]];
        // The band fills the two rows just above the brim, one pixel wider at each end for the
        // pointed hat. The cap has no straight crown to wrap, so it gets a two-pixel button on top
        // instead.
        if (t[0] != 1) c.Rect(t[0] == 0 ? 10 : 11, brim - 3, t[0] == 0 ? 21 : 20, brim - 2, t[0] == 4 ? cloth : band);
        else c.Rect(15, 1, 16, 1, band);
        // The straw hat's ribbon ties in a bow at the side.
        if (t[0] == 4) c.Polygon(cloth, (20f, brim - 3f), (23.5f, brim - 4.5f), (23.5f, brim + 1.5f));
        c.Shade();
        // The colour index doubles as the pattern number: colour 0 stays plain, and colour 3, for
        // example, asks for a stripe down the middle column.
        Engraving.Apply(c, t[1]);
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
                // The sphere ends near row 16; erasing from there down gives the helmet a straight
                // neck edge at row 15.
                c.EraseRect(0, 16, S - 1, S - 1);
                c.Shade();
                // The eye slit is painted after shading so that it sits on the finished metal. The
                // Shade call after the switch must leave painted pixels as they are.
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
                // The horns are laid and shaded first so the dome drawn next hides their roots.
                // The two polygons mirror each other: matching x values add up to 31.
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
                // The nose guard must follow the erase, or the opening would remove it. It starts
                // at row 8, one row above the opening, so it joins the dome.
                c.Rect(15, 8, 16, 13, metal);
                c.Shade();
                break;
        }
        c.Shade();
        // A remainder of 0 gives null, meaning no crest. The horned helmet goes without one
        // whatever the hash says.
        var crest = new[] { null, Palette.ClothRed, Palette.ClothBlue, Palette.ClothYellow }[Variation.Hash(n, 6) % 4];
        if (crest != null && t[0] != 2)
        {
            c.Ellipse(15.5f, 1.5f, 2f, 2.5f, crest);
            c.Shade();
        }
        // On the gold helmet, index 2 asks for a two-row band, which the engraving inlays in steel
        // because gold on gold would not show.
        Engraving.Apply(c, t[1]);
    }

    /// <summary>Head pieces that leave the hair as it is; each of the nine is its own shape.</summary>
    static void HeadPiece(PixelCanvas c, int n)
    {
        // The number selects the shape directly, without traits or engraving. Any number outside 1
        // to 8 draws the spectacles of the default case.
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
                // The knot is laid after the two loops are shaded, so it is shaded as a piece of
                // its own over the point where they meet.
                c.Rect(15, 2, 16, 3, Palette.ClothPink);
                break;
            case 4:
                c.Polygon(Palette.DarkIron, (11f, 5f), (8f, 0f), (13f, 4f));
                c.Polygon(Palette.DarkIron, (20f, 5f), (23f, 0f), (18f, 4f));
                break;
            case 5:
                // Flowers stand at columns 10, 13, 16, 19 and 22, every second one a pixel higher,
                // coloured pink, yellow, white, pink, yellow. The green band comes afterwards and
                // runs across their lower part.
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
                // Opens the middle of the ring. The glow comes after this, otherwise the erase
                // would cut a hole in it too.
                c.EraseRect(12, 1, 19, 1);
                c.Glow(16f, 1.5f, 7f, new Color(255, 240, 160, 90));
                break;
            default:
                c.Rect(11, DollArt.EyeY - 1, 14, DollArt.EyeY + 1, Palette.Iron);
                c.Rect(17, DollArt.EyeY - 1, 20, DollArt.EyeY + 1, Palette.Iron);
                c.Shade();
                // Each lens fills the two inner pixels of a 4 by 3 frame, leaving a one-pixel iron
                // border, and its alpha of 160 makes it partly see-through. The last call paints
                // the bridge between the frames.
                c.PaintRect(12, DollArt.EyeY, 13, DollArt.EyeY, new Color(180, 220, 255, 160));
                c.PaintRect(18, DollArt.EyeY, 19, DollArt.EyeY, new Color(180, 220, 255, 160));
                c.PaintRect(15, DollArt.EyeY, 16, DollArt.EyeY, Palette.Iron[Ramp.Mid]);
                break;
        }
        c.Shade();
    }

    // ---- body ----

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
                // Marks the folds at columns 9, 12, 15, 18 and 21, near the hem.
                for (int x = 9; x <= 23; x += 3) c.Paint(x, 29, cape[Ramp.Shadow]);
                break;
            case 1:
                var feather = new[] { Palette.ClothWhite, Palette.ClothBlack, Palette.Topaz, Palette.Aqua, Palette.ClothPink }[colour];
                foreach (int side in new[] { -1, 1 })
                {
                    // Wings are mirrored about column 16. Going outward, feathers sit lower and
                    // get shorter: the first is centred at x 8 or 24 with a half-height of 5.5,
                    // the fourth at 1.4 or 30.6 with 3.7.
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
                // The roll on top takes the cloth two places on from the colour index, wrapping at
                // the end of the list. It overlaps the pack's top row, so it is laid after the
                // pack is shaded.
                c.Rect(10, 12, 21, 14, Palette.Cloths[(colour + 2) % Palette.Cloths.Length]);
                c.Shade();
                break;
            default:
                var quiver = new[] { Palette.Leather, Palette.DarkWood, Palette.ClothRed, Palette.ClothBlue, Palette.Gold }[colour];
                // Three parallel shafts, each one pixel right and one up from the last: 22,10 to
                // 25,6, then 23,9 to 26,5, then 24,8 to 27,4.
                for (int a = 0; a < 3; a++) c.Line(22 + a, 10 - a, 25 + a, 6 - a, Palette.ClothWhite);
                c.Shade();
                c.Polygon(quiver, (19f, 24f), (21f, 25f), (27f, 11f), (24f, 10f));
                c.Shade();
                break;
        }
        Engraving.Apply(c, colour);
    }
}
