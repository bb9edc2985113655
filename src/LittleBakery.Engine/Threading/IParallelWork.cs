namespace LittleBakery.Engine.Threading;

/// <summary>
/// The one way game and engine code spreads work over the machine's cores (e.g. scaling the cake photo
/// row by row). The body must only touch what its index owns; the call returns when every index is done.
/// </summary>
public interface IParallelWork
{
    /// <summary>Runs <paramref name="body"/> once for every index in [0, count).</summary>
    void For(int count, Action<int> body);
}

/// <summary>Runs the work in order on the calling thread: what headless games and tests use.</summary>
public sealed class InlineParallelWork : IParallelWork
{
    public void For(int count, Action<int> body)
    {
        for (var i = 0; i < count; i++)
        {
            body(i);
        }
    }
}
