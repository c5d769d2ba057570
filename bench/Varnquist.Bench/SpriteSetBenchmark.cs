using System.Diagnostics;
using Varnquist.Game;

namespace Varnquist.Bench;

/// <summary>How long drawing the whole sprite set takes, from scratch, and which folders cost the most.</summary>
public static class SpriteSetBenchmark
{
    public static int Run(string[] args)
    {
        int runs = args.Length > 0 ? int.Parse(args[0]) : 10;
        var entries = SpriteSet.Entries;
        // The first pass also compiles the generators: what the game pays if it draws everything at start.
        var cold = Stopwatch.StartNew();
        foreach (var e in entries) e.Draw();
        double coldMs = cold.Elapsed.TotalMilliseconds;

        var totals = new double[runs];
        var byFolder = new Dictionary<string, double>();
        var sw = new Stopwatch();
        for (int r = 0; r < runs; r++)
        {
            var whole = Stopwatch.StartNew();
            foreach (var e in entries)
            {
                sw.Restart();
                e.Draw();
                var folder = e.Path[..e.Path.LastIndexOf('/')];
                byFolder[folder] = byFolder.GetValueOrDefault(folder) + sw.Elapsed.TotalMilliseconds;
            }
            totals[r] = whole.Elapsed.TotalMilliseconds;
        }
        var sets = new Timings(totals);
        Console.WriteLine($"sprites: {entries.Count} pictures, {runs} full generations");
        Console.WriteLine($"first generation ms (cold, with compilation): {coldMs:F1}");
        Console.WriteLine($"whole set ms: {sets.Summary("F1", "", 0, 0.5, 1)}");
        Console.WriteLine($"per picture ms: median {sets.Median / entries.Count:F3}");
        foreach (var (folder, ms) in byFolder.OrderByDescending(kv => kv.Value).Take(6))
            Console.WriteLine($"  {folder}: {ms / runs:F1} ms per generation");
        return 0;
    }
}
