using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>How a texture's pixels are stored; a four-bit format quantises every write.</summary>
public enum TextureFormat { Rgba32, Argb4444 }

/// <summary>
/// A picture held as CPU pixels (row 0 at the top). The desktop renderer uploads it on first use and again
/// after <see cref="Apply"/>; it is always drawn with point filtering.
/// </summary>
public sealed class Texture
{
    readonly Color[] pixels;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Format = format;
        pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public TextureFormat Format { get; }

    public string Name { get; set; } = "";

    /// <summary>Grows with every <see cref="Apply"/>, so the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, row by row from the top; call <see cref="Apply"/> after changing them directly.</summary>
    public Color[] Pixels => pixels;

    public Color GetPixel(int x, int y) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height ? pixels[y * Width + x] : Color.Transparent;

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        pixels[y * Width + x] = Quantise(c);
    }

    public void SetPixels(ReadOnlySpan<Color> source)
    {
        if (source.Length != pixels.Length) throw new ArgumentException("pixel count does not match the texture", nameof(source));
        for (int i = 0; i < source.Length; i++) pixels[i] = Quantise(source[i]);
    }

    public void Fill(Color c)
    {
        var q = Quantise(c);
        Array.Fill(pixels, q);
    }

    public void Apply() => Version++;

    Color Quantise(Color c)
    {
        if (Format != TextureFormat.Argb4444) return c;
        static byte Q(byte v) => (byte)((v + 8) / 17 * 17);
        return new Color(Q(c.R), Q(c.G), Q(c.B), Q(c.A));
    }
}
