/*
 * Builds small throwaway scenes in a test world and checks that scene loading shares one
 * GameDataManager and one GameShop on a single living holder object. RegisterScenes adds a scene
 * for each LoadingScene value, whose camera carries a controller that calls SceneLoading.Run from
 * Awake, plus an "EarlyCaller" scene that asks for the state inside its own build callback. The
 * tests load these in different orders, compare instances and read the saved Data8 text, which
 * shows how many starts were counted. DataManagers supplies the living holders for the duplicate
 * checks.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

/// <summary>The game state and the wallet are made once per run, on one surviving object, whichever scene comes first.</summary>
public sealed class SingletonTests
{
    /// <summary>A scene controller that loads what its scene needs when the scene's objects are made.</summary>
    private sealed class LoadingController : Component
    {
        public LoadingScene Scene { get; init; }

        protected override void Awake() => SceneLoading.Run(World, Scene);
    }

    private static void RegisterScenes(World world)
    {
        foreach (var scene in Enum.GetValues<LoadingScene>())
        {
            world.RegisterScene(scene.ToString(), s =>
            {
                var camera = s.World.CreateObject("Main Camera");
                // Scene is set in the initializer, before the component is attached, so Awake
                // can't run with the default scene.
                camera.AddComponent(new LoadingController { Scene = scene });
            });
        }

        // A scene that asks for the game state while it is still being built.
        world.RegisterScene("EarlyCaller", s => GameDataManager.InitDataManager(s.World));
    }

    /// <summary>
    /// Destroyed holders are left out, so a count of one means one living holder, even if a
    /// duplicate was made and removed on the way.
    /// </summary>
    private static SceneObject[] DataManagers(World world) =>
        world.AllRoots().Where(o => o.Name == DataManagerObject.Name && !o.IsDestroyed).ToArray();

    public static TheoryData<string[]> SceneOrders => new()
    {
        Enum.GetNames<LoadingScene>(),
        Enum.GetNames<LoadingScene>().Reverse().ToArray(),
        new[] { "Decorating", "EarlyCaller", "Splash", "Customer", "Decorating", "Mixing" },
        new[] { "EarlyCaller", "Map", "EarlyCaller", "HeaderBar" },
    };

    [Theory]
    [MemberData(nameof(SceneOrders))]
    public void Every_scene_finds_the_same_game_state_and_one_start_is_counted(string[] scenes)
    {
        var game = TestGame.Fresh();
        RegisterScenes(game.World);
        GameDataManager? first = null;

        foreach (var scene in scenes)
        {
            game.World.LoadSceneNow(scene);
            game.Host.Step(2);
            var current = GameDataManager.Of(game.World).Instance;

            // The decorating scene only opens the wallet; every other scene makes the game state or finds it.
            if (scene != nameof(LoadingScene.Decorating) || first is not null)
            {
                Assert.NotNull(current);
            }

            // When Decorating comes first, current may still be null. Then first stays null, the
            // comparison holds trivially, and the next scene's instance becomes the one later
            // scenes must match.
            first ??= current;
            Assert.Same(first, current);
            var holder = Assert.Single(DataManagers(game.World));
            Assert.Contains(holder, game.World.PersistentObjects);
            Assert.True(holder.ActiveInHierarchy);
        }

        // Asking for both again after the last scene must find the existing components; a second
        // one on the holder would fail the Single checks below.
        GameShop.InitShop(game.World);
        var manager = GameDataManager.InitDataManager(game.World);
        var only = Assert.Single(DataManagers(game.World));
        Assert.Same(manager, Assert.Single(only.GetComponents<GameDataManager>()));
        Assert.Same(GameShop.Of(game.World).Instance, Assert.Single(only.GetComponents<GameShop>()));
        Assert.NotNull(first);
        Assert.Same(first, manager);
        Assert.Equal("00002", game.Saved(SaveKeys.Data8));
        Assert.Equal(2, GameDataManager.Of(game.World).BrojStartovanjaIgre);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void Each_run_counts_one_more_start()
    {
        var game = TestGame.Fresh();
        // Starts at 2 because the first start of a fresh save already stores "00002". The "0000"
        // prefix below fits one-digit runs.
        for (var run = 2; run <= 5; run++)
        {
            foreach (var scene in Enum.GetValues<LoadingScene>())
            {
                game.Load(scene);
            }

            Assert.Equal($"0000{run}", game.Saved(SaveKeys.Data8));
            game = game.NextRun();
        }
    }

    [Fact]
    public void A_state_object_the_scene_brings_is_taken_without_counting_a_start()
    {
        // The save already says 4 starts. A manager placed by the scene leaves it at "00004", yet
        // its level list must still be filled.
        var game = TestGame.With((SaveKeys.Data8, "00004"));
        game.World.RegisterScene("WithManager", s =>
        {
            var holder = s.World.CreateObject(DataManagerObject.Name);
            holder.AddComponent<GameDataManager>();
        });
        game.Host.Start("WithManager");

        var manager = GameDataManager.InitDataManager(game.World);

        Assert.Same(DataManagers(game.World).Single().GetComponent<GameDataManager>(), manager);
        Assert.Equal("00004", game.Saved(SaveKeys.Data8));
        Assert.Equal(60, manager.LevelsList.Count);
    }

    [Fact]
    public void The_state_made_while_a_scene_is_built_can_run_its_timed_save()
    {
        var game = TestGame.Fresh();
        RegisterScenes(game.World);
        game.Host.Start("EarlyCaller");
        var data = game.Load(LoadingScene.Splash);

        // Starts the save from a manager that was created during scene building. The unlock shows
        // up as a second entry in the saved progress, "0;0".
        data.UnlockNextLevel();

        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Message.Contains("couldn't be started", StringComparison.Ordinal));
        Assert.Equal("0;0", game.Saved(SaveKeys.LevelProgress));
    }
}
