namespace LittleBakery.Engine.Time;

/// <summary>The local date and time, provided by the host so tests can move it.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>A clock that stands still until a test moves it.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
