/*
 * Draws the clothing layer of a figure straight onto a canvas in fixed pixel coordinates, so each
 * shape has to line up with the body those coordinates assume. The public methods split a picture
 * number into traits with Variation.Traits: the first trait picks a family of shapes, the next a
 * material or a variant. Armour hands over to one private method per family, while the others draw
 * inside their switch. Shapes are laid from the bottom layer up with Shade called between layers,
 * and single-colour details are painted after it, so reordering the steps changes what covers
 * what. Armour, Arms and Legs finish with an engraving; Feet relies on its outlines instead.
 */
using Microsoft.Xna.Framework;

namespace Varnquist.Game;

/// <summary>
/// What the figure wears on its body: armour, arms, legs and feet. Each kind has families told apart by their
/// outline (a robe is not a breastplate, a sandal not a boot); the picture number then picks the family's
/// material and a detail, so that no two pictures of a kind are alike.
/// </summary>
public static class GarmentArt
{
    // The figure's parts, from the body pictures.
    const int TorsoTop = DollArt.TorsoTop, HandY = DollArt.HandY, FootBottom = DollArt.FootBottom;

    /// <summary>Body armour: six families (tunic, robe, breastplate, mail, jerkin, doublet) by eight colours by two details.</summary>
    public static void Armour(PixelCanvas c, int n, int count)
    {
        // The three sizes give 6 x 8 x 2 = 96 combinations. They must agree with the code below:
        // six families in the switch, eight entries in the colour lists and one yes-or-no detail.
        var t = Variation.Traits(n, count, 6, 8, 2);
        int colour = t[1];
        bool second = t[2] == 1;
        var cloth = Palette.EquipCloths[colour];
        var metal = Palette.EquipMetals[colour];
        // Three steps further round the eight cloths, so the accent's index never equals the
        // garment's own: colour 6 gives (6 + 3) % 8 = 1.
        var accent = Palette.EquipCloths[(colour + 3) % 8];
        switch (t[0])
        {
            case 0:
                Tunic(c, cloth, second);
                break;
            case 1:
                Robe(c, cloth, accent, second);
                break;
            case 2:
                Breastplate(c, metal, cloth, second);
                break;
            case 3:
                Mail(c, metal, cloth, second);
                break;
            case 4:
                Jerkin(c, colour, cloth, second);
                break;
            default:
                Doublet(c, cloth, second);
                break;
        }
        // Runs after the family has been drawn, so the pattern has a finished garment to work on.
        // It takes the colour index, which makes pattern and colour change together.
        Engraving.Apply(c, colour);
    }

    static void Tunic(PixelCanvas c, Ramp cloth, bool shortSleeves)
    {
        // Rect includes both corners, so the body fills columns 11 to 20 and its middle falls
        // between columns 15 and 16. The sleeves share columns 11 and 20 with it, which leaves no
        // gap at the shoulder.
        c.Rect(11, TorsoTop, 20, 23, cloth);
        c.Rect(10, 17, 11, shortSleeves ? 18 : 20, cloth);
        c.Rect(20, 17, 21, shortSleeves ? 18 : 20, cloth);
        c.Shade();
        c.Rect(11, 22, 20, 22, Palette.Leather);
        c.Shade();
        // The buckle is two pixels on the middle columns, the left one brighter to suit light from
        // the left. It is painted after the belt, which would otherwise cover it.
        c.Paint(15, 22, Palette.Gold[Ramp.Light]);
        c.Paint(16, 22, Palette.Gold[Ramp.Mid]);
        // A laced neck on the long-sleeved cut, a round badge on the short one.
        if (shortSleeves)
        {
            c.Sphere(15.5f, 19f, 1.6f, 1.6f, Palette.Gold);
            c.Shade();
        }
        else
        {
            // A dark slit two columns wide stands for the open neck. The two white pixels step
            // down from (15, 17) to (16, 18) to suggest a crossing lace.
            c.PaintRect(15, TorsoTop, 16, 18, cloth[Ramp.Shadow]);
            c.Paint(15, 17, Palette.ClothWhite[Ramp.Light]);
            c.Paint(16, 18, Palette.ClothWhite[Ramp.Light]);
        }
    }

    static void Robe(PixelCanvas c, Ramp cloth, Ramp sash, bool trimmed)
    {
        // The corners mirror each other about x = 16 (11 and 21, 9.5 and 22.5). Keep each pair
        // adding up to 32 when changing the flare, or the robe leans to one side.
        c.Polygon(cloth, (11f, TorsoTop), (21f, TorsoTop), (22.5f, 29f), (9.5f, 29f));
        // Bell sleeves that reach the wrists.
        c.Polygon(cloth, (10f, 17f), (12f, 17f), (12f, 21f), (8.5f, 21f));
        c.Polygon(cloth, (20f, 17f), (22f, 17f), (23.5f, 21f), (20f, 21f));
        c.Shade();
        c.Rect(11, 21, 20, 21, sash);
        c.Shade();
        if (trimmed)
        {
            // Drawn after the sash, so the gold band runs over it at row 21. The hem on row 28
            // lies just inside the robe's lower edge at y = 29.
            c.Rect(15, TorsoTop, 16, 28, Palette.Gold);
            c.Rect(10, 28, 21, 28, Palette.Gold);
            c.Shade();
        }
        else
        {
            // Folds falling from the sash.
            foreach (int x in new[] { 12, 15, 18 }) c.PaintRect(x, 23, x, 27, cloth[Ramp.Shadow]);
        }
    }

    static void Breastplate(PixelCanvas c, Ramp metal, Ramp shirt, bool jewelled)
    {
        // The shirt sleeves go down first because the shoulder plates are laid over them. Those
        // plates reach down to y = 17.5 + 2 = 19.5, so the end of each sleeve, at row 20, still
        // shows.
        c.Rect(10, 17, 11, 20, shirt);
        c.Rect(20, 17, 21, 20, shirt);
        c.Shade();
        c.Polygon(metal, (11f, TorsoTop), (21f, TorsoTop), (20.5f, 22f), (18f, 23.5f), (14f, 23.5f), (11.5f, 22f));
        c.Shade();
        c.Sphere(10.5f, 17.5f, 2.3f, 2f, metal);
        c.Sphere(21.5f, 17.5f, 2.3f, 2f, metal);
        c.Shade();
        // The ridge down the middle catches the light.
        c.PaintRect(15, 17, 15, 21, metal[Ramp.Highlight]);
        // The dark column beside the bright one gives the ridge its edge; together they take up
        // the two middle columns.
        c.PaintRect(16, 17, 16, 21, metal[Ramp.Shadow]);
        // The jewelled cut gets a gold neckline and a ruby. The plain one gets hip plates at x =
        // 11, 14 and 17, each two columns wide with a bare column between them.
        if (jewelled)
        {
            c.Rect(12, TorsoTop, 19, TorsoTop, Palette.Gold);
            c.Shade();
            c.Sphere(15.5f, 19.5f, 1.5f, 1.5f, Palette.Ruby);
            c.Shade();
        }
        else
        {
            // Plates over the hips.
            for (int x = 11; x <= 19; x += 3) c.Rect(x, 24, x + 1, 25, metal);
            c.Shade();
        }
    }

    static void Mail(PixelCanvas c, Ramp metal, Ramp surcoat, bool blazon)
    {
        c.Rect(11, TorsoTop, 20, 24, metal);
        c.Rect(10, 17, 11, 20, metal);
        c.Rect(20, 17, 21, 20, metal);
        c.Shade();
        // Rings are dotted as a chequerboard: odd rows start at x = 11 and even rows at x = 10,
        // two columns apart. The scan is a plain box wider than the garment below the sleeves, so
        // the opacity test keeps dots off empty pixels, such as x = 10 at row 22.
        for (int y = 17; y <= 24; y++)
            for (int x = 10 + (y % 2); x <= 21; x += 2)
                if (c.IsOpaque(x, y)) c.Paint(x, y, metal[Ramp.Shadow]);
        // Laid after the rings so that it hides them in columns 13 to 18, leaving mail visible on
        // the sleeves and in two columns down each side.
        c.Rect(13, 17, 18, 24, surcoat);
        c.Shade();
        if (blazon)
        {
            // An upright two columns wide and a crossbar on row 19 that sticks out one pixel on
            // either side form a cross.
            c.PaintRect(15, 18, 16, 22, Palette.Gold[Ramp.Light]);
            c.PaintRect(14, 19, 17, 19, Palette.Gold[Ramp.Light]);
        }
        else
        {
            // A mail hood's collar round the neck.
            c.Rect(12, TorsoTop - 1, 19, TorsoTop, metal);
            c.Shade();
            c.Rect(13, 22, 18, 22, Palette.Leather);
            c.Shade();
        }
    }

    static void Jerkin(PixelCanvas c, int colour, Ramp strap, bool crossed)
    {
        // Eight colours share three hides, so colours 0, 3 and 6 all give Palette.Leather. The
        // strap still takes its cloth from the full colour index and tells them apart.
        var leather = new[] { Palette.Leather, Palette.ClothBrown, Palette.PaleWood }[colour % 3];
        c.Rect(11, TorsoTop, 20, 23, leather);
        c.Rect(10, 17, 11, 18, leather);
        c.Rect(20, 17, 21, 18, leather);
        c.Shade();
        if (crossed)
        {
            c.Line(11, 16, 20, 23, strap, 1);
            c.Line(20, 16, 11, 23, strap, 1);
            c.Shade();
            // The studs mirror each other on columns 12 and 19, and are painted last so that the
            // straps do not cover them.
            foreach (var (x, y) in new[] { (12, 21), (19, 21), (12, 18), (19, 18) }) c.Paint(x, y, Palette.Steel[Ramp.Highlight]);
        }
        else
        {
            c.Line(11, 16, 20, 23, strap, 2);
            c.Shade();
            // The single strap ends at the lower right, so the pouch hangs at the lower left,
            // where the two do not collide.
            c.Rect(12, 21, 14, 23, Palette.DarkWood);
            c.Shade();
            c.Paint(13, 21, Palette.Gold[Ramp.Light]);
        }
    }

    static void Doublet(PixelCanvas c, Ramp vest, bool collared)
    {
        // Sleeves before vest: both cover columns 11 and 20, and the vest has to win there for the
        // shirt to look worn beneath it.
        c.Rect(10, 17, 11, 21, Palette.Bone);
        c.Rect(20, 17, 21, 21, Palette.Bone);
        c.Shade();
        c.Rect(11, TorsoTop, 20, 23, vest);
        c.Shade();
        if (collared)
        {
            // A high collar and gold shoulder boards.
            c.Rect(12, TorsoTop - 1, 19, TorsoTop, vest.Scaled(0.8f));
            c.Rect(9, 16, 11, 17, Palette.Gold);
            c.Rect(20, 16, 22, 17, Palette.Gold);
            c.Shade();
            for (int y = 18; y <= 22; y += 2) c.Paint(15, y, Palette.Gold[Ramp.Highlight]);
        }
        else
        {
            // Worn open over the shirt, buttons down one side.
            c.Rect(15, TorsoTop, 16, 23, Palette.Bone);
            c.Shade();
            // The buttons sit on column 14 because the open front takes columns 15 and 16. The
            // closed, collared cut has them on column 15 instead.
            for (int y = 17; y <= 22; y += 2) c.Paint(14, y, Palette.Gold[Ramp.Highlight]);
        }
    }

    /// <summary>Arms: gloves, gauntlets, bracers and wraps, each in three materials, on both hands.</summary>
    public static void Arms(PixelCanvas c, int n, int count)
    {
        // Four families by three materials make twelve combinations; every row of the materials
        // table below must therefore hold three ramps.
        var t = Variation.Traits(n, count, 4, 3);
        int family = t[0];
        Ramp[] materials = family switch
        {
            0 => [Palette.Leather, Palette.ClothBlack, Palette.ClothRed],
            1 => [Palette.Steel, Palette.Gold, Palette.Obsidian],
            2 => [Palette.Bronze, Palette.Jade, Palette.Leather],
            _ => [Palette.ClothWhite, Palette.ClothBlue, Palette.ClothYellow],
        };
        var m = materials[t[1]];
        // Left x of each hand, the weapon hand first; the forearm is the hand's two inner columns.
        foreach (var (hand, arm) in new[] { (9, 10), (20, 20) })
        {
            switch (family)
            {
                case 0:
                    c.Rect(hand, HandY - 1, hand + 2, HandY + 1, m);
                    c.Rect(hand, HandY - 2, hand + 2, HandY - 2, m, Ramp.Highlight);
                    break;
                case 1:
                    c.Rect(hand, HandY - 1, hand + 2, HandY + 1, m);
                    c.Rect(arm, 19, arm + 1, HandY - 2, m);
                    // The cuff flares one column outward on each arm: columns 8 to 11 for the hand
                    // at 9, and 20 to 23 for the hand at 20. The conditional terms only mirror the
                    // shape.
                    c.Rect(hand - 1 + (hand == 9 ? 0 : 1), 18, hand + 2 + (hand == 9 ? 0 : 1), 18, m, Ramp.Light);
                    break;
                case 2:
                    // Three columns wide, the forearm plus one on its outer side: 9 to 11 and 20
                    // to 22. The straps painted later repeat this arithmetic, so change both
                    // together.
                    c.Rect(arm - (hand == 9 ? 1 : 0), 17, arm + 1 + (hand == 9 ? 0 : 1), 20, m);
                    break;
                default:
                    c.Rect(hand, HandY - 2, hand + 2, HandY + 1, m);
                    break;
            }
        }
        c.Shade();
        foreach (var (hand, arm) in new[] { (9, 10), (20, 20) })
        {
            // Details wait for this second pass because they are painted over shapes that have
            // already been shaded. Family 0, the plain gloves, has no case here and gets none.
            switch (family)
            {
                case 1:
                    // Knuckle plates.
                    c.PaintRect(hand, HandY, hand + 2, HandY, m[Ramp.Shadow]);
                    c.Paint(hand + 1, HandY - 1, m[Ramp.Highlight]);
                    break;
                case 2:
                    // Leather straps would not stand out on a leather bracer, so that material
                    // takes gold ones.
                    var strap = m == Palette.Leather ? Palette.Gold : Palette.Leather;
                    int x0 = arm - (hand == 9 ? 1 : 0), x1 = arm + 1 + (hand == 9 ? 0 : 1);
                    c.PaintRect(x0, 18, x1, 18, strap[Ramp.Mid]);
                    c.PaintRect(x0, 20, x1, 20, strap[Ramp.Shadow]);
                    break;
                case 3:
                    // The wraps wind round in bands, with a loose end at the wrist.
                    for (int y = HandY - 2; y <= HandY + 1; y += 2) c.PaintRect(hand, y, hand + 2, y, m[Ramp.Shadow]);
                    // The column just outside the hand, 8 on one side and 23 on the other, so that
                    // the loose end changes the outline.
                    int end = hand == 9 ? hand - 1 : hand + 3;
                    c.PaintRect(end, HandY - 1, end, HandY, m[Ramp.Light]);
                    break;
            }
        }
        // Patterns that find bare material on both hands, between the straps and the bands.
        Engraving.Apply(c, new[] { 0, 4, 5 }[t[1]]);
    }

    /// <summary>Legs: shorts, trousers, skirts, greaves and wide trousers, four of each.</summary>
    public static void Legs(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 5, 4);
        int i = t[1];
        switch (t[0])
        {
            case 0:
                var shorts = new[] { Palette.ClothBrown, Palette.ClothBlue, Palette.ClothRed, Palette.ClothGreen }[i];
                c.Rect(12, 22, 19, 25, shorts);
                // Cuts a notch between the legs before shading, leaving columns 12 to 14 and 17 to
                // 19 as the two hems.
                c.EraseRect(15, 25, 16, 25);
                c.Shade();
                Belt(c, Palette.Leather);
                break;
            case 1:
                var trousers = new[] { Palette.ClothBlack, Palette.ClothBlue, Palette.ClothBrown, Palette.ClothWhite }[i];
                c.Rect(12, 22, 19, 23, trousers);
                c.Rect(12, 24, 14, 28, trousers);
                c.Rect(17, 24, 19, 28, trousers);
                c.Shade();
                c.PaintRect(13, 26, 13, 26, trousers[Ramp.Shadow]);
                c.PaintRect(18, 26, 18, 26, trousers[Ramp.Shadow]);
                Belt(c, Palette.Leather);
                break;
            case 2:
                var skirt = new[] { Palette.ClothPurple, Palette.ClothRed, Palette.ClothTeal, Palette.ClothYellow }[i];
                c.Polygon(skirt, (11.5f, 22f), (20.5f, 22f), (22f, 27.5f), (10f, 27.5f));
                c.Shade();
                // The hem covers the skirt's last row in a second cloth: i = 0, 1, 2, 3 picks
                // entries 4, 6, 0 and 2. The pleats stop at row 26 to leave it clear.
                c.Rect(10, 27, 21, 27, Palette.EquipCloths[(i * 2 + 4) % 8]);
                c.Shade();
                for (int x = 12; x <= 19; x += 2) c.PaintRect(x, 24, x, 26, skirt[Ramp.Shadow]);
                break;
            case 3:
                var plate = new[] { Palette.Steel, Palette.Gold, Palette.Obsidian, Palette.Bronze }[i];
                c.Rect(12, 22, 19, 23, Palette.Leather);
                c.Rect(12, 24, 14, 28, Palette.ClothBlack);
                c.Rect(17, 24, 19, 28, Palette.ClothBlack);
                c.Shade();
                // The plates cover only rows 26 to 28 of the black legs, and the knee caps then
                // overlap their top edge, so this order has to stay.
                c.Rect(12, 26, 14, 28, plate);
                c.Rect(17, 26, 19, 28, plate);
                c.Shade();
                c.Sphere(13.5f, 25.5f, 1.6f, 1.4f, plate);
                c.Sphere(18.5f, 25.5f, 1.6f, 1.4f, plate);
                c.Shade();
                break;
            default:
                var wide = new[] { Palette.ClothRed, Palette.ClothPurple, Palette.ClothWhite, Palette.ClothTeal }[i];
                c.Rect(12, 22, 19, 23, wide);
                // Each leg is 2.6 wide either side of its centre, ending at 15.6 and starting at
                // 16.4, so the two balloons stay just apart.
                c.Ellipse(13f, 25.5f, 2.6f, 3f, wide);
                c.Ellipse(19f, 25.5f, 2.6f, 3f, wide);
                c.Shade();
                c.Rect(12, 28, 14, 28, Palette.Gold);
                c.Rect(17, 28, 19, 28, Palette.Gold);
                c.Rect(12, 22, 19, 22, Palette.EquipCloths[(i + 5) % 8]);
                c.Shade();
                break;
        }
        Engraving.Apply(c, i);
    }

    /// <summary>
    /// Must be called after the garment, since it covers the waist row at y = 22. It shades the
    /// leather itself before painting the buckle on top.
    /// </summary>
    static void Belt(PixelCanvas c, Ramp leather)
    {
        c.Rect(12, 22, 19, 22, leather);
        c.Shade();
        c.Paint(15, 22, Palette.Gold[Ramp.Light]);
    }

    /// <summary>
    /// Feet: shoes, boots, sandals and plated boots, four of each, and no two of the sixteen with the same outline:
    /// a toe, a heel, a tongue or a cuff, a boot's height, a strap's reach, a spike or a fin.
    /// </summary>
    public static void Feet(PixelCanvas c, int n, int count)
    {
        // Four families by four variants make the sixteen outlines. The variant changes only the
        // shape; the colour comes from a hash of n, so it does not follow the variant.
        var t = Variation.Traits(n, count, 4, 4);
        int v = t[1];
        var shoe = new[] { Palette.Leather, Palette.ClothBlack, Palette.ClothRed, Palette.ClothWhite }[Variation.Hash(n, 9) % 4];
        var boot = new[] { Palette.ClothBrown, Palette.ClothBlack, Palette.ClothGreen, Palette.Leather }[Variation.Hash(n, 9) % 4];
        var strap = new[] { Palette.Leather, Palette.Gold, Palette.ClothRed, Palette.ClothTeal }[Variation.Hash(n, 9) % 4];
        var plate = new[] { Palette.Steel, Palette.Gold, Palette.Obsidian, Palette.Bronze }[Variation.Hash(n, 9) % 4];
        foreach (int x0 in new[] { 11, 17 })
        {
            // Everything below is drawn once per foot and mirrored. For the left foot outer is 11,
            // inner 14 and outward -1; for the right foot they are 20, 17 and 1.
            bool left = x0 == 11;
            // The outer side of the foot, away from the other one, and the inner side.
            int outer = left ? x0 : x0 + 3, inner = left ? x0 + 3 : x0, outward = left ? -1 : 1;
            switch (t[0])
            {
                case 0:
                    c.Rect(x0, FootBottom - 2, x0 + 3, FootBottom, shoe);
                    switch (v)
                    {
                        case 1: c.Plot(outer + outward, FootBottom, shoe); break;                  // a pointed toe
                        case 2: c.Plot(inner, FootBottom + 1, Palette.DarkWood); break;            // a heel
                        case 3: c.Rect(x0 + 1, FootBottom - 3, x0 + 2, FootBottom - 3, shoe); break; // a tongue
                    }
                    c.Shade();
                    c.Paint(x0 + (left ? 2 : 1), FootBottom - 2, Palette.Gold[Ramp.Highlight]);
                    break;
                case 1:
                    // Ankle, calf and knee boots, and a calf boot with a wide turned-down cuff.
                    int top = v switch { 0 => 27, 2 => 23, _ => 25 };
                    // The shaft is three columns wide, 12 to 14 or 17 to 19, the same columns the
                    // trouser legs use; the foot below it is four.
                    c.Rect(x0 + (left ? 1 : 0), top, x0 + (left ? 3 : 2), FootBottom - 2, boot);
                    c.Rect(x0, FootBottom - 1, x0 + 3, FootBottom, boot);
                    c.Shade();
                    // Variants 1 and 3 share the same height, so the cuff has to tell them apart:
                    // it is two rows deep and reaches one column beyond the foot, to 10 or 21.
                    if (v == 3) c.Rect(x0 - (left ? 1 : 0), top, x0 + 3 + (left ? 0 : 1), top + 1, boot, Ramp.Highlight);
                    else c.Rect(x0 + (left ? 1 : 0), top, x0 + (left ? 3 : 2), top, boot, Ramp.Highlight);
                    c.Shade();
                    break;
                case 2:
                    c.Rect(x0, FootBottom, x0 + 3, FootBottom, strap, Ramp.Shadow);
                    c.Rect(x0 + 1, FootBottom - 1, x0 + 2, FootBottom - 1, strap, Ramp.Mid);
                    switch (v)
                    {
                        case 1:
                            // An ankle strap.
                            c.Rect(x0 + (left ? 1 : 0), 27, x0 + (left ? 3 : 2), 27, strap, Ramp.Light);
                            c.Plot(left ? x0 + 3 : x0, 28, strap, Ramp.Mid);
                            break;
                        case 2:
                            // Laced up the shin, with skin between the laces.
                            for (int y = 24; y <= 28; y += 2) c.Rect(x0 + (left ? 1 : 0), y, x0 + (left ? 3 : 2), y, strap, Ramp.Light);
                            // Fills the shin's outer column, 12 or 19, on the rows between the
                            // laces, joining the bands at 24, 26 and 28 into one lacing.
                            c.Plot(outer - outward, 25, strap, Ramp.Mid);
                            c.Plot(outer - outward, 27, strap, Ramp.Mid);
                            break;
                        case 3:
                            // A raised wooden sole on two teeth.
                            c.Rect(x0, FootBottom, x0 + 3, FootBottom, Palette.PaleWood);
                            // The teeth stand one row below the foot's usual bottom, under both
                            // ends of the sole, so the canvas needs a spare row there.
                            c.Plot(x0, FootBottom + 1, Palette.PaleWood);
                            c.Plot(x0 + 3, FootBottom + 1, Palette.PaleWood);
                            break;
                    }
                    c.Shade();
                    break;
                default:
                    c.Rect(x0, 27, x0 + 3, FootBottom, plate);
                    // All plated boots have this one-pixel toe, at column 10 or 21. The spiked
                    // variant therefore starts from the next column out and adds a pixel above
                    // this one to thicken the base.
                    c.Plot(outer + outward, FootBottom, plate);
                    switch (v)
                    {
                        case 1: c.Rect(x0 + (left ? 1 : 0), 24, x0 + (left ? 3 : 2), 26, plate); break; // greaves to the knee
                        case 2: c.Plot(outer + 2 * outward, FootBottom, plate); c.Plot(outer + outward, FootBottom - 1, plate); break; // a spiked toe
                        // The fin's tip lies 2.5 outward and above its root: from x = 11.5 to 9 on
                        // the left foot, and from 20.5 to 23 on the right.
                        case 3: c.Polygon(plate, (outer + 0.5f, 26f), (outer + 0.5f + 2.5f * outward, 24.5f), (outer + 0.5f, 28.5f)); break; // a fin
                    }
                    c.Shade();
                    c.PaintRect(x0, 28, x0 + 3, 28, plate[Ramp.Shadow]);
                    c.Paint(left ? x0 + 1 : x0 + 2, 29, plate[Ramp.Highlight]);
                    break;
            }
        }
    }
}
