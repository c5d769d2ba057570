namespace Varnquist.Engine;

/// <summary>The services of the machine the game runs on; hosts install real ones, tests install fakes.</summary>
public static class Platform
{
    static IDataDirectory? data;
    static IPreferences? preferences;
    static ILocalization? localization;
    static IContentDownloads? content;
    static IAdverts? adverts;
    static ILinkOpener? links;
    static IAppControl? app;
    static IReachability? network;

    /// <summary>The save-file folder: VARNQUIST_HOME when set, else $XDG_DATA_HOME/varnquist.</summary>
    public static IDataDirectory Data
    {
        get => data ??= new FileDataDirectory(DefaultDataRoot());
        set => data = value;
    }

    /// <summary>The key-value store: $XDG_CONFIG_HOME/varnquist/preferences.json.</summary>
    public static IPreferences Preferences
    {
        get => preferences ??= new FilePreferences(FilePreferences.DefaultPath());
        set => preferences = value;
    }

    public static ILocalization Localization
    {
        get => localization ??= new DesktopLocalization();
        set => localization = value;
    }

    public static IContentDownloads Content
    {
        get => content ??= new BundledContent();
        set => content = value;
    }

    /// <summary>House adverts whose outcome VARNQUIST_ADS picks.</summary>
    public static IAdverts Adverts
    {
        get => adverts ??= new HouseAdverts();
        set => adverts = value;
    }

    public static ILinkOpener Links
    {
        get => links ??= new XdgLinkOpener();
        set => links = value;
    }

    public static IAppControl App
    {
        get => app ??= new DesktopAppControl();
        set => app = value;
    }

    /// <summary>Reachable unless VARNQUIST_NETWORK is "offline".</summary>
    public static IReachability Network
    {
        get => network ??= new SettingReachability();
        set => network = value;
    }

    public static string DefaultDataRoot()
    {
        var home = Environment.GetEnvironmentVariable("VARNQUIST_HOME");
        if (!string.IsNullOrWhiteSpace(home)) return home;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "varnquist");
    }
}
