/*
 * Checks the arrow and mini arrow weapons on a WeaponField, which supplies the launcher, enemies,
 * sound counts and the bullets in flight. A test makes the weapon ready, runs one frame to fire,
 * and then calls Hold so that no further volley mixes into the counts. Scripted random numbers fix
 * the directions where the path matters. Spent arrows are expected back in the weapon's bulletQ.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class ArrowTests
{
    const int ShotArrow = (int)DataManager.WepType.ShotArrow;

    [Fact]
    public void A_level_8_volley_looses_eight_arrows_over_0_7_s_along_the_aim_taken_once()
    {
        using var f = new WeaponField(ShotArrow);
        for (int lv = 2; lv <= 8; lv++) f.Launcher.ExecLvUp(lv);
        var target = f.Enemy(0f, 1.9f);
        f.Ready();
        f.Run(1);
        // Where the aim went no longer matters: the volley keeps the first one.
        target.Transform.Position = new Vector3(-1.9f, 0f, 0f);
        f.Hold();

        f.RunSeconds(0.65f);
        // Arrows leave 0.1 s apart from time 0: seven by 0.6 s, the eighth at 0.7 s.
        Assert.Equal(7, f.Sounds("arrow"));
        f.RunSeconds(0.1f);
        var arrows = f.Out<ArrowBulletScript>();

        Assert.Equal(8, f.Sounds("arrow"));
        // Some arrows may already have landed, so those in flight and those in the pool are added
        // up.
        Assert.Equal(8, arrows.Count + f.Get<ArrowScript>().bulletQ.Count);
        Assert.All(arrows, a => Assert.InRange(a.Transform.Rotation, 90f - 20f, 90f + 19f));
        // Integer arithmetic: 35 * 105 / 100 = 3675 / 100 = 36.
        Assert.All(arrows, a => Assert.Equal((35 * 105 / 100, 3, 1, 0.4f), (a.dmg, a.criRate, a.hitNum, a.Transform.LocalScale.X)));
    }

    [Fact]
    public void Raising_the_level_while_a_volley_runs_lengthens_it_and_a_new_volley_may_start_before_it_ends()
    {
        using var f = new WeaponField(ShotArrow);
        f.Enemy(1.5f, 0f);
        f.Ready();
        f.Run(1);
        f.Launcher.ExecLvUp(3);
        f.Ready();
        f.RunSeconds(0.15f);
        // The first volley is now four arrows long, and the second started 0.1 s behind it.
        f.Hold();
        f.RunSeconds(0.5f);
        // Two overlapping volleys of four arrows each.
        Assert.Equal(8, f.Sounds("arrow"));
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    public void An_arrow_ends_at_its_first_hit_and_an_evolved_one_at_its_second_never_hitting_one_enemy_twice(bool evolved, int firstHits, int secondHits)
    {
        using var f = new WeaponField(ShotArrow);
        // A single arrow, so that a second one can't supply the hit on the far enemy.
        f.Get<ArrowScript>().projectileNum = 1;
        if (evolved) f.Launcher.Evolve();
        // Both on the path, straight ahead: no deviation.
        var first = f.Enemy(0.6f, 0f, radius: 0.1f);
        var second = f.Enemy(1.2f, 0f, radius: 0.1f);
        GameRandom.Source = new ScriptedRandom(high: false, 0);
        f.Ready();
        f.Run(1);
        var arrow = Assert.Single(f.Out<ArrowBulletScript>());
        f.Hold();

        f.RunSeconds(0.99f);

        Assert.Equal((firstHits, secondHits), (first.Hits.Count, second.Hits.Count));
        Assert.False(arrow.SceneObject.ActiveSelf);
        Assert.Contains(arrow.SceneObject, f.Get<ArrowScript>().bulletQ);
    }

    [Fact]
    public void An_arrow_that_hits_as_its_life_runs_out_goes_back_once_at_the_end_of_the_frame()
    {
        using var f = new WeaponField(ShotArrow);
        // One physics step per frame, so the flight can be counted in frames and the hit placed in
        // an exact one.
        f.B.Host.FrameDelta = Clock.PhysicsStep;
        var target = f.Enemy(1.9f, 0f, radius: 0.05f);
        f.Ready();
        f.Run(1);
        f.Hold();
        var arrow = f.Out<ArrowBulletScript>()[0];
        target.Transform.Position = new Vector3(0f, -2f, 0f);
        // The first flight, with the target moved out of the way, measures how many frames an
        // arrow lives.
        int life = 0;
        while (arrow.InFlight) { f.Run(1); life++; }

        f.Get<ArrowScript>().projectileNum = 1;
        f.Ready();
        target.Transform.Position = new Vector3(1.9f, 0f, 0f);
        f.Run(1);
        f.Hold();
        target.Transform.Position = new Vector3(0f, -2f, 0f);
        // Stops one frame short of the measured life; the target is then put onto the arrow so
        // that the hit and the end of life fall in the same frame.
        f.Run(life - 1);
        target.Transform.Position = arrow.Transform.Position;
        f.Run(1);

        Assert.Single(target.Hits);
        Assert.False(arrow.InFlight);
        // Counts the entries equal to this arrow; the pool may hold others from the first volley.
        // Two entries would let one arrow be handed out twice.
        Assert.Single(f.Get<ArrowScript>().bulletQ, arrow.SceneObject);
        f.RunSeconds(0.5f);
        Assert.Equal(3, f.Get<ArrowScript>().bulletQ.Count);
    }

    [Fact]
    public void Mini_arrows_fly_three_at_a_time_in_random_directions_even_at_an_enemy_straight_ahead_and_come_back_after_2_s()
    {
        using var f = new WeaponField(WeaponField.MiniArrows);
        f.Enemy(1.5f, 0f);
        GameRandom.Source = new ScriptedRandom(high: false, 90, 180, 270);
        f.Ready();
        f.Run(1);

        var arrows = f.Out<MiniArrowBulletScript>();
        // The three scripted numbers come out as the rotations. Aiming at the enemy would have
        // given 0.
        Assert.Equal(new[] { 90f, 180f, 270f }, arrows.Select(a => a.Transform.Rotation));
        Assert.All(arrows, a => Assert.Equal((10 * 105 / 100, 1, 0.2f), (a.dmg, a.criRate, a.Transform.LocalScale.X)));
        Assert.Equal(1, f.Sounds("arrow"));

        f.Hold();
        f.RunSeconds(1.95f);
        // Just under 2 s after the shot all three still fly; 0.1 s later they are back in the
        // pool.
        Assert.Equal(3, f.Out<MiniArrowBulletScript>().Count);
        f.RunSeconds(0.1f);
        Assert.Empty(f.Out<MiniArrowBulletScript>());
        Assert.Equal(3, f.Get<MiniArrowScript>().bulletQ.Count);
    }

    [Fact]
    public void A_mini_arrow_hits_every_enemy_it_touches_in_its_last_frame_and_is_pooled_once()
    {
        using var f = new WeaponField(WeaponField.MiniArrows);
        f.B.Host.FrameDelta = Clock.PhysicsStep;
        f.Get<MiniArrowScript>().projectileNum = 1;
        // This enemy stands well off the path, which runs along x because the scripted direction
        // is 0.
        f.Enemy(0f, -1.5f);
        GameRandom.Source = new ScriptedRandom(high: false, 0);
        f.Ready();
        f.Run(1);
        f.Hold();
        var arrow = Assert.Single(f.Out<MiniArrowBulletScript>());
        f.Run(5);
        // Both enemies stand 0.1 ahead, 0.06 above and below the path. With a radius of 0.05 they
        // don't overlap each other, yet the arrow meets both in the same step.
        var at = arrow.Transform.Position + new Vector3(0.1f, 0f, 0f);
        var a = f.Enemy(at.X, at.Y + 0.06f, radius: 0.05f);
        var b = f.Enemy(at.X, at.Y - 0.06f, radius: 0.05f);
        f.Run(3);

        Assert.Equal((1, 1), (a.Hits.Count, b.Hits.Count));
        Assert.False(arrow.InFlight);
        // Two hits in one frame must not return the arrow twice.
        Assert.Single(f.Get<MiniArrowScript>().bulletQ);
    }
}
