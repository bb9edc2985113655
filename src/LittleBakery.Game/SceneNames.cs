namespace LittleBakery.Game;

/// <summary>The names of the game's scenes, as the loading operations take them.</summary>
public static class SceneNames
{
    /// <summary>The first scene of the build: the intro card that creates the game state.</summary>
    public const string Intro = "Intro";
    public const string Splash = "Splash";
    public const string MainScene = "MainScene";
    public const string MapScene = "MapScene";
    public const string CustomerScene = "CustomerScene";
    public const string Gameplay1 = "Gameplay1";
    public const string Gameplay2a = "Gameplay2a";
    public const string Gameplay3 = "Gameplay3";
    public const string Gameplay4 = "Gameplay4";
    public const string MiniGame1 = "MiniGame1";
    public const string MiniGame2 = "MiniGame2";

    /// <summary>A scene of the engine's own pictures, text and widgets, for checking a window.</summary>
    public const string Fixture = "Fixture";
}
