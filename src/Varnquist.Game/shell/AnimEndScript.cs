using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Switches its object off <see cref="delay"/> seconds after each switch-on, also while the battle's clock stands.</summary>
public sealed class AnimEndScript : Component
{
    public float delay = 1f;

    DelayedCall? pending;
    Action? switchOff;

    protected override void OnSwitchOn()
    {
        switchOff ??= () => SceneObject.SetActive(false);
        pending = Runtime.Delayed.After(delay, switchOff, unscaled: true);
    }

    // A switch-off left waiting would cut short the next switch-on's own time.
    protected override void OnSwitchOff() => CancelPending();

    protected override void OnDestroyed() => CancelPending();

    void CancelPending()
    {
        pending?.Cancel();
        pending = null;
    }
}
