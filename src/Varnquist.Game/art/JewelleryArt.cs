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

    /// <summary>A ring: six stones by three cuts by four bands by three settings (claws, a rim, a halo of small stones).</summary>
    public static void Ring(PixelCanvas c, int n, int count)
    {
        var t = Variation.Traits(n, count, 6, 3, 4, 3);
        var stone = Stones[t[0]];
        int cut = t[1];
        var band = Bands[t[2]];
        int setting = t[3];
        // The stone sits above the knuckles, its centre on a pixel corner; the band loops round the fingers below.
        float cx = HandX + 1f, cy = HandY - 3f;

        // The band: thin under claws, broad under a rim, two strands under a halo.
        c.Arc(cx, HandY + 0.5f, setting == 1 ? 2.9f : 2.6f, setting == 1 ? 1.2f : 1.5f, band, a => a > -0.2f && a < 3.35f);
        c.Shade();
        if (setting == 2) c.PaintRect(HandX - 1, HandY + 2, HandX + 2, HandY + 2, band[Ramp.Shadow]);
        if (setting > 0)
        {
            StoneShape(c, cut, cx, cy, 1f, band);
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
            // Four claws hold the stone at its corners.
            int top = cut == 2 ? sy - 1 : sy, bottom = cut == 2 ? sy + 4 : sy + 3;
            foreach (var (x, y) in new[] { (sx - 1, top), (sx + 4, top), (sx - 1, bottom), (sx + 4, bottom) })
                c.Paint(x, y, band[Ramp.Light]);
        }
        if (setting == 2)
        {
            // Small stones set all round the rim.
            var small = stone == Palette.Diamond ? Palette.Sapphire : Palette.Diamond;
            for (int y = sy - 3; y <= sy + 5; y++)
                for (int x = sx - 2; x <= sx + 5; x++)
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
    }
}
