using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Category = nkast.Aether.Physics2D.Dynamics.Category;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Varnquist.Engine;

/// <summary>
/// The solver's side of one object: a body for its solid colliders (the rigid body's, or a static one that follows
/// the transform) and, for objects the solver does not move, a sensor carrier for its triggers. The carrier is a
/// dynamic body that nothing pushes, because the solver never lets two non-dynamic bodies touch.
/// </summary>
internal sealed class PhysicsLink
{
    readonly SolverWorld world;
    public readonly SceneObject Owner;
    public readonly List<Collider> Colliders = new();
    public RigidBody? rigidBody;
    public Body? main, sensors;
    public SceneObject BodyOwner;
    Vector2 placedAt;
    float placedRotation;
    bool placed;

    public PhysicsLink(SolverWorld world, SceneObject owner)
    {
        this.world = world;
        Owner = owner;
        BodyOwner = owner;
    }

    /// <summary>The solver moves this object's body: its transform follows the body, not the other way round.</summary>
    public bool SolverMoved => rigidBody != null && rigidBody.Kind != BodyKind.Static;

    bool AllOnMain => rigidBody is { Kind: BodyKind.Dynamic };

    public Vector2 Velocity => main != null && SolverMoved ? main.LinearVelocity : rigidBody?.StoredVelocity ?? Vector2.Zero;

    public Vector2? BodyPosition => main?.Position;

    public bool IsEmpty => rigidBody == null && Colliders.Count == 0;

    public void SetVelocity(Vector2 v)
    {
        if (main != null && SolverMoved) main.LinearVelocity = v;
    }

    public void AddImpulse(Vector2 impulse)
    {
        if (main is { BodyType: BodyType.Dynamic }) main.ApplyLinearImpulse(impulse);
    }

    public void AddForce(Vector2 force)
    {
        if (main is { BodyType: BodyType.Dynamic }) main.ApplyForce(force);
    }

    public void ApplyMass()
    {
        if (main == null || rigidBody == null || main.BodyType != BodyType.Dynamic) return;
        main.Mass = rigidBody.Mass;
        main.LinearDamping = rigidBody.LinearDamping;
    }

    /// <summary>
    /// The nearest object at or above this one with a live rigid body: its contacts are that body's too, and
    /// shapes of one body never report touching each other.
    /// </summary>
    public void FindBodyOwner()
    {
        for (var o = Owner; o != null; o = o.Parent)
        {
            if (o.GetComponent<RigidBody>() is { IsActiveAndEnabled: true })
            {
                BodyOwner = o;
                return;
            }
        }
        BodyOwner = Owner;
    }

    /// <summary>Drops every body and makes them again for the current rigid body and colliders.</summary>
    public void Rebuild()
    {
        foreach (var c in Colliders) c.fixture = null;
        RemoveBody(ref main);
        RemoveBody(ref sensors);
        placed = false;
        FindBodyOwner();
        if (rigidBody != null) Main();
        foreach (var c in Colliders) CreateFixture(c);
        if (main != null && rigidBody != null && SolverMoved) main.LinearVelocity = rigidBody.StoredVelocity;
    }

    public void Add(Collider c)
    {
        Colliders.Add(c);
        CreateFixture(c);
    }

    public void Remove(Collider c)
    {
        RemoveFixture(c);
        Colliders.Remove(c);
        if (sensors != null && sensors.FixtureList.Count == 0) RemoveBody(ref sensors);
        if (main != null && main.FixtureList.Count == 0 && rigidBody == null) RemoveBody(ref main);
    }

    public void Reshape(Collider c)
    {
        RemoveFixture(c);
        CreateFixture(c);
    }

    public void RemoveAll()
    {
        foreach (var c in Colliders) c.fixture = null;
        RemoveBody(ref main);
        RemoveBody(ref sensors);
    }

    /// <summary>Before a step: follow the transform where the game moved it, and refit shapes that changed.</summary>
    public void SyncIn()
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.shapeDirty || ScaleChanged(c)) Reshape(c);
            else if (c.fittedLayer != c.EffectiveLayer || c.fittedLayerVersion != CollisionLayers.Version) Filter(c);
        }
        var t = Owner.Transform;
        var p3 = t.Position;
        var p = new Vector2(p3.X, p3.Y);
        float rot = MathHelper.ToRadians(t.Rotation);
        if (placed && p == placedAt && rot == placedRotation) return;
        placedAt = p;
        placedRotation = rot;
        placed = true;
        if (main != null)
        {
            main.SetTransform(p, SolverMoved ? main.Rotation : rot);
            main.Awake = true;
        }
        if (sensors != null)
        {
            sensors.SetTransform(p, rot);
            sensors.Awake = true;
        }
    }

    /// <summary>After a step: a body the solver moved carries its object along.</summary>
    public void SyncOut()
    {
        if (main == null || !SolverMoved) return;
        var p = main.Position;
        if (p == placedAt) return;
        var t = Owner.Transform;
        t.Position = new Vector3(p, t.Position.Z);
        placedAt = p;
        if (sensors != null) sensors.SetTransform(p, placedRotation);
    }

    Body Main()
    {
        if (main != null) return main;
        var type = rigidBody?.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        main = NewBody(type);
        if (type == BodyType.Dynamic) main.FixedRotation = true;
        return main;
    }

    Body Sensors() => sensors ??= NewBody(BodyType.Dynamic);

    Body NewBody(BodyType type)
    {
        var t = Owner.Transform;
        var p = t.Position;
        var body = world.CreateBody(new Vector2(p.X, p.Y), MathHelper.ToRadians(t.Rotation), type);
        body.Tag = this;
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        if (type == BodyType.Dynamic && body != main) body.FixedRotation = true;
        placed = false;
        return body;
    }

    void CreateFixture(Collider c)
    {
        c.shapeDirty = false;
        var body = AllOnMain || !c.IsTrigger ? Main() : Sensors();
        var scale = c.Transform.LossyScale;
        c.fittedScale = new Vector2(scale.X, scale.Y);
        var sx = MathF.Abs(scale.X);
        var sy = MathF.Abs(scale.Y);
        var offset = c.Offset * new Vector2(scale.X, scale.Y);
        // Triggers weigh nothing, so they never move the body's centre or mass.
        float density = c.IsTrigger ? 0f : 1f;
        Shape shape = c switch
        {
            CircleCollider circle => new CircleShape(MathF.Max(1e-3f, circle.Radius * MathF.Max(sx, sy)), density) { Position = offset },
            BoxCollider box => new PolygonShape(
                PolygonTools.CreateRectangle(MathF.Max(1e-3f, box.Size.X * sx / 2f), MathF.Max(1e-3f, box.Size.Y * sy / 2f), offset, 0f), density),
            _ => throw new NotSupportedException(c.GetType().Name),
        };
        // Not the library's sensor flag: its overlap test allocates for every sensor pair every step. A trigger is
        // an ordinary fixture whose contacts the world switches off before they can push (see PhysicsWorld).
        var f = body.CreateFixture(shape);
        f.Tag = c;
        c.fixture = f;
        Filter(c);
        if (body == main) ApplyMass();
    }

    void Filter(Collider c)
    {
        if (c.fixture is not Fixture f) return;
        int layer = c.EffectiveLayer & 31;
        f.CollisionCategories = (Category)(1u << layer);
        f.CollidesWith = (Category)CollisionLayers.MaskOf(layer);
        c.fittedLayer = c.EffectiveLayer;
        c.fittedLayerVersion = CollisionLayers.Version;
    }

    void RemoveFixture(Collider c)
    {
        if (c.fixture is Fixture f && f.Body != null)
        {
            var body = f.Body;
            body.Remove(f);
            if (body == main) ApplyMass();
        }
        c.fixture = null;
    }

    static bool ScaleChanged(Collider c)
    {
        var s = c.Transform.LossyScale;
        return MathF.Abs(s.X - c.fittedScale.X) > 1e-4f || MathF.Abs(s.Y - c.fittedScale.Y) > 1e-4f;
    }

    void RemoveBody(ref Body? body)
    {
        if (body == null) return;
        if (body.World != null) world.Remove(body);
        body = null;
    }
}
