using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The laser blast: every cooldown it charges for 1 s, then fires a blast 2 units long from the player towards the
/// nearest enemy, hurting each enemy collider its trigger touches in a quarter of a second once. The charge runs
/// on unscaled time, so a blast charged just before a popup stops the battle still goes off.
/// </summary>
public class BeamScript2 : SkillBase
{
    public const float Charge = 1f, ChargeEnd = 1.25f, HitPeriod = 0.25f, Reach = 2f, WidthFalls = 0.5f;

    public LineRenderer lineRenderer = null!;
    public Transform playerTrn = null!;
    public List<int> objectIdList = new();
    /// <summary>The blast's damage area on the launcher, turned with it; open for the hit period of each blast.</summary>
    public Collider col = null!;
    public float dmgTimeLeft;
    /// <summary>The last blast's end relative to the player, so the drawn blast follows him.</summary>
    public Vector3 targetPos;

    readonly List<ParticleEmitter> charges = new();
    Action? blast, chargeEnds;
    TweenHandle widthFalls;

    public BeamScript2() : base(range: 100f, timeLeft: 6f, duration: 6f, dmg: 20, criRate: 5, size: 0.4f) { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The first countdown is the base cooldown, not shortened by attack speed.
        timeLeft = duration;
        SceneObject.GetComponentsInChildren(charges);
        lineRenderer.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        CoolDownAndFire(dt);
        CountHitWindow(ref dmgTimeLeft, col, dt);
        var p = playerTrn.Position;
        lineRenderer.SetPosition(0, p);
        lineRenderer.SetPosition(1, p + targetPos);
    }

    protected override void Fire(SceneObject target) => Attack();

    /// <summary>A charge: the particles and its sound now, the blast 1 s later, the particles' end at 1.25 s.</summary>
    public void Attack()
    {
        foreach (var e in charges) e.Play(withChildren: false);
        AudioManager.Instance?.PlaySe("lazorblastcharge", 0f, -1);
        blast ??= Blast;
        chargeEnds ??= EndCharge;
        Tweens.DelayedCall(Charge, blast).SetUnscaled().SetTarget(this);
        Tweens.DelayedCall(ChargeEnd, chargeEnds).SetUnscaled().SetTarget(this);
    }

    // Aimed where the nearest enemy is now, at the blast, not where it was at the charge.
    void Blast()
    {
        var p = playerTrn.Position;
        lineRenderer.SetPosition(0, p);
        var target = enemySpawnerScript.minObj;
        if (target == null || target.IsDestroyed) return;
        float aim = AimDegrees(Transform.Position, target.Transform.Position);
        Transform.Rotation = aim;
        var d = Transform.Right;
        targetPos = new Vector3(d * Reach, 0f);
        lineRenderer.SetPosition(1, p + targetPos);
        // The player's size widens the drawn blast only; the collider keeps its shape.
        float width = Size;
        lineRenderer.StartWidth = width;
        lineRenderer.EndWidth = width;
        widthFalls.Kill();
        widthFalls = Tweens.LineWidth(lineRenderer, 0f, 0f, WidthFalls).Handle;
        AudioManager.Instance?.PlaySe("lazorblast", 0f, -1);
        objectIdList.Clear();
        col.Enabled = true;
        dmgTimeLeft = HitPeriod;
    }

    // The particles already out live on.
    void EndCharge()
    {
        foreach (var e in charges) e.Stop(withChildren: false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = EnemyOf(other);
        if (enemy == null || !FirstHit(objectIdList, other.InstanceId)) return;
        StandardHit(enemy, Dmg, CriRate, Transform.Position);
    }

    // Levels 2, 4 and 6 add damage, 3, 5 and 7 shorten the cooldown.
    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => dmg += 10,
        odd: () => duration -= 0.3f,
        last: () => { dmg += 20; duration -= 0.6f; });

    /// <summary>The laser blast has no evolution.</summary>
    public override void Evolve() { }

    protected override void OnDestroyed()
    {
        Tweens.Kill(this);
        widthFalls.Kill();
    }
}
