/*
 * Checks that starting directly in the home scene leaves the saved coins and level progress
 * unchanged, both in the running game and in the store.
 */
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests;

public class GameSetupTests
{
    [Fact]
    public void Starting_straight_into_the_home_scene_keeps_the_saved_coins_and_progress()
    {
        var game = TestGame.With((SaveKeys.LevelProgress, "3;2;1;0"), (SaveKeys.Data2, "4;0;0;120"), (SaveKeys.TUT, "400"));
        GameSetup.Install(game.World);

        GameSetup.PrepareDirectStart(game.World, SceneNames.MainScene);
        game.Host.Start(SceneNames.MainScene);
        game.Host.RunFor(8f);

        // The last field of the Data2 record holds the coins and the first the last level, hence
        // 120 and 4.
        Assert.Equal(120, game.Coins);
        Assert.Equal(4, game.Data.LastLevel);
        Assert.Equal("4;0;0;120", game.Saved(SaveKeys.Data2));
        Assert.Equal("3;2;1;0", game.Saved(SaveKeys.LevelProgress));
    }
}
