using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    public const string TreasureMenuPath = PanelPath + "/TreasureMenu";

    /// <summary>
    /// The reveal's stage: the eleven places are in its units, scaled up to the body and set so that they sit
    /// centred across it, the chest below them at the start of every item's flight.
    /// </summary>
    const float StageScale = 3.4f;
    static readonly Vector2 ItemStageAt = new(-TreasureMenu.RevealStart.X * StageScale, 242f);

    static readonly Vector2 ChestLanding = new(0, -60);

    /// <summary>The drop's stage, set so that the landed chest lies where the opened one stands.</summary>
    static readonly Vector2 ChestStageAt = ItemStageAt + (TreasureMenu.RevealStart - ChestLanding) * StageScale;

    const float RevealItemSize = 50f, ChestSize = 72f;

    /// <summary>
    /// The chest panel: its text and the three chests to choose from; then the closed chest with its open button;
    /// then the open chest with the eleven places of the items. The frame's close serves the choice, a second close
    /// the end of the reveal.
    /// </summary>
    static TreasureMenu BuildTreasureMenu(SceneObject root, MainManager mm)
    {
        var body = BodyOf(root);
        body.AddComponent<RectMask>();
        var menu = new TreasureMenu { mm = mm };

        var detail = BodyRect(body, "Text_Detail", 0, 0, 928, 130);
        menu.detailText = Label(detail.Owner, "Each chest holds equipment drawn at random.", "宝箱からランダムに装備を獲得できます。", SmallestText, Ink);

        var selector = SceneUi.Stretched(body, "ChestSelector");
        menu.chestSelectorObj = selector;
        foreach (var chest in TreasureChest.All) ChestChoice(selector, chest, menu);

        var start = SceneUi.Stretched(body, "StartSet");
        menu.startSetObj = start;
        menu.chestImg = StageImage(Stage(start, ChestStageAt), "Chest", ChestLanding, ChestSize);
        menu.openButton = BodyButton(start, "Button_Open", 284, 900, 360, 112, "button_green", "Open", "開ける", 44, menu.OpenChest);
        menu.openButtonObj = menu.openButton.SceneObject;

        var open = SceneUi.Stretched(body, "OpenSet");
        menu.openSetObj = open;
        var stage = Stage(open, ItemStageAt);
        menu.chestOpenImg = StageImage(stage, "ChestOpen", TreasureMenu.RevealStart, ChestSize);
        for (int i = 0; i < TreasureMenu.RevealPlaces; i++) menu.itemObjList.Add(RevealItem(stage, i + 1));

        menu.buttonCloseObj = Rebind(root, menu.OnClose).SceneObject;
        var frame = root.Find(FramePath)!;
        var close = ButtonOn(BottomRect(frame, "Button_CloseReveal", new Vector2(360, 112), new Vector2(0, 40)).Owner,
            "button_grey", "Close", "閉じる", 44);
        close.OnClick.AddListener(menu.OnClose);
        close.Shortcut = Keys.Escape;
        menu.closeButtonObj = close.SceneObject;
        close.SceneObject.SetActive(false);

        start.SetActive(false);
        open.SetActive(false);
        root.Add(menu);
        return menu;
    }

    /// <summary>A chest to choose: its picture, what it gives and its price.</summary>
    static void ChestChoice(SceneObject selector, TreasureChest chest, TreasureMenu menu)
    {
        float x = (chest.Kbn - 1) * 318f;
        var tile = BodyRect(selector, "Chest" + chest.Kbn, x, 170, 292, 560);
        var button = tile.Owner.AddComponent<Button>();
        PopupTemplates.Sliced(tile, "Menu/shop_frame_bg", 4);
        int kbn = chest.Kbn;
        button.OnClick.AddListener(() => menu.SelectChest(kbn));

        var picture = SceneUi.Image(TopRect(tile.Owner, "Image", new Vector2(240, 240), new Vector2(0, -40)).Owner,
            Color.White, SpriteSet.Root + "Treasure/chest" + chest.Kbn);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        string count = chest.Items.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Label(TopRect(tile.Owner, "Text_Count", new Vector2(270, 60), new Vector2(0, -300)).Owner,
            "Equipment x" + count, "装備×" + count, SmallestText, Ink);

        var price = TopRect(tile.Owner, "Price", new Vector2(270, 90), new Vector2(0, -400));
        var icon = SceneUi.Image(LeftRect(price.Owner, "Icon", new Vector2(72, 72), new Vector2(10, -9)).Owner,
            Color.White, SpriteSet.Root + (chest.PaidInGems ? "Battle/gem" : "Battle/coin"));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var text = SceneUi.Text(LeftRect(price.Owner, "Text", new Vector2(180, 90), new Vector2(90, 0)).Owner,
            MainManager.Balance(chest.Price), 44, Gold, TextAnchor.MiddleLeft);
        text.RaycastTarget = false;
    }

    static RectTransform Stage(SceneObject set, Vector2 at)
    {
        var stage = set.NewRect("Stage", Vector2.Zero, at);
        stage.LocalScale = new Vector3(StageScale, StageScale, 1f);
        return stage;
    }

    static Image StageImage(RectTransform stage, string name, Vector2 at, float size)
    {
        var image = SceneUi.Image(stage.Owner.NewRect(name, new Vector2(size, size), at).Owner, Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An item's place in the reveal: a tile that opens its detail, its grade frames and its picture "Image".</summary>
    static SceneObject RevealItem(RectTransform stage, int number)
    {
        var item = stage.Owner.NewRect("Item" + number, new Vector2(RevealItemSize, RevealItemSize), TreasureMenu.RevealStart).Owner;
        item.AddComponent<Button>();
        SceneUi.Image(item, new Color(52, 46, 74));
        foreach (var name in Equipment.Shadows) Layer(item, name, SpriteSet.Root + "Frame/" + name, Color.White, 0).SetActive(false);
        ItemLayer(item, TreasureMenu.ImagePath, null, Color.White, inset: 2);
        foreach (var name in Equipment.FrontShadows) Layer(item, name, SpriteSet.Root + "Frame/" + name, Color.White, 0).SetActive(false);
        item.SetActive(false);
        return item;
    }
}
