using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    /// <summary>The "Body" a menu's panel leaves for its parts: 928 x 1020 between the title and the close button.</summary>
    static SceneObject BodyOf(SceneObject menu) => menu.Find(BodyPath)!;

    /// <summary>A rectangle placed by its top-left corner at (<paramref name="x"/>, <paramref name="y"/>) from the body's top left, y growing down.</summary>
    static RectTransform BodyRect(SceneObject body, string name, float x, float y, float width, float height) =>
        LeftRect(body, name, new Vector2(width, height), new Vector2(x, -y));

    /// <summary>A dark well that holds a text, the text filling it less a margin.</summary>
    static UiText TextBox(SceneObject body, string name, float x, float y, float width, float height, int fontSize,
        TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var box = BodyRect(body, name, x, y, width, height);
        SceneUi.Image(box.Owner, Well).RaycastTarget = false;
        var inner = SceneUi.Stretched(box.Owner, "Text");
        ((RectTransform)inner.Transform).OffsetMin = new Vector2(16, 10);
        ((RectTransform)inner.Transform).OffsetMax = new Vector2(-16, -10);
        var text = SceneUi.Text(inner, "", fontSize, Ink, alignment);
        text.RaycastTarget = false;
        return text;
    }

    static readonly Color Well = new(20, 16, 30, 220);

    /// <summary>A captioned button in the body bound to <paramref name="click"/>.</summary>
    static Button BodyButton(SceneObject body, string name, float x, float y, float width, float height, string sprite,
        string english, string japanese, int fontSize, Action click)
    {
        var button = ButtonOn(BodyRect(body, name, x, y, width, height).Owner, sprite, english, japanese, fontSize);
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>The panel's close button, taken from the panel's own switch and given to the menu.</summary>
    static Button Rebind(SceneObject menu, Action close)
    {
        var button = menu.Find(ClosePath)!.GetComponent<Button>()!;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(close);
        return button;
    }

    /// <summary>A vertical scroll window onto a grid of fixed cells, its content growing with its rows.</summary>
    static RectTransform GridList(SceneObject body, string name, float x, float y, float width, float height, Vector2 cell,
        float spacing, int columns)
    {
        var view = BodyRect(body, name, x, y, width, height);
        SceneUi.Image(view.Owner, Well);
        view.Owner.AddComponent<RectMask>();
        var content = view.Owner.NewRect("Content", Vector2.Zero, Vector2.Zero);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(12, 12, 12, 12);
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.Owner.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return content;
    }
}
