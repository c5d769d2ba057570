/*
 * Checks mixer levels, clips, sources, back ends and WAV output without a sound device. Sources
 * play on a HeadlessHost whose fake back end records each start, pause, gain change and stop as an
 * event, while the frames run by the test decide when a sound ends. AudioSystem's mixer and back
 * end are static, so tests that use them make their host first. The mixer, clip-making and WAV
 * tests need no host.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// Silence at 1000 samples a second: 0.35 s is 350 samples. Only the length matters to these
    /// tests.
    /// </summary>
    static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * 1000)], 1000);

    static AudioSource Source(AudioMixerGroup? group = null)
    {
        var o = new SceneObject("Sound");
        var s = o.AddComponent<AudioSource>();
        s.OutputGroup = group;
        return s;
    }

    [Theory]
    [InlineData(0f, -80f, 0f)]
    [InlineData(-6.0206f, -6.0206f, 0.5f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-200f, -80f, 0f)]
    public void Mixer_volumes_are_decibels_under_their_exposed_names(float set, float stored, float gain)
    {
        var mixer = AudioMixer.CreateGameMixer();
        // The row of 0 with -80 stands for negative infinity, which must be stored as the floor of
        // -80; the row of 0 with 0 keeps its 0.
        if (set == 0f && stored == -80f) set = float.NegativeInfinity;

        Assert.True(mixer.SetFloat("BGMVolume", set));
        Assert.True(mixer.GetFloat("BGMVolume", out var db));
        Assert.Equal(stored, db, 3);
        // Gain is 10^(dB/20): -6.0206 dB gives 0.5.
        Assert.Equal(gain, mixer.FindGroup("BGM")!.Gain, 3);
        Assert.True(mixer.GetFloat("SEVolume", out var se));
        Assert.Equal(0f, se);
        // A name the mixer does not expose is refused with false, not an exception.
        Assert.False(mixer.SetFloat("MasterVolume", 0f));
    }

    [Fact]
    public void A_clip_made_on_a_worker_is_handed_out_at_once_and_its_length_waits_for_the_making()
    {
        using var making = new ManualResetEventSlim();
        var clip = new AudioClip("later", 1000, 1, () =>
        {
            // Blocks the maker until the test lets it go; a constructor that ran it on the calling
            // thread would hang here.
            making.Wait();
            return new byte[2 * 500];
        });
        Assert.Equal(("later", false), (clip.Name, clip.IsMade));

        // Must come before Length is read, since Length waits for the maker.
        making.Set();
        // 1000 bytes are 500 samples of 16 bits, half a second at 1000 a second.
        Assert.Equal(0.5f, clip.Length);
        Assert.True(clip.IsMade);

        var broken = new AudioClip("broken", 1000, 1, () => throw new InvalidDataException("no tune"));
        // A maker's failure does not come out of the constructor; it reaches whoever first asks
        // for the data, with its own type and message.
        Assert.Equal("no tune", Assert.Throws<InvalidDataException>(() => broken.Data).Message);
        // Three bytes are not a whole number of 16-bit samples.
        var odd = new AudioClip("odd", 1000, 1, () => new byte[3]);
        Assert.Throws<ArgumentException>(() => odd.Length);
    }

    [Fact]
    public void A_source_plays_pauses_resumes_and_ends_on_the_clock()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var audio = host.Fakes.Audio;
        var s = Source();
        s.Clip = Clip("yes", 0.35f);
        s.Volume = 0.5f;

        s.Play();
        Assert.True(s.IsPlaying);
        host.RunFrames(2);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        // A full second passes while paused and must not count: 0.2 s before the pause plus 0.1 s
        // after it is still short of 0.35 s, and the next frame passes it.
        host.RunFrames(10);
        s.UnPause();
        Assert.True(s.IsPlaying);
        host.RunFrames(1);
        Assert.True(s.IsPlaying);
        host.RunFrames(1);
        Assert.False(s.IsPlaying);

        Assert.Equal(
            [SoundEventKind.Play, SoundEventKind.Pause, SoundEventKind.Resume, SoundEventKind.Stop],
            audio.Events.Select(e => e.Kind));
        // The source has no mixer group, so its own volume is the whole gain.
        Assert.Equal(0.5f, audio.Events[0].Gain);
    }

    [Fact]
    public void Music_loops_follows_its_group_and_sounds_while_the_game_clock_stands()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var audio = host.Fakes.Audio;
        var s = Source(AudioSystem.Mixer.FindGroup("BGM"));
        s.Clip = Clip("battle", 0.25f);
        s.Loop = true;
        AudioSystem.Mixer.SetFloat("BGMVolume", -6.0206f);
        Clock.TimeScale = 0f;

        s.Play();
        // One second is four times the clip's length, so only a looping source still plays, with
        // its time wrapped into the clip.
        host.RunFrames(10);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.Time, 0f, 0.25f);
        Assert.Equal(0.5f, audio.Events[0].Gain, 3);

        AudioSystem.Mixer.SetFloat("BGMVolume", float.NegativeInfinity);
        // A mixer change reaches a sound already playing on the next frame, as a Gain event.
        host.RunFrames(1);
        Assert.Equal((SoundEventKind.Gain, 0f), (audio.Events[^1].Kind, audio.Events[^1].Gain));

        s.SceneObject.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.Equal(SoundEventKind.Stop, audio.Events[^1].Kind);

        // Play on a switched-off object starts nothing and leaves a log line instead of throwing.
        s.Play();
        Assert.False(s.IsPlaying);
        Assert.Contains(host.Log, l => l.Contains("switched off cannot play \"battle\""));
    }

    [Fact]
    public void One_shots_overlap_at_their_scaled_volume_and_stop_with_the_source()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var audio = host.Fakes.Audio;
        var s = Source(AudioSystem.Mixer.FindGroup("SE"));
        s.Volume = 0.5f;

        s.PlayOneShot(Clip("hit", 0.15f), 0.6f);
        s.PlayOneShot(Clip("slash", 1f), 0.48f);
        // A null clip is passed over: the count below stays at two.
        s.PlayOneShot(null);
        Assert.Equal(2, s.OneShotsPlaying);
        // IsPlaying speaks for the source's main clip, not for its one-shots.
        Assert.False(s.IsPlaying);
        // 0.2 s outlasts the hit (0.15 s) but not the slash (1 s).
        host.RunFrames(2);
        Assert.Equal(1, s.OneShotsPlaying);

        s.Stop();
        Assert.Equal(0, s.OneShotsPlaying);
        // Each gain is the source's volume times the shot's own: 0.5 × 0.6 = 0.3 and 0.5 × 0.48 =
        // 0.24. The hit stops by itself, the slash through Stop.
        Assert.Equal(
            [("hit", SoundEventKind.OneShot, 0.3f), ("slash", SoundEventKind.OneShot, 0.24f), ("hit", SoundEventKind.Stop, 0.3f), ("slash", SoundEventKind.Stop, 0.24f)],
            audio.Events.Select(e => (e.Clip, e.Kind, MathF.Round(e.Gain, 3))));
    }

    [Fact]
    public void A_new_back_end_silences_what_played_and_takes_the_next_sounds_in_time()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var s = Source();
        s.Clip = Clip("main", 0.25f);
        s.Play();
        var next = new HeadlessAudio();

        AudioSystem.Backend = next;
        // The swap stops the source at once, without a frame, and the old back end is the one told
        // of it.
        Assert.False(s.IsPlaying);
        Assert.Equal(SoundEventKind.Stop, host.Fakes.Audio.Events[^1].Kind);

        s.Play();
        host.RunFrames(3);
        Assert.False(s.IsPlaying);
        Assert.Equal([SoundEventKind.Play, SoundEventKind.Stop], next.Events.Select(e => e.Kind));
    }

    /// <summary>
    /// Fails at both places where a device is needed and counts them together, so any second try
    /// shows in Attempts.
    /// </summary>
    sealed class NoDevice : DeviceAudioBackend
    {
        public int Attempts;

        protected override void ProbeDevice()
        {
            Attempts++;
            throw new AudioDeviceMissingException("no output");
        }

        protected override IAudioVoice? CreateVoice(AudioClip clip, bool loop, float gain)
        {
            Attempts++;
            throw new AudioDeviceMissingException("no output");
        }
    }

    [Fact]
    public void Without_a_device_the_back_end_logs_once_and_stays_silent_while_sources_keep_time()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var device = new NoDevice();
        AudioSystem.Backend = device;
        device.Probe();
        var s = Source();
        s.Clip = Clip("main", 0.5f);

        s.Play();
        s.PlayOneShot(s.Clip);
        Assert.True(s.IsPlaying);
        host.RunFrames(6);

        Assert.False(s.IsPlaying);
        Assert.True(device.IsSilent);
        // One probe and two sounds cost a single attempt: after the first failure the device is
        // not asked again.
        Assert.Equal(1, device.Attempts);
        Assert.Single(host.Log, l => l.StartsWith(DeviceAudioBackend.SilentMessage));
    }

    [Fact]
    public void A_wav_file_holds_the_header_and_the_clip_bytes()
    {
        var clip = AudioClip.FromSamples("x", [0f, 1f, -1f, 2f], 22050);
        using var ms = new MemoryStream();

        WavFile.Write(ms, clip);

        var bytes = ms.ToArray();
        // A 44-byte header, then four samples of two bytes.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // Samples scale by 32767 and are clamped, so 2 comes out as 1 does.
        Assert.Equal([0, 32767, -32767, 32767], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(bytes, 44 + i * 2)));
        Assert.Equal(4f / 22050f, clip.Length);
    }
}
