using Microsoft.Xna.Framework;

namespace Varnquist.Engine.Testing;

/// <summary>
/// Test steps that use the UI as a player does: press and release over an object found by its path, through
/// the real event system, one frame each, failing clearly when something else would catch the pointer.
/// </summary>
public static class UiClicks
{
    /// <summary>The window pixel at the centre of a UI object's rectangle.</summary>
    public static Vector2 ScreenPointOf(SceneObject o) =>
        o.Transform is RectTransform rt ? rt.LocalToScreenPoint(rt.Rect.Center)
            : throw new InvalidOperationException($"{o} is not a UI object");

    /// <summary>Clicks the active object at a path such as "MainObject/Canvas/Popup/Popup/Buttons/Button_OK".</summary>
    public static void Click(this HeadlessHost host, string path) =>
        host.Click(SceneObject.FindActive(path) ?? throw new InvalidOperationException($"no active object at \"{path}\""));

    /// <summary>Clicks the centre of an object; throws when another object (a backdrop, a popup) lies on top there.</summary>
    public static void Click(this HeadlessHost host, SceneObject o)
    {
        EventSystem.Settle();
        var at = ScreenPointOf(o);
        var top = EventSystem.Raycast(at);
        bool reachable = false;
        for (var p = top; p != null && !reachable; p = p.Parent) reachable = p == o;
        if (!reachable) throw new InvalidOperationException($"{o} cannot be clicked: {top?.ToString() ?? "nothing that catches the pointer"} is there");
        host.ClickAt(at);
    }

    /// <summary>Presses at a window pixel for one frame and releases for the next.</summary>
    public static void ClickAt(this HeadlessHost host, Vector2 screen)
    {
        host.PointerDown(screen.X, screen.Y);
        host.RunFrames(1);
        host.PointerUp();
        host.RunFrames(1);
    }

    /// <summary>Presses at one window pixel, moves to another over some frames and releases.</summary>
    public static void DragAt(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 5)
    {
        host.PointerDown(from.X, from.Y);
        host.RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            host.PointerMove(p.X, p.Y);
            host.RunFrames(1);
        }
        host.PointerUp();
        host.RunFrames(1);
    }
}
