/*
 * Checks how ParticleEmitter emits, moves, stops and simulates particles. Every test runs frames
 * of 0.1 seconds with particles that fly at exactly 2 units per second along x, so the expected
 * positions are plain arithmetic. Scaled and unscaled time, local space and manual simulation are
 * each tried on the same basic emitter, which emits nothing until a test adds a burst or a rate.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class ParticleTests
{
    static ParticleEmitter Emitter(SceneObject? parent = null, bool unscaled = false)
    {
        var o = new SceneObject("Sparks");
        if (parent != null) o.SetParent(parent);
        return o.Add(new ParticleEmitter
        {
            RateOverTime = 0f, StartLifetime = 1f, Looping = false, Duration = 1f, UseUnscaledTime = unscaled,
            StartSpeedMin = 2f, StartSpeedMax = 2f, Spread = 0f,
        });
    }

    [Fact]
    public void A_burst_flies_out_and_dies_at_the_end_of_its_lifetime()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var e = Emitter();
        e.AddBurst(0f, 12);
        host.RunFrames(1);
        Assert.Equal(12, e.ParticleCount);
        host.RunFrames(4);
        // Five frames have run in all, and 2 x 0.5 s = 1: the frame that emits a particle also
        // moves it.
        Assert.Equal(1f, e.Particles[0].Position.X, 3);
        // This makes 1.1 seconds, past both the lifetime and the duration of one second, so the
        // emitter has nothing left to play.
        host.RunFrames(6);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void Local_particles_move_turn_and_grow_with_their_emitter()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var e = Emitter();
        e.LocalSpace = true;
        e.Transform.Position = new Vector3(1f, 0f, 0f);
        e.Transform.Rotation = 90f;
        e.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        e.AddBurst(0f, 1);
        host.RunFrames(5);

        var at = e.Frame.Place(e.Particles[0].Position);
        // The local position (1, 0) is doubled by the scale, turned by 90 degrees to (0, 2) and
        // moved by the emitter's x of 1, which gives (1, 2).
        Assert.Equal(new Vector2(1f, 2f), at, new VectorNear());
        Assert.Equal((90f, 2f), (e.Frame.Rotation, e.Frame.Scale));

        // No frame runs after this move: Frame follows the transform at once while the particle's
        // stored position stays as it was.
        e.Transform.Position = new Vector3(-1f, 0f, 0f);
        Assert.Equal(new Vector2(-1f, 2f), e.Frame.Place(e.Particles[0].Position), new VectorNear());
        e.LocalSpace = false;
        Assert.Equal(e.Particles[0].Position, e.Frame.Place(e.Particles[0].Position));
    }

    sealed class VectorNear : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so one constant is the hash that
        /// keeps the contract with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void Rate_emits_per_second_and_stop_lets_the_emitted_live_out_while_clear_empties()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var e = Emitter();
        e.RateOverTime = 20f;
        e.Looping = true;
        host.RunFrames(5);
        // 20 per second over 0.5 seconds is 10; one less is allowed for float rounding.
        Assert.InRange(e.ParticleCount, 9, 10);
        e.Stop();
        host.RunFrames(2);
        // The oldest particle is about 0.7 seconds old, short of its one-second lifetime, so
        // stopping has not cost any yet.
        Assert.InRange(e.ParticleCount, 5, 10);
        Assert.False(e.IsEmitting);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
        e.Play();
        host.RunFrames(1);
        Assert.InRange(e.ParticleCount, 1, 2);
    }

    [Fact]
    public void Unscaled_particles_move_at_time_scale_0_while_scaled_ones_stand()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var scaled = Emitter();
        var unscaled = Emitter(unscaled: true);
        scaled.AddBurst(0f, 1);
        unscaled.AddBurst(0f, 1);
        host.RunFrames(1);
        Clock.TimeScale = 0f;
        host.RunFrames(3);
        // One frame of movement before the pause gives 0.2; the unscaled emitter goes on for three
        // more frames, and 2 x 0.4 s = 0.8.
        Assert.Equal(0.2f, scaled.Particles[0].Position.X, 3);
        Assert.Equal(0.8f, unscaled.Particles[0].Position.X, 3);
    }

    [Fact]
    public void Simulate_advances_by_the_given_delta_children_included_and_then_holds()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var parent = Emitter();
        var child = Emitter(parent.SceneObject);
        parent.AddBurst(0f, 1);
        child.AddBurst(0f, 3);
        parent.Stop(clear: true);
        // Time stands still here to show that Simulate uses the delta it is given, 2 x 0.25 s =
        // 0.5, and not the clock.
        Clock.TimeScale = 0f;
        parent.Simulate(0.25f);
        Assert.Equal(1, parent.ParticleCount);
        Assert.Equal(3, child.ParticleCount);
        Assert.Equal(0.5f, child.Particles[0].Position.X, 3);
        Clock.TimeScale = 1f;
        // Normal time is back, yet the particles hold their place: a simulated emitter does not
        // carry on by itself.
        host.RunFrames(3);
        Assert.Equal(0.5f, child.Particles[0].Position.X, 3);
    }
}
