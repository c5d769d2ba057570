using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The fire ball: a fan of one to five balls at the nearest enemy; evolved, each burst leaves burning ground.</summary>
public class FireBallScript : SkillBase
{
    public const string Template = "Skills/FireBall";
    public const string BurnTemplate = "Skills/Burn";

    /// <summary>Turns of balls 1 to 5 from the aim, in degrees.</summary>
    public static readonly float[] Fan = [0f, 15f, -15f, 30f, -30f];

    public int projectileLv = 1;
    public Queue<SceneObject> bulletQ = new();
    public Queue<SceneObject> burnQ = new();
    public Transform bulletParentTrn = null!;

    public FireBallScript() : base(range: 1f, timeLeft: 0.75f, duration: 1.75f, dmg: 20, criRate: 10, size: 0.15f) { }

    protected override void Fire(SceneObject target)
    {
        float aim = AimDegrees(Transform.Position, target.Transform.Position);
        AudioManager.Instance?.PlaySe("fireball", 0f, -1);
        for (int k = 0; k < projectileLv; k++)
        {
            var ball = Shot<BulletScript>(bulletQ, Template, bulletParentTrn, Transform.Position, aim + Fan[k], Size);
            ball.burnQ = burnQ;
            ball.evolveFlg = evolveFlg;
            ball.Launch();
        }
    }

    // Levels 2, 4 and 6 give the second, third and fourth ball.
    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => projectileLv = lv / 2 + 1,
        odd: () => dmg += 10,
        last: () => { dmg += 20; projectileLv = 5; });

    /// <summary>Balls launched from now on leave burning ground; those in the air keep the flag they left with.</summary>
    public override void Evolve() => evolveFlg = true;
}
