using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The marks of the equipment and character lists: the selection frame and the favourite star.</summary>
public static class MarkArt
{
    /// <summary>A white frame around a picked entry, transparent inside, drawn sliced so its edge keeps its width.</summary>
    public static Sprite Select()
    {
        const int N = 12;
        var c = new PixelCanvas(N, N);
        // White, so it reads apart from the gold frame of the best grade.
        IconArt.RoundRect(c, 0, 0, N - 1, N - 1, Palette.Ink);
        IconArt.RoundRect(c, 1, 1, N - 2, N - 2, Palette.Glint);
        IconArt.RoundRect(c, 2, 2, N - 3, N - 3, Palette.White);
        c.EraseRect(3, 3, N - 4, N - 4);
        return c.ToSprite("select");
    }

    /// <summary>A five-pointed star in gold.</summary>
    public static Sprite Favorite()
    {
        const int N = 16;
        var c = new PixelCanvas(N, N);
        var pts = new (float X, float Y)[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 7.4f : 3.1f;
            pts[i] = (8f + r * MathF.Cos(a), 8.6f + r * MathF.Sin(a));
        }
        c.Polygon(Palette.Topaz, pts);
        c.Shade();
        c.Outline();
        c.HardenAlpha();
        return c.ToSprite("favorite");
    }
}
