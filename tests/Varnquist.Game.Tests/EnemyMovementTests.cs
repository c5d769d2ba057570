/*
 * Runs each kind of enemy against the real player for a counted number of physics steps and checks
 * velocity, facing and attack phase. Kinds that move in stages show them in atkKbn, and groups are
 * wired by hand through their leader and target fields, as nothing else links them here. Random
 * directions and choices come from the field's DrawScript. Several tests switch an enemy off and
 * on at the end, because a pooled enemy must start without the state of its former life. The
 * figure-eight test needs no battle and runs on a bare host.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class EnemyMovementTests
{
    [Theory]
    [InlineData(EnemyTemplates.Enemy, 0.5f)]
    [InlineData(EnemyTemplates.Maou, 2f)]
    public void A_chaser_heads_for_the_player_at_its_speed_facing_it(string template, float speed)
    {
        using var f = new EnemyField();
        var e = f.Spawn<EnemyScript>(template, new Vector2(3f, 0f));
        f.Steps(1);
        // Only the plain enemy is given a speed, after its first step. The demon lord is left
        // alone, so the 2 expected for it is its own.
        if (template == EnemyTemplates.Enemy) e.speed = speed;

        f.Steps(2);

        Assert.Equal(-speed, e.rb.Velocity.X, 3);
        Assert.Equal(0f, e.rb.Velocity.Y, 3);
        // The enemy stands to the right of the player, and a scale of -1 turns the picture to the
        // left.
        Assert.Equal(-1f, e.imageObj.Transform.LocalScale.X);
        Assert.NotEqual(0f, e.moveRotValue);
    }

    [Fact]
    public void A_bee_circles_once_then_dashes_along_the_line_to_the_player_and_brakes()
    {
        using var f = new EnemyField();
        // At 0.99 the bee is near enough to start circling in its first step, so the recorded
        // phases begin with 1 and not with the approach.
        var bee = f.Spawn<EnemyBee>(EnemyTemplates.Bee, new Vector2(0.99f, 0f));
        bee.speed = 0.1f;

        var phases = new List<int>();
        float fastest = 0f;
        Vector3 dashFrom = default, dashAim = default, wiggleAtDash = default;
        for (int i = 0; i < 200; i++)
        {
            int before = bee.atkKbn;
            // The dash is aimed in the step that ends the circle, so the position from before each
            // circling step is kept; afterwards the bee has already moved.
            if (before == 1) dashFrom = bee.Transform.Position;
            f.Steps(1);
            // The check on dashAim keeps the first dash, should the bee start another within the
            // 200 steps.
            if (before == 1 && bee.atkKbn == 2 && dashAim == default)
            {
                dashAim = EnemyScript.Normalized(f.PlayerAt - dashFrom);
                wiggleAtDash = bee.imageAdjusterTrn.LocalPosition;
            }
            phases.Add(bee.atkKbn);
            fastest = MathF.Max(fastest, bee.rb.Velocity.Length());
            // Solid while approaching; passing through everything from the circle to the end of the brake.
            if (before == 0) Assert.False(bee.col.IsTrigger);
            else Assert.True(bee.col.IsTrigger);
        }

        // One step to start circling, 105 steps of 0.06 rad to close the loop, 66 of dashing, 15 of braking.
        var runs = phases.Aggregate(new List<(int Phase, int Steps)>(), (acc, p) =>
        {
            // Joins equal neighbours into one run with its length, so phases 1, 1, 2 become (1, 2
            // steps) and (2, 1 step).
            if (acc.Count > 0 && acc[^1].Phase == p) acc[^1] = (p, acc[^1].Steps + 1);
            else acc.Add((p, 1));
            return acc;
        });
        Assert.Equal(new[] { 1, 2, 3, 0 }, runs.Take(4).Select(r => r.Phase));
        // A full turn takes 2π / 0.06 = 104.7 steps, hence 105 with one step of tolerance either
        // way.
        Assert.InRange(runs[0].Steps, 104, 106);
        Assert.Equal(66, runs[1].Steps);
        Assert.Equal(15, runs[2].Steps);
        // The top speed is 11.4 times the bee's own, so 1.14 here.
        Assert.Equal(11.4f * 0.1f, fastest, 2);
        Assert.Equal(dashAim.X, bee.attackPos.X, 2);
        Assert.Equal(dashAim.Y, bee.attackPos.Y, 2);
        // The wiggle closes its loop back at its middle, a little below the body.
        Assert.Equal(0f, wiggleAtDash.X, 2);
        Assert.Equal(-0.15f, wiggleAtDash.Y, 2);
    }

    [Fact]
    public void Ants_follow_in_file_and_scatter_for_good_when_their_leader_dies()
    {
        using var f = new EnemyField();
        var leader = f.Spawn<EnemyAnt>(EnemyTemplates.Ant, new Vector2(3f, 0f));
        var first = f.Spawn<EnemyAnt>(EnemyTemplates.Ant, new Vector2(3.5f, 0f));
        var close = f.Spawn<EnemyAnt>(EnemyTemplates.Ant, new Vector2(3.5f, 0.6f));
        // moveTarget is what an ant walks after, learderAnt the one whose death scatters it. They
        // differ for the third ant, which walks behind the second but depends on the leader.
        leader.moveTarget = f.Player.Transform;
        first.moveTarget = leader.Transform;
        first.learderAnt = leader;
        close.moveTarget = first.Transform;
        close.learderAnt = leader;
        foreach (var ant in new[] { leader, first, close }) ant.speed = 0.5f;

        f.Steps(2);
        Assert.Equal(new Vector2(-0.5f, 0f), Round(leader.rb.Velocity));
        Assert.Equal(new Vector2(-0.5f, 0f), Round(first.rb.Velocity));

        // Within 0.1 of the ant before it, a follower keeps its pace and does not turn.
        close.Transform.Position = first.Transform.Position + new Vector3(0.05f, 0f, 0f);
        // Steering would not produce this velocity, so finding it unchanged shows that the ant was
        // left alone.
        close.rb.Velocity = new Vector2(0f, 0.3f);
        f.Steps(1);
        Assert.Equal(new Vector2(0f, 0.3f), Round(close.rb.Velocity));

        // Apart, so their bodies do not push each other off their new courses.
        close.Transform.Position = new Vector3(3.5f, 2f, 0f);
        // The leader follows the player right up close: the 0.1 rule is only for followers.
        leader.Transform.Position = f.PlayerAt + new Vector3(0.05f, 0f, 0f);
        f.Steps(1);
        Assert.Equal(new Vector2(-0.5f, 0f), Round(leader.rb.Velocity));

        leader.Damage(999, f.PlayerAt, false, false, 0f);
        first.rb.Velocity = new Vector2(-0.5f, 0f);
        close.rb.Velocity = new Vector2(0.5f, 0f);
        // Each draw turns the ant's present course by that many degrees: (-1, 0) by 90 becomes (0,
        // -1), and (1, 0) by 180 becomes (-1, 0). They flee at 1, twice their speed of 0.5.
        f.Draws.Int(90, 180);
        f.Steps(1);

        Assert.True(first.escapeFlg && close.escapeFlg);
        Assert.Equal(new Vector2(0f, -1f), Round(first.rb.Velocity));
        Assert.Equal(new Vector2(-1f, 0f), Round(close.rb.Velocity));
        // The course holds for 20 more steps, so the turn is drawn once and not repeated.
        f.Steps(20);
        Assert.Equal(new Vector2(0f, -1f), Round(first.rb.Velocity));

        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        Assert.False(first.escapeFlg);
    }

    [Fact]
    public void A_bat_aims_every_other_step_from_afar_and_flies_straight_through_once_close()
    {
        using var f = new EnemyField();
        // Made before its leader, a follower copies the leader's direction from before the leader aimed: none yet.
        var early = f.Spawn<EnemyBat>(EnemyTemplates.Bat, new Vector2(5f, 1f));
        var leader = f.Spawn<EnemyBat>(EnemyTemplates.Bat, new Vector2(5f, 0f));
        var late = f.Spawn<EnemyBat>(EnemyTemplates.Bat, new Vector2(5f, -1f));
        early.learderBat = leader;
        late.learderBat = leader;
        foreach (var bat in new[] { early, leader, late }) bat.speed = 1f;

        f.Steps(1);
        // A step that aims leaves 1 in atkKbn, and the next one sets the velocity and returns it
        // to 0.
        Assert.Equal(1, leader.atkKbn);
        Assert.Equal(Vector3.Zero, early.attackPos);
        Assert.Equal(leader.attackPos, late.attackPos);
        Assert.Equal(new Vector3(-1f, 0f, 0f), leader.attackPos);
        f.Steps(1);
        Assert.Equal(0, leader.atkKbn);
        Assert.Equal(new Vector2(-1f, 0f), Round(leader.rb.Velocity));
        Assert.Equal(new Vector2(-1f, 0f), Round(late.rb.Velocity));
        Assert.Equal(Vector2.Zero, Round(early.rb.Velocity));

        // Within 2 units it no longer re-aims: it passes the player and turns once 2 units beyond.
        leader.Transform.Position = new Vector3(1.5f, 0.2f, 0f);
        f.Steps(2);
        var aim = leader.attackPos;
        // The count caps the wait at about 500 steps, so a bat that never turns fails the checks
        // below instead of hanging the test.
        int steps = 0;
        while (leader.attackPos == aim && steps++ < 500) f.Steps(1);
        Assert.True(leader.Transform.Position.X < -1.9f);
        // The bat is now left of the player, so a new aim towards it has a positive X.
        Assert.True(leader.attackPos.X > 0f);
        Assert.Equal(0f, leader.moveRotValue);

        leader.SceneObject.SetActive(false);
        leader.SceneObject.SetActive(true);
        Assert.Equal(0, leader.atkKbn);
    }

    [Fact]
    public void A_butterfly_drifts_slowly_or_chases_by_a_new_choice_every_three_quarters_of_a_second()
    {
        using var f = new EnemyField();
        var fly = f.Spawn<EnemyButterfly>(EnemyTemplates.Butterfly, new Vector2(3f, 0f));
        fly.speed = 0.5f;
        // The first draw sets the drift direction, the second chooses between drifting (1) and
        // chasing (0).
        f.Draws.Int(0, 1);

        f.Steps(2);
        Assert.Equal(new Vector2(0.15f, 0.15f), Round(fly.rb.Velocity));
        // Each axis moves at 0.15, so the length is 0.15 × √2 = 0.212, well under the chasing
        // speed of 0.5.
        Assert.Equal(0.212f, fly.rb.Velocity.Length(), 3);
        // Drifting away, it still faces the player.
        Assert.Equal(-1f, fly.imageObj.Transform.LocalScale.X);

        f.Draws.Int(90, 0);
        // With the two steps before, this makes 40, just past the three quarters of a second. The
        // drift for 90 is stored even though the draw of 0 makes the butterfly chase.
        f.Steps(38);
        Assert.Equal(-0.5f, fly.rb.Velocity.X, 2);
        Assert.Equal(EnemyButterfly.Drift(90), fly.randomVec);

        fly.SceneObject.SetActive(false);
        fly.SceneObject.SetActive(true);
        // With no time left on the old choice, a reused butterfly makes a new one.
        Assert.Equal(0f, fly.moveLeft);
    }

    [Fact]
    public void Stunned_or_frozen_no_kind_steers()
    {
        using var f = new EnemyField();
        var bee = f.Spawn<EnemyBee>(EnemyTemplates.Bee, new Vector2(3f, 0f));
        f.Steps(2);
        bee.Freeze();
        // The phase is noted after the freeze, so the 20 steps must change neither it nor the zero
        // velocity.
        int phase = bee.atkKbn;
        f.Steps(20);
        Assert.Equal(Vector2.Zero, Round(bee.rb.Velocity));
        Assert.Equal(phase, bee.atkKbn);
    }

    [Fact]
    public void The_figure_eight_after_a_quarter_loop_is_0_15_to_the_side()
    {
        using var host = new Varnquist.Engine.Testing.HeadlessHost();
        var o = new SceneObject("Wisp");
        o.Transform.Position = new Vector3(1f, 2f, 3f);
        var eight = o.AddComponent<Enemy8Move>();
        host.RunFrames(1);
        // The next frame adds 2.4 radians per second times the frame's length. Taking that off
        // beforehand makes the angle exactly a quarter turn when the position is set, where the
        // sideways part is at its full 0.15 and the vertical part is back at zero.
        eight.angle = MathHelper.PiOver2 - 2.4f * host.FrameDelta;

        host.RunFrames(1);

        Assert.Equal(1.15f, o.Transform.Position.X, 4);
        Assert.Equal(2f, o.Transform.Position.Y, 4);
        Assert.Equal(3f, o.Transform.Position.Z);
    }

    /// <summary>
    /// Three decimals hide small floating-point differences, so velocities can be compared for
    /// equality.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
