using System.Collections;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The chain lightning: when an enemy is within 1, a strike jumps from the player to the nearest enemy closer
/// than 1, then from each struck enemy to the nearest one closer than 1 that its chain has not struck, one strike
/// every 0.05 s of game time, up to <see cref="chainNum"/> strikes. Each strike shows an impact on the enemy and a
/// short line from the previous link.
/// </summary>
public class ChainLaightning : SkillBase
{
    public const string EffectTemplate = "Skills/LightningEffect", LineTemplate = "Skills/LightningLine";
    /// <summary>A link reaches enemies strictly closer than this to the previous one.</summary>
    public const float Reach = 1f;
    public const float EffectSeconds = 2f, LineSeconds = 0.2f;

    static readonly WaitSeconds Gap = Wait.Seconds(0.05f);

    public Transform bulletParentTrn = null!;
    public Transform playerTrn = null!;
    public int chainNum = 5;
    public Queue<SceneObject> effectQ = new();
    public Queue<SceneObject> lineQ = new();

    // Chains whose routine has ended, for the next ones.
    readonly Stack<LightningChain> idle = new();

    public ChainLaightning() : base(range: 1f, timeLeft: 2.9f, duration: 2.5f, dmg: 10, criRate: 3, size: 1f) { }

    protected override void Fire(SceneObject target)
    {
        var chain = idle.Count > 0 ? idle.Pop() : new LightningChain();
        chain.Reset();
        StartRoutine(ChainExec(chain));
    }

    /// <summary>The links of one chain; a link that finds no enemy strikes nothing and still takes its 0.05 s.</summary>
    public IEnumerator ChainExec(LightningChain chain)
    {
        // The count is read at every link: a level-up meanwhile lengthens the running chain.
        for (int i = 0; i < chainNum; i++)
        {
            var target = GetTargetObj(chain);
            if (target != null) Strike(chain, target);
            yield return Gap;
        }
        idle.Push(chain);
    }

    /// <summary>
    /// The next link of <paramref name="chain"/>: among the listed enemies it has not struck, the nearest strictly
    /// closer than <see cref="Reach"/> to its previous link; equal distances keep the one listed first.
    /// </summary>
    public SceneObject? GetTargetObj(LightningChain chain)
    {
        var from = chain.From(playerTrn);
        var enemies = enemySpawnerScript.enemyList;
        SceneObject? best = null;
        float nearest = Reach;
        for (int i = 0; i < enemies.Count; i++)
        {
            var o = enemies[i].SceneObject;
            if (chain.targetList.Contains(o.InstanceId)) continue;
            float d = Vector3.Distance(o.Transform.Position, from);
            if (d >= nearest) continue;
            best = o;
            nearest = d;
        }
        return best;
    }

    /// <summary>The impact on <paramref name="target"/>, the line from the previous link, the sound and the hit, which pushes it away from that link.</summary>
    void Strike(LightningChain chain, SceneObject target)
    {
        chain.targetList.Add(target.InstanceId);
        var from = chain.From(playerTrn);
        var at = target.Transform.Position;

        var effect = TakeFromPool(effectQ, EffectTemplate, bulletParentTrn);
        effect.Transform.Position = at;
        effect.Transform.LocalScale = Vector3.One;
        Look(effect).Show(effectQ, EffectSeconds);

        var line = TakeFromPool(lineQ, LineTemplate, bulletParentTrn);
        line.Transform.Position = Vector3.Zero;
        var renderer = line.GetComponent<LineRenderer>() ?? throw new InvalidOperationException($"\"{LineTemplate}\" carries no line");
        renderer.SetPosition(0, from);
        renderer.SetPosition(1, at);
        Look(line).Show(lineQ, LineSeconds);

        AudioManager.Instance?.PlaySe("lightning", 0f, -1);
        var enemy = target.GetComponent<EnemyScript>();
        if (enemy != null) StandardHit(enemy, Dmg, CriRate, from);
        chain.preTrn = target.Transform;
        chain.prePos = at;
    }

    static PooledEffect Look(SceneObject o) =>
        o.GetComponent<PooledEffect>() ?? throw new InvalidOperationException($"\"{o.Name}\" carries no PooledEffect");

    // Levels 2, 4 and 6 add damage, 3, 5 and 7 two more strikes.
    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => dmg += 5,
        odd: () => chainNum += 2,
        last: () => { dmg += 10; chainNum += 4; });

    /// <summary>The chain lightning has no evolution.</summary>
    public override void Evolve() { }
}
