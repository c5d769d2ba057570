using System.Globalization;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The stage list in the home's "DungeonList": one entry per saved stage record, the highest stage first, with
/// its boss, its stars, the marks of the current stage and the lock. An unlocked stage starts a battle. The list
/// is built once, before the first frame; nothing here changes a stage record.
/// </summary>
public class DungeonMenu : Component
{
    /// <summary>The parent of the entries, whose anchored position scrolls the list.</summary>
    public RectTransform contentsTrn = null!;

    /// <summary>Where the list starts: the whole row of ten stages from (0, 0), a shorter one from (-536, 0).</summary>
    public static readonly Vector2 FullListAt = Vector2.Zero, ShortListAt = new(-536, 0);

    protected override void OnFirstFrame() => Build();

    public void Build()
    {
        var dm = DataManager.Instance!;
        contentsTrn.DestroyChildren();
        var records = Order(dm.stageDataList);
        for (int i = 0; i < records.Count; i++) Entry(records[i], Label(records.Count, i));
        contentsTrn.AnchoredPosition = ScrollFor(records);
    }

    /// <summary>The records by stage number, highest first; equal numbers keep their saved order.</summary>
    public static List<StageData> Order(IEnumerable<StageData> records) => records.OrderByDescending(r => r.stageNo).ToList();

    /// <summary>The labels count down from the number of records, by position in the list.</summary>
    public static string Label(int count, int position) => string.Format(CultureInfo.InvariantCulture, "Stage{0}", count - position);

    public static Vector2 ScrollFor(IReadOnlyList<StageData> ordered) =>
        ordered.Count > 0 && ordered[0].stageNo == 10 ? FullListAt : ShortListAt;

    void Entry(StageData record, string label)
    {
        var entry = SceneObject.Instantiate(Assets.LoadTemplate(DungeonMenuTemplate.Path)!, contentsTrn);
        entry.Find("Text_Name")!.GetComponent<UiText>()!.Text = label;
        var master = record.Master;
        var image = entry.Find("Item/Image")!.GetComponent<Image>()!;
        image.Sprite = Assets.Load<Sprite>(SpriteSet.Root + "Enemy/" + master?.bossName);

        var button = entry.Find("Buttons/Button")!.GetComponent<Button>()!;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => StartStage(button, record.stageNo));

        Tint(entry, "Star/ImageL", record.starNum >= 1);
        Tint(entry, "Star/ImageC", record.starNum >= 2);
        Tint(entry, "Star/ImageR", record.starNum >= 3);

        if (!record.currentFlg)
        {
            entry.Find("BgGlow")!.SetActive(false);
            entry.Find("Label_Red")!.SetActive(false);
            entry.Find("Bg")!.GetComponent<Image>()!.Sprite = Assets.Load<Sprite>(SpriteSet.Root + "Menu/shop_frame_bg");
        }
        // A stage the table does not know (only a damaged or edited save holds one) cannot be played: it shows locked.
        if (record.lockFlg || master == null)
        {
            entry.Find("Item/Glow")!.SetActive(false);
            image.Sprite = Assets.Load<Sprite>(SpriteSet.Root + "common_item_lock");
            image.PreserveAspect = true;
            button.Interactable = false;
        }
    }

    static void Tint(SceneObject entry, string star, bool earned)
    {
        if (earned) entry.Find(star)!.GetComponent<Image>()!.Color = Color.White;
    }

    static void StartStage(Button button, int stageNo)
    {
        AudioManager.Instance?.PlaySe("yes", 0, -1);
        button.Interactable = false;
        DataManager.Instance!.stageNo = stageNo;
        Fade.ChangeScene(BattleScene.Name);
    }
}
