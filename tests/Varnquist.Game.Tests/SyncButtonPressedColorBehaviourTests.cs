/*
 * Tests that the text inside a button takes on the button's pressed colour while it is held and
 * goes back to white afterwards. Canvas and Make build the scene, and Down and Up work the
 * pointer. Down and Up each run one frame, and that frame counts towards the fade the tests
 * measure. The frame length given to the host therefore decides how many frames a fade takes.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class SyncButtonPressedColorBehaviourTests
{
    /// <summary>
    /// Serves both as the button's setting and as the colour expected of the text.
    /// </summary>
    static readonly Color Pressed = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>A button with a white text inside; the behaviour comes alive after the children, as in a built template.</summary>
    static (Button button, UiText text) Make(SceneObject canvas, string name, float y)
    {
        var o = new SceneObject(name, rect: true);
        o.SetParent(canvas, false);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = new Vector2(300, 120);
        rt.AnchoredPosition = new Vector2(0, y);
        var button = o.AddComponent<Button>();
        o.AddComponent<Image>();
        button.Colors = ColorBlock.Default with { PressedColor = Pressed };
        var textObject = new SceneObject("Text", rect: true);
        textObject.SetParent(o, false);
        var text = textObject.AddComponent<UiText>();
        text.Text = name;
        o.AddComponent<SyncButtonPressedColorBehaviour>();
        return (button, text);
    }

    static SceneObject Canvas()
    {
        // A fixed size keeps pointer positions the same in every test; the point (5, 5) used for
        // sliding off lies in a corner, clear of the button.
        Screen.Width = 540;
        Screen.Height = 900;
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    static void Down(HeadlessHost host, Button b)
    {
        EventSystem.Settle();
        // Worked out from the button itself, so either of two buttons on one canvas can be
        // pressed.
        var p = UiClicks.ScreenPointOf(b.SceneObject);
        host.PointerDown(p.X, p.Y);
        host.RunFrames(1);
    }

    static void Up(HeadlessHost host)
    {
        host.PointerUp();
        host.RunFrames(1);
    }

    [Fact]
    public void Holding_tints_the_inner_text_in_a_fifth_of_a_second_and_letting_go_restores_it_in_a_tenth()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var (button, text) = Make(Canvas(), "Button", 0);
        host.RunFrames(1);

        Down(host, button);
        // One frame of 0.05 s is a quarter of the 0.2 s fade, so the text must be between white
        // and the pressed colour.
        Assert.NotEqual(Pressed, text.Color);
        Assert.NotEqual(Color.White, text.Color);
        // With the frame inside Down this makes 0.05 + 0.15 = 0.2 s, the whole fade.
        host.RunSeconds(0.15f);
        Assert.Equal(Pressed, text.Color);

        Up(host);
        Assert.NotEqual(Color.White, text.Color);
        // Again the frame inside Up counts: 0.05 + 0.05 = 0.1 s.
        host.RunSeconds(0.05f);
        Assert.Equal(Color.White, text.Color);
    }

    [Fact]
    public void Sliding_off_while_held_restores_the_colour_and_sliding_back_tints_again()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var (button, text) = Make(Canvas(), "Button", 0);
        host.RunFrames(1);
        Down(host, button);
        host.RunSeconds(0.2f);

        // The pointer moves away without being let go, so the button is left while still pressed.
        host.PointerMove(5, 5);
        host.RunSeconds(0.1f);
        Assert.Equal(Color.White, text.Color);

        var p = UiClicks.ScreenPointOf(button.SceneObject);
        // No new press is sent: coming back with the pointer still down must be enough to tint
        // again.
        host.PointerMove(p.X, p.Y);
        host.RunSeconds(0.2f);
        Assert.Equal(Pressed, text.Color);
        Up(host);
        host.RunSeconds(0.1f);
        Assert.Equal(Color.White, text.Color);
    }

    [Fact]
    public void Releasing_one_button_leaves_the_colour_return_of_another_running()
    {
        // At 60 frames a second the return takes six frames, while the three calls that release A
        // and press and release B take three, about 0.05 s.
        using var host = new HeadlessHost(frameDelta: 1f / 60f);
        var canvas = Canvas();
        var (a, textA) = Make(canvas, "A", 200);
        var (b, textB) = Make(canvas, "B", -200);
        host.RunFrames(1);
        Down(host, a);
        host.RunSeconds(0.25f);
        Assert.Equal(Pressed, textA.Color);

        // A's return to white takes 0.1 s; B is pressed and let go well within it.
        Up(host);
        Down(host, b);
        Up(host);
        host.RunSeconds(0.3f);

        // Had B's release stopped A's fade, this text would be stuck between the two colours.
        Assert.Equal(Color.White, textA.Color);
        Assert.Equal(Color.White, textB.Color);
    }
}
