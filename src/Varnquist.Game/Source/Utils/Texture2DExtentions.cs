using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The paper doll's layer copy: pixel for pixel at the same coordinates, no blending, no upload.</summary>
public static class Texture2DExtentions
{
    /// <summary>Copies the sprite's whole texture (not its rectangle); transparent pixels too when <paramref name="alphaAllowFlg"/>.</summary>
    public static void combineSprite(this Texture drawTexture, Sprite sprite, bool alphaAllowFlg) =>
        Copy(drawTexture, sprite.Texture, alphaAllowFlg);

    /// <summary>Copies every pixel of <paramref name="texture"/> whose alpha is above 0.</summary>
    public static void combineTexture(this Texture drawTexture, Texture texture) => Copy(drawTexture, texture, false);

    static void Copy(Texture target, Texture source, bool copyTransparent)
    {
        for (int x = 0; x < target.Width; x++)
        {
            for (int y = 0; y < target.Height; y++)
            {
                var c = source.GetPixel(x, y);
                if (c.A > 0 || copyTransparent) target.SetPixel(x, y, c);
            }
        }
    }
}
