/*
 * Checks how ElementRects answers a question about a UI element, asked by its slash-separated
 * path, with a state and a rectangle in window pixels. Each test starts a HeadlessHost, builds a
 * small canvas with UiFixture, then changes what is shown, covered or scaled and asks again. The
 * tests also cover the close button of a playing advert and the one-line text form, in which a
 * question is answered and the answer parsed back. The host comes first in every test because the
 * canvas, screen and platform calls rely on the engine it runs.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class ElementRectsTests
{
    [Fact]
    public void A_button_answers_its_window_pixels_and_whether_a_click_at_its_centre_reaches_it()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        // 300 x 200 canvas units at half scale, in the middle of the 540 x 900 window.
        var (_, button) = UiFixture.Button("Button_OK", canvas.SceneObject, new Vector2(300, 200), Vector2.Zero, log);
        // This child is asked for further down, once its parent is off, to show that a
        // switched-off ancestor makes an element Inactive too.
        UiFixture.Rect("Label", button.SceneObject, new Vector2(100, 50));
        host.RunFrames(1);

        // Half scale turns 300 x 200 into 150 x 100. Around the window's middle (270, 450) that
        // puts the left edge at 270 - 75 = 195 and the top at 450 - 50 = 400.
        Assert.Equal(new ElementRect("Canvas/Button_OK", ElementState.Clickable, 195, 400, 150, 100), ElementRects.Of("Canvas/Button_OK"));
        Assert.Equal((270, 450), ElementRects.Of("Canvas/Button_OK").Centre);

        // No frame runs between this change and the next question, so the state has to be read
        // when it is asked for, not kept from the last frame.
        button.Interactable = false;
        Assert.Equal(ElementState.Disabled, ElementRects.Of("Canvas/Button_OK").State);
        button.Interactable = true;

        // A popup's backdrop over it: the answer names what takes the click instead.
        var backdrop = UiFixture.Rect("ScreenDimmed", canvas.SceneObject, Vector2.Zero);
        backdrop.Stretch();
        // The image is fully transparent and still blocks, so taking a click does not depend on
        // being visible.
        backdrop.Owner.AddComponent<Image>().Color = Color.Transparent;
        var covered = ElementRects.Of("Canvas/Button_OK");
        // A blocked element keeps its own rectangle; only the state and Top tell that something
        // else lies over it.
        Assert.Equal((ElementState.Blocked, "ScreenDimmed", 150), (covered.State, covered.Top, covered.Width));

        backdrop.Owner.SetActive(false);
        button.SceneObject.SetActive(false);
        Assert.Equal(ElementState.Inactive, ElementRects.Of("Canvas/Button_OK").State);
        Assert.Equal(ElementState.Inactive, ElementRects.Of("Canvas/Button_OK/Label").State);
        // Missing covers both a known parent without such a child and a path whose root does not
        // exist.
        Assert.Equal(ElementState.Missing, ElementRects.Of("Canvas/Button_Cancel").State);
        Assert.Equal(ElementState.Missing, ElementRects.Of("Elsewhere/Button_OK").State);
        // The object exists but is not part of any canvas, which gives NotUi instead of Missing.
        Assert.Equal(ElementState.NotUi, ElementRects.Of(new SceneObject("Sprite").Name).State);
    }

    [Fact]
    public void Of_two_objects_at_one_path_the_one_drawn_on_top_answers_unless_an_index_picks_one()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        // A popup folding away while the next one opens at the same path.
        var closing = UiFixture.Rect("Popup", canvas.SceneObject, new Vector2(400, 400), new Vector2(0, 300));
        var opening = UiFixture.Rect("Popup", canvas.SceneObject, new Vector2(400, 400), new Vector2(0, -300));
        // Canvas y points up and window y down: the offset of 300 is 150 pixels, so the buttons
        // are centred at 300 and 600, and with half their height of 50 taken off their tops are
        // 275 and 575.
        foreach (var p in new[] { closing, opening }) UiFixture.Button("Button_OK", p.Owner, new Vector2(200, 100), Vector2.Zero, []);

        Assert.Equal(ElementState.Clickable, ElementRects.Of("Canvas/Popup/Button_OK").State);
        Assert.Equal(575, ElementRects.Of("Canvas/Popup/Button_OK").Y);
        opening.Owner.SetActive(false);
        Assert.Equal(275, ElementRects.Of("Canvas/Popup/Button_OK").Y);

        // A list's rows share a name: an index counts the shown ones.
        Assert.Equal(275, ElementRects.Of("Canvas/Popup[0]/Button_OK").Y);
        // With one popup hidden just a single one is counted, so index 1 finds nothing. Showing it
        // again gives it back index 1, after its earlier sibling.
        Assert.Equal(ElementState.Missing, ElementRects.Of("Canvas/Popup[1]/Button_OK").State);
        opening.Owner.SetActive(true);
        Assert.Equal(575, ElementRects.Of("Canvas/Popup[1]/Button_OK").Y);
        Assert.Equal(275, ElementRects.Of("Canvas/Popup[0]/Button_OK").Y);
    }

    [Fact]
    public void A_picture_drawn_smaller_than_the_window_answers_in_the_windows_pixels()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        UiFixture.Button("Button_OK", canvas.SceneObject, new Vector2(300, 200), Vector2.Zero, []);
        // The picture size is given as a function of the window size, so the 1080 x 1800 window
        // set next yields a 540 x 900 picture.
        Screen.SetResolution((w, h) => (w / 2, h / 2), fullScreen: false, refreshRate: 60);
        Screen.SetDisplaySize(1080, 1800);
        host.RunFrames(1);

        Assert.Equal((540, 900), (Screen.Width, Screen.Height));
        var r = ElementRects.Of("Canvas/Button_OK");
        // These are the picture's 195, 400, 150 and 100 doubled, as the window is twice as large
        // in both directions.
        Assert.Equal((390, 800, 300, 200), (r.X, r.Y, r.Width, r.Height));
    }

    [Fact]
    public void The_advert_close_button_answers_once_it_shows_and_nothing_under_the_advert_takes_a_click()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var canvas = UiFixture.Canvas();
        UiFixture.Button("Button_OK", canvas.SceneObject, new Vector2(300, 200), Vector2.Zero, []);
        var house = new HouseAdverts(AdOutcome.Ok, countdownSeconds: 1f);
        Platform.Adverts = house;
        var ad = house.CreateRewarded("unit");
        ad.Load();
        host.RunFrames(1);
        // A loaded advert that is not yet shown has no close button at all; during the countdown
        // the button is known but Inactive.
        Assert.Equal(ElementState.Missing, ElementRects.Of(ElementRects.AdvertClose).State);

        ad.Show();
        host.RunFrames(1);
        Assert.Equal(ElementState.Inactive, ElementRects.Of(ElementRects.AdvertClose).State);
        Assert.Equal(ElementState.Blocked, ElementRects.Of("Canvas/Button_OK").State);
        // At 0.1 seconds a frame the one-second countdown takes about ten frames, so twelve go
        // safely past it.
        host.RunFrames(12);

        var close = ElementRects.Of(ElementRects.AdvertClose);
        var drawn = HouseAdvertOverlay.CloseButton(Screen.Width, Screen.Height);
        Assert.Equal((ElementState.Clickable, drawn.X, drawn.Y, drawn.Width, drawn.Height), (close.State, close.X, close.Y, close.Width, close.Height));
    }

    /// <summary>
    /// A question is a number, a space and a path that may itself hold spaces. Without a leading
    /// number the id is -1, the whole line is kept as the path and the state is Missing, even for
    /// "Canvas/Scroll View", which does exist here.
    /// </summary>
    [Theory]
    [InlineData("7 Canvas/Scroll View/Item 0", 7, "Canvas/Scroll View/Item 0", ElementState.Clickable)]
    [InlineData("12 Canvas/Nowhere", 12, "Canvas/Nowhere", ElementState.Missing)]
    [InlineData("Canvas/Scroll View", -1, "Canvas/Scroll View", ElementState.Missing)]
    [InlineData("", -1, "", ElementState.Missing)]
    public void A_question_line_is_answered_with_a_line_that_reads_back(string question, int id, string path, ElementState state)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Rect("Scroll View", canvas.SceneObject, new Vector2(600, 600));
        UiFixture.Button("Item 0", view.Owner, new Vector2(300, 200), Vector2.Zero, []);

        var line = ElementRects.Answer(question);
        Assert.StartsWith(ElementRects.AnswerPrefix, line);
        // One answer must stay one line, or a reader that goes line by line would cut it in two.
        Assert.DoesNotContain('\n', line);
        var (readId, rect) = ElementRects.ParseAnswer(line)!.Value;
        Assert.Equal((id, path, state), (readId, rect.Path, rect.State));
        // Text that cannot be parsed gives null instead of an exception, so a reader can pass
        // ordinary log lines through.
        Assert.Null(ElementRects.ParseAnswer("element not json"));
        Assert.Null(ElementRects.ParseAnswer("a log line"));
    }
}
