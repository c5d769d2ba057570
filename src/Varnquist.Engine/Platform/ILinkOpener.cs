using System.Diagnostics;

namespace Varnquist.Engine;

/// <summary>Hands a web or mail link to the desktop.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Opens <paramref name="url"/> when it is an https: or mailto: link; anything else is refused and logged. False
    /// when the link was refused or nothing could be started to open it, so the game can tell the player.
    /// </summary>
    bool Open(string url);
}

/// <summary>Which links may leave the game.</summary>
public static class LinkPolicy
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url != url.Trim()) return false;
        foreach (var ch in url)
            if (IsHidden(ch)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return uri.Host.Length > 0;
        return uri.Scheme == Uri.UriSchemeMailto;
    }

    /// <summary>
    /// Control characters and the invisible format ones (a zero-width space, a right-to-left override): a link
    /// holding one is not the link the player reads.
    /// </summary>
    public static bool IsHidden(char ch) =>
        char.IsControl(ch) || System.Globalization.CharUnicodeInfo.GetUnicodeCategory(ch) == System.Globalization.UnicodeCategory.Format;
}

/// <summary>Opens links with xdg-open, the link passed as its one argument and no shell in between.</summary>
public sealed class XdgLinkOpener : ILinkOpener
{
    public const string Command = "xdg-open";

    readonly Func<ProcessStartInfo, Process?> start;
    readonly List<Process> running = new();

    public XdgLinkOpener() : this(Process.Start) { }

    /// <summary>Tests pass <paramref name="start"/> to see what would run.</summary>
    public XdgLinkOpener(Func<ProcessStartInfo, Process?> start) => this.start = start;

    public bool Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            DebugLog.Warn($"A link that is not https: or mailto: was not opened: \"{Shown(url)}\"");
            return false;
        }
        var psi = new ProcessStartInfo(Command) { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        Process? process;
        try { process = start(psi); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            DebugLog.Warn($"The link could not be opened with {Command}: {e.Message}");
            return false;
        }
        if (process == null) return true;
        running.Add(process);
        if (Runtime.GetService<ExitWatch>() is not { } w || w.Owner != this) Runtime.AddService(new ExitWatch(this));
        return true;
    }

    // The log shows a hidden character by its code, so the line says what was refused.
    static string Shown(string? url)
    {
        if (url == null) return "";
        var sb = new System.Text.StringBuilder(url.Length);
        foreach (var ch in url)
            if (LinkPolicy.IsHidden(ch)) sb.Append("\\u").Append(((int)ch).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append(ch);
        return sb.ToString();
    }

    // The opener is never waited for; its exit is looked at on later frames so a failure still reaches the log.
    void CheckExits()
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var p = running[i];
            if (!p.HasExited) continue;
            if (p.ExitCode != 0) DebugLog.Warn($"{Command} could not open the link (exit code {p.ExitCode}).");
            p.Dispose();
            running.RemoveAt(i);
        }
    }

    sealed class ExitWatch(XdgLinkOpener owner) : EngineService
    {
        public XdgLinkOpener Owner => owner;

        protected internal override void EndOfFrame()
        {
            if (owner.running.Count > 0) owner.CheckExits();
        }
    }
}
