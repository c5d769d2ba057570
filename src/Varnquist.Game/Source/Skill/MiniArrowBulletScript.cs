using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>One of the Elf's mini arrows: ends at its first hit, and hits every enemy it touches before the frame is out.</summary>
public class MiniArrowBulletScript : ArrowFlight
{
    public const float LifeSeconds = 2f;

    protected override float Life => LifeSeconds;

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null) return;
        SkillBase.StandardHit(enemy, dmg, criRate, Transform.Position);
        EndFlight();
    }
}
