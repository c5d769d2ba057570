using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>
/// The real battle scene with the punch put away (it would join in on any enemy), enemies placed by hand from
/// their templates, and every draw answered by <see cref="Draws"/>.
/// </summary>
sealed class EnemyField : IDisposable
{
    public readonly BattleFixture B;
    public readonly DrawScript Draws = new();

    public EnemyField(Action<DataManager>? arrange = null)
    {
        B = new BattleFixture(dm =>
        {
            dm.chrDataList[0].rightId = 0;
            arrange?.Invoke(dm);
        });
        // The waves stay out: each test places its own enemies.
        B.Spawner.Enabled = false;
        B.Host.RunFrames(2);
        B.Bm.skillObjList[0].SetActive(false);
        GameRandom.Source = Draws;
    }

    public BattleManager Bm => B.Bm;

    public PlayerScript Player => B.Player;

    public Vector3 PlayerAt => Player.Transform.Position;

    /// <summary>An enemy of <paramref name="template"/> at <paramref name="at"/> chasing the player, listed like the spawner lists them.</summary>
    public T Spawn<T>(string template, Vector2 at, int hp = 50, int power = 0, int id = 1, bool boss = false) where T : EnemyScript
    {
        var o = Assets.LoadTemplate(template)!.Instantiate(SceneObject.FindActive("Enemies")!.Transform);
        var e = o.GetComponent<T>()!;
        e.id = id;
        e.hp = hp;
        e.power = power;
        e.bossFlg = boss;
        e.enemySpawner = B.Spawner;
        e.targetTrn = Player.Transform;
        o.Transform.Position = new Vector3(at, 0f);
        o.SetActive(true);
        B.Spawner.enemyList.Add(e);
        return e;
    }

    public EnemyScript Spawn(Vector2 at, int hp = 50, int power = 0, int id = 1, bool boss = false) =>
        Spawn<EnemyScript>(EnemyTemplates.Enemy, at, hp, power, id, boss);

    /// <summary>The pickups lying in the named container, by tag.</summary>
    public List<SceneObject> Dropped(string tag, string container = "ExpContainer") =>
        SceneObject.FindActive(container)!.Transform.Children.Select(t => t.Owner)
            .Where(o => o.Tag == tag && o.ActiveSelf && !o.IsDestroyed).ToList();

    public DamageTextService Texts => SceneObject.FindActive("TextDamageManager")!.GetComponent<DamageTextService>()!;

    /// <summary>How often the effect <paramref name="key"/> of the sound table has started to sound.</summary>
    public int Sounds(string key) => Heard(B.Host, key);

    /// <summary>How often the effect <paramref name="key"/> has started to sound in the host's test audio.</summary>
    public static int Heard(Varnquist.Engine.Testing.HeadlessHost host, string key)
    {
        var res = AudioManager.SoundTable.First(e => e.key == key).resName;
        var clip = Assets.Load<AudioClip>("Sounds/SE/" + res)!.Name;
        return host.Fakes.Audio.Started.Count(e => e.Clip == clip);
    }

    public void Steps(int steps) => B.RunSteps(steps);

    public void Dispose() => B.Dispose();
}

/// <summary>
/// Answers integer draws from a queue (the highest value the range allows once it runs dry, which makes a death
/// drop a sphere) and float draws from another (1 once dry); records the integer ranges asked for.
/// </summary>
sealed class DrawScript : IRandomSource
{
    public readonly Queue<int> Ints = new();
    public readonly Queue<float> Floats = new();
    public readonly List<(int Min, int Max)> IntRanges = new();

    public DrawScript Int(params int[] values)
    {
        foreach (var v in values) Ints.Enqueue(v);
        return this;
    }

    public DrawScript Float(params float[] values)
    {
        foreach (var v in values) Floats.Enqueue(v);
        return this;
    }

    public int Range(int min, int max)
    {
        IntRanges.Add((min, max));
        if (Ints.Count == 0) return max > min ? max - 1 : min;
        int v = Ints.Dequeue();
        Assert.InRange(v, min, Math.Max(min, max - 1));
        return v;
    }

    public float Range(float min, float max)
    {
        float v = Floats.Count > 0 ? Floats.Dequeue() : 1f;
        Assert.InRange(v, min, max);
        return v;
    }
}
