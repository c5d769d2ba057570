using System.Collections;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The ice crystal: rings of four crystals around the point the player stood on when it fired, each ring 0.2
/// wider and 0.2 s later than the last. It does not aim: an enemy in range only sets it off.
/// </summary>
public class IceCrystalScript : SkillBase
{
    public const string Template = "Skills/IceCrystal";
    public const float RingStep = 0.2f;

    static readonly WaitSeconds Gap = Wait.Seconds(0.2f);
    static readonly Vector3[] Directions = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];

    public int projectileNum = 1;
    public Queue<SceneObject> bulletQ = new();
    public Transform bulletParentTrn = null!;

    public IceCrystalScript() : base(range: 1.5f, timeLeft: 3f, duration: 3.5f, dmg: 8, criRate: 7, size: 1f) { }

    protected override void Fire(SceneObject target) => StartRoutine(Rings(Transform.Position));

    /// <summary>Rings while fewer than the current count have risen, all about <paramref name="centre"/>.</summary>
    IEnumerator Rings(Vector3 centre)
    {
        for (int i = 1; i <= projectileNum; i++)
        {
            AudioManager.Instance?.PlaySe("icecrystal", 0.35f, -1);
            // The crystals keep their own turn.
            foreach (var d in Directions)
            {
                var crystal = Shot<IceCrystalBullet>(bulletQ, Template, bulletParentTrn, centre + d * (RingStep * i), scale: Size);
                crystal.evolveFlg = evolveFlg;
                crystal.Launch();
            }
            yield return Gap;
        }
    }

    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => projectileNum += 1,
        odd: () => dmg += 6,
        last: () => { dmg += 12; projectileNum += 1; });

    /// <summary>Crystals placed from now on freeze what they hit; those standing keep the flag they rose with.</summary>
    public override void Evolve() => evolveFlg = true;
}
