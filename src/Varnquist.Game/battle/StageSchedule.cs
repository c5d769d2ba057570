namespace Varnquist.Game;

/// <summary>
/// The two fixed schedules that pace a run. Maps 1 and 101 follow the run controller's stage level: odd stages
/// from 3 are ten-second boss phases with timed spawning halted, even ones raise the enemy level. Every other
/// map follows 30-second stages of the run time, each applied once.
/// </summary>
public sealed class StageSchedule
{
    public static readonly StageSchedule Normal = new(
    [
        new(1, TimeFrom: 1f, TimeTo: 3f),
        new(2, TimeFrom: 0.5f, TimeTo: 2.5f, AddEnemyNum: 10, NextLevel: true),
        BossPhase(3),
        new(4, TimeFrom: 0.25f, TimeTo: 2f, SpawnNum: 50, AddEnemyNum: 15, StopFlg: false, NextLevel: true),
        BossPhase(5),
        new(6, TimeFrom: 0.1f, TimeTo: 1.5f, AddEnemyNum: 20, StopFlg: false, NextLevel: true),
        BossPhase(7),
        new(8, SpawnNum: 100, AddEnemyNum: 25, StopFlg: false, NextLevel: true),
        BossPhase(9),
        new(10, SpawnNum: 150, AddEnemyNum: 30, StopFlg: false, NextLevel: true),
        BossPhase(11),
        new(12, StopFlg: false, NextLevel: true),
        BossPhase(13),
        new(14, TimeFrom: 0.05f, TimeTo: 1f, StopFlg: false, NextLevel: true),
        BossPhase(15),
        new(16, SpawnNum: 100, StopFlg: false, NextLevel: true),
        BossPhase(17),
        new(18, StopFlg: false, NextLevel: true),
        BossPhase(19),
        new(20, TimeFrom: 0.025f, TimeTo: 0.5f, StopFlg: false, NextLevel: true),
        BossPhase(21),
        new(22, StopFlg: false, NextLevel: true),
        BossPhase(23) with { SpawnNum = 100 },
        new(24, TimeFrom: 0.001f, TimeTo: 0.5f, StopFlg: false, NextLevel: true),
        BossPhase(25),
        new(26, TimeFrom: 0.001f, TimeTo: 0.1f, StopFlg: false, NextLevel: true),
        BossPhase(27),
        new(28, SpawnNum: 150, StopFlg: false, NextLevel: true),
        new(29, StopFlg: false, NextLevel: true),
    ]);

    /// <summary>Stages without a row change nothing; stage 11 is a quiet phase, 21 cancels a held-back burst of 20.</summary>
    public static readonly StageSchedule Bugs = new(
    [
        new(1, TimeFrom: 1f, TimeTo: 3f),
        new(2, TimeFrom: 0.5f, TimeTo: 2.5f, AddEnemyNum: 10, BossFlg: true, NextLevel: true),
        new(5, TimeFrom: 0.025f, TimeTo: 0.5f, AddEnemyNum: 20, BossFlg: true, NextLevel: true),
        new(7, TimeFrom: 0.05f, TimeTo: 1f, SpawnNum: 100, AddEnemyNum: 30, BossFlg: true, NextLevel: true),
        new(8, TimeFrom: 0.05f, TimeTo: 1f, BossFlg: true, NextLevel: true),
        new(11, TimeFrom: 9.5f, TimeTo: 9.5f, SpawnNum: 1, AddEnemyNum: 0, BossFlg: true, NextLevel: true),
        new(12, TimeFrom: 0.05f, TimeTo: 1f, AddEnemyNum: 30, BossFlg: true, NextLevel: true),
        new(16, TimeFrom: 0.025f, TimeTo: 0.5f, SpawnNum: 100, NextLevel: true),
        new(17, BossFlg: true, NextLevel: true),
        new(20, SpawnNum: 100, NextLevel: true),
        new(21, SpawnNum: 1, NextLevel: true),
        new(25, TimeFrom: 0.001f, TimeTo: 0.1f, BossFlg: true, NextLevel: true),
        new(28, TimeFrom: 0.001f, TimeTo: 0.1f, SpawnNum: 150, BossFlg: true, NextLevel: true),
        new(31, StopFlg: false, NextLevel: true),
    ]);

    /// <summary>The last stage of the 30-second schedule; later stages are not recorded.</summary>
    public const int LastBugsStage = 31;

    StageSchedule(ScheduleRow[] rows) => Rows = rows;

    /// <summary>The rows in stage order, at most one a stage.</summary>
    public IReadOnlyList<ScheduleRow> Rows { get; }

    /// <summary>Maps 1 and 101 follow the stage level; every other map the 30-second stages.</summary>
    public static bool FollowsStageLevel(int mapId) => mapId is 1 or 101;

    public static StageSchedule For(int mapId) => FollowsStageLevel(mapId) ? Normal : Bugs;

    /// <summary>The row of the stage, or none.</summary>
    public ScheduleRow? Row(int stage)
    {
        for (int i = 0; i < Rows.Count; i++)
            if (Rows[i].Stage == stage) return Rows[i];
        return null;
    }

    static ScheduleRow BossPhase(int stage) => new(stage, StopFlg: true, BossFlg: true);
}
