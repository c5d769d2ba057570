/*
 * Paints the enemies' battle and boss pictures in code. The two tables pair a picture name with a
 * species and a tone; Draw turns such a set into a sprite by laying an optional boss glow, calling
 * the species' painter, adding a crown where due and outlining the whole. The painters share one
 * canvas passed in by Draw and leave the outline to it. Each works from back to front, with Shade
 * closing a layer before the next is drawn and with eyes and other small marks painted late.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The enemies, 32 x 32 at 32 pixels to the unit like the player, facing left (the enemy flips its image to
/// face right), every one ringed with a dark outline so it stands out from the ground.
/// </summary>
public static class EnemyArt
{
    /// <summary>
    /// Width and height of the canvas. The painters use fixed coordinates made for 32, so changing
    /// this alone would not scale the figures.
    /// </summary>
    const int S = 32;

    /// <summary>
    /// Names a way of drawing, not a single enemy: several pictures can share a species and differ
    /// by tone. Draw's default arm paints the demon lord, so a new species needs its own arm.
    /// </summary>
    public enum Species
    {
        Slime, Rat, Bee, Wolf, Bat, Skeleton, Kobold, Ogre, Orc, Mosquito, Ant, Butterfly, Worm, Scorpion, Spider,
        SpiderMan, Executor, DemonLord,
    }

    /// <summary>The battle pictures by name below "Texture/Battle/": the enemy table's pictures and the demon lord.</summary>
    public static readonly (string Name, Species Species, int Tone)[] Battle =
    [
        ("enemy_06015", Species.Slime, 0), ("enemy_02001", Species.Rat, 0), ("enemy_01020", Species.Bee, 0),
        ("enemy_02044", Species.Wolf, 0), ("enemy_03001", Species.Bat, 0), ("enemy_10001", Species.Skeleton, 0),
        ("enemy_09012", Species.Kobold, 0), ("enemy_09002", Species.Ogre, 0), ("enemy_09031", Species.Orc, 0),
        ("enemy_01014", Species.Mosquito, 0), ("enemy_01006", Species.Ant, 0), ("enemy_01017", Species.Butterfly, 0),
        ("enemy_01034", Species.Worm, 0), ("enemy_01039", Species.Scorpion, 0), ("enemy_01045", Species.Spider, 0),
        ("enemy_01050", Species.SpiderMan, 0),
        ("enemy_01054", Species.Executor, 0), ("enemy_01051", Species.Executor, 1), ("enemy_04021", Species.Executor, 2),
        ("enemy_10008", Species.Executor, 3), ("enemy_10016", Species.Executor, 4), ("enemy_13063", Species.Executor, 5),
        ("enemy_13071", Species.Executor, 6), ("enemy_13085", Species.Executor, 7), ("enemy_14018", Species.Executor, 8),
        ("enemy_13074", Species.Executor, 9),
        ("maou", Species.DemonLord, 0),
    ];

    /// <summary>The stage list's boss pictures by name below "Texture/Enemy/": crowned, darker kin of the field enemies.</summary>
    public static readonly (string Name, Species Species, int Tone)[] Bosses =
    [
        ("enemy_01022", Species.Bee, 1), ("enemy_01038", Species.Scorpion, 1), ("enemy_03008", Species.Bat, 1),
        ("enemy_02008", Species.Wolf, 1), ("enemy_04018", Species.Ogre, 1), ("enemy_06009", Species.Slime, 1),
        ("enemy_11015", Species.Orc, 1), ("enemy_10010", Species.Skeleton, 1), ("enemy_14028", Species.Spider, 1),
        ("enemy_13064", Species.DemonLord, 1),
    ];

    /// <summary>
    /// Boss and tone are independent: boss adds the glow and crown, tone picks the colours. The
    /// rat, kobold, mosquito, butterfly, worm and spider man have one look and ignore the tone.
    /// </summary>
    public static Sprite Draw(string name, Species species, int tone, bool boss)
    {
        var c = new PixelCanvas(S, S);
        // Laid first, so the figure covers the glow's middle and only its border shows.
        if (boss) c.Glow(16f, 18f, 16f, new Color(200, 40, 60, 120));
        switch (species)
        {
            case Species.Slime: Slime(c, tone == 0 ? Palette.Slime : Ramp.Hsv(200, 0.6f, 0.85f)); break;
            case Species.Rat: Rat(c, Palette.GreyFur); break;
            case Species.Bee: Bee(c, tone == 0 ? Palette.Insect : Ramp.Hsv(320, 0.6f, 0.85f)); break;
            case Species.Wolf: Wolf(c, tone == 0 ? Palette.GreyFur : Ramp.Hsv(10, 0.55f, 0.55f)); break;
            case Species.Bat: Bat(c, tone == 0 ? Ramp.Hsv(270, 0.35f, 0.45f) : Ramp.Hsv(350, 0.5f, 0.45f)); break;
            case Species.Skeleton: Skeleton(c, tone == 0 ? Palette.Bone : Ramp.Hsv(190, 0.2f, 0.9f)); break;
            case Species.Kobold: Kobold(c); break;
            case Species.Ogre: Brute(c, tone == 0 ? Palette.Ogre : Ramp.Hsv(220, 0.35f, 0.6f), false); break;
            case Species.Orc: Brute(c, tone == 0 ? Palette.Orc : Ramp.Hsv(150, 0.4f, 0.4f), true); break;
            case Species.Mosquito: Mosquito(c); break;
            case Species.Ant: Ant(c, tone == 0 ? Palette.Chitin : Palette.ClothBlack); break;
            case Species.Butterfly: Butterfly(c); break;
            case Species.Worm: Worm(c); break;
            case Species.Scorpion: Scorpion(c, tone == 0 ? Ramp.Hsv(30, 0.7f, 0.7f) : Ramp.Hsv(280, 0.45f, 0.45f)); break;
            case Species.Spider: Spider(c, tone == 0 ? Ramp.Hsv(260, 0.3f, 0.35f) : Ramp.Hsv(0, 0.6f, 0.45f)); break;
            case Species.SpiderMan: SpiderMan(c); break;
            // Here the tone is an index into the executors' table, so it must lie between 0 and 9;
            // another value throws.
            case Species.Executor: Executor(c, tone); break;
            default: DemonLord(c, tone); break;
        }
        // The demon lord's horns are crown enough.
        if (boss && species != Species.DemonLord) Crown(c);
        // Comes last, so that the crown and any cut-outs are ringed as part of the figure.
        c.Outline();
        return c.ToSprite(name);
    }

    /// <summary>
    /// Two pixels of iris, ink when no colour is given, with a white one to the right of the upper.
    /// It overwrites what lies there, so call it after the head's Shade.
    /// </summary>
    static void Eye(PixelCanvas c, int x, int y, Color? iris = null)
    {
        c.Paint(x, y, iris ?? Palette.Ink);
        c.Paint(x, y + 1, iris ?? Palette.Ink);
        c.Paint(x + 1, y, Palette.White);
    }

    /// <summary>
    /// Needs the finished body on the canvas, because it seeks the height to sit at from the pixels
    /// already there. Only the height adapts; the columns stay 11 to 20.
    /// </summary>
    static void Crown(PixelCanvas c)
    {
        int top = 0;
        // Finds the highest opaque row in the middle columns. Zero means not found yet, so a hit
        // on row 0 is stored as 1 to end the outer loop too; the break only leaves the inner one.
        for (int y = 0; y < S && top == 0; y++)
            for (int x = 8; x < 24; x++)
                if (c.IsOpaque(x, y)) { top = Math.Max(1, y); break; }
        // At least 4, because the points rise 4.5 above this row and would otherwise leave the
        // canvas. A top at row 12 puts the band on rows 11 and 12 and the points at 7.5; finding
        // nothing gives 4.
        int cy = Math.Max(4, top);
        var g = Palette.Gold;
        c.Rect(11, cy - 1, 20, cy, g);
        for (int i = 0; i < 3; i++) c.Polygon(g, (11f + i * 3.5f, cy - 1f), (12.5f + i * 3.5f, cy - 4.5f), (14f + i * 3.5f, cy - 1f));
        c.Shade();
        c.Paint(15, cy - 1, Palette.Ruby[Ramp.Light]);
    }

    static void Slime(PixelCanvas c, Ramp r)
    {
        c.Sphere(16f, 21f, 11f, 10f, r);
        // The ball reaches down to row 31. Cutting off rows 29 to 31 gives it a flat base, and the
        // dark row 28 then marks where it rests.
        c.EraseRect(0, 29, S - 1, S - 1);
        c.Rect(6, 28, 25, 28, r, Ramp.Shadow);
        c.Shade();
        c.Glow(11f, 15f, 3f, new Color(255, 255, 255, 140));
        Eye(c, 10, 19);
        Eye(c, 16, 19);
        c.PaintRect(12, 24, 14, 24, r.Outline);
    }

    static void Rat(PixelCanvas c, Ramp fur)
    {
        // The tail is two lines meeting at (29, 20), drawn before the body so that its root is
        // hidden.
        c.Line(24, 24, 29, 20, Ramp.Hsv(350, 0.4f, 0.8f), 1);
        c.Line(29, 20, 30, 15, Ramp.Hsv(350, 0.4f, 0.8f), 1);
        c.Shade();
        c.Sphere(18f, 22f, 8f, 6f, fur);
        c.Sphere(9f, 20f, 5f, 4.5f, fur);
        c.Ellipse(11f, 14.5f, 2.5f, 2.5f, fur);
        c.Shade();
        c.Paint(11, 15, Ramp.Hsv(350, 0.4f, 0.85f)[Ramp.Mid]);
        c.Rect(12, 27, 14, 28, fur);
        c.Rect(20, 27, 22, 28, fur);
        c.Shade();
        Eye(c, 7, 19);
        c.Paint(4, 21, Ramp.Hsv(350, 0.5f, 0.8f)[Ramp.Mid]);
        c.Paint(6, 22, Palette.White);
    }

    static void Bee(PixelCanvas c, Ramp body)
    {
        // Both wings come before the body, which covers their roots.
        c.Ellipse(14f, 9f, 5f, 4f, Palette.Wing);
        c.Ellipse(20f, 9.5f, 4f, 3.5f, Palette.Wing);
        c.Shade();
        c.Sphere(18f, 19f, 8f, 6f, body);
        c.Shade();
        // Stripes are plain ink, two columns wide, starting at 16, 20 and 24. They follow the
        // body's Shade and precede the sting and head.
        for (int x = 16; x <= 24; x += 4) c.PaintRect(x, 13, x + 1, 25, Palette.Ink);
        c.Polygon(Palette.ClothBlack, (25f, 18f), (30f, 20f), (25f, 22f));
        c.Sphere(8f, 18f, 4.5f, 4.5f, Palette.ClothBlack);
        c.Shade();
        Eye(c, 6, 17, new Color(200, 40, 40));
        c.Line(7, 14, 5, 10, Palette.ClothBlack);
        c.Line(9, 14, 10, 10, Palette.ClothBlack);
        c.Shade();
        c.Glow(14f, 8f, 3f, new Color(255, 255, 255, 100));
    }

    static void Wolf(PixelCanvas c, Ramp fur)
    {
        c.Polygon(fur, (24f, 17f), (30f, 12f), (29f, 18f));
        // Tail and trunk form the rear layer; the legs and then the head are laid over them, as
        // the wolf looks left.
        c.Sphere(18f, 19f, 9f, 5.5f, fur);
        c.Shade();
        // Four legs of two columns each, starting inside the trunk at row 23 so that no gap shows.
        foreach (int x in new[] { 11, 15, 21, 25 }) c.Rect(x, 23, x + 1, 28, fur);
        c.Shade();
        c.Sphere(9f, 15f, 5f, 4.5f, fur);
        c.Polygon(fur, (5f, 15f), (1f, 17f), (2f, 19f), (8f, 19f));
        c.Polygon(fur, (9f, 11f), (10f, 6f), (13f, 11f));
        c.Shade();
        Eye(c, 7, 14, new Color(230, 180, 40));
        c.Paint(1, 17, Palette.Ink);
        c.PaintRect(3, 19, 6, 19, Palette.White);
    }

    static void Bat(PixelCanvas c, Ramp r)
    {
        var wing = r.Scaled(0.85f);
        // Only the left wing is drawn, within columns 1 to 15; the mirror call supplies the right
        // one.
        c.Polygon(wing, (14f, 14f), (1f, 8f), (2f, 14f), (4f, 13f), (5f, 18f), (8f, 16f), (10f, 20f), (15f, 19f));
        c.Shade();
        // Must stand between wing and body: the head's marks and ears are placed on both sides by
        // hand and are not meant to be mirrored.
        c.MirrorLeftToRight();
        c.Sphere(16f, 17f, 4.5f, 5f, r);
        c.Polygon(r, (12.5f, 13f), (12f, 8f), (15f, 12f));
        c.Polygon(r, (19.5f, 13f), (20f, 8f), (17f, 12f));
        c.Shade();
        c.Paint(14, 16, new Color(230, 50, 60));
        c.Paint(17, 16, new Color(230, 50, 60));
        c.Paint(15, 19, Palette.White);
        c.Paint(16, 19, Palette.White);
    }

    static void Skeleton(PixelCanvas c, Ramp bone)
    {
        c.Line(7, 26, 6, 10, Palette.Iron, 1);
        c.Rect(4, 12, 8, 12, Palette.Bronze);
        c.Shade();
        c.Rect(15, 17, 16, 24, bone);
        // Ribs on rows 18, 20 and 22 cross the spine, and the empty rows between them keep them
        // apart.
        for (int y = 18; y <= 22; y += 2) c.Rect(12, y, 19, y, bone);
        c.Rect(12, 25, 13, 29, bone);
        c.Rect(18, 25, 19, 29, bone);
        c.Rect(12, 24, 19, 24, bone);
        c.Line(11, 18, 8, 23, bone);
        c.Line(20, 18, 22, 23, bone);
        c.Shade();
        c.Sphere(16f, 10f, 6f, 6f, bone);
        c.Rect(13, 15, 18, 16, bone);
        c.Shade();
        // The sockets are filled with ink first, then one glowing pixel is set in the middle of
        // each.
        c.PaintRect(12, 9, 14, 11, Palette.Ink);
        c.PaintRect(17, 9, 19, 11, Palette.Ink);
        c.Paint(13, 10, new Color(255, 90, 60));
        c.Paint(18, 10, new Color(255, 90, 60));
        c.Paint(15, 13, Palette.Ink);
        // Dark pixels at columns 13, 15 and 17 split the jaw into teeth.
        for (int x = 13; x <= 18; x += 2) c.Paint(x, 16, bone.Outline);
    }

    static void Kobold(PixelCanvas c)
    {
        var skin = Ramp.Hsv(30, 0.55f, 0.6f);
        // The spear is drawn before the body, so the arm laid down later passes in front of it.
        c.Line(5, 29, 6, 6, Palette.Wood, 1);
        c.Polygon(Palette.Iron, (6f, 2f), (4f, 7f), (8f, 7f));
        c.Shade();
        c.Rect(12, 17, 20, 24, Palette.ClothRed);
        c.Shade();
        c.Rect(12, 25, 14, 29, skin);
        c.Rect(18, 25, 20, 29, skin);
        c.Rect(8, 18, 11, 20, skin);
        c.Shade();
        c.Sphere(16f, 12f, 5.5f, 5f, skin);
        // The snout's polygon reaches left from the head to x = 6, where the nose pixel is set
        // further down.
        c.Polygon(skin, (12f, 12f), (6f, 14f), (7f, 16f), (13f, 16f));
        c.Polygon(skin, (14f, 8f), (13f, 2f), (18f, 8f));
        c.Polygon(skin, (19f, 8f), (22f, 3f), (22f, 10f));
        c.Shade();
        Eye(c, 13, 11, new Color(240, 200, 40));
        c.Paint(6, 14, Palette.Ink);
        c.Paint(8, 16, Palette.White);
    }

    /// <summary>The big humanoids: ogres with a club, orcs with tusks and an axe.</summary>
    static void Brute(PixelCanvas c, Ramp skin, bool orc)
    {
        // The flag decides weapon, belt, eye colour and tusks or horn; the body is common to both.
        // The weapon comes first so that the hand, drawn later at (7, 21), closes over its handle.
        if (orc)
        {
            c.Line(5, 28, 5, 9, Palette.Wood, 1);
            c.Polygon(Palette.Iron, (5f, 8f), (0.5f, 6f), (0.5f, 14f), (5f, 12f));
        }
        else
        {
            c.Line(6, 27, 3, 10, Palette.Wood, 2);
            c.Ellipse(3f, 9f, 3f, 3.5f, Palette.Wood);
        }
        c.Shade();
        c.Sphere(17f, 21f, 10f, 7.5f, skin);
        c.Rect(10, 26, 14, 29, skin);
        c.Rect(19, 26, 23, 29, skin);
        c.Shade();
        c.Rect(9, 23, 25, 25, orc ? Palette.Leather : Palette.ClothBrown);
        c.Ellipse(7f, 21f, 3f, 3f, skin);
        c.Shade();
        c.Sphere(15f, 10f, 6f, 5.5f, skin);
        c.Shade();
        Eye(c, 12, 9, orc ? new Color(220, 40, 40) : null);
        Eye(c, 16, 9, orc ? new Color(220, 40, 40) : null);
        c.PaintRect(12, 13, 17, 13, skin.Outline);
        if (orc)
        {
            c.Paint(12, 12, Palette.White);
            c.Paint(17, 12, Palette.White);
        }
        else
        {
            // The horn is a new ramp-coloured shape and therefore needs a Shade of its own, unlike
            // the orc's tusks, which are single painted pixels.
            c.Polygon(Palette.Bone, (12f, 5f), (11f, 1f), (14f, 5f));
            c.Shade();
        }
    }

    static void Mosquito(PixelCanvas c)
    {
        var body = Ramp.Hsv(25, 0.35f, 0.45f);
        c.Ellipse(15f, 10f, 5f, 3f, Palette.Wing);
        c.Ellipse(21f, 11f, 4f, 2.5f, Palette.Wing);
        c.Shade();
        // Each pair gives a leg's column at the body and at the ground, on rows 19 and 29. They
        // are drawn before the body, which hides their upper ends.
        foreach (var (x0, x1) in new[] { (12, 8), (16, 15), (20, 23) }) c.Line(x0, 19, x1, 29, body);
        c.Shade();
        c.Ellipse(22f, 17f, 6f, 2.5f, body);
        c.Sphere(13f, 16f, 3.5f, 3.5f, body);
        c.Sphere(8.5f, 15f, 2.5f, 2.5f, body);
        c.Shade();
        c.Line(6, 16, 1, 19, Palette.ClothBlack);
        c.Shade();
        // White spots at columns 19, 22 and 25 band the abdomen.
        for (int x = 19; x <= 26; x += 3) c.Paint(x, 17, Palette.White);
        c.Paint(8, 14, new Color(220, 40, 40));
    }

    static void Ant(PixelCanvas c, Ramp r)
    {
        // Each pass makes two legs, one slanting forwards and one back: x = 9 gives (10, 21) to
        // (7, 28) and (11, 21) to (13, 28). Three passes make six.
        foreach (var x in new[] { 9, 15, 21 })
        {
            c.Line(x + 1, 21, x - 2, 28, r);
            c.Line(x + 2, 21, x + 4, 28, r);
        }
        c.Shade();
        // From the rear forwards, so that the head is the last of the three overlapping balls.
        c.Sphere(23f, 19f, 6f, 5f, r);
        c.Sphere(15f, 20f, 3.5f, 3f, r);
        c.Sphere(8f, 17f, 4.5f, 4f, r);
        c.Shade();
        c.Line(6, 13, 3, 8, r);
        c.Line(9, 13, 9, 8, r);
        c.Shade();
        Eye(c, 5, 16);
        c.Paint(3, 20, Palette.White);
    }

    static void Butterfly(PixelCanvas c)
    {
        var upper = Ramp.Hsv(200, 0.7f, 0.9f);
        var lower = Ramp.Hsv(280, 0.55f, 0.85f);
        c.Ellipse(9f, 11f, 7f, 7f, upper);
        c.Ellipse(10f, 22f, 5f, 5f, lower);
        c.Shade();
        // Copies the wings drawn on the left half. Later details are given for both sides: pixel x
        // pairs with 31 - x, as 9 with 22, and a centre x with 32 - x, as 8 with 24.
        c.MirrorLeftToRight();
        c.Glow(8f, 10f, 3f, new Color(255, 255, 255, 170));
        c.Glow(24f, 10f, 3f, new Color(255, 255, 255, 170));
        c.Paint(9, 22, Palette.Topaz[Ramp.Light]);
        c.Paint(22, 22, Palette.Topaz[Ramp.Light]);
        c.Rect(15, 8, 16, 26, Palette.ClothBlack);
        c.Line(15, 8, 12, 3, Palette.ClothBlack);
        c.Line(16, 8, 19, 3, Palette.ClothBlack);
        c.Shade();
    }

    static void Worm(PixelCanvas c)
    {
        var r = Ramp.Hsv(340, 0.35f, 0.78f);
        // Counts down so that the head, segment 0 at (6, 22), is drawn last and lies over its
        // neighbour.
        for (int i = 6; i >= 0; i--)
        {
            // Segments stand 3.4 apart with a radius of 3.6, so they overlap. The sine arches the
            // back: segment 2 rises to about row 16, while the last sinks to about 27.
            float x = 6f + i * 3.4f, y = 22f - 6f * MathF.Sin(i * 0.7f);
            c.Sphere(x, y, 3.6f, 3.6f, i % 2 == 0 ? r : r.Scaled(0.9f));
        }
        c.Shade();
        Eye(c, 4, 19);
        c.PaintRect(2, 23, 4, 23, r.Outline);
    }

    static void Scorpion(PixelCanvas c, Ramp r)
    {
        for (int i = 0; i < 3; i++) c.Line(12 + i * 4, 24, 9 + i * 4, 29, r);
        c.Shade();
        c.Sphere(17f, 22f, 8f, 4f, r);
        c.Shade();
        // Centres of the tail's five balls, matched by index, so both arrays need the same length.
        // They climb behind the body and curl forward to (22, 6), where the sting is attached.
        float[] tx = [24, 27, 28, 26, 22], ty = [20, 16, 11, 7, 6];
        for (int i = 0; i < tx.Length; i++) c.Sphere(tx[i], ty[i], 2.2f, 2.2f, r);
        c.Polygon(r, (21f, 5f), (18f, 8f), (21f, 8f));
        c.Shade();
        c.Line(10, 21, 5, 18, r);
        c.Ellipse(4f, 16f, 3f, 2.5f, r);
        c.Shade();
        // Cuts a notch into the claw's left side to open its pincers. It waits until the claw is
        // shaded, and the outline added by Draw then follows the notch.
        c.EraseRect(1, 15, 2, 16);
        Eye(c, 10, 19);
    }

    static void Spider(PixelCanvas c, Ramp r)
    {
        for (int i = 0; i < 4; i++)
        {
            // Each leg is two lines sharing a knee: the first goes from (14, 16) to (5, 12) and
            // down to (2, 20). Later legs start lower and have lower knees.
            float y = 16f + i * 2.5f;
            c.Line(14, (int)y, 5 - (i % 2), (int)y - 4 + i * 3, r);
            c.Line(5 - (i % 2), (int)y - 4 + i * 3, 2, (int)y + 4 + i * 2, r);
        }
        c.Shade();
        // Doubles the four legs to eight before the body is laid over their inner ends.
        c.MirrorLeftToRight();
        c.Sphere(16f, 18f, 7f, 6f, r);
        c.Sphere(16f, 12f, 4f, 3.5f, r);
        c.Shade();
        // The listed columns are moved one to the left, so the eyes land on 12, 14, 16 and 18.
        foreach (var (x, y) in new[] { (13, 11), (15, 10), (17, 10), (19, 11) }) c.Paint(x - 1, y, new Color(240, 40, 60));
        c.Paint(15, 20, Palette.Ruby[Ramp.Light]);
        c.Paint(16, 20, Palette.Ruby[Ramp.Mid]);
    }

    static void SpiderMan(PixelCanvas c)
    {
        var leg = Ramp.Hsv(260, 0.3f, 0.35f);
        for (int i = 0; i < 4; i++)
        {
            // Only the left legs are drawn: the first bends at (4, 18), the last at (1, 27), and
            // all end on row 30. The mirror must run before the human upper body is added.
            c.Line(14, 22 + i, 4 - i, 18 + i * 3, leg);
            c.Line(4 - i, 18 + i * 3, 2 + i, 30, leg);
        }
        c.Shade();
        c.MirrorLeftToRight();
        c.Sphere(16f, 24f, 7f, 5f, leg);
        c.Shade();
        var skin = Ramp.Hsv(280, 0.2f, 0.75f);
        c.Rect(13, 14, 18, 20, Palette.ClothPurple);
        c.Line(12, 15, 9, 19, skin);
        c.Line(19, 15, 22, 19, skin);
        c.Shade();
        c.Sphere(15.9f, 9f, 4.5f, 4.5f, skin);
        c.Shade();
        c.PaintRect(12, 5, 19, 7, Palette.ClothBlack[Ramp.Mid]);
        c.Paint(14, 9, new Color(240, 40, 60));
        c.Paint(17, 9, new Color(240, 40, 60));
    }

    /// <summary>
    /// Indexed by the executor's tone, so the order ties each cloak to a picture in the battle
    /// table. A new tone needs a row here.
    /// </summary>
    static readonly (float Hue, float Sat, float Val)[] ExecutorTones =
    [
        (0, 0.7f, 0.5f), (220, 0.6f, 0.45f), (120, 0.5f, 0.4f), (280, 0.5f, 0.45f), (30, 0.6f, 0.5f),
        (180, 0.5f, 0.42f), (330, 0.55f, 0.5f), (50, 0.6f, 0.55f), (0, 0.0f, 0.35f), (260, 0.3f, 0.25f),
    ];

    /// <summary>The hooded executioners of the last wave, one cloak colour and weapon each.</summary>
    static void Executor(PixelCanvas c, int tone)
    {
        // Besides the cloak, the tone's remainders choose the eyes (by 2) and the weapon (by 3).
        // Tone 4 gets hue 30, yellow eyes and the sword.
        var (h, s, v) = ExecutorTones[tone];
        var cloak = Ramp.Hsv(h, s, v);
        var eyes = tone % 2 == 0 ? new Color(255, 220, 80) : new Color(120, 240, 255);
        switch (tone % 3)
        {
            case 0:
                c.Line(6, 30, 6, 3, Palette.DarkWood, 1);
                // The filter keeps angles between -3.1 and -1.6, close to a quarter of the
                // ellipse, as the scythe's blade.
                c.Arc(12f, 8f, 7f, 5.5f, Palette.Steel, a => a < -1.6f && a > -3.1f);
                break;
            case 1:
                c.Line(6, 26, 4, 5, Palette.Steel, 2);
                c.Rect(3, 24, 9, 24, Palette.Gold);
                break;
            default:
                c.Line(6, 30, 5, 6, Palette.DarkWood, 1);
                // The remainder keeps the index inside the gem list whatever its length; the staff
                // belongs to tones 2, 5 and 8.
                c.Sphere(5f, 5f, 2.5f, 2.5f, Palette.Gems[tone % Palette.Gems.Length]);
                break;
        }
        c.Shade();
        c.Polygon(cloak, (16f, 4f), (24f, 12f), (26f, 30f), (7f, 30f), (9f, 12f));
        c.Shade();
        // The dark opening of the hood goes over the cloak, and the eyes go on it once it is
        // shaded.
        c.Ellipse(16f, 11f, 4f, 3.5f, Palette.Shadow, Ramp.Shadow);
        c.Shade();
        c.Paint(14, 11, eyes);
        c.Paint(17, 11, eyes);
        c.Rect(8, 18, 10, 20, cloak.Scaled(0.8f));
        c.Shade();
        // Darker pixels on every third column of the bottom row suggest folds in the hem.
        for (int x = 9; x <= 24; x += 3) c.Paint(x, 30, cloak[Ramp.Shadow]);
    }

    static void DemonLord(PixelCanvas c, int tone)
    {
        var cape = tone == 0 ? Palette.ClothRed : Palette.ClothPurple;
        var skin = Ramp.Hsv(250, 0.25f, 0.45f);
        // The cape is the rear layer and wider than the armour, so it shows on both sides of it.
        c.Polygon(cape, (9f, 12f), (23f, 12f), (29f, 31f), (3f, 31f));
        c.Shade();
        c.Rect(11, 14, 20, 26, Palette.DarkIron);
        c.Rect(12, 27, 14, 30, Palette.DarkIron);
        c.Rect(17, 27, 19, 30, Palette.DarkIron);
        c.Shade();
        c.Sphere(10f, 14.5f, 3f, 2.5f, Palette.Gold);
        c.Sphere(21f, 14.5f, 3f, 2.5f, Palette.Gold);
        c.Shade();
        c.Sphere(15.9f, 8.5f, 4.5f, 4.5f, skin);
        // The horns mirror each other about x = 16, so move a point in both: x here is 32 - x in
        // the other. Their tips touch the top border, leaving no room above.
        c.Polygon(Palette.Bone, (12f, 6f), (7f, 4f), (6f, -0.5f), (9f, 2.5f), (13f, 4f));
        c.Polygon(Palette.Bone, (20f, 6f), (25f, 4f), (26f, -0.5f), (23f, 2.5f), (19f, 4f));
        c.Shade();
        c.Paint(14, 8, new Color(255, 60, 60));
        c.Paint(17, 8, new Color(255, 60, 60));
        c.PaintRect(14, 11, 17, 11, skin.Outline);
        c.PaintRect(15, 17, 16, 18, Palette.Ruby[Ramp.Light]);
    }
}
