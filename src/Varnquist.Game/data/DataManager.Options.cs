using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The options record in the preferences store, and the choice of language at start.</summary>
public partial class DataManager
{
    public const string OptionKey = "OptionData";

    /// <summary>The stored options, or the defaults (not stored until the first <see cref="SaveOption"/>); then starts <see cref="InitLang"/>.</summary>
    public void LoadOption()
    {
        optionData = SaveManagerScript.Load(OptionKey) ?? new OptionData();
        StartRoutine(InitLang());
    }

    /// <summary>Stores a copy of the options and writes the store to disk; a refused value is logged and otherwise ignored.</summary>
    public void SaveOption()
    {
        var copy = new OptionData
        {
            fps = optionData.fps,
            bgm = optionData.bgm,
            se = optionData.se,
            langIdx = optionData.langIdx,
            enemyHitEffect = optionData.enemyHitEffect,
            glowEffect = optionData.glowEffect,
        };
        SaveManagerScript.Save(OptionKey, copy);
        Platform.Preferences.Save();
    }

    /// <summary>Waits for the localisation service to start, then selects the stored language or the system's.</summary>
    public IEnumerator InitLang()
    {
        var localization = Platform.Localization;
        var start = localization.InitializationOperation;
        while (!start.IsDone) yield return null;
        var locales = localization.AvailableLocales;
        if (locales.Count == 0) yield break;
        localization.SelectedLocale = locales[LanguageIndex(optionData.langIdx, locales.Count, localization.SystemLanguage)];
    }

    /// <summary>
    /// The stored index when it names an available locale; otherwise (-1, or a stale index) Japanese, the second
    /// locale, for a Japanese system and English, the first, for any other.
    /// </summary>
    public static int LanguageIndex(int langIdx, int localeCount, SystemLanguage system)
    {
        if (langIdx >= 0 && langIdx < localeCount) return langIdx;
        return system == SystemLanguage.Japanese && localeCount > 1 ? 1 : 0;
    }
}
