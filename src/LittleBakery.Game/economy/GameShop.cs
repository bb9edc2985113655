using LittleBakery.Engine.Core;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Economy;

/// <summary>
/// The coin wallet. It rides on "DATA_MANAGER" with the game state, so it lives as long as the run;
/// the coins themselves are class-wide and are saved in "Data2" with the progress of the newest level.
/// </summary>
public sealed partial class GameShop : Component
{
    public sealed class ClassWide
    {
        public GameShop? Instance;

        /// <summary>The player's coins; 0 until "Data2" has been read.</summary>
        public int Coins;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    /// <summary>Makes sure the wallet exists; scenes call it when they are created.</summary>
    public static GameShop InitShop(World world)
    {
        var shared = Of(world);
        if (shared.Instance is { IsDestroyed: false } existing)
        {
            return existing;
        }

        var holder = DataManagerObject.FindOrCreate(world);
        var shop = holder.GetComponent<GameShop>() ?? holder.AddComponent<GameShop>();
        shared.Instance = shop;
        return shop;
    }
}
