using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The language the game starts in: the stored choice, or the system's.</summary>
public static class LanguageChoice
{
    /// <summary>Waits for the localisation service to start, then selects the locale of the index <paramref name="langIdx"/> reads then.</summary>
    public static IEnumerator Select(ILocalization localization, Func<int> langIdx)
    {
        var start = localization.InitializationOperation;
        while (!start.IsDone) yield return null;
        var locales = localization.AvailableLocales;
        if (locales.Count == 0) yield break;
        localization.SelectedLocale = locales[Index(langIdx(), locales.Count, localization.SystemLanguage)];
    }

    /// <summary>
    /// The stored index when it names an available locale; otherwise (-1, or a stale index) Japanese, the second
    /// locale, for a Japanese system and English, the first, for any other.
    /// </summary>
    public static int Index(int langIdx, int localeCount, SystemLanguage system)
    {
        if (langIdx >= 0 && langIdx < localeCount) return langIdx;
        return system == SystemLanguage.Japanese && localeCount > 1 ? 1 : 0;
    }
}
