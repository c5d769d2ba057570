using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The options record and the choice of language at start; the work is the options store's.</summary>
public partial class DataManager
{
    public const string OptionKey = OptionStore.Key;

    /// <summary>The stored options, or the defaults (told once the language is chosen); then starts <see cref="InitLang"/>.</summary>
    public void LoadOption()
    {
        optionData = OptionStore.Load();
        StartRoutine(InitLang());
        SettingsNotice.TellAtStart(Platform.Preferences.AtStart);
    }

    /// <inheritdoc cref="OptionStore.Save"/>
    public WriteRefusal SaveOption() => OptionStore.Save(optionData);

    /// <summary>Waits for the localisation service to start, then selects the stored language or the system's.</summary>
    public IEnumerator InitLang() => LanguageChoice.Select(Platform.Localization, () => optionData.langIdx);

    /// <inheritdoc cref="LanguageChoice.Index"/>
    public static int LanguageIndex(int langIdx, int localeCount, SystemLanguage system) =>
        LanguageChoice.Index(langIdx, localeCount, system);
}
