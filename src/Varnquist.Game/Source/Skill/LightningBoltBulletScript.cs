using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// One lightning bolt: it flies straight and, after each enemy it strikes, turns towards the nearest enemy it has
/// not struck in this flight, for up to 21 strikes in its 10 s. Its damage and critical chance are its own.
/// </summary>
public class LightningBoltBulletScript : SkillBullet
{
    public const int Damage = 10, CriticalRate = 5, Turns = 20;
    public const float Life = 10f;

    public List<int> instanceIdList = new();
    /// <summary>Further enemies it may turn to in this flight.</summary>
    public int hitNum = Turns;
    public float speed = 0.065f;
    /// <summary>The spawner it asks for its next target, set at each shot; none before the first.</summary>
    public EnemySpawner? enemySpawnerScript;
    /// <summary>The enemy it last turned towards.</summary>
    public SceneObject? target;

    public LightningBoltBulletScript()
    {
        dmg = Damage;
        criRate = CriticalRate;
    }

    protected override void OnLaunch()
    {
        instanceIdList.Clear();
        hitNum = Turns;
        target = null;
        StartLife(Life);
    }

    protected override void OnPhysicsStep() => Transform.Position += new Vector3(Transform.Right * speed, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null || !SkillBase.FirstHit(instanceIdList, other.SceneObject.InstanceId)) return;
        SkillBase.StandardHit(enemy, dmg, criRate, Transform.Position);
        if (hitNum == 0)
        {
            ReturnToPool();
            return;
        }
        hitNum--;
        var next = enemySpawnerScript?.GetTargetWithIdList(Transform, instanceIdList);
        if (next == null) return;
        Transform.Rotation = SkillBase.AimDegrees(Transform.Position, next.Transform.Position);
        target = next;
    }
}
