/*
 * Follows the rating prompt from its opening on the sixth start to its closing by star, button or
 * back key. Prompted brings up a home scene with the prompt open, and each test then acts on it
 * and checks lit stars, opened addresses, the back-key stack and the saved rated flag. A star tap
 * passes through the grown-up check before the store page opens, so the tests must answer that
 * check before going on.
 */
using LittleBakery.Game.Ads;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy.Rate;
using LittleBakery.Game.Shell.Home;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Shell.Startup;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Economy.Rate;

public sealed class RatePromptTests
{
    /// <summary>The sixth start of an unrated game: the home scene opens the prompt by itself.</summary>
    private static ShellRun Prompted()
    {
        // Five starts are stored and this run adds the sixth, which opens the prompt and sets the
        // counter back to 0. The fallback of -1 in the check below tells a real 0 from a missing
        // record.
        var run = ShellRun.ReadyAtHome([KeyValuePair.Create(SaveKeys.AppStartedNumber, (object)5)]);
        Assert.True(run.IsOpen(Rate_Us.PopUpName));
        Assert.Equal([Rate_Us.BackKeyEntry, GameMainScene.ExitGameEntry], run.Stack);
        Assert.Equal(0, run.Store.GetInt(SaveKeys.AppStartedNumber, -1));
        return run;
    }

    /// <summary>
    /// A star counts as lit when its object can be found in the world, so a tap on the fourth is
    /// expected to give 1 to 4.
    /// </summary>
    private static int[] LitStars(ShellRun run) =>
        [.. Enumerable.Range(1, Rate_Us.StarCount).Where(n => run.World.Find(Rate_Us.StarPath(n)) is not null)];

    private static string Store(ShellRun run) => GameSetup.Settings(run.World).StorePageAddress;

    [Fact]
    public void The_fourth_star_lights_four_stars_opens_the_store_page_and_closes_half_a_second_later()
    {
        var run = Prompted();

        run.Host.Tap("StarBG4");

        Assert.Equal([1, 2, 3, 4], LitStars(run));

        // The store is an outside address: a grown-up answers the check first.
        Assert.Empty(run.Host.Platform.OpenedAddresses);
        // The address list is empty until the check is passed, and the page opens and the rated
        // flag is flushed right afterwards.
        GrownUps.Pass(run.Host);
        Assert.Equal([Store(run)], run.Host.Platform.OpenedAddresses);
        Assert.Equal(1, run.Store.Committed[SaveKeys.AlreadyRated]);
        Assert.Equal(1, Rate_Us.Of(run.World).alreadyRated);
        // The two waits bracket the closing delay: still open after 0.45 s, closed after 0.55 s.
        run.Host.RunFor(0.45f);
        Assert.True(run.IsOpen(Rate_Us.PopUpName));
        run.Host.RunFor(0.1f);
        Assert.False(run.IsOpen(Rate_Us.PopUpName));
        Assert.Equal([GameMainScene.ExitGameEntry], run.Stack);
        // Runs well past the closing to show that it does not open the page a second time.
        run.Host.RunFor(1.5f);
        Assert.Single(run.Host.Platform.OpenedAddresses);
    }

    /// <summary>
    /// One row repeats the same star, the other goes from 2 to a higher star, which would light
    /// more of them if it counted.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(2, 5)]
    public void Only_the_first_of_two_quick_taps_counts(int first, int second)
    {
        var run = Prompted();

        // The grown-up check covers the stars, so the second tap comes once it is answered.
        run.Host.Tap("StarBG" + first);
        GrownUps.Pass(run.Host);
        // Falls within the half second before closing, while the stars are still on screen. It
        // must neither light more stars nor bring up another check.
        run.Host.Tap("StarBG" + second);

        Assert.Equal(Enumerable.Range(1, first), LitStars(run));
        Assert.Null(GrownUpCheck.Shown(run.World));
        run.Host.RunFor(2f);
        // Holds for a first tap on star 2 as well, so a low rating leads to the store page just as
        // a high one does.
        Assert.Equal([Store(run)], run.Host.Platform.OpenedAddresses);
    }

    /// <summary>
    /// The number is the expected rated flag. Only the refusal sets it to 1; the close button and
    /// the back key leave it at 0.
    /// </summary>
    [Theory]
    [InlineData("back key", 0)]
    [InlineData(RatePopUp.ButtonNoThanks, 1)]
    [InlineData("ButtonClose", 0)]
    public void Closing_without_a_star_opens_nothing_and_only_No_thanks_counts_as_rated(string how, int rated)
    {
        var run = Prompted();

        if (how == "back key")
        {
            run.Host.PressBack();
        }
        else
        {
            // The full path pins the button to this pop-up's body, so a button of the same name
            // elsewhere cannot be hit instead.
            run.Host.Tap($"Canvas/PopUps/{Rate_Us.PopUpName}/AnimationHolder/Body/{how}");
        }

        // Long enough for the closing to finish, after which the pop-up's object is switched off
        // altogether.
        run.Host.RunFor(1.3f);

        Assert.False(run.Host.Get(Rate_Us.PopUpName).ActiveSelf);
        Assert.Equal([GameMainScene.ExitGameEntry], run.Stack);
        Assert.Empty(run.Host.Platform.OpenedAddresses);
        Assert.Equal(rated, Rate_Us.Of(run.World).alreadyRated);
        // A missing record reads as 0 here, so closing without an answer may leave the flag
        // unsaved.
        Assert.Equal(rated, run.Store.GetInt(SaveKeys.AlreadyRated, 0));
    }

    [Fact]
    public void ShowRateMenu_plays_the_open_state_and_stays_open()
    {
        var run = ShellRun.ReadyAtHome();
        var rate = run.Host.Get(Rate_Us.PopUpName).GetComponent<Rate_Us>()!;

        rate.ShowRateMenu();
        // One second is twice the delay after which a star tap closes the prompt, so staying open
        // shows that no closing was started.
        run.Host.RunFor(1f);

        var animator = rate.GetComponent<Engine.Animation.Animator>()!;
        Assert.Equal(Rate_Us.OpenState, animator.CurrentStateName);
        Assert.True(run.IsOpen(Rate_Us.PopUpName));
        Assert.Empty(LitStars(run));
    }
}
