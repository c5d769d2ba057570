namespace Varnquist.Engine.Desktop;

/// <summary>How the desktop host starts: window size, the first scene, and the smoke-test switches.</summary>
public sealed class DesktopOptions
{
    /// <summary>The window's client size; unset, a 3:5 window of <see cref="ScreenShare"/> of the screen's height.</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    public required string FirstScene { get; init; }

    /// <summary>
    /// The game's registrations. Given here, they run as soon as the window's world exists, and the first scene
    /// is then built on a worker thread while the window and its device are made; otherwise register into
    /// <see cref="DesktopHost.World"/> before running the host.
    /// </summary>
    public Action? Register { get; init; }

    /// <summary>Stop after this many game frames, drawing the last (0 = run until closed).</summary>
    public int Frames { get; init; }

    /// <summary>Write the last drawn frame here as a PNG before stopping.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Print the moments of the start-up on the standard output as they pass, and stop once the first frame of
    /// this scene is on screen.
    /// </summary>
    public string? ReportStartupUntil { get; init; }

    /// <summary>Answer the element paths read on the standard input with their window rectangles (for the window tests).</summary>
    public bool AnswerElementRects { get; init; }

    /// <summary>How much of the screen's height the default window takes: most of it, leaving room for a panel and a title bar.</summary>
    public const float ScreenShare = 0.85f;

    /// <summary>The default window for a screen: 3:5, <see cref="ScreenShare"/> of its height, narrowed to fit a screen too slim for that.</summary>
    public static (int Width, int Height) DefaultWindow(int screenWidth, int screenHeight)
    {
        int h = (int)MathF.Round(screenHeight * ScreenShare);
        int w = (int)MathF.Round(h * 3f / 5f);
        int widest = (int)MathF.Round(screenWidth * ScreenShare);
        if (w > widest)
        {
            w = widest;
            h = (int)MathF.Round(w * 5f / 3f);
        }
        return (Math.Max(1, w), Math.Max(1, h));
    }
}
