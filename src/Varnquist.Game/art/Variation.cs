namespace Varnquist.Game;

/// <summary>
/// Turns a picture number into the traits of its picture (shape, material, ornament) so that every number of a
/// kind gets its own combination, and neighbouring numbers rarely share a trait. Deterministic, no randomness.
/// </summary>
public static class Variation
{
    /// <summary>
    /// The traits of picture <paramref name="number"/> (1 to <paramref name="count"/>): one value per radix, each
    /// below its radix. Distinct numbers always get distinct traits when the radices multiply to at least the count.
    /// </summary>
    public static int[] Traits(int number, int count, params int[] radices)
    {
        long product = 1;
        foreach (var r in radices) product *= r;
        if (product < count) throw new ArgumentException("the traits cannot tell every picture apart", nameof(radices));
        int idx = Spread(number - 1, count);
        var traits = new int[radices.Length];
        for (int i = 0; i < radices.Length; i++)
        {
            traits[i] = idx % radices[i];
            idx /= radices[i];
        }
        return traits;
    }

    /// <summary>
    /// A bijection of 0..count-1 that scatters consecutive numbers: a step of about 0.618 of the count (the golden
    /// ratio), so that every trait, not only the first, changes from one number to the next.
    /// </summary>
    static int Spread(int i, int count)
    {
        int m = (int)MathF.Round(count * 0.618034f);
        for (int d = 0; d < count; d++)
        {
            foreach (int c in new[] { m + d, m - d })
                if (c > 0 && Gcd(c, count) == 1) return (int)(((long)i * c + 5) % count);
        }
        return i;
    }

    static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    /// <summary>A well-mixed integer from two inputs, for small deterministic jitter.</summary>
    public static int Hash(int a, int b)
    {
        uint h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0xC2B2AE3Du;
        h ^= h >> 13;
        return (int)(h & 0x7fffffff);
    }
}
