/*
 * Checks that a particle effect with AlwaysParticleScript, and the emitter below it, keep running
 * while the time scale is zero, whereas a plain emitter stands still. All emitters share one rate
 * and lifetime, so the counts can be worked out from the elapsed time.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class AlwaysParticleScriptTests
{
    static ParticleEmitter Emitter(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null) o.SetParent(parent, false);
        var e = o.AddComponent<ParticleEmitter>();
        e.RateOverTime = 10f;
        e.StartLifetime = 1f;
        return e;
    }

    [Fact]
    public void Particles_and_their_children_play_on_the_unscaled_clock_while_the_time_scale_is_zero_however_long_it_runs()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var driven = Emitter("Fireworks");
        var child = Emitter("Sparks", driven.SceneObject);
        driven.SceneObject.AddComponent<AlwaysParticleScript>();
        var plain = Emitter("Plain");
        Clock.TimeScale = 0f;

        host.RunSeconds(0.5f);
        // 10 particles a second for 0.5 s gives 5, with one either way for frame timing.
        Assert.InRange(driven.ParticleCount, 4, 6);
        Assert.InRange(child.ParticleCount, 4, 6);
        Assert.Equal(0, plain.ParticleCount);

        // Long after the start the effect shows its steady stream, not particles aged past their life at once.
        host.RunSeconds(60f);
        // 10 a second living 1 s each settles at about 10 alive.
        Assert.InRange(driven.ParticleCount, 9, 11);
        foreach (var p in driven.Particles) Assert.True(p.Age < p.Lifetime);
    }
}
