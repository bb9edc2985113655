using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Content;

/// <summary>
/// The scene object "SoundManager": a <see cref="MySoundManager"/> with one player per sound, each named
/// after its field and playing the clip of that name. Every scene's layout makes one; the first of the run
/// stays and the later ones remove themselves.
/// </summary>
public static class SoundManagerContent
{
    public const string ObjectName = "SoundManager";

    /// <summary>The oven switch's click, for the baking scene's own player.</summary>
    public const string OvenSwitchClip = "OvenSwitch";

    /// <summary>The camera's shutter, for the decorating scene's photo button.</summary>
    public const string CameraShutterClip = "CameraShutter";

    public static SceneObject Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var holder = world.CreateObject(ObjectName);

        AudioSource Player(string name, float volume, bool loop = false)
        {
            var player = world.CreateObject(name, holder);
            return player.AddComponent(new AudioSource { Clip = world.Audio.Clip(name), Volume = volume, Loop = loop });
        }

        // Music sits under the cues; cues heard often (clicks, coins, ticking) sit lower than rare ones.
        var manager = new MySoundManager
        {
            menuMusic = Player(nameof(MySoundManager.menuMusic), 0.5f, loop: true),
            gameplayMusic = Player(nameof(MySoundManager.gameplayMusic), 0.45f, loop: true),
            buttonClick = Player(nameof(MySoundManager.buttonClick), 0.8f),
            Ingredient = Player(nameof(MySoundManager.Ingredient), 0.8f),
            WrongIngredient = Player(nameof(MySoundManager.WrongIngredient), 0.8f),
            CustomerArrival = Player(nameof(MySoundManager.CustomerArrival), 0.75f),
            CustomerHappyDeparting_female = Player(nameof(MySoundManager.CustomerHappyDeparting_female), 0.8f),
            CustomerHappyDeparting = Player(nameof(MySoundManager.CustomerHappyDeparting), 0.8f),
            UnlockNewItem = Player(nameof(MySoundManager.UnlockNewItem), 0.85f),
            Coins = Player(nameof(MySoundManager.Coins), 0.6f),
            NoMoney = Player(nameof(MySoundManager.NoMoney), 0.8f),
            Win = Player(nameof(MySoundManager.Win), 0.9f),
            LockedItem = Player(nameof(MySoundManager.LockedItem), 0.85f),
            EggBreak = Player(nameof(MySoundManager.EggBreak), 0.85f),
            LiquidIngredient = Player(nameof(MySoundManager.LiquidIngredient), 0.85f),
            PowderIngredient = Player(nameof(MySoundManager.PowderIngredient), 0.9f),
            MixIngredients = Player(nameof(MySoundManager.MixIngredients), 0.7f, loop: true),
            Timer = Player(nameof(MySoundManager.Timer), 0.55f, loop: true),
            Lose = Player(nameof(MySoundManager.Lose), 0.8f),
            WireSparks = Player(nameof(MySoundManager.WireSparks), 0.8f),
        };

        // Added last, with its players in place: a manager that finds an older one removes all of this at once.
        holder.AddComponent(manager);
        return holder;
    }
}
