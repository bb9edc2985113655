/*
 * Plays a first batter from start to finish on one headless host. An order is accepted in the
 * customer scene, a MixingRun is attached to the same host and store so that the progress carries
 * over, and ingredients and stirring follow in the order the scene expects. It ends in the tray
 * scene by checking what was saved.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Customers;

namespace LittleBakery.Game.Tests.Mixing;

/// <summary>From the customer's order to the tray: a first batter made by dragging and stirring at screen points.</summary>
public sealed class MixingPlayThroughTests
{
    [Fact]
    public void A_child_takes_the_first_order_puts_in_seven_ingredients_stirs_seven_circuits_and_is_sent_on_to_the_tray()
    {
        var customer = CustomerSceneRun.WithNewCustomer(level: 1, unlocked: 1, tutorial: 0, coins: 40);
        customer.Host.RunFor(2.5f);
        customer.Host.Tap(CustomerSceneBubble.ButtonAccept);
        customer.RunUntilScene(SceneNames.Gameplay1, 5f);

        var run = MixingRun.Attach(customer.Host, customer.Store);
        run.RunUntilStarted();
        Assert.Equal(1, run.Data.SelectedLevel);
        Assert.Equal(0, run.Data.Tutorial);

        foreach (var kind in Enum.GetValues<Ingredients>())
        {
            // The move flag is shared by the ingredients, so the next one can be taken only once
            // it is on again.
            Assert.True(run.Host.RunUntil(() => _Ingredient.Of(run.World).bEnableMove, 8f), $"{kind} could not be taken");
            var hand = run.Scene.Hand!;
            Assert.True(hand.Object.ActiveInHierarchy, $"no hand before {kind}");
            run.DragIngredientToBowl(kind);
            Assert.Equal((int)kind + 1, run.Scene.NextIngerdientNo);
        }

        run.WaitForSpoon();
        Assert.True(run.Scene.bowlF5!.ActiveSelf);
        for (var circuit = 1; circuit <= 7; circuit++)
        {
            // At 24 steps a turn, 1.1 turns make 26 steps instead of 24, which gives the first
            // circuit a little extra.
            run.Stir(circuit == 1 ? 1.1f : 1f);
            Assert.Equal(MyGameplay01.StirStep + circuit, run.Scene.NextIngerdientNo);
        }

        var curtain = _LevelTransition.Instance(run.World)!.GetComponent<Engine.Animation.Animator>()!;
        Assert.True(run.Host.RunUntil(() => curtain.CurrentStateName == TransitionCurtain.Closing, 2f), "the curtain did not close");
        Assert.True(run.Host.RunUntil(() => run.World.CurrentSceneName == SceneNames.Gameplay2a, 3f), "the tray scene did not come");

        Assert.Equal(1, run.Data.Tutorial);
        Assert.Equal("111", run.Saved(SaveKeys.TUT));
        // Each supply is one below the default of Gp1, for example eggs 9 against 10.
        Assert.Equal(MixingRun.Gp1(eggs: 9, milk: 4, sugar: 7, powder: 10, flour: 6, salt: 8, oil: 9), run.Saved(SaveKeys.GP1));
        Assert.Empty(run.UnexpectedErrors());
    }
}
