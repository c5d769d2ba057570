/*
 * Opens the home scene through HomeFixture, with either its own stage list or a hand-made one, and
 * reads the stage tab back from the live objects to check pictures, stars, locks and start
 * buttons. The static helpers look in whatever scene is loaded, so they are called after Home()
 * has returned and before its fixture is disposed. The ordering test needs no scene and calls
 * DungeonMenu's static functions directly. The last test presses a start button and follows the
 * stage number through the scene change into the battle's pause menu.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The stage list in the home's stage tab: its entries, their marks and locks, and the battle a stage starts.</summary>
public sealed class DungeonMenuTests
{
    const string Contents = MainScene.ListsPath + "/DungeonList/" + TabMenu.ContentsName;

    /// <summary>
    /// Without arguments the data manager keeps the list it came with, which the new-player test
    /// relies on. With arguments that list is cleared first, so the entries on screen are exactly
    /// the records given.
    /// </summary>
    static HomeFixture Home(params StageData[] stages) => new(dm =>
    {
        if (stages.Length == 0) return;
        dm.stageDataList.Clear();
        dm.stageDataList.AddRange(stages);
    });

    /// <summary>
    /// Inactive children are filtered out, and the rest stay in child order, so index 0 is the
    /// highest stage. ToList takes a snapshot, and a test must call this again after a change to
    /// the list.
    /// </summary>
    static List<SceneObject> Entries() =>
        HomeFixture.At(Contents).Transform.Children.Select(t => t.Owner).Where(o => o.ActiveSelf).ToList();

    static Image ImageAt(SceneObject entry, string path) => entry.Find(path)!.GetComponent<Image>()!;

    static Button StartOf(SceneObject entry) => entry.Find("Buttons/Button")!.GetComponent<Button>()!;

    static Sprite? Picture(string path) => Assets.Load<Sprite>(SpriteSet.Root + path);

    /// <summary>
    /// A star counts as earned when its tint is exactly white; the flags come out in the order
    /// left, centre, right.
    /// </summary>
    static bool[] Stars(SceneObject entry) =>
        new[] { "Star/ImageL", "Star/ImageC", "Star/ImageR" }.Select(s => ImageAt(entry, s).Color == Color.White).ToArray();

    [Fact]
    public void A_new_player_sees_stage2_locked_first_then_stage1_current_and_the_list_from_its_left_edge()
    {
        using var home = Home();

        var entries = Entries();
        Assert.Equal(2, entries.Count);
        var (locked, current) = (entries[0], entries[1]);
        // The first name is looked up by path, which is expected to land on the first of the
        // entries, the locked one; the second is read from the entry object itself.
        Assert.Equal(("Stage2", "Stage1"), (HomeFixture.Text(Contents + "/DungeonMenu/Text_Name"), current.Find("Text_Name")!.GetComponent<UiText>()!.Text));

        Assert.False(locked.Find("BgGlow")!.ActiveSelf);
        Assert.False(locked.Find("Label_Red")!.ActiveSelf);
        Assert.Same(Picture("Menu/shop_frame_bg"), ImageAt(locked, "Bg").Sprite);
        Assert.False(locked.Find("Item/Glow")!.ActiveSelf);
        Assert.Same(Picture("common_item_lock"), ImageAt(locked, "Item/Image").Sprite);
        Assert.True(ImageAt(locked, "Item/Image").PreserveAspect);
        Assert.False(StartOf(locked).Interactable);

        Assert.True(current.Find("BgGlow")!.ActiveSelf);
        Assert.True(current.Find("Label_Red")!.ActiveSelf);
        Assert.NotSame(Picture("Menu/shop_frame_bg"), ImageAt(current, "Bg").Sprite);
        Assert.True(current.Find("Item/Glow")!.ActiveSelf);
        Assert.Same(Picture("Enemy/enemy_01022"), ImageAt(current, "Item/Image").Sprite);
        Assert.True(StartOf(current).Interactable);
        Assert.Equal(new[] { false, false, false }, Stars(current));

        Assert.Equal(new Vector2(-536, 0), ((RectTransform)HomeFixture.At(Contents).Transform).AnchoredPosition);
    }

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void Earned_stars_are_tinted_white_from_the_left(int starNum, bool left, bool centre, bool right)
    {
        using var home = Home(new StageData { stageNo = 1, currentFlg = true, starNum = starNum });

        var entry = Assert.Single(Entries());
        Assert.Equal(new[] { left, centre, right }, Stars(entry));
        // Each flag is paired with its star's path and only the unearned pairs are kept, so one
        // star leaves centre and right to compare. With three stars nothing is left and Assert.All
        // passes on the empty sequence.
        Assert.All(Stars(entry).Zip(new[] { "Star/ImageL", "Star/ImageC", "Star/ImageR" }).Where(s => !s.First),
            s => Assert.Equal(DungeonMenuTemplate.UnearnedStar, ImageAt(entry, s.Second).Color));
    }

    // Labels count down by position, whatever the numbers; only a highest stage of 10 starts the row at (0, 0).
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 2, 1 }, false)]
    [InlineData(new[] { 3, 10, 1 }, new[] { 10, 3, 1 }, true)]
    [InlineData(new[] { 4, 9, 7 }, new[] { 9, 7, 4 }, false)]
    [InlineData(new int[0], new int[0], false)]
    public void Records_are_ordered_highest_first_labelled_by_position_and_scrolled_by_the_highest(int[] saved, int[] shown, bool fromZero)
    {
        var ordered = DungeonMenu.Order(saved.Select(n => new StageData { stageNo = n }));

        Assert.Equal(shown, ordered.Select(r => r.stageNo));
        // For three records the positions 0, 1 and 2 must read Stage3, Stage2 and Stage1, even
        // where the numbers shown are 10, 3 and 1.
        Assert.Equal(Enumerable.Range(0, saved.Length).Select(i => "Stage" + (saved.Length - i)),
            Enumerable.Range(0, saved.Length).Select(i => DungeonMenu.Label(saved.Length, i)));
        // The empty row matters here too: ScrollFor must accept a list without a highest stage and
        // still give the usual offset.
        Assert.Equal(fromZero ? Vector2.Zero : new Vector2(-536, 0), DungeonMenu.ScrollFor(ordered));
    }

    [Fact]
    public void A_stage_the_table_lacks_shows_locked_and_cannot_be_started()
    {
        // Stage 42 sorts to the front. Its lockFlg is false, so the lock picture and the dead
        // button can only come from the missing table row, while its two stars are still drawn.
        using var home = Home(new StageData { stageNo = 42, currentFlg = false, lockFlg = false, starNum = 2 }, new StageData { stageNo = 1, currentFlg = true });

        var unknown = Entries()[0];
        Assert.Same(Picture("common_item_lock"), ImageAt(unknown, "Item/Image").Sprite);
        Assert.False(unknown.Find("Item/Glow")!.ActiveSelf);
        Assert.False(StartOf(unknown).Interactable);
        Assert.Equal(new[] { true, true, false }, Stars(unknown));
    }

    [Fact]
    public void Starting_a_stage_hands_its_number_to_the_battle_once_and_fades_into_it()
    {
        using var home = Home(
            new StageData { stageNo = 1, starNum = 3 },
            new StageData { stageNo = 2, currentFlg = true },
            new StageData { stageNo = 3, lockFlg = true });
        // Highest first puts stage 3 at index 0, so index 1 is stage 2.
        var stage2 = Entries()[1];

        home.Host.Click(stage2.Find("Buttons/Button")!);
        Assert.Equal(1, home.Heard("yes"));
        // The click itself turns the button off and stores the number, before the fade has run.
        Assert.False(StartOf(stage2).Interactable);
        Assert.Equal(2, home.Dm.stageNo);
        // The button takes no second tap.
        home.Host.ClickAt(UiClicks.ScreenPointOf(stage2.Find("Buttons/Button")!));
        Assert.Equal(1, home.Heard("yes"));

        home.Host.Until("the battle loads", () => Scenes.Current == BattleScene.Name, 1.5f);
        // One more frame runs after the scene change before the pause button is pressed.
        home.Host.RunFrames(1);
        home.Host.Click("MainObject/Canvas/Button_Pause");
        Assert.Equal("STAGE 2", HomeFixture.Text("MainObject/Canvas/PauseMenu/Text_Stage"));
    }
}
