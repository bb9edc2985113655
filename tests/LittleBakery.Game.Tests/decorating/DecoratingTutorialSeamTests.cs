/*
 * Checks the agreement between the decorating scene and whatever tutorial component sits on its
 * camera. The scene reports steps through IDecoratingTutorialSteps and sends the next-phase
 * message, and the component answers by raising TutorialPhase, which in turn decides what touches
 * the scene takes. The tests swap the component before the first frame, then set the phase by hand
 * to reach a situation without playing up to it.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>
/// What the scene does for its tutorial, with a stand-in on the camera that moves the phase on "NextPhase"
/// as the tutorial does; and that without a tutorial the scene plays as for a child who has done it.
/// </summary>
public sealed class DecoratingTutorialSeamTests
{
    /// <summary>
    /// Records the steps it is given and raises the phase by one per message, with no texts, hand
    /// or timing of its own. The phase therefore changes only when the scene asks for it or a test
    /// sets it.
    /// </summary>
    private sealed class StandIn : Component, IDecoratingTutorialSteps
    {
        public List<int> Steps { get; } = [];

        public void TutorialSteps(int tutStep) => Steps.Add(tutStep);

        protected override bool OnMessage(string method, object? argument)
        {
            // False leaves other messages unhandled by this component.
            if (method != _DisplayCustomerOrder.NextPhaseMessage)
            {
                return false;
            }

            MyGameplay04.Of(World).TutorialPhase++;
            return true;
        }
    }

    /// <summary>
    /// Starts a game whose saved progress still calls for the tutorial. The callback runs after the
    /// scene has loaded and before its first step, so the scene finds the replacement when it
    /// starts; it has run by the time Started returns, which is why the null-forgiving return
    /// holds.
    /// </summary>
    private static (DecoratingRun Run, StandIn Tutorial) InTutorial()
    {
        StandIn? tutorial = null;
        var run = DecoratingRun.Started(tutorial: 3, beforeStart: w =>
        {
            WithoutTheTutorial(w);
            tutorial = w.MainCamera!.Object.AddComponent<StandIn>();
        });
        return (run, tutorial!);
    }

    /// <summary>The scene's own tutorial taken off the camera.</summary>
    private static void WithoutTheTutorial(World world) => world.Destroy(world.MainCamera!.Object.GetComponent<GP4Tutorial>());

    [Fact]
    public void The_tutorial_gets_the_fixed_order_and_its_first_step_once_the_scene_has_started()
    {
        var (run, tutorial) = InTutorial();
        Assert.True(run.Scene.bTutorial);
        // Started stored another order for this customer, so the scene itself must have put the
        // fixed one in its place.
        Assert.Equal(OrderString.TutorialOrder, run.Data.CustomerOrder);
        Assert.Equal([1], tutorial.Steps);
        Assert.True(run.Host.Log.Contains("TUTORIAL"));
    }

    [Fact]
    public void Only_the_touch_the_phase_asks_for_is_taken()
    {
        var (run, _) = InTutorial();
        MyGameplay04.Of(run.World).TutorialPhase = 4;

        // The cream menu while the base is asked for, and another base: nothing.
        run.Host.Tap(DecoratingMenu.Name + "/" + DecoratingMenu.CategoryButtonName(2));
        run.Host.RunFor(0.6f);
        Assert.Equal(1, run.Scene.SelectedMenu);
        run.TapItem("m1_02");
        Assert.Null(run.Scene.CakeBase!.Sprite);

        run.TapItem("m1_01");
        // The accepted touch sends the message, and the component moves the phase from 4 to 5.
        Assert.Equal(("m1_01", 5), (run.Scene.CakeBase.Sprite?.Name, run.Scene.TutorialPhase));

        MyGameplay04.Of(run.World).TutorialPhase = 6;
        run.OpenMenu(2);
        Assert.Equal(7, run.Scene.TutorialPhase);

        // Finishing counts only in phase 14.
        run.Host.Click(DecoratingScene.FinishName);
        // The phase is 7 at this point, so the click is refused.
        Assert.False(run.Scene.bFinisClicked);
        MyGameplay04.Of(run.World).TutorialPhase = 14;
        // The finish button holds the blocker for a second even when refused; the next click has
        // to wait that out.
        run.Host.RunFor(1.1f);
        run.Host.Click(DecoratingScene.FinishName);
        Assert.Equal((true, 15), (run.Scene.bFinisClicked, run.Scene.TutorialPhase));
    }

    [Fact]
    public void During_the_tutorial_deleting_buying_and_pausing_are_off()
    {
        var (run, _) = InTutorial();
        MyGameplay04.Of(run.World).TutorialPhase = 4;
        run.TapItem("m1_01");
        MyGameplay04.Of(run.World).TutorialPhase = 10;
        run.OpenMenu(4);
        MyGameplay04.Of(run.World).TutorialPhase = 12;
        // The phase must be set before each touch, or the scene would refuse the setup itself: 4
        // for the base, 10 for the menu, 12 for the fruit.
        run.TapItem("m4_04");
        Assert.Single(run.Scene.decorationsList);

        run.World.SendToMainCamera(TransformDecoration.DeleteDecorationMessage, run.Scene.decorationsList[0]);
        Assert.Single(run.Scene.decorationsList);

        run.Scene.ShowBuyDecorationMenu("m4_09");
        Assert.Equal("", run.Scene.SelectedItemToBuy);

        run.Scene.btnPauseClicked();
        Assert.False(run.Scene.bPause);
    }

    [Fact]
    public void Without_a_tutorial_in_the_scene_a_beginner_decorates_as_everyone_does()
    {
        // The saved progress is that of a beginner, yet with the component gone bTutorial stays
        // false and the customer's own order is kept.
        var run = DecoratingRun.Started("m1_03;m4_01;", tutorial: 3, beforeStart: WithoutTheTutorial);
        Assert.False(run.Scene.bTutorial);
        Assert.Equal("m1_03;m4_01;", run.Data.CustomerOrder);
        run.TapItem("m1_03");
        Assert.NotNull(run.Scene.CakeBase!.Sprite);
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void A_menu_entry_without_a_picture_gets_no_button_and_an_error_line()
    {
        var run = DecoratingRun.Started();
        // Added while the base menu is on show, so that opening menu 4 builds its buttons with
        // this entry among them.
        _MenuItems.Of(run.World).menuItemsDictionary.Add("m4_17", new MenuItemData { Atlas = "FruitsAndStickers", Name = "m4_17", decorationType = DecorationType.Fruit, PrefabName = "PrefFruit1" });
        run.OpenMenu(4);
        Assert.Null(run.Scene.ItemButton("m4_17"));
        // One bad entry must not stop the others: m4_16 still gets its button, and exactly one
        // error line is written.
        Assert.NotNull(run.Scene.ItemButton("m4_16"));
        Assert.Single(run.UnexpectedErrors(), e => e.StartsWith("GRESKA: ", StringComparison.Ordinal));
    }
}
