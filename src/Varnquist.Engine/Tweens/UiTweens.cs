using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// Tweens of the UI canvas: a graphic's colour and alpha, a canvas group's alpha and a rect transform's anchored
/// position. Each is killed by its target like any other tween and ends when that object is destroyed; scales of
/// a rect transform go through <see cref="Tweens.Scale(Transform, Vector3, float)"/> and its axis forms.
/// </summary>
public static class UiTweens
{
    public static Tween Color(Graphic g, Color to, float seconds) =>
        Tweens.To(() => g.Color, c => g.Color = c, to, seconds).SetTarget(g);

    public static Tween Fade(Graphic g, float alpha, float seconds) =>
        Tweens.To(() => g.Alpha, a => g.Alpha = a, alpha, seconds).SetTarget(g);

    public static Tween Fade(CanvasGroup group, float alpha, float seconds) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds).SetTarget(group);

    public static Tween AnchorPos(RectTransform rt, Vector2 to, float seconds) =>
        Tweens.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, to, seconds).SetTarget(rt);
}
