using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// What dying enemies leave: experience spheres (pooled, stored switched off so their kind is chosen when they
/// come out), gems, meat, magnets, map fragments and the bosses' chests. Each glows with the run's shared material.
/// </summary>
public static class PickupTemplates
{
    public const string ExpSphere = "Battle/Items/ExpSphere", GemSphere = "Battle/Items/GemSphere", Meat = "Battle/Items/Meat",
        ExpAttractor = "Battle/Items/ExpAttractor", Map1 = "Battle/Items/Map1", Chest = "Battle/Chest";

    public const float TouchRadius = 0.08f;

    public static void Register()
    {
        Assets.RegisterTemplate(ExpSphere, Sphere);
        Assets.RegisterTemplate(GemSphere, () => Item("GemSphere", "GemSphere", "Texture/Battle/gem", bm => bm.gemMat, new GemSphere()));
        Assets.RegisterTemplate(Meat, () => Item("Meat", "Meat", "Texture/Battle/icon24", bm => bm.meatMat, new MeatScript()));
        Assets.RegisterTemplate(ExpAttractor, () => Item("ExpAttractor", "ExpAttractor", "Texture/Battle/absorber", bm => bm.absorberMat, new ExpAttractor()));
        // A map fragment has no behaviour of its own: the player's touch takes it.
        Assets.RegisterTemplate(Map1, () => Item("Map1", "Map1", "Texture/Map/map1", bm => bm.mapMat1, null));
        Assets.RegisterTemplate(Chest, () => Item("Chest", "Treasure", "Texture/Treasure/chest1", bm => bm.chestMat, new ChestScript()));
    }

    static SceneObject Sphere()
    {
        var o = Pickup("ExpSphere", "ExpSphere", active: false);
        var bm = Run();
        o.Add(new ExpSphereScript { sprite = o.Add(new SpriteRenderer { SortingOrder = 2 }), mat1 = bm?.expMat1, mat2 = bm?.expMat2, mat3 = bm?.expMat3 });
        return o;
    }

    static SceneObject Item(string name, string tag, string picture, Func<BattleManager, Material> glow, Component? behaviour)
    {
        var o = Pickup(name, tag, active: true);
        var bm = Run();
        o.Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>(picture), Material = bm == null ? null : glow(bm), SortingOrder = 2 });
        if (behaviour != null) o.Add(behaviour);
        return o;
    }

    static SceneObject Pickup(string name, string tag, bool active)
    {
        var o = new SceneObject(name, active) { Tag = tag, Layer = FieldTemplates.PickupLayer };
        o.Add(new CircleCollider { IsTrigger = true, Radius = TouchRadius });
        return o;
    }

    static BattleManager? Run() => SceneObject.FindActive("BattleManager")?.GetComponent<BattleManager>();
}
