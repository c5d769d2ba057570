using System.Globalization;
using StbImageSharp;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// A program's last frame, read back as pixels. Taking one runs the program under the test display, fails with its
/// output when it does not exit cleanly, and leaves no file behind.
/// </summary>
public sealed class Screenshot
{
    readonly ImageResult image;

    Screenshot(ImageResult image, string output)
    {
        this.image = image;
        Output = output;
    }

    /// <summary>What the program wrote on its way to the screenshot.</summary>
    public string Output { get; }

    public int Width => image.Width;

    public int Height => image.Height;

    /// <summary>A render-check scene after <paramref name="frames"/> drawn frames.</summary>
    public static Screenshot OfScene(XvfbDisplay display, string scene, int frames, IDictionary<string, string>? env = null, string? home = null) =>
        Take(display, Programs.RenderCheck, png => [scene, Text(frames), png], env, home);

    /// <summary>The game itself after <paramref name="frames"/> drawn frames.</summary>
    public static Screenshot OfGame(XvfbDisplay display, int frames, IDictionary<string, string>? env = null, string? home = null) =>
        Take(display, Programs.Game, png => ["--frames", Text(frames), "--screenshot", png], env, home);

    static Screenshot Take(XvfbDisplay display, string dll, Func<string, string[]> args, IDictionary<string, string>? env, string? home)
    {
        using var folder = new TempFolder("varnquist-shot-");
        var png = Path.Combine(folder.Path, "shot.png");
        var run = Programs.Run(dll, display, args(png), env, home: home);
        // The render check also fails a window that left graphics resources undisposed: every scene checks that too.
        Assert.True(run.ExitCode == 0, run.Output);
        using var stream = File.OpenRead(png);
        return new Screenshot(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha), run.Output);
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Fails naming every one of <paramref name="points"/> that is not exactly <paramref name="colour"/>.</summary>
    public void AssertColour((int r, int g, int b) colour, params (int x, int y)[] points)
    {
        var wrong = points.Where(p => Pixel(p.x, p.y) != ((byte)colour.r, (byte)colour.g, (byte)colour.b))
            .Select(p => $"({p.x}, {p.y}) is {Pixel(p.x, p.y)}").ToList();
        Assert.True(wrong.Count == 0, $"not {colour}: " + string.Join(", ", wrong));
    }

    /// <summary>Pixels in columns x0 to x1 and rows y0 to y1 (ends excluded, clipped to the picture) that match.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(y1, Height); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(x1, Width); x++)
            if (match(Pixel(x, y))) n++;
        return n;
    }

    /// <summary>Pixels within <paramref name="tolerance"/> of <paramref name="colour"/> (summed over the channels).</summary>
    public int CountNear(int x0, int y0, int x1, int y1, (int r, int g, int b) colour, int tolerance = 60) =>
        Count(x0, y0, x1, y1, p => Math.Abs(p.r - colour.r) + Math.Abs(p.g - colour.g) + Math.Abs(p.b - colour.b) < tolerance);
}
