using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class ChainLightningTests
{
    const int Chain = (int)DataManager.WepType.ChainLightning;

    /// <summary>Runs <paramref name="frames"/> frames and tells, frame by frame, which of <paramref name="enemies"/> were struck.</summary>
    static List<int> Struck(WeaponField f, RecordingEnemy[] enemies, int frames)
    {
        var order = new List<int>();
        for (int n = 0; n < frames; n++)
        {
            var before = enemies.Select(e => e.Hits.Count).ToArray();
            f.Run(1);
            for (int i = 0; i < enemies.Length; i++)
                if (enemies[i].Hits.Count > before[i]) order.Add(i);
        }
        return order;
    }

    /// <summary>Enemies (x, y pairs) about the player at the origin, and the order the chain strikes them in.</summary>
    public static TheoryData<string, float[], int[]> Links() => new()
    {
        { "each link to the nearest not yet struck", [0.9f, 0f, 0.3f, 0f, 0.3f, 0.5f, 1.2f, 0f], [1, 2, 0, 3] },
        { "a tie keeps the first listed, and a link at exactly 1.0 is refused", [0.5f, 0f, -0.5f, 0f], [0] },
        { "a link just under 1.0 is taken", [0.4f, 0f, -0.59f, 0f], [0, 1] },
        { "an enemy exactly 1.0 away starts a chain that strikes nothing", [1f, 0f], [] },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_chain_jumps_to_the_nearest_enemy_it_has_not_struck_strictly_within_1_of_the_last_link(string rule, float[] xy, int[] order)
    {
        using var f = new WeaponField(Chain);
        var enemies = Enumerable.Range(0, xy.Length / 2).Select(i => f.Enemy(xy[2 * i], xy[2 * i + 1], radius: 0.05f)).ToArray();
        f.Ready();

        var struck = Struck(f, enemies, 30);

        Assert.True(order.SequenceEqual(struck), $"{rule}: struck {string.Join(", ", struck)}");
        Assert.Equal(1, f.Shots);
    }

    [Fact]
    public void Each_strike_shows_an_impact_and_a_line_from_the_last_link_sounds_and_pushes_away_from_that_link()
    {
        using var f = new WeaponField(Chain);
        var chain = f.Get<ChainLaightning>();
        var a = f.Enemy(0.5f, 0f, radius: 0.05f);
        var b = f.Enemy(0.5f, 0.6f, radius: 0.05f);
        f.Ready();

        f.Run(1);
        Assert.Single(a.Hits);
        Assert.Equal((10 * (100 + f.Bp.Power) / 100, true, 0.5f), (a.Hits[0].Dmg, a.Hits[0].Sound, a.Hits[0].KnockBack));
        // A sound asked for plays in the next frame.
        f.Run(4);
        Assert.Single(b.Hits);
        Assert.Equal(2, f.Sounds("lightning"));

        var bullets = SceneObject.FindActive("BulletParent")!;
        var effects = bullets.GetComponentsInChildren<PooledEffect>().Where(e => e.SceneObject.Name == "LightningEffect").ToList();
        var lines = bullets.GetComponentsInChildren<LineRenderer>();
        Assert.Equal(new[] { new Vector3(0.5f, 0f, 0f), new Vector3(0.5f, 0.6f, 0f) }, effects.Select(e => e.Transform.Position));
        Assert.Equal(new[] { (Vector3.Zero, a.Transform.Position), (a.Transform.Position, b.Transform.Position) },
            lines.Select(l => (l.GetPosition(0), l.GetPosition(1))));

        // The links wait on the game clock; the looks go back on unscaled time, also while it stands.
        Clock.TimeScale = 0f;
        f.RunSeconds(0.25f);
        Assert.Empty(bullets.GetComponentsInChildren<LineRenderer>());
        Assert.Equal(2, chain.lineQ.Count);
        f.RunSeconds(2f);
        Assert.Empty(bullets.GetComponentsInChildren<PooledEffect>());
        Assert.Equal(2, chain.effectQ.Count);
        Assert.Equal((1, 1), (a.Hits.Count, b.Hits.Count));

        // The next chain takes them back from the pools.
        Clock.TimeScale = 1f;
        f.Ready();
        f.Run(4);
        Assert.Equal((0, 0), (chain.effectQ.Count, chain.lineQ.Count));
        Assert.Equal(4, bullets.GetComponentsInChildren<PooledEffect>(includeInactive: true).Count);
    }

    [Fact]
    public void Overlapping_chains_each_strike_as_many_enemies_once_from_their_own_links()
    {
        using var f = new WeaponField(Chain);
        var chain = f.Get<ChainLaightning>();
        chain.chainNum = 10;
        // Under the floor: a new chain every 0.2 s, while a chain of ten links lasts 0.5 s.
        chain.duration = 0.1f;
        // A row of twelve, each the nearest link from the one before.
        var row = Enumerable.Range(1, 12).Select(i => f.Enemy(0.18f * i, 0f, 0.05f)).ToArray();
        f.Ready();

        while (f.Shots < 2) f.Run(1);
        f.Hold();
        f.RunSeconds(1f);

        // Each chain strikes the first ten; a shared list would let the older one strike some twice and skip others.
        Assert.Equal(Enumerable.Repeat(2, 10).Concat([0, 0]), row.Select(e => e.Hits.Count));
    }

    [Fact]
    public void A_link_that_has_died_since_its_strike_is_jumped_on_from_where_it_was_last_seen_alive()
    {
        using var f = new WeaponField(Chain);
        var first = f.Enemy(0.5f, 0f, radius: 0.05f);
        var next = f.Enemy(1.3f, 0f, radius: 0.05f);
        f.Ready();
        f.Run(1);
        Assert.Single(first.Hits);

        // Killed by the strike, it went back to its pool and comes out again far away.
        first.hp = 0;
        f.B.Spawner.enemyList.Remove(first);
        first.SceneObject.SetActive(false);
        first.Transform.Position = new Vector3(2f, 2f, 0f);
        f.Run(3);

        Assert.Single(next.Hits);
        var line = SceneObject.FindActive("BulletParent")!.GetComponentsInChildren<LineRenderer>()[1];
        Assert.Equal(new Vector3(0.5f, 0f, 0f), line.GetPosition(0));
    }
}
