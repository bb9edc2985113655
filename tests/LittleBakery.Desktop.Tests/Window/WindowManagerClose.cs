/*
 * Sends one close request to an X11 window over a connection that is opened and closed within the
 * call. The two atoms are looked up on that connection, packed into an event struct with
 * hand-placed offsets, and sent. A failed open or send throws InvalidOperationException. Nothing
 * is destroyed here: the window's own client decides how to answer.
 */
using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// Asks a window to close the way a window manager's close button does: a WM_DELETE_WINDOW
/// message. (Xvfb has no window manager, and xdotool can only destroy or kill a window.)
/// </summary>
internal static partial class WindowManagerClose
{
    private const int ClientMessage = 33;

    public static void Send(string display, ulong window)
    {
        var d = XOpenDisplay(display);
        if (d == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open display {display}");
        }

        try
        {
            var protocols = XInternAtom(d, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(d, "WM_DELETE_WINDOW", 0);
            var e = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = d,
                Window = window,
                MessageType = protocols,
                Format = 32,
                Data0 = (long)delete,
            };
            // With no propagation and an empty event mask, X delivers the event to the client that
            // created the window. Zero means Xlib could not encode the event; a nonzero result
            // does not show that the window reacted.
            if (XSendEvent(d, window, 0, 0, ref e) == 0)
            {
                throw new InvalidOperationException("XSendEvent refused the close message");
            }

            _ = XFlush(d);
        }
        finally
        {
            _ = XCloseDisplay(d);
        }
    }

    // XClientMessageEvent inside the 192-byte XEvent union, as laid out on 64-bit Linux.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(16)]
        public int SendEvent;

        [FieldOffset(24)]
        public IntPtr Display;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        /// <summary>
        /// First of the message's five longs, holding the requested protocol's atom. It starts at
        /// 56, not 52, because longs align to 8 bytes; the unset ones stay zero.
        /// </summary>
        [FieldOffset(56)]
        public long Data0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, ref ClientMessageEvent e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
