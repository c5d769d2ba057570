using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The language drop-down of the settings: one entry per available language, showing the one in use.</summary>
public class LocaleDropdown : Component
{
    /// <summary>Taken from this object before the first frame.</summary>
    public Dropdown? dropdown;

    protected override void OnFirstFrame() => StartRoutine(Fill());

    IEnumerator Fill()
    {
        dropdown = GetComponent<Dropdown>();
        yield return null;
        if (dropdown == null)
        {
            DebugLog.Warn($"{Name}: the language menu needs a drop-down on its object");
            yield break;
        }
        var localization = Platform.Localization;
        var locales = localization.AvailableLocales;
        var names = new List<string>(locales.Count);
        foreach (var locale in locales) names.Add(locale.Name);
        dropdown.ClearOptions();
        dropdown.AddOptions(names);
        // Set before the listener is attached, so pre-selecting selects nothing.
        dropdown.Value = Preselected(DataManager.Instance!.optionData.langIdx, locales, localization.SelectedLocale);
        dropdown.OnValueChanged.AddListener(LocaleSelected);
    }

    /// <summary>
    /// The stored index when it names an available locale; otherwise (-1, or an index that names none, which the
    /// start-up also takes as following the system) the locale in use; entry 0 when nothing matches.
    /// </summary>
    public static int Preselected(int langIdx, IReadOnlyList<Locale> locales, Locale? selected)
    {
        if (langIdx >= 0 && langIdx < locales.Count) return langIdx;
        for (int i = locales.Count - 1; i >= 0; i--)
            if (ReferenceEquals(locales[i], selected)) return i;
        return 0;
    }

    /// <summary>Switches the language at once and remembers it; it is stored when the settings panel closes.</summary>
    public static void LocaleSelected(int index)
    {
        var localization = Platform.Localization;
        if (index < 0 || index >= localization.AvailableLocales.Count)
        {
            DebugLog.Warn($"there is no language {index} to switch to");
            return;
        }
        localization.SelectedLocale = localization.AvailableLocales[index];
        DataManager.Instance!.optionData.langIdx = index;
    }
}
