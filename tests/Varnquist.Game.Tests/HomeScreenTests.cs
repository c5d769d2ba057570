/*
 * Drives the home screen in a headless host and checks what it shows, sounds and saves: balances,
 * the notice, play, the list tabs, the release notes and the panels over the home. Tests of the
 * screen build a HomeFixture, whose optional callback prepares the data before the home opens;
 * they then click objects by scene path and read the components back. Popups close and scenes load
 * over simulated time, so RunSeconds or Until stands between such an action and its check. Heard
 * gives a running count of a sound, so a test either knows the total from the start or takes a
 * count just before the click it examines.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class HomeScreenTests
{
    const string Panel = MainScene.PanelPath;
    const string Lists = MainScene.ListsPath;

    [Fact]
    public void The_home_starts_its_music_shows_the_balances_grouped_and_runs_the_clock_again()
    {
        // The pause menu's give-up arrives with the clock stopped.
        using var home = new HomeFixture(dm =>
        {
            dm.userData.coin = 1_234_567;
            dm.userData.gem = 999;
            // Stopped before the home opens, so the 1 asserted below shows that the opening itself
            // sets the clock going.
            Clock.TimeScale = 0f;
        });

        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal("main", AudioManager.Instance!.currentKey);
        Assert.Equal("1,234,567", HomeFixture.Text(Panel + "/Top/Gold/Text_Gold"));
        Assert.Equal("999", HomeFixture.Text(Panel + "/Top/Gem/Text_Gem"));
        Assert.Equal("Version 0.7.0 Release Detailss", home.Mm.infoText.Text);
        Assert.Null(HomeFixture.OpenPopup());

        // A menu that changed the balances asks for them again.
        home.Dm.userData.coin = 1000;
        home.Dm.userData.gem = 0;
        // UpdateGold and UpdateGem read the data when called, so a menu has to change coin or gem
        // first and call them afterwards. A gem count of 0 is written as the digit, not left
        // blank.
        home.Mm.UpdateGold();
        home.Mm.UpdateGem();
        Assert.Equal("1,000", home.Mm.goldText.Text);
        Assert.Equal("0", home.Mm.gemText.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    public void The_devote_entry_waits_for_the_second_death(int deaths, bool shown)
    {
        // The rows 1 and 2 stand on either side of the threshold; 7 shows that the test is "at
        // least two", not "exactly two".
        using var home = new HomeFixture(dm => dm.recordData.playerDieNum = deaths);

        Assert.Equal(shown, home.Mm.devoteMenuObj.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void The_notice_after_the_equipment_reset_shows_once_and_leaves_two_on_disk(int adjustCounter, bool shown)
    {
        using var home = new HomeFixture(dm => dm.userData.adjustCounter = adjustCounter);

        var notice = HomeFixture.OpenPopup();
        Assert.Equal(shown, notice != null);
        // Showing the notice lifts the counter straight to 2, from 0 as well as from 1, while a
        // counter already at 2 or above is left alone: 5 stays 5.
        Assert.Equal(shown ? 2 : adjustCounter, home.Dm.userData.adjustCounter);
        if (notice == null) return;
        // Checked before OK is clicked: the save is made as the notice opens, so a player who
        // quits without answering does not get it again.
        Assert.Equal(2, home.SavedUser().adjustCounter);
        Assert.Equal(1, home.Heard("open_menu"));
        Assert.Equal("Notice", HomeFixture.TextOf(notice, Popup.InfoTitlePath));
        Assert.StartsWith("We have been forced to remove all equipment", HomeFixture.TextOf(notice, Popup.InfoTextPath));
        Assert.False(notice.SceneObject.Find(Popup.CancelPath)!.ActiveSelf);

        home.Host.Click(notice.OkButton.SceneObject);
        home.Host.RunSeconds(0.2f);
        Assert.True(notice.IsDestroyed);
        Assert.Equal(1, home.Heard("yes"));

        // Loads the home a second time over the same data. The counter is now 2, so no popup may
        // come.
        home.Host.LoadScene(MainScene.Name);
        home.Host.RunSeconds(1.1f);
        Assert.Null(HomeFixture.OpenPopup());
    }

    [Fact]
    public void The_notice_and_the_release_notes_follow_the_language_in_use()
    {
        // A counter of 1 makes the notice open, so a single start covers the popup, the info line
        // and a tab label.
        using var home = new HomeFixture(dm => dm.userData.adjustCounter = 1, SystemLanguage.Japanese);

        var notice = HomeFixture.OpenPopup()!;
        Assert.Equal("お知らせ", HomeFixture.TextOf(notice!, Popup.InfoTitlePath));
        Assert.Equal("Version 0.7.0 リリース内容", home.Mm.infoText.Text);
        Assert.Equal("ステージ", home.Tabs.dungeonText.Text);
    }

    [Fact]
    public void Play_goes_straight_into_the_battle_before_maps_are_explained()
    {
        using var home = new HomeFixture();

        home.Host.Click(MainScene.PlayPath);
        // The button is already locked in the frame of the click, while the battle itself may take
        // up to 1.5 s to load.
        Assert.False(home.Mm.playButton.Interactable);
        Assert.Equal(1, home.Heard("yes"));
        home.Host.Until("the battle loads", () => Scenes.Current == BattleScene.Name, 1.5f);
    }

    [Fact]
    public void Once_maps_are_explained_play_only_opens_the_map_choice_whose_start_goes_into_the_battle()
    {
        using var home = new HomeFixture(dm => dm.userData.getMapFlg = true);

        home.Host.Click(MainScene.PlayPath);
        // Longer than the 1.5 s the battle is given to load elsewhere, so still being at home
        // afterwards shows that no load was begun.
        home.Host.RunSeconds(2f);
        Assert.Equal(MainScene.Name, Scenes.Current);
        Assert.True(home.Mm.stageMenuObj.ActiveSelf);
        // Unlike the direct way into the battle, play stays usable here, because the player can
        // still leave the map choice.
        Assert.True(home.Mm.playButton.Interactable);
        // Play's own sound, then the map choice's as it opens.
        Assert.Equal(2, home.Heard("tab"));

        home.Host.Click(Panel + "/StageMenu/Frame/Button_Start");
        home.Host.Until("the battle loads", () => Scenes.Current == BattleScene.Name, 1.5f);
    }

    // The button that shows each list; the stage tab is shown as the home opens, so it is reached from the upgrades.
    public static TheoryData<TabMenu.ListKind, string> ListButtons => new()
    {
        { TabMenu.ListKind.Dungeon, Panel + "/Tabs/Button_Dungeon" },
        { TabMenu.ListKind.Upgrade, Panel + "/Tabs/Button_Upgrade" },
        { TabMenu.ListKind.Shop, Panel + "/Tabs/Button_Shop" },
        { TabMenu.ListKind.Gold, Panel + "/Top/Gold/Button_Gold" },
        { TabMenu.ListKind.Gem, Panel + "/Top/Gem/Button_Gem" },
    };

    [Theory]
    [MemberData(nameof(ListButtons))]
    public void Each_list_button_shows_its_list_alone_from_its_start_and_sets_the_tabs_by_the_table(TabMenu.ListKind list, string button)
    {
        using var home = new HomeFixture();
        var tabs = home.Tabs;
        // Starts from a list other than the one under test, since the tab of the list on show is
        // not interactable. Upgrade starts from the shop, the rest from the upgrades.
        home.Host.Click(list == TabMenu.ListKind.Upgrade ? Panel + "/Tabs/Button_Shop" : Panel + "/Tabs/Button_Upgrade");
        var contents = (RectTransform)tabs.ListObj(list).Find(TabMenu.ContentsName)!.Transform;
        // An arbitrary scrolled position; finding ContentsAt there after the click proves that the
        // click put the list back to its start.
        contents.AnchoredPosition = new Vector2(123, 456);
        // Taken after the preparing click, whose own sound must not be counted.
        int tabSounds = home.Heard("tab");

        home.Host.Click(button);

        Assert.Equal(tabSounds + 1, home.Heard("tab"));
        Assert.Equal(new[] { list }, Enum.GetValues<TabMenu.ListKind>().Where(l => tabs.ListObj(l).ActiveSelf));
        var row = TabMenu.RowFor(list);
        Assert.Equal(row.ContentsAt, contents.AnchoredPosition);
        // The table row is held against literal values too; otherwise a wrong row would pass as
        // long as the screen agreed with it.
        Assert.Equal(list == TabMenu.ListKind.Dungeon ? new Vector2(-536, 0) : Vector2.Zero, row.ContentsAt);
        Assert.Equal((row.GoldEnabled, row.GemEnabled), (tabs.goldBtn.Enabled, tabs.gemBtn.Enabled));
        Assert.Equal((list != TabMenu.ListKind.Gold, list != TabMenu.ListKind.Gem), (row.GoldEnabled, row.GemEnabled));
        // The gold list selects no tab and the gem list counts as the shop. The other three rely
        // on each TabButton value standing one above its ListKind, so renumbering either enum
        // breaks the cast.
        var selected = list switch
        {
            TabMenu.ListKind.Gold => TabMenu.TabButton.None,
            TabMenu.ListKind.Gem => TabMenu.TabButton.Shop,
            _ => (TabMenu.TabButton)((int)list + 1),
        };
        Assert.Equal(selected, row.Selected);
        AssertTab(tabs.dungeonBtn, tabs.dungeonIconImg, tabs.dungeonText, selected == TabMenu.TabButton.Dungeon);
        AssertTab(tabs.upgradeBtn, tabs.upgradeIconImg, tabs.upgradeText, selected == TabMenu.TabButton.Upgrade);
        AssertTab(tabs.shopBtn, tabs.shopIconImg, tabs.shopText, selected == TabMenu.TabButton.Shop);
    }

    /// <summary>
    /// A selected tab is a button that is not interactable, hence its disabled colour. The icon and
    /// the text are separate objects, so both are checked for following the button's colour.
    /// </summary>
    static void AssertTab(Button button, Image icon, UiText text, bool selected)
    {
        Assert.Equal(!selected, button.Interactable);
        var colour = selected ? button.Colors.DisabledColor : button.Colors.NormalColor;
        Assert.Equal((colour, colour), (icon.Color, text.Color));
    }

    [Fact]
    public void A_list_button_that_is_switched_off_takes_no_click()
    {
        using var home = new HomeFixture();
        // Opening the gold list also switches its own button off, so the second click lands on a
        // disabled button and must add no sound.
        home.Host.Click(Panel + "/Top/Gold/Button_Gold");
        int tabSounds = home.Heard("tab");

        home.Host.Click(Panel + "/Top/Gold/Button_Gold");

        Assert.Equal(tabSounds, home.Heard("tab"));
        Assert.True(home.Tabs.goldListObj.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 12, "[Release details(Ver", "- Add The Summon shadow")]
    [InlineData(true, 11, "[リリース内容(Ver", "・影召喚を追加")]
    public void The_release_notes_hold_every_block_of_the_language_newest_first(bool japanese, int blocks, string heading, string newest)
    {
        var notes = ReleaseNotes.Text(japanese);

        // An empty line parts the blocks, so no block may hold one inside it, or the count would
        // rise.
        var parts = notes.Split("\n\n");
        Assert.Equal(blocks, parts.Length);
        Assert.All(parts, p => Assert.StartsWith(heading, p));
        Assert.StartsWith(heading + "0.7.0)]\n" + newest + "\n", notes);
        Assert.EndsWith(japanese ? "・種族にエルフを追加\n" : "- Added elves to the race list.\n", notes);
        // A closing empty line would make the split yield one more, empty, block.
        Assert.False(notes.EndsWith("\n\n"));
        // The 0.3.4 block is in the English notes alone, in line with their 12 blocks against 11.
        Assert.Equal(!japanese, notes.Contains("Ver0.3.4)]"));
    }

    [Fact]
    public void The_release_notes_open_in_the_language_in_use_each_time_they_open()
    {
        using var home = new HomeFixture();

        home.Host.Click(Panel + "/Button_Info");
        var popup = HomeFixture.OpenPopup()!;
        Assert.Equal(1, home.Heard("open_menu"));
        Assert.Equal("Information", HomeFixture.TextOf(popup, Popup.InfoTitlePath));
        Assert.Equal(ReleaseNotes.Text(false), HomeFixture.TextOf(popup, Popup.InfoTextPath));
        Assert.False(popup.SceneObject.Find(Popup.CancelPath)!.ActiveSelf);
        home.Host.RunSeconds(0.6f);
        home.Host.Click(popup.OkButton.SceneObject);
        home.Host.RunSeconds(0.2f);
        Assert.True(popup.IsDestroyed);

        // Switches to Japanese while the home stays loaded. The next opening must fetch its text
        // afresh; the title is "Information" in both languages.
        LocaleDropdown.LocaleSelected(1);
        home.Host.Click(Panel + "/Button_Info");
        popup = HomeFixture.OpenPopup()!;
        Assert.Equal("Information", HomeFixture.TextOf(popup, Popup.InfoTitlePath));
        Assert.Equal(ReleaseNotes.Text(true), HomeFixture.TextOf(popup, Popup.InfoTextPath));
    }

    // Each home button and the panel it opens. The chests' close resumes the music and makes no sound of its own.
    [Theory]
    [InlineData("Button_Equip", "EquipMenu", 1)]
    [InlineData("Button_Charactor", "CharactorMenu", 1)]
    [InlineData("Button_Collection", "CollectionMenu", 1)]
    [InlineData("Button_Mission", "MissionMenu", 1)]
    [InlineData("Button_Daily", "DailyBonus", 1)]
    [InlineData("Button_Devote", "DevoteMenu", 1)]
    [InlineData("Lists/ShopList/Contents/Button_Treasure", "TreasureMenu", 0)]
    public void A_menu_button_opens_its_panel_over_the_home_and_close_puts_it_away(string button, string menu, int closeSounds)
    {
        // Two deaths bring out the devote button, which would otherwise be hidden and could not be
        // clicked; the other rows do not depend on it.
        using var home = new HomeFixture(dm => dm.recordData.playerDieNum = 2);
        // The treasure button lies in the shop list, which has to be shown first. That click
        // sounds too, so the count is taken after it.
        if (button.Contains("ShopList")) home.Host.Click(Panel + "/Tabs/Button_Shop");
        int tabSounds = home.Heard("tab");

        home.Host.Click(Panel + "/" + button);
        var panel = HomeFixture.At(Panel + "/" + menu);
        Assert.Equal(tabSounds + 1, home.Heard("tab"));
        Assert.NotNull(panel.Find(MainScene.BodyPath));
        // The panel takes the touches meant for the home below it.
        Assert.Throws<InvalidOperationException>(() => home.Host.Click(MainScene.PlayPath));

        home.Host.Click(panel.Find(MainScene.ClosePath)!);
        Assert.False(panel.ActiveSelf);
        // One sound for the opening plus the row's closeSounds: two in all for most panels, one
        // for the chests.
        Assert.Equal(tabSounds + 1 + closeSounds, home.Heard("tab"));
        Assert.Equal(MainScene.Name, Scenes.Current);
    }

    [Fact]
    public void The_roulette_waits_switched_off_for_the_advert_that_opens_it()
    {
        using var home = new HomeFixture();

        // The menu is built together with the home and merely inactive, so its body can be found
        // before anything opens it.
        var roulette = HomeFixture.At(Panel).Find("RouletteMenu")!;
        Assert.False(roulette.ActiveSelf);
        Assert.NotNull(roulette.Find(MainScene.BodyPath));
    }
}
