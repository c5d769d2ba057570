using System.Runtime.InteropServices;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// Reads a window's pixels off the test display while its program runs, through the X library the game itself
/// needs, so polling the screen takes a few milliseconds and no other tool.
/// </summary>
public sealed class WindowCapture : IDisposable
{
    const string X11 = "libX11.so.6";
    const int ZPixmap = 2;

    readonly IntPtr display;

    public WindowCapture(XvfbDisplay test)
    {
        InstallErrorHandler();
        // The library is not told of threads: test classes that play side by side take turns at it.
        lock (errorLock) display = XOpenDisplay(test.Display);
        if (display == IntPtr.Zero) throw new InvalidOperationException("the test display " + test.Display + " could not be opened");
    }

    /// <summary>The window's whole client area, or null when the window is gone or not drawn (an X error).</summary>
    public Screenshot? Take(long window)
    {
        lock (errorLock)
        {
            lastError = 0;
            if (XGetGeometry(display, (IntPtr)window, out _, out _, out _, out uint width, out uint height, out _, out _) == 0 || lastError != 0)
                return null;
            var image = XGetImage(display, (IntPtr)window, 0, 0, width, height, ~0UL, ZPixmap);
            XSync(display, false);
            if (image == IntPtr.Zero || lastError != 0) return null;
            try { return Read(image); }
            finally { Destroy(image); }
        }
    }

    // The fields of the X library's image record that a 24-bit true-colour screen needs, at their 64-bit offsets.
    static Screenshot Read(IntPtr image)
    {
        int width = Marshal.ReadInt32(image, 0), height = Marshal.ReadInt32(image, 4);
        var data = Marshal.ReadIntPtr(image, 16);
        int bytesPerLine = Marshal.ReadInt32(image, 44), bitsPerPixel = Marshal.ReadInt32(image, 48);
        if (bitsPerPixel != 32) throw new InvalidOperationException($"the test display has {bitsPerPixel} bits a pixel; 32 are read");
        long red = Marshal.ReadInt64(image, 56), green = Marshal.ReadInt64(image, 64), blue = Marshal.ReadInt64(image, 72);
        if ((red, green, blue) != (0xff0000, 0xff00, 0xff)) throw new InvalidOperationException("the test display is not 8-bit RGB");

        var row = new byte[bytesPerLine];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            Marshal.Copy(data + y * bytesPerLine, row, 0, bytesPerLine);
            for (int x = 0; x < width; x++)
            {
                int s = x * 4, d = (y * width + x) * 4;
                // Little-endian pixels: blue, green, red, unused.
                rgba[d] = row[s + 2];
                rgba[d + 1] = row[s + 1];
                rgba[d + 2] = row[s];
                rgba[d + 3] = 255;
            }
        }
        return new Screenshot(width, height, rgba);
    }

    // The library frees an image through the function its record holds (the second of its functions).
    static void Destroy(IntPtr image)
    {
        var destroy = Marshal.GetDelegateForFunctionPointer<DestroyImage>(Marshal.ReadIntPtr(image, 96));
        destroy(image);
    }

    public void Dispose()
    {
        lock (errorLock) XCloseDisplay(display);
    }

    // The library's default handler ends the process on any error, such as a window that has just closed.
    static readonly object errorLock = new();
    static int lastError;
    static ErrorHandler? handler;

    static void InstallErrorHandler()
    {
        lock (errorLock)
        {
            if (handler != null) return;
            handler = (_, e) =>
            {
                lastError = Marshal.ReadByte(e, 32) is var code && code != 0 ? code : -1;
                return 0;
            };
            XSetErrorHandler(handler);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int DestroyImage(IntPtr image);

    [DllImport(X11)]
    static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11)]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport(X11)]
    static extern int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [DllImport(X11)]
    static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport(X11)]
    static extern IntPtr XSetErrorHandler(ErrorHandler handler);
}
