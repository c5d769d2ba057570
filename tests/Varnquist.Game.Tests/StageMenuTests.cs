/*
 * Drives the map panel by clicks in a headless home scene, from opening it to the battle that
 * takes the map and back again. Home prepares the save, Open clicks Play and returns the panel's
 * StageMenu, and small readers look up a list item's name, mark and picture by the paths in
 * MapItemTemplate. The choice travels to the battle as mapId on the data manager, with 0 for the
 * default map, so the tests check that field beside what the panel shows.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The map choice that Play opens once maps have been explained, and the battle it hands the map to.</summary>
public sealed class StageMenuTests
{
    const string Menu = MainScene.PanelPath + "/StageMenu";
    const string Start = Menu + "/Frame/Button_Start";
    const string Close = Menu + "/" + MainScene.ClosePath;

    static HomeFixture Home(Action<DataManager>? arrange = null, SystemLanguage system = SystemLanguage.English) =>
        new(dm =>
        {
            dm.userData.getMapFlg = true;
            // Past the first deaths, the battle's return leads home.
            dm.recordData.playerDieNum = 5;
            // Runs last, so a test's own arrangement can override the settings above.
            arrange?.Invoke(dm);
        }, system);

    static StageMenu Open(HomeFixture home)
    {
        home.Host.Click(MainScene.PlayPath);
        return home.Mm.stageMenuObj.GetComponent<StageMenu>()!;
    }

    /// <summary>
    /// Hidden children are left out, so an index here is the place the player sees: 0 is the
    /// default map and owned maps start at 1.
    /// </summary>
    static List<SceneObject> Items(StageMenu menu) =>
        menu.containerTrn.Children.Select(t => t.Owner).Where(o => o.ActiveSelf).ToList();

    static string Name(SceneObject item) => item.Find(MapItemTemplate.NamePath)!.GetComponent<UiText>()!.Text;

    static bool Selected(SceneObject item) => item.Find(MapItemTemplate.SelectPath)!.GetComponent<Image>()!.Enabled;

    static Sprite? Picture(SceneObject item) => item.Find(MapItemTemplate.PicturePath)!.GetComponent<Image>()!.Sprite;

    static Sprite? MapSprite(string name) => Assets.Load<Sprite>(SpriteSet.Root + "Map/" + name);

    /// <summary>
    /// Boosts keep the order they are passed in, which the detail text is expected to follow.
    /// </summary>
    static MapData Map(int id, int tearLv, int rare, int masterId, params (int Id, float Value)[] boosts)
    {
        var map = new MapData { id = id, tearLv = tearLv, rare = rare, masterId = masterId };
        foreach (var (boost, value) in boosts) map.propertyList.Add(new MapData.MapPropertyData { id = boost, value = value });
        return map;
    }

    /// <summary>
    /// Tier 2 and rarity 3 give 2 * 3 * 10 = 60%. The result isn't capped at 100, as tier 10 shows
    /// with 300%, and a zero in either factor gives 0%.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, "Increased gem appearance rate 60%")]
    [InlineData(2, 3, true, "ジェム出現率アップ 60％")]
    [InlineData(1, 1, false, "Increased gem appearance rate 10%")]
    [InlineData(10, 3, false, "Increased gem appearance rate 300%")]
    [InlineData(0, 0, true, "ジェム出現率アップ 0％")]
    public void The_gem_rate_is_tier_times_rarity_times_ten_percent(int tearLv, int rare, bool japanese, string line) =>
        Assert.Equal(line, StageMenu.GemRateLine(tearLv, rare, japanese));

    [Theory]
    [InlineData(false, "Increased gem appearance rate 20%\nEnemy speed +9.5%\nEnemy life +12.3%")]
    [InlineData(true, "ジェム出現率アップ 20％\n敵の速度 ＋9.5％\n敵の体力 ＋12.3％")]
    public void The_detail_lists_the_boosts_in_the_items_order_and_skips_one_the_table_lacks(bool japanese, string detail)
    {
        var properties = new MasterTable<MapPropertyMaster>(MapPropertyTable.Rows());
        // 999 is the id the table lacks, so its boost leaves no line, not even an empty one. 12.34
        // is there to show the rounding to one decimal, 12.3.
        var map = Map(1, 2, 1, 101, (203, 9.5f), (999, 50f), (301, 12.34f));

        Assert.Equal(detail, StageMenu.DetailText(map, properties, japanese));
        // A map without boosts gives the gem line alone, with no line break after it.
        Assert.Equal("Increased gem appearance rate 20%", StageMenu.DetailText(Map(1, 2, 1, 101), properties, false));
    }

    [Fact]
    public void Without_maps_the_panel_offers_the_default_map_alone_selected_with_an_empty_detail()
    {
        // Starts from a leftover choice of 7, so the 0 checked at the end proves that opening the
        // panel resets it.
        using var home = Home(dm => dm.mapId = 7);
        var menu = Open(home);

        var item = Assert.Single(Items(menu));
        Assert.Equal("Normal", Name(item));
        Assert.Same(MapSprite("map1"), Picture(item));
        Assert.True(Selected(item));
        // The default map doesn't count towards the 200.
        Assert.Equal("0 / 200", menu.numText.Text);
        Assert.Equal("", menu.detailText.Text);
        Assert.Equal(0, home.Dm.mapId);
        // Play's own sound, then the panel's as it builds.
        Assert.Equal(2, home.Heard("tab"));
    }

    [Fact]
    public void Owned_maps_follow_the_default_in_list_order_named_coloured_and_pictured_by_their_records()
    {
        using var home = Home(dm => dm.mapDataList.AddRange(new[]
        {
            Map(4, 1, 1, 101), Map(9, 5, 2, 102), Map(2, 8, 3, 103), Map(5, 3, 0, 104),
            // Only an edited save names a map the table lacks: its name is left blank.
            Map(6, 3, 1, 555),
        }));
        var menu = Open(home);

        var items = Items(menu);
        // The number in brackets is the tier: the map with id 9, tier 5 and rarity 2 reads
        // "Bugs[5]". The ids 4, 9, 2, 5, 6 are out of order on purpose here, so a list sorted by
        // id would fail.
        Assert.Equal(new[] { "Normal", "Strong1[1]", "Bugs[5]", "Beasts[8]", "Skeltons[3]", "[3]" }, items.Select(Name));
        // The map with master id 555, which the table lacks, still gets a picture, map1.
        Assert.Equal(new[] { "map1", "map1", "map2", "map3", "map1", "map1" }.Select(MapSprite), items.Select(Picture));
        var colours = items.Select(i => i.Find(MapItemTemplate.NamePath)!.GetComponent<UiText>()!.Color).ToList();
        // Colour follows rarity: 1 is white, 2 green and 3 blue, while 0 shares the default map's
        // NameColor.
        Assert.Equal(new[] { MapItemTemplate.NameColor, Color.White, new Color(0, 255, 0), new Color(0, 0, 255), MapItemTemplate.NameColor, Color.White }, colours);
        Assert.Equal(new[] { true, false, false, false, false, false }, items.Select(Selected));
        Assert.Equal("5 / 200", menu.numText.Text);
        // The pure blue of the rarest maps sits on a light plate; the light names on a dark one.
        var plates = items.Select(i => i.Find(MapItemTemplate.PlatePath)!.GetComponent<Image>()!.Color).ToList();
        // Index 3 is the rarity 3 map, the only blue name in the list.
        Assert.Equal(plates[0], plates[1]);
        Assert.NotEqual(plates[0], plates[3]);
        Assert.Equal(StageMenu.PlateFor(new Color(0, 0, 255)), plates[3]);
    }

    [Fact]
    public void Choosing_a_map_marks_it_alone_shows_its_detail_and_sets_the_hand_off_and_the_default_clears_both()
    {
        using var home = Home(dm =>
        {
            dm.mapDataList.Add(Map(4, 1, 1, 101));
            dm.mapDataList.Add(Map(9, 2, 3, 102, (201, 7.5f), (202, 6f), (203, 9.94f)));
        });
        var menu = Open(home);
        // These same objects are read again after each click, so the marks have to change in
        // place.
        var items = Items(menu);

        home.Host.Click(items[2]);
        Assert.Equal(1, home.Heard("choice"));
        Assert.Equal(new[] { false, false, true }, items.Select(Selected));
        // Whole and long values are both shown with one decimal: 6 as 6.0 and 9.94 as 9.9.
        Assert.Equal("Increased gem appearance rate 60%\nEnemy life +7.5%\nEnemy power +6.0%\nEnemy speed +9.9%", menu.detailText.Text);
        Assert.Equal(9, home.Dm.mapId);

        home.Host.Click(items[1]);
        Assert.Equal("Increased gem appearance rate 10%", menu.detailText.Text);
        Assert.Equal(4, home.Dm.mapId);

        home.Host.Click(items[0]);
        // The count runs on through the test: one sound for each of the three clicks, the default
        // map's included.
        Assert.Equal(3, home.Heard("choice"));
        Assert.Equal(new[] { true, false, false }, items.Select(Selected));
        Assert.Equal("", menu.detailText.Text);
        Assert.Equal(0, home.Dm.mapId);
    }

    [Fact]
    public void Closing_the_panel_drops_the_choice_and_reopening_starts_again_from_the_default_map_at_the_top()
    {
        // Enough maps for the list to scroll.
        using var home = Home(dm => dm.mapDataList.AddRange(Enumerable.Range(4, 12).Select(id => Map(id, 3, 2, 103, (301, 8f)))));
        var menu = Open(home);
        home.Host.Click(Items(menu)[1]);
        Assert.Equal(4, home.Dm.mapId);

        ((RectTransform)menu.containerTrn).AnchoredPosition = new Vector2(0, 90);
        home.Host.Click(Close);
        Assert.False(home.Mm.stageMenuObj.ActiveSelf);
        Assert.Equal(0, home.Dm.mapId);

        home.Host.Click(MainScene.PlayPath);
        var items = Items(menu);
        // Twelve owned maps, ids 4 to 15, and the default.
        Assert.Equal(13, items.Count);
        Assert.Equal(Enumerable.Range(0, 13).Select(i => i == 0), items.Select(Selected));
        // The list was moved to 90 before closing, so zero here shows that reopening scrolls it
        // back.
        Assert.Equal(Vector2.Zero, ((RectTransform)menu.containerTrn).AnchoredPosition);
        Assert.Equal("", menu.detailText.Text);
        Assert.Equal(0, home.Dm.mapId);
        // Dropping the choice must not use up a map: all twelve are still owned.
        Assert.Equal(12, home.Dm.mapDataList.Count);
    }

    [Fact]
    public void The_map_chosen_here_is_the_battles_and_used_up_and_a_later_battle_from_the_stage_list_plays_the_default()
    {
        using var home = Home(dm =>
        {
            dm.mapDataList.Add(Map(1, 1, 1, 101, (101, 3f)));
            dm.mapDataList.Add(Map(3, 2, 2, 102, (201, 6.5f), (203, 9f)));
        });
        var menu = Open(home);
        // Index 2 is the map with id 3, since the default takes index 0.
        home.Host.Click(Items(menu)[2]);
        home.Host.Click(Start);
        home.Host.Until("the battle loads", () => Scenes.Current == BattleScene.Name, 1.5f);

        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        Assert.Equal((2, 2, 102), (bm.mapData.tearLv, bm.mapData.rare, bm.mapData.masterId));
        Assert.Equal(new[] { (201, 6.5f), (203, 9f) }, bm.mapData.propertyList.Select(p => (p.id, p.value)));
        home.Host.RunFrames(1);
        // The chosen map's masterId also decides which record the enemy spawner works from.
        Assert.Equal(102, SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!.mm!.id);
        // The used map is gone from the saved file while the battle is still running, not only
        // once it ends.
        Assert.Equal(new[] { 1 }, home.Dm.ReadFileList<MapData>("MapData")!.Select(m => m.id));
        Assert.Equal(0, home.Dm.mapId);

        // The map picked up in this run takes the id the used map had.
        bm.getMapList.Add(1);
        bm.MoveMainScene();
        home.Host.Until("the home loads", () => Scenes.Current == MainScene.Name, 1.5f);
        Assert.Equal(new[] { 1, 3 }, home.Dm.mapDataList.Select(m => m.id));

        home.Host.RunSeconds(1.1f);
        var stage1 = HomeFixture.At(MainScene.ListsPath + "/DungeonList/Contents").Transform.GetChild(1).Owner;
        home.Host.Click(stage1.Find("Buttons/Button")!);
        home.Host.Until("the battle loads", () => Scenes.Current == BattleScene.Name, 1.5f);
        // The battle scene has been loaded anew, so the manager is looked up again; the earlier
        // reference belongs to the first battle.
        bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        // Tier 0, rarity 0 and master id 1 are the default map's values.
        Assert.Equal((0, 0, 1), (bm.mapData.tearLv, bm.mapData.rare, bm.mapData.masterId));
        // Playing the default uses up nothing, so both owned maps stay in the file.
        Assert.Equal(new[] { 1, 3 }, home.Dm.ReadFileList<MapData>("MapData")!.Select(m => m.id));
    }
}
