/*
 * Plays the offer to revive after a death, from the game-over button through the confirming popup
 * and the rewarded advert to the revived player, or to the notice that there is no advert. Most
 * tests chain three helpers: Battle starts a fight with a chosen advert outcome, Die kills the
 * player and waits for the buttons, and Confirm presses Revive and then OK. They have to run in
 * that order, since each clicks or changes what the one before put on screen. The others cover a
 * real overlay, the retry of a failed load and an advert that reports too late.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class ReviveOfferTests
{
    const string Revive = "MainObject/Canvas/GameOverButtons/Button_Revive";
    const string Ok = "MainObject/Canvas/Popup/Popup/Buttons/Button_OK";
    const string Cancel = "MainObject/Canvas/Popup/Popup/Buttons/Button_Cancel";
    const string Return = "MainObject/Canvas/GameOverButtons/Button_Return";

    static BattleFixture Battle(AdOutcome outcome = AdOutcome.Ok)
    {
        var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        // The outcome is set before the first frames run, so that the battle's first load already
        // meets it.
        b.Host.Fakes.Adverts.Outcome = outcome;
        b.Host.RunFrames(3);
        return b;
    }

    static void Die(BattleFixture b)
    {
        // The damage is far beyond any health the test player has, and the 1.1 s lets the
        // game-over buttons come up, which the tests click next.
        b.Player.Damage(10_000_000, Vector3.Zero);
        b.Host.RunSeconds(1.1f);
    }

    static void Confirm(BattleFixture b)
    {
        b.Host.Click(Revive);
        // The popup needs this time to open before its OK can be clicked.
        b.Host.RunSeconds(0.6f);
        b.Host.Click(Ok);
    }

    [Fact]
    public void The_reward_revives_half_a_second_later_with_the_clock_stopped_and_clears_the_listed_enemies()
    {
        using var b = Battle();
        // Without enemies at the start, the empty list checked at the end would prove nothing.
        Assert.NotEmpty(b.Spawner.enemyList);
        Die(b);
        Confirm(b);
        Assert.False(b.Bm.reviveButton.Interactable);

        b.Host.Until("the reward is logged", () => b.Host.Log.Contains("報酬獲得！"), 5f);
        // The game clock stands at scale 0 here, so the half second can only be measured in
        // unscaled time.
        float rewarded = Clock.UnscaledTime;
        Assert.Equal(0f, Clock.TimeScale);
        b.Host.Until("the player is revived", () => b.Player.bp.hp > 0, 2f);

        Assert.InRange(Clock.UnscaledTime - rewarded, 0.5f, 0.55f);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Empty(b.Spawner.enemyList);
        Assert.False(b.Player.gameOverButtons.ActiveSelf);
    }

    [Fact]
    public void While_the_advert_shows_a_click_where_the_return_button_lies_banks_nothing_and_the_revive_follows_its_close()
    {
        var adverts = new HouseAdverts(AdOutcome.Ok, countdownSeconds: 2f);
        using var b = new BattleFixture(dm =>
        {
            // Swapped in through the arranging callback, so that the battle is set up with this
            // advert service and not with the host's fake.
            Platform.Adverts = adverts;
            dm.chrDataList[0].rightId = 0;
        });
        b.Host.RunFrames(3);
        // Gives the return button something to bank: had a click reached it, the saved coins would
        // no longer be 0.
        b.Bm.AddCoin(500);
        Die(b);
        var returnButton = SceneObject.FindActive(Return)!;
        var returnAt = UiClicks.ScreenPointOf(returnButton);
        Confirm(b);
        b.Host.Until("the advert shows", () => adverts.Overlay != null, 3f);
        // The scene's own raycast still finds the return button under the advert, so it is the
        // overlay that has to keep the clicks from it.
        Assert.Same(returnButton, EventSystem.Raycast(returnAt));

        b.Host.ClickAt(returnAt);
        b.Host.Until("the close button shows", () => adverts.Overlay!.CanClose, 3f);
        // The same spot is clicked during the countdown and again once closing is allowed; neither
        // may reach the button. Escape then closes the advert, held for one frame so that the
        // press is seen.
        b.Host.ClickAt(returnAt);
        b.Host.Press(Keys.Escape);
        b.Host.RunFrames(1);
        b.Host.Release(Keys.Escape);

        Assert.Null(adverts.Overlay);
        b.Host.Until("the player is revived", () => b.Player.bp.hp > 0, 2f);
        Assert.Equal(0, b.Dm.ReadFile<UserData>()!.coin);
        Assert.Equal(BattleScene.Name, Scenes.Current);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_second_death_finds_the_revive_spent()
    {
        using var b = Battle();
        Die(b);
        Confirm(b);
        b.Host.Until("the player is revived", () => b.Player.bp.hp > 0, 5f);
        b.Host.RunSeconds(0.5f);

        // Ends the protection left from the revive, so that the second blow lands.
        b.Player.invTimeLeft = 0f;
        Die(b);

        Assert.True(b.Player.gameOverButtons.ActiveSelf);
        Assert.False(b.Bm.reviveButton.Interactable);
    }

    [Fact]
    public void Cancel_keeps_the_revive_and_no_advert_shows()
    {
        using var b = Battle();
        Die(b);
        b.Host.Click(Revive);
        b.Host.RunSeconds(0.6f);
        b.Host.Click(Cancel);
        b.Host.RunSeconds(0.5f);

        Assert.True(b.Bm.reviveButton.Interactable);
        Assert.Equal(0, b.Host.Fakes.Adverts.Rewarded[0].ShowCount);
        Assert.Equal(0, b.Player.bp.hp);
    }

    [Fact]
    public void With_no_advert_loaded_the_player_is_told_and_stays_dead()
    {
        using var b = Battle(AdOutcome.FailLoad);
        Die(b);
        Confirm(b);
        b.Host.RunSeconds(0.3f);

        var title = SceneObject.FindActive("MainObject/Canvas/Popup/Popup/Text_Title")!.GetComponent<UiText>()!;
        Assert.Equal("Error", title.Text);
        // The notice opens at the same path as the confirming popup, so the missing Cancel button
        // tells the two apart.
        Assert.False(SceneObject.FindActive(Cancel) != null);
        b.Host.RunSeconds(0.6f);
        b.Host.Click(Ok);
        b.Host.RunSeconds(0.3f);

        Assert.Null(SceneObject.FindActive("MainObject/Canvas/Popup"));
        Assert.Equal(0, b.Player.bp.hp);
        // The button stays greyed after the failed attempt, unlike after Cancel.
        Assert.False(b.Bm.reviveButton.Interactable);
    }

    [Fact]
    public void A_failed_load_retries_every_three_seconds_of_game_time_until_online()
    {
        var b = new BattleFixture(dm => dm.chrDataList[0].rightId = 0);
        using var _ = b;
        b.Host.Fakes.Adverts.Outcome = AdOutcome.FailLoad;
        b.Host.Fakes.Network.IsInternetReachable = false;
        // Short frames keep the three-second steps close to their exact times.
        b.Host.FrameDelta = 0.02f;
        b.Host.RunFrames(2);
        var ad = b.Host.Fakes.Adverts.Rewarded[0];
        Assert.Contains("Load失敗", b.Host.Log);

        // 7 s spans two retry times, yet the count stays at the first load, because nothing is
        // loaded while offline.
        b.Host.RunSeconds(7f);
        Assert.Equal(1, ad.LoadCount);

        b.Host.Fakes.Network.IsInternetReachable = true;
        b.Host.Fakes.Adverts.Outcome = AdOutcome.Ok;
        // 3.1 s holds one full interval wherever the retry timer stands, so one more load is due;
        // once it succeeds, 6 s more bring none.
        b.Host.RunSeconds(3.1f);
        Assert.Equal(2, ad.LoadCount);
        b.Host.RunSeconds(6f);
        Assert.Equal(2, ad.LoadCount);
    }

    [Fact]
    public void An_advert_that_reports_after_the_battle_has_gone_reaches_nothing()
    {
        using var b = Battle();
        var ad = b.Host.Fakes.Adverts.Rewarded[0];
        b.Host.LoadScene(MainManager.SceneName);
        b.Host.RunFrames(2);
        // The battle's own load succeeded, so the log has no failure yet. Failing the advert again
        // now would write one if the departed battle still listened.
        b.Host.Fakes.Adverts.Outcome = AdOutcome.FailLoad;

        ad.Load();
        b.Host.RunFrames(3);

        Assert.DoesNotContain("Load失敗", b.Host.Log);
    }
}
