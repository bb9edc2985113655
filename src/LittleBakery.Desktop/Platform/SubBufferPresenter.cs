using System.Runtime.InteropServices;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Desktop.Platform;

/// <summary>
/// Puts only the changed part of the frame on the screen, with GLX_MESA_copy_sub_buffer, instead of swapping
/// buffers. Nothing is swapped, so the back buffer keeps the last frame and the next one needs only its
/// changes drawn. Used with software GL, where every pixel drawn or sent costs processor time; a graphics
/// card swaps as before.
/// </summary>
internal sealed unsafe partial class SubBufferPresenter
{
    private const int GlRenderer = 0x1F01;

    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copySubBuffer;

    private SubBufferPresenter(delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
    {
        _copySubBuffer = copySubBuffer;
    }

    /// <summary>
    /// The presenter for the window whose GL context is current on this thread, or null when the driver draws
    /// on a graphics card, lacks the extension, or <paramref name="wanted"/> is false.
    /// </summary>
    public static SubBufferPresenter? TryOpen(bool wanted, ILog log)
    {
        if (!wanted)
        {
            return null;
        }

        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0 || glXGetCurrentDrawable() == 0)
            {
                return null;
            }

            var renderer = Marshal.PtrToStringUTF8(glGetString(GlRenderer)) ?? "";
            if (!IsSoftware(renderer))
            {
                return null;
            }

            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!HasExtension(extensions, "GLX_MESA_copy_sub_buffer"))
            {
                log.Info($"Software GL ({renderer}) without GLX_MESA_copy_sub_buffer: whole frames are swapped.");
                return null;
            }

            nint copy;
            fixed (byte* p = "glXCopySubBufferMESA"u8)
            {
                copy = glXGetProcAddressARB(p);
            }

            if (copy == 0)
            {
                return null;
            }

            log.Info($"Software GL ({renderer}): only what changes is drawn and put on the screen.");
            return new SubBufferPresenter((delegate* unmanaged<nint, nint, int, int, int, int, void>)copy);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"No GLX to ask about partial presenting ({ex.GetType().Name}): whole frames are swapped.");
            return null;
        }
    }

    /// <summary>Whether the renderer string names one of Mesa's processor rasterisers.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a space-separated extension list holds exactly this name.</summary>
    public static bool HasExtension(string extensions, string name)
    {
        foreach (var range in extensions.AsSpan().Split(' '))
        {
            if (extensions.AsSpan()[range].SequenceEqual(name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Copies the rectangle (screen pixels, origin top-left) of the back buffer to the window; draws batched
    /// so far must have been handed to GL. The copy flushes GL itself. Returns false, copying nothing, while
    /// the window is not the size the frame was drawn at (it is being resized, or has just gone full screen):
    /// the driver's buffer and the window then disagree, and only a swap of buffers puts out the frame safely.
    /// </summary>
    public bool Present(int x, int y, int width, int height, int screenWidth, int screenHeight)
    {
        var display = glXGetCurrentDisplay();
        var drawable = glXGetCurrentDrawable();
        if (display == 0 || drawable == 0)
        {
            return false;
        }

        uint windowWidth = 0;
        uint windowHeight = 0;
        glXQueryDrawable(display, drawable, GlxWidth, &windowWidth);
        glXQueryDrawable(display, drawable, GlxHeight, &windowHeight);
        if (windowWidth != screenWidth || windowHeight != screenHeight)
        {
            _settling = 2;
            return false;
        }

        // A size that changed shows up a frame before the driver's buffer follows it.
        if (_settling > 0)
        {
            _settling--;
            return false;
        }

        if (width > 0 && height > 0)
        {
            // GL counts rows from the bottom.
            _copySubBuffer(display, drawable, x, screenHeight - (y + height), width, height);
        }

        return true;
    }

    private int _settling;

    private const int GlxWidth = 0x801D;
    private const int GlxHeight = 0x801E;

    [LibraryImport("libGL.so.1")]
    private static partial void glXQueryDrawable(nint display, nint drawable, int attribute, uint* value);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport("libGL.so.1")]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport("libGL.so.1")]
    private static partial nint glGetString(int name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);
}
