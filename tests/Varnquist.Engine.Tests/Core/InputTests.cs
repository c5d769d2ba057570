/*
 * Checks how posted input events become the key state and clicks that game code and the UI see in
 * a frame. The host posts presses, releases and pointer moves, and they take effect when the next
 * frame runs, so the number of events between two RunFrames calls matters. KeyReader records one
 * string per frame, which turns the expected key state into a list with one entry for each frame.
 * The last test puts an overlay between the input and its readers.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class InputTests
{
    /// <summary>Reads a key as game code does, each frame.</summary>
    sealed class KeyReader : Component
    {
        public Keys key = Keys.Space;
        public readonly List<string> Frames = new();

        /// <summary>
        /// Trim makes a frame without input an empty string, so quiet frames still count in the
        /// list.
        /// </summary>
        protected internal override void OnFrame() =>
            Frames.Add($"{(Input.GetKeyDown(key) ? "down " : "")}{(Input.GetKey(key) ? "held " : "")}{(Input.GetKeyUp(key) ? "up" : "")}".Trim());
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_down_for_the_next_frame_and_a_repeat_changes_nothing()
    {
        using var host = new HeadlessHost();
        var reader = new SceneObject("Reader").AddComponent<KeyReader>();
        host.RunFrames(1);

        // Press and release both fall before the next frame, which must report down, held and up
        // together; the frame after it is empty again.
        host.Press(Keys.Space);
        host.Release(Keys.Space);
        host.RunFrames(2);
        host.Press(Keys.Space);
        host.RunFrames(1);
        // A second press without a release is a key repeat: the frame reads "held" and not "down
        // held".
        host.Press(Keys.Space);
        host.RunFrames(1);
        host.Release(Keys.Space);
        host.RunFrames(1);

        Assert.Equal(["", "down held up", "", "down held", "held", "up"], reader.Frames);
    }

    [Fact]
    public void Events_posted_from_other_threads_all_arrive_each_in_its_place_in_the_order_of_its_thread()
    {
        using var host = new HeadlessHost();
        var queue = Input.Queue;
        var keys = new[] { Keys.A, Keys.B, Keys.C, Keys.D };
        var readers = keys.Select(k => new SceneObject("Reader").Add(new KeyReader { key = k })).ToArray();
        host.RunFrames(1);

        // One thread per key, so a press and its release always come from the same thread and
        // their order is defined.
        Parallel.ForEach(keys, k =>
        {
            for (int i = 0; i < 500; i++)
            {
                queue.Post(InputEvent.KeyDown(k));
                queue.Post(InputEvent.KeyUp(k));
            }
            queue.Post(InputEvent.KeyDown(k));
        });
        // The first of these frames takes in all 1001 events of a key as one "down held up"; the
        // second shows what remains, the last press.
        host.RunFrames(2);

        // Each thread's last word was a press: every key ends held.
        Assert.All(readers, r => Assert.Equal(["", "down held up", "held"], r.Frames));
    }

    [Fact]
    public void Two_clicks_of_one_button_between_two_frames_are_two_clicks_and_a_press_released_elsewhere_none()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var (a, _) = UiFixture.Button("A", canvas.SceneObject, new Vector2(300, 200), new Vector2(0, 300), log);
        var (b, _) = UiFixture.Button("B", canvas.SceneObject, new Vector2(300, 200), new Vector2(0, -300), log);
        host.RunFrames(1);
        Vector2 atA = UiFixture.Centre(a), atB = UiFixture.Centre(b);

        // Four full clicks wait for a single frame, so the log shows that none is merged or lost
        // and that the order holds.
        foreach (var at in new[] { atA, atA, atB, atA })
        {
            host.PointerDown(at.X, at.Y);
            host.PointerUp();
        }
        host.RunFrames(1);
        Assert.Equal(["A", "A", "B", "A"], log);

        // Pressed on A and released on B: neither button may log a click.
        host.PointerDown(atA.X, atA.Y);
        host.PointerMove(atB.X, atB.Y);
        host.PointerUp();
        host.RunFrames(1);
        Assert.Equal(["A", "A", "B", "A"], log);
    }

    [Fact]
    public void While_an_overlay_holds_the_input_neither_the_game_nor_the_UI_sees_any_and_the_frame_it_lets_go_is_still_its_own()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var (button, _) = UiFixture.Button("Under", canvas.SceneObject, new Vector2(300, 200), Vector2.Zero, log);
        var reader = new SceneObject("Reader").AddComponent<KeyReader>();
        var overlay = new object();
        var at = UiFixture.Centre(button);
        host.RunFrames(1);

        // A press under way when the overlay comes ends without a click.
        host.PointerDown(at.X, at.Y);
        host.RunFrames(1);
        Input.TakeAll(overlay);
        host.PointerUp();
        host.RunFrames(1);
        host.ClickAt(at);
        host.Press(Keys.Space);
        host.RunFrames(1);
        Assert.False(EventSystem.PointerOverUI);

        Input.GiveBack(overlay);
        // Space went down while the overlay held the input, so the key must not show as held in
        // the frame of the hand-back.
        Assert.False(Input.GetKey(Keys.Space));
        // The game never saw this key go down, so its release must not show up as "up" either.
        host.Release(Keys.Space);
        host.RunFrames(1);
        host.ClickAt(at);

        // The single click is the one made after the hand-back; the interrupted press and the
        // click under the overlay leave nothing.
        Assert.Equal(["Under"], log);
        Assert.Equal(["", "", "", "", "", "", "", ""], reader.Frames.Take(8));
        Assert.DoesNotContain("up", reader.Frames);
    }
}
