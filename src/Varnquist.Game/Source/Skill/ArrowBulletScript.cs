using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>One shot arrow: ends at its first hit, or its second once evolved, and never hits one enemy twice.</summary>
public class ArrowBulletScript : ArrowFlight
{
    public const float LifeSeconds = 1f;

    public List<int> instanceIdList = new();
    public int hitNum;

    protected override float Life => LifeSeconds;

    protected override void OnLaunch()
    {
        instanceIdList.Clear();
        base.OnLaunch();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null || !SkillBase.FirstHit(instanceIdList, other.SceneObject.InstanceId)) return;
        SkillBase.StandardHit(enemy, dmg, criRate, Transform.Position);
        hitNum--;
        if (hitNum == 0) EndFlight();
    }
}
