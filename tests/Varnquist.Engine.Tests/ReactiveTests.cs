/*
 * Checks that pushed values and frame timers take effect when the host runs a frame, not at the
 * call that made them. The tests subscribe or start a timer, run frames by hand and look at what
 * was called. Subscriptions and timers belong to the scene they were made in unless kept, so the
 * tests also change scene to see them dropped.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class ReactiveTests
{
    [Fact]
    public void Values_pushed_from_another_thread_reach_the_main_thread_next_frame_in_order()
    {
        using var host = new HeadlessHost();
        var subject = new MainThreadSubject<string>();
        var seen = new List<(string value, int thread, int frame)>();
        subject.Subscribe(v => seen.Add((v, Environment.CurrentManagedThreadId, Clock.FrameCount)));
        int main = Environment.CurrentManagedThreadId;

        var worker = new Thread(() => { for (int i = 0; i < 50; i++) subject.Push($"m{i}"); });
        worker.Start();
        worker.Join();
        // Join has waited for all 50 pushes, so an empty list means they are queued for a frame,
        // not that the worker is late.
        Assert.Empty(seen);
        host.RunFrames(1);
        Assert.Equal(Enumerable.Range(0, 50).Select(i => $"m{i}"), seen.Select(s => s.value));
        Assert.All(seen, s => Assert.Equal(main, s.thread));

        subject.Push("close");
        Assert.Equal(50, seen.Count);
        host.RunFrames(1);
        // The first batch came in frame 1, so this value carries frame 2.
        Assert.Equal(("close", main, 2), seen[^1]);
    }

    [Fact]
    public void A_subscription_ends_with_its_scene_unless_kept()
    {
        using var host = new HeadlessHost();
        Scenes.Register("A", () => { });
        Scenes.Register("B", () => { });
        host.LoadScene("A");
        var subject = new MainThreadSubject<string>();
        var battle = new List<string>();
        var shell = new List<string>();
        subject.Subscribe(battle.Add);
        subject.Subscribe(shell.Add, keepAcrossScenes: true);
        var disposed = new List<string>();
        subject.Subscribe(disposed.Add).Dispose();

        host.LoadScene("B");
        subject.Push("reward");
        host.RunFrames(1);
        Assert.Empty(battle);
        Assert.Empty(disposed);
        Assert.Equal(["reward"], shell);
        // Of three subscriptions one ended with scene A and one was disposed, which leaves the
        // kept one.
        Assert.Equal(1, subject.SubscriberCount);
    }

    [Fact]
    public void A_frame_timer_fires_once_after_its_frames_and_not_after_the_scene_changed()
    {
        using var host = new HeadlessHost();
        Scenes.Register("A", () => { });
        int fired = 0;
        FrameTimer.After(3, () => fired++);
        host.RunFrames(2);
        Assert.Equal(0, fired);
        host.RunFrames(1);
        Assert.Equal(1, fired);

        FrameTimer.After(2, () => fired++);
        // The scene changes before the two frames are up; the five frames after it would be enough
        // to fire.
        host.LoadScene("A");
        host.RunFrames(5);
        Assert.Equal(1, fired);

        FrameTimer.After(1, () => fired++).Dispose();
        host.RunFrames(3);
        Assert.Equal(1, fired);
    }
}
