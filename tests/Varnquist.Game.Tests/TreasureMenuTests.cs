/*
 * Plays the equipment chest menu in the real home scene, mostly through the clicks a player would
 * make. Chests builds the home from data arranged by the test and opens the menu in its
 * constructor, so a test starts at the choice of chest; Buy picks one and confirms its question.
 * From there the order is fixed: the chest drops, a tap opens it, the items are revealed and the
 * close button appears. Balances, saved files, sounds and visible parts are checked along the way.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The equipment chests through the real home scene: the choice, the price, the capacity, the drop and the reveal.</summary>
public sealed class TreasureMenuTests
{
    const string Menu = MainScene.TreasureMenuPath;
    const string Body = Menu + "/" + MainScene.BodyPath;

    sealed class Chests : IDisposable
    {
        public readonly HomeFixture Home;

        public Chests(Action<DataManager> arrange, SystemLanguage system = SystemLanguage.English)
        {
            Home = new HomeFixture(arrange, system);
            // The treasure button lies in the shop list, so the shop tab has to be opened first.
            Host.Click(MainScene.PanelPath + "/Tabs/Button_Shop");
            Host.Click(MainScene.ListsPath + "/ShopList/Contents/Button_Treasure");
            Host.RunFrames(1);
        }

        public HeadlessHost Host => Home.Host;

        public DataManager Dm => Home.Dm;

        /// <summary>
        /// Looked up in the scene at each use and not kept.
        /// </summary>
        public TreasureMenu Treasure => HomeFixture.At(Menu).GetComponent<TreasureMenu>()!;

        /// <summary>Picks a chest and answers its question with OK, once the question has opened.</summary>
        public Popup Buy(int kbn)
        {
            Host.Click(Body + "/ChestSelector/Chest" + kbn);
            Host.RunSeconds(0.6f);
            var question = HomeFixture.OpenPopup()!;
            Host.Click(question.OkButton.SceneObject);
            // Gives the answer time to take effect and the question time to go. The question is
            // returned so that a test can see that it was destroyed.
            Host.RunSeconds(0.2f);
            return question;
        }

        public void Dispose() => Home.Dispose();
    }

    /// <summary>An inventory of <paramref name="count"/> rings numbered from 1.</summary>
    static void Fill(DataManager dm, int count)
    {
        // Giving no items leaves the list empty, so it ends with exactly the ids 1 to count and
        // the highest id equals the count.
        Items.Give(dm);
        for (int i = 1; i <= count; i++) dm.equipDataList.Add(Items.Make(i, 11));
    }

    /// <summary>
    /// Chests 1 and 2 hold one item and chest 3 holds eleven, so the last count that still fits is
    /// 199 for the first two and 189 for the third: 190 and 11 would make 201.
    /// </summary>
    [Theory]
    [InlineData(1, 199, true)]
    [InlineData(1, 200, false)]
    [InlineData(2, 199, true)]
    [InlineData(2, 200, false)]
    [InlineData(3, 189, true)]
    [InlineData(3, 190, false)]
    public void A_bought_chest_never_takes_the_inventory_past_two_hundred(int kbn, int count, bool sold)
    {
        using var c = new Chests(dm =>
        {
            Fill(dm, count);
            (dm.userData.coin, dm.userData.gem) = (5000, 500);
        });

        c.Buy(kbn);

        int items = kbn == 3 ? 11 : 1;
        Assert.Equal(sold ? count + items : count, c.Dm.equipDataList.Count);
        Assert.True(c.Dm.equipDataList.Count <= Equipment.Capacity);
        // A sale leaves the choice for the drop; a refusal stays on it.
        Assert.Equal(!sold, c.Treasure.chestSelectorObj.ActiveSelf);
        Assert.Equal(sold ? 0 : 1, c.Home.Heard("ng"));
        if (sold) return;
        var full = HomeFixture.OpenPopup()!;
        Assert.Equal(("Not enough equipment slots", $"Current：{count}"),
            (HomeFixture.TextOf(full, Popup.TitlePath), HomeFixture.TextOf(full, Popup.InfoPath)));
        // The notice has nothing to decide, so only OK is offered, and neither balance has been
        // touched.
        Assert.False(full.SceneObject.Find(Popup.CancelPath)!.ActiveSelf);
        Assert.Equal((5000, 500), (c.Dm.userData.coin, c.Dm.userData.gem));
    }

    /// <summary>
    /// Each balance is one short of the price while the inventory is full, so both checks would
    /// refuse; the notice must name the money.
    /// </summary>
    [Theory]
    [InlineData(1, 999, 0, "Not enough coins", "Required: 1,000\nCurrent: 999")]
    [InlineData(2, 0, 9, "Not enough gems", "Required: 10\nCurrent: 9")]
    [InlineData(3, 0, 99, "Not enough gems", "Required: 100\nCurrent: 99")]
    public void A_shortage_is_told_before_a_full_inventory_and_changes_nothing(int kbn, int coin, int gem, string title, string text)
    {
        using var c = new Chests(dm =>
        {
            Fill(dm, 200);
            (dm.userData.coin, dm.userData.gem) = (coin, gem);
        });

        c.Buy(kbn);

        var popup = HomeFixture.OpenPopup()!;
        Assert.Equal((title, text), (HomeFixture.TextOf(popup, Popup.TitlePath), HomeFixture.TextOf(popup, Popup.InfoPath)));
        Assert.Equal((coin, gem, 200), (c.Dm.userData.coin, c.Dm.userData.gem, c.Dm.equipDataList.Count));
        c.Host.RunSeconds(0.6f);
        c.Host.Click(popup.OkButton.SceneObject);
        c.Host.RunSeconds(0.2f);
        // Two OKs have been clicked by now, the question's and this notice's, yet the sound is
        // heard once.
        Assert.Equal(1, c.Home.Heard("yes"));
        Assert.True(c.Treasure.chestSelectorObj.ActiveSelf);
    }

    [Fact]
    public void The_japanese_shortage_groups_the_coins()
    {
        using var c = new Chests(dm => dm.userData.coin = 999, SystemLanguage.Japanese);
        c.Buy(1);
        var popup = HomeFixture.OpenPopup()!;
        Assert.Equal(("コインが足りません", "必要：1,000\n現在：999"),
            (HomeFixture.TextOf(popup, Popup.TitlePath), HomeFixture.TextOf(popup, Popup.InfoPath)));
    }

    /// <summary>
    /// The balance equals the price exactly, so a check that asked for more than the price would
    /// fail here.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 0)]
    [InlineData(2, 0, 10)]
    [InlineData(3, 0, 100)]
    public void An_exact_balance_buys_the_chest_and_leaves_nothing_saved_before_the_drop(int kbn, int coin, int gem)
    {
        using var c = new Chests(dm =>
        {
            Items.Give(dm, Items.Make(57, 11));
            (dm.userData.coin, dm.userData.gem) = (coin, gem);
        });
        // Installed after the home is built, so that only the purchase's own writes are recorded.
        var disk = RecordingDataDirectory.Install();

        c.Buy(kbn);

        Assert.Equal((0, 0), (c.Dm.userData.coin, c.Dm.userData.gem));
        Assert.Equal(("0", "0"), (c.Home.Mm.goldText.Text, c.Home.Mm.gemText.Text));
        // The sequence is compared whole: exactly two data files are written, the items before the
        // balance.
        Assert.Equal(new[] { "EquipData.dat", "UserData.dat" }, disk.Writes.Where(w => w.EndsWith(".dat")));
        // Read back from disk while the chest is still dropping, so the purchase does not depend
        // on the reveal being watched to its end.
        Assert.Equal(c.Dm.equipDataList.Count, c.Dm.ReadFileList<EquipData>("EquipData")!.Count);
        Assert.Equal((0, 0), (c.Dm.ReadFile<UserData>()!.coin, c.Dm.ReadFile<UserData>()!.gem));
        // The highest id is 57, so the items are made from 58 on, each taking the number after.
        int items = kbn == 3 ? 11 : 1;
        // One item gets 59; the eleven of chest 3 get 59 to 69.
        Assert.Equal(Enumerable.Range(59, items), c.Treasure.equipDataList.Select(e => e.id));
        Assert.Equal(1, c.Home.Heard("decide"));
        Assert.Contains(c.Host.Fakes.Audio.Events, e => e.Kind == SoundEventKind.Pause);
        // The menu's close button is away from the purchase on and returns at the next opening.
        Assert.False(c.Treasure.buttonCloseObj.ActiveSelf);
        Assert.False(c.Treasure.detailText.SceneObject.ActiveSelf);
        Assert.True(c.Treasure.startSetObj.ActiveSelf);
    }

    [Fact]
    public void New_items_never_take_an_id_another_race_still_wears()
    {
        using var c = new Chests(dm =>
        {
            Items.Give(dm, Items.Make(1, 11), Items.Make(2, 11));
            // Item 9 was sold while the elf wore it.
            dm.chrDataList[1].ringId = 9;
            dm.userData.coin = 1000;
        });

        c.Buy(1);

        // The highest id counts what is worn as well as what is owned: 9 beats 2, so the new item
        // gets 11. Judged by the inventory alone it would get 4, and later items would reach 9 and
        // appear on the elf.
        Assert.Equal(11, c.Treasure.equipDataList.Single().id);
        Assert.Null(Equipment.Item(c.Dm.equipDataList, 9));
    }

    [Fact]
    public void An_empty_inventory_draws_its_first_item_from_one()
    {
        using var c = new Chests(dm =>
        {
            Items.Give(dm);
            dm.userData.gem = 10;
        });
        c.Buy(2);
        // With nothing owned the highest id counts as 0, so the first item still gets 2.
        Assert.Equal(2, c.Treasure.equipDataList.Single().id);
    }

    [Fact]
    public void A_second_confirmation_buys_nothing_more()
    {
        using var c = new Chests(dm =>
        {
            Items.Give(dm);
            dm.userData.coin = 5000;
        });
        // Called directly, so that a second question can be asked before the first is answered.
        // Each OK is then fired twice, and of all those answers only one may take the 1,000 coins.
        c.Treasure.SelectChest(1);
        c.Treasure.SelectChest(1);
        var questions = HomeFixture.At(MainManager.CanvasPath).GetComponentsInChildren<Popup>();
        foreach (var q in questions)
        {
            q.OkButton.OnClick.Invoke();
            q.OkButton.OnClick.Invoke();
        }
        c.Host.RunSeconds(0.3f);

        Assert.Equal(4000, c.Dm.userData.coin);
        Assert.Single(c.Dm.equipDataList);
        Assert.Equal(1, c.Home.Heard("decide"));
    }

    [Fact]
    public void Cancel_buys_nothing()
    {
        // The gems cover chest 3 exactly, so nothing but the cancel stands in the way of the sale.
        using var c = new Chests(dm => dm.userData.gem = 100);
        int items = c.Dm.equipDataList.Count;
        c.Host.Click(Body + "/ChestSelector/Chest3");
        c.Host.RunSeconds(0.6f);
        c.Host.Click(HomeFixture.OpenPopup()!.CancelButton.SceneObject);
        c.Host.RunSeconds(0.2f);

        Assert.Equal((100, items), (c.Dm.userData.gem, c.Dm.equipDataList.Count));
        Assert.True(c.Treasure.chestSelectorObj.ActiveSelf);
    }

    [Fact]
    public void The_chest_drops_opens_on_a_tap_and_reveals_its_eleven_items_a_fifth_of_a_second_apart()
    {
        using var c = new Chests(dm => dm.userData.gem = 100);
        var question = c.Buy(3);
        Assert.True(question.IsDestroyed);
        var open = c.Treasure.openButton;
        Assert.False(open.Interactable);
        // The button stays locked until the chest has landed; the wait gives up after 1.2 s.
        c.Host.Until("the chest lands", () => open.Interactable, 1.2f);
        Assert.Equal(-60f, c.Treasure.chestImg.RectTransform.AnchoredPosition.Y, 0.01f);
        Assert.Equal("chest3", c.Treasure.chestImg.Sprite!.Name);

        c.Host.Click(open.SceneObject);
        // The reveal is timed from the tap on the unscaled clock.
        float opened = Clock.UnscaledTime;
        Assert.Equal(1, c.Home.Heard("treasure_open"));
        Assert.True(c.Treasure.openSetObj.ActiveSelf);
        Assert.False(c.Treasure.startSetObj.ActiveSelf);
        c.Host.RunSeconds(0.3f);
        Assert.Equal(2, c.Treasure.itemObjList.Count(o => o.ActiveSelf));
        Assert.Equal(0, c.Home.Heard("red"));
        c.Host.Until("the reveal ends", () => c.Treasure.closeButtonObj.ActiveSelf, 3f);
        // Eleven items at a fifth of a second each take 2.2 s; a tenth either way is allowed.
        Assert.InRange(Clock.UnscaledTime - opened, 2.1f, 2.3f);
        Assert.Equal(1, c.Home.Heard("red"));
        Assert.False(c.Treasure.openButtonObj.ActiveSelf);
        Assert.Equal(11, c.Treasure.itemObjList.Count(o => o.ActiveSelf));

        // The last items are still on their way when the close button appears, so they get time to
        // reach their places.
        c.Host.RunSeconds(0.6f);
        for (int i = 0; i < 11; i++)
        {
            var item = c.Treasure.itemObjList[i];
            var drawn = c.Treasure.equipDataList[i];
            Assert.Equal(c.Treasure.chestPosList[i], ((RectTransform)item.Transform).AnchoredPosition);
            // Collects whichever of the possible frames are on; comparing with a list of one
            // proves that exactly one is, and the right one.
            var frames = Equipment.Shadows.Concat(Equipment.FrontShadows).Where(f => item.Find(f)!.ActiveSelf);
            Assert.Equal(new[] { TreasureMenu.GetShadowName(drawn) }, frames);
            Assert.Equal(drawn.imgName, item.Find(TreasureMenu.ImagePath)!.GetComponent<Image>()!.Sprite!.Name);
        }
    }

    [Fact]
    public void A_revealed_item_shows_its_stats_in_the_language_of_its_reveal()
    {
        using var c = new Chests(dm =>
        {
            Items.Give(dm);
            dm.userData.coin = 1000;
        });
        c.Buy(1);
        c.Host.Until("the chest lands", () => c.Treasure.openButton.Interactable, 1.2f);
        c.Host.Click(c.Treasure.openButton.SceneObject);
        c.Host.Until("the reveal ends", () => c.Treasure.closeButtonObj.ActiveSelf, 1f);
        c.Host.RunSeconds(0.6f);
        var drawn = c.Treasure.equipDataList.Single();
        // The expected lines are built before the language changes, so they are in English. The
        // tap comes after the switch and must still show them.
        string lines = Equipment.StatLine(drawn, false, c.Dm.equipMasterList) + "\n" + Equipment.StatLine(drawn, true, c.Dm.equipMasterList);
        c.Host.Fakes.Localization.SelectedLocale = c.Host.Fakes.Localization.Japanese;
        Assert.True(LocaleRule.IsJapanese);

        c.Host.Click(c.Treasure.itemObjList[0]);

        var detail = HomeFixture.OpenPopup()!;
        Assert.Equal(("Equipment Details", lines), (HomeFixture.TextOf(detail, Popup.TitlePath), HomeFixture.TextOf(detail, Popup.InfoPath)));
        // Guards the expected text itself: had it been built in Japanese, the comparison above
        // would prove nothing.
        Assert.DoesNotContain("パワー", lines);
        Assert.False(detail.SceneObject.Find(Popup.CancelPath)!.ActiveSelf);
    }

    [Fact]
    public void The_login_bonus_gives_one_free_item_whatever_the_inventory_holds()
    {
        using var c = new Chests(dm =>
        {
            Fill(dm, 200);
            (dm.userData.coin, dm.userData.gem) = (0, 0);
        });
        var disk = RecordingDataDirectory.Install();

        // With 200 items and no money a purchase would be refused twice over, but the bonus passes
        // both checks and makes item 201, with id 202.
        c.Treasure.DailyBonus();

        Assert.Equal(201, c.Dm.equipDataList.Count);
        Assert.Equal(202, c.Treasure.equipDataList.Single().id);
        Assert.Equal((0, 0), (c.Dm.userData.coin, c.Dm.userData.gem));
        Assert.Equal(new[] { "EquipData.dat", "UserData.dat" }, disk.Writes.Where(w => w.EndsWith(".dat")));
        // Unlike a purchase, the bonus plays no confirmation and lets the music go on.
        Assert.Equal(0, c.Home.Heard("decide"));
        Assert.DoesNotContain(c.Host.Fakes.Audio.Events, e => e.Kind == SoundEventKind.Pause);
        // The bonus runs as chest 2 and keeps the detail text, which a purchase hides.
        Assert.Equal(2, c.Treasure.treasureKbn);
        Assert.False(c.Treasure.buttonCloseObj.ActiveSelf);
        Assert.True(c.Treasure.detailText.SceneObject.ActiveSelf);
        Assert.True(c.Treasure.startSetObj.ActiveSelf);
        Assert.False(c.Treasure.chestSelectorObj.ActiveSelf);

        c.Host.Until("the chest lands", () => c.Treasure.openButton.Interactable, 1.2f);
        c.Host.Click(c.Treasure.openButton.SceneObject);
        c.Host.Until("the reveal ends", () => c.Treasure.closeButtonObj.ActiveSelf, 1f);
        // Half a second after the tap.
        Assert.Equal(0, c.Home.Heard("green"));
        // The sound comes after the close button, so it is missing at the end of the reveal and
        // heard within the next 0.4 s.
        c.Host.RunSeconds(0.4f);
        Assert.Equal(1, c.Home.Heard("green"));
    }

    [Fact]
    public void Closing_resumes_the_music_and_the_next_opening_starts_at_the_choice()
    {
        using var c = new Chests(dm => dm.userData.coin = 1000);
        c.Buy(1);
        c.Host.Until("the chest lands", () => c.Treasure.openButton.Interactable, 1.2f);
        c.Host.Click(c.Treasure.openButton.SceneObject);
        c.Host.Until("the reveal ends", () => c.Treasure.closeButtonObj.ActiveSelf, 1f);

        c.Host.Click(c.Treasure.closeButtonObj);
        Assert.False(HomeFixture.At(MainScene.PanelPath).Find("TreasureMenu")!.ActiveSelf);
        Assert.Contains(c.Host.Fakes.Audio.Events, e => e.Kind == SoundEventKind.Resume);

        // The shop list is still open behind the closed menu, so its button alone is enough.
        c.Host.Click(MainScene.ListsPath + "/ShopList/Contents/Button_Treasure");
        var t = c.Treasure;
        Assert.True(t.chestSelectorObj.ActiveSelf && t.buttonCloseObj.ActiveSelf && t.detailText.SceneObject.ActiveSelf);
        Assert.False(t.startSetObj.ActiveSelf || t.openSetObj.ActiveSelf || t.closeButtonObj.ActiveSelf || t.openButton.Interactable);
        // What the last purchase left is cleared: the drawn items are forgotten, and their objects
        // are off and back at the start, ready to slide out again.
        Assert.Empty(t.equipDataList);
        Assert.All(t.itemObjList, o => Assert.False(o.ActiveSelf));
        Assert.All(t.itemObjList, o => Assert.Equal(TreasureMenu.RevealStart, ((RectTransform)o.Transform).AnchoredPosition));
    }
}
