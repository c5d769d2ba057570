/*
 * Times SoundBank.GenerateAll over several rounds and prints the first round apart from the best
 * and the median.
 */
using System.Diagnostics;
using Varnquist.Game;

namespace Varnquist.Bench;

/// <summary>How long the whole sound bank takes to synthesise, cold and then warm.</summary>
public static class SoundBankBenchmark
{
    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0]) : 5;
        var times = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var sw = Stopwatch.StartNew();
            var clips = SoundBank.GenerateAll();
            times.Add(sw.Elapsed.TotalMilliseconds);
            if (i == 0) Console.WriteLine($"sounds: {clips.Count} clips");
        }
        // Timings sorts its own copy, so times[0] below is still the cold round. With 5 rounds the
        // median is sorted index 2.
        var sorted = new Timings(times.ToArray());
        Console.WriteLine($"generation ms: first {times[0]:F1}, best {sorted.Min:F1}, median {sorted.Median:F1}");
        return 0;
    }
}
