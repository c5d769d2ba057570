using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Varnquist.Engine.Desktop;

/// <summary>The windowing library (SDL2) the framework runs on, for the few calls the framework does not make itself.</summary>
static class SdlLibrary
{
    // The copy the framework already loaded: a second copy would be a library that never sees a window event.
    public static IntPtr? Loaded()
    {
        string? path = null;
        if (OperatingSystem.IsLinux() && File.Exists("/proc/self/maps"))
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int at = line.IndexOf('/');
                if (at >= 0 && line.Contains("libSDL2", StringComparison.Ordinal)) { path = line[at..]; break; }
            }
        var name = path ?? (OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0");
        return NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var lib) ? lib : null;
    }
}
