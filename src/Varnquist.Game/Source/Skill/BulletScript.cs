using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>One fire ball: flies straight and bursts on the first enemy it touches, leaving burning ground once evolved.</summary>
public class BulletScript : SkillBullet
{
    public const float Life = 1.5f;

    public float speed = 0.05f;
    /// <summary>The launcher's pool of burning grounds, set at each shot; none before the first.</summary>
    public Queue<SceneObject>? burnQ;
    public bool evolveFlg;

    // A ball carries 10 until its first launch.
    public BulletScript() => dmg = 10;

    protected override void OnLaunch() => StartLife(Life);

    protected override void OnPhysicsStep() => Transform.Position += new Vector3(Transform.Right * speed, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null) return;
        SkillBase.StandardHit(enemy, dmg, criRate, Transform.Position);
        // Switched off here, the ball hears no other enemy it overlaps in this step.
        ReturnToPool();
        if (evolveFlg) LeaveBurn();
    }

    void LeaveBurn()
    {
        var pool = burnQ ?? throw new InvalidOperationException("an evolved fire ball was launched without the burning grounds' pool");
        var burn = SkillBase.TakeFromPool(pool, FireBallScript.BurnTemplate, Transform.Parent!);
        burn.Transform.Position = Transform.Position + new Vector3(Transform.Right * 0.1f, 0f);
        var script = burn.GetComponent<BurnScript>()!;
        script.dmg = BurnDmg(dmg);
        script.burnQ = pool;
        script.Launch();
    }

    /// <summary>A tenth of the ball's damage, truncated: 25 burns for 2.</summary>
    public static int BurnDmg(int ballDmg) => ballDmg * 10 / 100;
}
