using System.Numerics;
using LittleBakery.Desktop.Options;
using LittleBakery.Engine.Graphics;
using Raylib_cs;

namespace LittleBakery.Desktop.Hosting;

/// <summary>The one raylib window: opening, size changes, full screen and focus. Main thread only.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Little Bakery";

    private bool _open;
    private bool _paused;
    private bool _everFocused;
    private (int X, int Y, int Width, int Height) _windowed;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public Vector2 Position => Raylib.GetWindowPosition();

    /// <param name="position">Where the window was last time (desktop pixels); null leaves it where the desktop puts it.</param>
    public void Open(int width, int height, bool fullscreen, (int X, int Y)? position = null)
    {
        // Always-run keeps the loop turning while minimised, so a quit signal is still seen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, Title);
        _open = true;

        // Escape is the game's back key, not raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(OptionParser.MinWidth, OptionParser.MinHeight);

        // A remembered place on a screen that is no longer there would hide the window: only where it can be seen.
        if (position is { } p && OnSomeMonitor(p.X, p.Y, width, height))
        {
            Raylib.SetWindowPosition(p.X, p.Y);
        }

        RememberWindowed();
        if (fullscreen)
        {
            ToggleFullscreen();
        }
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window stands as a window (not full screen), to be remembered for the next run.</summary>
    public WindowPlacement Placement => new(_windowed.X, _windowed.Y, _windowed.Width, _windowed.Height, IsFullscreen);

    /// <summary>Once a frame: notes the window's place and size while it is a plain window on the desktop.</summary>
    public void RememberWindowed()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized())
        {
            return;
        }

        var p = Raylib.GetWindowPosition();
        _windowed = ((int)p.X, (int)p.Y, Width, Height);
    }

    private static bool OnSomeMonitor(int x, int y, int width, int height)
    {
        // At least a corner's worth of the title bar must be on a monitor for the player to grab it.
        const int Grip = 64;
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var mp = Raylib.GetMonitorPosition(m);
            var mw = Raylib.GetMonitorWidth(m);
            var mh = Raylib.GetMonitorHeight(m);
            var overlapX = Math.Min(x + width, mp.X + mw) - Math.Max(x, mp.X);
            if (overlapX >= Grip && y >= mp.Y && y <= mp.Y + mh - Grip)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets the picture the desktop shows for the window (task bar, window switcher); raylib copies it.</summary>
    public static unsafe void SetIcon(PixelImage icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        fixed (byte* data = icon.Rgba)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True (with the new size) on the frame after the window changed size.</summary>
    public bool TryGetNewSize(out int width, out int height)
    {
        width = Width;
        height = Height;
        return Raylib.IsWindowResized();
    }

    /// <summary>
    /// Borderless full screen at the monitor's own resolution: no video mode switch, so leaving it
    /// puts the desktop back exactly as it was.
    /// </summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Null when nothing changed, else whether the game should now be paused.</summary>
    public bool? PauseChange()
    {
        // Only a focus the window had can be lost: one that never got it (a desktop that keeps the focus where
        // the player was typing, or no window manager at all) plays on until it is minimised.
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        var paused = Raylib.IsWindowMinimized() || (_everFocused && !focused);
        if (paused == _paused)
        {
            return null;
        }

        _paused = paused;
        return paused;
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib.CloseWindow();
        }
    }
}
