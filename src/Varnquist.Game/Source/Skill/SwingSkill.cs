using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A close swing that fires no projectile: the launcher's own object carries the trigger and the effect, turns to
/// the nearest enemy and opens its collider for one hit period, in which each enemy collider is hit once.
/// </summary>
public abstract class SwingSkill : SkillBase
{
    public List<int> objectIdList = new();
    public ParticleEmitter effect = null!;
    public Collider col = null!;
    public float dmgTimeLeft;

    readonly float hitPeriod;
    readonly string soundKey;

    protected SwingSkill(float range, float timeLeft, float duration, int dmg, float size, float hitPeriod, string soundKey)
        : base(range, timeLeft, duration, dmg, criRate: 3, size)
    {
        this.hitPeriod = hitPeriod;
        this.soundKey = soundKey;
    }

    public float HitPeriod => hitPeriod;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ScaleToSize();
    }

    /// <summary>The launcher's scale of one times <see cref="SkillBase.Size"/>; before the first frame, which scales it, nothing.</summary>
    protected void ScaleToSize()
    {
        if (bp == null) return;
        float s = Size;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        CoolDownAndFire(dt);
        CountHitWindow(ref dmgTimeLeft, col, dt);
    }

    /// <summary>The swing: its sound, the turn to the target, a fresh hit list and effect, and the hit period.</summary>
    protected override void Fire(SceneObject target)
    {
        AudioManager.Instance?.PlaySe(soundKey, 0f, -1);
        Transform.Rotation = AimDegrees(Transform.Position, target.Transform.Position);
        objectIdList.Clear();
        effect.Stop(true, clear: true);
        effect.Play();
        OnSwing();
        col.Enabled = true;
        dmgTimeLeft = hitPeriod;
    }

    /// <summary>What the swing shows beyond its effect.</summary>
    protected virtual void OnSwing() { }

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = EnemyOf(other);
        if (enemy == null || !FirstHit(objectIdList, other.InstanceId)) return;
        // The player's stats at the moment of the hit, not of the swing.
        int dealt = StandardHit(enemy, Dmg, CriRate, Transform.Position);
        OnDealt(dealt);
    }

    /// <summary>After a hit, with the damage the enemy took.</summary>
    protected virtual void OnDealt(int dealt) { }
}
