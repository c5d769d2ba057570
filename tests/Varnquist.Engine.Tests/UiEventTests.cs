/*
 * Feeds simulated pointer input to the UI through a headless host and checks which objects react
 * and in what order. A test makes the host, then a canvas from UiFixture, then its widgets, and
 * compares recorded names, events or values with an expected sequence. The lists keep growing
 * through a test, so later assertions restate earlier entries. Separate PointerDown, PointerMove
 * and PointerUp calls need RunFrames before their result shows, while ClickAt, Click and DragAt
 * are checked straight away. The window has half the canvas's resolution, so 100 canvas units are
 * 50 pixels.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class UiEventTests
{
    [Fact]
    public void A_click_reaches_the_topmost_target_and_never_passes_a_backdrop()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var (under, _) = UiFixture.Button("Under", canvas.SceneObject, new Vector2(300, 200), Vector2.Zero, log);
        UiFixture.Button("Over", canvas.SceneObject, new Vector2(300, 200), new Vector2(100, 0), log);

        // Under covers window x 195 to 345 and Over, shifted by 100 units, 245 to 395. The centre
        // at 270 lies in both, and the later sibling wins.
        host.ClickAt(UiFixture.Centre(under));
        Assert.Equal(["Over"], log);
        // 60 pixels to the left is x 210, inside Under but short of Over's left edge at 245.
        host.ClickAt(UiFixture.Centre(under) - new Vector2(60, 0));
        Assert.Equal(["Over", "Under"], log);

        // A popup's backdrop: a full-screen image that only catches the pointer.
        var backdrop = UiFixture.Rect("ScreenDimmed", canvas.SceneObject, Vector2.Zero);
        backdrop.Stretch();
        // With alpha zero the image shows nothing, yet it still takes the hit, so neither button
        // hears the next click.
        backdrop.Owner.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        host.ClickAt(UiFixture.Centre(under) - new Vector2(60, 0));
        Assert.Equal(["Over", "Under"], log);
        Assert.True(EventSystem.Current!.IsPointerOverUI());
        // Clicking by path refuses a covered object: it throws and names the cover, where ClickAt
        // would just hit the backdrop.
        var covered = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Over"));
        Assert.Contains("ScreenDimmed", covered.Message);

        backdrop.Owner.SetActive(false);
        host.ClickAt(UiFixture.Centre(under) - new Vector2(60, 0));
        host.Click("Canvas/Over");
        Assert.Equal(["Over", "Under", "Under", "Over"], log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_click()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        UiFixture.Button("Under", canvas.SceneObject, new Vector2(300, 200), Vector2.Zero, log);
        var (over, button) = UiFixture.Button("Over", canvas.SceneObject, new Vector2(300, 200), Vector2.Zero, log);
        // Both buttons fill the same rectangle, so a click that fell through the disabled one
        // would put Under in the log.
        button.Interactable = false;
        host.ClickAt(UiFixture.Centre(over));
        Assert.Empty(log);
        Assert.Equal(button.Colors.DisabledColor, over.Owner.GetComponent<Image>()!.StateTint);

        // Switched back on so that only the group on the canvas can stop the next click. It holds
        // back the buttons beneath it although their own flags are true.
        button.Interactable = true;
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.ClickAt(UiFixture.Centre(over));
        Assert.Empty(log);

        // A group that lets the pointer through hands the click to what lies below it.
        group.Interactable = true;
        // This group sits on Over alone, so Under remains a target.
        var overGroup = over.Owner.AddComponent<CanvasGroup>();
        overGroup.BlocksRaycasts = false;
        host.ClickAt(UiFixture.Centre(over));
        Assert.Equal(["Under"], log);
    }

    [Fact]
    public void Listeners_are_added_removed_and_cleared_at_run_time_and_the_press_tints_the_button()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var (rt, button) = UiFixture.Button("OK", canvas.SceneObject, new Vector2(200, 100), Vector2.Zero, log);
        // Kept in a variable because RemoveListener must get the same delegate; a second lambda
        // with the same body would not match it.
        Action extra = () => log.Add("extra");
        button.OnClick.AddListener(extra);
        var image = rt.Owner.GetComponent<Image>()!;

        var at = UiFixture.Centre(rt);
        host.PointerDown(at.X, at.Y);
        // The press takes effect when a frame runs. Tint and selection are read while the pointer
        // is still down.
        host.RunFrames(1);
        Assert.Equal(button.Colors.PressedColor, image.StateTint);
        Assert.Same(rt.Owner, EventSystem.Current!.SelectedObject);
        host.PointerUp();
        host.RunFrames(1);
        // The fixture's listener was added first, so its name comes before "extra".
        Assert.Equal(["OK", "extra"], log);
        // Checked only as no longer pressed: the pointer still rests on the button, so the test
        // does not fix which colour follows.
        Assert.NotEqual(button.Colors.PressedColor, image.StateTint);

        button.OnClick.RemoveListener(extra);
        host.ClickAt(at);
        Assert.Equal(["OK", "extra", "OK"], log);
        // This drops the fixture's own listener too, so the next click adds nothing and the count
        // stays at 3.
        button.OnClick.RemoveAllListeners();
        host.ClickAt(at);
        Assert.Equal(3, log.Count);

        // Pressed on the button but let go elsewhere: no click.
        button.OnClick.AddListener(() => log.Add("again"));
        host.PointerDown(at.X, at.Y);
        host.RunFrames(1);
        // The button covers x 220 to 320 and y 425 to 475, so (5, 5) is well outside. A click here
        // would add a fourth entry.
        host.PointerMove(5, 5);
        host.RunFrames(1);
        host.PointerUp();
        host.RunFrames(1);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Enter_and_exit_reach_the_object_under_the_pointer_and_its_parents()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Rect("Panel", canvas.SceneObject, new Vector2(600, 600));
        // The panel has no image of its own; its events come by way of the icon, the child that is
        // hit.
        var panelLog = panel.Owner.AddComponent<PointerLog>();
        var icon = UiFixture.Rect("Icon", panel.Owner, new Vector2(100, 100));
        icon.Owner.AddComponent<Image>();
        var iconLog = icon.Owner.AddComponent<PointerLog>();

        var at = UiFixture.Centre(icon);
        host.PointerMove(at.X, at.Y);
        host.RunFrames(1);
        Assert.Equal(["enter"], panelLog.Events);
        Assert.Equal(["enter"], iconLog.Events);

        // The panel spans x 120 to 420 and y 300 to 600, so this point leaves panel and icon in
        // one move.
        host.PointerMove(2, 2);
        host.RunFrames(1);
        Assert.Equal(["enter", "exit"], panelLog.Events);
        Assert.Equal(["enter", "exit"], iconLog.Events);
        Assert.False(EventSystem.PointerOverUI);
    }

    [Fact]
    public void A_slider_takes_its_value_from_the_pointer_and_reports_the_end_of_a_drag_but_not_of_a_tap()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Slider", canvas.SceneObject, new Vector2(400, 40));
        rt.Owner.AddComponent<Image>();
        var slider = rt.Owner.AddComponent<Slider>();
        var fill = UiFixture.Rect("Fill", rt.Owner, Vector2.Zero);
        slider.FillRect = fill;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        // Shares the slider's object, so it hears drags that end on the slider.
        var ends = rt.Owner.AddComponent<PointerLog>();

        // A tap at three quarters of the track.
        host.ClickAt(rt.LocalToScreenPoint(new Vector2(100, 0)));
        // The track runs from local x -200 to 200, so x 100 gives (100 + 200) / 400 = 0.75.
        Assert.Equal(0.75f, slider.Value, 3);
        // Press and release at one spot must report the value once, not twice.
        Assert.Equal([0.75f], changes);
        Assert.Equal(0.75f, fill.AnchorMax.X, 3);
        Assert.DoesNotContain("end drag", ends.Events);

        // Ends 100 units beyond the track's left end, where the formula would give -0.25; the
        // value is held at 0.
        host.DragAt(rt.LocalToScreenPoint(new Vector2(100, 0)), rt.LocalToScreenPoint(new Vector2(-300, 0)));
        Assert.Equal(0f, slider.Value);
        Assert.Single(ends.Events, "end drag");
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_only_while_on()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Effects", canvas.SceneObject, new Vector2(100, 100));
        rt.Owner.AddComponent<Image>();
        var mark = UiFixture.Rect("Checkmark", rt.Owner, new Vector2(60, 60)).Owner.AddComponent<Image>();
        var toggle = rt.Owner.AddComponent<Toggle>();
        toggle.Graphic = mark;
        var states = new List<bool>();
        toggle.OnValueChanged.AddListener(states.Add);

        host.ClickAt(UiFixture.Centre(rt));
        // A new toggle is on, so the first click turns it off. The mark is hidden by disabling its
        // image, not its object.
        Assert.False(toggle.IsOn);
        Assert.False(mark.Enabled);
        host.ClickAt(UiFixture.Centre(rt));
        Assert.True(mark.Enabled);
        // Turns the toggle off again without calling listeners, so the recorded states must still
        // end with the true from the second click.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal([false, true], states);
    }

    [Fact]
    public void A_drop_down_opens_over_everything_and_a_chosen_option_becomes_its_value()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("Language", canvas.SceneObject, new Vector2(300, 80));
        rt.Owner.AddComponent<Image>();
        var dropdown = rt.Owner.AddComponent<Dropdown>();
        dropdown.AddOptions(["English", "日本語"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);

        host.ClickAt(UiFixture.Centre(rt));
        Assert.True(dropdown.IsExpanded);
        // The second option lies one and a half item heights below the drop-down's bottom edge.
        var second = rt.LocalToScreenPoint(new Vector2(0, -40 - dropdown.ItemHeight * 1.5f));
        host.ClickAt(second);
        Assert.False(dropdown.IsExpanded);
        // Options are numbered from zero, so the second one is 1, both as the value and in the
        // notification.
        Assert.Equal(1, dropdown.Value);
        Assert.Equal([1], chosen);

        // A click beside an open list only closes it.
        host.ClickAt(UiFixture.Centre(rt));
        // Near the window's bottom left corner, clear of the drop-down and its x range of 195 to
        // 345.
        host.ClickAt(new Vector2(5, 890));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], chosen);
    }

    [Fact]
    public void A_canvas_of_a_higher_order_is_hit_first_whatever_came_first()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var top = UiFixture.Canvas();
        // The canvas made first gets the higher order, so creation order alone cannot explain the
        // hit.
        top.SortingOrder = 10;
        var (over, _) = UiFixture.Button("Fade", top.SceneObject, new Vector2(200, 200), Vector2.Zero, log);
        var main = UiFixture.Canvas();
        UiFixture.Button("Menu", main.SceneObject, new Vector2(200, 200), Vector2.Zero, log);

        host.ClickAt(UiFixture.Centre(over));
        Assert.Equal(["Fade"], log);
        // A changed order must count for the very next click, with no rebuild asked for in
        // between.
        top.SortingOrder = -1;
        host.ClickAt(UiFixture.Centre(over));
        Assert.Equal(["Fade", "Menu"], log);
    }

    [Fact]
    public void A_rotated_button_is_hit_inside_its_turned_rectangle_only()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var (rt, _) = UiFixture.Button("Spin", canvas.SceneObject, new Vector2(400, 40), Vector2.Zero, log);
        rt.LocalRotation = 90;

        // Turned upright: 150 units above the centre is inside, 150 to the right is not.
        host.ClickAt(rt.LocalToScreenPoint(new Vector2(150, 0)));
        Assert.Equal(["Spin"], log);
        // 75 pixels are 150 canvas units. The turned button reaches only 10 pixels either side of
        // x 270, while an unturned one would reach 100, so this click would land if the hit test
        // ignored rotation.
        host.ClickAt(Canvas.WorldToScreen(new Vector2(270 + 75, 450)));
        Assert.Single(log);
    }

    /// <summary>
    /// Records the callbacks that reach its object as plain words in arrival order; the event data
    /// is ignored.
    /// </summary>
    sealed class PointerLog : Component, IPointerEnterHandler, IPointerExitHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");

        public void OnPointerExit(PointerEventData e) => Events.Add("exit");

        /// <summary>
        /// The slider test looks for this exact text, once to prove its absence, so the two must
        /// change together.
        /// </summary>
        public void OnEndDrag(PointerEventData e) => Events.Add("end drag");
    }
}
