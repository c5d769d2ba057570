using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>How the battle's level-up and chest panels come into view: dropped from high above, bouncing to a stop.</summary>
public static class PanelDrop
{
    public const float FromY = 700f;
    public const float ToY = -30f;
    public const float Seconds = 1f;

    /// <summary>
    /// Puts the panel at the top and bounces it down on unscaled time, as the clock stands still under the panel;
    /// <paramref name="landed"/> runs once it is in place. A drop still running is cut short.
    /// </summary>
    public static void Start(RectTransform panel, Action landed)
    {
        Tweens.Kill(panel);
        panel.AnchoredPosition = new Vector2(0f, FromY);
        Tweens.To(() => panel.AnchoredPosition.Y, y => panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, y), ToY, Seconds)
            .SetEase(Ease.OutBounce).SetUnscaled().SetTarget(panel)
            .OnComplete(landed);
    }
}
