/*
 * Checks how the game fits its picture to a display: the resolution rule, the frame rate, the
 * centred 3 by 5 band and the camera that fills the bars around it. The pure calculations are
 * tested with plain numbers; the rest runs scenes in a headless host and changes the display while
 * they are live. Screen is static, so each test that sets a size does it through DisplaySize,
 * which puts the default back on disposal.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public sealed class DisplaySetupTests
{
    /// <summary>
    /// Screens of 1280 and wider are scaled to that width: 1440 x 3120 gives 3120 * 1280 / 1440 =
    /// 2773.3, cut to 2773. Narrower ones multiply both sides by width / 1280: for 1080 that is
    /// 0.84375, so 1080 x 2340 becomes 911 x 1974. Fractions are dropped, not rounded, as 227.8
    /// giving 227 shows.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(1440, 3120, 1280, 2773)]
    [InlineData(1080, 2340, 911, 1974)]
    [InlineData(720, 1280, 405, 720)]
    [InlineData(540, 900, 227, 379)]
    public void The_picture_is_at_most_1280_wide_and_narrower_screens_shrink_by_width_over_1280(int sw, int sh, int w, int h) =>
        Assert.Equal((w, h), Init.Resolution(sw, sh));

    [Theory]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    [InlineData(0, 60)]
    [InlineData(45, 60)]
    public void Only_the_eco_setting_of_30_runs_at_30_frames(int fps, int rate) => Assert.Equal(rate, Init.FrameRate(fps));

    /// <summary>
    /// On 1080 x 1920 the full width allows a height of 1080 * 5 / 3 = 1800, which is 0.9375 of the
    /// screen; the remaining 0.0625 is split into two bars of 0.03125. On 1080 x 1620 the height is
    /// the limit, so the width is 972, or 0.9.
    /// </summary>
    [Theory]
    // screen width, height, viewport x, y, width, height
    [InlineData(1080, 1920, 0f, 0.03125f, 1f, 0.9375f)]
    [InlineData(1080, 1620, 0.05f, 0f, 0.9f, 1f)]
    [InlineData(600, 1000, 0f, 0f, 1f, 1f)]
    public void The_viewport_is_the_centred_3_by_5_band(int sw, int sh, float x, float y, float w, float h)
    {
        var v = AspectCamera.Viewport(new Vector2(3, 5), sw, sh);
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
        Assert.Equal(w, v.Width, 4);
        Assert.Equal(h, v.Height, 4);
    }

    [Fact]
    public void The_boot_scene_sets_the_resolution_and_the_frame_rate_and_a_resized_window_follows_the_same_rule()
    {
        using var host = new HeadlessHost();
        using var display = new DisplaySize(1080, 2340);
        GameSetup.Register();
        host.LoadScene(BootScene.Name);
        // Set after the scene has loaded but before its first frame, which is when the frame rate
        // is taken from the options. The resolution is already in place by then.
        DataManager.Instance!.optionData.fps = 30;
        Assert.Equal((911, 1974), (Screen.Width, Screen.Height));
        host.RunFrames(1);
        Assert.Equal(30, Runtime.TargetFrameRate);

        Screen.SetDisplaySize(720, 1280);
        Assert.Equal((405, 720), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void A_desktop_window_keeps_its_own_size_while_the_rule_is_kept()
    {
        using var host = new HeadlessHost();
        using var display = new DisplaySize(540, 900);
        // A static switch, so the finally block must turn it back on even when an assertion fails,
        // or later tests would run without the rule.
        Screen.AppliesResolutionRule = false;
        try
        {
            Screen.SetResolution(Init.Resolution, fullScreen: true, refreshRate: 60);
            Assert.Equal((540, 900), (Screen.Width, Screen.Height));
            Assert.NotNull(Screen.ResolutionRule);
        }
        finally { Screen.AppliesResolutionRule = true; }
    }

    [Fact]
    public void Resizing_recomputes_the_bars_and_two_aspect_cameras_share_one_background_camera()
    {
        using var host = new HeadlessHost();
        using var display = new DisplaySize(1080, 1920);
        var a = new SceneObject("Main Camera");
        a.Add(new Camera());
        // The colour is set before the component is added, so it is already there when the shared
        // background camera is made. The second camera keeps its default colour, which must not
        // replace this one.
        a.Add(new AspectCamera { backgroundColor = new Color(10, 20, 30, 255) });
        var b = new SceneObject("Second Camera");
        b.Add(new Camera());
        b.AddComponent<AspectCamera>();
        host.RunFrames(1);

        var background = AspectCamera.BackgroundCamera!;
        Assert.Single(Camera.All, c => c.SceneObject.Name == AspectCamera.BackgroundCameraName);
        // Being first in the list, the background camera comes ahead of both aspect cameras.
        Assert.Same(background, Camera.All[0]);
        Assert.False(background.DrawsWorld);
        Assert.Equal(new Color(10, 20, 30, 255), background.BackgroundColor);
        Assert.Equal(0.9375f, a.GetComponent<Camera>()!.Viewport.Height, 4);

        Screen.SetDisplaySize(1080, 1620);
        host.RunFrames(1);
        var v = a.GetComponent<Camera>()!.Viewport;
        Assert.Equal((0.05f, 0.9f), (MathF.Round(v.X, 4), MathF.Round(v.Width, 4)));
    }

    [Theory]
    // display width, height; the band it gives
    [InlineData(1600, 900, 530, 0, 540, 900)]
    [InlineData(600, 1000, 0, 0, 600, 1000)]
    public void The_aspect_camera_gives_its_band_to_the_ui_and_a_button_is_clicked_where_it_is_drawn(int sw, int sh, int bx, int by, int bw, int bh)
    {
        using var host = new HeadlessHost();
        using var display = new DisplaySize(sw, sh);
        var camera = new SceneObject("Main Camera");
        camera.Add(new Camera());
        camera.AddComponent<AspectCamera>();
        var canvas = new SceneObject("Canvas", rect: true).AddComponent<Canvas>();
        var o = new SceneObject("Corner", rect: true);
        o.SetParent(canvas.SceneObject, false);
        var corner = (RectTransform)o.Transform;
        // Anchors and pivot at zero pin the button to the bottom-left corner of its canvas, so its
        // position shows where the canvas itself begins.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.Zero;
        corner.SizeDelta = new Vector2(200, 100);
        int clicks = 0;
        o.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        o.AddComponent<Image>();
        host.RunFrames(1);

        // On 1600 x 900 the height limits the band to 900 * 3 / 5 = 540 wide, and (1600 - 540) / 2
        // puts its left edge at 530.
        var band = new Rectangle(bx, by, bw, bh);
        Assert.Equal(band, Screen.GameArea);
        Assert.Equal(band, UiDrawList.ScreenBounds(canvas.RectTransform, canvas.RectTransform.Rect));
        // The bottom-left corner of the band, not of the window.
        var drawn = UiDrawList.ScreenBounds(corner, corner.Rect);
        Assert.Equal((band.Left, band.Bottom), (drawn.Left, drawn.Bottom));
        host.ClickAt(drawn.Center.ToVector2());
        Assert.Equal(1, clicks);

        // A wider window moves the band; the canvas and the click follow it.
        Screen.SetDisplaySize(sw + 400, sh);
        host.RunFrames(1);
        // The height is unchanged, so the band keeps its size, and half of the extra 400 falls on
        // its left.
        Assert.Equal(band.Left + 200, UiDrawList.ScreenBounds(corner, corner.Rect).Left);
        host.Click(o);
        Assert.Equal(2, clicks);

        // With no camera keeping the band, the UI has the whole window again.
        SceneObject.Destroy(camera);
        host.RunFrames(1);
        Assert.Equal(new Rectangle(0, 0, sw + 400, sh), Screen.GameArea);
    }
}

public sealed class BackgroundCameraSceneTests
{
    [Fact]
    public void Each_scene_gets_its_own_background_camera_once_the_last_one_went_with_its_scene()
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        // Added by hand because this test goes straight to a later scene without the boot scene.
        new SceneObject("DataManager").AddComponent<DataManager>();
        host.LoadScene(ReincarnationScene.Name);
        host.RunFrames(1);
        var first = AspectCamera.BackgroundCamera!;

        // The same scene again: the old band and its camera go, the new scene makes its own.
        host.LoadScene(ReincarnationScene.Name);
        host.RunFrames(2);
        // The old camera must be gone and the new one a different object; a static reference left
        // on the destroyed camera would leave the second scene without a background.
        Assert.True(first.SceneObject.IsDestroyed);
        var second = AspectCamera.BackgroundCamera!;
        Assert.NotSame(first, second);
        Assert.Single(Camera.All, c => c.SceneObject.Name == AspectCamera.BackgroundCameraName);
    }
}

/// <summary>A display of the given size for one test; the default 540 x 900 afterwards.</summary>
sealed class DisplaySize : IDisposable
{
    public DisplaySize(int width, int height) => Screen.SetDisplaySize(width, height);

    /// <summary>
    /// Without this the size would carry over into whichever test runs next, since it outlives the
    /// host.
    /// </summary>
    public void Dispose() => Screen.SetDisplaySize(540, 900);
}
