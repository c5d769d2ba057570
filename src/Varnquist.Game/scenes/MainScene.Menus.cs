using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    /// <summary>The menus' panels under "Panel", each switched off until its button opens it.</summary>
    sealed record Menus(SceneObject Equip, SceneObject Charactor, SceneObject Collection, SceneObject Mission,
        SceneObject Daily, SceneObject Devote, SceneObject Treasure, SceneObject Roulette, SceneObject Stage);

    public const string FramePath = "Frame";
    public const string BodyPath = "Frame/Body";
    public const string ClosePath = "Frame/Button_Close";

    const float FrameWidth = 1000f, FrameHeight = 1360f;

    static Menus BuildMenus(SceneObject panel) => new(
        MenuPanel(panel, "EquipMenu", "Equipment", "装備"),
        MenuPanel(panel, "CharactorMenu", "Character", "キャラクター"),
        MenuPanel(panel, "CollectionMenu", "Collection", "図鑑"),
        MenuPanel(panel, "MissionMenu", "Missions", "ミッション"),
        MenuPanel(panel, "DailyBonus", "Login Bonus", "ログインボーナス"),
        MenuPanel(panel, "DevoteMenu", "Devote", "Devote"),
        MenuPanel(panel, "TreasureMenu", "Equipment Chests", "装備の宝箱"),
        MenuPanel(panel, "RouletteMenu", "Roulette", "ルーレット"),
        StageMenu(panel));

    /// <summary>
    /// A menu's panel, switched off: a backdrop that takes every touch meant for the screen below, and a frame
    /// with the title, the "Body" the menu fills and the close button. Its menu goes on the panel's own object.
    /// </summary>
    static SceneObject MenuPanel(SceneObject panel, string name, string english, string japanese)
    {
        var root = SceneUi.Stretched(panel, name);
        SceneUi.Image(SceneUi.Stretched(root, "Backdrop"), new Color(8, 6, 16, 210));

        var frame = root.NewRect(FramePath, new Vector2(FrameWidth, FrameHeight), Vector2.Zero);
        PopupTemplates.Sliced(frame, "Menu/panel", 6);
        Label(TopRect(frame.Owner, "Text_Title", new Vector2(900, 100), new Vector2(0, -40)).Owner, english, japanese, 56, Gold);
        var body = SceneUi.Stretched(frame.Owner, "Body");
        ((RectTransform)body.Transform).OffsetMin = new Vector2(36, 180);
        ((RectTransform)body.Transform).OffsetMax = new Vector2(-36, -160);

        var close = ButtonOn(BottomRect(frame.Owner, "Button_Close", new Vector2(360, 112), new Vector2(0, 40)).Owner,
            "button_grey", "Close", "閉じる", 44);
        close.Shortcut = Keys.Escape;
        var enabler = close.SceneObject.AddComponent<EnablerScript>();
        enabler.targetObj = root;
        close.OnClick.AddListener(() => enabler.SetActive(false));

        root.SetActive(false);
        return root;
    }

    /// <summary>The equipment screen, the character panel and the chests, each in its own panel.</summary>
    static void FillEquipmentMenus(Menus menus, MainManager mm)
    {
        BuildEquipMenu(menus.Equip, mm);
        BuildCharactorMenu(menus.Charactor);
        BuildTreasureMenu(menus.Treasure, mm);
    }

    /// <summary>
    /// The map choice that Play opens once maps have been explained: the count of owned maps, the maps in a
    /// scrolling grid, the selected map's detail, and the start button that goes into the battle.
    /// </summary>
    static SceneObject StageMenu(SceneObject panel)
    {
        var root = MenuPanel(panel, "StageMenu", "Map", "マップ");
        var frame = root.Find(FramePath)!;
        var close = frame.Find("Button_Close")!;
        ((RectTransform)close.Transform).AnchoredPosition = new Vector2(-200, 40);
        var start = ButtonOn(BottomRect(frame, "Button_Start", new Vector2(360, 112), new Vector2(200, 40)).Owner,
            "button_green", "Start", "出発", 44);
        var move = start.SceneObject.AddComponent<MoveSceneScript>();
        move.sceneName = BattleScene.Name;
        move.button = start;
        start.OnClick.AddListener(move.MoveScene);

        var body = root.Find(BodyPath)!;
        var count = SceneUi.Text(TopRect(body, "Text_Num", new Vector2(928, 56), Vector2.Zero).Owner, "", 42, Ink, TextAnchor.MiddleRight);
        count.RaycastTarget = false;

        var scroll = TopRect(body, "Scroll View", new Vector2(928, 700), new Vector2(0, -68));
        // Catches drags between the maps too.
        SceneUi.Image(scroll.Owner, Shade);
        scroll.Owner.AddComponent<RectMask>();
        var contents = scroll.Owner.NewRect("Contents", Vector2.Zero, Vector2.Zero);
        contents.AnchorMin = new Vector2(0f, 1f);
        contents.AnchorMax = new Vector2(1f, 1f);
        contents.Pivot = new Vector2(0.5f, 1f);
        var grid = contents.Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = MapItemTemplate.Size;
        grid.Spacing = new Vector2(12, 12);
        grid.Padding = new Padding(22, 22, 16, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        contents.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var view = scroll.Owner.AddComponent<ScrollView>();
        view.Content = contents;
        view.Horizontal = false;
        view.Vertical = true;

        var detailBox = BottomRect(body, "Detail", new Vector2(928, 236), Vector2.Zero);
        SceneUi.Image(detailBox.Owner, Shade).RaycastTarget = false;
        var detailArea = SceneUi.Stretched(detailBox.Owner, "Text_Detail");
        ((RectTransform)detailArea.Transform).OffsetMin = new Vector2(24, 16);
        ((RectTransform)detailArea.Transform).OffsetMax = new Vector2(-24, -16);
        var detail = SceneUi.Text(detailArea, "", SmallestText, Color.White, TextAnchor.UpperLeft);
        detail.SupportRichText = true;
        detail.RaycastTarget = false;

        var menu = new StageMenu { numText = count, containerTrn = contents, detailText = detail };
        root.Add(menu);
        close.GetComponent<Button>()!.OnClick.AddListener(menu.OnClose);
        return root;
    }

    /// <summary>The stage list fills the stage tab's list.</summary>
    static void AddDungeonMenu(SceneObject dungeonList) =>
        dungeonList.Add(new DungeonMenu { contentsTrn = (RectTransform)dungeonList.Find(TabMenu.ContentsName)!.Transform });
}
