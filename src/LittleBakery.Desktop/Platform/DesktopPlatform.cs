using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Platform;
using LittleBakery.Engine.Storage;

namespace LittleBakery.Desktop.Platform;

/// <summary>The services of a Linux desktop for the game.</summary>
internal sealed class DesktopPlatform : IPlatform, IDisposable
{
    private readonly ILog _log;
    private readonly RealHttp _http = new();
    private readonly DataFolderFiles _files;
    private IScreenCapture? _screen;

    public DesktopPlatform(string dataFolder, ILog log)
    {
        DataFolder = dataFolder;
        _log = log;
        _files = new DataFolderFiles(dataFolder);
    }

    public string DataFolder { get; }

    /// <summary>
    /// Remembered for the game; a desktop window keeps the screen awake only while the game is
    /// played (input resets the screensaver), which is what the game wants it for.
    /// </summary>
    public bool KeepScreenOn { get; set; }

    public IHttp Http => _http;

    /// <summary>Set once the window exists; before that there are no pixels to read.</summary>
    public void AttachScreen(IScreenCapture screen) => _screen = screen;

    public bool OpenUrl(string address) => BrowserLauncher.Open(address, _log);

    public bool OpenShippedPage(string fileName) => BrowserLauncher.OpenShippedPage(AppContext.BaseDirectory, fileName, _log);

    // The loop watches World.QuitRequested, which is set before this is called.
    public void Quit()
    {
    }

    public PixelImage? ReadScreenPixels() => _screen?.CaptureLastFrame();

    public byte[] EncodePng(PixelImage image) => PngWriter.Encode(image);

    public bool CreateDataFolder(string relativePath, out string? error) => _files.CreateFolder(relativePath, out error);

    public bool WriteDataFile(string relativePath, byte[] bytes, out string? error) => _files.Write(relativePath, bytes, out error);

    public void Dispose() => _http.Dispose();
}
