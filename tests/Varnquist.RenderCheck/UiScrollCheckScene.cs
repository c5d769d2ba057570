/*
 * Builds a canvas with a scroll view, whose masked viewport clips a content column that a layout
 * group stacks and a size fitter grows. Build makes the tree once; from then on a ListScroller on
 * the view moves the scroll position and logs from its own per-frame method. Rect places the
 * pieces under the canvas, and Label adds the texts of a row.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using static Varnquist.RenderCheck.UiCheckParts;

namespace Varnquist.RenderCheck;

/// <summary>
/// A scroll list of 200 items (an icon and two texts each) under a masked viewport, scrolled up and down
/// without pause, uncapped, reporting the frames a second it reaches. The benchmark builds it headless too.
/// </summary>
public sealed class UiScrollCheckScene : ICheckScene
{
    public const int Items = 200;

    public string Name => "ui-scroll";

    /// <summary>Logs the frames a second every 120 frames (off for headless runs).</summary>
    public bool ReportFps { get; init; } = true;

    /// <summary>Scrolls every frame; off, the list stands still.</summary>
    public bool Scroll { get; init; } = true;

    public void Build()
    {
        Runtime.TargetFrameRate = 1000;
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = new Color(24, 20, 37) });
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();

        var view = Rect(canvas, "Scroll View", new Vector2(900, 1500), Vector2.Zero);
        view.Owner.AddComponent<Image>().Color = new Color(40, 36, 56);
        var viewport = Rect(view.Owner, "Viewport", Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        viewport.Owner.AddComponent<RectMask>();
        var content = Rect(viewport.Owner, "Content", Vector2.Zero, Vector2.Zero);
        // Anchors and pivot lie on the viewport's top edge, so the content follows the viewport's
        // width and grows downward as the fitter sets its height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.Owner.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 8;
        group.Padding = new Padding(16, 16, 16, 16);
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        // The height comes from the rows: 200 of 120 units, 199 gaps of 8 and 32 of padding make
        // 25624, against a view 1500 high.
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var icon = new Texture(16, 16);
        icon.Fill(new Color(255, 180, 60));
        icon.Apply();
        var iconSprite = new Sprite(icon);
        for (int i = 0; i < Items; i++)
        {
            var item = Rect(content.Owner, "Item" + i, new Vector2(0, 120), Vector2.Zero);
            item.Owner.AddComponent<Image>().Color = new Color(60, 54, 84);
            item.Owner.AddComponent<Button>();
            var pic = Rect(item.Owner, "Icon", new Vector2(96, 96), Vector2.Zero);
            // Pinned to the row's left edge: centred at 64 and 96 wide, the icon spans 16 to 112,
            // clear of the texts that start at 130.
            pic.AnchorMin = pic.AnchorMax = new Vector2(0, 0.5f);
            pic.AnchoredPosition = new Vector2(64, 0);
            pic.Owner.AddComponent<Image>().Sprite = iconSprite;
            Label(item.Owner, "Name", $"<b>Item {i + 1}</b> 道具{i + 1}", 44, new Vector2(130, 24), Color.White);
            Label(item.Owner, "Detail", $"<color=#BEB5B6>Power +{i % 50}% 攻撃力アップ</color>", 32, new Vector2(130, -30), Color.White);
        }
        var scroll = view.Owner.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        // The scroller logs in the same per-frame method that scrolls, so with Scroll off nothing
        // is reported even when ReportFps is on.
        view.Owner.Add(new ListScroller { View = scroll, Enabled = Scroll, ReportFps = ReportFps, Label = Name });
    }

    static void Label(SceneObject parent, string name, string text, int size, Vector2 at, Color color)
    {
        // The anchors set below span the row, so -160 means the row's width less 160: starting at
        // 130, the text ends 30 short of the right edge.
        var rt = Rect(parent, name, new Vector2(-160, 50), at);
        rt.AnchorMin = new Vector2(0, 0.5f);
        rt.AnchorMax = new Vector2(1, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.AnchoredPosition = at;
        var t = rt.Owner.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = TextAnchor.MiddleLeft;
    }
}
