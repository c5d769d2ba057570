/*
 * Opens the login bonus on a home fixture and checks which day can be claimed, what it pays, what
 * is saved and how the date moves the seven-day cycle. Two saved values decide everything: the
 * number of days claimed and the date of the last claim. Tests set them through Bonus before the
 * panel opens, or reach them by calling Claim and NextDay in turn. Days and Title read the live
 * panel, and the date comes from the host's fake calendar, so time passes only when a test moves
 * it.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class DailyBonusTests
{
    const string Panel = MainScene.DailyBonusPath;

    /// <summary>The home with the login bonus open, over a player <paramref name="arrange"/> sets up.</summary>
    static HomeFixture Bonus(Action<DataManager>? arrange = null, SystemLanguage system = SystemLanguage.English)
    {
        var home = new HomeFixture(arrange, system);
        Open(home);
        return home;
    }

    static void Open(HomeFixture home) => home.Host.Click(MainScene.PanelPath + "/Button_Daily");

    static void Close(HomeFixture home) => home.Host.Click(Panel + "/" + MainScene.ClosePath);

    /// <summary>
    /// Looked up again on each use, so it works only while a home fixture is alive.
    /// </summary>
    static DailyBonusScript Script => HomeFixture.At(Panel).GetComponent<DailyBonusScript>()!;

    static string Title => Script.titleText.Text;

    /// <summary>The days shown, and which of them can be claimed (with its mark lit), as digits: "234567", "".</summary>
    static (string Shown, string Claimable) Days()
    {
        var days = Script.buttonList.Select((b, i) => (Day: i + 1, Button: b)).Where(d => d.Button.SceneObject.ActiveSelf).ToList();
        // Each call also checks that a shown day's mark is lit exactly when its button can be
        // pressed.
        foreach (var (_, b) in days)
            Assert.Equal(b.Interactable, b.SceneObject.Find(DailyBonusScript.FocusPath)!.GetComponent<Image>()!.Enabled);
        return (string.Concat(days.Select(d => d.Day)), string.Concat(days.Where(d => d.Button.Interactable).Select(d => d.Day)));
    }

    const string All = "1234567";

    /// <summary>Claims the day that can be claimed and answers its popup; returns the popup's texts.</summary>
    static (string, string) Claim(HomeFixture home)
    {
        // Single throws unless exactly one day is due, so callers must be sure that a claim is
        // open.
        var day = Script.buttonList.Single(b => b.Interactable && b.SceneObject.ActiveSelf);
        home.Host.Click(day.SceneObject);
        var popup = HomePopups.Only();
        var texts = HomePopups.Texts(popup);
        HomePopups.Press(home, popup.OkButton);
        return texts;
    }

    /// <summary>The next calendar day with the home opened again, as a player coming back would find it.</summary>
    static void NextDay(HomeFixture home, int days = 1)
    {
        // The date moves while the panel is still open; closing and opening it again is what makes
        // it show the new day.
        home.Host.Fakes.Calendar.AddDays(days);
        Close(home);
        Open(home);
    }

    [Fact]
    public void A_new_player_claims_day_one_at_once_and_nothing_more_until_the_next_day()
    {
        using var home = Bonus();
        Assert.Equal((All, "1"), Days());
        Assert.Equal("Daily Login Rewards  0/7", Title);

        Assert.Equal(("Daily Bonus", "5 gems were earned!"), Claim(home));

        Assert.Equal(("234567", ""), Days());
        Assert.Equal("Daily Login Rewards  1/7", Title);
        // Read from the saved record, which shows that the claim was written and not only held in
        // memory.
        var saved = home.SavedUser();
        Assert.Equal((5, 1, "2027/03/14"), (saved.gem, saved.dailyRewardNum, saved.lastLoginDate));
        Assert.Equal("5", home.Mm.gemText.Text);
        Assert.Equal((1, 1), (home.Heard("decide"), home.Heard("yes")));

        // Later the same day, and a second press that finds nothing due, give nothing.
        home.Host.Fakes.Calendar.Now = home.Host.Fakes.Calendar.Now.Date.AddHours(23.99);
        Close(home);
        Open(home);
        Assert.Empty(Days().Claimable);
        // Calls the handler directly, past the button that can no longer be pressed, so the
        // script's own check of the date is what refuses.
        Script.OnClick();
        Assert.Equal((5, 0), (home.Dm.userData.gem, home.Dm.userData.coin));
        Assert.Empty(HomePopups.Open());
    }

    /// <summary>
    /// In .NET a slash in a date format stands for the culture's own separator, which is a dot in
    /// German. The run is repeated under several cultures to show that the stored date keeps its
    /// slashes and is still read back.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void Skipped_days_go_on_with_the_next_day_and_after_the_seventh_the_cycle_starts_again_on_a_later_day(string culture) =>
        MachineCulture.Under(culture, () =>
        {
            using var home = Bonus();
            var gains = new List<(int Gem, int Coin)>();
            for (int day = 1; day <= 6; day++)
            {
                // Kept so that each day's gain can be told apart from the running total.
                var before = (home.Dm.userData.gem, home.Dm.userData.coin);
                Assert.Equal(day.ToString(), Days().Claimable);
                Claim(home);
                gains.Add((home.Dm.userData.gem - before.gem, home.Dm.userData.coin - before.coin));
                // Whole days skipped between claims change nothing but the date.
                NextDay(home, day == 3 ? 5 : 1);
            }
            // Odd days pay 5 gems and even days 100 coins, so six days add up to 15 gems and 300
            // coins.
            Assert.Equal(new[] { (5, 0), (0, 100), (5, 0), (0, 100), (5, 0), (0, 100) }, gains);

            Assert.Equal(("Daily Bonus", "Treasure box was earned!"), Claim(home));
            // The totals are those of the first six days, since the seventh pays with a treasure
            // box.
            Assert.Equal((15, 300), (home.Dm.userData.gem, home.Dm.userData.coin));
            // OK on the seventh day leaves the treasure menu open, so it is put away before the
            // bonus is opened again.
            HomeFixture.At(MainScene.TreasureMenuPath).SetActive(false);
            Open(home);
            // With all seven claimed today, no day is shown at all, while the title still reads
            // 7/7.
            Assert.Equal(("", ""), Days());
            Assert.Equal("Daily Login Rewards  7/7", Title);

            NextDay(home, 2);
            Assert.Equal((All, "1"), Days());
            Assert.Equal("Daily Login Rewards  0/7", Title);
            // Opening the panel shows a fresh cycle but saves nothing; the stored count stays at 7
            // until the next claim turns it into 1.
            Assert.Equal(7, home.SavedUser().dailyRewardNum);
            Claim(home);
            // The calendar has moved twelve days since the first claim: 1 + 1 + 5 + 1 + 1 + 1
            // within the cycle and 2 after it.
            Assert.Equal((1, "2027/03/26"), (home.SavedUser().dailyRewardNum, home.SavedUser().lastLoginDate));
        });

    [Fact]
    public void The_seventh_days_OK_opens_the_chest_once_with_one_free_item_and_puts_the_bonus_away()
    {
        // Six days claimed, the last of them yesterday, makes the seventh due now.
        using var home = Bonus(dm => (dm.userData.dailyRewardNum, dm.userData.lastLoginDate) = (6, "2027/03/13"));
        int items = home.Dm.equipDataList.Count;
        var (gems, coins) = (home.Dm.userData.gem, home.Dm.userData.coin);
        home.Host.Click(Script.buttonList[6].SceneObject);
        var popup = HomePopups.Only();

        // The popup's opening time is waited out before OK is invoked.
        home.Host.RunSeconds(Popup.PanelOpenSeconds);
        popup.OkButton.OnClick.Invoke();
        // The second OK in the same frame must do nothing; the single added item and the single
        // sound below prove it.
        popup.OkButton.OnClick.Invoke();
        home.Host.RunSeconds(0.3f);

        Assert.False(HomeFixture.At(MainScene.PanelPath).Find("DailyBonus")!.ActiveSelf);
        Assert.True(HomeFixture.At(MainScene.TreasureMenuPath).ActiveSelf);
        Assert.Equal(items + 1, home.Dm.equipDataList.Count);
        // The list on disk must have grown as well as the one in memory.
        Assert.Equal(items + 1, home.Dm.ReadFileList<EquipData>("EquipData")!.Count);
        Assert.Equal((gems, coins), (home.Dm.userData.gem, home.Dm.userData.coin));
        Assert.Equal(1, home.Heard("yes"));
        Assert.Empty(HomePopups.Open());
    }

    [Fact]
    public void The_seventh_days_item_is_saved_with_the_claim_so_leaving_before_OK_keeps_it()
    {
        using var home = Bonus(dm => (dm.userData.dailyRewardNum, dm.userData.lastLoginDate) = (6, "2027/03/13"));
        int items = home.Dm.equipDataList.Count;
        home.Host.Click(Script.buttonList[6].SceneObject);
        Assert.NotNull(HomePopups.Only());

        // The player quits with the popup still open: what is on the disk is all he keeps.
        var saved = home.Dm.ReadFileList<EquipData>("EquipData")!;
        var user = home.Dm.ReadFile<UserData>()!;
        // OK was never pressed, so the item must have been written by the claim itself.
        Assert.Equal(items + 1, saved.Count);
        Assert.Equal((7, "2027/03/14"), (user.dailyRewardNum, user.lastLoginDate));
    }

    [Fact]
    public void A_stored_day_later_than_today_allows_no_claim_until_that_day_has_passed()
    {
        // The last claim is stored two days ahead of the calendar, as after a clock was set back.
        using var home = Bonus(dm => (dm.userData.dailyRewardNum, dm.userData.lastLoginDate) = (2, "2027/03/16"));
        Assert.Equal(("34567", ""), Days());

        NextDay(home, 2);
        // The calendar has now reached the stored day, which counts as already claimed; only the
        // day after it opens the third.
        Assert.Empty(Days().Claimable);
        NextDay(home);
        Assert.Equal("3", Days().Claimable);
    }

    /// <summary>
    /// A count of -3 is taken as 0. A count of 12 is taken as 7: with the last claim on an earlier
    /// day a new cycle starts at 0/7, and with the last claim today the title stays at 7/7 and
    /// nothing is due.
    /// </summary>
    [Theory]
    [InlineData(-3, "", 0, "1")]
    [InlineData(12, "2027/03/13", 0, "1")]
    [InlineData(12, "2027/03/14", 7, "")]
    public void A_stored_count_outside_the_cycle_is_held_to_it(int stored, string lastDate, int shownCount, string claimable)
    {
        using var home = Bonus(dm => (dm.userData.dailyRewardNum, dm.userData.lastLoginDate) = (stored, lastDate));

        Assert.Equal(claimable, Days().Claimable);
        Assert.Equal($"Daily Login Rewards  {shownCount}/7", Title);
        // With nothing due, Claim would throw for want of a button.
        if (claimable == "") return;
        Assert.Equal("5 gems were earned!", Claim(home).Item2);
        // The saved count goes on from the corrected value, giving 1 and not -2 or 13.
        Assert.Equal(1, home.SavedUser().dailyRewardNum);
    }

    [Fact]
    public void In_japanese_the_popup_speaks_japanese_and_the_title_keeps_its_own_words()
    {
        // One day claimed and a gap of many days since: the second day is due, and it pays coins.
        using var home = Bonus(dm => (dm.userData.dailyRewardNum, dm.userData.lastLoginDate) = (1, "2027/03/01"), SystemLanguage.Japanese);
        Assert.Equal("Daily Login Rewards  1/7", Title);

        Assert.Equal(("デイリーボーナス", "コイン×100個を\n獲得しました！"), Claim(home));
    }
}
