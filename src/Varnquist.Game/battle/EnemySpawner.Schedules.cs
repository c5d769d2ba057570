namespace Varnquist.Game;

public partial class EnemySpawner
{
    /// <summary>
    /// The schedule of maps 1 and 101, by the run controller's stage level: odd stages from 3 are ten-second boss
    /// phases with timed spawning halted, even ones raise the enemy level.
    /// </summary>
    public void NormalMap(int stageLv)
    {
        switch (stageLv)
        {
            case 1: Pace(1f, 3f); break;
            case 2: Pace(0.5f, 2.5f); addEnemyNum = 10; enemyLv++; break;
            case 4: Pace(0.25f, 2f); spawnNum = 50; addEnemyNum = 15; stopFlg = false; enemyLv++; break;
            case 6: Pace(0.1f, 1.5f); addEnemyNum = 20; stopFlg = false; enemyLv++; break;
            case 8: spawnNum = 100; addEnemyNum = 25; stopFlg = false; enemyLv++; break;
            case 10: spawnNum = 150; addEnemyNum = 30; stopFlg = false; enemyLv++; break;
            case 14: Pace(0.05f, 1f); stopFlg = false; enemyLv++; break;
            case 16: spawnNum = 100; stopFlg = false; enemyLv++; break;
            case 20: Pace(0.025f, 0.5f); stopFlg = false; enemyLv++; break;
            case 23: spawnNum = 100; BossPhase(); break;
            case 24: Pace(0.001f, 0.5f); stopFlg = false; enemyLv++; break;
            case 26: Pace(0.001f, 0.1f); stopFlg = false; enemyLv++; break;
            case 28: spawnNum = 150; stopFlg = false; enemyLv++; break;
            case 12 or 18 or 22 or 29: stopFlg = false; enemyLv++; break;
            case >= 3 and <= 27 when stageLv % 2 == 1: BossPhase(); break;
        }
    }

    /// <summary>The schedule of every other map, by 30-second stages of the run time; each stage acts once.</summary>
    public void BugsMap()
    {
        int stage = (int)MathF.Ceiling(bm!.time / 30f);
        stageLv = stage;
        if (execList.Contains(stage) || stage > 31) return;

        switch (stage)
        {
            case 1: Pace(1f, 3f); break;
            case 2: Pace(0.5f, 2.5f); addEnemyNum = 10; bossFlg = true; enemyLv++; break;
            case 5: Pace(0.025f, 0.5f); addEnemyNum = 20; bossFlg = true; enemyLv++; break;
            case 7: Pace(0.05f, 1f); spawnNum = 100; addEnemyNum = 30; bossFlg = true; enemyLv++; break;
            case 8: Pace(0.05f, 1f); bossFlg = true; enemyLv++; break;
            case 11: Pace(9.5f, 9.5f); spawnNum = 1; addEnemyNum = 0; bossFlg = true; enemyLv++; break;
            case 12: Pace(0.05f, 1f); addEnemyNum = 30; bossFlg = true; enemyLv++; break;
            case 16: Pace(0.025f, 0.5f); spawnNum = 100; enemyLv++; break;
            case 17: bossFlg = true; enemyLv++; break;
            case 20: spawnNum = 100; enemyLv++; break;
            case 21: spawnNum = 1; enemyLv++; break;
            case 25: Pace(0.001f, 0.1f); bossFlg = true; enemyLv++; break;
            case 28: Pace(0.001f, 0.1f); spawnNum = 150; bossFlg = true; enemyLv++; break;
            case 31: stopFlg = false; enemyLv++; break;
        }
        execList.Add(stage);
    }

    void Pace(float from, float to)
    {
        timeFrom = from;
        timeTo = to;
    }

    void BossPhase()
    {
        stopFlg = true;
        bossFlg = true;
    }
}
