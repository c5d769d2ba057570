/*
 * Tests how random equipment and maps are generated, mostly by dictating the random numbers.
 * Script puts a ScriptedRandom into the shared GameRandom.Source; it gives the listed answers
 * first and then the lowest or highest value of each range, and it records the ranges it was asked
 * for. The order of draws is therefore part of what is tested: an added or moved draw shifts the
 * meaning of later answers. Two tests use a seeded source instead and check rules over many
 * results.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class RecordGeneratorTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in order, so the host is up before the DataManager is made and before
    /// the constructor loads its master tables. xUnit builds a new instance for each test case.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly DataManager dm = new();

    public RecordGeneratorTests() => dm.InitMasters();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Call this before generating, since the source is read at each draw. The returned object is
    /// needed only by tests that look at the recorded ranges.
    /// </summary>
    ScriptedRandom Script(bool high = false, params int[] answers)
    {
        var r = new ScriptedRandom(high, answers);
        GameRandom.Source = r;
        return r;
    }

    EquipMaster Stat(int id) => dm.equipMasterList.First(m => m.id == id);

    [Fact]
    public void An_item_draws_kind_picture_two_stats_and_their_bands_in_that_order()
    {
        var r = Script();

        var item = dm.SetEquipData(5);

        Assert.Equal(6, item.id);
        // Nine rollable stats; a weapon picks again among the one power row; eight left for the second stat.
        Assert.Equal(new[] { (1, 14), (1, 108), (0, 9), (0, 1), (0, 8), (0, 100), (0, 100) }, r.IntDraws);
        // Each stat takes one float draw, within the bounds of the band chosen for it.
        Assert.Equal(2, r.FloatDraws.Count);
        Assert.False(item.favoriteFlg);
    }

    [Fact]
    public void The_lowest_draws_give_a_right_hand_weapon_of_power_band_2_and_a_band_1_second_stat()
    {
        Script(high: false);

        var item = dm.SetEquipData(0);

        Assert.Equal((1, 1, "Right/equip (1)"), (item.id, item.kbn, item.imgName));
        // A first band draw of 0 already means band 2, so the first stat starts at minValue2,
        // while the second can fall to band 1.
        Assert.Equal((1, Stat(1).minValue2), (item.statId1, item.statValue1));
        Assert.Equal((2, Stat(2).minValue1), (item.statId2, item.statValue2));
    }

    [Fact]
    public void The_highest_draws_give_the_last_kind_and_picture_and_band_3_for_both_stats()
    {
        Script(high: true);

        var item = dm.SetEquipData(0);

        Assert.Equal((13, "NoHelmet/equip (9)"), (item.kbn, item.imgName));
        // The last rollable stat, 11, is taken first and leaves the list, so the same "highest"
        // draw then lands on 10.
        Assert.Equal((11, Stat(11).maxValue3), (item.statId1, item.statValue1));
        Assert.Equal((10, Stat(10).maxValue3), (item.statId2, item.statValue2));
    }

    /// <summary>
    /// The first stat gets band 2 for draws 0 to 74 and band 3 from 75. The second gets band 1 for
    /// 0 to 44, band 2 for 45 to 74 and band 3 from 75. The rows sit on both sides of each limit.
    /// </summary>
    [Theory]
    // first band draw, second band draw, expected bounds of both stats (band numbers)
    [InlineData(74, 44, 2, 1)]
    [InlineData(75, 45, 3, 2)]
    [InlineData(0, 74, 2, 2)]
    [InlineData(99, 75, 3, 3)]
    public void The_band_draws_split_75_25_and_45_30_25(int a, int b, int band1, int band2)
    {
        // Kind 6 (armour), picture 1, the rollable stats 1 (power) and then 2 (attack speed).
        var r = Script(false, 6, 1, 0, 0, a, b);

        var item = dm.SetEquipData(0);

        Assert.Equal((1, 2), (item.statId1, item.statId2));
        Assert.Equal(Band(Stat(1), band1), r.FloatDraws[0]);
        Assert.Equal(Band(Stat(2), band2), r.FloatDraws[1]);
    }

    [Fact]
    public void A_two_handed_weapon_rolls_power_first_from_doubled_bands()
    {
        // The answers are kind 3, picture 1, a first stat pick of 4, the new pick among power rows
        // that replaces it, the second stat, and the band draws 0 and 99, which mean bands 2 and
        // 3.
        var r = Script(false, 3, 1, 4, 0, 0, 0, 99);

        var item = dm.SetEquipData(0);

        Assert.Equal((3, "Twowep/equip (1)", 1), (item.kbn, item.imgName, item.statId1));
        Assert.Equal((Stat(1).minValue2 * 2, Stat(1).maxValue2 * 2), r.FloatDraws[0]);
        Assert.Equal((Stat(2).minValue3 * 2, Stat(2).maxValue3 * 2), r.FloatDraws[1]);
    }

    [Fact]
    public void Generated_items_never_repeat_a_stat_nor_roll_a_weapon_without_power_first()
    {
        // The fixed seed makes the 2000 items the same on each run, so a failure can be repeated.
        GameRandom.Source = new SeededRandom(7);
        for (int i = 0; i < 2000; i++)
        {
            var item = dm.SetEquipData(i);
            Assert.NotEqual(item.statId1, item.statId2);
            Assert.All(new[] { item.statId1, item.statId2 }, id => Assert.Equal(1, Stat(id).type));
            if (item.kbn is 1 or 3) Assert.Equal(1, item.statId1);
            float f = item.kbn == 3 ? 2 : 1;
            // The first stat never uses band 1, so its range runs from minValue2 to maxValue3,
            // doubled for two-handed weapons.
            Assert.InRange(item.statValue1, Stat(item.statId1).minValue2 * f, Stat(item.statId1).maxValue3 * f);
            Assert.InRange(item.kbn, 1, 13);
        }
    }

    /// <summary>
    /// The high rows show the picture count of a kind, such as 216 for rings. Kinds outside 1 to
    /// 13, here 0 and 14, give an empty name instead of failing.
    /// </summary>
    [Theory]
    [InlineData(11, false, "Ring/equip (1)")]
    [InlineData(11, true, "Ring/equip (216)")]
    [InlineData(3, true, "Twowep/equip (14)")]
    [InlineData(1, true, "Right/equip (107)")]
    [InlineData(0, true, "")]
    [InlineData(14, false, "")]
    public void A_picture_name_is_the_kinds_format_with_a_number_from_1_to_its_count(int kbn, bool high, string name)
    {
        Script(high);
        Assert.Equal(name, dm.GetEquipImgName(kbn));
    }

    /// <summary>
    /// Of the 99 possible draws, 1 to 69 give rarity 1, 70 to 94 give 2 and 95 to 99 give 3. The
    /// rarity is also the number of boosts asked for.
    /// </summary>
    [Theory]
    // rarity draw (1 to 99), rarity
    [InlineData(1, 1)]
    [InlineData(69, 1)]
    [InlineData(70, 2)]
    [InlineData(94, 2)]
    [InlineData(95, 3)]
    [InlineData(99, 3)]
    public void A_map_draws_its_master_its_rarity_and_that_many_distinct_boosts_of_its_tier(int rarity, int rare)
    {
        // Master 102, then the rarity; the boosts picked are the last of those left each time.
        var r = Script(true, 1, rarity);

        var map = dm.SetMapData(4, 2);

        Assert.Equal((5, 2, 102, rare), (map.id, map.tearLv, map.masterId, map.rare));
        Assert.Equal((1, 100), r.IntDraws[1]);
        // Boosts are picked from the end but stored by id: a draw of 70 gives rarity 2, picks 203
        // and then 202, and stores 202, 203.
        var expected = new[] { 203, 202, 201 }.Take(rare).OrderBy(id => id).ToArray();
        Assert.Equal(expected, map.propertyList.Select(p => p.id));
        Assert.All(map.propertyList, p => Assert.Equal(10f, p.value));
    }

    [Fact]
    public void The_lowest_draws_give_master_101_with_one_boost_at_its_minimum()
    {
        Script(false);

        var map = dm.SetMapData(0, 1);

        Assert.Equal((101, 1), (map.masterId, map.rare));
        var p = Assert.Single(map.propertyList);
        Assert.Equal((101, 2.5f), (p.id, p.value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_tier_without_boosts_gives_a_map_without_boosts(int tier)
    {
        Script(true);

        var map = dm.SetMapData(0, tier);

        // The rarity is drawn without regard to the boosts at hand, so it stays 3 even when the
        // list is empty.
        Assert.Equal(3, map.rare);
        Assert.Empty(map.propertyList);
    }

    [Fact]
    public void A_tier_with_fewer_boosts_than_the_rarity_gets_the_ones_it_has()
    {
        var tier3WithoutPower = dm.mapPropertyMasterList.Where(p => p.id != 302).ToList();
        // The generator is built directly here so that it can take a shortened boost table; the
        // other tables still come from the DataManager.
        var generator = new RecordGenerator(dm.equipMasterList, tier3WithoutPower, dm.runeMasterList);
        Script(true);

        var map = generator.Map(0, 3);

        Assert.Equal(3, map.rare);
        Assert.Equal(new[] { 301, 303 }, map.propertyList.Select(p => p.id));
    }

    [Fact]
    public void Seeded_maps_always_carry_distinct_boosts_of_their_tier_in_id_order()
    {
        GameRandom.Source = new SeededRandom(3);
        for (int i = 0; i < 500; i++)
        {
            // The tiers go round 1, 2, 3, so each gets about a third of the maps.
            int tier = 1 + i % 3;
            var map = dm.SetMapData(i, tier);
            var ids = map.propertyList.Select(p => p.id).ToList();
            // Rarity reaches 3, so this equality needs at least three boosts in each of the three
            // tiers.
            Assert.Equal(map.rare, ids.Count);
            Assert.Equal(ids.Order(), ids);
            Assert.Equal(ids.Count, ids.Distinct().Count());
            Assert.All(map.propertyList, p =>
            {
                var row = dm.mapPropertyMasterList.First(m => m.id == p.id);
                Assert.Equal(tier, row.tearLv);
                Assert.InRange(p.value, row.minValue, row.maxValue);
            });
        }
    }

    [Fact]
    public void Rune_icons_are_numbered_by_type_and_tier_and_no_runes_come_without_a_rune_table()
    {
        Assert.Equal(new[] { "Icon3", "Icon45", "Icon27" }, new[] { dm.GetImgName(1, 3), dm.GetImgName(2, 3), dm.GetImgName(0, 3) });

        dm.InitRuneData();

        Assert.Empty(dm.runeDataList);
    }

    /// <summary>
    /// Gives the bounds as a pair in the form in which FloatDraws records a range, so the two can
    /// be compared directly. Numbers other than 1 and 2 mean band 3.
    /// </summary>
    static (float, float) Band(EquipMaster m, int band) => band switch
    {
        1 => (m.minValue1, m.maxValue1),
        2 => (m.minValue2, m.maxValue2),
        _ => (m.minValue3, m.maxValue3),
    };
}
