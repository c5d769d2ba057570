using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The punch, the default weapon: short jabs at the nearest enemy at close range, carried along with the player.</summary>
public class PunchScript : SkillBase
{
    public const string Template = "Skills/Punch";

    public float acc = 2f;
    public Queue<SceneObject> bulletQ = new();

    public PunchScript() : base(range: 0.5f, timeLeft: 0.75f, duration: 0.75f, dmg: 3, criRate: 15, size: 0.5f) { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        timeLeft = duration;
    }

    protected override void Fire(SceneObject target)
    {
        float aim = AimDegrees(Transform.Position, target.Transform.Position);
        AudioManager.Instance?.PlaySe("punch", 0f, -1);
        // The jabs ride on the launcher, so they travel with the player.
        var jab = Shot<PunchBullet>(bulletQ, Template, Transform, Transform.Position, aim + GameRandom.Range(-(acc + 5f), acc + 5f), Size);
        jab.acc = acc;
        jab.Launch();
    }

    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => { dmg += 2; acc += 0.5f; },
        odd: () => { duration -= 0.08f; acc += 0.5f; },
        last: () => { dmg += 4; duration -= 0.16f; acc += 1f; });

    /// <summary>The punch has no evolution.</summary>
    public override void Evolve() { }
}
