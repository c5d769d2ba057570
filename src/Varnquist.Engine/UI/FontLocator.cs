using System.Diagnostics;

namespace Varnquist.Engine;

/// <summary>Raised when no font that can draw Japanese is on the machine.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);

/// <summary>Finds a TTF that draws both Japanese and English.</summary>
public static class FontLocator
{
    public const string Setting = "VARNQUIST_FONT";
    public const string DebianPackage = "fonts-dotgothic16";
    public const string DotGothicPath = "/usr/share/fonts/truetype/dotgothic16/DotGothic16-Regular.ttf";

    /// <summary>The setting when given, else the pixel-style Japanese font, else whatever the font config names for Japanese.</summary>
    public static string Find()
    {
        var setting = Environment.GetEnvironmentVariable(Setting);
        if (!string.IsNullOrWhiteSpace(setting))
        {
            if (File.Exists(setting) && IsLoadable(setting)) return setting;
            throw new FontNotFoundException($"{Setting} names \"{setting}\", which is not a readable .ttf or .otf file.");
        }
        if (File.Exists(DotGothicPath)) return DotGothicPath;
        var matched = AskFontConfig();
        if (matched != null) return matched;
        throw new FontNotFoundException(
            $"No Japanese font was found. Install the Debian package {DebianPackage} " +
            $"(sudo apt-get install {DebianPackage}) or set {Setting} to the path of a .ttf file.");
    }

    // A .ttc collection does not load, so only single-face files count.
    static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    static string? AskFontConfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(":lang=ja");
            using var p = Process.Start(psi);
            if (p == null) return null;
            var file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(5000);
            return file.Length > 0 && File.Exists(file) && IsLoadable(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
