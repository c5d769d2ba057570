/*
 * Checks the ice crystal weapon in a simulated battle: where its rings rise, when a crystal can
 * hurt, what evolving changes and how a pooled crystal starts anew. Each test places an enemy that
 * sets the weapon off, then calls Ready, Run(1) and Hold in that order to release a single shot,
 * so the crystals examined belong to it. RunSeconds then moves the battle to either side of the
 * times being tested.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class IceCrystalTests
{
    const int IceCrystal = (int)DataManager.WepType.IceCrystal;

    static List<IceCrystalBullet> Standing(WeaponField f) => f.Out<IceCrystalBullet>();

    [Fact]
    public void A_level_8_shot_raises_five_rings_of_four_about_where_the_player_stood_the_last_0_8_s_after_the_first()
    {
        using var f = new WeaponField(IceCrystal);
        for (int lv = 2; lv <= 8; lv++) f.Launcher.ExecLvUp(lv);
        // Near enough to set off the shot, yet beyond the outermost ring, which stands 1.0 from
        // the centre.
        f.Enemy(0f, -1.4f, radius: 0.05f);
        f.Ready();
        f.Run(1);
        f.Hold();
        Assert.Equal(4, Standing(f).Count);
        // The player walks away; the rings stay about the first place.
        f.B.Player.Transform.Position = new Vector3(3f, 0f, 0f);

        // Rings rise 0.2 s apart. By 0.75 s those of 0, 0.2, 0.4 and 0.6 s stand, 16 crystals; the
        // fifth comes at 0.8 s.
        f.RunSeconds(0.75f);
        Assert.Equal(16, Standing(f).Count);
        f.RunSeconds(0.1f);

        var at = Standing(f).Select(c => c.Transform.Position).ToList();
        // Order counts in this comparison: ring by ring outwards, and right, left, up, down within
        // each.
        var expected = Enumerable.Range(1, 5).SelectMany(i => new[]
        {
            new Vector3(0.2f * i, 0f, 0f), new Vector3(-0.2f * i, 0f, 0f), new Vector3(0f, 0.2f * i, 0f), new Vector3(0f, -0.2f * i, 0f),
        });
        Assert.Equal(expected, at, new Near());
        // Integer arithmetic: 38 * 105 is 3990, and dividing by 100 cuts it to 39.
        Assert.All(Standing(f), c => Assert.Equal((38 * 105 / 100, 7, 1f), (c.dmg, c.criRate, c.Transform.LocalScale.X)));
        // Each ring's sound comes 0.35 s after it rises: the last one is still to come.
        Assert.Equal(3, f.Sounds("icecrystal"));
        f.RunSeconds(0.4f);
        Assert.Equal(5, f.Sounds("icecrystal"));
    }

    [Fact]
    public void A_crystal_hurts_only_from_0_25_s_to_0_75_s_and_each_enemy_once_and_two_crystals_of_a_ring_each_hit()
    {
        using var f = new WeaponField(IceCrystal);
        var trigger = f.Enemy(0f, -1.4f, radius: 0.05f);
        f.Ready();
        f.Run(1);
        f.Hold();
        var crystals = Standing(f);
        Assert.All(crystals, c => Assert.False(c.col.Enabled));
        // Touching the right crystal only before its window, and leaving in time.
        var early = f.Enemy(0.2f, 0f, radius: 0.05f);
        f.RunSeconds(0.15f);
        early.Transform.Position = new Vector3(0f, 1.3f, 0f);
        // Between the upper and the left crystal, touching both.
        var between = f.Enemy(-0.1f, 0.1f, radius: 0.1f);

        // The age is now 0.35 s, inside the window; the next wait takes it to 0.8 s, just past the
        // end.
        f.RunSeconds(0.2f);
        Assert.All(crystals, c => Assert.True(c.col.Enabled));
        f.RunSeconds(0.45f);
        Assert.All(crystals, c => Assert.False(c.col.Enabled));
        // Arriving after the window.
        var late = f.Enemy(0f, -0.2f, radius: 0.05f);
        f.RunSeconds(0.3f);

        Assert.Empty(early.Hits);
        Assert.Equal(2, between.Hits.Count);
        Assert.Empty(late.Hits);
        Assert.Empty(trigger.Hits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Evolved_crystals_freeze_what_they_hit_and_standing_ones_keep_the_flag_they_rose_with(bool evolvedBeforeTheShot)
    {
        using var f = new WeaponField(IceCrystal);
        if (evolvedBeforeTheShot) f.Launcher.Evolve();
        var enemy = f.Enemy(0.2f, 0f, radius: 0.05f);
        f.Ready();
        f.Run(1);
        f.Hold();
        // Evolving after the crystals have risen must not reach them: the hit still lands, but
        // without the freeze.
        if (!evolvedBeforeTheShot) f.Launcher.Evolve();
        f.RunSeconds(0.4f);

        Assert.Single(enemy.Hits);
        Assert.Equal(evolvedBeforeTheShot, enemy.freezeFlg);
    }

    [Fact]
    public void A_crystal_sent_back_in_its_harmful_window_while_the_clock_stood_rises_harmless_when_reused()
    {
        using var f = new WeaponField(IceCrystal);
        f.Enemy(0f, -1.4f, radius: 0.05f);
        f.Ready();
        f.Run(1);
        f.Hold();
        f.RunSeconds(0.4f);
        var crystal = Standing(f)[0];
        Assert.True(crystal.col.Enabled);
        // A popup stops the clock for longer than a crystal's unscaled life.
        Clock.TimeScale = 0f;
        f.RunSeconds(3.1f);
        Assert.False(crystal.InFlight);
        Clock.TimeScale = 1f;

        f.Ready();
        f.Run(1);
        f.Hold();
        // Confirms that the pool gave back the very same object; a different crystal would prove
        // nothing about leftover state.
        Assert.Contains(crystal, Standing(f));
        var touching = f.Enemy(crystal.Transform.Position.X, crystal.Transform.Position.Y, radius: 0.05f);
        f.RunSeconds(0.15f);
        Assert.False(crystal.col.Enabled);
        Assert.Empty(touching.Hits);
        f.RunSeconds(0.2f);
        Assert.Single(touching.Hits);
    }

    sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that are merely close cannot be given matching hashes by value, so one constant
        /// keeps equal items on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
