using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// "MainScene", the home screen. Under "MainObject/Canvas": the background, the character on its patch of ground
/// ("Chr"), and "Panel", the part of the screen above the banner, holding the balances, the settings and
/// release-notes buttons, the menu buttons, the five lists, Play, the tabs and the menus' panels.
/// </summary>
public static partial class MainScene
{
    public const string Name = MainManager.SceneName;

    public const string PanelPath = MainManager.CanvasPath + "/Panel";
    public const string ChrPath = MainManager.CanvasPath + "/Chr";
    public const string PlayPath = PanelPath + "/Button_Play";

    /// <summary>The smallest text of the home and its menus: its capitals 12 pixels tall at the default window.</summary>
    internal const int SmallestText = 40;

    static readonly Color Ink = new(255, 244, 214);
    static readonly Color Gold = new(255, 214, 102);
    static readonly Color Bar = new(36, 30, 54);
    static readonly Color Shade = new(34, 28, 46);

    public static void Register() => Scenes.Register(Name, Build);

    public static void Build()
    {
        // Started on its own (a test, a return from a battle started directly), the home brings its services along.
        Runtime.OutsideBuild(() =>
        {
            if (DataManager.Instance == null) new SceneObject("DataManager").AddComponent<DataManager>();
            if (AudioManager.Instance == null) new SceneObject("AudioManager").AddComponent<AudioManager>();
        });
        new SceneObject("Init").AddComponent<Init>();

        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = BootScene.Background });
        cam.AddComponent<AspectCamera>();

        var mainObj = new SceneObject("MainObject");
        var canvas = mainObj.NewChild("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        SceneUi.Image(SceneUi.Stretched(canvas, "Background"), BootScene.Background).RaycastTarget = false;
        BuildCharacter(canvas);

        var panel = SceneUi.Stretched(canvas, "Panel");
        panel.AddComponent<BannerSpace>();

        var mm = new MainManager();
        BuildTop(panel, mm, out var goldBtn, out var gemBtn, out var settingBtn);
        BuildInfo(panel, mm);
        var movie = BuildMovieButton(panel);
        var openers = BuildMenuButtons(panel);
        var tabs = BuildLists(panel, goldBtn, gemBtn);
        AddDungeonMenu(tabs.dungeonListObj);
        var play = BuildPlay(panel, mm);
        BuildTabs(panel, tabs);

        var chest = ChestRow(tabs.shopListObj);
        var gemRows = BuildGemRows(tabs.gemListObj);

        var menus = BuildMenus(panel);
        FillEquipmentMenus(menus, mm);
        Bind(openers.Equip, menus.Equip);
        Bind(openers.Charactor, menus.Charactor);
        Bind(openers.Collection, menus.Collection);
        Bind(openers.Mission, menus.Mission);
        Bind(openers.Daily, menus.Daily);
        Bind(openers.Devote, menus.Devote);
        Bind(chest, menus.Treasure);
        Bind(gemRows.Mission, menus.Mission);
        Bind(gemRows.Daily, menus.Daily);
        mm.stageMenuObj = menus.Stage;
        mm.devoteMenuObj = openers.Devote.SceneObject;
        mm.playButton = play;
        Bind(settingBtn, BuildSetting(panel, mm));
        BuildProgression(tabs, menus, mm);
        BuildRewards(menus, mm, movie, gemRows.Movie);
        mainObj.Add(mm);

        tabs.Show(TabMenu.ListKind.Dungeon);
        FadeCanvas.Create();
    }

    /// <summary>The figure, the paper doll of the race in use, stands on a patch of the first map's ground.</summary>
    static void BuildCharacter(SceneObject canvas)
    {
        // Narrow enough to leave the side buttons room for "ログインボーナス" on one line.
        var stage = TopRect(canvas, "ChrStage", new Vector2(520, 520), new Vector2(0, -250));
        PopupTemplates.Sliced(stage, "Menu/panel", 6).RaycastTarget = false;
        var ground = SceneUi.Stretched(stage.Owner, "Ground");
        ((RectTransform)ground.Transform).OffsetMin = new Vector2(24, 24);
        ((RectTransform)ground.Transform).OffsetMax = new Vector2(-24, -24);
        SceneUi.Image(ground, new Color(200, 200, 200), SpriteSet.Root + "Ground/ground1").RaycastTarget = false;

        var chr = TopRect(canvas, "Chr", new Vector2(416, 416), new Vector2(0, -300));
        var image = SceneUi.Image(chr.Owner, Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        chr.Owner.AddComponent<ChrImageCreator>();
    }

    static void BuildTop(SceneObject panel, MainManager mm, out Button goldBtn, out Button gemBtn, out Button settingBtn)
    {
        var top = EdgeBar(panel, "Top", 140, top: true);

        mm.goldText = Balance(top.Owner, "Gold", 20, "Battle/coin", out goldBtn);
        mm.gemText = Balance(top.Owner, "Gem", 440, "Battle/gem", out gemBtn);

        var setting = LeftRect(top.Owner, "Button_Setting", new Vector2(200, 96), new Vector2(860, -22));
        settingBtn = ButtonOn(setting.Owner, "button_blue", "Settings", "設定", 40);
    }

    /// <summary>An icon, the balance and the "+" that opens its list, in a row starting at <paramref name="x"/>.</summary>
    static UiText Balance(SceneObject top, string name, float x, string icon, out Button more)
    {
        var row = LeftRect(top, name, new Vector2(400, 96), new Vector2(x, -22));
        var pill = LeftRect(row.Owner, "Back", new Vector2(300, 76), new Vector2(20, -10));
        SceneUi.Image(pill.Owner, new Color(16, 12, 26)).RaycastTarget = false;
        var iconRect = LeftRect(row.Owner, "Icon", new Vector2(80, 80), new Vector2(0, -8));
        var img = SceneUi.Image(iconRect.Owner, Color.White, SpriteSet.Root + icon);
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        // Room for "9,999,999" before the "+".
        var textRect = LeftRect(row.Owner, "Text_" + name, new Vector2(220, 96), new Vector2(90, 0));
        var text = SceneUi.Text(textRect.Owner, "0", 48, Ink, TextAnchor.MiddleLeft);
        text.RaycastTarget = false;
        var plus = LeftRect(row.Owner, "Button_" + name, new Vector2(84, 84), new Vector2(314, -6));
        more = ButtonOn(plus.Owner, "button_green", "+", "+", 56);
        return text;
    }

    static void BuildInfo(SceneObject panel, MainManager mm)
    {
        var info = LeftRect(panel, "Button_Info", new Vector2(640, 84), new Vector2(20, -156));
        // The version label is the home frame's to write, in the language in use.
        var button = CaptionedButton(info.Owner, "button_grey", 40, out mm.infoText);
        button.OnClick.AddListener(info.Owner.AddComponent<InformationMenu>().OnClick);
    }

    static Button BuildPlay(SceneObject panel, MainManager mm)
    {
        var rt = BottomRect(panel, "Button_Play", new Vector2(600, 150), new Vector2(0, 176));
        var play = ButtonOn(rt.Owner, "button_green", "Play", "プレイ", 72);
        play.OnClick.AddListener(mm.PlayButton);
        return play;
    }

    /// <summary>Switches a menu's panel on from a home button, with the tab sound.</summary>
    static void Bind(Button opener, SceneObject menu)
    {
        var enabler = opener.SceneObject.AddComponent<EnablerScript>();
        enabler.targetObj = menu;
        opener.OnClick.AddListener(() => enabler.SetActive(true));
    }

    // Placement helpers: a rectangle hung from its parent's top centre, top left or bottom centre by its own
    // matching corner, so the layout reads as distances from that edge.

    internal static RectTransform TopRect(SceneObject parent, string name, Vector2 size, Vector2 at) =>
        Hung(parent, name, size, at, new Vector2(0.5f, 1f));

    static RectTransform LeftRect(SceneObject parent, string name, Vector2 size, Vector2 at) =>
        Hung(parent, name, size, at, new Vector2(0f, 1f));

    static RectTransform RightRect(SceneObject parent, string name, Vector2 size, Vector2 at) =>
        Hung(parent, name, size, at, new Vector2(1f, 1f));

    internal static RectTransform BottomRect(SceneObject parent, string name, Vector2 size, Vector2 at) =>
        Hung(parent, name, size, at, new Vector2(0.5f, 0f));

    static RectTransform Hung(SceneObject parent, string name, Vector2 size, Vector2 at, Vector2 corner)
    {
        var rt = parent.NewRect(name, size, Vector2.Zero);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = corner;
        rt.AnchoredPosition = at;
        return rt;
    }

    /// <summary>A dark bar across the whole width along the top or bottom edge.</summary>
    static RectTransform EdgeBar(SceneObject panel, string name, float height, bool top)
    {
        var bar = panel.NewRect(name, Vector2.Zero, Vector2.Zero);
        float edge = top ? 1f : 0f;
        bar.AnchorMin = new Vector2(0, edge);
        bar.AnchorMax = new Vector2(1, edge);
        bar.Pivot = new Vector2(0.5f, edge);
        bar.SizeDelta = new Vector2(0, height);
        bar.AnchoredPosition = Vector2.Zero;
        SceneUi.Image(bar.Owner, Bar);
        return bar;
    }

    /// <summary>A text in both languages filling <paramref name="o"/>; it takes no pointer.</summary>
    static UiText Label(SceneObject o, string english, string japanese, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = SceneUi.Text(o, LocaleRule.Pick(japanese, english), size, color, alignment);
        text.RaycastTarget = false;
        var locale = o.AddComponent<LocaleText>();
        locale.english = english;
        locale.japanese = japanese;
        return text;
    }

    /// <summary>Makes <paramref name="o"/> a button of a framed sprite with a caption child "Text" in both languages.</summary>
    internal static Button ButtonOn(SceneObject o, string sprite, string english, string japanese, int fontSize)
    {
        var button = CaptionedButton(o, sprite, fontSize, out var caption);
        var locale = caption.SceneObject.AddComponent<LocaleText>();
        locale.english = english;
        locale.japanese = japanese;
        return button;
    }

    /// <summary>A button whose caption "Text" its owner writes.</summary>
    static Button CaptionedButton(SceneObject o, string sprite, int fontSize, out UiText caption)
    {
        // The button first: its tint finds the image added after it.
        var button = o.AddComponent<Button>();
        PopupTemplates.Sliced((RectTransform)o.Transform, "Menu/" + sprite, 4);
        var text = SceneUi.Stretched(o, "Text");
        ((RectTransform)text.Transform).OffsetMin = new Vector2(12, 6);
        ((RectTransform)text.Transform).OffsetMax = new Vector2(-12, -6);
        caption = TextStyle.Caption(SceneUi.Text(text, "", fontSize, Color.White));
        caption.RaycastTarget = false;
        return button;
    }
}
