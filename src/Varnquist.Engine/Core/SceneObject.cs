namespace Varnquist.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an on/off switch, a transform, children and components.
/// Objects made while a scene or template is being built come alive together when it is placed;
/// objects made at any other time are placed in the current scene at once.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    bool activeSelf;
    internal bool activeInHierarchy, placed, destroyed, destroyQueued, persistent;

    public SceneObject(string name = "Object", bool active = true, bool rect = false)
    {
        InstanceId = ++World.Current.ids.objects;
        Name = name;
        activeSelf = active;
        Transform = rect ? Runtime.MakeRectTransform(this) : new Transform(this);
        Runtime.Adopt(this);
    }

    public int InstanceId { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.Owner;

    public bool ActiveSelf => activeSelf;

    /// <summary>On, and every object above it on too.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed => destroyed;

    /// <summary>Survives scene loads.</summary>
    public bool IsPersistent => persistent;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool on)
    {
        if (activeSelf == on || destroyed) return;
        activeSelf = on;
        Runtime.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component made and filled in by the caller.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Runtime.ComponentAdded(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>This object's components and its descendants', depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var kids = Transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].Owner.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A descendant by a relative path such as "Popup/Buttons/Button_OK"; inactive ones count.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length && current != null)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            if (part.Length > 0)
            {
                SceneObject? next = null;
                var kids = current.Transform.children;
                for (int i = 0; i < kids.Count; i++)
                    if (part.SequenceEqual(kids[i].Owner.Name) && !kids[i].Owner.destroyed) { next = kids[i].Owner; break; }
                current = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == this || destroyed) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
        Runtime.Reparent(this, parent, worldPositionStays);
    }

    /// <summary>Keeps this object (a root) and its children across scene loads.</summary>
    public void MarkPersistent()
    {
        if (Parent != null) SetParent(null);
        persistent = true;
    }

    public override string ToString() => $"{Name}#{InstanceId}";

    internal int RootIndex() => Runtime.RootIndex(this);

    /// <summary>An active object by name; a path ("MainObject/Canvas") starts at a root of that name.</summary>
    public static SceneObject? FindActive(string nameOrPath) => Runtime.FindActive(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);

    public static void FindAllWithTag(string tag, List<SceneObject> results) => Runtime.FindAllWithTag(tag, results);

    /// <summary>Destroys the object at the end of the frame; calling it twice is harmless.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj != null) Runtime.QueueDestroy(obj);
    }

    /// <summary>Builds a fresh copy of a template under <paramref name="parent"/>; its creation runs inside this call.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null, bool worldPositionStays = false) =>
        template.Instantiate(parent, worldPositionStays);
}
