using LittleBakery.Engine.Core;

namespace LittleBakery.Game;

/// <summary>Puts the game's scenes into a running world. Hosts call this once, then load the first scene.</summary>
public static class GameSetup
{
    public static string FirstScene => SceneNames.Intro;

    public static void Install(World world, BuildSettings? settings = null)
    {
        world.Shared<BuildSettingsHolder>().Settings = settings ?? new BuildSettings();
        Content.FixtureScene.Register(world);
        Content.IntroScene.Register(world);
        Content.SplashScene.Register(world);
        Content.MainSceneContent.Register(world);
        Content.ShellPreviewScene.Register(world);
        Content.BarsPreviewScene.Register(world);
        Content.CharacterPreviewScene.Register(world);
        Content.PlayKitPreviewScene.Register(world);
        Content.MapSceneContent.Register(world);
        Content.CustomerScene.Register(world);
        Content.GalleryScene.Register(world);
        Content.DecoratingScene.Register(world);
        Content.MiniGame1Scene.Register(world);
        Content.MiniGame2Scene.Register(world);
        Content.AdsPreviewScene.Register(world);
        Content.MixingScene.Register(world);
        Content.TrayScene.Register(world);
        Content.BakingScene.Register(world);
    }

    public static BuildSettings Settings(World world) => world.Shared<BuildSettingsHolder>().Settings;

    /// <summary>
    /// Reads what the splash would have read, for a start straight into a later scene (a tool or a
    /// test), so that scene never writes over the player's saved coins and progress with blanks.
    /// </summary>
    public static void PrepareDirectStart(World world, string scene)
    {
        if (scene is SceneNames.Intro or SceneNames.Splash)
        {
            return;
        }

        State.SceneLoading.Run(world, State.LoadingScene.Splash);
    }

    private sealed class BuildSettingsHolder
    {
        public BuildSettings Settings { get; set; } = new();
    }
}
