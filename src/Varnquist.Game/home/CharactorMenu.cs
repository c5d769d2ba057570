using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The character panel: the race in use among those unlocked, the gender, and each race's own hair shape and
/// colour. Every choice shows at once on the panel's paper doll; Close saves the profile and the characters and
/// redraws the home figure.
/// </summary>
public class CharactorMenu : Component
{
    public const string ManButtonPath = MainScene.BodyPath + "/RaceView/ManButton";
    public const string WomanButtonPath = MainScene.BodyPath + "/RaceView/WomanButton";
    public const string HairTypeButtonPath = MainScene.BodyPath + "/HairView/HairTypeButton";
    public const string HairColorButtonPath = MainScene.BodyPath + "/HairView/HairColorButton";

    public const string IconPath = "Role/Icon";
    public const string TextPath = "Text";
    public const string HairPath = "Role/Hair";
    public const string SelectPath = "Role/Select";

    public const int HairItems = 8;

    public Transform raceContentTrn = null!;
    public Transform hairContentTrn = null!;
    public SceneObject raceViewObj = null!;
    public SceneObject hairViewObj = null!;
    public Image raceSelectImg = null!;
    public Image hairSelectImg = null!;
    public UiText nameText = null!;
    public UiText detailText = null!;
    public Slider healthSlider = null!;
    public Slider attackSlider = null!;
    public Slider defenceSlider = null!;
    public Slider recoverySlider = null!;
    public Slider specialSlider = null!;
    public ChrImageCreator chrImageCreator = null!;

    readonly List<SceneObject> raceItems = new();
    readonly List<SceneObject> hairItems = new();

    static DataManager Dm => DataManager.Instance!;

    static UserData User => Dm.userData;

    Button ButtonAt(string path) =>
        SceneObject.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"{Name}: no button at \"{path}\"");

    // What the disk holds since the panel opened, for a close the disk refuses.
    RecordChange? unsaved;

    protected override void OnSwitchOn()
    {
        unsaved = Dm.Change(SaveFiles.User, SaveFiles.Chr);
        SetGenderButtons(User.genderId == 1);
        GenderChange(User.genderId);
        HairTypeButton();
    }

    /// <summary>The races a player may use: those that need no unlock and those unlocked; never one marked below 0.</summary>
    public static List<RaceMaster> ShownRaces(IEnumerable<RaceMaster> races, List<int> unlocked) =>
        races.Where(r => r.devoteId == 0 || (r.devoteId >= 1 && unlocked.Contains(r.devoteId))).ToList();

    public void OnRaceButton()
    {
        Choice();
        GenderChange(User.genderId);
        raceViewObj.SetActive(true);
        hairViewObj.SetActive(false);
        raceSelectImg.Enabled = true;
        hairSelectImg.Enabled = false;
    }

    /// <summary>Shows the hair view in the mode it was left in.</summary>
    public void OnHairButton()
    {
        Choice();
        if (ButtonAt(HairTypeButtonPath).Interactable) HairColorButton();
        else HairTypeButton();
        raceViewObj.SetActive(false);
        hairViewObj.SetActive(true);
        raceSelectImg.Enabled = false;
        hairSelectImg.Enabled = true;
    }

    public void OnManButton() => ChooseGender(1);

    public void OnWomanButton() => ChooseGender(2);

    void ChooseGender(int genderId)
    {
        Choice();
        SetGenderButtons(genderId == 1);
        User.genderId = genderId;
        GenderChange(genderId);
    }

    // The gender in use takes no press.
    void SetGenderButtons(bool man)
    {
        ButtonAt(ManButtonPath).Interactable = !man;
        ButtonAt(WomanButtonPath).Interactable = man;
    }

    /// <summary>Rebuilds the race list with the pictures of <paramref name="genderId"/>; the race in use is marked and shown.</summary>
    public void GenderChange(int genderId)
    {
        Clear(raceContentTrn, raceItems);
        var template = Template(EquipItemTemplates.RaceItemPath);
        foreach (var race in ShownRaces(Dm.raceMasterList, User.devoeteUnlockList))
        {
            var chr = Equipment.Loadout(Dm.chrDataList, race.id);
            var item = template.Instantiate(raceContentTrn);
            raceItems.Add(item);
            Image(item, IconPath).Sprite = Assets.Load<Sprite>(Equipment.BodyPicture(race, genderId));
            Part(item, TextPath).GetComponent<UiText>()!.Text = race.name;
            var hair = Image(item, HairPath);
            if (chr == null || chr.hairId == 1) hair.Enabled = false;
            else
            {
                hair.Sprite = Assets.Load<Sprite>(Equipment.HairShapePicture(chr.hairId - 1));
                hair.Color = ChrImageCreator.HairTint(chr.hairR, chr.hairG, chr.hairB);
                hair.Enabled = true;
            }
            if (race.id == User.raceId)
            {
                Part(item, SelectPath).SetActive(true);
                ShowRace(race);
                Redraw();
            }
            var picked = race;
            item.GetComponent<Button>()!.OnClick.AddListener(() => RaceClick(item, picked));
        }
    }

    void RaceClick(SceneObject item, RaceMaster race)
    {
        Choice();
        foreach (var o in raceItems) Part(o, SelectPath).SetActive(false);
        User.raceId = race.id;
        Part(item, SelectPath).SetActive(true);
        ShowRace(race);
        Redraw();
    }

    void ShowRace(RaceMaster race)
    {
        nameText.Text = race.name;
        detailText.Text = race.detail;
        healthSlider.Value = race.health;
        attackSlider.Value = race.attack;
        defenceSlider.Value = race.defence;
        recoverySlider.Value = race.recovery;
        specialSlider.Value = race.special;
    }

    /// <summary>The eight hair shapes of the race in use, the first being no hair, in its colour.</summary>
    public void HairTypeButton()
    {
        var chr = Loadout();
        var items = RebuildHairList(shapes: true);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var hair = Image(item, HairPath);
            if (i == 0) hair.Enabled = false;
            else
            {
                hair.Sprite = Assets.Load<Sprite>(Equipment.HairShapePicture(i));
                hair.Color = ChrImageCreator.HairTint(chr.hairR, chr.hairG, chr.hairB);
            }
            if (chr.hairId == i + 1)
            {
                Part(item, SelectPath).SetActive(true);
                Redraw();
            }
            int shape = i;
            item.GetComponent<Button>()!.OnClick.AddListener(() => ShapeClick(item, shape));
        }
    }

    void ShapeClick(SceneObject item, int i)
    {
        Choice();
        foreach (var o in hairItems) Part(o, SelectPath).SetActive(false);
        Loadout().hairId = i + 1;
        Part(item, SelectPath).SetActive(true);
        Redraw();
    }

    /// <summary>Eight colours of the hair in use: its own first, then seven drawn anew each time the list is built.</summary>
    public void HairColorButton()
    {
        var chr = Loadout();
        var items = RebuildHairList(shapes: false);
        bool bald = chr.hairId == 1;
        var picture = bald ? null : Assets.Load<Sprite>(Equipment.HairShapePicture(chr.hairId - 1));
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var hair = Image(item, HairPath);
            if (bald) hair.Enabled = false;
            else
            {
                hair.Sprite = picture;
                // Each entry shows its colour as the figure will wear it; a click reads the colour back from it.
                hair.Color = i == 0
                    ? ChrImageCreator.HairTint(chr.hairR, chr.hairG, chr.hairB)
                    : ChrImageCreator.HairTint(GameRandom.Range(0f, 1f), GameRandom.Range(0f, 1f), GameRandom.Range(0f, 1f));
            }
            if (i == 0) Part(item, SelectPath).SetActive(true);
            item.GetComponent<Button>()!.OnClick.AddListener(() => ColorClick(item));
        }
    }

    /// <summary>The hair view's mode set and its eight entries made anew, with the choice sound.</summary>
    List<SceneObject> RebuildHairList(bool shapes)
    {
        Choice();
        // The mode in use takes no press, and that is how the view remembers it.
        ButtonAt(HairTypeButtonPath).Interactable = !shapes;
        ButtonAt(HairColorButtonPath).Interactable = shapes;
        Clear(hairContentTrn, hairItems);
        var template = Template(EquipItemTemplates.HairItemPath);
        for (int i = 0; i < HairItems; i++) hairItems.Add(template.Instantiate(hairContentTrn));
        return hairItems;
    }

    void ColorClick(SceneObject item)
    {
        Choice();
        foreach (var o in hairItems) Part(o, SelectPath).SetActive(false);
        var chr = Loadout();
        (chr.hairR, chr.hairG, chr.hairB) = ChrImageCreator.HairColourOf(Image(item, HairPath).Color);
        Part(item, SelectPath).SetActive(true);
        Redraw();
    }

    /// <summary>
    /// Saves the profile and the characters as one set, redraws the home figure and closes; when the disk refuses,
    /// the race, gender and hair go back to what is saved (the notice says so).
    /// </summary>
    public void OnClose()
    {
        AudioManager.Instance?.PlaySe("tab", 0, -1);
        (unsaved ?? Dm.Change(SaveFiles.User, SaveFiles.Chr)).Save();
        unsaved = null;
        SceneObject.FindActive(MainScene.ChrPath)?.GetComponent<ChrImageCreator>()?.SetChrImg();
        SceneObject.SetActive(false);
    }

    void Redraw() => chrImageCreator.SetChrImg();

    static void Choice() => AudioManager.Instance?.PlaySe("choice", 0, -1);

    static ChrData Loadout() => Equipment.LoadoutInUse(Dm);

    static void Clear(Transform content, List<SceneObject> items)
    {
        MenuParts.Clear(content);
        items.Clear();
    }

    static Template Template(string path) => MenuParts.Template(path);

    static SceneObject Part(SceneObject o, string path) => MenuParts.Part(o, path);

    static Image Image(SceneObject o, string path) => Part(o, path).GetComponent<Image>()!;
}
