namespace Varnquist.Game;

/// <summary>What the texts of the game data need of the localisation service: its locales, by identity.</summary>
public interface ILocaleSource
{
    /// <summary>English first, Japanese second; the same instances for the life of the service.</summary>
    IReadOnlyList<object> AvailableLocales { get; }

    /// <summary>The selected locale, or null before one is selected.</summary>
    object? SelectedLocale { get; }
}
