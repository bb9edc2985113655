using System.Globalization;
using System.Text;

namespace LittleBakery.Desktop.Diagnostics;

/// <summary>
/// Frame costs for --perf: the update and draw time of every frame, and the bytes the main thread
/// allocated per frame once the game settled (the first frames load scenes and fill caches).
/// </summary>
public sealed class PerfRecorder
{
    /// <summary>Frames not counted for allocations: start-up, first scene, first textures.</summary>
    public const int WarmUpFrames = 30;

    private double[] _update = new double[4096];
    private double[] _draw = new double[4096];
    private long _steadyAllocated;
    private long _steadyFrames;

    public int Frames { get; private set; }

    public void Record(double updateMs, double drawMs, long allocatedBytes)
    {
        if (Frames == _update.Length)
        {
            Array.Resize(ref _update, _update.Length * 2);
            Array.Resize(ref _draw, _draw.Length * 2);
        }

        _update[Frames] = updateMs;
        _draw[Frames] = drawMs;
        if (Frames >= WarmUpFrames)
        {
            _steadyAllocated += allocatedBytes;
            _steadyFrames++;
        }

        Frames++;
    }

    /// <summary>Bytes per steady frame; 0 before there are steady frames.</summary>
    public double AllocatedBytesPerFrame => _steadyFrames == 0 ? 0 : (double)_steadyAllocated / _steadyFrames;

    /// <summary>The nearest-rank percentile (0 … 100) of a series; 0 for no frames.</summary>
    public static double Percentile(ReadOnlySpan<double> values, double percent)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        var sorted = values.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The report, one "name: value" a line.</summary>
    public string Report(double peakWorkingSetMb)
    {
        var update = _update.AsSpan(0, Frames);
        var draw = _draw.AsSpan(0, Frames);
        var sb = new StringBuilder();
        Line(sb, "frames", Frames.ToString(CultureInfo.InvariantCulture));
        Line(sb, "update_ms_p50", Ms(Percentile(update, 50)));
        Line(sb, "update_ms_p95", Ms(Percentile(update, 95)));
        Line(sb, "update_ms_p99", Ms(Percentile(update, 99)));
        Line(sb, "draw_ms_p50", Ms(Percentile(draw, 50)));
        Line(sb, "draw_ms_p95", Ms(Percentile(draw, 95)));
        Line(sb, "draw_ms_p99", Ms(Percentile(draw, 99)));
        Line(sb, "alloc_bytes_per_frame", AllocatedBytesPerFrame.ToString("0.#", CultureInfo.InvariantCulture));
        Line(sb, "peak_working_set_mb", peakWorkingSetMb.ToString("0.0", CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    private static string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);

    private static void Line(StringBuilder sb, string name, string value) => sb.Append(name).Append(": ").Append(value).Append('\n');
}
