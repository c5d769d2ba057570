/*
 * Checks that AnimEndScript switches its object off one second after each switch-on, even at time
 * scale zero. Switching off early or destroying the object must also drop the pending switch-off,
 * which waits in Runtime.Delayed.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class AnimEndScriptTests
{
    [Fact]
    public void The_object_goes_off_a_second_after_each_switch_on_also_while_the_clock_stands()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Effect");
        o.AddComponent<AnimEndScript>();
        Clock.TimeScale = 0f;

        host.RunSeconds(0.9f);
        Assert.True(o.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.False(o.ActiveSelf);

        o.SetActive(true);
        host.RunSeconds(0.9f);
        Assert.True(o.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void A_switch_off_before_the_time_drops_the_pending_one_so_the_next_switch_on_gets_its_full_second()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var o = new SceneObject("Effect");
        var end = o.AddComponent<AnimEndScript>();
        end.delay = 1f;
        host.RunSeconds(0.5f);
        o.SetActive(false);
        host.RunSeconds(0.2f);

        o.SetActive(true);
        host.RunSeconds(0.5f);
        // 1.2 s after the start but 0.5 s after the second switch-on. A switch-off left over from
        // the first would have fired at 1.0 s and made this fail.
        Assert.True(o.ActiveSelf);
        host.RunSeconds(0.5f);
        Assert.False(o.ActiveSelf);

        o.SetActive(true);
        SceneObject.Destroy(o);
        host.RunSeconds(1.5f);
        Assert.Equal(0, Runtime.Delayed.Count);
    }
}
