namespace Varnquist.Game;

/// <summary>
/// Rings and necklaces. Both are small on the figure, so each is drawn larger than life: a ring is a band across
/// the shield hand with its stone above the knuckles, a necklace hangs its pendant on the chest.
/// </summary>
public static class JewelleryArt
{
    static readonly Ramp[] Stones = [Palette.Ruby, Palette.Sapphire, Palette.Emerald, Palette.Amethyst, Palette.Topaz, Palette.Diamond];

    static readonly Ramp[] Bands = [Palette.Gold, Palette.Steel, Palette.RoseGold, Palette.Obsidian];

    const int HandX = DollArt.ShieldHandX, HandY = DollArt.HandY;

    /// <summary>
    /// A ring put together from its parts: four bands (thin, broad, double, twisted), three settings (claws, a rim,
    /// a halo of small stones), three cuts (round, square, marquise), three arrangements (one stone, a stone between
    /// two small ones, a stone under a small one) and a plain or a two-tone band. The stone and the metal follow.
    /// </summary>
    public static void Ring(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 4, 3, 3, 3, 2);
        int bandShape = t[0], setting = t[1], cut = t[2], arrangement = t[3];
        bool twoTone = t[4] == 1;
        // Two rings whose bands alone differ take different stones, and two whose inlay alone differs different
        // metals, so that a small change of shape never stands alone.
        int restOfStone = t[1] + 3 * (t[2] + 3 * (t[3] + 3 * t[4])), restOfMetal = t[0] + 4 * (t[1] + 3 * (t[2] + 3 * t[3]));
        var stone = Stones[(t[0] + Variation.Hash(restOfStone, 7)) % Stones.Length];
        var band = Bands[(2 * t[4] + Variation.Hash(restOfMetal, 11)) % Bands.Length];
        // The stone sits above the knuckles, its centre on a pixel corner; the band loops round the fingers below.
        float cx = HandX + 1f, cy = HandY - 3f;

        switch (bandShape)
        {
            case 0:
                c.Arc(cx, HandY + 0.5f, 2.6f, 1.5f, band, a => a > -0.2f && a < 3.35f);
                break;
            case 1:
                c.Arc(cx, HandY + 0.5f, 3.1f, 1.1f, band, a => a > -0.4f && a < 3.55f);
                break;
            case 2:
                c.Arc(cx, HandY + 0.5f, 2.6f, 1.5f, band, a => a > -0.2f && a < 3.35f);
                c.Arc(cx, HandY + 1.5f, 2.6f, 1.5f, band, a => a > 0.3f && a < 2.85f);
                break;
            default:
                // Twisted: the strand bulges out at every other step round the finger.
                c.Arc(cx, HandY + 0.5f, 2.6f, 1.5f, band, a => a > -0.2f && a < 3.35f);
                foreach (var (x, y) in new[] { (HandX - 2, HandY), (HandX + 3, HandY), (HandX - 2, HandY + 2), (HandX + 3, HandY + 2), (HandX, HandY + 3), (HandX + 1, HandY + 4) })
                    c.Plot(x, y, band);
                break;
        }
        c.Shade();
        if (twoTone)
        {
            // An inlay of a second metal along the band's lower edge.
            var inlay = band == Palette.Gold ? Palette.Steel : Palette.Gold;
            for (int y = HandY; y <= HandY + 4; y++)
                for (int x = HandX - 3; x <= HandX + 4; x++)
                    if (c.MaterialAt(x, y) == band && (c.MaterialAt(x, y - 1) == band || c.MaterialAt(x, y + 1) != band)) c.Paint(x, y, inlay[Ramp.Light]);
        }

        // Side stones and the small stone on top go behind the main stone's setting.
        var small = stone == Palette.Diamond ? Palette.Sapphire : Palette.Diamond;
        if (arrangement == 1)
            foreach (float dx in new[] { -3.6f, 3.6f }) c.Sphere(cx + dx, cy + 0.5f, 1.4f, 1.4f, small);
        else if (arrangement == 2)
            c.Sphere(cx, cy - 4.2f, 1.4f, 1.4f, small);
        c.Shade();

        if (setting > 0)
        {
            StoneShape(c, cut, cx, cy, setting == 2 ? 1.6f : 1f, band);
            c.Shade();
        }
        StoneShape(c, cut, cx, cy, 0f, stone);
        c.Shade();
        int sx = HandX - 1, sy = HandY - 5;
        switch (cut)
        {
            case 0:
                c.Paint(sx + 1, sy + 1, stone[Ramp.Highlight]);
                break;
            case 1:
                // A table cut: a flat lit top inside darker facets.
                c.PaintRect(sx + 1, sy + 1, sx + 2, sy + 2, stone[Ramp.Light]);
                c.Paint(sx + 1, sy + 1, stone[Ramp.Highlight]);
                c.PaintRect(sx, sy + 3, sx + 3, sy + 3, stone[Ramp.Shadow]);
                break;
            default:
                c.PaintRect(sx + 1, sy, sx + 1, sy + 2, stone[Ramp.Highlight]);
                break;
        }
        if (setting == 0)
        {
            // Four claws reach past the stone at its corners.
            int top = cut == 2 ? sy - 2 : sy - 1, bottom = cut == 2 ? sy + 5 : sy + 4;
            foreach (var (x, y) in new[] { (sx - 1, top), (sx + 4, top), (sx - 1, bottom), (sx + 4, bottom) })
                c.Plot(x, y, band, Ramp.Light);
            c.Shade();
        }
        if (setting == 2)
        {
            // Small stones set all round the rim.
            for (int y = sy - 4; y <= sy + 6; y++)
                for (int x = sx - 3; x <= sx + 6; x++)
                    if ((x + y) % 2 == 0 && IsRim(c, x, y, band)) c.Paint(x, y, small[Ramp.Highlight]);
        }
    }

    static bool IsRim(PixelCanvas c, int x, int y, Ramp band)
    {
        var p = c.GetColor(x, y);
        return y < HandY - 1 && p.A > 0 && (p == band[Ramp.Shadow] || p == band[Ramp.Light] || p == band[Ramp.Mid] || p == band[Ramp.Highlight]);
    }

    /// <summary>A stone of the cut around its centre, grown by <paramref name="grow"/> pixels for its metal rim.</summary>
    static void StoneShape(PixelCanvas c, int cut, float cx, float cy, float grow, Ramp r)
    {
        switch (cut)
        {
            case 0:
                c.Ellipse(cx, cy, 2.1f + grow, 2.1f + grow, r);
                break;
            case 1:
                c.Rect((int)(cx - 2f - grow), (int)(cy - 2f - grow), (int)(cx + 1f + grow), (int)(cy + 1f + grow), r);
                break;
            default:
                c.Polygon(r, (cx, cy - 3.2f - grow), (cx + 1.8f + grow, cy), (cx, cy + 3.2f + grow), (cx - 1.8f - grow, cy));
                break;
        }
    }

    static readonly Ramp[] PendantGems = [Palette.Ruby, Palette.Sapphire, Palette.Emerald, Palette.Amethyst, Palette.Topaz];

    /// <summary>A necklace: four chains (fine, beaded, heavy, a choker) by five pendants by five gems.</summary>
    public static void Necklace(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 4, 5, 5);
        int chain = t[0], pendant = t[1];
        var gem = PendantGems[t[2]];
        var metal = new[] { Palette.Gold, Palette.Steel, Palette.RoseGold }[Variation.Hash(n, 3) % 3];
        float px = 15.5f, py = chain == 3 ? 20f : 22f;

        if (chain == 3)
        {
            // A velvet band round the neck with metal edges.
            c.Rect(12, 16, 19, 17, Palette.ClothBlack);
            c.Shade();
            c.PaintRect(12, 16, 19, 16, metal[Ramp.Light]);
        }
        else
        {
            for (int i = 0; i <= 5; i++)
            {
                int y = 15 + i;
                foreach (int x in new[] { 11 + i * 4 / 5, 20 - i * 4 / 5 })
                {
                    int inward = x < 16 ? 1 : -1;
                    switch (chain)
                    {
                        case 0:
                            c.Plot(x, y, metal, i % 2 == 0 ? Ramp.Light : Ramp.Mid);
                            break;
                        case 1:
                            // A string of pearls, every other one a large one.
                            c.Plot(x, y, Palette.Bone, Ramp.Light);
                            if (i % 2 == 1) c.Plot(x - inward, y, Palette.Bone, Ramp.Mid);
                            break;
                        default:
                            c.Rect(x, y, x + inward, y, metal);
                            break;
                    }
                }
            }
            c.Shade();
        }
        c.Rect(15, (int)py - 4, 16, (int)py - 3, metal);
        c.Shade();

        switch (pendant)
        {
            case 0:
                c.Ellipse(px, py, 3.1f, 3.1f, metal);
                c.Shade();
                c.Sphere(px, py, 2.1f, 2.1f, gem);
                break;
            case 1:
                c.Polygon(gem, (px, py - 3f), (px + 2.4f, py + 1f), (px, py + 3.6f), (px - 2.4f, py + 1f));
                break;
            case 2:
                c.Rect(15, (int)py - 3, 16, (int)py + 3, gem);
                c.Rect(13, (int)py - 1, 18, (int)py, gem);
                break;
            case 3:
                c.Arc(px, py, 3.2f, 1.7f, gem, a => a > -0.5f && a < 3.6f);
                break;
            default:
                c.Polygon(gem, (px, py - 3.5f), (px + 1f, py - 1f), (px + 3.5f, py), (px + 1f, py + 1f), (px, py + 3.5f),
                    (px - 1f, py + 1f), (px - 3.5f, py), (px - 1f, py - 1f));
                break;
        }
        c.Shade();
        c.Paint((int)px - 1, (int)py - 1, Palette.Glint);
        // Patterns that find room on a pendant as small as the cross.
        Engraving.Apply(c, new[] { 0, 2, 3, 5, 8 }[t[2]]);
    }
}
