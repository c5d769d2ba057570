using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using StbImageSharp;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// A program's last frame, or a window read off the display while it runs, as pixels. Taking one of a program's
/// last frame runs the program under the test display, fails with its output when it does not exit cleanly, and
/// leaves no file behind.
/// </summary>
public sealed class Screenshot
{
    // Four bytes a pixel, red, green, blue and alpha, row by row from the top.
    readonly byte[] rgba;

    public Screenshot(int width, int height, byte[] rgba, string output = "")
    {
        Assert.Equal(width * height * 4, rgba.Length);
        Width = width;
        Height = height;
        this.rgba = rgba;
        Output = output;
    }

    /// <summary>What the program wrote on its way to the screenshot.</summary>
    public string Output { get; }

    public int Width { get; }

    public int Height { get; }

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
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new Screenshot(image.Width, image.Height, image.Data, run.Output);
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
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

    /// <summary>Writes the picture as a PNG, for a person to look at when a step failed.</summary>
    public void SavePng(string path)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        // 8 bits a channel, colour with alpha, no interlace.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                for (int y = 0; y < Height; y++)
                {
                    // Each row starts with its filter, none.
                    z.WriteByte(0);
                    z.Write(rgba, y * Width * 4, Width * 4);
                }
            Chunk(file, "IDAT", packed.ToArray());
        }
        Chunk(file, "IEND", []);
    }

    static void Chunk(Stream to, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        to.Write(head);
        to.Write(data);
        uint crc = Crc(Crc(0xffffffffu, head.AsSpan(4)), data) ^ 0xffffffffu;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        to.Write(tail);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xedb88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }
}
