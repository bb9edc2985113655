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
}
