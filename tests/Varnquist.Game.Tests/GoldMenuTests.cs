/*
 * Checks the shop list that trades gems for coins, from the look of its rows to the records kept
 * on disk. Each test sets the balance or the offers before the home starts, opens the list, and
 * presses a row's button. That leads to a confirmation, whose OK either trades and reports the
 * purchase or, when the gems do not suffice, gives way to a shortage message. The popups are
 * looked up afresh after each press, because one answer can close a popup and open another.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class GoldMenuTests
{
    /// <summary>The home with the gold list shown, over the records and offers set up in <paramref name="arrange"/>.</summary>
    static HomeFixture Gold(Action<DataManager> arrange)
    {
        // The arrangement is handed to the fixture's constructor, so the records are set before
        // the gold button is clicked and the rows are built from them.
        var home = new HomeFixture(arrange);
        home.Host.Click(MainScene.PanelPath + "/Top/Gold/Button_Gold");
        // The rows are built before the menu's first frame.
        home.Host.RunFrames(2);
        return home;
    }

    /// <summary>
    /// Takes the rows from the menu's own contents transform in child order, so an index here is
    /// also the index of the offer in the master list.
    /// </summary>
    static List<SceneObject> Rows() =>
        HomeFixture.At(MainScene.GoldListPath).GetComponent<GoldMenu>()!.contentsTrn.Children.Select(c => c.Owner).ToList();

    static List<Popup> Popups() => HomePopups.Open(MainScene.PanelPath);

    static string Title(Popup p) => HomePopups.Texts(p).Title;

    static void Press(HomeFixture home, Button b) => HomePopups.Press(home, b);

    /// <summary>
    /// The row index counts from 0, and the rows are looked up again at each call.
    /// </summary>
    static void Buy(HomeFixture home, int row) => home.Host.Click(Rows()[row].Find(GoldMenu.ButtonPath)!);

    [Fact]
    public void The_six_offers_show_their_coins_price_picture_and_marks_in_list_order()
    {
        // The second offer marked both ways: best value wins the background, and both marks show.
        using var home = Gold(dm => dm.goldMasterList[1].isBest = dm.goldMasterList[1].isPopular = true);

        var rows = Rows();
        Assert.Equal(6, rows.Count);
        var offers = home.Dm.goldMasterList;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var offer = offers[i];
            Assert.Equal($"{offer.value} Gold", row.Find(GoldMenu.ValuePath)!.GetComponent<UiText>()!.Text);
            Assert.Equal($"{offer.cost}", row.Find(GoldMenu.CostPath)!.GetComponent<UiText>()!.Text);
            // Each row holds six pictures, numbered 1 to 6, and only the one whose number equals
            // the offer's Id may be active.
            Assert.Equal(new[] { offer.Id }, Enumerable.Range(1, 6).Where(n => row.Find(GoldMenu.ItemPath(n))!.ActiveSelf));
            Assert.Equal((offer.isPopular, offer.isPopular), (row.Find(GoldMenu.PopularGlowPath)!.ActiveSelf, row.Find(GoldMenu.PopularLabelPath)!.ActiveSelf));
            Assert.Equal((offer.isBest, offer.isBest), (row.Find(GoldMenu.BestGlowPath)!.ActiveSelf, row.Find(GoldMenu.BestLabelPath)!.ActiveSelf));
            Assert.Equal(Assets.Load<Sprite>(GoldMenu.Background(offer)), row.Find(GoldMenu.BgPath)!.GetComponent<Image>()!.Sprite);
        }
        Assert.Equal("500 Gold", rows[0].Find(GoldMenu.ValuePath)!.GetComponent<UiText>()!.Text);
        // Spells out the first four paths, since the loop above compares against the same
        // Background method the menu offers. The second is blue although it is also marked
        // popular.
        Assert.Equal(new[] { "Texture/Menu/shop_frame_bg_red", "Texture/Menu/shop_frame_bg_blue", "Texture/Menu/shop_frame_bg_blue", "Texture/Menu/shop_frame_bg" },
            offers.Take(4).Select(GoldMenu.Background));
    }

    [Fact]
    public void An_exact_balance_trades_its_gems_for_the_coins_at_once_on_disk_and_a_restart_keeps_them()
    {
        // The first offer costs 30 gems, so this is the edge case where the balance just suffices:
        // 10 + 500 coins and 30 - 30 gems.
        using var home = Gold(dm => (dm.userData.coin, dm.userData.gem) = (10, 30));
        Buy(home, 0);
        var confirm = Popups().Single();
        Assert.Equal("500 Goldを\n30Gemで\nアンロックしますか？", Title(confirm));
        Assert.Equal("", HomeFixture.TextOf(confirm, Popup.InfoPath));
        Assert.True(confirm.CancelButton.SceneObject.ActiveSelf);

        Press(home, confirm.OkButton);

        var done = Popups().Single();
        Assert.Equal("500 Goldを購入しました！", Title(done));
        // A finished purchase leaves nothing to cancel, so only OK is shown.
        Assert.False(done.CancelButton.SceneObject.ActiveSelf);
        Assert.Equal((510, 0), (home.Dm.userData.coin, home.Dm.userData.gem));
        // The home's own counters must follow the trade at once, not only the records.
        Assert.Equal(("510", "0"), (home.Mm.goldText.Text, home.Mm.gemText.Text));
        Press(home, done.OkButton);
        Assert.Empty(Popups());
        // Neither the confirmation's OK nor the closing one may play the "yes" sound.
        Assert.Equal(0, home.Heard("yes"));

        // The next start reads the records from disk.
        SceneObject.Destroy(home.Dm.SceneObject);
        // A frame runs between destroying the old data manager and adding the new one, and another
        // before the new one's records are read.
        home.Host.RunFrames(1);
        var restarted = new SceneObject("DataManager").AddComponent<DataManager>();
        home.Host.RunFrames(1);
        Assert.Equal((510, 0), (restarted.userData.coin, restarted.userData.gem));
    }

    [Fact]
    public void Too_few_gems_open_only_the_shortage_and_change_nothing()
    {
        // 29 is one gem short of the first offer's 30.
        using var home = Gold(dm => (dm.userData.coin, dm.userData.gem) = (10, 29));

        Buy(home, 0);

        // Single also proves that no confirmation stands beside the shortage message.
        var shortage = Popups().Single();
        Assert.Equal("ジェムが足りません", Title(shortage));
        Assert.False(shortage.CancelButton.SceneObject.ActiveSelf);
        Press(home, shortage.OkButton);
        Assert.Empty(Popups());
        Assert.Equal((10, 29), (home.Dm.userData.coin, home.Dm.userData.gem));
    }

    [Fact]
    public void Cancel_changes_nothing()
    {
        using var home = Gold(dm => (dm.userData.coin, dm.userData.gem) = (10, 100));
        Buy(home, 1);

        Press(home, Popups().Single().CancelButton);

        Assert.Empty(Popups());
        Assert.Equal(1, home.Heard("no"));
        Assert.Equal((10, 100), (home.Dm.userData.coin, home.Dm.userData.gem));
    }

    [Fact]
    public void However_fast_OK_is_pressed_and_however_many_confirmations_open_the_gems_pay_once_and_never_below_0()
    {
        // 45 gems cover one purchase at 30 but not two: the first leaves 15, so the second has to
        // end in the shortage.
        using var home = Gold(dm => (dm.userData.coin, dm.userData.gem) = (0, 45));
        var buy = Rows()[0].Find(GoldMenu.ButtonPath)!.GetComponent<Button>()!;
        // Invoked directly twice with no frame between, so that two confirmations are open before
        // either is answered.
        buy.OnClick.Invoke();
        buy.OnClick.Invoke();

        HomePopups.AnswerBoth(home, MainScene.PanelPath);

        Assert.Equal("ジェムが足りません", Title(Popups().Single()));
        Assert.Equal((500, 15), (home.Dm.userData.coin, home.Dm.userData.gem));
        // The saved record must agree with the one in memory, so the refused second purchase left
        // no trace on disk either.
        Assert.Equal((500, 15), (home.SavedUser().coin, home.SavedUser().gem));
    }
}
