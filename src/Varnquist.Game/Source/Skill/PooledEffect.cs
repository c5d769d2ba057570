using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A look a weapon shows for a while and takes back: <see cref="Show"/> switches it on, and after so many seconds
/// of unscaled time it goes back into its pool and off, so it also goes while the battle's clock stands.
/// </summary>
public sealed class PooledEffect : Component
{
    /// <summary>The pool it goes back to, given at each showing; none before the first.</summary>
    public Queue<SceneObject>? pool;

    TweenHandle timer;
    Action? back;

    public bool Showing => timer.IsActive;

    public void Show(Queue<SceneObject> into, float seconds)
    {
        pool = into;
        back ??= Back;
        timer.Kill();
        SceneObject.SetActive(true);
        timer = Tweens.DelayedCall(seconds, back).SetUnscaled().SetTarget(this).Handle;
    }

    void Back()
    {
        pool?.Enqueue(SceneObject);
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => timer.Kill();
}
