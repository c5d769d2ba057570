using System.Numerics;

namespace Varnquist.Engine;

/// <summary>Where random numbers come from; tests swap in a scripted source.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    int Range(int min, int max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A fresh identifier, for orderings that shuffle by sorting on new ids.</summary>
    Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        for (int i = 0; i < 16; i++) bytes[i] = (byte)Range(0, 256);
        return new Guid(bytes);
    }
}

/// <summary>A seedable generator (xoshiro128**) so a run on a fixed seed repeats exactly.</summary>
public sealed class SeededRandom : IRandomSource
{
    uint s0, s1, s2, s3;

    public SeededRandom(int seed)
    {
        // SplitMix32 spreads any seed, zero included, over the whole state.
        uint x = (uint)seed;
        s0 = Mix(ref x); s1 = Mix(ref x); s2 = Mix(ref x); s3 = Mix(ref x);
    }

    static uint Mix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    public float Range(float min, float max)
    {
        // 24 bits over 2^24 - 1 reaches both 0 and 1 exactly.
        float unit = (NextUInt() >> 8) / 16777215f;
        return min + (max - min) * unit;
    }

    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        for (int i = 0; i < 16; i += 4) BitConverter.TryWriteBytes(bytes[i..], NextUInt());
        return new Guid(bytes);
    }
}

/// <summary>The game's one random source. Integer ranges exclude the upper end, float ranges include both.</summary>
public static class GameRandom
{
    /// <summary>The world's source; a new world draws from a seed of the wall clock until a host sets one.</summary>
    public static IRandomSource Source
    {
        get => World.Current.random;
        set => World.Current.random = value;
    }

    public static int Range(int min, int max) => Source.Range(min, max);

    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => Source.Range(0f, 1f);

    public static Guid NextGuid() => Source.NextGuid();

    /// <summary>Orders a list by fresh ids drawn from the source, the way the game shuffles.</summary>
    public static void Shuffle<T>(List<T> list)
    {
        if (list.Count < 2) return;
        var keys = new Guid[list.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = Source.NextGuid();
        var items = list.ToArray();
        Array.Sort(keys, items);
        list.Clear();
        list.AddRange(items);
    }
}
