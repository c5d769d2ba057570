/*
 * Checks the frame counter text on a small canvas that Make builds. FpsText counts frames over a
 * second of game time and writes to the UiText on the same object, so the tests set the frame
 * length and read the text.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class FpsTextTests
{
    static (UiText text, FpsText fps) Make()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("Fps", rect: true);
        o.SetParent(canvas, false);
        var text = o.AddComponent<UiText>();
        return (text, o.AddComponent<FpsText>());
    }

    [Fact]
    public void A_steady_sixty_frames_a_second_shows_the_count_once_a_second_and_a_stopped_clock_keeps_it()
    {
        using var host = new HeadlessHost(frameDelta: 1f / 60f);
        var (text, fps) = Make();

        host.RunSeconds(1.05f);
        // Adding up sixtieths in floating point can need one frame more to reach a full second, so
        // 61 is accepted too.
        Assert.Contains(text.Text, new[] { "Fps:60", "Fps:61" });
        string shown = text.Text;

        Clock.TimeScale = 0f;
        host.RunSeconds(3f);
        Assert.Equal(shown, text.Text);
        Assert.True(fps.time < 1f);

        Clock.TimeScale = 1f;
        host.FrameDelta = 1f / 30f;
        // Two seconds, because the count under way at the change may mix both frame rates.
        host.RunSeconds(2.1f);
        Assert.Contains(text.Text, new[] { "Fps:30", "Fps:31" });
    }

    [Fact]
    public void The_text_is_set_only_when_the_count_changes()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (text, fps) = Make();

        host.Until("the first count shows", () => text.Text != "", 2f);
        Assert.Equal("Fps:10", text.Text);
        // A marker in place of the count: any write, even of the same number, would replace it.
        text.Text = "kept";
        host.RunSeconds(1f);
        Assert.Equal("kept", text.Text);
        Assert.Equal(10, fps.oldFrame);
    }
}
