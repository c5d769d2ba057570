using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The popup templates: "Menu/Popup" for messages and questions, "Menu/PopupInfo" for long texts that scroll.
/// Both are built stretched over their canvas, with the backdrop clear and the panel folded flat, ready to open.
/// </summary>
public static class PopupTemplates
{
    const float PanelWidth = 900f;
    const float ButtonsY = -230f;
    static readonly Color TitleColor = new(255, 214, 102);

    /// <summary>Room for a question of three lines, as the upgrade and gold shop ask theirs.</summary>
    const float QuestionTitleHeight = 180f;

    /// <summary>The body text's size: read comfortably at the default window.</summary>
    public const int BodySize = 44;

    public static void Register()
    {
        Assets.RegisterTemplate(Popup.TemplatePath, () => Build(scrolling: false));
        Assets.RegisterTemplate(Popup.InfoTemplatePath, () => Build(scrolling: true));
    }

    static SceneObject Build(bool scrolling)
    {
        var root = Rect("Popup", null, Vector2.Zero);
        root.Stretch();
        root.Owner.AddComponent<Popup>();

        Backdrop(root).Alpha = 0f;

        float height = scrolling ? 1300f : 700f;
        var panel = Panel(root, new Vector2(PanelWidth, height));
        panel.LocalScale = new Vector3(1f, 0f, 1f);

        float top = height / 2f;
        if (scrolling) ScrollingBody(panel, top);
        else
        {
            // The title's box hangs from the same top as a one-line title's; the text takes what is left above the buttons.
            Title(panel, new Vector2(0, top - 45 - QuestionTitleHeight / 2f), QuestionTitleHeight);
            Text("Text_Info", panel, new Vector2(840, 280), new Vector2(0, -15), BodySize, Color.White);
        }

        var buttons = Rect("Buttons", panel, new Vector2(840, 130), new Vector2(0, -top + 110));
        var row = buttons.Owner.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 60;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        Button("Button_OK", buttons, "button_green", "OK").Shortcut = Keys.Enter;
        Button("Button_Cancel", buttons, "button_grey", LocaleRule.Pick("キャンセル", "Cancel")).Shortcut = Keys.Escape;
        return root.Owner;
    }

    static void ScrollingBody(RectTransform panel, float top)
    {
        var component = Rect("Component", panel, Vector2.Zero);
        component.Stretch();
        Title(component, new Vector2(0, top - 100));

        var scroll = Rect("Scroll View", component, new Vector2(840, 2 * top - 420), new Vector2(0, 40));
        var viewport = Rect("Viewport", scroll, Vector2.Zero);
        viewport.Stretch();
        viewport.Owner.AddComponent<RectMask>();
        // Catches drags anywhere in the view, not only on the text's lines.
        viewport.Owner.AddComponent<Image>().Color = new Color(0, 0, 0, 40);

        var content = Rect("Content", viewport, Vector2.Zero);
        TopStretch(content);
        var column = content.Owner.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        column.Padding = new Padding(20, 20, 20, 20);
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var info = Text("Text_Info", content, Vector2.Zero, Vector2.Zero, BodySize, Color.White);
        TopStretch(info.RectTransform);
        info.Alignment = TextAnchor.UpperLeft;
        info.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var view = scroll.Owner.AddComponent<ScrollView>();
        view.Content = content;
        view.Viewport = viewport;
        view.Horizontal = false;
        view.Vertical = true;
    }

    static void TopStretch(RectTransform rt)
    {
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    // The frame every popup shares: the dimmed backdrop, the panel, its title and its buttons.

    /// <summary>"ScreenDimmed": the backdrop over the whole canvas that keeps touches off what lies behind.</summary>
    internal static Image Backdrop(RectTransform root)
    {
        var dimmed = Rect("ScreenDimmed", root, Vector2.Zero);
        dimmed.Stretch();
        var backdrop = dimmed.Owner.AddComponent<Image>();
        backdrop.Sprite = Sprite("Menu/screen_dimmed");
        if (backdrop.Sprite == null) backdrop.Color = new Color(8, 6, 16, 170);
        return backdrop;
    }

    /// <summary>"Popup": the framed panel.</summary>
    internal static RectTransform Panel(RectTransform root, Vector2 size)
    {
        var panel = Rect("Popup", root, size);
        Sliced(panel, "Menu/panel", 6);
        return panel;
    }

    /// <summary>"Text_Title" in the title colour, one line tall unless told.</summary>
    internal static UiText Title(RectTransform parent, Vector2 at, float height = 110f) =>
        Text("Text_Title", parent, new Vector2(840, height), at, 56, TitleColor);

    /// <summary>A framed button of one of the menu sprites ("button_green" ...) with its caption in "Text".</summary>
    internal static Button Button(string name, RectTransform parent, string sprite, string caption, Vector2 size = default, Vector2 at = default)
    {
        var rt = Rect(name, parent, size == default ? new Vector2(330, 120) : size, at);
        // The button first: its tint finds the image added after it.
        var button = rt.Owner.AddComponent<Button>();
        var image = Sliced(rt, "Menu/" + sprite, 4);
        if (image.Sprite == null) image.Color = new Color(70, 90, 120);
        var label = TextStyle.Caption(Text("Text", rt, Vector2.Zero, Vector2.Zero, 44, Color.White));
        label.Text = caption;
        label.RectTransform.Stretch();
        label.RaycastTarget = false;
        return button;
    }

    internal static UiText Text(string name, RectTransform parent, Vector2 size, Vector2 position, int fontSize, Color color)
    {
        var rt = Rect(name, parent, size, position);
        var text = rt.Owner.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.SupportRichText = true;
        text.RaycastTarget = false;
        return text;
    }

    internal static Image Sliced(RectTransform rt, string sprite, int border)
    {
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.Type = ImageType.Sliced;
        image.SliceBorder = new Vector4(border);
        image.SliceScale = 6f;
        return image;
    }

    static RectTransform Rect(string name, RectTransform? parent, Vector2 size, Vector2 position = default) =>
        (parent?.Owner).NewRect(name, size, position);

    static Sprite? Sprite(string path) => Assets.Load<Sprite>(SpriteSet.Root + path);
}
