namespace Varnquist.Engine.Testing;

/// <summary>A fake of every platform service, installed together; a test reaches them to script and inspect.</summary>
public sealed class PlatformFakes
{
    public FakePreferences Preferences { get; } = new();

    public FakeLocalization Localization { get; } = new();

    public FakeContentDownloads Content { get; } = new();

    public FakeAdverts Adverts { get; } = new();

    public FakeLinkOpener Links { get; } = new();

    public FakeAppControl App { get; } = new();

    public FakeReachability Network { get; } = new();

    public FakeCalendar Calendar { get; } = new();

    public HeadlessAudio Audio { get; } = new();

    /// <summary>Makes a fake of every service but the data directory and installs them in the current world.</summary>
    public static PlatformFakes Install()
    {
        var f = new PlatformFakes();
        Platform.Preferences = f.Preferences;
        Platform.Localization = f.Localization;
        Platform.Content = f.Content;
        Platform.Adverts = f.Adverts;
        Platform.Links = f.Links;
        Platform.App = f.App;
        Platform.Network = f.Network;
        Platform.Calendar = f.Calendar;
        AudioSystem.Backend = f.Audio;
        AudioSystem.Mixer = AudioMixer.CreateGameMixer();
        return f;
    }
}
