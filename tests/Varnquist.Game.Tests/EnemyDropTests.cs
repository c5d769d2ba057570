/*
 * Kills enemies with scripted draws and checks what they leave behind: experience sphere, gem,
 * meat, magnet, map or a boss's chest. The draws are queued in DrawScript in the order the death
 * asks for them, after the float for the damage factor, so a changed draw order in the game breaks
 * these tests. Pickups are looked up by tag in their container, and experience spheres also
 * through the battle manager's expList and its reuse queue expQ. Two theories test the gem
 * threshold and the sphere's worth as plain static functions.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class EnemyDropTests
{
    static readonly Vector2 At = new(2f, 1f);

    /// <summary>
    /// The draws are made in the order h, m, g but do not rank that way: with both unlocks, h 2
    /// would give meat, yet g 0 turns the drop into a gem. Rows in pairs sit on either side of a
    /// limit, such as g 20 and 21.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int[], string> Deaths => new()
    {
        // case, deaths on record, map tier, rarity, devote unlocks (1 meat, 11 magnet, 12 both), h, m and g draws, what drops
        { "a map needs five deaths", 4, 0, 0, 0, [199, 0, 1999], "ExpSphere" },
        { "five deaths and m 0: a map", 5, 0, 0, 0, [199, 0], "Map1" },
        { "default map, g 20: a gem", 0, 0, 0, 0, [199, 5, 20], "GemSphere" },
        { "default map, g 21: a sphere", 0, 0, 0, 0, [199, 5, 21], "ExpSphere" },
        { "tier 9 rarity 3, g 74: a gem", 0, 9, 3, 0, [199, 5, 74], "GemSphere" },
        { "tier 9 rarity 3, g 75: a sphere", 0, 9, 3, 0, [199, 5, 75], "ExpSphere" },
        { "h 2 without meat: a sphere", 0, 0, 0, 11, [2, 5, 1999], "ExpSphere" },
        { "h 3 with meat: meat", 0, 0, 0, 1, [3, 5, 1999], "Meat" },
        { "h 4 without the magnet: a sphere", 0, 0, 0, 1, [4, 5, 1999], "ExpSphere" },
        { "h 4 with the magnet: a magnet", 0, 0, 0, 11, [4, 5, 1999], "ExpAttractor" },
        { "a gem before meat", 0, 0, 0, 12, [2, 5, 0], "GemSphere" },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_death_drops_by_its_draws(string @case, int deaths, int tier, int rare, int unlocks, int[] draws, string drop)
    {
        // The text only names the row in the test list; the discard keeps the parameter in use.
        _ = @case;
        using var f = new EnemyField(dm =>
        {
            dm.recordData.playerDieNum = deaths;
            if (unlocks is 1 or 12) dm.userData.devoeteUnlockList.Add(1);
            if (unlocks is 11 or 12) dm.userData.devoeteUnlockList.Add(11);
        });
        f.Bm.mapData.tearLv = tier;
        f.Bm.mapData.rare = rare;
        var e = f.Spawn(At, hp: 1);
        // The float is the damage factor of the killing blow; the integers then answer the drop
        // rolls.
        f.Draws.Float(1f).Int(draws);

        e.Damage(5, f.PlayerAt, false, false, 0f);

        // All five pickup kinds are gathered, so Assert.Single also fails if a death drops two
        // things.
        var dropped = new[] { "ExpSphere", "GemSphere", "Meat", "ExpAttractor", "Map1" }.SelectMany(t => f.Dropped(t)).ToList();
        var only = Assert.Single(dropped);
        Assert.Equal(drop, only.Tag);
        Assert.Equal(new Vector3(At, 0f), only.Transform.Position);
        // Only experience spheres are entered in expList; the other pickups must leave it empty.
        Assert.Equal(drop == "ExpSphere" ? 1 : 0, f.Bm.expList.Count);
        f.B.Host.RunFrames(1);
        Assert.Equal(drop == "Map1" ? 1 : 0, f.Sounds("appear_map"));
    }

    /// <summary>
    /// All four rows fit 20 + 2 × tier × rarity: tier 9 with rarity 3 gives 20 + 54 = 74.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20)]
    [InlineData(9, 3, 74)]
    [InlineData(1, 1, 22)]
    [InlineData(5, 3, 50)]
    public void The_gem_threshold_grows_with_tier_and_rarity(int tier, int rare, int threshold) =>
        Assert.Equal(threshold, EnemyScript.GemThreshold(tier, rare));

    [Fact]
    public void A_boss_drops_only_its_chest()
    {
        using var f = new EnemyField();
        var boss = f.Spawn(At, hp: 1, boss: true);
        int draws = f.Draws.IntRanges.Count;

        boss.Damage(5, f.PlayerAt, false, false, 0f);

        var chest = Assert.Single(f.Dropped("Treasure", "ChestContainer"));
        Assert.NotNull(chest.GetComponent<ChestScript>());
        Assert.Equal(new Vector3(At, 0f), chest.Transform.Position);
        Assert.Empty(f.Dropped("ExpSphere"));
        // The count of integer draws is unchanged, so a boss's death skips the rolls altogether.
        Assert.Equal(draws, f.Draws.IntRanges.Count);
    }

    /// <summary>
    /// A draw of 60 or more lifts the sphere one size, but not up to level 5, where even 99 stays
    /// at 10. Level 10 goes from 10 to 250 with a draw of 60, while level 11 starts at 250.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0)]
    [InlineData(5, 99, 10, 0)]
    [InlineData(6, 59, 10, 0)]
    [InlineData(10, 60, 250, 1)]
    [InlineData(11, 59, 250, 1)]
    [InlineData(30, 60, 3000, 2)]
    public void A_spheres_worth_follows_the_enemy_level(int enemyLv, int r, int value, int size) =>
        Assert.Equal((size, value), ExpSphereScript.Kind(enemyLv, r));

    [Fact]
    public void A_reused_sphere_takes_its_kind_anew_from_the_spawners_level()
    {
        using var f = new EnemyField();
        f.B.Spawner.enemyLv = 11;
        // The first three integers lead to a sphere, and the fourth, 60, picks its kind: at level
        // 11 that lifts 250 to 3000.
        f.Draws.Float(1f).Int(199, 5, 1999, 60);
        f.Spawn(At, hp: 1).Damage(5, f.PlayerAt, false, false, 0f);

        var sphere = (ExpSphereScript)Assert.Single(f.Bm.expList);
        Assert.Equal(3000, sphere.value);
        Assert.Same(f.Bm.expMat3, sphere.sprite.Material);
        Assert.Equal("exp_sphere6", sphere.sprite.Sprite!.Name);
        // Only a level above 5 draws for the kind.
        Assert.Equal((0, 100), f.Draws.IntRanges[^1]);

        // Puts the sphere away by hand: inactive, off the list and in the queue from which the
        // next death takes it instead of making a new one.
        sphere.SceneObject.SetActive(false);
        f.Bm.expList.Remove(sphere);
        f.Bm.expQ.Enqueue(sphere);
        f.B.Spawner.enemyLv = 3;
        // Three draws are enough this time, because level 3 does not roll for the kind.
        f.Draws.Int(199, 5, 1999);
        f.Spawn(At, hp: 1).Damage(5, f.PlayerAt, false, false, 0f);

        Assert.Same(sphere, Assert.Single(f.Bm.expList));
        Assert.Equal(10, sphere.value);
        Assert.Same(f.Bm.expMat1, sphere.sprite.Material);
        Assert.Empty(f.Bm.expQ);
    }

    [Fact]
    public void At_three_hundred_spheres_a_death_moves_the_farthest_one_instead()
    {
        using var f = new EnemyField();
        var template = Assets.LoadTemplate(PickupTemplates.ExpSphere)!;
        var container = SceneObject.FindActive("ExpContainer")!.Transform;
        // The other 297 spheres lie between x 1 and 3.98, far nearer than the two at -40. The
        // first kill brings the list to 300, so the second is the one that meets the limit.
        for (int i = 0; i < 299; i++)
        {
            var s = template.Instantiate(container);
            // Two equally far spheres: the first listed of them moves.
            s.Transform.Position = new Vector3(i is 7 or 8 ? -40f : 1f + i * 0.01f, 0f, 0f);
            s.SetActive(true);
            f.Bm.expList.Add(s.GetComponent<ExpSphereScript>()!);
        }

        f.Spawn(At, hp: 1).Damage(5, f.PlayerAt, false, false, 0f);
        Assert.Equal(300, f.Bm.expList.Count);
        // Kept before the second kill, so the same object can be checked at its new place.
        var farthest = f.Bm.expList[7];

        f.Spawn(new Vector2(-2f, 0f), hp: 1).Damage(5, f.PlayerAt, false, false, 0f);

        Assert.Equal(300, f.Bm.expList.Count);
        Assert.Equal(new Vector3(-2f, 0f, 0f), farthest.Transform.Position);
        Assert.Equal(new Vector3(-40f, 0f, 0f), f.Bm.expList[8].Transform.Position);
        Assert.True(farthest.SceneObject.ActiveSelf);
    }
}
