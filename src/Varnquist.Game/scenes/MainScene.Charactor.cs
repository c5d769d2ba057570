using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    public const string CharactorMenuPath = PanelPath + "/CharactorMenu";

    /// <summary>
    /// The character panel: the race and hair tabs over the paper doll; the race view with the race's name, text,
    /// gender buttons, five stat bars and the race list; the hair view with its two modes and eight choices.
    /// </summary>
    static CharactorMenu BuildCharactorMenu(SceneObject root)
    {
        var body = BodyOf(root);
        var menu = new CharactorMenu();

        BodyButton(body, "Button_Race", 150, 0, 300, 84, "button_blue", "Race", "種族", SmallestText, menu.OnRaceButton);
        menu.raceSelectImg = TabMark(body, "RaceSelect", 150);
        BodyButton(body, "Button_Hair", 478, 0, 300, 84, "button_blue", "Hair", "髪", SmallestText, menu.OnHairButton);
        menu.hairSelectImg = TabMark(body, "HairSelect", 478);
        menu.hairSelectImg.Enabled = false;

        var figure = BodyRect(body, "Chr", 0, 116, 300, 300);
        SceneUi.Image(figure.Owner, Well).RaycastTarget = false;
        var doll = SceneUi.Stretched(figure.Owner, "Image");
        var image = SceneUi.Image(doll, Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        menu.chrImageCreator = doll.AddComponent<ChrImageCreator>();

        var race = SceneUi.Stretched(body, "RaceView");
        menu.raceViewObj = race;
        menu.nameText = SceneUi.Text(BodyRect(race, "Text_Name", 324, 112, 604, 60).Owner, "", 48, Gold, TextAnchor.MiddleLeft);
        menu.nameText.RaycastTarget = false;
        // Three lines, as the longest race's text takes.
        menu.detailText = TextBox(race, "Text_Detail", 324, 178, 604, 158, SmallestText);
        BodyButton(race, "ManButton", 324, 346, 290, 80, "button_blue", "Man", "男性", SmallestText, menu.OnManButton).Colors = ChoiceColors;
        BodyButton(race, "WomanButton", 638, 346, 290, 80, "button_red", "Woman", "女性", SmallestText, menu.OnWomanButton).Colors = ChoiceColors;
        menu.healthSlider = StatBar(race, 0, "Health", "体力");
        menu.attackSlider = StatBar(race, 1, "Attack", "攻撃力");
        menu.defenceSlider = StatBar(race, 2, "Defence", "防御力");
        menu.recoverySlider = StatBar(race, 3, "Recovery", "回復力");
        menu.specialSlider = StatBar(race, 4, "Special", "特殊能力");
        menu.raceContentTrn = Row(race, "RaceList", 740, 270);

        var hair = SceneUi.Stretched(body, "HairView");
        menu.hairViewObj = hair;
        BodyButton(hair, "HairTypeButton", 324, 150, 300, 90, "button_blue", "Style", "髪型", SmallestText, menu.HairTypeButton).Colors = ChoiceColors;
        BodyButton(hair, "HairColorButton", 324, 266, 300, 90, "button_blue", "Colour", "髪色", SmallestText, menu.HairColorButton).Colors = ChoiceColors;
        menu.hairContentTrn = GridList(hair, "HairList", 0, 440, 928, 460, EquipItemTemplates.HairItemSize, 24, 4);
        hair.SetActive(false);

        Rebind(root, menu.OnClose);
        root.Add(menu);
        return menu;
    }

    // The choice in use takes no press: it reads in full colour, the other dimmed.
    static readonly ColorBlock ChoiceColors = new(new Color(130, 126, 150), new Color(180, 176, 200), new Color(110, 106, 130), Color.White);

    /// <summary>The lit bar under a tab while its view shows.</summary>
    static Image TabMark(SceneObject body, string name, float x)
    {
        var mark = SceneUi.Image(BodyRect(body, name, x, 88, 300, 10).Owner, Gold);
        mark.RaycastTarget = false;
        return mark;
    }

    /// <summary>A stat of the race as a bar from 0 to 1 with its label; the player reads it, he does not move it.</summary>
    static Slider StatBar(SceneObject view, int row, string english, string japanese)
    {
        float y = 440 + row * 58;
        Label(BodyRect(view, "Text_" + english, 0, y, 250, 52).Owner, english, japanese, SmallestText, Ink, TextAnchor.MiddleLeft);
        var track = BodyRect(view, "Slider_" + english, 264, y + 12, 664, 28);
        SceneUi.Image(track.Owner, Well).RaycastTarget = false;
        var fill = SceneUi.Stretched(track.Owner, "Fill");
        SceneUi.Image(fill, Gold).RaycastTarget = false;
        var slider = track.Owner.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.Interactable = false;
        slider.Transition = Transition.None;
        return slider;
    }

    /// <summary>A row of entries centred across the body.</summary>
    static Transform Row(SceneObject view, string name, float y, float height)
    {
        var row = BodyRect(view, name, 0, y, 928, height);
        var layout = row.Owner.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        return row;
    }
}
