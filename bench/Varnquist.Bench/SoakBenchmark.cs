using System.Diagnostics;
using System.Globalization;
using Varnquist.ScriptedBattle;

namespace Varnquist.Bench;

/// <summary>
/// "soak [seeds] [minutes] [jobs]": every map, each on so many seeds (10), a battle of so many game minutes (15)
/// with the heaviest loadout and the scripted player, checked after every frame; battles run side by side on so
/// many threads (half the processors), each in a world of its own. Prints each battle as it ends, then the
/// battles, game minutes, wall time and failures; exits 1 on any failure.
/// </summary>
public static class SoakBenchmark
{
    const int FirstSeed = 20261226;

    public static int Run(string[] args)
    {
        int seeds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        float minutes = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 15f;
        int jobs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : Math.Max(1, Environment.ProcessorCount / 2);

        var battles = (from seed in Enumerable.Range(FirstSeed, seeds) from map in SoakBattle.Maps select (map, seed)).ToArray();
        Console.WriteLine($"soak: {battles.Length} battles ({SoakBattle.Maps.Count} maps x {seeds} seeds from {FirstSeed}) of {minutes} game minutes, "
            + $"{BattleLoadout.Full.Description}, {jobs} at a time");
        var outcomes = new List<SoakOutcome>();
        var wall = Stopwatch.StartNew();
        Parallel.ForEach(battles, new ParallelOptions { MaxDegreeOfParallelism = jobs }, b =>
        {
            var outcome = SoakBattle.Play(b.map, b.seed, minutes);
            lock (outcomes)
            {
                outcomes.Add(outcome);
                Console.WriteLine($"[{outcomes.Count}/{battles.Length}, {wall.Elapsed.TotalSeconds:F0} s] {outcome}");
            }
        });
        wall.Stop();

        int failed = outcomes.Count(o => !o.Passed);
        Console.WriteLine($"soak: {outcomes.Count} battles, {outcomes.Sum(o => o.GameSeconds) / 60f:F1} game minutes, "
            + $"{outcomes.Sum(o => o.Frames)} frames, wall time {wall.Elapsed.TotalSeconds:F1} s; "
            + $"{failed} battles failed, {outcomes.Sum(o => o.Broken)} broken invariants");
        return failed == 0 ? 0 : 1;
    }
}
