using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The shot arrow: volleys of arrows at the nearest enemy, one every 0.1 s along the aim taken at the start.</summary>
public class ArrowScript : SkillBase
{
    public const string Template = "Skills/Arrow";
    public const float Floor = 0.9f;

    static readonly WaitSeconds Gap = Wait.Seconds(0.1f);

    public int projectileNum = 3;
    public int hitNum = 1;
    public Queue<SceneObject> bulletQ = new();
    public Transform bulletParentTrn = null!;

    public ArrowScript() : base(range: 2f, timeLeft: 0.75f, duration: 2.75f, dmg: 10, criRate: 3, size: 0.4f, floor: Floor) { }

    // Volleys run on by themselves; a new one may start while an earlier one is still loosing.
    protected override void Fire(SceneObject target) =>
        StartRoutine(Volley(AimDegrees(Transform.Position, target.Transform.Position)));

    /// <summary>Arrows while fewer than the current count have left, each from where the launcher is then.</summary>
    IEnumerator Volley(float aim)
    {
        for (int i = 0; i < projectileNum; i++)
        {
            AudioManager.Instance?.PlaySe("arrow", 0f, -1);
            var arrow = Shot<ArrowBulletScript>(bulletQ, Template, bulletParentTrn, Transform.Position, aim + GameRandom.Range(-20, 20), Size);
            arrow.hitNum = hitNum;
            arrow.Launch();
            yield return Gap;
        }
    }

    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => dmg += 5,
        odd: () => projectileNum += 1,
        last: () => { dmg += 10; projectileNum += 2; });

    /// <summary>Arrows launched from now on pass through one enemy and end at the second.</summary>
    public override void Evolve() => hitNum = 2;
}
