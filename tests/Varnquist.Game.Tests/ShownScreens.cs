/*
 * Brings up one named screen of the game without a real window and hands back the host that runs
 * it, for tests that then read the drawing. Shown prepares the display, the language and the
 * registrations, and Show then picks a route by name: the boot, narration and thanks scenes are
 * driven in place, while Home and Battle load their scene with prepared data and click through to
 * the screen. Scenes are loaded last because they start from that prepared state. Waits are partly
 * fixed times and partly conditions polled with a time limit. The host is left running and belongs
 * to the caller.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// Every screen of the game brought up headless through the real scenes at the default window of the test display
/// (1280 x 1024: 3:5 at 85 % of its height), in either language, for the tests that read what it draws.
/// </summary>
public static class ShownScreens
{
    /// <summary>
    /// The height is 85 % of 1024, 870.4 cut to 870, and the width is three fifths of that, 522.
    /// </summary>
    public const int WindowWidth = 522, WindowHeight = 870;

    /// <summary>
    /// Pairs each name with both languages, so 33 names give 66 rows. A name added here also needs
    /// a route in Show, which picks by the same strings.
    /// </summary>
    public static TheoryData<string, bool> All()
    {
        var data = new TheoryData<string, bool>();
        foreach (var screen in new[] { "loading and consent", "refused consent", "narration", "tutorial", "battle", "level-up", "chest", "chest detail", "pause", "game over", "revive question", "boss banner", "thanks",
            "home", "release notes", "settings", "upgrades", "shop", "gold shop", "collection", "devote", "map choice",
            "equipment", "character", "hair", "chests", "chest reveal", "item detail", "map details", "missions", "login bonus", "roulette", "advert question" })
        foreach (var japanese in new[] { false, true })
            data.Add(screen, japanese);
        return data;
    }

    /// <summary>A host at the default window with <paramref name="screen"/> showing.</summary>
    public static HeadlessHost Shown(string screen, bool japanese)
    {
        // The host comes first because the fakes belong to it; size, language and registrations
        // follow before Show loads a scene, so the scene starts with them in place.
        var host = new HeadlessHost();
        Screen.SetDisplaySize(WindowWidth, WindowHeight);
        Screen.AppliesResolutionRule = false;
        if (japanese) host.Fakes.Localization.SystemLanguage = SystemLanguage.Japanese;
        GameSetup.Register();
        Show(host, screen);
        return host;
    }

    static void Show(HeadlessHost host, string screen)
    {
        // Names that share a case share the way to the screen, and the deeper one takes further
        // clicks at the end.
        switch (screen)
        {
            case "loading and consent" or "refused consent":
                host.LoadScene(BootScene.Name);
                host.RunSeconds(0.6f);
                // The content check is answered through the fake, and the popup is waited for only
                // after that.
                host.Fakes.Content.AnswerAllUpToDate();
                // FindActive gives null until the popup is active, so it can be polled; the 0.6 s
                // after it give the popup time to finish opening before anything is clicked or
                // read.
                host.Until("the consent popup opens", () => SceneObject.FindActive(LoadObj.CanvasPath + "/PopupPrivacy") != null, 5f);
                host.RunSeconds(0.6f);
                if (screen == "refused consent")
                {
                    host.Click(FindUnder("UIObject/Canvas", "Button_Cancel"));
                    host.RunSeconds(0.6f);
                }
                break;
            case "narration" or "tutorial":
            {
                // This scene is entered without the boot scene before it, so the managers are made
                // by hand, ahead of the load.
                Services();
                host.LoadScene(ReincarnationScene.Name);
                var narrator = SceneObject.FindActive("Narrator")!.GetComponent<RcCmvScript>()!;
                // The button appears at the narration's own pace, so its state is polled for up to
                // 20 s instead of waiting a fixed time. The tutorial is what a click on that
                // button leads to.
                host.Until("the button shows", () => narrator.buttonObj.ActiveSelf, 20f);
                if (screen == "tutorial")
                {
                    host.Click(narrator.buttonObj);
                    host.RunSeconds(0.6f);
                }
                break;
            }
            case "thanks":
                Services();
                host.LoadScene(ThanksScene.Name);
                host.RunSeconds(1.1f);
                break;
            case "home" or "release notes" or "settings" or "upgrades" or "shop" or "gold shop" or "collection" or "devote" or "map choice"
                or "equipment" or "character" or "hair" or "chests" or "map details"
                or "missions" or "login bonus" or "roulette" or "advert question":
                Home(host, screen);
                break;
            default:
                // A name without a case above reaches the battle, and one that Battle does not
                // list either leaves the plain field showing.
                Battle(host, screen);
                break;
        }
    }

    /// <summary>
    /// Puts the data and sound managers into the world as plain objects. Call it before loading a
    /// scene; Home also reads DataManager.Instance after it.
    /// </summary>
    static void Services()
    {
        new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
    }

    /// <summary>
    /// Loads the battle, quiets and dresses the field in the same way for each screen, then opens
    /// the one asked for.
    /// </summary>
    static void Battle(HeadlessHost host, string screen)
    {
        Services();
        host.LoadScene(BattleScene.Name);
        // The scene gets two frames to start before its objects are looked up and used.
        host.RunFrames(2);
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        var player = bm.player;
        // With the spawner off, the waits below, more than nine seconds in all for a chest, do not
        // go on filling the field with enemies.
        SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!.Enabled = false;
        // The fade reveals the field over the first second.
        host.RunSeconds(1.1f);
        // A held skill and an artifact, so their level badges show; a floating number over the player.
        bm.artifactDataList.Add(new BattleManager.ArtifactData(2, 3));
        // The artifact list was changed directly, so the container has to be told to redraw from
        // it.
        bm.getContainerScript.UpdateArtifact();
        SceneObject.FindActive("TextDamageManager")!.GetComponent<DamageTextService>()!.AddNumber(12, DamageTextService.Invincible, player.Transform);
        switch (screen)
        {
            case "level-up":
                // The whole of expMax is given, so the level-up does not hang on how much
                // experience the player already holds.
                player.AddExp(player.expMax);
                host.RunSeconds(1.2f);
                break;
            case "chest" or "chest detail":
            {
                // The popup is switched on directly, with no chest to walk to. The open button is
                // clicked after 1.1 s, and 7.1 s leave room for the opening to play out before a
                // slot can be clicked.
                player.treasurePopupObj.SetActive(true);
                host.RunSeconds(1.1f);
                host.Click(player.treasurePopupObj.Find(TreasurePopupTemplate.OpenPath)!);
                host.RunSeconds(7.1f);
                if (screen == "chest detail")
                {
                    host.Click(player.treasurePopupObj.Find(TreasurePopupTemplate.SlotPaths[0])!);
                    host.RunSeconds(0.6f);
                }
                break;
            }
            case "pause":
                host.Click(FindUnder("MainObject/Canvas", "Button_Pause"));
                host.RunFrames(2);
                break;
            case "game over" or "revive question":
                // One blow of a million is meant to end the run whatever the player's health; the
                // revive question then starts from the game over screen.
                player.Damage(1000000, Vector3.Zero);
                host.RunSeconds(1.2f);
                if (screen == "revive question")
                {
                    host.Click(FindUnder("MainObject/Canvas", "Button_Revive"));
                    host.RunSeconds(0.6f);
                }
                break;
            case "boss banner":
                // FindUnder also finds objects that are switched off, which lets the banner be
                // fetched here and then turned on.
                FindUnder("MainObject/Canvas", "Warning").SetActive(true);
                host.RunSeconds(1f);
                break;
            default:
                host.RunFrames(2);
                break;
        }
    }

    /// <summary>
    /// Fills the player's data, loads the main scene and presses the buttons that lead to the
    /// screen. The data goes in before the load, so the scene builds its menus from it.
    /// </summary>
    static void Home(HeadlessHost host, string screen)
    {
        Services();
        // The new DataManager gets two frames to start before its Instance is read and filled.
        host.RunFrames(2);
        var dm = DataManager.Instance!;
        // Past the second death the Devote button shows; with the map hint seen, Play opens the map choice.
        dm.recordData.playerDieNum = 3;
        dm.userData.getMapFlg = true;
        // A map of three enemy boosts, whose details the map choice shows when it is picked.
        var map = new MapData { id = 1, tearLv = 3, rare = 3, masterId = 101 };
        foreach (var id in new[] { 301, 302, 303 }) map.propertyList.Add(new MapData.MapPropertyData { id = id, value = 12.5f });
        dm.mapDataList.Add(map);
        // Enough for the biggest equipment chest.
        dm.userData.gem = 100;
        host.LoadScene(MainScene.Name);
        host.RunSeconds(1.1f);
        // Gives the first button to press. Screens that lie deeper share the button of the screen
        // they open from: hair starts at Button_Charactor and map details at Button_Play. Home and
        // the roulette get null, as no button is pressed for them.
        string? button = screen switch
        {
            "release notes" => "Button_Info",
            "settings" => "Button_Setting",
            "upgrades" => "Button_Upgrade",
            "shop" => "Button_Shop",
            "gold shop" => "Button_Gold",
            "collection" => "Button_Collection",
            "devote" => "Button_Devote",
            "map choice" => "Button_Play",
            "equipment" => "Button_Equip",
            "character" or "hair" => "Button_Charactor",
            "chests" or "chest reveal" or "item detail" => "Button_Shop",
            "map details" => "Button_Play",
            "missions" => "Button_Mission",
            "login bonus" => "Button_Daily",
            "advert question" => "Button_Movie",
            _ => null,
        };
        // The roulette menu is switched on directly, then leaves through the null branch below.
        if (screen == "roulette") FindUnder(MainScene.PanelPath, "RouletteMenu").SetActive(true);
        if (button == null)
        {
            host.RunFrames(2);
            return;
        }
        // The chests lie two presses deep: the shop opens first, and half a second later the
        // shared click below presses Button_Treasure.
        if (screen is "chests" or "chest reveal" or "item detail")
        {
            host.Click(FindUnder(MainManager.CanvasPath, button));
            host.RunSeconds(0.5f);
            button = "Button_Treasure";
        }
        host.Click(FindUnder(MainManager.CanvasPath, button));
        host.RunSeconds(1f);
        if (screen == "hair") host.Click(FindUnder(MainScene.CharactorMenuPath, "Button_Hair"));
        if (screen is "chest reveal" or "item detail") Reveal(host, screen == "item detail");
        // Picks the second entry of the stage list by position, so a change in the list's order
        // would open a different one.
        if (screen == "map details") host.Click(SceneObject.FindActive(MainScene.PanelPath + "/StageMenu")!.GetComponent<StageMenu>()!.containerTrn.GetChild(1).Owner);
        host.RunFrames(2);
    }

    /// <summary>The biggest chest bought, dropped, opened and its eleven items out; with <paramref name="detail"/> the first item's detail.</summary>
    static void Reveal(HeadlessHost host, bool detail)
    {
        // The menu's own buttons tell how far the reveal has come, so the steps below wait for
        // their state and not for a guessed time.
        var menu = SceneObject.FindActive(MainScene.PanelPath + "/TreasureMenu")!.GetComponent<TreasureMenu>()!;
        host.Click(FindUnder(MainScene.PanelPath + "/TreasureMenu", "Chest3"));
        host.RunSeconds(0.6f);
        // The chest's button only asks; the purchase goes through with the OK of the popup, which
        // is looked up from the canvas after 0.6 s.
        host.Click(SceneObject.FindActive(MainManager.CanvasPath)!.GetComponentInChildren<Popup>()!.OkButton.SceneObject);
        host.Until("the chest lands", () => menu.openButton.Interactable, 3f);
        host.Click(menu.openButton.SceneObject);
        host.Until("the reveal ends", () => menu.closeButtonObj.ActiveSelf, 4f);
        host.RunSeconds(0.6f);
        if (!detail) return;
        // The list can be clicked once the close button has shown, which marks the end of the
        // reveal.
        host.Click(menu.itemObjList[0]);
        host.RunSeconds(0.6f);
    }

    /// <summary>
    /// Finds an object by name at any depth below the root, switched off or not. The root itself
    /// must be active. A missing name throws with both names in the message, so a renamed button is
    /// easy to trace.
    /// </summary>
    public static SceneObject FindUnder(string root, string name) =>
        Descendant(SceneObject.FindActive(root)!, name) ?? throw new InvalidOperationException($"no \"{name}\" under {root}");

    /// <summary>
    /// Searches depth first and returns the first match; the starting object itself is not tested.
    /// A match deep inside an early child wins over a direct child further on: with children A and
    /// X, where A holds another X, the one inside A is returned. Null means no match.
    /// </summary>
    static SceneObject? Descendant(SceneObject o, string name)
    {
        foreach (var child in o.Transform.Children)
        {
            if (child.Owner.Name == name) return child.Owner;
            if (Descendant(child.Owner, name) is { } found) return found;
        }
        return null;
    }

}
