using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// An arrow's flight: straight along its +x with a trail. Its end, by a hit or its life, clears the trail and puts it
/// back at the end of the frame, so enemies it touches meanwhile are still hit and it is pooled once.
/// </summary>
public abstract class ArrowFlight : SkillBullet
{
    public float speed = 0.05f;
    public TrailRenderer trail = null!;

    bool ending;

    /// <summary>Seconds of unscaled time before the flight ends by itself.</summary>
    protected abstract float Life { get; }

    protected override void OnLaunch()
    {
        ending = false;
        StartLife(Life);
    }

    protected override void OnPhysicsStep() => Transform.Position += new Vector3(Transform.Right * speed, 0f);

    protected override void OnLifeEnd() => EndFlight();

    protected void EndFlight()
    {
        if (ending) return;
        ending = true;
        destoryTween.Kill();
        trail.Clear();
    }

    // After every physics step of the frame: the last place a contact can still reach the arrow.
    protected override void OnLateFrame()
    {
        if (!ending) return;
        ending = false;
        ReturnToPool();
    }
}
