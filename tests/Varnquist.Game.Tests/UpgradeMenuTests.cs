/*
 * Plays purchases in the home scene's upgrade list and checks prices, popup texts, sounds, coin
 * balance and stored records. Upgrades builds the home over arranged records and opens the upgrade
 * tab; a test then clicks a row's button through the host or calls the UpgradeMenu handler
 * directly. The popup that appears is read with Only and Texts and answered with Ok, and a
 * successful OK replaces the question with a result popup, so a whole purchase takes two answers.
 * The records in home.Dm and the stored ones, read through SavedUser and ReadFile, are compared
 * separately, because a purchase has to reach both.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class UpgradeMenuTests
{
    /// <summary>
    /// Parent path of the rows; a test appends the row and its button, as in "/Power/Button".
    /// </summary>
    const string List = MainScene.UpgradeListPath + "/Contents";

    /// <summary>The home with the upgrade list shown over the records set up in <paramref name="arrange"/>.</summary>
    static HomeFixture Upgrades(Action<DataManager> arrange, SystemLanguage system = SystemLanguage.English)
    {
        // The records are already arranged when the tab is clicked, so the list opens over them.
        var home = new HomeFixture(arrange, system);
        home.Host.Click(MainScene.PanelPath + "/Tabs/Button_Upgrade");
        return home;
    }

    /// <summary>
    /// Looked up by path at each use, so it works only after Upgrades has built the home.
    /// </summary>
    static UpgradeMenu Menu => HomeFixture.At(MainScene.UpgradeListPath).GetComponent<UpgradeMenu>()!;

    static List<Popup> Popups() => HomePopups.Open();

    static Popup Only() => HomePopups.Only();

    static (string Title, string Text) Texts(Popup p) => HomePopups.Texts(p);

    /// <summary>
    /// The answer may open another popup, so callers fetch Only() again afterwards instead of
    /// reusing the one they pressed.
    /// </summary>
    static void Ok(HomeFixture home, Popup p) => HomePopups.Press(home, p.OkButton);

    /// <summary>
    /// The entry at index n is the price of going from level n to n + 1, and the number of entries
    /// is the highest level. Power at level 4 therefore costs 2100 and ends at level 5. The stats
    /// are given by name because Row turns the name into the static field.
    /// </summary>
    public static TheoryData<string, int[]> PriceLists => new()
    {
        { nameof(UpgradeRow.Power), [100, 300, 750, 1300, 2100] },
        { nameof(UpgradeRow.AttackSpeed), [100, 300, 750, 1300, 2100] },
        { nameof(UpgradeRow.Critical), [100, 300, 750, 1300, 2100] },
        { nameof(UpgradeRow.Size), [100, 300, 750, 1300, 2100] },
        { nameof(UpgradeRow.Health), [100, 300, 750, 1300, 2100] },
        { nameof(UpgradeRow.Armor), [100, 300, 750, 1300, 2100] },
        { nameof(UpgradeRow.MoveSpeed), [100, 300, 750, 1300, 2100] },
        { nameof(UpgradeRow.Magnet), [100, 300, 750, 1300, 2100] },
        { nameof(UpgradeRow.Growth), [200, 500, 1350, 2250, 3600] },
        { nameof(UpgradeRow.Coin), [200, 500, 1350, 2250, 3600, 5500] },
        { nameof(UpgradeRow.Luck), [10000, 20000, 30000] },
    };

    /// <summary>
    /// Reads a static field by reflection, hence the null instance. A name with no matching field
    /// ends in a null reference, which the nameof in the data prevents at compile time.
    /// </summary>
    static UpgradeRow Row(string name) => (UpgradeRow)typeof(UpgradeRow).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(PriceLists))]
    public void Each_level_costs_its_entry_of_the_price_list_and_past_the_last_the_stat_is_at_its_maximum(string stat, int[] prices)
    {
        var row = Row(stat);

        // Asks for the price at levels 0 to Length - 1, so both the values and their order must
        // match.
        Assert.Equal(prices, Enumerable.Range(0, prices.Length).Select(row.Price));
        Assert.Equal(prices.Length, row.MaxLevel);
        // A level that somehow got past the list reads as the maximum too, never past the list's end.
        foreach (int level in new[] { prices.Length, prices.Length + 1, 99 }) Assert.Equal(UpgradeRow.AtMaximum, row.Price(level));
    }

    // The battle's bonus of one level of each stat, as its stat model reads it.
    public static TheoryData<string, int> BattleSteps => new()
    {
        { nameof(UpgradeRow.Power), new UpgradeData { power = 1 }.Power },
        { nameof(UpgradeRow.AttackSpeed), new UpgradeData { attackSpeed = 1 }.AttackSpeed },
        { nameof(UpgradeRow.Critical), new UpgradeData { critical = 1 }.Critical },
        { nameof(UpgradeRow.Size), new UpgradeData { size = 1 }.Size },
        { nameof(UpgradeRow.Health), new UpgradeData { health = 1 }.Health },
        { nameof(UpgradeRow.Armor), new UpgradeData { armor = 1 }.Armor },
        { nameof(UpgradeRow.MoveSpeed), new UpgradeData { moveSpeed = 1 }.MoveSpeed },
        { nameof(UpgradeRow.Magnet), new UpgradeData { magnet = 1 }.Magnet },
        { nameof(UpgradeRow.Growth), new UpgradeData { growth = 1 }.Growth },
        { nameof(UpgradeRow.Coin), new UpgradeData { coin = 1 }.Coin },
    };

    /// <summary>
    /// Ties the menu's wording to the battle's arithmetic: the expected step comes from UpgradeData
    /// at level 1, so changing one side alone fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(BattleSteps))]
    public void The_texts_count_per_level_what_the_battle_gives_per_level(string stat, int battleStep)
    {
        using var host = new HeadlessHost();
        var row = Row(stat);

        Assert.Equal(battleStep, row.Step);
        // The plus sign keeps a step of 5 from matching inside +15%, and the line break ties the
        // match to the first line, since the total on the second line ends in a bracket.
        Assert.Contains($" +{battleStep}%\n", row.BonusText(0));
    }

    /// <summary>
    /// Two points a level: level 2 shows a total of 4, and buying level 3 brings 6. The price is
    /// the list's entry at index 2, 750, which the balance meets exactly.
    /// </summary>
    [Fact]
    public void Critical_rate_level_2_asks_with_the_4_points_the_battle_adds()
    {
        using var home = Upgrades(dm =>
        {
            dm.upgradeData.critical = 2;
            dm.userData.coin = 750;
        });

        Menu.OnCritical();

        var question = Only();
        Assert.Equal(("Would you like to upgrade\nyour Critical rate\nfor 750 coins?", "All critical rate +2%\n(Total +4%)"), Texts(question));
        // The total quoted in the question must equal the bonus the battle computes from the same
        // record.
        Assert.Equal(4, home.Dm.upgradeData.Critical);
        Ok(home, question);
        Assert.Equal(("Critical rate levels\nincreased.", "(Current +6%)"), Texts(Only()));
        Assert.Equal(6, home.Dm.upgradeData.Critical);
    }

    /// <summary>
    /// Follows one purchase through texts, sounds, memory and storage. At 5% a level, level 4 reads
    /// 20% and level 5 reads 25%; 2100 coins less the price of 2100 leaves 0, and level 5 is the
    /// end of the list.
    /// </summary>
    [Fact]
    public void Power_at_level_4_costs_2100_an_exact_balance_buys_it_to_0_and_the_next_click_opens_the_maximum()
    {
        using var home = Upgrades(dm =>
        {
            dm.upgradeData.power = 4;
            dm.userData.coin = 2100;
        });
        Assert.Equal("4", Menu.powerText.Text);
        Assert.Equal("2100", Menu.haveCoinText.Text);

        home.Host.Click(List + "/Power/Button");

        var question = Only();
        Assert.Equal(("Would you like to upgrade\nyour Power\nfor 2100 coins?", "All power +5%\n(Current 20%)"), Texts(question));
        // The question offers a choice, whereas the result and maximum popups below have their
        // cancel button hidden.
        Assert.True(question.CancelButton.SceneObject.ActiveSelf);
        Assert.Equal(1, home.Heard("open_menu"));

        Ok(home, question);
        var result = Only();
        Assert.Equal(("Power levels\nincreased.", "(Current 25%)"), Texts(result));
        Assert.False(result.CancelButton.SceneObject.ActiveSelf);
        // A successful purchase sounds "upgrade" in place of the usual "yes", which is heard once
        // the result is closed.
        Assert.Equal((1, 0), (home.Heard("upgrade"), home.Heard("yes")));
        Assert.Equal((0, 5), (home.Dm.userData.coin, home.Dm.upgradeData.power));
        // Read back from storage, so a purchase that changed just the records in memory would fail
        // here.
        Assert.Equal((0, 5), (home.SavedUser().coin, home.Dm.ReadFile<UpgradeData>()!.power));
        // The row, the menu's balance and the home's own gold display must all be refreshed by the
        // purchase.
        Assert.Equal(("5", "0", "0"), (Menu.powerText.Text, Menu.haveCoinText.Text, home.Mm.goldText.Text));

        Ok(home, result);
        Assert.Empty(Popups());
        Assert.Equal(1, home.Heard("yes"));

        home.Host.Click(List + "/Power/Button");
        var maximum = Only();
        Assert.Equal(("Maximum Levels", "You can't raise it any higher."), Texts(maximum));
        Assert.False(maximum.CancelButton.SceneObject.ActiveSelf);
        // Still 1 from the first question: the maximum popup opens without this sound.
        Assert.Equal(1, home.Heard("open_menu"));
        Ok(home, maximum);
        Assert.Equal(2, home.Heard("yes"));
        Assert.Equal((0, 5), (home.SavedUser().coin, home.Dm.ReadFile<UpgradeData>()!.power));
    }

    /// <summary>
    /// The level is the one held before buying, so coin at 5 pays the sixth price, 5500, and
    /// reaches 6 × 10 = 60%. Luck also gains 10 a level: 10% after the first purchase and 30% after
    /// the third.
    /// </summary>
    [Theory]
    [InlineData(nameof(UpgradeRow.Coin), 5, 5500, "Coin levels\nincreased.", "(Current +60%)")]
    [InlineData(nameof(UpgradeRow.Luck), 0, 10000, "Treasure box rarity increase levels\nincreased.", "(Total +10%)")]
    [InlineData(nameof(UpgradeRow.Luck), 2, 30000, "Treasure box rarity increase levels\nincreased.", "(Total +30%)")]
    public void The_last_levels_of_coin_and_luck_are_bought_at_their_last_prices(string stat, int level, int price, string title, string text)
    {
        var row = Row(stat);
        // Lowercasing the whole name fits one-word fields such as coin and luck; it would not find
        // attackSpeed or moveSpeed.
        var field = typeof(UpgradeData).GetField(stat.ToLowerInvariant())!;
        using var home = Upgrades(dm =>
        {
            field.SetValue(dm.upgradeData, level);
            dm.userData.coin = price;
        });

        // Needs a handler named exactly "On" plus the stat. Power's is OnPowerButton, so that row
        // could not be added to this data as it is.
        typeof(UpgradeMenu).GetMethod("On" + stat)!.Invoke(Menu, null);
        Ok(home, Only());

        Assert.Equal((title, text), Texts(Only()));
        Assert.Equal((level + 1, 0), (row.Level(home.Dm.upgradeData), home.Dm.userData.coin));
        // Both sides are true or both false: luck bought from 0 is at 1 of 3 and still has a
        // price, while the other two cases reach the maximum.
        Assert.Equal(row.MaxLevel == level + 1, row.Price(level + 1) == UpgradeRow.AtMaximum);
    }

    /// <summary>
    /// Luck is reached by scrolling, so this covers the drag as well as the row's click.
    /// </summary>
    [Fact]
    public void The_list_scrolls_down_to_its_last_row_whose_button_asks_for_luck()
    {
        using var home = Upgrades(dm => dm.userData.coin = 10000);
        var list = HomeFixture.At(MainScene.UpgradeListPath);
        var from = UiClicks.ScreenPointOf(list);

        home.Host.DragAt(from, from - new Microsoft.Xna.Framework.Vector2(0, 2000), 20);
        // Gives the list a second of frames after the drag before its row is clicked.
        home.Host.RunSeconds(1f);
        home.Host.Click(List + "/Luck/Button");

        Assert.Equal("Would you like to upgrade\nyour Treasure box rarity increase\nfor 10000 coins?", Texts(Only()).Title);
    }

    /// <summary>
    /// The balance is one coin short of the first price, 100. The question still opens; the
    /// shortage is reported after OK.
    /// </summary>
    [Fact]
    public void Too_few_coins_say_so_with_the_price_and_the_balance_and_buy_nothing()
    {
        using var home = Upgrades(dm => dm.userData.coin = 99);

        home.Host.Click(List + "/Power/Button");
        Ok(home, Only());

        var shortage = Only();
        Assert.Equal(("Not enough coins.", "Requred 100coins\nCurrent 99coins"), Texts(shortage));
        Assert.False(shortage.CancelButton.SceneObject.ActiveSelf);
        Assert.Equal((1, 0), (home.Heard("ng"), home.Heard("upgrade")));
        Assert.Equal((99, 0), (home.Dm.userData.coin, home.Dm.upgradeData.power));
        // The stored coins read 0 and not the arranged 99, which shows that a refused purchase
        // writes nothing.
        Assert.Equal((0, 0), (home.SavedUser().coin, home.Dm.ReadFile<UpgradeData>()!.power));
    }

    /// <summary>
    /// The balance would cover the price, so the cancel button alone accounts for nothing being
    /// bought.
    /// </summary>
    [Fact]
    public void Cancel_closes_the_question_and_buys_nothing()
    {
        using var home = Upgrades(dm => dm.userData.coin = 1000);

        home.Host.Click(List + "/Power/Button");
        HomePopups.Press(home, Only().CancelButton);

        Assert.Empty(Popups());
        Assert.Equal((1, 0), (home.Heard("no"), home.Heard("upgrade")));
        Assert.Equal((1000, 0), (home.Dm.userData.coin, home.Dm.upgradeData.power));
    }

    /// <summary>
    /// From level 0, 1000 - 100 leaves 900 and the remaining question asks 300, the next price.
    /// From level 4, 5000 - 2100 leaves 2900 and there is no further level to sell.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "Would you like to upgrade\nyour Power\nfor 300 coins?", 900)]
    [InlineData(4, 5000, "Maximum Levels", 2900)]
    public void However_fast_OK_is_pressed_and_however_many_questions_open_one_level_is_bought_at_the_price_asked(
        int level, int coins, string then, int left)
    {
        using var home = Upgrades(dm =>
        {
            dm.upgradeData.power = level;
            dm.userData.coin = coins;
        });
        // Two calls with no answer in between leave two questions open, both priced at the same
        // level.
        Menu.OnPowerButton();
        Menu.OnPowerButton();

        HomePopups.AnswerBoth(home);

        // The older question priced a level bought meanwhile: it asks again at the next price, or shows the maximum.
        Assert.Equal(then, Texts(Only()).Title);
        // One sound for two OKs: the second answer bought nothing.
        Assert.Equal(1, home.Heard("upgrade"));
        Assert.Equal((left, level + 1), (home.Dm.userData.coin, home.Dm.upgradeData.power));
        Assert.Equal((left, level + 1), (home.SavedUser().coin, home.Dm.ReadFile<UpgradeData>()!.power));
    }

    [Fact]
    public void The_balance_is_asked_again_when_the_question_is_answered()
    {
        using var home = Upgrades(dm => dm.userData.coin = 100);
        home.Host.Click(List + "/Power/Button");
        // Lowers the balance while the question is open, as spending elsewhere would.
        home.Dm.userData.coin = 40;

        Ok(home, Only());

        // The refusal comes from the live balance of 40, below the price of 100, while the
        // expected text carries the 100 coins held when the question opened.
        Assert.Equal(("Not enough coins.", "Requred 100coins\nCurrent 100coins"), Texts(Only()));
        Assert.Equal((40, 0), (home.Dm.userData.coin, home.Dm.upgradeData.power));
    }

    /// <summary>
    /// The balance is ample, so a shortage cannot be what keeps these handlers quiet.
    /// </summary>
    [Fact]
    public void Range_recovery_revival_and_amount_show_their_levels_and_their_buttons_do_nothing()
    {
        using var home = Upgrades(dm =>
        {
            // Four different levels, so a text wired to the wrong field would show.
            dm.userData.coin = 100000;
            (dm.upgradeData.range, dm.upgradeData.recovery, dm.upgradeData.revival, dm.upgradeData.amount) = (1, 2, 3, 4);
        });
        var menu = Menu;
        Assert.Equal(("1", "2", "3", "4"), (menu.rangeText.Text, menu.recoveryText.Text, menu.revivalText.Text, menu.amountText.Text));
        // Counted before the calls, so that sounds from opening the home and the tab do not
        // matter.
        int sounds = home.Host.Fakes.Audio.Started.Count();

        menu.OnRange();
        menu.OnRecovery();
        menu.OnRevival();
        menu.OnAmount();
        home.Host.RunSeconds(0.5f);

        Assert.Empty(Popups());
        Assert.Equal(sounds, home.Host.Fakes.Audio.Started.Count());
        Assert.False(HomeFixture.At(List + "/Range/Button").GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// The title puts the stat before the price, the reverse of the English order. Size gains 4 a
    /// level, so the question at level 0 totals +0% and the result reads +4%.
    /// </summary>
    [Fact]
    public void In_japanese_the_size_row_names_its_stat_first_in_both_titles()
    {
        using var home = Upgrades(dm => dm.userData.coin = 100, SystemLanguage.Japanese);

        Menu.OnSize();
        var question = Only();
        Assert.Equal(("全てのサイズを\n100Gで\nアップグレードしますか？", "全てのサイズ +4%\n(Total +0%)"), Texts(question));
        Ok(home, question);

        Assert.Equal(("全てのサイズの\nレベルが上昇しました", "(現在 +4%)"), Texts(Only()));
    }

    /// <summary>
    /// Carries a purchase across the scene change: the battle's player must hold one Power level, 5
    /// points, more than before.
    /// </summary>
    [Fact]
    public void The_next_battle_applies_the_level_bought()
    {
        using var home = Upgrades(dm => dm.userData.coin = 100);
        // Taken before buying, from the same records the battle will read, so only the difference
        // counts and not the character's base power.
        int before = new BattleParam(home.Dm).Power;

        home.Host.Click(List + "/Power/Button");
        Ok(home, Only());
        // The second OK closes the result popup, which would otherwise still be open when play is
        // clicked.
        Ok(home, Only());
        home.Host.Click(MainScene.PlayPath);
        // The scene change takes some frames, so the test waits for the battle's name before
        // looking for the player.
        home.Host.Until("the battle loads", () => Scenes.Current == BattleScene.Name, 1.5f);
        home.Host.RunFrames(2);

        var player = SceneObject.FindWithTag("Player")!.GetComponent<PlayerScript>()!;
        Assert.Equal(before + 5, player.bp.Power);
    }
}
