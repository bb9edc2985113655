using LittleBakery.Engine.Core;
using LittleBakery.Game.Economy;

namespace LittleBakery.Game.State;

/// <summary>The scenes (and the header bar) that load game state when they are created.</summary>
public enum LoadingScene
{
    IntroLoader,
    Splash,
    Map,
    Customer,
    Mixing,
    Tray,
    Baking,
    MiniGame,
    Decorating,
    HeaderBar,
}

/// <summary>What each scene reads from the store when it is created, in the order it reads it.</summary>
public static class SceneLoading
{
    /// <summary>Runs the scene's loading operations; the game state (null only for the decorating scene, which loads just the wallet).</summary>
    public static GameDataManager? Run(World world, LoadingScene scene)
    {
        if (scene == LoadingScene.Decorating)
        {
            GameShop.InitShop(world);
            return GameDataManager.Of(world).Instance;
        }

        var data = GameDataManager.InitDataManager(world);
        switch (scene)
        {
            case LoadingScene.Splash:
                data.GetLocalData();
                GameShop.InitShop(world);
                data.GetTutorialProgress();
                data.PopulateGameplay1Data();
                data.GetPriceData();
                break;
            case LoadingScene.Map:
                data.GetTutorialProgress();
                data.GetLocalData();
                GameShop.InitShop(world);
                break;
            case LoadingScene.Customer:
                data.GetCustomerAndOrder();
                GameShop.InitShop(world);
                break;
            case LoadingScene.Mixing:
                data.GetTutorialProgress();
                data.PopulateGameplay1Data();
                data.GetPriceData();
                GameShop.InitShop(world);
                data.GetCustomerAndOrder();
                break;
            case LoadingScene.Tray:
                data.GetTutorialProgress();
                break;
            case LoadingScene.Baking:
                data.GetTutorialProgress();
                data.PopulateGameplay3Data();
                data.GetPriceData();
                break;
            case LoadingScene.MiniGame:
                data.GetTutorialProgress();
                data.PopulateGameplay3Data();
                break;
        }

        return data;
    }
}
