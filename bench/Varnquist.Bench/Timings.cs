using System.Globalization;

namespace Varnquist.Bench;

/// <summary>Measured times sorted once and read by quantile; every benchmark prints its figures through it.</summary>
public sealed class Timings
{
    readonly double[] sorted;

    public Timings(ReadOnlySpan<double> values)
    {
        sorted = values.ToArray();
        Array.Sort(sorted);
    }

    public int Count => sorted.Length;

    /// <summary>The value <paramref name="q"/> of the way up, 0 the least and 1 the most (the upper of two neighbours).</summary>
    public double At(double q) => sorted[Math.Clamp((int)(q * sorted.Length), 0, sorted.Length - 1)];

    public double Min => At(0);

    public double Median => At(0.5);

    public double Max => At(1);

    /// <summary>For example "median 0.575 ms, p99 1.165 ms, max 36.531 ms" from ("F3", " ms", 0.5, 0.99, 1).</summary>
    public string Summary(string format, string unit, params double[] quantiles)
    {
        if (Count == 0) return "nothing measured";
        return string.Join(", ", quantiles.Select(q => $"{Name(q)} {At(q).ToString(format, CultureInfo.InvariantCulture)}{unit}"));
    }

    static string Name(double q) => q switch
    {
        0 => "min",
        0.5 => "median",
        1 => "max",
        _ => "p" + (q * 100).ToString("0.#", CultureInfo.InvariantCulture),
    };
}
