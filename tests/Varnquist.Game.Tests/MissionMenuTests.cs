/*
 * Checks the mission list of the home screen by driving the scene itself. Missions builds the home
 * with the player's totals already set and clicks the mission button, so the list is filled from
 * those totals. The tests then read the rows back through the path constants of MissionMenu and
 * compare what a player would see, what is in memory and what was saved. Menu and Rows look the
 * scene up afresh, so a test has to create its home before it uses them.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class MissionMenuTests
{
    /// <summary>The home of a new player whose totals <paramref name="arrange"/> sets, with the missions open.</summary>
    static HomeFixture Missions(Action<DataManager>? arrange = null, SystemLanguage system = SystemLanguage.English)
    {
        // The totals go in through the fixture, before the click opens the list; totals changed
        // later need a call to SetMission to show.
        var home = new HomeFixture(arrange, system);
        home.Host.Click(MainScene.PanelPath + "/Button_Mission");
        return home;
    }

    static MissionMenu Menu => HomeFixture.At(MainScene.MissionMenuPath).GetComponent<MissionMenu>()!;

    /// <summary>
    /// Hidden and destroyed rows are left out, so counts match what is on screen. The list is a
    /// snapshot: call again after a claim or a rebuild.
    /// </summary>
    static List<SceneObject> Rows() => Menu.contentTrn.Children.Select(c => c.Owner).Where(o => o.ActiveSelf && !o.IsDestroyed).ToList();

    /// <summary>
    /// A wrong path or a missing component ends in a null reference here, which fails the test.
    /// </summary>
    static T Part<T>(SceneObject row, string path) where T : class => row.Find(path)!.GetComponent<T>()!;

    static string Text(SceneObject row, string path) => Part<UiText>(row, path).Text;

    /// <summary>What a row shows: title, progress words, bar, reward amount and the button's label and state.</summary>
    static (string Title, string State, float Bar, string Reward, string Label, bool Clickable) Shown(SceneObject row) =>
        (Text(row, MissionMenu.TitlePath), Text(row, MissionMenu.StatePath), Part<Slider>(row, MissionMenu.SliderPath).Value,
            Text(row, MissionMenu.RewardTextPath), Text(row, MissionMenu.ButtonTextPath), Part<Button>(row, MissionMenu.ButtonPath).Interactable);

    /// <summary>
    /// Single throws unless exactly one row matches, so a duplicated or missing row fails the test
    /// as well. The state must be the whole text, goal included, such as "750/500".
    /// </summary>
    static SceneObject Row(string title, string state) => Rows().Single(r => Text(r, MissionMenu.TitlePath) == title && Text(r, MissionMenu.StatePath) == state);

    [Fact]
    public void A_new_player_sees_the_release_gift_reached_at_once_then_the_first_goal_of_each_chain()
    {
        using var home = Missions();

        var rows = Rows().Select(Shown).ToList();
        Assert.Equal(3, rows.Count);
        // The gift has no progress to count: its state text is empty, its bar full and its button
        // ready from the start.
        Assert.Equal(("Release Commemoration", "", 1f, "150", "Get", true), rows[0]);
        Assert.Equal(("Maximum survival time", "00:00/05:00", 0f, "5", "Unachieved", false), rows[1]);
        Assert.Equal(("Number of Enemies Defeated", "0/500", 0f, "100", "Unachieved", false), rows[2]);
        var gift = Rows()[0];
        Assert.Equal(Assets.Load<Sprite>("Texture/Menu/mission_reward_frame_purple"), Part<Image>(gift, MissionMenu.RewardPath).Sprite);
        Assert.Equal(Assets.Load<Sprite>("Texture/Battle/gem"), Part<Image>(gift, MissionMenu.IconPath).Sprite);
        Assert.Equal(Assets.Load<Sprite>("Texture/Battle/coin"), Part<Image>(Rows()[2], MissionMenu.IconPath).Sprite);
        Assert.Equal(Assets.Load<Sprite>("Texture/Menu/mission_reward_frame_green"), Part<Image>(Rows()[2], MissionMenu.RewardPath).Sprite);
    }

    /// <summary>
    /// 299 seconds is one short of the 300 second goal, and 300 meets it exactly. 6001 seconds
    /// shows as 100:01 because minutes run on past 59 without an hours part.
    /// </summary>
    [Theory]
    [InlineData(299, 0, "04:59/05:00", false)]
    [InlineData(300, 0, "05:00/05:00", true)]
    [InlineData(6001, 750, "100:01/05:00", true)]
    public void Progress_is_the_best_survival_and_the_kills_against_each_goal(int survived, int kills, string time, bool timeReached)
    {
        using var home = Missions(dm => (dm.recordData.surviveTime, dm.recordData.enemyKillNum) = (survived, kills));

        var timeRow = Shown(Rows()[1]);
        Assert.Equal((time, timeReached, timeReached ? "Get" : "Unachieved"), (timeRow.State, timeRow.Clickable, timeRow.Label));
        // The bar stops at full: 6001 / 300 is about 20 but gives 1, while 299 / 300 gives
        // 0.99667.
        Assert.Equal(Math.Min(survived / 300f, 1f), timeRow.Bar, 5);
        if (!timeReached) Assert.True(timeRow.Bar < 1f);
        var killRow = Shown(Rows()[2]);
        Assert.Equal(kills + "/500", killRow.State);
        Assert.Equal(kills >= 500, killRow.Clickable);
        Assert.Equal(Math.Min(kills / 500f, 1f), killRow.Bar, 5);
    }

    [Fact]
    public void A_claim_pays_saves_the_reward_and_its_mark_together_and_the_next_goal_takes_its_place_once_the_popup_closes()
    {
        // 650 seconds is 10:50, past both the 05:00 and the 10:00 goal, so the next goal is ready
        // to claim as soon as it appears.
        using var home = Missions(dm => dm.recordData.surviveTime = 650);
        home.Host.Click(Rows()[1].Find(MissionMenu.ButtonPath)!);

        var popup = HomePopups.Only();
        Assert.Equal(("Rewards earned", "5 gems were earned"), HomePopups.Texts(popup));
        Assert.False(popup.CancelButton.SceneObject.ActiveSelf);
        Assert.Equal(1, home.Heard("decide"));
        // Gems and mark are both read back from storage while the popup is still open, so saving
        // doesn't wait for OK.
        Assert.Equal(5, home.SavedUser().gem);
        Assert.True(home.Dm.ReadFileList<MissionData>("MissionData")!.Single(m => m.id == 1).reciveFlg);
        Assert.Equal("5", home.Mm.gemText.Text);
        // Until the popup closes the list stands, the claimed row no longer pressable.
        Assert.Equal(3, Rows().Count);
        Assert.False(Part<Button>(Rows()[1], MissionMenu.ButtonPath).Interactable);

        // Closing the popup is what swaps the claimed row for the next goal of its chain.
        HomePopups.Press(home, popup.OkButton);

        Assert.Equal(1, home.Heard("yes"));
        Assert.Equal(new[] { "", "10:50/10:00", "0/500" }, Rows().Select(r => Text(r, MissionMenu.StatePath)));
        Assert.True(Shown(Rows()[1]).Clickable);
    }

    [Fact]
    public void A_mission_is_paid_once_however_often_its_row_is_pressed()
    {
        using var home = Missions(dm => dm.recordData.enemyKillNum = 750);
        var button = Part<Button>(Row("Number of Enemies Defeated", "750/500"), MissionMenu.ButtonPath);

        // Raising the event directly goes around the pointer click, so the second call tests that
        // a repeated press pays nothing even if it gets past the disabled button.
        button.OnClick.Invoke();
        Assert.False(button.Interactable);
        button.OnClick.Invoke();
        home.Host.RunFrames(1);

        Assert.Equal(100, home.Dm.userData.coin);
        Assert.Equal(100, home.SavedUser().coin);
        Assert.Equal("100", home.Mm.goldText.Text);
        Assert.Single(HomePopups.Open());
        Assert.Equal(1, home.Heard("decide"));
    }

    [Fact]
    public void Each_chain_shows_its_next_goal_in_the_list_order_and_with_every_mission_received_the_list_is_empty()
    {
        using var home = Missions(dm =>
        {
            (dm.recordData.surviveTime, dm.recordData.enemyKillNum) = (20_000, 10_000);
            // With these marked, the first goals still open are 20:00 and 1000. Both totals are
            // far beyond them, so the marks alone decide which goal shows.
            foreach (var m in dm.missionDataList.Where(m => m.id is -1 or 1 or 2 or 3 or 5)) m.reciveFlg = true;
        });

        // The part after the slash is the goal: 20,000 seconds shows as "333:20/20:00", which
        // leaves "20:00".
        Assert.Equal(new[] { "20:00", "1000" }, Rows().Select(r => Text(r, MissionMenu.StatePath).Split('/')[1]));

        // Setting the marks in memory doesn't touch the rows, so the list is rebuilt by hand.
        foreach (var m in home.Dm.missionDataList) m.reciveFlg = true;
        Menu.SetMission();
        Assert.Empty(Rows());
    }

    [Fact]
    public void In_japanese_the_rows_and_the_claim_speak_japanese()
    {
        // 500 kills meet the first kill goal exactly while survival stays at zero, so both button
        // labels appear in one list.
        using var home = Missions(dm => dm.recordData.enemyKillNum = 500, SystemLanguage.Japanese);

        Assert.Equal(new[] { "リリース記念", "最大生存時間", "エネミー討伐数" }, Rows().Select(r => Text(r, MissionMenu.TitlePath)));
        Assert.Equal(new[] { "獲得", "未達成", "獲得" }, Rows().Select(r => Text(r, MissionMenu.ButtonTextPath)));
        home.Host.Click(Rows()[2].Find(MissionMenu.ButtonPath)!);
        Assert.Equal(("報酬獲得", "コインを100個獲得しました"), HomePopups.Texts(HomePopups.Only()));
    }
}
