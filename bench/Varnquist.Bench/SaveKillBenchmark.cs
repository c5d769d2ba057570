using System.Globalization;
using Varnquist.SaveKill;

namespace Varnquist.Bench;

/// <summary>
/// The long save-kill runs, as figures. Usage: save-kill [records|game] [KILLS] [SEED]: the record write loop
/// killed 1,000 times, or the game played headless through its real saves killed 100 times (the defaults), each
/// in a temporary folder of its own on this disk.
/// </summary>
public static class SaveKillBenchmark
{
    public static int Run(string[] args)
    {
        var what = args.Length > 0 ? args[0] : "records";
        bool game = what == "game";
        if (!game && what != "records")
        {
            Console.Error.WriteLine("usage: save-kill [records|game] [KILLS] [SEED]");
            return 64;
        }
        int kills = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : game ? 100 : 1000;
        int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        var home = Directory.CreateTempSubdirectory("varnquist-kill-").FullName;
        try
        {
            Console.WriteLine($"{what}: {kills} kills, seed {seed}, in {home}");
            var report = game ? GameKills.Run(kills, seed, home, Console.WriteLine) : RecordKills.Run(kills, seed, home, progress: Console.WriteLine);
            Console.WriteLine(report);
            return report.Failures.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
