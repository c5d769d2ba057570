/*
 * Pins the numbers of the weapon launchers in three steps. The first two theories construct
 * launchers directly: one walks them through their levels, the other compares the constructed
 * figures and then scales them with a BattleParam. The third puts a launcher into a running battle
 * through WeaponField and checks the distance at which it fires. A balance change to a launcher
 * therefore has to be matched in the tables here.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The launchers' own figures: by level, scaled by the player's stats, and the range they fire at.</summary>
public sealed class WeaponLevelTests
{
    /// <summary>A launcher, one of its figures, and that figure at levels 1 to 8.</summary>
    public static TheoryData<string, Func<SkillBase>, Func<SkillBase, float>, float[]> Levels() => new()
    {
        { "slash dmg", () => new SlashScript(), l => l.dmg, [10, 15, 15, 20, 20, 25, 25, 35] },
        { "slash duration", () => new SlashScript(), l => l.duration, [2, 2, 1.73f, 1.73f, 1.46f, 1.46f, 1.19f, 0.69f] },
        { "round slash dmg", () => new RoundSlashScript(), l => l.dmg, [15, 25, 25, 35, 35, 45, 45, 65] },
        { "round slash size", () => new RoundSlashScript(), l => l.size, [0.68f, 0.68f, 0.86f, 0.86f, 1.04f, 1.04f, 1.22f, 1.58f] },
        { "slash wave dmg", () => new SlashWaveScript(), l => l.dmg, [5, 10, 10, 15, 15, 20, 20, 30] },
        { "slash wave size", () => new SlashWaveScript(), l => l.size, [0.5f, 0.5f, 0.75f, 0.75f, 1f, 1f, 1.25f, 1.75f] },
        { "fire ball dmg", () => new FireBallScript(), l => l.dmg, [20, 20, 30, 30, 40, 40, 50, 70] },
        { "fire balls a shot", () => new FireBallScript(), l => ((FireBallScript)l).projectileLv, [1, 2, 2, 3, 3, 4, 4, 5] },
        { "arrow dmg", () => new ArrowScript(), l => l.dmg, [10, 15, 15, 20, 20, 25, 25, 35] },
        { "arrows a volley", () => new ArrowScript(), l => ((ArrowScript)l).projectileNum, [3, 3, 4, 4, 5, 5, 6, 8] },
        { "ice crystal dmg", () => new IceCrystalScript(), l => l.dmg, [8, 8, 14, 14, 20, 20, 26, 38] },
        { "ice rings a shot", () => new IceCrystalScript(), l => ((IceCrystalScript)l).projectileNum, [1, 2, 2, 3, 3, 4, 4, 5] },
        { "mini arrow dmg", () => new MiniArrowScript(), l => l.dmg, [10, 10, 10, 10, 10, 10, 10, 10] },
        { "mini arrows a shot", () => new MiniArrowScript(), l => ((MiniArrowScript)l).projectileNum, [3, 3, 3, 3, 3, 3, 3, 3] },
        { "laser beam dmg", () => new BeamScript(), l => l.dmg, [4, 6, 8, 10, 12, 14, 16, 24] },
        { "laser blast dmg", () => new BeamScript2(), l => l.dmg, [20, 30, 30, 40, 40, 50, 50, 70] },
        { "laser blast duration", () => new BeamScript2(), l => l.duration, [6, 6, 5.7f, 5.7f, 5.4f, 5.4f, 5.1f, 4.5f] },
        { "chain lightning dmg", () => new ChainLaightning(), l => l.dmg, [10, 15, 15, 20, 20, 25, 25, 35] },
        { "chain lightning strikes", () => new ChainLaightning(), l => ((ChainLaightning)l).chainNum, [5, 5, 7, 7, 9, 9, 11, 15] },
        { "tornado dmg", () => new TornadeScript(), l => l.dmg, [8, 11, 11, 14, 14, 17, 17, 23] },
        { "tornado life", () => new TornadeScript(), l => ((TornadeScript)l).existTime, [4, 4, 4.5f, 4.5f, 5, 5, 5.5f, 6.5f] },
        { "lightning bolt dmg", () => new LightningBoltScript(), l => l.dmg, [10, 10, 10, 10, 10, 10, 10, 10] },
    };

    /// <summary>
    /// A repeated number in the table means that the level improves another figure: the slash gains
    /// damage at level 2 (10 to 15) and a shorter cooldown at level 3 (2 to 1.73).
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_from_2_to_8_changes_its_figures_and_no_other_level_changes_any(string figure, Func<SkillBase> make,
        Func<SkillBase, float> read, float[] byLevel)
    {
        var launcher = make();
        // Levels outside 2 to 8 must be ignored. They are tried before the first reading, so any
        // effect they had would show up as a wrong level 1 figure or carry into the later ones.
        foreach (int invalid in new[] { -1, 0, 1, 9, 10 }) launcher.ExecLvUp(invalid);
        var seen = new List<float> { read(launcher) };
        // The same launcher goes through the levels in order, so its figures build up as they do
        // in play.
        for (int lv = 2; lv <= 8; lv++)
        {
            launcher.ExecLvUp(lv);
            // Rounded to two decimals because repeated float steps drift, and the comparison below
            // is exact.
            seen.Add(MathF.Round(read(launcher), 2));
        }
        // The message lists the figures actually read, which shows the level where the table and
        // the code part.
        Assert.True(byLevel.SequenceEqual(seen), $"{figure}: {string.Join(", ", seen)}");
    }

    /// <summary>A launcher, its constructed countdown, cooldown, damage, critical rate and size, and its cooldown floor.</summary>
    public static TheoryData<string, Func<SkillBase>, float, float, int, int, float, float> Constructed() => new()
    {
        { "slash", () => new SlashScript(), 0.1f, 2f, 10, 3, 0.7f, 0.2f },
        { "round slash", () => new RoundSlashScript(), 3f, 4f, 15, 3, 0.68f, 0.2f },
        { "slash wave", () => new SlashWaveScript(), 2.5f, 2.25f, 5, 1, 0.5f, 0.2f },
        { "fire ball", () => new FireBallScript(), 0.75f, 1.75f, 20, 10, 0.15f, 0.2f },
        { "shot arrow", () => new ArrowScript(), 0.75f, 2.75f, 10, 3, 0.4f, 0.9f },
        { "mini arrows", () => new MiniArrowScript(), 6.4f, 6.4f, 10, 1, 0.2f, 4f },
        { "ice crystal", () => new IceCrystalScript(), 3f, 3.5f, 8, 7, 1f, 0.2f },
        { "laser beam", () => new BeamScript(), 0f, 4.5f, 4, 1, 1f, 0.2f },
        { "laser blast", () => new BeamScript2(), 6f, 6f, 20, 5, 0.4f, 0.2f },
        { "chain lightning", () => new ChainLaightning(), 2.9f, 2.5f, 10, 3, 1f, 0.2f },
        { "tornado", () => new TornadeScript(), 3f, 18f, 8, 7, 1f, 0.2f },
    };

    /// <summary>
    /// With 50 power damage is multiplied by 1.5, with 50 attack speed the cooldown is halved,
    /// critical rate adds its 10 points, and 20 size multiplies by 1.2. The slash goes from 10
    /// damage and 2 seconds to 15 damage and 1 second.
    /// </summary>
    [Theory]
    [MemberData(nameof(Constructed))]
    public void Figures_are_scaled_by_the_player_and_the_floor_guards_only_the_base_cooldown(string name, Func<SkillBase> make,
        float timeLeft, float duration, int dmg, int criRate, float size, float floor)
    {
        using var host = new HeadlessHost();
        var launcher = make();
        // The name is part of both tuples so that a failure tells which launcher it concerns.
        Assert.Equal((name, timeLeft, duration, dmg, criRate, size),
            (name, launcher.timeLeft, launcher.duration, launcher.dmg, launcher.criRate, launcher.size));

        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        // Set before the BattleParam is built from these records.
        dm.chrDataList[0].rightId = 0;
        launcher.bp = new BattleParam(dm) { power = 50f, atkSpd = 50f, criRate = 10f, size = 20f };
        // The division truncates: 5 × 150 / 100 is 7.
        Assert.Equal(dmg * 150 / 100, launcher.Dmg);
        Assert.Equal(duration * 0.5f, launcher.Duration, 5);
        Assert.Equal(criRate + 10, launcher.CriRate);
        Assert.Equal(size * 1.2f, launcher.Size, 5);

        // The floor is compared with the base cooldown, before attack speed. For the slash, a base
        // of 0.19 gives 0.2 with no scaling, while a base of exactly 0.2 is halved to 0.1, below
        // the floor.
        launcher.duration = floor - 0.01f;
        Assert.Equal(floor, launcher.Duration);
        launcher.duration = floor;
        Assert.Equal(floor * 0.5f, launcher.Duration, 5);
    }

    /// <summary>
    /// The range includes its own edge: an enemy at exactly that distance is fired at, while one
    /// 0.01 further off is not. The id selects the weapon in WeaponField, which has ids of its own
    /// for the mini arrows and the lightning bolt.
    /// </summary>
    [Theory]
    [InlineData((int)DataManager.WepType.Slash, 0.4f)]
    [InlineData((int)DataManager.WepType.RoundSlash, 0.75f)]
    [InlineData((int)DataManager.WepType.SlashWave, 1f)]
    [InlineData((int)DataManager.WepType.FireBall, 1f)]
    [InlineData((int)DataManager.WepType.ShotArrow, 2f)]
    [InlineData((int)DataManager.WepType.IceCrystal, 1.5f)]
    [InlineData(WeaponField.MiniArrows, 2f)]
    [InlineData((int)DataManager.WepType.ChainLightning, 1f)]
    [InlineData(11, 1.5f)]
    [InlineData(WeaponField.LightningBolt, 2f)]
    public void An_enemy_exactly_at_the_range_is_fired_at_and_one_just_beyond_waits(int skillId, float range)
    {
        using var f = new WeaponField(skillId);
        Assert.Equal(range, f.Launcher.attackRange);
        var enemy = f.Enemy(range + 0.01f, 0f);
        // Ends the cooldown, so that distance is all that can hold the shot back during the next
        // 30 frames.
        f.Ready();
        f.RunSeconds(0.5f);
        Assert.Equal(0, f.Shots);
        // The launcher stays ready while it waits; restarting the cooldown without a target would
        // delay the first shot.
        Assert.True(f.Launcher.timeLeft <= 0f);

        // Moves the enemy to another axis as well, so the distance has to be measured in both
        // directions and not along x alone.
        enemy.Transform.Position = new Microsoft.Xna.Framework.Vector3(0f, -range, 0f);
        f.Run(1);
        // One frame is enough, because the aim is refreshed every frame and the cooldown is
        // already over.
        Assert.Equal(1, f.Shots);
        // Right after the shot the countdown holds the full scaled cooldown, with no frame time
        // taken off yet.
        Assert.Equal(f.Launcher.Duration, f.Launcher.timeLeft, 5);
    }
}
