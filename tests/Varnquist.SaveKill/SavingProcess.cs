using System.Diagnostics;

namespace Varnquist.SaveKill;

/// <summary>
/// This program started as a child that saves into a folder of its own, to be killed (SIGKILL: nothing of it runs
/// after) at a moment the caller picks. Its lines are kept as they come.
/// </summary>
public sealed class SavingProcess : IDisposable
{
    readonly Process process;
    readonly List<string> lines = new();
    readonly Stopwatch clock = Stopwatch.StartNew();

    /// <param name="home">Holds "data" (the save folder), "config" (the preferences) and "tmp" (the child's temporary files).</param>
    public SavingProcess(string home, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["VARNQUIST_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        // A killed host never removes its temporary folder: they go where the harness clears them.
        var tmp = Directory.CreateDirectory(Path.Combine(home, "tmp")).FullName;
        psi.Environment["TMPDIR"] = tmp;
        process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data == null ? null : "stderr " + e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    void Add(string? line)
    {
        if (line == null) return;
        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }

    /// <summary>Time since the start.</summary>
    public TimeSpan Elapsed => clock.Elapsed;

    public bool HasExited => process.HasExited;

    /// <summary>The lines so far; after <see cref="Kill"/> or <see cref="WaitForExit"/>, every line it wrote.</summary>
    public List<string> Lines
    {
        get
        {
            lock (lines) return new List<string>(lines);
        }
    }

    /// <summary>Waits for the <paramref name="count"/>th line that starts with <paramref name="prefix"/>; false when the program ended or the time ran out first.</summary>
    public bool WaitForLine(string prefix, TimeSpan timeout, int count = 1)
    {
        var end = clock.Elapsed + timeout;
        lock (lines)
        {
            for (int seen = 0, found = 0; ; )
            {
                for (; seen < lines.Count; seen++)
                    if (lines[seen].StartsWith(prefix, StringComparison.Ordinal) && ++found == count) return true;
                var left = end - clock.Elapsed;
                if (left <= TimeSpan.Zero || process.HasExited) return false;
                Monitor.Wait(lines, TimeSpan.FromMilliseconds(Math.Min(left.TotalMilliseconds, 50)));
            }
        }
    }

    /// <summary>Kills the program where it is and waits until every line it wrote has been read.</summary>
    public void Kill()
    {
        try { process.Kill(); }
        catch (InvalidOperationException) { }
        WaitForExit();
    }

    /// <summary>Waits for the end and for the last of the output.</summary>
    public void WaitForExit(int timeoutMs = 60000)
    {
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill();
            throw new TimeoutException($"the saving program did not end within {timeoutMs} ms:\n{string.Join('\n', Lines.TakeLast(20))}");
        }
        process.WaitForExit();
    }

    public int ExitCode => process.ExitCode;

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
