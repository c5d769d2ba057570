using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>Makes its object's colliders one body that the physics moves. The world is top-down: no gravity.</summary>
public sealed class RigidBody : Component
{
    BodyKind kind = BodyKind.Dynamic;
    float mass = 1f, damping;
    Vector2 velocity;
    internal PhysicsLink? link;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            if (kind == value) return;
            kind = value;
            link?.Rebuild();
        }
    }

    /// <summary>A heavy body (999) barely moves when lighter ones push it or impulses hit it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(1e-4f, value);
            link?.ApplyMass();
        }
    }

    public float LinearDamping
    {
        get => damping;
        set
        {
            damping = MathF.Max(0f, value);
            link?.ApplyMass();
        }
    }

    public Vector2 Velocity
    {
        get => link?.Velocity ?? velocity;
        set
        {
            velocity = value;
            link?.SetVelocity(value);
        }
    }

    /// <summary>Where the body is now (the object's position, as of the last physics step).</summary>
    public Vector2 Position => link?.BodyPosition ?? new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>A push spread over the next physics step.</summary>
    public void AddForce(Vector2 force) => link?.AddForce(force);

    /// <summary>A blow: changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse) => link?.AddImpulse(impulse);

    internal Vector2 StoredVelocity => velocity;

    protected internal override void OnSwitchOn() => PhysicsWorld.Instance.AttachBody(this);

    protected internal override void OnSwitchOff()
    {
        if (link != null) velocity = link.Velocity;
        PhysicsWorld.Current?.DetachBody(this);
    }
}
