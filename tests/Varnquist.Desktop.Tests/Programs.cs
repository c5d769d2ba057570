using System.Diagnostics;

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
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var own = home == null ? new TempFolder("varnquist-smoke-") : null;
        var folder = home ?? own!.Path;
        psi.Environment["DISPLAY"] = display.Display;
        psi.Environment["VARNQUIST_HOME"] = Path.Combine(folder, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        psi.Environment["ALSOFT_LOGLEVEL"] = "0";
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"{Path.GetFileName(dll)} did not finish in {timeoutMs} ms");
        }
        return new Result(p.ExitCode, stdout.Result + stderr.Result);
    }
}
