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
    internal sealed class State
    {
        public readonly HashSet<Keys> held = new(), heldBefore = new();
        public bool pointerHeld, pointerHeldBefore;
        public Vector2 pointerPosition;
    }

    static State S => World.Current.input;
    static HashSet<Keys> held => S.held;
    static HashSet<Keys> heldBefore => S.heldBefore;

    public static Vector2 PointerPosition => S.pointerPosition;

    public static bool PointerHeld => S.pointerHeld;

    public static bool PointerPressedThisFrame => S.pointerHeld && !S.pointerHeldBefore;

    public static bool PointerReleasedThisFrame => !S.pointerHeld && S.pointerHeldBefore;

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
        var s = S;
        s.pointerPosition = position;
        s.pointerHeld = down;
    }

    internal static void EndFrame()
    {
        var s = S;
        s.heldBefore.Clear();
        s.heldBefore.UnionWith(s.held);
        s.pointerHeldBefore = s.pointerHeld;
    }
}

/// <summary>
/// The picture's size in pixels (<see cref="Width"/>, <see cref="Height"/>: what drawing and the pointer use) and the
/// display it is shown on (the window's client area on the desktop). They are the same until the game asks for a
/// resolution rule; the host then draws at the rule's size and scales the picture up to the display.
/// </summary>
public static class Screen
{
    internal sealed class State
    {
        public int width = 540, height = 900, displayWidth = 540, displayHeight = 900, refreshRate;
        public Rectangle? gameArea;
        public bool fullScreen, appliesResolutionRule = true;
        public Func<int, int, (int Width, int Height)>? resolutionRule;
    }

    static State S => World.Current.screen;

    public static int Width
    {
        get => S.width;
        set => S.width = value;
    }

    public static int Height
    {
        get => S.height;
        set => S.height = value;
    }

    /// <summary>
    /// The band of the picture the game is shown in (pixels, origin top left), which screen-space UI fits, clips
    /// and takes the pointer in; the whole picture until a camera keeping an aspect sets it, or after it is set to null.
    /// </summary>
    public static Rectangle GameArea
    {
        get
        {
            var full = new Rectangle(0, 0, Math.Max(1, Width), Math.Max(1, Height));
            if (S.gameArea is not { } band) return full;
            // A band left from before a resize never reaches past the picture.
            var kept = Rectangle.Intersect(band, full);
            return kept.Width > 0 && kept.Height > 0 ? kept : full;
        }
    }

    public static void SetGameArea(Rectangle? band) => S.gameArea = band;

    public static int DisplayWidth => S.displayWidth;

    public static int DisplayHeight => S.displayHeight;

    public static bool FullScreen => S.fullScreen;

    /// <summary>The refresh rate asked for in hertz; 0 when none was.</summary>
    public static int RefreshRate => S.refreshRate;

    /// <summary>Picks the picture's size for a display size; kept, so a window that changes size follows the same rule.</summary>
    public static Func<int, int, (int Width, int Height)>? ResolutionRule => S.resolutionRule;

    /// <summary>
    /// False on the desktop: the rule is kept but the picture stays the window's size, since a rule made for phone
    /// screens would draw a 540-pixel window at 228 pixels and blur every text.
    /// </summary>
    public static bool AppliesResolutionRule
    {
        get => S.appliesResolutionRule;
        set => S.appliesResolutionRule = value;
    }

    public static void SetResolution(Func<int, int, (int Width, int Height)> rule, bool fullScreen, int refreshRate)
    {
        var s = S;
        s.resolutionRule = rule;
        s.fullScreen = fullScreen;
        s.refreshRate = refreshRate;
        Apply();
    }

    /// <summary>The host reports the display's size here, at start and after every change.</summary>
    public static void SetDisplaySize(int width, int height)
    {
        S.displayWidth = width;
        S.displayHeight = height;
        Apply();
    }

    static void Apply()
    {
        var rule = AppliesResolutionRule ? ResolutionRule : null;
        var (w, h) = rule?.Invoke(DisplayWidth, DisplayHeight) ?? (DisplayWidth, DisplayHeight);
        S.width = Math.Max(1, w);
        S.height = Math.Max(1, h);
    }
}
