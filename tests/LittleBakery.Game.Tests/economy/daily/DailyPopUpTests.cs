/*
 * Checks what the daily reward pop-up looks like: the named parts it must contain, the state of
 * its six day cards, the tag on tomorrow's card, and how it looks once collected or while closed.
 * Most tests begin with OfferingDay, which stores the previous day as collected yesterday and
 * waits until the pop-up can be touched. They then look up cards by prefix and day number and read
 * animator states, texts and active flags from the scene.
 */
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Economy.Daily;

public sealed class DailyPopUpTests
{
    private static readonly DateTime Now = DailyHome.Today;

    /// <summary>
    /// Storing day - 1 makes the wanted day come up: 4 stores 3, and 1 stores 0. The assertion
    /// catches a changed day rule here, before it turns into puzzling card failures.
    /// </summary>
    private static DailyHome OfferingDay(int day)
    {
        var home = DailyHome.Start(Now, 120, 1, [DailyHome.QuitTime(Now.AddDays(-1)), DailyHome.LevelReward(day - 1)]);
        home.UntilTouchable();
        Assert.Equal(day, home.Day);
        return home;
    }

    private static string SlotState(DailyHome home, int day) => home.Slot(day).CurrentStateName;

    [Fact]
    public void The_pop_up_has_the_parts_the_game_finds_by_name()
    {
        // No frames are run, so the parts have to exist as soon as the scene has started.
        var home = DailyHome.Start(Now);
        var popUps = home.Host.Get(MenuManager.CanvasName + "/" + MenuManager.PopUpsName);

        // The coin counter is looked up from the container of the pop-ups, whereas the collect
        // button is looked up inside this pop-up. Moving either in the hierarchy breaks its path.
        Assert.NotNull(popUps.Find(RewardsDaily.MoneyTextPath)?.GetComponent<UiText>());
        Assert.NotNull(popUps.Find(RewardsDaily.PopUpName + "/" + RewardsDaily.BodyPath + "/" + RewardsDaily.ButtonCollectName)?.GetComponent<Button>());
        Assert.All(Enumerable.Range(1, RewardsDaily.DaysInCycle), day =>
        {
            var slot = home.Host.Get(RewardsDaily.DaySlotPrefix + day);
            Assert.True(slot.IsChildOf(home.PopUp));
            Assert.NotNull(slot.Find(RewardsDaily.NumberTextName)?.GetComponent<UiText>());
            Assert.NotNull(slot.Find(RewardsDaily.ImageName)?.GetComponent<UiImage>());
        });
        // Compares identity: the reward's field has to refer to the very image component found by
        // name, or the present would show its picture elsewhere.
        Assert.Same(home.Host.Get(DailyRewardPopUp.DecorationName).GetComponent<UiImage>(), home.Reward.imgUnlockedDecoration);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void Past_days_are_ticked_today_glows_and_the_days_to_come_wait_with_their_coins(int today)
    {
        var home = OfferingDay(today);

        // With today at 4, cards 1 to 3 are done, card 4 is today's, and 5 and 6 are waiting.
        Assert.All(Enumerable.Range(1, 6), day => Assert.Equal(
            day < today ? DailyRewardPopUpAnimations.Done : day == today ? DailyRewardPopUpAnimations.Today : DailyRewardPopUpAnimations.Waiting,
            SlotState(home, day)));
        Assert.Equal([today], Enumerable.Range(1, 6).Where(d => home.Host.Get(RewardsDaily.DaySlotPrefix + d).Find(DailyRewardPopUp.TodayName)!.ActiveInHierarchy));
        // The sixth card has an empty number because its reward is a decoration and not a coin
        // amount.
        Assert.Equal(["50", "100", "150", "300", "500", ""], Enumerable.Range(1, 6).Select(d => home.Host.Get(RewardsDaily.DaySlotPrefix + d).Find(RewardsDaily.NumberTextName)!.GetComponent<UiText>()!.Text));
        Assert.Equal("120", home.CoinCounter);
        Assert.True(ScreenPoints.TakesTouch(home.World, home.Host.Get(RewardsDaily.ButtonCollectName)));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(6, 0)]
    public void Tomorrows_card_says_so_except_when_the_cycle_starts_again(int today, int tagged)
    {
        var home = OfferingDay(today);

        // A tagged value of 0 stands for no card at all. On day 6 the next reward is day 1 of a
        // new cycle, and that card must not be tagged.
        Assert.Equal(
            tagged == 0 ? [] : [tagged],
            Enumerable.Range(1, 6).Where(d => home.Host.Get(RewardsDaily.DaySlotPrefix + d).Find(DailyRewardPopUp.TomorrowName)!.ActiveSelf));
    }

    [Fact]
    public void Once_collected_todays_card_is_ticked_and_the_button_fades()
    {
        var home = OfferingDay(2);
        var button = home.Host.Get(RewardsDaily.ButtonCollectName);

        home.Host.Tap(RewardsDaily.ButtonCollectName);
        // One frame lets the card's animator change state and the fade begin. The alpha is
        // therefore only required to be below 1, not to have reached its end.
        home.Host.Step();

        Assert.Equal(DailyRewardPopUpAnimations.TodayDone, SlotState(home, 2));
        Assert.Equal(DailyRewardPopUpAnimations.Waiting, SlotState(home, 3));
        Assert.True(button.GetComponent<CanvasGroup>()!.Alpha < 1f);
        Assert.False(button.GetComponent<Button>()!.IsInteractable);
    }

    [Fact]
    public void While_closed_the_pop_up_draws_nothing_and_takes_no_touch()
    {
        var home = DailyHome.Start(Now, saved: [DailyHome.QuitTime(Now.AddDays(-3))]);
        // Half a second is shorter than the delayed start, so the pop-up has not opened yet
        // although a reward is due.
        home.Host.RunFor(0.5f);

        // Being closed does not mean being switched off: the root stays active while its
        // background and holder are inactive, and with those nothing is drawn.
        Assert.True(home.PopUp.ActiveSelf);
        Assert.False(home.PopUp.Find(PopUpAnimations.BackgroundPath)!.ActiveInHierarchy);
        Assert.False(home.PopUp.Find(PopUpAnimations.HolderPath)!.ActiveInHierarchy);
    }
}
