/*
 * Drives the Devote menu, where gems unlock entries, through the real home screen. Each test opens
 * the menu with a prepared save, finds a row by its title, presses its button and answers the
 * popups: a confirmation first, then a result. The outcome is checked in memory, in the saved
 * profile and by the sounds heard. One test carries an unlocked skill on into a battle.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class DevoteMenuTests
{
    /// <summary>The home of a player who has died twice, with the Devote menu open.</summary>
    static HomeFixture Devote(Action<DataManager>? arrange = null, SystemLanguage system = SystemLanguage.English)
    {
        // The death count is set before the test's own arrange step runs, so a test can still
        // override it.
        var home = new HomeFixture(dm =>
        {
            dm.recordData.playerDieNum = 2;
            arrange?.Invoke(dm);
        }, system);
        home.Host.Click(MainScene.PanelPath + "/Button_Devote");
        return home;
    }

    /// <summary>
    /// Looked up afresh on each use, so no test holds on to a menu from an earlier scene.
    /// </summary>
    static DevoteMenu Menu => HomeFixture.At(MainScene.DevoteMenuPath).GetComponent<DevoteMenu>()!;

    /// <summary>
    /// Hidden and destroyed children can still hang under contentTrn, so both are filtered out
    /// before the rows are counted or searched.
    /// </summary>
    static List<SceneObject> Rows() => Menu.contentTrn.Children.Select(c => c.Owner).Where(o => o.ActiveSelf && !o.IsDestroyed).ToList();

    /// <summary>The ids of the rows shown, read back from their titles.</summary>
    static List<int> ShownIds(DataManager dm) =>
        Rows().Select(r => dm.devoteMasterList.Single(m => m.name == Part<UiText>(r, DevoteMenu.TitlePath).Text).Id).ToList();

    /// <summary>
    /// Finds the row by its visible title, because the row itself is not asked for an id. Single
    /// throws if the entry is not shown or if two rows share a title.
    /// </summary>
    static SceneObject RowOf(DataManager dm, int id) =>
        Rows().Single(r => Part<UiText>(r, DevoteMenu.TitlePath).Text == dm.devoteMasterList.Single(m => m.Id == id).name);

    static T Part<T>(SceneObject row, string path) where T : class => row.Find(path)!.GetComponent<T>()!;

    static List<Popup> Popups() => HomePopups.Open();

    static void Press(HomeFixture home, Button b) => HomePopups.Press(home, b);

    [Fact]
    public void The_entries_not_yet_unlocked_are_listed_by_group_then_order_then_id_with_their_texts_and_prices()
    {
        using var home = Devote(dm => dm.userData.gem = 100);

        // The ids are not in numeric order because the group and then the order within it come
        // first; the id settles only what is left equal.
        Assert.Equal(new[] { 1, 11, 9, 12, 5, 6, 7, 10, 14, 2, 13, 3, 4, 8 }, ShownIds(home.Dm));
        var meat = RowOf(home.Dm, 1);
        Assert.Equal("Enemies will rarely drop meat,\n*If you get it, your HP will recover by 20%.", Part<UiText>(meat, DevoteMenu.StatePath).Text);
        Assert.Equal("50", Part<UiText>(meat, DevoteMenu.PricePath).Text);
        Assert.Equal(Assets.Load<Sprite>("Texture/Battle/icon24"), Part<Image>(meat, DevoteMenu.IconPath).Sprite);
        // 100 gems reach the 50 and 100 prices, not the 150 of the races.
        Assert.True(Part<Button>(meat, DevoteMenu.ButtonPath).Interactable);
        Assert.True(Part<Button>(RowOf(home.Dm, 2), DevoteMenu.ButtonPath).Interactable);
        Assert.False(Part<Button>(RowOf(home.Dm, 9), DevoteMenu.ButtonPath).Interactable);
    }

    [Fact]
    public void Unlocked_entries_are_left_out_and_with_everything_unlocked_the_list_is_empty()
    {
        using var home = Devote(dm => dm.userData.devoeteUnlockList.AddRange([11, 5, 2]));
        Assert.Equal(new[] { 1, 9, 12, 6, 7, 10, 14, 13, 3, 4, 8 }, ShownIds(home.Dm));

        // Adds the ids 11, 5 and 2 a second time; duplicates do no harm, as an entry is left out
        // once its id is present. The open menu does not watch the list, so SetDevote is called to
        // rebuild the rows.
        home.Dm.userData.devoeteUnlockList.AddRange(home.Dm.devoteMasterList.Select(m => m.Id));
        Menu.SetDevote();

        Assert.Empty(Rows());
    }

    [Fact]
    public void An_exact_balance_unlocks_the_entry_saves_it_before_the_result_and_leaves_every_other_row_inert()
    {
        // Exactly the price of entry 1, so the check must accept a balance equal to the cost: 50 -
        // 50 leaves 0.
        using var home = Devote(dm => dm.userData.gem = 50);
        home.Host.Click(RowOf(home.Dm, 1).Find(DevoteMenu.ButtonPath)!);

        var confirm = Popups().Single();
        Assert.Equal(("Release Confirmation", "Would you like to release\nMeat\nfor 50 gems?"),
            (HomeFixture.TextOf(confirm, Popup.TitlePath), HomeFixture.TextOf(confirm, Popup.InfoPath)));
        Assert.Equal(1, home.Heard("open_menu"));

        Press(home, confirm.OkButton);

        var result = Popups().Single();
        Assert.Equal(("Release Completed", "Meat released"), (HomeFixture.TextOf(result, Popup.TitlePath), HomeFixture.TextOf(result, Popup.InfoPath)));
        Assert.False(result.CancelButton.SceneObject.ActiveSelf);
        // The purchase plays its own sound instead of the usual one for OK, which is heard only
        // when the result is closed below.
        Assert.Equal((1, 0), (home.Heard("decide"), home.Heard("yes")));
        // Read while the result popup is still open, so the save cannot depend on the player
        // closing it.
        var saved = home.SavedUser();
        Assert.Equal(0, saved.gem);
        Assert.Equal(new[] { 1 }, saved.devoeteUnlockList);
        Assert.Equal("0", home.Mm.gemText.Text);

        Press(home, result.OkButton);
        Assert.Equal(1, home.Heard("yes"));
        Assert.DoesNotContain(1, ShownIds(home.Dm));
        // With 0 gems left no remaining price can be met, so the rebuilt rows must have picked up
        // the new balance.
        Assert.All(Rows(), r => Assert.False(Part<Button>(r, DevoteMenu.ButtonPath).Interactable));
    }

    [Fact]
    public void Cancel_unlocks_nothing()
    {
        // More than the 150 that entry 9 costs, so the unchanged balance is due to the cancel and
        // not to a lack of gems.
        using var home = Devote(dm => dm.userData.gem = 500);
        home.Host.Click(RowOf(home.Dm, 9).Find(DevoteMenu.ButtonPath)!);

        Press(home, Popups().Single().CancelButton);

        Assert.Empty(Popups());
        Assert.Equal(1, home.Heard("no"));
        Assert.Equal((500, 0), (home.Dm.userData.gem, home.Dm.userData.devoeteUnlockList.Count));
    }

    [Fact]
    public void However_fast_OK_is_pressed_and_however_many_confirmations_open_an_entry_is_bought_once()
    {
        using var home = Devote(dm => dm.userData.gem = 500);
        var buy = Part<Button>(RowOf(home.Dm, 1), DevoteMenu.ButtonPath);
        // Invokes the handler directly, since the first popup would get in the way of a second
        // real click. Two confirmations for the same entry are now open.
        buy.OnClick.Invoke();
        buy.OnClick.Invoke();

        HomePopups.AnswerBoth(home);

        // The second OK finds the entry already unlocked and is refused with the ng sound. Had it
        // been charged again, the balance would be 400 and the list would hold 1 twice.
        Assert.Equal(new[] { 1 }, home.Dm.userData.devoeteUnlockList);
        Assert.Equal(450, home.Dm.userData.gem);
        Assert.Equal((1, 1), (home.Heard("decide"), home.Heard("ng")));
        Assert.Empty(Popups());
        Assert.Equal(new[] { 1 }, home.SavedUser().devoeteUnlockList);
    }

    [Fact]
    public void Two_rows_pressable_on_their_own_but_not_together_buy_one_and_the_balance_never_goes_below_0()
    {
        // Enough for either row but not both, as each costs 50. Both confirmations open while the
        // balance is still whole, so the price has to be checked again at OK.
        using var home = Devote(dm => dm.userData.gem = 50);
        Part<Button>(RowOf(home.Dm, 1), DevoteMenu.ButtonPath).OnClick.Invoke();
        Part<Button>(RowOf(home.Dm, 11), DevoteMenu.ButtonPath).OnClick.Invoke();

        HomePopups.AnswerBoth(home);

        // Entry 11, confirmed last, is the one bought: its popup is answered first and takes the
        // 50 gems, leaving entry 1 to be refused.
        Assert.Equal(new[] { 11 }, home.Dm.userData.devoeteUnlockList);
        Assert.Equal((0, 0), (home.Dm.userData.gem, home.SavedUser().gem));
        Assert.Equal(1, home.Heard("ng"));
    }

    [Fact]
    public void In_japanese_the_confirmation_and_the_result_name_the_entry()
    {
        using var home = Devote(dm => dm.userData.gem = 150, SystemLanguage.Japanese);
        home.Host.Click(RowOf(home.Dm, 9).Find(DevoteMenu.ButtonPath)!);
        var confirm = Popups().Single();
        Assert.Equal(("解放確認", "エルフを\nGEM150個で解放しますか？"), (HomeFixture.TextOf(confirm, Popup.TitlePath), HomeFixture.TextOf(confirm, Popup.InfoPath)));

        Press(home, confirm.OkButton);

        var result = Popups().Single();
        Assert.Equal(("解放完了", "エルフを解放しました"), (HomeFixture.TextOf(result, Popup.TitlePath), HomeFixture.TextOf(result, Popup.InfoPath)));
    }

    [Fact]
    public void A_skill_unlocked_here_is_offered_at_the_next_battles_level_up()
    {
        using var home = Devote(dm => dm.userData.gem = 100);
        // Far down the list: pressed as a player would once it has been scrolled to.
        Part<Button>(RowOf(home.Dm, 14), DevoteMenu.ButtonPath).OnClick.Invoke();
        // The first press answers the confirmation and the second closes the result, after which
        // the menu can be closed and the battle started.
        Press(home, Popups().Single().OkButton);
        Press(home, Popups().Single().OkButton);
        home.Host.Click(MainScene.PanelPath + "/DevoteMenu/" + MainScene.ClosePath);
        home.Host.Click(MainScene.PlayPath);
        home.Host.Until("the battle loads", () => Scenes.Current == BattleScene.Name, 1.5f);
        // Gives the loaded battle time to set itself up before its manager is looked up and its
        // lists are replaced.
        home.Host.RunSeconds(1f);

        // Four skills held at the cap and every stat artifact full: the level-up offers every new skill open to the player.
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        bm.skillDataList.Clear();
        foreach (int id in new[] { 2, 3, 4, 5 }) bm.skillDataList.Add(new BattleManager.SkillData(id, 8));
        bm.artifactDataList.Clear();
        foreach (int id in new[] { 2, 3, 4, 5, 6 }) bm.artifactDataList.Add(new BattleManager.ArtifactData(id, 5));
        var player = bm.player;
        // Grants exactly the experience still missing, so the level-up popup opens without any
        // fighting.
        player.AddExp(player.expMax - player.exp);

        // Sorted by id, so the test does not depend on the order in which the choices are laid
        // out.
        var offered = player.lvPopupObj.GetComponent<LvPopupScript>()!.Choices.Select(c => c.row.sm.Id).Order();
        Assert.Equal(new[] { 9, 10, 12 }, offered);
    }
}
