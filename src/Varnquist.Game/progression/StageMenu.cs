using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The map choice on "Panel/StageMenu": the default map first, then every map item the player owns, with the
/// bonus and the enemy boosts of the one selected. It only records the choice in <see cref="DataManager.mapId"/>;
/// the panel's start button starts the battle, which reads the choice and uses the map up. Every opening
/// rebuilds the list and picks the default map again.
/// </summary>
public class StageMenu : Component
{
    /// <summary>The picture of the default map.</summary>
    const string DefaultPicture = "map1";

    public UiText numText = null!;
    public Transform containerTrn = null!;
    public UiText detailText = null!;

    protected override void OnSwitchOn() => Rebuild();

    void Rebuild()
    {
        var dm = DataManager.Instance!;
        AudioManager.Instance?.PlaySe("tab", 0, -1);
        numText.Text = CountText(dm.mapDataList.Count);
        containerTrn.DestroyChildren();
        // From the top, where the default map stands selected.
        if (containerTrn is RectTransform list) list.AnchoredPosition = Vector2.Zero;
        detailText.Text = "";

        var first = NewItem(MapName(dm, BattleManager.DefaultMapId), DefaultPicture);
        Select(first).Enabled = true;
        Bind(first, SelectDefault);
        dm.mapId = 0;

        foreach (var map in dm.mapDataList)
        {
            var item = NewItem(ItemName(dm, map), map.imgName);
            if (NameColor(map.rare) is { } color)
            {
                NameText(item).Color = color;
                item.Find(MapItemTemplate.PlatePath)!.GetComponent<Image>()!.Color = PlateFor(color);
            }
            Bind(item, picked => SelectMap(picked, map));
        }
    }

    SceneObject NewItem(string name, string picture)
    {
        var item = SceneObject.Instantiate(Assets.LoadTemplate(MapItemTemplate.Path)!, containerTrn);
        NameText(item).Text = name;
        item.Find(MapItemTemplate.PicturePath)!.GetComponent<Image>()!.Sprite = Assets.Load<Sprite>(SpriteSet.Root + "Map/" + picture);
        return item;
    }

    static void Bind(SceneObject item, Action<SceneObject> click)
    {
        var button = item.GetComponent<Button>()!;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => click(item));
    }

    void SelectDefault(SceneObject item)
    {
        Highlight(item);
        detailText.Text = "";
        DataManager.Instance!.mapId = 0;
    }

    void SelectMap(SceneObject item, MapData map)
    {
        var dm = DataManager.Instance!;
        Highlight(item);
        detailText.Text = DetailText(map, dm.mapPropertyMasterList, LocaleRule.IsJapanese);
        dm.mapId = map.id;
    }

    void Highlight(SceneObject item)
    {
        AudioManager.Instance?.PlaySe("choice", 0, -1);
        for (int i = 0; i < containerTrn.ChildCount; i++) Select(containerTrn.GetChild(i).Owner).Enabled = false;
        Select(item).Enabled = true;
    }

    /// <summary>
    /// Closing the panel without starting puts the choice back to the default map, so a battle started later from
    /// the stage list does not use up a map the player only looked at.
    /// </summary>
    public void OnClose() => DataManager.Instance!.mapId = 0;

    static UiText NameText(SceneObject item) => item.Find(MapItemTemplate.NamePath)!.GetComponent<UiText>()!;

    static Image Select(SceneObject item) => item.Find(MapItemTemplate.SelectPath)!.GetComponent<Image>()!;

    public static string CountText(int owned) => string.Format(CultureInfo.InvariantCulture, "{0} / 200", owned);

    /// <summary>A map master's name; a master missing from the table (a damaged or edited save) leaves it blank.</summary>
    static string MapName(DataManager dm, int masterId) => dm.mapMasterList.Find(m => m.id == masterId)?.name ?? "";

    public static string ItemName(DataManager dm, MapData map) =>
        string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", MapName(dm, map.masterId), map.tearLv);

    /// <summary>White, green and blue for rarities 1 to 3; any other keeps the template's colour.</summary>
    public static Color? NameColor(int rare) => rare switch
    {
        1 => new Color(1f, 1f, 1f, 1f),
        2 => new Color(0f, 1f, 0f, 1f),
        3 => new Color(0f, 0f, 1f, 1f),
        _ => null,
    };

    static readonly Color DarkPlate = new(16, 12, 26), LightPlate = new(226, 218, 196);

    /// <summary>
    /// The plate under a name: dark under a light name, light under a dark one such as the rarest maps' pure
    /// blue, which no dark ground shows legibly.
    /// </summary>
    public static Color PlateFor(Color name) =>
        0.2126f * name.R + 0.7152f * name.G + 0.0722f * name.B >= 0.4f * 255f ? DarkPlate : LightPlate;

    /// <summary>The bonus a map item gives: gems turn up tier x rarity x 10 percent more often.</summary>
    public static string GemRateLine(int tearLv, int rare, bool japanese) =>
        string.Format(CultureInfo.InvariantCulture, japanese ? "ジェム出現率アップ {0}％" : "Increased gem appearance rate {0}%", tearLv * rare * 10);

    /// <summary>The gem-rate line, then one line per enemy boost in the item's order; a boost the table lacks is left out.</summary>
    public static string DetailText(MapData map, IReadOnlyList<MapPropertyMaster> properties, bool japanese)
    {
        var text = new StringBuilder(GemRateLine(map.tearLv, map.rare, japanese));
        foreach (var property in map.propertyList)
        {
            MapPropertyMaster? master = null;
            foreach (var row in properties)
                if (row.id == property.id) { master = row; break; }
            if (master == null) continue;
            string format = (japanese ? master.detailJp : master.detailEn) ?? "";
            text.Append('\n').Append(string.Format(CultureInfo.InvariantCulture, format, property.value));
        }
        return text.ToString();
    }
}
