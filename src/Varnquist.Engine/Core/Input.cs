using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine;

/// <summary>
/// Keys and the one pointer (the mouse on the desktop, a finger on a phone). The host writes the state before
/// a frame; "down this frame" means down now and up in the frame before. Screen points have their origin at
/// the top left, in window pixels.
/// </summary>
public static class Input
{
    static readonly HashSet<Keys> held = new(), heldBefore = new();
    static bool pointerHeld, pointerHeldBefore;

    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerHeld => pointerHeld;

    public static bool PointerPressedThisFrame => pointerHeld && !pointerHeldBefore;

    public static bool PointerReleasedThisFrame => !pointerHeld && pointerHeldBefore;

    public static bool GetKey(Keys key) => held.Contains(key);

    public static bool GetKeyDown(Keys key) => held.Contains(key) && !heldBefore.Contains(key);

    public static bool GetKeyUp(Keys key) => !held.Contains(key) && heldBefore.Contains(key);

    public static void SetKey(Keys key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public static void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        pointerHeld = down;
    }

    internal static void EndFrame()
    {
        heldBefore.Clear();
        heldBefore.UnionWith(held);
        pointerHeldBefore = pointerHeld;
    }

    internal static void Reset()
    {
        held.Clear();
        heldBefore.Clear();
        pointerHeld = pointerHeldBefore = false;
        PointerPosition = Vector2.Zero;
    }
}

/// <summary>
/// The picture's size in pixels (<see cref="Width"/>, <see cref="Height"/>: what drawing and the pointer use) and the
/// display it is shown on (the window's client area on the desktop). They are the same until the game asks for a
/// resolution rule; the host then draws at the rule's size and scales the picture up to the display.
/// </summary>
public static class Screen
{
    public static int Width { get; set; } = 540;

    public static int Height { get; set; } = 900;

    static Rectangle? gameArea;

    /// <summary>
    /// The band of the picture the game is shown in (pixels, origin top left), which screen-space UI fits, clips
    /// and takes the pointer in; the whole picture until a camera keeping an aspect sets it, or after it is set to null.
    /// </summary>
    public static Rectangle GameArea
    {
        get
        {
            var full = new Rectangle(0, 0, Math.Max(1, Width), Math.Max(1, Height));
            if (gameArea is not { } band) return full;
            // A band left from before a resize never reaches past the picture.
            var kept = Rectangle.Intersect(band, full);
            return kept.Width > 0 && kept.Height > 0 ? kept : full;
        }
    }

    public static void SetGameArea(Rectangle? band) => gameArea = band;

    public static int DisplayWidth { get; private set; } = 540;

    public static int DisplayHeight { get; private set; } = 900;

    public static bool FullScreen { get; private set; }

    /// <summary>The refresh rate asked for in hertz; 0 when none was.</summary>
    public static int RefreshRate { get; private set; }

    /// <summary>Picks the picture's size for a display size; kept, so a window that changes size follows the same rule.</summary>
    public static Func<int, int, (int Width, int Height)>? ResolutionRule { get; private set; }

    /// <summary>
    /// False on the desktop: the rule is kept but the picture stays the window's size, since a rule made for phone
    /// screens would draw a 540-pixel window at 228 pixels and blur every text.
    /// </summary>
    public static bool AppliesResolutionRule { get; set; } = true;

    public static void SetResolution(Func<int, int, (int Width, int Height)> rule, bool fullScreen, int refreshRate)
    {
        ResolutionRule = rule;
        FullScreen = fullScreen;
        RefreshRate = refreshRate;
        Apply();
    }

    /// <summary>The host reports the display's size here, at start and after every change.</summary>
    public static void SetDisplaySize(int width, int height)
    {
        DisplayWidth = width;
        DisplayHeight = height;
        Apply();
    }

    internal static void Reset()
    {
        gameArea = null;
        if (ResolutionRule == null) return;
        ResolutionRule = null;
        FullScreen = false;
        RefreshRate = 0;
        Apply();
    }

    static void Apply()
    {
        var rule = AppliesResolutionRule ? ResolutionRule : null;
        var (w, h) = rule?.Invoke(DisplayWidth, DisplayHeight) ?? (DisplayWidth, DisplayHeight);
        Width = Math.Max(1, w);
        Height = Math.Max(1, h);
    }
}
