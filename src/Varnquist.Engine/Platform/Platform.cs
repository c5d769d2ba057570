namespace Varnquist.Engine;

/// <summary>
/// The services of the machine the game runs on. A host installs every one it offers (the desktop host the real
/// ones, tests their fakes); asking for one that was never installed is a fault of the host, said by name.
/// </summary>
public static class Platform
{
    internal sealed class State
    {
        public IDataDirectory? data;
        public IPreferences? preferences;
        public ILocalization? localization;
        public IContentDownloads? content;
        public IAdverts? adverts;
        public ILinkOpener? links;
        public IAppControl? app;
        public IReachability? network;
        public ICalendar? calendar;
    }

    static State S => World.Current.platform;

    /// <summary>The save-file folder.</summary>
    public static IDataDirectory Data
    {
        get => S.data ?? throw Missing(nameof(Data));
        set => S.data = value;
    }

    /// <summary>The key-value store.</summary>
    public static IPreferences Preferences
    {
        get => S.preferences ?? throw Missing(nameof(Preferences));
        set => S.preferences = value;
    }

    public static ILocalization Localization
    {
        get => S.localization ?? throw Missing(nameof(Localization));
        set => S.localization = value;
    }

    public static IContentDownloads Content
    {
        get => S.content ?? throw Missing(nameof(Content));
        set => S.content = value;
    }

    public static IAdverts Adverts
    {
        get => S.adverts ?? throw Missing(nameof(Adverts));
        set => S.adverts = value;
    }

    public static ILinkOpener Links
    {
        get => S.links ?? throw Missing(nameof(Links));
        set => S.links = value;
    }

    public static IAppControl App
    {
        get => S.app ?? throw Missing(nameof(App));
        set => S.app = value;
    }

    public static IReachability Network
    {
        get => S.network ?? throw Missing(nameof(Network));
        set => S.network = value;
    }

    /// <summary>The local date, for the rules that count calendar days.</summary>
    public static ICalendar Calendar
    {
        get => S.calendar ?? throw Missing(nameof(Calendar));
        set => S.calendar = value;
    }

    /// <summary>
    /// The desktop's own services: save files under VARNQUIST_HOME (else $XDG_DATA_HOME/varnquist), preferences in
    /// $XDG_CONFIG_HOME/varnquist, the bundled locales, house adverts whose outcome VARNQUIST_ADS picks, links through
    /// xdg-open, reachability unless VARNQUIST_NETWORK is "offline", and the system's calendar.
    /// </summary>
    /// <exception cref="DataDirectoryUnusableException">The save folder cannot be made or written to.</exception>
    /// <exception cref="SaveFolderInUseException">Another game runs with the same save folder.</exception>
    public static void InstallDesktopServices()
    {
        Data = OpenDataDirectory(DefaultDataRoot());
        Preferences = new FilePreferences(FilePreferences.DefaultPath());
        Localization = new DesktopLocalization();
        Content = new BundledContent();
        Adverts = new HouseAdverts();
        Links = new XdgLinkOpener();
        App = new DesktopAppControl();
        Network = new SettingReachability();
        Calendar = new SystemCalendar();
    }

    /// <summary>The setting that names the save folder.</summary>
    public const string DataHomeSetting = "VARNQUIST_HOME";

    public static string DefaultDataRoot()
    {
        var home = Environment.GetEnvironmentVariable(DataHomeSetting);
        if (!string.IsNullOrWhiteSpace(home)) return home;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "varnquist");
    }

    // The lock comes first: the check and the start's clean-up write and remove files another game may have in flight.
    static FileDataDirectory OpenDataDirectory(string root)
    {
        SaveFolderLock.Acquire(root);
        return new FileDataDirectory(root);
    }

    static InvalidOperationException Missing(string service) =>
        new($"The platform service {service} was never installed: the host installs every service the game uses.");
}
