using System.Diagnostics;
using System.Globalization;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;
using Varnquist.RenderCheck;

namespace Varnquist.Bench;

/// <summary>
/// A scroll list of 200 items (an icon and two texts each), and the equipment screen of the real home with its
/// list of 200 items: headless frame cost (the frame plus collecting what to draw) standing still and scrolled
/// every frame, then the frames a second of the real window under a private Xvfb, uncapped. With them, what one
/// paper-doll composition and one rebuild of the 200-item list cost.
/// </summary>
public static class UiScrollBenchmark
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3000;
        int drawn = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1500;
        Headless(frames, scroll: false);
        Headless(frames, scroll: true);
        Window("ui-scroll", drawn);
        EquipmentHeadless(frames, scroll: false);
        EquipmentHeadless(frames, scroll: true);
        EquipmentWork(Math.Max(200, frames / 10));
        Window("ui-scroll-equip", drawn);
        return 0;
    }

    static void Headless(int frames, bool scroll)
    {
        using var host = new HeadlessHost(wholeProcess: true);
        Screen.Width = 540;
        Screen.Height = 900;
        new UiScrollCheckScene { ReportFps = false, Scroll = scroll }.Build();
        Measure(host, frames, $"ui-scroll headless, {Motion(scroll)}: {UiScrollCheckScene.Items} items");
    }

    /// <summary>The home's equipment screen open on a list of 200 items, measured as the plain list is.</summary>
    static void EquipmentHeadless(int frames, bool scroll)
    {
        using var host = new HeadlessHost(wholeProcess: true);
        Screen.Width = 540;
        Screen.Height = 900;
        var scene = new EquipScrollCheckScene { ReportFps = false, Scroll = scroll };
        Scenes.Register(scene.Name, scene.Build);
        host.LoadScene(scene.Name);
        Measure(host, frames, $"ui-scroll-equip headless, {Motion(scroll)}: {EquipScrollCheckScene.Items} items listed");
    }

    static string Motion(bool scroll) => scroll ? "scrolled every frame" : "standing still";

    /// <summary>Frame cost and allocation after one whole scroll cycle, so every item has been laid out once.</summary>
    static void Measure(HeadlessHost host, int frames, string title)
    {
        var drawn = new List<UiDrawItem>();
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
        Console.WriteLine($"{title}, {drawn.Count} graphics drawn, {frames} frames");
        Console.WriteLine($"  frame cost ms: {new Timings(times).Summary("F4", "", 0.5, 0.99, 1)}");
        Console.WriteLine($"  allocated bytes per frame: {(double)bytes / frames:F1}, collections: {allocation.Collections}");
    }

    /// <summary>
    /// What the screen does on a tap: one composition of the paper doll with all ten slots and tinted hair under a
    /// hat, and one rebuild of the ring slot's list of 200 items.
    /// </summary>
    static void EquipmentWork(int runs)
    {
        using var host = new HeadlessHost(wholeProcess: true);
        var scene = new EquipScrollCheckScene { ReportFps = false, Scroll = false };
        Scenes.Register(scene.Name, scene.Build);
        host.LoadScene(scene.Name);
        host.RunFrames(2);
        var dm = DataManager.Instance!;
        var chr = Equipment.LoadoutInUse(dm);
        int id = EquipScrollCheckScene.Items;
        foreach (var slot in Equipment.Slots)
        {
            int kbn = slot.Number == Equipment.HelmetSlot ? Equipment.Hat : slot.Kinds[0];
            var item = dm.SetEquipData(id);
            item.kbn = kbn;
            item.imgName = EquipArt.Kinds[kbn - 1].ImgName(1);
            dm.equipDataList.Add(item);
            slot.Set(chr, item.id);
            id = item.id;
        }
        (chr.hairId, chr.hairR, chr.hairG, chr.hairB) = (4, 0.8f, 0.4f, 0.2f);
        var doll = SceneObject.FindActive(MainScene.ChrPath)!.GetComponent<ChrImageCreator>()!;
        doll.SetChrImg();

        var times = new double[runs];
        var sw = new Stopwatch();
        var allocation = AllocationProbe.Start();
        for (int i = 0; i < runs; i++)
        {
            sw.Restart();
            doll.SetChrImg();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"paper doll, one composition of ten slots and tinted hair ({runs} runs):");
        Console.WriteLine($"  ms: {new Timings(times).Summary("F4", "", 0.5, 0.99, 1)}, allocated bytes each: {(double)allocation.Bytes / runs:F0}");

        var menu = SceneObject.FindActive(MainScene.EquipMenuPath)!.GetComponent<EquipMenu>()!;
        int rebuilds = Math.Max(20, runs / 20);
        var rebuild = new double[rebuilds];
        for (int i = 0; i < rebuilds; i++)
        {
            sw.Restart();
            menu.SelectSlot(EquipScrollCheckScene.RingSlot);
            host.RunFrames(1);
            rebuild[i] = sw.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"equipment list, one slot tap rebuilding {EquipScrollCheckScene.Items} items and the frame after ({rebuilds} taps):");
        Console.WriteLine($"  ms: {new Timings(rebuild).Summary("F3", "", 0.5, 0.99, 1)}");
    }

    static void Window(string scene, int frames)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Varnquist.RenderCheck.dll");
        using var display = PrivateDisplay.Start(scene + " window");
        if (display == null) return;

        var png = Path.Combine(Path.GetTempPath(), $"varnquist-bench-ui-{Environment.ProcessId}.png");
        var run = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { dll, scene, frames.ToString(CultureInfo.InvariantCulture), png }) run.ArgumentList.Add(a);
        run.Environment["DISPLAY"] = display.Display;
        run.Environment["VARNQUIST_HOME"] = Path.Combine(Path.GetTempPath(), $"varnquist-bench-{Environment.ProcessId}");
        using var p = Process.Start(run)!;
        var err = p.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (p.StandardOutput.ReadLine() is { } line) lines.Add(line);
        p.WaitForExit();
        _ = err.Result;
        var last = lines.LastOrDefault(l => l.StartsWith(scene + " drawn fps", StringComparison.Ordinal));
        Console.WriteLine($"{scene} window under Xvfb (uncapped, {frames} drawn frames): {last ?? "no figure: exit " + p.ExitCode}");
        File.Delete(png);
    }
}
