namespace Varnquist.Engine;

/// <summary>Scenes are built in code and loaded by name; a load replaces every object that is not persistent.</summary>
public static class Scenes
{
    internal sealed class State
    {
        public readonly Dictionary<string, Action> builders = new();
        public string? current;
        public Action<string>? loaded;
    }

    static State S => World.Current.scenes;

    public static string? Current => S.current;

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public static event Action<string>? Loaded
    {
        add => S.loaded += value;
        remove => S.loaded -= value;
    }

    public static void Register(string name, Action build) => S.builders[name] = build;

    public static bool Exists(string name) => S.builders.ContainsKey(name);

    /// <summary>The names of every registered scene, in no set order.</summary>
    public static IEnumerable<string> Names => S.builders.Keys;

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

    internal static Action Builder(string name) => S.builders[name];

    internal static void SetCurrent(string name) => S.current = name;

    internal static void RaiseLoaded(string name) => S.loaded?.Invoke(name);
}
