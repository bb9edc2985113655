/*
 * Checks the frame statistics that PerfRecorder gathers and prints. Frames go in through Record,
 * and Report turns them into name and value lines. The first WarmUpFrames frames count towards the
 * update and draw percentiles but not towards the allocation and CPU averages. The CPU clock is
 * passed in as a function, so the tests use made-up times and get exact figures.
 */
using LittleBakery.Desktop.Diagnostics;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class PerfRecorderTests
{
    [Theory]
    [InlineData(50, 50)]
    [InlineData(95, 95)]
    [InlineData(99, 99)]
    [InlineData(100, 100)]
    [InlineData(0, 1)]
    public void Percentiles_are_nearest_rank(double percent, double expected)
    {
        // 1 … 100, shuffled.
        var values = Enumerable.Range(1, 100).Select(v => (double)v).OrderBy(v => (v * 37) % 101).ToArray();

        Assert.Equal(expected, PerfRecorder.Percentile(values, percent));
    }

    [Fact]
    public void The_report_is_one_name_and_value_a_line_and_counts_allocations_after_warm_up()
    {
        var perf = new PerfRecorder();
        for (var i = 0; i < PerfRecorder.WarmUpFrames; i++)
        {
            perf.Record(1, 2, allocatedBytes: 1_000_000);
        }

        // With 30 warm-up frames there are 40 in total. Update times sort to thirty of 1, five of
        // 1.5 and five of 3, so rank 20 gives a p50 of 1 and rank 38 a p95 of 3. Allocations
        // average 0, 10 … 90, which is 45; the million bytes per warm-up frame would swamp that if
        // counted.
        for (var i = 0; i < 10; i++)
        {
            perf.Record(i < 5 ? 1.5 : 3, 4.25, allocatedBytes: i * 10);
        }

        var lines = perf.Report(123.45).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(
            [
                "frames: 40",
                "update_ms_p50: 1.000",
                "update_ms_p95: 3.000",
                "update_ms_p99: 3.000",
                "draw_ms_p50: 2.000",
                "draw_ms_p95: 4.250",
                "draw_ms_p99: 4.250",
                "alloc_bytes_per_frame: 45",
                "peak_working_set_mb: 123.5",
            ],
            lines);
    }

    [Fact]
    public void The_floor_and_cpu_lines_read_the_settled_frames_against_the_empty_frame()
    {
        // The CPU clock advances 8 ms a frame during warm-up and 12 ms a frame once settled.
        var cpu = 0.0;
        // The lambda reads the local variable at the time of the call, so raising cpu before a
        // Record moves the clock the recorder sees.
        var perf = new PerfRecorder(() => cpu) { Floor = new FloorMeasurement(DrawMsP50: 2, CpuMsPerFrame: 6), FirstFrameMs = 431.6 };
        for (var i = 0; i < PerfRecorder.WarmUpFrames + 10; i++)
        {
            cpu += i < PerfRecorder.WarmUpFrames ? 8 : 12;
            perf.Record(1, 5, allocatedBytes: 0);
        }

        // Ends the measurement before the CPU average is read. The settled frames give 120 ms over
        // 10 frames, so 12; with warm-up included it would be 360 over 40, so 9.
        perf.Finish();
        var lines = perf.Report(100).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(12, perf.CpuMsPerFrame, 6);
        Assert.Contains("cpu_ms_per_frame: 12.000", lines);
        Assert.Contains("floor_draw_ms_p50: 2.000", lines);
        Assert.Contains("floor_cpu_ms_per_frame: 6.000", lines);
        // The ratios divide the measured figure by the empty frame's: 5 / 2 for drawing and 12 / 6
        // for the CPU.
        Assert.Contains("draw_p50_to_floor: 2.50", lines);
        Assert.Contains("cpu_to_floor: 2.00", lines);
        Assert.Contains("first_frame_ms: 432", lines);
    }
}
