/*
 * Plays scale clips frame by frame at 0.1 s each and compares the object's scale with values
 * worked out from the keys.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Rises from 0 to 2 in the first half second, then settles at 1. The peak in the middle tells
    /// real interpolation between neighbouring keys from a straight line between the ends.
    /// </summary>
    static readonly AnimationClip Pop = new((0f, new Vector3(0f)), (0.5f, new Vector3(2f)), (1f, new Vector3(1f)));

    [Theory]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.6f, 1.8f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 0f)]
    public void With_the_clock_stopped_only_an_unscaled_animator_plays(AnimatorUpdateMode mode, float time, float scale)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Banner");
        var animator = o.Add(new Animator { Clip = Pop, UpdateMode = mode });
        Clock.TimeScale = 0f;

        // Six frames reach 0.6 s, a fifth of the way from 2 down to 1: 1.8. The stopped animator
        // stays on its first key, scale 0.
        host.RunFrames(6);

        Assert.Equal(time, animator.Time, 4);
        Assert.Equal(scale, o.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_clip_holds_its_last_key_or_starts_over_when_looping_and_each_switch_on_plays_from_the_start()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var held = new SceneObject("Held");
        held.Add(new Animator { Clip = Pop });
        var looped = new SceneObject("Looped");
        looped.Add(new Animator { Clip = new AnimationClip((0f, Vector3.Zero), (1f, new Vector3(4f))) { Loop = true } });

        host.RunFrames(12);
        Assert.Equal(1f, held.Transform.LocalScale.X);
        // 1.2 s wraps to 0.2 s of a one-second clip: 0.2 of 4 is 0.8.
        Assert.Equal(0.8f, looped.Transform.LocalScale.X, 4);

        held.SetActive(false);
        held.SetActive(true);
        // The first key is applied by the switching on itself, before a frame runs; one frame
        // later 0.1 of 0.5 s towards 2 gives 0.4.
        Assert.Equal(0f, held.Transform.LocalScale.X);
        host.RunFrames(1);
        Assert.Equal(0.4f, held.Transform.LocalScale.X, 4);
    }
}
