using System.Globalization;

namespace Varnquist.Engine;

/// <summary>The game's two languages ship with it, so starting only waits one frame, as a download would at least.</summary>
public sealed class DesktopLocalization : ILocalization
{
    readonly Locale[] locales = [new("en", "English"), new("ja", "日本語")];
    PlatformOperation? init;
    int initFrame;

    public DesktopLocalization(SystemLanguage systemLanguage) => SystemLanguage = systemLanguage;

    public DesktopLocalization() : this(SystemLanguages.Detect()) { }

    public IReadOnlyList<Locale> AvailableLocales => locales;

    public Locale? SelectedLocale { get; set; }

    public SystemLanguage SystemLanguage { get; }

    public PlatformOperation InitializationOperation
    {
        get
        {
            if (init == null)
            {
                var op = init = new PlatformOperation();
                initFrame = Clock.FrameCount;
                Runtime.Delayed.AfterFrames(1, () => op.Finish(true));
            }
            // A runtime reset drops the delayed call; any frame boundary since the request still counts.
            if (!init.IsDone && Clock.FrameCount != initFrame) init.Finish(true);
            return init;
        }
    }
}

/// <summary>Reads the user's language from the environment the way the C library does.</summary>
public static class SystemLanguages
{
    public static SystemLanguage Detect() =>
        Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>LC_ALL, then LC_MESSAGES, then LANG, the first one set; the culture when none is.</summary>
    public static SystemLanguage Detect(Func<string, string?> environment, CultureInfo culture)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            if (!string.IsNullOrWhiteSpace(value)) return FromLocaleName(value);
        }
        return FromCode(culture.TwoLetterISOLanguageName);
    }

    /// <summary>"ja_JP.UTF-8", "ja", "en_GB@euro" and the like.</summary>
    public static SystemLanguage FromLocaleName(string value)
    {
        var v = value.Trim();
        int cut = v.IndexOfAny(['_', '-', '.', '@']);
        return FromCode(cut >= 0 ? v[..cut] : v);
    }

    static SystemLanguage FromCode(string code) => code.ToLowerInvariant() switch
    {
        "ja" => SystemLanguage.Japanese,
        "en" => SystemLanguage.English,
        _ => SystemLanguage.Other,
    };
}
