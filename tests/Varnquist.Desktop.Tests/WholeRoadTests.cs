using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// The game as a new player meets it, in the real window, played only with the mouse and the arrow keys. Each step
/// waits for what its screen must show (a few colours at known places of the band) and then reads the saves; each
/// click goes to the element it means, where the game says it is drawn. The road is played in two halves side by
/// side: the first life up to a returning player's home here, the home's menus in <see cref="ReturningPlayer"/>.
/// </summary>
public sealed class WholeRoadTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    static readonly (int r, int g, int b)
        BarFill = (255, 214, 102), Green = (55, 131, 73), Grey = (117, 122, 136), Blue = (40, 62, 139),
        Bubble = (255, 244, 199), PopupWood = (112, 79, 59), ChoiceRow = (42, 44, 78), PauseBlue = (50, 81, 161),
        GameOverRed = (255, 84, 84), Grass = (89, 128, 70), AdvertBlue = (62, 116, 196), GridBack = (30, 22, 32), MapFrame = (242, 191, 48);

    const string Consent = LoadObj.CanvasPath + "/PopupPrivacy/" + Popup.OkPath;
    const string IntroOk = RcCmvScript.CanvasPath + "/Button";
    // Every question and notice of the battle and the home opens over the scene's canvas.
    const string PopupOk = MainManager.CanvasPath + "/Popup/" + Popup.OkPath;
    const string PauseButton = "MainObject/Canvas/Button_Pause", PauseMenu = "MainObject/Canvas/PauseMenu";
    const string FirstChoice = "MainObject/Canvas/" + LvPopupTemplate.Name + "/Popup/Button1";
    const string GameOverButtons = "MainObject/Canvas/GameOverButtons";
    const string Tabs = MainScene.PanelPath + "/Tabs";
    const string Treasure = MainScene.TreasureMenuPath + "/";
    const string EquipBody = MainScene.EquipMenuPath + "/" + MainScene.BodyPath;
    const string StageFrame = MainScene.PanelPath + "/StageMenu/" + MainScene.FramePath;
    const string Languages = MainManager.CanvasPath + "/Dropdown List/Options/Item ";

    // The road starts in the machine's language, which it then switches; CI's may be any.
    static readonly Dictionary<string, string> English = new() { ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = "en_US.UTF-8" };

    [Fact]
    public void A_new_player_agrees_fights_a_first_battle_to_two_deaths_and_comes_home_as_a_returning_player()
    {
        using var home = new TempFolder("varnquist-road-");
        using var shots = new StepShots("new-player");
        var saves = new SaveFolder(home.Path);

        using (var game = PlayedWindow.Start(display, home.Path, shots, English))
        {
            FirstStart(game, saves);
            FirstBattle(game, saves);
            ReturnThroughTheIntro(game, saves);
        }
        using (var game = PlayedWindow.Start(display, home.Path, shots, English))
            game.See("a returning player comes home", Home, 30);
        shots.Passed = true;
    }

    /// <summary>The road's second half, on a display of its own, so that it runs beside the first.</summary>
    public sealed class ReturningPlayer(XvfbDisplay display) : IClassFixture<XvfbDisplay>
    {
        [Fact]
        public void A_returning_player_buys_a_stat_and_a_chest_wears_the_item_plays_a_map_and_switches_the_language()
        {
            using var home = new TempFolder("varnquist-road-");
            using var shots = new StepShots("returning-player");
            var saves = new SaveFolder(home.Path);

            // What the first half leaves: a new player who has agreed (the first start of the real game, through its
            // consent popup) and has died once.
            Screenshot.OfScene(display, "consent", 120, English, home.Path);
            // The purse and the map a player earns over many battles, which the road cannot play through in a
            // test's time: written between two starts, as the game writes them.
            saves.Write(store =>
            {
                var user = store.Read<UserData>()!;
                Assert.True(user.privacyPolicyAgreementFlg, "the first start saved no consent");
                user.coin = 500;
                user.gem = 50;
                user.getMapFlg = true;
                Assert.True(store.Write(user).Landed);
                Assert.True(store.Write(new RecordData { playerDieNum = 1, enemyKillNum = 40, surviveTime = 60 }).Landed);
                Assert.True(store.WriteList(new List<MapData> { new() { id = 1, tearLv = 1, rare = 1, masterId = 101 } }, nameof(MapData)).Landed);
            });

            using (var game = PlayedWindow.Start(display, home.Path, shots, English))
            {
                game.See("a returning player comes home", Home, 30);
                BuyAStat(game, saves);
                BuyAChest(game, saves);
                EquipTheNewItem(game, saves);
                ChooseTheMap(game, saves);
                SwitchLanguage(game, saves);
            }
            shots.Passed = true;
        }
    }

    static void FirstStart(PlayedWindow game, SaveFolder saves)
    {
        game.See("the loading bar fills", s => Near(s, 40, 735, 500, 760, BarFill, 0.05, "no lit loading bar"));
        game.See("a first player is asked for consent", s =>
            Near(s, 285, 585, 455, 635, Green, 0.5, "no Agree") ?? Near(s, 85, 585, 255, 635, Grey, 0.3, "no Disagree"));
        // The boot has made and saved the new player; the consent is not given yet.
        Assert.False(saves.Read<UserData>().privacyPolicyAgreementFlg, "consent saved before it was given");

        game.Click(Consent);
        game.See("the narrator speaks in the intro", s =>
            Near(s, 40, 520, 500, 680, Bubble, 0.6, "no speech bubble") ?? Near(s, 160, 745, 380, 790, Green, 0.5, "no OK under it"), 30);
        var user = saves.Read<UserData>();
        Assert.True(user.privacyPolicyAgreementFlg, "the consent was not saved");
        Assert.False(saves.Has(nameof(RecordData)), "a death is recorded before any battle");

        game.Click(IntroOk);
        game.See("the tutorial notice", s =>
            Near(s, 60, 290, 480, 380, PopupWood, 0.5, "no notice") ?? Near(s, 200, 550, 340, 590, Green, 0.5, "no OK on it"));
    }

    /// <summary>
    /// The walk meets level-ups and deaths in the order the battle deals them: every level-up takes its first
    /// choice, the first death takes the revive by advert, the second ends the battle. The player walks with the
    /// arrows until his first level-up, then stands among the enemies, who end each life sooner than a walk would.
    /// </summary>
    static void FirstBattle(PlayedWindow game, SaveFolder saves)
    {
        game.Click(PopupOk);
        game.See("the first battle starts", InBattle, 15);
        PauseAndResume(game);

        static string? Stopped(Screenshot s) => GameOver(s) == null || LevelUp(s) == null ? null : "still walking";
        int levelUps = 0;
        for (bool revived = false; ; )
        {
            var shot = levelUps == 0
                ? game.WalkUntil("a walk kills enemies until a level-up or a fall", Stopped, 120)
                : game.See("the player stands until a level-up or a fall", Stopped, 120);
            if (LevelUp(shot) == null)
            {
                game.See("a walk kills enemies and earns a level-up", LevelUp, 1);
                Assert.True(++levelUps < 30, "level-ups came without end");
                game.Click(FirstChoice);
                game.See("the chosen skill plays on", s => LevelUp(s) == null ? "the level-up stands" : null);
                continue;
            }
            game.See(revived ? "the player dies again" : "the player dies", GameOver, 1);
            if (revived) break;
            Revive(game);
            revived = true;
        }
        Assert.True(levelUps > 0, "two lives passed without a level-up");
        Assert.False(saves.Has(nameof(RecordData)), "the death was recorded before the player chose to return");
        var dead = game.Shot();
        Assert.True(Band.Of(dead).ShareNear(dead, 150, 480, 390, 515, Green, 20) < 0.3, "the revive is offered twice");
    }

    static void PauseAndResume(PlayedWindow game)
    {
        game.Click(PauseButton);
        game.See("the pause menu", s =>
            Near(s, 170, 350, 370, 400, Green, 0.4, "no Continue") ?? Near(s, 170, 450, 370, 500, Blue, 0.3, "no Restart"));
        var paused = game.Shot();
        Thread.Sleep(1000);
        Assert.True(Clock(paused) == Clock(game.Shot()), "the battle clock ran on behind the pause menu");
        game.Click(PauseMenu + "/Button_Pause_Continue");
        game.See("the battle resumes", InBattle);
    }

    static void Revive(PlayedWindow game)
    {
        game.Click(GameOverButtons + "/Button_Revive");
        game.See("the revive is offered for an advert", s =>
            Near(s, 100, 555, 240, 590, Green, 0.5, "no OK") ?? Near(s, 295, 555, 435, 590, Grey, 0.3, "no Cancel"));
        game.Click(PopupOk);
        game.See("the advert plays", s => Near(s, 70, 320, 470, 560, AdvertBlue, 0.3, "no advert"));
        // "Reward earned" reaches further left than the countdown before it.
        game.See("the advert may be closed", s => Near(s, 198, 620, 210, 642, BarFill, 0.05, "the reward is not earned yet"), 12);
        game.Click(ElementRects.AdvertClose);
        game.See("the player is revived", InBattle, 5);
    }

    static void ReturnThroughTheIntro(PlayedWindow game, SaveFolder saves)
    {
        game.Click(GameOverButtons + "/Button_Return");
        game.See("the intro after the first death", s =>
            Near(s, 40, 520, 500, 680, Bubble, 0.6, "no speech bubble") ?? Near(s, 160, 745, 380, 790, Green, 0.5, "no OK under it"), 40);
        var record = saves.Read<RecordData>();
        Assert.Equal(1, record.playerDieNum);
        Assert.True(record.enemyKillNum > 0, "no kill was recorded");
        Assert.True(record.surviveTime > 20, $"the battle lasted {record.surviveTime} s");

        game.Click(IntroOk);
        game.See("the revive notice", s => Near(s, 200, 550, 340, 590, Green, 0.5, "no OK"));
        game.Click(PopupOk);
        game.See("the home screen", Home, 20);
    }

    static void BuyAStat(PlayedWindow game, SaveFolder saves)
    {
        game.Click(Tabs + "/Button_Upgrade");
        game.See("the upgrade tab", s => Near(s, 400, 480, 500, 510, Green, 0.4, "no Upgrade beside Power"));
        game.Click(MainScene.UpgradeListPath + "/Contents/Power/Button");
        game.See("the upgrade asks first", s => Near(s, 100, 555, 240, 590, Green, 0.5, "no OK"));
        game.Click(PopupOk);
        game.See("the upgrade is reported", s => Near(s, 200, 550, 340, 590, Green, 0.5, "no OK"));
        game.Click(PopupOk);
        game.See("the upgrade list after the purchase", Home);
        Eventually("the upgrade is saved", () => saves.Read<UpgradeData>().power == 1 && saves.Read<UserData>().coin == 400);
    }

    static void BuyAChest(PlayedWindow game, SaveFolder saves)
    {
        int items = saves.ReadList<EquipData>(nameof(EquipData)).Count;
        game.Click(Tabs + "/Button_Shop");
        game.See("the shop tab", s => Near(s, 80, 425, 460, 465, Blue, 0.25, "no Equipment Chests"));
        game.Click(MainScene.ListsPath + "/ShopList/Contents/Button_Treasure");
        game.See("the equipment chests", s => Near(s, 200, 240, 340, 500, ChoiceRow, 0.3, "no gem chest"));
        // The middle chest is paid in gems.
        game.Click(Treasure + MainScene.BodyPath + "/ChestSelector/Chest2");
        game.See("the chest asks first", s => Near(s, 100, 555, 240, 590, Green, 0.5, "no OK"));
        game.Click(PopupOk);
        game.See("the bought chest waits to be opened", s => Near(s, 200, 612, 340, 640, Green, 0.4, "no Open"));
        // The purchase is saved before the chest is opened, so quitting here loses nothing.
        Eventually("the chest is saved", () => saves.ReadList<EquipData>(nameof(EquipData)).Count == items + 1 && saves.Read<UserData>().gem == 40);
        game.Click(Treasure + MainScene.BodyPath + "/StartSet/Button_Open");
        // The drawn item shows on a dark card, framed in its rarity's colour, above the open chest.
        game.See("the chest shows what it held", s => Near(s, 235, 225, 305, 295, (112, 79, 59), 0.4, "") == null ? "no item card"
            : Near(s, 230, 440, 310, 520, (64, 110, 190), 0.2, "no open chest", 90)
            ?? Near(s, 200, 690, 340, 710, Grey, 0.3, "no Close"));
        game.Click(Treasure + MainScene.FramePath + "/Button_CloseReveal");
        game.See("the shop after the chest", Home);
    }

    static void EquipTheNewItem(PlayedWindow game, SaveFolder saves)
    {
        var items = saves.ReadList<EquipData>(nameof(EquipData));
        var bought = items[^1];
        int slot = Equipment.Slots.ToList().FindIndex(s => s.Accepts(bought.kbn));
        Assert.True(slot >= 0, $"no slot takes kind {bought.kbn}");

        game.Click(MainScene.PanelPath + "/Button_Equip");
        game.See("the equipment screen", s => Near(s, 40, 625, 145, 650, Green, 0.4, "no Equip") ?? Near(s, 395, 625, 500, 650, (165, 41, 61), 0.3, "no Sell"));
        // The player picks the slot the new item fits, then the item among its candidates.
        var worn = Equipment.Slots[slot].Get(saves.ReadList<ChrData>(nameof(ChrData))[0]);
        int listedAt = EquipMenu.Candidates(items, worn, Equipment.Slots[slot].Kinds).FindIndex(c => c.id == bought.id);
        Assert.True(listedAt >= 0, "the bought item is not among the slot's candidates");
        game.Click(EquipBody + "/Slot_" + Equipment.Slots[slot].Name);
        game.See("the slot's candidates", s => Near(s, 40, 450, 500, 595, GridBack, 0.97, "") == null ? "no candidate" : null);
        var before = game.Shot();
        game.Click(EquipBody + $"/Candidates/Content/EquipItem[{listedAt}]");
        game.Click(EquipBody + "/Button_Equip");
        game.See("the item is worn", s => Same(s, before, 40, 150, 500, 440) ? "nothing changed" : null);
        game.Click(MainScene.EquipMenuPath + "/" + MainScene.ClosePath);
        game.See("the home after the equipment", Home);
        Eventually("the worn item is saved", () => Equipment.Slots[slot].Get(saves.ReadList<ChrData>(nameof(ChrData))[0]) == bought.id);
    }

    static void ChooseTheMap(PlayedWindow game, SaveFolder saves)
    {
        game.Click(MainScene.PlayPath);
        game.See("the map choice", s => Near(s, 285, 680, 455, 715, Green, 0.4, "no Start") ?? Near(s, 50, 195, 54, 305, MapFrame, 0.4, "the default map is not picked"));
        // The owned map is listed after the default one.
        game.Click(StageFrame + "/Body/Scroll View/Contents/MapItem[1]");
        game.See("the owned map is picked", s => Near(s, 163, 195, 167, 305, MapFrame, 0.4, "the map is not picked"));
        game.Click(StageFrame + "/Button_Start");
        game.See("the second battle starts on the map", InBattle, 15);
        Eventually("the map is used up", () => saves.ReadList<MapData>(nameof(MapData)).Count == 0);
        game.Click(PauseButton);
        game.See("the second battle's pause menu", s => Near(s, 170, 550, 370, 600, Blue, 0.25, "no Give up"));
        game.Click(PauseMenu + "/Button_Pause_GiveUp");
        game.See("giving up leads home", Home, 15);
        Assert.Empty(saves.ReadList<MapData>(nameof(MapData)));
    }

    static void SwitchLanguage(PlayedWindow game, SaveFolder saves)
    {
        var english = game.Shot();
        OpenLanguages(game, "the settings");
        game.Click(Languages + 1);
        game.See("the settings in Japanese", s => Settings(s) ?? Captions(s, english, differ: true));
        // The choice is stored as the settings close.
        game.Click(MainScene.SettingPath + "/" + MainScene.ClosePath);
        var japanese = game.See("the home in Japanese", s => Home(s) ?? Captions(s, english, differ: true));
        Eventually("Japanese is saved", () => saves.Options()?.langIdx == 1);

        OpenLanguages(game, "the settings again");
        game.Click(Languages + 0);
        game.See("the settings in English again", s => Settings(s) ?? Captions(s, japanese, differ: true));
        game.Click(MainScene.SettingPath + "/" + MainScene.ClosePath);
        game.See("the home in English again", s => Home(s) ?? Captions(s, english, differ: false));
        Eventually("English is saved", () => saves.Options()?.langIdx == 0);
    }

    static void OpenLanguages(PlayedWindow game, string step)
    {
        game.Click(MainScene.PanelPath + "/Top/Button_Setting");
        game.See(step, Settings);
        game.Click(MainScene.SettingPath + "/Frame/Dropdown_Language");
        game.See(step + " offer both languages", s => Near(s, 290, 520, 478, 610, (40, 36, 54), 0.4, "no language list", 60));
    }

    static string? Settings(Screenshot s) =>
        Near(s, 290, 475, 478, 510, Blue, 0.25, "no language button") ?? Near(s, 175, 685, 365, 715, Grey, 0.3, "no Close");

    /// <summary>Whether the tab captions read as they did in <paramref name="other"/> (they are drawn in the chosen language).</summary>
    static string? Captions(Screenshot s, Screenshot other, bool differ) =>
        Same(s, other, 0, 780, 540, 800) != differ ? null : differ ? "the captions did not change" : "the captions differ";

    static string? InBattle(Screenshot s) =>
        Near(s, 480, 20, 520, 60, PauseBlue, 0.4, "no pause button")
        ?? Near(s, 20, 300, 520, 700, Grass, 0.2, "no field")
        ?? (Band.Of(s).ShareNear(s, 175, 285, 365, 315, GameOverRed, 30) > 0.05 ? "the game is over" : null)
        ?? (LevelUp(s) == null ? "a level-up stands" : null);

    static string? LevelUp(Screenshot s) =>
        Near(s, 37, 190, 47, 400, PopupWood, 0.6, "no level-up popup")
        ?? Near(s, 180, 300, 480, 330, ChoiceRow, 0.4, "no first choice");

    static string? GameOver(Screenshot s) =>
        Near(s, 175, 285, 365, 315, GameOverRed, 0.05, "no GAME OVER") ?? Near(s, 150, 590, 390, 625, Blue, 0.25, "no Return");

    static string? Home(Screenshot s) =>
        Near(s, 120, 660, 420, 720, Green, 0.5, "no Play button")
        ?? Near(s, 440, 25, 520, 50, (48, 77, 157), 0.4, "no Settings")
        ?? Near(s, 0, 740, 540, 800, (56, 48, 82), 0.3, "no tabs", 20);

    /// <summary>Waits a few seconds for a save the game writes as the screen changes.</summary>
    static void Eventually(string what, Func<bool> saved)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!saved())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), what + ": not in the save files");
            Thread.Sleep(100);
        }
    }

    /// <summary>Whether two pictures match over a box of the band.</summary>
    static bool Same(Screenshot a, Screenshot b, float x0, float y0, float x1, float y1)
    {
        var band = Band.Of(a);
        for (int y = band.Y(y0); y < band.Y(y1); y += 2)
            for (int x = band.X(x0); x < band.X(x1); x += 2)
                if (a.Pixel(x, y) != b.Pixel(x, y)) return false;
        return true;
    }

    /// <summary>The pixels of the battle clock, to tell whether it moved.</summary>
    static string Clock(Screenshot s)
    {
        var band = Band.Of(s);
        var bits = new System.Text.StringBuilder();
        for (int y = band.Y(100); y < band.Y(122); y += 2)
            for (int x = band.X(230); x < band.X(310); x += 2)
                bits.Append(s.Pixel(x, y).r > 200 ? '1' : '0');
        return bits.ToString();
    }

    /// <summary>Null when at least <paramref name="share"/> of the box is near <paramref name="colour"/>, else what is missing.</summary>
    static string? Near(Screenshot s, float x0, float y0, float x1, float y1, (int r, int g, int b) colour, double share,
        string missing = "colour missing", int tolerance = 40)
    {
        var found = Band.Of(s).ShareNear(s, x0, y0, x1, y1, colour, tolerance);
        return found >= share ? null : $"{missing} ({found:P0} of the box near {colour}, {share:P0} wanted)";
    }
}
