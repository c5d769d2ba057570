namespace Varnquist.Engine;

/// <summary>While one is on (a component of the camera, say), materials with an emission colour glow.</summary>
public sealed class GlowVolume : Component
{
    static int on;

    public static bool AnyOn => on > 0;

    protected internal override void OnSwitchOn() => on++;

    protected internal override void OnSwitchOff() => on--;
}
