using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Starts the advert service once for the whole run and keeps one banner along the bottom of every screen. The
/// banner is asked for once: one that fails to load is logged and the screen simply goes without.
/// </summary>
public sealed class AdManager : Component
{
    static readonly ServiceSlot<AdManager> service = new();

    public static AdManager? Instance => service.Instance;

    public IBannerAd? bannerView;

    /// <summary>Set by the scene; nothing reads it.</summary>
    public Image? background;

    protected override void OnFirstFrame()
    {
        if (!service.Claim(this)) return;
        Platform.Adverts.Initialize(() => { });
        // The banner does not wait for the service to finish starting.
        RequestBanner();
    }

    protected override void OnDestroyed()
    {
        // Only a test ends the service.
        service.Release(this);
    }

    public void RequestBanner()
    {
        bannerView?.Destroy();
        var unitId = DataManager.Instance?.bannerAdUnitId ?? "";
        bannerView = Platform.Adverts.CreateBanner(unitId);
        bannerView.Loaded += HandleAdLoaded;
        bannerView.FailedToLoad += HandleAdFailedToLoad;
        bannerView.Opening += HandleAdOpened;
        bannerView.Closed += HandleAdClosed;
        bannerView.Load();
    }

    public void Show() => bannerView?.Show();

    public void Hide() => bannerView?.Hide();

    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        DebugLog.Log("HandleAdLoaded event received");
        if (bannerView == null) return;
        DebugLog.Log(string.Format(CultureInfo.InvariantCulture, "Ad Height: {0}, width: {1}",
            bannerView.HeightInPixels, bannerView.WidthInPixels));
    }

    public void HandleAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        DebugLog.Log("HandleFailedToReceiveAd event received with message: " + args.Error.Message);

    public void HandleAdOpened(object? sender, EventArgs args) => DebugLog.Log("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => DebugLog.Log("HandleAdClosed event received");
}
