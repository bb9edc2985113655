/*
 * Plays the supply side of the mixing scene through MixingRun, with the stock preset in the GP1
 * record. Ingredients are dragged to the bowl in the order the scene expects, and each one taken
 * raises the step number and costs a portion of its slot. An empty slot leads to the refill
 * pop-up, which is paid for with coins or a video, or leads on to the shop when the coins fall
 * short. The tests compare the slot, the game data and the saved records, since a later level
 * starts from what was saved.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Mixing;

/// <summary>Ingredients taken from the supply bar, refills for coins or a video, and the refill price.</summary>
public sealed class SuppliesTests
{
    [Fact]
    public void The_expected_ingredient_is_taken_as_soon_as_it_touches_the_bowl_and_letting_go_afterwards_changes_nothing()
    {
        var run = MixingRun.Started();
        var egg = run.Ingredient(Ingredients.Egg);
        var from = run.Screen(egg.Object);
        var bowl = run.Screen(MixingLayout.MouthCentre);

        run.Host.Press(from);
        // The number of the held ingredient is its place in the Ingredients order, 0 for the egg;
        // it is -1 while none is held.
        Assert.Equal(0, _Ingredient.Of(run.World).SelectedIngredientNo);
        // The drag stops at the first point where the step rises, with the pointer still down, so
        // the checks after the loop prove that the bowl takes the egg without a release.
        for (var i = 1; i <= 30 && run.Scene.NextIngerdientNo == 0; i++)
        {
            run.Host.MoveTo(System.Numerics.Vector2.Lerp(from, bowl, i / 30f));
        }

        Assert.Equal(1, run.Scene.NextIngerdientNo);
        Assert.True(egg.bIskoriscen);
        Assert.Equal("9", run.Slot(Ingredients.Egg).txtQuantity!.Text);
        run.Host.Release(bowl);
        run.Host.RunFor(2f);
        // A step of 2 here would mean that the release had handed the egg over a second time.
        Assert.Equal(1, run.Scene.NextIngerdientNo);
        Assert.True(run.Scene.bowlF1!.Object.ActiveSelf);
        Assert.Equal(_Ingredient.UsedTint, egg.Picture!.Color);
        Assert.Equal(egg.StartPosition, egg.Holder.Position);
    }

    [Fact]
    public void A_wrong_ingredient_buzzes_is_not_added_and_flies_home_when_let_go()
    {
        var run = MixingRun.Started();
        var milk = run.Ingredient(Ingredients.Milk);

        // The scene still waits for the egg, step 0, so the milk is out of turn.
        run.DragIngredientToBowl(Ingredients.Milk);
        Assert.True(run.Sound.WrongIngredient!.IsPlaying);
        Assert.Equal(0, run.Scene.NextIngerdientNo);
        run.Host.RunFor(0.3f);

        Assert.Equal(milk.StartPosition, milk.Holder.Position);
        Assert.False(milk.bIskoriscen);
        // A refused ingredient costs nothing: the slot keeps its 5 portions.
        Assert.Equal("5", run.Slot(Ingredients.Milk).txtQuantity!.Text);
        Assert.Equal(-1, _Ingredient.Of(run.World).SelectedIngredientNo);
    }

    [Fact]
    public void The_held_ingredient_never_rises_above_the_bowl_s_rim_height()
    {
        var run = MixingRun.Started();
        var sugar = run.Ingredient(Ingredients.Sugar);
        run.Host.Press(run.Screen(sugar.Object));
        // The pointer is held at a height of 4 for many moves so that the holder has time to come
        // as far as it can.
        for (var i = 0; i < 40; i++)
        {
            run.Host.MoveTo(run.Screen(new System.Numerics.Vector3(-6f, 4f, 0f)));
        }

        // The lower bound shows that the sugar did climb to the limit; without it a holder that
        // never moved up could pass.
        Assert.InRange(sugar.Holder.Position.Y, _Ingredient.MaxHolderY - 0.01f, _Ingredient.MaxHolderY);
        run.Host.Release(run.Screen(new System.Numerics.Vector3(-6f, 4f, 0f)));
    }

    [Fact]
    public void The_salt_is_shaken_with_grains_while_the_milk_is_poured_with_a_stream()
    {
        var run = MixingRun.Started();
        // Adds the egg and the milk, numbers 0 and 1, so the milk is the one being poured.
        run.AddIngredients(upTo: 2);
        Assert.True(run.Host.RunUntil(() => run.Get(MixingSupplyBar.IngredientPrefix + "1/" + MixingClips.StreamPath).ActiveSelf, 2f), "no milk stream");
        Assert.True(run.Scene.MilkParticleSysytem!.IsPlaying);

        // Carries on from step 2 up to and including the salt, number 5, which is why its path
        // below has a 5.
        run.AddIngredients(upTo: 6);
        Assert.True(run.Host.RunUntil(() => run.Scene.SaltParticleSysytem!.IsPlaying, 2f), "the salt was not shaken");
        run.Host.RunFor(0.4f);
        // The salt swings about its shaking angle, so a band of 20 degrees to either side is
        // accepted instead of one value.
        Assert.InRange(run.Get(MixingSupplyBar.IngredientPrefix + "5/" + MixingClips.TiltPath).LocalRotation, MixingClips.ShakeDegrees - 20f, MixingClips.ShakeDegrees + 20f);
        Assert.Equal(11, run.Scene.SaltParticleSysytem!.SortingOrder);
        Assert.Equal(9, run.Scene.MilkParticleSysytem!.SortingOrder);
    }

    [Fact]
    public void The_last_portion_can_still_be_used_and_then_a_tap_on_the_ingredient_offers_the_refill()
    {
        var run = MixingRun.Started(gp1: MixingRun.Gp1(eggs: 1));
        Assert.Equal("1", run.Slot(Ingredients.Egg).txtQuantity!.Text);

        run.AddIngredients(upTo: 1);
        run.Host.RunFor(2f);
        var slot = run.Slot(Ingredients.Egg);
        Assert.Equal("0", slot.txtQuantity!.Text);
        Assert.True(slot.imgPlus!.ActiveSelf);
        // The zero must reach the saved record as well, or the portion would be back after a
        // restart.
        Assert.Equal(MixingRun.Gp1(eggs: 0), run.Saved(SaveKeys.GP1));

        run.Host.TapAt(run.Screen(run.Ingredient(Ingredients.Egg).Object));
        Assert.True(run.Sound.NoMoney!.IsPlaying);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.IngredientsName), 2f), "no refill offered");
        // ingBar keeps the slot that the refill is meant for, so the pop-up's picture and the
        // later purchase belong to the egg.
        Assert.Same(slot, run.Scene.ingBar);
        Assert.Equal(run.Scene.IngredientsSprites[0], run.Scene.ImageIngredient!.Sprite);
        Assert.Equal("20", run.Scene.txtIngredientPrice!.Text);
    }

    /// <summary>
    /// A refill for coins costs 20, so 100 become 80, and fills up to the slot's own limit: 11 for
    /// the powder, 5 for the milk. A video leaves the 100 coins alone and gives a single portion.
    /// </summary>
    [Theory]
    [InlineData(Ingredients.BakiungPowder, false, 11, 80)]
    [InlineData(Ingredients.Milk, false, 5, 80)]
    [InlineData(Ingredients.BakiungPowder, true, 1, 100)]
    [InlineData(Ingredients.Oil, true, 1, 100)]
    public void A_refill_bought_with_coins_fills_the_slot_to_the_top_and_one_from_a_video_gives_one(Ingredients kind, bool video, int portions, int coins)
    {
        // The slots under test start at 0, so the portions read at the end are exactly what the
        // refill gave.
        var run = MixingRun.Started(coins: 100, gp1: MixingRun.Gp1(milk: 0, powder: 0, oil: 0));

        run.Tap(run.Slot(kind).imgPlusBG!.Path);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.IngredientsName), 2f), "no refill offered");
        if (video)
        {
            run.WatchVideo(MixingPopUps.IngredientsName);
        }
        else
        {
            run.Tap(run.PopUpButton(MixingPopUps.IngredientsName, MixingPopUps.ButtonBuy));
        }

        run.Host.RunFor(3f);

        Assert.Equal(portions, run.Slot(kind).quantityOfIngredients);
        // The slot's own number and the game data are held apart and have to agree after the
        // refill.
        Assert.Equal(portions, run.Data.GetRemaining(kind));
        Assert.False(run.Slot(kind).imgPlus!.ActiveSelf);
        Assert.Equal(coins, run.Coins);
        Assert.False(run.Get(MixingPopUps.IngredientsName).ActiveSelf);
        Assert.True(_Ingredient.Of(run.World).bEnableMove);
        // With the pop-up gone, its entry must have left the stack and only the pause entry stay.
        Assert.Equal(["btnPauseClicked"], run.Stack);
    }

    [Fact]
    public void A_refill_with_too_few_coins_opens_the_shop_and_closing_it_offers_the_same_refill_again()
    {
        // Five coins are less than the refill's price of 20, and the empty sugar slot makes its
        // plus available.
        var run = MixingRun.Started(coins: 5, gp1: MixingRun.Gp1(sugar: 0));
        var sugar = run.Slot(Ingredients.Sugar);

        run.Tap(sugar.imgPlusBG!.Path);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.IngredientsName), 2f), "no refill offered");
        run.Tap(run.PopUpButton(MixingPopUps.IngredientsName, MixingPopUps.ButtonBuy));
        Assert.True(run.Sound.NoMoney!.IsPlaying);
        Assert.True(_ShopManager.Of(run.World).bShowShop);
        run.Host.RunFor(2f);
        Assert.False(run.Get(MixingPopUps.IngredientsName).ActiveSelf);
        Assert.Equal(5, run.Coins);

        run.Tap("Canvas/PopUps/" + ShopPopUp.Name + "/AnimationHolder/Body/ButtonClose");
        Assert.False(_ShopManager.Of(run.World).bShowShop);
        Assert.True(run.Host.RunUntil(() => run.IsOpen(MixingPopUps.IngredientsName), 3f), "the refill was not offered again");
        // The slot has to be remembered while the shop is open, otherwise the pop-up could not
        // come back for the sugar.
        Assert.Same(sugar, run.Scene.ingBar);
        Assert.Equal(run.Scene.IngredientsSprites[(int)Ingredients.Sugar], run.Scene.ImageIngredient!.Sprite);
        Assert.Equal(0, sugar.quantityOfIngredients);
    }

    [Fact]
    public void Stock_used_in_one_level_is_still_missing_in_the_next()
    {
        var first = MixingRun.Started(level: 2, unlocked: 3);
        first.AddIngredients();
        first.Host.RunFor(3f);
        var gp1 = first.Saved(SaveKeys.GP1)!;
        // A level uses one portion of each ingredient: the milk falls from 5 to 4 and the powder
        // from 11 to 10.
        Assert.Equal(MixingRun.Gp1(eggs: 9, milk: 4, sugar: 7, powder: 10, flour: 6, salt: 8, oil: 9), gp1);

        // A second run is built with nothing but the saved record handed over, so the numbers it
        // shows can come only from there.
        var next = MixingRun.Started(level: 3, unlocked: 3, gp1: gp1);
        next.Host.RunFor(0.2f);

        Assert.Equal(["9", "4", "7", "10", "6", "8", "9"], Enum.GetValues<Ingredients>().Select(k => next.Slot(k).txtQuantity!.Text));
    }

    /// <summary>
    /// The columns are the level entered, the stored price, the level of the last rise and the
    /// price expected. Level 11 raises 20 to 24 when the last rise was at 0, but leaves 24 alone
    /// when 11 is already recorded; level 12 raises nothing.
    /// </summary>
    [Theory]
    [InlineData(11, 20, 0, 24)]
    [InlineData(21, 24, 11, 29)]
    [InlineData(11, 24, 11, 24)]
    [InlineData(12, 24, 11, 24)]
    [InlineData(5, 24, 21, 24)]
    public void The_refill_price_rises_once_on_a_level_that_makes_ingredients_dearer(int level, int price, int lastRise, int expected)
    {
        var run = MixingRun.Built(level: level, unlocked: level, records: [(SaveKeys.Data1, $"{price};{lastRise};50;0")]);
        run.Load();
        run.Host.Step();

        Assert.Equal(expected, run.Data.IngredientPrice);
        // The level of the last rise changes only together with the price. The second row saves
        // "29;21;50;0", while the last keeps its 21 although level 5 is being played.
        Assert.Equal($"{expected};{Math.Max(lastRise, expected == price ? lastRise : level)};50;0", run.Saved(SaveKeys.Data1));
    }
}
