using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>What the weapon check scenes share: the battle with the waves and the punch put away, and enemies that stand.</summary>
internal static class WeaponCheckParts
{
    /// <summary>The battle's run controller once the waves, the punch and the enemies' white flash, which would cover the weapons, are off.</summary>
    public static BattleManager QuietField()
    {
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        DataManager.Instance!.optionData.enemyHitEffect = false;
        bm.enemySpawner.Enabled = false;
        bm.skillObjList[0].SetActive(false);
        return bm;
    }

    /// <summary>A listed enemy at <paramref name="at"/> that cannot fall, be pushed or walk.</summary>
    public static EnemyScript StandingEnemy(EnemySpawner spawner, Vector3 at)
    {
        var o = Assets.LoadTemplate(EnemyTemplates.Enemy)!.Instantiate(SceneObject.FindActive("Enemies")!.Transform);
        var script = o.GetComponent<EnemyScript>()!;
        (script.hp, script.bossFlg, script.knockbackFlg) = (1_000_000, true, false);
        o.Transform.Position = at;
        o.SetActive(true);
        spawner.enemyList.Add(script);
        return script;
    }
}
