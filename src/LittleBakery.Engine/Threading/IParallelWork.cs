namespace LittleBakery.Engine.Threading;

/// <summary>
/// The one way game and engine code spreads work over the machine's cores (e.g. scaling the cake photo
/// row by row). The body must only touch what its index owns; the call returns when every index is done.
/// </summary>
public interface IParallelWork
{
    /// <summary>How many cores the work may be spread over; 1 where everything runs on the calling thread.</summary>
    int Workers => 1;

    /// <summary>Runs <paramref name="body"/> once for every index in [0, count).</summary>
    void For(int count, Action<int> body);

    /// <summary>
    /// Starts <paramref name="body"/> for every index in [0, count) and returns at once where there are
    /// worker threads, so the caller can do its own share before it waits. Where there are none the work
    /// is done before this returns. A body that throws is counted as done and reported by the wait.
    /// </summary>
    ParallelJob Start(int count, Action<int> body) => ParallelJob.RunInline(count, body);
}

/// <summary>Runs the work in order on the calling thread: what headless games and tests use.</summary>
public sealed class InlineParallelWork : IParallelWork
{
    /// <summary>The cores it claims to have, so work can be sliced as on a real machine and stay deterministic.</summary>
    public int Workers { get; init; } = 1;

    public void For(int count, Action<int> body)
    {
        for (var i = 0; i < count; i++)
        {
            body(i);
        }
    }

    public ParallelJob Start(int count, Action<int> body) => ParallelJob.RunInline(count, body);
}
