namespace Varnquist.Engine;

/// <summary>A shape that takes part in contacts; the physics layer gives it a body and a fixture.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}

/// <summary>What a solid contact reports to each side.</summary>
public sealed class Collision(Collider own, Collider other)
{
    /// <summary>The collider of the side receiving the report.</summary>
    public Collider Own { get; } = own;

    /// <summary>The collider it ran into.</summary>
    public Collider Other { get; } = other;

    public SceneObject OtherObject => Other.SceneObject;
}
