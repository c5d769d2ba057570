using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A pooled shot of a weapon: each switch-on is one flight with a life timer on unscaled time (so shots in the
/// air when a popup stops the battle go back meanwhile), and whatever ends the flight, a hit or the timer, it goes
/// back into its pool exactly once.
/// </summary>
public abstract class SkillBullet : Component
{
    /// <summary>The damage and critical percent of this flight, the launcher's at its launch.</summary>
    public int dmg;
    public int criRate;
    /// <summary>The pool of the launcher that fired it, set at each launch; none before the first.</summary>
    public Queue<SceneObject>? bulletQ;
    /// <summary>The running life timer; killed when the flight ends early.</summary>
    public TweenHandle destoryTween;

    bool inFlight;
    Action? lifeEnds;

    /// <summary>Switches the shot on, once the launcher has set it up: its flight begins.</summary>
    public void Launch() => SceneObject.SetActive(true);

    /// <summary>True from the switch-on until the shot is back in its pool.</summary>
    public bool InFlight => inFlight;

    // Sealed so no shot can start a flight without being counted back.
    protected sealed override void OnSwitchOn()
    {
        inFlight = true;
        OnLaunch();
    }

    /// <summary>The shot's own steps at each switch-on, run after the launcher has set it up.</summary>
    protected abstract void OnLaunch();

    /// <summary>Starts the life timer: after <paramref name="seconds"/> of unscaled time <see cref="OnLifeEnd"/> runs.</summary>
    protected void StartLife(float seconds)
    {
        lifeEnds ??= LifeEnded;
        destoryTween = Tweens.DelayedCall(seconds, lifeEnds).SetUnscaled().SetTarget(this).Handle;
    }

    void LifeEnded()
    {
        if (inFlight) OnLifeEnd();
    }

    protected virtual void OnLifeEnd() => ReturnToPool();

    /// <summary>Back into the pool and switched off, the life timer killed; nothing when already back.</summary>
    protected void ReturnToPool()
    {
        if (!inFlight) return;
        inFlight = false;
        destoryTween.Kill();
        bulletQ?.Enqueue(SceneObject);
        SceneObject.SetActive(false);
    }
}
