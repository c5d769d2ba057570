namespace Varnquist.Engine;

/// <summary>A language the game can show; each service hands out the same instances for its whole life.</summary>
public sealed class Locale(string code, string name)
{
    /// <summary>The language code, "en" or "ja".</summary>
    public string Code { get; } = code;

    /// <summary>The name the language menu shows.</summary>
    public string Name { get; } = name;

    public override string ToString() => Name;
}

public enum SystemLanguage { Other, English, Japanese }

/// <summary>The languages of the game and the one selected.</summary>
public interface ILocalization
{
    /// <summary>English first, Japanese second.</summary>
    IReadOnlyList<Locale> AvailableLocales { get; }

    /// <summary>None until something selects one.</summary>
    Locale? SelectedLocale { get; set; }

    /// <summary>Done at the earliest one frame after it was first asked for.</summary>
    PlatformOperation InitializationOperation { get; }

    SystemLanguage SystemLanguage { get; }
}
