using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The summon shadow skill: a shadow beside the player once the summon timer is full and an enemy exists, one at a
/// time, or two at level 8. It tests no range and reads no stat of the player: the shadow reads them as it comes.
/// </summary>
public class SummonShadowScript : SkillBase
{
    public const string Template = "Skills/SummonShadow";
    public const int MaxShadows = 2, DoubleLevel = 8;
    public const float Scatter = 0.1f;

    public Transform bulletParentTrn = null!;
    /// <summary>The shadows alive and dying now.</summary>
    public List<SceneObject> shadowObjList = new();
    public int lv = 1;

    // The timer counts up to the summon period.
    public SummonShadowScript() : base(range: 2f, timeLeft: 0.75f, duration: 5f, dmg: 0, criRate: 0, size: 1f) { }

    /// <summary>The summon period: attack speed does not shorten it, and it is never under 1 s.</summary>
    public override float Duration => MathF.Max(duration, 1f);

    protected override void OnFrame()
    {
        if (timeLeft < Duration)
        {
            if (shadowObjList.Count < MaxShadows) timeLeft += Clock.Delta;
            return;
        }
        var nearest = enemySpawnerScript.minObj;
        if (nearest == null || nearest.IsDestroyed) return;
        Fire(nearest);
    }

    /// <summary>A summon moment: the sound always, and the shadows the level allows beside those alive.</summary>
    protected override void Fire(SceneObject target)
    {
        timeLeft = 0f;
        AudioManager.Instance?.PlaySe("punch", 0f, -1);
        if (shadowObjList.Count == 0) Summon();
        if (shadowObjList.Count == 1 && lv == DoubleLevel) Summon();
    }

    /// <summary>A shadow from the template, under the bullet parent a little off the launcher, listed, then on.</summary>
    public SceneObject Summon()
    {
        var template = Assets.LoadTemplate(Template) ?? throw new InvalidOperationException($"no template \"{Template}\" to summon");
        var o = template.Instantiate();
        o.SetParent(bulletParentTrn.Owner, true);
        var shadow = o.GetComponent<SummonShadowBulletScript>() ?? throw new InvalidOperationException($"\"{Template}\" carries no SummonShadowBulletScript");
        shadow.shadowScript = this;
        float x = GameRandom.Range(-Scatter, Scatter);
        float y = GameRandom.Range(-Scatter, Scatter);
        o.Transform.Position = Transform.Position + new Vector3(x, y, 0f);
        shadowObjList.Add(o);
        o.SetActive(true);
        return o;
    }

    /// <summary>Keeps the level for the shadows summoned from now on; those alive keep theirs.</summary>
    public override void ExecLvUp(int lv) => this.lv = lv;

    /// <summary>The shadow has no evolution.</summary>
    public override void Evolve() { }
}
