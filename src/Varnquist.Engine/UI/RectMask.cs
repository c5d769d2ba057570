namespace Varnquist.Engine;

/// <summary>Clips everything below to this object's rectangle (a scissor rectangle), for drawing and for clicks.</summary>
public sealed class RectMask : Component
{
    protected internal override void OnSwitchOn()
    {
        if (Transform is RectTransform rt) rt.mask = this;
    }

    protected internal override void OnSwitchOff()
    {
        if (Transform is RectTransform rt && rt.mask == this) rt.mask = null;
    }
}
