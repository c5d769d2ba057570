using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>What the home menus do to the list entries and icons they build: find a named part, empty a list.</summary>
public static class MenuParts
{
    public static SceneObject Part(SceneObject o, string path) =>
        o.Find(path) ?? throw new InvalidOperationException($"{o.Name}: a menu entry needs a child at \"{path}\"");

    public static Template Template(string path) =>
        Assets.LoadTemplate(path) ?? throw new InvalidOperationException($"no template at \"{path}\"");

    /// <summary>Destroys every entry of a list, switching them off at once so the list lays out without them in that frame.</summary>
    public static void Clear(Transform content)
    {
        var children = content.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].Owner;
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
    }
}
