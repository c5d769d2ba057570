namespace Varnquist.Engine;

/// <summary>An object template: code that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template
{
    readonly Func<SceneObject> build;

    public Template(string path, Func<SceneObject> build)
    {
        Path = path;
        this.build = build;
    }

    public string Path { get; }

    /// <summary>Builds a copy under <paramref name="parent"/>; creation and switch-on run inside this call.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        Runtime.BeginBuild();
        SceneObject root;
        try
        {
            root = build();
            if (parent != null) root.SetParent(parent.Owner, worldPositionStays);
        }
        finally { Runtime.EndBuild(); }
        return root;
    }
}
