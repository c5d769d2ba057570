using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A chest colour's band: each time it is switched on it unfolds, stays a moment and folds away, then switches
/// itself off at 1.2 s while the fold still runs. All on unscaled time, as the clock stands under the chest.
/// </summary>
public class CutinScript : Component
{
    public const float UnfoldSeconds = 0.4f;
    public const float FoldAt = 1f;
    public const float OffAt = 1.2f;

    static readonly Vector3 Folded = new(1f, 0f, 1f);

    Action? switchOff;

    protected override void OnFirstFrame() => Transform.LocalScale = Folded;

    protected override void OnSwitchOn()
    {
        // A fold or switch-off left from an earlier showing must not cut this one short.
        Tweens.Kill(Transform);
        Tweens.Kill(this);
        Transform.LocalScale = Folded;
        Tweens.ScaleY(Transform, 1f, UnfoldSeconds).SetEase(Ease.OutExpo).SetUnscaled();
        Tweens.ScaleY(Transform, 0f, UnfoldSeconds).SetDelay(FoldAt).SetEase(Ease.OutExpo).SetUnscaled();
        switchOff ??= () => SceneObject.SetActive(false);
        Tweens.DelayedCall(OffAt, switchOff).SetUnscaled().SetTarget(this);
    }
}
