using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class EnemySpawnerTests
{
    /// <summary>A battle with the punch on the map of that master id (map 1 is the default map).</summary>
    internal static BattleFixture Battle(int map = 1) => new(dm =>
    {
        dm.chrDataList[0].rightId = 0;
        if (map == 1) return;
        dm.mapDataList.Add(new MapData { id = 1, masterId = map });
        dm.mapId = 1;
    });

    /// <summary>Listed enemies that only fill the count.</summary>
    static void Fill(EnemySpawner s, int count)
    {
        for (int i = 0; i < count; i++)
            s.enemyList.Add(new SceneObject("Filler").Add(new EnemyScript { hp = 1 }));
    }

    [Fact]
    public void The_first_frame_creates_one_level_one_enemy_and_draws_the_next_interval()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;

        Assert.Equal(1, s.enemyCount);
        var e = Assert.Single(s.enemyList);
        Assert.Equal(1, e.id);
        Assert.True(e.SceneObject.ActiveSelf);
        Assert.Equal(s.SceneObject, e.SceneObject.Parent);
        Assert.Equal((20, 10), (e.hp, e.power));
        Assert.InRange(s.timeLeft, 1.5f, 3.5f);
        Assert.Equal("1体", s.text!.Text);
        Assert.Same(e.SceneObject, s.minObj);
    }

    [Theory]
    [InlineData(120, 150, 0)]
    [InlineData(99, 150, 150)]
    [InlineData(180, 1, 0)]
    [InlineData(179, 1, 1)]
    [InlineData(100, 150, 0)]
    public void A_burst_waits_until_the_field_has_room_for_all_of_it(int listed, int spawnNum, int created)
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyList.Clear();
        Fill(s, listed);
        int before = s.enemyCount;
        s.spawnNum = spawnNum;

        s.SpawnEvent();

        Assert.Equal(created, s.enemyCount - before);
        Assert.Equal(created == 0 ? spawnNum : 1, s.spawnNum);
    }

    [Fact]
    public void Below_the_minimum_an_event_comes_every_frame_even_halted_and_paused()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.addEnemyNum = 5;
        s.stopFlg = true;
        Clock.TimeScale = 0f;

        b.Host.RunFrames(4);

        Assert.Equal(5, s.enemyList.Count);
        b.Host.RunFrames(3);
        Assert.Equal(5, s.enemyList.Count);
    }

    [Fact]
    public void The_five_hundredth_enemy_is_a_boss_with_twenty_times_the_health_at_full_size()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyCount = 498;

        var normal = s.CreateEnemy();
        var boss = s.CreateEnemy();

        Assert.False(normal.bossFlg);
        Assert.True(boss.bossFlg);
        Assert.Equal(400, boss.hp);
        Assert.Equal(Vector3.One, boss.Transform.LocalScale);
        Assert.Equal(new Vector3(0.25f), normal.Transform.LocalScale);
        Assert.True(s.warningObj!.ActiveSelf);
    }

    [Fact]
    public void A_boss_at_level_fifteen_keeps_full_health_but_its_power_keeps_the_reduction()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyLv = 15;
        b.Bm.time = 780.5f;
        s.bossFlg = true;
        s.mm!.enemyList[15] = new List<int> { 1 };

        var boss = s.CreateEnemy();

        Assert.Equal(EnemyStats.HealthBase(15) * 20, boss.hp);
        Assert.Equal(10 * 88 / 100, boss.power);
        Assert.False(s.bossFlg);
    }

    [Fact]
    public void Map_boosts_compound_in_the_map_order()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyLv = 4;
        s.mm!.enemyList[4] = new List<int> { 1 };
        b.Bm.mapData.propertyList.Add(new MapData.MapPropertyData { id = 301, value = 7.5f });
        b.Bm.mapData.propertyList.Add(new MapData.MapPropertyData { id = 101, value = 10f });
        b.Bm.mapData.propertyList.Add(new MapData.MapPropertyData { id = 999, value = 50f });

        var e = s.CreateEnemy();

        Assert.Equal(EnemyStats.Stat(1.1f * 59), e.hp);
        Assert.Equal(10, e.power);
    }

    [Fact]
    public void A_straggler_is_mirrored_through_the_player_and_can_still_be_the_nearest_but_not_the_farthest()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        var player = s.playerObj!.Transform.Position;
        var e = s.enemyList[0];
        s.maxObj = null;
        e.Transform.Position = player + new Vector3(3f, 0f, 0f);

        s.Leash();

        Assert.Equal(player.X - 2.25f, e.Transform.Position.X, 4);
        Assert.Same(e.SceneObject, s.minObj);
        Assert.Null(s.maxObj);
    }

    [Fact]
    public void With_no_listed_enemy_the_last_nearest_is_kept()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        var first = s.minObj;
        s.stopFlg = true;
        b.Bm.KillListedEnemies();

        b.Host.RunFrames(3);

        Assert.NotNull(first);
        Assert.Same(first, s.minObj);
        Assert.Empty(s.enemyList);
    }

    [Fact]
    public void Six_ants_wait_then_come_out_together_led_by_the_first()
    {
        using var b = Battle(map: 102);
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyList.Clear();
        s.enemyLv = 3;

        var ants = Enumerable.Range(0, 6).Select(_ => (EnemyAnt)s.CreateEnemy()).ToList();

        Assert.Empty(s.antList);
        Assert.Equal(ants, s.enemyList);
        Assert.All(ants, a => Assert.True(a.SceneObject.ActiveSelf));
        Assert.Null(ants[0].learderAnt);
        Assert.True(ants[0].GetComponent<CircleCollider>()!.IsTrigger);
        Assert.Same(s.playerObj!.Transform, ants[0].moveTarget);
        for (int i = 1; i < 6; i++)
        {
            Assert.Same(ants[0], ants[i].learderAnt);
            Assert.Same(ants[i - 1].Transform, ants[i].moveTarget);
            Assert.False(ants[i].GetComponent<CircleCollider>()!.IsTrigger);
        }
        // Ring places 0.14 units out, each within the jitter of its 45-degree step.
        var c = ants.Aggregate(Vector3.Zero, (a, x) => a + x.Transform.Position) / 6f;
        Assert.All(ants, a => Assert.InRange(Vector3.Distance(a.Transform.Position, c), 0f, 0.5f));
    }

    [Fact]
    public void Ants_still_waiting_survive_the_clear_and_are_not_targets()
    {
        using var b = Battle(map: 102);
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyLv = 3;
        var waiting = s.CreateEnemy();

        b.Bm.KillListedEnemies();

        Assert.Single(s.antList);
        Assert.False(waiting.SceneObject.ActiveSelf);
        Assert.Null(s.GetTargetWithIdList(s.playerObj!.Transform, new List<int>()));
        Assert.True(waiting.hp > 0);
    }

    [Fact]
    public void Nine_bats_come_out_with_the_leader_at_the_centre()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyList.Clear();
        s.mm!.enemyList[1] = new List<int> { 5 };

        var bats = Enumerable.Range(0, 9).Select(_ => (EnemyBat)s.CreateEnemy()).ToList();

        Assert.Equal(bats, s.enemyList);
        Assert.Null(bats[0].learderBat);
        Assert.All(bats.Skip(1), x => Assert.Same(bats[0], x.learderBat));
        Assert.All(bats, x => Assert.Equal(1.0f, x.speed, 4));
        Assert.All(bats.Skip(1), x => Assert.InRange(Vector3.Distance(x.Transform.Position, bats[0].Transform.Position), 0.0f, 0.29f));
    }

    [Fact]
    public void A_spider_man_is_switched_on_and_listed()
    {
        using var b = Battle(map: 102);
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyLv = 6;

        var e = s.CreateEnemy();

        Assert.Equal(16, e.id);
        Assert.True(e.SceneObject.ActiveSelf);
        Assert.Contains(e, s.enemyList);
        Assert.True(e.GetComponent<CircleCollider>()!.IsTrigger);
    }

    [Fact]
    public void A_dead_enemy_in_its_pool_is_the_next_of_its_kind()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        var first = s.enemyList[0];
        b.Bm.KillListedEnemies();
        s.dieDicQ[1].Enqueue(first);

        var again = s.CreateEnemy();

        Assert.Same(first, again);
        Assert.Equal(20, again.hp);
        Assert.True(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_spider_has_the_level_statistics_and_counts_but_is_never_a_boss()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyLv = 6;
        s.enemyCount = 499;
        var at = new Vector3(0.5f, 0.5f, 0f);

        s.SpiderSpawn(at);

        var spider = s.enemyList[^1];
        Assert.Equal(500, s.enemyCount);
        Assert.Equal((15, 50, 15, false), (spider.id, spider.hp, spider.power, spider.bossFlg));
        Assert.InRange(spider.speed, 0.3f, 0.5f);
        Assert.Equal(new Vector3(0.375f), spider.Transform.LocalScale);
        Assert.InRange(Vector3.Distance(spider.Transform.Position, at), 0.0999f, 0.2001f);
    }

    [Theory]
    [InlineData(180, 1)]
    [InlineData(100, 150)]
    public void No_spider_comes_while_the_caps_hold(int listed, int pending)
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyList.Clear();
        Fill(s, listed);
        s.spawnNum = pending;
        int before = s.enemyCount;

        s.SpiderSpawn(Vector3.Zero);

        Assert.Equal(before, s.enemyCount);
        Assert.Equal(listed, s.enemyList.Count);
    }

    [Fact]
    public void The_target_query_leaves_out_the_listed_ids_and_ties_keep_the_earlier()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.enemyList.Clear();
        var from = new SceneObject("From").Transform;
        Assert.Null(s.GetTargetWithIdList(from, new List<int>()));

        EnemyScript At(float x)
        {
            var e = new SceneObject("E").Add(new EnemyScript());
            e.Transform.Position = new Vector3(x, 0f, 0f);
            s.enemyList.Add(e);
            return e;
        }
        var left = At(-1f);
        var right = At(1f);
        var far = At(3f);

        Assert.Same(left.SceneObject, s.GetTargetWithIdList(from, new List<int>()));
        Assert.Same(right.SceneObject, s.GetTargetWithIdList(from, new List<int> { left.SceneObject.InstanceId }));
        var all = new List<int> { left.SceneObject.InstanceId, right.SceneObject.InstanceId, far.SceneObject.InstanceId };
        Assert.Null(s.GetTargetWithIdList(from, all));
    }

    [Fact]
    public void The_demon_lord_stands_beside_the_player_unlisted_and_uncounted()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        int count = s.enemyCount, listed = s.enemyList.Count;

        s.MaouSpawn();

        var maou = s.SceneObject.GetComponentInChildren<MaouScript>(true)!;
        Assert.Equal(9999999, maou.hp);
        Assert.Same(s.playerObj!.Transform, maou.targetTrn);
        Assert.InRange(Vector3.Distance(maou.Transform.Position, s.playerObj.Transform.Position), 2.4999f, 3.0001f);
        Assert.Equal((count, listed), (s.enemyCount, s.enemyList.Count));
    }
}
