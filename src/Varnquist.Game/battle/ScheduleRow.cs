namespace Varnquist.Game;

/// <summary>
/// One row of a stage schedule: the spawner settings it changes at its stage. A null leaves the setting as it
/// is; <see cref="NextLevel"/> raises the enemy level by one.
/// </summary>
public readonly record struct ScheduleRow(
    int Stage,
    float? TimeFrom = null,
    float? TimeTo = null,
    int? SpawnNum = null,
    int? AddEnemyNum = null,
    bool? StopFlg = null,
    bool? BossFlg = null,
    bool NextLevel = false);
