namespace Varnquist.Engine;

/// <summary>The advert service: a banner along the bottom edge and rewarded adverts. Every event arrives on the main thread.</summary>
public interface IAdverts
{
    /// <summary>Starts the service; <paramref name="completed"/> runs on a later frame.</summary>
    void Initialize(Action? completed);

    /// <summary>A full-width banner anchored to the bottom of the screen, not loaded yet.</summary>
    IBannerAd CreateBanner(string unitId);

    IRewardedAd CreateRewarded(string unitId);
}

public sealed class AdError(string message)
{
    public string Message { get; } = message;

    public override string ToString() => Message;
}

public sealed class AdErrorEventArgs(AdError error) : EventArgs
{
    public AdError Error { get; } = error;
}

public sealed class RewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}

public interface IBannerAd
{
    string UnitId { get; }

    event EventHandler? Loaded;

    event EventHandler<AdErrorEventArgs>? FailedToLoad;

    event EventHandler? Opening;

    event EventHandler? Closed;

    void Load();

    void Show();

    void Hide();

    void Destroy();

    bool IsLoaded { get; }

    /// <summary>Loaded, shown and not destroyed: the strip is on the screen.</summary>
    bool IsVisible { get; }

    float WidthInPixels { get; }

    float HeightInPixels { get; }
}

public interface IRewardedAd
{
    string UnitId { get; }

    event EventHandler? Loaded;

    event EventHandler<AdErrorEventArgs>? FailedToLoad;

    event EventHandler<AdErrorEventArgs>? FailedToShow;

    /// <summary>Raised before <see cref="Closed"/> when the advert was watched to its end.</summary>
    event EventHandler<RewardEventArgs>? EarnedReward;

    event EventHandler? Closed;

    void Load();

    bool IsLoaded();

    void Show();
}
