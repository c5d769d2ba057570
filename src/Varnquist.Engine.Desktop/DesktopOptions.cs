namespace Varnquist.Engine.Desktop;

/// <summary>How the desktop host starts: window size, the first scene, and the smoke-test switches.</summary>
public sealed class DesktopOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 900;

    public required string FirstScene { get; init; }

    /// <summary>Stop after this many drawn frames (0 = run until closed).</summary>
    public int Frames { get; init; }

    /// <summary>Write the last drawn frame here as a PNG before stopping.</summary>
    public string? ScreenshotPath { get; init; }
}
