using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a quit request that the main loop picks up, so a session logout,
/// a closed terminal or Ctrl+C quits like the game's own quit (hooks run, settings flushed) instead of
/// killing it. Made first thing in Main: a signal during start-up is kept for the loop, not fatal.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;

    public QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),

            // The default for a hang-up ends the process without running managed code.
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    /// <summary>The name of the first quit signal received, or null.</summary>
    public string? Received => _received;

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }
    }

    // Runs on a runtime thread: only note it; the main thread does the quitting.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _received ??= context.Signal switch
        {
            PosixSignal.SIGTERM => "SIGTERM",
            PosixSignal.SIGHUP => "SIGHUP",
            _ => "SIGINT",
        };
    }
}
