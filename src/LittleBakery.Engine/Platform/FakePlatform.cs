using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.Platform;

/// <summary>The headless platform: it records what the game asked of it and answers HTTP from a script.</summary>
public sealed class FakePlatform : IPlatform
{
    private readonly List<string> _opened = new();
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _folders = new(StringComparer.Ordinal);

    public FakePlatform(string dataFolder)
    {
        DataFolder = dataFolder;
        Http = ScriptedHttp;
    }

    public string DataFolder { get; }

    public IReadOnlyList<string> OpenedAddresses => _opened;

    public bool QuitCalled { get; private set; }

    public bool KeepScreenOn { get; set; }

    public ScriptedHttp ScriptedHttp { get; } = new();

    public IHttp Http { get; }

    public PixelImage? Screen { get; set; }

    public bool OpenUrl(string address)
    {
        if (!SafeAddress.TryParseWeb(address, out var uri))
        {
            return false;
        }

        _opened.Add(uri.AbsoluteUri);
        return true;
    }

    /// <summary>The pages a test says ship with the game.</summary>
    public HashSet<string> ShippedPages { get; } = new(StringComparer.Ordinal);

    public bool OpenShippedPage(string fileName)
    {
        if (!SafeAddress.IsShippedPageName(fileName) || !ShippedPages.Contains(fileName))
        {
            return false;
        }

        _opened.Add(SafeAddress.ShippedPagePrefix + fileName);
        return true;
    }

    public void Quit() => QuitCalled = true;

    public PixelImage? ReadScreenPixels() => Screen;

    public byte[] EncodePng(PixelImage image) => PngEncoder.Encode(image);

    /// <summary>Files the game wrote under the data folder, by relative path; kept in memory.</summary>
    public IReadOnlyDictionary<string, byte[]> DataFiles => _files;

    /// <summary>Folders the game made under the data folder, by relative path.</summary>
    public IReadOnlyCollection<string> DataFolders => _folders;

    /// <summary>Set by a test: every write fails with this reason.</summary>
    public string? WriteFailure { get; set; }

    public bool CreateDataFolder(string relativePath, out string? error)
    {
        if (!DataPaths.IsSafeRelative(relativePath, out error))
        {
            return false;
        }

        _folders.Add(DataPaths.Normal(relativePath));
        return true;
    }

    public bool WriteDataFile(string relativePath, byte[] bytes, out string? error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!DataPaths.IsSafeRelative(relativePath, out error))
        {
            return false;
        }

        if (WriteFailure is { } failure)
        {
            error = failure;
            return false;
        }

        var path = DataPaths.Normal(relativePath);
        if (path.LastIndexOf('/') is var slash and > 0)
        {
            _folders.Add(path[..slash]);
        }

        _files[path] = bytes.ToArray();
        return true;
    }
}

/// <summary>HTTP answers set by a test; an address without one gets no answer (status 0).</summary>
public sealed class ScriptedHttp : IHttp
{
    private readonly Dictionary<string, HttpResult> _answers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TaskCompletionSource<HttpResult>> _held = new(StringComparer.Ordinal);
    private readonly List<string> _requests = new();
    private readonly Lock _gate = new();

    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_gate)
            {
                return _requests.ToArray();
            }
        }
    }

    public void Answer(string address, int status, string body)
    {
        lock (_gate)
        {
            _answers[address] = new HttpResult(status, body);
        }
    }

    /// <summary>Requests of this address get no answer until <see cref="Release"/>, as from a slow server.</summary>
    public void Hold(string address)
    {
        lock (_gate)
        {
            _held[address] = new TaskCompletionSource<HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }

    public void Release(string address, int status, string body)
    {
        TaskCompletionSource<HttpResult>? held;
        lock (_gate)
        {
            _held.Remove(address, out held);
        }

        held?.TrySetResult(new HttpResult(status, body));
    }

    public Task<HttpResult> GetAsync(string address, TimeSpan timeout, CancellationToken cancel = default)
    {
        lock (_gate)
        {
            _requests.Add(address);
            if (_held.TryGetValue(address, out var held))
            {
                return held.Task;
            }

            return Task.FromResult(_answers.TryGetValue(address, out var r) ? r : new HttpResult(0, "", "no network"));
        }
    }
}
