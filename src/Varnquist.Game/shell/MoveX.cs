using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Sways a UI element between where it starts and x = 240, a second each way, for as long as it lives.</summary>
public sealed class MoveX : Component
{
    const float EndX = 240f;

    protected override void OnFirstFrame()
    {
        if (Transform is not RectTransform rt)
        {
            DebugLog.Warn($"MoveX on {SceneObject.Name}: not a UI element");
            return;
        }
        Tweens.To(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y), EndX, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(rt);
    }
}
