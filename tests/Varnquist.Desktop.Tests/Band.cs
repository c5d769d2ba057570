namespace Varnquist.Desktop.Tests;

/// <summary>
/// The game's 3:5 band inside a window of any size (bars fill the rest), and places on it in the 540 x 900 units
/// the window tests measure in.
/// </summary>
public readonly record struct Band(int Left, int Top, int Width, int Height)
{
    public const float Wide = 540f, High = 900f;

    public static Band Of(Screenshot shot)
    {
        int width = Math.Min(shot.Width, shot.Height * 3 / 5), height = Math.Min(shot.Height, shot.Width * 5 / 3);
        return new Band((shot.Width - width) / 2, (shot.Height - height) / 2, width, height);
    }

    public int X(float x) => Left + (int)MathF.Round(x * Width / Wide);

    public int Y(float y) => Top + (int)MathF.Round(y * Height / High);

    public (int x, int y) Window(float x, float y) => (X(x), Y(y));

    /// <summary>The share of the pixels in the box from (x0, y0) to (x1, y1), in band units, that match.</summary>
    public double Share(Screenshot shot, float x0, float y0, float x1, float y1, Func<(byte r, byte g, byte b), bool> match)
    {
        int left = X(x0), top = Y(y0), right = X(x1), bottom = Y(y1);
        long all = Math.Max(1L, (long)(right - left) * (bottom - top));
        return shot.Count(left, top, right, bottom, match) / (double)all;
    }

    /// <summary>The share of the box within <paramref name="tolerance"/> of <paramref name="colour"/> (summed over the channels).</summary>
    public double ShareNear(Screenshot shot, float x0, float y0, float x1, float y1, (int r, int g, int b) colour, int tolerance = 60) =>
        Share(shot, x0, y0, x1, y1, p => Math.Abs(p.r - colour.r) + Math.Abs(p.g - colour.g) + Math.Abs(p.b - colour.b) < tolerance);
}
