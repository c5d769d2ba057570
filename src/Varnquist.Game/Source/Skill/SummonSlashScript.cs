using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The shadow's own slash: a swing at its target once it is within 0.3, with half the damage and twice the
/// cooldown of the player's slash; each enemy collider is hit once a swing. Its figures do not grow with the
/// skill's level.
/// </summary>
public class SummonSlashScript : Component
{
    public const float HitPeriod = 0.1f;

    public List<int> objectIdList = new();
    public ParticleEmitter effect = null!;
    /// <summary>The swing's damage area, open for 0.1 s a swing.</summary>
    public Collider col = null!;
    public float dmgTimeLeft;
    public float duration = 2f;
    public float timeLeft = 0.1f;
    public int dmg = 10;
    public float attackRange = 0.4f;
    public int criRate = 3;
    public float size = 0.7f;
    public PlayerScript? player;
    /// <summary>The player's stats, taken at its first frame.</summary>
    public BattleParam? bp;
    public Material? evolveMat;
    public SummonShadowBulletScript shadowBulletScript = null!;

    BattleParam Stats => bp ?? throw new InvalidOperationException("the shadow's slash needs the player's stats, taken at its first frame");

    public int Dmg => dmg * (Stats.Power + 100) / 200;

    public float Duration => duration < SkillBase.DefaultFloor ? SkillBase.DefaultFloor : duration * (100f - Stats.AtkSpeed) / 50f;

    public int CriRate => criRate + Stats.CriRate;

    public float Size => size * (Stats.Size + 100f) / 150f;

    protected override void OnFirstFrame()
    {
        attackRange = 0.3f;
        bp = SceneObject.FindWithTag("Player")?.GetComponent<PlayerScript>()?.bp
            ?? throw new InvalidOperationException("the shadow's slash needs the player's stats");
        float s = Size;
        Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>True when the shadow has a target within <see cref="attackRange"/> (inclusive) of the swing.</summary>
    public bool IsAttack()
    {
        var target = shadowBulletScript.targetTrn;
        return target != null && Vector3.Distance(target.Position, Transform.Position) <= attackRange;
    }

    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        if (SkillBase.CountDown(ref timeLeft, dt) && IsAttack())
        {
            timeLeft = Duration;
            Attack();
        }
        SkillBase.CountHitWindow(ref dmgTimeLeft, col, dt);
    }

    /// <summary>One swing: its sound, the turn to the target, a fresh hit list and effect, and the hit period.</summary>
    public void Attack()
    {
        AudioManager.Instance?.PlaySe("slash", 0f, -1);
        if (shadowBulletScript.targetTrn is { } target) Transform.Rotation = SkillBase.AimDegrees(Transform.Position, target.Position);
        objectIdList.Clear();
        effect.Stop(true, clear: true);
        effect.Play();
        col.Enabled = true;
        dmgTimeLeft = HitPeriod;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null || !SkillBase.FirstHit(objectIdList, other.InstanceId)) return;
        SkillBase.StandardHit(enemy, Dmg, CriRate, Transform.Position);
    }
}
