using System.Collections;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The equipment chests: the player picks a chest, confirms its price, and its random items are added to the
/// inventory and saved at once; then the chest drops in, opens on a tap and its items fly out one by one, each
/// with its detail on a tap. The seventh login bonus gives one free item the same way through <see cref="DailyBonus"/>.
/// </summary>
public class TreasureMenu : Component
{
    public const string ImagePath = "Image";

    /// <summary>How many items the biggest chest reveals, each in a place of its own.</summary>
    public const int RevealPlaces = 11;

    /// <summary>Where every reveal starts, under the chest.</summary>
    public static readonly Vector2 RevealStart = new(25.2f, -120f);

    public SceneObject chestSelectorObj = null!;
    public SceneObject startSetObj = null!;
    public SceneObject openSetObj = null!;
    public Image chestImg = null!;
    public Image chestOpenImg = null!;
    public Button openButton = null!;
    public List<SceneObject> itemObjList = new();
    public SceneObject openButtonObj = null!;
    public SceneObject closeButtonObj = null!;
    public SceneObject buttonCloseObj = null!;
    public MainManager mm = null!;
    /// <summary>The items of the chest being opened, in draw order.</summary>
    public List<EquipData> equipDataList = new();
    public UiText detailText = null!;
    public int treasureKbn;
    public int itemNum;
    public List<Vector2> chestPosList =
    [
        new(25.2f, 12f), new(-30f, 12f), new(80f, 12f), new(-85f, 12f), new(135f, 12f),
        new(25.2f, -44.6f), new(-30f, -44.6f), new(80f, -44.6f), new(-85f, -44.6f), new(135f, -44.6f),
        new(-85f, -100f),
    ];

    // One chest an opening: a second confirmation, however quick, finds the chest already drawn.
    bool drawn;

    static DataManager Dm => DataManager.Instance!;

    static SceneObject Canvas => SceneObject.FindActive(MainManager.CanvasPath)!;

    protected override void OnSwitchOn()
    {
        drawn = false;
        detailText.SceneObject.SetActive(true);
        buttonCloseObj.SetActive(true);
        equipDataList.Clear();
        chestSelectorObj.SetActive(true);
        startSetObj.SetActive(false);
        openSetObj.SetActive(false);
        Tweens.Kill(chestImg.RectTransform);
        openButton.Interactable = false;
        openButtonObj.SetActive(true);
        closeButtonObj.SetActive(false);
        foreach (var item in itemObjList)
        {
            Tweens.Kill(item.Transform);
            item.SetActive(false);
            ((RectTransform)item.Transform).AnchoredPosition = RevealStart;
        }
    }

    /// <summary>Asks before buying chest <paramref name="kbn"/> (1 to 3); OK buys once the question has closed.</summary>
    public void SelectChest(int kbn)
    {
        var chest = TreasureChest.Of(kbn);
        bool jp = LocaleRule.IsJapanese;
        string shortTitle = chest.ShortTitle(jp), shortText = chest.ShortText(jp, Dm.userData);
        itemNum = chest.Items;
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        var popup = Popup.Create(Canvas, chest.ConfirmTitle(jp), chest.ConfirmText(jp), notice: false);
        popup.OkButton.OnClick.AddListener(() => popup.Close(() => Purchase(chest, shortTitle, shortText), sound: null));
    }

    /// <summary>
    /// Buys the chest when the balance covers it and the inventory has room, both looked at now, as the question
    /// closes: a shortage is told first, then a full inventory.
    /// </summary>
    void Purchase(TreasureChest chest, string shortTitle, string shortText)
    {
        if (drawn) return;
        var dm = Dm;
        bool jp = LocaleRule.IsJapanese;
        int inventory = dm.equipDataList.Count;
        switch (chest.Buy(dm, equipDataList))
        {
            case TreasureChest.Outcome.ShortOfMoney:
                AudioManager.Instance?.PlaySe("ng", 0, -1);
                Popup.Open(Canvas, shortTitle, shortText, notice: true, followUp: null);
                return;
            case TreasureChest.Outcome.InventoryFull:
                AudioManager.Instance?.PlaySe("ng", 0, -1);
                Popup.Open(Canvas, TreasureChest.FullTitle(jp), TreasureChest.FullText(jp, inventory), notice: true, followUp: null);
                return;
            case TreasureChest.Outcome.NotSaved:
                AudioManager.Instance?.PlaySe("ng", 0, -1);
                return;
        }
        // Saved before the drop starts, so leaving during the show loses nothing.
        drawn = true;
        AudioManager.Instance?.PlaySe("decide", 0, -1);
        AudioManager.Instance?.PauseBGM();
        buttonCloseObj.SetActive(false);
        detailText.SceneObject.SetActive(false);
        itemNum = chest.Items;
        mm.UpdateGem();
        mm.UpdateGold();
        Drop(chest.Kbn);
        chestSelectorObj.SetActive(false);
        startSetObj.SetActive(true);
    }

    /// <summary>
    /// The login bonus's chest, called right after the panel was switched on: one free item whatever the
    /// inventory holds, saved, then dropped in a gem chest; no sound of its own and the music plays on. When the
    /// disk refuses the item, nothing drops.
    /// </summary>
    public void DailyBonus()
    {
        var dm = Dm;
        var change = dm.Change(SaveFiles.Equip, SaveFiles.User);
        TreasureChest.Draw(dm, 1, equipDataList);
        if (!change.Save().Landed)
        {
            equipDataList.Clear();
            return;
        }
        drawn = true;
        itemNum = 1;
        ShowDailyBonus();
    }

    /// <summary>The login bonus's chest whose item was already made and saved with the claim: it only shows.</summary>
    public void DailyBonus(EquipData granted)
    {
        drawn = true;
        itemNum = 1;
        equipDataList.Add(granted);
        ShowDailyBonus();
    }

    /// <summary>
    /// Makes the login bonus's one free item, numbered as every new item, and adds it to the inventory; the claim
    /// saves it, so a player who leaves before opening the chest keeps the item.
    /// </summary>
    public static EquipData DailyBonusItem(DataManager dm)
    {
        var made = new List<EquipData>(1);
        TreasureChest.Draw(dm, 1, made);
        return made[0];
    }

    void ShowDailyBonus()
    {
        buttonCloseObj.SetActive(false);
        Drop(2);
        chestSelectorObj.SetActive(false);
        startSetObj.SetActive(true);
    }

    void Drop(int k)
    {
        treasureKbn = k;
        chestImg.Sprite = Assets.Load<Sprite>(SpriteSet.Root + "Treasure/chest" + k);
        chestOpenImg.Sprite = Assets.Load<Sprite>(SpriteSet.Root + "Treasure/chest_open" + k);
        var rt = chestImg.RectTransform;
        Tweens.Kill(rt);
        rt.AnchoredPosition = new Vector2(0, 500);
        UiTweens.AnchorPos(rt, new Vector2(0, -60), 1f).SetEase(Ease.OutBounce).OnComplete(() => openButton.Interactable = true);
    }

    /// <summary>Opens the dropped chest and starts the reveal.</summary>
    public void OpenChest()
    {
        // The closed chest goes as it opens, so a second tap finds nothing to open.
        if (!startSetObj.ActiveSelf) return;
        AudioManager.Instance?.PlaySe("treasure_open", 0, -1);
        string? fanfare = itemNum switch { 11 => "red", 1 => "green", _ => null };
        if (fanfare != null) Runtime.Delayed.After(0.5f, () => AudioManager.Instance?.PlaySe(fanfare, 0, 0), unscaled: true);
        startSetObj.SetActive(false);
        openSetObj.SetActive(true);
        StartRoutine(MoveItems());
    }

    /// <summary>Each item in turn flies from the chest to its place, 0.2 s after the one before; then the close button shows.</summary>
    public IEnumerator MoveItems()
    {
        int count = Math.Min(Math.Min(itemNum, equipDataList.Count), Math.Min(itemObjList.Count, chestPosList.Count));
        for (int i = 0; i < count; i++)
        {
            var obj = itemObjList[i];
            var item = equipDataList[i];
            obj.SetActive(true);
            foreach (var name in Equipment.Shadows) Part(obj, name).SetActive(false);
            foreach (var name in Equipment.FrontShadows) Part(obj, name).SetActive(false);
            Part(obj, GetShadowName(item)).SetActive(true);
            Part(obj, ImagePath).GetComponent<Image>()!.Sprite = Assets.Load<Sprite>(Equipment.Picture(item));
            UiTweens.AnchorPos((RectTransform)obj.Transform, chestPosList[i], 0.5f);

            var button = obj.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            // The language of this moment, kept by the popup whenever it is opened.
            string title = LocaleRule.IsJapanese ? "装備詳細" : "Equipment Details";
            var table = Dm.equipMasterList;
            string detail = Equipment.StatLine(item, second: false, table) + "\n" + Equipment.StatLine(item, second: true, table);
            button.OnClick.AddListener(() => ShowDetail(title, detail));
            yield return Wait.Seconds(0.2f);
        }
        openButtonObj.SetActive(false);
        closeButtonObj.SetActive(true);
    }

    /// <summary>The grade frame of a chest's item: the front frames for a back item.</summary>
    public static string GetShadowName(EquipData ed) => Equipment.ListShadowName(ed);

    public void ShowDetail(string title, string detail)
    {
        Popup.Open(Canvas, title, detail, notice: true, followUp: null);
    }

    public void OnClose()
    {
        AudioManager.Instance?.UnpauseBGM();
        SceneObject.SetActive(false);
    }

    static SceneObject Part(SceneObject o, string path) => MenuParts.Part(o, path);
}
