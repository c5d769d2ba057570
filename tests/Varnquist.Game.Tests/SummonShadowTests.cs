/*
 * Tests the shadow-summoning weapon through its three parts: the launcher, which fills a timer and
 * lists the shadows alive, the shadow, which chases, takes damage and dissolves, and the swing on
 * a child of the shadow. Each test builds its own WeaponField and moves it on by frames, seconds
 * or physics steps. A summoned shadow does not aim while the spawner's enemyCount is 0, even with
 * enemies placed in the field. Tests that need a still shadow leave the count alone, and those
 * about chasing or swinging set it to 1.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class SummonShadowTests
{
    const int Shadow = 12;

    static SummonShadowScript Launcher(WeaponField f) => f.Get<SummonShadowScript>();

    /// <summary>A shadow summoned now, past its first frame, with no enemy spawned yet so it stands.</summary>
    static SummonShadowBulletScript Summoned(WeaponField f)
    {
        // Summoning directly goes round the launcher's timer and its wait for an enemy.
        var o = Launcher(f).Summon();
        f.Run(1);
        return o.GetComponent<SummonShadowBulletScript>()!;
    }

    /// <summary>
    /// With hpMax at 1000, both rows fit 200 health and 5 damage a level: 8 × 200 = 1600 and 8 × 5
    /// = 40. The speed grows far less, from 0.2625 to 0.35.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 5, 0.2625f)]
    [InlineData(8, 1600, 40, 0.35f)]
    public void A_shadow_takes_health_damage_and_speed_from_the_player_and_the_level_it_came_at_and_its_swing_only_from_the_player(
        int lv, int hp, int dmg, float speed)
    {
        // Must come before the summoning, because a shadow keeps the values it came with.
        using var f = new WeaponField(Shadow);
        (f.Bp.hpMax, f.Bp.power, f.Bp.moveSpd) = (1000f, 0f, 0f);
        Launcher(f).ExecLvUp(lv);

        var shadow = Summoned(f);

        Assert.Equal((hp, dmg), (shadow.hp, shadow.Dmg));
        Assert.Equal(speed, shadow.speed, 5);
        var swing = shadow.GetComponentInChildren<SummonSlashScript>()!;
        // The same numbers are expected in both cases, which shows that the weapon's level does
        // not reach the swing.
        Assert.Equal((5, 0.3f, 4f), (swing.Dmg, swing.attackRange, swing.Duration));
        Assert.Equal(0.7f / 1.5f, swing.Transform.LocalScale.X, 5);

        // One alive keeps what it came with.
        Launcher(f).ExecLvUp(lv == 1 ? 8 : 1);
        // Gives the living shadow a frame in which it could wrongly take over the new level.
        f.Run(1);
        Assert.Equal((hp, dmg), (shadow.hp, shadow.Dmg));
    }

    [Fact]
    public void The_timer_fills_from_0_75_to_5_waits_full_for_an_enemy_and_each_summon_moment_sounds_whether_or_not_one_comes()
    {
        using var f = new WeaponField(Shadow);
        var launcher = Launcher(f);
        // timeLeft counts up here: from 0.75 it needs 4.25 s to reach 5, so 4.3 s just fills it.
        f.RunSeconds(4.3f);
        Assert.Equal(5f, launcher.timeLeft, 1);
        f.RunSeconds(1f);
        Assert.True(launcher.timeLeft >= 5f);
        Assert.Empty(launcher.shadowObjList);

        var enemy = f.Enemy(1f, 0f);
        f.Run(2);
        var first = Assert.Single(launcher.shadowObjList);
        // The shadow may appear up to 0.1 off the launcher on each axis, so the farthest corner is
        // 0.1 × √2, about 0.14, away.
        Assert.InRange(Vector3.Distance(first.Transform.Position, launcher.Transform.Position), 0f, 0.1f * MathF.Sqrt(2f));
        Assert.Same(SceneObject.FindActive("BulletParent"), first.Parent);
        Assert.Equal(1, f.Sounds("punch"));

        // One alive at level 1: the next moment sounds and summons nothing.
        f.RunSeconds(5.05f);
        // The 5.05 s just outlast one filling of 5 s, so exactly one more summon moment has
        // passed.
        Assert.Single(launcher.shadowObjList);
        Assert.Equal(2, f.Sounds("punch"));
    }

    [Fact]
    public void At_level_8_none_alive_brings_two_in_one_frame_two_alive_stop_the_timer_and_one_alive_brings_a_second()
    {
        using var f = new WeaponField(Shadow);
        var launcher = Launcher(f);
        launcher.ExecLvUp(8);
        f.Enemy(1f, 0f);
        // Fills the timer by hand so that the very next frame is a summon moment.
        launcher.timeLeft = launcher.Duration;

        f.Run(1);
        Assert.Equal(2, launcher.shadowObjList.Count);
        f.RunSeconds(6f);
        // Six seconds would have filled a running timer, so 0 shows that it was held and not
        // merely slow.
        Assert.Equal(0f, launcher.timeLeft);

        var dead = launcher.shadowObjList[0];
        dead.GetComponent<SummonShadowBulletScript>()!.Damage(100_000, Vector3.Zero);
        // A dead shadow stays listed for 1 s while it dissolves; 1.05 s is just past that.
        f.RunSeconds(1.05f);
        Assert.Single(launcher.shadowObjList);
        // In all 6.05 s have passed since the death, enough for the 1 s dissolve and a whole 5 s
        // filling after it.
        f.RunSeconds(5f);
        Assert.Equal(2, launcher.shadowObjList.Count);
        Assert.DoesNotContain(dead, launcher.shadowObjList);
    }

    [Fact]
    public void A_hit_flashes_stuns_for_0_05_s_and_pushes_the_shadow_away_even_for_0_and_a_second_hit_stuns_anew()
    {
        using var f = new WeaponField(Shadow);
        var shadow = Summoned(f);
        int full = shadow.hp;
        // The hit comes from one unit to the left, so the push goes along positive X.
        var from = shadow.Transform.Position - new Vector3(1f, 0f, 0f);

        int dealt = shadow.Damage(10, from);
        // Damage is spread around the amount asked for, 8 to 12 for 10, so the health is checked
        // against the returned value.
        Assert.InRange(dealt, 8, 12);
        Assert.Equal(full - dealt, shadow.hp);
        Assert.Equal((false, true, true, 0.05f), (shadow.sprite.Enabled, shadow.flash.Enabled, shadow.dmgFlg, shadow.dmgTimeLeft));
        Assert.Equal(1f, shadow.rb.Velocity.X, 4);

        // Two steps, 0.04 s at 0.02 s a step, leave the first stun still running when the second
        // hit lands.
        f.B.RunSteps(2);
        Assert.Equal(0, shadow.Damage(0, from));
        // The stun is set back to its full length: the time left over from the first hit is not
        // added.
        Assert.Equal(0.05f, shadow.dmgTimeLeft);
        // More than the 1 a single push gives, so the second push adds to the speed that is left.
        Assert.True(shadow.rb.Velocity.X > 1.5f);
        f.B.RunSteps(4);
        Assert.Equal((true, false, false, Vector2.Zero), (shadow.sprite.Enabled, shadow.flash.Enabled, shadow.dmgFlg, shadow.rb.Velocity));

        // The option governs the flash alone: the next hit leaves the sprite showing but still
        // stuns.
        DataManager.Instance!.optionData.enemyHitEffect = false;
        shadow.Damage(10, from);
        Assert.Equal((true, false, true), (shadow.sprite.Enabled, shadow.flash.Enabled, shadow.dmgFlg));
    }

    [Fact]
    public void A_dead_shadow_is_whole_harmless_and_unhurt_while_it_dissolves_and_is_gone_with_its_dissolve_1_s_later_even_with_the_clock_stopped()
    {
        using var f = new WeaponField(Shadow);
        var launcher = Launcher(f);
        var shadow = Summoned(f);
        // This hit turns the flash and the stun on, so the assertions below show that death undoes
        // them.
        shadow.Damage(10, Vector3.Zero);

        // Twice the health left kills whatever the spread takes off.
        int last = shadow.Damage(shadow.hp * 2, Vector3.Zero);
        Assert.True(last > 0 && shadow.hp <= 0);
        Assert.Equal((true, false, false, false), (shadow.sprite.Enabled, shadow.flash.Enabled, shadow.col.Enabled, shadow.trigCol.Enabled));
        // Fetched while the shadow still exists, because the last assertion needs it after the
        // shadow is destroyed.
        var dissolve = shadow.imageObj.GetComponent<SpriteDisintegration>()!;
        int hp = shadow.hp;
        Assert.Equal(0, shadow.Damage(50, Vector3.Zero));
        Assert.Equal(hp, shadow.hp);

        // With game time stopped, the removal can only come from a delay that ignores the time
        // scale. The checks at 0.9 s and 1.1 s enclose its 1 s.
        Clock.TimeScale = 0f;
        f.RunSeconds(0.9f);
        Assert.Contains(shadow.SceneObject, launcher.shadowObjList);
        f.RunSeconds(0.2f);
        Assert.Empty(launcher.shadowObjList);
        Assert.True(shadow.SceneObject.IsDestroyed);
        // Its 2 s dissolve went with it.
        Assert.Equal(0, Tweens.Kill(dissolve));
    }

    [Fact]
    public void A_shadow_chases_the_nearest_enemy_switched_on_by_its_body_facing_where_it_goes_and_steers_not_while_stunned()
    {
        using var f = new WeaponField(Shadow);
        var shadow = Summoned(f);
        var near = f.Enemy(shadow.Transform.Position.X + 1f, shadow.Transform.Position.Y, 0.05f);
        f.Enemy(shadow.Transform.Position.X - 1.5f, shadow.Transform.Position.Y, 0.05f);
        // Two enemies are in the field but enemyCount is still 0, so the shadow must neither aim
        // nor move.
        f.B.RunSteps(5);
        Assert.Null(shadow.targetTrn);
        Assert.Equal(Vector2.Zero, shadow.rb.Velocity);

        // The aim from the first spawn on.
        f.B.Spawner.enemyCount = 1;
        f.B.RunSteps(5);
        Assert.Same(near.Transform, shadow.targetTrn);
        Assert.Equal(shadow.speed, shadow.rb.Velocity.X, 3);
        // The image is mirrored with a scale of -1 when the shadow goes right and stands at 1 when
        // it goes left.
        Assert.Equal(-1f, shadow.imageObj.Transform.LocalScale.X);
        Assert.InRange(shadow.moveRotValue, -5f - 1f, 5f + 1f);
        Assert.NotEqual(Vector3.One, shadow.imageAdjusterTrn.LocalScale);

        // With the nearer enemy off, the one 1.5 to the left becomes the target and the direction
        // turns round.
        near.SceneObject.SetActive(false);
        f.B.RunSteps(2);
        Assert.Equal(-shadow.speed, shadow.rb.Velocity.X, 3);
        Assert.Equal(1f, shadow.imageObj.Transform.LocalScale.X);

        // A hit from straight above pushes down, across the line of the chase, so steering during
        // the stun would show as a lost Y speed.
        shadow.Damage(0, shadow.Transform.Position + new Vector3(0f, 1f, 0f));
        f.B.RunSteps(1);
        Assert.True(shadow.rb.Velocity.Y < -0.5f);
    }

    [Fact]
    public void The_hitbox_hurts_an_enemy_inside_it_once_each_half_second_without_a_push_and_stops_when_the_shadow_dies()
    {
        using var f = new WeaponField(Shadow);
        var shadow = Summoned(f);
        var inside = f.Enemy(shadow.Transform.Position.X, shadow.Transform.Position.Y, 0.1f);

        // Hits fall at about 0, 0.5 and 1 s, which makes three in 1.2 s.
        f.RunSeconds(1.2f);
        Assert.Equal(3, inside.Hits.Count);
        Assert.All(inside.Hits, h => Assert.Equal((shadow.Dmg, false, true, 0f), (h.Dmg, h.Critical, h.Sound, h.KnockBack)));

        shadow.Damage(shadow.hp, Vector3.Zero);
        // The next hit would be due at about 1.5 s, well inside this wait.
        f.RunSeconds(0.9f);
        Assert.Equal(3, inside.Hits.Count);
    }

    [Fact]
    public void The_swing_strikes_a_target_within_0_3_and_its_window_closes_on_time_when_the_target_is_gone()
    {
        using var f = new WeaponField(Shadow);
        var shadow = Summoned(f);
        var swing = shadow.GetComponentInChildren<SummonSlashScript>()!;
        var target = f.Enemy(shadow.Transform.Position.X + 0.2f, shadow.Transform.Position.Y, 0.05f);
        // Lets the shadow aim and swing. Its body hurts the target too, with a knock-back of 0, so
        // the loop below waits for the swing's 0.5.
        f.B.Spawner.enemyCount = 1;

        while (!target.Hits.Exists(h => h.KnockBack == 0.5f)) f.Run(1);
        Assert.Equal(1, f.Sounds("slash"));
        Assert.Equal((swing.Dmg, true), (target.Hits.Find(h => h.KnockBack == 0.5f).Dmg, swing.col.Enabled));
        Assert.Equal(0f, swing.Transform.Rotation, 0);
        // The window has only just opened, so nearly the whole duration is left.
        Assert.Equal(swing.Duration, swing.timeLeft, 1);

        // Gone before the window closes: it closes all the same.
        target.SceneObject.SetActive(false);
        f.RunSeconds(0.1f);
        Assert.False(swing.col.Enabled);
    }
}
