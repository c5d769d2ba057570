using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine;

/// <summary>
/// Keys and the one pointer (the mouse on the desktop, a finger on a phone). Hosts post the window's events to
/// <see cref="Queue"/> as they come; each frame starts by applying all that arrived since the last, in order, so a
/// press and release that fall between two frames both count: "down this frame" means pressed since the last frame,
/// even when already released again. Screen points have their origin at the top left, in the picture's pixels.
/// While an overlay that covers the screen holds the input (<see cref="TakeAll"/>), the game and its UI see none
/// of it; the overlay reads it through <see cref="Unblocked"/>.
/// </summary>
public static class Input
{
    internal sealed class State
    {
        public readonly InputQueue queue = new();
        public readonly HashSet<Keys> held = new(), downs = new(), ups = new();
        public readonly List<InputEvent> pointerEvents = new();
        public bool pointerHeld;
        public int pointerDowns, pointerUps;
        public Vector2 pointerPosition;
        public object? overlay;
        public bool overlayLeaving;
    }

    static readonly IReadOnlyList<InputEvent> None = Array.Empty<InputEvent>();

    static State S => World.Current.input;

    /// <summary>Where the host posts the window's events; any thread may post.</summary>
    public static InputQueue Queue => S.queue;

    public static Vector2 PointerPosition => S.pointerPosition;

    public static bool PointerHeld => !TakenByOverlay && S.pointerHeld;

    public static bool PointerPressedThisFrame => !TakenByOverlay && S.pointerDowns > 0;

    public static bool PointerReleasedThisFrame => !TakenByOverlay && S.pointerUps > 0;

    /// <summary>This frame's presses and releases of the pointer, in the order they came (none while an overlay holds the input).</summary>
    public static IReadOnlyList<InputEvent> PointerEvents => TakenByOverlay ? None : S.pointerEvents;

    /// <summary>Held now, or pressed since the last frame (a tap shorter than a frame counts for that frame).</summary>
    public static bool GetKey(Keys key) => !TakenByOverlay && (S.held.Contains(key) || S.downs.Contains(key));

    public static bool GetKeyDown(Keys key) => !TakenByOverlay && S.downs.Contains(key);

    public static bool GetKeyUp(Keys key) => !TakenByOverlay && S.ups.Contains(key);

    /// <summary>Posts the key's change; the next frame sees it.</summary>
    public static void SetKey(Keys key, bool down) => Queue.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));

    /// <summary>True while an overlay holds the input, and for the rest of the frame it gave it back in.</summary>
    public static bool TakenByOverlay => S.overlay != null;

    /// <summary>An overlay over the whole screen takes every click and key from now on; only it reads them, through <see cref="Unblocked"/>.</summary>
    public static void TakeAll(object overlay)
    {
        var s = S;
        s.overlay = overlay;
        s.overlayLeaving = false;
    }

    /// <summary>Gives the input back at the end of this frame, so what closed the overlay never reaches what lies under it.</summary>
    public static void GiveBack(object overlay)
    {
        var s = S;
        if (s.overlay == overlay) s.overlayLeaving = true;
    }

    /// <summary>The frame's input as it came, for the overlay that holds it.</summary>
    public static class Unblocked
    {
        public static bool GetKeyDown(Keys key) => S.downs.Contains(key);

        public static IReadOnlyList<InputEvent> PointerEvents => S.pointerEvents;
    }

    internal static void BeginFrame()
    {
        var s = S;
        var events = s.queue.Take();
        for (int i = 0; i < events.Count; i++) Apply(s, events[i]);
    }

    // Repeats (a key held down reports itself again) and releases of what is not held change nothing.
    static void Apply(State s, InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                if (s.held.Add(e.Key)) s.downs.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                if (s.held.Remove(e.Key)) s.ups.Add(e.Key);
                break;
            case InputEventKind.PointerMove:
                s.pointerPosition = e.Position;
                break;
            case InputEventKind.PointerDown:
                s.pointerPosition = e.Position;
                if (s.pointerHeld) break;
                s.pointerHeld = true;
                s.pointerDowns++;
                s.pointerEvents.Add(e);
                break;
            case InputEventKind.PointerUp:
                s.pointerPosition = e.Position;
                if (!s.pointerHeld) break;
                s.pointerHeld = false;
                s.pointerUps++;
                s.pointerEvents.Add(e);
                break;
        }
    }

    internal static void EndFrame()
    {
        var s = S;
        s.downs.Clear();
        s.ups.Clear();
        s.pointerEvents.Clear();
        s.pointerDowns = s.pointerUps = 0;
        if (s.overlayLeaving) (s.overlay, s.overlayLeaving) = (null, false);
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
