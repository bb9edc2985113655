/*
 * Fills a sound book with the game's clips, pairing each name with the method that renders its
 * samples. Register hands those methods over uncalled, so when a clip is computed is up to the
 * book. The synthesis itself lives in the theme and cue classes, and the names are read from the
 * game's own members, which keeps the two sides in step.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Art.Sound.Game;

/// <summary>
/// The game's music and cues, under the clip names the game asks for: the sound manager's field names (each
/// player plays the clip of its field's name), the oven switch of the baking scene and the decorating scene's camera.
/// </summary>
public static class GameSounds
{
    public static void Register(SoundBook book)
    {
        ArgumentNullException.ThrowIfNull(book);
        // nameof gives the field's name in its exact spelling and case, so renaming a field
        // renames its clip, and removing one stops the build here.
        book.Register(nameof(MySoundManager.menuMusic), MenuTheme.Render);
        book.Register(nameof(MySoundManager.gameplayMusic), PlayTheme.Render);
        book.Register(nameof(MySoundManager.buttonClick), ShopCues.ButtonClick);
        book.Register(nameof(MySoundManager.Ingredient), KitchenCues.Ingredient);
        book.Register(nameof(MySoundManager.WrongIngredient), KitchenCues.WrongIngredient);
        book.Register(nameof(MySoundManager.CustomerArrival), ShopCues.CustomerArrival);
        // This entry and the next share one chirp routine, started from 660 Hz here and 392 Hz
        // there.
        book.Register(nameof(MySoundManager.CustomerHappyDeparting_female), ShopCues.HappyDepartingFemale);
        book.Register(nameof(MySoundManager.CustomerHappyDeparting), ShopCues.HappyDeparting);
        book.Register(nameof(MySoundManager.UnlockNewItem), ShopCues.UnlockNewItem);
        book.Register(nameof(MySoundManager.Coins), ShopCues.Coins);
        book.Register(nameof(MySoundManager.NoMoney), ShopCues.NoMoney);
        book.Register(nameof(MySoundManager.Win), ShopCues.Win);
        book.Register(nameof(MySoundManager.LockedItem), ShopCues.LockedItem);
        book.Register(nameof(MySoundManager.EggBreak), KitchenCues.EggBreak);
        book.Register(nameof(MySoundManager.LiquidIngredient), KitchenCues.LiquidIngredient);
        book.Register(nameof(MySoundManager.PowderIngredient), KitchenCues.PowderIngredient);
        book.Register(nameof(MySoundManager.MixIngredients), KitchenCues.MixIngredients);
        book.Register(nameof(MySoundManager.Timer), KitchenCues.Timer);
        book.Register(nameof(MySoundManager.Lose), ShopCues.Lose);
        book.Register(nameof(MySoundManager.WireSparks), KitchenCues.WireSparks);
        // The last two names are values read from SoundManagerContent rather than field names, so
        // they follow whatever that class holds.
        book.Register(SoundManagerContent.OvenSwitchClip, KitchenCues.OvenSwitch);
        book.Register(SoundManagerContent.CameraShutterClip, PhotoCues.CameraShutter);
    }
}
