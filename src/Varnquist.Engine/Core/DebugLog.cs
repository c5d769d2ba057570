namespace Varnquist.Engine;

/// <summary>The debug log: the console in the desktop host, a readable list in tests.</summary>
public static class DebugLog
{
    const int Keep = 5000;
    static readonly List<string> lines = new();

    /// <summary>Set by the host to echo every line somewhere (the console on the desktop).</summary>
    public static Action<string>? Sink { get; set; }

    public static IReadOnlyList<string> Lines => lines;

    public static void Log(string message) => Add(message);

    public static void Warn(string message) => Add("warning: " + message);

    public static void Error(string message) => Add("error: " + message);

    public static void Clear() => lines.Clear();

    static void Add(string line)
    {
        if (lines.Count >= Keep) lines.RemoveRange(0, Keep / 2);
        lines.Add(line);
        Sink?.Invoke(line);
    }
}
