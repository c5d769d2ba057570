namespace Varnquist.Engine;

/// <summary>The debug log: the console in the desktop host, a readable list in tests.</summary>
public static class DebugLog
{
    const int Keep = 5000;

    internal sealed class State
    {
        public readonly List<string> lines = new();
        public Action<string>? sink;
    }

    /// <summary>Set by the host to echo every line somewhere (the console on the desktop).</summary>
    public static Action<string>? Sink
    {
        get => World.Current.log.sink;
        set => World.Current.log.sink = value;
    }

    public static IReadOnlyList<string> Lines => World.Current.log.lines;

    public static void Log(string message) => Add(message);

    public static void Warn(string message) => Add("warning: " + message);

    public static void Error(string message) => Add("error: " + message);

    public static void Clear() => World.Current.log.lines.Clear();

    static void Add(string line)
    {
        // A line from outside any world (a worker thread, a tool before its host) still reaches someone.
        var log = World.CurrentOrNull?.log;
        if (log == null)
        {
            Console.Error.WriteLine(line);
            return;
        }
        // The window's first scene is built beside the window's own start, and both may log.
        lock (log)
        {
            if (log.lines.Count >= Keep) log.lines.RemoveRange(0, Keep / 2);
            log.lines.Add(line);
        }
        log.sink?.Invoke(line);
    }
}
