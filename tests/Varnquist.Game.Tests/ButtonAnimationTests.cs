/*
 * Checks the button pop, which halves an object's scale at once and then multiplies it by 1.15
 * each step until it is back at the starting scale. Frames of 0.02 s make each frame one growth
 * step, so the tests can follow the scale frame by frame.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class ButtonAnimationTests
{
    [Fact]
    public void The_pop_halves_the_scale_grows_it_back_by_fifteen_percent_a_physics_step_and_lands_exactly()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var o = new SceneObject("Button", rect: true);
        var pop = o.AddComponent<ButtonAnimation>();
        host.RunFrames(1);

        pop.Go();
        var steps = new List<float> { o.Transform.LocalScale.Y };
        for (int i = 0; i < 6; i++)
        {
            host.RunFrames(1);
            steps.Add(o.Transform.LocalScale.Y);
        }

        // From 0.5, five steps of 1.15 lead through 0.575 and 0.661 to 1.006, just over the
        // target. The sixth step then sets exactly 1 and clears GO.
        Assert.Equal([0.5f, 0.575f, 0.661f, 0.760f, 0.875f, 1.006f], steps.Take(6).Select(s => MathF.Round(s, 3)));
        Assert.Equal(new Vector3(1f, 1f, 1f), o.Transform.LocalScale);
        Assert.False(pop.GO);
        host.RunFrames(3);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void The_pop_keeps_the_proportions_of_a_stretched_object()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var o = new SceneObject("Banner", rect: true);
        o.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        var pop = o.AddComponent<ButtonAnimation>();

        pop.Go();
        Assert.Equal(new Vector3(1f, 0.25f, 1f), o.Transform.LocalScale);
        host.RunFrames(1);
        // The halved scale is (1, 0.25), and one step takes it to 1.15 and 0.2875, so the 4 to 1
        // ratio holds.
        Assert.Equal(1.15f, o.Transform.LocalScale.X, 5);
        Assert.Equal(0.2875f, o.Transform.LocalScale.Y, 5);
        host.Until("the pop ends", () => !pop.GO, 1f);
        Assert.Equal(new Vector3(2f, 0.5f, 1f), o.Transform.LocalScale);
    }
}
