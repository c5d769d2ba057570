using System.Diagnostics;
using System.Globalization;

namespace Varnquist.Engine.Desktop;

/// <summary>Prints each moment of the start-up as "startup: NAME MS" in milliseconds since the process began.</summary>
internal sealed class StartupReport
{
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime;

    public void Passed(string moment)
    {
        double ms = (DateTime.Now - processStart).TotalMilliseconds;
        Console.WriteLine("startup: " + moment + " " + ms.ToString("F0", CultureInfo.InvariantCulture));
    }
}
