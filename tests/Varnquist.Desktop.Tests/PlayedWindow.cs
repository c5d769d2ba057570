using System.Diagnostics;
using System.Globalization;
using Varnquist.Engine.Testing;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// A game's window on the test display, played as a player plays it: clicks and keys through xdotool, and
/// what is on the screen read off the display while it runs. A click names the element it means; the game, started
/// with --element-rects, says where that element is drawn. Places a check looks at are given on the game's
/// 540 x 900 band, which the window shows at any size with bars beside or above it.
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

    /// <summary>Starts the game on the folders under <paramref name="home"/> and waits for its window.</summary>
    public static PlayedWindow Start(XvfbDisplay display, string home, StepShots shots, IDictionary<string, string>? env = null) =>
        new(display, Programs.Start(Programs.Game, display, ["--element-rects"], env, home), shots);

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

    /// <summary>Where the game draws an element now.</summary>
    public ElementRect Where(string path) => program.Ask(path);

    /// <summary>
    /// A click at the middle of the element at <paramref name="path"/>, held as long as a finger's tap, once a click
    /// there reaches it and it has come to rest (a popup grows in, a list slides); fails as <see cref="See"/> does
    /// when it never can be clicked.
    /// </summary>
    public void Click(string path, double seconds = 10)
    {
        var (x, y) = Clickable(path, seconds).Centre;
        XdoTool.Run(display, "mousemove", "--window", id, Text(x), Text(y), "sleep", "0.05", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
    }

    ElementRect Clickable(string path, double seconds)
    {
        var watch = Stopwatch.StartNew();
        ElementRect? before = null;
        while (true)
        {
            var now = Where(path);
            // Two answers a few frames apart alike: the element stands still.
            if (now.State == ElementState.Clickable && now == before) return now;
            if (watch.Elapsed.TotalSeconds > seconds)
            {
                var shot = capture.Take(long.Parse(id, CultureInfo.InvariantCulture));
                var file = shot != null ? "the screen is in " + shots.Keep("no click on " + path, shot) : "the window is gone";
                throw new StepFailedException($"{path} cannot be clicked: {now} (after {watch.Elapsed.TotalSeconds:0.0} s; {file})\n" + Tail(Output));
            }
            before = now;
            Thread.Sleep(50);
        }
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
