namespace LittleBakery.Engine.Threading;

/// <summary>
/// Work started by <see cref="IParallelWork.Start"/>: each index reports itself done, whether it finished
/// or threw, so <see cref="Wait"/> always ends once every index has run; it blocks on an event, never polls.
/// </summary>
public sealed class ParallelJob
{
    private readonly ManualResetEventSlim _done = new(false);
    private readonly Lock _gate = new();
    private readonly List<Exception> _failures = [];
    private int _remaining;

    public ParallelJob(int count)
    {
        _remaining = Math.Max(0, count);
        if (_remaining == 0)
        {
            _done.Set();
        }
    }

    /// <summary>Runs one index and reports it done; what it throws is kept for the wait.</summary>
    public void Run(int index, Action<int> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        try
        {
            body(index);
        }
        catch (Exception ex)
        {
            lock (_gate)
            {
                _failures.Add(ex);
            }
        }
        finally
        {
            if (Interlocked.Decrement(ref _remaining) == 0)
            {
                _done.Set();
            }
        }
    }

    public bool IsDone => _done.IsSet;

    /// <summary>Waits until every index has run; the failures of those that threw, empty when none did.</summary>
    public IReadOnlyList<Exception> Wait()
    {
        _done.Wait();
        lock (_gate)
        {
            return _failures.ToArray();
        }
    }

    /// <summary>Every index run now, on the calling thread.</summary>
    public static ParallelJob RunInline(int count, Action<int> body)
    {
        var job = new ParallelJob(count);
        for (var i = 0; i < count; i++)
        {
            job.Run(i, body);
        }

        return job;
    }
}
