using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// A shape that takes part in contacts. It moves with its object: with the object's <see cref="RigidBody"/> when it
/// has one, otherwise it follows the transform each physics step. Changes to the shape apply at the next step.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector2 offset;
    int? layer;

    internal readonly int serial = ++World.Current.ids.colliderSerials;
    internal PhysicsLink? link;
    internal object? fixture;
    internal bool shapeDirty;
    internal Vector2 fittedScale;
    internal int fittedLayer, fittedLayerVersion;

    protected Collider() => InstanceId = -(++World.Current.ids.colliders);

    /// <summary>Unique among colliders (negative, so never equal to an object's id).</summary>
    public int InstanceId { get; }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; MarkShapeDirty(); } }
    }

    /// <summary>The shape's centre relative to the object, in its local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; MarkShapeDirty(); } }
    }

    /// <summary>
    /// The layer this collider meets others by (see <see cref="CollisionLayers"/>); unset, its object's layer. Lets a
    /// body carry, say, a damage trigger that only meets the player beside a solid shape that meets the crowd.
    /// </summary>
    public int? Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers run from 0 to 31");
            layer = value;
        }
    }

    internal int EffectiveLayer => layer ?? SceneObject.Layer;

    public RigidBody? AttachedRigidBody => link?.rigidBody is { IsActiveAndEnabled: true } rb ? rb : null;

    /// <summary>The shape is fitted again before the next step.</summary>
    protected void MarkShapeDirty() => shapeDirty = true;

    protected internal override void OnSwitchOn() => PhysicsWorld.Instance.AddCollider(this);

    protected internal override void OnSwitchOff() => PhysicsWorld.Current?.RemoveCollider(this);
}

/// <summary>What a solid contact reports to each side. Reused: read it inside the call, do not keep it.</summary>
public sealed class Collision
{
    internal Collision() { }

    /// <summary>The collider of the side receiving the report.</summary>
    public Collider Own { get; internal set; } = null!;

    /// <summary>The collider it ran into.</summary>
    public Collider Other { get; internal set; } = null!;

    public SceneObject OtherObject => Other.SceneObject;

    public string OtherTag => Other.SceneObject.Tag;
}
