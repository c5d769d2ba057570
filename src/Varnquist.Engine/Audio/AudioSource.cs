namespace Varnquist.Engine;

/// <summary>
/// Plays clips on its object: one main clip (looping or not) and any number of overlapping one-shots.
/// Switching the object off stops it. Time is kept here, so <see cref="IsPlaying"/> is the same with or without a device.
/// </summary>
public sealed class AudioSource : Component
{
    struct Shot
    {
        public IAudioVoice? Voice;
        public float Left, Scale, Gain;
    }

    readonly List<Shot> shots = new();
    IAudioVoice? voice;
    float volume = 1f, position, voiceGain;
    bool playing, paused;
    int mixerVersion = -1;
    internal bool listed;

    public AudioClip? Clip { get; set; }

    /// <summary>0 … 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>The mixer group this source feeds; none plays at full level.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>The main clip is sounding: false when stopped, paused or run to its end.</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the main clip.</summary>
    public float Time => position;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotsPlaying => shots.Count;

    /// <summary>Plays <see cref="Clip"/> from the start, cutting off what the main clip played before.</summary>
    public void Play()
    {
        StopMain();
        if (!CanPlay(Clip)) return;
        playing = true;
        paused = false;
        position = 0f;
        voiceGain = EffectiveGain(1f);
        voice = AudioSystem.Backend.Start(Clip, Loop, voiceGain, oneShot: false);
        AudioSystem.Join(this);
    }

    /// <summary>Plays a clip once over whatever sounds already, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        float scale = Math.Max(0f, volumeScale);
        float gain = EffectiveGain(scale);
        shots.Add(new Shot { Voice = AudioSystem.Backend.Start(clip, false, gain, oneShot: true), Left = clip.Length, Scale = scale, Gain = gain });
        AudioSystem.Join(this);
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        voice?.Pause();
    }

    /// <summary>Goes on from where <see cref="Pause"/> stopped.</summary>
    public void UnPause()
    {
        if (!playing || !paused) return;
        paused = false;
        voice?.Resume();
    }

    /// <summary>Silences the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        for (int i = 0; i < shots.Count; i++) shots[i].Voice?.Stop();
        shots.Clear();
    }

    protected internal override void OnSwitchOff() => Stop();

    protected internal override void OnDestroyed() => Stop();

    bool CanPlay([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioClip? clip)
    {
        if (clip == null) return false;
        if (IsActiveAndEnabled) return true;
        DebugLog.Warn($"{this}: a source that is switched off cannot play \"{clip.Name}\"");
        return false;
    }

    void StopMain()
    {
        if (!playing) return;
        playing = paused = false;
        position = 0f;
        voice?.Stop();
        voice = null;
    }

    float EffectiveGain(float scale)
    {
        float g = volume * scale * (OutputGroup?.Gain ?? 1f);
        return Math.Clamp(g, 0f, 1f);
    }

    /// <summary>Moves time on; false once nothing sounds any more.</summary>
    internal bool Advance(float dt)
    {
        bool mixerChanged = OutputGroup != null && OutputGroup.Mixer.Version != mixerVersion;
        if (OutputGroup != null) mixerVersion = OutputGroup.Mixer.Version;

        if (playing && !paused && Clip != null)
        {
            position += dt;
            float length = Clip.Length;
            if (Loop && length > 0f) position %= length;
            else if (position >= length) StopMain();
        }
        if (playing)
        {
            float g = EffectiveGain(1f);
            if (g != voiceGain || mixerChanged)
            {
                voiceGain = g;
                voice?.SetGain(g);
            }
        }

        for (int i = shots.Count - 1; i >= 0; i--)
        {
            var s = shots[i];
            s.Left -= dt;
            if (s.Left <= 0f)
            {
                s.Voice?.Stop();
                shots.RemoveAt(i);
                continue;
            }
            float g = EffectiveGain(s.Scale);
            if (g != s.Gain)
            {
                s.Gain = g;
                s.Voice?.SetGain(g);
            }
            shots[i] = s;
        }
        return playing || shots.Count > 0;
    }
}
