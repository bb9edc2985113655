/*
 * Sends real GET requests through RealHttp to a small TCP server run by the test itself.
 * LoopbackServer accepts a connection, reads the request, counts it and writes back the bytes its
 * delegate returns, while Response builds those bytes as a plain HTTP message. A test starts the
 * server, asks for its Address and inspects the result's status, body and error. Leaving the test
 * disposes the client before the server, which then stops its loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using LittleBakery.Engine.Platform;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>The real GET against a small server on the loopback address: answers, errors, silence and oversize bodies.</summary>
public sealed class RealHttpLoopbackTests
{
    /// <summary>A one-connection-at-a-time server that answers every request with <paramref name="respond"/> (or never, when null).</summary>
    private sealed class LoopbackServer : IAsyncDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so tests running side by side don't collide.
        /// Address reads the chosen one, which is known only after Start.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource _stop = new();
        private readonly Task _loop;

        public LoopbackServer(Func<byte[]>? respond)
        {
            _listener.Start();
            // Not awaited: the loop runs on its own, and its task is kept so that DisposeAsync can
            // wait for it.
            _loop = Serve(respond);
        }

        public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/ads.json";

        public int Requests { get; private set; }

        public async ValueTask DisposeAsync()
        {
            // Cancelling ends a pending accept, read or endless delay. The loop is then awaited so
            // that no socket work outlives the test; the exceptions caught are those that stopping
            // it, or a client hanging up, can cause, and others still fail the test.
            await _stop.CancelAsync();
            _listener.Stop();
            try
            {
                await _loop;
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException or IOException)
            {
            }

            _stop.Dispose();
        }

        private async Task Serve(Func<byte[]>? respond)
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                var buffer = new byte[4096];
                // One read of up to 4096 bytes is taken as the whole request, which is enough for
                // a short GET without a body.
                _ = await stream.ReadAsync(buffer, _stop.Token);
                Requests++;
                if (respond is null)
                {
                    // Ends only by cancellation, which throws, so the null delegate is never
                    // called below.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                }

                await stream.WriteAsync(respond!(), _stop.Token);
            }
        }
    }

    private static byte[] Response(int status, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        // Content-Length counts the encoded bytes, not the characters, so a body with non-ASCII
        // text stays correct.
        var head = $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. bytes];
    }

    [Fact]
    public async Task A_document_comes_back_with_its_status_and_body()
    {
        await using var server = new LoopbackServer(() => Response(200, """{"Url1":"https://gcompris.net"}"""));
        using var http = new RealHttp();

        var result = await http.GetAsync(server.Address, TimeSpan.FromSeconds(10));

        Assert.True(result.IsSuccess);
        Assert.Equal("""{"Url1":"https://gcompris.net"}""", result.Body);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public async Task An_error_status_is_not_a_success()
    {
        await using var server = new LoopbackServer(() => Response(500, "oops"));
        using var http = new RealHttp();

        var result = await http.GetAsync(server.Address, TimeSpan.FromSeconds(10));

        Assert.False(result.IsSuccess);
        Assert.Equal(500, result.Status);
    }

    [Fact]
    public async Task A_server_that_never_answers_ends_in_a_failure_once_the_timeout_is_over()
    {
        await using var server = new LoopbackServer(null);
        using var http = new RealHttp();

        // The server holds the connection open in silence, so only the 300 ms limit can end the
        // call. The outcome is a result with status 0 and an error, not an exception.
        var result = await http.GetAsync(server.Address, TimeSpan.FromMilliseconds(300));

        Assert.Equal(0, result.Status);
        Assert.NotNull(result.Error);
    }

    [Fact]
    public async Task A_ten_megabyte_body_is_refused_instead_of_read()
    {
        // The letters alone come to 10,485,760 bytes. The client may hang up midway, in which case
        // the server's write fails and DisposeAsync absorbs it.
        await using var server = new LoopbackServer(() => Response(200, "{\"Native\":\"" + new string('a', 10 * 1024 * 1024) + "\"}"));
        using var http = new RealHttp();

        var result = await http.GetAsync(server.Address, TimeSpan.FromSeconds(10));

        Assert.False(result.IsSuccess);
        // Refusing leaves the body empty, so a caller can't mistake a truncated document for a
        // whole one.
        Assert.Equal("", result.Body);
    }

    [Fact]
    public async Task Nothing_is_sent_to_an_address_that_is_not_http_or_https()
    {
        using var http = new RealHttp();

        // No server is needed here. On Linux this file exists, so an empty body shows it wasn't
        // read.
        var result = await http.GetAsync("file:///etc/passwd", TimeSpan.FromSeconds(1));

        Assert.Equal(0, result.Status);
        Assert.Equal("", result.Body);
    }
}
