/*
 * Runs an indexed body over the thread pool: For blocks until the indices are done, while Start
 * queues one work item per index and returns a job without waiting.
 */
namespace LittleBakery.Engine.Threading;

/// <summary>The desktop's parallel work: the indices shared out over the thread pool.</summary>
public sealed class ThreadPoolParallelWork : IParallelWork
{
    public int Workers => Environment.ProcessorCount;

    public void For(int count, Action<int> body)
    {
        if (count <= 0)
        {
            return;
        }

        Parallel.For(0, count, body);
    }

    public ParallelJob Start(int count, Action<int> body)
    {
        var job = new ParallelJob(count);
        for (var i = 0; i < count; i++)
        {
            // A copy per pass, since the lambda would otherwise capture the one loop variable and
            // see its later values.
            var index = i;
            ThreadPool.UnsafeQueueUserWorkItem(_ => job.Run(index, body), null);
        }

        return job;
    }
}
