using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>A box, turned with its object; its size follows the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = Vector2.Max(value, Vector2.Zero); MarkShapeDirty(); } }
    }
}
