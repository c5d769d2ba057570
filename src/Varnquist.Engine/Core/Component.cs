using System.Collections;

namespace Varnquist.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. The engine calls the hooks below on the main thread, in
/// this order: creation, switch-on, first frame, then each frame and each physics step, contacts after each
/// step, end of frame; switch-off and destruction at the end.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;

    internal bool created, started, live, destroyed;
    internal HookSet hooks = null!;
    internal int frameSlot = -1, physicsSlot = -1, lateSlot = -1;
    internal List<Routine>? routines;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>A switched-off component gets no frame calls; its object can stay on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner != null) Runtime.RefreshLive(this);
        }
    }

    /// <summary>True while the object is on in the hierarchy and this component is enabled.</summary>
    public bool IsActiveAndEnabled => live;

    public bool IsDestroyed => destroyed;

    internal void Attach(SceneObject o)
    {
        owner = o;
        hooks = HookSet.For(GetType());
    }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnSwitchOn() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnSwitchOff() { }
    protected internal virtual void OnDestroyed() { }
    /// <summary>The game is closing (the window closed, or it asked to quit): the last moment with the world whole.</summary>
    protected internal virtual void OnQuitting() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    public override string ToString() => $"{owner?.Name ?? "(detached)"} ({GetType().Name})";
}
