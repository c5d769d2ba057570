namespace Varnquist.Engine.Testing;

/// <summary>Keeps the links the game opened, after the same check the desktop makes.</summary>
public sealed class FakeLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public List<string> Refused { get; } = new();

    /// <summary>Refuses even the links the policy allows, as a machine with nothing to open them does.</summary>
    public bool RefuseAll { get; set; }

    public bool Open(string url)
    {
        bool allowed = !RefuseAll && LinkPolicy.IsAllowed(url);
        (allowed ? Opened : Refused).Add(url);
        return allowed;
    }
}

/// <summary>Counts quits and flushes the preferences as the desktop does, so the host stops the same way.</summary>
public sealed class FakeAppControl : IAppControl
{
    public int QuitCount { get; private set; }

    public void Quit()
    {
        QuitCount++;
        Platform.Preferences.Save();
        Runtime.QuitRequested = true;
    }
}

public sealed class FakeReachability : IReachability
{
    public bool IsInternetReachable { get; set; } = true;
}

/// <summary>House adverts that play no countdown and close by themselves; set <see cref="HouseAdverts.Outcome"/> to script each step.</summary>
public sealed class FakeAdverts() : HouseAdverts(AdOutcome.Ok, countdownSeconds: 0f, closesByItself: true);
