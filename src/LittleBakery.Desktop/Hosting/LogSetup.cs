using System.Text;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Desktop.Hosting;

/// <summary>Where the game's log goes: the --log file, else standard error.</summary>
internal sealed class LogSetup : IDisposable
{
    private readonly StreamWriter? _file;

    private LogSetup(ILog log, StreamWriter? file)
    {
        Log = log;
        _file = file;
    }

    public ILog Log { get; }

    /// <exception cref="IOException">The log file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The log file cannot be created.</exception>
    public static LogSetup Open(string? path)
    {
        if (path is null)
        {
            return new LogSetup(new TextLog(Console.Error), null);
        }

        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Others may read the log while the game runs (tests, tail -f).
        var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        var writer = new StreamWriter(stream, new UTF8Encoding(false));
        return new LogSetup(new TextLog(writer), writer);
    }

    public void Dispose() => _file?.Dispose();
}
