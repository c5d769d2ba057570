namespace Varnquist.Engine;

/// <summary>
/// A system that the loop drives at fixed points of every frame (physics, tweens, the UI's event system,
/// the main-thread queue). Services are kept in the order they were added.
/// </summary>
public abstract class EngineService
{
    /// <summary>After the first-frame calls, before the physics steps and the frame hooks.</summary>
    protected internal virtual void BeforeFrame() { }

    /// <summary>Inside each physics step, after the components' own physics hooks.</summary>
    protected internal virtual void PhysicsStep(float dt) { }

    /// <summary>After the frame hooks, routines and delayed calls.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>After the late-frame hooks; layouts and cameras settle here.</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>Last of all, before destroyed objects go and a requested scene loads.</summary>
    protected internal virtual void EndOfFrame() { }

    /// <summary>The objects of the old scene are gone and the new one is about to be built.</summary>
    protected internal virtual void SceneUnloaded() { }

    /// <summary>The whole runtime is being reset (a new test, a new process start).</summary>
    protected internal virtual void Reset() { }
}
