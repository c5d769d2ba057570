/*
 * Checks DesktopLocalization, the detection of the system language and the fake that tests use in
 * its place. The locale list must keep its order and instances, and the initialisation must finish
 * on a later frame, so that callers can subscribe first. Language detection is given its
 * environment and culture as arguments, which keeps the results independent of the machine.
 */
using System.Globalization;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class LocalizationTests
{
    [Fact]
    public void Locales_are_english_then_japanese_and_stay_the_same_instances()
    {
        using var host = new HeadlessHost();
        var loc = new DesktopLocalization(SystemLanguage.English);

        var first = loc.AvailableLocales;
        Assert.Equal(["en", "ja"], first.Select(l => l.Code));
        // The system language passed in does not select a locale; that stays null until someone
        // sets it.
        Assert.Null(loc.SelectedLocale);

        loc.SelectedLocale = loc.AvailableLocales[1];
        host.RunFrames(3);
        Assert.Same(first[1], loc.SelectedLocale);
        Assert.Same(first[0], loc.AvailableLocales[0]);
    }

    [Fact]
    public void Initialisation_completes_after_at_least_one_frame()
    {
        using var host = new HeadlessHost();
        var loc = new DesktopLocalization(SystemLanguage.Japanese);
        // A frame has already gone by when the operation is first read, and it must still be
        // unfinished then, or a handler added right after could miss its completion.
        host.RunFrames(1);

        var op = loc.InitializationOperation;
        bool raised = false;
        op.Completed += _ => raised = true;
        Assert.False(op.IsDone);

        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.True(raised);
        Assert.Same(op, loc.InitializationOperation);
    }

    /// <summary>
    /// The first variable with a value decides, even if its language is unknown: LC_ALL "C" gives
    /// Other although LANG is Japanese. Unset, empty and blank values are passed over, and with
    /// none left the ja-JP culture decides. Region, encoding and "@" endings are ignored.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", null, null, SystemLanguage.Japanese)]
    [InlineData("en_US.UTF-8", "ja_JP.UTF-8", null, SystemLanguage.Japanese)]
    [InlineData("ja_JP.UTF-8", "C", null, SystemLanguage.Other)]
    [InlineData("ja", null, "en_GB@euro", SystemLanguage.English)]
    [InlineData("de_DE", null, null, SystemLanguage.Other)]
    [InlineData(null, null, null, SystemLanguage.Japanese)]
    [InlineData("", " ", null, SystemLanguage.Japanese)]
    public void System_language_comes_from_LC_ALL_then_LC_MESSAGES_then_LANG_then_the_culture(
        string? lang, string? lcAll, string? lcMessages, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages };

        var found = SystemLanguages.Detect(name => env.GetValueOrDefault(name), CultureInfo.GetCultureInfo("ja-JP"));

        Assert.Equal(expected, found);
    }

    [Fact]
    public void The_fake_waits_for_the_test_when_asked_to()
    {
        using var host = new HeadlessHost();
        var fake = host.Fakes.Localization;
        // With this off, frames no longer finish the operation, so a test can hold the game in its
        // loading state for as long as it needs.
        fake.CompletesByItself = false;

        host.RunFrames(5);
        Assert.False(fake.InitializationOperation.IsDone);
        fake.CompleteInitialization();
        Assert.True(fake.InitializationOperation.IsDone);
        Assert.Same(fake.Japanese, Platform.Localization.AvailableLocales[1]);
    }
}
