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

/// <summary>The window's client area in pixels, as the host reports it.</summary>
public static class Screen
{
    public static int Width { get; set; } = 540;

    public static int Height { get; set; } = 900;
}
