/*
 * Sends key taps and clicks through the headless host and checks which layer of the screen answers
 * them. The battle tests start from Battle and watch the pause menu and Clock.TimeScale. The home
 * tests use HomeFixture, open a menu, popup or list by clicking its button, and then check that
 * one key press affects the topmost layer and leaves the one below alone. Popups open and close
 * over time, so the tests run the clock for Popup's own durations before they look at the result.
 */
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>Esc and Enter through the real input queue, in the battle and at home, as a desktop player uses them.</summary>
public sealed class EscAndEnterTests
{
    const string Menu = "MainObject/Canvas/PauseMenu";
    const string Panel = MainScene.PanelPath;

    static BattleFixture Battle()
    {
        // Right item id 0 means an empty slot, so the first character enters the battle without
        // that item. The two frames run before any test sends a key.
        var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        b.Host.RunFrames(2);
        return b;
    }

    [Fact]
    public void Esc_pauses_the_battle_and_a_second_Esc_continues_it()
    {
        using var b = Battle();

        b.Host.Tap(Keys.Escape);
        Assert.NotNull(SceneObject.FindActive(Menu));
        Assert.Equal(0f, Clock.TimeScale);
        // The battle's own time is noted after the pause and must be unchanged a second later,
        // which shows that the battle stands still and not just that the menu is visible.
        float time = b.Bm.time;
        b.Host.RunSeconds(1f);
        Assert.Equal(time, b.Bm.time);

        b.Host.Tap(Keys.Escape);
        Assert.Null(SceneObject.FindActive(Menu));
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Theory]
    [InlineData("level-up")]
    [InlineData("chest")]
    [InlineData("game over")]
    public void Esc_does_nothing_while_a_level_up_a_chest_or_the_game_over_stands(string standing)
    {
        using var b = Battle();
        var p = b.Player;
        switch (standing)
        {
            case "level-up": p.lvPopupObj.SetActive(true); break;
            case "chest": p.treasurePopupObj.SetActive(true); break;
            // The game over is reached by a real blow far above any health, while the other two
            // cases just switch their popup on.
            default: p.Damage(10_000_000, Microsoft.Xna.Framework.Vector3.Zero); break;
        }
        // The clock is stopped by hand in all three cases, so a time scale of 0 at the end means
        // that neither key set it going again.
        Clock.TimeScale = 0f;
        b.Host.RunSeconds(1.2f);

        b.Host.Tap(Keys.Escape);
        b.Host.Tap(Keys.Enter);

        Assert.Null(SceneObject.FindActive(Menu));
        Assert.Equal(0f, Clock.TimeScale);
        // The popup that was standing must still be there and the other must not have appeared. In
        // the game over case both are expected to be off.
        Assert.Equal(standing == "level-up", p.lvPopupObj.ActiveSelf);
        Assert.Equal(standing == "chest", p.treasurePopupObj.ActiveSelf);
    }

    [Fact]
    public void Esc_does_nothing_once_restart_has_locked_the_pause_menu()
    {
        using var b = Battle();
        b.Host.Tap(Keys.Escape);
        b.Host.Click(Menu + "/Button_Pause_Restart");

        b.Host.Tap(Keys.Escape);

        // Without the lock this second Esc would continue the battle, hiding the menu and setting
        // the time scale back to 1.
        Assert.NotNull(SceneObject.FindActive(Menu));
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Theory]
    [InlineData("Button_Equip", "EquipMenu")]
    [InlineData("Button_Charactor", "CharactorMenu")]
    [InlineData("Button_Collection", "CollectionMenu")]
    [InlineData("Button_Mission", "MissionMenu")]
    [InlineData("Button_Daily", "DailyBonus")]
    [InlineData("Button_Devote", "DevoteMenu")]
    [InlineData("Lists/ShopList/Contents/Button_Treasure", "TreasureMenu")]
    [InlineData("Top/Button_Setting", "Setting")]
    public void Esc_closes_the_menu_on_top_as_its_close_button_does(string button, string menu)
    {
        using var home = new HomeFixture(dm => dm.recordData.playerDieNum = 2);
        // The treasure button sits in the shop list, so the shop tab has to be opened before it
        // can be clicked.
        if (button.Contains("ShopList")) home.Host.Click(Panel + "/Tabs/Button_Shop");
        home.Host.Click(Panel + "/" + button);
        // The panel is fetched while it is open and kept, so its ActiveSelf can still be read
        // after Esc has closed it.
        var panel = HomeFixture.At(Panel + "/" + menu);
        home.Host.RunFrames(2);

        home.Host.Tap(Keys.Escape);

        Assert.False(panel.ActiveSelf);
        Assert.Equal(MainScene.Name, Scenes.Current);
        // Nothing else is open: a further Esc changes nothing.
        home.Host.Tap(Keys.Escape);
        Assert.Equal(MainScene.Name, Scenes.Current);
    }

    /// <summary>The popup a button of the settings panel opens (the panel opened first when it is not), unfolded.</summary>
    static Popup FromSettings(HomeFixture home, string button)
    {
        // The settings may still be open from an earlier call, as after a cancelled question. Then
        // only the inner button is clicked.
        if (SceneObject.FindActive(MainScene.SettingPath) == null) home.Host.Click(Panel + "/Top/Button_Setting");
        home.Host.Click(MainScene.SettingPath + "/Frame/" + button);
        home.Host.RunSeconds(Popup.PanelOpenSeconds);
        return HomeFixture.OpenPopup()!;
    }

    [Fact]
    public void Esc_cancels_the_question_over_a_menu_before_it_closes_the_menu_and_Enter_answers_OK()
    {
        using var home = new HomeFixture();
        var question = FromSettings(home, "Button_BugReport");

        home.Host.Tap(Keys.Escape);
        // Twice the closing time leaves room for the popup to be destroyed as well as folded.
        home.Host.RunSeconds(Popup.CloseSeconds * 2);
        Assert.True(question.IsDestroyed);
        Assert.True(HomeFixture.At(MainScene.SettingPath).ActiveSelf);
        // Cancelling must not carry out what the question asks: no link is opened until Enter
        // answers the second one.
        Assert.Empty(home.Host.Fakes.Links.Opened);

        question = FromSettings(home, "Button_BugReport");
        home.Host.Tap(Keys.Enter);
        Assert.Single(home.Host.Fakes.Links.Opened);
        Assert.True(question.IsDestroyed);

        home.Host.Tap(Keys.Escape);
        Assert.Null(SceneObject.FindActive(MainScene.SettingPath));
    }

    [Fact]
    public void Esc_puts_an_open_drop_down_list_away_before_it_closes_the_settings()
    {
        using var home = new HomeFixture();
        home.Host.Click(Panel + "/Top/Button_Setting");
        home.Host.Click(MainScene.SettingPath + "/Frame/Dropdown_Language");
        // The open list hangs under the main canvas and not under the settings panel, so it is
        // looked up there.
        Assert.NotNull(SceneObject.FindActive(MainManager.CanvasPath + "/Dropdown List"));

        home.Host.Tap(Keys.Escape);
        Assert.Null(SceneObject.FindActive(MainManager.CanvasPath + "/Dropdown List"));
        Assert.True(HomeFixture.At(MainScene.SettingPath).ActiveSelf);
        // Putting the list away chooses no entry, so the language stays as it was.
        Assert.False(LocaleRule.IsJapanese);

        home.Host.Tap(Keys.Escape);
        Assert.Null(SceneObject.FindActive(MainScene.SettingPath));
    }

    [Fact]
    public void A_notice_has_no_cancel_for_Esc_and_Enter_presses_its_OK()
    {
        using var home = new HomeFixture();
        var credits = FromSettings(home, "Button_Credit");

        // The credits cover the settings, so Esc reaches neither.
        home.Host.Tap(Keys.Escape);
        home.Host.RunSeconds(Popup.CloseSeconds * 2);
        // A notice that ignores Esc must also keep it from the settings below, so both are checked
        // after the wait.
        Assert.False(credits.IsClosing);
        Assert.True(HomeFixture.At(MainScene.SettingPath).ActiveSelf);

        home.Host.Tap(Keys.Enter);
        home.Host.RunSeconds(Popup.CloseSeconds * 2);
        Assert.True(credits.IsDestroyed);
        Assert.True(HomeFixture.At(MainScene.SettingPath).ActiveSelf);
    }

    [Fact]
    public void Enter_answers_a_purchase_question_with_OK_and_the_purchase_is_saved()
    {
        // The coins are set while the fixture is being built, so the home screen starts with
        // enough for the upgrade.
        using var home = new HomeFixture(dm => dm.userData.coin = 10_000);
        home.Host.Click(Panel + "/Tabs/Button_Upgrade");
        home.Host.Click(MainScene.UpgradeListPath + "/Contents/Power/Button");
        home.Host.RunSeconds(Popup.PanelOpenSeconds);
        // Read with the question already open, so the drop checked below can only come from the
        // Enter that answers it.
        int coins = home.Dm.userData.coin;

        home.Host.Tap(Keys.Enter);
        home.Host.RunSeconds(Popup.CloseSeconds * 2);

        Assert.True(home.Dm.userData.coin < coins);
        // The saved user must agree with the one in memory, so the purchase is stored without any
        // further action.
        Assert.Equal(home.Dm.userData.coin, home.SavedUser().coin);
    }
}
