/*
 * Drives the daily reward from an open pop-up to the closed one, on a headless home scene set up
 * by DailyHome. Offering stores a visit from yesterday and the last collected day, waits until
 * touches pass and hands over a world in which the next day can be taken. The tests then collect
 * by tap, back key or direct call, and compare four views of the result: the wallet, the number on
 * screen, the live store and what was flushed. Days 1 to 5 pay coins, while day 6 unlocks a
 * decoration and has its own slower closing, timed by AssertSixthDayClosing from the moment of
 * collection.
 */
using System.Globalization;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Shell.Home;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Economy.Daily;

public sealed class DailyCollectTests
{
    /// <summary>
    /// A balance above zero makes the expected sums show that the reward is added to the wallet
    /// rather than replacing it: day 3 ends at 230 + 150 = 380.
    /// </summary>
    private const int StartCoins = 230;
    private static readonly DateTime Now = DailyHome.Today;
    /// <summary>
    /// Comes to 18:00 on the day before, just 16 hours before Now. Offering still expects a reward,
    /// so a new calendar date is enough and a full 24 hours need not pass.
    /// </summary>
    private static readonly DateTime Yesterday = Now.AddDays(-1).AddHours(8);

    /// <summary>At home on the morning after day <paramref name="yesterdaysDay"/> was collected, the pop-up open and touchable.</summary>
    private static DailyHome Offering(int yesterdaysDay, int seed = 1, params (string Key, object Value)[] more)
    {
        // The stored day is the one already collected, so yesterdaysDay 2 makes day 3 the one on
        // offer. Extra records follow these two and let a test preset unlocked decorations.
        var home = DailyHome.Start(Now, StartCoins, seed, [DailyHome.QuitTime(Yesterday), DailyHome.LevelReward(yesterdaysDay), .. more]);
        // Taps are blocked until the delayed start has finished, so a tap sent sooner would not
        // reach the collect button.
        home.UntilTouchable();
        Assert.True(home.Offered);
        return home;
    }

    /// <summary>
    /// Each row pairs a day with its full amount. The amounts divide by ten without remainder, so
    /// the ten steps are equal: 5 coins each on day 1, 50 each on day 5.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(3, 150)]
    [InlineData(4, 300)]
    [InlineData(5, 500)]
    public void Collecting_pays_the_day_at_once_and_counts_the_display_up_in_ten_steps_of_0_07_s(int day, int amount)
    {
        var home = Offering(day - 1);
        // Short frames keep the measurement fine: a change is noticed at most about one 5 ms frame
        // late, which the 6 ms upper tolerance further down relies on.
        home.Host.FrameSeconds = 0.005f;
        Assert.Equal(StartCoins.ToString(CultureInfo.InvariantCulture), home.CoinCounter);
        var chimes = home.Sound.Coins!.PlayCount;

        home.Host.Tap(RewardsDaily.ButtonCollectName);

        // The display and the wallet differ on purpose here: on day 1 the counter reads 235 after
        // the tap, while the wallet already holds 280.
        Assert.Equal((StartCoins + (amount / 10)).ToString(CultureInfo.InvariantCulture), home.CoinCounter);
        Assert.Equal(StartCoins + amount, home.Coins);
        // The saved text ends with the balance after its last semicolon, so checking the ending
        // leaves the fields before it free to vary.
        Assert.EndsWith(";" + (StartCoins + amount).ToString(CultureInfo.InvariantCulture), home.Store.GetString(SaveKeys.Data2), StringComparison.Ordinal);
        Assert.Equal(chimes + 1, home.Sound.Coins.PlayCount);
        Assert.Equal(day, home.Committed(SaveKeys.LevelReward));
        Assert.Equal(RewardsDaily.FormatQuitTime(Now), home.Committed(SaveKeys.VremeQuit));

        var shown = new List<(double Time, int Value)>();
        var last = home.CoinCounter;
        // The condition doubles as a sampler: it runs as frames pass, notes the game time whenever
        // the text has changed, and stops at the full sum. Nine remaining steps of 0.07 s take
        // about 0.63 s, well inside the 2 s limit.
        home.Host.RunUntil(() =>
        {
            if (home.CoinCounter != last)
            {
                last = home.CoinCounter;
                shown.Add((home.World.Time.Time, int.Parse(last, CultureInfo.InvariantCulture)));
            }

            return shown.Count > 0 && shown[^1].Value == StartCoins + amount;
        }, 2f);

        // The first number shows at the tap itself, so ten numbers in all.
        Assert.Equal(Enumerable.Range(2, 9).Select(k => StartCoins + (k * amount / 10)), shown.Select(s => s.Value));
        // Pairs each number with its successor, so nine values give eight gaps. A gap may fall
        // short by 1 ms of rounding and run over by one frame plus 1 ms.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.07 - 1e-3, 0.07 + 0.006));
    }

    // A crash right after the tap must keep the reward and the day together: both are in the one flush of the tap.
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_reward_is_written_before_the_day_is_flushed_so_both_are_on_disk_after_the_tap(int day)
    {
        var home = Offering(day - 1);
        // Taken after the scene has started, because start-up may flush too and only flushes
        // caused by the tap should count.
        var saves = home.Store.SaveCount;

        home.Host.Tap(RewardsDaily.ButtonCollectName);

        // Exactly one flush means there is no moment at which the disk holds the day without its
        // reward. The checks below read Committed, which is the state of that flush.
        Assert.Equal(saves + 1, home.Store.SaveCount);
        Assert.Equal(day, home.Committed(SaveKeys.LevelReward));
        Assert.Equal(RewardsDaily.FormatQuitTime(Now), home.Committed(SaveKeys.VremeQuit));
        if (day < RewardsDaily.DaysInCycle)
        {
            var coins = (StartCoins + RewardsDaily.DefaultDailyRewardAmount[day]).ToString(CultureInfo.InvariantCulture);
            Assert.EndsWith(";" + coins, (string)home.Committed(SaveKeys.Data2)!, StringComparison.Ordinal);
        }
        else
        {
            // Unlocked ids are stored per category as text such as "07;", and a category without a
            // record counts as empty. Joining the five and splitting again must leave one id, so
            // one decoration was unlocked across all categories.
            var unlocked = Enumerable.Range(1, 5).Select(c => home.Committed(SaveKeys.UnlockedItems(c)) as string ?? "");
            Assert.Single(string.Concat(unlocked).Split(';', StringSplitOptions.RemoveEmptyEntries));
        }

        // A process killed now starts with the reward paid and nothing more to collect today.
        var again = DailyHome.Start(Now.AddMinutes(5), home.Coins, 1, [.. home.Store.Committed.Select(c => (c.Key, c.Value))]);
        // Whether a reward is due is settled by the delayed start, so the pop-up can be judged
        // only after it. Five minutes later is still the same date, hence nothing is offered.
        again.PastOffer();
        Assert.False(again.PopUp.ActiveSelf);
    }

    [Fact]
    public void After_the_count_the_pop_up_closes_its_back_key_entry_goes_and_the_home_scene_takes_touches_again()
    {
        var home = Offering(2);
        home.Host.FrameSeconds = 0.005f;

        home.Host.Tap(RewardsDaily.ButtonCollectName);
        var closing = home.SecondsUntil(() => !home.PopUp.GetComponent<GameMenu>()!.IsOpen, 2f);

        // Ten steps of 0.07 s make 0.7 s, and the pop-up closes 0.2 s after that. The upper margin
        // allows one more counting step of delay.
        Assert.InRange(closing, 0.7 + 0.2 - 0.01, 0.7 + 0.2 + 0.07);
        Assert.False(MenuManager.Of(home.World).bPopUpVisible);
        Assert.Equal([GameMainScene.ExitGameEntry], home.Stack);

        home.Host.RunFor(0.5f);
        // The object stays switched on after closing, so ActiveSelf cannot tell whether the pop-up
        // is shut. IsOpen and the touch test on the play button do.
        Assert.True(home.PopUp.ActiveSelf);
        Assert.True(ScreenPoints.TakesTouch(home.World, home.Host.Get(MainSceneContent.ButtonPlay)));
    }

    [Fact]
    public void The_back_key_collects_and_a_second_collection_pays_nothing()
    {
        var home = Offering(3);
        var chimes = home.Sound.Coins!.PlayCount;

        // The back key takes the pop-up's own stack entry, which collects. The exit entry below it
        // must survive, and no quit may be requested.
        home.Host.PressBack();

        Assert.Equal(StartCoins + 300, home.Coins);
        Assert.Equal([GameMainScene.ExitGameEntry], home.Stack);
        Assert.False(home.Host.Get(RewardsDaily.ButtonCollectName).GetComponent<Button>()!.Interactable);

        // Switching the button on again lets the tap get past the disabled state, so it is the
        // reward's own logic that has to refuse a second payment. TakeReward is then called
        // directly for the same reason.
        home.Host.Get(RewardsDaily.ButtonCollectName).GetComponent<Button>()!.Interactable = true;
        home.Host.Tap(RewardsDaily.ButtonCollectName);
        home.Reward.TakeReward();
        home.Host.RunFor(1.5f);

        Assert.Equal(StartCoins + 300, home.Coins);
        Assert.Equal(chimes + 1, home.Sound.Coins.PlayCount);
        Assert.False(home.World.QuitRequested);
    }

    [Fact]
    public void Day_6_unlocks_one_locked_decoration_shows_it_in_the_present_and_closes_after_the_sixth_day_steps()
    {
        var home = Offering(5);
        // Copied before the tap, because collecting takes the drawn item out of the locked list
        // and the difference between the two identifies it.
        var lockedBefore = _MenuItems.Of(home.World).lockedMenuItems.ToList();
        var data2 = home.Store.GetString(SaveKeys.Data2);

        home.Host.Tap(RewardsDaily.ButtonCollectName);
        var collectedAt = home.World.Time.Time;

        var item = Assert.Single(lockedBefore.Except(_MenuItems.Of(home.World).lockedMenuItems));
        // The second character of the name is the category digit and the last two are the id:
        // "m5_48" gives category 5 and the stored entry "48;".
        var category = item.Name[1] - '0';
        Assert.Contains(item.Name[^2..] + ";", home.Store.GetString(SaveKeys.UnlockedItems(category)), StringComparison.Ordinal);
        var shown = home.Reward.imgUnlockedDecoration!.Sprite!;
        Assert.Equal((MenuItemData.ResourceFolder + item.Atlas, item.Name), (shown.Sheet, shown.Name));
        Assert.Equal(StartCoins, home.Coins);
        Assert.Equal(data2, home.Store.GetString(SaveKeys.Data2));
        Assert.Equal(6, home.Committed(SaveKeys.LevelReward));

        // The animator is read one frame after the tap, once it has had an update in which to
        // enter the collect state.
        home.Host.Step();
        Assert.Equal(DailyRewardPopUpAnimations.Collect, home.PopUp.Find(RewardsDaily.BodyPath)!.GetComponent<Animator>()!.CurrentStateName);
        AssertSixthDayClosing(home, collectedAt);
    }

    [Fact]
    public void Day_6_with_every_decoration_unlocked_pays_the_coins_of_day_5_in_the_present()
    {
        // Builds "01;02;" up to "48;" and gives the same list to all five categories. The
        // assertion after the start confirms that this leaves nothing locked.
        var everything = string.Concat(Enumerable.Range(1, 48).Select(n => n.ToString("00", CultureInfo.InvariantCulture) + ";"));
        var home = Offering(5, 1, [.. Enumerable.Range(1, 5).Select(c => (SaveKeys.UnlockedItems(c), (object)everything))]);
        Assert.Empty(_MenuItems.Of(home.World).lockedMenuItems);

        home.Host.Tap(RewardsDaily.ButtonCollectName);
        var collectedAt = home.World.Time.Time;

        Assert.Equal(StartCoins + 500, home.Coins);
        Assert.EndsWith(";" + (StartCoins + 500).ToString(CultureInfo.InvariantCulture), home.Store.GetString(SaveKeys.Data2), StringComparison.Ordinal);
        Assert.Equal(DailyRewardPopUpPictures.Coins5, home.Reward.imgUnlockedDecoration!.Sprite!.Name);
        Assert.All(Enumerable.Range(1, 5), c => Assert.Equal(everything, home.Store.GetString(SaveKeys.UnlockedItems(c))));
        // Waiting here must end before the unlock sound at 0.8 s, or AssertSixthDayClosing would
        // count that sound as already played and wait in vain. The count needs about 0.63 s and
        // the limit is 0.75 s.
        Assert.True(home.Host.RunUntil(() => home.CoinCounter == (StartCoins + 500).ToString(CultureInfo.InvariantCulture), 0.75f));
        AssertSixthDayClosing(home, collectedAt);
    }

    [Fact]
    public void The_decoration_of_day_6_is_drawn_from_all_locked_ones()
    {
        var picks = new HashSet<string>(StringComparer.Ordinal);
        // Each seed gets a world of its own, and within it the pick must be one of the items
        // locked before collecting.
        for (var seed = 1; seed <= 12; seed++)
        {
            var home = Offering(5, seed);
            var locked = _MenuItems.Of(home.World).lockedMenuItems.Select(i => i.Name).ToHashSet();
            home.Reward.Collect();
            var picked = home.Reward.imgUnlockedDecoration!.Sprite!.Name;
            Assert.Contains(picked, locked);
            picks.Add(picked);
        }

        // Twelve draws must yield at least six different items, which a fixed choice would fail
        // while a few repeats are tolerated. The message lists the distinct picks.
        Assert.True(picks.Count >= 6, string.Join(", ", picks));
    }

    // Counted from the collection: the unlock sound at 0.8 s, the closing at 4.5 s, the back-key entry gone at 6 s.
    private static void AssertSixthDayClosing(DailyHome home, double collectedAt)
    {
        // Must run before the sound is due, since the play count read here is the baseline for
        // noticing it. The three times are measured from collectedAt, so time spent in the caller
        // does not shift them.
        var unlock = home.Sound.UnlockNewItem!;
        var played = unlock.PlayCount;
        home.SecondsUntil(() => unlock.PlayCount > played, 2f);
        Assert.InRange(home.World.Time.Time - collectedAt, 0.8 - 0.01, 0.8 + 0.04);

        home.SecondsUntil(() => !home.PopUp.GetComponent<GameMenu>()!.IsOpen, 5f);
        Assert.InRange(home.World.Time.Time - collectedAt, 4.5 - 0.01, 4.5 + 0.04);
        // Unlike on the coin days, the back-key entry outlives the closing by 1.5 s. It is still
        // on top of the stack here and leaves only at 6 s.
        Assert.Equal(RewardsDaily.BackKeyEntry, home.Stack[0]);

        home.SecondsUntil(() => home.Stack[0] != RewardsDaily.BackKeyEntry, 3f);
        Assert.InRange(home.World.Time.Time - collectedAt, 6.0 - 0.01, 6.0 + 0.04);
        Assert.Equal([GameMainScene.ExitGameEntry], home.Stack);
    }
}
