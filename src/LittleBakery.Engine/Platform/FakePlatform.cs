using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.Platform;

/// <summary>The headless platform: it records what the game asked of it and answers HTTP from a script.</summary>
public sealed class FakePlatform : IPlatform
{
    private readonly List<string> _opened = new();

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
