/*
 * Places enemies by hand in the EnemyField battle, strikes them through Damage, Freeze or
 * ForceDie, and checks what follows: hp, hit flash, stun, push, poison, summons and the way back
 * to the pool. Random factors come from the field's DrawScript, so they are queued before the blow
 * that uses them. Effects of the blow itself are checked at once, while stun, freeze and poison
 * need f.Steps and the return to the pool needs host time. Texts and sounds are read as counts,
 * and texts are compared with a count taken beforehand.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class EnemyDamageTests
{
    static readonly Vector2 Away = new(3f, 0f);

    /// <summary>
    /// The result is dmg times the factor, times 1.5 for a critical. So 10 × 0.9 × 1.5 = 13.5
    /// becomes 14, but 10 × 1.1 × 1.5 = 16.5 becomes 16, and 5 × 0.9 = 4.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(10, 0.8f, true, 12)]
    [InlineData(10, 0.9f, true, 14)]
    [InlineData(10, 1.1f, true, 16)]
    [InlineData(10, 1.2f, true, 18)]
    [InlineData(10, 1.2f, false, 12)]
    [InlineData(3, 1f, false, 3)]
    [InlineData(3, 1f, true, 4)]
    [InlineData(5, 0.9f, false, 4)]
    public void A_hit_is_randomised_and_made_critical_with_halves_rounded_to_even(int dmg, float factor, bool critical, int dealt)
    {
        using var f = new EnemyField();
        var e = f.Spawn(Away, hp: 100);
        // Must be queued before the hit: an empty queue answers 1, and the factor under test would
        // never be used.
        f.Draws.Float(factor);
        int textsBefore = f.Texts.Count;

        Assert.Equal(dealt, e.Damage(dmg, f.PlayerAt, critical, false, 0f));
        Assert.Equal(100 - dealt, e.hp);
        Assert.Equal(textsBefore + 1, f.Texts.Count);
    }

    [Fact]
    public void A_hit_of_nothing_still_flashes_stuns_sounds_and_shows_its_number()
    {
        using var f = new EnemyField();
        var e = f.Spawn(Away, hp: 40);
        int texts = f.Texts.Count;

        Assert.Equal(0, e.Damage(0, f.PlayerAt, false, true, 0f));

        Assert.Equal(40, e.hp);
        Assert.True(e.dmgFlg);
        Assert.True(e.flash.Enabled);
        Assert.False(e.sprite.Enabled);
        Assert.Equal(texts + 1, f.Texts.Count);

        // The stun lasts 0.05 s of physics steps, then the normal picture is back.
        f.Steps(4);
        Assert.False(e.dmgFlg);
        Assert.True(e.sprite.Enabled);
        Assert.False(e.flash.Enabled);
        Assert.Equal(1, f.Sounds("hit"));
    }

    /// <summary>
    /// An option that was never set (null) counts as switched on.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(null, true)]
    [InlineData(false, false)]
    public void The_hit_flash_follows_the_option(bool? option, bool flashes)
    {
        using var f = new EnemyField(dm => dm.optionData.enemyHitEffect = option);
        var e = f.Spawn(Away);

        e.Damage(1, f.PlayerAt, false, false, 0f);

        Assert.Equal(flashes, e.flash.Enabled);
        Assert.Equal(!flashes, e.sprite.Enabled);
    }

    [Fact]
    public void The_demon_lord_only_shows_invincible()
    {
        using var f = new EnemyField();
        var maou = f.Spawn<MaouScript>(EnemyTemplates.Maou, Away, hp: 9999999);
        int texts = f.Texts.Count;

        // The blow is critical and carries a push of 5, yet the raw 25 comes back without the 1.5,
        // and hp, stun and flash stay untouched.
        Assert.Equal(25, maou.Damage(25, f.PlayerAt, true, true, 5f));

        Assert.Equal(9999999, maou.hp);
        Assert.True(maou.InvFlg);
        Assert.Equal(2f, maou.speed);
        Assert.False(maou.flash.Enabled);
        Assert.False(maou.dmgFlg);
        // A frame is run first so that a hit sound, had one been requested, would have had its
        // chance to start.
        f.B.Host.RunFrames(1);
        Assert.Equal(0, f.Sounds("hit"));
        Assert.Equal(texts + 1, f.Texts.Count);
    }

    [Fact]
    public void A_killing_blow_counts_the_kill_and_the_enemy_goes_back_to_its_pool_a_real_second_later()
    {
        using var f = new EnemyField();
        var e = f.Spawn(Away, hp: 5, id: 4);

        // The full 12 is returned although only 5 hp were left. The second blow meets a dead
        // enemy, returns 0 and adds no text, so the kill is counted once.
        Assert.Equal(12, e.Damage(12, f.PlayerAt, false, false, 0f));
        int texts = f.Texts.Count;
        Assert.Equal(0, e.Damage(12, f.PlayerAt, false, false, 0f));

        Assert.Equal(texts, f.Texts.Count);
        Assert.Equal(1, f.Player.killNum);
        // The enemy leaves the list and loses both colliders at once, while its object stays
        // active until the delayed return.
        Assert.DoesNotContain(e, f.B.Spawner.enemyList);
        Assert.False(e.col.Enabled);
        Assert.False(e.trigCol.Enabled);
        Assert.NotNull(e.imageObj.GetComponent<SpriteDisintegration>());
        Assert.Single(f.Dropped("ExpSphere"));

        // The return runs on real time: a level-up pause does not hold it up.
        Clock.TimeScale = 0f;
        // The two waits bracket the one-second return: still active at 0.9 s, gone by 1.1 s.
        f.B.Host.RunSeconds(0.9f);
        Assert.True(e.SceneObject.ActiveSelf);
        f.B.Host.RunSeconds(0.2f);

        Assert.False(e.SceneObject.ActiveSelf);
        // The pool is keyed by enemy id, here 4, and the colliders are switched on again so the
        // enemy can be reused.
        Assert.Equal(new[] { e }, f.B.Spawner.dieDicQ[4]);
        Assert.True(e.col.Enabled);
        Assert.True(e.trigCol.Enabled);
        // The dissolve component is only checked for absence a frame after the return.
        f.B.Host.RunFrames(1);
        Assert.Null(e.imageObj.GetComponent<SpriteDisintegration>());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Knock_back_pushes_away_from_the_blow_only_with_the_flag_and_never_a_boss(bool knockback, bool boss, bool pushed)
    {
        using var f = new EnemyField();
        var e = f.Spawn(Away, hp: 100, boss: boss);
        e.knockbackFlg = knockback;
        // Any chasing speed is cleared, so movement after the hit can come only from the push.
        e.rb.Velocity = Vector2.Zero;

        // The blow comes from one unit to the left of the enemy, so a push away from it points
        // along positive X.
        e.Damage(1, new Vector3(Away.X - 1f, 0f, 0f), false, false, 2f);

        Assert.Equal(pushed, e.rb.Velocity.X > 1f);
        Assert.Equal(0f, e.rb.Velocity.Y, 3);
    }

    [Fact]
    public void Force_die_pushes_even_a_boss_drops_nothing_and_pools_the_enemy_once()
    {
        using var f = new EnemyField();
        var boss = f.Spawn(Away, hp: 100, id: 9, boss: true);
        boss.knockbackFlg = false;
        boss.rb.Velocity = Vector2.Zero;

        f.Bm.KillListedEnemies();
        // The boss has already been killed through the list, so this second call must change
        // nothing; the single pool entry below proves it.
        boss.ForceDie();

        Assert.Equal(0, boss.hp);
        Assert.True(boss.rb.Velocity.X > 0.1f);
        Assert.Empty(f.B.Spawner.enemyList);
        Assert.Equal(0, f.Player.killNum);
        Assert.Empty(f.Dropped("Treasure", "ChestContainer"));
        Assert.False(boss.col.Enabled);
        Assert.False(boss.trigCol.Enabled);

        f.B.Host.RunSeconds(1.1f);
        Assert.Single(f.B.Spawner.dieDicQ[9]);
        Assert.False(boss.SceneObject.ActiveSelf);
        Assert.True(boss.col.Enabled);
        Assert.True(boss.trigCol.Enabled);
    }

    [Fact]
    public void A_second_freeze_restarts_the_time_and_the_enemy_is_heavy_and_pictured_frozen_meanwhile()
    {
        using var f = new EnemyField();
        var e = f.Spawn(Away, hp: 100);
        float mass = e.rb.Mass;

        e.Freeze();
        f.Steps(50);
        e.Freeze();
        // These 70 steps end 120 after the first freeze, when the enemy is still frozen, and ten
        // more end it. A freeze therefore lasts between 70 and 80 steps, counted from the latest
        // call.
        f.Steps(70);

        Assert.True(e.freezeFlg);
        Assert.Equal(999f, e.rb.Mass);
        Assert.True(e.freeze.Enabled);
        Assert.False(e.sprite.Enabled);
        Assert.Equal(Vector2.Zero, e.rb.Velocity);

        // A hit while frozen stuns but shows no flash, and its blow barely moves the heavy body.
        e.Damage(1, f.PlayerAt, false, false, 2f);
        Assert.False(e.flash.Enabled);
        Assert.True(e.freeze.Enabled);
        Assert.True(e.dmgFlg);
        // With a mass of 999 a push of 2 leaves a speed of the order of 2 / 999 = 0.002: not zero,
        // but hardly visible.
        Assert.InRange(e.rb.Velocity.Length(), 0.001f, 0.01f);

        f.Steps(10);
        Assert.False(e.freezeFlg);
        Assert.Equal(mass, e.rb.Mass);
        Assert.True(e.sprite.Enabled);
        Assert.False(e.freeze.Enabled);
    }

    [Fact]
    public void After_twenty_minutes_a_freeze_ends_in_the_next_step_and_a_dead_enemy_does_not_freeze()
    {
        using var f = new EnemyField();
        var e = f.Spawn(Away, hp: 100);
        // Battle time is in seconds, so this is just past 20 × 60 = 1200.
        f.Bm.time = 1200.5f;

        e.Freeze();
        Assert.True(e.freezeFlg);
        f.Steps(1);
        Assert.False(e.freezeFlg);
        Assert.Equal(0f, e.freezeTimeLeft);

        e.Damage(500, f.PlayerAt, false, false, 0f);
        // The blow of 500 has killed the enemy, but its object is still there to receive the call.
        e.Freeze();
        Assert.False(e.freezeFlg);
    }

    [Fact]
    public void Poison_of_two_copies_ticks_six_at_once_and_then_every_three_quarters_of_a_second()
    {
        using var f = new EnemyField();
        f.Bm.artifactDataList.Add(new BattleManager.ArtifactData(EnemyScript.PoisonArtifactId, 2));
        var e = f.Spawn(Away, hp: 1000);

        e.Damage(10, f.PlayerAt, false, false, 0f);
        // The hit only sets the poison: hp is 1000 - 10 = 990 until the next physics step takes
        // the first 6.
        Assert.Equal(6, e.poisonDmg);
        Assert.Equal(990, e.hp);

        f.Steps(1);
        Assert.Equal(984, e.hp);
        // The first tick fell in step 1. Step 37 still shows 984 and step 39 shows 978, so the
        // second tick comes 37 or 38 steps after the first.
        f.Steps(36);
        Assert.Equal(984, e.hp);
        f.Steps(2);
        Assert.Equal(978, e.hp);

        // Death clears the poison.
        e.Damage(5000, f.PlayerAt, false, false, 0f);
        Assert.Equal(0, e.poisonDmg);
    }

    [Fact]
    public void The_spider_queen_summons_at_most_once_each_half_second()
    {
        using var f = new EnemyField();
        var queen = f.Spawn(Away, hp: 1000, id: EnemyScript.SpiderQueenId);

        int Spiders() => f.B.Spawner.enemyList.Count(e => e.id == EnemySpawner.SpiderId);
        // Each hit draws its damage factor; a summon then draws the spider's direction, distance and speed.
        f.Draws.Float(1f, 1f, 1f, 0.15f, 1f);

        // No physics step runs between these hits, so no time passes and only the first can
        // summon. Once the queued floats are used up, later hits get the factor 1.
        for (int i = 0; i < 5; i++) queen.Damage(1, f.PlayerAt, false, false, 0f);
        Assert.Equal(1, Spiders());

        // These 26 steps are enough to pass the half second, so the next hit may summon again.
        f.Steps(26);
        f.Draws.Float(1f, 1f, 1f, 0.15f, 1f);
        queen.Damage(1, f.PlayerAt, false, false, 0f);
        Assert.Equal(2, Spiders());
    }
}
