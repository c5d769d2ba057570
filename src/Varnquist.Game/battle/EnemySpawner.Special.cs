using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public partial class EnemySpawner
{
    public const int SpiderId = 15;
    public const string MaouTemplate = "Maou";

    /// <summary>The nearest listed enemy whose object is not among <paramref name="instanceIdList"/>; ties keep the earlier one.</summary>
    public SceneObject? GetTargetWithIdList(Transform trn, List<int> instanceIdList)
    {
        var from = trn.Position;
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < enemyList.Count; i++)
        {
            var o = enemyList[i].SceneObject;
            if (instanceIdList.Contains(o.InstanceId)) continue;
            float d = Vector3.Distance(o.Transform.Position, from);
            if (best != null && d >= bestDistance) continue;
            best = o;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>A small spider beside a hit spider man, under the spawn caps; it counts towards the boss rule but is never a boss.</summary>
    public void SpiderSpawn(Vector3 pos)
    {
        if (!HasRoom()) return;
        var master = Master(SpiderId);
        enemyCount++;

        var spider = Take(SpiderId, "Enemy");
        spider.bossFlg = false;
        spider.id = SpiderId;
        spider.SetImage(master.imgName ?? "");
        Place(spider, pos + Direction() * GameRandom.Range(0.1f, 0.2f));
        Apply(spider, EnemyStats.Summoned(master, enemyLv, SpeedDraw(), bm!.mapData.propertyList), master);
        spider.SceneObject.SetActive(true);
        enemyList.Add(spider);
    }

    /// <summary>The demon lord beside the player: no pool, not listed, not counted.</summary>
    public void MaouSpawn()
    {
        var t = Assets.LoadTemplate(MaouTemplate) ?? throw new InvalidOperationException("no template \"" + MaouTemplate + "\"");
        var o = t.Instantiate(null);
        o.Transform.Position = playerObj!.Transform.Position + Direction() * GameRandom.Range(2.5f, 3f);
        o.SetParent(SceneObject, true);
        var maou = o.GetComponent<MaouScript>() ?? throw new InvalidOperationException("the demon lord's template has no MaouScript");
        maou.targetTrn = playerObj.Transform;
        maou.hp = 9999999;
        o.Transform.LocalScale = Vector3.One;
    }
}
