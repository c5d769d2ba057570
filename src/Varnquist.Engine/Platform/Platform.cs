namespace Varnquist.Engine;

/// <summary>The services of the machine the game runs on; hosts install real ones, tests install fakes.</summary>
public static class Platform
{
    static IDataDirectory? data;

    /// <summary>The save-file folder: VARNQUIST_HOME when set, else $XDG_DATA_HOME/varnquist.</summary>
    public static IDataDirectory Data
    {
        get => data ??= new FileDataDirectory(DefaultDataRoot());
        set => data = value;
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
