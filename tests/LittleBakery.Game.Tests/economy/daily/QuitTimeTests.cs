/*
 * Checks when the stored quit time moves, since that time decides whether a daily reward is due.
 * The tests start a home scene with chosen records, move the clock, leave by pausing or quitting,
 * and compare the stored or flushed time. An uncollected reward must leave the time alone so that
 * the same day is offered again, whereas leaving after collecting moves it on. The last tests
 * cover the text form of the time, both reading it and writing it.
 */
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Economy.Daily;

public sealed class QuitTimeTests
{
    private static readonly DateTime Now = DailyHome.Today;
    /// <summary>
    /// This is 15:17 on the same date as Now, so a time written on leaving can be told from one
    /// written at the start without a new day becoming due.
    /// </summary>
    private static readonly DateTime Later = Now.AddHours(5).AddMinutes(17);

    /// <summary>
    /// "pause" pauses the world; any other text quits it.
    /// </summary>
    private static void Leave(DailyHome home, string how)
    {
        if (how == "pause")
        {
            home.World.SetPaused(true);
        }
        else
        {
            home.World.Quit();
        }
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void Leaving_while_the_reward_is_offered_flushes_but_does_not_count_the_day_as_visited(string how)
    {
        var yesterday = RewardsDaily.FormatQuitTime(Now.AddDays(-1));
        var home = DailyHome.Start(Now, saved: [(SaveKeys.VremeQuit, yesterday), DailyHome.LevelReward(2)]);
        home.PastOffer();
        Assert.True(home.Offered);
        // The clock moves before leaving, so a wrongly written time would read 15:17 today and
        // differ from the stored one.
        home.Host.Clock.Now = Later;
        var flushes = home.Store.SaveCount;

        Leave(home, how);

        Assert.Equal(yesterday, home.Committed(SaveKeys.VremeQuit));
        Assert.Equal(2, home.Committed(SaveKeys.LevelReward));
        // The flush must still happen. Without this check the unchanged records above could simply
        // mean that nothing was saved.
        Assert.True(home.Store.SaveCount > flushes);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void Leaving_after_the_reward_was_collected_moves_the_time_on(string how)
    {
        var home = DailyHome.Start(Now, saved: [DailyHome.QuitTime(Now.AddDays(-1)), DailyHome.LevelReward(1)]);
        home.UntilTouchable();
        home.Reward.Collect();
        // Two seconds cover the coin count and the closing, so leaving happens with the pop-up
        // gone. Collecting has already stored Now, which is why the test expects Later.
        home.Host.RunFor(2f);
        home.Host.Clock.Now = Later;

        Leave(home, how);

        Assert.Equal(RewardsDaily.FormatQuitTime(Later), home.Committed(SaveKeys.VremeQuit));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void With_no_reward_today_the_pop_up_is_off_and_leaving_keeps_the_stored_time(string how)
    {
        // Two hours back is 08:00 on the same date, so today counts as visited and no reward is
        // due.
        var stored = RewardsDaily.FormatQuitTime(Now.AddHours(-2));
        var home = DailyHome.Start(Now, saved: [(SaveKeys.VremeQuit, stored), DailyHome.LevelReward(3)]);
        home.PastOffer();
        Assert.False(home.PopUp.ActiveSelf);
        home.Host.Clock.Now = Later;

        Leave(home, how);

        Assert.Equal(stored, home.Committed(SaveKeys.VremeQuit));
    }

    [Fact]
    public void Coming_back_to_the_window_writes_nothing()
    {
        var home = DailyHome.Start(Now);
        home.PastOffer();
        home.Reward.Collect();
        home.Host.RunFor(2f);
        home.World.SetPaused(true);
        // Read after the pause, which may write the time itself. Only a change made by coming back
        // can then make the comparison fail.
        var left = home.Store.GetString(SaveKeys.VremeQuit);
        home.Host.Clock.Now = Later;

        home.World.SetPaused(false);

        // Reads the live value rather than the flushed one, so a write that was not yet saved
        // would show as well.
        Assert.Equal(left, home.Store.GetString(SaveKeys.VremeQuit));
    }

    // A reward shown to the child stays hers until she takes it, however the game ended that day.
    [Theory]
    [InlineData("pause", true)]
    [InlineData("quit", true)]
    [InlineData("crash after a flush", true)]
    [InlineData("pause", false)]
    [InlineData("quit", false)]
    [InlineData("crash after a flush", false)]
    public void Leaving_without_collecting_offers_the_same_day_again_later_that_day(string how, bool firstEver)
    {
        // Without any records this is a first start; with them, day 3 follows the stored day 2.
        // Both have to offer the same day again.
        var home = firstEver
            ? DailyHome.Start(Now, coins: 70)
            : DailyHome.Start(Now, coins: 70, saved: [DailyHome.QuitTime(Now.AddDays(-1)), DailyHome.LevelReward(2)]);
        home.PastOffer();
        var day = home.Day;
        Assert.True(home.Offered);

        DailyHome again;
        if (how == "crash after a flush")
        {
            // Something else flushed the store while the pop-up was open; then the process died.
            home.World.Store.Save();
            // The crash skips Leave and carries over just what was flushed. The other branch
            // leaves properly, and NextRun saves the store once more before restarting.
            again = DailyHome.Start(Later, coins: 70, saved: [.. home.Store.Committed.Select(c => (c.Key, c.Value))]);
        }
        else
        {
            Leave(home, how);
            again = home.NextRun(Later, coins: 70);
        }

        again.PastOffer();

        Assert.True(again.Offered);
        Assert.Equal(day, again.Day);

        again.Reward.Collect();
        // The amount table is indexed by the day number itself, so day 3 gives 70 + 150 = 220.
        Assert.Equal(70 + RewardsDaily.DefaultDailyRewardAmount[day], again.Coins);
        // The third run, half an hour later, shows the other side of the rule: once collected, the
        // day is not offered again on that date.
        var third = again.NextRun(Later.AddMinutes(30), again.Coins);
        third.PastOffer();
        Assert.False(third.PopUp.ActiveSelf);
    }

    /// <summary>
    /// Each row holds a text and the date it must give. Slashed dates put the month first, so
    /// "01/02/2026" is 2 January; surrounding blanks and a missing time are accepted.
    /// </summary>
    public static TheoryData<string, int, int, int> ReadForms => new()
    {
        { "2026-12-22 23:59:00", 2026, 12, 22 },
        { "12/22/2026 23:59:00", 2026, 12, 22 },
        { "2026-12-22T23:59:00", 2026, 12, 22 },
        { "  2026-01-02 00:00:01 ", 2026, 1, 2 },
        { "01/02/2026", 2026, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(ReadForms))]
    public void Stored_times_read_back_to_their_calendar_date(string text, int year, int month, int day)
    {
        Assert.True(RewardsDaily.TryParseQuitTime(text, out var read));
        Assert.Equal(new DateTime(year, month, day), read.Date);
    }

    /// <summary>
    /// "31/12/2026" fails because the month comes first and there is no month 31. Blank text has to
    /// return false rather than throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("yesterday")]
    [InlineData("31/12/2026 10:00:00")]
    [InlineData("2026-13-01 10:00:00")]
    public void Text_that_is_no_date_does_not_read(string text) => Assert.False(RewardsDaily.TryParseQuitTime(text, out _));

    [Fact]
    public void Every_written_time_reads_back_to_the_same_calendar_date()
    {
        // Every 7 h 13 min for two years: midnights, month ends and the leap day of 2028 among them.
        var moments = Enumerable.Range(0, 2 * 365 * 24 * 60 / 433).Select(i => new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Local).AddMinutes(i * 433.0));

        // The step is 433 minutes, giving 2427 moments. As 433 shares no factor with the 1440
        // minutes of a day, the walk meets each minute of the day, midnight included.
        Assert.All(moments, moment =>
        {
            Assert.True(RewardsDaily.TryParseQuitTime(RewardsDaily.FormatQuitTime(moment), out var read));
            Assert.Equal(moment.Date, read.Date);
        });
    }
}
