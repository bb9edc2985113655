namespace LittleBakery.Engine.Time;

/// <summary>The machine's local time, for the desktop host; a test can hand it a fake TimeProvider.</summary>
public sealed class SystemClock : IClock
{
    private readonly TimeProvider _time;

    public SystemClock()
        : this(TimeProvider.System)
    {
    }

    public SystemClock(TimeProvider time) => _time = time;

    public DateTime Now => _time.GetLocalNow().DateTime;
}
