using System.Globalization;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.SaveKill;

/// <summary>
/// The game played headless through its real scenes and its real saves, on the desktop's folders: the boot (with
/// the consent on a first start), then, in a random order, the return from a battle, a stat upgrade bought (coins bought for gems once
/// the upgrades it reaches are at their maximum) and the settings closed. Before each save it prints "saving" with what the player will hold once it lands, after it
/// "saved" with what the player holds.
/// </summary>
public static class GamePlay
{
    const string ConsentPath = LoadObj.CanvasPath + "/PopupPrivacy";
    const string SettingFrame = MainScene.SettingPath + "/Frame/";

    // The rows at the top of the upgrade list, which a click reaches without scrolling.
    static readonly (UpgradeRow Row, string Line)[] Upgrades = [(UpgradeRow.Power, "Power"), (UpgradeRow.AttackSpeed, "AttackSpeed")];

    public static void Run(int seed, bool once)
    {
        using var host = DesktopSaves.StartHost(seed);
        GameSetup.Register();
        host.LoadScene(GameSetup.FirstScene);
        host.RunFrames(2);
        var dm = DataManager.Instance ?? throw new InvalidOperationException("the first scene brought no data service");
        Console.WriteLine("started " + Holdings.Of(dm));
        Boot(host);
        if (once) return;
        // The kills come a moment after a save begins: a slower disk keeps more of them inside it.
        Platform.Data = new PacedDataDirectory(Platform.Data, TimeSpan.FromMilliseconds(4));

        var random = new Random(seed);
        host.LoadScene(MainScene.Name);
        host.RunSeconds(1.1f);
        while (true)
        {
            var affordable = Upgrades.Where(u => u.Row.Price(u.Row.Level(dm.upgradeData)) is > 0 and var p && p <= dm.userData.coin).ToList();
            switch (random.Next(3))
            {
                case 0 when affordable.Count > 0:
                    BuyUpgrade(host, dm, affordable[random.Next(affordable.Count)]);
                    break;
                // Once those are at their maximum, coins bought for gems stand for the purchase.
                case 0 when dm.goldMasterList[0].cost <= dm.userData.gem:
                    BuyGold(host, dm);
                    break;
                case 1:
                    CloseSettings(host, dm);
                    break;
                default:
                    ReturnFromBattle(host, dm, random);
                    break;
            }
            Console.WriteLine("saved " + Holdings.Of(dm));
        }
    }

    static void Boot(HeadlessHost host)
    {
        host.RunSeconds(0.6f);
        host.Fakes.Content.AnswerAllUpToDate();
        host.Until("the boot leads on", () => SceneObject.FindActive(ConsentPath) != null || Scenes.Current != GameSetup.FirstScene, 30f);
        if (SceneObject.FindActive(ConsentPath) == null) return;
        host.RunSeconds(0.6f);
        host.Click(ConsentPath + "/Popup/Buttons/Button_OK");
        host.Until("the consent is given", () => Scenes.Current != GameSetup.FirstScene, 30f);
    }

    static void ReturnFromBattle(HeadlessHost host, DataManager dm, Random random)
    {
        host.LoadScene(BattleScene.Name);
        host.RunFrames(3);
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        int coin = random.Next(100, 3000), gem = random.Next(0, 30);
        bm.AddCoin(coin);
        bm.AddGem(gem);
        bm.getMapList.Add(1 + random.Next(3));
        Console.WriteLine("saving " + Holdings.Of(dm) with { Coin = dm.userData.coin + coin, Gem = dm.userData.gem + gem, Maps = dm.mapDataList.Count + 1 });
        bm.MoveMainScene();
        host.Until("the battle is left", () => Scenes.Current != BattleScene.Name, 10f);
        host.LoadScene(MainScene.Name);
        host.RunSeconds(1.1f);
    }

    static void BuyUpgrade(HeadlessHost host, DataManager dm, (UpgradeRow Row, string Line) upgrade)
    {
        host.Click(MainScene.PanelPath + "/Tabs/Button_Upgrade");
        host.Click(MainScene.UpgradeListPath + "/Contents/" + upgrade.Line + "/Button");
        host.RunSeconds(Popup.PanelOpenSeconds);
        var held = Holdings.Of(dm);
        int level = upgrade.Row.Level(dm.upgradeData);
        var levels = held.Levels.ToArray();
        levels[Array.IndexOf(UpgradeRow.All.ToArray(), upgrade.Row)]++;
        Console.WriteLine("saving " + held with { Coin = held.Coin - upgrade.Row.Price(level), Levels = levels });
        // The answer runs once the question has folded away; then the result is acknowledged.
        host.Click(OpenPopup().OkButton.SceneObject);
        host.RunSeconds(Popup.CloseSeconds * 2 + Popup.PanelOpenSeconds);
        host.Click(OpenPopup().OkButton.SceneObject);
        host.RunSeconds(Popup.CloseSeconds * 2);
    }

    static void BuyGold(HeadlessHost host, DataManager dm)
    {
        var offer = dm.goldMasterList[0];
        host.Click(MainScene.PanelPath + "/Top/Gold/Button_Gold");
        host.RunFrames(2);
        var row = SceneObject.FindActive(MainScene.ListsPath + "/GoldList/Contents")!.Transform.Children[0].Owner;
        host.Click(row.Find(GoldMenu.ButtonPath)!);
        host.RunSeconds(Popup.PanelOpenSeconds);
        Console.WriteLine("saving " + Holdings.Of(dm) with { Coin = dm.userData.coin + offer.value, Gem = dm.userData.gem - offer.cost });
        host.Click(OpenPopup().OkButton.SceneObject);
        host.RunSeconds(Popup.CloseSeconds * 2 + Popup.PanelOpenSeconds);
        host.Click(OpenPopup().OkButton.SceneObject);
        host.RunSeconds(Popup.CloseSeconds * 2);
    }

    static void CloseSettings(HeadlessHost host, DataManager dm)
    {
        host.Click(MainScene.PanelPath + "/Top/Button_Setting");
        host.RunFrames(2);
        bool eco = dm.optionData.fps == 30;
        host.Click(SettingFrame + (eco ? "Button_EcoOff" : "Button_EcoOn"));
        Console.WriteLine("saving " + Holdings.Of(dm));
        host.Click(SettingFrame + "Button_Close");
        host.RunFrames(2);
    }

    static Popup OpenPopup() =>
        SceneObject.FindActive(MainManager.CanvasPath)!.GetComponentInChildren<Popup>() ?? throw new InvalidOperationException("no popup is open");

    /// <summary>What the saves of the play change: coins, gems, owned maps, the upgrade levels and the frame rate.</summary>
    public sealed record Holdings(int Coin, int Gem, int Maps, int[] Levels, int Fps)
    {
        public static Holdings Of(DataManager dm) =>
            new(dm.userData.coin, dm.userData.gem, dm.mapDataList.Count, UpgradeRow.All.Select(r => r.Level(dm.upgradeData)).ToArray(), dm.optionData.fps);

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"coin={Coin} gem={Gem} maps={Maps} levels={string.Join(",", Levels)} fps={Fps}");
    }
}
