/*
 * Checks the generated sounds as data, without playing them: that the bank matches the table of
 * paths, that each clip has a proper length, level and ending, and that certain effects differ in
 * pitch and brightness as they should. One test loads clips through the asset path; most others
 * read a single shared generation, turn its bytes into floats with Samples, and measure them with
 * Loudness or Spectrum. The loudness meter and the limiter are tested on made-up waves whose right
 * answers can be worked out by hand.
 */
using System.Security.Cryptography;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class SoundBankTests
{
    /// <summary>The resource paths the sound service loads, table row by row: music, then effects.</summary>
    static readonly string[] TablePaths =
    [
        "Sounds/BGM/main", "Sounds/BGM/battle",
        "Sounds/SE/Main/yes1", "Sounds/SE/Main/No1", "Sounds/SE/tab", "Sounds/SE/select", "Sounds/SE/Battle/arrow00",
        "Sounds/SE/Battle/fire00", "Sounds/SE/Battle/swing25_b", "Sounds/SE/Battle/swing41", "Sounds/SE/Battle/don20",
        "Sounds/SE/Battle/arrow01", "Sounds/SE/Battle/burst00", "Sounds/SE/Battle/charge", "Sounds/SE/Battle/bosu16",
        "Sounds/SE/Battle/freeze02", "Sounds/SE/Battle/tornade", "Sounds/SE/Battle/lightning", "Sounds/SE/Treasure/get",
        "Sounds/SE/Treasure/cutin", "Sounds/SE/Treasure/blue", "Sounds/SE/Treasure/green", "Sounds/SE/Treasure/red",
        "Sounds/SE/Treasure/premiere_start1", "Sounds/SE/Treasure/premiere", "Sounds/SE/Treasure/fireworks",
        "Sounds/SE/Main/open_menu2", "Sounds/SE/Battle/get_gem", "Sounds/SE/Battle/eat_meat", "Sounds/SE/Main/choice",
        "Sounds/SE/no", "Sounds/SE/Main/sell", "Sounds/SE/Treasure/open", "Sounds/SE/Main/upgrade", "Sounds/SE/Main/decide",
        "Sounds/SE/Battle/lvup2", "Sounds/SE/Battle/gameover", "Sounds/SE/Battle/revive", "Sounds/SE/Battle/appear_map",
        "Sounds/SE/Battle/get_map",
    ];

    public static TheoryData<string> SoundTable => new(TablePaths);

    /// <summary>
    /// Made on first use and shared by the tests, since generating the whole bank again for each
    /// would be slow. Treat the clips as read-only. Two clips of one name would make ToDictionary
    /// throw.
    /// </summary>
    static readonly Lazy<Dictionary<string, AudioClip>> Generated = new(() => SoundBank.GenerateAll().ToDictionary(c => c.Name));

    [Theory]
    [MemberData(nameof(SoundTable))]
    public void Every_sound_of_the_table_loads_as_a_clip_that_lasts_what_it_says_and_stays_under_the_ceiling(string path)
    {
        using var host = new HeadlessHost();
        // Assets.Load finds the sounds only after the bank is registered, and that has to follow
        // the creation of the host.
        SoundBank.Register();

        var clip = Assets.Load<AudioClip>(path);

        Assert.NotNull(clip);
        // A second load must give the very same object, not an equal copy.
        Assert.Same(clip, Assets.Load<AudioClip>(path));
        Assert.Equal(path, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        // Two bytes make one sample on a single channel, so 88200 bytes last one second.
        Assert.Equal(clip.Data.Length / 2f / clip.SampleRate, clip.Length, 5);
        // The slack covers rounding to 16 bits, where one step is about 0.00003.
        Assert.True(Samples(clip).Max(MathF.Abs) <= Loudness.Ceiling + 1e-4f, $"{path} peaks past the ceiling");
        if (path.StartsWith(SoundBank.MusicFolder)) Assert.InRange(clip.Length, 30f, 60f);
        else Assert.InRange(clip.Length, 0.03f, 3f);
    }

    [Fact]
    public void The_bank_holds_exactly_the_table_and_makes_the_same_bytes_on_every_run()
    {
        // Compares in order as well, so moving a row in either list fails the test.
        Assert.Equal(TablePaths, SoundBank.Paths);

        // A second full generation in the same process, set against the shared one clip by clip.
        // Any unseeded randomness would show up here.
        var again = SoundBank.GenerateAll();
        foreach (var clip in again)
            Assert.True(SHA256.HashData(clip.Data).SequenceEqual(SHA256.HashData(Generated.Value[clip.Name].Data)), $"{clip.Name} changed between runs");
    }

    [Fact]
    public void The_music_loops_without_a_jump_at_its_seam()
    {
        foreach (var name in new[] { "Sounds/BGM/main", "Sounds/BGM/battle" })
        {
            var s = Samples(Generated.Value[name]);
            // The step from the last sample to the first is no larger than steps inside the tune.
            float seam = MathF.Abs(s[0] - s[^1]);
            // Despite its name this ends up as the largest step between neighbouring samples, and
            // that is the limit for the seam.
            float typical = 0f;
            for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(seam <= typical, $"{name}: seam step {seam} above the largest step {typical}");
        }
    }

    [Fact]
    public void Effects_fade_out_and_carry_no_long_silent_tail()
    {
        foreach (var clip in Generated.Value.Values.Where(c => c.Name.StartsWith(SoundBank.EffectFolder)))
        {
            var s = Samples(clip);
            // Whole samples per millisecond, 44 at 44100 Hz, so the two windows are the last 88
            // and the last 2200 samples.
            int ms = clip.SampleRate / 1000;
            float last = s[^(2 * ms)..].Max(MathF.Abs);
            float beforeEnd = s[^(50 * ms)..].Max(MathF.Abs);
            // The two limits work against each other: the last 2 ms must be quiet, yet the last 50
            // ms must still hold some sound.
            Assert.True(last < 0.1f, $"{clip.Name} is cut off loud ({last})");
            Assert.True(beforeEnd > 0.001f, $"{clip.Name} ends in more than 50 ms of silence");
        }
    }

    [Fact]
    public void Every_sound_of_a_kind_is_levelled_to_the_same_loudness()
    {
        // Music and effects are measured in different ways and have their own targets, so they are
        // compared only within their kind.
        foreach (var group in Generated.Value.Values.GroupBy(c => SoundBank.KindOf(c.Name)))
        {
            var loudness = group.ToDictionary(c => c.Name, c => Loudness.Measure(Samples(c), group.Key));
            var loudest = loudness.MaxBy(l => l.Value);
            var quietest = loudness.MinBy(l => l.Value);
            Assert.True(loudest.Value - quietest.Value <= 1f,
                $"{group.Key}: {loudest.Key} at {loudest.Value:F1} dB, {quietest.Key} at {quietest.Value:F1} dB");
            // The spread alone would let a whole group drift up or down together; the average ties
            // it to the target.
            Assert.InRange(loudness.Values.Average(), Loudness.TargetDb(group.Key) - 0.5f, Loudness.TargetDb(group.Key) + 0.5f);
        }
    }

    [Fact]
    public void Loudness_is_the_rms_of_the_whole_track_or_of_the_loudest_tenth_of_a_second()
    {
        const int rate = 44100;
        float[] Sine(float seconds, float amp) => Enumerable.Range(0, (int)(seconds * rate)).Select(i => amp * MathF.Sin(MathF.Tau * 440f * i / rate)).ToArray();

        // A sine of amplitude 0.5 has an rms of 0.5 / √2, -9.03 dB.
        Assert.Equal(-9.03f, Loudness.Measure(Sine(1f, 0.5f), SoundKind.Music), 1);
        Assert.Equal(-9.03f, Loudness.Measure(Sine(1f, 0.5f), SoundKind.Effect), 1);
        // A 50 ms blip counts the silence of the rest of its window: half the energy, 3 dB less.
        Assert.Equal(-12.04f, Loudness.Measure(Sine(0.05f, 0.5f), SoundKind.Effect), 1);
        // A loud moment in a long quiet effect sets its loudness, but barely moves the music's.
        var burst = Sine(2f, 0.05f);
        // The quiet part alone measures -29 dB. A tenth of a second at ten times the amplitude
        // brings the loudest window to -9 dB, but the whole two seconds only to about -21.3 dB.
        Sine(0.1f, 0.5f).CopyTo(burst, rate);
        Assert.Equal(-9.03f, Loudness.Measure(burst, SoundKind.Effect), 0);
        Assert.True(Loudness.Measure(burst, SoundKind.Music) < -20f);
        // Pure silence has an rms of zero, whose logarithm is minus infinity. The 100 samples are
        // also fewer than the 4410 of a full window.
        Assert.True(float.IsNegativeInfinity(Loudness.Measure(new float[100], SoundKind.Effect)));
    }

    [Fact]
    public void The_limiter_holds_peaks_under_the_ceiling_without_shifting_the_wave()
    {
        // A narrow pulse that averages zero: clipping its tall side would leave an offset.
        const int n = 8820;
        // In each 40 samples, 5 at 0.875 and 35 at -0.125 add up to zero.
        var pulse = Enumerable.Range(0, n).Select(i => i % 40 < 5 ? 0.875f : -0.125f).ToArray();
        var limited = new float[n];
        // The gain would lift the tall side to 2.625, far past full scale, so the limiter has real
        // work to do.
        Loudness.Limit(pulse, limited, new float[n], gain: 3f);

        Assert.True(limited.Max(MathF.Abs) <= Loudness.Ceiling + 1e-6f);
        Assert.InRange(limited.Average(), -0.005f, 0.005f);
        // Turned down, not flattened: the pulse keeps its shape.
        Assert.Equal(limited[0] / limited[10], pulse[0] / pulse[10], 2);
    }

    [Fact]
    public void The_refusal_is_a_soft_mid_decline_with_no_low_buzz_and_no_harshness()
    {
        var clip = Generated.Value[SoundBank.EffectFolder + "no"];
        var s = Spectrum.Of(Samples(clip), clip.SampleRate);
        // ShareBelow gives a fraction from 0 to 1, so one minus it, on the next line, is the share
        // above that frequency.
        Assert.True(s.ShareBelow(150f) < 0.05f, $"{s.ShareBelow(150f):P0} of it is a low buzz");
        Assert.True(1f - s.ShareBelow(2500f) < 0.05f, $"{1f - s.ShareBelow(2500f):P0} of it is harsh overtones");
        Assert.InRange(s.PeakHz, 200f, 700f);
        Assert.InRange(clip.Length, 0.15f, 0.5f);
    }

    /// <summary>Lighter to heavier: each swing sits lower and carries more body than the one before.</summary>
    public static TheoryData<string, string> SwingPairs => new()
    {
        { "Battle/swing25_b", "Battle/swing41" },
        { "Battle/swing41", "Battle/don20" },
    };

    /// <summary>
    /// The middle swing stands in both pairs, so the two tests chain all three together.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwingPairs))]
    public void The_swings_differ_in_pitch_and_body(string lighter, string heavier)
    {
        var a = Generated.Value[SoundBank.EffectFolder + lighter];
        var b = Generated.Value[SoundBank.EffectFolder + heavier];
        var sa = Spectrum.Of(Samples(a), a.SampleRate);
        var sb = Spectrum.Of(Samples(b), b.SampleRate);
        // The factor holds for each pair, so the lightest swing must centre more than 2.25 times
        // as high as the heaviest.
        Assert.True(sa.CentroidHz > 1.5f * sb.CentroidHz, $"{lighter} centres at {sa.CentroidHz:F0} Hz, {heavier} at {sb.CentroidHz:F0} Hz");
        Assert.True(sb.ShareBelow(500f) > sa.ShareBelow(500f) + 0.2f,
            $"{heavier} has {sb.ShareBelow(500f):P0} of body below 500 Hz, {lighter} {sa.ShareBelow(500f):P0}");
    }

    [Fact]
    public void The_chest_colours_rise_in_pitch_and_brightness_with_their_rank()
    {
        // The array runs from lowest rank to highest, and the loop compares neighbours, so a new
        // colour must go in at its rank.
        var spectra = new[] { "blue", "green", "red" }
            .Select(c => Generated.Value[SoundBank.EffectFolder + "Treasure/" + c])
            .Select(c => (c.Name, S: Spectrum.Of(Samples(c), c.SampleRate)))
            .ToArray();
        for (int i = 1; i < spectra.Length; i++)
        {
            var (lowName, low) = spectra[i - 1];
            var (highName, high) = spectra[i];
            Assert.True(high.PeakHz > low.PeakHz, $"{highName} peaks at {high.PeakHz:F0} Hz, {lowName} at {low.PeakHz:F0} Hz");
            // At 1.3 times for each step, red must centre more than 1.69 times as high as blue.
            Assert.True(high.CentroidHz > 1.3f * low.CentroidHz, $"{highName} centres at {high.CentroidHz:F0} Hz, {lowName} at {low.CentroidHz:F0} Hz");
        }
    }

    [Fact]
    public void The_tunes_sing_from_their_first_bar_so_no_loop_starts_on_a_bare_intro()
    {
        // Looks at each bar of both tunes, not just the first, so a gap in the melody further on
        // fails too. Bars count from zero in the code and from one in the message.
        foreach (var (name, tune) in new[] { ("main", MusicTracks.Main()), ("battle", MusicTracks.Battle()) })
            for (int bar = 0; bar < tune.Bars; bar++)
                Assert.True(tune.Plays(Instrument.Lead, bar), $"{name}: bar {bar + 1} has no melody");
    }

    /// <summary>
    /// Turns the clip's signed 16-bit samples into floats in a new array, so callers may cut it up
    /// freely. Dividing by 32767 makes the highest value exactly 1, while the lowest, -32768, falls
    /// a hair below -1.
    /// </summary>
    static float[] Samples(AudioClip clip)
    {
        var s = new float[clip.SampleFrames];
        for (int i = 0; i < s.Length; i++) s[i] = BitConverter.ToInt16(clip.Data, i * 2) / 32767f;
        return s;
    }

}
