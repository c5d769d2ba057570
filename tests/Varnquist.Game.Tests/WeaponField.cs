using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>An enemy that notes every hit it is dealt and takes none; it answers with the damage dealt, or <see cref="Deals"/>.</summary>
sealed class RecordingEnemy : EnemyScript
{
    public readonly List<(int Dmg, bool Critical, bool Sound, float KnockBack)> Hits = new();
    public int? Deals;

    public override int Damage(int dmg, Vector3 pos, bool criticalFlg, bool soundFlg, float knockBackPower)
    {
        Hits.Add((dmg, criticalFlg, soundFlg, knockBackPower));
        return Deals ?? dmg;
    }
}

/// <summary>
/// The real battle with one weapon held in place of the punch and the waves kept out: enemies placed by hand
/// (bodies on the enemies' layer) note every hit, and the nearest of them is the aim, found each frame as the
/// spawner finds it. Skill id 0 holds the Elf's mini arrows, -1 the lightning bolt that no skill switches on.
/// </summary>
sealed class WeaponField : IDisposable
{
    public const int MiniArrows = 0, LightningBolt = -1;

    public readonly BattleFixture B;
    public readonly SkillBase Launcher;
    public int Shots;

    /// <summary>Refreshes the aim while the spawner, which would also bring waves, stays off.</summary>
    sealed class Aim : Component
    {
        public EnemySpawner Spawner = null!;

        protected override void OnFrame() => Spawner.Leash();
    }

    public WeaponField(int skillId, Action<DataManager>? arrange = null)
    {
        B = new BattleFixture(dm =>
        {
            dm.chrDataList[0].rightId = 0;
            arrange?.Invoke(dm);
        });
        B.Spawner.Enabled = false;
        new SceneObject("Aim").Add(new Aim { Spawner = B.Spawner });
        if (skillId != 1) B.Bm.skillObjList[0].SetActive(false);
        var held = skillId switch
        {
            MiniArrows => B.Bm.miniArrowObj,
            LightningBolt => B.Player.Transform.Find("Skill/LightningBolt")!.Owner,
            _ => B.Bm.skillObjList[skillId - 1],
        };
        held.SetActive(true);
        Launcher = held.GetComponent<SkillBase>()!;
        B.Host.RunFrames(1);
    }

    public T Get<T>() where T : SkillBase => (T)Launcher;

    public BattleParam Bp => B.Player.bp;

    /// <summary>Runs frames, counting the shots by the cooldown starting again.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            float before = Launcher.timeLeft;
            B.Host.RunFrames(1);
            if (Launcher.timeLeft > before) Shots++;
        }
    }

    public void RunSeconds(float seconds) => Run((int)Math.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Lets the launcher fire at the next frame with an enemy in range.</summary>
    public void Ready() => Launcher.timeLeft = 0f;

    /// <summary>Holds the launcher's fire, to watch what is already out.</summary>
    public void Hold() => Launcher.timeLeft = 1000f;

    public RecordingEnemy Enemy(float x, float y, float radius = 0.2f)
    {
        var o = new SceneObject("Enemy") { Tag = "Enemy", Layer = FieldTemplates.EnemyLayer };
        o.Transform.Position = new Vector3(x, y, 0f);
        o.Add(new CircleCollider { Radius = radius });
        var e = o.Add(new RecordingEnemy { hp = 1000 });
        B.Spawner.enemyList.Add(e);
        // The aim at once, as if the spawner had looked before the launchers' turn in the coming frame.
        B.Spawner.Leash();
        return e;
    }

    /// <summary>The shots of <typeparamref name="T"/> out on the field (the bullet parent, or the launcher for the jabs).</summary>
    public List<T> Out<T>() where T : SkillBullet =>
        SceneObject.FindActive("BulletParent")!.GetComponentsInChildren<T>()
            .Concat(Launcher.SceneObject.GetComponentsInChildren<T>())
            .Where(s => s.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>How often the effect <paramref name="key"/> of the sound table has started to sound.</summary>
    public int Sounds(string key) => EnemyField.Heard(B.Host, key);

    public void Dispose() => B.Dispose();
}
