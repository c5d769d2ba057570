/*
 * Checks the screen cover that hides a scene while it changes, and the buttons and scenes that
 * change scenes through it. Setup registers small scenes that hold a fade, loads the first and
 * records later loads. Fade.Find gives the fade that runs the timing, and Cover gives the graphic
 * that draws it, with 1 meaning fully covered and 0 clear. Most tests step 0.05 seconds a frame
 * and first run 1.2 seconds, so that the opening reveal is over before they start a cover. The
 * reveal follows the game clock, while a cover runs on unscaled time.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class FadeTests
{
    const string From = "FromScene";

    /// <summary>The game's registrations, a scene holding only a fade, and a record of every scene loaded from then on.</summary>
    static List<string> Setup(HeadlessHost host, FadeCanvas.Cover cover = FadeCanvas.Cover.Iris, Action? more = null)
    {
        // The game's scenes are registered first and the two below after them, so that loading the
        // home or the battle by name gives a scene with just a fade in it.
        GameSetup.Register();
        Scenes.Register(From, () =>
        {
            FadeCanvas.Create(cover: cover);
            more?.Invoke();
        });
        Scenes.Register("MainScene", () => FadeCanvas.Create());
        Scenes.Register("BattleScene", () => FadeCanvas.Create());
        var loads = new List<string>();
        host.LoadScene(From);
        // Hooked up after the first load, so FromScene is not in the list and a test can compare
        // it with exactly the scenes it caused.
        Scenes.Loaded += loads.Add;
        return loads;
    }

    /// <summary>
    /// Looked up by the fade's object name and through the interface, so it serves the iris and the
    /// wipe alike.
    /// </summary>
    static IFade Cover() => SceneObject.FindActive(Fade.ObjectName)!.GetComponent<IFade>()!;

    [Fact]
    public void A_scene_starts_covered_and_is_revealed_in_one_second_of_its_own_time()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        Setup(host);
        var fade = Fade.Find();
        var cover = (FadeImage)Cover();
        Assert.Equal((1f, 1f), (fade.cutoutRange, cover.Range));

        host.RunSeconds(0.5f);
        // Ten frames of 0.05 seconds should leave about half the cover; the band allows for a
        // frame or so either way.
        Assert.InRange(fade.cutoutRange, 0.45f, 0.6f);
        Assert.True(cover.Enabled);
        host.RunSeconds(0.6f);

        Assert.Equal(0f, fade.cutoutRange);
        Assert.Equal(0f, cover.Range);
        Assert.False(cover.Enabled);
    }

    [Fact]
    public void A_scene_whose_clock_stands_still_stays_covered_and_a_manual_fade_waits_for_its_reveal()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        Setup(host);
        // Stopped before the first frame runs, so the reveal never gets any time to advance.
        Clock.TimeScale = 0f;
        host.RunSeconds(3f);
        Assert.Equal(1f, Fade.Find().cutoutRange);

        Scenes.Register("Manual", () => FadeCanvas.Create(Fade.FadeState.Manual));
        // The clock runs again before the manual scene loads, so only its manual state can be what
        // keeps it covered.
        Clock.TimeScale = 1f;
        host.LoadScene("Manual");
        host.RunSeconds(3f);
        var fade = Fade.Find();
        Assert.Equal(1f, fade.cutoutRange);
        int revealed = 0;
        fade.FadeOut(0.5f, () => revealed++);
        host.RunSeconds(0.6f);
        // The pair checks that the reveal reached zero and that its callback ran exactly once.
        Assert.Equal((0f, 1), (fade.cutoutRange, revealed));
    }

    [Fact]
    public void A_cover_completes_on_unscaled_time_while_the_game_is_paused_and_then_calls_back()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        Setup(host);
        host.RunSeconds(1.2f);
        var fade = Fade.Find();
        Clock.TimeScale = 0f;
        int done = 0;

        fade.FadeIn(1f, () => done++);
        host.RunSeconds(0.5f);
        // With the game clock at 0, this half-way value can only come from unscaled time.
        Assert.InRange(fade.cutoutRange, 0.4f, 0.6f);
        Assert.Equal(0, done);
        host.RunSeconds(0.6f);

        Assert.Equal((1f, 1), (fade.cutoutRange, done));
        Assert.Equal(1f, Cover().Range);
    }

    [Fact]
    public void A_cover_begun_during_the_reveal_goes_on_from_the_coverage_reached_and_only_the_last_callback_runs()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        Setup(host);
        host.RunSeconds(0.4f);
        var fade = Fade.Find();
        // About 0.6 after 0.4 seconds of the reveal. The new cover must start here and not jump
        // back to 0.
        float reached = fade.cutoutRange;
        var calls = new List<string>();

        fade.FadeIn(1f, () => calls.Add("first"));
        fade.FadeIn(1f, () => calls.Add("second"));
        Assert.InRange(fade.cutoutRange, reached - 0.01f, reached + 0.06f);
        // A cover takes time only for the part still open: from 0.6 a one-second fade needs about
        // 0.4 seconds. This wait stops a tenth short of that, and the next 0.2 seconds carry it
        // past the end.
        host.RunSeconds(1f - reached - 0.1f);
        Assert.Empty(calls);
        host.RunSeconds(0.2f);

        Assert.Equal(["second"], calls);
        host.RunSeconds(2f);
        // The second call replaced the first callback for good, and the finished fade does not
        // call back again.
        Assert.Equal(["second"], calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_of_no_time_completes_at_once(float time)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        Setup(host);
        host.RunSeconds(1.2f);
        var fade = Fade.Find();
        int done = 0;

        fade.FadeIn(time, () => done++);
        // No frame has run since the call, so the range and the callback must both be settled
        // before FadeIn returns. A negative time is treated like zero.
        Assert.Equal((1f, 1), (fade.cutoutRange, done));
        fade.FadeOut(time, () => done++);
        Assert.Equal((0f, 2), (fade.cutoutRange, done));
    }

    [Fact]
    public void The_iris_cover_switches_off_when_clear_and_both_covers_draw_their_coverage()
    {
        using var host = new HeadlessHost();
        Setup(host);
        host.RunFrames(1);
        var iris = (FadeImage)Cover();
        iris.Range = 0f;
        Assert.False(iris.Enabled);
        iris.Range = 0.3f;
        Assert.True(iris.Enabled);
        // The material holds the open share and not the covered one: a range of 0.3 is drawn as 1
        // - 0.3 = 0.7.
        Assert.Equal(0.7f, iris.Material.Range, 4);

        Scenes.Register("Wiped", () => FadeCanvas.Create(cover: FadeCanvas.Cover.Wipe));
        host.LoadScene("Wiped");
        host.RunFrames(1);
        var wipe = (FadeUI)Cover();
        // Both covers go through the same three steps. At the ends the share must be exactly 0 or
        // 1, while the middle band is wide because equal ranges need not hide equal areas.
        foreach (var (cover, texture) in new (IFade, Texture)[] { (iris, iris.Picture), (wipe, wipe.rt) })
        {
            cover.Range = 0f;
            Assert.Equal(0f, Shown(texture, cover));
            cover.Range = 0.5f;
            Assert.InRange(Shown(texture, cover), 0.2f, 0.8f);
            cover.Range = 1f;
            Assert.Equal(1f, Shown(texture, cover));
        }
        Assert.True(wipe.Enabled);
        // The wipe begins at the top left.
        wipe.Range = 0.5f;
        Assert.Equal(255, wipe.rt.GetPixel(0, 0).A);
        Assert.Equal(0, wipe.rt.GetPixel(wipe.rt.Width - 1, wipe.rt.Height - 1).A);
    }

    /// <summary>The share of the cover's pixels that hide the scene; a switched-off cover hides none.</summary>
    static float Shown(Texture t, IFade cover) =>
        cover is Graphic { Enabled: false } ? 0f : t.Pixels.Count(p => p.A > 0) / (float)t.Pixels.Length;

    [Fact]
    public void A_scene_button_plays_yes_once_and_loads_its_scene_once_however_often_it_is_clicked()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        // Assigned inside the scene's builder, which runs while Setup loads the scene, because the
        // button has to belong to that scene.
        MoveSceneScript? script = null;
        var loads = Setup(host, more: () =>
        {
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            var go = new SceneObject("Button_Play", rect: true);
            go.SetParent(canvas, false);
            ((RectTransform)go.Transform).SizeDelta = new Vector2(400, 150);
            var button = go.AddComponent<Button>();
            go.AddComponent<Image>();
            script = go.Add(new MoveSceneScript { button = button });
            button.OnClick.AddListener(script.MoveScene);
        });
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        host.RunSeconds(1.2f);

        host.Click("Canvas/Button_Play");
        // 0.3 seconds into the cover, so the second click comes while the scene change is still
        // under way.
        host.RunSeconds(0.3f);
        // Where the button was: the cover now takes the click.
        host.ClickAt(UiClicks.ScreenPointOf(SceneObject.FindActive("Canvas/Button_Play")!));
        host.RunSeconds(2f);

        // No scene name was given to the script, so this is also the check of its default target.
        Assert.Equal(["BattleScene"], loads);
        Assert.Single(host.Fakes.Audio.Started, e => e.Clip == Assets.Load<AudioClip>("Sounds/SE/Main/yes1")!.Name);
    }

    [Fact]
    public void A_scene_button_without_a_button_still_plays_yes_and_changes_to_its_scene()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var loads = Setup(host);
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        var script = new SceneObject("Mover").Add(new MoveSceneScript { sceneName = "MainScene" });
        host.RunSeconds(1.2f);

        // Called directly, since there is no button to click. The script must cope with its button
        // field being unset.
        script.MoveScene();
        host.RunSeconds(1.2f);

        Assert.Equal(["MainScene"], loads);
        Assert.Single(host.Fakes.Audio.Started);
    }

    [Fact]
    public void A_second_touch_to_start_carries_on_the_cover_and_the_home_screen_loads_once()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var loads = Setup(host);
        var touch = new SceneObject("TouchToStart").AddComponent<TouchToStart>();
        host.RunSeconds(1.2f);

        touch.Touch();
        host.RunSeconds(0.5f);
        float reached = Fade.Find().cutoutRange;
        touch.Touch();
        // The second touch goes on from about 0.5. Had it begun again from 0, the load would not
        // have come within the 0.7 seconds run below.
        Assert.InRange(Fade.Find().cutoutRange, reached - 0.01f, reached + 0.06f);
        host.RunSeconds(0.4f);
        Assert.Empty(loads);
        host.RunSeconds(0.3f);

        Assert.Equal(["MainScene"], loads);
    }

    [Fact]
    public void The_thanks_scene_saves_the_clear_at_once_and_goes_home_after_five_unscaled_seconds()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        GameSetup.Register();
        Scenes.Register("MainScene", () => FadeCanvas.Create());
        // The data service must be there before the thanks scene loads, because the clear flag is
        // written to it.
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        var loads = new List<string>();
        // Hooked up before the load this time, so the thanks scene itself is the first entry.
        Scenes.Loaded += loads.Add;

        host.LoadScene(ThanksScene.Name);
        host.RunFrames(1);
        Assert.True(dm.userData.clearFlg);
        // Read back from the file as well, so the flag is known to be stored and not only set in
        // memory.
        Assert.True(dm.ReadFile<UserData>()!.clearFlg);

        Clock.TimeScale = 0f;
        host.RunSeconds(4.9f);
        Assert.Equal([ThanksScene.Name], loads);
        // The remaining tenth of the five seconds passes first, and the rest leaves room for the
        // cover before the load.
        host.RunSeconds(1.3f);
        Assert.Equal([ThanksScene.Name, "MainScene"], loads);
    }

    [Fact]
    public void A_scene_change_without_a_fade_canvas_is_refused_with_a_clear_message()
    {
        using var host = new HeadlessHost();
        Scenes.Register("Bare", () => { });
        host.LoadScene("Bare");

        var e = Assert.Throws<InvalidOperationException>(() => Fade.ChangeScene("MainScene"));
        Assert.Contains("FadeCanvas", e.Message);
    }

    [Fact]
    public void While_the_home_covers_for_the_battle_its_buttons_take_no_clicks()
    {
        using var home = new HomeFixture();
        home.Host.Click(MainScene.PlayPath);

        // A menu opened now would be torn down by the load with its changes unsaved.
        home.Host.ClickAt(UiClicks.ScreenPointOf(HomeFixture.At(MainScene.PanelPath + "/Button_Equip")));
        Assert.Null(SceneObject.FindActive(MainScene.EquipMenuPath));

        home.Host.RunSeconds(1.2f);
        Assert.Equal(BattleScene.Name, Scenes.Current);
    }
}
