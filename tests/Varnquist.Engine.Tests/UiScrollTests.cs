/*
 * Exercises a scroll view holding a column taller than its viewport: dragging, clamping, clipping,
 * and telling a tap from a drag. Build assembles the tree and returns its parts with the click
 * log. A frame must run after it, since the layout group and fitter give the content its height
 * only then. Drags are in window pixels, content positions in canvas units, two to a pixel.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class UiScrollTests
{
    // A 400 x 600 viewport over a column of twenty 100-unit buttons.
    static (ScrollView view, RectTransform viewport, RectTransform content, List<string> log) Build()
    {
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Rect("Scroll View", canvas.SceneObject, new Vector2(400, 600));
        var viewport = UiFixture.Rect("Viewport", view.Owner, Vector2.Zero);
        viewport.Stretch();
        viewport.Owner.AddComponent<RectMask>();
        viewport.Owner.AddComponent<Image>();
        var content = UiFixture.Rect("Content", viewport.Owner, new Vector2(0, 0));
        // Anchored along the viewport's top edge with the pivot at the top, the content takes the
        // viewport's width, and its anchored y reads as the distance scrolled: 0 at the top, 2000
        // - 600 = 1400 at the bottom.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.Owner.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var log = new List<string>();
        for (int i = 0; i < 20; i++) UiFixture.Button("Item" + i, content.Owner, new Vector2(10, 100), Vector2.Zero, log);
        var scroll = view.Owner.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        // Without inertia the content rests where the drag leaves it, so exact positions can be
        // checked.
        scroll.Inertia = false;
        return (scroll, viewport, content, log);
    }

    [Fact]
    public void Dragging_moves_the_content_and_it_stays_clamped_to_the_viewport()
    {
        using var host = new HeadlessHost();
        var (scroll, viewport, content, log) = Build();
        host.RunFrames(1);
        Assert.Equal(2000, content.Size.Y);
        // The normalized position is 1 at the top and 0 at the bottom, the reverse of the anchored
        // y.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Up by 150 canvas units (75 window pixels).
        var c = UiFixture.Centre(viewport);
        host.DragAt(c, c - new Vector2(0, 75));
        Assert.Equal(150f, content.AnchoredPosition.Y, 2);
        // The drag began over an item's button, yet its release must not count as a click.
        Assert.Empty(log);

        // Pulled down past the top: held at the top.
        host.DragAt(c, c + new Vector2(0, 300));
        // 300 pixels are 600 units, which would leave the content at 150 - 600 = -450 without the
        // clamp.
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        // Pushed far up: held at the bottom.
        for (int i = 0; i < 3; i++) host.DragAt(c + new Vector2(0, 140), c - new Vector2(0, 140));
        // A drag covers 280 pixels, or 560 units, so it takes three (1680) to pass the limit of
        // 1400. Both ends stay within the viewport's y range of 300 to 600.
        Assert.Equal(1400f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_viewport_clips_drawing_and_clicks_and_a_tap_still_clicks_an_item()
    {
        using var host = new HeadlessHost();
        var (_, viewport, content, log) = Build();
        host.RunFrames(1);

        var drawn = new List<UiDrawItem>();
        UiDrawList.Collect(drawn);
        var items = drawn.Where(d => d.Graphic.Name.StartsWith("Item")).ToList();
        // 600 / 100 leaves items 0 to 5. Item 6 starts exactly on the lower edge and is left out
        // of the draw list, not merely clipped.
        Assert.Equal(6, items.Count);
        var clip = UiDrawList.ScreenBounds(viewport, viewport.Rect);
        Assert.All(items, d => Assert.Equal(clip, d.Clip));

        // Item 6 lies below the viewport: a click there lands on nothing of the list.
        var hidden = (RectTransform)content.Owner.Find("Item6")!.Transform;
        // Its centre is 650 units below the viewport's top, at window y 625. That is still inside
        // the 900 pixel window, so only the mask can stop the click.
        host.ClickAt(UiFixture.Centre(hidden));
        Assert.Empty(log);

        // Item 2 is centred 250 units down, in full view, and a press without movement still
        // counts as a click inside the scroll view.
        host.ClickAt(UiFixture.Centre((RectTransform)content.Owner.Find("Item2")!.Transform));
        Assert.Equal(["Item2"], log);
    }
}
