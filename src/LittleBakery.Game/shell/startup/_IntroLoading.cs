using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.Startup;

/// <summary>
/// The intro of the first scene: it makes the game state when the scene is created, and its content
/// calls <see cref="LoadSpashScreen"/> (by an animation event) once the intro has played.
/// </summary>
public sealed class _IntroLoading : Component
{
    /// <summary>Loads "Splash" directly, without the curtain.</summary>
    public void LoadSpashScreen()
    {
        if (!World.TryLoadScene(SceneNames.Splash, out var error))
        {
            Log.Error("Can't load scene: " + error);
        }
    }

    protected override void Awake() => SceneLoading.Run(World, LoadingScene.IntroLoader);

    protected override bool OnMessage(string method, object? argument)
    {
        if (method == nameof(LoadSpashScreen))
        {
            LoadSpashScreen();
            return true;
        }

        return false;
    }
}
