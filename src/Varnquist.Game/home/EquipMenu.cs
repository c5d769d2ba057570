using System.Text;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The equipment screen: the ten slot icons of the race in use, a preview figure of one image per layer, the
/// candidates the selected slot takes (favourites first), the stat lines of the worn and the picked item and the
/// totals of everything worn. Equipping keeps the two-handed rule; selling pays 50 coins and is saved at once. Every
/// other change stays in memory until Close, which saves the profile, the loadouts and the inventory and redraws the
/// paper doll; when the disk refuses, the screen's changes are taken back.
/// </summary>
public partial class EquipMenu : Component
{
    public const string SelectName = "Select";
    public const string EquipName = "Equip";
    public const string RaceName = "Race";
    public const string HairName = "Hair";
    public const string ItemSelectPath = "Select";
    public const string ItemPicturePath = "GradeFrame/Equip";
    public const string ItemFavoritePath = "GradeFrame/favorite";
    public const string ItemFramesPath = "GradeFrame";

    /// <summary>The ten slot icons, slot 1 first.</summary>
    public List<SceneObject> equipList = new();
    public Transform containerTrn = null!;
    public UiText beforeDetailText = null!;
    public UiText afterDetailText = null!;
    public UiText numText = null!;
    public UiText statDetailText = null!;
    public MainManager mm = null!;
    public int selectTargetId = 1;
    public int selectEquipId;
    public Transform chrTrn = null!;

    static readonly Color Ghost = new(1f, 1f, 1f, 0.5f);

    readonly List<SceneObject> candidateObjs = new();
    bool slotsBound;
    // What the disk holds since the screen opened (or since the last sale), for a close the disk refuses.
    RecordChange? unsaved;

    static DataManager Dm => DataManager.Instance!;

    static List<EquipData> Inventory => Dm.equipDataList;

    /// <summary>The loadout of the race in use, read afresh by every operation.</summary>
    static ChrData Loadout => Equipment.LoadoutInUse(Dm);

    static EquipData? ItemOf(int id) => Equipment.Item(Inventory, id);

    /// <summary>The records the screen changes and saves together.</summary>
    public static readonly SaveFiles[] Saves = [SaveFiles.User, SaveFiles.Chr, SaveFiles.Equip];

    protected override void OnSwitchOn()
    {
        unsaved = Dm.Change(Saves);
        SetUp();
    }

    void SetUp()
    {
        var chr = Loadout;
        numText.Text = Equipment.CountText(Inventory.Count);
        selectTargetId = 1;
        foreach (var icon in equipList) Part(icon, SelectName).SetActive(false);
        Part(equipList[0], SelectName).SetActive(true);

        var race = Dm.raceMasterList.Find(r => r.id == Dm.userData.raceId);
        Preview(RaceName).Sprite = race != null ? Assets.Load<Sprite>(Equipment.BodyPicture(race, Dm.userData.genderId)) : null;
        PreviewHair(chr);

        var right = ItemOf(chr.rightId);
        foreach (var slot in Equipment.Slots)
        {
            var icon = equipList[slot.Number - 1];
            var item = ItemOf(slot.Get(chr));
            if (item != null)
            {
                ShowPreview(slot.Name, item);
                ShowOnIcon(icon, item, Color.White);
                if (slot.Number == Equipment.RightSlot && item.kbn == Equipment.TwoHanded) ShowOnIcon(equipList[1], item, Ghost);
            }
            else
            {
                PreviewObj(slot.Name).SetActive(false);
                // The ghost of a two-handed weapon, just shown, stays on the empty left hand.
                bool ghosted = slot.Number == Equipment.LeftSlot && right != null && right.kbn != Equipment.OneHanded;
                if (!ghosted) ClearIcon(icon);
            }
        }

        // Bound once, so a click selects once however often the panel has opened.
        if (!slotsBound)
        {
            slotsBound = true;
            foreach (var slot in Equipment.Slots)
            {
                int number = slot.Number;
                var button = equipList[number - 1].GetComponent<Button>()!;
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => SelectSlot(number));
            }
        }

        var first = Equipment.Slot(Equipment.RightSlot);
        EquipChange(first.Number, first.Get(chr), first.Kinds);
    }

    /// <summary>A slot icon's click: lists what the slot takes.</summary>
    public void SelectSlot(int s)
    {
        AudioManager.Instance?.PlaySe("choice", 0, -1);
        foreach (var icon in equipList) Part(icon, SelectName).SetActive(false);
        Part(equipList[s - 1], SelectName).SetActive(true);
        var slot = Equipment.Slot(s);
        EquipChange(s, slot.Get(Loadout), slot.Kinds);
        selectTargetId = s;
    }

    /// <summary>Rebuilds the candidates of slot <paramref name="idx"/>: what it takes but does not wear, favourites first; the first is picked.</summary>
    public void EquipChange(int idx, int equipId, List<int> kbnList)
    {
        ClearCandidates();
        bool front = kbnList.Contains(Equipment.Back);
        var template = MenuParts.Template(EquipItemTemplates.EquipItemPath);
        bool first = true;
        foreach (var c in Candidates(Inventory, equipId, kbnList))
        {
            var obj = template.Instantiate(containerTrn);
            var frames = Part(obj, ItemFramesPath);
            Part(frames, front ? Equipment.ListShadowName(c) : Equipment.GetShadowName(c)).SetActive(true);
            Part(obj, ItemPicturePath).GetComponent<Image>()!.Sprite = Assets.Load<Sprite>(Equipment.Picture(c));
            Part(obj, ItemFavoritePath).SetActive(c.favoriteFlg);
            var item = c;
            obj.GetComponent<Button>()!.OnClick.AddListener(() => SelectCandidate(obj, item));
            candidateObjs.Add(obj);
            if (first)
            {
                first = false;
                Part(obj, ItemSelectPath).SetActive(true);
                afterDetailText.Text = StatLines(c);
                selectEquipId = c.id;
            }
        }
        if (first)
        {
            afterDetailText.Text = LocaleRule.IsJapanese ? "選択無し" : "No selection";
            selectEquipId = 0;
        }
        BeforeTextChange(idx);
        UpdateStatText();
    }

    /// <summary>The items a slot lists: of its kinds, not the one it wears, in inventory order with favourites first.</summary>
    public static List<EquipData> Candidates(List<EquipData> inventory, int equipId, List<int> kbnList)
    {
        var list = new List<EquipData>();
        foreach (var e in inventory)
            if (kbnList.Contains(e.kbn) && e.id != equipId && e.favoriteFlg) list.Add(e);
        foreach (var e in inventory)
            if (kbnList.Contains(e.kbn) && e.id != equipId && !e.favoriteFlg) list.Add(e);
        return list;
    }

    void ClearCandidates()
    {
        MenuParts.Clear(containerTrn);
        candidateObjs.Clear();
    }

    void SelectCandidate(SceneObject obj, EquipData item)
    {
        AudioManager.Instance?.PlaySe("choice", 0, -1);
        foreach (var o in candidateObjs) Part(o, ItemSelectPath).SetActive(false);
        Part(obj, ItemSelectPath).SetActive(true);
        afterDetailText.Text = StatLines(item);
        selectEquipId = item.id;
    }

    /// <summary>An item's first stat line and, when it has a second stat, a line for that one.</summary>
    public static string StatLines(EquipData x)
    {
        var table = Dm.equipMasterList;
        var text = Equipment.StatLine(x, second: false, table);
        if (x.statId2 != 0 && x.statValue2 != 0) text += "\n" + Equipment.StatLine(x, second: true, table);
        return text;
    }

    /// <summary>The grade frame of a slot icon.</summary>
    public static string GetShadowName(EquipData ed) => Equipment.GetShadowName(ed);

    public void BeforeTextChange(int idx)
    {
        var x = ItemOf(Equipment.Slot(idx).Get(Loadout));
        beforeDetailText.Text = x == null ? "装備無し" : StatLines(x);
    }

    public void UpdateStatText() => statDetailText.Text = StatText(StatTotals(Loadout, Inventory), Dm.equipMasterList);

    /// <summary>
    /// The totals of everything worn: each worn item once, in inventory order; the first stats summed by stat, then
    /// the second stats, then both subtotals summed by stat, in order of first appearance.
    /// </summary>
    public static List<(int StatId, float Total)> StatTotals(ChrData chr, List<EquipData> inventory)
    {
        var worn = new List<EquipData>();
        foreach (var e in inventory)
            foreach (var slot in Equipment.Slots)
                if (e.id == slot.Get(chr)) { worn.Add(e); break; }

        var first = new List<(int, float)>();
        var second = new List<(int, float)>();
        foreach (var e in worn)
        {
            Add(first, e.statId1, e.statValue1);
            Add(second, e.statId2, e.statValue2);
        }
        var totals = new List<(int StatId, float Total)>();
        foreach (var (id, v) in first) Add(totals, id, v);
        foreach (var (id, v) in second) Add(totals, id, v);
        return totals;

        static void Add(List<(int, float)> sums, int id, float value)
        {
            for (int i = 0; i < sums.Count; i++)
                if (sums[i].Item1 == id) { sums[i] = (id, sums[i].Item2 + value); return; }
            sums.Add((id, value));
        }
    }

    /// <summary>"・{label}{+}{total:0.0}{unit}" a line; a stat the table does not know is left out.</summary>
    public static string StatText(List<(int StatId, float Total)> totals, IReadOnlyList<EquipMaster> table)
    {
        var sb = new StringBuilder();
        foreach (var (id, total) in totals)
        {
            var stat = Equipment.Stat(table, id);
            if (stat == null) continue;
            sb.Append('・').Append(Equipment.StatLine(stat, total)).Append('\n');
        }
        return sb.ToString();
    }

    // ---- the icons and the preview ----

    static SceneObject Part(SceneObject o, string path) => MenuParts.Part(o, path);

    SceneObject PreviewObj(string name) => Part(chrTrn.Owner, name);

    Image Preview(string name) => PreviewObj(name).GetComponent<Image>()!;

    void ShowPreview(string name, EquipData item)
    {
        Preview(name).Sprite = Assets.Load<Sprite>(Equipment.Picture(item));
        PreviewObj(name).SetActive(true);
    }

    void PreviewHair(ChrData chr)
    {
        var path = Equipment.HairPicture(chr.hairId, ItemOf(chr.helmetId));
        var hair = PreviewObj(HairName);
        if (path == null) { hair.SetActive(false); return; }
        var image = Preview(HairName);
        image.Sprite = Assets.Load<Sprite>(path);
        image.Color = ChrImageCreator.HairTint(chr.hairR, chr.hairG, chr.hairB);
        hair.SetActive(true);
    }

    /// <summary>An icon's grade frame and picture; the colour is half clear for a two-handed weapon's ghost.</summary>
    static void ShowOnIcon(SceneObject icon, EquipData item, Color color)
    {
        ClearIcon(icon);
        Part(icon, Equipment.GetShadowName(item)).SetActive(true);
        var equip = Part(icon, EquipName);
        var image = equip.GetComponent<Image>()!;
        image.Sprite = Assets.Load<Sprite>(Equipment.Picture(item));
        image.Color = color;
        equip.SetActive(true);
    }

    static void ClearIcon(SceneObject icon)
    {
        foreach (var name in Equipment.Shadows) Part(icon, name).SetActive(false);
        Part(icon, EquipName).SetActive(false);
    }
}
