/*
 * Follows the wear of the two tools from the level that breaks them to their replacement by coins
 * or a video. The state lives in the GP1 record: a flag for each tool, 0 for broken and 1 for
 * whole, and the level on which it last broke. That level is what keeps a new tool whole when the
 * same level is entered again. The bowl breaks when its level is entered and the spoon when it is
 * first grabbed, so the bowl tests often load the scene step by step, while the spoon tests add
 * the ingredients and stir.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Mixing;

/// <summary>The cracked bowl and the broken spoon: when they break, what is offered, and that a new one lasts the level.</summary>
public sealed class ToolWearTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(41)]
    public void A_bowl_level_entered_for_the_first_time_cracks_the_bowl_and_offers_a_new_one_a_tenth_of_a_second_after_the_first_frame(int level)
    {
        // Built leaves the scene unloaded, so that the state right after the first frame can be
        // checked before the pop-up comes.
        var run = MixingRun.Built(level: level, unlocked: level);
        run.Load();
        run.Host.Step();

        Assert.Equal(0, run.Data.PolomljenaCinija);
        // The level is recorded together with the break; a later entry to the same level finds it
        // there and leaves the bowl whole.
        Assert.Equal(level, run.Data.NivoPoslednjegLomljenjaCinije);
        Assert.True(run.Scene.BrokenBowlSpriteRenderer!.Object.ActiveSelf);
        Assert.False(run.Scene.NewBowlSpriteRenderer!.Object.ActiveSelf);
        Assert.True(run.Scene.btnBowl!.Object.ActiveSelf);
        Assert.False(run.Get(MixingPopUps.BowlName).ActiveSelf);

        // The pop-up has to be missing after 0.1 s and present after 0.22 s, which brackets its
        // delay.
        run.Host.RunFor(0.1f);
        Assert.False(run.Get(MixingPopUps.BowlName).ActiveSelf);
        run.Host.RunFor(0.12f);
        Assert.True(run.Get(MixingPopUps.BowlName).ActiveSelf);
        Assert.Contains(MyGameplay01.CloseBowlEntry, run.Stack);
        // The expected record loses its last character, so the saved one is compared only up to
        // there.
        Assert.StartsWith(MixingRun.Gp1(bowlLevel: level, bowl: 0)[..^1], run.Saved(SaveKeys.GP1));
    }

    [Fact]
    public void A_bowl_bought_on_a_bowl_level_is_not_broken_again_when_the_level_is_entered_again()
    {
        // The 30 coins pay for one bowl at 10 and leave the 20 that are checked below.
        var run = MixingRun.Built(level: 4, unlocked: 4, coins: 30);
        run.Load();
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 2f), "no bowl offered");

        run.Tap(run.PopUpButton(MixingPopUps.BowlName, MixingPopUps.ButtonBuy));

        // The new bowl is flushed at once and its price with it: a crash never gives it away.
        Assert.Equal('1', ((string)run.Store.Committed[SaveKeys.GP1])[15]);
        Assert.EndsWith(";20", (string)run.Store.Committed[SaveKeys.Data2], StringComparison.Ordinal);
        run.Host.RunFor(3f);

        Assert.Equal(20, run.Coins);
        Assert.Equal(1, run.Data.PolomljenaCinija);
        Assert.False(run.Scene.btnBowl!.Object.ActiveSelf);
        Assert.False(run.Get(MixingPopUps.BowlName).ActiveSelf);
        Assert.True(_Ingredient.Of(run.World).bEnableMove);

        // Loads the mixing scene again on the same level and from the same data, as a replay does.
        run.World.LoadSceneNow(SceneNames.Gameplay1);
        run.RunUntilStarted();
        Assert.Equal(1, run.Data.PolomljenaCinija);
        Assert.True(run.Scene.NewBowlSpriteRenderer!.Object.ActiveSelf);
        Assert.False(run.Get(MixingPopUps.BowlName).ActiveSelf);
    }

    [Fact]
    public void With_both_tools_broken_only_the_bowl_is_offered_and_the_spoon_is_offered_when_it_is_touched_later()
    {
        // Both tools are broken from the start and level 4 is recorded for both, so nothing breaks
        // during this test.
        var run = MixingRun.Built(level: 4, unlocked: 4, coins: 100, gp1: MixingRun.Gp1(spoon: 0, bowl: 0, spoonLevel: 4, bowlLevel: 4));
        run.Load();
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 2f), "no bowl offered");
        // Gives a second pop-up time to follow the first, so its absence means that the spoon is
        // held back.
        run.Host.RunFor(1f);
        Assert.False(run.Get(MixingPopUps.SpoonName).ActiveSelf);

        // A broken bowl takes no ingredients.
        run.Tap(run.PopUpButton(MixingPopUps.BowlName, "ButtonClose"));
        run.Host.RunFor(1.5f);
        run.DragIngredientToBowl(Ingredients.Egg);
        Assert.Equal(0, run.Scene.NextIngerdientNo);

        // Once the pop-up has been closed, the cracked bowl's own button is the way back to the
        // offer.
        run.Tap(MixingScene.BowlButtonName);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 2f), "the cracked bowl's button offered nothing");
        run.Tap(run.PopUpButton(MixingPopUps.BowlName, MixingPopUps.ButtonBuy));
        run.Host.RunFor(3f);
        run.AddIngredients();
        run.Host.RunFor(2.5f);

        // Handed over after the oil only when whole: a broken spoon is offered instead of stirring.
        Assert.False(run.Scene.bSpoonEneabled);
        // One and a half circuits would raise the step with a whole spoon. Here the grab only
        // brings up the offer and the step stays where it was.
        run.Stir(1.5f);
        Assert.Equal(MyGameplay01.StirStep, run.Scene.NextIngerdientNo);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.SpoonName), 2f), "the broken spoon offered nothing");
        Assert.Equal("10", run.Scene.txtSpoonPrice!.Text);
    }

    [Fact]
    public void On_a_spoon_level_the_first_grab_breaks_the_spoon_and_a_new_one_stirs_for_the_rest_of_the_level_also_after_a_replay()
    {
        // The spoon is still whole on entering level 6; only the grab breaks it.
        var run = MixingRun.Started(level: 6, unlocked: 6, coins: 100);
        run.AddIngredients();
        run.WaitForSpoon();

        // The same 1.2 circuits are stirred before and after the purchase. With the broken spoon
        // they leave the step at StirStep, with the new one they raise it to 8.
        run.Stir(1.2f);
        Assert.Equal(0, run.Data.PolomljenaVarjaca);
        Assert.Equal(6, run.Data.NivoPoslednjegLomljenjaVarjace);
        Assert.Equal(run.Scene.spoon!.BrokenSpoon, run.Scene.spoon.spr!.Sprite);
        Assert.Equal(MyGameplay01.StirStep, run.Scene.NextIngerdientNo);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.SpoonName), 2f), "no spoon offered");

        run.Tap(run.PopUpButton(MixingPopUps.SpoonName, MixingPopUps.ButtonBuy));
        run.Host.RunFor(3f);
        // The spoon costs 10 of the 100 coins.
        Assert.Equal(90, run.Coins);
        Assert.Equal(run.Scene.spoon.NormalSpoon, run.Scene.spoon.spr.Sprite);
        run.Stir(1.2f);
        Assert.Equal(8, run.Scene.NextIngerdientNo);

        // Replay: the customer scene would come first; the mixing scene is entered again on level 6.
        run.World.LoadSceneNow(SceneNames.Gameplay1);
        run.RunUntilStarted();
        run.AddIngredients();
        run.WaitForSpoon();
        // This is the first grab since the scene was loaded again, the moment that broke the spoon
        // before. Level 6 is already recorded as its last break, so it stays whole and the step
        // rises.
        run.Stir(1.2f);
        Assert.Equal(1, run.Data.PolomljenaVarjaca);
        Assert.Equal(8, run.Scene.NextIngerdientNo);
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void A_rewarded_video_brings_a_new_bowl_at_once()
    {
        // With no coins at all the bowl can come only from the video.
        var run = MixingRun.Built(level: 8, unlocked: 8, coins: 0);
        run.Load();
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 2f), "no bowl offered");

        run.WatchVideo(MixingPopUps.BowlName);
        run.Host.RunFor(2f);

        Assert.Equal(1, run.Data.PolomljenaCinija);
        Assert.Equal(0, run.Coins);
        Assert.False(run.Get(MixingPopUps.BowlName).ActiveSelf);
        // An empty name means that no reward is waiting any longer.
        Assert.Equal("", run.Scene.watchVideoPopupName);
        Assert.False(run.Blocked);
        Assert.True(_Ingredient.Of(run.World).bEnableMove);
    }

    [Fact]
    public void A_video_that_ends_early_still_brings_its_reward_and_only_once()
    {
        // The record already holds a broken spoon, so the offer comes on entering and neither
        // ingredients nor a grab are needed.
        var run = MixingRun.Started(level: 6, unlocked: 6, gp1: MixingRun.Gp1(spoon: 0, spoonLevel: 6));
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.SpoonName), 2f), "no spoon offered");
        // Names the waiting reward by hand, so the end of a video can be reported without one
        // having run.
        run.Scene.watchVideoPopupName = MyGameplay01.VideoSpoon;

        // The message goes out twice with false as its argument. The first has to bring the spoon
        // and clear the waiting name, and the second must leave that result as it is.
        run.World.SendToMainCamera(GameShop.EndWatchingVideoMessage, false, requireReceiver: true);
        run.World.SendToMainCamera(GameShop.EndWatchingVideoMessage, false, requireReceiver: true);
        run.Host.RunFor(1f);

        Assert.Equal(1, run.Data.PolomljenaVarjaca);
        Assert.Equal(run.Scene.spoon!.NormalSpoon, run.Scene.spoon.spr!.Sprite);
        Assert.False(run.Get(MixingPopUps.SpoonName).ActiveSelf);
        Assert.Equal("", run.Scene.watchVideoPopupName);
    }

    [Fact]
    public void A_rewarded_card_closed_early_still_brings_a_new_spoon()
    {
        var run = MixingRun.Started(level: 6, unlocked: 6, gp1: MixingRun.Gp1(spoon: 0, spoonLevel: 6));
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.SpoonName), 2f), "no spoon offered");
        // The card is loaded some time after the start, so the test waits until one can be shown
        // before it presses the watch button.
        Assert.True(run.Host.RunUntil(() => Game.Ads.GoogleAdmobManager.Instance(run.World)?.CanShowRewardedAd == true, 5f), "no rewarded card was loaded");

        run.Tap(run.PopUpButton(MixingPopUps.SpoonName, MixingPopUps.ButtonWatch));
        Assert.True(run.Host.RunUntil(() => Game.Ads.House.HouseAdverts.Of(run.World)?.ShownCard is not null, 2f), "no rewarded card came up");
        // Leaves the card open for a second only, so that closing it counts as early.
        run.Host.RunFor(1f);
        run.Tap($"{AdvertCards.OverlayName}/{AdvertCards.CardName}/Card/{AdvertCards.CloseName}");
        run.Host.RunFor(1.5f);

        Assert.Null(Game.Ads.House.HouseAdverts.Of(run.World)?.ShownCard);
        Assert.Equal(1, run.Data.PolomljenaVarjaca);
        Assert.Equal(run.Scene.spoon!.NormalSpoon, run.Scene.spoon.spr!.Sprite);
        Assert.False(run.Get(MixingPopUps.SpoonName).ActiveSelf);
        Assert.Equal("", run.Scene.watchVideoPopupName);
    }

    [Fact]
    public void The_cracked_bowl_touched_while_the_order_window_is_open_leaves_the_input_free_and_offers_the_bowl_once_it_is_closed()
    {
        // The same button opens the order window and closes it again, so it is tapped twice in
        // this test.
        const string orderButton = "Canvas/" + OrderWindow.Name + "/" + OrderWindow.ButtonName;
        var run = MixingRun.Built(level: 4, unlocked: 4, coins: 30);
        run.Load();
        // On a bowl level the offer comes by itself. It has to come and be closed first, so that
        // the later checks see only what the button brings.
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 2f), "no bowl offered");
        run.Host.RunFor(1.5f);
        run.Tap(run.PopUpButton(MixingPopUps.BowlName, "ButtonClose"));
        run.Host.RunFor(1.5f);
        run.Tap(orderButton);
        run.Host.RunFor(1f);

        // The open order window counts as a menu, so the bowl is not offered now; the scene must not lock up.
        run.Tap(MixingScene.BowlButtonName);
        run.Host.RunFor(3f);
        Assert.False(run.IsOpen(MixingPopUps.BowlName));
        // A blocker set by the tap and never lifted would leave the player unable to touch
        // anything, as no pop-up would come to release it.
        Assert.False(run.Blocked, "the input blocker stayed set with no pop-up coming");

        // Closes the order window. The same tap on the bowl must now bring the offer, which shows
        // that the earlier one was held back by the window alone.
        run.Tap(orderButton);
        run.Host.RunFor(1f);
        run.Tap(MixingScene.BowlButtonName);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 2f), "the cracked bowl's button offered nothing");
    }
}
