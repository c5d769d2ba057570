namespace Varnquist.Engine;

public enum SoundEventKind { Play, OneShot, Pause, Resume, Stop, Gain }

/// <summary>One thing the headless back-end heard, stamped with the frame and the unscaled time.</summary>
public readonly record struct SoundEvent(SoundEventKind Kind, string Clip, float Gain, bool Loop, int Frame, float Time);

/// <summary>Records what would have sounded, for tests and for running with no device.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    public List<SoundEvent> Events { get; } = new();

    /// <summary>The clips started, in order (plays and one-shots).</summary>
    public IEnumerable<SoundEvent> Started => Events.Where(e => e.Kind is SoundEventKind.Play or SoundEventKind.OneShot);

    public IAudioVoice Start(AudioClip clip, bool loop, float gain, bool oneShot)
    {
        var kind = oneShot ? SoundEventKind.OneShot : SoundEventKind.Play;
        Record(kind, clip, gain, loop);
        return new Voice(this, clip, loop, gain);
    }

    void Record(SoundEventKind kind, AudioClip clip, float gain, bool loop) =>
        Events.Add(new SoundEvent(kind, clip.Name, gain, loop, Clock.FrameCount, Clock.UnscaledTime));

    sealed class Voice(HeadlessAudio owner, AudioClip clip, bool loop, float gain) : IAudioVoice
    {
        public void SetGain(float g)
        {
            gain = g;
            owner.Record(SoundEventKind.Gain, clip, gain, loop);
        }

        public void Pause() => owner.Record(SoundEventKind.Pause, clip, gain, loop);

        public void Resume() => owner.Record(SoundEventKind.Resume, clip, gain, loop);

        public void Stop() => owner.Record(SoundEventKind.Stop, clip, gain, loop);
    }
}
