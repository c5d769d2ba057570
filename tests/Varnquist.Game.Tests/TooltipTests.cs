/*
 * Drives one tooltip through simulated clicks and counted frames on a small canvas built by hand.
 * Panel hooks three buttons to the same tooltip, so a click on one button can hide a bubble that
 * another opened. Showing takes two frames after the click while hiding is immediate, so the
 * number of frames run between clicks is part of what is tested. Each test makes the host first,
 * then the panel, and runs a frame before its first click.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class TooltipTests
{
    /// <summary>A canvas with three buttons of one entry (left edge, middle, right edge) and its hidden tooltip.</summary>
    sealed class Panel
    {
        public readonly Tooltip tip;
        public readonly Button left, middle, right;

        public Panel()
        {
            Screen.Width = 540;
            Screen.Height = 900;
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            var tipObject = new SceneObject("Tooltip", active: false, rect: true);
            tipObject.SetParent(canvas, false);
            tip = tipObject.AddComponent<Tooltip>();
            tipObject.AddComponent<ContentSizeFitter>();
            var body = Child(tipObject, "TooltipBody", new Vector2(300, 80));
            body.Owner.AddComponent<Image>();
            var text = Child(body.Owner, "Text", new Vector2(10, 10));
            text.Owner.AddComponent<UiText>();
            var fitter = text.Owner.AddComponent<ContentSizeFitter>();
            // The text takes the size its content needs, so the 10 by 10 given above is only a
            // start; the first test checks that the width has grown past it.
            fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
            var bottom = Child(tipObject, "Bottom", new Vector2(20, 20));
            // The pointer's resting place, 50 below the middle of the bubble. Only its X changes
            // when the bubble is pushed away from an edge.
            bottom.AnchoredPosition = new Vector2(0, -50);
            tip.rectTrn = (RectTransform)tipObject.Transform;
            tip.bodyRect = body;
            tip.bottomRect = bottom;
            tip.skillName = "FireBall";
            tip.skillDetail = "Shoots a ball of fire.";

            left = MakeButton(canvas, "Left", -400);
            middle = MakeButton(canvas, "Middle", 0);
            right = MakeButton(canvas, "Right", 400);
        }

        static RectTransform Child(SceneObject parent, string name, Vector2 size)
        {
            var o = new SceneObject(name, rect: true);
            o.SetParent(parent, false);
            var rt = (RectTransform)o.Transform;
            rt.SizeDelta = size;
            return rt;
        }

        Button MakeButton(SceneObject canvas, string name, float x)
        {
            var rt = Child(canvas, name, new Vector2(120, 120));
            rt.AnchoredPosition = new Vector2(x, -300);
            var button = rt.Owner.AddComponent<Button>();
            rt.Owner.AddComponent<Image>();
            var label = Child(rt.Owner, "Text", new Vector2(100, 40));
            // The bubble aims at this child and not at the button itself, so its place follows the
            // label, 20 above the button's middle.
            label.AnchoredPosition = new Vector2(0, 20);
            // The listener passes no button on, so the tooltip has to find the clicked one through
            // the event system's selection.
            button.OnClick.AddListener(tip.OnClick);
            return button;
        }

        public Vector3 TextPosition(Button b) => b.SceneObject.Find("Text")!.Transform.Position;
    }

    [Fact]
    public void A_click_shows_the_bubble_two_frames_later_above_the_button_text_and_the_next_click_hides_it_at_once()
    {
        using var host = new HeadlessHost();
        var p = new Panel();
        host.RunFrames(1);

        host.Click(p.middle.SceneObject);
        // The name and the text are set at the click itself, while the bubble is still inactive.
        Assert.Equal("FireBall", p.tip.saveName);
        Assert.Equal("Shoots a ball of fire.", p.tip.SceneObject.Find("TooltipBody/Text")!.GetComponent<UiText>()!.Text);
        Assert.False(p.tip.SceneObject.ActiveSelf);
        host.RunFrames(1);
        var at = p.TextPosition(p.middle);
        // The bubble is placed one frame before it shows: already 3 above the label, keeping its
        // own Z, yet still inactive.
        Assert.Equal(new Vector3(at.X, at.Y + 3f, p.tip.Transform.Position.Z), p.tip.Transform.Position);
        Assert.False(p.tip.SceneObject.ActiveSelf);
        host.RunFrames(1);
        Assert.True(p.tip.SceneObject.ActiveSelf);
        host.RunFrames(1);
        Assert.True(((RectTransform)p.tip.SceneObject.Find("TooltipBody/Text")!.Transform).Size.X > 10f);

        // While a bubble shows, a click on a different button only hides it; it takes another
        // click to open the bubble there.
        host.Click(p.right.SceneObject);
        Assert.False(p.tip.SceneObject.ActiveSelf);
        Assert.Equal("", p.tip.saveName);

        host.Click(p.right.SceneObject);
        host.RunFrames(2);
        Assert.True(p.tip.SceneObject.ActiveSelf);
        Assert.Same(p.right.SceneObject.Find("Text")!.Transform, p.tip.targetTrn);
    }

    [Fact]
    public void A_bubble_by_the_left_edge_is_pushed_right_and_its_pointer_stays_over_the_button()
    {
        using var host = new HeadlessHost();
        var p = new Panel();
        host.RunFrames(1);

        host.Click(p.left.SceneObject);
        host.RunFrames(2);

        // At x -400 a bubble 300 wide would reach -550: it moves right by 200 to -350.
        Assert.Equal(-200f, p.tip.rectTrn!.AnchoredPosition.X, 3);
        // The pointer moves against the push: the bubble stands at -200 and the pointer 200 to its
        // left, which is -400, the button's own X.
        Assert.Equal(new Vector2(-200f, -50f), p.tip.bottomRect!.AnchoredPosition);
        Assert.Equal(p.TextPosition(p.left).X, p.tip.bottomRect.Position.X, 3);

        // The first click hides the bubble and the second opens it elsewhere, where the pointer's
        // offset from the earlier push must be back at 0.
        host.Click(p.left.SceneObject);
        host.Click(p.right.SceneObject);
        host.RunFrames(2);
        Assert.Equal(400f, p.tip.rectTrn.AnchoredPosition.X, 3);
        Assert.Equal(new Vector2(0f, -50f), p.tip.bottomRect.AnchoredPosition);
    }

    [Fact]
    public void With_nothing_selected_the_clicked_button_given_is_used_and_a_hide_cancels_a_show_still_pending()
    {
        using var host = new HeadlessHost();
        var p = new Panel();
        host.RunFrames(1);
        Assert.Null(EventSystem.Current?.SelectedObject);

        p.tip.OnClick();
        Assert.Equal("", p.tip.saveName);
        Assert.Contains(host.Log, l => l.Contains("Tooltip Tooltip: no button was clicked"));

        // The second call comes after one frame, before the bubble shows, and counts as a hide.
        // Two frames would have shown it, so three without it prove the pending show was dropped.
        p.tip.OnClick(p.middle);
        host.RunFrames(1);
        p.tip.OnClick(p.middle);
        host.RunFrames(3);
        Assert.False(p.tip.SceneObject.ActiveSelf);

        p.tip.OnClick(p.middle);
        host.RunFrames(2);
        Assert.True(p.tip.SceneObject.ActiveSelf);
        Assert.Same(p.middle.SceneObject.Find("Text")!.Transform, p.tip.targetTrn);
    }
}
