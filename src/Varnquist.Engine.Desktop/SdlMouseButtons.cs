using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// The window's left-button presses and releases, and the pointer's moves, each posted to the input queue the moment
/// the windowing library (the SDL2 the framework runs on) takes it in, with its place: the framework's mouse state is
/// read once a frame, a click shorter than a frame never shows in it, and while a button is held it can stop
/// following the pointer at all (no drag would move).
/// </summary>
sealed class SdlMouseButtons : IDisposable
{
    const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    const byte LeftButton = 1;
    // Offsets in the library's mouse-button event: type, time, window, mouse (four bytes each), then button, state,
    // clicks and a pad byte, then x and y; its motion event has the buttons' state in those four bytes, then x and y.
    const int TypeAt = 0, ButtonAt = 16, XAt = 20, YAt = 24;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void EventWatchCall(IntPtr filter, IntPtr userData);

    readonly InputQueue queue;
    // Held here so the collector leaves it alone while the library may call it.
    readonly EventFilter filter;
    readonly IntPtr filterPointer;
    readonly EventWatchCall removeWatch;
    volatile float scaleX = 1f, scaleY = 1f;
    bool disposed;

    SdlMouseButtons(InputQueue queue, EventWatchCall addWatch, EventWatchCall removeWatch)
    {
        this.queue = queue;
        this.removeWatch = removeWatch;
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        addWatch(filterPointer, IntPtr.Zero);
    }

    /// <summary>Watching from now on; null when the library or its event watch is not there (the host then reads the button once a frame).</summary>
    public static SdlMouseButtons? TryStart(InputQueue queue)
    {
        if (SdlLibrary.Loaded() is not { } lib) return null;
        if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var remove)) return null;
        return new SdlMouseButtons(queue,
            Marshal.GetDelegateForFunctionPointer<EventWatchCall>(add),
            Marshal.GetDelegateForFunctionPointer<EventWatchCall>(remove));
    }

    /// <summary>Window pixels to the picture's: set each frame, read when an event comes.</summary>
    public void SetScale(float x, float y)
    {
        scaleX = x;
        scaleY = y;
    }

    /// <summary>True while the last event seen was a press.</summary>
    public bool Held { get; private set; }

    /// <summary>Ends a press whose release this window will never hear of (it went to another window).</summary>
    public void LetGo(Vector2 at)
    {
        if (!Held) return;
        Held = false;
        queue.Post(InputEvent.PointerUp(at));
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        removeWatch(filterPointer, IntPtr.Zero);
    }

    int OnEvent(IntPtr userData, IntPtr e)
    {
        // Called from inside the library: nothing may be thrown back into it.
        try
        {
            uint type = (uint)Marshal.ReadInt32(e, TypeAt);
            if (type == MouseMotion)
                queue.Post(InputEvent.PointerMove(new Vector2(Marshal.ReadInt32(e, XAt) * scaleX, Marshal.ReadInt32(e, YAt) * scaleY)));
            else if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(e, ButtonAt) == LeftButton)
            {
                var at = new Vector2(Marshal.ReadInt32(e, XAt) * scaleX, Marshal.ReadInt32(e, YAt) * scaleY);
                Held = type == MouseButtonDown;
                queue.Post(Held ? InputEvent.PointerDown(at) : InputEvent.PointerUp(at));
            }
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"A mouse button event could not be read: {ex.Message}");
        }
        return 1;
    }
}
