using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// Minimises and restores a window the way a window manager does: by setting its WM_STATE to Iconic or Normal,
/// which the window hears as a property change. (Xvfb has no window manager, so "xdotool windowminimize" does nothing.)
/// </summary>
internal static partial class WindowManagerMinimise
{
    private const long NormalState = 1;
    private const long IconicState = 3;
    private const int PropModeReplace = 0;

    public static void Minimise(string display, ulong window) => SetState(display, window, IconicState);

    public static void Restore(string display, ulong window) => SetState(display, window, NormalState);

    private static unsafe void SetState(string display, ulong window, long state)
    {
        var d = XOpenDisplay(display);
        if (d == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open display {display}");
        }

        try
        {
            var wmState = XInternAtom(d, "WM_STATE", 0);

            // WM_STATE: the state, then the icon window (none). Format 32 data is an array of longs.
            var data = stackalloc long[2];
            data[0] = state;
            data[1] = 0;
            _ = XChangeProperty(d, window, wmState, wmState, 32, PropModeReplace, (IntPtr)data, 2);
            _ = XFlush(d);
        }
        finally
        {
            _ = XCloseDisplay(d);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(IntPtr display, ulong window, ulong property, ulong type, int format, int mode, IntPtr data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
