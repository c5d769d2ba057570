using System.Runtime.InteropServices;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// The desktop's own message box, through the windowing library, for a refusal the game cannot draw itself (no
/// font). It stays until it is closed or the time is up.
/// </summary>
public static class RefusalMessageBox
{
    const uint ErrorFlag = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    /// <summary>False when the library could not show one (no display, no library).</summary>
    public static bool Show(StartRefusal refusal, TimeSpan atMost)
    {
        if (SdlLibrary.Loaded() is not { } lib || !NativeLibrary.TryGetExport(lib, "SDL_ShowSimpleMessageBox", out var export)) return false;
        var show = Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(export);
        int answer = -1;
        // The box blocks until it is closed, so it waits on a thread of its own while this one keeps the time.
        var box = new Thread(() => answer = show(ErrorFlag, refusal.Title, refusal.Message, IntPtr.Zero)) { IsBackground = true };
        box.Start();
        box.Join(atMost);
        return answer == 0 || box.IsAlive;
    }
}
