using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The paper-doll layers: the clear picture, the race bodies and the hair, all on one 32 x 32 grid so that the
/// compositor can stack them pixel on pixel. The figure faces the viewer, turned slightly to the left, with the
/// weapon hand on the viewer's left.
/// </summary>
public static class DollArt
{
    public const int Size = 32;

    // Where the body's parts sit; the equipment generators draw against these.
    public const int HeadTop = 4, HeadBottom = 15, HeadLeft = 10, HeadRight = 21;
    public const int EyeY = 10, EyeLeftX = 13, EyeRightX = 18;
    public const int TorsoTop = 16, TorsoBottom = 23, TorsoLeft = 12, TorsoRight = 19;
    public const int HandY = 22, WeaponHandX = 10, ShieldHandX = 21;
    public const int LegTop = 23, FootTop = 28, FootBottom = 30;

    /// <summary>Hair of the hat shape keeps only the rows from here down: the hat covers the rest.</summary>
    public const int HatLine = 8;

    /// <summary>The race body pictures, by name below "Texture/Race/".</summary>
    public static readonly (string Name, int Race, bool Woman)[] Bodies =
    [
        ("race0", 1, false), ("race1", 1, true),
        ("race8", 2, false), ("race9", 2, true),
        ("race10", 3, false), ("race11", 3, true),
    ];

    public const int HairShapes = 7;

    public static Sprite Clear() => new PixelCanvas(Size, Size).ToSprite("chrInit");

    public static Sprite Body(string name, int race, bool woman)
    {
        var skin = race switch { 2 => Palette.SkinElf, 3 => Palette.SkinDwarf, _ => Palette.SkinHuman };
        var c = new PixelCanvas(Size, Size);

        // Legs and feet first so the shorts sit over their tops.
        c.Rect(12, LegTop + 1, 14, FootTop, skin);
        c.Rect(17, LegTop + 1, 19, FootTop, skin);
        c.Rect(11, FootTop + 1, 14, FootBottom, skin);
        c.Rect(17, FootTop + 1, 20, FootBottom, skin);
        c.Shade();

        // Arms hang beside the torso; hands a little wider.
        c.Rect(10, 17, 11, 21, skin);
        c.Rect(20, 17, 21, 21, skin);
        c.Rect(9, 21, 11, 23, skin);
        c.Rect(20, 21, 22, 23, skin);
        c.Shade();

        if (woman)
        {
            // A slip dress: narrow at the waist, flared over the hips and long enough to show under a tunic.
            var dress = Palette.ClothWhite;
            c.Rect(12, 16, 19, 16, skin);
            c.Polygon(dress, (13f, 17f), (19f, 17f), (18.5f, 20.5f), (20.5f, 26.5f), (11.5f, 26.5f), (13.5f, 20.5f));
            c.Rect(13, 16, 13, 16, dress);
            c.Rect(18, 16, 18, 16, dress);
            c.Shade();
            // A ribbon at the waist.
            c.Rect(13, 20, 18, 20, Palette.ClothPink);
            c.Shade();
        }
        else
        {
            c.Rect(12, 17, 19, 22, Palette.Underwear);
            c.Rect(12, 16, 19, 16, skin);
            c.Rect(12, 22, 19, 24, Palette.ClothBrown);
            c.Shade();
        }

        // A big head, as chibi figures have, lit like a ball; hers a little narrower at the chin.
        c.Sphere(15.9f, 10f, woman ? 5.9f : 6.1f, 6f, skin);
        if (race == 2)
        {
            c.Polygon(skin, (10f, 9f), (6f, 7f), (10f, 12f));
            c.Polygon(skin, (22f, 9f), (26f, 7f), (22f, 12f));
        }
        c.Shade();

        // Face: his eyes narrow under straight brows, hers wide and lashed, with lips and a blush.
        var iris = race == 2 ? new Color(60, 140, 90) : new Color(70, 90, 160);
        foreach (var ex in new[] { EyeLeftX, EyeRightX })
        {
            c.Paint(ex, EyeY, Palette.Ink);
            c.Paint(ex, EyeY + 1, Palette.Ink);
            c.Paint(ex - 1, EyeY, iris);
            if (woman)
            {
                c.Paint(ex - 1, EyeY + 1, iris);
                c.Paint(ex, EyeY, Palette.White);
            }
            else c.PaintRect(ex - 1, EyeY - 1, ex, EyeY - 1, skin.Outline);
        }
        if (woman)
        {
            c.Paint(EyeLeftX - 2, EyeY - 1, Palette.Ink);
            c.Paint(EyeRightX + 1, EyeY - 1, Palette.Ink);
            c.Paint(EyeLeftX - 2, EyeY + 2, new Color(240, 140, 150));
            c.Paint(EyeRightX + 1, EyeY + 2, new Color(240, 140, 150));
            c.Paint(15, 13, new Color(214, 86, 106));
            c.Paint(16, 13, new Color(214, 86, 106));
        }
        else
        {
            c.Paint(15, 13, skin.Outline);
            c.Paint(16, 13, skin.Outline);
        }

        if (race == 3 && !woman)
        {
            // The dwarf's beard belongs to the body: it is not tinted with the hair.
            var beard = Palette.ClothBrown;
            c.Polygon(beard, (10.5f, 11f), (21.5f, 11f), (20f, 16f), (16f, 20f), (12f, 16f));
            c.Shade();
            c.Paint(15, 13, beard.Outline);
            c.Paint(16, 13, beard.Outline);
        }
        else if (race == 3)
        {
            c.Paint(EyeLeftX - 1, EyeY + 2, new Color(230, 110, 110));
            c.Paint(EyeRightX + 1, EyeY + 2, new Color(230, 110, 110));
        }
        c.Outline();
        c.HardenAlpha();
        return c.ToSprite(name);
    }

    /// <summary>Hair shape 1 to 7, in light greys; the hat variant keeps only what shows below a hat's brim.</summary>
    public static Sprite Hair(int shape, bool underHat)
    {
        var h = Palette.HairLight;
        var c = new PixelCanvas(Size, Size);
        // Behind-the-head parts first.
        switch (shape)
        {
            case 3:
                c.Rect(8, 8, 10, 22, h);
                c.Rect(21, 8, 23, 22, h);
                break;
            case 4:
                c.Polygon(h, (21f, 5f), (25f, 7f), (26f, 18f), (24f, 20f), (22f, 12f));
                break;
            case 6:
                c.Ellipse(7f, 13f, 2.6f, 6f, h);
                c.Ellipse(25f, 13f, 2.6f, 6f, h);
                break;
        }
        c.Shade();

        // The cap over the top of the head.
        // Everything over the face stops at row 7, so the outline lands on row 8 and a row of brow shows between
        // the fringe and the eyes, which stay free even on the small figure of the battle.
        c.ClipBottom = 7;
        c.ClipLeft = EyeLeftX - 2;
        c.ClipRight = EyeRightX + 2;
        c.Ellipse(15.9f, 8.2f, 6.8f, 5.2f, h);

        switch (shape)
        {
            case 1:
                c.Rect(9, 9, 10, 12, h);
                c.Rect(21, 9, 22, 12, h);
                c.Polygon(h, (11f, 8f), (15f, 8f), (12f, 9.8f));
                break;
            case 2:
                for (int i = 0; i < 5; i++)
                {
                    float x = 10f + i * 2.8f;
                    c.Polygon(h, (x - 1.5f, 5f), (x + 0.5f, 0.5f + (i % 2)), (x + 2f, 5f));
                }
                c.Rect(9, 9, 10, 11, h);
                c.Rect(21, 9, 22, 11, h);
                c.Polygon(h, (12f, 8f), (13.5f, 9.9f), (15f, 8f), (16.5f, 9.9f), (19f, 8f));
                break;
            case 3:
                c.Rect(9, 9, 10, 14, h);
                c.Rect(21, 9, 22, 14, h);
                c.Rect(11, 8, 20, 8, h);
                break;
            case 4:
                c.Rect(9, 9, 10, 11, h);
                c.Rect(21, 9, 22, 11, h);
                c.Polygon(h, (10f, 8f), (17f, 8f), (11f, 10.5f));
                c.Ellipse(22f, 5f, 2f, 2f, h);
                break;
            case 5:
                c.Rect(9, 9, 10, 15, h);
                c.Rect(21, 9, 22, 15, h);
                c.Rect(8, 12, 8, 15, h);
                c.Rect(23, 12, 23, 15, h);
                c.Rect(11, 8, 20, 8, h);
                break;
            case 6:
                c.Rect(9, 9, 10, 12, h);
                c.Rect(21, 9, 22, 12, h);
                c.Polygon(h, (11f, 8f), (16f, 8f), (13.5f, 10f));
                c.Polygon(h, (16f, 8f), (21f, 8f), (18.5f, 10f));
                c.Ellipse(9f, 7f, 1.6f, 1.6f, h);
                c.Ellipse(23f, 7f, 1.6f, 1.6f, h);
                break;
            default:
                // Swept to one side with volume on top.
                c.Ellipse(13f, 3.5f, 4f, 2.5f, h);
                c.Ellipse(19f, 3.8f, 3.5f, 2.2f, h);
                c.Polygon(h, (9f, 7f), (18f, 7f), (11f, 11f), (9f, 11f));
                c.Rect(21, 9, 22, 10, h);
                break;
        }
        c.ClipBottom = int.MaxValue;
        c.Shade();
        Strands(c, h);
        c.Outline();
        if (underHat) c.EraseRect(0, 0, Size - 1, HatLine - 1);
        // The outline stays light too: the paper doll multiplies every hair pixel by the chosen colour.
        Relight(c);
        c.HardenAlpha();
        return c.ToSprite(underHat ? $"hair1{shape:00}" : $"hair{shape}");
    }

    /// <summary>A few strands and a band of shine across the crown, where the hair is.</summary>
    static void Strands(PixelCanvas c, Ramp h)
    {
        for (int x = 11; x <= 20; x += 3)
            foreach (var (dx, y) in new[] { (0, 5), (1, 6), (1, 7) })
                if (c.IsOpaque(x + dx, y) && c.IsOpaque(x + dx, y + 1)) c.Paint(x + dx, y, h[Ramp.Shadow]);
        foreach (var (x, y) in new[] { (12, 4), (13, 4), (14, 3), (15, 3) })
            if (c.IsOpaque(x, y) && c.IsOpaque(x, y - 1)) c.Paint(x, y, h[Ramp.Highlight]);
    }

    /// <summary>Lifts the darkest hair pixels so a tinted outline keeps some of the colour.</summary>
    static void Relight(PixelCanvas c)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = c.GetColor(x, y);
                if (p.A == 0 || p.R >= 100) continue;
                c.Paint(x, y, new Color(100, 100, 108));
            }
    }
}
