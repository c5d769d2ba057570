/*
 * Follows the tornado weapon from its release to its return to the launcher's queue, on a field
 * whose time the tests step by hand. Release lets one shot out and hands back its three bullets,
 * whose angles, positions, effects and hits are then checked against the time run. The heading
 * comes from GameRandom.Source, so a test that needs a known angle sets it before calling Release.
 * A bullet starts up in place, drifts and harms for its life, plays an end effect and only then
 * leaves flight.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class TornadoTests
{
    const int Tornado = 11;

    static TornadeScript Launcher(WeaponField f) => f.Get<TornadeScript>();

    /// <summary>Releases the three tornadoes of one shot and keeps the launcher from another.</summary>
    static List<TornadeBulletScript> Release(WeaponField f)
    {
        // The shot goes out in the single step between Ready and Hold, so the list returned has
        // the bullets of that shot.
        f.Ready();
        f.Run(1);
        f.Hold();
        return f.Out<TornadeBulletScript>();
    }

    [Fact]
    public void Three_tornadoes_go_out_120_degrees_apart_about_a_random_angle_each_a_step_along_its_heading()
    {
        using var f = new WeaponField(Tornado);
        f.Bp.size = 50f;
        f.Enemy(1.5f, 0f);
        GameRandom.Source = new DrawScript().Int(300);

        var tornadoes = Release(f);

        // The angles are not wrapped at 360: a draw of 300 gives 300, 420 and 540.
        Assert.Equal(new[] { 300f, 420f, 540f }, tornadoes.Select(t => t.rot));
        var from = f.Launcher.Transform.Position;
        Assert.All(tornadoes, t =>
        {
            Assert.Equal(0.1f, Vector3.Distance(from, t.Transform.Position), 4);
            var out1 = t.Transform.Position - from;
            // Atan2 answers from -180 to 180, so both sides are brought into 0 to 360 first: 300
            // comes back as -60 and becomes 300 again, and 540 is compared as 180.
            Assert.Equal(t.rot % 360f, (MathHelper.ToDegrees(MathF.Atan2(out1.Y, out1.X)) + 360f) % 360f, 2);
            // Damage is 8 raised by the power in per cent, so a power of 25 would give 10. The
            // size of 50 set above is likewise a percentage and makes the scale 1.5.
            Assert.Equal((8 * (100 + f.Bp.Power) / 100, 7 + f.Bp.CriRate, 4f, 1.5f), (t.dmg, t.criRate, t.existTime, t.Transform.LocalScale.X));
        });
        // The sound comes a little after the release, and once for all three tornadoes.
        Assert.Equal(0, f.Sounds("tornade"));
        f.RunSeconds(0.12f);
        Assert.Equal(1, f.Sounds("tornade"));
    }

    [Theory]
    [InlineData(1, 4f)]
    [InlineData(8, 6.5f)]
    public void A_tornado_starts_up_in_place_drifts_harms_from_0_3_s_to_its_life_ends_and_freezes_with_the_clock(int lv, float life)
    {
        using var f = new WeaponField(Tornado);
        // Levels are gained one at a time from 2 upwards; at level 1 the loop does nothing.
        for (int l = 2; l <= lv; l++) f.Launcher.ExecLvUp(l);
        f.Enemy(1.5f, 0f);
        var t = Release(f)[0];
        var start = t.Transform.Position;
        Assert.Equal(life, t.existTime);

        f.RunSeconds(0.25f);
        Assert.Equal((true, false, false, false), (t.effectStart.ActiveSelf, t.effect.ActiveSelf, t.effectEnd.ActiveSelf, t.col.Enabled));
        Assert.Equal(start, t.Transform.Position);
        f.RunSeconds(0.1f);
        Assert.True(t.col.Enabled);
        f.RunSeconds(0.2f);
        Assert.Equal((false, true, false), (t.effectStart.ActiveSelf, t.effect.ActiveSelf, t.effectEnd.ActiveSelf));
        Assert.NotEqual(start, t.Transform.Position);

        Clock.TimeScale = 0f;
        var held = t.Transform.Position;
        // More than a whole life runs with the time scale at 0, and the tornado neither moves nor
        // ends, so its life counts scaled time only.
        f.RunSeconds(life + 1f);
        Assert.Equal((held, true, true), (t.Transform.Position, t.effect.ActiveSelf, t.InFlight));
        Clock.TimeScale = 1f;

        // 0.55 s of scaled time have run, so this stops 0.05 s before the life ends and the next
        // step passes it by as much. The end effect then keeps the tornado in flight at 0.35 s
        // past its life, but no longer at 0.47 s.
        f.RunSeconds(life - 0.6f);
        Assert.True(t.effect.ActiveSelf && t.col.Enabled);
        f.RunSeconds(0.1f);
        Assert.Equal((false, true, false), (t.effect.ActiveSelf, t.effectEnd.ActiveSelf, t.col.Enabled));
        f.RunSeconds(0.3f);
        Assert.True(t.InFlight);
        f.RunSeconds(0.12f);
        Assert.False(t.InFlight);
        Assert.Contains(t.SceneObject, Launcher(f).bulletQ);
    }

    [Fact]
    public void A_tornado_drifts_out_at_its_speed_a_step_and_weaves_across_its_heading_line_at_most_0_005_a_step()
    {
        using var f = new WeaponField(Tornado);
        f.Enemy(1.5f, 0f);
        GameRandom.Source = new DrawScript().Int(30);
        var t = Release(f)[0];
        // Start-up is over by now, so the origin is taken in mid-drift and the steps measured from
        // it are all alike.
        f.RunSeconds(0.6f);
        var heading = new Vector2(MathF.Cos(MathHelper.ToRadians(30f)), MathF.Sin(MathHelper.ToRadians(30f)));
        var side = new Vector2(-heading.Y, heading.X);
        var origin = new Vector2(t.Transform.Position.X, t.Transform.Position.Y);

        var along = new List<float>();
        var across = new List<float>();
        for (int step = 0; step < 150; step++)
        {
            f.B.RunSteps(1);
            var d = new Vector2(t.Transform.Position.X, t.Transform.Position.Y) - origin;
            along.Add(Vector2.Dot(d, heading));
            across.Add(Vector2.Dot(d, side));
        }

        for (int i = 1; i < along.Count; i++)
        {
            Assert.Equal(0.002f, along[i] - along[i - 1], 4);
            // The small extra allows for rounding when two nearly equal floats are subtracted.
            Assert.InRange(MathF.Abs(across[i] - across[i - 1]), 0f, 0.005f + 1e-5f);
        }
        // Out to one side by about the first sweep's 0.1 and carried on a little, then back across the line.
        Assert.InRange(across.Max(), 0.1f, 0.2f);
        Assert.True(across.Min() < -0.02f, $"never back across the line: {across.Min()}");
    }

    [Fact]
    public void An_enemy_inside_is_hit_once_between_clearings_the_first_1_s_after_the_release_then_each_half_second()
    {
        using var f = new WeaponField(Tornado);
        var enemy = f.Enemy(0f, 0f, radius: 0.4f);
        var tornadoes = Release(f);
        // One of the three, to count its hits alone.
        tornadoes[1].SceneObject.SetActive(false);
        tornadoes[2].SceneObject.SetActive(false);

        // Runs on by the seconds given, not up to them, and returns the total so far. The calls
        // below stop at 0.28, 0.38, 0.98, 1.08, 1.48, 1.58 and 4.58 s; a hit at 0.3 s and one at
        // each clearing from 1 s to 3.5 s make the seven.
        int HitsBy(float seconds)
        {
            f.RunSeconds(seconds);
            return enemy.Hits.Count;
        }

        Assert.Equal(0, HitsBy(0.28f));
        Assert.Equal(1, HitsBy(0.1f));
        Assert.Equal(1, HitsBy(0.6f));
        Assert.Equal(2, HitsBy(0.1f));
        Assert.Equal(2, HitsBy(0.4f));
        Assert.Equal(3, HitsBy(0.1f));
        // To the end of its life at 4 s, a clearing about every half second.
        Assert.Equal(7, HitsBy(3f));
        Assert.All(enemy.Hits, h => Assert.Equal((8 * (100 + f.Bp.Power) / 100, 0.5f), (h.Dmg, h.KnockBack)));
    }

    [Fact]
    public void A_release_while_the_last_three_still_live_takes_three_more_and_the_pool_grows_to_six()
    {
        using var f = new WeaponField(Tornado);
        var launcher = Launcher(f);
        // A release each second, against a life of 4 s, makes the second shot fall due while the
        // first three are still out.
        launcher.duration = 1f;
        f.Enemy(1.5f, 0f);
        f.Ready();

        f.RunSeconds(1.1f);
        Assert.Equal(6, f.Out<TornadeBulletScript>().Count);
        f.Hold();
        // Long enough for the later three to live out their life and end effect, so all six are
        // back in the queue.
        f.RunSeconds(5f);
        Assert.Equal(6, launcher.bulletQ.Count);
    }
}
