using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The punch, the default weapon: short jabs at the nearest enemy at close range, carried along with the player.</summary>
public class PunchScript : SkillBase
{
    public const string Template = "Skills/Punch";
    public const float Floor = 0.2f;

    public float timeLeft = 0.75f;
    public float duration = 0.75f;
    public int dmg = 3;
    public float acc = 2f;
    public int criRate = 15;
    public float size = 0.5f;
    /// <summary>The player's stats, taken before the first frame; none until then.</summary>
    public BattleParam? bp;
    public Queue<SceneObject> bulletQ = new();

    public int Dmg => ScaledDmg(dmg, Stats);
    public float Duration => ScaledDuration(duration, Floor, Stats);
    public int CriRate => ScaledCriRate(criRate, Stats);
    public float Size => ScaledSize(size, Stats);

    BattleParam Stats => bp ?? throw new InvalidOperationException("the punch's figures need the player's stats, taken at its first frame");

    protected override void OnFirstFrame()
    {
        attackRange = 0.5f;
        bp = FindPlayerStats();
        timeLeft = duration;
    }

    protected override void OnFrame()
    {
        if (timeLeft > 0f)
        {
            timeLeft -= Clock.Delta;
            return;
        }
        if (!IsAttack()) return;
        timeLeft = Duration;
        Fire(enemySpawnerScript.minObj!);
    }

    void Fire(SceneObject target)
    {
        float aim = AimDegrees(Transform.Position, target.Transform.Position);
        AudioManager.Instance?.PlaySe("punch", 0f, -1);

        var jab = bulletQ.Count > 0 ? bulletQ.Dequeue() : Assets.LoadTemplate(Template)!.Instantiate(Transform);
        if (jab.Parent != SceneObject) jab.SetParent(SceneObject, false);
        jab.Transform.Position = Transform.Position;
        jab.Transform.Rotation = aim + GameRandom.Range(-(acc + 5f), acc + 5f);
        float s = Size;
        jab.Transform.LocalScale = new Vector3(s, s, 1f);

        var bullet = jab.GetComponent<PunchBullet>()!;
        bullet.dmg = Dmg;
        bullet.acc = acc;
        bullet.criRate = CriRate;
        bullet.bulletQ = bulletQ;
        jab.SetActive(true);
    }

    public override void ExecLvUp(int lv)
    {
        switch (lv)
        {
            case 2 or 4 or 6:
                dmg += 2;
                acc += 0.5f;
                break;
            case 3 or 5 or 7:
                duration -= 0.08f;
                acc += 0.5f;
                break;
            case 8:
                dmg += 4;
                duration -= 0.16f;
                acc += 1f;
                break;
        }
    }

    /// <summary>The punch has no evolution.</summary>
    public override void Evolve() { }
}
