namespace Varnquist.Engine;

/// <summary>Scenes are built in code and loaded by name; a load replaces every object that is not persistent.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action> builders = new();

    public static string? Current { get; private set; }

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public static event Action<string>? Loaded;

    public static void Register(string name, Action build) => builders[name] = build;

    public static bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of the current frame.</summary>
    public static void Load(string name)
    {
        if (!Exists(name)) throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
        Runtime.RequestScene(name);
    }

    /// <summary>Loads the scene at once (the host's first scene, tests).</summary>
    public static void LoadNow(string name)
    {
        if (!Exists(name)) throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
        Runtime.LoadSceneNow(name);
    }

    internal static Action Builder(string name) => builders[name];

    internal static void SetCurrent(string name) => Current = name;

    internal static void ResetCurrent() => Current = null;

    internal static void RaiseLoaded(string name) => Loaded?.Invoke(name);
}
