using Varnquist.Game;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public class PlayerRecordTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly DataManager dm = new();

    public PlayerRecordTests()
    {
        dm.InitMasters();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Upgrade_bonuses_are_the_levels_times_their_steps()
    {
        var up = new UpgradeData { health = 3, critical = 2 };
        Assert.Equal(30, up.Health);
        Assert.Equal(4, up.Critical);

        up = new UpgradeData
        {
            power = 1, attackSpeed = 1, range = 1, critical = 1, size = 1, health = 1, recovery = 1, armor = 1,
            moveSpeed = 1, revival = 1, amount = 1, magnet = 1, growth = 1, coin = 1, luck = 1,
        };
        Assert.Equal(new[] { 5, 5, 2, 4, 10, 5, 3, 10, 10, 10 },
            new[] { up.Power, up.AttackSpeed, up.Critical, up.Size, up.Health, up.Armor, up.MoveSpeed, up.Magnet, up.Growth, up.Coin });
    }

    [Theory]
    // kind, first stat id and value, second stat id and value, grade
    [InlineData(6, 8, 0.5f, 6, 0f, 0)]          // band 1, band 1
    [InlineData(6, 8, 2.5f, 6, 2.5f, 4)]        // band 3, band 3
    [InlineData(6, 8, 1.5f, 6, 1.5f, 2)]        // band 2, band 2
    [InlineData(6, 8, 1f, 6, 1.5f, 1)]          // on the shared bound 1: the lower band
    [InlineData(6, 8, 99f, 6, 0f, -1)]          // outside every band, then band 1
    [InlineData(6, 8, 2.5f, 6, -99f, 3)]        // the second stat outside every band adds nothing
    [InlineData(6, 99, 2.5f, 6, 2.5f, 1)]       // a stat the table lacks lies outside every band
    [InlineData(3, 1, 2f, 6, 3f, 1)]            // two-handed: twice maxValue1 is still band 1 ...
    [InlineData(3, 1, 2.0001f, 6, 3f, 2)]       // ... and just above it band 2
    [InlineData(3, 1, 6f, 6, 6f, 4)]            // twice maxValue3
    [InlineData(1, 1, 0.1f, 4, 0.1f, 0)]        // the starting weapon
    [InlineData(6, 8, 0.1f, 6, 0.1f, 0)]        // the starting armour
    public void An_item_is_graded_by_the_bands_of_its_two_stats(int kbn, int stat1, float value1, int stat2, float value2, int grade)
    {
        var item = new EquipData { kbn = kbn, statId1 = stat1, statValue1 = value1, statId2 = stat2, statValue2 = value2 };

        Assert.Equal(grade, item.GetRare(dm.equipMasterList));
        DataManager.Instance = dm;
        Assert.Equal(grade, item.GetRare());
    }

    [Theory]
    [InlineData(0, "map1")]
    [InlineData(3, "map1")]
    [InlineData(4, "map2")]
    [InlineData(6, "map2")]
    [InlineData(7, "map3")]
    [InlineData(12, "map3")]
    public void A_map_shows_the_picture_of_its_tier(int tearLv, string picture)
    {
        Assert.Equal(picture, new MapData { tearLv = tearLv }.imgName);
    }

    [Theory]
    [InlineData(1, "enemy_01022")]
    [InlineData(3, "enemy_03008")]
    [InlineData(10, "enemy_13064")]
    [InlineData(0, null)]
    [InlineData(11, null)]
    public void A_stage_entry_finds_its_stage_row(int stageNo, string? bossName)
    {
        var stage = new StageData { stageNo = stageNo };
        Assert.Null(stage.Master);

        DataManager.Instance = dm;
        Assert.Equal(bossName, stage.Master?.bossName);
    }
}
