using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Hosting;

/// <summary>
/// Asks X11 whether a display can be opened. Raylib crashes the process inside InitWindow when it
/// cannot, so the game checks first and says so in words.
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplayMessage = "Little Bakery needs a graphical display (DISPLAY is not set or cannot be opened).";

    public static bool CanOpenDisplay()
    {
        // Windows and macOS always have their own desktop; only X11 can be missing.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X client library at all: no display either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
