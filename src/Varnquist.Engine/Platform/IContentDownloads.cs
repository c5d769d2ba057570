namespace Varnquist.Engine;

/// <summary>Content fetched by key at run time (the language tables).</summary>
public interface IContentDownloads
{
    /// <summary>Bytes still to fetch for <paramref name="key"/>; 0 when it is up to date.</summary>
    DownloadSizeOperation GetDownloadSize(string key);

    /// <summary>Fetches what <paramref name="key"/> needs.</summary>
    DownloadOperation DownloadDependencies(string key);
}

public sealed class DownloadSizeOperation(string key) : PlatformOperation
{
    public string Key { get; } = key;

    /// <summary>The answer, once done.</summary>
    public long Result { get; private set; }

    public void Answer(long bytes)
    {
        if (IsDone) return;
        Result = bytes;
        Finish(true);
    }
}

public sealed class DownloadOperation(string key) : PlatformOperation
{
    public string Key { get; } = key;

    /// <summary>0 to 1.</summary>
    public float PercentComplete { get; private set; }

    public void Report(float fraction)
    {
        if (!IsDone) PercentComplete = Math.Clamp(fraction, 0f, 1f);
    }

    protected override void OnFinished()
    {
        if (Status == OperationStatus.Succeeded) PercentComplete = 1f;
    }
}

/// <summary>Everything ships with the game: every size answers 0 and every download succeeds, each on the next frame.</summary>
public sealed class BundledContent : IContentDownloads
{
    public DownloadSizeOperation GetDownloadSize(string key)
    {
        var op = new DownloadSizeOperation(key);
        Runtime.Delayed.AfterFrames(1, () => op.Answer(0));
        return op;
    }

    public DownloadOperation DownloadDependencies(string key)
    {
        var op = new DownloadOperation(key);
        Runtime.Delayed.AfterFrames(1, () => op.Finish(true));
        return op;
    }
}
