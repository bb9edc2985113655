/*
 * Checks what interrupts or guides play in the mixing scene: the hint hand, the pause pop-up, the
 * back key and the order window. Each test starts a MixingRun, acts by taps and drags, and often
 * proves that play is held or freed by dragging the egg and reading NextIngerdientNo, which stays
 * at 0 or becomes 1. Pop-ups open over time, so their buttons are tapped only after IsOpen reports
 * them ready.
 */
using System.Numerics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Mixing;

/// <summary>The hint hand, pause, the back key and the order window in the mixing scene.</summary>
public sealed class PointerAndPauseTests
{
    private const string PauseButton = PlaySceneKit.PauseButtonName;
    private const string PlayButton = "Canvas/PopUps/" + PausePopUp.Name + "/AnimationHolder/Body/ContentHolder/" + PausePopUp.ButtonPlay;
    private const string OrderButton = "Canvas/" + OrderWindow.Name + "/" + OrderWindow.ButtonName;

    [Fact]
    public void In_the_first_game_the_hand_is_always_there_and_goes_on_to_the_next_ingredient()
    {
        var run = MixingRun.Started(tutorial: 0);
        var hand = run.Scene.Hand!;
        run.Host.RunFor(0.4f);
        Assert.True(hand.Object.ActiveInHierarchy);
        Assert.Equal(1f, hand.Alpha, 2);
        // With tutorial digit 0 the hand does not depend on the idle timer, so the timer must not
        // run.
        Assert.False(run.Scene.IsHelpTimerRunning);

        // This adds ingredients 0 and 1, so the hand is expected at position 2 afterwards.
        run.AddIngredients(upTo: 2);
        Assert.True(run.Host.RunUntil(() => _Ingredient.Of(run.World).bEnableMove, 6f));
        run.Host.RunFor(1.1f);

        Assert.True(hand.Object.ActiveInHierarchy);
        AssertNear(run.Scene.handPointerPositions[2]!.Position, hand.Object.Position);
    }

    [Fact]
    public void After_the_first_game_the_hand_shows_only_after_ten_idle_seconds()
    {
        var run = MixingRun.Started(tutorial: 1);
        var hand = run.Scene.Hand!;
        Assert.True(run.Scene.IsHelpTimerRunning);
        Assert.False(hand.Object.ActiveSelf);

        // The timer first runs 4 s after the start and counts half seconds from there.
        run.Host.RunFor(12.5f);
        // Four seconds of delay and ten idle ones make 14, so at 12.5 s the hand must still be
        // hidden; the next 1.5 s bring it out.
        Assert.False(hand.Object.ActiveSelf);
        run.Host.RunFor(1.5f);

        Assert.True(hand.Object.ActiveSelf);
        // The hand needs a moment to arrive before its position is compared.
        run.Host.RunFor(1.1f);
        AssertNear(run.Scene.handPointerPositions[0]!.Position, hand.Object.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_idle_clock_stands_still_while_paused_or_in_the_shop(bool pause)
    {
        var run = MixingRun.Started(tutorial: 1);
        if (pause)
        {
            run.Tap(PauseButton);
        }
        else
        {
            run.Tap("Canvas/" + Game.Shell.Bars._StatusBar.ObjectName + "/" + Game.Shell.Bars._StatusBar.BackgroundName + "/Coins");
        }

        // Twenty seconds is well past the 14 that would otherwise bring out the hand.
        run.Host.RunFor(20f);

        Assert.False(run.Scene.bShowHelp);
        Assert.False(run.Scene.Hand!.Object.ActiveSelf);
        // The interruption comes before the timer's first tick, so the clock is still exactly
        // zero.
        Assert.Equal(0f, run.Scene.CurrentTimeToShowHelp);
    }

    [Fact]
    public void Pause_opens_its_pop_up_a_moment_later_holds_the_ingredients_and_play_lets_them_go_again()
    {
        var run = MixingRun.Started();
        run.Tap(PauseButton);
        // The flag and the block are set by the tap itself, before the pop-up is open, so nothing
        // can be taken in between.
        Assert.True(run.Scene.bPause);
        Assert.True(run.Blocked);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(PausePopUp.Name), 2f), "no pause pop-up");

        run.DragIngredientToBowl(Ingredients.Egg);
        Assert.Equal(0, run.Scene.NextIngerdientNo);

        run.Tap(PlayButton);
        Assert.False(run.Scene.bPause);
        // The pause flag falls at once, but the pop-up and its block need this time to go away.
        run.Host.RunFor(1f);
        Assert.False(run.Get(PausePopUp.Name).ActiveSelf);
        Assert.False(run.Blocked);
        Assert.False(run.Scene.bMenuVisible);
        run.DragIngredientToBowl(Ingredients.Egg);
        Assert.Equal(1, run.Scene.NextIngerdientNo);
    }

    [Fact]
    public void The_back_key_pauses_and_a_buy_pop_up_closed_by_its_button_leaves_no_entry_behind()
    {
        // The record says that the bowl is broken, which is what brings up the button for a new
        // one.
        var run = MixingRun.Started(level: 4, unlocked: 4, records: [(SaveKeys.GP1, MixingRun.Gp1(bowl: 0, bowlLevel: 4))]);
        run.Tap(MixingScene.BowlButtonName);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 2f), "no bowl offered");
        // The newest entry comes first. Were it left behind after closing by button, the back key
        // would meet it instead of pausing.
        Assert.Equal([MyGameplay01.CloseBowlEntry, "btnPauseClicked"], run.Stack);

        run.Tap(run.PopUpButton(MixingPopUps.BowlName, "ButtonClose"));
        Assert.Equal(["btnPauseClicked"], run.Stack);
        run.Host.RunFor(1.5f);
        Assert.False(run.Blocked);
        // Nothing was bought, so the offer must remain.
        Assert.True(run.Scene.btnBowl!.Object.ActiveSelf);

        run.Host.PressBack();
        Assert.True(run.Host.RunUntil(() => run.IsOpen(PausePopUp.Name), 2f), "the back key did not pause");
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void While_the_order_window_is_open_the_ingredients_stay_put_and_closing_it_frees_them()
    {
        var run = MixingRun.Started();
        run.Tap(OrderButton);
        Assert.True(_DisplayCustomerOrder.Of(run.World).bVisible);
        // The order window sets the same menu flag as other menus, and that holds the ingredients.
        Assert.True(run.Scene.bMenuVisible);
        run.Host.RunFor(0.6f);

        run.DragIngredientToBowl(Ingredients.Egg);
        Assert.Equal(0, run.Scene.NextIngerdientNo);

        // The same button closes the window again.
        run.Tap(OrderButton);
        Assert.False(run.Scene.bMenuVisible);
        run.DragIngredientToBowl(Ingredients.Egg);
        Assert.Equal(1, run.Scene.NextIngerdientNo);
    }

    [Fact]
    public void Letting_go_of_the_spoon_while_paused_sends_it_home_and_it_can_be_taken_again_after_play()
    {
        var run = MixingRun.Started();
        run.AddIngredients();
        run.WaitForSpoon();
        run.Host.Press(run.Screen(run.Spoon.Object));
        run.Host.MoveTo(run.SectorPoint(0f));
        // The spoon is still held here; the release comes only once the game is paused, so the
        // drag has to end without play running.
        run.Host.PressBack();
        run.Host.RunFor(0.5f);
        run.Host.Release(run.SectorPoint(0f));
        run.Host.RunFor(0.5f);
        Assert.False(WoodSpoon.Of(run.World).bDrag);
        Assert.Equal(run.Spoon.StartPosition, run.Spoon.Object.Position);

        Assert.True(run.Host.RunUntil(() => run.IsOpen(PausePopUp.Name), 2f), "no pause pop-up");
        run.Tap(PlayButton);
        run.Host.RunFor(1f);
        // A little over one turn completes a single circuit and takes the counter from 7 to 8,
        // which proves that the spoon was freed.
        run.Stir(1.2f);
        Assert.Equal(8, run.Scene.NextIngerdientNo);
    }

    /// <summary>
    /// The run starts at level 3 with 5 unlocked: home moves the selection to the newest level,
    /// replay keeps the one being played.
    /// </summary>
    [Theory]
    [InlineData(PausePopUp.ButtonHome, SceneNames.MainScene, 5)]
    [InlineData(PausePopUp.ButtonReplay, SceneNames.CustomerScene, 3)]
    public void Home_and_replay_from_the_pause_pop_up_leave_through_the_curtain(string button, string scene, int selected)
    {
        var run = MixingRun.Started(level: 3, unlocked: 5);
        run.Tap(PauseButton);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(PausePopUp.Name), 2f), "no pause pop-up");

        run.Tap("Canvas/PopUps/" + PausePopUp.Name + "/AnimationHolder/Body/ContentHolder/" + button);

        Assert.True(run.Host.RunUntil(() => run.World.CurrentSceneName == scene, 4f), $"still in {run.World.CurrentSceneName}");
        Assert.Equal(selected, run.Data.SelectedLevel);
        // Leaving from the pause must restore normal time, or the next scene would not run at its
        // usual speed.
        Assert.Equal(1f, run.World.Time.TimeScale);
    }

    [Fact]
    public void After_leaving_from_the_pause_pop_up_the_next_batter_can_be_made()
    {
        var run = MixingRun.Started();
        run.Tap(PauseButton);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(PausePopUp.Name), 2f), "no pause pop-up");
        run.Tap("Canvas/PopUps/" + PausePopUp.Name + "/AnimationHolder/Body/ContentHolder/" + PausePopUp.ButtonReplay);
        Assert.True(run.Host.RunUntil(() => run.World.CurrentSceneName == SceneNames.CustomerScene, 4f), "replay went nowhere");

        // The scene is loaded directly in the same world, so flags kept for the world rather than
        // the scene carry over; one left off by the pause would stop the egg.
        run.World.LoadSceneNow(SceneNames.Gameplay1);
        run.RunUntilStarted();
        run.DragIngredientToBowl(Ingredients.Egg);

        Assert.Equal(1, run.Scene.NextIngerdientNo);
    }

    /// <summary>
    /// Compares X and Y within 0.05 and ignores depth, which may differ between the hand and its
    /// target.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < 0.05f, $"expected {expected}, was {actual}");
}
