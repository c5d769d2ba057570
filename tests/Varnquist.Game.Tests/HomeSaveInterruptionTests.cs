using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// The home's saves of several records, the process killed before each change of the folder they make: the next
/// start finds the whole change or none of it, never coins paid for nothing or paid twice.
/// </summary>
public sealed class HomeSaveInterruptionTests
{
    /// <summary>A home save: how to get to the click that saves, the click, and what the player has that it changes.</summary>
    sealed record Moment(string Name, Action<DataManager> Arrange, Action<HomeFixture> Open, Action<HomeFixture> Save,
        Func<RecordStore, string> Holdings);

    static string Ids(RecordStore s) => string.Join(",", s.ReadList<EquipData>("EquipData")!.Select(e => e.id));

    static UserData User(RecordStore s) => s.Read<UserData>()!;

    // Each race's hair and what it wears.
    static string Characters(RecordStore s) =>
        string.Join(";", s.ReadList<ChrData>("ChrData")!.Select(c => $"{c.id}:{c.hairId}/{c.rightId}/{c.armorId}"));

    static readonly Moment[] Moments =
    [
        new("an equipment chest bought",
            dm => (dm.userData.coin, dm.userData.gem) = (5000, 500),
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Tabs/Button_Shop");
                home.Host.Click(MainScene.ListsPath + "/ShopList/Contents/Button_Treasure");
                home.Host.RunFrames(1);
                home.Host.Click(MainScene.TreasureMenuPath + "/" + MainScene.BodyPath + "/ChestSelector/Chest1");
                home.Host.RunSeconds(0.6f);
            },
            home => Ok(home),
            s => $"coin {User(s).coin}, gem {User(s).gem}, items {Ids(s)}"),
        new("an item sold and the equipment screen closed",
            dm =>
            {
                Items.Give(dm, Items.Make(1, 1), Items.Make(2, 6), Items.Make(3, 1));
                dm.userData.coin = 100;
            },
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Button_Equip");
                home.Host.RunFrames(1);
                home.Host.Click(MainScene.EquipMenuPath + "/" + MainScene.BodyPath + "/Button_Sale");
                home.Host.RunSeconds(0.6f);
                home.Host.Click(HomeFixture.OpenPopup()!.OkButton.SceneObject);
                home.Host.RunSeconds(0.6f);
                home.Host.Click(HomeFixture.OpenPopup()!.OkButton.SceneObject);
                home.Host.RunSeconds(0.2f);
            },
            home => home.Host.Click(MainScene.EquipMenuPath + "/" + MainScene.ClosePath),
            s => $"coin {User(s).coin}, items {Ids(s)}"),
        new("a race, gender and hair chosen and the character panel closed",
            dm => dm.userData.devoeteUnlockList = [9],
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Button_Charactor");
                home.Host.RunFrames(1);
                var menu = HomeFixture.At(MainScene.CharactorMenuPath).GetComponent<CharactorMenu>()!;
                home.Host.Click(menu.raceContentTrn.Children.Select(c => c.Owner).Where(o => o.ActiveSelf).ElementAt(1));
                home.Host.Click(MainScene.CharactorMenuPath + "/" + CharactorMenu.WomanButtonPath);
                home.Host.Click(MainScene.CharactorMenuPath + "/" + MainScene.BodyPath + "/Button_Hair");
                home.Host.Click(menu.hairContentTrn.Children.Select(c => c.Owner).Where(o => o.ActiveSelf).ElementAt(6));
            },
            home => home.Host.Click(MainScene.CharactorMenuPath + "/" + MainScene.ClosePath),
            s => $"race {User(s).raceId}, gender {User(s).genderId}, characters {Characters(s)}"),
        new("a stat upgrade bought",
            dm => dm.userData.coin = 1000,
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Tabs/Button_Upgrade");
                home.Host.Click(MainScene.UpgradeListPath + "/Contents/Power/Button");
                home.Host.RunSeconds(Popup.PanelOpenSeconds);
            },
            home => Ok(home),
            s => $"coin {User(s).coin}, power {s.Read<UpgradeData>()!.power}"),
    ];

    // A question's answer runs once the popup has folded away.
    static void Ok(HomeFixture home)
    {
        home.Host.Click(HomeFixture.OpenPopup()!.OkButton.SceneObject);
        home.Host.RunSeconds(Popup.CloseSeconds * 2);
    }

    public static TheoryData<string> Cases() => new(Moments.Select(m => m.Name));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Killed_before_any_change_of_the_folder_the_next_start_has_the_whole_save_or_none_of_it(string name)
    {
        var moment = Moments.Single(m => m.Name == name);
        // Once without a fault: what the save leaves, and how many changes of the folder it makes.
        var (before, after, changes) = Run(moment, dieBefore: -1);
        Assert.NotEqual(before, after);
        Assert.True(changes > 0, "the save changed nothing in the folder");

        for (int dieBefore = 0; dieBefore < changes; dieBefore++)
        {
            var (_, found, _) = Run(moment, dieBefore);
            Assert.True(found == before || found == after,
                $"killed before change {dieBefore} of {changes}: the next start has {found}, neither {before} nor {after}");
        }
    }

    /// <summary>The save, the process killed before change <paramref name="dieBefore"/> (none when negative): what the folder held before and holds after, and the changes made.</summary>
    static (string Before, string After, int Changes) Run(Moment moment, int dieBefore)
    {
        using var home = new HomeFixture(dm =>
        {
            moment.Arrange(dm);
            dm.WriteFiles(new RecordSet().Add(dm.userData).AddList(dm.equipDataList, "EquipData").AddList(dm.chrDataList, "ChrData"));
        });
        moment.Open(home);
        var before = moment.Holdings(NextStart(home.Host));
        var faulty = FaultyDataDirectory.Install();
        faulty.DieBefore(dieBefore);

        var killed = Record.Exception(() => moment.Save(home));

        Assert.True(dieBefore < 0 ? killed == null : killed is ProcessKilled, $"{killed}");
        return (before, moment.Holdings(NextStart(home.Host)), faulty.Changes);
    }

    /// <summary>The records as the next start reads them, once it has finished or cleared an interrupted set.</summary>
    static RecordStore NextStart(HeadlessHost host) => new(RecordKey.FromSettings(), new FileDataDirectory(host.DataDirectory));
}
