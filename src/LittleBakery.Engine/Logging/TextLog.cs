namespace LittleBakery.Engine.Logging;

/// <summary>Writes "LEVEL message" lines to a text writer (a file or standard error).</summary>
public sealed class TextLog : ILog
{
    private readonly TextWriter _writer;
    private readonly Lock _gate = new();

    public TextLog(TextWriter writer) => _writer = writer;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _writer.WriteLine($"{level.ToString().ToUpperInvariant()} {message}");
            _writer.Flush();
        }
    }
}
