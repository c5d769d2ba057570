using System.Buffers.Binary;

namespace Varnquist.Engine;

/// <summary>A sound held in memory as 16-bit PCM, little-endian, channels interleaved.</summary>
public sealed class AudioClip
{
    byte[]? data;
    readonly Task<byte[]>? making;

    public AudioClip(string name, byte[] pcm16, int sampleRate, int channels = 1)
    {
        Check(sampleRate, channels);
        CheckFrames(pcm16, channels);
        Name = name;
        data = pcm16;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>
    /// A clip whose data <paramref name="make"/> is making on a worker thread: it can be loaded and handed out at
    /// once, and whatever first reads its data or its length waits for them. A failure to make it is thrown there.
    /// </summary>
    public AudioClip(string name, int sampleRate, int channels, Func<byte[]> make)
    {
        Check(sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        making = Task.Run(make);
    }

    static void Check(int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
    }

    static void CheckFrames(byte[] pcm16, int channels)
    {
        if (pcm16.Length % (2 * channels) != 0) throw new ArgumentException("the data does not hold whole sample frames", nameof(pcm16));
    }

    public string Name { get; }

    public byte[] Data => data ?? Made();

    /// <summary>True once the data is there, so reading it does not wait.</summary>
    public bool IsMade => data != null || making!.IsCompleted;

    byte[] Made()
    {
        var made = making!.GetAwaiter().GetResult();
        CheckFrames(made, Channels);
        return data = made;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public int SampleFrames => Data.Length / (2 * Channels);

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleFrames / SampleRate;

    /// <summary>The back-end's own copy (a device buffer), made on first play.</summary>
    internal object? backendData;

    /// <summary>A mono clip from samples in -1 … 1; values beyond are clipped.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        var data = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)MathF.Round(s * 32767f));
        }
        return new AudioClip(name, data, sampleRate);
    }

    public override string ToString() => Name;
}
