using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Keeps its particles moving on the unscaled clock, so they play on while the battle's clock stands.</summary>
public sealed class AlwaysParticleScript : Component
{
    public ParticleEmitter? ps;

    protected override void OnCreate() => ps = GetComponent<ParticleEmitter>();

    // The emitter advances by what it is given, so it is given the unscaled time of this frame; handing it the
    // whole time since the start every frame would age every particle past its life at once.
    protected override void OnFrame() => ps?.Simulate(Clock.UnscaledDelta, withChildren: true, restart: false);
}
