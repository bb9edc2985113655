/*
 * Drives the decorating scene in a headless game and checks what it holds afterwards. Each test
 * starts its own game with DecoratingRun.Started, then shows a category with OpenMenu and picks an
 * entry with TapItem. An entry has a button only while its category is on show, so OpenMenu must
 * come before TapItem for anything outside the base menu, which is open from the start. Results
 * are read from the scene's fields, the game data, the settings store and the coins.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Decorating;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>The menus, the cake's pictures, drawing orders, buying and finishing, driven through the scene's buttons.</summary>
public sealed class DecoratingControllerTests
{
    /// <summary>
    /// The base decides which five of the fifteen creams are listed; with no base, the null row,
    /// the full range is. For m1_07 the range 6 to 10 gives the names m2_06 to m2_10 and a scroll
    /// content 5 * EntryHeight + MenuMargin high.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 15)]
    [InlineData("m1_01", 1, 5)]
    [InlineData("m1_07", 6, 10)]
    [InlineData("m1_12", 11, 15)]
    public void The_cream_menu_lists_the_creams_that_fit_the_base(string? cakeBase, int first, int last)
    {
        var run = DecoratingRun.Started();
        if (cakeBase is not null)
        {
            run.TapItem(cakeBase);
        }

        run.OpenMenu(2);
        var expected = Enumerable.Range(first, last - first + 1).Select(n => $"m2_{n:00}");
        // A dictionary promises no order, so the entries are sorted by key before the names are
        // compared in sequence.
        Assert.Equal(expected, run.Scene.menuItemsDict.OrderBy(e => e.Key).Select(e => e.Value.Name));
        Assert.Equal((last - first + 1) * MyGameplay04.EntryHeight + MyGameplay04.MenuMargin, run.Scene.ScrollContent!.SizeDelta.Y);
    }

    /// <summary>
    /// Both taps reach real buttons, so it is the missing base alone that keeps the fill picture
    /// null and the list empty.
    /// </summary>
    [Fact]
    public void Without_a_base_a_cream_or_decoration_changes_nothing()
    {
        var run = DecoratingRun.Started();
        run.OpenMenu(2);
        run.TapItem("m2_02");
        run.OpenMenu(4);
        run.TapItem("m4_01");
        Assert.Null(run.Scene.CakeFill!.Sprite);
        Assert.Empty(run.Scene.decorationsList);
    }

    [Fact]
    public void Another_base_takes_away_the_cream_and_every_decoration_and_moves_the_star()
    {
        var run = DecoratingRun.Started();
        run.TapItem("m1_01");
        run.OpenMenu(2);
        run.TapItem("m2_01");
        run.OpenMenu(4);
        run.TapItem("m4_01");
        run.TapItem("m4_02");
        // Copied, because choosing another base empties the list and the removed objects are still
        // needed for the IsDestroyed check.
        var placed = run.Scene.decorationsList.ToArray();
        // Taken while m1_01 is in place; m1_06 has to stand exactly BaseCorrection away from here.
        var round = run.Scene.CakeBase!.Object.Position;

        run.OpenMenu(1);
        run.TapItem("m1_06");
        run.Host.Step();
        Assert.Null(run.Scene.CakeFill!.Sprite);
        Assert.Empty(run.Scene.decorationsList);
        Assert.All(placed, d => Assert.True(d.IsDestroyed));
        Assert.Equal(round + DecoratingLayout.BaseCorrection, run.Scene.CakeBase.Object.Position);
        Assert.Equal("m1_06", run.Scene.CakeBase.Sprite!.Name);
    }

    /// <summary>
    /// SortingOrders gives the drawing order of each decoration in list order, not the list sorted
    /// by drawing order. Touching the first of [1, 2, 3] lifts it to 3 and lowers the other two by
    /// one, which reads [3, 1, 2].
    /// </summary>
    [Fact]
    public void Drawing_orders_stay_one_to_n_when_a_decoration_is_touched_and_one_is_binned()
    {
        var run = DecoratingRun.Started();
        run.TapItem("m1_01");
        run.OpenMenu(5);
        run.TapItem("m5_01");
        run.TapItem("m5_02");
        run.TapItem("m5_03");
        Assert.Equal([1, 2, 3], run.Scene.SortingOrders());

        // The manipulator is still on the third; a touch on the first grabs it and brings it up.
        var first = run.Scene.decorationsList[0];
        // Has to run before ScreenOf, which works out the touch point from where the decoration
        // stands at that moment.
        Spread(run);
        run.Host.TapAt(run.ScreenOf(first));
        Assert.Equal([3, 1, 2], run.Scene.SortingOrders());

        // This one now has order 1, the lowest. Taking it out closes the gap: 3 becomes 2 and 2
        // becomes 1, so the touched decoration stays on top.
        var middle = run.Scene.decorationsList[1];
        run.World.SendToMainCamera(TransformDecoration.DeleteDecorationMessage, middle);
        Assert.Equal([2, 1], run.Scene.SortingOrders());
    }

    /// <summary>
    /// The finished string starts with the base and then walks the decorations backwards: m4_03,
    /// m5_02, m4_05 were placed in that order and come out reversed. No cream was chosen, so no m2
    /// entry appears.
    /// </summary>
    [Fact]
    public void The_finished_cake_lists_decorations_last_placed_first_and_a_second_finish_is_ignored()
    {
        var run = DecoratingRun.Started();
        run.TapItem("m1_02");
        run.OpenMenu(4);
        run.TapItem("m4_03");
        run.OpenMenu(5);
        run.TapItem("m5_02");
        run.OpenMenu(4);
        run.TapItem("m4_05");
        run.Host.Click(DecoratingScene.FinishName);
        Assert.Equal("m1_02;m4_05;m5_02;m4_03;", run.Data.FinishedCakeDecorations);
        Assert.True(run.Data.CustomerServed);

        // Overwritten before the second click, so that storing the cake again would show.
        run.Data.FinishedCakeDecorations = "";
        run.Host.Click(DecoratingScene.FinishName);
        Assert.Equal("", run.Data.FinishedCakeDecorations);
        Assert.True(run.Host.RunUntil(() => run.World.CurrentSceneName == SceneNames.CustomerScene, 4f));
    }

    /// <summary>
    /// A refused finish stores no cake and leaves bFinisClicked false. The raycast blocker must be
    /// off again after 1.2 s, or the child could touch nothing more.
    /// </summary>
    [Fact]
    public void Finishing_without_a_base_buzzes_and_the_scene_goes_on()
    {
        var run = DecoratingRun.Started();
        run.Host.Click(DecoratingScene.FinishName);
        Assert.False(run.Scene.bFinisClicked);
        Assert.Equal("", run.Data.FinishedCakeDecorations);
        run.Host.RunFor(1.2f);
        Assert.False(run.Scene.BlockAll!.BlocksRaycasts);
        Assert.Equal(SceneNames.Gameplay4, run.World.CurrentSceneName);
    }

    /// <summary>
    /// Follows one temporary unlock through its life: locked, opened by a watched video, spent by
    /// placing the decoration once, locked again. The lock picture on the button is checked at each
    /// stage, together with the list of placed decorations.
    /// </summary>
    [Fact]
    public void A_one_use_unlock_shows_its_lock_again_after_one_use()
    {
        var run = DecoratingRun.Started();
        run.TapItem("m1_01");
        run.OpenMenu(4);
        var button = run.Scene.ItemButton("m4_09")!;
        Assert.True(button.Find(MyGameplay04.ImageLockName)!.ActiveSelf);

        run.TapItem("m4_09");
        Assert.Equal("m4_09", run.Scene.SelectedItemToBuy);
        run.Host.Click(DecoratingBuyPopUp.Name + "/AnimationHolder/Body/" + DecoratingBuyPopUp.ButtonVideo);
        // The rewarded card comes up and is watched to its end.
        Assert.True(run.Host.RunUntil(() => Game.Ads.House.HouseAdverts.Of(run.World)?.ShownCard is not null, 5f), "no rewarded card came up");
        Assert.True(run.Host.RunUntil(() => Game.Ads.House.HouseAdverts.Of(run.World)?.ShownCard is null, 20f), "the card did not close by itself");
        run.Host.RunFor(1.5f);
        Assert.False(button.Find(MyGameplay04.ImageLockName)!.ActiveSelf);

        run.TapItem("m4_09");
        Assert.Single(run.Scene.decorationsList);
        Assert.True(button.Find(MyGameplay04.ImageLockName)!.ActiveSelf);
        Assert.Equal("", run.Scene.temporaryUnlockedDecorations);

        // Locked again: the next tap opens the buy pop-up and places nothing.
        run.Host.RunFor(0.6f);
        run.TapItem("m4_09");
        Assert.Single(run.Scene.decorationsList);
        Assert.Equal("m4_09", run.Scene.SelectedItemToBuy);
    }

    [Fact]
    public void With_no_video_to_show_the_buy_pop_up_stays_open_and_answers_at_once()
    {
        // The setting is made after the scene has loaded but before its first frame, so the video
        // request made later in this test meets it.
        var run = DecoratingRun.Started(coins: 150, beforeStart: w => Game.Ads.House.HouseAdverts.Settings(w).FailShows[Game.Ads.House.HouseAdKind.Rewarded] = 1);
        run.OpenMenu(5);
        run.TapItem("m5_30");
        run.Host.RunFor(0.6f);
        run.Host.Click(DecoratingBuyPopUp.Name + "/AnimationHolder/Body/" + DecoratingBuyPopUp.ButtonVideo);
        // Two frames are all the scene gets to answer in; a longer run would hide a wait for the
        // video.
        run.Host.Step(2);

        // The child is told, and nothing waits for a video that will not come.
        Assert.NotNull(AdvertCards.Overlay(run.World).Find(AdsPopUps.MessageName));
        Assert.False(run.Scene.BlockAll!.BlocksRaycasts);
        Assert.False(run.Scene.IsWaitingForVideo);
        Assert.Equal("m5_30", run.Scene.SelectedItemToBuy);
        Assert.True(run.Host.Get(DecoratingBuyPopUp.Name).ActiveSelf);

        // A video ending later (one asked for elsewhere) unlocks nothing here.
        run.World.SendToMainCamera(GameShop.EndWatchingVideoMessage, true);
        Assert.Equal("", run.Scene.temporaryUnlockedDecorations);

        // Once the message is closed the pop-up still buys.
        run.Host.Tap($"{AdvertCards.OverlayName}/{AdsPopUps.MessageName}/Panel/{AdsPopUps.OkName}");
        run.Host.Step();
        run.Host.Click(DecoratingBuyPopUp.Name + "/AnimationHolder/Body/" + DecoratingBuyPopUp.ButtonBuy);
        run.Host.RunFor(2f);
        // Asks a newly built _MenuItems for the lock, not the instance that _MenuItems.Of gives,
        // so the unlock has to be found again from the world's state.
        Assert.False(new Game.Customers._MenuItems(run.World).menuItemsDictionary["m5_30"].Locked);
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    /// <summary>
    /// The entry costs 100: 150 coins leave 50 and unlock it, while 60 coins stay 60, the entry
    /// stays locked and the shop opens.
    /// </summary>
    [Theory]
    [InlineData(150, 50, true)]
    [InlineData(60, -40, false)]
    public void Buying_unlocks_for_good_or_sends_the_child_to_the_shop_and_back(int coins, int left, bool bought)
    {
        var run = DecoratingRun.Started(coins: coins);
        run.OpenMenu(5);
        run.TapItem("m5_30");
        run.Host.Click(DecoratingBuyPopUp.Name + "/AnimationHolder/Body/" + DecoratingBuyPopUp.ButtonBuy);
        run.Host.RunFor(2f);
        var item = new Game.Customers._MenuItems(run.World).menuItemsDictionary["m5_30"];
        Assert.Equal(!bought, item.Locked);
        Assert.Equal(bought ? coins + left - coins : coins, run.Coins);
        // A lasting unlock is stored as the number in the entry's name with a semicolon, so m5_30
        // adds "30;" under Data7.
        Assert.Equal(bought ? "30;" : "", run.Store.GetString(SaveKeys.Data7, ""));
        if (!bought)
        {
            // Closing the shop has to bring the child back to the pop-up with the same entry still
            // selected, so the purchase can be tried again.
            Assert.True(_ShopManager.Of(run.World).bShowShop);
            run.World.SendToMainCamera(_ShopManager.ClosePopUpShopEntry);
            run.Host.RunFor(1.5f);
            Assert.Equal("m5_30", run.Scene.SelectedItemToBuy);
            Assert.True(run.Host.Get(DecoratingBuyPopUp.Name).ActiveSelf);
        }
    }

    /// <summary>Moves the placed decorations apart, so a touch on one lands on it alone.</summary>
    private static void Spread(DecoratingRun run)
    {
        // Three decorations land at x = -0.6, 1.6 and 3.8, all at the same height and depth.
        var x = -0.6f;
        foreach (var d in run.Scene.decorationsList)
        {
            d.Position = new System.Numerics.Vector3(x, -0.5f, TransformDecoration.DecorationZ);
            x += 2.2f;
        }

        // Well within the 2 s the manipulator stays on the last one placed.
        run.Host.RunFor(0.2f);
    }
}
