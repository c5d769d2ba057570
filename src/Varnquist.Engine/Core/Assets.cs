/*
 * Keeps a table from path to object in the current World, so another world sees its own set.
 * Registering stores a finished value or a factory, and replaces whatever the path held before.
 * Loading turns a factory into a value on first request and hands out that same instance
 * afterwards; folder lookups match key prefixes.
 */
namespace Varnquist.Engine;

/// <summary>
/// Resources by path ("Texture/Battle/gem", "Menu/Popup", "Sounds/SE/hit"): sprites, clips and templates.
/// A factory runs on first load and its result is kept. A missing path loads as null.
/// </summary>
public static class Assets
{
    internal sealed class Entry
    {
        public Func<object>? Factory;
        public object? Value;
    }

    internal sealed class State
    {
        public readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    }

    static Dictionary<string, Entry> entries => World.Current.assets.entries;

    public static void Register<T>(string path, Func<T> factory) where T : class =>
        entries[path] = new Entry { Factory = factory };

    public static void Register<T>(string path, T value) where T : class =>
        entries[path] = new Entry { Value = value };

    public static void RegisterTemplate(string path, Func<SceneObject> build) =>
        Register(path, new Template(path, build));

    public static bool Exists(string path) => entries.ContainsKey(path);

    public static T? Load<T>(string path) where T : class
    {
        if (!entries.TryGetValue(path, out var e)) return null;
        // The factory is dropped only after it returns, so one that throws runs again on the next
        // load.
        if (e.Value == null && e.Factory != null)
        {
            e.Value = e.Factory();
            e.Factory = null;
        }
        // A value of another type loads as null too, though its factory has run by then.
        return e.Value as T;
    }

    public static Template? LoadTemplate(string path) => Load<Template>(path);

    /// <summary>Every path directly or indirectly below <paramref name="folder"/>, sorted.</summary>
    public static List<string> PathsUnder(string folder)
    {
        // The closing slash keeps "Menu" from matching "MenuOld/Popup".
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        var list = entries.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var list = new List<T>();
        // The paths are a copied list, so a factory may register further assets while this loop
        // runs; those are not picked up.
        foreach (var p in PathsUnder(folder))
            if (Load<T>(p) is { } t) list.Add(t);
        return list;
    }

    public static IEnumerable<string> AllPaths => entries.Keys;

    public static void Remove(string path) => entries.Remove(path);

    public static void Clear() => entries.Clear();
}
