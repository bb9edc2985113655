/*
 * Checks the state a play scene is in by the time PlayStage.Start returns: status bar, music,
 * multi-touch and back-key stack. Every test builds a stage of its own and reads the result from
 * the world or the controller. The message test uses PlayStage.Started instead, because a cake
 * scene turns a pause down until its start sequence has let the player act.
 */
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Play;

public sealed class FirstFrameTests
{
    [Fact]
    public void The_status_bar_shows_the_level_being_played_and_the_wallet_counts_on_it()
    {
        var stage = PlayStage.Start();

        var bar = stage.Controller.statusBar!;
        Assert.Equal("16", bar.txtLevel!.Text);
        Assert.Equal(PlayedGame.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.txtCoins!.Text);
        // The shop's list must hold this very text object and nothing else, so a change of the
        // coins shows on the bar in play.
        Assert.Equal<UiText?>([bar.txtCoins], GameShop.InitShop(stage.World).txtDispalyCoins!);
        Assert.Null(GameShop.InitShop(stage.World).txtFields);
    }

    [Fact]
    public void The_menu_music_gives_way_to_the_gameplay_music()
    {
        // An empty action is enough here: a non-null inLobby makes Start run the lobby first,
        // where the sound manager plays the menu music on awake, and then load the play scene.
        var stage = PlayStage.Start(inLobby: _ => { });

        var sound = MySoundManager.Instance(stage.World)!;
        Assert.False(sound.menuMusic!.IsPlaying);
        Assert.True(sound.gameplayMusic!.IsPlaying);
    }

    [Fact]
    public void Without_the_menu_music_nothing_starts()
    {
        var stage = PlayStage.Start();

        Assert.False(MySoundManager.Instance(stage.World)!.gameplayMusic!.IsPlaying);
    }

    [Theory]
    [InlineData(SceneNames.Gameplay1, false)]
    [InlineData(SceneNames.Gameplay4, true)]
    public void Multi_touch_is_on_only_in_the_decorating_scene(string scene, bool multiTouch)
    {
        var stage = PlayStage.Start(scene);

        Assert.Equal(multiTouch, stage.World.Input.MultiTouchEnabled);
    }

    [Fact]
    public void The_back_key_stack_starts_with_the_pause_entry()
    {
        var stage = PlayStage.Start();

        Assert.Equal([PlaySceneController.PauseEntry], stage.Stack);
    }

    [Fact]
    public void The_shared_messages_reach_the_scene_and_its_own_still_do()
    {
        var stage = PlayStage.Started();
        var world = stage.World;

        // The fixture answers its own message and hands other names to the base controller, so
        // true for the first and third calls means the shared controls took them.
        Assert.True(world.SendToMainCamera(GameShop.EndWatchingVideoMessage, true));
        Assert.True(world.SendToMainCamera(FixturePlayController.OwnMessage));
        Assert.True(world.SendToMainCamera(PlaySceneController.PauseEntry));

        Assert.Equal([true], stage.Controller.Videos);
        Assert.Equal([FixturePlayController.OwnMessage], stage.Controller.OwnMessages);
        Assert.True(stage.PauseOpen);
    }
}
