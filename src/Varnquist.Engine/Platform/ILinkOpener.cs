using System.Diagnostics;

namespace Varnquist.Engine;

/// <summary>Hands a web or mail link to the desktop.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/> when it is an https: or mailto: link; anything else is refused and logged.</summary>
    void Open(string url);
}

/// <summary>Which links may leave the game.</summary>
public static class LinkPolicy
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url != url.Trim()) return false;
        foreach (var ch in url)
            if (char.IsControl(ch)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return uri.Host.Length > 0;
        return uri.Scheme == Uri.UriSchemeMailto;
    }
}

/// <summary>Opens links with xdg-open, the link passed as its one argument and no shell in between.</summary>
public sealed class XdgLinkOpener : ILinkOpener
{
    public const string Command = "xdg-open";

    readonly Action<ProcessStartInfo> start;

    public XdgLinkOpener() : this(static psi => Process.Start(psi)?.Dispose()) { }

    /// <summary>Tests pass <paramref name="start"/> to see what would run.</summary>
    public XdgLinkOpener(Action<ProcessStartInfo> start) => this.start = start;

    public void Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            DebugLog.Warn($"A link that is not https: or mailto: was not opened: \"{url}\"");
            return;
        }
        var psi = new ProcessStartInfo(Command) { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        try { start(psi); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            DebugLog.Warn($"The link could not be opened with {Command}: {e.Message}");
        }
    }
}
