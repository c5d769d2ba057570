using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public enum TouchInfo
{
    None = 99,
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

/// <summary>
/// Whether and where the screen is being touched, outside the UI. The mouse is the finger here: a press over a
/// UI element counts as no touch, so the game world never answers a click meant for a button.
/// </summary>
public class AppUtil : Component
{
    sealed class Touch
    {
        public Vector3 position;
    }

    static readonly WorldLocal<Touch> touch = new();

    /// <summary>The last touch position read from a touch screen; the mouse leaves it alone.</summary>
    public static Vector3 TouchPosition
    {
        get => touch.Value?.position ?? Vector3.Zero;
        set => (touch.Value ??= new Touch()).position = value;
    }

    public static TouchInfo GetTouch()
    {
        if (Input.PointerPressedThisFrame) return EventSystem.PointerOverUI ? TouchInfo.None : TouchInfo.Began;
        if (Input.PointerHeld) return EventSystem.PointerOverUI ? TouchInfo.None : TouchInfo.Moved;
        if (Input.PointerReleasedThisFrame) return TouchInfo.Ended;
        return TouchInfo.None;
    }

    /// <summary>The pointer in window pixels (origin top left), or zero when there is no touch.</summary>
    public static Vector3 GetTouchPosition()
    {
        if (GetTouch() == TouchInfo.None) return Vector3.Zero;
        var p = Input.PointerPosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    public static Vector3 GetTouchWorldPosition(Camera camera)
    {
        var p = GetTouchPosition();
        var w = camera.ScreenToWorld(new Vector2(p.X, p.Y));
        return new Vector3(w.X, w.Y, 0f);
    }
}
