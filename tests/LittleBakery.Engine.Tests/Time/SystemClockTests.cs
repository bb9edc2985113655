using LittleBakery.Engine.Time;

namespace LittleBakery.Engine.Tests.Time;

public class SystemClockTests
{
    private sealed class FixedTime(DateTimeOffset utc, TimeZoneInfo zone) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => utc;

        public override TimeZoneInfo LocalTimeZone => zone;
    }

    [Fact]
    public void The_desktop_clock_tells_the_local_time_of_its_time_provider()
    {
        // The game counts days by the player's own calendar, so the clock must not give the UTC time.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3");
        var clock = new SystemClock(new FixedTime(new DateTimeOffset(2026, 12, 24, 22, 30, 0, TimeSpan.Zero), zone));

        Assert.Equal(new DateTime(2026, 12, 25, 1, 30, 0), clock.Now);
    }
}
