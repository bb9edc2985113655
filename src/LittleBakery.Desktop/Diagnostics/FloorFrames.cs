using System.Diagnostics;
using LittleBakery.Desktop.Hosting;
using Raylib_cs;

namespace LittleBakery.Desktop.Diagnostics;

/// <summary>
/// The machine's floor for --perf: empty frames (clear and present) in the game's own window, paced like
/// the game's, before its first frame. Software GL costs differ a lot from machine to machine and with
/// what else runs, so the game's figures are read against these from the same run.
/// </summary>
internal static class FloorFrames
{
    public const int Count = 120;

    public static FloorMeasurement Measure()
    {
        var pacer = new FramePacer();
        var draw = new double[Count];

        // A few frames first: the first presents of a new window set up buffers.
        for (var i = 0; i < 10; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        var cpuStart = ProcessCpu.Milliseconds();
        for (var i = 0; i < Count; i++)
        {
            pacer.BeginFrame();
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            draw[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            pacer.WaitForFrameEnd();
        }

        var cpu = (ProcessCpu.Milliseconds() - cpuStart) / Count;
        return new FloorMeasurement(PerfRecorder.Percentile(draw, 50), cpu);
    }
}

/// <summary>The CPU time the whole process has used, all threads (software GL rasterises on several).</summary>
internal static class ProcessCpu
{
    public static double Milliseconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalMilliseconds;
    }
}
