namespace Varnquist.Engine;

/// <summary>While one is on (a component of the camera, say), materials with an emission colour glow.</summary>
public sealed class GlowVolume : Component
{
    public static bool AnyOn => World.Current.glowVolumesOn > 0;

    protected internal override void OnSwitchOn() => World.Current.glowVolumesOn++;

    protected internal override void OnSwitchOff() => World.Current.glowVolumesOn--;
}
