/*
 * Tests the punch weapon by running a simulated field frame by frame and reading back what the
 * launcher and its jabs did. Each test opens its own Punch fixture, which forwards to a
 * WeaponField, then places enemies and often sets timeLeft to 0 so that the first jab comes at
 * once. The launcher's own values and the player's BattleParam together decide how often jabs come
 * and what they carry. A finished jab waits in the launcher's bulletQ and is launched again from
 * there.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class PunchTests
{
    sealed class Punch : IDisposable
    {
        public readonly WeaponField F = new(1);

        public PunchScript Launcher => F.Get<PunchScript>();

        public BattleParam Bp => F.Bp;

        public int Shots => F.Shots;

        public BattleFixture B => F.B;

        public void Run(int frames) => F.Run(frames);

        public void RunSeconds(float seconds) => F.RunSeconds(seconds);

        public RecordingEnemy Enemy(float x, float y) => F.Enemy(x, y);

        public List<PunchBullet> Jabs => F.Out<PunchBullet>();

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void The_punch_waits_for_an_enemy_in_reach_and_then_jabs_every_cooldown()
    {
        using var p = new Punch();
        var far = p.Enemy(0.6f, 0f);
        p.RunSeconds(2f);
        Assert.Equal(0, p.Shots);
        // The cooldown runs out even with nobody in reach and then stays spent, so the first enemy
        // to come near is punched without a further wait.
        Assert.True(p.Launcher.timeLeft <= 0f);

        // Exactly at reach counts: the jab comes in the very next frame.
        far.Transform.Position = new Vector3(0.5f, 0f, 0f);
        p.Run(2);
        Assert.Equal(1, p.Shots);

        // With a cooldown of 0.75 s, jabs follow about 0.75, 1.5 and 2.25 s after the first one,
        // which makes 4 in all; the next is due only near 3 s.
        p.RunSeconds(2.4f);
        Assert.Equal(4, p.Shots);
        Assert.Equal(0.5f, p.Launcher.attackRange);
    }

    /// <summary>
    /// Attack speed is a percentage taken off the cooldown: 0.75 * (1 - 50 / 100) = 0.375. From a
    /// spent cooldown, 3 s hold jabs at 0, 0.75, 1.5 and 2.25 s, or twice as many at half the
    /// cooldown.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.75f, 4)]
    [InlineData(50f, 0.375f, 8)]
    public void Attack_speed_shortens_the_cooldown(float atkSpd, float duration, int shotsIn3s)
    {
        using var p = new Punch();
        p.Bp.atkSpd = atkSpd;
        p.Launcher.timeLeft = 0f;
        p.Enemy(0.3f, 0f);

        p.RunSeconds(3f);

        Assert.Equal(duration, p.Launcher.Duration, 5);
        Assert.Equal(shotsIn3s, p.Shots);
    }

    [Fact]
    public void Attack_speed_of_a_hundred_jabs_every_frame_and_the_floor_only_guards_the_base()
    {
        using var p = new Punch();
        p.Bp.atkSpd = 100f;
        p.Launcher.timeLeft = 0f;
        p.Enemy(0.3f, 0f);
        p.Run(10);
        // A zero cooldown never rises, so the jabs are counted: none has come back to the pool yet.
        Assert.Equal(10, p.Jabs.Count());

        // The 0.75 base above went down to zero, yet a base of 0.1 reads as 0.2 at the same attack
        // speed: the floor steps in for a base that is too short, not for a scaled result.
        p.Launcher.duration = 0.1f;
        Assert.Equal(0.2f, p.Launcher.Duration);
    }

    /// <summary>
    /// Power and size scale by percent, while the critical rate is added to a base of 15. Fractions
    /// of damage and rate are dropped: 3 * 1.5 = 4.5 gives 4, and 15 + 2.5 = 17.5 gives 17. Size
    /// -20 gives 0.5 * 0.8 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 3, 15, 0.5f)]
    [InlineData(50f, 10f, 50f, 4, 25, 0.75f)]
    [InlineData(100f, 2.5f, -20f, 6, 17, 0.4f)]
    public void A_jab_carries_damage_critical_rate_and_size_scaled_by_the_player(float power, float criRate, float size, int dmg, int rate, float scale)
    {
        using var p = new Punch();
        (p.Bp.power, p.Bp.criRate, p.Bp.size) = (power, criRate, size);
        p.Launcher.timeLeft = 0f;
        p.Enemy(0.3f, 0f);

        p.Run(2);

        var jab = Assert.Single(p.Jabs);
        Assert.Equal((dmg, rate, 2f), (jab.dmg, jab.criRate, jab.acc));
        Assert.Equal(scale, jab.Transform.LocalScale.X, 5);
    }

    [Theory]
    [InlineData(0f, 0.3f, 90f)]
    [InlineData(-0.3f, 0f, 180f)]
    [InlineData(0.2f, -0.2f, -45f)]
    public void Jabs_fly_at_the_nearest_enemy_within_the_spread(float x, float y, float aim)
    {
        using var p = new Punch();
        p.Launcher.timeLeft = 0f;
        p.Enemy(x, y);
        p.Enemy(x * 3, y * 3);

        p.Run(2);

        var jab = Assert.Single(p.Jabs);
        // Wrapping makes angles a full turn apart equal, so a rotation of 315 matches an aim of
        // -45. The extra 0.001 in the range absorbs float error.
        float off = MathHelper.WrapAngle(MathHelper.ToRadians(jab.Transform.Rotation - aim));
        Assert.InRange(MathHelper.ToDegrees(off), -7.001f, 7.001f);
    }

    [Fact]
    public void A_jab_hits_every_enemy_it_touches_once_and_returns_to_the_pool()
    {
        using var p = new Punch();
        p.Bp.criRate = 100f;
        p.Launcher.timeLeft = 0f;
        var near = p.Enemy(0.25f, 0f);
        var beside = p.Enemy(0.25f, 0.05f);

        p.Run(2);
        var jab = Assert.Single(p.Jabs);
        // A long cooldown keeps a second jab from starting, so the hits below come from this one
        // alone.
        p.Launcher.timeLeft = 100f;
        p.RunSeconds(0.3f);

        // The jab overlaps its targets for many frames, but each enemy records a single hit.
        Assert.Equal(new[] { (3, true, true, 0.5f) }, near.Hits);
        Assert.Single(beside.Hits);

        p.RunSeconds(0.2f);
        Assert.False(jab.SceneObject.ActiveSelf);
        Assert.Equal(new[] { jab.SceneObject }, p.Launcher.bulletQ);

        // The next launch takes the waiting jab out of the queue and wakes it, hence the same
        // object rather than an equal one.
        p.Launcher.timeLeft = 0f;
        p.Run(2);
        Assert.Same(jab, Assert.Single(p.Jabs));
        Assert.True(jab.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_jab_in_the_air_when_time_stops_stands_still_and_is_back_in_the_pool_before_time_runs_again()
    {
        using var p = new Punch();
        p.Launcher.timeLeft = 0f;
        p.Enemy(0.3f, 0f);
        p.Run(2);
        var jab = Assert.Single(p.Jabs);
        var at = jab.Transform.Position;

        Clock.TimeScale = 0f;
        p.B.Host.RunSeconds(0.2f);
        Assert.Equal(at, jab.Transform.Position);
        // The jab goes back to the pool although the time scale is still 0, so its lifetime is
        // counted in unscaled time while its movement is not.
        p.B.Host.RunSeconds(0.25f);
        Assert.False(jab.SceneObject.ActiveSelf);
        Assert.Single(p.Launcher.bulletQ);
        Clock.TimeScale = 1f;
    }

    [Fact]
    public void Levels_raise_damage_shorten_the_cooldown_and_widen_the_spread()
    {
        using var p = new Punch();
        var punch = p.Launcher;
        var seen = new List<(int, float, float)> { (punch.dmg, punch.duration, punch.acc) };
        // Levels 1 and 9 and the evolution lie outside the steps 2 to 8 and must leave the values
        // alone.
        punch.ExecLvUp(1);
        punch.ExecLvUp(9);
        punch.Evolve();
        Assert.Equal(seen[0], (punch.dmg, punch.duration, punch.acc));

        for (int lv = 2; lv <= 8; lv++)
        {
            punch.ExecLvUp(lv);
            // Rounding hides the float error that repeated small subtractions leave in the
            // cooldown.
            seen.Add((punch.dmg, (float)Math.Round(punch.duration, 2), punch.acc));
        }

        // Damage gains 2 at levels 2, 4 and 6, the cooldown loses 0.08 at 3, 5 and 7, and the
        // spread gains 0.5 at each level up to 7. Level 8 doubles all three steps: +4, -0.16 and
        // +1.
        Assert.Equal(new[] { 3, 5, 5, 7, 7, 9, 9, 13 }, seen.Select(s => s.Item1));
        Assert.Equal(new[] { 0.75f, 0.75f, 0.67f, 0.67f, 0.59f, 0.59f, 0.51f, 0.35f }, seen.Select(s => s.Item2));
        Assert.Equal(new[] { 2f, 2.5f, 3f, 3.5f, 4f, 4.5f, 5f, 6f }, seen.Select(s => s.Item3));
    }
}
