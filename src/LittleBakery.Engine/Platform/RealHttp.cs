/*
 * Fetches text over HTTP and turns a refused address, network failure, timeout or cancellation
 * into a result with status 0, so a polling caller needs no catch for them.
 */
namespace LittleBakery.Engine.Platform;

/// <summary>HTTP GET through the runtime's client, for http and https addresses only.</summary>
public sealed class RealHttp : IHttp, IDisposable
{
    /// <summary>
    /// 1,048,576 bytes; a longer body makes the client throw, which GetAsync reports as status 0.
    /// </summary>
    private const int MaxBodyBytes = 1 << 20;
    private readonly HttpClient _client;

    public RealHttp()
    {
        _client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
        {
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
    }

    public async Task<HttpResult> GetAsync(string address, TimeSpan timeout, CancellationToken cancel = default)
    {
        if (!SafeAddress.TryParseWeb(address, out var uri))
        {
            return new HttpResult(0, "", "not an http or https address");
        }

        using var cts = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // One limit spans headers and body; HttpClient's own 100-second default still applies, so
        // a longer timeout gains nothing.
        cts.CancelAfter(timeout);
        try
        {
            using var response = await _client.GetAsync(uri, cts.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            // A 404 keeps its status and body; only IsSuccess marks it as failed.
            return new HttpResult((int)response.StatusCode, body);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidOperationException)
        {
            return new HttpResult(0, "", ex.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}
