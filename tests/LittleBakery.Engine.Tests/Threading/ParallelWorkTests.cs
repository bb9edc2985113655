/*
 * Holds the inline and the thread-pool IParallelWork to one contract: each index runs exactly
 * once, and the caller gets control back from For or Wait only when the work is over. The shared
 * tests receive the kind as a type name and build a fresh instance from it. The other two pin what
 * differs: a headless host runs the work in order on the calling thread, while the pool leaves the
 * caller free.
 */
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

        // Bodies may run on several threads, hence the interlocked count. With a count of 0 the
        // array is empty and the check below passes without a look at any element.
        work.For(count, i => Interlocked.Increment(ref runs[i]));

        Assert.All(runs, r => Assert.Equal(1, r));
    }

    [Fact]
    public void A_headless_game_runs_its_parallel_work_in_order_on_the_calling_thread()
    {
        var host = new HeadlessHost();
        var caller = Environment.CurrentManagedThreadId;
        var seen = new List<(int Index, int Thread)>();

        // The plain List has no locking, so this body relies on the very thing under test: one
        // thread.
        host.World.ParallelWork.For(5, i => seen.Add((i, Environment.CurrentManagedThreadId)));

        Assert.Equal([0, 1, 2, 3, 4], seen.Select(s => s.Index));
        Assert.All(seen, s => Assert.Equal(caller, s.Thread));
    }

    [Theory]
    [InlineData(nameof(InlineParallelWork))]
    [InlineData(nameof(ThreadPoolParallelWork))]
    public void Started_work_is_waited_for_to_the_end_even_when_some_indices_throw(string kind)
    {
        IParallelWork work = kind == nameof(InlineParallelWork) ? new InlineParallelWork() : new ThreadPoolParallelWork();
        var runs = new int[50];

        var job = work.Start(50, i =>
        {
            Interlocked.Increment(ref runs[i]);
            // Hits 3, 23 and 43 of the 50 indices. The count goes up before the throw, so failing
            // indices are counted too.
            if (i % 20 == 3)
            {
                throw new InvalidOperationException("index " + i);
            }
        });
        var failures = job.Wait();

        Assert.True(job.IsDone);
        Assert.All(runs, r => Assert.Equal(1, r));
        // Failures may arrive in any order, so they are sorted; ordinal order puts "23" before
        // "3".
        Assert.Equal(["index 23", "index 3", "index 43"], failures.Select(f => f.Message).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_thread_pool_hands_started_work_to_other_threads_while_the_caller_goes_on()
    {
        var work = new ThreadPoolParallelWork();
        var caller = Environment.CurrentManagedThreadId;
        using var callerDone = new ManualResetEventSlim();
        var threads = new int[4];

        // The workers wait for the caller's own share: were they run by Start itself, this would never end.
        var job = work.Start(4, i =>
        {
            // The timeout turns a deadlock into a failed assertion, which then shows up in the
            // result of Wait.
            Assert.True(callerDone.Wait(TimeSpan.FromSeconds(10)));
            threads[i] = Environment.CurrentManagedThreadId;
        });
        callerDone.Set();

        Assert.Empty(job.Wait());
        Assert.DoesNotContain(caller, threads);
        Assert.True(work.Workers >= 1);
    }
}
