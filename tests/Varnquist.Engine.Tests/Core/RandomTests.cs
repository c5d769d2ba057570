/*
 * Checks the bounds of the random ranges and that a seed repeats its sequence. The range tests
 * draw from a SeededRandom directly, while the last goes through GameRandom, whose Source it
 * replaces before each sequence.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests.Core;

public sealed class RandomTests
{
    [Fact]
    public void Integer_ranges_never_reach_the_upper_end_and_reach_every_value_below_it()
    {
        var r = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10000; i++) seen.Add(r.Range(-2, 3));
        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());
        // Equal bounds leave no value below the upper end; the call then returns the bound.
        Assert.Equal(5, r.Range(5, 5));
    }

    [Fact]
    public void Float_ranges_include_both_ends()
    {
        var r = new SeededRandom(11);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 200000; i++)
        {
            var v = r.Range(0.8f, 1.2f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        // With 200,000 draws over a width of 0.4, about five should land this close to each end.
        // The fixed seed keeps the outcome the same on each run.
        Assert.InRange(min, 0.8f, 0.80001f);
        Assert.InRange(max, 1.19999f, 1.2f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_shuffles()
    {
        using var host = new HeadlessHost();
        List<int> Draw(int seed)
        {
            GameRandom.Source = new SeededRandom(seed);
            var list = Enumerable.Range(0, 20).ToList();
            GameRandom.Shuffle(list);
            list.Add(GameRandom.Range(0, 1000));
            return list;
        }
        Assert.Equal(Draw(3), Draw(3));
        Assert.NotEqual(Draw(3), Draw(4));
        // Sorted again, the shuffled numbers are 0 to 19, so a shuffle loses and doubles nothing.
        Assert.Equal(Enumerable.Range(0, 20), Draw(3).Take(20).Order());
    }
}
