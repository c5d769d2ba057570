/*
 * Builds small trees of rectangles with layout groups and fitters, lets a layout pass run, and
 * compares the resulting sizes and positions with sums worked out from padding, spacing and child
 * sizes. The pass comes from RunFrames or, in the grid test, from ForceRebuildImmediate; reading
 * sizes before it would show the values set by hand. List supplies the fitted column for the
 * stacking test and the rebuild test. The latter adds CountingElement to that column to see when
 * layout is measured again.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class UiLayoutTests
{
    /// <summary>
    /// Makes a 500 wide column whose height is left to the fitter, so it starts at 0 and is right
    /// only after a layout pass. Children get their width from the group but keep their own height.
    /// </summary>
    static RectTransform List(SceneObject parent, out VerticalLayoutGroup group)
    {
        var content = UiFixture.Rect("Content", parent, new Vector2(500, 0));
        // Anchors and pivot at the top centre keep the top edge still while the fitter changes the
        // height, so the list grows downwards.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        group = content.Owner.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: the tests count 20 above the first child and 30
        // below the last.
        group.Padding = new Padding(10, 10, 20, 30);
        group.Spacing = 5;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }

    [Fact]
    public void A_vertical_list_with_a_fitter_stacks_its_children_and_follows_them_switching_off()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var content = List(canvas.SceneObject, out _);
        // The items start 10 wide, so the 480 expected below (500 less 10 on both sides) can only
        // come from the group.
        var items = new[] { 100f, 50f, 30f }.Select((h, i) => UiFixture.Rect("Item" + i, content.Owner, new Vector2(10, h))).ToArray();
        host.RunFrames(1);

        Assert.Equal(20 + 100 + 5 + 50 + 5 + 30 + 30, content.Size.Y);
        Assert.All(items, i => Assert.Equal(480, i.Size.X));
        // Distances from the content's top edge to each item's top edge.
        Assert.Equal([20f, 125f, 180f], items.Select(i => -(i.AnchoredPosition.Y + i.Size.Y * (1 - i.Pivot.Y))));

        // A switched-off child gives up its height and one gap: 240 - 50 - 5 = 185. The last item
        // moves up to 125, where the middle one began.
        items[1].Owner.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(20 + 100 + 5 + 30 + 30, content.Size.Y);
        Assert.Equal(-125f, items[2].AnchoredPosition.Y + items[2].Size.Y / 2);
    }

    [Fact]
    public void A_grid_fills_rows_of_a_fixed_column_count_and_a_fitter_takes_its_size()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Grid", canvas.SceneObject, new Vector2(0, 0));
        rt.Pivot = new Vector2(0, 1);
        var grid = rt.Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new Padding(5, 5, 5, 5);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Five cells in two columns make three rows, the last with a single cell.
        grid.ConstraintCount = 2;
        var fitter = rt.Owner.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => UiFixture.Rect("Cell" + i, rt.Owner, Vector2.One)).ToArray();
        // Lays out at once, so no frame has to run before the sizes are read.
        UiLayout.ForceRebuildImmediate(rt);

        Assert.Equal(new Vector2(5 + 100 + 10 + 100 + 5, 5 + 3 * 50 + 2 * 20 + 5), rt.Size);
        // Top-left corners of the cells, measured from the grid's top left.
        var corners = cells.Select(c => new Vector2(c.AnchoredPosition.X - 50, -(c.AnchoredPosition.Y + 25))).ToArray();
        // The fourth cell is in column 1, row 1: 5 + 100 + 10 = 115 across and 5 + 50 + 20 = 75
        // down. Half a cell was taken off above because the pivots are central.
        Assert.Equal([new(5, 5), new(115, 5), new(5, 75), new(115, 75), new(5, 145)], corners);
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 50), c.Size));
    }

    [Fact]
    public void Child_alignment_centres_children_that_keep_their_own_size()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var row = UiFixture.Rect("Row", canvas.SceneObject, new Vector2(500, 100));
        var group = row.Owner.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 10;
        var a = UiFixture.Rect("A", row.Owner, new Vector2(100, 40));
        var b = UiFixture.Rect("B", row.Owner, new Vector2(60, 80));
        host.RunFrames(1);

        // 170 wide in a 500 row: starts 165 in; each child centred vertically.
        Assert.Equal(165f, a.AnchoredPosition.X - 50);
        // B starts after A and one gap, 165 + 100 + 10 = 275; 30 is half of B's width.
        Assert.Equal(275f, b.AnchoredPosition.X - 30);
        Assert.Equal(-50f, a.AnchoredPosition.Y);
        Assert.Equal(-50f, b.AnchoredPosition.Y);
    }

    [Fact]
    public void Texts_and_layouts_are_rebuilt_only_when_something_changed()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var content = List(canvas.SceneObject, out _);
        // Placed on the column, not on an item, so it is measured when the list itself is laid
        // out.
        var counter = content.Owner.AddComponent<CountingElement>();
        UiText? first = null;
        for (int i = 0; i < 20; i++)
        {
            var item = UiFixture.Rect("Item" + i, content.Owner, new Vector2(10, 60));
            var text = item.Owner.AddComponent<UiText>();
            text.Text = "Item " + i;
            first ??= text;
        }
        // Lets the first layout settle, so that the count and the layout object taken next are a
        // fair baseline for the idle frames.
        host.RunFrames(2);
        int measured = counter.Calls;
        var layout = first!.Layout;
        host.RunFrames(30);
        Assert.Equal(measured, counter.Calls);
        // The same instance after 30 frames shows that the text was not laid out again, which
        // equal contents alone would not prove.
        Assert.Same(layout, first.Layout);

        first.Text = "Changed";
        host.RunFrames(1);
        // Asks only for more calls, as the number for one rebuild is not part of the rule. It
        // shows that a changed text reaches the list two levels up.
        Assert.True(counter.Calls > measured);
    }

    sealed class CountingElement : Component, ILayoutElement
    {
        public int Calls;
        public float MinWidth => -1;
        public float PreferredWidth => -1;
        public float FlexibleWidth => -1;
        public float MinHeight => -1;
        public float PreferredHeight => -1;
        public float FlexibleHeight => -1;

        /// <summary>
        /// Called for an axis at a time, so the count is not a number of rebuilds and is useful
        /// only against an earlier count.
        /// </summary>
        public void CalculateLayoutInput(Axis axis) => Calls++;
    }
}
