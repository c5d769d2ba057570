/*
 * Encodes a colour array as a PNG stream: signature, header chunk, one compressed data chunk and
 * an end chunk, which must go out in that order. WriteFile wraps Write with a temporary file, and
 * WriteChunk frames each part with its length and checksum. Write leaves the output stream open
 * for its caller.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Microsoft.Xna.Framework;

namespace Varnquist.Game;

/// <summary>Writes 8-bit RGBA PNG files without a graphics device (for contact sheets and review).</summary>
public static class PngWriter
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes the pixels (row 0 at the top) to a new file, replacing an old one only once complete.</summary>
    public static void WriteFile(string path, int width, int height, ReadOnlySpan<Color> pixels)
    {
        // If Write throws, the old file at path is untouched and the .tmp file stays behind; the
        // next run overwrites it.
        var temp = path + ".tmp";
        using (var fs = File.Create(temp)) Write(fs, width, height, pixels);
        File.Move(temp, path, overwrite: true);
    }

    public static void Write(Stream output, int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException("the pixels do not fill the picture", nameof(pixels));

        output.Write(Signature);
        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(0), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;   // bits per channel
        header[9] = 6;   // RGBA
        WriteChunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // Closing z before ToArray is what writes the last compressed bytes and the stream's
        // checksum. The result is held in memory because a chunk's length comes before its data.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            for (int y = 0; y < height; y++)
            {
                row[0] = 0;  // no filter
                for (int x = 0; x < width; x++)
                {
                    var c = pixels[y * width + x];
                    int o = 1 + x * 4;
                    row[o] = c.R;
                    row[o + 1] = c.G;
                    row[o + 2] = c.B;
                    row[o + 3] = c.A;
                }
                z.Write(row);
            }
        }
        WriteChunk(output, "IDAT", raw.ToArray());
        WriteChunk(output, "IEND", []);
    }

    static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(four, (uint)data.Length);
        s.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. Crc neither sets the starting
        // value nor inverts the result, so both are done here and two calls can be chained.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    /// <summary>The PNG chunk checksum (CRC-32), continued from <paramref name="crc"/>.</summary>
    public static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Works out the effect of each byte value ahead of time, one bit per step from the
            // lowest, so that Crc needs a single lookup per byte.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
