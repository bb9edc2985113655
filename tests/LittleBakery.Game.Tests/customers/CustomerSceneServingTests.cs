/*
 * Plays the customer scene headlessly from the moment a customer is given a finished cake, and
 * checks what she pays, what is saved, how she leaves and how the level ends. CustomerSceneRun
 * builds the world with a chosen level, order and cake; a test then steps the host once to start
 * the scene and runs simulated time up to the moment it wants to inspect. The state to check is
 * read from the scene component, the game data, the saved records and the pop-up objects. The run
 * times follow the scene's own timing, so a change to an animation or a delay can move a check to
 * the wrong moment.
 */
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>The finished cake judged against the order, the payment, the customer leaving, and the level's end.</summary>
public sealed class CustomerSceneServingTests
{
    /// <summary>
    /// Matching pairs each ordered item with one cake item. In the third row the cake has three
    /// m4_02 but the order only one, so the result is 2 with m1_01. Item order and a missing final
    /// semicolon make no difference, and an empty cake gives 0.
    /// </summary>
    [Theory]
    [InlineData("m1_01;m4_02;m4_02;", "m1_01;m4_02;", 2)]
    [InlineData("m1_01;m4_02;m4_02;", "m1_01;m4_02;m4_02;m5_07;", 3)]
    [InlineData("m1_01;m4_02;", "m4_02;m4_02;m4_02;m1_01", 2)]
    [InlineData("m1_01;m2_02;m4_04", "m1_02;m2_01;m4_05;", 0)]
    [InlineData("m1_01;m2_02;m4_04", "", 0)]
    public void Ordered_items_are_found_on_the_cake_one_to_one_and_extras_count_nothing(string order, string cake, int matches)
    {
        Assert.Equal(matches, OrderString.CountMatches(order, cake));
    }

    /// <summary>
    /// Two of the three ordered items are on the cake, because the second m4_02 has no partner, so
    /// she pays 2 x 5 = 10 coins and the wallet goes from 20 to 30.
    /// </summary>
    [Fact]
    public void A_returning_customer_is_shown_idle_with_the_order_and_then_pays_five_coins_per_item_found()
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;m4_02;m4_02;", "m1_01;m4_02;", customerIndex: 1, level: 2, unlocked: 2, coins: 20);
        run.Host.Step();

        run.Host.RunFor(0.21f);
        Assert.Equal(NewCustomerScene.StateIdle, run.Scene.animChar!.CurrentStateName);
        run.Host.RunFor(0.2f);
        Assert.True(run.BubbleShown);
        Assert.Equal(1, run.Data.LastCustomerIndex);

        // About 1.56 seconds have passed since the first step by now: the bubble has been shown
        // and hidden again, and the payment is booked.
        run.Host.RunFor(1.15f);

        Assert.False(run.BubbleShown);
        Assert.Equal(30, run.Coins);
        Assert.Equal((10, 1), (run.Data.SelectedLevelCoinsEarned, run.Data.SelectedLevelCustomersServed));
        // Index -1, served true and empty order and cake strings together mean that nobody is
        // waiting. They must change together, or a later load could bring back a customer who has
        // already paid.
        Assert.Equal((-1, true, "", ""), (run.Data.LastCustomerIndex, run.Data.CustomerServed, run.Data.CustomerOrder, run.Data.FinishedCakeDecorations));
        // The newest level's counters match the selected level's only because level 2 is both
        // selected and the newest one unlocked.
        Assert.Equal((10, 1), (run.Data.LastLevelCoinsEarned, run.Data.LastLevelCustomersServed));
        Assert.Equal(NewCustomerScene.StateHappyDeparting, run.Scene.animChar!.CurrentStateName);
        // Kept separately because LastCustomerIndex is already back to -1, and the one who just
        // left must still be known.
        Assert.Equal(1, NewCustomerScene.Of(run.World).PrevCustomerIndex);
        Assert.Equal("", run.Saved(SaveKeys.CustomerOrder));

        // The wallet counts up on the bar and then saves the coins with the newest level's progress.
        run.Host.RunFor(2f);
        Assert.Equal("30", run.Scene.statusBar!.txtCoins!.Text);
        Assert.Equal("10", run.Scene.statusBar.txtCoinsPerDay!.Text);
        Assert.Equal("1/2", run.Scene.statusBar.txtCustomers!.Text);
        // The fields are the newest level, its customers served, its coins earned and the wallet:
        // level 2, one customer, 10 coins, 30 in all.
        Assert.Equal("2;1;10;30", run.Saved(SaveKeys.Data2));
    }

    /// <summary>
    /// The save that clears the served customer from the disk also holds what she paid and, on the level's
    /// last customer, its stars and the next level: a crash right after it loses none of them.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "2;1;10;30", null)]
    [InlineData(1, 1, "2;0;0;30", "3;0")]
    public void The_flush_that_clears_a_served_customer_carries_her_coins_and_the_levels_end(int level, int unlocked, string data2, string? progress)
    {
        // Both rows pay 10 coins. Level 2 needs two customers, so it goes on with 1 served and 10
        // earned. Level 1 ends with this one, so the record already describes level 2 with nothing
        // served or earned, and the progress "3;0" holds three stars for level 1 and a fresh entry
        // for level 2.
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;m4_02;m4_02;", "m1_01;m4_02;", customerIndex: 0, level: level, unlocked: unlocked, coins: 20);
        string? Committed(string key) => run.Store.Committed.TryGetValue(key, out var v) ? v as string : null;
        // Without this check the wait below could succeed at once on an order that was never on
        // the disk.
        Assert.NotEqual("", Committed(SaveKeys.CustomerOrder));

        // The run stops as soon as the committed order is empty, so the checks below see what that
        // same flush wrote. Coins or stars left for a later flush would fail here.
        Assert.True(run.Host.RunUntil(() => Committed(SaveKeys.CustomerOrder) == "", 3f), "the served customer never left the disk");

        Assert.Equal(data2, Committed(SaveKeys.Data2));
        if (progress is not null)
        {
            Assert.Equal(progress, Committed(SaveKeys.LevelProgress));
        }
    }

    /// <summary>
    /// Level 2 needs two customers, so serving one leaves the level open. The index is -1 in the
    /// gap between them, and then a new one from 0 to 3 is drawn, leaving out 2.
    /// </summary>
    [Fact]
    public void The_next_customer_of_the_level_comes_into_the_same_scene_and_is_never_the_one_who_just_left()
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;", "m1_01;", customerIndex: 2, level: 2, unlocked: 2);
        run.Host.Step();
        run.Host.RunFor(1.6f);
        Assert.Equal(-1, run.Data.LastCustomerIndex);

        run.Host.RunFor(2.1f);

        Assert.Equal(SceneNames.CustomerScene, run.World.CurrentSceneName);
        Assert.InRange(run.Data.LastCustomerIndex, 0, 3);
        Assert.NotEqual(2, run.Data.LastCustomerIndex);
        Assert.Equal(NewCustomerScene.StateArriving, run.Scene.animChar!.CurrentStateName);
        // The customer and her order are saved as one record, the index and the order joined by a
        // star, so neither can be restored without the other.
        Assert.StartsWith(run.Data.LastCustomerIndex + "*m1_", run.Saved(SaveKeys.CustomerOrder));
        run.RunUntilBubble(1f);
    }

    /// <summary>
    /// The screen shapes run from 4:3 to wider than 16:9. A wider view means a longer way out,
    /// which must still be covered before the next customer comes.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_served_customer_waves_in_view_and_is_out_of_sight_before_the_next_one_comes(int width, int height)
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;", "m1_01;", level: 2, unlocked: 2, width: width, height: height);
        Assert.True(run.Host.RunUntil(() => run.Scene.animChar?.CurrentStateName == NewCustomerScene.StateHappyDeparting, 3f));
        var camera = run.World.MainCamera!.GetComponent<Engine.Graphics.Camera>()!;
        var figure = run.Scene.characterChanger!.Object;

        // Simulated seconds spent in the departing state. The 3 second limit on the loop stops a
        // departure that never ends from hanging the test.
        var left = 0f;
        var seenWaving = false;
        var lastSeen = true;
        while (run.Scene.animChar!.CurrentStateName == NewCustomerScene.StateHappyDeparting && left < 3f)
        {
            var (minX, maxX) = WorldSpan(figure);
            // Overwritten on every pass, so after the loop it tells whether any part of her was in
            // view in the last departing frame. It starts as true, so a loop that never ran would
            // fail the check.
            lastSeen = maxX > -camera.HalfWidth && minX < camera.HalfWidth;
            // One frame between 0.3 and 0.6 seconds with the whole figure inside the view is
            // enough.
            seenWaving |= left is > 0.3f and < 0.6f && minX > -camera.HalfWidth && maxX < camera.HalfWidth;
            run.Host.Step();
            left += run.World.Time.DeltaTime;
        }

        Assert.True(seenWaving, "she was not fully in view while waving");
        Assert.False(lastSeen, "she was still in view when the next customer came");
        Assert.Equal(NewCustomerScene.StateArriving, run.Scene.animChar.CurrentStateName);
        Assert.InRange(left, 1.9f, 2.1f);
    }

    /// <summary>
    /// Gives the leftmost and rightmost world X of the sprites drawn under the figure. All four
    /// corners are compared, as a turned or mirrored sprite can have its extreme at any of them.
    /// </summary>
    private static (float Min, float Max) WorldSpan(Engine.Core.SceneObject figure)
    {
        // Starts inside out so that the first corner sets both ends. With nothing drawn it stays
        // so, and the test for being in view is then false.
        var (min, max) = (float.MaxValue, float.MinValue);
        // One buffer serves all the sprites; allocating it inside the loop would take more stack
        // for each one.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        foreach (var sprite in figure.GetComponentsInChildren<Engine.Graphics.SpriteRenderer>())
        {
            if (!sprite.Object.ActiveInHierarchy || sprite.Sprite is null)
            {
                continue;
            }

            sprite.GetWorldCorners(corners);
            foreach (var c in corners)
            {
                (min, max) = (Math.Min(min, c.X), Math.Max(max, c.X));
            }
        }

        return (min, max);
    }

    /// <summary>
    /// Indexes 0, 1, 2 and 7 use the female sound and 3 to 6 the other. The other sound's count is
    /// checked too, so playing both would fail.
    /// </summary>
    [Theory]
    [InlineData(0, "CustomerHappyDeparting_female")]
    [InlineData(1, "CustomerHappyDeparting_female")]
    [InlineData(2, "CustomerHappyDeparting_female")]
    [InlineData(3, "CustomerHappyDeparting")]
    [InlineData(4, "CustomerHappyDeparting")]
    [InlineData(5, "CustomerHappyDeparting")]
    [InlineData(6, "CustomerHappyDeparting")]
    [InlineData(7, "CustomerHappyDeparting_female")]
    public void Customers_leave_with_the_happy_sound_of_their_character(int customerIndex, string sound)
    {
        // No cake is given, so she waits with her bubble and is served by calling the button's
        // handler directly.
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;", null, customerIndex, level: 2, unlocked: 2);
        run.RunUntilBubble(1f);

        run.Scene.btnServedClicked();

        var other = sound == "CustomerHappyDeparting" ? "CustomerHappyDeparting_female" : "CustomerHappyDeparting";
        Assert.Equal((1, 0), (run.Sound.Sound(sound)!.PlayCount, run.Sound.Sound(other)!.PlayCount));
    }

    /// <summary>
    /// None of the three ordered items is on the cake, so no coins are earned and no star is given.
    /// The progress stays at the single entry "0", which means level 2 is not unlocked, and the
    /// next button is hidden.
    /// </summary>
    [Fact]
    public void A_level_served_without_a_single_match_ends_with_no_star_the_lose_animation_and_nothing_saved()
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;m2_02;m4_04", "m1_02;", level: 1, unlocked: 1);
        run.Host.Step();
        // The customer is counted by 1.5 seconds but the pop-up is not up yet; it is at 2.6
        // seconds.
        run.Host.RunFor(1.5f);
        Assert.Equal(1, run.Data.SelectedLevelCustomersServed);
        Assert.False(run.LevelComplete.ActiveSelf);

        run.Host.RunFor(1.1f);

        Assert.True(run.LevelComplete.ActiveSelf);
        Assert.All(run.Scene.WinPopupStars, s => Assert.False(s!.GetComponent<UiImage>()!.Enabled));
        Assert.Equal(CustomerSceneLevelComplete.Lose, run.Scene.animWinMenu!.CurrentStateName);
        Assert.Equal("0", run.Saved(SaveKeys.LevelProgress));
        Assert.Equal((1, 1), (run.Data.LastLevel, run.Data.LevelProgressList.Count));
        Assert.False(run.Host.Get(CustomerSceneRun.LevelCompletePath + "/btnLoadNext").ActiveSelf);
    }

    /// <summary>
    /// Both sides of each threshold of level 2 are tried: 1 coin gives the first star, 6 the second
    /// and 15 the third.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(40, 3)]
    public void Stars_come_from_the_coins_earned_in_the_level(int coins, int stars)
    {
        Assert.Equal(stars, NewCustomerScene.StarsFor(coins, LevelTable.Row(2)));
    }

    /// <summary>
    /// Level 1 is replayed with three levels unlocked. Its stars go into the first entry, and the
    /// list stays at three entries where an unlock would have added a fourth.
    /// </summary>
    [Fact]
    public void Better_stars_on_an_older_level_are_kept_and_unlock_nothing()
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;m4_01;m4_02;", "m1_01;m4_01;m4_02;", level: 1, unlocked: 3);
        run.Host.Step();
        run.Host.RunFor(3f);

        Assert.Equal("3;0;0", run.Saved(SaveKeys.LevelProgress));
        Assert.Equal((3, 3), (run.Data.LastLevel, run.Data.LevelProgressList.Count));
        Assert.Equal(CustomerSceneLevelComplete.Win, run.Scene.animWinMenu!.CurrentStateName);
        Assert.Equal("1", run.Scene.txtLevelWin!.Text);
        Assert.All(run.Scene.WinPopupStars, s => Assert.True(s!.GetComponent<UiImage>()!.Enabled));
    }

    [Fact]
    public void After_the_last_level_the_next_button_goes_to_the_map()
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;", "m1_01;", level: 60, unlocked: 60);
        // With three already counted, this customer is the one who ends the level.
        run.Data.SelectedLevelCustomersServed = 3;
        run.Host.Step();
        run.Host.RunFor(3.5f);
        Assert.True(run.LevelComplete.ActiveSelf);
        Assert.Equal(60, run.Data.LastLevel);

        run.Host.Click(CustomerSceneRun.LevelCompletePath + "/btnLoadNext");

        run.RunUntilScene(SceneNames.MapScene, 3f);
        Assert.Equal(60, run.Data.SelectedLevel);
    }

    [Fact]
    public void The_next_button_selects_the_next_level_and_loads_the_customer_scene_again()
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;", "m1_01;", level: 1, unlocked: 1);
        run.Host.Step();
        run.Host.RunFor(3.5f);
        Assert.Equal("3;0", run.Saved(SaveKeys.LevelProgress));
        // The scene name is the same before and after the reload, so only a different scene
        // component proves that it was loaded again.
        var first = run.Scene;

        run.Host.Click(CustomerSceneRun.LevelCompletePath + "/btnLoadNext");

        Assert.Equal(2, run.Data.SelectedLevel);
        run.RunUntilScene(SceneNames.CustomerScene, 0.1f);
        Assert.True(run.Host.RunUntil(() => run.World.MainCamera?.GetComponent<NewCustomerScene>() is { } s && s != first, 3f));
        Assert.Equal(2, run.Data.SelectedLevel);
    }

    /// <summary>
    /// A second button tapped before the scene changes: next again, or next after replay; or home tapped while the
    /// level-end pop-up is still coming (home selects the newest level, which the level just unlocked), then next.
    /// </summary>
    [Theory]
    [InlineData(CustomerSceneLevelComplete.ButtonNext, 0.3f, SceneNames.CustomerScene)]
    [InlineData(CustomerSceneLevelComplete.ButtonNext, 1.6f, SceneNames.CustomerScene)]
    [InlineData(CustomerSceneLevelComplete.ButtonReplay, 0.3f, SceneNames.CustomerScene)]
    [InlineData(CustomerScene.ButtonHome, 0f, SceneNames.MainScene)]
    public void A_second_button_tapped_before_the_scene_changes_never_selects_a_locked_level(string first, float later, string scene)
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;", "m1_01;", level: 1, unlocked: 1);
        run.Host.Step();
        // Home is tapped at 1.5 seconds, while the pop-up is still on its way; the other buttons
        // are on the pop-up and must wait until it is up.
        var home = first == CustomerScene.ButtonHome;
        run.Host.RunFor(home ? 1.5f : 3.5f);
        Assert.Equal(home, !run.LevelComplete.ActiveSelf);
        var shown = run.Scene;
        var next = CustomerSceneRun.LevelCompletePath + "/" + CustomerSceneLevelComplete.ButtonNext;

        run.Host.Tap(home ? "Canvas/" + CustomerScene.ButtonHome : CustomerSceneRun.LevelCompletePath + "/" + first);
        run.Host.RunFor(later);
        if (home)
        {
            Assert.True(run.Host.RunUntil(() => run.LevelComplete.ActiveInHierarchy, 2f), "the level-end pop-up did not come");
        }

        // The second tap is made only while the old scene and its pop-up are still there. After
        // the longer delay the new scene may already have replaced them.
        if (run.World.MainCamera?.GetComponent<NewCustomerScene>() == shown && run.LevelComplete.ActiveInHierarchy)
        {
            run.Host.TapAt(run.Host.ScreenCenterOf(next));
        }

        // For the customer scene the name matches from the start, so the component must differ
        // too. In the main scene there is none, and null also counts as different.
        var arrived = run.Host.RunUntil(() => run.World.CurrentSceneName == scene && run.World.MainCamera?.GetComponent<NewCustomerScene>() != shown, 4f);
        // Finishing level 1 leaves two progress entries, so a next counted twice would select
        // level 3 and fall outside this range.
        Assert.InRange(run.Data.SelectedLevel, 1, run.Data.LevelProgressList.Count);
        Assert.True(arrived, $"in {run.World.CurrentSceneName}, not in {scene}");
        Assert.Equal((2, 2), (run.Data.LastLevel, run.Data.LevelProgressList.Count));
    }

    [Fact]
    public void Replay_starts_the_same_level_again_from_its_first_customer()
    {
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;", "m1_01;", level: 2, unlocked: 3);
        run.Data.SelectedLevelCustomersServed = 1;
        run.Host.Step();
        run.Host.RunFor(3.5f);
        Assert.True(run.LevelComplete.ActiveSelf);
        var first = run.Scene;

        run.Host.Click(CustomerSceneRun.LevelCompletePath + "/btnReply");

        // The waiting customer is cleared at the click, before the scene reloads; otherwise the
        // new scene could resume her in place of a first customer.
        Assert.Equal((-1, true, ""), (run.Data.LastCustomerIndex, run.Data.CustomerServed, run.Data.CustomerOrder));
        Assert.True(run.Host.RunUntil(() => run.World.MainCamera?.GetComponent<NewCustomerScene>() is { } s && s != first, 3f));
        Assert.Equal((2, 0), (run.Data.SelectedLevel, run.Data.SelectedLevelCustomersServed));
    }

    /// <summary>
    /// Rows with equal numbers play the newest level, the others an older one. The first customer
    /// asked for m1_01, so a first cake of m1_02 earns nothing from her.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "m1_02;", "m1_02;")]
    [InlineData(2, 2, "m1_01;", "m1_01;")]
    [InlineData(2, 3, "m1_02;", "m1_02;")]
    [InlineData(2, 3, "m1_01;", "m1_02;")]
    [InlineData(3, 3, "m1_02;", "m1_02;")]
    public void A_level_that_ends_with_or_without_stars_starts_again_from_its_first_customer(int level, int unlocked, string firstCake, string lastCake)
    {
        // Played as a child plays it: a cake for the first customer, who asked for m1_01, then one for the last.
        var run = CustomerSceneRun.WithWaitingCustomer("m1_01;", firstCake, level: level, unlocked: unlocked);
        run.Host.Step();
        run.Host.RunFor(1.6f);
        // Waits for the second and last customer, whose cake is then written straight into the
        // data and judged without playing the decorating scenes.
        run.RunUntilBubble(4f);
        run.Data.FinishedCakeDecorations = lastCake;
        run.Scene.TestIsCustomerServed();
        run.Host.RunFor(3f);
        Assert.True(run.LevelComplete.ActiveSelf);

        // What a restart would resume from, and what the map's tap on the level resumes from.
        var saved = run.Saved(SaveKeys.Data2)!.Split(';');
        // Fields 1 and 2 are the customers served and coins earned in the newest level, which must
        // be zero whether that is this level or one it has just unlocked.
        Assert.Equal(("0", "0"), (saved[1], saved[2]));
        run.Data.SelectLevel(level);
        Assert.Equal((0, 0), (run.Data.SelectedLevelCustomersServed, run.Data.SelectedLevelCoinsEarned));

        var first = run.Scene;
        run.Host.Click(CustomerSceneRun.LevelCompletePath + "/btnReply");
        Assert.True(run.Host.RunUntil(() => run.World.MainCamera?.GetComponent<NewCustomerScene>() is { } s && s != first, 3f));
        Assert.Equal((level, 0, 0), (run.Data.SelectedLevel, run.Data.SelectedLevelCustomersServed, run.Data.SelectedLevelCoinsEarned));
        Assert.Equal("0/2", run.Scene.statusBar!.txtCustomers!.Text);
    }

    [Fact]
    public void Serving_straight_away_needs_the_developer_setting_and_a_waiting_customer()
    {
        var off = CustomerSceneRun.WithWaitingCustomer("m1_01;", null, level: 2, unlocked: 2, serveButton: false);
        off.RunUntilBubble(1f);
        // Inactive objects are searched too, so a button that was only hidden would be found.
        Assert.Null(off.World.FindIncludingInactive(CustomerSceneBubble.ButtonServe));

        // Calls the handler by name without a button. With the setting off it must do nothing: no
        // customer is counted and the bubble stays.
        off.World.SendToMainCamera(nameof(NewCustomerScene.btnServedClicked));

        Assert.Equal(0, off.Data.SelectedLevelCustomersServed);
        Assert.True(off.BubbleShown);

        var on = CustomerSceneRun.Built(level: 2, unlocked: 2);
        on.Load();
        on.Host.Step();
        // The setting is on here, but the customer has not reached the point of waiting with her
        // order, so the call counts nobody. The same action counts one once the bubble is shown.
        on.Scene.btnServedClicked();
        Assert.Equal(0, on.Data.SelectedLevelCustomersServed);
        on.RunUntilBubble(3f);
        on.Host.Click(CustomerSceneBubble.ButtonServe);
        Assert.Equal(1, on.Data.SelectedLevelCustomersServed);
    }
}
