/*
 * Checks how MenuManager turns back-key presses into messages, using the top entry of its stack as
 * the method to send. An accepted press normally pops its entry and locks the key for 2 s of game
 * time; a lone pause entry and a ClosePopUpByName entry stay. PopUpStage supplies the scene: Push
 * fills the stack with its last argument on top, Inbox records what was sent, and AfterLock waits
 * until the key works again. A second press without that wait is ignored, which several tests rely
 * on.
 */
namespace LittleBakery.Game.Tests.Shell.PopUps;

public sealed class BackKeyTests
{
    [Fact]
    public void A_lone_pause_entry_is_sent_on_every_press_and_stays()
    {
        var stage = PopUpStage.Start("Gameplay1");
        stage.Push("btnPauseClicked");

        for (var i = 0; i < 3; i++)
        {
            stage.Host.PressBack();
            stage.AfterLock();
        }

        Assert.Equal(["btnPauseClicked", "btnPauseClicked", "btnPauseClicked"], stage.Inbox.Methods);
        // The pause entry outlives its presses, so the back key can go on pausing for as long as
        // the scene runs.
        Assert.Equal(["btnPauseClicked"], stage.Stack.ToArray());
    }

    [Fact]
    public void The_entry_above_the_pause_is_popped_and_sent_first()
    {
        var stage = PopUpStage.Start("Gameplay1");
        stage.Push("btnPauseClicked", "ClosePopUpShop");

        // The shop's entry was pushed last, so it lies on top and goes first; the pause entry is
        // then alone and is kept when sent.
        stage.Host.PressBack();
        Assert.Equal(["ClosePopUpShop"], stage.Inbox.Methods);
        Assert.Equal(["btnPauseClicked"], stage.Stack.ToArray());

        stage.AfterLock();
        stage.Host.PressBack();
        Assert.Equal(["ClosePopUpShop", "btnPauseClicked"], stage.Inbox.Methods);
        Assert.Equal(["btnPauseClicked"], stage.Stack.ToArray());
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1.9f, false)]
    [InlineData(2.05f, true)]
    public void A_press_counts_only_two_seconds_of_game_time_after_the_last_accepted_one(float wait, bool accepted)
    {
        var stage = PopUpStage.Start();
        // Three entries leave something to send for both presses, so a missing second message
        // means the lock held and not that the stack ran out.
        stage.Push("ExitGame", "ClosePopUpRate", "ClosePopUpShop");
        stage.Host.PressBack();

        stage.Host.RunFor(wait);
        stage.Host.PressBack();

        Assert.Equal(accepted ? ["ClosePopUpShop", "ClosePopUpRate"] : ["ClosePopUpShop"], stage.Inbox.Methods);
    }

    [Fact]
    public void The_lock_follows_game_time_so_the_speed_up_shortens_it()
    {
        var stage = PopUpStage.Start();
        stage.Push("ExitGame", "ClosePopUpRate", "ClosePopUpShop");
        // The scale is raised before the press, so the whole lock runs at the faster speed.
        stage.World.Time.TimeScale = 1.5f;
        stage.Host.PressBack();

        // 1.4 s of real time is 2.1 s of game time.
        stage.Host.RunFor(1.4f);
        stage.Host.PressBack();

        Assert.Equal(["ClosePopUpShop", "ClosePopUpRate"], stage.Inbox.Methods);
    }

    [Fact]
    public void A_close_by_name_entry_sends_the_name_and_stays_until_the_scene_pops_it()
    {
        var stage = PopUpStage.Start();
        // Without this handler nothing in the scene pops the entry, which shows what the manager
        // does alone: it leaves the entry in place.
        stage.Inbox.Handlers.Remove("ClosePopUpByName");
        stage.Push("ExitGame", "ClosePopUpByName*PopUpSettings");

        stage.Host.PressBack();
        stage.AfterLock();
        stage.Host.PressBack();

        // The entry is split at the star: the part before it is the method, the part after it the
        // argument. Both presses send the same pair because the entry is still there.
        Assert.Equal([("ClosePopUpByName", (object?)"PopUpSettings"), ("ClosePopUpByName", "PopUpSettings")], stage.Inbox.Received);
        Assert.Equal(["ClosePopUpByName*PopUpSettings", "ExitGame"], stage.Stack.ToArray());

        // Stands in for the scene's pop after closing. ExitGame is then on top and, being a plain
        // entry, is popped when sent.
        stage.Stack.Pop();
        stage.AfterLock();
        stage.Host.PressBack();
        Assert.Equal("ExitGame", stage.Inbox.Methods.Last());
        Assert.Equal(0, stage.Stack.Count);
    }

    [Fact]
    public void With_the_home_scene_handler_the_back_key_closes_the_settings_and_leaves_exit_on_top()
    {
        // Here the inbox keeps its handler for closing by name, so the pop-up is closed and its
        // entry removed as in the home scene.
        var stage = PopUpStage.Start("MainScene");
        stage.Push("ExitGame");
        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpSettings"));
        stage.Host.RunFor(0.5f);

        stage.Host.PressBack();
        // Gives the closing time to finish, as the object is checked for being inactive and not
        // just closed.
        stage.Host.RunFor(1.3f);

        Assert.False(stage.PopUp("PopUpSettings").ActiveSelf);
        Assert.Equal(["ExitGame"], stage.Stack.ToArray());
        stage.AfterLock();
        stage.Host.PressBack();
        Assert.Equal("ExitGame", stage.Inbox.Methods.Last());
    }

    /// <summary>
    /// The counterpart of the lone pause entry: these leave the stack empty, so a further press
    /// would have nothing to send.
    /// </summary>
    [Theory]
    [InlineData("ExitGame")]
    [InlineData("btnHomeClicked")]
    [InlineData("ClosePopUpShop")]
    public void Any_other_lone_entry_is_popped_when_sent(string entry)
    {
        var stage = PopUpStage.Start();
        stage.Push(entry);

        stage.Host.PressBack();

        Assert.Equal([entry], stage.Inbox.Methods);
        Assert.Equal(0, stage.Stack.Count);
    }

    [Fact]
    public void On_an_empty_stack_a_press_sends_nothing_and_does_not_hold_back_the_next_entry()
    {
        var stage = PopUpStage.Start();

        stage.Host.PressBack();
        Assert.Empty(stage.Inbox.Received);
        // A press with nothing to send must not set the lock; the next press comes without a wait
        // and has to be accepted.
        Assert.False(stage.Manager.bDisableEsc);

        stage.Push("ExitGame");
        stage.Host.PressBack();
        Assert.Equal(["ExitGame"], stage.Inbox.Methods);
    }

    [Fact]
    public void An_earlier_lock_does_not_end_a_later_one_early()
    {
        var stage = PopUpStage.Start();
        stage.Host.PressBack();
        stage.Host.RunFor(1f);
        stage.Push("ExitGame", "ClosePopUpRate", "ClosePopUpShop");
        stage.Host.PressBack();

        // The empty-stack press's wait would have ended here, 2 s after it.
        stage.Host.RunFor(1.2f);
        // This press comes 1 + 1.2 = 2.2 s after the first but 1.2 s after the accepted one, whose
        // lock lasts until 3 s. If the first press had left a timer behind, it would have unlocked
        // the key at 2 s and ClosePopUpRate would be sent too.
        stage.Host.PressBack();

        Assert.Equal(["ClosePopUpShop"], stage.Inbox.Methods);
    }

    [Fact]
    public void While_escape_is_disabled_the_back_key_does_nothing()
    {
        var stage = PopUpStage.Start();
        stage.Push("ExitGame");
        stage.Manager.bDisableEsc = true;

        stage.Host.PressBack();

        Assert.Empty(stage.Inbox.Received);
        // The entry is neither sent nor popped, so it is still there once escape is enabled again.
        Assert.Equal(["ExitGame"], stage.Stack.ToArray());
    }
}
