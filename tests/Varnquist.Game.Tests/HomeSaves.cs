/*
 * Catalogues moments at which the home screen saves the player's records, each as a name and three
 * steps run in order. Arrange fills the records before the scene loads, Open clicks up to the
 * point just before the save, and Save performs it. A test can read the disk or install a faulty
 * folder between Open and Save, so the writing under test belongs in Save. Tests choose entries by
 * name through Names and Named, so renaming one means changing the tests that list it.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>A save of the home: what the player has, how to get to the click that saves, and the click.</summary>
sealed record HomeSave(string Name, Action<DataManager> Arrange, Action<HomeFixture> Open, Action<HomeFixture> Save)
{
    /// <summary>
    /// Replaces the record's generated text, which would print the delegates as well.
    /// </summary>
    public override string ToString() => Name;
}

/// <summary>Every save of the home, each reached by the clicks a player makes.</summary>
static class HomeSaves
{
    /// <summary>
    /// Entries hold only delegates that act on the records or fixture passed in, so one entry can
    /// be run many times, each time on a new home.
    /// </summary>
    public static readonly HomeSave[] All =
    [
        new HomeSave("a stat upgrade bought",
            dm => dm.userData.coin = 1000,
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Tabs/Button_Upgrade");
                home.Host.Click(MainScene.UpgradeListPath + "/Contents/Power/Button");
            },
            Ok),
        new HomeSave("gold bought for gems",
            dm => dm.userData.gem = 500,
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Top/Gold/Button_Gold");
                home.Host.RunFrames(2);
                // The rows are read only after the menu has opened and run its frames; the first
                // offer is taken.
                var rows = HomeFixture.At(MainScene.GoldListPath).GetComponent<GoldMenu>()!.contentsTrn.Children;
                home.Host.Click(rows[0].Owner.Find(GoldMenu.ButtonPath)!);
            },
            home => Ok(home, under: MainScene.PanelPath)),
        new HomeSave("an equipment chest bought",
            dm => (dm.userData.coin, dm.userData.gem) = (5000, 500),
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Tabs/Button_Shop");
                home.Host.Click(MainScene.ListsPath + "/ShopList/Contents/Button_Treasure");
                home.Host.RunFrames(1);
                home.Host.Click(MainScene.TreasureMenuPath + "/" + MainScene.BodyPath + "/ChestSelector/Chest1");
            },
            Ok),
        new HomeSave("an item sold",
            dm => Items.Give(dm, Items.Make(1, 1), Items.Make(2, 6), Items.Make(3, 1)),
            home => OpenEquipmentAndClick(home, "Button_Sale"),
            Ok),
        new HomeSave("an item equipped and the equipment screen closed",
            dm => Items.Give(dm, Items.Make(1, 1), Items.Make(2, 6), Items.Make(3, 1)),
            home => OpenEquipmentAndClick(home, "Button_Equip"),
            home => home.Host.Click(MainScene.EquipMenuPath + "/" + MainScene.ClosePath)),
        new HomeSave("a race and gender chosen and the character panel closed",
            dm => dm.userData.devoeteUnlockList = [9],
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Button_Charactor");
                home.Host.RunFrames(1);
                var menu = HomeFixture.At(MainScene.CharactorMenuPath).GetComponent<CharactorMenu>()!;
                // Index 1 is the second visible race, so the click moves away from the first row.
                // It throws if fewer than two races are active, which is why the arrangement
                // unlocks one.
                home.Host.Click(menu.raceContentTrn.Children.Select(c => c.Owner).Where(o => o.ActiveSelf).ElementAt(1));
                home.Host.Click(MainScene.CharactorMenuPath + "/" + CharactorMenu.WomanButtonPath);
            },
            home => home.Host.Click(MainScene.CharactorMenuPath + "/" + MainScene.ClosePath)),
        new HomeSave("a mission claimed",
            dm => dm.recordData.surviveTime = 650,
            home => home.Host.Click(MainScene.PanelPath + "/Button_Mission"),
            home =>
            {
                // Looked up when the save runs, since the rows belong to the menu that Open has
                // just shown.
                var rows = HomeFixture.At(MainScene.MissionMenuPath).GetComponent<MissionMenu>()!.contentTrn.Children;
                home.Host.Click(rows[1].Owner.Find(MissionMenu.ButtonPath)!);
            }),
        new HomeSave("a login bonus claimed",
            dm => (dm.userData.dailyRewardNum, dm.userData.lastLoginDate) = (6, "2027/03/13"),
            home => home.Host.Click(MainScene.PanelPath + "/Button_Daily"),
            home =>
            {
                // Requires exactly one day that is both visible and claimable; none or two would
                // throw instead of claiming an arbitrary one.
                var days = HomeFixture.At(MainScene.DailyBonusPath).GetComponent<DailyBonusScript>()!.buttonList;
                home.Host.Click(days.Single(b => b.Interactable && b.SceneObject.ActiveSelf).SceneObject);
            }),
        new HomeSave("an advert watched",
            _ => { },
            home => home.Host.Click(MainScene.MovieButtonPath),
            home =>
            {
                Ok(home);
                // Ok has already waited for the popup to fold; the extra frames let what the
                // answer started go on before Save returns.
                home.Host.RunFrames(3);
            }),
        new HomeSave("a roulette prize",
            _ => { },
            home => HomeFixture.At(MainScene.PanelPath).Find("RouletteMenu")!.SetActive(true),
            _ => HomeFixture.At(MainScene.RouletteMenuPath).GetComponent<RouletteMenu>()!.ShowPopup(135)),
        new HomeSave("a Devote entry unlocked",
            dm => (dm.recordData.playerDieNum, dm.userData.gem) = (2, 50),
            home =>
            {
                home.Host.Click(MainScene.PanelPath + "/Button_Devote");
                var rows = HomeFixture.At(MainScene.DevoteMenuPath).GetComponent<DevoteMenu>()!.contentTrn.Children;
                // Hidden rows are skipped, so the click lands on the first entry the player can
                // see.
                home.Host.Click(rows.Select(r => r.Owner).First(o => o.ActiveSelf).Find(DevoteMenu.ButtonPath)!);
            },
            Ok),
    ];

    // A question's answer runs once the popup has folded away.
    public static void Ok(HomeFixture home) => Ok(home, MainManager.CanvasPath);

    /// <summary>
    /// Waits for the popup to unfold, clicks OK, then waits twice the closing time. Without the
    /// last wait the method would return before the answer had run, and a test would find nothing
    /// saved. Fails unless exactly one popup is open under the given path.
    /// </summary>
    public static void Ok(HomeFixture home, string under)
    {
        home.Host.RunSeconds(Popup.PanelOpenSeconds);
        home.Host.Click(HomePopups.Only(under).OkButton.SceneObject);
        home.Host.RunSeconds(Popup.CloseSeconds * 2);
    }

    /// <summary>
    /// Throws on an unknown name and on a duplicate, so names in the list must stay unique.
    /// </summary>
    public static HomeSave Named(string name) => All.Single(m => m.Name == name);

    /// <summary>
    /// With no arguments every save is returned. Otherwise the arguments only filter, and the order
    /// stays that of All: asking for "an item sold" and then "a stat upgrade bought" gives the
    /// upgrade first. A name that matches no entry adds no case.
    /// </summary>
    public static TheoryData<string> Names(params string[] only) =>
        new(All.Select(m => m.Name).Where(n => only.Length == 0 || only.Contains(n)));

    /// <summary>
    /// Runs a frame between the clicks so the equipment screen is up before its button is pressed.
    /// Selling then still needs its question answered, and equipping needs the screen closed; those
    /// are the Save steps.
    /// </summary>
    static void OpenEquipmentAndClick(HomeFixture home, string button)
    {
        home.Host.Click(MainScene.PanelPath + "/Button_Equip");
        home.Host.RunFrames(1);
        home.Host.Click(MainScene.EquipMenuPath + "/" + MainScene.BodyPath + "/" + button);
    }
}
