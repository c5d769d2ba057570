using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>
/// A random source that answers each draw with the lowest (or highest) value its range allows, unless the test
/// queued an integer answer; it records every range it was asked for.
/// </summary>
sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<int> answers;
    readonly bool high;

    public ScriptedRandom(bool high = false, params int[] answers)
    {
        this.high = high;
        this.answers = new Queue<int>(answers);
    }

    public List<(int Min, int Max)> IntDraws { get; } = new();

    public List<(float Min, float Max)> FloatDraws { get; } = new();

    public int Range(int min, int max)
    {
        IntDraws.Add((min, max));
        if (answers.Count > 0)
        {
            int v = answers.Dequeue();
            Assert.InRange(v, min, Math.Max(min, max - 1));
            return v;
        }
        return high && max > min ? max - 1 : min;
    }

    public float Range(float min, float max)
    {
        FloatDraws.Add((min, max));
        return high ? max : min;
    }
}
