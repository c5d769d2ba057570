namespace Varnquist.Engine;

/// <summary>Leaving the game.</summary>
public interface IAppControl
{
    /// <summary>Flushes the preferences and closes the window at the end of the frame.</summary>
    void Quit();
}

public sealed class DesktopAppControl : IAppControl
{
    public void Quit()
    {
        Platform.Preferences.Save();
        Runtime.QuitRequested = true;
    }
}

/// <summary>Whether the internet can be reached.</summary>
public interface IReachability
{
    bool IsInternetReachable { get; }
}

/// <summary>Reachable unless VARNQUIST_NETWORK is "offline".</summary>
public sealed class SettingReachability : IReachability
{
    public const string Setting = "VARNQUIST_NETWORK";

    public bool IsInternetReachable { get; } =
        !string.Equals(Environment.GetEnvironmentVariable(Setting)?.Trim(), "offline", StringComparison.OrdinalIgnoreCase);
}
