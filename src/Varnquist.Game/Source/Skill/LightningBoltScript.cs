using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The lightning bolt's launcher: every 1.5 s, when an enemy is within 2, a bolt towards the nearest one. No skill
/// switches it on; it fires like any launcher once its object is on, and reads no stat of the player.
/// </summary>
public class LightningBoltScript : SkillBase
{
    public const string Template = "Skills/LightningBolt";
    public const float Period = 1.5f;

    public Transform bulletParentTrn = null!;
    public Queue<SceneObject> bulletQ = new();

    public LightningBoltScript() : base(range: 2f, timeLeft: Period, duration: Period, dmg: LightningBoltBulletScript.Damage,
        criRate: LightningBoltBulletScript.CriticalRate, size: 1f) { }

    protected override void Fire(SceneObject target)
    {
        // A fixed period: attack speed does not shorten it.
        timeLeft = Period;
        var bolt = TakeFromPool(bulletQ, Template, bulletParentTrn);
        bolt.Transform.Position = Transform.Position;
        bolt.Transform.Rotation = AimDegrees(Transform.Position, target.Transform.Position);
        var script = bolt.GetComponent<LightningBoltBulletScript>() ?? throw new InvalidOperationException($"\"{Template}\" carries no LightningBoltBulletScript");
        script.enemySpawnerScript = enemySpawnerScript;
        script.bulletQ = bulletQ;
        script.Launch();
    }

    /// <summary>The bolt has no levels.</summary>
    public override void ExecLvUp(int lv) { }

    /// <summary>The bolt has no evolution.</summary>
    public override void Evolve() { }
}
