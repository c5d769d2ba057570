using System.Diagnostics;

namespace Varnquist.Bench;

/// <summary>A virtual X display of its own for a benchmark that runs a real window; stopped when disposed.</summary>
public sealed class PrivateDisplay : IDisposable
{
    readonly Process server;

    PrivateDisplay(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    /// <summary>The DISPLAY value, such as ":12".</summary>
    public string Display { get; }

    /// <summary>Starts Xvfb, or says why it could not and answers null.</summary>
    public static PrivateDisplay? Start(string benchmark)
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        Process? server;
        try { server = Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.WriteLine($"{benchmark}: Xvfb is not installed");
            return null;
        }
        // With -displayfd the server writes its display number once it is ready.
        var number = server?.StandardOutput.ReadLine();
        if (server == null || string.IsNullOrWhiteSpace(number))
        {
            Console.WriteLine($"{benchmark}: Xvfb did not start");
            server?.Dispose();
            return null;
        }
        return new PrivateDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }
}
