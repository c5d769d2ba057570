/*
 * Decides and places what an enemy leaves when Die calls Drop. A boss leaves its chest without any
 * draw; otherwise the map, gem, meat and magnet are tried in that order and the first match wins,
 * with the experience sphere as the fallback. Spheres are reused from the battle manager's queue
 * and capped by its list, while the other pickups are instantiated anew.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public partial class EnemyScript
{
    /// <summary>What a dying enemy leaves: a boss its chest, any other one map, gem, meat, magnet or sphere by its draws.</summary>
    void Drop()
    {
        var at = Transform.Position;
        if (bossFlg)
        {
            Place(PickupTemplates.Chest, "ChestContainer", at);
            return;
        }

        int h = GameRandom.Range(0, 200);
        // An enemy without a spawner looks the manager up in the scene; with none found it drops
        // nothing.
        var bm = enemySpawner?.bm ?? SceneObject.FindActive("BattleManager")?.GetComponent<BattleManager>();
        if (bm == null) return;
        int m = GameRandom.Range(0, 800);
        if (m == 0 && DataManager.Instance?.recordData.playerDieNum >= 5)
        {
            Place(PickupTemplates.Map1, "ExpContainer", at);
            AudioManager.Instance?.PlaySe("appear_map", 0f, 0);
            return;
        }

        int g = GameRandom.Range(0, 2000);
        // The threshold itself counts: at 20, the draws 0 to 20 give 21 chances in 2000. A meat or
        // magnet draw whose flag is off falls through to a sphere.
        if (g <= GemThreshold(bm.mapData.tearLv, bm.mapData.rare)) Place(PickupTemplates.GemSphere, "ExpContainer", at);
        else if ((h == 2 || h == 3) && meatFlg) Place(PickupTemplates.Meat, "ExpContainer", at);
        else if (h == 4 && absorberFlg) Place(PickupTemplates.ExpAttractor, "ExpContainer", at);
        else DropSphere(bm, at);
    }

    /// <summary>The highest gem draw (of 0 to 1999) that drops a gem: 20 on the default map, more on rarer, higher maps.</summary>
    public static int GemThreshold(int tearLv, int rare) =>
        (int)MathF.Round((1f + tearLv * rare * 0.1f) * 20f, MidpointRounding.ToEven);

    void DropSphere(BattleManager bm, Vector3 at)
    {
        var list = bm.expList;
        if (list.Count >= SphereCap)
        {
            // At the cap the sphere farthest from the player comes here instead of a new one.
            var from = targetTrn?.Position ?? at;
            int far = 0;
            // Below any squared distance, so the first sphere is taken even at distance 0; ties
            // keep the earlier one.
            float best = -1f;
            for (int i = 0; i < list.Count; i++)
            {
                float d = Vector3.DistanceSquared(list[i].Transform.Position, from);
                if (d > best)
                {
                    best = d;
                    far = i;
                }
            }
            // The moved sphere keeps the enemyLv it was dropped with.
            list[far].Transform.Position = at;
            return;
        }

        ExpSphereScript sphere;
        if (bm.expQ.Count > 0) sphere = (ExpSphereScript)bm.expQ.Dequeue();
        else
        {
            var o = Instantiate(PickupTemplates.ExpSphere, "ExpContainer");
            sphere = o.GetComponent<ExpSphereScript>() ?? throw new InvalidOperationException("the sphere template needs its ExpSphereScript");
            // Only a new sphere needs these shared collections; a dequeued one is expected to hold
            // them already.
            sphere.expList = bm.expList;
            sphere.expQ = bm.expQ;
        }
        // The spawner's level at the moment of death, not the one at which this enemy was placed.
        sphere.enemyLv = enemySpawner?.enemyLv ?? 0;
        sphere.Transform.Position = at;
        sphere.SceneObject.SetActive(true);
        list.Add(sphere);
    }

    static void Place(string template, string container, Vector3 at) => Instantiate(template, container).Transform.Position = at;

    static SceneObject Instantiate(string template, string container)
    {
        var t = Assets.LoadTemplate(template) ?? throw new InvalidOperationException("no template \"" + template + "\"");
        // With no active container the object is created without a parent.
        return t.Instantiate(SceneObject.FindActive(container)?.Transform);
    }
}
