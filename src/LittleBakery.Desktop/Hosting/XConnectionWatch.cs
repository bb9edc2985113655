using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Hosting;

/// <summary>
/// Xlib's own handlers end the process with a page of text when the window is destroyed from outside
/// or the display goes away, and nothing is saved. These handlers let the game save first: an X error
/// asks the loop to quit cleanly; a lost connection (after which Xlib exits whatever we do) saves at once.
/// </summary>
internal sealed partial class XConnectionWatch
{
    // Kept in fields: Xlib holds only the function pointers.
    private readonly IoErrorHandler _onConnectionLost;
    private readonly ErrorHandler _onError;
    private volatile string? _problem;

    public XConnectionWatch(Action<string> connectionLost)
    {
        _onConnectionLost = _ =>
        {
            connectionLost("the connection to the display was lost");
            return 0;
        };
        _onError = (_, error) =>
        {
            // XErrorEvent: error_code and request_code follow type, display, resourceid and serial.
            var code = Marshal.ReadByte(error, 4 * IntPtr.Size);
            var request = Marshal.ReadByte(error, (4 * IntPtr.Size) + 1);
            _problem ??= $"the window failed (X error {code}, request {request})";
            return 0;
        };

        try
        {
            _ = XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(_onConnectionLost));
            _ = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(_onError));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib: there is no window to lose either.
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    /// <summary>Why the window can no longer be used, once an X error was seen; else null.</summary>
    public string? Problem => _problem;

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);
}
