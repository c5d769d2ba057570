using System.Diagnostics;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Bench;

/// <summary>
/// What a save costs on this disk: the battle's return (three records as one set), a purchase (the profile and
/// the inventory as one set) and, for scale, the same three records written one after another. Usage: saves
/// [ROUNDS] [FOLDER] (the folder defaults to a temporary one; give one on the disk the game saves to).
/// </summary>
public static class SaveBenchmark
{
    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0]) : 200;
        using var host = new HeadlessHost(wholeProcess: true);
        if (args.Length > 1) Platform.Data = new FileDataDirectory(args[1]);
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        // A player some weeks in: a full inventory and a pile of maps.
        for (int i = 0; i < 200; i++) dm.equipDataList.Add(dm.SetEquipData(i + 3));
        for (int i = 0; i < 40; i++) dm.mapDataList.Add(dm.SetMapData(i + 1, 1 + i % 5));
        Console.WriteLine($"saves in {Platform.Data.Root}, {rounds} rounds");

        Report("battle return, one set of three", rounds, () =>
            dm.WriteFiles(new RecordSet().AddList(dm.mapDataList, "MapData").Add(dm.userData).Add(dm.recordData)));
        Report("purchase, one set of two", rounds, () =>
            dm.WriteFiles(new RecordSet().Add(dm.userData).AddList(dm.equipDataList, "EquipData")));
        Report("three single writes", rounds, () =>
        {
            dm.WriteFileList(dm.mapDataList, "MapData");
            dm.WriteFile(dm.userData);
            dm.WriteFile(dm.recordData);
        });
        return 0;
    }

    static void Report(string what, int rounds, Action save)
    {
        save();
        var times = new double[rounds];
        for (int i = 0; i < rounds; i++)
        {
            var sw = Stopwatch.StartNew();
            save();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"{what}: {new Timings(times).Summary("F2", " ms", 0, 0.5, 0.99, 1)}");
    }
}
