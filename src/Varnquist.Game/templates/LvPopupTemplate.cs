using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The level-up popup of the battle HUD, stored switched off: a backdrop that keeps touches off the battle, and
/// the panel "Popup" with its heading and three choice buttons, each with an "Icon" and a rich-text "DetailText"
/// (name, "New" or the level step, the detail line or the coin amount). The scene sets the run controller.
/// </summary>
public static class LvPopupTemplate
{
    public const string Name = "LvPopup";
    public const string PanelPath = "Popup";
    public static readonly string[] ButtonPaths = ["Popup/Button1", "Popup/Button2", "Popup/Button3"];

    const float PanelWidth = 960f;
    const float PanelHeight = 1180f;
    const float ButtonWidth = 880f;
    const float ButtonHeight = 270f;
    static readonly Color HeadingColor = new(255, 214, 102);

    /// <summary>A whole multiple, so the glyphs are drawn at the size they are made.</summary>
    const float DetailScale = 2f;

    public static SceneObject Build(SceneObject canvas, GetContainerScript container)
    {
        var root = canvas.NewRect(Name, Vector2.Zero, Vector2.Zero, active: false);
        root.Stretch();

        var dimmed = root.Owner.NewRect("ScreenDimmed", Vector2.Zero, Vector2.Zero);
        dimmed.Stretch();
        var backdrop = dimmed.Owner.AddComponent<Image>();
        backdrop.Sprite = Sprite("Menu/screen_dimmed");
        if (backdrop.Sprite == null) backdrop.Color = new Color(8, 6, 16, 170);

        var panel = root.Owner.NewRect("Popup", new Vector2(PanelWidth, PanelHeight), new Vector2(0f, LvPopupScript.DropToY));
        PopupTemplates.Sliced(panel, "Menu/panel", 6);

        var heading = Text("SelectText", panel.Owner, new Vector2(PanelWidth - 80f, 110f), new Vector2(0f, PanelHeight / 2f - 90f), 52);
        heading.Color = HeadingColor;
        heading.Alignment = TextAnchor.MiddleCenter;

        var buttons = new Button[3];
        for (int i = 0; i < 3; i++)
            buttons[i] = ChoiceButton("Button" + (i + 1), panel.Owner, new Vector2(0f, 250f - i * (ButtonHeight + 30f)));

        var script = new LvPopupScript
        {
            popupObj = panel,
            button1 = buttons[0],
            button2 = buttons[1],
            button3 = buttons[2],
            getContainerScript = container,
            selectText = heading,
        };
        root.Owner.Add(script);
        return root.Owner;
    }

    static Button ChoiceButton(string name, SceneObject panel, Vector2 at)
    {
        var rt = panel.NewRect(name, new Vector2(ButtonWidth, ButtonHeight), at);
        // The button first: its tint finds the image added after it.
        var button = rt.Owner.AddComponent<Button>();
        var frame = PopupTemplates.Sliced(rt, "Menu/shop_frame_bg", 6);
        if (frame.Sprite == null) frame.Color = new Color(40, 52, 86);

        var icon = rt.Owner.NewRect("Icon", new Vector2(190f, 190f), new Vector2(-ButtonWidth / 2f + 125f, 0f));
        var image = icon.Owner.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;

        // The detail line's size is written into the text itself, and at that size it could not be read: the text
        // is laid out at half size and drawn twice as big, so both lines keep their proportion and read well.
        var box = new Vector2(ButtonWidth - 290f, ButtonHeight - 30f) / DetailScale;
        var detail = Text("DetailText", rt.Owner, box, new Vector2(115f, 0f), 28);
        detail.Transform.LocalScale = new Vector3(DetailScale, DetailScale, 1f);
        detail.Alignment = TextAnchor.MiddleLeft;
        // Ringed, so the red "New" stands out from the dark frame as well as the white does.
        TextStyle.Outlined(detail, TextStyle.RimWidth / DetailScale);
        return button;
    }

    static UiText Text(string name, SceneObject parent, Vector2 size, Vector2 at, int fontSize)
    {
        var rt = parent.NewRect(name, size, at);
        var text = rt.Owner.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.SupportRichText = true;
        text.RaycastTarget = false;
        return text;
    }

    static Sprite? Sprite(string path) => Assets.Load<Sprite>(SpriteSet.Root + path);
}
