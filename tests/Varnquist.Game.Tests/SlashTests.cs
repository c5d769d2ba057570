/*
 * Tests the two sword swings, the slash and the round slash: their aim, how long they can hit, the
 * healing of the evolved slash, and when they take their size. Each test builds a WeaponField for
 * one skill, places enemies, calls Ready and then runs frames, so that the swing starts with its
 * targets already standing there. What happened is read from the hits recorded on each enemy, the
 * sounds and shots the field counts, and the player's health.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class SlashTests
{
    /// <summary>
    /// Constants, because attribute arguments must be. The ids count from one, so a skill's place
    /// in skillObjList is its id less one.
    /// </summary>
    const int Slash = (int)DataManager.WepType.Slash, RoundSlash = (int)DataManager.WepType.RoundSlash;

    [Theory]
    [InlineData(Slash, "slash")]
    [InlineData(RoundSlash, "roundslash")]
    public void A_swing_turns_to_the_enemy_and_hits_each_enemy_once_until_the_next_swing(int skillId, string sound)
    {
        using var f = new WeaponField(skillId);
        var swing = f.Get<SwingSkill>();
        // Small enough to stand apart: enemies' bodies push each other.
        var near = f.Enemy(0.2f, 0.2f, radius: 0.08f);
        var beside = f.Enemy(0.3f, 0.05f, radius: 0.08f);
        f.Ready();

        f.Run(2);
        // The swing aims at the nearer enemy: (0.2, 0.2) is 0.283 away and lies at 45 degrees,
        // while the other is 0.304 away.
        Assert.Equal(45f, swing.Transform.Rotation, 3);
        Assert.True(swing.col.Enabled);
        Assert.Equal(1, f.Sounds(sound));
        // The collider closes after HitPeriod, before the swing itself ends; 0.05 s is margin.
        f.RunSeconds(swing.HitPeriod + 0.05f);

        Assert.False(swing.col.Enabled);
        Assert.Equal(new[] { (swing.Dmg, true, 0.5f) }, near.Hits.Select(h => (h.Dmg, h.Sound, h.KnockBack)));
        Assert.Single(beside.Hits);

        // Standing in the swing hits again only when the next swing opens the collider afresh.
        f.RunSeconds(swing.Duration);
        Assert.Equal((2, 2), (near.Hits.Count, beside.Hits.Count));
    }

    [Fact]
    public void The_hit_period_runs_out_with_no_enemy_in_range_so_a_later_arrival_outside_the_swing_is_not_hit()
    {
        using var f = new WeaponField(RoundSlash);
        var swing = f.Get<RoundSlashScript>();
        // A cooldown of 0.2 s, shorter than the half-second swing.
        f.Bp.atkSpd = 95f;
        var first = f.Enemy(0.5f, 0f);
        f.Ready();
        f.Run(2);
        // Moved out of range, so the short cooldown finds no target for a second swing.
        first.Transform.Position = new Vector3(5f, 0f, 0f);

        f.RunSeconds(0.6f);
        Assert.False(swing.col.Enabled);
        // Beyond the range, so no swing comes, yet within the ring's reach.
        var late = f.Enemy(0.8f, 0f);
        f.RunSeconds(0.3f);

        // The single shot shows that no new swing came in 0.9 s, so the late enemy's empty list
        // speaks for the old collider staying shut.
        Assert.Single(first.Hits);
        Assert.Empty(late.Hits);
        Assert.Equal(1, f.Shots);
    }

    /// <summary>
    /// The tenth is cut to a whole number and then raised to at least one: 25 gives 2, while 9, 5
    /// and 0 give 0 and so heal 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(25, 2)]
    [InlineData(9, 1)]
    [InlineData(0, 1)]
    public void The_evolved_slash_heals_a_tenth_of_the_damage_dealt_and_at_least_one(int dealt, int heal)
    {
        using var f = new WeaponField(Slash);
        var slash = f.Get<SlashScript>();
        slash.Evolve();
        f.Bp.hp = 100;
        f.Enemy(0.3f, 0f).Deals = dealt;
        f.Ready();

        f.Run(3);

        Assert.Equal(100 + heal, f.Bp.Hp);
        var texts = SceneObject.FindActive("TextDamageManager")!.GetComponent<DamageTextService>()!;
        var shown = new List<ShownDamageText>();
        foreach (var t in texts.Shown) shown.Add(t);
        // The hit may show a damage number as well, so the healing is picked out by its style, and
        // exactly one must be there.
        var recover = Assert.Single(shown, t => t.Style == texts.StyleOf(DamageTextService.Recover));
        Assert.Equal(heal.ToString(System.Globalization.CultureInfo.InvariantCulture), recover.Text);
    }

    [Fact]
    public void The_plain_slash_drains_nothing_and_its_evolution_gives_the_swing_its_own_look()
    {
        using var f = new WeaponField(Slash);
        var slash = f.Get<SlashScript>();
        var effect = slash.SceneObject.Find(SlashScript.EffectPath)!.GetComponent<Renderable>()!;
        f.Bp.hp = 100;
        f.Enemy(0.3f, 0f);
        f.Ready();
        f.Run(3);
        Assert.Equal(100, f.Bp.Hp);
        Assert.Null(effect.Material);

        // No frame runs between the call and the checks, so the new look must be in place at once.
        slash.Evolve();
        Assert.Same(slash.evolveMat, effect.Material);
        Assert.True(slash.evolveFlg);
    }

    [Fact]
    public void The_round_slash_takes_its_size_again_after_every_level_call_and_the_slash_only_at_its_first_frame()
    {
        using var f = new WeaponField(RoundSlash);
        var round = f.Get<RoundSlashScript>();
        Assert.Equal(0.68f, round.Transform.LocalScale.X, 4);
        // A size bonus of 50 means 1.5 times the base: 0.68 becomes 1.02 after the next level
        // call. The 1.29 after level 3 is 1.5 times 0.86, so that level raises the base too.
        f.Bp.size = 50f;
        round.ExecLvUp(9);
        Assert.Equal(1.02f, round.Transform.LocalScale.X, 4);
        round.ExecLvUp(3);
        Assert.Equal(1.29f, round.Transform.LocalScale.Y, 4);

        var slash = f.B.Bm.skillObjList[Slash - 1];
        slash.SetActive(true);
        // This frame is when the slash takes its size, 0.7 times 1.5; the level call after it
        // leaves the scale at 1.05.
        f.Run(1);
        slash.GetComponent<SlashScript>()!.ExecLvUp(2);
        Assert.Equal(0.7f * 1.5f, slash.Transform.LocalScale.X, 4);
    }
}
