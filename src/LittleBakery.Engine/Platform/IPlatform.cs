using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.Platform;

/// <summary>The services of the machine the game runs on.</summary>
public interface IPlatform
{
    /// <summary>The app's private data folder (the settings file, the cake photo).</summary>
    string DataFolder { get; }

    /// <summary>Opens an http or https address in the browser; anything else is refused (false).</summary>
    bool OpenUrl(string address);

    /// <summary>Opens a page shipped next to the executable (a plain file name, no folders); false when there is none.</summary>
    bool OpenShippedPage(string fileName);

    /// <summary>Ends the app once the current frame is over.</summary>
    void Quit();

    bool KeepScreenOn { get; set; }

    /// <summary>The last drawn frame, or null where nothing is drawn (headless).</summary>
    PixelImage? ReadScreenPixels();

    byte[] EncodePng(PixelImage image);

    /// <summary>
    /// Makes a folder under the data folder (a relative path such as "CAPTURE") if it is missing. False,
    /// with the reason, when it cannot, or when the path would leave the data folder.
    /// </summary>
    bool CreateDataFolder(string relativePath, out string? error);

    /// <summary>
    /// Writes a file under the data folder (a relative path such as "CAPTURE/cake.png"), replacing an
    /// earlier one whole, its folder made if missing. False, with the reason, when it cannot, or when the
    /// path would leave the data folder; nothing is half written.
    /// </summary>
    bool WriteDataFile(string relativePath, byte[] bytes, out string? error);

    IHttp Http { get; }
}

/// <summary>One GET at a time, answered off the main thread; the game polls the task from a sequence.</summary>
public interface IHttp
{
    Task<HttpResult> GetAsync(string address, TimeSpan timeout, CancellationToken cancel = default);
}

/// <summary>An answer: the status (0 when nothing answered) and the body text.</summary>
public sealed record HttpResult(int Status, string Body, string? Error = null)
{
    public bool IsSuccess => Status is >= 200 and < 300;
}
