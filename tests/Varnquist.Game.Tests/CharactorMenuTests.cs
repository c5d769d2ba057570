/*
 * Works the character panel by clicking through the real home scene and checks what it lists,
 * stores and redraws. Each test builds a Panel, which starts a HomeFixture with optional changes
 * to the data and opens the character menu. Clicks change the character records and the user data
 * in memory and repaint the shared paper doll, whose Version tells a redraw. Files are written
 * only when the panel closes.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The character panel through the real home scene: races, gender and each race's hair.</summary>
public sealed class CharactorMenuTests
{
    const string Menu = MainScene.CharactorMenuPath;
    const string Body = Menu + "/" + MainScene.BodyPath;

    /// <summary>
    /// Owns the home fixture and opens the menu while it is built, so a test's changes to the data
    /// must go in through the arrange action to be there when the lists are first filled. Disposing
    /// it disposes the home.
    /// </summary>
    sealed class Panel : IDisposable
    {
        public readonly HomeFixture Home;

        public Panel(Action<DataManager>? arrange = null, SystemLanguage system = SystemLanguage.English)
        {
            Home = new HomeFixture(arrange, system);
            Open();
        }

        public HeadlessHost Host => Home.Host;

        public DataManager Dm => Home.Dm;

        public CharactorMenu Chr => HomeFixture.At(Menu).GetComponent<CharactorMenu>()!;

        /// <summary>
        /// Looks a record up by its id, not by its place in the list, so Record(1) is the record
        /// that arrange actions reach as chrDataList[0].
        /// </summary>
        public ChrData Record(int race) => Dm.chrDataList.Find(c => c.id == race)!;

        public void Open()
        {
            Host.Click(MainScene.PanelPath + "/Button_Charactor");
            Host.RunFrames(1);
        }

        public void Click(string path) => Host.Click(Menu + "/" + path);

        public List<SceneObject> Races => Entries(Chr.raceContentTrn);

        public List<SceneObject> Hairs => Entries(Chr.hairContentTrn);

        /// <summary>
        /// Entries that are switched off are left out, so an index counts only what the player
        /// sees. The list is built anew on each call and follows a refresh after a click.
        /// </summary>
        static List<SceneObject> Entries(Transform content) =>
            content.Children.Select(c => c.Owner).Where(o => o.ActiveSelf).ToList();

        public static bool Marked(SceneObject entry) => entry.Find(CharactorMenu.SelectPath)!.ActiveSelf;

        public static Image HairOf(SceneObject entry) => entry.Find(CharactorMenu.HairPath)!.GetComponent<Image>()!;

        public void Dispose() => Home.Dispose();
    }

    [Theory]
    [InlineData(new int[0], new[] { "Human" })]
    [InlineData(new[] { 9 }, new[] { "Human", "Elf" })]
    [InlineData(new[] { 12, 9 }, new[] { "Human", "Elf", "Dwarf" })]
    public void The_race_list_shows_the_races_that_need_no_unlock_and_those_unlocked_in_table_order(int[] unlocked, string[] shown)
    {
        using var p = new Panel(dm => dm.userData.devoeteUnlockList = [.. unlocked]);

        Assert.Equal(shown, p.Races.Select(r => r.Find(CharactorMenu.TextPath)!.GetComponent<UiText>()!.Text));
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, shown.Length - 1)), p.Races.Select(Panel.Marked));
        Assert.Equal(("Human", "A species of average ability. High experience gain."), (p.Chr.nameText.Text, p.Chr.detailText.Text));
        Assert.Equal(0.5f, p.Chr.specialSlider.Value);
    }

    [Fact]
    public void A_race_marked_below_zero_is_never_shown()
    {
        // 0 needs no unlock, a positive id needs that id among the unlocked ones, and a negative
        // id stays hidden even when the unlocked list holds it.
        var races = new List<RaceMaster> { new() { id = 1, devoteId = 0 }, new() { id = 4, devoteId = -1 }, new() { id = 5, devoteId = 3 } };
        Assert.Equal(new[] { 1 }, CharactorMenu.ShownRaces(races, [-1]).Select(r => r.id));
        Assert.Equal(new[] { 1, 5 }, CharactorMenu.ShownRaces(races, [3, -1]).Select(r => r.id));
    }

    [Fact]
    public void Picking_a_race_takes_its_values_and_its_own_hair_onto_the_paper_doll()
    {
        using var p = new Panel(dm =>
        {
            // Unlock 12 opens the Dwarf, whose race id is 3 and whose record is third in the list.
            // With the Elf still locked, it is the second entry shown.
            dm.userData.devoeteUnlockList = [12];
            (dm.chrDataList[2].hairId, dm.chrDataList[2].hairR) = (5, 1f);
        });
        var doll = p.Dm.chrTexture;
        int version = doll.Version;

        p.Host.Click(p.Races[1]);

        Assert.Equal(3, p.Dm.userData.raceId);
        Assert.Equal(new[] { false, true }, p.Races.Select(Panel.Marked));
        Assert.Equal(("Dwarf", 0.75f, 0.2f), (p.Chr.nameText.Text, p.Chr.defenceSlider.Value, p.Chr.specialSlider.Value));
        Assert.True(doll.Version > version);
        // Picture numbers run one behind hair ids, because id 1 means bald: hairId 5 shows hair4.
        Assert.Equal("hair4", Panel.HairOf(p.Races[1]).Sprite!.Name);
        // Red as the figure wears it: lifted a little towards white, as every hair colour is.
        Assert.Equal(new Color(255, 76, 76), Panel.HairOf(p.Races[1]).Color);
    }

    [Fact]
    public void Switching_gender_changes_every_race_picture_and_keeps_each_race_hair()
    {
        using var p = new Panel(dm => dm.userData.devoeteUnlockList = [9]);
        var man = p.Chr.SceneObject.Find(CharactorMenu.ManButtonPath)!.GetComponent<Button>()!;
        var woman = p.Chr.SceneObject.Find(CharactorMenu.WomanButtonPath)!.GetComponent<Button>()!;
        // The button of the gender in use cannot be pressed, so the man's being off means the man
        // is current.
        Assert.Equal((false, true), (man.Interactable, woman.Interactable));
        int version = p.Dm.chrTexture.Version;

        p.Host.Click(woman.SceneObject);

        Assert.Equal(2, p.Dm.userData.genderId);
        Assert.Equal((true, false), (man.Interactable, woman.Interactable));
        // The icons must be the woman's pictures for both shown races, not only for the one in
        // use.
        Assert.Equal(new[] { "race1", "race9" }, p.Races.Select(r => r.Find(CharactorMenu.IconPath)!.GetComponent<Image>()!.Sprite!.Name));
        Assert.True(p.Dm.chrTexture.Version > version);
        // Both records keep hairId 3, so changing gender touches no race's hair.
        Assert.Equal(new[] { 3, 3 }, new[] { p.Record(1).hairId, p.Record(2).hairId });
    }

    [Fact]
    public void A_bald_race_shows_no_hair_and_its_shape_list_marks_the_first_entry()
    {
        // hairId 1 is the bald head, so the hair image is disabled rather than given an empty
        // picture.
        using var p = new Panel(dm => dm.chrDataList[0].hairId = 1);
        Assert.False(Panel.HairOf(p.Races[0]).Enabled);

        p.Click(MainScene.BodyPath + "/Button_Hair");

        Assert.Equal(8, p.Hairs.Count);
        Assert.Equal(new[] { true, false, false, false, false, false, false, false }, p.Hairs.Select(Panel.Marked));
        Assert.False(Panel.HairOf(p.Hairs[0]).Enabled);
        // The eighth entry stands for hairId 8 and so shows hair7.
        Assert.Equal("hair7", Panel.HairOf(p.Hairs[7]).Sprite!.Name);
    }

    [Fact]
    public void A_shape_click_sets_the_hair_of_the_race_in_use()
    {
        using var p = new Panel();
        p.Click(MainScene.BodyPath + "/Button_Hair");
        int version = p.Dm.chrTexture.Version;

        p.Host.Click(p.Hairs[6]);

        // Index 6 is the seventh shape, and the first shape has id 1, so the click stores 7.
        Assert.Equal(7, p.Record(1).hairId);
        Assert.Equal(new[] { 6 }, p.Hairs.Select((h, i) => (h, i)).Where(x => Panel.Marked(x.h)).Select(x => x.i));
        Assert.True(p.Dm.chrTexture.Version > version);
    }

    [Fact]
    public void The_colour_list_offers_the_hair_own_colour_then_seven_new_ones_each_time_it_is_shown()
    {
        using var p = new Panel(dm => (dm.chrDataList[0].hairR, dm.chrDataList[0].hairG, dm.chrDataList[0].hairB) = (0f, 1f, 0f));
        p.Click(MainScene.BodyPath + "/Button_Hair");
        p.Click(CharactorMenu.HairColorButtonPath);

        // Pure green is lifted 0.3 of the way to white: 255 x 0.3 is 76.5, kept as 76, in red and
        // blue, while green stays at 255.
        Assert.Equal(new Color(76, 255, 76), Panel.HairOf(p.Hairs[0]).Color);
        Assert.True(Panel.Marked(p.Hairs[0]));
        var first = p.Hairs.Skip(1).Select(h => Panel.HairOf(h).Color).ToList();
        Assert.Equal(7, first.Distinct().Count());
        Assert.All(p.Hairs, h => Assert.Equal("hair2", Panel.HairOf(h).Sprite!.Name));

        p.Host.Click(p.Hairs[4]);
        // Read after the click, so the entry must still show the colour that was just stored.
        var picked = Panel.HairOf(p.Hairs[4]).Color;
        // The colour stored is the one the entry showed, as the figure wears it.
        Assert.Equal(picked, ChrImageCreator.HairTint(p.Record(1).hairR, p.Record(1).hairG, p.Record(1).hairB));

        // Away to the races and back: the hair view comes back in colour mode with colours drawn anew.
        p.Click(MainScene.BodyPath + "/Button_Race");
        p.Click(MainScene.BodyPath + "/Button_Hair");
        // The colour button is disabled while colours are listed, which tells that the view came
        // back in colour mode.
        Assert.False(p.Chr.SceneObject.Find(CharactorMenu.HairColorButtonPath)!.GetComponent<Button>()!.Interactable);
        Assert.NotEqual(first, p.Hairs.Skip(1).Select(h => Panel.HairOf(h).Color).ToList());
        // The first entry now shows the picked colour, since it follows the stored hair and only
        // the other seven are drawn again.
        Assert.Equal(picked, Panel.HairOf(p.Hairs[0]).Color);
    }

    [Fact]
    public void The_colour_list_of_a_bald_race_shows_no_colour_and_a_click_stores_the_entry_own_white()
    {
        using var p = new Panel(dm => (dm.chrDataList[0].hairId, dm.chrDataList[0].hairR) = (1, 0.2f));
        p.Click(MainScene.BodyPath + "/Button_Hair");
        p.Click(CharactorMenu.HairColorButtonPath);

        Assert.All(p.Hairs, h => Assert.False(Panel.HairOf(h).Enabled));
        Assert.True(Panel.Marked(p.Hairs[0]));

        p.Host.Click(p.Hairs[3]);
        // The record began with hairR at 0.2, so three ones show that the click wrote the entry's
        // white over the old colour.
        Assert.Equal((1f, 1f, 1f), (p.Record(1).hairR, p.Record(1).hairG, p.Record(1).hairB));
    }

    [Fact]
    public void Choices_are_saved_only_when_the_panel_closes_profile_first_then_the_characters()
    {
        using var p = new Panel(dm => dm.userData.devoeteUnlockList = [9]);
        // Installed after the panel has opened, so the list holds only writes made from here on.
        var disk = RecordingDataDirectory.Install();
        p.Host.Click(p.Races[1]);
        p.Click(CharactorMenu.WomanButtonPath);
        Assert.Empty(disk.Writes);
        int version = p.Dm.chrTexture.Version;
        int choices = p.Home.Heard("choice");

        p.Click(MainScene.ClosePath);

        Assert.Equal(new[] { "UserData.dat", "ChrData.dat" }, disk.Writes.Where(w => w.EndsWith(".dat")));
        Assert.Equal((2, 2), (p.Home.SavedUser().raceId, p.Home.SavedUser().genderId));
        // No choice was made since Version was read, so closing the panel repaints the doll by
        // itself.
        Assert.True(p.Dm.chrTexture.Version > version);
        Assert.False(HomeFixture.At(MainScene.PanelPath).Find("CharactorMenu")!.ActiveSelf);
        // The count was taken just before closing, so closing must not play the choice sound.
        Assert.Equal(choices, p.Home.Heard("choice"));
        Assert.Equal(2, p.Home.Heard("tab"));
    }

    [Fact]
    public void Opening_the_panel_plays_the_choice_once_and_shows_the_view_it_was_left_in()
    {
        using var p = new Panel();
        // The one sound comes from the opening inside the Panel constructor.
        Assert.Equal(1, p.Home.Heard("choice"));
        Assert.True(p.Chr.raceViewObj.ActiveSelf);
        p.Click(MainScene.BodyPath + "/Button_Hair");
        p.Click(MainScene.ClosePath);

        // The panel was closed on the hair view, so opening it again must not fall back to the
        // races it showed the first time.
        p.Open();

        Assert.True(p.Chr.hairViewObj.ActiveSelf);
        Assert.False(p.Chr.raceViewObj.ActiveSelf);
    }
}
