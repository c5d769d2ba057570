using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>One jab: starts a little behind and to the side of the fist, moves forward each physics step and hits every enemy it touches.</summary>
public class PunchBullet : SkillBullet
{
    public const float Life = 0.4f;

    public float speed = 0.01f;
    public float acc = 2f;

    protected override void OnLaunch()
    {
        var right = Transform.Right;
        var up = Transform.Up;
        float behind = speed * GameRandom.Range(1f, 3f);
        float aside = -speed * GameRandom.Range(-acc, acc);
        Transform.Position += new Vector3(-right * behind + up * aside, 0f);
        StartLife(Life);
    }

    protected override void OnPhysicsStep() => Transform.Position += new Vector3(Transform.Right * speed, 0f);

    // No hit list: an enemy that comes in again within the jab's life is hit again.
    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy != null) SkillBase.StandardHit(enemy, dmg, criRate, Transform.Position);
    }
}
