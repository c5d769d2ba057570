/*
 * Opens the home scene's collection menu with a click on its panel button and checks what the grid
 * shows and what tapping an entry says. The grid is read from the live scene by path, so Items,
 * Shown and Tap work only while a fixture with the menu open is alive. Shown turns the grid into
 * names, and Expected builds the same list from the master data. In both, skills come first and
 * artifacts after them, so an entry's grid index is its master-list position, plus the skill count
 * for an artifact.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class CollectionMenuTests
{
    /// <summary>
    /// The arrange step goes to the fixture's constructor and so comes before the click; unlocks
    /// made there are in place when the grid opens. The caller disposes the fixture.
    /// </summary>
    static HomeFixture Collection(Action<DataManager>? arrange = null, SystemLanguage system = SystemLanguage.English)
    {
        var home = new HomeFixture(arrange, system);
        home.Host.Click(MainScene.PanelPath + "/Button_Collection");
        return home;
    }

    /// <summary>
    /// Inactive and destroyed children are dropped so that an index counts only entries on view,
    /// which lets tests use master-list positions as indices.
    /// </summary>
    static List<SceneObject> Items() =>
        HomeFixture.At(MainScene.CollectionMenuPath).GetComponent<CollectionMenu>()!.contentTrn.Children
            .Select(c => c.Owner).Where(o => o.ActiveSelf && !o.IsDestroyed).ToList();

    static Image Picture(SceneObject item) => item.Find(CollectionMenu.ItemImagePath)!.GetComponent<Image>()!;

    /// <summary>What the grid shows, in its order: each entry's icon path, or "lock".</summary>
    static List<string> Shown() =>
        Items().Select(i => Picture(i).Sprite == Assets.Load<Sprite>(CollectionMenu.LockSprite) ? "lock" : Picture(i).Sprite!.Name).ToList();

    /// <summary>
    /// The ids in unlocked are devote ids, not skill or artifact ids; passing none leaves only the
    /// entries that need no unlock.
    /// </summary>
    static List<string> Expected(DataManager dm, params int[] unlocked) =>
        dm.skillMasterList.Select(s => DevoteMenu.Available(s.devoteId, [.. unlocked]) ? Icon("Skill/" + s.imgName) : "lock")
            .Concat(dm.artifactMasterList.Select(a => DevoteMenu.Available(a.devoteId, [.. unlocked]) ? Icon("Artifacts/" + a.imgName) : "lock"))
            .ToList();

    /// <summary>
    /// Goes through the loaded sprite's own name, the same thing Shown reads, so the two lists
    /// compare like with like; a missing sprite throws here.
    /// </summary>
    static string Icon(string path) => Assets.Load<Sprite>(SpriteSet.Root + path)!.Name;

    /// <summary>Taps an item and reads the popup it opens, then closes it with OK.</summary>
    static (string Title, string Text) Tap(HomeFixture home, int index)
    {
        // Invokes the button's handler directly, so the entry need not be at a clickable place on
        // the screen.
        Items()[index].GetComponent<Button>()!.OnClick.Invoke();
        var popup = HomePopups.Only();
        var texts = HomePopups.Texts(popup);
        Assert.False(popup.CancelButton.SceneObject.ActiveSelf);
        HomePopups.Press(home, popup.OkButton);
        // The popup must be gone before returning, or the next Tap would find it still open.
        Assert.Empty(HomePopups.Open());
        return texts;
    }

    [Fact]
    public void With_nothing_unlocked_every_skill_then_every_artifact_shows_its_icon_or_the_lock_at_80_by_110()
    {
        using var home = Collection();

        var shown = Shown();
        Assert.Equal(home.Dm.skillMasterList.Count + home.Dm.artifactMasterList.Count, shown.Count);
        Assert.Equal(Expected(home.Dm), shown);
        // This count follows from the devote ids in the master data and changes when they do.
        Assert.Equal(10, shown.Count(s => s == "lock"));
        // Distinct folds the sizes of the locked entries into one value, so a single odd-sized
        // lock makes the comparison fail.
        var lockSize = Items().Where((_, i) => shown[i] == "lock").Select(i => Picture(i).RectTransform.SizeDelta).Distinct();
        Assert.Equal(new[] { CollectionMenu.LockSize }, lockSize);
        Assert.Equal(new Vector2(80, 110), CollectionMenu.LockSize);
        // An icon keeps the template's own size.
        Assert.Equal(new Vector2(MenuItemTemplates.CollectionCell - 40), Picture(Items()[0]).RectTransform.SizeDelta);
    }

    [Fact]
    public void A_skill_shows_its_first_level_text_an_artifact_its_value_and_a_locked_entry_points_to_devote()
    {
        using var home = Collection();
        var dm = home.Dm;
        // The skill count is also the index of the first artifact.
        int skills = dm.skillMasterList.Count;

        Assert.Equal(("Punch", dm.skillMasterList[0].lvList[0].detail), Tap(home, 0));
        Assert.Equal(1, home.Heard("open_menu"));
        Assert.Equal(1, home.Heard("yes"));
        Assert.Equal(("Necklace of sharp nails", "Power +10% up"), Tap(home, skills));
        // With nothing unlocked, the first skill with a non-zero devote id is a locked entry.
        Assert.Equal(("未解放", "Devoteで解放してください"), Tap(home, dm.skillMasterList.ToList().FindIndex(s => s.devoteId != 0)));
    }

    [Fact]
    public void An_evolution_artifact_reads_its_text_as_written_once_unlocked()
    {
        using var home = Collection(dm => dm.userData.devoeteUnlockList.Add(2));
        // The position within the artifacts is moved on by the number of skills standing before
        // them.
        int index = home.Dm.skillMasterList.Count + home.Dm.artifactMasterList.ToList().FindIndex(a => a.id == 104);

        Assert.Equal(("The Secret Medicine of the Devil", "Add HP absorption effect\nto the slash"), Tap(home, index));
    }

    [Fact]
    public void The_locked_notice_is_in_japanese_in_either_language()
    {
        using var home = Collection(system: SystemLanguage.Japanese);
        int locked = home.Dm.skillMasterList.ToList().FindIndex(s => s.devoteId != 0);

        Assert.Equal(("未解放", "Devoteで解放してください"), Tap(home, locked));
        // The unlocked entry does come in Japanese, which proves that the language setting took
        // effect.
        Assert.Equal(("パンチ", home.Dm.skillMasterList[0].lvList[0].detailJp), Tap(home, 0));
    }

    [Fact]
    public void An_entry_unlocked_in_devote_shows_as_available_the_next_time_the_collection_opens()
    {
        using var home = Collection(dm =>
        {
            dm.recordData.playerDieNum = 2;
            dm.userData.gem = 100;
        });
        home.Host.Click(MainScene.CollectionMenuPath + "/" + MainScene.ClosePath);
        home.Host.Click(MainScene.PanelPath + "/Button_Devote");
        var devote = HomeFixture.At(MainScene.DevoteMenuPath).GetComponent<DevoteMenu>()!;
        var row = devote.contentTrn.Children.Select(c => c.Owner)
            .Single(r => r.Find(DevoteMenu.TitlePath)!.GetComponent<UiText>()!.Text == "Chain lightning");
        row.Find(DevoteMenu.ButtonPath)!.GetComponent<Button>()!.OnClick.Invoke();
        // One purchase brings two popups in turn, so the open popup is looked up anew for each
        // press.
        HomePopups.Press(home, HomePopups.Only().OkButton);
        HomePopups.Press(home, HomePopups.Only().OkButton);
        home.Host.Click(MainScene.DevoteMenuPath + "/" + MainScene.ClosePath);

        home.Host.Click(MainScene.PanelPath + "/Button_Collection");

        Assert.Equal(Expected(home.Dm, 5), Shown());
        // Expected relies on DevoteMenu.Available; this checks the bought entry without it, at its
        // fixed grid position.
        Assert.NotEqual("lock", Shown()[7]);
    }
}
