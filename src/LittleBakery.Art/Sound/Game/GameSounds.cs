namespace LittleBakery.Art.Sound.Game;

/// <summary>
/// The game's music and cues, by the clip names the sound manager's players ask for (its field names),
/// plus the oven switch of the baking scene.
/// </summary>
public static class GameSounds
{
    public const string MenuMusic = "menuMusic";
    public const string GameplayMusic = "gameplayMusic";
    public const string ButtonClick = "buttonClick";
    public const string Ingredient = "Ingredient";
    public const string WrongIngredient = "WrongIngredient";
    public const string CustomerArrival = "CustomerArrival";
    public const string CustomerHappyDepartingFemale = "CustomerHappyDeparting_female";
    public const string CustomerHappyDeparting = "CustomerHappyDeparting";
    public const string UnlockNewItem = "UnlockNewItem";
    public const string Coins = "Coins";
    public const string NoMoney = "NoMoney";
    public const string Win = "Win";
    public const string LockedItem = "LockedItem";
    public const string EggBreak = "EggBreak";
    public const string LiquidIngredient = "LiquidIngredient";
    public const string PowderIngredient = "PowderIngredient";
    public const string MixIngredients = "MixIngredients";
    public const string Timer = "Timer";
    public const string Lose = "Lose";
    public const string WireSparks = "WireSparks";
    public const string OvenSwitch = "OvenSwitch";

    public static void Register(SoundBook book)
    {
        ArgumentNullException.ThrowIfNull(book);
        book.Register(MenuMusic, MenuTheme.Render);
        book.Register(GameplayMusic, PlayTheme.Render);
        book.Register(ButtonClick, ShopCues.ButtonClick);
        book.Register(Ingredient, KitchenCues.Ingredient);
        book.Register(WrongIngredient, KitchenCues.WrongIngredient);
        book.Register(CustomerArrival, ShopCues.CustomerArrival);
        book.Register(CustomerHappyDepartingFemale, ShopCues.HappyDepartingFemale);
        book.Register(CustomerHappyDeparting, ShopCues.HappyDeparting);
        book.Register(UnlockNewItem, ShopCues.UnlockNewItem);
        book.Register(Coins, ShopCues.Coins);
        book.Register(NoMoney, ShopCues.NoMoney);
        book.Register(Win, ShopCues.Win);
        book.Register(LockedItem, ShopCues.LockedItem);
        book.Register(EggBreak, KitchenCues.EggBreak);
        book.Register(LiquidIngredient, KitchenCues.LiquidIngredient);
        book.Register(PowderIngredient, KitchenCues.PowderIngredient);
        book.Register(MixIngredients, KitchenCues.MixIngredients);
        book.Register(Timer, KitchenCues.Timer);
        book.Register(Lose, ShopCues.Lose);
        book.Register(WireSparks, KitchenCues.WireSparks);
        book.Register(OvenSwitch, KitchenCues.OvenSwitch);
    }
}
