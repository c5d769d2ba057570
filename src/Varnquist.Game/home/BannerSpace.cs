using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Keeps the home screen's panel clear of the banner advert: the panel's bottom edge sits on the banner's top
/// while a banner shows, at whatever height the banner has in canvas units for the window's size.
/// </summary>
public sealed class BannerSpace : Component
{
    float applied = -1f;
    Canvas? canvas;

    protected override void OnSwitchOn() => Apply();

    protected override void OnLateFrame() => Apply();

    void Apply()
    {
        canvas ??= GetComponentInParent<Canvas>();
        float scale = canvas?.ScaleFactor ?? 1f;
        float height = AdManager.Instance?.bannerView is { IsVisible: true } banner && scale > 0f ? banner.HeightInPixels / scale : 0f;
        if (height == applied) return;
        applied = height;
        var rt = (RectTransform)Transform;
        rt.OffsetMin = new Microsoft.Xna.Framework.Vector2(rt.OffsetMin.X, height);
    }
}
