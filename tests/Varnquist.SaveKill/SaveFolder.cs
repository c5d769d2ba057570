using Varnquist.Engine;

namespace Varnquist.SaveKill;

/// <summary>What a killed child left in its folders, read before the next start tidies them.</summary>
public static class SaveFolder
{
    /// <summary>The files of a save the kill cut short: temporary files, a set's staged files, its commit record.</summary>
    public static List<string> Unfinished(string home) =>
        Names(home).Where(n => AtomicFile.IsTemporaryName(n) || n.EndsWith(FileSet.StagedSuffix, StringComparison.Ordinal)
                               || n == FileSet.CommitFileName).ToList();

    /// <summary>Files the game set aside as damaged.</summary>
    public static List<string> SetAside(string home) =>
        Names(home).Where(n => n.Contains(".corrupt-", StringComparison.Ordinal) || n.Contains(".damaged", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// What a start found wrong: error lines of its log, its own failures, and files it set aside (removed here, so
    /// that each start is judged on its own).
    /// </summary>
    public static List<string> TakeProblems(string home, IEnumerable<string> lines)
    {
        var problems = lines.Where(l => l.StartsWith(DesktopSaves.LogPrefix + "error:", StringComparison.Ordinal)
                                        || l.Contains("damaged", StringComparison.Ordinal) || l.StartsWith("stderr ", StringComparison.Ordinal)).ToList();
        foreach (var f in SetAside(home))
        {
            problems.Add("set aside: " + f);
            File.Delete(Path.Combine(home, f.Contains(".damaged", StringComparison.Ordinal) ? "config/varnquist" : "data", f));
        }
        return problems;
    }

    static IEnumerable<string> Names(string home)
    {
        foreach (var dir in new[] { Path.Combine(home, "data"), Path.Combine(home, "config", "varnquist") })
            if (Directory.Exists(dir))
                foreach (var f in Directory.GetFiles(dir))
                    yield return Path.GetFileName(f);
    }

    /// <summary>Removes what killed children left in their temporary folder.</summary>
    public static void ClearTemporary(string home)
    {
        var tmp = Path.Combine(home, "tmp");
        if (Directory.Exists(tmp)) Directory.Delete(tmp, recursive: true);
    }
}
