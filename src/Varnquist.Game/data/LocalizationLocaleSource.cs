using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The game data's locale seam over the platform's localisation service.</summary>
public sealed class LocalizationLocaleSource(ILocalization localization) : ILocaleSource
{
    public IReadOnlyList<object> AvailableLocales => localization.AvailableLocales;

    public object? SelectedLocale => localization.SelectedLocale;
}
