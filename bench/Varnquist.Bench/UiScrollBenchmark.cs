using System.Diagnostics;
using System.Globalization;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.RenderCheck;

namespace Varnquist.Bench;

/// <summary>
/// A scroll list of 200 items (an icon and two texts each): headless frame cost (the frame plus collecting
/// what to draw) standing still and scrolled every frame, then the frames a second of the real window
/// under a private Xvfb, uncapped.
/// </summary>
public static class UiScrollBenchmark
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3000;
        Headless(frames, scroll: false);
        Headless(frames, scroll: true);
        Window(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1500);
        return 0;
    }

    static void Headless(int frames, bool scroll)
    {
        using var host = new HeadlessHost(wholeProcess: true);
        Screen.Width = 540;
        Screen.Height = 900;
        new UiScrollCheckScene { ReportFps = false, Scroll = scroll }.Build();
        var drawn = new List<UiDrawItem>();
        // One whole scroll cycle first, so every item has been laid out once.
        for (int i = 0; i < 600; i++) { host.RunFrames(1); UiDrawList.Collect(drawn); }

        var times = new double[frames];
        var allocation = AllocationProbe.Start();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            host.RunFrames(1);
            UiDrawList.Collect(drawn);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long bytes = allocation.Bytes;
        Console.WriteLine($"ui-scroll headless, {(scroll ? "scrolled every frame" : "standing still")}: {UiScrollCheckScene.Items} items, {drawn.Count} graphics drawn, {frames} frames");
        Console.WriteLine($"  frame cost ms: {new Timings(times).Summary("F4", "", 0.5, 0.99, 1)}");
        Console.WriteLine($"  allocated bytes per frame: {(double)bytes / frames:F1}, collections: {allocation.Collections}");
    }

    static void Window(int frames)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Varnquist.RenderCheck.dll");
        using var display = PrivateDisplay.Start("ui-scroll window");
        if (display == null) return;

        var png = Path.Combine(Path.GetTempPath(), $"varnquist-bench-ui-{Environment.ProcessId}.png");
        var run = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "ui-scroll", frames.ToString(CultureInfo.InvariantCulture), png }) run.ArgumentList.Add(a);
        run.Environment["DISPLAY"] = display.Display;
        run.Environment["VARNQUIST_HOME"] = Path.Combine(Path.GetTempPath(), $"varnquist-bench-{Environment.ProcessId}");
        using var p = Process.Start(run)!;
        var err = p.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (p.StandardOutput.ReadLine() is { } line) lines.Add(line);
        p.WaitForExit();
        _ = err.Result;
        var last = lines.LastOrDefault(l => l.StartsWith("ui-scroll drawn fps", StringComparison.Ordinal));
        Console.WriteLine($"ui-scroll window under Xvfb (uncapped, {frames} drawn frames): {last ?? "no figure: exit " + p.ExitCode}");
        File.Delete(png);
    }
}
