using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Sets how the game is drawn: the picture's resolution at creation, the frame rate from the options.</summary>
public class Init : Component
{
    public const int MaxWidth = 1280;

    protected override void OnCreate() => Screen.SetResolution(Resolution, fullScreen: true, refreshRate: 60);

    protected override void OnFirstFrame() => Runtime.TargetFrameRate = FrameRate(DataManager.Instance!.optionData.fps);

    /// <summary>
    /// The picture's size for a screen: never wider than 1280, and on narrower screens shrunk by width / 1280 again,
    /// so a 720 x 1280 screen draws 405 x 720. The aspect stays the screen's up to the truncation.
    /// </summary>
    public static (int Width, int Height) Resolution(int screenWidth, int screenHeight)
    {
        float s = MathF.Min(screenWidth / (float)MaxWidth, 1f);
        int w = (int)(screenWidth * s);
        int h = (int)(screenHeight * s);
        if (w > MaxWidth)
        {
            h = h * MaxWidth / screenWidth;
            w = MaxWidth;
        }
        return (w, h);
    }

    /// <summary>30 is the eco mode; every other value runs at 60.</summary>
    public static int FrameRate(int fps) => fps == 30 ? 30 : 60;
}
