/*
 * Runs the render check's sound scene with a sound library configuration written for each test, so
 * no real audio device is needed. One test has the library write its output to a wave file, which
 * ReadFloatWav decodes once the program has ended, and measures how long the sound lasts. The
 * other names a driver that does not exist and expects a clean exit with a single notice.
 */
using System.Buffers.Binary;

namespace Varnquist.Desktop.Tests;

/// <summary>The desktop sound output, heard through the sound library's wave-file driver.</summary>
public sealed class SoundOutputTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    /// <summary>
    /// The configuration reaches the library through ALSOFT_CONF, set for the started program
    /// alone; Programs.Run returns only after that program has ended.
    /// </summary>
    static Programs.Result RunSoundCheck(XvfbDisplay display, string driverConfig, string dir)
    {
        var conf = Path.Combine(dir, "alsoft.conf");
        File.WriteAllText(conf, driverConfig);
        return Programs.Run(Programs.RenderCheck, display, ["sound", "60", Path.Combine(dir, "shot.png")],
            new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });
    }

    [Fact]
    public void A_clip_played_by_a_source_reaches_the_device_for_its_length()
    {
        using var dir = new TempFolder("varnquist-sound-");
        var wav = Path.Combine(dir.Path, "out.wav");

        var run = RunSoundCheck(display, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n", dir.Path);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("No sound device", run.Output);
        var (rate, channels, samples) = ReadFloatWav(wav);
        // Samples at or below 0.05 count as silence, so quiet before and after the clip is left
        // out of its length.
        int first = Array.FindIndex(samples, s => MathF.Abs(s) > 0.05f);
        int last = Array.FindLastIndex(samples, s => MathF.Abs(s) > 0.05f);
        Assert.True(first >= 0, "nothing was heard");
        // The indexes run over interleaved samples, hence the division by channels: at 48000 Hz in
        // stereo, 48000 samples apart is 0.5 s.
        Assert.InRange((float)(last - first) / channels / rate, 0.45f, 0.55f);
    }

    [Fact]
    public void With_no_device_the_game_says_so_once_and_runs_silent()
    {
        using var dir = new TempFolder("varnquist-sound-");

        var run = RunSoundCheck(display, "[general]\ndrivers=no-such-driver\n", dir.Path);

        Assert.True(run.ExitCode == 0, run.Output);
        // Output joins standard output and standard error, so the notice counts from either; none
        // or two of them fail.
        Assert.Single(run.Output.Split('\n'), l => l.StartsWith("No sound device was found"));
    }

    /// <summary>The driver writes 32-bit float, interleaved channels; the samples come back as they are.</summary>
    internal static (int rate, int channels, float[] samples) ReadFloatWav(string path)
    {
        var d = File.ReadAllBytes(path);
        // The first chunk starts at 12, after the RIFF mark, the file size and the WAVE mark.
        int rate = 0, channels = 1, pos = 12;
        while (pos + 8 <= d.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(d, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(pos + 4));
            if (id == "fmt ")
            {
                // A chunk's body starts 8 bytes after pos; within it the channel count is at 2,
                // the rate at 4 and the bits per sample at 14.
                channels = BinaryPrimitives.ReadInt16LittleEndian(d.AsSpan(pos + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(pos + 12));
                Assert.Equal(32, (int)BinaryPrimitives.ReadInt16LittleEndian(d.AsSpan(pos + 22)));
            }
            if (id == "data")
            {
                // Clipped to the bytes really present, so a size larger than the rest of the file
                // does not read past its end.
                int n = Math.Min(size, d.Length - pos - 8) / 4;
                var s = new float[n];
                for (int i = 0; i < n; i++) s[i] = BinaryPrimitives.ReadSingleLittleEndian(d.AsSpan(pos + 8 + i * 4));
                return (rate, channels, s);
            }
            pos += 8 + size;
        }
        throw new InvalidDataException("no data chunk in " + path);
    }
}
