using System.Diagnostics;
using System.Globalization;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// A program's window on the test display, played as a player plays it: clicks and keys through xdotool, and
/// what is on the screen read off the display while it runs. Places are given on the game's 540 x 900 band, which
/// the window shows at any size with bars beside or above it.
/// </summary>
public sealed class PlayedWindow : IDisposable
{
    readonly XvfbDisplay display;
    readonly Programs.Running program;
    readonly WindowCapture capture;
    readonly StepShots shots;
    readonly string id;

    PlayedWindow(XvfbDisplay display, Programs.Running program, StepShots shots)
    {
        this.display = display;
        this.program = program;
        this.shots = shots;
        capture = new WindowCapture(display);
        id = FindWindow();
    }

    /// <summary>Starts <paramref name="dll"/> on the folders under <paramref name="home"/> and waits for its window.</summary>
    public static PlayedWindow Start(XvfbDisplay display, string dll, IEnumerable<string> args, string home, StepShots shots,
        IDictionary<string, string>? env = null) =>
        new(display, Programs.Start(dll, display, args, env, home), shots);

    public string Output => program.Output;

    string FindWindow()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            var found = TrySearch();
            if (found != null) return found;
            if (program.HasExited) break;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("the window never showed:\n" + Output);
    }

    string? TrySearch()
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "search", "--onlyvisible", "--name", "^Varnquist$" }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Display;
        using var p = Process.Start(psi)!;
        var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        p.WaitForExit();
        return lines.Length > 0 ? lines[0].Trim() : null;
    }

    /// <summary>What the window shows now.</summary>
    public Screenshot Shot() =>
        capture.Take(long.Parse(id, CultureInfo.InvariantCulture))
        ?? throw new InvalidOperationException("the window could not be read (has the game ended?):\n" + Output);

    /// <summary>
    /// Waits until the window shows what <paramref name="check"/> looks for: it answers null when all is there, else
    /// what is missing. The screen is read every tenth of a second, so a step does not wait for a guessed time;
    /// the last picture of each step is kept for a person to look at.
    /// </summary>
    public Screenshot See(string step, Func<Screenshot, string?> check, double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var shot = Shot();
            var missing = check(shot);
            if (missing == null)
            {
                // Popups grow in and fades sweep: what shows must still show a moment later.
                Thread.Sleep(250);
                var settled = Shot();
                missing = check(settled);
                if (missing == null)
                {
                    shots.Keep(step, settled);
                    return settled;
                }
                shot = settled;
            }
            if (watch.Elapsed.TotalSeconds > seconds || program.HasExited)
            {
                var file = shots.Keep(step, shot);
                throw new StepFailedException($"{step}: {missing} (after {watch.Elapsed.TotalSeconds:0.0} s; the screen is in {file})\n"
                    + Tail(Output));
            }
            Thread.Sleep(100);
        }
    }

    static string Tail(string output)
    {
        var lines = output.Split('\n');
        return string.Join('\n', lines.Skip(Math.Max(0, lines.Length - 30)));
    }

    /// <summary>A click at a place of the band, held as long as a finger's tap.</summary>
    public void Click(float x, float y)
    {
        var (wx, wy) = Band.Of(Shot()).Window(x, y);
        XdoTool.Run(display, "mousemove", "--window", id, Text(wx), Text(wy), "sleep", "0.05", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
    }

    /// <summary>Holds a key down for <paramref name="seconds"/>, as a player walks with the arrows.</summary>
    public void Hold(string key, double seconds) =>
        XdoTool.Run(display, "windowfocus", "--sync", id, "keydown", key, "sleep", seconds.ToString(CultureInfo.InvariantCulture), "keyup", key);

    /// <summary>
    /// Walks a square with the arrow keys, a stroke at a time, until the window shows what <paramref name="check"/>
    /// looks for, and answers that screen; fails as <see cref="See"/> does when it never comes.
    /// </summary>
    public Screenshot WalkUntil(string step, Func<Screenshot, string?> check, double seconds, double stroke = 1.2)
    {
        string[] keys = ["Left", "Up", "Right", "Down"];
        var watch = Stopwatch.StartNew();
        for (int i = 0; ; i++)
        {
            var shot = Shot();
            if (check(shot) == null) return shot;
            if (watch.Elapsed.TotalSeconds > seconds || program.HasExited) return See(step, check, 0);
            Hold(keys[i % keys.Length], stroke);
        }
    }

    public void Resize(int width, int height) => XdoTool.Run(display, "windowsize", "--sync", id, Text(width), Text(height));

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Ends the program as a phone's system ends an app: at once, with no chance to save on the way out.</summary>
    public void Kill() => program.Dispose();

    public void Dispose()
    {
        program.Dispose();
        capture.Dispose();
    }
}

/// <summary>The failure of one step of a played road, with what its screen lacked.</summary>
public sealed class StepFailedException(string message) : Exception(message);
