/*
 * Places enemies on the player or on a summoned shadow, runs a set number of steps and checks how
 * much hp contact takes from each side. EnemyField supplies the player, the spawns and the
 * stepping, and the expected values depend on the exact step counts. The player is hurt at
 * intervals set by invulnerability, the reflecting aura strikes on its own timer, and a shadow
 * loses hp on every step.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class ContactDamageTests
{
    [Fact]
    public void A_touching_enemy_hurts_the_player_whenever_the_invulnerability_allows_and_without_the_aura_takes_nothing_back()
    {
        using var f = new EnemyField();
        var bp = f.Player.bp;
        int full = bp.Hp;
        var e = f.Spawn(Vector2.Zero, hp: 100, power: 10);

        f.Steps(2);
        Assert.Equal(full - 10, bp.Hp);
        f.Steps(40);

        Assert.True(full - bp.Hp >= 50);
        // A remainder of zero means that only whole blows of 10 landed.
        Assert.Equal(0, (full - bp.Hp) % 10);
        Assert.Equal(100, e.hp);
    }

    /// <summary>
    /// Halves go to the nearest even number: 15 gives 7.5 and so 8, 13 gives 6.5 and so 6, and 1
    /// gives 0.5 and so 0.
    /// </summary>
    [Theory]
    [InlineData(15, 8)]
    [InlineData(13, 6)]
    [InlineData(1, 0)]
    [InlineData(20, 10)]
    public void The_aura_strikes_back_with_half_the_power_rounded_to_even(int power, int strike) =>
        Assert.Equal(strike, DamageTrrigerScript.Reflected(power));

    [Fact]
    public void The_aura_strikes_each_touching_enemy_at_once_and_then_once_each_half_second()
    {
        using var f = new EnemyField();
        f.Player.bp.isReflectAura = true;
        // Enough hp to outlive the blows taken while the aura is being timed.
        f.Player.bp.hp = 1_000_000;
        var a = f.Spawn(Vector2.Zero, hp: 1000, power: 15);
        var b = f.Spawn(new Vector2(0.05f, 0f), hp: 1000, power: 13);

        f.Steps(2);
        // The second enemy's blow finds the player invulnerable; the aura strikes it all the same.
        Assert.Equal((992, 994), (a.hp, b.hp));

        f.Steps(20);
        Assert.Equal((992, 994), (a.hp, b.hp));
        f.Steps(40);
        // Three strikes each after 62 steps: 1000 - 3 × 8 = 976 and 1000 - 3 × 6 = 982.
        Assert.Equal((976, 982), (a.hp, b.hp));
    }

    [Fact]
    public void A_shadow_touching_an_enemy_loses_the_enemys_power_every_step()
    {
        using var f = new EnemyField();
        // The real shadow, held where it stands: its hits' pushes would carry it out of reach.
        var o = Assets.LoadTemplate(SummonShadowScript.Template)!.Instantiate();
        o.GetComponent<RigidBody>()!.Kind = BodyKind.Kinematic;
        o.Transform.Position = new Vector3(2f, 2f, 0f);
        o.SetActive(true);
        var shadow = o.GetComponent<SummonShadowBulletScript>()!;
        f.Steps(1);
        shadow.hp = 200;
        f.Spawn(new Vector2(2f, 2f), hp: 1000, power: 5);

        f.Steps(2);
        // The baseline is taken once contact has begun, so the ten steps that follow cost exactly
        // 10 × 5 = 50.
        int afterFirst = shadow.hp;
        f.Steps(10);

        Assert.True(afterFirst < 200);
        Assert.Equal(afterFirst - 50, shadow.hp);
    }

    [Fact]
    public void An_enemy_killed_at_once_hurts_no_one_while_it_dissolves()
    {
        using var f = new EnemyField();
        var bp = f.Player.bp;
        int full = bp.Hp;
        var e = f.Spawn(Vector2.Zero, hp: 100, power: 10);

        // Killed before the first step, so the enemy never touches the player while alive, though
        // it stands on the same spot.
        f.Bm.KillListedEnemies();
        f.Steps(30);

        Assert.Equal(full, bp.Hp);
        Assert.Equal(0, e.hp);
    }
}
