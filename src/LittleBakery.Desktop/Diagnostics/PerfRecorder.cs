using System.Globalization;
using System.Text;

namespace LittleBakery.Desktop.Diagnostics;

/// <summary>
/// Frame costs for --perf: the update and draw time of every frame, and the bytes the main thread
/// allocated per frame once the game settled (the first frames load scenes and fill caches). Beside
/// them the floor: empty frames drawn in the same window just before, so a figure can be read as a
/// ratio that means the same on any machine; and the process's CPU time over the settled frames.
/// </summary>
public sealed class PerfRecorder
{
    private readonly Func<double>? _cpuMs;
    private double _steadyCpuStartMs = double.NaN;
    private double _steadyCpuEndMs = double.NaN;

    /// <param name="cpuMs">The process's CPU time so far (all threads), read at the start and end of the settled frames.</param>
    public PerfRecorder(Func<double>? cpuMs = null) => _cpuMs = cpuMs;

    /// <summary>Empty frames (clear and present) in the same window before the game's first frame; null when not measured.</summary>
    public FloorMeasurement? Floor { get; set; }

    /// <summary>From the process's start to the game's first frame on the screen, the floor's frames left out.</summary>
    public double? FirstFrameMs { get; set; }

    /// <summary>Frames not counted for allocations: start-up, first scene, first textures.</summary>
    public const int WarmUpFrames = 30;

    private double[] _update = new double[4096];
    private double[] _draw = new double[4096];
    private long _steadyAllocated;
    private long _steadyFrames;
    private double _presentedScreens;
    private long _presentedFrames;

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
        if (Frames == WarmUpFrames && _cpuMs is not null)
        {
            _steadyCpuStartMs = _cpuMs();
        }
    }

    /// <summary>How much of the screen (1 = all of it) a settled frame put out; only when frames go out in part.</summary>
    public void RecordPresented(double screens)
    {
        if (Frames >= WarmUpFrames)
        {
            _presentedScreens += screens;
            _presentedFrames++;
        }
    }

    /// <summary>Closes the settled frames' CPU time: call once after the last frame.</summary>
    public void Finish()
    {
        if (_cpuMs is not null && !double.IsNaN(_steadyCpuStartMs))
        {
            _steadyCpuEndMs = _cpuMs();
        }
    }

    /// <summary>CPU milliseconds of the whole process per settled frame; 0 when not measured.</summary>
    public double CpuMsPerFrame =>
        _steadyFrames == 0 || double.IsNaN(_steadyCpuEndMs) ? 0 : (_steadyCpuEndMs - _steadyCpuStartMs) / _steadyFrames;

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
        if (_cpuMs is not null)
        {
            Line(sb, "cpu_ms_per_frame", Ms(CpuMsPerFrame));
        }

        if (Floor is { } floor)
        {
            Line(sb, "floor_draw_ms_p50", Ms(floor.DrawMsP50));
            Line(sb, "floor_cpu_ms_per_frame", Ms(floor.CpuMsPerFrame));
            Line(sb, "draw_p50_to_floor", Ratio(Percentile(draw, 50), floor.DrawMsP50));
            if (_cpuMs is not null)
            {
                Line(sb, "cpu_to_floor", Ratio(CpuMsPerFrame, floor.CpuMsPerFrame));
            }
        }

        if (_presentedFrames > 0)
        {
            Line(sb, "presented_screens_per_frame", (_presentedScreens / _presentedFrames).ToString("0.000", CultureInfo.InvariantCulture));
        }

        if (FirstFrameMs is { } first)
        {
            Line(sb, "first_frame_ms", first.ToString("0", CultureInfo.InvariantCulture));
        }

        return sb.ToString();
    }

    private static string Ratio(double value, double floor) =>
        floor > 0 ? (value / floor).ToString("0.00", CultureInfo.InvariantCulture) : "n/a";

    private static string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);

    private static void Line(StringBuilder sb, string name, string value) => sb.Append(name).Append(": ").Append(value).Append('\n');
}

/// <summary>What an empty frame costs in this window on this machine.</summary>
public sealed record FloorMeasurement(double DrawMsP50, double CpuMsPerFrame);
