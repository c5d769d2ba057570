using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The laser beam: once an enemy comes within 0.8, a line joins the player to it for up to 3 s and hurts it every
/// 0.1 s; then it rests for its cooldown. The lock holds while the locked enemy lives, however far it goes; the
/// beam ends early as soon as the nearest enemy is out of range.
/// </summary>
public class BeamScript : SkillBase
{
    public const float Range = 0.8f, BeamTime = 3f, Tick = 0.1f;
    public const float StartWidth = 0.1f, EndWidth = 0.075f;

    public LineRenderer lineRenderer = null!;
    public SceneObject impactObj = null!;
    public float dmgTimeLeft;
    /// <summary>The locked enemy; none while the beam is off.</summary>
    public EnemyScript? enemyScript;
    public Transform playerTrn = null!;
    /// <summary>The line and the impact, on exactly while the beam fires.</summary>
    public SceneObject beamSetObj = null!;

    public BeamScript() : base(range: Range, timeLeft: 0f, duration: 4.5f, dmg: 4, criRate: 1, size: 1f) { }

    public bool Firing => beamSetObj.ActiveSelf;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        lineRenderer.StartWidth = StartWidth;
        lineRenderer.EndWidth = EndWidth;
    }

    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        // A spent countdown while firing is the end of the beam's 3 s; otherwise it is the cooldown.
        if (Firing && timeLeft <= 0f) EndBeam();
        else CoolDownAndFire(dt);
        if (!Firing) return;
        if (!IsAttack())
        {
            EndBeam();
            return;
        }

        lineRenderer.SetPosition(0, playerTrn.Position);
        // The lock is asked for its life each frame: a dead enemy may be back in its pool or out again as another.
        if (!Alive(enemyScript)) enemyScript = enemySpawnerScript.minObj?.GetComponent<EnemyScript>();
        if (enemyScript == null) return;
        var at = enemyScript.Transform.Position;
        impactObj.Transform.Position = at;
        lineRenderer.SetPosition(1, at);

        if (CountDown(ref dmgTimeLeft, dt) && enemySpawnerScript.minObj != null)
        {
            dmgTimeLeft = Tick;
            StandardHit(enemyScript, Dmg, CriRate, Transform.Position);
        }
    }

    /// <summary>The lock goes, the line goes out, and the whole cooldown starts.</summary>
    void EndBeam()
    {
        enemyScript = null;
        beamSetObj.SetActive(false);
        timeLeft = Duration;
    }

    /// <summary>The beam goes on for its 3 s, its first tick 0.1 s away; the frame step then aims it.</summary>
    protected override void Fire(SceneObject target)
    {
        beamSetObj.SetActive(true);
        dmgTimeLeft = Tick;
        timeLeft = BeamTime;
    }

    public override void ExecLvUp(int lv)
    {
        if (lv is >= 2 and <= 7) dmg += 2;
        else if (lv == 8) dmg += 8;
    }

    /// <summary>The laser beam has no evolution.</summary>
    public override void Evolve() { }
}
