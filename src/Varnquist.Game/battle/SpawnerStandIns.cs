using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

// What the spawner sets on the enemies, until the enemies bring their own: the members, the moving kinds and the
// templates. The templates register only under paths nothing else has taken.

public partial class EnemyScript
{
    public int id;
    public float speed;
    public bool bossFlg;
    public bool knockbackFlg;
    public Transform? targetTrn;
    public EnemySpawner? enemySpawner;

    /// <summary>Shows the enemy table's picture of that name.</summary>
    public void SetImage(string imgName)
    {
        var r = SceneObject.GetComponentInChildren<SpriteRenderer>(true);
        if (r != null) r.Sprite = Assets.Load<Sprite>("Texture/Battle/" + imgName);
    }
}

/// <summary>An ant of a file: follows the ant before it.</summary>
public class EnemyAnt : EnemyScript
{
    public Transform? moveTarget;
    public EnemyAnt? learderAnt;
}

/// <summary>A bat of a group: follows its leader.</summary>
public class EnemyBat : EnemyScript
{
    public EnemyBat? learderBat;
}

public class EnemyBee : EnemyScript;

public class EnemyButterfly : EnemyScript;

/// <summary>The invincible demon lord.</summary>
public class MaouScript : Component
{
    public Transform? targetTrn;
    public int hp;
}

public static class EnemyStandInTemplates
{
    public static void Register()
    {
        Add("Enemy", () => new EnemyScript());
        Add("EnemyBee", () => new EnemyBee());
        Add("EnemyBat", () => new EnemyBat());
        Add("EnemyAnt", () => new EnemyAnt());
        Add("EnemyButterfly", () => new EnemyButterfly());
        if (!Assets.Exists(EnemySpawner.MaouTemplate))
            Assets.RegisterTemplate(EnemySpawner.MaouTemplate, () =>
            {
                var o = Body("Maou", "Texture/Battle/maou");
                o.AddComponent<MaouScript>();
                return o;
            });
    }

    static void Add(string path, Func<EnemyScript> make)
    {
        if (Assets.Exists(path)) return;
        Assets.RegisterTemplate(path, () =>
        {
            var o = Body(path, null);
            o.Add(make());
            return o;
        });
    }

    // Saved switched off, so a fresh copy waits like a pooled one until the spawner sets it up.
    static SceneObject Body(string name, string? sprite)
    {
        var o = new SceneObject(name, active: false) { Tag = "Enemy" };
        o.Add(new SpriteRenderer { Sprite = sprite == null ? null : Assets.Load<Sprite>(sprite), SortingOrder = 5 });
        o.Add(new CircleCollider { Radius = 0.5f });
        return o;
    }
}
