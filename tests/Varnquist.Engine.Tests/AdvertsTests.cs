/*
 * Drives rewarded adverts and banners through a HeadlessHost and checks which events they raise,
 * in what order and on which frame. Watch turns an advert's events into "name@frame" strings, so
 * one list comparison covers both order and timing. LoadedHouseAdvert builds on it to hand a test
 * a house advert that is ready to show. The code under test reaches the host through static state
 * (Platform, Clock, Screen), so every test makes its host before it touches an advert. The last
 * two tests cover the outcome setting and the wording in two languages.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class AdvertsTests
{
    /// <summary>Every event of one rewarded advert as "name@frame", checked to arrive on the test's own thread.</summary>
    static List<string> Watch(IRewardedAd ad)
    {
        // Taken when the handlers are attached; an event raised from a worker thread would then
        // fail the assertion inside Add.
        int thread = Environment.CurrentManagedThreadId;
        var seen = new List<string>();
        void Add(string name)
        {
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            seen.Add($"{name}@{Clock.FrameCount}");
        }
        ad.Loaded += (_, _) => Add("loaded");
        ad.FailedToLoad += (_, _) => Add("failed-to-load");
        ad.FailedToShow += (_, _) => Add("failed-to-show");
        ad.EarnedReward += (_, _) => Add("earned");
        ad.Closed += (_, _) => Add("closed");
        return seen;
    }

    /// <summary>House adverts with a 3-second countdown, installed, and one rewarded advert loaded.</summary>
    static (HouseAdverts, IRewardedAd, List<string>) LoadedHouseAdvert(HeadlessHost host, AdOutcome outcome)
    {
        // The outcome is fixed when the house is made, so a test picks it here and not between
        // Load and Show.
        var house = new HouseAdverts(outcome, countdownSeconds: 3f);
        Platform.Adverts = house;
        var ad = house.CreateRewarded("unit");
        var seen = Watch(ad);
        ad.Load();
        // Load reports on a later frame. On a fresh host this one frame brings the count to 1,
        // which is why the lists of the callers begin with "loaded@1".
        host.RunFrames(1);
        return (house, ad, seen);
    }

    /// <summary>
    /// Load is called on frame 1 and answers on frame 2; Show is called on frame 3 and answers on
    /// frame 4. A failed load still lets Show be called, and that gives failed-to-show.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Ok, new[] { "loaded@2", "earned@4", "closed@4" })]
    [InlineData(AdOutcome.FailLoad, new[] { "failed-to-load@2", "failed-to-show@4" })]
    [InlineData(AdOutcome.FailShow, new[] { "loaded@2", "failed-to-show@4" })]
    [InlineData(AdOutcome.CloseEarly, new[] { "loaded@2", "closed@4" })]
    public void The_scripted_fake_raises_each_outcome_in_order_on_later_frames(AdOutcome outcome, string[] expected)
    {
        using var host = new HeadlessHost();
        host.Fakes.Adverts.Outcome = outcome;
        host.RunFrames(1);
        var ad = Platform.Adverts.CreateRewarded("unit");
        var seen = Watch(ad);

        ad.Load();
        // Two frames, one more than the answer needs, so that a second or late event would show up
        // in the list.
        host.RunFrames(2);
        ad.Show();
        host.RunFrames(2);

        Assert.Equal(expected, seen);
        // Holds for all four outcomes: a shown advert is used up, and one that failed to load
        // never was ready.
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void The_house_advert_counts_down_on_unscaled_time_then_earns_before_it_closes()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (house, ad, seen) = LoadedHouseAdvert(host, AdOutcome.Ok);
        Assert.True(ad.IsLoaded());
        // Read as the window reads it: through the overlay state, not the house type.
        IAdvertOverlayState shown = house;

        // With the game clock stopped, only a countdown on unscaled time can move on.
        Clock.TimeScale = 0f;
        ad.Show();
        Assert.NotNull(shown.Overlay);
        host.RunFrames(10);
        // Ten frames of 0.1 s have used one of the three seconds, so 2 is shown.
        Assert.Equal(2, shown.Overlay!.CountdownShown);
        Assert.False(shown.Overlay.CanClose);
        // Escape must not close the advert during the countdown. The frame it is held for counts
        // too: 10 + 1 + 18 makes 29 frames, or 2.9 s, and the next frame reaches 3 s.
        host.Press(Keys.Escape);
        host.RunFrames(1);
        host.Release(Keys.Escape);
        Assert.NotNull(shown.Overlay);

        host.RunFrames(18);
        Assert.False(shown.Overlay!.CanClose);
        host.RunFrames(1);
        Assert.True(shown.Overlay!.CanClose);
        Assert.True(shown.Overlay.RewardDue);
        // The reward is due but not yet given: earned is raised only when the advert closes.
        Assert.Equal(["loaded@1"], seen);

        // The button is drawn where the overlay says, and a click there closes it.
        var button = shown.Overlay.CloseButton(Screen.Width, Screen.Height);
        // The press alone closes it, with no release. One loading frame, 30 of countdown and this
        // one make frame 32, where both events fall, earned first.
        host.PointerDown(button.Center.X, button.Center.Y);
        host.RunFrames(1);

        Assert.Null(shown.Overlay);
        Assert.Equal(["loaded@1", "earned@32", "closed@32"], seen);
    }

    [Fact]
    public void The_house_advert_takes_every_click_and_key_and_only_its_close_button_acts()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (house, ad, seen) = LoadedHouseAdvert(host, AdOutcome.Ok);
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        // The button's place follows from the screen size alone, so it can be asked for before any
        // advert is shown.
        var close = HouseAdvertOverlay.CloseButton(Screen.Width, Screen.Height);
        // One button in the middle, one right under the close button.
        var (middle, _) = UiFixture.Button("Middle", canvas.SceneObject, new Vector2(300, 200), Vector2.Zero, log);
        var (corner, _) = UiFixture.Button("Corner", canvas.SceneObject, new Vector2(400, 400), new Vector2(340, 700), log);
        // Makes sure the corner button would get a click at this point. Without this check the
        // empty log below could merely mean that the button lay elsewhere.
        Assert.Same(corner.Owner, EventSystem.Raycast(close.Center.ToVector2()));

        ad.Show();
        host.ClickAt(UiFixture.Centre(middle));
        host.RunSeconds(3f);
        Assert.True(house.Overlay!.CanClose);
        // The countdown is over, yet a click beside the close button must neither close the advert
        // nor reach the game.
        host.ClickAt(UiFixture.Centre(middle));
        host.ClickAt(close.Center.ToVector2());

        Assert.Null(house.Overlay);
        Assert.Contains("closed@", seen[^1]);
        Assert.Empty(log);
        // With the advert gone the same click reaches the button again, so it was the advert that
        // held it back.
        host.ClickAt(UiFixture.Centre(middle));
        Assert.Equal(["Middle"], log);
    }

    [Fact]
    public void Closing_the_house_advert_early_gives_no_reward_and_the_advert_must_be_loaded_again()
    {
        using var host = new HeadlessHost();
        var (house, ad, seen) = LoadedHouseAdvert(host, AdOutcome.CloseEarly);
        ad.Show();
        // This outcome can be closed at once, with none of the 3 seconds run.
        Assert.True(house.Overlay!.CanClose);

        Assert.True(house.PressClose());
        // No frame has run since the load, so closed carries frame 1: PressClose raises it before
        // it returns.
        Assert.Equal(["loaded@1", "closed@1"], seen);

        // Shown again without a new Load, the advert fails on the next frame and opens no overlay.
        ad.Show();
        host.RunFrames(1);
        Assert.Equal("failed-to-show@2", seen[^1]);
        Assert.Null(house.Overlay);
    }

    [Theory]
    [InlineData(AdOutcome.Ok, "loaded")]
    [InlineData(AdOutcome.FailLoad, "failed-to-load: No fill")]
    public void The_banner_loads_on_a_later_frame_and_shows_as_a_strip(AdOutcome outcome, string expected)
    {
        using var host = new HeadlessHost();
        var house = new HouseAdverts(outcome);
        var banner = house.CreateBanner("banner");
        var seen = new List<string>();
        banner.Loaded += (_, _) => seen.Add("loaded");
        banner.FailedToLoad += (_, e) => seen.Add("failed-to-load: " + e.Error.Message);

        banner.Load();
        // Nothing may be raised from inside Load itself, or a caller that subscribes just after it
        // would miss the event.
        Assert.Empty(seen);
        host.RunFrames(1);

        Assert.StartsWith(expected, Assert.Single(seen));
        // The strip is visible exactly when the load succeeded; a failed banner leaves nothing to
        // draw, so the size checks below are skipped for it.
        Assert.Equal(outcome == AdOutcome.Ok, ((IAdvertOverlayState)house).VisibleBanner == banner);
        if (outcome != AdOutcome.Ok) return;
        Assert.Equal(Screen.Width, banner.WidthInPixels);
        Assert.InRange(banner.HeightInPixels, 32f, 90f);
        banner.Hide();
        Assert.Null(house.VisibleBanner);
    }

    /// <summary>
    /// Case and surrounding spaces do not matter, and a missing or unknown value falls back to Ok.
    /// </summary>
    [Theory]
    [InlineData(null, AdOutcome.Ok)]
    [InlineData("fail-load", AdOutcome.FailLoad)]
    [InlineData(" FAIL-SHOW ", AdOutcome.FailShow)]
    [InlineData("close-early", AdOutcome.CloseEarly)]
    [InlineData("sometimes", AdOutcome.Ok)]
    public void The_setting_picks_the_outcome(string? value, AdOutcome expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, HouseAdverts.OutcomeFromSetting(value));
    }

    [Fact]
    public void The_house_advert_speaks_the_chosen_language_and_english_until_one_is_chosen()
    {
        using var host = new HeadlessHost();
        var languages = host.Fakes.Localization;
        // No locale has been selected yet, and that counts as English.
        Assert.False(HouseAdvertTexts.Japanese);

        languages.SelectedLocale = languages.Japanese;
        Assert.True(HouseAdvertTexts.Japanese);
        Assert.Equal(("報酬まであと3秒", "報酬を獲得しました"), (HouseAdvertTexts.Countdown(3, true), HouseAdvertTexts.Earned(true)));

        languages.SelectedLocale = languages.English;
        Assert.False(HouseAdvertTexts.Japanese);
        Assert.Equal(("Reward in 3", "Reward earned"), (HouseAdvertTexts.Countdown(3, false), HouseAdvertTexts.Earned(false)));
    }
}
