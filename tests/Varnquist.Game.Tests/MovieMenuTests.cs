/*
 * Checks the advert button of the home screen, from its daily count to the roulette that a watched
 * advert opens. The fixture supplies scripted adverts, a fixed calendar and a record of sounds and
 * log lines; a test sets the stored count and date, taps the button and answers the popups. Most
 * tests go through Watch, while one calls the advert handlers of MovieMenu directly to choose
 * their order. The count, its date, the label and the music are checked together because one view
 * affects them all.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class MovieMenuTests
{
    const string Button = MainScene.MovieButtonPath;

    /// <summary>The home with its adverts scripted to <paramref name="outcome"/> from their first load.</summary>
    static HomeFixture Home(AdOutcome outcome) => new(_ => ((HouseAdverts)Platform.Adverts).Outcome = outcome);

    static string Label => HomeFixture.Text(Button + "/Text");

    /// <summary>
    /// Find returns the menu even while it is hidden, so a closed roulette gives false instead of a
    /// null reference.
    /// </summary>
    static bool RouletteOpen => HomeFixture.At(MainScene.PanelPath).Find("RouletteMenu")!.ActiveSelf;

    static AudioSource Music => AudioManager.Instance!.GetAudioSource(AudioManager.eType.Bgm, 0);

    /// <summary>
    /// Single also checks that the home made one rewarded advert and reuses it for later loads.
    /// </summary>
    static HouseRewardedAd Advert(HomeFixture home) => (HouseRewardedAd)home.Host.Fakes.Adverts.Rewarded.Single();

    /// <summary>Taps the advert button and answers the question with OK.</summary>
    static void Watch(HomeFixture home)
    {
        home.Host.Click(Button);
        // Only stands for a single open popup, so the question must be there before it can be
        // answered.
        var question = HomePopups.Only();
        Assert.Equal(("Do you want to spin the roulette on video watching?", "*You can get 10-30 gems or 100-500 coins"), HomePopups.Texts(question));
        HomePopups.Press(home, question.OkButton);
        // A few frames let the advert run and its result reach the menu before the test looks.
        home.Host.RunFrames(3);
    }

    [Fact]
    public void A_new_player_watches_at_once_and_the_reward_counts_the_view_saves_today_and_opens_the_roulette()
    {
        using var home = new HomeFixture();
        Assert.Equal("Today 0 / 5", Label);
        Assert.Equal(DataManager.Instance!.movieAdUnitId, Advert(home).UnitId);

        Watch(home);

        Assert.Contains("報酬獲得！", home.Host.Log);
        Assert.Equal("Today 1 / 5", Label);
        var saved = home.SavedUser();
        Assert.Equal((1, "2027/03/14"), (saved.movieNum, saved.lastMovieDate));
        Assert.True(RouletteOpen);
        Assert.Equal((1, 1), (home.Heard("open_menu"), home.Heard("yes")));
        Assert.True(Music.IsPlaying);
    }

    /// <summary>
    /// A stored count above the limit is treated like the limit itself: 6 is still shown as "5 /
    /// 5".
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void At_five_views_or_any_more_stored_today_a_tap_plays_ng_and_tells_the_limit(int stored)
    {
        using var home = new HomeFixture(dm => (dm.userData.movieNum, dm.userData.lastMovieDate) = (stored, "2027/03/14"));
        Assert.Equal("Today 5 / 5", Label);

        home.Host.Click(Button);

        var limit = HomePopups.Only();
        Assert.Equal(("Watching limit", "The number of video watches for today has been exceeded\nYou cannot watch any more"), HomePopups.Texts(limit));
        Assert.False(limit.CancelButton.SceneObject.ActiveSelf);
        Assert.Equal((1, 0), (home.Heard("ng"), home.Heard("open_menu")));
        HomePopups.Press(home, limit.OkButton);
        Assert.Empty(HomePopups.Open());
        Assert.Equal(1, home.Heard("yes"));
        // The limit is checked before any advert is shown.
        Assert.Equal(0, Advert(home).ShowCount);
    }

    [Fact]
    public void The_fifth_view_of_a_day_reaches_the_limit()
    {
        // Starting from 4, one view brings the count to 5, and the next tap must already be
        // refused.
        using var home = new HomeFixture(dm => (dm.userData.movieNum, dm.userData.lastMovieDate) = (4, "2027/03/14"));
        Watch(home);
        Assert.Equal("Today 5 / 5", Label);
        // The view has opened the roulette, so it is put away before the button is tapped again.
        HomeFixture.At(MainScene.RouletteMenuPath).SetActive(false);

        home.Host.Click(Button);
        Assert.Equal("Watching limit", HomePopups.Texts(HomePopups.Only()).Item1);
    }

    /// <summary>
    /// The slash in a .NET date format stands for the culture's own separator, which is a dot in
    /// German. Stored dates must keep their slashes under any machine culture, or the comparison
    /// with today would go wrong.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void A_count_from_an_earlier_day_starts_again_on_opening_and_is_saved_with_the_next_view(string culture) =>
        MachineCulture.Under(culture, () =>
        {
            using var home = new HomeFixture(dm =>
            {
                (dm.userData.movieNum, dm.userData.lastMovieDate) = (5, "2027/03/13");
                // Writes the old count to storage, so the test can tell a reset in memory from one
                // that was saved.
                dm.WriteFile(dm.userData);
            });
            Assert.Equal("Today 0 / 5", Label);
            // Opening the home resets the count in memory and on the label but leaves the stored 5
            // until a view is saved.
            Assert.Equal(5, home.SavedUser().movieNum);

            Watch(home);

            Assert.Equal((1, "2027/03/14"), (home.SavedUser().movieNum, home.SavedUser().lastMovieDate));
        });

    [Fact]
    public void A_day_that_changes_while_the_home_stays_open_relabels_the_button_at_the_next_tap_and_offers_the_advert()
    {
        using var home = new HomeFixture(dm => (dm.userData.movieNum, dm.userData.lastMovieDate) = (5, "2027/03/14"));
        Assert.Equal("Today 5 / 5", Label);
        // Five seconds past midnight, with the home still open and its label still showing the old
        // day's count.
        home.Host.Fakes.Calendar.Now = new DateTime(2027, 3, 15, 0, 0, 5);

        home.Host.Click(Button);

        // The label written at this tap has no "Today" in front, unlike the one written on
        // opening.
        Assert.Equal("0 / 5", Label);
        Assert.Equal("Do you want to spin the roulette on video watching?", HomePopups.Texts(HomePopups.Only()).Item1);
        Assert.Equal((0, 1), (home.Heard("ng"), home.Heard("open_menu")));
    }

    [Fact]
    public void A_stored_day_later_than_today_keeps_its_count()
    {
        // The count restarts only when the stored day is before today. With a later stored day it
        // stays, so turning the clock back gives no new views.
        using var home = new HomeFixture(dm => (dm.userData.movieNum, dm.userData.lastMovieDate) = (5, "2027/04/01"));
        Assert.Equal("Today 5 / 5", Label);
        home.Host.Click(Button);
        Assert.Equal("Watching limit", HomePopups.Texts(HomePopups.Only()).Item1);
    }

    [Fact]
    public void An_advert_closed_before_its_end_counts_nothing_opens_nothing_and_the_music_plays_on_while_the_next_loads()
    {
        var adverts = new HouseAdverts(AdOutcome.CloseEarly, countdownSeconds: 5f);
        // The adverts are replaced while the fixture is being arranged, so the menu loads its
        // first advert from this set.
        using var home = new HomeFixture(_ => Platform.Adverts = adverts);
        home.Host.Until("the advert loads", () => adverts.Rewarded.Single().IsLoaded(), 1f);

        Watch(home);
        Assert.NotNull(adverts.Overlay);
        // Music is silent while the advert covers the screen, and closing the advert must bring it
        // back.
        Assert.True(Music.IsPaused);
        Assert.True(adverts.PressClose());
        home.Host.RunFrames(2);

        Assert.False(RouletteOpen);
        Assert.Equal("Today 0 / 5", Label);
        Assert.Equal(0, home.Dm.userData.movieNum);
        Assert.True(Music.IsPlaying);
        // Read after the close, so the extra load counted below is the one made by the retry
        // timer. The extra 0.1 seconds carries the run safely past the interval.
        int loads = adverts.Rewarded.Single().LoadCount;
        home.Host.RunSeconds(RewardedAdvert.RetrySeconds + 0.1f);
        Assert.Equal(loads + 1, adverts.Rewarded.Single().LoadCount);
    }

    [Fact]
    public void A_reward_reported_after_the_close_still_counts_the_view_and_opens_the_roulette()
    {
        using var home = new HomeFixture();
        var menu = HomeFixture.At(Button).GetComponent<MovieMenu>()!;
        // No advert is really shown here, so the test pauses the music itself to see that the
        // close handler resumes it.
        AudioManager.Instance!.PauseBGM();

        menu.HandleRewardedAdClosed(null, EventArgs.Empty);
        home.Host.RunFrames(1);
        Assert.True(Music.IsPlaying);
        // The reward comes a frame after the close, so closing must not discard the view.
        menu.HandleUserEarnedReward(null, new RewardEventArgs("Reward", 1));
        home.Host.RunFrames(1);

        Assert.Equal("Today 1 / 5", Label);
        Assert.Equal(1, home.SavedUser().movieNum);
        Assert.True(RouletteOpen);
    }

    [Fact]
    public void An_advert_that_fails_to_show_counts_nothing_brings_the_music_back_and_loads_again()
    {
        using var home = new HomeFixture();
        // Changed once the first load has succeeded, so the failure comes at showing and not at
        // loading.
        home.Host.Fakes.Adverts.Outcome = AdOutcome.FailShow;
        int loads = Advert(home).LoadCount;

        Watch(home);

        Assert.Contains("広告失敗", home.Host.Log);
        Assert.True(Music.IsPlaying);
        Assert.False(RouletteOpen);
        Assert.Equal(0, home.Dm.userData.movieNum);
        home.Host.RunSeconds(RewardedAdvert.RetrySeconds + 0.1f);
        Assert.Equal(loads + 1, Advert(home).LoadCount);
    }

    [Fact]
    public void With_no_advert_loaded_the_player_is_told_to_wait_while_loading_is_retried_every_three_seconds_once_online()
    {
        // The first load fails while the home opens, which makes the load count 1 before the
        // connection is cut.
        using var home = Home(AdOutcome.FailLoad);
        home.Host.Fakes.Network.IsInternetReachable = false;
        Assert.Contains("Load失敗", home.Host.Log);

        // The question is asked even with no advert ready; the error appears only after OK.
        Watch(home);
        var error = HomePopups.Only();
        Assert.Equal(("Error", "The video is not ready yet.\nPlease wait a moment."), HomePopups.Texts(error));
        Assert.False(error.CancelButton.SceneObject.ActiveSelf);
        HomePopups.Press(home, error.OkButton);
        Assert.Empty(HomePopups.Open());
        Assert.Equal(1, home.Heard("yes"));
        Assert.Equal(0, Advert(home).ShowCount);

        // Seven seconds covers two retry intervals, yet the count stays at 1 because offline
        // retries make no load.
        home.Host.RunSeconds(7f);
        Assert.Equal(1, Advert(home).LoadCount);
        home.Host.Fakes.Network.IsInternetReachable = true;
        home.Host.Fakes.Adverts.Outcome = AdOutcome.Ok;
        // Once online, one interval is enough for the second load, which now succeeds.
        home.Host.RunSeconds(RewardedAdvert.RetrySeconds);
        Assert.Equal(2, Advert(home).LoadCount);
        Assert.True(Advert(home).IsLoaded());
    }

    [Fact]
    public void In_japanese_the_question_and_the_limit_speak_japanese_and_the_count_keeps_its_own_words()
    {
        using var home = new HomeFixture(dm => (dm.userData.movieNum, dm.userData.lastMovieDate) = (2, "2027/03/14"), SystemLanguage.Japanese);
        Assert.Equal("Today 2 / 5", Label);
        home.Host.Click(Button);
        Assert.Equal(("動画視聴で\nルーレットを回しますか？", "※ジェムが10～30個\nまたはコインが100～500個\n手に入ります"), HomePopups.Texts(HomePopups.Only()));
    }
}
