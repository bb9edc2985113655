using LittleBakery.Engine.Core;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Economy;

/// <summary>The sounds of the wallet, the shop and the bars: the sound manager's cues, silent when a scene has none.</summary>
internal static class ShopSounds
{
    /// <summary>Stops the coin chime and starts it again, so every change is heard from its start.</summary>
    public static void RestartCoins(World world)
    {
        if (MySoundManager.Instance(world) is { } sound)
        {
            sound.Stop_Sound(sound.Coins);
            sound.Play_Sound(sound.Coins);
        }
    }
}
