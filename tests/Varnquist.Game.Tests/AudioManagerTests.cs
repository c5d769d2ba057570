/*
 * Checks the sound service: its table of effects and tracks, the pool of twenty voices, the effect
 * channels, the music track with its delays and fades, and the mixer volumes. Start builds the
 * data service and then the sound service, as the tests need both. Effects are judged by the
 * events the fake audio device records, music by the state of its source and currentKey. Voices
 * move from stockList to playingList while they sound and return afterwards, so the tests watch
 * both lists.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class AudioManagerTests
{
    /// <summary>
    /// Each voice has 0.8 times the volume of the one before: 0.6, 0.48, 0.384 and so on, rounded
    /// to four places.
    /// </summary>
    static readonly float[] VoiceVolumes =
    [
        0.6f, 0.48f, 0.384f, 0.3072f, 0.2458f, 0.1966f, 0.1573f, 0.1258f, 0.1007f, 0.0805f,
        0.0644f, 0.0515f, 0.0412f, 0.0330f, 0.0264f, 0.0211f, 0.0169f, 0.0135f, 0.0108f, 0.0086f,
    ];

    /// <summary>The data service and the sound service as the first scene makes them; both volumes at full, so a gain heard is the source's own.</summary>
    static AudioManager Start(HeadlessHost host, float bgm = 1f, float se = 1f)
    {
        SoundBank.Register();
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        // Set before the sound service is added, so that it finds these volumes from the start.
        dm.optionData.bgm = bgm;
        dm.optionData.se = se;
        var am = new SceneObject("AudioManager").AddComponent<AudioManager>();
        host.RunFrames(1);
        return am;
    }

    /// <summary>A silent clip of a known length under "Sounds/SE/Test/...", registered as an effect row.</summary>
    static AudioClip Beep(AudioManager am, string key, float seconds, float volume = 0.5f)
    {
        // At 1000 samples a second, 0.1 s makes 100 samples.
        var clip = AudioClip.FromSamples("Test/" + key, new float[(int)(seconds * 1000)], 1000);
        // LoadSe puts "Sounds/SE/" before the name it is given, so the clip has to be registered
        // under that full path.
        Assets.Register("Sounds/SE/Test/" + key, clip);
        am.LoadSe(key, "Test/" + key, volume);
        return clip;
    }

    static List<SoundEvent> Heard(HeadlessHost host, SoundEventKind kind) => host.Fakes.Audio.Events.Where(e => e.Kind == kind).ToList();

    static string ClipOf(string path) => Assets.Load<AudioClip>(path)!.Name;

    [Fact]
    public void The_attenuation_ratio_and_the_twenty_voice_volumes_come_from_the_newton_iteration()
    {
        using var host = new HeadlessHost();
        var am = Start(host);

        Assert.Equal(0.4000003f, am.calcAttenuateRate(), 5);
        Assert.Equal(VoiceVolumes, am.stockList.Values.Select(v => v.volume), new ToleranceComparer(0.0001f));
        Assert.Equal(Enumerable.Range(0, 20), am.stockList.Keys);
        // With no iterations allowed, the start value comes back unchanged.
        Assert.Equal(0.9f, AudioManager.NewtonMethod.run(x => x, x => 1f, 0.9f, 0));
        // From 3, the iteration closes in on 2, the positive root of x * x - 4.
        Assert.Equal(2f, AudioManager.NewtonMethod.run(x => x * x - 4f, x => 2f * x, 3f, 100), 4);
    }

    [Fact]
    public void Twenty_one_pool_sounds_in_one_frame_play_at_the_voice_volumes_in_order_and_the_last_is_dropped()
    {
        using var host = new HeadlessHost();
        var am = Start(host);

        // The 21st call also returns true: the result says that the key is known, not that a voice
        // was free.
        for (int i = 0; i < 21; i++) Assert.True(am.PlaySe("yes", 0, -1));
        host.RunFrames(1);

        var shots = Heard(host, SoundEventKind.OneShot);
        Assert.Equal(20, shots.Count);
        Assert.All(shots, s => Assert.Equal(ClipOf("Sounds/SE/Main/yes1"), s.Clip));
        Assert.Equal(VoiceVolumes, shots.Select(s => s.Gain), new ToleranceComparer(0.0001f));
        Assert.Empty(am.stockList);
        Assert.Equal(20, am.playingList.Count);
    }

    [Fact]
    public void The_loudest_free_voice_is_taken_first_and_a_voice_is_freed_after_its_clip_has_sounded()
    {
        using var host = new HeadlessHost();
        var am = Start(host);
        Beep(am, "short", 0.1f);
        Beep(am, "long", 2f);

        am.PlaySe("short", 0, -1);
        am.PlaySe("long", 0, -1);
        am.PlaySe("long", 0, -1);
        host.RunSeconds(0.3f);
        // Voice 0 had the 0.1 s clip and is free again; voices 1 and 2 still sound for 2 s.
        Assert.Equal(new[] { 1, 2 }, am.playingList.Select(v => v.index));

        am.PlaySe("long", 0, -1);
        host.RunFrames(1);

        // The fourth sound gets voice 0 and so 0.6 again, not the next quieter 0.3072.
        Assert.Equal(new[] { 0.6f, 0.48f, 0.384f, 0.6f }, Heard(host, SoundEventKind.OneShot).Select(s => s.Gain), new ToleranceComparer(0.0001f));
    }

    [Fact]
    public void While_time_stands_still_a_sound_without_delay_plays_but_no_voice_is_freed_and_a_delay_waits()
    {
        using var host = new HeadlessHost();
        var am = Start(host);
        Beep(am, "short", 0.05f);

        Clock.TimeScale = 0f;
        am.PlaySe("short", 0, -1);
        // The delay counts game time, so this sound waits as long as the time scale is zero,
        // however long the host runs.
        am.PlaySe("short", 0.2f, -1);
        host.RunSeconds(1f);

        Assert.Single(Heard(host, SoundEventKind.OneShot));
        // The 0.05 s clip is long over after 1 s, but freeing a voice also follows game time.
        Assert.Single(am.playingList);

        Clock.TimeScale = 1f;
        host.RunSeconds(0.3f);
        // Once time moves, the first voice is freed before the 0.2 s delay ends, so the second
        // sound gets 0.6 as well; a voice still held would have left it 0.48.
        Assert.Equal(new[] { 0.6f, 0.6f }, Heard(host, SoundEventKind.OneShot).Select(s => s.Gain));
    }

    [Fact]
    public void A_channel_restarts_its_source_at_the_entry_volume_and_the_pool_ignores_the_entry_volume()
    {
        using var host = new HeadlessHost();
        var am = Start(host);

        am.PlaySe("lvup", 0, 0);
        host.RunFrames(1);
        // A frame later on the same channel, so the first sound is cut off and its Stop shows
        // among the events.
        am.PlaySe("premire", 0, 0);
        am.PlaySe("lazorblast", 0, -1);
        host.RunFrames(1);

        var channel = am.GetAudioSource(AudioManager.eType.Se, 0);
        Assert.True(channel.IsPlaying);
        Assert.Equal(ClipOf("Sounds/SE/Treasure/premiere"), channel.Clip!.Name);
        // Gain changes are left out; what remains is the order of starts and stops.
        var events = host.Fakes.Audio.Events.Where(e => e.Kind != SoundEventKind.Gain).Select(e => (e.Kind, e.Clip, MathF.Round(e.Gain, 3)));
        Assert.Equal(new[]
        {
            (SoundEventKind.Play, ClipOf("Sounds/SE/Battle/lvup2"), 0.5f),
            (SoundEventKind.Stop, ClipOf("Sounds/SE/Battle/lvup2"), 0.5f),
            (SoundEventKind.Play, ClipOf("Sounds/SE/Treasure/premiere"), 0.2f),
            (SoundEventKind.OneShot, ClipOf("Sounds/SE/Battle/burst00"), 0.6f),
        }, events);
        Assert.Same(channel, am.GetAudioSource(AudioManager.eType.Se, 0));
        Assert.NotSame(channel, am.GetAudioSource(AudioManager.eType.Se, -1));
        // 4 and -1 lead to the same source, which is not that of channel 0.
        Assert.Same(am.GetAudioSource(AudioManager.eType.Se, 4), am.GetAudioSource(AudioManager.eType.Se, -1));
    }

    [Fact]
    public void An_unknown_key_returns_false_and_a_row_without_a_clip_plays_nothing_and_takes_no_voice()
    {
        using var host = new HeadlessHost();
        var am = Start(host);
        // A row whose path has no clip registered: the key is known, so PlaySe returns true, yet
        // nothing may start.
        am.LoadSe("ghost", "Nowhere/ghost", 0.5f);

        Assert.False(am.PlaySe("thunder", 0, -1));
        Assert.False(am.PlaySe("alarm", 0, 0));
        Assert.True(am.PlaySe("ghost", 0, -1));
        Assert.True(am.PlaySe("ghost", 0, 0));
        host.RunFrames(2);

        Assert.Empty(host.Fakes.Audio.Started);
        // A voice taken for a missing clip would have no sound to end and would be lost to the
        // pool.
        Assert.Equal(20, am.stockList.Count);
    }

    [Fact]
    public void The_table_holds_every_row_with_its_path_and_a_key_registered_again_replaces_its_row()
    {
        using var host = new HeadlessHost();
        var am = Start(host);

        Assert.Equal(new[] { "main", "battle" }, am._poolBgm.Keys);
        Assert.Equal(38, am._poolSe.Count);
        Assert.Equal(("Sounds/SE/Main/yes1", 0.5f), (am._poolSe["yes"].ResName, am._poolSe["yes"].SourceVolume));
        Assert.Equal("Sounds/SE/no", am._poolSe["ng"].ResName);
        Assert.Equal("Sounds/BGM/battle", am._poolBgm["battle"].ResName);
        Assert.All(am._poolSe.Values.Concat(am._poolBgm.Values), d => Assert.NotNull(d.Clip));

        am.LoadSe("yes", "Main/decide", 0.3f);
        Assert.Equal(("Sounds/SE/Main/decide", 0.3f), (am._poolSe["yes"].ResName, am._poolSe["yes"].SourceVolume));
        // The count stays at 38 because the new row took the place of the old one.
        Assert.Equal(38, am._poolSe.Count);
    }

    [Fact]
    public void A_track_stops_the_music_at_once_and_loops_one_frame_after_its_delay()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var am = Start(host);
        am.PlayBgm("main", 0);
        host.RunFrames(3);
        var music = am.GetAudioSource(AudioManager.eType.Bgm, 0);
        Assert.Equal("main", am.currentKey);

        Assert.True(am.PlayBgm("battle", 0.5f));
        // The old track stops when the request is made, not when the delay ends, and the key stays
        // empty in between.
        Assert.False(music.IsPlaying);
        Assert.Equal("", am.currentKey);
        float asked = Clock.Time;
        host.Until("the music starts", () => music.IsPlaying);

        // 0.5 s of delay plus one frame of 0.05 s.
        Assert.Equal(asked + 0.55f, Clock.Time, 3);
        Assert.Equal(("battle", true, 1f), (am.currentKey, music.Loop, music.Volume));
        Assert.Equal(ClipOf("Sounds/BGM/battle"), music.Clip!.Name);

        // An unknown key is turned down before anything is stopped, so the battle music plays on.
        Assert.False(am.PlayBgm("boss", 4));
        host.RunSeconds(5f);
        Assert.True(music.IsPlaying);
        Assert.Equal("battle", am.currentKey);
    }

    [Fact]
    public void A_newer_track_request_cancels_one_still_waiting_so_the_old_scene_music_never_starts()
    {
        using var host = new HeadlessHost();
        var am = Start(host);

        am.PlayBgm("main", 0.5f);
        host.RunSeconds(0.2f);
        // Comes 0.2 s into the wait of the first request. Had that one stayed alive, "main" would
        // have started about 0.3 s later.
        am.PlayBgm("battle", 0.5f);
        host.RunSeconds(2f);

        var played = Heard(host, SoundEventKind.Play).Select(e => e.Clip);
        Assert.Equal(new[] { ClipOf("Sounds/BGM/battle") }, played);
        Assert.Equal("battle", am.currentKey);
    }

    [Fact]
    public void A_paused_track_is_silent_until_resumed_and_pause_resume_stop_are_ignored_during_a_fade_out()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var am = Start(host);
        am.PlayBgm("main", 0);
        host.RunFrames(2);
        var music = am.GetAudioSource(AudioManager.eType.Bgm, 0);

        Assert.True(am.PauseBGM());
        Assert.True(music.IsPaused);
        Assert.True(am.UnpauseBGM());
        Assert.True(music.IsPlaying);

        Assert.True(am.StopFadeOutBgm());
        Assert.True(am.isStopping);
        // Both calls come while isStopping is set and change nothing; the fade alone ends the
        // music.
        am.PauseBGM();
        am.StopBgm();
        Assert.True(music.IsPlaying);

        var volumes = new List<float>();
        for (int step = 0; step < 21; step++)
        {
            host.RunSeconds(0.1f);
            volumes.Add(music.Volume);
        }
        // The fade goes down by 0.05 every 0.1 s. The first reading is still 1, the 21st is 0, and
        // with it the source stops and the key is cleared.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => (20 - i) / 20f), volumes, new ToleranceComparer(0.0001f));
        Assert.False(music.IsPlaying);
        Assert.False(am.isStopping);
        Assert.Equal("", am.currentKey);
    }

    [Fact]
    public void A_track_asked_for_during_a_fade_out_starts_at_full_volume_after_the_fade()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var am = Start(host);
        am.PlayBgm("main", 0);
        host.RunFrames(2);
        var music = am.GetAudioSource(AudioManager.eType.Bgm, 0);

        Assert.True(am.PlayFadeOutBgm("battle", 0.5f));
        host.RunSeconds(1f);
        // The fade takes about 2 s, so after 1 s the old track is still current.
        Assert.Equal("main", am.currentKey);
        host.Until("the battle music comes back", () => am.currentKey == "battle", 5f);

        Assert.True(music.IsPlaying);
        // The fade left the source at 0, so the new track has to set the volume back to full.
        Assert.Equal(1f, music.Volume);
        Assert.False(am.PlayFadeOutBgm("boss", 0));
    }

    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.5f, -80f)]
    [InlineData(3f, 0f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(0.00001f, -80f)]
    public void A_volume_becomes_decibels_within_minus_80_and_0(float volume, float decibels)
    {
        // Follows 20 * log10(volume): 0.5 gives -6.0206. 0.00001 would give -100 and is held at
        // -80, 3 would give about 9.5 and is held at 0, and NaN counts as silence.
        Assert.Equal(decibels, AudioManager.Decibels(volume), 3);
    }

    [Theory]
    [InlineData(0f, 1f, -80f, 0f)]
    [InlineData(0.5f, 0.5f, -6.0206f, -6.0206f)]
    [InlineData(float.NaN, 7f, -80f, 0f)]
    public void The_stored_volumes_reach_the_mixer_before_the_first_frame(float bgm, float se, float bgmDb, float seDb)
    {
        using var host = new HeadlessHost();
        Start(host, bgm, se);

        // Read after the single frame that Start runs. A stored NaN or 7 must already have been
        // brought into range here.
        Assert.True(AudioSystem.Mixer.GetFloat("BGMVolume", out var b));
        Assert.True(AudioSystem.Mixer.GetFloat("SEVolume", out var s));
        Assert.Equal((bgmDb, seDb), (MathF.Round(b, 4), MathF.Round(s, 4)));
    }

    [Fact]
    public void The_service_survives_scene_changes_and_a_second_copy_destroys_itself()
    {
        using var host = new HeadlessHost();
        var am = Start(host);
        am.PlaySe("yes", 0, -1);
        host.RunFrames(1);
        // A scene that builds nothing, so whatever is found after loading it has survived the
        // change.
        Scenes.Register("Empty", () => { });

        host.LoadScene("Empty");
        var copy = new SceneObject("AudioManager").AddComponent<AudioManager>();
        host.RunFrames(1);

        Assert.Same(am, AudioManager.Instance);
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.False(am.SceneObject.IsDestroyed);
        Assert.NotNull(SceneObject.FindActive("Sound"));
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
