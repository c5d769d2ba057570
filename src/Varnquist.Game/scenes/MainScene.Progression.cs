/*
 * Builds the interface of the stat upgrades, the gold shop, the collection and Devote on objects
 * made beforehand. BuildProgression is the way in, and it needs the lists and menu panels to exist
 * already, because it finds their "Contents" and "Body" by name and takes them to be there. Each
 * menu object is handed the texts or the container it writes to, then added to its list or panel.
 * An upgrade row passes from UpgradeLine or ShownLine through StatLine to ListRow, and its level
 * text comes back to be kept in the menu.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    /// <summary>
    /// These paths repeat the object names given in BuildLists and BuildMenus, so a rename there
    /// must be made here too.
    /// </summary>
    public const string UpgradeListPath = ListsPath + "/UpgradeList";
    public const string GoldListPath = ListsPath + "/GoldList";
    public const string CollectionMenuPath = PanelPath + "/CollectionMenu";
    public const string DevoteMenuPath = PanelPath + "/DevoteMenu";

    /// <summary>
    /// The button's offset in StatLine counts on this height: (120 - 96) / 2 = 12 centres it, so
    /// change the two together.
    /// </summary>
    const float UpgradeRowHeight = 120f;

    /// <summary>The stat upgrades and the gold shop in their lists, the collection and Devote on their panels.</summary>
    static void BuildProgression(TabMenu tabs, Menus menus, MainManager mm)
    {
        BuildUpgrades(tabs.upgradeListObj, mm);
        tabs.goldListObj.Add(new GoldMenu { contentsTrn = tabs.goldListObj.Find(TabMenu.ContentsName)!.Transform });
        BuildCollection(menus.Collection);
        // Devote has no list of its own on the home screen, so one is made inside its panel's
        // body, with its own mask and scrolling.
        var devoteList = List(menus.Devote.Find(BodyPath)!, "List", across: false);
        menus.Devote.Add(new DevoteMenu { contentTrn = devoteList.Find(TabMenu.ContentsName)!.Transform, mm = mm });
    }

    /// <summary>The coin balance, then one row per stat with its level and its button, in the records' order.</summary>
    static void BuildUpgrades(SceneObject list, MainManager mm)
    {
        var contents = list.Find(TabMenu.ContentsName)!;
        // Made before the rows, since their buttons bind to this instance's methods, and added to
        // the list only once its texts are set.
        var menu = new UpgradeMenu { mm = mm };
        menu.haveCoinText = UpgradeCoins(contents);
        menu.powerText = UpgradeLine(contents, "Power", UpgradeRow.Power, menu.OnPowerButton);
        menu.attackSpeedText = UpgradeLine(contents, "AttackSpeed", UpgradeRow.AttackSpeed, menu.OnAttackSpeed);
        menu.rangeText = ShownLine(contents, "Range", "Range", "攻撃範囲", menu.OnRange);
        menu.criticalText = UpgradeLine(contents, "Critical", UpgradeRow.Critical, menu.OnCritical);
        menu.sizeText = UpgradeLine(contents, "Size", UpgradeRow.Size, menu.OnSize);
        menu.healthText = UpgradeLine(contents, "Health", UpgradeRow.Health, menu.OnHealth);
        menu.recoveryText = ShownLine(contents, "Recovery", "Recovery", "回復力", menu.OnRecovery);
        menu.armorText = UpgradeLine(contents, "Armor", UpgradeRow.Armor, menu.OnArmor);
        menu.moveSpeedText = UpgradeLine(contents, "MoveSpeed", UpgradeRow.MoveSpeed, menu.OnMoveSpeed);
        menu.revivalText = ShownLine(contents, "Revival", "Revival", "復活", menu.OnRevival);
        menu.amountText = ShownLine(contents, "Amount", "Amount", "発射数", menu.OnAmount);
        menu.magnetText = UpgradeLine(contents, "Magnet", UpgradeRow.Magnet, menu.OnMagnet);
        menu.growthText = UpgradeLine(contents, "Growth", UpgradeRow.Growth, menu.OnGrowth);
        menu.coinText = UpgradeLine(contents, "Coin", UpgradeRow.Coin, menu.OnCoin);
        menu.luckText = UpgradeLine(contents, "Luck", UpgradeRow.Luck, menu.OnLuck);
        list.Add(menu);
    }

    static UiText UpgradeCoins(SceneObject contents)
    {
        // The row is 100 high, so the 72 high icon sits 14 down to be centred; the balance takes
        // 20 to 320 from the right edge, and the icon starts 10 beyond it.
        var row = ListRow(contents, "Coins", 100);
        Label(LeftRect(row, "Text_Label", new Vector2(420, 100), new Vector2(24, 0)).Owner, "Your coins", "所持コイン", 44, Ink, TextAnchor.MiddleLeft);
        var icon = RightRect(row, "Icon", new Vector2(72, 72), new Vector2(-330, -14));
        var image = SceneUi.Image(icon.Owner, Color.White, SpriteSet.Root + "Battle/coin");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var text = SceneUi.Text(RightRect(row, "Text_Coin", new Vector2(300, 100), new Vector2(-20, 0)).Owner, "0", 48, Gold, TextAnchor.MiddleRight);
        text.RaycastTarget = false;
        return text;
    }

    static UiText UpgradeLine(SceneObject contents, string name, UpgradeRow row, Action handler) =>
        StatLine(contents, name, row.NameEn, row.NameJp, handler, sold: true);

    // A stat the list shows but does not sell: its button is greyed and does nothing.
    static UiText ShownLine(SceneObject contents, string name, string english, string japanese, Action handler) =>
        StatLine(contents, name, english, japanese, handler, sold: false);

    /// <summary>A stat's row: its name, "Lv" and the level text the menu writes, and its button.</summary>
    static UiText StatLine(SceneObject contents, string name, string english, string japanese, Action handler, bool sold)
    {
        var row = ListRow(contents, name, UpgradeRowHeight);
        // Takes no touch, so a drag begun on the row reaches the list behind it.
        PopupTemplates.Sliced((RectTransform)row.Transform, "Menu/shop_frame_bg", 4).RaycastTarget = false;
        Label(LeftRect(row, "Text_Name", new Vector2(540, UpgradeRowHeight), new Vector2(24, 0)).Owner, english, japanese, 44, Ink, TextAnchor.MiddleLeft);
        SceneUi.Text(RightRect(row, "Text_Lv", new Vector2(70, UpgradeRowHeight), new Vector2(-366, 0)).Owner, "Lv", 40, Ink, TextAnchor.MiddleRight)
            .RaycastTarget = false;
        // Measured from the right edge, the button covers 20 to 260 and the level 284 to 364. "Lv"
        // ends at 366 and is aligned right, so the number follows it closely.
        var level = SceneUi.Text(RightRect(row, "Text_Level", new Vector2(80, UpgradeRowHeight), new Vector2(-284, 0)).Owner, "0", 48, Gold, TextAnchor.MiddleLeft);
        level.RaycastTarget = false;
        var button = ButtonOn(RightRect(row, "Button", new Vector2(240, 96), new Vector2(-20, -12)).Owner,
            sold ? "button_green" : "button_grey", "Upgrade", "強化", 40);
        button.Interactable = sold;
        // Bound for both kinds of row; Interactable alone holds back the press where the stat is
        // not sold.
        button.OnClick.AddListener(handler);
        return level;
    }

    static SceneObject ListRow(SceneObject contents, string name, float height)
    {
        // The width is 0 because the list's vertical layout stretches its rows across; it leaves
        // heights alone, so the row must bring its own.
        var row = contents.NewRect(name, new Vector2(0, height), Vector2.Zero);
        row.Owner.AddComponent<LayoutElement>().PreferredHeight = height;
        return row.Owner;
    }

    /// <summary>The collection's grid, five across, scrolling inside the panel's body should the tables grow.</summary>
    static void BuildCollection(SceneObject root)
    {
        var body = root.Find(BodyPath)!;
        body.AddComponent<RectMask>();
        // Catches drags between the items too.
        SceneUi.Image(body, new Color(0, 0, 0, 40));
        var grid = body.NewRect(TabMenu.ContentsName, Vector2.Zero, Vector2.Zero);
        // Anchored along the body's top edge with the pivot there, so the grid takes the body's
        // width and grows downward as the fitter adds height.
        grid.AnchorMin = new Vector2(0f, 1f);
        grid.AnchorMax = new Vector2(1f, 1f);
        grid.Pivot = new Vector2(0.5f, 1f);
        var layout = grid.Owner.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(MenuItemTemplates.CollectionCell);
        layout.Spacing = new Vector2(18, 18);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // The body is 928 wide, and four gaps of 18 take 72, which leaves 856, or about 171 for
        // each of five cells; wider cells would overrun it.
        layout.ConstraintCount = 5;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.Padding = new Padding(0, 0, 8, 8);
        grid.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var view = body.AddComponent<ScrollView>();
        view.Content = grid;
        view.Horizontal = false;
        view.Vertical = true;
        root.Add(new CollectionMenu { contentTrn = grid });
    }
}
