/*
 * Puts a 44-byte RIFF header in front of the clip's samples, which are already little-endian and
 * interleaved as WAV wants them, so they go out unconverted.
 */
using System.Buffers.Binary;

namespace Varnquist.Engine;

/// <summary>Writes a clip as a plain 16-bit PCM WAV file.</summary>
public static class WavFile
{
    public static void Write(Stream stream, AudioClip clip)
    {
        Span<byte> header = stackalloc byte[44];
        int blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 1000 bytes of samples give 36 + 1000 =
        // 1036. Reading the data may wait for a clip still being made, and a failure there throws
        // before anything is written.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + clip.Data.Length);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 4 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], clip.Data.Length);
        stream.Write(header);
        stream.Write(clip.Data);
    }

    public static void Write(string path, AudioClip clip) =>
        AtomicFile.Write(path, fs => Write(fs, clip));
}
