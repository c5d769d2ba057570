using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Burning ground: for 3 s it hurts each enemy standing in it once a second, silently and without knock-back.</summary>
public class BurnScript : SkillBullet
{
    public const float Life = 3f, Period = 1f;

    public List<int> instanceIdList = new();
    // The hit list and the period carry over from one use to the next.
    public float dmgTimeLeft = 0.5f;

    /// <summary>The pool of burning grounds it goes back to, set by the ball that leaves it; none before.</summary>
    public Queue<SceneObject>? burnQ
    {
        get => bulletQ;
        set => bulletQ = value;
    }

    protected override void OnLaunch() => StartLife(Life);

    protected override void OnFrame()
    {
        if (SkillBase.CountDown(ref dmgTimeLeft, Clock.Delta))
        {
            instanceIdList.Clear();
            dmgTimeLeft = Period;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null || !SkillBase.FirstHit(instanceIdList, other.SceneObject.InstanceId)) return;
        enemy.Damage(dmg, Transform.Position, GameRandom.Range(0, 100) <= 2, false, 0f);
    }
}
