using System.Diagnostics;

namespace Varnquist.Desktop.Tests;

/// <summary>Runs xdotool on the test display (XTest: the server makes the events as a real mouse and keyboard would).</summary>
public static class XdoTool
{
    /// <summary>Runs one xdotool command line and returns what it printed; fails the test when it fails.</summary>
    public static string Run(XvfbDisplay display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Display;
        Process p;
        try { p = Process.Start(psi)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("xdotool is not installed: apt-get install xdotool (./test.sh installs it)", e);
        }
        using (p)
        {
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(10000), "xdotool did not finish");
            Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {errors.Result}");
            return output.Result;
        }
    }
}
