/*
 * Checks the fire ball weapon from launch to pool: the fan of shots, the burst on an enemy, the
 * end of a ball's life and the burning ground left by the evolved form. WeaponField supplies the
 * launcher, enemies that record their hits, and the stepping. A typical test places an enemy to
 * aim at, calls Ready and runs one frame to get a ball, then calls Hold so that no further shot
 * disturbs the count. Spent balls go to the launcher's bulletQ and spent burns to its burnQ, and a
 * second entry for the same object would let it be handed out twice.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class FireBallTests
{
    const int FireBall = (int)DataManager.WepType.FireBall;

    static FireBallScript Launcher(WeaponField f) => f.Get<FireBallScript>();

    [Fact]
    public void A_level_8_shot_is_a_fan_of_five_balls_about_the_aim_carrying_the_launchers_figures()
    {
        using var f = new WeaponField(FireBall);
        // The levels are applied one after another from 2, so the figures checked below are the
        // sum of all the steps.
        for (int lv = 2; lv <= 8; lv++) f.Launcher.ExecLvUp(lv);
        f.Enemy(0f, 0.9f);
        f.Ready();

        f.Run(1);

        var balls = f.Out<BulletScript>();
        // The enemy is straight up, so the aim is 90 degrees. The balls come out as the aim first,
        // then 15 to either side, then 30.
        Assert.Equal(new[] { 90f, 105f, 75f, 120f, 60f }, balls.Select(b => MathF.Round(b.Transform.Rotation, 3)));
        // The damage is whole-number arithmetic: 70 * 105 / 100 gives 73.
        Assert.All(balls, b => Assert.Equal((70 * 105 / 100, 10, 0.15f), (b.dmg, b.criRate, b.Transform.LocalScale.X)));
        Assert.Equal(1, f.Sounds("fireball"));
    }

    [Fact]
    public void A_ball_bursts_on_one_of_two_overlapping_enemies_and_is_back_in_its_pool_once()
    {
        using var f = new WeaponField(FireBall);
        var aim = f.Enemy(0.95f, 0f, radius: 0.05f);
        f.Ready();
        f.Run(1);
        var ball = Assert.Single(f.Out<BulletScript>());
        f.Hold();
        // Either side of the ball's path, so it meets both in the same step.
        aim.Transform.Position = new Vector3(0f, -1.5f, 0f);
        var a = f.Enemy(0.6f, 0.12f, radius: 0.1f);
        var b = f.Enemy(0.6f, -0.12f, radius: 0.1f);

        f.RunSeconds(0.5f);

        // Which of the two is struck is left open. The sum must be 1, because the ball is spent on
        // the first contact even when both come in the same step.
        Assert.Equal(1, a.Hits.Count + b.Hits.Count);
        Assert.False(ball.SceneObject.ActiveSelf);
        Assert.Equal(new[] { ball.SceneObject }, Launcher(f).bulletQ);
        // Long enough for the ball's life to have run out, so a timer left over from the flight
        // would show as a second entry.
        f.RunSeconds(1.5f);
        Assert.Single(Launcher(f).bulletQ);
    }

    [Fact]
    public void A_ball_that_hits_in_the_frame_its_life_runs_out_goes_back_to_its_pool_once()
    {
        using var f = new WeaponField(FireBall);
        // One physics step a frame, so the last frame of a life has its contacts.
        f.B.Host.FrameDelta = Clock.PhysicsStep;
        var target = f.Enemy(0.9f, 0f);
        f.Ready();
        f.Run(1);
        var ball = Assert.Single(f.Out<BulletScript>());
        // Out of the way: the ball flies its whole life, which is how long one takes.
        target.Transform.Position = new Vector3(0f, -5f, 0f);
        f.Hold();
        int life = 0;
        // Counts the frames of an undisturbed flight, so the second flight can be stopped exactly
        // one frame before its end.
        while (ball.InFlight) { f.Run(1); life++; }
        Assert.InRange(life, 73, 76);

        f.Ready();
        target.Transform.Position = new Vector3(0.9f, 0f, 0f);
        f.Run(1);
        // The same object comes back, so it was taken from the pool and not newly made.
        Assert.Same(ball, Assert.Single(f.Out<BulletScript>()));
        target.Transform.Position = new Vector3(0f, -5f, 0f);
        f.Hold();
        f.Run(life - 1);
        // Onto the ball just as its last frame begins: the hit and the end of its life come in one frame.
        target.Transform.Position = ball.Transform.Position;
        f.Run(1);

        Assert.False(ball.InFlight);
        Assert.Single(target.Hits);
        // The hit and the timeout both want to return the ball, yet the queue must hold it once.
        Assert.Equal(new[] { ball.SceneObject }, Launcher(f).bulletQ);
        f.RunSeconds(0.5f);
        Assert.Single(Launcher(f).bulletQ);
    }

    [Fact]
    public void A_ball_sent_out_again_after_an_early_burst_flies_its_whole_new_life()
    {
        using var f = new WeaponField(FireBall);
        var enemy = f.Enemy(0.3f, 0f);
        f.Ready();
        f.Run(1);
        var ball = Assert.Single(f.Out<BulletScript>());
        f.Hold();
        f.RunSeconds(0.3f);
        Assert.False(ball.InFlight);

        // Below the launcher, so the second ball flies down. The enemy is then moved above and the
        // ball meets nothing.
        enemy.Transform.Position = new Vector3(0f, -0.9f, 0f);
        f.Ready();
        f.Run(1);
        Assert.True(ball.InFlight);
        f.Hold();
        enemy.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // Past where the first flight's timer would have ended it, short of the second's.
        f.RunSeconds(1.3f);
        Assert.True(ball.InFlight);
        // Now 1.6 seconds into the second flight, which is past a full life.
        f.RunSeconds(0.3f);
        Assert.False(ball.InFlight);
    }

    [Fact]
    public void An_evolved_ball_leaves_burning_ground_worth_a_tenth_of_its_damage_and_balls_in_the_air_keep_their_flag()
    {
        using var f = new WeaponField(FireBall);
        f.Bp.power = 20f;
        var enemy = f.Enemy(0.5f, 0f);
        f.Ready();
        f.Run(1);
        var plain = Assert.Single(f.Out<BulletScript>());
        f.Launcher.Evolve();
        // The flag is copied to a ball at launch, so evolving the weapon does not change one
        // already in the air.
        Assert.False(plain.evolveFlg);
        f.Hold();
        f.RunSeconds(0.3f);
        Assert.Empty(f.Out<BurnScript>());

        f.Ready();
        f.Run(1);
        Assert.True(Assert.Single(f.Out<BulletScript>()).evolveFlg);
        f.Hold();
        f.RunSeconds(0.3f);

        var burn = Assert.Single(f.Out<BurnScript>());
        // The evolved ball does 20 * 120 / 100 = 24, and a tenth of that in whole numbers is 2.
        // The next line shows that 25 gives 2 as well.
        Assert.Equal(BulletScript.BurnDmg(20 * 120 / 100), burn.dmg);
        Assert.Equal(2, BulletScript.BurnDmg(25));
        Assert.Same(Launcher(f).burnQ, burn.burnQ);
        // One sounded hit from each of the two balls; the burn's own hits are silent and are
        // filtered out.
        Assert.Equal(2, enemy.Hits.Count(h => h.Sound));
        f.RunSeconds(3.1f);
        Assert.False(burn.SceneObject.ActiveSelf);
        Assert.Single(Launcher(f).burnQ);
    }

    [Fact]
    public void Burning_ground_hurts_an_enemy_in_it_once_a_second_silently_and_not_again_for_leaving_and_coming_back()
    {
        using var f = new WeaponField(FireBall);
        f.Hold();
        var burn = Assets.LoadTemplate(FireBallScript.BurnTemplate)!.Instantiate(SceneObject.FindActive("BulletParent")!.Transform);
        var script = burn.GetComponent<BurnScript>()!;
        script.dmg = 4;
        script.burnQ = Launcher(f).burnQ;
        burn.Transform.Position = new Vector3(1.5f, 0f, 0f);
        var stayer = f.Enemy(1.5f, 0f, radius: 0.1f);
        var walker = f.Enemy(1.75f, 0f, radius: 0.1f);
        // Switched on last, after its damage, pool and place have been set.
        burn.SetActive(true);

        f.RunSeconds(0.15f);
        Assert.Equal(new[] { (4, false, 0f) }, stayer.Hits.Select(h => (h.Dmg, h.Sound, h.KnockBack)));
        walker.Transform.Position = new Vector3(0f, 1.5f, 0f);
        f.RunSeconds(0.1f);
        walker.Transform.Position = new Vector3(1.75f, 0f, 0f);
        f.RunSeconds(0.1f);
        // The walker left and came back within one period, and coming back must not earn it an
        // extra hit.
        Assert.Single(walker.Hits);

        // The first period is half a second; every later one a whole second.
        f.RunSeconds(0.55f);
        // 0.9 seconds have passed in all: the hit due at 0.5 has come and the one at 1.5 has not.
        Assert.Equal((2, 2), (stayer.Hits.Count, walker.Hits.Count));
        f.RunSeconds(1f);
        // At 1.9 seconds the hit at 1.5 has been added. The walker keeps the same beat as the
        // enemy that stayed.
        Assert.Equal((3, 3), (stayer.Hits.Count, walker.Hits.Count));
    }
}
