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
        "Sounds/SE/Battle/freeze02", "Sounds/SE/Battle/tornade", "Sounds/SE/Treasure/get", "Sounds/SE/Treasure/cutin",
        "Sounds/SE/Treasure/blue", "Sounds/SE/Treasure/green", "Sounds/SE/Treasure/red",
        "Sounds/SE/Treasure/premiere_start1", "Sounds/SE/Treasure/premiere", "Sounds/SE/Treasure/fireworks",
        "Sounds/SE/Main/open_menu2", "Sounds/SE/Battle/get_gem", "Sounds/SE/Battle/eat_meat", "Sounds/SE/Main/choice",
        "Sounds/SE/no", "Sounds/SE/Main/sell", "Sounds/SE/Treasure/open", "Sounds/SE/Main/upgrade", "Sounds/SE/Main/decide",
        "Sounds/SE/Battle/lvup2", "Sounds/SE/Battle/gameover", "Sounds/SE/Battle/revive", "Sounds/SE/Battle/appear_map",
        "Sounds/SE/Battle/get_map",
    ];

    public static TheoryData<string> SoundTable => new(TablePaths);

    static readonly Lazy<Dictionary<string, AudioClip>> Generated = new(() => SoundBank.GenerateAll().ToDictionary(c => c.Name));

    [Theory]
    [MemberData(nameof(SoundTable))]
    public void Every_sound_of_the_table_loads_as_a_clip_that_lasts_what_it_says_and_is_not_silent(string path)
    {
        using var host = new HeadlessHost();
        SoundBank.Register();

        var clip = Assets.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Same(clip, Assets.Load<AudioClip>(path));
        Assert.Equal(path, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(clip.Data.Length / 2f / clip.SampleRate, clip.Length, 5);
        var (peak, rms) = Levels(clip);
        Assert.InRange(peak, 0.5f, 0.9f);
        Assert.True(rms > 0.02f, $"{path} is nearly silent (rms {rms})");
        if (path.StartsWith(SoundBank.MusicFolder)) Assert.InRange(clip.Length, 30f, 60f);
        else Assert.InRange(clip.Length, 0.03f, 3f);
    }

    [Fact]
    public void The_bank_holds_exactly_the_table_and_makes_the_same_bytes_on_every_run()
    {
        Assert.Equal(TablePaths, SoundBank.Paths);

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
            int ms = clip.SampleRate / 1000;
            float last = s[^(2 * ms)..].Max(MathF.Abs);
            float beforeEnd = s[^(50 * ms)..].Max(MathF.Abs);
            Assert.True(last < 0.1f, $"{clip.Name} is cut off loud ({last})");
            Assert.True(beforeEnd > 0.001f, $"{clip.Name} ends in more than 50 ms of silence");
        }
    }

    static float[] Samples(AudioClip clip)
    {
        var s = new float[clip.SampleFrames];
        for (int i = 0; i < s.Length; i++) s[i] = BitConverter.ToInt16(clip.Data, i * 2) / 32767f;
        return s;
    }

    static (float peak, float rms) Levels(AudioClip clip)
    {
        var s = Samples(clip);
        double sum = 0;
        float peak = 0;
        foreach (var x in s)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
            sum += x * x;
        }
        return (peak, (float)Math.Sqrt(sum / s.Length));
    }
}
