namespace LittleBakery.Engine.Tests.Support;

/// <summary>What happened, in order; each line is "frame label.event".</summary>
internal sealed class Trace
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Add(long frame, string what) => _lines.Add($"{frame} {what}");

    public void Clear() => _lines.Clear();

    /// <summary>The lines that end with the event, e.g. ".OnTriggerEnter".</summary>
    public List<string> Only(string what) => _lines.Where(l => l.EndsWith(what, StringComparison.Ordinal)).ToList();

    public int IndexOf(string what) => _lines.FindIndex(l => l.EndsWith(" " + what, StringComparison.Ordinal));

    public int LastIndexOf(string what) => _lines.FindLastIndex(l => l.EndsWith(" " + what, StringComparison.Ordinal));

    public override string ToString() => string.Join(Environment.NewLine, _lines);
}
