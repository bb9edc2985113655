namespace LittleBakery.Engine.Threading;

/// <summary>The desktop's parallel work: the indices shared out over the thread pool.</summary>
public sealed class ThreadPoolParallelWork : IParallelWork
{
    public void For(int count, Action<int> body)
    {
        if (count <= 0)
        {
            return;
        }

        Parallel.For(0, count, body);
    }
}
