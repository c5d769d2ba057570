using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class StageScheduleTests
{
    static BattleFixture Battle(int map = 1) => EnemySpawnerTests.Battle(map);

    static (float, float, int, int, bool, bool, int) Fields(EnemySpawner s) =>
        (s.timeFrom, s.timeTo, s.spawnNum, s.addEnemyNum, s.stopFlg, s.bossFlg, s.enemyLv);

    [Theory]
    [InlineData(1, 1f, 3f, 1, 0, false, false, 1)]
    [InlineData(3, 0.5f, 2.5f, 1, 10, true, true, 2)]
    [InlineData(4, 0.25f, 2f, 50, 15, false, true, 3)]
    [InlineData(10, 0.1f, 1.5f, 150, 30, false, true, 6)]
    [InlineData(23, 0.025f, 0.5f, 100, 30, true, true, 12)]
    [InlineData(28, 0.001f, 0.1f, 150, 30, false, true, 15)]
    [InlineData(29, 0.001f, 0.1f, 150, 30, false, true, 16)]
    public void Normal_map_rows_applied_in_order(int upTo, float from, float to, int spawn, int min, bool stop, bool boss, int lv)
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        // The schedule alone: a burst or a boss it asks for stays pending.
        s.Enabled = false;
        for (int i = 1; i <= upTo; i++) s.NormalMap(i);

        Assert.Equal((from, to, spawn, min, stop, boss, lv), Fields(s));
    }

    [Fact]
    public void On_map_one_the_first_ten_seconds_run_on_the_start_values()
    {
        using var b = Battle();
        b.RunSteps(495);
        var s = b.Spawner;
        Assert.Equal((1.5f, 3.5f, 1), (s.timeFrom, s.timeTo, s.enemyLv));

        b.RunSteps(10);
        Assert.Equal(1, b.Bm.stageLv);
        Assert.Equal((1f, 3f, 1), (s.timeFrom, s.timeTo, s.enemyLv));
    }

    [Fact]
    public void A_boss_phase_halts_timed_events_and_the_next_event_brings_the_boss()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.NormalMap(3);
        s.timeLeft = 0f;
        int before = s.enemyCount;

        b.Host.RunFrames(5);
        Assert.Equal(before, s.enemyCount);

        s.addEnemyNum = s.enemyList.Count + 1;
        b.Host.RunFrames(1);
        Assert.True(s.enemyList[^1].bossFlg);
        Assert.False(s.bossFlg);
    }

    [Theory]
    [InlineData(0f, 0, 1f * 1.5f, 1)]
    [InlineData(0.02f, 1, 1f, 1)]
    [InlineData(45f, 2, 0.5f, 2)]
    public void Bugs_map_acts_once_per_thirty_second_stage(float time, int stage, float from, int lv)
    {
        using var b = Battle(map: 102);
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.Enabled = false;
        s.execList.Clear();
        b.Bm.time = time;

        s.BugsMap();
        s.enemyLv = lv;
        s.BugsMap();

        Assert.Equal(new[] { stage }, s.execList);
        Assert.Equal(stage, s.stageLv);
        Assert.Equal(from, s.timeFrom);
        Assert.Equal(lv, s.enemyLv);
    }

    [Fact]
    public void Bugs_map_after_its_last_stage_records_nothing_and_keeps_level_fourteen()
    {
        using var b = Battle(map: 102);
        b.Host.RunFrames(1);
        var s = b.Spawner;
        s.Enabled = false;
        for (int t = 1; t <= 930; t += 30)
        {
            b.Bm.time = t;
            s.BugsMap();
        }
        Assert.Equal(14, s.enemyLv);
        int recorded = s.execList.Count;

        b.Bm.time = 931f;
        s.BugsMap();
        b.Bm.time = 1300f;
        s.BugsMap();

        Assert.Equal(recorded, s.execList.Count);
        Assert.Equal(14, s.enemyLv);
    }
}
