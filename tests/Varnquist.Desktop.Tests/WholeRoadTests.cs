using Varnquist.Game;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// The game as a new player meets it, in the real window, played only with the mouse and the arrow keys. Each step
/// waits for what its screen must show (a few colours at known places of the band) and then reads the saves.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class WholeRoadTests(XvfbDisplay display)
{
    static readonly (int r, int g, int b)
        BarFill = (255, 214, 102), Green = (55, 131, 73), Grey = (117, 122, 136), Blue = (40, 62, 139),
        Bubble = (255, 244, 199), PopupWood = (112, 79, 59), ChoiceRow = (42, 44, 78), PauseBlue = (50, 81, 161),
        GameOverRed = (255, 84, 84), Grass = (89, 128, 70), AdvertBlue = (62, 116, 196), GridBack = (30, 22, 32), MapFrame = (242, 191, 48);

    // The road starts in the machine's language, which it then switches; CI's may be any.
    static readonly Dictionary<string, string> English = new() { ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = "en_US.UTF-8" };

    [Fact]
    public void A_new_player_plays_the_whole_road_with_the_mouse_and_keys()
    {
        using var home = new TempFolder("varnquist-road-");
        using var shots = new StepShots("varnquist-road-shots-");
        var saves = new SaveFolder(home.Path);

        using (var game = PlayedWindow.Start(display, Programs.Game, [], home.Path, shots, English))
        {
            FirstStart(game, saves);
            FirstBattle(game, saves);
            ReturnThroughTheIntro(game, saves);
        }

        // The purse and the map a player earns over many battles, which the road cannot play through in a test's
        // time: written between two starts, as the game writes them.
        saves.Write(store =>
        {
            var user = store.Read<UserData>()!;
            user.coin = 500;
            user.gem = 50;
            user.getMapFlg = true;
            Assert.True(store.Write(user));
            Assert.True(store.WriteList(new List<MapData> { new() { id = 1, tearLv = 1, rare = 1, masterId = 101 } }, nameof(MapData)));
        });

        using (var game = PlayedWindow.Start(display, Programs.Game, [], home.Path, shots, English))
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

    static void FirstStart(PlayedWindow game, SaveFolder saves)
    {
        game.See("the loading bar fills", s => Near(s, 40, 735, 500, 760, BarFill, 0.05, "no lit loading bar"));
        game.See("a first player is asked for consent", s =>
            Near(s, 285, 585, 455, 635, Green, 0.5, "no Agree") ?? Near(s, 85, 585, 255, 635, Grey, 0.3, "no Disagree"));
        // The boot has made and saved the new player; the consent is not given yet.
        Assert.False(saves.Read<UserData>().privacyPolicyAgreementFlg, "consent saved before it was given");

        game.Click(370, 610);
        game.See("the narrator speaks in the intro", s =>
            Near(s, 40, 520, 500, 680, Bubble, 0.6, "no speech bubble") ?? Near(s, 160, 745, 380, 790, Green, 0.5, "no OK under it"), 30);
        var user = saves.Read<UserData>();
        Assert.True(user.privacyPolicyAgreementFlg, "the consent was not saved");
        Assert.False(saves.Has(nameof(RecordData)), "a death is recorded before any battle");

        game.Click(270, 770);
        game.See("the tutorial notice", s =>
            Near(s, 60, 290, 480, 380, PopupWood, 0.5, "no notice") ?? Near(s, 200, 550, 340, 590, Green, 0.5, "no OK on it"));
    }

    /// <summary>
    /// The walk meets level-ups and deaths in the order the battle deals them: every level-up takes its first
    /// choice, the first death takes the revive by advert, the second ends the battle.
    /// </summary>
    static void FirstBattle(PlayedWindow game, SaveFolder saves)
    {
        game.Click(270, 570);
        game.See("the first battle starts", InBattle, 15);
        PauseAndResume(game);

        static string? Stopped(Screenshot s) => GameOver(s) == null || LevelUp(s) == null ? null : "still walking";
        int levelUps = 0;
        for (bool revived = false; ; )
        {
            var shot = game.WalkUntil("a walk kills enemies until a level-up or a fall", Stopped, 120);
            if (LevelUp(shot) == null)
            {
                game.See("a walk kills enemies and earns a level-up", LevelUp, 1);
                Assert.True(++levelUps < 30, "level-ups came without end");
                game.Click(270, 340);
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
        game.Click(500, 40);
        game.See("the pause menu", s =>
            Near(s, 170, 350, 370, 400, Green, 0.4, "no Continue") ?? Near(s, 170, 450, 370, 500, Blue, 0.3, "no Restart"));
        var paused = game.Shot();
        Thread.Sleep(1000);
        Assert.True(Clock(paused) == Clock(game.Shot()), "the battle clock ran on behind the pause menu");
        game.Click(270, 375);
        game.See("the battle resumes", InBattle);
    }

    static void Revive(PlayedWindow game)
    {
        game.Click(270, 497);
        game.See("the revive is offered for an advert", s =>
            Near(s, 100, 555, 240, 590, Green, 0.5, "no OK") ?? Near(s, 295, 555, 435, 590, Grey, 0.3, "no Cancel"));
        game.Click(172, 570);
        game.See("the advert plays", s => Near(s, 70, 320, 470, 560, AdvertBlue, 0.3, "no advert"));
        // "Reward earned" reaches further left than the countdown before it.
        game.See("the advert may be closed", s => Near(s, 198, 620, 210, 642, BarFill, 0.05, "the reward is not earned yet"), 12);
        game.Click(514, 25);
        game.See("the player is revived", InBattle, 5);
    }

    static void ReturnThroughTheIntro(PlayedWindow game, SaveFolder saves)
    {
        game.Click(270, 605);
        game.See("the intro after the first death", s =>
            Near(s, 40, 520, 500, 680, Bubble, 0.6, "no speech bubble") ?? Near(s, 160, 745, 380, 790, Green, 0.5, "no OK under it"), 40);
        var record = saves.Read<RecordData>();
        Assert.Equal(1, record.playerDieNum);
        Assert.True(record.enemyKillNum > 0, "no kill was recorded");
        Assert.True(record.surviveTime > 20, $"the battle lasted {record.surviveTime} s");

        game.Click(270, 770);
        game.See("the revive notice", s => Near(s, 200, 550, 340, 590, Green, 0.5, "no OK"));
        game.Click(270, 570);
        game.See("the home screen", Home, 20);
    }

    static void BuyAStat(PlayedWindow game, SaveFolder saves)
    {
        game.Click(270, 770);
        game.See("the upgrade tab", s => Near(s, 400, 480, 500, 510, Green, 0.4, "no Upgrade beside Power"));
        game.Click(452, 497);
        game.See("the upgrade asks first", s => Near(s, 100, 555, 240, 590, Green, 0.5, "no OK"));
        game.Click(172, 570);
        game.See("the upgrade is reported", s => Near(s, 200, 550, 340, 590, Green, 0.5, "no OK"));
        game.Click(270, 570);
        game.See("the upgrade list after the purchase", Home);
        Eventually("the upgrade is saved", () => saves.Read<UpgradeData>().power == 1 && saves.Read<UserData>().coin == 400);
    }

    static void BuyAChest(PlayedWindow game, SaveFolder saves)
    {
        int items = saves.ReadList<EquipData>(nameof(EquipData)).Count;
        game.Click(450, 770);
        game.See("the shop tab", s => Near(s, 80, 425, 460, 465, Blue, 0.25, "no Equipment Chests"));
        game.Click(266, 445);
        game.See("the equipment chests", s => Near(s, 200, 240, 340, 500, ChoiceRow, 0.3, "no gem chest"));
        game.Click(269, 372);
        game.See("the chest asks first", s => Near(s, 100, 555, 240, 590, Green, 0.5, "no OK"));
        game.Click(172, 570);
        game.See("the bought chest waits to be opened", s => Near(s, 200, 612, 340, 640, Green, 0.4, "no Open"));
        // The purchase is saved before the chest is opened, so quitting here loses nothing.
        Eventually("the chest is saved", () => saves.ReadList<EquipData>(nameof(EquipData)).Count == items + 1 && saves.Read<UserData>().gem == 40);
        game.Click(269, 626);
        // The drawn item shows on a dark card, framed in its rarity's colour, above the open chest.
        game.See("the chest shows what it held", s => Near(s, 235, 225, 305, 295, (112, 79, 59), 0.4, "") == null ? "no item card"
            : Near(s, 230, 440, 310, 520, (64, 110, 190), 0.2, "no open chest", 90)
            ?? Near(s, 200, 690, 340, 710, Grey, 0.3, "no Close"));
        game.Click(269, 700);
        game.See("the shop after the chest", Home);
    }

    static void EquipTheNewItem(PlayedWindow game, SaveFolder saves)
    {
        var items = saves.ReadList<EquipData>(nameof(EquipData));
        var bought = items[^1];
        int slot = Equipment.Slots.ToList().FindIndex(s => s.Accepts(bought.kbn));
        Assert.True(slot >= 0, $"no slot takes kind {bought.kbn}");

        game.Click(70, 157);
        game.See("the equipment screen", s => Near(s, 40, 625, 145, 650, Green, 0.4, "no Equip") ?? Near(s, 395, 625, 500, 650, (165, 41, 61), 0.3, "no Sell"));
        // The player picks the slot the new item fits, then the item among its candidates.
        game.Click(slot < 5 ? 58 : 271, 169 + slot % 5 * 45);
        var listed = game.See("the slot's candidates", s => Near(s, 40, 450, 500, 595, GridBack, 0.97, "") == null ? "no candidate" : null);
        var before = game.Shot();
        var (cx, cy) = Centre(listed, 40, 450, 500, 595, p => Math.Abs(p.r - GridBack.r) + Math.Abs(p.g - GridBack.g) + Math.Abs(p.b - GridBack.b) > 60);
        game.Click(cx, cy);
        game.Click(92, 636);
        game.See("the item is worn", s => Same(s, before, 40, 150, 500, 440) ? "nothing changed" : null);
        game.Click(269, 700);
        game.See("the home after the equipment", Home);
        Eventually("the worn item is saved", () => Equipment.Slots[slot].Get(saves.ReadList<ChrData>(nameof(ChrData))[0]) == bought.id);
    }

    static void ChooseTheMap(PlayedWindow game, SaveFolder saves)
    {
        game.Click(270, 690);
        game.See("the map choice", s => Near(s, 285, 680, 455, 715, Green, 0.4, "no Start") ?? Near(s, 50, 195, 54, 305, MapFrame, 0.4, "the default map is not picked"));
        game.Click(213, 251);
        game.See("the owned map is picked", s => Near(s, 163, 195, 167, 305, MapFrame, 0.4, "the map is not picked"));
        game.Click(370, 700);
        game.See("the second battle starts on the map", InBattle, 15);
        Eventually("the map is used up", () => saves.ReadList<MapData>(nameof(MapData)).Count == 0);
        game.Click(500, 40);
        game.See("the second battle's pause menu", s => Near(s, 170, 550, 370, 600, Blue, 0.25, "no Give up"));
        game.Click(270, 575);
        game.See("giving up leads home", Home, 15);
        Assert.Empty(saves.ReadList<MapData>(nameof(MapData)));
    }

    static void SwitchLanguage(PlayedWindow game, SaveFolder saves)
    {
        var english = game.Shot();
        OpenLanguages(game, "the settings");
        game.Click(384, 588);
        game.See("the settings in Japanese", s => Settings(s) ?? Captions(s, english, differ: true));
        // The choice is stored as the settings close.
        game.Click(269, 700);
        var japanese = game.See("the home in Japanese", s => Home(s) ?? Captions(s, english, differ: true));
        Eventually("Japanese is saved", () => saves.Options()?.langIdx == 1);

        OpenLanguages(game, "the settings again");
        game.Click(384, 541);
        game.See("the settings in English again", s => Settings(s) ?? Captions(s, japanese, differ: true));
        game.Click(269, 700);
        game.See("the home in English again", s => Home(s) ?? Captions(s, english, differ: false));
        Eventually("English is saved", () => saves.Options()?.langIdx == 0);
    }

    static void OpenLanguages(PlayedWindow game, string step)
    {
        game.Click(480, 35);
        game.See(step, Settings);
        game.Click(384, 493);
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

    /// <summary>The middle, in band units, of the pixels in a box of the band that match.</summary>
    static (float x, float y) Centre(Screenshot s, float x0, float y0, float x1, float y1, Func<(byte r, byte g, byte b), bool> match)
    {
        var band = Band.Of(s);
        long sx = 0, sy = 0, n = 0;
        for (int y = band.Y(y0); y < band.Y(y1); y++)
            for (int x = band.X(x0); x < band.X(x1); x++)
                if (match(s.Pixel(x, y))) { sx += x; sy += y; n++; }
        Assert.True(n > 0, "nothing to click in the box");
        return ((sx / (float)n - band.Left) * Band.Wide / band.Width, (sy / (float)n - band.Top) * Band.High / band.Height);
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
