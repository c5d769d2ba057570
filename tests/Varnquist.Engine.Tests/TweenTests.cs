/*
 * Runs tweens, sequences and delayed calls on a host whose clock advances by a fixed step per
 * frame, so expected positions can be worked out from the number of frames. A tween is started
 * through Tweens, shaped by chained setters and moved on by RunFrames; the tests read its target
 * between runs. Linear ease is set wherever a value partway is checked. Two tests also measure
 * allocation, after warm-up rounds that let the engine build up what it reuses.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class TweenTests
{
    /// <summary>
    /// The points follow from the usual formulas: OutQuad at 0.5 is 1 - 0.5 x 0.5 = 0.75, OutExpo
    /// at 0.5 is 1 - 2^-5 = 0.96875, and InOutExpo at 0.25 is half of 2^-5. OutElastic overshoots
    /// its end on the way, hence 1.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Eases_pass_through_known_points(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        // The ends are compared without tolerance. The bare formula 1 - 2^(-10t) gives about 0.999
        // at t = 1, so an exponential ease needs its ends treated apart.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void A_move_reaches_its_end_in_its_duration_and_then_calls_back_once()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Panel");
        o.Transform.Position = new Vector3(0, 700, 0);
        int done = 0;
        Tweens.Move(o.Transform, new Vector3(0, -30, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.RunFrames(5);
        Assert.Equal(335f, o.Transform.Position.Y, 2);
        host.RunFrames(5);
        Assert.Equal(-30f, o.Transform.Position.Y, 3);
        Assert.Equal(1, done);
        host.RunFrames(5);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void Killing_with_and_without_completing()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Box");
        int done = 0;
        Tweens.ScaleY(o.Transform, 3f, 1f).SetEase(Ease.Linear).SetId("grow").OnComplete(() => done++);
        host.RunFrames(5);
        // A plain kill leaves the value where it was, 1 + 0.5 x 2 = 2, and skips the callback. The
        // return value counts the tweens killed.
        Assert.Equal(1, Tweens.KillById("grow"));
        Assert.Equal(2f, o.Transform.LocalScale.Y, 3);
        Assert.Equal(0, done);

        Tweens.Rotate(o.Transform, 90f, 1f).OnComplete(() => done++);
        host.RunFrames(2);
        // With complete set, the kill jumps to the end value and runs the callback before it
        // returns.
        Assert.Equal(1, Tweens.Kill(o.Transform, complete: true));
        Assert.Equal(90f, o.Transform.Rotation, 3);
        Assert.Equal(1, done);
        host.RunFrames(10);
        Assert.Equal(1, done);
        Assert.Equal(1f, o.Transform.LocalScale.X);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_0_while_scaled_ones_stand()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        Tweens.LocalMove(a.Transform, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear).SetUnscaled();
        Tweens.LocalMove(b.Transform, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear);
        Clock.TimeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(0.5f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, b.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_yoyo_loop_goes_there_and_back_forever()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        float glow = 0f;
        // One way takes 0.5 s, or 10 frames of 0.05, and a round trip 20. The count of -1 means no
        // end.
        var t = Tweens.To(() => glow, v => glow = v, 0.3f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.RunFrames(5);
        Assert.Equal(0.15f, glow, 3);
        host.RunFrames(5);
        Assert.Equal(0.3f, glow, 3);
        host.RunFrames(5);
        Assert.Equal(0.15f, glow, 3);
        // That makes 230 frames in all: 11 round trips and 10 more frames, which is the far end
        // again.
        host.RunFrames(215);
        Assert.Equal(0.3f, glow, 3);
        Assert.True(t.IsActive);
    }

    [Fact]
    public void Restart_loops_delays_and_an_instant_tween()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Ticker");
        int rounds = 0;
        // The delay takes frames 1 to 5, and each round 5 frames at 0.4 a frame. Frame 8 is 3
        // steps into round one, 1.2; frame 12 is 2 steps into round two, 0.8, so the delay is not
        // repeated between rounds.
        Tweens.LocalMove(o.Transform, new Vector3(2, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(2).SetDelay(0.5f)
            .OnComplete(() => rounds++);
        host.RunFrames(5);
        Assert.Equal(0f, o.Transform.LocalPosition.X, 3);
        host.RunFrames(3);
        Assert.Equal(1.2f, o.Transform.LocalPosition.X, 3);
        host.RunFrames(4);
        Assert.Equal(0.8f, o.Transform.LocalPosition.X, 3);
        host.RunFrames(5);
        Assert.Equal(2f, o.Transform.LocalPosition.X, 3);
        Assert.Equal(1, rounds);

        // A zero-length tween takes effect without waiting for a frame, unless it has a delay to
        // sit out first.
        Tweens.ScaleX(o.Transform, -1f, 0f);
        Assert.Equal(-1f, o.Transform.LocalScale.X);
        Tweens.ScaleX(o.Transform, 3f, 0f).SetDelay(0.2f);
        Assert.Equal(-1f, o.Transform.LocalScale.X);
        host.RunFrames(2);
        Assert.Equal(3f, o.Transform.LocalScale.X);
    }

    [Fact]
    public void Flipping_hundreds_of_pictures_a_frame_with_instant_tweens_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        var pictures = Enumerable.Range(0, 520).Select(i => new SceneObject($"Image{i}").Transform).ToArray();
        void Frame(int f)
        {
            foreach (var p in pictures) Tweens.ScaleX(p, f % 2 == 0 ? 1f : -1f, 0f);
            host.RunFrames(1);
        }
        // These rounds absorb the one-time allocations, so the 100 measured frames must come to
        // exactly zero. The counter is per thread, so tests running alongside do not add to it.
        for (int f = 0; f < 10; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 100; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(-1f, pictures[0].LocalScale.X);
    }

    [Fact]
    public void A_delayed_call_runs_once_on_its_clock_a_killed_one_never_and_warm_timers_allocate_nothing()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        int calls = 0;
        // One delegate is shared by all the calls, since a capturing lambda made anew in the
        // measured loop would itself allocate.
        Action count = () => calls++;
        Clock.TimeScale = 0f;
        Tweens.DelayedCall(0.25f, count).SetUnscaled();
        var killed = Tweens.DelayedCall(0.25f, count).SetUnscaled().Handle;
        var scaled = Tweens.DelayedCall(0.25f, count).Handle;
        // After two frames 0.2 s have passed, short of 0.25; the third frame reaches 0.3 and fires
        // the call.
        host.RunFrames(2);
        killed.Kill();
        Assert.Equal(0, calls);
        host.RunFrames(1);
        Assert.Equal(1, calls);
        host.RunFrames(10);
        Assert.Equal(1, calls);
        Assert.True(scaled.IsActive);
        Clock.TimeScale = 1f;
        host.RunFrames(3);
        Assert.Equal(2, calls);

        for (int i = 0; i < 50; i++) Tweens.DelayedCall(0.1f, count).SetUnscaled();
        host.RunFrames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 20; f++)
        {
            for (int i = 0; i < 50; i++) Tweens.DelayedCall(0.1f, count).SetUnscaled().Handle.Kill();
            host.RunFrames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_turn_with_its_calls()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Banner");
        var log = new List<string>();
        // In seconds: the move runs from 0 to 0.5, the callback follows it, the pause lasts to
        // 0.8, and the scale and the joined rotation share 0.8 to 1.0. The checks fall at 0.3, 0.8
        // and 1.1.
        Tweens.Sequence()
            .Append(Tweens.LocalMove(o.Transform, new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"arrived {o.Transform.LocalPosition.X:0.0}"))
            .AppendInterval(0.3f)
            .Append(Tweens.Scale(o.Transform, 2f, 0.2f).SetEase(Ease.Linear))
            .Join(Tweens.LocalRotate(o.Transform, 45f, 0.2f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        host.RunFrames(3);
        Assert.Equal(0.6f, o.Transform.LocalPosition.X, 3);
        Assert.Equal(1f, o.Transform.LocalScale.X);
        host.RunFrames(5);
        Assert.Equal(["arrived 1.0"], log);
        Assert.Equal(1f, o.Transform.LocalScale.X, 3);
        host.RunFrames(3);
        Assert.Equal(2f, o.Transform.LocalScale.X, 3);
        Assert.Equal(45f, o.Transform.LocalRotation, 3);
        Assert.Equal(["arrived 1.0", "done"], log);
    }

    [Fact]
    public void A_kept_handle_does_not_reach_the_tween_its_object_was_recycled_into()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Box");
        var old = Tweens.LocalMove(o.Transform, Vector3.One, 0.1f).Handle;
        host.RunFrames(2);
        Assert.False(old.IsActive);
        var fresh = Tweens.LocalMove(o.Transform, Vector3.Zero, 1f);
        // The first tween has ended and its object may now serve the new one, so the old handle
        // must miss it, or a late Kill would stop an unrelated tween.
        old.Kill();
        Assert.True(fresh.IsActive);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_and_colours_and_widths_tween()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Fx");
        var sprite = o.AddComponent<SpriteRenderer>();
        var line = o.AddComponent<LineRenderer>();
        Tweens.Fade(sprite, 0f, 1f).SetEase(Ease.Linear);
        Tweens.LineWidth(line, 0f, 0f, 1f).SetEase(Ease.Linear);
        host.RunFrames(5);
        Assert.InRange(sprite.Color.A, 126, 129);
        Assert.Equal(0.05f, line.StartWidth, 3);
        // Both tweens are half done here, so they leave the live count because their object is
        // gone, not because they finished.
        SceneObject.Destroy(o);
        host.RunFrames(2);
        Assert.Equal(0, Tweens.LiveCount);
    }
}
