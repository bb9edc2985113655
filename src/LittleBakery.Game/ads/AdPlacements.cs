using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Ads;

/// <summary>
/// Where adverts may appear in a children's game: never during play; the banner only on the map; at most
/// one interstitial per run, on the map when the player comes from the home scene.
/// </summary>
public sealed class AdPlacements : Component
{
    public sealed class ClassWide
    {
        public string PreviousScene = "";
        public string CurrentScene = "";
        public bool InterstitialShown;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    /// <summary>Whether the map that has just loaded should show the run's one interstitial.</summary>
    public static bool InterstitialDue(World world) =>
        GameSetup.Settings(world).HouseInterstitialOnMap
        && Of(world) is { InterstitialShown: false, PreviousScene: SceneNames.MainScene };

    protected override void Awake()
    {
        World.SceneChanged += OnSceneChanged;
        Of(World).CurrentScene = World.CurrentSceneName;
    }

    protected override void OnDestroy() => World.SceneChanged -= OnSceneChanged;

    private void OnSceneChanged(Scene scene)
    {
        var shared = Of(World);
        shared.PreviousScene = shared.CurrentScene;
        shared.CurrentScene = scene.Name;
    }
}
