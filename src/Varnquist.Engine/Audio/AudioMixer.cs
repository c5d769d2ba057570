namespace Varnquist.Engine;

/// <summary>Groups that sources feed, each with a volume in decibels exposed under a parameter name.</summary>
public sealed class AudioMixer
{
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    readonly AudioMixerGroup[] groups;

    public AudioMixer(params (string group, string parameter)[] layout)
    {
        groups = layout.Select(g => new AudioMixerGroup(this, g.group, g.parameter)).ToArray();
    }

    /// <summary>The game's mixer: music ("BGM", exposed as "BGMVolume") and effects ("SE", exposed as "SEVolume").</summary>
    public static AudioMixer CreateGameMixer() => new(("BGM", "BGMVolume"), ("SE", "SEVolume"));

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Bumped by every change, so playing voices pick it up.</summary>
    public int Version { get; internal set; }

    public AudioMixerGroup? FindGroup(string name) => Array.Find(groups, g => g.Name == name);

    /// <summary>Sets an exposed volume in decibels (kept within -80 … +20); false for a name the mixer does not expose.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        var g = Array.Find(groups, x => x.VolumeParameter == parameter);
        if (g == null || float.IsNaN(decibels)) return false;
        g.VolumeDb = Math.Clamp(decibels, MinDecibels, MaxDecibels);
        Version++;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        var g = Array.Find(groups, x => x.VolumeParameter == parameter);
        decibels = g?.VolumeDb ?? 0f;
        return g != null;
    }
}

public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public string VolumeParameter { get; }

    public float VolumeDb { get; internal set; }

    /// <summary>The linear factor of the volume; the floor of -80 dB is silence.</summary>
    public float Gain => VolumeDb <= AudioMixer.MinDecibels ? 0f : MathF.Pow(10f, VolumeDb / 20f);

    public override string ToString() => Name;
}
