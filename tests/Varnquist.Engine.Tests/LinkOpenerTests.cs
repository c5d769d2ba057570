/*
 * Checks which links XdgLinkOpener accepts, how it hands them to xdg-open and what it logs when
 * that goes wrong. The opener takes the function that starts a process as an argument, so the
 * tests can record the start information, run a harmless command or throw instead of opening a
 * browser. Failures are looked for in the host's log, since Open itself reports them just as a
 * bool.
 */
using System.Diagnostics;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class LinkOpenerTests
{
    /// <summary>
    /// Some of these have the right scheme and fail on a line break, a leading space, a missing
    /// host or an invisible character. U+202E, for one, turns the text after it around on screen,
    /// so "lmth.ycilop" would be read as "policy.html".
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://example.com/app/privacy_policy.html")]
    [InlineData("ftp://example.com/")]
    [InlineData("/app/quellmark/privacy_policy.html")]
    [InlineData("--help")]
    [InlineData("https://example.com/a\nb")]
    [InlineData(" https://example.com/")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData("; rm -rf ~")]
    [InlineData("https://example.com/\u200Bpolicy")]
    [InlineData("https://example.com/\u202Elmth.ycilop")]
    [InlineData("mailto:support@example.com\u2066?subject=x")]
    [InlineData("https://exa\uFEFFmple.com/")]
    public void Links_other_than_https_and_mailto_are_refused_and_logged(string url)
    {
        using var host = new HeadlessHost();
        var started = new List<ProcessStartInfo>();

        Assert.False(new XdgLinkOpener(Record(started)).Open(url));

        Assert.Empty(started);
        var line = Assert.Single(host.Log, l => l.Contains("was not opened"));
        // The refused link may be quoted in the log, so hidden characters must not get into that
        // line either.
        Assert.DoesNotContain(line, c => LinkPolicy.IsHidden(c));
    }

    [Theory]
    [InlineData("https://example.com/app/quellmark/privacy_policy_jp.html")]
    [InlineData("mailto:support@example.com?subject=About%20the%20bug&body=")]
    [InlineData("https://example.com/a b;$(touch x)")]
    public void An_allowed_link_goes_to_xdg_open_as_its_single_argument_without_a_shell(string url)
    {
        using var host = new HeadlessHost();
        var started = new List<ProcessStartInfo>();

        Assert.True(new XdgLinkOpener(Record(started)).Open(url));

        var psi = Assert.Single(started);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        // Each ArgumentList entry reaches the program as one argument, so the space and the shell
        // signs in the third link are not interpreted. Arguments must stay empty, because .NET
        // does not allow both to be set.
        Assert.Equal([url], psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
    }

    /// <summary>
    /// Returns null, as Process.Start may do when it has no new process to give; Open still has to
    /// count that as success.
    /// </summary>
    static Func<ProcessStartInfo, Process?> Record(List<ProcessStartInfo> started) => psi =>
    {
        started.Add(psi);
        return null;
    };

    [Fact]
    public void An_opener_that_exits_with_a_failure_is_logged_on_a_later_frame()
    {
        using var host = new HeadlessHost();
        // "false" stands in for an xdg-open that finds no browser: it exits with 1.
        Process? process = null;
        // Keeps hold of the process so that the test can wait for its end.
        var opener = new XdgLinkOpener(_ => process = Process.Start(new ProcessStartInfo("false") { UseShellExecute = false }));

        opener.Open("https://example.com/");
        Assert.DoesNotContain(host.Log, l => l.Contains("exit code"));
        // Without this wait the frame below could run before the command has exited, and there
        // would be no exit code to log yet.
        process!.WaitForExit();
        host.RunFrames(1);

        Assert.Contains(host.Log, l => l.Contains("could not open the link (exit code 1)"));
    }

    [Fact]
    public void A_failure_to_start_the_opener_is_logged_and_ignored()
    {
        using var host = new HeadlessHost();
        // This is the exception Process.Start raises when the program is not installed; Open must
        // turn it into a log line and false.
        var opener = new XdgLinkOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.com/"));

        Assert.Contains(host.Log, l => l.Contains("could not be opened") && l.Contains("No such file"));
    }
}
