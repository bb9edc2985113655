using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Threading;

namespace LittleBakery.Engine.Tests.Threading;

public class ParallelWorkTests
{
    public static TheoryData<string, int> Cases => new()
    {
        { nameof(InlineParallelWork), 0 },
        { nameof(InlineParallelWork), 1000 },
        { nameof(ThreadPoolParallelWork), 0 },
        { nameof(ThreadPoolParallelWork), 1000 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_index_runs_once_and_the_call_returns_when_all_are_done(string kind, int count)
    {
        IParallelWork work = kind == nameof(InlineParallelWork) ? new InlineParallelWork() : new ThreadPoolParallelWork();
        var runs = new int[count];

        work.For(count, i => Interlocked.Increment(ref runs[i]));

        Assert.All(runs, r => Assert.Equal(1, r));
    }

    [Fact]
    public void A_headless_game_runs_its_parallel_work_in_order_on_the_calling_thread()
    {
        var host = new HeadlessHost();
        var caller = Environment.CurrentManagedThreadId;
        var seen = new List<(int Index, int Thread)>();

        host.World.ParallelWork.For(5, i => seen.Add((i, Environment.CurrentManagedThreadId)));

        Assert.Equal([0, 1, 2, 3, 4], seen.Select(s => s.Index));
        Assert.All(seen, s => Assert.Equal(caller, s.Thread));
    }
}
