/*
 * Checks how AppUtil turns the pointer into a touch with phases and a position. A probe component
 * reads both once a frame, inside the frame, while the test presses, moves and releases, first on
 * empty screen and then on a UI button. The recorded list is compared as a whole, one entry per
 * frame.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class AppUtilTests
{
    [Fact]
    public void A_press_away_from_the_ui_is_a_touch_through_its_phases_and_one_on_a_button_is_none()
    {
        using var host = new HeadlessHost();
        Screen.Width = 540;
        Screen.Height = 900;
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Button", rect: true);
        button.SetParent(canvas, false);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(200, 200);
        button.AddComponent<Image>();
        // Runs before the probe exists, so the list holds just the five frames that follow.
        host.RunFrames(1);
        var phases = new SceneObject("Probe").AddComponent<Probe>().phases;
        void Frame() => host.RunFrames(1);

        host.PointerDown(20, 30);
        Frame();
        host.PointerMove(25, 35);
        Frame();
        host.PointerUp();
        Frame();
        Frame();
        var centre = UiClicks.ScreenPointOf(button);
        host.PointerDown(centre.X, centre.Y);
        Frame();

        // The release keeps the last position, (25, 35). The fourth frame has no press and the
        // fifth presses the button; both read as None at zero.
        Assert.Equal([
            (TouchInfo.Began, new Vector3(20, 30, 0)),
            (TouchInfo.Moved, new Vector3(25, 35, 0)),
            (TouchInfo.Ended, new Vector3(25, 35, 0)),
            (TouchInfo.None, Vector3.Zero),
            (TouchInfo.None, Vector3.Zero),
        ], phases);
        Assert.Equal(99, (int)TouchInfo.None);
    }

    /// <summary>Reads the touch as game code does, inside the frame.</summary>
    sealed class Probe : Component
    {
        public readonly List<(TouchInfo, Vector3)> phases = new();

        protected override void OnFrame() => phases.Add((AppUtil.GetTouch(), AppUtil.GetTouchPosition()));
    }
}
