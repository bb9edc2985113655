using System.Diagnostics;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests run on: $DISPLAY when it is set, otherwise an Xvfb of our own on
/// a free display number, stopped again when the tests are done.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private readonly Process? _xvfb;

    public DisplayServer()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        var xvfb = ToolCheck.Require("Xvfb", "xvfb");
        var number = FreeDisplayNumber();
        Display = ":" + number;
        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { Display, "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        _xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _xvfb.OutputDataReceived += (_, _) => { };
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginOutputReadLine();
        _xvfb.BeginErrorReadLine();

        var socket = Path.Combine(SocketFolder, "X" + number);
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (_xvfb.HasExited)
            {
                throw new InvalidOperationException($"Xvfb {Display} exited at once with code {_xvfb.ExitCode}");
            }

            if (deadline.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new InvalidOperationException($"Xvfb {Display} did not come up within 20 s");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (_xvfb is null)
        {
            return;
        }

        try
        {
            // Asked to stop, Xvfb removes its lock file and socket; killed, it would leave them behind.
            if (!_xvfb.HasExited)
            {
                using (var term = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", _xvfb.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }, UseShellExecute = false }))
                {
                    term?.WaitForExit();
                }

                if (!_xvfb.WaitForExit(5000))
                {
                    _xvfb.Kill();
                    _xvfb.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        _xvfb.Dispose();
    }

    private static int FreeDisplayNumber()
    {
        for (var n = 90; n < 200; n++)
        {
            if (!File.Exists(Path.Combine(SocketFolder, "X" + n)) && !File.Exists($"/tmp/.X{n}-lock"))
            {
                return n;
            }
        }

        throw new InvalidOperationException("no free X display number between :90 and :199");
    }
}

/// <summary>Window tests share one display and run one at a time: real input goes to whatever window is under the pointer.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DisplayServer>
{
    public const string Name = "Real window";
}
