using System.Diagnostics;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// A private virtual X display, one for each test class, started before its first test and stopped after its last:
/// the classes run side by side, and no window, pointer or focus of one reaches another.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    readonly Process? server;

    public XvfbDisplay()
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        try { server = Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Xvfb is not installed: apt-get install xvfb (./test.sh installs it)", e);
        }
        // With -displayfd the server writes its display number once it is ready.
        var line = server!.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(line)) throw new InvalidOperationException("Xvfb did not start: " + server.StandardError.ReadToEnd());
        Display = ":" + line.Trim();
    }

    public string Display { get; }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server?.Dispose();
    }
}
