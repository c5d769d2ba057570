using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Which language the game data's texts come out in. Asked at every read, so switching the language in the
/// settings changes the very next text.
/// </summary>
public static class LocaleRule
{
    static readonly WorldLocal<ILocaleSource> source = new();

    /// <summary>The localisation service; with none installed every text is English.</summary>
    public static ILocaleSource? Source
    {
        get => source.Value;
        set => source.Value = value;
    }

    /// <summary>True when the selected locale is the very same object as the second available one.</summary>
    public static bool IsJapanese
    {
        get
        {
            var source = Source;
            if (source == null) return false;
            var selected = source.SelectedLocale;
            if (selected == null) return false;
            var available = source.AvailableLocales;
            return available.Count >= 2 && ReferenceEquals(selected, available[1]);
        }
    }

    /// <summary>The text of the current language; an absent text reads as empty.</summary>
    public static string Pick(string? japanese, string? english) => (IsJapanese ? japanese : english) ?? "";
}
