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

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public Vector2 Position => Raylib.GetWindowPosition();

    public void Open(int width, int height, bool fullscreen)
    {
        // Always-run keeps the loop turning while minimised, so a quit signal is still seen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, Title);
        _open = true;

        // Escape is the game's back key, not raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(OptionParser.MinWidth, OptionParser.MinHeight);
        if (fullscreen)
        {
            ToggleFullscreen();
        }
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
        var paused = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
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
