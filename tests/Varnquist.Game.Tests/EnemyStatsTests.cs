namespace Varnquist.Game.Tests;

public sealed class EnemyStatsTests
{
    static readonly List<EnemyMaster> Enemies = EnemyTable.Rows();

    static EnemyMaster Row(int id) => Enemies.First(e => e.id == id);

    /// <summary>Boosts written as "id:value,id:value".</summary>
    static List<MapData.MapPropertyData> Boosts(string list) =>
        list.Length == 0
            ? new()
            : list.Split(',').Select(p => p.Split(':')).Select(p => new MapData.MapPropertyData { id = int.Parse(p[0]), value = float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture) }).ToList();

    [Theory]
    // enemy id, level, run time, boss, speed draw, boosts; health, power, speed, scale
    [InlineData(1, 1, 0f, false, 1f, "", 20, 10, 0.15f, 0.25f)]
    [InlineData(1, 1, 0f, false, 0.75f, "", 20, 10, 0.1125f, 0.25f)]
    [InlineData(3, 2, 0f, false, 1f, "", 12, 12, 0.2f, 0.375f)]                  // 0.5 × 25 = 12.5 rounds to even
    [InlineData(1, 14, 800f, false, 1f, "", 130, 10, 0.15f, 0.25f)]              // the level-15 factor only at 15
    [InlineData(1, 15, 780f, false, 1f, "", 105, 8, 0.15f, 0.25f)]               // f = 88
    [InlineData(1, 15, 899.9f, false, 1f, "", 120, 10, 0.15f, 0.25f)]            // f = 100
    [InlineData(1, 16, 1200f, false, 1f, "", 160, 10, 0.15f, 0.25f)]             // growth only above 1200 s
    [InlineData(1, 16, 1300f, false, 1f, "", 160, 12, 0.1875f, 0.25f)]           // g = 125 on speed and power
    [InlineData(1, 15, 780f, true, 1f, "", 2400, 8, 0.15f, 1f)]                  // a boss's health drops the factor, its power keeps it
    [InlineData(2, 3, 0f, true, 1f, "", 320, 11, 0.15f, 1.5f)]                 // 1.1 × 15 = 16.5 rounds to even before × 20
    [InlineData(5, 2, 1300f, false, 1.25f, "", 19, 10, 1f, 0.375f)]              // bats keep the group pace, power still grows
    [InlineData(11, 1, 0f, true, 0.8f, "", 600, 15, 0.15f, 1f)]                  // an ant boss waits at the group pace too
    [InlineData(1, 4, 0f, false, 1f, "301:7.5", 59, 10, 0.15f, 0.25f)]
    [InlineData(1, 4, 0f, false, 1f, "301:7.5,101:10,999:50", 65, 10, 0.15f, 0.25f)] // compounding; other ids do nothing
    [InlineData(1, 1, 0f, false, 1f, "102:10,202:10,103:10", 20, 12, 0.165f, 0.25f)]
    [InlineData(5, 1, 0f, false, 1f, "203:10", 15, 8, 1.1f, 0.375f)]              // the group pace before the boosts
    public void A_wave_enemy_starts_with_the_level_time_boss_and_map_figures(int id, int lv, float time, bool boss, float draw,
        string boosts, int hp, int power, float speed, float scale)
    {
        var s = EnemyStats.Wave(Row(id), lv, time, boss, draw, Boosts(boosts));

        Assert.Equal((hp, power, scale), (s.Hp, s.Power, s.Scale));
        Assert.Equal(speed, s.Speed, 5);
    }

    [Theory]
    [InlineData(6, 1f, "", 50, 15, 0.4f)]
    [InlineData(15, 0.75f, "", 120, 15, 0.3f)]                                   // no level-15 factor
    [InlineData(6, 1.25f, "101:10", 55, 15, 0.5f)]
    public void A_summoned_spider_gets_the_level_figures_and_the_boosts_only(int lv, float draw, string boosts, int hp, int power, float speed)
    {
        var s = EnemyStats.Summoned(Row(EnemySpawner.SpiderId), lv, draw, Boosts(boosts));

        Assert.Equal((hp, power, 0.375f), (s.Hp, s.Power, s.Scale));
        Assert.Equal(speed, s.Speed, 5);
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 15)]
    [InlineData(4, 55)]
    [InlineData(12, 120)]
    [InlineData(15, 120)]
    [InlineData(16, 160)]
    public void Health_base_by_enemy_level(int lv, int health) => Assert.Equal(health, EnemyStats.HealthBase(lv));
}
