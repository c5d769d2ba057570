/*
 * Checks the two laser weapons in a simulated battle: a beam that locks onto one enemy and hurts
 * it in ticks, and a blast that charges, then strikes once along a line. Each test takes the
 * weapon's component from a WeaponField, places enemies and steps time. Both weapons are governed
 * by timeLeft: it counts down to 0, the weapon then starts, and it is set back to Duration, by the
 * beam when it ends and by the blast when it begins to charge. Tests write 0 into it to skip the
 * wait.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class LaserTests
{
    const int Beam = (int)DataManager.WepType.LazarBeam, Blast = (int)DataManager.WepType.LazerBlast;

    static Vector3 At(float x, float y) => new(x, y, 0f);

    [Fact]
    public void The_beam_waits_at_0_with_no_enemy_in_range_then_joins_the_player_to_the_first_in_that_frame_and_ticks_each_0_1_s()
    {
        using var f = new WeaponField(Beam);
        var beam = f.Get<BeamScript>();
        // Just outside the range; the 0.8 used further down still counts as inside.
        var enemy = f.Enemy(0.81f, 0f);

        f.RunSeconds(1f);
        Assert.False(beam.beamSetObj.ActiveSelf);
        // The wait stays at 0 and does not start over, which is why the beam can appear in the
        // very frame an enemy comes into range.
        Assert.Equal(0f, beam.timeLeft);

        enemy.Transform.Position = At(0f, 0.8f);
        f.Run(1);
        Assert.True(beam.beamSetObj.ActiveSelf);
        Assert.Same(enemy, beam.enemyScript);
        Assert.Equal((f.B.Player.Transform.Position, At(0f, 0.8f)), (beam.lineRenderer.GetPosition(0), beam.lineRenderer.GetPosition(1)));
        Assert.Equal(At(0f, 0.8f), beam.impactObj.Transform.Position);
        Assert.Empty(enemy.Hits);

        f.RunSeconds(0.12f);
        var first = Assert.Single(enemy.Hits);
        // Power is a percentage on top of the base of 4: a Power of 25 would give 4 * 125 / 100 =
        // 5.
        Assert.Equal((4 * (100 + f.Bp.Power) / 100, 0.5f), (first.Dmg, first.KnockBack));
        // A tick once the 0.1 s are spent, in the frame after: every seventh frame at 60 a second.
        f.RunSeconds(1f);
        // 60 frames at one tick in seven make 8 or 9 more hits on top of the first; the range
        // leaves room for a frame either way.
        Assert.InRange(enemy.Hits.Count, 8, 10);
    }

    [Fact]
    public void The_lock_holds_while_its_enemy_lives_however_far_it_goes_and_passes_to_the_nearest_when_it_dies()
    {
        using var f = new WeaponField(Beam);
        var beam = f.Get<BeamScript>();
        var locked = f.Enemy(0.5f, 0f);
        f.Run(1);
        Assert.Same(locked, beam.enemyScript);

        // A nearer enemy keeps the beam going, but on the locked one, even far out of range.
        var near = f.Enemy(0f, 0.2f);
        // Whether the beam goes on depends on the nearest enemy's distance, not the locked one's.
        // Without the enemy at 0.2 this move would end the beam.
        locked.Transform.Position = At(2f, 0f);
        f.RunSeconds(0.5f);
        Assert.Same(locked, beam.enemyScript);
        Assert.Equal(At(2f, 0f), beam.lineRenderer.GetPosition(1));
        Assert.NotEmpty(locked.Hits);
        Assert.Empty(near.Hits);

        locked.hp = 0;
        f.Run(1);
        Assert.Same(near, beam.enemyScript);
        Assert.Equal(At(0f, 0.2f), beam.impactObj.Transform.Position);
    }

    [Fact]
    public void A_locked_enemy_gone_back_to_its_pool_is_let_go_though_its_health_still_shows()
    {
        using var f = new WeaponField(Beam);
        var beam = f.Get<BeamScript>();
        var locked = f.Enemy(0.5f, 0f);
        var other = f.Enemy(0f, 0.6f);
        f.Run(1);
        Assert.Same(locked, beam.enemyScript);

        // Back in its pool, and out of the list, as a dead enemy is once it has dissolved.
        f.B.Spawner.enemyList.Remove(locked);
        locked.SceneObject.SetActive(false);
        // The health was never touched, so a lock that looked at hp alone would hold on to the
        // pooled enemy.
        f.RunSeconds(0.3f);

        Assert.Same(other, beam.enemyScript);
        Assert.Empty(locked.Hits);
        Assert.NotEmpty(other.Hits);
    }

    [Fact]
    public void The_beam_ends_at_once_when_the_nearest_enemy_leaves_the_range_and_after_3_s_otherwise_and_rests_its_whole_cooldown()
    {
        using var f = new WeaponField(Beam);
        var beam = f.Get<BeamScript>();
        var enemy = f.Enemy(0.5f, 0f);
        f.Run(1);
        f.RunSeconds(1f);

        // Only 1 s of the 3 has been used, and there is no other enemy in range to keep the beam
        // alive.
        enemy.Transform.Position = At(0.9f, 0f);
        f.Run(1);
        Assert.False(beam.beamSetObj.ActiveSelf);
        Assert.Null(beam.enemyScript);
        // The unused 2 s are not credited: the rest is the full Duration.
        Assert.Equal(beam.Duration, beam.timeLeft, 5);

        // Back in range after the rest: the whole 3 s this time.
        enemy.Transform.Position = At(0.5f, 0f);
        beam.timeLeft = 0f;
        f.Run(1);
        Assert.True(beam.beamSetObj.ActiveSelf);
        // With the single frame before it this stays just short of 3 s; the next 0.1 s crosses the
        // end.
        f.RunSeconds(2.95f);
        Assert.True(beam.beamSetObj.ActiveSelf);
        f.RunSeconds(0.1f);
        Assert.False(beam.beamSetObj.ActiveSelf);
        // The beam ended somewhere within the last 0.1 s, so up to 0.05 s of the rest may have run
        // already.
        Assert.InRange(beam.timeLeft, beam.Duration - 0.05f, beam.Duration);
    }

    [Fact]
    public void The_blast_charges_its_first_6_s_unshortened_then_fires_1_s_later_where_the_nearest_enemy_is_then()
    {
        using var f = new WeaponField(Blast, dm => dm.upgradeData.attackSpeed = 10);
        var blast = f.Get<BeamScript2>();
        // Makes sure the upgrade took effect; otherwise a first wait of 6 s would not show that
        // attack speed leaves it alone.
        Assert.True(f.Bp.AtkSpeed > 0f);
        Assert.InRange(blast.timeLeft, 5.95f, 6f);
        var enemy = f.Enemy(0.5f, 0f);

        f.RunSeconds(5.9f);
        Assert.Equal(0, f.Sounds("lazorblastcharge"));
        f.RunSeconds(0.2f);
        Assert.Equal(1, f.Sounds("lazorblastcharge"));
        // The cooldown starts again with the charge, not with the blast, so the 1 s of charging is
        // part of it.
        Assert.InRange(blast.timeLeft, blast.Duration - 0.2f, blast.Duration);
        Assert.True(blast.SceneObject.Find("Charge")!.GetComponent<ParticleEmitter>()!.IsEmitting);

        // The enemy moves during the charge: the blast goes where it is at the blast.
        enemy.Transform.Position = At(0f, -0.5f);
        f.RunSeconds(1f);
        Assert.Equal(1, f.Sounds("lazorblast"));
        // The enemy is now straight below, hence -90 degrees. The target is a point 2 units out in
        // that direction, not the enemy's own place at 0.5.
        Assert.Equal(-90f, blast.Transform.Rotation, 3);
        Assert.Equal(0f, blast.targetPos.X, 4);
        Assert.Equal(-2f, blast.targetPos.Y, 4);
        Assert.True(blast.col.Enabled);
        Assert.Single(enemy.Hits);
        Assert.Equal((20 * (100 + f.Bp.Power) / 100, 0.5f), (enemy.Hits[0].Dmg, enemy.Hits[0].KnockBack));

        // The drawn blast follows the player and narrows from its width to nothing in 0.5 s; the charge stops.
        var player = f.B.Player.Transform;
        player.Position = At(1f, 1f);
        f.RunSeconds(0.3f);
        // 0.3 s on, the 0.25 s damage window has closed, while the drawn blast still has part of
        // its 0.5 s left.
        Assert.False(blast.col.Enabled);
        Assert.False(blast.SceneObject.Find("Charge")!.GetComponent<ParticleEmitter>()!.IsEmitting);
        // The target is relative to the player: (1, 1) plus (0, -2) gives (1, -1).
        Assert.Equal((At(1f, 1f), At(1f, -1f)), (blast.lineRenderer.GetPosition(0), Round(blast.lineRenderer.GetPosition(1))));
        Assert.InRange(blast.lineRenderer.StartWidth, 0.001f, blast.Size);
        f.RunSeconds(0.3f);
        Assert.Equal(0f, blast.lineRenderer.StartWidth);
    }

    /// <summary>
    /// Takes off the small floating-point error of a computed end point, since the vectors are
    /// compared exactly.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    [Fact]
    public void The_blast_hits_each_enemy_collider_once_and_its_window_closes_after_0_25_s_with_no_enemy_left()
    {
        using var f = new WeaponField(Blast);
        var blast = f.Get<BeamScript2>();
        var a = f.Enemy(0.6f, 0f);
        // Almost in line with the nearest enemy and within the reach of 2, so one blast passes
        // through all three.
        var b = f.Enemy(1.5f, 0.05f);
        // An enemy of two colliders is hit by each.
        var two = f.Enemy(1.1f, -0.05f);
        two.SceneObject.Add(new CircleCollider { Radius = 0.1f, Offset = new Vector2(0.1f, 0f) });
        blast.timeLeft = 0f;
        f.Run(1);
        // The 1 s charge and a little more, which leaves the 0.25 s window still open.
        f.RunSeconds(1.05f);
        Assert.True(blast.col.Enabled);

        // Gone from the field: no enemy in range, and the window still closes on time.
        foreach (var e in new[] { a, b, two }) f.B.Spawner.enemyList.Remove(e);
        // The nearest enemy is held apart from the list, so emptying the list alone would leave a
        // target behind.
        f.B.Spawner.minObj = null;
        f.RunSeconds(0.3f);

        Assert.False(blast.col.Enabled);
        Assert.Equal((1, 1, 2), (a.Hits.Count, b.Hits.Count, two.Hits.Count));
    }

    [Fact]
    public void A_blast_charged_just_before_the_clock_stops_fires_meanwhile_and_its_window_waits_for_the_clock()
    {
        using var f = new WeaponField(Blast);
        var blast = f.Get<BeamScript2>();
        f.Enemy(0.6f, 0f);
        blast.timeLeft = 0f;
        f.Run(1);
        Assert.Equal(1, f.Sounds("lazorblastcharge"));

        Clock.TimeScale = 0f;
        // The charge runs on unscaled time and so completes. The damage window runs on scaled time
        // and still has its whole 0.25 s below.
        f.RunSeconds(1.5f);
        Assert.Equal(1, f.Sounds("lazorblast"));
        Assert.True(blast.col.Enabled);
        Assert.Equal(0.25f, blast.dmgTimeLeft);

        Clock.TimeScale = 1f;
        f.RunSeconds(0.3f);
        Assert.False(blast.col.Enabled);
    }

    [Fact]
    public void The_players_size_widens_the_drawn_blast_but_not_its_reach_or_collider()
    {
        using var f = new WeaponField(Blast);
        var blast = f.Get<BeamScript2>();
        var box = Assert.IsType<BoxCollider>(blast.col);
        // Noted before the size changes, to be compared after the blast.
        var shape = (box.Size, box.Offset);
        f.Bp.size = 50f;
        f.Enemy(0.6f, 0f);
        blast.timeLeft = 0f;
        f.Run(1);
        f.RunSeconds(1f);

        // Read right after the blast, because the drawn width shrinks to nothing within 0.5 s.
        Assert.InRange(blast.lineRenderer.StartWidth, 0.55f, 0.6f);
        Assert.Equal(2f, blast.targetPos.Length(), 4);
        Assert.Equal(shape, (box.Size, box.Offset));
    }
}
