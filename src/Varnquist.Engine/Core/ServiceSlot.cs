namespace Varnquist.Engine;

/// <summary>
/// The one live copy of a persistent service component in the world. The first copy to come alive claims the slot
/// and survives scene loads; a later copy (each start of the first scene brings one) destroys its own object.
/// </summary>
public sealed class ServiceSlot<T> where T : Component
{
    readonly WorldLocal<T> slot = new();

    /// <summary>The live service, or one a test put in place by hand.</summary>
    public T? Instance
    {
        get => slot.Value;
        set => slot.Value = value;
    }

    /// <summary>True when <paramref name="candidate"/> is now the service; false when another lives and the candidate's object is going.</summary>
    public bool Claim(T candidate)
    {
        if (slot.Value is { created: true, IsDestroyed: false } live && live != candidate)
        {
            SceneObject.Destroy(candidate.SceneObject);
            return false;
        }
        slot.Value = candidate;
        candidate.SceneObject.MarkPersistent();
        return true;
    }

    /// <summary>Empties the slot when <paramref name="candidate"/> holds it; true when it did.</summary>
    public bool Release(T candidate)
    {
        if (slot.Value != candidate) return false;
        slot.Value = null;
        return true;
    }
}
