/*
 * Plays the customer scene in a headless game and checks the arrival, the order bubble, the ways
 * out and the recovery from bad data or a broken scene. CustomerSceneRun prepares the saved
 * progress and loads the scene, but no frame runs until a test steps the host, so a test can still
 * change the data or the scene in between. Time passes through the host's run calls, which lets a
 * test look just before and just after a moment. Some tests wait for a new customer, others store
 * a waiting customer with an order first.
 */
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>The customer coming in, the order taken, the ways out of the scene and what happens when something is wrong.</summary>
public sealed class CustomerSceneFlowTests
{
    /// <summary>
    /// The checks bracket the two seconds: 1.95 s after the first frame nobody has come, at 2.05 s
    /// the customer is arriving. The bubble starts later still, so it is hidden at 2.05 s and has
    /// to show by 2.25 s.
    /// </summary>
    [Fact]
    public void A_new_customer_walks_in_two_seconds_after_the_scene_starts_and_the_bubble_follows()
    {
        var run = CustomerSceneRun.Built(level: 2, unlocked: 2);
        run.Load();
        run.Host.Step();
        Assert.Equal(1f, run.World.Time.TimeScale);
        // The array lists the newest stack entry first; here going home is the sole entry.
        Assert.Equal([NewCustomerScene.HomeEntry], MenuManager.Find(run.World)!.EscapeButonFunctionStack.ToArray());

        run.Host.RunFor(1.95f);
        Assert.Equal(-1, run.Data.LastCustomerIndex);
        Assert.False(run.BubbleShown);

        run.Host.RunFor(0.1f);
        // The test leaves open which customer comes: 0 to 3 are the valid indexes, both ends
        // included, and the -1 above stands for no customer.
        Assert.InRange(run.Data.LastCustomerIndex, 0, 3);
        Assert.Equal(NewCustomerScene.StateArriving, run.Scene.animChar!.CurrentStateName);
        Assert.Equal(1, run.Sound.CustomerArrival!.PlayCount);
        Assert.False(run.BubbleShown);

        run.Host.RunFor(0.2f);
        Assert.True(run.BubbleShown);
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void Taking_the_order_sparkles_and_loads_the_mixing_scene_through_the_curtain_a_second_later()
    {
        var run = CustomerSceneRun.WithNewCustomer(level: 2, unlocked: 2);

        // The bubble springs in once the customer stands at the counter.
        run.Host.RunFor(2.5f);
        var curtain = _LevelTransition.Instance(run.World)!.GetComponent<Engine.Animation.Animator>()!;

        run.Host.Tap(CustomerSceneBubble.ButtonAccept);
        Assert.True(run.Scene.psOrder!.IsPlaying);
        Assert.True(run.Scene.BlockAll!.BlocksRaycasts);
        run.Host.RunFor(0.9f);
        // At 0.9 s after the tap the curtain must not be closing yet, at 1.05 s it must be, so the
        // delay is held between the two.
        Assert.NotEqual(TransitionCurtain.Closing, curtain.CurrentStateName);
        run.Host.RunFor(0.15f);
        Assert.Equal(TransitionCurtain.Closing, curtain.CurrentStateName);

        // Brings the time since the tap to 2.65 s, by which the mixing scene has to be the current
        // one.
        run.Host.RunFor(1.6f);

        Assert.Equal(SceneNames.Gameplay1, run.World.CurrentSceneName);
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void The_back_key_goes_home_with_the_newest_level_selected_again()
    {
        // Level 2 is played while 4 levels are unlocked, so the selected and the newest level
        // differ and the change back to 4 can be seen.
        var run = CustomerSceneRun.WithNewCustomer(level: 2, unlocked: 4);
        Assert.Equal(2, run.Data.SelectedLevel);
        run.Host.RunFor(1.6f);

        run.Host.PressBack();

        // Read before waiting for the home scene, so the selection must already be back when the
        // key press returns.
        Assert.Equal(4, run.Data.SelectedLevel);
        run.RunUntilScene(SceneNames.MainScene, 3f);
    }

    [Fact]
    public void The_home_button_leaves_for_the_home_scene_after_the_curtain()
    {
        var run = CustomerSceneRun.WithNewCustomer();
        run.Host.RunFor(1.6f);

        run.Host.Tap("Canvas/" + CustomerScene.ButtonHome);
        var tapped = run.World.Time.Time;

        run.RunUntilScene(SceneNames.MainScene, 3f);
        // RunUntilScene gives up only after 3 s; this range is the real timing check, from 2.45 s
        // to 2.55 s after the tap.
        Assert.InRange(run.World.Time.Time - tapped, 2.5 - 0.05, 2.5 + 0.05);
    }

    [Fact]
    public void A_stored_customer_index_outside_the_table_brings_a_new_customer_with_a_new_order()
    {
        var run = CustomerSceneRun.Built(level: 2, unlocked: 2);
        run.Load();
        // Set after the load but before the first frame, so the scene meets the bad index when it
        // starts to run. Valid indexes end at 3.
        run.Data.LastCustomerIndex = 9;
        run.Data.CustomerOrder = "m1_01;";
        run.Data.CustomerServed = false;
        run.Host.Step();

        // Far shorter than the two seconds of an empty shop: the replacement customer comes in
        // almost at once.
        run.Host.RunFor(0.25f);

        Assert.InRange(run.Data.LastCustomerIndex, 0, 3);
        // A generated order at level 2 has three items, so the one-item order stored above cannot
        // come up again by chance.
        Assert.NotEqual("m1_01;", run.Data.CustomerOrder);
        Assert.StartsWith(run.Data.LastCustomerIndex + "*m1_", run.Saved(SaveKeys.CustomerOrder));
        Assert.Equal(NewCustomerScene.StateArriving, run.Scene.animChar!.CurrentStateName);
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void A_customer_restored_after_a_restart_waits_idle_with_the_stored_order()
    {
        var run = CustomerSceneRun.Built(level: 2, unlocked: 2);
        run.Data.LastCustomerIndex = 3;
        run.Data.CustomerOrder = "m1_06;m2_07;m5_12;";
        run.Data.CustomerServed = false;
        run.Data.SaveCustomerAndOrder();
        // The order is emptied in memory after saving, so the value checked below can only have
        // come back from the store.
        run.Data.CustomerOrder = "";
        // Read before the load. An unchanged counter afterwards shows that the stored order was
        // used and no new one was generated.
        var counter = NewCustomerScene.Of(run.World).OrderCounter;

        run.Load();
        run.RunUntilBubble(1f);

        Assert.Equal((3, "m1_06;m2_07;m5_12;"), (run.Data.LastCustomerIndex, run.Data.CustomerOrder));
        Assert.Equal(NewCustomerScene.StateIdle, run.Scene.animChar!.CurrentStateName);
        Assert.Equal(counter, NewCustomerScene.Of(run.World).OrderCounter);
        Assert.Equal(0, run.Sound.CustomerArrival!.PlayCount);
    }

    [Fact]
    public void When_the_customer_cannot_be_shown_the_customer_is_dropped_and_the_scene_loads_again()
    {
        var run = CustomerSceneRun.Built(level: 2, unlocked: 2);
        run.Load();
        var broken = run.Scene;
        // The scene breaks only when it tries to show the customer, about two seconds in, which is
        // why the error is looked for after 2.05 s.
        broken.characterChanger = null;
        run.Host.Step();

        run.Host.RunFor(2.05f);

        Assert.Contains(run.Host.Log.Errors, e => e.StartsWith(NewCustomerScene.ShowCustomerFailure, StringComparison.Ordinal));
        Assert.Equal(-1, run.Data.LastCustomerIndex);
        // The scene that loads again has the same name, so the reload is recognised by a different
        // NewCustomerScene on the camera. The camera may be missing for a moment, hence the null
        // checks.
        Assert.True(run.Host.RunUntil(() => run.World.MainCamera?.GetComponent<NewCustomerScene>() is { } s && s != broken, 2f));
        Assert.Equal(SceneNames.CustomerScene, run.World.CurrentSceneName);
        run.RunUntilBubble(3f);
    }

    /// <summary>
    /// Each row gives an order, its number of entries and the slots that must be visible. The
    /// entries are the items less one: a base, a cream and two decorations are four items and three
    /// entries. Four decorations leave out the Decoration3 slot and use 1, 2, 4 and 5, while three
    /// or five fill the slots in sequence.
    /// </summary>
    public static TheoryData<string, int, string[]> Arrangements => new()
    {
        // The tutorial cake: base and cream as one, the fruit alone in the middle.
        { "m1_01;m2_02;m4_04", 2, ["CakeBase", "Cream", "Decoration1"] },
        { "m1_01;m4_01;m4_02;", 2, ["CakeBase", "Decoration1", "Decoration2"] },
        { "m1_01;m4_01;m4_02;m4_03;", 3, ["CakeBase", "Decoration1", "Decoration2", "Decoration3"] },
        { "m1_01;m2_01;m4_01;m4_02;", 3, ["CakeBase", "Cream", "Decoration1", "Decoration2"] },
        { "m1_01;m2_01;m4_01;m4_02;m4_03;", 4, ["CakeBase", "Cream", "Decoration1", "Decoration2", "Decoration3"] },
        { "m1_01;m4_01;m4_02;m4_03;m4_04;", 4, ["CakeBase", "Decoration1", "Decoration2", "Decoration4", "Decoration5"] },
        { "m1_01;m2_01;m4_01;m4_02;m4_03;m4_04;", 5, ["CakeBase", "Cream", "Decoration1", "Decoration2", "Decoration4", "Decoration5"] },
        { "m1_01;m2_01;m4_01;m4_02;m4_03;m4_04;m4_05;", 6, ["CakeBase", "Cream", "Decoration1", "Decoration2", "Decoration3", "Decoration4", "Decoration5"] },
        { "m1_01;m4_01;m4_02;m4_03;m4_04;m4_05;m4_06;", 6, ["CakeBase", "Decoration1", "Decoration2", "Decoration3", "Decoration4", "Decoration5", "Decoration6"] },
    };

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void The_bubble_shows_every_ordered_item_once_in_the_slots_of_its_kind(string order, int entries, string[] visible)
    {
        // Gives each entry count a level to play it at, for example 4 entries at level 21. The
        // last arm serves 6, and a new count in the table would land on level 46 too unless it
        // gets its own arm.
        var level = entries switch { 2 => 2, 3 => 11, 4 => 21, 5 => 31, _ => 46 };
        var run = CustomerSceneRun.WithWaitingCustomer(order, null, level: level, unlocked: level);
        run.RunUntilBubble(1f);

        var shown = run.VisibleSlots();

        // Both sides are sorted because the sequence of the slots does not matter. The second
        // check compares picture names with item ids, so a missing item or one shown twice makes
        // the lists differ.
        Assert.Equal(visible.Order(StringComparer.Ordinal), shown.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(OrderString.Items(order).Order(StringComparer.Ordinal), shown.Values.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void With_a_cream_the_cream_lies_exactly_on_the_base_in_every_arrangement()
    {
        // One order with a cream for each entry count from 2 to 6, at the same levels as in the
        // arrangement test.
        foreach (var (level, order) in new[] { (2, "m1_01;m2_01;m4_01;"), (11, "m1_01;m2_01;m4_01;m4_02;"), (21, "m1_06;m2_07;m4_01;m4_02;m4_03;"), (31, "m1_11;m2_12;m4_01;m4_02;m4_03;m4_04;"), (46, "m1_01;m2_01;m4_01;m4_02;m4_03;m4_04;m4_05;") })
        {
            var run = CustomerSceneRun.WithWaitingCustomer(order, null, level: level, unlocked: level);
            run.RunUntilBubble(1f);

            Assert.Equal(run.Slot(OrderSlot.CakeBase).Rect.AnchoredPosition, run.Slot(OrderSlot.Cream).Rect.AnchoredPosition);
        }
    }

    [Fact]
    public void The_bubble_moves_its_slots_by_the_table_from_their_stored_places_each_time_it_is_shown()
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;m2_02;m4_04", null, level: 1, unlocked: 1);
        run.RunUntilBubble(1f);
        var stored = run.Scene.orderMenuDecorationsPositions;

        Assert.Equal(stored[0] + new System.Numerics.Vector2(10f, 30f), run.Slot(OrderSlot.CakeBase).Rect.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(0f, stored[2].Y + 60f), run.Slot(OrderSlot.Decoration1).Rect.AnchoredPosition);

        // Shows the order a second time. If the offset were added to the current place instead of
        // the stored one, the base would now be off by (20, 60) rather than (10, 30).
        run.World.MainCamera!.GetComponent<NewCustomerScene>()!.StartSequence(run.Scene.ShowCustomerOrder());
        run.Host.RunFor(0.3f);
        Assert.Equal(stored[0] + new System.Numerics.Vector2(10f, 30f), run.Slot(OrderSlot.CakeBase).Rect.AnchoredPosition);
        Assert.Equal(run.World.Pictures.Get("Decorations/FruitsAndStickers", "m4_04"), run.Slot(OrderSlot.Decoration1).Sprite);
    }

    [Fact]
    public void The_shop_opens_from_the_coins_and_the_back_key_closes_it_leaving_home_on_the_stack()
    {
        var run = CustomerSceneRun.WithNewCustomer(level: 2, unlocked: 2);
        run.Host.RunFor(2.5f);
        var stack = MenuManager.Find(run.World)!.EscapeButonFunctionStack;

        run.Host.Tap("Canvas/StatusBar/ImageBackground/Coins");
        run.Host.RunFor(1.3f);
        Assert.True(run.Host.Get(ShopPopUp.Name).ActiveSelf);
        // The shop puts its own entry above the home entry, so the next back key closes the shop
        // instead of leaving the scene.
        Assert.Equal(["ClosePopUpShop", NewCustomerScene.HomeEntry], stack.ToArray());

        run.Host.PressBack();
        run.Host.RunFor(1.3f);

        // Closing has to undo everything opening did: the pop-up, the shop manager's flag, the
        // stack entry and the raycast block. The scene itself must stay.
        Assert.False(run.Host.Get(ShopPopUp.Name).ActiveSelf);
        Assert.False(Game.Economy._ShopManager.Of(run.World).bShowShop);
        Assert.Equal([NewCustomerScene.HomeEntry], stack.ToArray());
        Assert.Equal(SceneNames.CustomerScene, run.World.CurrentSceneName);
        Assert.False(run.Scene.BlockAll!.BlocksRaycasts);
    }
}
