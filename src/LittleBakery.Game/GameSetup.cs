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
    }

    public static BuildSettings Settings(World world) => world.Shared<BuildSettingsHolder>().Settings;

    private sealed class BuildSettingsHolder
    {
        public BuildSettings Settings { get; set; } = new();
    }
}
