using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The Elf's mini arrows: an enemy in range sets off three small arrows in random directions. No skill: never
/// offered, levelled or evolved.
/// </summary>
public class MiniArrowScript : SkillBase
{
    public const string Template = "Skills/MiniArrow";
    public const float Floor = 4f;

    public int projectileNum = 3;
    public Queue<SceneObject> bulletQ = new();
    public Transform bulletParentTrn = null!;

    public MiniArrowScript() : base(range: 2f, timeLeft: 6.4f, duration: 6.4f, dmg: 10, criRate: 1, size: 0.2f, floor: Floor) { }

    // The enemy only sets the shot off: each arrow takes a direction of its own.
    protected override void Fire(SceneObject target)
    {
        AudioManager.Instance?.PlaySe("arrow", 0f, -1);
        for (int i = 0; i < projectileNum; i++)
            Shot<MiniArrowBulletScript>(bulletQ, Template, bulletParentTrn, Transform.Position, GameRandom.Range(0, 360), Size).Launch();
    }

    public override void ExecLvUp(int lv) { }

    public override void Evolve() { }
}
