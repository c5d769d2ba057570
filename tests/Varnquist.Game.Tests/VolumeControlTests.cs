/*
 * Checks the path from a volume slider to the stored option and to its mixer group in decibels.
 * Start creates the DataManager with the given volumes, then one slider for music and one for
 * effects, and runs a frame before a test reads them. A volume v sounds at 20 × log10(v) dB, with
 * silence held at -80. Changing a value updates the option in memory and the mixer at once, while
 * a completed drag also writes the options to the preferences.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class VolumeControlTests
{
    /// <summary>The data service with the given stored volumes, and a settings canvas with the two sliders side by side.</summary>
    static (DataManager dm, Slider bgm, Slider se) Start(HeadlessHost host, float bgm, float se)
    {
        // The service and its volumes come before the sliders, because the controls take their
        // first value from it.
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        dm.optionData.bgm = bgm;
        dm.optionData.se = se;
        Screen.Width = 540;
        Screen.Height = 900;
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        // The sliders are 400 units apart and 80 high, so they do not overlap and a pointer aimed
        // at one cannot hit the other.
        var b = SliderWith<BGMVolumeControl>(canvas, "BGMSlider", 200);
        var s = SliderWith<SEVolumeControl>(canvas, "SESlider", -200);
        host.RunFrames(1);
        return (dm, b, s);
    }

    /// <summary>
    /// The control type T decides which option field and mixer group the slider drives; the rest of
    /// the set-up is shared.
    /// </summary>
    static Slider SliderWith<T>(SceneObject canvas, string name, float y) where T : VolumeControl, new()
    {
        var o = new SceneObject(name, rect: true);
        o.SetParent(canvas, false);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = new Vector2(800, 80);
        rt.AnchoredPosition = new Vector2(0, y);
        o.AddComponent<Image>();
        var slider = o.AddComponent<Slider>();
        o.AddComponent<T>();
        return slider;
    }

    static float Db(string parameter)
    {
        AudioSystem.Mixer.GetFloat(parameter, out var db);
        return db;
    }

    /// <summary>The window pixel at a fraction along a slider's track.</summary>
    static Vector2 At(Slider slider, float fraction)
    {
        var rt = (RectTransform)slider.Transform;
        var r = rt.Rect;
        // Measures from the left edge at mid height: on a track 800 wide, 0.25 is 200 units in.
        return rt.LocalToScreenPoint(new Vector2(r.X + r.Width * fraction, r.Center.Y));
    }

    [Fact]
    public void Opening_the_panel_shows_the_stored_volumes_and_sets_both_mixer_groups()
    {
        using var host = new HeadlessHost();

        var (_, bgm, se) = Start(host, 0.5f, 0.5f);

        Assert.Equal((0.5f, 0.5f), (bgm.Value, se.Value));
        // Half volume is 20 × log10(0.5) = -6.0206 dB.
        Assert.Equal(-6.0206f, Db("BGMVolume"), 3);
        Assert.Equal(-6.0206f, Db("SEVolume"), 3);
        // Filling the sliders from the stored values must not count as a change worth saving.
        Assert.Equal(0, host.Fakes.Preferences.SaveCount);
    }

    /// <summary>
    /// Zero has no finite decibel value and takes the floor of -80, full volume is 0 dB, and a
    /// quarter is 20 × log10(0.25) = -12.0412.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, -12.0412f)]
    public void A_slider_value_reaches_its_own_mixer_group_and_option_field_at_once(float value, float db)
    {
        using var host = new HeadlessHost();
        var (dm, bgm, se) = Start(host, 0.5f, 0.5f);

        bgm.Value = value;
        // Moving one slider first, with the other still at 0.5, exposes any mix-up between the
        // two.
        Assert.Equal((value, 0.5f), (dm.optionData.bgm, dm.optionData.se));
        Assert.Equal(db, Db("BGMVolume"), 3);
        Assert.Equal(-6.0206f, Db("SEVolume"), 3);

        se.Value = value;
        Assert.Equal((value, value), (dm.optionData.bgm, dm.optionData.se));
        Assert.Equal(db, Db("SEVolume"), 3);
        Assert.Equal(0, host.Fakes.Preferences.SaveCount);
    }

    [Fact]
    public void A_tap_on_the_track_changes_the_volume_but_only_a_drag_stores_the_options()
    {
        using var host = new HeadlessHost();
        var (dm, bgm, _) = Start(host, 0.5f, 0.5f);

        host.ClickAt(At(bgm, 0.25f));
        // The value comes from a screen position, so it is compared more loosely than one set
        // directly.
        Assert.Equal(0.25f, dm.optionData.bgm, 2);
        Assert.Equal(-12.04f, Db("BGMVolume"), 1);
        Assert.Equal(0, host.Fakes.Preferences.SaveCount);

        host.DragAt(At(bgm, 0.25f), At(bgm, 1f));
        Assert.Equal(1f, dm.optionData.bgm);
        Assert.Equal(0f, Db("BGMVolume"));
        // The whole drag saves once, not once for each step of the pointer.
        Assert.Equal(1, host.Fakes.Preferences.SaveCount);
        Assert.True(host.Fakes.Preferences.HasKey(DataManager.OptionKey));
        // Loaded from the preferences, not taken from the service in memory.
        Assert.Equal(1f, SaveManagerScript.Load(DataManager.OptionKey)!.bgm);
    }

    /// <summary>
    /// DecibelConversion is the bare logarithm: 0 gives negative infinity and 2 gives +6.0206.
    /// GetDecibelConversion limits the same inputs to -80 and 0, the range the mixer is given.
    /// </summary>
    [Fact]
    public void The_unclamped_and_clamped_decibel_rules()
    {
        using var host = new HeadlessHost();
        var (_, bgm, _) = Start(host, 0.5f, 0.5f);
        var control = bgm.GetComponent<BGMVolumeControl>()!;

        Assert.Equal(float.NegativeInfinity, control.DecibelConversion(0f));
        Assert.Equal(6.0206f, control.DecibelConversion(2f), 3);
        Assert.Equal(-80f, control.GetDecibelConversion(0f));
        Assert.Equal(0f, control.GetDecibelConversion(2f));
    }
}
