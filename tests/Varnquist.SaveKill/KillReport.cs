namespace Varnquist.SaveKill;

/// <summary>
/// What a run of kills found. <see cref="CutShort"/> counts the kills that left a save half done in the folder (a
/// temporary file, a staged file or a set's commit record), which the next start finished or cleared;
/// <see cref="Torn"/> the kills after which a file could not be read whole; <see cref="Lost"/> the saves that had
/// returned and were not there at the next start.
/// </summary>
public sealed record KillReport(int Kills, int Saves, int CutShort, int Torn, int Lost, IReadOnlyList<string> Failures, TimeSpan Elapsed)
{
    public override string ToString() =>
        $"{Kills} kills, {Saves} saves reported, {CutShort} kills cut a save short, {Torn} torn, {Lost} lost, in {Elapsed.TotalSeconds:F0} s" +
        (Failures.Count == 0 ? "" : "\n" + string.Join("\n", Failures.Take(20)));
}
