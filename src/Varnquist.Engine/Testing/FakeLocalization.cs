namespace Varnquist.Engine.Testing;

/// <summary>The two locales with a system language of the test's choosing; starting completes when the test says, or after one frame.</summary>
public sealed class FakeLocalization : ILocalization
{
    readonly Locale[] locales = [new("en", "English"), new("ja", "日本語")];
    readonly PlatformOperation init = new();
    bool scheduled;

    public IReadOnlyList<Locale> AvailableLocales => locales;

    public Locale English => locales[0];

    public Locale Japanese => locales[1];

    public Locale? SelectedLocale { get; set; }

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    /// <summary>When false the start waits for <see cref="CompleteInitialization"/>.</summary>
    public bool CompletesByItself { get; set; } = true;

    public PlatformOperation InitializationOperation
    {
        get
        {
            if (CompletesByItself && !scheduled)
            {
                scheduled = true;
                Runtime.Delayed.AfterFrames(1, () => init.Finish(true));
            }
            return init;
        }
    }

    public void CompleteInitialization() => init.Finish(true);
}
