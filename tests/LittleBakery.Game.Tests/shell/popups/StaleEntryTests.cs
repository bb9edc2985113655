/*
 * Plays the pop-up manager, event-driven pop-ups and the back-key stack against one another, to
 * keep the entries behind the back key in step with what is open. The scene tests start a
 * PopUpStage, push the entries a scene would push, open and close pop-ups, and compare the stack,
 * or the methods the stage's Inbox received, with an expected list. Those listings of the stack
 * run from the top entry down, so a scene's base entry stands last. The other tests use
 * BackKeyStack alone: removal by owner, the owner derived from an entry's text, and the empty
 * stack.
 */
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Shell.PopUps;

/// <summary>A pop-up closed by its own buttons takes its back-key entry with it, wherever the entry is.</summary>
public sealed class StaleEntryTests
{
    [Fact]
    public void A_shop_closed_by_its_button_under_another_pop_up_is_never_closed_again_by_the_back_key()
    {
        var stage = PopUpStage.Start("MainScene");
        stage.Push("ExitGame", "ClosePopUpShop");
        // Showing the shop adds no second entry, because the test has already pushed
        // "ClosePopUpShop" for it; showing the settings does add one, naming its pop-up after the
        // "*".
        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpShop"));
        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpSettings"));
        Assert.Equal(["ClosePopUpByName*PopUpSettings", "ClosePopUpShop", "ExitGame"], stage.Stack.ToArray());

        // The shop's entry lies in the middle here, so popping the top would remove the settings'
        // entry instead.
        stage.Manager.ClosePopUpMenu(stage.PopUp("PopUpShop"));
        Assert.Equal(["ClosePopUpByName*PopUpSettings", "ExitGame"], stage.Stack.ToArray());

        // The first press uses up the settings' entry, which arrives as "ClosePopUpByName" without
        // the part from "*" on. The second press comes after the lock and must reach "ExitGame",
        // with no "ClosePopUpShop" in between.
        stage.Host.PressBack();
        stage.AfterLock();
        stage.Host.PressBack();

        Assert.Equal(["ClosePopUpByName", "ExitGame"], stage.Inbox.Methods);
        Assert.Equal(0, stage.Stack.Count);
    }

    [Fact]
    public void In_a_play_scene_the_back_key_pauses_after_the_shop_was_closed_by_its_button()
    {
        var stage = PopUpStage.Start("Gameplay3");
        stage.Push("btnPauseClicked", "ClosePopUpShop");
        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpShop"));

        stage.Manager.ClosePopUpMenu(stage.PopUp("PopUpShop"));
        stage.Host.PressBack();

        // The press goes straight to the pause entry, which is still on the stack afterwards,
        // unlike "ExitGame" in the test above.
        Assert.Equal(["btnPauseClicked"], stage.Inbox.Methods);
        Assert.Equal(["btnPauseClicked"], stage.Stack.ToArray());
    }

    [Fact]
    public void A_pop_up_opened_twice_leaves_no_entry_once_closed()
    {
        var stage = PopUpStage.Start("MapScene");
        stage.Push("btnHomeClicked");
        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpSettings"));
        // Whether the second opening adds another entry or reuses the first is left open; what
        // counts is that one close leaves just the home entry.
        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpSettings"));
        stage.Host.RunFor(1f);

        stage.Host.Tap("Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ButtonClose");

        Assert.Equal(["btnHomeClicked"], stage.Stack.ToArray());
    }

    [Fact]
    public void The_scene_handler_popping_its_own_entry_when_on_top_takes_nothing_else()
    {
        var stage = PopUpStage.Start("MainScene");
        stage.Push("ExitGame");
        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpSettings"));

        // The home scene's delayed start keeps touches off for its first 2.6 s.
        stage.Host.RunFor(2.7f);

        // The home scene's handler: close by name, then pop the top if it is this pop-up's.
        stage.Host.Tap("Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ButtonClose");

        Assert.Equal(["ExitGame"], stage.Stack.ToArray());
    }

    [Fact]
    public void A_mixing_pop_up_closed_by_its_button_leaves_neither_its_entry_nor_the_blocker_behind()
    {
        // Start builds the pop-up through the callback, so the variable has to exist first. The
        // handlers below capture it and read it when they are called.
        EventsPopUp? bowl = null;
        var stage = PopUpStage.Start("Gameplay1", (world, canvas, _) => bowl = MixingPopUp(world, canvas, "PopUpBuyBowl"));

        // The mixing scene's closer: blocker on, close; the close animation's end releases it.
        stage.Inbox.Handlers["ClosePopUpBowl"] = _ => Close(stage, bowl!);
        stage.Inbox.Handlers["PopUpClosed"] = _ => stage.Blocker.BlocksRaycasts = false;
        stage.Push("btnPauseClicked");
        bowl!.Open();
        stage.Push("ClosePopUpBowl");
        // Half a second outlasts the 0.3 s opening clip, so the close below starts from a pop-up
        // that is fully open.
        stage.Host.RunFor(0.5f);

        // Closing directly, not through the Inbox, means that "ClosePopUpBowl" can show up there
        // just from an entry left on the stack.
        Close(stage, bowl);
        stage.Host.RunFor(1f);
        Assert.False(stage.Blocker.BlocksRaycasts);

        // A leftover entry would run the closer again and turn the blocker back on, so the test
        // checks both the messages and the blocker after the press.
        stage.Host.PressBack();
        stage.Host.RunFor(3f);

        Assert.DoesNotContain("ClosePopUpBowl", stage.Inbox.Methods);
        Assert.Equal("btnPauseClicked", stage.Inbox.Methods.Last());
        Assert.False(stage.Blocker.BlocksRaycasts);
    }

    [Fact]
    public void Entries_pushed_with_their_pop_up_go_with_it_and_base_entries_never_do()
    {
        // The lost-game pop-up has two entries with another between them, so removal has to search
        // the whole stack and report 2. "btnPauseClicked" was pushed with an owner too, yet as a
        // base entry it stays and the count is 0.
        var stack = new BackKeyStack();
        stack.Push("btnPauseClicked", "PopUpPause");
        stack.Push("ClosePopUpLostGame", "PopUpLostGame");
        stack.Push("btnPlayClicked");
        stack.Push("ClosePopUpLostGame", "PopUpLostGame");

        Assert.Equal(2, stack.RemoveEntriesOf("PopUpLostGame"));
        Assert.Equal(0, stack.RemoveEntriesOf("PopUpPause"));
        Assert.Equal(["btnPlayClicked", "btnPauseClicked"], stack.ToArray());
    }

    /// <summary>
    /// The owner can't be had by just cutting "Close" off the entry: "ClosePopUpShop" gives
    /// "PopUpShop", but "ClosePopUpIngredients" belongs to "PopUpBuyIngredients" and
    /// "ClosePopUpOwen" to "PopUpOvenRepair". Null marks a base entry that belongs to no pop-up.
    /// </summary>
    [Theory]
    [InlineData("ClosePopUpByName*PopUpSettings", "PopUpSettings")]
    [InlineData("ClosePopUpShop", "PopUpShop")]
    [InlineData("ClosePopUpRate", "PopUpRate")]
    [InlineData("CloseDailyReward", "DailyReward")]
    [InlineData("ClosePopUpIngredients", "PopUpBuyIngredients")]
    [InlineData("ClosePopUpBowl", "PopUpBuyBowl")]
    [InlineData("ClosePopUpSpoon", "PopUpBuySpoon")]
    [InlineData("ClosePopUpOwen", "PopUpOvenRepair")]
    [InlineData("btnExitBuyDecorationMenu", "PopUpBuyDecoration")]
    [InlineData("ExitGame", null)]
    [InlineData("btnHomeClicked", null)]
    [InlineData("btnPauseClicked", null)]
    public void The_scenes_entries_are_known_to_belong_to_their_pop_ups(string entry, string? popUp)
    {
        Assert.Equal(popUp, BackKeyStack.DefaultOwnerOf(entry));
    }

    [Fact]
    public void An_empty_stack_answers_peek_and_pop_with_nothing_instead_of_failing()
    {
        var stack = new BackKeyStack();

        // Peek and Pop answer with an empty string, not null; TryPop tells an empty stack by its
        // result.
        Assert.Equal("", stack.Peek());
        Assert.Equal("", stack.Pop());
        Assert.False(stack.TryPop(out _));
    }

    /// <summary>
    /// The blocker goes on before the close starts, because the event at the end of the closing
    /// clip is what turns it off again.
    /// </summary>
    private static void Close(PopUpStage stage, EventsPopUp popUp)
    {
        stage.Blocker.BlocksRaycasts = true;
        popUp.Close();
    }

    /// <summary>A pop-up of the mixing scene: triggers "tOpen" and "tClose", with the end of each clip reported by an event.</summary>
    private static EventsPopUp MixingPopUp(World world, SceneObject canvas, string name)
    {
        var obj = UiBuilder.Stretch(world, name, canvas);
        // Each clip lasts 0.3 s and fires its event at 0.3 s, its very end. The curve holds the
        // scale at 1, so the clip serves for its timing and event, not for a visible change.
        AnimationClip Clip(string clip, string ending) => new(clip, 0.3f, false, [new AnimationCurve("", AnimatedProperty.Scale, [new(0f, 1f)])])
        {
            Events = [new AnimationEvent(0.3f, ending)],
        };

        obj.AddComponent(new Animator
        {
            Controller = new AnimatorController(
                name,
                [new AnimatorState("Hidden", null), new AnimatorState("Opening", Clip("Opening", "PopUpOpened")), new AnimatorState("Closing", Clip("Closing", "PopUpClosed"))],
                [
                    new Transition(null, "Opening", [new Condition(ConditionKind.Trigger, "tOpen")]),
                    new Transition(null, "Closing", [new Condition(ConditionKind.Trigger, "tClose")]),
                ]) { DefaultState = "Hidden" },
        });
        return obj.AddComponent<EventsPopUp>();
    }
}
