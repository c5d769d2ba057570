namespace Varnquist.Engine;

/// <summary>A circle; its radius grows with the largest of the object's x and y scales.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = MathF.Max(0f, value); MarkShapeDirty(); } }
    }
}
