using System.Diagnostics;
using System.Text;
using Varnquist.Engine.Testing;

namespace Varnquist.Desktop.Tests;

/// <summary>Starts the built programs under the test display.</summary>
public static class Programs
{
    static readonly string Configuration = AppContext.BaseDirectory.Contains("/Release/") ? "Release" : "Debug";

    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Varnquist.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }

    public static string Game => Path.Combine(RepoRoot(), "src/Varnquist/bin", Configuration, "net10.0/Varnquist.dll");

    public static string RenderCheck => Path.Combine(RepoRoot(), "tests/Varnquist.RenderCheck/bin", Configuration, "net10.0/Varnquist.RenderCheck.dll");

    public sealed record Result(int ExitCode, string Output);

    /// <summary>
    /// Runs a built program with dotnet under <paramref name="display"/>, with data and config folders of its own
    /// that are deleted once it has finished, or those under <paramref name="home"/>, which a later run can share.
    /// </summary>
    public static Result Run(string dll, XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string>? env = null,
        int timeoutMs = 60000, string? home = null)
    {
        using var running = Start(dll, display, args, env, home);
        return running.Finish(timeoutMs);
    }

    /// <summary>Starts a built program as <see cref="Run"/> does and leaves it running, for a test that plays it.</summary>
    public static Running Start(string dll, XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string>? env = null,
        string? home = null) =>
        new(dll, display, args, env, home);

    public sealed class Running : IDisposable
    {
        readonly Process process;
        // A folder of its own, removed at the end, unless the caller shares one between runs.
        readonly TempFolder? own;
        readonly string home;
        readonly StringBuilder stdout = new(), stderr = new();
        readonly string dll;
        // The answers of a game started with --element-rects, by the number of their question.
        readonly Dictionary<int, ElementRect> answers = new();
        int asked;

        internal Running(string dll, XvfbDisplay display, IEnumerable<string> args, IDictionary<string, string>? env, string? sharedHome)
        {
            this.dll = dll;
            own = sharedHome == null ? new TempFolder("varnquist-smoke-") : null;
            home = sharedHome ?? own!.Path;
            var psi = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false,
            };
            psi.ArgumentList.Add(dll);
            foreach (var a in args) psi.ArgumentList.Add(a);
            psi.Environment["DISPLAY"] = display.Display;
            psi.Environment["VARNQUIST_HOME"] = Path.Combine(home, "data");
            psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
            psi.Environment["ALSOFT_LOGLEVEL"] = "0";
            if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
            process = new Process { StartInfo = psi };
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                if (ElementRects.ParseAnswer(e.Data) is { } answer)
                {
                    lock (answers)
                    {
                        answers[answer.Id] = answer.Rect;
                        Monitor.PulseAll(answers);
                    }
                }
                else lock (stdout) stdout.AppendLine(e.Data);
            };
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public bool HasExited => process.HasExited;

        public string Output
        {
            get
            {
                lock (stdout) lock (stderr) return stdout.ToString() + stderr;
            }
        }

        /// <summary>Waits until the program has printed a line holding <paramref name="text"/>.</summary>
        public void WaitFor(string text, int timeoutMs = 30000)
        {
            var watch = Stopwatch.StartNew();
            while (!Output.Contains(text))
            {
                if (process.HasExited || watch.ElapsedMilliseconds > timeoutMs)
                    throw new TimeoutException($"{Path.GetFileName(dll)} never printed \"{text}\":\n{Output}");
                Thread.Sleep(20);
            }
        }

        /// <summary>Asks a game started with --element-rects where an element is, as of the next frame it draws.</summary>
        public ElementRect Ask(string path, int timeoutMs = 10000)
        {
            int id = Interlocked.Increment(ref asked);
            lock (answers)
            {
                try
                {
                    process.StandardInput.WriteLine($"{id} {path}");
                    process.StandardInput.Flush();
                }
                catch (IOException) when (process.HasExited)
                {
                    // Told below, with what it printed.
                }
                var watch = Stopwatch.StartNew();
                while (true)
                {
                    if (answers.Remove(id, out var rect)) return rect;
                    if (process.HasExited)
                        throw new InvalidOperationException($"{Path.GetFileName(dll)} ended before it said where \"{path}\" is:\n{Output}");
                    if (watch.ElapsedMilliseconds > timeoutMs)
                        throw new TimeoutException($"{Path.GetFileName(dll)} never said where \"{path}\" is (started without --element-rects?):\n{Output}");
                    Monitor.Wait(answers, 50);
                }
            }
        }

        /// <summary>Waits for the program to end by itself.</summary>
        public Result Finish(int timeoutMs = 60000)
        {
            if (!process.WaitForExit(timeoutMs))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                throw new TimeoutException($"{Path.GetFileName(dll)} did not finish in {timeoutMs} ms");
            }
            // The last lines are read once the output streams have closed.
            process.WaitForExit();
            return new Result(process.ExitCode, Output);
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            process.Dispose();
            own?.Dispose();
        }
    }
}
