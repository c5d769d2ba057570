/*
 * Tests the normal and bugs stage schedules first as data, then as behaviour. The data theory
 * checks a row at a time against the stage thresholds, the spawner's caps and the map and enemy
 * tables. The other tests apply the schedules to the spawner of a battle, either by calling
 * NormalMap or BugsMap directly or by letting the battle run. Where direct calls are compared with
 * expected fields, the spawner is switched off first, so that its own updates change nothing in
 * between.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class StageScheduleTests
{
    static BattleFixture Battle(int map = 1) => EnemySpawnerTests.Battle(map);

    public static TheoryData<string, int> EveryRow()
    {
        // A case carries the schedule's name and the stage number, and the theory finds the row
        // again from these. That lookup relies on stage numbers being unique, which the theory
        // itself asserts.
        var rows = new TheoryData<string, int>();
        foreach (var r in StageSchedule.Normal.Rows) rows.Add("normal", r.Stage);
        foreach (var r in StageSchedule.Bugs.Rows) rows.Add("bugs", r.Stage);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryRow))]
    public void Every_row_keeps_its_stage_place_the_caps_and_a_wave_for_the_level_it_leaves(string name, int stage)
    {
        var schedule = name == "normal" ? StageSchedule.Normal : StageSchedule.Bugs;
        var rows = schedule.Rows.ToList();
        int at = rows.FindIndex(r => r.Stage == stage);
        var row = rows[at];
        using var host = new HeadlessHost();
        var thresholds = new BattleManager().stageLvList;

        // One row a stage, in order, within the stages the schedule can reach.
        Assert.Single(rows, r => r.Stage == stage);
        // Comparing each row with the one before it, over all cases, proves the whole list
        // strictly ascending.
        if (at > 0) Assert.True(rows[at - 1].Stage < stage);
        Assert.InRange(stage, 1, name == "normal" ? thresholds.Count : StageSchedule.LastBugsStage);

        // The pace comes as a pair, lower bound first, in positive seconds.
        Assert.Equal(row.TimeFrom.HasValue, row.TimeTo.HasValue);
        // Equal bounds pass, as the range is inclusive; a lower bound of zero does not.
        if (row.TimeFrom is { } from) Assert.InRange(from, 0.0001f, row.TimeTo!.Value);

        // A burst fits under the spawn caps and the minimum under the listed cap, so neither waits for ever.
        if (row.SpawnNum is { } burst) Assert.InRange(burst, 1, EnemySpawner.BurstCap);
        if (row.AddEnemyNum is { } least) Assert.InRange(least, 0, EnemySpawner.ListedCap);

        // Timed spawning halts only in a ten-second boss phase of the stage levels, and the next row lifts it.
        if (row.StopFlg == true)
        {
            Assert.Equal("normal", name);
            Assert.True(row.BossFlg);
            // The two neighbouring thresholds bound the stage, so their difference is its length
            // in seconds.
            Assert.Equal(10, thresholds[stage] - thresholds[stage - 1]);
            // The next row must say false outright: an unset value fails here, and so does a
            // halting row at the end of the list.
            Assert.Equal(false, rows[at + 1].StopFlg);
        }

        // Every map that follows this schedule has a wave of known enemies at the level the row leaves.
        int level = 1 + rows.Take(at + 1).Count(r => r.NextLevel);
        var enemies = EnemyTable.Rows().Select(e => e.id).ToHashSet();
        var maps = MapTable.Rows().Where(m => StageSchedule.For(m.id) == schedule).ToList();
        // Assert.All passes on an empty list, so without this line a schedule that no map follows
        // would go unnoticed.
        Assert.NotEmpty(maps);
        Assert.All(maps, m =>
        {
            Assert.NotEmpty(m.enemyList[level]);
            Assert.All(m.enemyList[level], id => Assert.Contains(id, enemies));
        });
    }

    static (float, float, int, int, bool, bool, int) Fields(EnemySpawner s) =>
        (s.timeFrom, s.timeTo, s.spawnNum, s.addEnemyNum, s.stopFlg, s.bossFlg, s.enemyLv);

    /// <summary>
    /// Each case gives the state after rows 1 to upTo, not the content of one row. Cases 28 and 29
    /// differ only in the level, 15 against 16.
    /// </summary>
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
        // 495 steps end just short of ten seconds and the ten below cross the mark: 9.9 s and 10.1
        // s at 0.02 s a step.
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
        // Makes a timed event due at once, so an unchanged count can only come from the halt.
        s.timeLeft = 0f;
        int before = s.enemyCount;

        b.Host.RunFrames(5);
        Assert.Equal(before, s.enemyCount);

        // A minimum above the number listed brings an event on although timed ones are halted. It
        // uses up the pending boss, hence the cleared flag.
        s.addEnemyNum = s.enemyList.Count + 1;
        b.Host.RunFrames(1);
        Assert.True(s.enemyList[^1].bossFlg);
        Assert.False(s.bossFlg);
    }

    /// <summary>
    /// The expected stages match the time over 30 rounded up: 0 gives 0, 0.02 gives 1 and 45 / 30 =
    /// 1.5 gives 2.
    /// </summary>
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
        // The frame above may already have recorded a stage; cleared, the list holds only what the
        // calls below add.
        s.execList.Clear();
        b.Bm.time = time;

        s.BugsMap();
        // Written between the two calls, so the level assertion shows that the second call in the
        // same stage leaves the level alone.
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
        // Runs at 1, 31, 61 and so on up to 901, one call in each of 31 stages, so no stage is
        // skipped on the way to the last.
        for (int t = 1; t <= 930; t += 30)
        {
            b.Bm.time = t;
            s.BugsMap();
        }
        Assert.Equal(14, s.enemyLv);
        int recorded = s.execList.Count;

        // 931 is the first time of the same series past the loop; 1300 checks that nothing starts
        // again much later.
        b.Bm.time = 931f;
        s.BugsMap();
        b.Bm.time = 1300f;
        s.BugsMap();

        Assert.Equal(recorded, s.execList.Count);
        Assert.Equal(14, s.enemyLv);
    }
}
