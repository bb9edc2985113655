/*
 * Tests which day of the six-day reward cycle the home scene offers, from the stored time and day
 * of the last collection and the clock. DailyHome starts a run with given saved values, PastOffer
 * runs it beyond the moment of the offer, and NextRun starts a later run from what the earlier one
 * left. Values in Store are compared with Committed ones to tell what is merely set from what has
 * been flushed. The last tests cover the rating prompt, which takes the place of the reward in a
 * run.
 */
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Economy.Rate;
using LittleBakery.Game.Shell.Home;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Economy.Daily;

public sealed class DailyCalendarTests
{
    private static readonly DateTime Now = DailyHome.Today;

    /// <summary>
    /// Calendar days count, not hours: 23:59 yesterday to 10:00 today is enough for the next day. A
    /// collection yesterday offers the stored day plus one, with 6 and the unknown 9 going to 1; an
    /// older one offers day 1, and one from today offers nothing. A null leaves the key out of the
    /// store.
    /// </summary>
    public static TheoryData<string, string?, object?, int> Offers => new()
    {
        // What is stored → the day offered, 0 for nothing.
        { "first start ever", null, null, 1 },
        { "collected yesterday at 23:59, opened at 10:00", "2026-12-22 23:59:00", 2, 3 },
        { "day 5 yesterday", "2026-12-22 08:00:00", 5, 6 },
        { "day 6 yesterday: the cycle starts again", "2026-12-22 08:00:00", 6, 1 },
        { "nothing collected yesterday, only paused", "2026-12-22 20:00:00", 0, 1 },
        { "two days without the app", "2026-12-21 12:00:00", 4, 1 },
        { "a month away", "2026-11-20 12:00:00", 5, 1 },
        { "second time today", "2026-12-23 07:30:00", 3, 0 },
        { "stored in the general invariant form", "12/22/2026 18:30:00", 2, 3 },
        { "a day the game never writes", "2026-12-22 08:00:00", 9, 1 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_home_scene_offers_the_next_day_of_the_cycle_on_the_next_calendar_day(string why, string? quit, object? levelReward, int offered)
    {
        var saved = new List<(string, object)>();
        if (quit is not null)
        {
            saved.Add((SaveKeys.VremeQuit, quit));
        }

        if (levelReward is not null)
        {
            saved.Add((SaveKeys.LevelReward, levelReward));
        }

        var home = DailyHome.Start(Now, saved: [.. saved]);
        home.PastOffer();

        Assert.True(home.Offered == (offered != 0), why);
        if (offered != 0)
        {
            Assert.Equal(offered, home.Day);
            // The reward's entry is listed ahead of the scene's exit entry; without an offer the
            // exit entry stands alone.
            Assert.Equal([RewardsDaily.BackKeyEntry, GameMainScene.ExitGameEntry], home.Stack);
            Assert.True(MenuManager.Of(home.World).bPopUpVisible);
        }
        else
        {
            Assert.False(home.PopUp.ActiveSelf);
            Assert.Equal([GameMainScene.ExitGameEntry], home.Stack);
        }
    }

    [Fact]
    public void Just_after_midnight_the_day_after_the_collection_is_a_new_day()
    {
        // Only two minutes lie between the two times, but they fall on different dates, so day 4
        // is followed by day 5.
        var home = DailyHome.Start(new DateTime(2026, 12, 23, 0, 1, 0, DateTimeKind.Local), saved: [DailyHome.QuitTime(new DateTime(2026, 12, 22, 23, 59, 0, DateTimeKind.Local)), DailyHome.LevelReward(4)]);
        home.PastOffer();

        Assert.True(home.Offered);
        Assert.Equal(5, home.Day);
    }

    [Fact]
    public void The_first_test_stores_day_0_without_flushing_and_the_time_and_the_new_day_wait_for_the_collection()
    {
        var home = DailyHome.Start(Now);
        home.PastOffer();

        Assert.Equal(1, home.Day);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, home.Store.GetInt(SaveKeys.LevelReward, -1));

        // Today counts as visited only once the reward is taken.
        Assert.False(home.Store.HasKey(SaveKeys.VremeQuit));
        Assert.Null(home.Committed(SaveKeys.VremeQuit));
        Assert.Null(home.Committed(SaveKeys.LevelReward));
    }

    [Fact]
    public void A_stored_time_in_the_future_offers_nothing_and_restarts_the_cycle_from_now()
    {
        var home = DailyHome.Start(Now, saved: [DailyHome.QuitTime(Now.AddDays(3)), DailyHome.LevelReward(4)]);
        home.PastOffer();

        Assert.False(home.PopUp.ActiveSelf);
        // Day 0 with the present time reads tomorrow as "yesterday, nothing collected", and 0 + 1
        // gives day 1.
        Assert.Equal(0, home.Store.GetInt(SaveKeys.LevelReward, -1));
        Assert.Equal(RewardsDaily.FormatQuitTime(Now), home.Store.GetString(SaveKeys.VremeQuit));

        // So the next day offers day 1.
        var tomorrow = home.NextRun(Now.AddDays(1));
        tomorrow.PastOffer();
        Assert.True(tomorrow.Offered);
        Assert.Equal(1, tomorrow.Day);
    }

    [Fact]
    public void A_stored_time_that_is_no_date_is_logged_and_read_as_none()
    {
        var home = DailyHome.Start(Now, saved: [(SaveKeys.VremeQuit, "tuesday-ish"), DailyHome.LevelReward(5)]);
        home.PastOffer();

        Assert.True(home.Offered);
        // Day 5 is stored, but without a readable time it does not count, so the offer is day 1
        // and not day 6.
        Assert.Equal(1, home.Day);
        Assert.True(home.Host.Log.Contains("tuesday-ish"));
        // The unreadable text stays in the store until a collection writes a proper time over it.
        Assert.Equal("tuesday-ish", home.Store.GetString(SaveKeys.VremeQuit));

        home.Reward.Collect();
        Assert.Equal(RewardsDaily.FormatQuitTime(Now), home.Committed(SaveKeys.VremeQuit));
        Assert.Empty(home.Host.UnexpectedErrors());
    }

    [Fact]
    public void Six_days_in_a_row_then_day_1_again()
    {
        var home = DailyHome.Start(Now);
        var days = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            home.PastOffer();
            days.Add(home.Offered ? home.Day : 0);
            home.Reward.Collect();
            home.Host.RunFor(7f);
            // The first pass is day Now itself, and each later run starts one calendar day on,
            // with the coins carried over. The day is noted before Collect, since collecting is
            // what moves the cycle on.
            home = home.NextRun(Now.AddDays(i + 1), home.Coins);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 1, 2], days);
    }

    [Fact]
    public void The_reward_is_offered_only_on_the_first_visit_of_the_home_scene_in_a_run()
    {
        var home = DailyHome.Start(Now);
        home.PastOffer();
        Assert.True(home.Offered);

        // Left without collecting; back the next day in the same run.
        home.World.LoadScene(SceneNames.Fixture);
        home.Host.Step();
        // The clock moves on a day so that the date cannot be the reason for the missing offer;
        // what blocks it is bFirstLoadMainScene, which is false after the first visit.
        home.Host.Clock.Now = Now.AddDays(1);
        home.World.LoadScene(SceneNames.MainScene);
        home.Host.Step();
        home.PastOffer();

        Assert.False(home.PopUp.ActiveSelf);
        Assert.Equal([GameMainScene.ExitGameEntry], home.Stack);
        Assert.False(MenuManager.HomeSceneOf(home.World).bFirstLoadMainScene);
    }

    /// <summary>
    /// The splash adds this start to the number: 5 becomes 6 and prompts, 4 becomes 5 and does not.
    /// With 9 the tenth start prompts too, so the rule is six or more, not a multiple of six. A
    /// stored rating of 1 stops the prompt.
    /// </summary>
    public static TheoryData<object?, int, bool> RatePrompts => new()
    {
        // "alreadyRated" (absent: null) and "appStartedNumber" before the splash counts this start → the rate prompt instead of the reward.
        { null, 5, true },
        { 0, 9, true },
        { null, 4, false },
        { 1, 5, false },
    };

    [Theory]
    [MemberData(nameof(RatePrompts))]
    public void Every_sixth_start_of_an_unrated_game_asks_for_a_rating_instead_of_offering_the_reward(object? alreadyRated, int startsBefore, bool prompted)
    {
        var saved = new List<(string, object)> { (SaveKeys.AppStartedNumber, startsBefore) };
        if (alreadyRated is not null)
        {
            saved.Add((SaveKeys.AlreadyRated, alreadyRated));
        }

        var home = DailyHome.ThroughSplash(Now, [.. saved]);
        // The two runs stop 0.05 s before and 0.05 s after the start delay, so they show that
        // nothing appears early and that exactly one of the two pop-ups follows.
        home.Host.RunFor(MenuManager.DelayStartSeconds - 0.05f);
        Assert.False(home.Host.Get(Rate_Us.PopUpName).ActiveSelf);
        Assert.False(home.Offered);

        home.Host.RunFor(0.1f);

        Assert.Equal(prompted, home.Host.Get(Rate_Us.PopUpName).ActiveSelf);
        Assert.Equal(!prompted, home.Offered);
        if (prompted)
        {
            Assert.Equal([Rate_Us.BackKeyEntry, GameMainScene.ExitGameEntry], home.Stack);
            // The prompt sets the number back to 0 and flushes it, so the count towards the next
            // prompt begins anew.
            Assert.Equal(0, home.Committed(SaveKeys.AppStartedNumber));
            Assert.Equal(0, Rate_Us.Of(home.World).appStartedNumber);
        }
        else
        {
            Assert.Equal(startsBefore + 1, home.Store.GetInt(SaveKeys.AppStartedNumber));
        }
    }

    [Fact]
    public void A_run_that_asked_for_a_rating_offers_no_reward_later_either()
    {
        var home = DailyHome.ThroughSplash(Now, (SaveKeys.AppStartedNumber, 5));
        home.PastOffer();
        Assert.True(home.Host.Get(Rate_Us.PopUpName).ActiveSelf);

        // The second visit belongs to the same run, so neither the prompt nor the reward it
        // displaced may come up.
        home.World.LoadScene(SceneNames.MainScene);
        home.Host.Step();
        home.PastOffer();

        Assert.False(home.PopUp.ActiveSelf);
        Assert.False(home.Host.Get(Rate_Us.PopUpName).ActiveSelf);
    }
}
