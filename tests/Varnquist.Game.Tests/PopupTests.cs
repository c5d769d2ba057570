/*
 * Covers the life of a Popup from its templates and opening animation to the click that closes it.
 * Setup prepares a canvas with the data and sound services, then a test opens popups there and
 * moves time on with the HeadlessHost. Several tests set Clock.TimeScale to 0 to tell what runs on
 * real time from what waits for game time. Closing has a fixed order that the tests rely on: both
 * buttons lock, the close animation runs, and only then is the popup gone and an OK follow-up
 * called.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class PopupTests
{
    /// <summary>A scene with the home screen's canvas and the sound service; the game's templates registered.</summary>
    static SceneObject Setup(HeadlessHost host)
    {
        // The templates have to be registered before a test loads one, and the screen size is set
        // before the canvas is built.
        GameSetup.Register();
        Screen.Width = 540;
        Screen.Height = 900;
        Scenes.Register("PopupScene", () =>
        {
            var main = new SceneObject("MainObject");
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.SetParent(main, false);
            canvas.AddComponent<Canvas>();
        });
        host.LoadScene("PopupScene");
        new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        // Gives the two services a frame to start, as Clip reads AudioManager.Instance and popups
        // play their sounds during the tests.
        host.RunFrames(1);
        return SceneObject.FindActive("MainObject/Canvas")!;
    }

    /// <summary>
    /// Clip names in the order in which they were started, so comparing the whole list also catches
    /// a sound played twice.
    /// </summary>
    static List<string> Sounds(HeadlessHost host) => host.Fakes.Audio.Started.Select(e => e.Clip).ToList();

    /// <summary>
    /// Looks up the clip behind a sound key, so that the tests need not repeat asset names. It
    /// works only after Setup has added the AudioManager.
    /// </summary>
    static string Clip(string key) => AudioManager.Instance!._poolSe[key].Clip!.Name;

    /// <summary>
    /// The two values the opening animates: (0, 0) is a popup that has just been created and (1, 1)
    /// one that is fully open.
    /// </summary>
    static (float alpha, float scale) Shown(Popup p) => (p.ScreenDimmed.Alpha, p.Panel.LocalScale.Y);

    /// <summary>
    /// Callers find these children by path string, so renaming or moving one in a template breaks
    /// them at run time and not at compile time.
    /// </summary>
    [Theory]
    [InlineData(Popup.TemplatePath, new[] { "Popup/Text_Title", "Popup/Text_Info" })]
    [InlineData(Popup.InfoTemplatePath, new[] { "Popup/Component/Text_Title", "Popup/Component/Scroll View/Viewport/Content/Text_Info" })]
    public void Both_templates_hold_their_children_at_the_paths_callers_use(string path, string[] texts)
    {
        using var host = new HeadlessHost();
        var canvas = Setup(host);

        var root = Assets.LoadTemplate(path)!.Instantiate(canvas.Transform);

        Assert.NotNull(root.GetComponent<Popup>());
        Assert.NotNull(root.Find("ScreenDimmed")!.GetComponent<Image>());
        Assert.NotNull(root.Find("Popup"));
        Assert.All(texts, t => Assert.True(root.Find(t)!.GetComponent<UiText>()!.SupportRichText));
        Assert.NotNull(root.Find("Popup/Buttons/Button_OK")!.GetComponent<Button>());
        Assert.NotNull(root.Find("Popup/Buttons/Button_Cancel")!.GetComponent<Button>());
        // Only the scrolling template needs size fitters: the text grows with its lines and the
        // content around it grows too.
        if (path == Popup.InfoTemplatePath)
        {
            Assert.NotNull(root.Find("Popup/Component/Scroll View/Viewport/Content")!.GetComponent<ContentSizeFitter>());
            Assert.NotNull(root.Find(texts[1])!.GetComponent<ContentSizeFitter>());
        }
    }

    [Fact]
    public void A_notice_opens_on_unscaled_time_shows_only_ok_and_runs_its_follow_up_after_the_close()
    {
        // Short frames of 0.02 let the checks fall on both sides of the close, which is not over
        // 0.06 seconds after the click but is at 0.1.
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var canvas = Setup(host);
        Clock.TimeScale = 0f;
        int followUps = 0;
        // Without unscaledClose the OK close would wait for game time, which stands still here.
        var popup = Popup.Open(canvas, "Title", "<color=#FF0000>Body</color>", notice: true, () => followUps++, unscaledClose: true);

        Assert.Equal((0f, 0f), Shown(popup));
        host.RunSeconds(0.55f);
        Assert.Equal((1f, 1f), Shown(popup));
        Assert.False(popup.CancelButton.SceneObject.ActiveInHierarchy);
        Assert.Equal("Title", popup.SceneObject.Find(Popup.TitlePath)!.GetComponent<UiText>()!.Text);

        host.Click(popup.OkButton.SceneObject);
        host.RunSeconds(0.06f);
        Assert.Equal(0, followUps);
        host.RunSeconds(0.04f);

        Assert.Equal(1, followUps);
        Assert.True(popup.SceneObject.IsDestroyed);
        Assert.Null(SceneObject.FindActive("MainObject/Canvas/Popup"));
        Assert.Equal([Clip("yes")], Sounds(host));
    }

    [Fact]
    public void An_ok_close_left_on_scaled_time_waits_while_the_game_is_paused()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var canvas = Setup(host);
        Clock.TimeScale = 0f;
        int followUps = 0;
        var popup = Popup.Open(canvas, "Revive?", "", notice: false, () => followUps++);
        // The opening takes place in spite of the pause; only the close after OK depends on the
        // time scale.
        host.RunSeconds(0.6f);

        host.Click(popup.OkButton.SceneObject);
        host.RunSeconds(1f);
        Assert.Equal(0, followUps);
        Assert.False(popup.SceneObject.IsDestroyed);

        // Once game time moves again the waiting close finishes by itself, without a second click.
        Clock.TimeScale = 1f;
        host.RunSeconds(0.15f);
        Assert.Equal(1, followUps);
        Assert.True(popup.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The opening is finished after 0.6 seconds, while 0.1 catches it halfway. Cancel has to win
    /// over the animation that is still running.
    /// </summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.1f)]
    public void Cancel_plays_no_and_removes_the_popup_a_tenth_later_even_during_the_opening_and_a_pause(float openFor)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var canvas = Setup(host);
        Clock.TimeScale = 0f;
        int followUps = 0;
        var popup = Popup.Open(canvas, "Sell?", "", notice: false, () => followUps++);
        host.RunSeconds(openFor);

        // Invoked directly, so the case does not depend on where the button lies while the panel
        // is still unfolding.
        popup.CancelButton.OnClick.Invoke();
        host.RunSeconds(0.05f);
        Assert.False(popup.SceneObject.IsDestroyed);
        host.RunSeconds(0.1f);

        Assert.True(popup.SceneObject.IsDestroyed);
        Assert.Equal(0, followUps);
        Assert.Equal([Clip("no")], Sounds(host));
    }

    [Theory]
    [InlineData("ok", "ok")]
    [InlineData("ok", "cancel")]
    [InlineData("cancel", "ok")]
    public void The_first_close_wins_and_neither_button_takes_a_click_after_it(string first, string second)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var canvas = Setup(host);
        int followUps = 0;
        var popup = Popup.Open(canvas, "Buy?", "", notice: false, () => followUps++);
        host.RunSeconds(0.6f);
        var buttons = new Dictionary<string, Button> { ["ok"] = popup.OkButton, ["cancel"] = popup.CancelButton };

        host.Click(buttons[first].SceneObject);
        // Both buttons are locked as soon as the click is handled, before a single frame of the
        // close has run.
        Assert.Equal((false, false), (popup.OkButton.Interactable, popup.CancelButton.Interactable));
        // The panel is folding away under the pointer; the press itself is what a second click would deliver.
        buttons[second].OnPointerClick(new PointerEventData());
        host.RunSeconds(0.3f);

        Assert.True(popup.SceneObject.IsDestroyed);
        // The first button alone decides: OK then Cancel runs the follow-up once and plays only
        // the yes sound, Cancel then OK runs nothing and plays only the no sound.
        Assert.Equal(first == "ok" ? 1 : 0, followUps);
        Assert.Equal([Clip(first == "ok" ? "yes" : "no")], Sounds(host));
    }

    [Fact]
    public void A_caller_that_binds_ok_itself_still_gets_one_click_only()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var canvas = Setup(host);
        // Skips Popup.Open and instantiates the template, as a caller does that adds its own OK
        // listeners.
        var popup = Assets.LoadTemplate(Popup.TemplatePath)!.Instantiate(canvas.Transform).GetComponent<Popup>()!;
        int purchases = 0;
        popup.OkButton.OnClick.AddListener(() => purchases++);
        // Close is given no follow-up, since the purchase is already made by the listener before
        // it. Its part here is to lock the button, so that the second press cannot buy again.
        popup.OkButton.OnClick.AddListener(() => popup.Close(null));
        host.RunSeconds(0.6f);

        host.Click(popup.OkButton.SceneObject);
        popup.OkButton.OnPointerClick(new PointerEventData());
        host.RunSeconds(0.3f);

        Assert.Equal(1, purchases);
        Assert.True(popup.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_second_popup_is_drawn_above_the_first_and_each_closes_on_its_own()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var canvas = Setup(host);
        var calls = new List<string>();
        var first = Popup.Open(canvas, "First", "", notice: true, () => calls.Add("first"));
        var second = Popup.Open(canvas, "Second", "", notice: true, () => calls.Add("second"));
        host.RunSeconds(0.6f);

        // Later siblings are drawn above earlier ones, so the newest popup has to be the last
        // child of the canvas.
        Assert.Equal(canvas.Transform.Children.Count - 1, canvas.Transform.Children.ToList().IndexOf(second.SceneObject.Transform));
        // The host refuses to click a covered object and names what lies on top, which proves that
        // the second popup also takes the input.
        var covered = Assert.Throws<InvalidOperationException>(() => host.Click(first.OkButton.SceneObject));
        Assert.Contains(second.OkButton.SceneObject.ToString(), covered.Message);

        host.Click(second.OkButton.SceneObject);
        host.RunSeconds(0.2f);
        Assert.Equal(["second"], calls);
        // Closing the upper popup must leave the lower one alive and make its button reachable
        // again.
        Assert.False(first.SceneObject.IsDestroyed);

        host.Click(first.OkButton.SceneObject);
        host.RunSeconds(0.2f);
        Assert.Equal(["second", "first"], calls);
    }

    [Fact]
    public void The_scrolling_popup_shows_a_long_body_from_its_first_line()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var canvas = Setup(host);
        // Eighty lines are enough to overflow the viewport; a body that fits would show nothing
        // about the scroll position.
        var body = string.Join("\n", Enumerable.Range(1, 80).Select(i => $"Line {i}"));

        var popup = Popup.Open(canvas, "Release notes", body, notice: true, null, templatePath: Popup.InfoTemplatePath);
        host.RunSeconds(0.6f);

        var content = (RectTransform)popup.SceneObject.Find(Popup.InfoContentPath)!.Transform;
        var viewport = (RectTransform)popup.SceneObject.Find("Popup/Component/Scroll View/Viewport")!.Transform;
        Assert.Equal(body, popup.SceneObject.Find(Popup.InfoTextPath)!.GetComponent<UiText>()!.Text);
        Assert.Equal("Release notes", popup.SceneObject.Find(Popup.InfoTitlePath)!.GetComponent<UiText>()!.Text);
        Assert.True(content.Size.Y > viewport.Size.Y);
        // With the content taller than the viewport, a zero offset means that it rests at the top
        // and has not been scrolled or centred.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }
}
