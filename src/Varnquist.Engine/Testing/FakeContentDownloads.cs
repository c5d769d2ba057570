/*
 * Hands the game the same operation object it keeps in a list, so when the test later answers,
 * advances or ends that object by key, the game's own copy changes.
 */
namespace Varnquist.Engine.Testing;

/// <summary>Records every query and download; the test answers them in any order it likes.</summary>
public sealed class FakeContentDownloads : IContentDownloads
{
    public List<DownloadSizeOperation> SizeQueries { get; } = new();

    public List<DownloadOperation> Downloads { get; } = new();

    public DownloadSizeOperation GetDownloadSize(string key)
    {
        var op = new DownloadSizeOperation(key);
        SizeQueries.Add(op);
        return op;
    }

    public DownloadOperation DownloadDependencies(string key)
    {
        var op = new DownloadOperation(key);
        Downloads.Add(op);
        return op;
    }

    /// <summary>
    /// The latest query for the key wins, so after a retry the earlier one is reachable only
    /// through the list; with none recorded, Last throws InvalidOperationException.
    /// </summary>
    public DownloadSizeOperation SizeQuery(string key) => SizeQueries.Last(q => q.Key == key);

    public DownloadOperation Download(string key) => Downloads.Last(d => d.Key == key);

    public void AnswerSize(string key, long bytes) => SizeQuery(key).Answer(bytes);

    /// <summary>Answers every open size query with 0 (all content up to date).</summary>
    public void AnswerAllUpToDate()
    {
        // Loops over a copy because an answer may set off a new query, which would change the list
        // mid-loop; that query stays open.
        foreach (var q in SizeQueries.ToArray())
            if (!q.IsDone) q.Answer(0);
    }

    public void Progress(string key, float fraction) => Download(key).Report(fraction);

    public void Succeed(string key) => Download(key).Finish(true);

    public void Fail(string key, string error = "network error") => Download(key).Finish(false, error);
}
