using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>How the home's menus fill a list from a row template and reach the parts of a row.</summary>
public static class MenuRows
{
    /// <summary>A fresh row of the template at <paramref name="path"/> under <paramref name="content"/>, keeping its local placement.</summary>
    public static SceneObject Add(string path, Transform content)
    {
        var template = Assets.LoadTemplate(path) ?? throw new InvalidOperationException($"no row template at \"{path}\"");
        return template.Instantiate(content);
    }

    /// <summary>The child at a path of a row, which its template must have.</summary>
    public static SceneObject Child(SceneObject row, string path) =>
        row.Find(path) ?? throw new InvalidOperationException($"{row.Name}: no child at \"{path}\"");

    /// <summary>The component at a path of a row, which its template must have.</summary>
    public static T Part<T>(SceneObject row, string path) where T : class =>
        Child(row, path).GetComponent<T>() ?? throw new InvalidOperationException($"{row.Name}: no {typeof(T).Name} at \"{path}\"");
}
