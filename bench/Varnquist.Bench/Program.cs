/*
 * Looks up the first argument in a table of subcommands and passes the remaining arguments to that
 * benchmark's Run, whose return value becomes the exit code.
 */
namespace Varnquist.Bench;

/// <summary>Benchmarks by name, one subcommand each (listed below); with no name it prints them.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The lookup is case-sensitive, so "Saves" falls through to the usage line.
        if (args.Length > 0 && Commands.TryGetValue(args[0], out var run)) return run(args[1..]);
        Console.WriteLine("usage: Varnquist.Bench <" + string.Join("|", Commands.Keys) + "> [options]");
        // A bare call exits 0 and an unknown name 64, so scripts can tell them apart.
        return args.Length == 0 ? 0 : 64;
    }

    static readonly Dictionary<string, Func<string[], int>> Commands = new()
    {
        ["objects"] = ObjectsBenchmark.Run,
        ["battle"] = BattlePeakBenchmark.Run,
        ["battle-run"] = BattleRunBenchmark.Run,
        ["sounds"] = SoundBankBenchmark.Run,
        ["sprites"] = SpriteSetBenchmark.Run,
        ["ui-scroll"] = UiScrollBenchmark.Run,
        ["saves"] = SaveBenchmark.Run,
        ["startup"] = StartupBenchmark.Run,
        ["save-kill"] = SaveKillBenchmark.Run,
        ["soak"] = SoakBenchmark.Run,
    };
}
