/*
 * Checks the master tables that InitMasters builds: their sizes, unique ids, the links between
 * them and the exact wording of some texts. The game data is the thing under test, so a changed
 * row can fail a test here without any change in logic. Links run by id between skills, artifacts,
 * races, enemies, maps and Devote entries, with 0 for no link, and the tests follow them in both
 * directions where both exist. The xUnit runner creates the class anew for each test case, so each
 * starts from freshly built tables.
 */
using System.Globalization;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class MasterTableTests
{
    readonly DataManager dm = new();

    public MasterTableTests()
    {
        dm.InitMasters();
    }

    [Fact]
    public void The_start_up_builds_eleven_tables_and_leaves_bosses_and_runes_empty()
    {
        // Compared as one sequence, so the counts must stand in the same order as the tables
        // listed below them.
        Assert.Equal(
            new[] { 10, 6, 1, 12, 3, 15, 10, 26, 14, 5, 9 },
            new[]
            {
                dm.stageMasterList.Count, dm.goldMasterList.Count, dm.shopMasterList.Count, dm.skillMasterList.Count,
                dm.raceMasterList.Count, dm.equipMasterList.Count, dm.artifactMasterList.Count, dm.enemyMasterList.Count,
                dm.devoteMasterList.Count, dm.mapMasterList.Count, dm.mapPropertyMasterList.Count,
            });
        Assert.Empty(dm.bossMasterList);
        Assert.Empty(dm.runeMasterList);
    }

    [Fact]
    public void The_uncalled_builders_still_build_their_rows()
    {
        var bosses = BossTable.Rows();
        var runes = RuneTable.Rows();

        Assert.Equal(Enumerable.Range(1, 9).Concat(Enumerable.Range(900, 10)), bosses.Select(b => b.id));
        // Bosses share their ids with enemies; First throws when a boss has no enemy of the same
        // id.
        Assert.All(bosses, b => Assert.Equal(dm.enemyMasterList.First(e => e.id == b.id).imgName, b.imgName));
        Assert.Equal(12, runes.Count);
        // Type 2 runes lower a value, so their limit is negative.
        Assert.All(runes, r => Assert.Equal(r.type == 2 ? -5f : 5f, r.maxValue));
    }

    [Fact]
    public void Stages_come_in_order_with_their_details_and_the_tables_are_built_once()
    {
        Assert.Equal(Enumerable.Range(1, 10), dm.stageMasterList.Select(s => s.stageNo));
        Assert.Equal(new[] { 6, 6, 7, 7, 8, 8, 8, 9, 9, 10 }, dm.stageMasterList.Select(s => s.stageDetailList!.Count));
        Assert.All(dm.stageMasterList.SelectMany(s => s.stageDetailList!), d => Assert.Equal(d.gold, d.exp));

        // A second call must keep the same tables; building again would replace them, and
        // appending would give 20 stages.
        var tables = dm.Masters;
        dm.InitMasters();
        Assert.Same(tables, dm.Masters);
        Assert.Equal(10, dm.stageMasterList.Count);
    }

    public static TheoryData<string> Tables => new()
    {
        "stage", "gold", "shop", "skill", "race", "equip", "artifact", "enemy", "devote", "map", "mapProperty",
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Ids_are_unique_within_each_table(string table)
    {
        // The default arm serves "mapProperty", so a name added to Tables needs its own arm or it
        // repeats that check.
        IEnumerable<int> ids = table switch
        {
            "stage" => dm.stageMasterList.Select(r => r.stageNo),
            "gold" => dm.goldMasterList.Select(r => r.Id),
            "shop" => dm.shopMasterList.Select(r => r.Id),
            "skill" => dm.skillMasterList.Select(r => r.Id),
            "race" => dm.raceMasterList.Select(r => r.id),
            "equip" => dm.equipMasterList.Select(r => r.id),
            "artifact" => dm.artifactMasterList.Select(r => r.id),
            "enemy" => dm.enemyMasterList.Select(r => r.id),
            "devote" => dm.devoteMasterList.Select(r => r.Id),
            "map" => dm.mapMasterList.Select(r => r.id),
            _ => dm.mapPropertyMasterList.Select(r => r.id),
        };
        var list = ids.ToList();
        Assert.Equal(list.Count, list.Distinct().Count());
    }

    [Fact]
    public void Every_skill_has_its_eight_level_texts_in_both_languages()
    {
        // Ids run from 1 without gaps in list order, so a skill's index is its id minus one, as
        // the popup tests also use it.
        Assert.Equal(Enumerable.Range(1, 12), dm.skillMasterList.Select(s => s.Id));
        Assert.All(dm.skillMasterList, skill =>
        {
            Assert.Equal(Enumerable.Range(1, 8), skill.lvList.Select(l => l.lv));
            Assert.All(skill.lvList, l => Assert.False(string.IsNullOrEmpty(l.detailJp) || string.IsNullOrEmpty(l.detailEn)));
        });
        Assert.Equal("Damage increase(4)\nIncreased attack speed(20%)", dm.skillMasterList[0].lvList[7].detailEn);
    }

    [Fact]
    public void Every_evolution_artifact_names_an_existing_child_skill_and_evolution()
    {
        // Type 2 marks an evolution and type 1 a stat artifact. An evolution names its stat
        // artifact in childId, and that row must point back through parentId.
        var evolutions = dm.artifactMasterList.Where(a => a.type == 2).ToList();
        Assert.Equal(new[] { 104, 105, 106, 107 }, evolutions.Select(a => a.id));
        foreach (var ev in evolutions)
        {
            var child = Assert.Single(dm.artifactMasterList, a => a.id == ev.childId);
            Assert.Equal(1, child.type);
            Assert.Equal(ev.id, child.parentId);
            Assert.Single(dm.skillMasterList, s => s.Id == ev.skillId);
            Assert.Single(dm.skillMasterList, s => s.Id == ev.evolveId);
        }
        // The same link from the other side: a stat artifact with a parent must name an evolution.
        // Artifact 2 has parent 0 and evolves into nothing.
        Assert.All(dm.artifactMasterList.Where(a => a.type == 1 && a.parentId != 0),
            a => Assert.Equal(2, dm.artifactMasterList.Single(p => p.id == a.parentId).type));
        Assert.Equal(0, dm.artifactMasterList.Single(a => a.id == 2).parentId);
    }

    [Fact]
    public void Every_wave_table_names_existing_enemies_under_consecutive_keys()
    {
        var enemies = dm.enemyMasterList.Select(e => e.id).ToHashSet();
        var strong = Enumerable.Range(900, 10).ToList();
        foreach (var map in dm.mapMasterList)
        {
            // Map 102 has 14 waves and the others 16; the last wave of each holds the strong
            // enemies 900 to 909.
            int last = map.id == 102 ? 14 : 16;
            // The keys must also come out in ascending order, since the sequences are compared in
            // order.
            Assert.Equal(Enumerable.Range(1, last), map.enemyList.Keys);
            Assert.All(map.enemyList.Values.SelectMany(ids => ids), id => Assert.Contains(id, enemies));
            Assert.Equal(strong, map.enemyList[last]);
        }
        var insect = dm.mapMasterList.Single(m => m.id == 102).enemyList;
        // On map 102, enemy 16 appears in wave 6 alone, and that wave holds nothing else.
        Assert.Equal(new[] { 6 }, insect.Where(w => w.Value.Contains(16)).Select(w => w.Key));
        Assert.Equal(new[] { 16 }, insect[6]);
    }

    [Fact]
    public void Maps_of_the_common_wave_set_hold_equal_but_separate_lists()
    {
        var common = dm.mapMasterList.Where(m => m.id != 102).ToList();
        Assert.Equal(new[] { 1, 101, 103, 104 }, common.Select(m => m.id));
        // A wave list may repeat an id: enemy 1 fills three of the seven entries here, so it must
        // stay a list and not become a set.
        var key3 = common[0].enemyList[3];
        Assert.Equal(3, key3.Count(id => id == 1));
        Assert.Equal(1, key3.Count(id => id == 3));
        Assert.Equal(7, key3.Count);
        foreach (var other in common.Skip(1))
            foreach (var (key, ids) in other.enemyList)
            {
                Assert.Equal(common[0].enemyList[key], ids);
                // Equal content in separate objects, so a change to one map's wave leaves the
                // other maps as they were.
                Assert.NotSame(common[0].enemyList[key], ids);
            }
    }

    [Fact]
    public void Every_devote_unlock_opens_exactly_one_thing_and_every_unlock_named_exists()
    {
        // Entries 1 and 11 are named by no skill, artifact or race row, so they are added by hand.
        var drops = new[] { 1, 11 };
        // Duplicates are kept on purpose: two rows naming the same entry would lengthen the list
        // and break the match with 1 to 14. Skills name five entries, artifacts five and races
        // two, and the two drops make 14.
        var named = dm.skillMasterList.Select(s => s.devoteId)
            .Concat(dm.artifactMasterList.Select(a => a.devoteId))
            .Concat(dm.raceMasterList.Select(r => r.devoteId))
            .Where(id => id != 0)
            .Concat(drops)
            .OrderBy(id => id);
        Assert.Equal(dm.devoteMasterList.Select(d => d.Id).OrderBy(id => id), named);
        Assert.Equal(Enumerable.Range(1, 14), named);
    }

    [Fact]
    public void Without_unlocks_only_the_free_skills_and_artifacts_are_offered_and_the_menu_sorts_by_kind_then_order()
    {
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 9, 10 }, dm.skillMasterList.Where(s => s.devoteId == 0).Select(s => s.Id));
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, dm.artifactMasterList.Where(a => a.devoteId == 0).Select(a => a.id));
        // Sorting by type gives the groups 1, 11, then 9, 12 for races, then 5, 6, 7, 10, 14 for
        // skills, then 2, 13, 3, 4, 8 for artifacts. The id settles equal orders.
        Assert.Equal(new[] { 1, 11, 9, 12, 5, 6, 7, 10, 14, 2, 13, 3, 4, 8 },
            dm.devoteMasterList.OrderBy(d => d.type).ThenBy(d => d.order).ThenBy(d => d.Id).Select(d => d.Id));
    }

    [Fact]
    public void Equipment_stat_bands_touch_and_only_the_nine_rollable_stats_are_type_1()
    {
        Assert.Equal(new[] { 1, 2, 4, 5, 6, 8, 9, 10, 11 }, dm.equipMasterList.Where(e => e.type == 1).Select(e => e.id));
        // The first 13 rows have three value bands, where one band ends at the value the next
        // begins with, so there is no gap between them.
        foreach (var e in dm.equipMasterList.Take(13))
        {
            Assert.True(e.minValue1 < 0, $"stat {e.id}");
            Assert.Equal(e.maxValue1, e.minValue2);
            Assert.Equal(e.maxValue2, e.minValue3);
            Assert.Equal("%", e.unit);
        }
        // The last two rows have no bands and no unit, and as type 2 they stay out of the rollable
        // stats.
        foreach (var e in dm.equipMasterList.Skip(13))
        {
            Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0f, 0f }, new[] { e.minValue1, e.maxValue1, e.minValue2, e.maxValue2, e.minValue3, e.maxValue3 });
            Assert.Equal("", e.unit);
            Assert.Equal(2, e.type);
        }
        Assert.Equal(5f, dm.equipMasterList.Single(e => e.id == 12).maxValue3);
    }

    [Fact]
    public void Race_defence_equals_recovery_and_every_race_has_both_pictures()
    {
        Assert.All(dm.raceMasterList, r =>
        {
            Assert.Equal(r.defence, r.recovery);
            Assert.False(string.IsNullOrEmpty(r.manImg) || string.IsNullOrEmpty(r.womanImg));
            Assert.True(r.hairFlg && r.headFlg && r.armFlg && r.bodyFlg && r.legFlg && r.backFlg);
        });
        Assert.Equal(new[] { 0, 9, 12 }, dm.raceMasterList.Select(r => r.devoteId));
    }

    [Theory]
    [InlineData(2.5f, "Enemy life +2.5%")]
    [InlineData(10f, "Enemy life +10.0%")]
    [InlineData(4.96f, "Enemy life +5.0%")]
    public void Map_property_texts_show_one_decimal(float value, string text)
    {
        var row = dm.mapPropertyMasterList[0];
        // The invariant culture fixes the dot as decimal sign, so the result doesn't depend on the
        // machine. 4.96 rounds to 5.0, and 10 still shows its decimal.
        Assert.Equal(text, string.Format(CultureInfo.InvariantCulture, row.detailEn!, value));
        Assert.Equal("敵の体力 ＋{0:0.0}％", row.detailJp);
        // Integer division drops the last two digits, so an id in the 200s belongs to level 2.
        Assert.All(dm.mapPropertyMasterList, p => Assert.Equal(p.id / 100, p.tearLv));
    }

    [Fact]
    public void Texts_stay_as_written()
    {
        // These literals pin the wording character by character, including spelling, line breaks
        // and figures, so an edit to a text must be made here as well.
        Assert.Equal("Tornade", dm.skillMasterList[10].nameEn);
        Assert.Equal("Size increase (10%)", dm.skillMasterList[2].lvList[6].detailEn);
        Assert.Equal(("攻撃速度上昇(15%)", "Increased attack speed(10%)"), (dm.skillMasterList[1].lvList[2].detailJp, dm.skillMasterList[1].lvList[2].detailEn));
        Assert.Equal("Skeltons", dm.mapMasterList[4].nameEn);
        // The last two enemies share one name, so a name can't identify an enemy; only the id can.
        Assert.Equal(new[] { "執行者9", "執行者9" }, dm.enemyMasterList.TakeLast(2).Select(e => e.name));
        Assert.Equal("Add HP absorption effect\nto the slash", dm.artifactMasterList.Single(a => a.id == 104).detailEn);
        Assert.Equal("Dwarves reflect some of their damage back to the enemy.", dm.devoteMasterList.Single(d => d.Id == 12).detailEn);
        Assert.Equal(ShopMaster.CostType.Movie, dm.shopMasterList[0].costType);
        Assert.Equal("動画視聴", dm.shopMasterList[0].Unit);
    }
}
