using System.Diagnostics;

namespace Varnquist.SaveKill;

/// <summary>
/// The game played through its real saves and killed again and again in one folder, most kills a moment after a
/// save began. Each next start must hold what the last "saved" said, or what the save under way at the kill
/// would have left, whole: never less, never half of it, and nothing set aside.
/// </summary>
public static class GameKills
{
    const string Started = "started ", Saving = "saving ", Saved = "saved ";

    /// <param name="home">An empty folder of the caller's.</param>
    public static KillReport Run(int kills, int seed, string home, Action<string>? progress = null)
    {
        var random = new Random(seed);
        var watch = Stopwatch.StartNew();
        var failures = new List<string>();
        int saves = 0, cutShort = 0, torn = 0, lost = 0;
        // What the last returned save left, and what the save under way at the kill would leave.
        string? held = null, underWay = null;

        for (int kill = 0; kill <= kills; kill++)
        {
            bool last = kill == kills;
            string[] args = last ? [Program.GameMode, seed.ToString(System.Globalization.CultureInfo.InvariantCulture), Program.Once]
                : [Program.GameMode, (seed * 7919 + kill).ToString(System.Globalization.CultureInfo.InvariantCulture)];
            using var child = new SavingProcess(home, args);
            if (last) child.WaitForExit();
            else
            {
                // One kill in five falls anywhere in the start; the rest just after the first, second or third save began.
                if (random.Next(5) == 0) child.WaitForLine(Started, TimeSpan.FromMilliseconds(random.Next(1500)));
                else if (!child.WaitForLine(Saving, TimeSpan.FromSeconds(90), random.Next(1, 4)))
                    failures.Add($"start {kill} never saved:\n{string.Join('\n', child.Lines.TakeLast(10))}");
                Thread.Sleep(random.Next(25));
                child.Kill();
            }

            var lines = child.Lines;
            if (SaveFolder.TakeProblems(home, lines) is { Count: > 0 } problems)
            {
                torn++;
                failures.Add($"start {kill}: {string.Join("; ", problems)}");
            }
            var started = lines.FirstOrDefault(l => l.StartsWith(Started, StringComparison.Ordinal))?[Started.Length..];
            if (started != null)
            {
                if (held != null && started != held && started != underWay)
                {
                    lost++;
                    failures.Add($"start {kill} found {started}\n  after {held}{(underWay == null ? "" : "\n  or " + underWay)}");
                }
                held = started;
                underWay = null;
                foreach (var line in lines)
                {
                    if (line.StartsWith(Saving, StringComparison.Ordinal)) underWay = line[Saving.Length..];
                    else if (line.StartsWith(Saved, StringComparison.Ordinal))
                    {
                        held = line[Saved.Length..];
                        if (held != underWay) failures.Add($"start {kill}: a save left {held}, not the {underWay} it announced");
                        underWay = null;
                        saves++;
                    }
                }
            }
            if (!last && SaveFolder.Unfinished(home).Count > 0) cutShort++;
            SaveFolder.ClearTemporary(home);
            if (kill % 10 == 9) progress?.Invoke($"{kill + 1} kills, {saves} saves, {cutShort} cut short, {failures.Count} failures");
        }
        return new KillReport(kills, saves, cutShort, torn, lost, failures, watch.Elapsed);
    }
}
