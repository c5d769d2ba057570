using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    /// <summary>The home buttons that open the menus' panels.</summary>
    sealed record Openers(Button Equip, Button Charactor, Button Collection, Button Mission, Button Daily, Button Devote);

    public const string ListsPath = PanelPath + "/Lists";

    const float ListsTop = -790f, ListsBottom = 340f;

    /// <summary>
    /// Three buttons down each side of the character: the equipment, the character and the collection on the left;
    /// the missions, the login bonus and Devote on the right.
    /// </summary>
    static Openers BuildMenuButtons(SceneObject panel)
    {
        var size = new Vector2(256, 104);
        Button Left(string name, float y, string en, string jp) =>
            ButtonOn(LeftRect(panel, name, size, new Vector2(12, y)).Owner, "button_blue", en, jp, 40);
        Button Right(string name, float y, string en, string jp, string sprite = "button_blue") =>
            ButtonOn(RightRect(panel, name, size, new Vector2(-12, y)).Owner, sprite, en, jp, 40);

        var equip = Left("Button_Equip", -262, "Equipment", "装備");
        var charactor = Left("Button_Charactor", -392, "Character", "キャラクター");
        var collection = Left("Button_Collection", -522, "Collection", "図鑑");
        var mission = Right("Button_Mission", -262, "Missions", "ミッション");
        var daily = Right("Button_Daily", -392, "Login Bonus", "ログインボーナス");
        var devote = Right("Button_Devote", -522, "Devote", "Devote", "button_red");
        return new Openers(equip, charactor, collection, mission, daily, devote);
    }

    /// <summary>
    /// The five lists, one shown at a time in the band between the character and Play. Each is a scrolling
    /// window onto its "Contents", where its menu puts its rows: the stage list runs across from the left edge,
    /// the others down from the top. The shop's first row opens the equipment chests.
    /// </summary>
    static TabMenu BuildLists(SceneObject panel, Button goldBtn, Button gemBtn)
    {
        var lists = SceneUi.Stretched(panel, "Lists");
        var area = (RectTransform)lists.Transform;
        area.OffsetMin = new Vector2(4, ListsBottom);
        area.OffsetMax = new Vector2(-4, ListsTop);

        var tabs = new TabMenu
        {
            dungeonListObj = List(lists, "DungeonList", across: true),
            upgradeListObj = List(lists, "UpgradeList", across: false),
            shopListObj = List(lists, "ShopList", across: false),
            goldListObj = List(lists, "GoldList", across: false),
            gemListObj = List(lists, "GemList", across: false),
            goldBtn = goldBtn,
            gemBtn = gemBtn,
        };
        goldBtn.OnClick.AddListener(tabs.OnGoldClick);
        gemBtn.OnClick.AddListener(tabs.OnGemClick);
        return tabs;
    }

    static SceneObject List(SceneObject lists, string name, bool across)
    {
        var list = SceneUi.Stretched(lists, name);
        // The wooden frame darkened, so the lists read as a well below the character.
        PopupTemplates.Sliced((RectTransform)list.Transform, "Menu/panel", 6).Color = new Color(120, 112, 150);
        list.AddComponent<RectMask>();

        var contents = list.NewRect(TabMenu.ContentsName, Vector2.Zero, Vector2.Zero);
        LinearLayoutGroup layout;
        var fitter = contents.Owner.AddComponent<ContentSizeFitter>();
        if (across)
        {
            // Hung by its left edge from the list's centre: the tab puts that edge at the list's own left.
            contents.AnchorMin = contents.AnchorMax = new Vector2(0.5f, 0.5f);
            contents.Pivot = new Vector2(0f, 0.5f);
            contents.SizeDelta = new Vector2(0, 0);
            layout = contents.Owner.AddComponent<HorizontalLayoutGroup>();
            fitter.HorizontalFit = FitMode.PreferredSize;
            fitter.VerticalFit = FitMode.PreferredSize;
        }
        else
        {
            contents.AnchorMin = new Vector2(0f, 1f);
            contents.AnchorMax = new Vector2(1f, 1f);
            contents.Pivot = new Vector2(0.5f, 1f);
            layout = contents.Owner.AddComponent<VerticalLayoutGroup>();
            layout.ChildControlWidth = true;
            layout.ChildForceExpandWidth = true;
            fitter.VerticalFit = FitMode.PreferredSize;
        }
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        layout.Spacing = 16;
        layout.Padding = new Padding(28, 28, 28, 28);

        var view = list.AddComponent<ScrollView>();
        view.Content = contents;
        view.Horizontal = across;
        view.Vertical = !across;
        return list;
    }

    /// <summary>The gem list's rows: the game's ways to earn gems, each opening its menu.</summary>
    sealed record GemRows(Button Movie, Button Mission, Button Daily);

    public const string GemListPath = ListsPath + "/GemList";

    /// <summary>The gem list's rows are low enough for all three to show at the window's opening size.</summary>
    const float ChestRowHeight = 140f, GemRowHeight = 120f;

    /// <summary>The shop's first row: the equipment chests, bought with coins or gems.</summary>
    static Button ChestRow(SceneObject shopList) => ListButton(shopList, "Button_Treasure", "Equipment Chests", "装備の宝箱", ChestRowHeight, null);

    /// <summary>
    /// The gem list: nothing is sold for gems here, so it shows where they are earned: the advert's roulette,
    /// the missions and the login bonus.
    /// </summary>
    static GemRows BuildGemRows(SceneObject gemList) => new(
        ListButton(gemList, "Button_Movie", "Watch a video and spin the roulette", "動画を見てルーレットを回す", GemRowHeight, "Menu/movie"),
        ListButton(gemList, "Button_Mission", "Missions: rewards for goals reached", "ミッション：目標を達成して報酬", GemRowHeight, "Battle/gem"),
        ListButton(gemList, "Button_Daily", "Login Bonus: a reward every day", "ログインボーナス：毎日の報酬", GemRowHeight, "Battle/gem"));

    /// <summary>A row of a list that is one button, with its caption in both languages and an icon at its left when given.</summary>
    static Button ListButton(SceneObject list, string name, string english, string japanese, float height, string? icon)
    {
        var contents = list.Find(TabMenu.ContentsName)!;
        var row = contents.NewRect(name, new Vector2(0, height), Vector2.Zero);
        row.Owner.AddComponent<LayoutElement>().PreferredHeight = height;
        var button = ButtonOn(row.Owner, "button_blue", english, japanese, 44);
        if (icon == null) return button;
        ((RectTransform)row.Owner.Find("Text")!.Transform).OffsetMin = new Vector2(112, 6);
        var iconRect = LeftRect(row.Owner, "Icon", new Vector2(80, 80), new Vector2(24, -(height - 80) / 2));
        var image = SceneUi.Image(iconRect.Owner, Color.White, SpriteSet.Root + icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>The three tabs along the bottom: the stage list, the upgrades and the shop.</summary>
    static void BuildTabs(SceneObject panel, TabMenu tabs)
    {
        var bar = EdgeBar(panel, "Tabs", 160, top: false);

        (tabs.dungeonBtn, tabs.dungeonIconImg, tabs.dungeonText) = Tab(bar.Owner, "Button_Dungeon", -360, "tab_dungeon", "Stage", "ステージ");
        (tabs.upgradeBtn, tabs.upgradeIconImg, tabs.upgradeText) = Tab(bar.Owner, "Button_Upgrade", 0, "tab_upgrade", "Upgrade", "強化");
        (tabs.shopBtn, tabs.shopIconImg, tabs.shopText) = Tab(bar.Owner, "Button_Shop", 360, "tab_shop", "Shop", "ショップ");
        tabs.dungeonBtn.OnClick.AddListener(tabs.OnDungeonClick);
        tabs.upgradeBtn.OnClick.AddListener(tabs.OnUpgradeClick);
        tabs.shopBtn.OnClick.AddListener(tabs.OnShopClick);
        bar.Owner.Add(tabs);
    }

    // A selected tab reads lit (the disabled colour the tab rule gives it), the others dimmed; the button tints
    // only the lamp along its top, so the dark face keeps both kinds readable.
    static readonly ColorBlock TabColors = new(new Color(172, 168, 192), new Color(200, 196, 220), new Color(120, 116, 140), new Color(255, 224, 130));

    static (Button, Image, UiText) Tab(SceneObject bar, string name, float x, string icon, string english, string japanese)
    {
        var rt = bar.NewRect(name, new Vector2(352, 148), new Vector2(x, 0));
        var button = rt.Owner.AddComponent<Button>();
        SceneUi.Image(rt.Owner, new Color(56, 48, 82));
        var lamp = TopRect(rt.Owner, "Lamp", new Vector2(352, 10), Vector2.Zero);
        var lampImage = SceneUi.Image(lamp.Owner, Color.White);
        lampImage.RaycastTarget = false;
        button.TargetGraphic = lampImage;
        button.Colors = TabColors;
        var iconRect = TopRect(rt.Owner, "Icon", new Vector2(72, 72), new Vector2(0, -18));
        var image = SceneUi.Image(iconRect.Owner, Color.White, SpriteSet.Root + "Menu/" + icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var textRect = BottomRect(rt.Owner, "Text", new Vector2(330, 56), new Vector2(0, 6));
        var text = Label(textRect.Owner, english, japanese, 42, Color.White);
        return (button, image, text);
    }
}
