/*
 * Checks the lightning bolt weapon by running it in a simulated field and reading back shots,
 * strikes and the bolt's own fields. The strike tests share one path: place enemies, call Ready
 * and run one frame to get a bolt out, pick it up with Out, call Hold, then step the battle on and
 * compare. Enemies must be placed before the shot, since the bolt picks its targets from what
 * stands there.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class LightningBoltTests
{
    [Fact]
    public void Nothing_switches_the_bolt_on_and_once_on_it_shoots_every_1_5_s_whatever_the_players_attack_speed()
    {
        using (var b = new BattleFixture())
        {
            var bolt = b.Player.Transform.Find("Skill/LightningBolt")!.Owner;
            Assert.False(bolt.ActiveSelf);
            Assert.DoesNotContain(bolt, b.Bm.skillObjList);
        }

        using var f = new WeaponField(WeaponField.LightningBolt);
        f.Bp.atkSpd = 50f;
        f.Enemy(1.9f, 0f);
        // Shots fall at 1.5 s and then a frame late each time, so the fourth lands just past 6 s
        // and only three are counted.
        f.RunSeconds(6f);
        // The first at 1.5 s, then every 1.5 s and a frame.
        Assert.Equal(3, f.Shots);
        Assert.InRange(f.Launcher.timeLeft, 0f, 1.5f);
    }

    [Fact]
    public void A_bolt_turns_after_each_strike_to_the_nearest_enemy_it_has_not_struck_and_strikes_each_once()
    {
        using var f = new WeaponField(WeaponField.LightningBolt);
        var a = f.Enemy(0.5f, 0f, radius: 0.1f);
        var b = f.Enemy(0.5f, 0.6f, radius: 0.1f);
        var c = f.Enemy(-0.3f, 0.6f, radius: 0.1f);
        f.Ready();
        f.Run(1);
        var bolt = Assert.Single(f.Out<LightningBoltBulletScript>());
        f.Hold();
        // Raised before the first strike, so a bolt that read the player's figures would show it
        // in the hits checked below.
        f.Bp.power = 100f;
        f.Bp.criRate = 100f;

        f.B.RunSteps(8);
        Assert.Single(a.Hits);
        // From a, b is 0.6 away and c is 1.0, so b is the next target.
        Assert.Same(b.SceneObject, bolt.target);
        Assert.Equal(SkillBase.AimDegrees(bolt.Transform.Position, b.Transform.Position), bolt.Transform.Rotation, 2);
        Assert.Equal(19, bolt.hitNum);

        f.B.RunSteps(60);
        Assert.Equal((1, 1, 1), (a.Hits.Count, b.Hits.Count, c.Hits.Count));
        // Its own figures, whatever the player's power and critical rate.
        Assert.All(a.Hits.Concat(b.Hits).Concat(c.Hits), h => Assert.Equal((10, true, 0.5f), (h.Dmg, h.Sound, h.KnockBack)));
        Assert.Equal((10, 5), (bolt.dmg, bolt.criRate));
        Assert.Equal(new[] { a.SceneObject.InstanceId, b.SceneObject.InstanceId, c.SceneObject.InstanceId }, bolt.instanceIdList);
    }

    [Fact]
    public void A_bolt_ends_at_its_21st_strike_and_comes_back_from_the_pool_with_an_empty_list_and_20_turns()
    {
        using var f = new WeaponField(WeaponField.LightningBolt);
        // A heap of enemies on one spot, all met in the same step.
        var heap = Enumerable.Range(0, 25).Select(_ => f.Enemy(0.3f, 0f, radius: 0.1f)).ToArray();
        f.Ready();
        f.Run(1);
        var bolt = Assert.Single(f.Out<LightningBoltBulletScript>());
        f.Hold();

        f.B.RunSteps(10);

        // The bolt starts with 20 turns and the strike after the last turn ends it, which makes
        // 21; with 25 enemies, four stay unhit.
        Assert.Equal(21, heap.Sum(e => e.Hits.Count));
        Assert.All(heap, e => Assert.InRange(e.Hits.Count, 0, 1));
        Assert.False(bolt.InFlight);
        Assert.Equal(new[] { bolt.SceneObject }, f.Get<LightningBoltScript>().bulletQ);

        f.Ready();
        f.Run(1);
        Assert.True(bolt.InFlight);
        Assert.Equal(20, bolt.hitNum);
        Assert.Empty(bolt.instanceIdList);
    }

    [Fact]
    public void A_bolt_that_finds_no_one_else_flies_straight_and_goes_back_after_10_s_of_unscaled_time()
    {
        using var f = new WeaponField(WeaponField.LightningBolt);
        var only = f.Enemy(0.4f, 0f, radius: 0.1f);
        f.Ready();
        f.Run(1);
        var bolt = Assert.Single(f.Out<LightningBoltBulletScript>());
        f.Hold();
        f.B.RunSteps(10);
        Assert.Single(only.Hits);
        var heading = bolt.Transform.Rotation;

        // A stopped clock leaves only unscaled time running: 9.5 s is still short of the limit,
        // 0.6 s more passes it.
        Clock.TimeScale = 0f;
        f.RunSeconds(9.5f);
        Assert.True(bolt.InFlight);
        Assert.Equal(heading, bolt.Transform.Rotation);
        f.RunSeconds(0.6f);
        Assert.False(bolt.InFlight);
    }
}
