using System.Diagnostics;
using System.Globalization;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Bench;

/// <summary>
/// The real executable started as a returning player starts it (saves there, consent given) under a private
/// Xvfb, five times: when its first frame is on screen and when the home screen is drawn and takes clicks, as
/// this benchmark sees them from outside, and the moments in between as the game reports them; medians.
/// </summary>
public static class StartupBenchmark
{
    // Waits the boot and the scene change are written to take: the loader's 0.5 s before it asks for content and
    // 0.5 s after its bar is full, then the 1 s cover before the home scene loads.
    const double ScriptedWaitsMs = 2000;

    const string FirstFrame = "first frame", HomeDrawn = MainManager.SceneName + " drawn";

    public static int Run(string[] args)
    {
        int runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var game = GamePath();
        if (!File.Exists(game))
        {
            Console.WriteLine($"startup: no built game at {game}: build the solution first");
            return 1;
        }
        using var display = PrivateDisplay.Start("startup");
        if (display == null) return 1;

        var home = Directory.CreateTempSubdirectory("varnquist-bench-startup-").FullName;
        try
        {
            double preloadMs = ReturningPlayer(Path.Combine(home, "data"));
            var seen = new Dictionary<string, List<double>>();
            var reported = new Dictionary<string, List<double>>();
            var order = new List<string>();
            for (int i = 0; i < runs; i++)
            {
                if (!StartOnce(game, display.Display, home, seen, reported, order)) return 1;
            }

            Console.WriteLine($"startup of the real executable under Xvfb, a returning player, median of {runs}:");
            Console.WriteLine($"  first frame on screen: {Median(seen[FirstFrame]):F0} ms");
            double homeMs = Median(seen[HomeDrawn]);
            Console.WriteLine($"  home screen drawn and taking clicks: {homeMs:F0} ms: {ScriptedWaitsMs:F0} ms of the boot's own waits, "
                + $"about {preloadMs:F0} ms of its preload (a frame a folder and a template), {homeMs - ScriptedWaitsMs - preloadMs:F0} ms the rest");
            Console.WriteLine("  moments since the process began, as the game reports them (ms):");
            foreach (var moment in order) Console.WriteLine($"    {moment,-16} {Median(reported[moment]),6:F0}");
            return 0;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    // One start, until the game has drawn the home screen and stopped; false when it failed.
    static bool StartOnce(string game, string display, string home, Dictionary<string, List<double>> seen,
        Dictionary<string, List<double>> reported, List<string> order)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(game);
        psi.ArgumentList.Add("--startup-report");
        psi.Environment["DISPLAY"] = display;
        psi.Environment["VARNQUIST_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        psi.Environment["ALSOFT_LOGLEVEL"] = "0";
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith("startup: ", StringComparison.Ordinal)) continue;
            double outside = clock.Elapsed.TotalMilliseconds;
            int space = line.LastIndexOf(' ');
            var moment = line[9..space];
            if (!double.TryParse(line[(space + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms)) continue;
            if (!reported.ContainsKey(moment))
            {
                reported[moment] = new();
                seen[moment] = new();
                order.Add(moment);
            }
            reported[moment].Add(ms);
            seen[moment].Add(outside);
        }
        if (!p.WaitForExit(60000)) p.Kill(entireProcessTree: true);
        if (p.ExitCode == 0 && seen.ContainsKey(HomeDrawn) && seen.ContainsKey(FirstFrame)) return true;
        Console.WriteLine($"startup: the game stopped with {p.ExitCode} before the home screen was drawn: {err.Result}");
        return false;
    }

    /// <summary>
    /// Writes the save files of a player who has agreed to the privacy policy, as the game itself writes them, and
    /// answers how long the boot's preload takes at that player's frame rate.
    /// </summary>
    static double ReturningPlayer(string folder)
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        dm.userData.privacyPolicyAgreementFlg = true;
        dm.WriteFile(dm.userData);
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(host.DataDirectory))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));

        var folders = new LoadObj().loadDirectory;
        int frames = folders.Length + folders.Sum(f => Assets.LoadAll<Template>(f).Count);
        return frames * 1000.0 / (dm.optionData.fps == 30 ? 30 : 60);
    }

    static double Median(List<double> values) => new Timings(values.ToArray()).Median;

    static string GamePath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Varnquist.sln"))) dir = dir.Parent;
        var configuration = AppContext.BaseDirectory.Contains("/Release/", StringComparison.Ordinal) ? "Release" : "Debug";
        return Path.Combine(dir?.FullName ?? ".", "src/Varnquist/bin", configuration, "net10.0/Varnquist.dll");
    }
}
