/*
 * Plays clips through MonoGame: a SoundEffect holds a clip's samples and each voice plays its own
 * SoundEffectInstance. The effect stays in the clip's backendData for later voices to share, so a
 * Voice disposes only its instance. Making either goes through OnDevice, which turns device
 * failures into AudioDeviceMissingException.
 */
using Microsoft.Xna.Framework.Audio;

namespace Varnquist.Engine.Desktop;

/// <summary>Sound through MonoGame: one device buffer per clip, made on first play, and an instance per voice.</summary>
public sealed class DesktopAudio : DeviceAudioBackend
{
    protected override void ProbeDevice() => OnDevice(() =>
    {
        // Four bytes are two silent 16-bit mono samples, enough to make MonoGame open the device.
        // The probe is already disposed when returned; it only gives OnDevice a result.
        using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
        return probe;
    });

    protected override IAudioVoice? CreateVoice(AudioClip clip, bool loop, float gain)
    {
        var effect = clip.backendData as SoundEffect;
        if (effect == null)
        {
            effect = OnDevice(() => new SoundEffect(clip.Data, clip.SampleRate,
                clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo));
            clip.backendData = effect;
        }
        var instance = OnDevice(effect.CreateInstance);
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(gain, 0f, 1f);
        try { instance.Play(); }
        catch (InstancePlayLimitException)
        {
            // Too many voices at once: this one is dropped, the rest go on.
            instance.Dispose();
            return null;
        }
        return new Voice(instance);
    }

    /// <summary>
    /// A missing native library can surface as a type initialiser or DLL load failure, hence the
    /// wider filter.
    /// </summary>
    static T OnDevice<T>(Func<T> make)
    {
        try { return make(); }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException
                                      or InvalidOperationException)
        {
            throw new AudioDeviceMissingException(e.Message, e);
        }
    }

    sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        public void SetGain(float gain) => instance.Volume = Math.Clamp(gain, 0f, 1f);

        public void Pause() => instance.Pause();

        public void Resume() => instance.Resume();

        public void Stop()
        {
            instance.Stop();
            instance.Dispose();
        }
    }
}
