using System.Globalization;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The battle's wave spawner on the object "Enemies": applies the map's stage schedule, creates enemies from one
/// pool per enemy id with their statistics, gathers bats and ants into groups, brings stragglers back beside the
/// player and keeps the nearest enemy that every weapon aims at.
/// </summary>
public partial class EnemySpawner : Component
{
    /// <summary>A spawn event creates nothing while more than this many enemies are listed.</summary>
    public const int ListedCap = 179;
    /// <summary>Nor when its enemies would take the list past this.</summary>
    public const int BurstCap = 249;
    public const float LeashDistance = 2.4f;
    public const int BossEvery = 500;
    public const int BatGroup = 9;
    public const int AntFile = 6;

    public float timeLeft;
    public SceneObject? playerObj;
    public List<EnemyScript> enemyList = new();
    /// <summary>The listed active enemy nearest to the player; kept while none is listed.</summary>
    public SceneObject? minObj;
    /// <summary>The listed active enemy farthest from the player within the leash; kept while there is none.</summary>
    public SceneObject? maxObj;
    public BattleManager? bm;
    /// <summary>Enemies created so far in this battle, not enemies alive.</summary>
    public int enemyCount;
    public UiText? text;
    public int stageLv;
    public int enemyLv = 1;
    public bool bossFlg;
    public List<EnemyScript> batList = new();
    public List<EnemyScript> antList = new();
    public float timeFrom = 1.5f;
    public float timeTo = 3.5f;
    public int spawnNum = 1;
    public int addEnemyNum;
    public List<int> execList = new();
    public Dictionary<int, Queue<EnemyScript>> dieDicQ = new();
    public bool stopFlg;
    public MapMaster? mm;
    /// <summary>The boss banner, called up by the battle's first boss.</summary>
    public SceneObject? warningObj;

    readonly List<EnemyScript> candidates = new();
    int shownCount = -1;

    protected override void OnFirstFrame()
    {
        var dm = DataManager.Instance ?? throw new InvalidOperationException("the spawner needs the data service");
        foreach (var row in dm.enemyMasterList) dieDicQ.TryAdd(row.id, new Queue<EnemyScript>());
        int masterId = bm?.mapData.masterId ?? 1;
        mm = dm.mapMasterList.Find(m => m.id == masterId);
    }

    protected override void OnFrame()
    {
        if (playerObj == null || bm == null || mm == null) return;

        if (StageSchedule.FollowsStageLevel(mm.id))
        {
            if (bm.stageLv > stageLv) NormalMap(bm.stageLv);
        }
        else BugsMap();
        stageLv = bm.stageLv;

        if ((timeLeft <= 0f && !stopFlg) || enemyList.Count < addEnemyNum) SpawnEvent();
        else timeLeft -= Clock.Delta;

        Leash();
        ShowCount();
    }

    /// <summary>One spawn event: a fresh interval, then the burst when the field has room for it.</summary>
    public void SpawnEvent()
    {
        timeLeft = GameRandom.Range(timeFrom, timeTo);
        if (!HasRoom()) return;
        if (spawnNum < 1)
        {
            spawnNum = 1;
            return;
        }
        for (int i = 0; i < spawnNum; i++) CreateEnemy();
        spawnNum = 1;
    }

    // A burst waits until the whole of it fits.
    bool HasRoom() => enemyList.Count <= ListedCap && enemyList.Count + spawnNum <= BurstCap;

    /// <summary>Creates one enemy of the current level's wave row with its statistics; bats and ants wait for their group.</summary>
    public EnemyScript CreateEnemy()
    {
        var master = Master(mm!.enemyList[enemyLv].RandomAt());
        enemyCount++;

        var enemy = Take(master.id, TemplateFor(master.id));
        enemy.bossFlg = false;
        enemy.id = master.id;
        enemy.SetImage(master.imgName ?? "");

        var player = playerObj!.Transform;
        var dir = Direction();
        float r = GameRandom.Range(1.85f, 2.35f);
        Place(enemy, player.Position + new Vector3(dir.X * r, dir.Y * r * 0.6f, 0f));

        bool boss = enemyCount % BossEvery == 0 || bossFlg;
        var stats = EnemyStats.Wave(master, enemyLv, bm!.time, boss, SpeedDraw(), bm.mapData.propertyList);
        Apply(enemy, stats, master);
        if (boss)
        {
            enemy.bossFlg = true;
            bossFlg = false;
            if (warningObj != null && !warningObj.ActiveSelf) warningObj.SetActive(true);
        }

        switch (master.id)
        {
            case EnemyStats.AntId: JoinFile(enemy); break;
            case EnemyStats.BatId: JoinGroup(enemy); break;
            default:
                // Id 16 is listed and switched on like the others: unlisted, it could never be aimed at and would
                // outlive the 15:00 clear. Its collider stays a trigger.
                SetTrigger(enemy, master.id == 16);
                enemy.SceneObject.SetActive(true);
                enemyList.Add(enemy);
                break;
        }

        return enemy;
    }

    void JoinFile(EnemyScript enemy)
    {
        var ant = (EnemyAnt)enemy;
        if (antList.Count > 0)
        {
            ant.moveTarget = antList[^1].Transform;
            ant.learderAnt = (EnemyAnt)antList[0];
            SetTrigger(enemy, false);
            enemy.SetImage("enemy_01006");
        }
        else
        {
            ant.moveTarget = playerObj!.Transform;
            ant.learderAnt = null;
            SetTrigger(enemy, true);
            enemy.SetImage("enemy_01007");
        }
        enemy.SceneObject.SetActive(false);
        antList.Add(enemy);
        if (antList.Count < AntFile) return;
        Release(antList, ring: true);
    }

    void JoinGroup(EnemyScript enemy)
    {
        ((EnemyBat)enemy).learderBat = batList.Count > 0 ? (EnemyBat)batList[0] : null;
        enemy.SceneObject.SetActive(false);
        batList.Add(enemy);
        if (batList.Count < BatGroup) return;
        Release(batList, ring: false);
    }

    /// <summary>Brings a waiting group onto the field around one fresh centre and lists it.</summary>
    void Release(List<EnemyScript> group, bool ring)
    {
        var dir = Direction();
        float r = GameRandom.Range(1.85f, 2.35f);
        var c = playerObj!.Transform.Position + new Vector3(dir.X * r, dir.Y * r * 0.6f, 0f);
        int k = 0;
        for (int i = 0; i < group.Count; i++)
        {
            var m = group[i];
            if (!ring && m is EnemyBat { learderBat: null })
                m.Transform.Position = c;
            else
            {
                m.Transform.Position = c + RingOffset(k);
                k++;
            }
            m.SceneObject.SetActive(true);
            enemyList.Add(m);
        }
        group.Clear();
    }

    /// <summary>The k-th place on the group's small ring, 45 degrees apart, with a little jitter.</summary>
    static Vector3 RingOffset(int k)
    {
        float a = MathHelper.ToRadians(45f * k);
        float vx = MathF.Cos(a) - MathF.Sin(a);
        float vy = MathF.Sin(a) + MathF.Cos(a);
        float j1 = GameRandom.Range(-0.1f, 0.1f);
        float j2 = GameRandom.Range(-0.1f, 0.1f);
        return new Vector3(vx * 0.1f + j1, vy * 0.1f + j2, 0f);
    }

    /// <summary>The random factor of an enemy's speed.</summary>
    static float SpeedDraw() => GameRandom.Range(0.75f, 1.25f);

    static void Apply(EnemyScript enemy, in EnemyStats stats, EnemyMaster master)
    {
        enemy.hp = stats.Hp;
        enemy.power = stats.Power;
        enemy.speed = stats.Speed;
        enemy.Transform.LocalScale = Vector3.One * stats.Scale;
        enemy.knockbackFlg = master.knockbackFlg;
    }

    /// <summary>The first enemy master row of the id (a plain walk: bursts create many enemies in one frame).</summary>
    public static EnemyMaster Master(int id)
    {
        var rows = DataManager.Instance!.enemyMasterList;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].id == id) return rows[i];
        throw new InvalidOperationException("no enemy master for id " + id);
    }

    public static string TemplateFor(int id) => id switch
    {
        3 => "EnemyBee",
        EnemyStats.BatId => "EnemyBat",
        EnemyStats.AntId => "EnemyAnt",
        12 => "EnemyButterfly",
        _ => "Enemy",
    };

    /// <summary>The oldest pooled enemy of the id, or a fresh one from its template.</summary>
    EnemyScript Take(int id, string template)
    {
        var q = QueueOf(id);
        if (q.Count > 0) return q.Dequeue();
        var t = Assets.LoadTemplate(template) ?? throw new InvalidOperationException("no enemy template \"" + template + "\"");
        var o = t.Instantiate(Transform);
        return o.GetComponent<EnemyScript>() ?? throw new InvalidOperationException("the template \"" + template + "\" has no enemy");
    }

    /// <summary>The pool of enemy id <paramref name="id"/>, made when first needed.</summary>
    public Queue<EnemyScript> QueueOf(int id)
    {
        if (!dieDicQ.TryGetValue(id, out var q)) dieDicQ[id] = q = new Queue<EnemyScript>();
        return q;
    }

    void Place(EnemyScript enemy, Vector3 at)
    {
        enemy.Transform.Position = at;
        enemy.SceneObject.SetParent(SceneObject, true);
        enemy.targetTrn = playerObj!.Transform;
        enemy.enemySpawner = this;
    }

    /// <summary>A random direction in the plane, or nothing when the draw falls on the centre.</summary>
    static Vector3 Direction()
    {
        var v = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), 0f);
        float len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    static void SetTrigger(EnemyScript enemy, bool trigger)
    {
        var c = enemy.GetComponent<CircleCollider>();
        if (c != null) c.IsTrigger = trigger;
    }

    /// <summary>
    /// The nearest listed enemy becomes the aim; enemies beyond the leash are mirrored through the player at three
    /// quarters of their distance; the farthest within it is kept too.
    /// </summary>
    public void Leash()
    {
        candidates.Clear();
        for (int i = 0; i < enemyList.Count; i++)
            if (enemyList[i].SceneObject.ActiveInHierarchy) candidates.Add(enemyList[i]);

        var p = playerObj!.Transform.Position;
        float nearest = float.MaxValue;
        float farthest = -float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var e = candidates[i];
            var at = e.Transform.Position;
            float d = Vector3.Distance(at, p);
            if (d < nearest)
            {
                minObj = e.SceneObject;
                nearest = d;
            }
            if (d > LeashDistance) e.Transform.Position = p - (at - p) * 0.75f;
            else if (d > farthest)
            {
                maxObj = e.SceneObject;
                farthest = d;
            }
        }
        candidates.Clear();
    }

    void ShowCount()
    {
        if (text == null || enemyList.Count == shownCount) return;
        shownCount = enemyList.Count;
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0}体", shownCount);
    }
}
