using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The tornado: when its long cooldown is over and an enemy is within 1.5, three tornadoes go out at once, 120°
/// apart about a random angle. It does not aim: an enemy in range only sets it off.
/// </summary>
public class TornadeScript : SkillBase
{
    public const string Template = "Skills/Tornade";
    public const int Count = 3;

    public Transform bulletParentTrn = null!;
    /// <summary>Declared with the skill; three always go.</summary>
    public int projectileNum = 1;
    public Queue<SceneObject> bulletQ = new();
    public float existTime = 4f;

    public TornadeScript() : base(range: 1.5f, timeLeft: 3f, duration: 18f, dmg: 8, criRate: 7, size: 1f) { }

    protected override void Fire(SceneObject target)
    {
        AudioManager.Instance?.PlaySe("tornade", 0.1f, -1);
        int b = GameRandom.Range(0, 360);
        for (int k = 0; k < Count; k++)
        {
            var tornado = Shot<TornadeBulletScript>(bulletQ, Template, bulletParentTrn, Transform.Position, scale: Size);
            tornado.evolveFlg = evolveFlg;
            tornado.rot = b + 120f * k;
            tornado.existTime = existTime;
            tornado.Launch();
        }
    }

    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => dmg += 3,
        odd: () => existTime += 0.5f,
        last: () => { dmg += 6; existTime += 1f; });

    /// <summary>Tornadoes released from now on carry the flag; nothing they do depends on it.</summary>
    public override void Evolve() => evolveFlg = true;
}
