using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The enemy templates: a plain chaser and the five kinds that move their own way. Each is stored switched off,
/// so the spawner sets its statistics and picture before it comes alive.
/// </summary>
public static class EnemyTemplates
{
    public const string Enemy = "Enemy", Ant = "EnemyAnt", Bee = "EnemyBee", Bat = "EnemyBat", Butterfly = "EnemyButterfly", Maou = "Maou";

    public const float BodyRadius = 0.25f, TouchRadius = 0.28f;

    static readonly Color FlashTint = Color.White;
    static readonly Color FreezeTint = new(40, 110, 230);

    /// <summary>The material every enemy picture carries (no glow of its own).</summary>
    public static readonly Material EnemyMaterial = new() { Name = "enemy" };

    public static void Register()
    {
        Assets.RegisterTemplate(Enemy, () => Build<EnemyScript>("Enemy", "enemy_06015"));
        Assets.RegisterTemplate(Ant, () => Build<EnemyAnt>("EnemyAnt", "enemy_01006"));
        Assets.RegisterTemplate(Bee, () => Build<EnemyBee>("EnemyBee", "enemy_01020"));
        Assets.RegisterTemplate(Bat, () => Build<EnemyBat>("EnemyBat", "enemy_03001"));
        Assets.RegisterTemplate(Butterfly, () => Build<EnemyButterfly>("EnemyButterfly", "enemy_01017"));
        Assets.RegisterTemplate(Maou, () => Build<MaouScript>("Maou", "maou"));
    }

    /// <summary>
    /// The enemy's body (rigid body and solid circle, the first collider), the wobbling image holder with the
    /// normal, flash and frozen pictures, the point damage numbers rise from, and the contact trigger.
    /// </summary>
    static SceneObject Build<T>(string name, string picture) where T : EnemyScript, new()
    {
        var root = new SceneObject(name, active: false) { Tag = "Enemy", Layer = FieldTemplates.EnemyLayer };
        root.Add(new RigidBody { Mass = 1f });
        var col = root.Add(new CircleCollider { Radius = BodyRadius });

        var adjuster = root.NewChild("ImageAdjuster");
        var image = adjuster.NewChild("Image");
        var sprite = image.Add(new SpriteRenderer { SortingOrder = 5 });
        var flash = Picture("Flash", image, FlashTint);
        var freeze = Picture("Freeze", image, FreezeTint);

        var dmgTrn = root.NewChild("DmgTrn");
        dmgTrn.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);

        var touch = root.NewChild("DamageTrriger");
        var trigCol = touch.Add(new CircleCollider { IsTrigger = true, Radius = TouchRadius, Layer = FieldTemplates.EnemyTriggerLayer });

        root.Add(new SortingGroup { SortingOrder = FieldTemplates.FigureOrder, Feet = sprite });

        var enemy = new T { sprite = sprite, flash = flash, freeze = freeze, col = col, trigCol = trigCol, enemyMat = EnemyMaterial };
        root.Add(enemy);
        touch.Add(new DamageTrrigerScript { enemy = enemy });
        enemy.SetImage(picture);
        return root;
    }

    static SpriteRenderer Picture(string name, SceneObject image, Color tint)
    {
        var o = image.NewChild(name);
        var r = o.Add(new SpriteRenderer { SortingOrder = 6, Enabled = false });
        o.AddComponent<SpriteTint>().Color = tint;
        return r;
    }
}
