using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Switches the home screen between its five lists: the stage list, the upgrades and the shop behind the three
/// tabs, and the gold and gem lists behind the buttons beside the balances. Each list's "Contents" is put back at
/// its start whenever the list is shown.
/// </summary>
public class TabMenu : Component
{
    public enum ListKind { Dungeon, Upgrade, Shop, Gold, Gem }

    static readonly ListKind[] Lists = Enum.GetValues<ListKind>();

    public enum TabButton { None, Dungeon, Upgrade, Shop }

    /// <summary>What showing a list does to the buttons: the tab that reads as selected, whether the gold and gem buttons work, where "Contents" starts.</summary>
    public readonly record struct Row(TabButton Selected, bool GoldEnabled, bool GemEnabled, Vector2 ContentsAt);

    public const string ContentsName = "Contents";

    public SceneObject dungeonListObj = null!;
    public SceneObject upgradeListObj = null!;
    public SceneObject shopListObj = null!;
    public SceneObject goldListObj = null!;
    public SceneObject gemListObj = null!;

    public Button dungeonBtn = null!;
    public Image dungeonIconImg = null!;
    public UiText dungeonText = null!;
    public Button upgradeBtn = null!;
    public Image upgradeIconImg = null!;
    public UiText upgradeText = null!;
    public Button shopBtn = null!;
    public Image shopIconImg = null!;
    public UiText shopText = null!;

    public Button goldBtn = null!;
    public Button gemBtn = null!;

    /// <summary>The gold list leaves every tab normal; the gem list belongs to the shop.</summary>
    public static Row RowFor(ListKind list) => list switch
    {
        ListKind.Dungeon => new Row(TabButton.Dungeon, true, true, new Vector2(-536, 0)),
        ListKind.Upgrade => new Row(TabButton.Upgrade, true, true, Vector2.Zero),
        ListKind.Shop => new Row(TabButton.Shop, true, true, Vector2.Zero),
        ListKind.Gold => new Row(TabButton.None, false, true, Vector2.Zero),
        _ => new Row(TabButton.Shop, true, false, Vector2.Zero),
    };

    public void OnDungeonClick() => Click(ListKind.Dungeon);

    public void OnUpgradeClick() => Click(ListKind.Upgrade);

    public void OnShopClick() => Click(ListKind.Shop);

    public void OnGoldClick() => Click(ListKind.Gold);

    public void OnGemClick() => Click(ListKind.Gem);

    void Click(ListKind list)
    {
        AudioManager.Instance?.PlaySe("tab", 0, -1);
        Show(list);
    }

    /// <summary>Shows one list and sets the buttons by its row, without a sound (the scene's first state).</summary>
    public void Show(ListKind list)
    {
        var row = RowFor(list);
        SetTab(dungeonBtn, dungeonIconImg, dungeonText, row.Selected == TabButton.Dungeon);
        SetTab(upgradeBtn, upgradeIconImg, upgradeText, row.Selected == TabButton.Upgrade);
        SetTab(shopBtn, shopIconImg, shopText, row.Selected == TabButton.Shop);
        goldBtn.Enabled = row.GoldEnabled;
        gemBtn.Enabled = row.GemEnabled;

        var shown = ListObj(list);
        shown.SetActive(true);
        if (shown.Find(ContentsName)?.Transform is RectTransform contents) contents.AnchoredPosition = row.ContentsAt;
        foreach (var other in Lists)
            if (other != list) ListObj(other).SetActive(false);
    }

    public SceneObject ListObj(ListKind list) => list switch
    {
        ListKind.Dungeon => dungeonListObj,
        ListKind.Upgrade => upgradeListObj,
        ListKind.Shop => shopListObj,
        ListKind.Gold => goldListObj,
        _ => gemListObj,
    };

    // A selected tab takes no click, and its icon and text take the button's disabled colour.
    static void SetTab(Button button, Image icon, UiText text, bool selected)
    {
        button.Interactable = !selected;
        var c = selected ? button.Colors.DisabledColor : button.Colors.NormalColor;
        icon.Color = c;
        text.Color = c;
    }
}
