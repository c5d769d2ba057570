namespace Varnquist.Engine;

/// <summary>Raised by a device back-end when there is no sound device to play on.</summary>
public sealed class AudioDeviceMissingException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// A back-end on a real device. With no device it says so once in the log and stays silent for the rest of the
/// run; the sources go on keeping time, so the game cannot tell.
/// </summary>
public abstract class DeviceAudioBackend : IAudioBackend
{
    public const string SilentMessage = "No sound device was found: the game runs silent.";

    public bool IsSilent { get; private set; }

    /// <summary>Tries the device once now, so the first sound of the game is not the one that waits for it.</summary>
    public void Probe() => Guarded(ProbeDevice);

    public IAudioVoice? Start(AudioClip clip, bool loop, float gain, bool oneShot)
    {
        IAudioVoice? voice = null;
        Guarded(() => voice = CreateVoice(clip, loop, gain));
        return voice;
    }

    protected abstract void ProbeDevice();

    protected abstract IAudioVoice? CreateVoice(AudioClip clip, bool loop, float gain);

    void Guarded(Action action)
    {
        if (IsSilent) return;
        try { action(); }
        catch (AudioDeviceMissingException e)
        {
            IsSilent = true;
            DebugLog.Log($"{SilentMessage} ({e.Message})");
        }
    }
}
