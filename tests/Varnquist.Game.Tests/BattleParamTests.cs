/*
 * Checks how a fighter's battle stats are put together from race, upgrade levels, equipment and
 * artifacts, and how they are rounded for use. Most tests fill the player's records and build a
 * BattleParam straight from them, since the constructor does the adding; the records must
 * therefore be complete before it is called. Artifacts belong to a run in progress, so their test
 * loads the whole battle and refreshes the stats there.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class BattleParamTests
{
    /// <summary>A fresh player of the race, with nothing equipped unless the test equips it.</summary>
    static DataManager Player(int raceId)
    {
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        dm.userData.raceId = raceId;
        // Both slots are emptied for the whole character list, so no equipment from a new player's
        // records adds to the expected numbers.
        foreach (var c in dm.chrDataList) { c.rightId = 0; c.armorId = 0; }
        return dm;
    }

    [Theory]
    [InlineData(1, 500, 5f, 5f, 10f, false)]
    [InlineData(2, 400, 5f, 4f, 0f, false)]
    [InlineData(3, 600, 4f, 7.5f, 0f, true)]
    public void Each_race_gives_its_own_stats(int race, int hp, float power, float def, float growth, bool aura)
    {
        using var host = new HeadlessHost();
        var bp = new BattleParam(Player(race));

        Assert.Equal(((float)hp, hp, power, def, growth, aura), (bp.hpMax, bp.Hp, bp.power, bp.def, bp.growth, bp.isReflectAura));
        // The stats without a base value from the race must start at zero.
        Assert.Equal((0f, 0f, 0f, 0f, 0f, 0f), (bp.atkSpd, bp.criRate, bp.size, bp.moveSpd, bp.magnet, bp.coin));
    }

    [Fact]
    public void Upgrades_add_their_bonuses_and_the_unused_levels_add_nothing()
    {
        using var host = new HeadlessHost();
        var dm = Player(1);
        // The ten used levels all differ, so a bonus credited to the wrong stat shows up. Level 1
        // power gives 5 + 5 = 10, level 5 health 500 + 50 = 550, level 6 armor 5 + 30 = 35 and
        // level 9 growth 10 + 90 = 100.
        var u = dm.upgradeData;
        (u.power, u.attackSpeed, u.critical, u.size, u.health, u.armor, u.moveSpeed, u.magnet, u.growth, u.coin) = (1, 2, 3, 4, 5, 6, 7, 8, 9, 10);
        (u.range, u.recovery, u.revival, u.amount, u.luck) = (9, 9, 9, 9, 9);

        var bp = new BattleParam(dm);

        Assert.Equal((550f, 10f, 10f, 6f, 16f, 35f, 21f, 80f, 100f, 100f),
            (bp.hpMax, bp.power, bp.atkSpd, bp.criRate, bp.size, bp.def, bp.moveSpd, bp.magnet, bp.growth, bp.coin));
        Assert.Equal(550, bp.Hp);
    }

    [Fact]
    public void Equipment_adds_its_two_stats_and_ignores_empty_slots_unknown_ids_and_unused_stats()
    {
        using var host = new HeadlessHost();
        var dm = Player(1);
        dm.equipDataList.Clear();
        // Both stats may be of the same kind and then add up: 5 + 2 + 3 = 10 power.
        dm.equipDataList.Add(new EquipData { id = 7, statId1 = 1, statValue1 = 2f, statId2 = 1, statValue2 = 3f });
        // Kinds 3 and 13 feed no stat, so their 50s must not appear anywhere below.
        dm.equipDataList.Add(new EquipData { id = 8, statId1 = 3, statValue1 = 50f, statId2 = 13, statValue2 = 50f });
        // Kind 6 raises the maximum hit points to 500.5 and kind 12 gives 4 to coins. The ring id
        // 42 set below matches no item, and the arm id 0 is an empty slot.
        dm.equipDataList.Add(new EquipData { id = 9, statId1 = 6, statValue1 = 0.5f, statId2 = 12, statValue2 = 4f });
        var chr = dm.chrDataList[0];
        (chr.rightId, chr.leftId, chr.helmetId, chr.ringId, chr.armId) = (7, 8, 9, 42, 0);

        var bp = new BattleParam(dm);

        Assert.Equal((10f, 500.5f, 4f), (bp.power, bp.hpMax, bp.coin));
        // 500.5 rounds to the even 500 for the maximum and for the starting hit points.
        Assert.Equal((500, 500), (bp.HpMax, bp.Hp));
        Assert.Equal((0f, 0f, 0f), (bp.atkSpd, bp.criRate, bp.size));
    }

    /// <summary>
    /// The parts are rounded before they are added: 2.5 and 2.5 give 2 + 2 = 4, where rounding the
    /// sum would give 5.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 2)]
    [InlineData(3.5f, 0f, 4)]
    [InlineData(2.5f, 2.5f, 4)]
    [InlineData(-0.5f, 0f, 0)]
    public void Power_and_critical_rate_round_each_part_half_to_even(float basePart, float artifactPart, int expected)
    {
        using var host = new HeadlessHost();
        // The initializer runs after the constructor and replaces the race's base power, so just
        // the row's two parts count.
        var bp = new BattleParam(Player(1)) { power = basePart, artPower = artifactPart, criRate = basePart, artCriRate = artifactPart };

        Assert.Equal((expected, expected), (bp.Power, bp.CriRate));
    }

    [Fact]
    public void Artifacts_set_their_bonus_to_value_times_count_and_others_change_nothing()
    {
        using var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        var bp = b.Player.bp;
        // Read before any artifact is held, so the later checks measure what the artifacts alone
        // add.
        int power = bp.Power;
        float speed = bp.MoveSpd, def = bp.Def;
        var power2 = b.Dm.artifactMasterList.Find(a => a.id == 2)!;
        var armor6 = b.Dm.artifactMasterList.Find(a => a.id == 6)!;

        b.Bm.artifactDataList.Add(new BattleManager.ArtifactData(2, 3));
        b.Bm.artifactDataList.Add(new BattleManager.ArtifactData(7, 5));
        b.Bm.artifactDataList.Add(new BattleManager.ArtifactData(104, 1));
        b.Bm.getContainerScript.UpdateArtifact();
        // The repeat shows that the bonus is set and not added up: it stays at three times the
        // value, not six.
        b.Bm.getContainerScript.UpdateArtifact();

        Assert.Equal(power2.value * 3, bp.artPower);
        Assert.Equal(power + BattleParam.RoundEven(power2.value * 3), bp.Power);
        // Artifacts 7 and 104 are held too, yet speed and defence must not move.
        Assert.Equal((speed, def), (bp.MoveSpd, bp.Def));

        b.Bm.artifactDataList.Add(new BattleManager.ArtifactData(6, 2));
        // Refreshes the stats directly instead of through the container, with the same result: two
        // of artifact 6 add twice its value to defence.
        bp.UpdateArtifactData(b.Bm);
        Assert.Equal(def + armor6.value * 2, bp.Def);
    }
}
