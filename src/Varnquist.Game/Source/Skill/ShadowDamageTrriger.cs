using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The shadow's contact hitbox: each enemy inside it is hurt by the shadow's contact damage once a half second,
/// with the hit's sound and no push. It stops clearing its list once its shadow is dead.
/// </summary>
public sealed class ShadowDamageTrriger : Component
{
    public const float Period = 0.5f;

    public List<int> objectIdList = new();
    public float dmgTimeLeft;
    public SummonShadowBulletScript ShadowScript = null!;

    protected override void OnFrame()
    {
        if (ShadowScript.hp <= 0) return;
        if (SkillBase.CountDown(ref dmgTimeLeft, Clock.Delta))
        {
            objectIdList.Clear();
            dmgTimeLeft = Period;
        }
    }

    // The step a touch begins counts as a step inside, as every later one does.
    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null || !SkillBase.FirstHit(objectIdList, other.InstanceId)) return;
        enemy.Damage(ShadowScript.Dmg, ShadowScript.Transform.Position, false, true, 0f);
    }
}
