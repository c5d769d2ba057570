using System.Diagnostics;
using System.Globalization;
using static Varnquist.SaveKill.RecordLoop;

namespace Varnquist.SaveKill;

/// <summary>
/// The write loop killed again and again in one folder. Each next start is the game's own start on what the kill
/// left: every part it reads must be what the last returned save of that part wrote, or what the save that was
/// under way at the kill would have written, whole; a set lands whole or not at all; nothing is set aside.
/// </summary>
public static class RecordKills
{
    static readonly Dictionary<Part, string> NewPlayer = new()
    {
        [Part.Profile] = "0", [Part.Upgrades] = "0", [Part.Inventory] = "1,2", [Part.BattleReturn] = "0/0/", [Part.Options] = "-1",
    };

    /// <param name="home">An empty folder of the caller's.</param>
    /// <param name="maxDelayMs">The kill comes up to this long after the start has read the folder.</param>
    public static KillReport Run(int kills, int seed, string home, int maxDelayMs = 250, Action<string>? progress = null)
    {
        var random = new Random(seed);
        var watch = Stopwatch.StartNew();
        var failures = new List<string>();
        int saves = 0, cutShort = 0, torn = 0, lost = 0;
        // What the folder holds as far as the returned saves tell, and the save that may have been under way.
        Dictionary<Part, string>? held = null;
        int? underWay = null;
        var startup = TimeSpan.FromMilliseconds(500);

        for (int kill = 0; kill <= kills; kill++)
        {
            // The last start is not killed: it reads what the last kill left.
            bool last = kill == kills;
            using var child = new SavingProcess(home, last ? [Program.RecordsMode, Program.Once] : [Program.RecordsMode]);
            // One kill in five falls in the start itself, which finishes or clears what the last kill cut short.
            if (!last && random.Next(5) == 0) Thread.Sleep(random.Next((int)startup.TotalMilliseconds));
            else
            {
                if (!child.WaitForLine("started ", TimeSpan.FromSeconds(60)))
                    failures.Add($"start {kill} never read the folder:\n{string.Join('\n', child.Lines.TakeLast(10))}");
                else startup = (startup * 3 + child.Elapsed) / 4;
                if (!last) Thread.Sleep(random.Next(maxDelayMs));
            }
            if (last) child.WaitForExit();
            else child.Kill();

            var lines = child.Lines;
            if (SaveFolder.TakeProblems(home, lines) is { Count: > 0 } problems)
            {
                torn++;
                failures.Add($"start {kill}: {string.Join("; ", problems)}");
            }

            var started = lines.FirstOrDefault(l => l.StartsWith("started ", StringComparison.Ordinal));
            if (started != null)
            {
                var read = Parse(started);
                foreach (var part in Parts)
                {
                    var expected = held?[part] ?? NewPlayer[part];
                    var alternative = underWay is int t && Writes(t) == part ? Expected(part, t) : null;
                    var found = read.GetValueOrDefault(part, "(none)");
                    if (found == expected || found == alternative) continue;
                    lost++;
                    failures.Add($"start {kill}: {part} is {Shorten(found)}, not {Shorten(expected)}{(alternative == null ? "" : " nor " + Shorten(alternative))}");
                }
                held = read;
                var saved = lines.Where(l => l.StartsWith("saved ", StringComparison.Ordinal))
                    .Select(l => int.Parse(l["saved ".Length..], CultureInfo.InvariantCulture)).ToList();
                foreach (var tag in saved) held[Writes(tag)] = Expected(Writes(tag), tag);
                saves += saved.Count;
                underWay = saved.Count > 0 ? saved[^1] + 1 : int.Parse(started.Split(' ')[1]["next=".Length..], CultureInfo.InvariantCulture);
            }
            // A start killed before it read the folder wrote nothing; a set the last kill committed may still land later.

            if (!last && SaveFolder.Unfinished(home).Count > 0) cutShort++;
            SaveFolder.ClearTemporary(home);
            if (kill % 50 == 49) progress?.Invoke($"{kill + 1} kills, {saves} saves, {cutShort} cut short, {failures.Count} failures");
        }
        return new KillReport(kills, saves, cutShort, torn, lost, failures, watch.Elapsed);
    }

    static string Shorten(string s) => s.Length <= 60 ? s : s[..60] + "...";
}
