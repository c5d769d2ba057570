namespace Varnquist.Engine;

/// <summary>Where sound goes: a device, or a recorder in tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at <paramref name="gain"/> (0 … 1); null when nothing can sound.</summary>
    IAudioVoice? Start(AudioClip clip, bool loop, float gain, bool oneShot);
}

/// <summary>One clip sounding. The source tracks time itself; a voice only follows what it is told.</summary>
public interface IAudioVoice
{
    void SetGain(float gain);

    void Pause();

    void Resume();

    void Stop();
}
