namespace Varnquist.Game;

public partial class EnemySpawner
{
    /// <summary>Applies the row of <see cref="StageSchedule.Normal"/> for the run controller's stage level, if it has one.</summary>
    public void NormalMap(int stageLv)
    {
        if (StageSchedule.Normal.Row(stageLv) is { } row) Apply(row);
    }

    /// <summary>Applies the row of <see cref="StageSchedule.Bugs"/> for the run time's 30-second stage, once a stage.</summary>
    public void BugsMap()
    {
        int stage = (int)MathF.Ceiling(bm!.time / 30f);
        stageLv = stage;
        if (execList.Contains(stage) || stage > StageSchedule.LastBugsStage) return;
        if (StageSchedule.Bugs.Row(stage) is { } row) Apply(row);
        execList.Add(stage);
    }

    void Apply(in ScheduleRow row)
    {
        if (row.TimeFrom is { } from) timeFrom = from;
        if (row.TimeTo is { } to) timeTo = to;
        if (row.SpawnNum is { } spawn) spawnNum = spawn;
        if (row.AddEnemyNum is { } least) addEnemyNum = least;
        if (row.StopFlg is { } stop) stopFlg = stop;
        if (row.BossFlg is { } boss) bossFlg = boss;
        if (row.NextLevel) enemyLv++;
    }
}
