using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine;

public enum InputEventKind : byte
{
    KeyDown,
    KeyUp,
    /// <summary>The pointer pressed, at <see cref="InputEvent.Position"/>.</summary>
    PointerDown,
    PointerUp,
    /// <summary>The pointer is now at <see cref="InputEvent.Position"/>.</summary>
    PointerMove,
}

/// <summary>One press, release or move as the window reported it; positions in the picture's pixels, origin top left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Keys Key, Vector2 Position)
{
    public static InputEvent KeyDown(Keys key) => new(InputEventKind.KeyDown, key, default);

    public static InputEvent KeyUp(Keys key) => new(InputEventKind.KeyUp, key, default);

    public static InputEvent PointerDown(Vector2 at) => new(InputEventKind.PointerDown, Keys.None, at);

    public static InputEvent PointerUp(Vector2 at) => new(InputEventKind.PointerUp, Keys.None, at);

    public static InputEvent PointerMove(Vector2 to) => new(InputEventKind.PointerMove, Keys.None, to);
}

/// <summary>
/// The window's events in the order they came, taken from any thread (a window system may report them from its
/// own); the next frame applies them all, so a press and release between two frames is never lost.
/// </summary>
public sealed class InputQueue
{
    readonly object gate = new();
    List<InputEvent> incoming = new(64), taken = new(64);

    public void Post(InputEvent e)
    {
        lock (gate) incoming.Add(e);
    }

    /// <summary>Everything posted since the last take, oldest first; the list is the queue's own until the next take.</summary>
    internal List<InputEvent> Take()
    {
        taken.Clear();
        lock (gate) (incoming, taken) = (taken, incoming);
        return taken;
    }
}
