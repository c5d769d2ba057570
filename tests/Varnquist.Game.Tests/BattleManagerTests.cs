/*
 * Checks a battle run from scene load to the way back home: starting weapon, race extras, run
 * clock, coins and gems, chosen map and banking. A test passes its record changes to Battle, which
 * applies them before the real scene loads, because the weapon, race, glow and map are settled
 * from those records during loading. The test then moves the virtual clock or calls the run
 * controller, and reads back its fields, the screen texts, the saved files or the scene that was
 * loaded. Scene registrations, the time scale and the recording directory are shared state, so
 * they are set at the point in a test where they must start to count.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class BattleManagerTests
{
    /// <summary>
    /// Empties the first character's right hand before the test's own arrangement runs, so a test
    /// that wants a weapon can still set one and the others start with none.
    /// </summary>
    static BattleFixture Battle(Action<DataManager>? arrange = null) => new(dm =>
    {
        dm.chrDataList[0].rightId = 0;
        arrange?.Invoke(dm);
    });

    /// <summary>Equips the human with one right-hand item of the kind and picture.</summary>
    static Action<DataManager> RightHand(int kbn, string imgName) => dm =>
    {
        // The record's id and the character's rightId must match, since the item is looked up
        // through that id; 50 serves here as an arbitrary shared number.
        dm.equipDataList.Add(new EquipData { id = 50, kbn = kbn, imgName = imgName });
        dm.chrDataList[0].rightId = 50;
    };

    /// <summary>
    /// The number in the picture's name picks the skill together with the kind: 17 of kind 1 gives
    /// skill 5, while 11 of kind 2 gives skill 9. The folder is not needed, as "equip (2)" shows.
    /// An unknown number, a missing number and kind 3 fall back to skill 1.
    /// </summary>
    [Theory]
    [InlineData(1, "Right/equip (1)", 2)]
    [InlineData(1, "Right/equip (17)", 5)]
    [InlineData(2, "Both/equip (11)", 9)]
    [InlineData(2, "Both/equip (5)", 5)]
    [InlineData(1, "Right/equip (999)", 1)]
    [InlineData(1, "Right/", 1)]
    [InlineData(1, "equip (2)", 2)]
    [InlineData(3, "Right/equip (104)", 1)]
    public void The_right_hand_picture_picks_the_starting_weapon(int kbn, string imgName, int skillId)
    {
        using var b = Battle(RightHand(kbn, imgName));

        Assert.Equal(new[] { (skillId, 1) }, b.Bm.skillDataList.Select(s => (s.Id, s.lv)));
        // Skill ids count from one and the objects from zero, so skill 9 must light index 8 and
        // leave the other eleven dark.
        Assert.Equal(new[] { skillId - 1 }, Enumerable.Range(0, 12).Where(i => b.Bm.skillObjList[i].ActiveSelf));
    }

    [Fact]
    public void No_item_starts_with_the_punch_shown_in_the_first_slot_only()
    {
        using var b = Battle();
        b.Host.RunFrames(1);
        var slots = b.Bm.getContainerScript.skillObjList;

        Assert.Equal(new[] { 1 }, b.Bm.skillDataList.Select(s => s.Id));
        Assert.True(slots[0].Find("Image")!.GetComponent<Image>()!.Enabled);
        Assert.Equal("1", slots[0].Find("LvBg/LvText")!.GetComponent<UiText>()!.Text);
        // Either part being on fails the check, so an unused slot must hide both its picture and
        // its level badge.
        Assert.All(slots.Skip(1), s => Assert.False(s.Find("Image")!.GetComponent<Image>()!.Enabled || s.Find("LvBg")!.GetComponent<Image>()!.Enabled));
    }

    /// <summary>
    /// A glow option of null, meaning never chosen, counts as on; an explicit false turns it off.
    /// Race 2 alone among these rows has the arrows.
    /// </summary>
    [Theory]
    [InlineData(1, false, null, true)]
    [InlineData(2, true, false, false)]
    [InlineData(3, false, true, true)]
    public void The_elf_brings_mini_arrows_and_the_glow_follows_its_option(int race, bool arrows, bool? glowOption, bool glow)
    {
        using var b = Battle(dm => { dm.userData.raceId = race; dm.optionData.glowEffect = glowOption; });
        Assert.Equal(arrows, b.Bm.miniArrowObj.ActiveSelf);
        Assert.Equal(glow, b.Bm.ppv.Enabled);
    }

    [Fact]
    public void The_clock_passes_one_threshold_a_step_and_shows_whole_seconds()
    {
        using var b = Battle();
        var bm = b.Bm;
        b.RunSteps(1);
        Assert.Equal("00:00", bm.timerText.Text);

        // With the step before, this makes 481 steps of 0.02 s, or 9.62 s: the text drops the
        // fraction, and the 10 s threshold is still ahead.
        b.RunSteps(480);
        Assert.Equal((0, "00:09"), (bm.stageLv, bm.timerText.Text));
        // Exactly 10 s is not past the first threshold; the next step is.
        bm.time = 10f;
        // Advancing by zero runs the threshold check and redraws the text without moving the time
        // off exactly 10 s.
        bm.AdvanceTime(0f);
        Assert.Equal((0, "00:10"), (bm.stageLv, bm.timerText.Text));
        b.RunSteps(1);
        Assert.Equal(1, bm.stageLv);

        // Skipping ahead: the thresholds behind come one step at a time.
        bm.time = 200f;
        // The level is 1 here, and 200 s lies beyond the next seven thresholds, so seven steps
        // bring it to 8. The extra step afterwards shows that no ninth threshold is behind yet;
        // the eight steps add just 0.16 s, so the text stays at 03:20.
        for (int i = 2; i <= 8; i++)
        {
            b.RunSteps(1);
            Assert.Equal(i, bm.stageLv);
        }
        b.RunSteps(1);
        Assert.Equal(8, bm.stageLv);
        Assert.Equal("03:20", bm.timerText.Text);
        // Minutes are not carried into hours, so 6000 s reads as 100 minutes, and 59.99 s is cut
        // down rather than rounded up to a minute.
        Assert.Equal("100:00", BattleManager.ClockText(6000f));
        Assert.Equal("00:59", BattleManager.ClockText(59.99f));
    }

    [Fact]
    public void At_fifteen_minutes_every_listed_enemy_dies_once_and_the_run_goes_on()
    {
        using var b = Battle();
        var bm = b.Bm;
        var spawner = b.Spawner;
        // Only the enemies placed here: the waves would refill the list.
        spawner.Enabled = false;
        EnemyScript Enemy() => new SceneObject("Enemy") { Tag = "Enemy" }.Add(new EnemyScript { hp = 10 });
        // Kept in a local because the kill empties the list, and its hit points could not be
        // reached through the list afterwards.
        var first = Enemy();
        spawner.enemyList.Add(first);
        spawner.enemyList.Add(Enemy());
        // One step of 0.02 s carries this to 900.01 s, just past the fifteen-minute mark.
        bm.time = 899.99f;

        b.RunSteps(1);
        Assert.True(bm.clearFlg);
        Assert.Empty(spawner.enemyList);
        Assert.Equal(0, first.hp);
        Assert.Equal("15:00", bm.timerText.Text);

        var late = Enemy();
        spawner.enemyList.Add(late);
        // The time is again past the mark, but clearFlg is already set, so five more steps must
        // leave the newcomer's 10 hit points alone.
        bm.time = 900.2f;
        b.RunSteps(5);
        Assert.Equal(10, late.hp);
        Assert.Single(spawner.enemyList);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234, "1,234")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-5, "-5")]
    public void Coins_and_gems_show_their_totals_grouped_by_three(int value, string shown)
    {
        using var b = Battle();
        b.Bm.AddCoin(value);
        b.Bm.AddGem(value);
        // Adding zero must leave the totals and their texts as they are. The -5 row shows that a
        // negative amount is taken as given and not held at zero.
        b.Bm.AddCoin(0);
        Assert.Equal((shown, shown, value), (b.Bm.coinText.Text, b.Bm.gemText.Text, b.Bm.Coin));
    }

    [Fact]
    public void The_chosen_map_is_used_up_when_the_battle_starts_the_choice_with_it_and_a_restart_plays_the_default_map()
    {
        using var b = Battle(dm =>
        {
            dm.mapDataList.Add(new MapData { id = 3, tearLv = 4, rare = 2, masterId = 103, propertyList = { new() { id = 7, value = 12.5f } } });
            dm.mapDataList.Add(new MapData { id = 5, tearLv = 1, rare = 1, masterId = 101 });
            dm.mapId = 3;
        });
        var map = b.Bm.mapData;
        // The run's map keeps the tier, rarity and master id of the chosen record, but its own id
        // reads 0 because it no longer stands for a saved one.
        Assert.Equal((0, 4, 2, 103), (map.id, map.tearLv, map.rare, map.masterId));
        Assert.Equal(new[] { (7, 12.5f) }, map.propertyList.Select(p => (p.id, p.value)));
        Assert.Equal(new[] { 5 }, b.Dm.mapDataList.Select(m => m.id));
        // The file is read back right after loading: the map is spent on entering the battle, not
        // on returning from it.
        Assert.Equal(new[] { 5 }, b.Dm.ReadFileList<MapData>("MapData")!.Select(m => m.id));
        Assert.Equal(0, b.Dm.mapId);

        // Installed after the first load, so its list holds just what the second load writes. With
        // mapId back at 0, that load takes master map 1 at tier 0 and has nothing to save.
        var disk = RecordingDataDirectory.Install();
        b.Host.LoadScene(BattleScene.Name);
        Assert.Equal((0, 0, 1), (b.Bm.mapData.tearLv, b.Bm.mapData.rare, b.Bm.mapData.masterId));
        Assert.Empty(b.Bm.mapData.propertyList);
        Assert.Empty(disk.Writes);
    }

    [Fact]
    public void A_chosen_map_whose_map_the_game_lacks_is_used_up_with_its_boosts_over_the_default_maps_waves()
    {
        using var b = Battle(dm =>
        {
            dm.mapDataList.Add(new MapData { id = 2, tearLv = 3, rare = 1, masterId = 555, propertyList = { new() { id = 301, value = 9f } } });
            dm.mapId = 2;
        });
        b.Host.RunFrames(1);

        // Only the master id is replaced, 555 by 1; tier 3 and the boost 301 stay with the run.
        Assert.Equal((3, 1, 1), (b.Bm.mapData.tearLv, b.Bm.mapData.rare, b.Bm.mapData.masterId));
        Assert.Equal(new[] { 301 }, b.Bm.mapData.propertyList.Select(p => p.id));
        Assert.Empty(b.Dm.ReadFileList<MapData>("MapData")!);
        Assert.Equal(1, SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!.mm!.id);
        Assert.Contains(b.Host.Log, l => l.Contains("map 555"));
    }

    /// <summary>
    /// Fewer than three deaths lead to reincarnation whatever the maps. From the third on, that
    /// needs a saved map and a map hint not yet seen; otherwise the way leads home.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, "ReincarnationScene")]
    [InlineData(2, true, true, "ReincarnationScene")]
    [InlineData(3, true, false, "ReincarnationScene")]
    [InlineData(3, false, false, "MainScene")]
    [InlineData(3, true, true, "MainScene")]
    public void Returning_banks_the_run_saves_three_files_and_routes_by_deaths_and_maps(int deaths, bool savedMap, bool mapHintSeen, string next)
    {
        using var b = Battle(dm =>
        {
            dm.userData.coin = 100;
            dm.userData.getMapFlg = mapHintSeen;
            if (savedMap) dm.mapDataList.Add(new MapData { id = 4, masterId = 101 });
        });
        var loaded = new List<string>();
        // These stand in for the real scenes and just note their names, so the route and the
        // number of loads can be read from the list.
        Scenes.Register("ReincarnationScene", () => loaded.Add("ReincarnationScene"));
        Scenes.Register("MainScene", () => loaded.Add("MainScene"));
        b.Dm.recordData.playerDieNum = deaths;
        b.Bm.AddCoin(250);
        b.Bm.AddGem(3);
        b.Host.RunFrames(1);
        var disk = RecordingDataDirectory.Install();

        b.Bm.MoveMainScene();
        // The repeated call must do nothing: 100 + 250 gives 350 coins rather than 600, three
        // files are written rather than six, and one scene loads.
        b.Bm.MoveMainScene();

        Assert.Equal((350, 3), (b.Dm.userData.coin, b.Dm.userData.gem));
        Assert.Equal(new[] { "MapData.dat", "UserData.dat", "RecordData.dat" }, disk.Writes);
        Assert.Equal(deaths, b.Dm.ReadFile<RecordData>()!.playerDieNum);
        Assert.Empty(loaded);

        // With game time stopped, the load can come only if the wait before it runs on real time.
        // The time scale must also be back at 1 for the next scene.
        Clock.TimeScale = 0f;
        b.Host.RunSeconds(1.1f);
        Assert.Equal(new[] { next }, loaded);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Maps_picked_up_get_ids_after_the_highest_saved_one()
    {
        using var b = Battle(dm =>
        {
            dm.mapDataList.Add(new MapData { id = 3, masterId = 101 });
            dm.mapDataList.Add(new MapData { id = 7, masterId = 101 });
        });
        Scenes.Register("ReincarnationScene", () => { });
        // The entries are the tiers of the maps picked up, in order. The highest saved id is 7,
        // and the new ones get 9 and 10, so 8 stays unused.
        b.Bm.getMapList.AddRange(new[] { 1, 5 });

        b.Bm.MoveMainScene();

        Assert.Equal(new[] { (3, 0), (7, 0), (9, 1), (10, 5) }, b.Dm.mapDataList.Select(m => (m.id, m.tearLv)));
        Assert.Equal(4, b.Dm.ReadFileList<MapData>("MapData")!.Count);
    }

    [Fact]
    public void A_second_click_on_the_return_button_during_the_fade_banks_nothing_more()
    {
        using var b = Battle();
        Scenes.Register("ReincarnationScene", () => { });
        b.Bm.AddCoin(40);
        // Shown by hand, so the return button can be pressed without playing out a death.
        b.Player.gameOverButtons.SetActive(true);
        b.Host.RunFrames(1);

        b.Host.Click("MainObject/Canvas/GameOverButtons/Button_Return");
        // Sent to the button's place on the screen while the return is already under way; a second
        // banking would make 80 coins of the 40.
        b.Host.ClickAt(UiClicks.ScreenPointOf(SceneObject.FindActive("MainObject/Canvas/GameOverButtons/Button_Return")!));

        Assert.Equal(40, b.Dm.userData.coin);
    }
}
