namespace Varnquist.Engine;

/// <summary>
/// What an advert service of our own puts over the game, for the host to draw: adverts that draw themselves do not
/// offer it. The state stays with the service; the host only reads it.
/// </summary>
public interface IAdvertOverlayState
{
    /// <summary>The banner on the screen now, if any.</summary>
    IBannerAd? VisibleBanner { get; }

    /// <summary>The rewarded advert on the screen now, if any.</summary>
    IRewardedOverlay? Overlay { get; }
}
