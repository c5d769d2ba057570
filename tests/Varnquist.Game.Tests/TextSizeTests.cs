using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>Every text a screen draws can be read at the default window: its capitals at least 12 pixels tall.</summary>
public sealed class TextSizeTests
{
    // The default window on the test display of 1280 x 1024: 3:5 at 85 % of its height.
    const int WindowWidth = 522, WindowHeight = 870;
    const float SmallestCapitals = 12f;

    public static TheoryData<string, bool> Screens()
    {
        var data = new TheoryData<string, bool>();
        foreach (var screen in new[] { "loading and consent", "refused consent", "narration", "tutorial", "battle", "level-up", "chest", "chest detail", "pause", "game over", "boss banner", "thanks",
            "home", "release notes", "settings", "upgrades", "shop", "gold shop", "collection", "devote", "map choice",
            "equipment", "character", "hair", "chests", "map details", "missions", "login bonus", "roulette", "advert question" })
        foreach (var japanese in new[] { false, true })
            data.Add(screen, japanese);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_of_a_screen_is_drawn_with_capitals_under_12_pixels_at_the_default_window(string screen, bool japanese)
    {
        using var host = Shown(screen, japanese);

        var (capitals, text) = Smallest();
        Assert.True(text != null, $"{screen}: no text drawn");
        Assert.True(capitals >= SmallestCapitals, $"{screen}: \"{text}\" is drawn with capitals {capitals} pixels tall");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_character_a_screen_draws_is_in_the_font(string screen, bool japanese)
    {
        using var host = Shown(screen, japanese);

        var drawn = new List<UiDrawItem>();
        UiDrawList.Collect(drawn);
        var missing = drawn.Select(d => d.Graphic).OfType<UiText>()
            .SelectMany(t => t.ShownText.Where(c => !char.IsWhiteSpace(c) && !char.IsSurrogate(c) && !UiFonts.Draws(c)).Select(c => $"'{c}' (U+{(int)c:X4}) in \"{t.ShownText}\""))
            .Distinct();
        Assert.Empty(missing);
    }

    /// <summary>A host at the default window with <paramref name="screen"/> showing.</summary>
    static HeadlessHost Shown(string screen, bool japanese)
    {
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
        switch (screen)
        {
            case "loading and consent" or "refused consent":
                host.LoadScene(BootScene.Name);
                host.RunSeconds(0.6f);
                host.Fakes.Content.AnswerAllUpToDate();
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
                Services();
                host.LoadScene(ReincarnationScene.Name);
                var narrator = SceneObject.FindActive("Narrator")!.GetComponent<RcCmvScript>()!;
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
                Battle(host, screen);
                break;
        }
    }

    static void Services()
    {
        new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
    }

    static void Battle(HeadlessHost host, string screen)
    {
        Services();
        host.LoadScene(BattleScene.Name);
        host.RunFrames(2);
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        var player = bm.player;
        SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!.Enabled = false;
        // A held skill and an artifact, so their level badges show; a floating number over the player.
        bm.artifactDataList.Add(new BattleManager.ArtifactData(2, 3));
        bm.getContainerScript.UpdateArtifact();
        SceneObject.FindActive("TextDamageManager")!.GetComponent<DamageTextService>()!.AddNumber(12, DamageTextService.Invincible, player.Transform);
        switch (screen)
        {
            case "level-up":
                player.AddExp(player.expMax);
                host.RunSeconds(1.2f);
                break;
            case "chest" or "chest detail":
            {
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
            case "game over":
                player.Damage(1000000, Vector3.Zero);
                host.RunSeconds(1.2f);
                break;
            case "boss banner":
                FindUnder("MainObject/Canvas", "Warning").SetActive(true);
                host.RunSeconds(1f);
                break;
            default:
                host.RunFrames(2);
                break;
        }
    }

    static void Home(HeadlessHost host, string screen)
    {
        Services();
        host.RunFrames(2);
        var dm = DataManager.Instance!;
        // Past the second death the Devote button shows; with the map hint seen, Play opens the map choice.
        dm.recordData.playerDieNum = 3;
        dm.userData.getMapFlg = true;
        // A map of three enemy boosts, whose details the map choice shows when it is picked.
        var map = new MapData { id = 1, tearLv = 3, rare = 3, masterId = 101 };
        foreach (var id in new[] { 301, 302, 303 }) map.propertyList.Add(new MapData.MapPropertyData { id = id, value = 12.5f });
        dm.mapDataList.Add(map);
        host.LoadScene(MainScene.Name);
        host.RunSeconds(1.1f);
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
            "chests" => "Button_Shop",
            "map details" => "Button_Play",
            "missions" => "Button_Mission",
            "login bonus" => "Button_Daily",
            "advert question" => "Button_Movie",
            _ => null,
        };
        if (screen == "roulette") FindUnder(MainScene.PanelPath, "RouletteMenu").SetActive(true);
        if (button == null)
        {
            host.RunFrames(2);
            return;
        }
        if (screen == "chests")
        {
            host.Click(FindUnder(MainManager.CanvasPath, button));
            host.RunSeconds(0.5f);
            button = "Button_Treasure";
        }
        host.Click(FindUnder(MainManager.CanvasPath, button));
        host.RunSeconds(1f);
        if (screen == "hair") host.Click(FindUnder(MainScene.CharactorMenuPath, "Button_Hair"));
        if (screen == "map details") host.Click(SceneObject.FindActive(MainScene.PanelPath + "/StageMenu")!.GetComponent<StageMenu>()!.containerTrn.GetChild(1).Owner);
        host.RunFrames(2);
    }

    static SceneObject FindUnder(string root, string name) =>
        Descendant(SceneObject.FindActive(root)!, name) ?? throw new InvalidOperationException($"no \"{name}\" under {root}");

    static SceneObject? Descendant(SceneObject o, string name)
    {
        foreach (var child in o.Transform.Children)
        {
            if (child.Owner.Name == name) return child.Owner;
            if (Descendant(child.Owner, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The smallest capitals drawn this frame, on the canvases and among the field's floating numbers, and that text.</summary>
    static (float Capitals, string? Text) Smallest()
    {
        float smallest = float.MaxValue;
        string? which = null;
        var drawn = new List<UiDrawItem>();
        UiDrawList.Collect(drawn);
        foreach (var item in drawn)
        {
            if (item.Graphic is not UiText text || item.Alpha < 0.5f || text.Color.A < 128) continue;
            float scale = text.GlyphScale(item.CanvasScale);
            foreach (var run in text.Layout.Runs)
            {
                if (string.IsNullOrWhiteSpace(text.ShownText.Substring(run.Start, run.Length))) continue;
                float capitals = Capitals(run.Size * scale);
                if (capitals < smallest) (smallest, which) = (capitals, text.ShownText);
            }
        }
        if (SceneObject.FindActive("TextDamageManager")?.GetComponent<DamageTextService>() is { Visible: true, Count: > 0 } texts && Camera.Main is { } cam)
        {
            float ppu = cam.Viewport.ToPixels(Screen.Width, Screen.Height).Height / (2f * cam.HalfHeight);
            foreach (var key in new[] { DamageTextService.Default, DamageTextService.Critical, DamageTextService.Invincible, DamageTextService.Recover })
            {
                float capitals = Capitals(MathF.Round(texts.StyleOf(key).Size * ppu));
                if (capitals < smallest) (smallest, which) = (capitals, "damage text " + key);
            }
        }
        return (smallest, which);
    }

    static float Capitals(float pixelSize) => UiFonts.CapitalHeight(pixelSize);
}
