/*
 * Opens the home, clicks the gem button at the top and checks the list of ways to earn gems that
 * appears. The tests find rows by their path under the list's contents object, read their texts,
 * and click them to follow where each one leads. HomeFixture runs the home, and the helper below
 * leaves it with the list already open, so each test starts from the same state.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class GemListTests
{
    const string Rows = MainScene.GemListPath + "/" + TabMenu.ContentsName;

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    static HomeFixture GemList(SystemLanguage system = SystemLanguage.English)
    {
        var home = new HomeFixture(system: system);
        home.Host.Click(MainScene.PanelPath + "/Top/Gem/Button_Gem");
        return home;
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Watch a video and spin the roulette", "Missions: rewards for goals reached", "Login Bonus: a reward every day")]
    [InlineData(SystemLanguage.Japanese, "動画を見てルーレットを回す", "ミッション：目標を達成して報酬", "ログインボーナス：毎日の報酬")]
    public void The_gem_list_shows_the_ways_to_earn_gems_in_the_players_language(SystemLanguage system, string movie, string mission, string daily)
    {
        using var home = GemList(system);

        // A lazy query: both asserts below walk the children again, and the second builds each
        // text's path from the row's name, in the same order as the expected texts.
        var rows = HomeFixture.At(Rows).Transform.Children.Select(c => c.Owner.Name);
        Assert.Equal(["Button_Movie", "Button_Mission", "Button_Daily"], rows);
        Assert.Equal([movie, mission, daily], rows.Select(r => HomeFixture.Text(Rows + "/" + r + "/Text")));
    }

    [Theory]
    [InlineData("Button_Mission", MainScene.MissionMenuPath)]
    [InlineData("Button_Daily", MainScene.DailyBonusPath)]
    public void A_row_opens_its_menu_and_its_close_returns_to_the_gem_list(string row, string menu)
    {
        using var home = GemList();
        // Counted after the list was opened, so that only the sound of the row's own click makes
        // the difference of one below.
        int tabSounds = home.Heard("tab");

        home.Host.Click(Rows + "/" + row);

        var panel = HomeFixture.At(menu);
        Assert.Equal(tabSounds + 1, home.Heard("tab"));
        home.Host.Click(panel.Find(MainScene.ClosePath)!);
        Assert.False(panel.ActiveSelf);
        Assert.True(home.Tabs.gemListObj.ActiveSelf);
    }

    [Fact]
    public void The_video_row_asks_as_the_homes_advert_button_does_and_a_watched_advert_opens_the_roulette()
    {
        using var home = GemList();

        home.Host.Click(Rows + "/Button_Movie");

        var question = HomePopups.Only();
        Assert.Equal("Do you want to spin the roulette on video watching?", HomePopups.Texts(question).Title);
        HomePopups.Press(home, question.OkButton);
        home.Host.RunFrames(3);
        Assert.True(HomeFixture.At(MainScene.RouletteMenuPath).ActiveSelf);
        // The watched advert must also have been counted, as the first of the day's five.
        Assert.Equal("Today 1 / 5", HomeFixture.Text(MainScene.MovieButtonPath + "/Text"));
    }
}
