using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LittleBakery.Desktop.Diagnostics;

/// <summary>
/// Marks along the way from the process's start to the first frame, for --perf: where start-up time goes.
/// A mark costs a time stamp; the process's own start is read only when the report is written.
/// </summary>
internal sealed class StartupTimeline
{
    private readonly List<(string Name, long Ticks)> _marks = new(24);

    private readonly Lock _gate = new();
    private long _excluded;

    public void Mark(string name) => Mark(name, Stopwatch.GetTimestamp());

    /// <summary>Marks from the worker that builds the game and from the main thread may come at once.</summary>
    public void Mark(string name, long timestamp)
    {
        lock (_gate)
        {
            _marks.Add((name, timestamp - _excluded));
        }
    }

    /// <summary>Leaves a span out of every later mark (the floor's empty frames are not start-up).</summary>
    public void Exclude(TimeSpan span) => _excluded += (long)(span.TotalSeconds * Stopwatch.Frequency);

    /// <summary>One "startup_NAME_ms: T" line a mark, T counted from the process's start.</summary>
    public string Report()
    {
        lock (_gate)
        {
            return ReportLocked();
        }
    }

    private string ReportLocked()
    {
        if (_marks.Count == 0)
        {
            return "";
        }

        // Now against the process's start, then each mark back from now.
        double sinceStartNow;
        using (var self = Process.GetCurrentProcess())
        {
            sinceStartNow = (DateTime.Now - self.StartTime).TotalMilliseconds;
        }

        var now = Stopwatch.GetTimestamp();
        var sb = new StringBuilder();
        foreach (var (name, ticks) in _marks.OrderBy(m => m.Ticks))
        {
            var at = sinceStartNow - Stopwatch.GetElapsedTime(ticks, now).TotalMilliseconds;
            sb.Append("startup_").Append(name).Append("_ms: ").Append(at.ToString("0", CultureInfo.InvariantCulture)).Append('\n');
        }

        return sb.ToString();
    }
}
