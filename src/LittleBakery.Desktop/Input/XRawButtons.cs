/*
 * Opens a second X connection, asks the server for raw button presses and counts the left ones
 * whenever it is polled. Open does the whole setup and hands out an instance only when each step
 * succeeded; DrainLeftPresses then empties the event queue without waiting. Both rest on the
 * connection, the extension's opcode and one native event buffer held by the instance, so Dispose
 * has to be the last call.
 */
using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Input;

/// <summary>
/// The X server's raw left-button presses, on a connection of our own (the window's connection belongs to
/// raylib): counted whatever raylib makes of them, so that <see cref="QuickClicks"/> can find the ones it lost.
/// Without X or its input extension it counts nothing and the game runs as before.
/// </summary>
internal sealed partial class XRawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    /// <summary>
    /// The server assigns this number at run time, so events of the input extension are recognised
    /// by it and not by a constant.
    /// </summary>
    private readonly int _opcode;
    /// <summary>
    /// Native memory that each XNextEvent overwrites; it is allocated once and belongs to this
    /// instance until Dispose.
    /// </summary>
    private readonly IntPtr _event;

    private XRawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;

        // XEvent is a union of 24 longs.
        _event = Marshal.AllocHGlobal(24 * IntPtr.Size);
    }

    /// <summary>Watches the display in DISPLAY; null when that cannot be done here.</summary>
    public static XRawButtons? Open()
    {
        // The native libraries are looked up at the first call into them, so a system without
        // libX11 or libXi shows itself here as an exception.
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            // Version 2.0 is the first with raw events, and it must be announced before any are
            // selected. The checks stop at the first failure; both status calls return 0 for
            // success.
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0 || Select(display) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            // Sends the buffered selection now, so that presses count from here on and not from
            // the first XPending.
            _ = XFlush(display);
            return new XRawButtons(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left presses the server reported since the last call.</summary>
    public int DrainLeftPresses()
    {
        var presses = 0;
        // XNextEvent blocks on an empty queue; asking XPending first keeps the frame from
        // stalling.
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent)
            {
                continue;
            }

            var cookie = Marshal.PtrToStructure<EventCookie>(_event);
            // The opcode is compared first, so data is claimed only for the input extension. When
            // XGetEventData returns false nothing was claimed, and skipping the free below is
            // right.
            if (cookie.Extension != _opcode || !XGetEventData(_display, _event))
            {
                continue;
            }

            // XGetEventData fills in the data pointer in the native buffer; the copy taken before
            // the call does not have it.
            cookie = Marshal.PtrToStructure<EventCookie>(_event);
            if (cookie.EvType == XiRawButtonPress && cookie.Data != IntPtr.Zero && Marshal.PtrToStructure<RawEventHead>(cookie.Data).Detail == LeftButton)
            {
                presses++;
            }

            // Each successful XGetEventData needs this, also when the press was another button's,
            // or the event data leaks.
            XFreeEventData(_display, _event);
        }

        return presses;
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    /// <summary>
    /// Returns the status of XISelectEvents, 0 for success. The root window is used because raw
    /// events are delivered only there.
    /// </summary>
    private static int Select(IntPtr display)
    {
        // One bit per event type: raw button presses only.
        const int length = (XiRawButtonPress >> 3) + 1;
        var bits = Marshal.AllocHGlobal(length);
        try
        {
            // AllocHGlobal does not clear its memory, and a stray bit would select other events.
            for (var i = 0; i < length; i++)
            {
                Marshal.WriteByte(bits, i, 0);
            }

            // Event 15 is byte 15 >> 3 = 1, bit 15 & 7 = 7, so the two mask bytes are 0 and 128.
            Marshal.WriteByte(bits, XiRawButtonPress >> 3, 1 << (XiRawButtonPress & 7));
            var mask = new EventMask { DeviceId = XiAllMasterDevices, MaskLength = length, Mask = bits };
            return XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
        }
        finally
        {
            Marshal.FreeHGlobal(bits);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    /// <summary>XGenericEventCookie.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        /// <summary>
        /// Order and widths must match the C struct: nuint stands for C's unsigned long, and a
        /// narrower type would shift the fields after it.
        /// </summary>
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public IntPtr Data;
    }

    /// <summary>The start of XIRawEvent, up to the button.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr xevent);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
