/*
 * Plays the home scene as a user would, with taps and the back key, and checks pop-ups, music, the
 * back-key stack and the way to the map. `ShellRun.ReadyAtHome` gives a home that takes touches,
 * while `AtHome` stops earlier, when the curtain is still opening. Time passes only as the tests
 * run frames, so they tap, run long enough for the animation, then check. The stack holds what the
 * back key will do next, with the top entry first and `ExitGame` at the bottom.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Shell.Home;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.Tests.Shell.Startup;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Home;

public sealed class HomeSceneTests
{
    [Fact]
    public void The_play_button_closes_the_curtain_and_the_map_follows_a_second_and_a_half_later()
    {
        var run = ShellRun.ReadyAtHome();
        // Registered only when the game has no map scene yet; the test needs just a scene of that
        // name to arrive at.
        if (!run.World.HasScene(SceneNames.MapScene))
        {
            run.World.RegisterScene(SceneNames.MapScene, _ => run.World.CreateObject("Map"));
        }

        run.Host.Tap(MainSceneContent.ButtonPlay);
        var tapped = run.Now;

        Assert.Equal(TransitionCurtain.Closing, run.CurtainAnimator.CurrentStateName);
        run.RunUntilScene(SceneNames.MapScene, 2f);
        // Time moves in whole frames, so the change may be seen a little off 1.5 seconds.
        Assert.InRange(run.Now - tapped, 1.5 - 0.02, 1.5 + 0.04);
    }

    /// <summary>
    /// The entry tells the back key what to close: the shop has its own command, while the other
    /// three share one that carries the pop-up's name after the star.
    /// </summary>
    [Theory]
    [InlineData(MainSceneContent.ButtonSettings, PopUpSettings.Name, "ClosePopUpByName*PopUpSettings")]
    [InlineData(MainSceneContent.ButtonMoreGames, MainScenePopUps.OfferWall, "ClosePopUpByName*PopUpCrossPromotionOfferWall")]
    [InlineData(MainSceneContent.ButtonNewGame, MainScenePopUps.Interstitial, "ClosePopUpByName*PopUpInterstitial")]
    [InlineData(MainSceneContent.ButtonShop, ShopPopUp.Name, "ClosePopUpShop")]
    public void A_button_opens_its_pop_up_and_the_back_key_closes_it_leaving_ExitGame_on_top(string button, string popUp, string entry)
    {
        var run = ShellRun.ReadyAtHome();

        run.Host.Tap(button);
        Assert.True(MySoundManager.Instance(run.World)!.buttonClick!.IsPlaying);
        run.Host.RunFor(1.3f);
        Assert.True(run.IsOpen(popUp));
        Assert.Equal([entry, GameMainScene.ExitGameEntry], run.Stack);

        run.Host.PressBack();
        run.Host.RunFor(1.3f);

        Assert.False(run.IsOpen(popUp));
        Assert.False(run.Host.Get(popUp).ActiveSelf);
        Assert.Equal([GameMainScene.ExitGameEntry], run.Stack);
        // One press uses up one entry, so ExitGame must be left for the next press.
        Assert.False(run.World.QuitRequested);
    }

    /// <summary>
    /// The null case opens nothing. In the others the close button must take the pop-up's entry off
    /// the stack, or the back key would be spent on it and not quit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(MainSceneContent.ButtonShop)]
    [InlineData(MainSceneContent.ButtonSettings)]
    public void The_back_key_quits_when_no_pop_up_is_open_even_after_one_was_closed_by_its_own_button(string? openedAndClosed)
    {
        var run = ShellRun.ReadyAtHome();
        if (openedAndClosed is not null)
        {
            var popUp = openedAndClosed == MainSceneContent.ButtonShop ? ShopPopUp.Name : PopUpSettings.Name;
            run.Host.Tap(openedAndClosed);
            run.Host.RunFor(1.3f);
            run.Host.Tap($"Canvas/PopUps/{popUp}/AnimationHolder/Body/ButtonClose");
            run.Host.RunFor(1.3f);
            Assert.False(run.Host.Get(popUp).ActiveSelf);
        }

        run.Host.PressBack();

        Assert.True(run.World.QuitRequested);
        Assert.True(run.Host.Platform.QuitCalled);
    }

    [Fact]
    public void The_rate_us_button_opens_the_developer_page_once()
    {
        var run = ShellRun.ReadyAtHome();

        run.Host.Tap(MainSceneContent.ButtonRateUs);
        // The tap alone opens nothing; the address follows only after `GrownUps.Pass`, and the
        // one-element list below rules out a second opening.
        Assert.Empty(run.Host.Platform.OpenedAddresses);
        GrownUps.Pass(run.Host);

        Assert.Equal([GameSetup.Settings(run.World).DeveloperPageAddress], run.Host.Platform.OpenedAddresses);
    }

    [Fact]
    public void Nothing_at_home_takes_a_touch_while_the_curtain_opens()
    {
        var run = ShellRun.AtHome();
        run.Host.RunFor(1f);

        Assert.False(run.TakesTouch(MainSceneContent.ButtonPlay));
        run.Host.Tap(MainSceneContent.ButtonRateUs);
        Assert.Empty(run.Host.Platform.OpenedAddresses);
    }

    [Fact]
    public void The_home_scene_runs_at_normal_speed_and_starts_its_back_key_stack_with_ExitGame()
    {
        var run = ShellRun.Create();
        run.Host.Start(SceneNames.Intro);
        // Slowed during the intro so that a scale of 1 at home has to come from a reset on the way
        // there.
        run.World.Time.TimeScale = 0.25f;

        run.RunUntilScene(SceneNames.MainScene, 40f);

        Assert.Equal(1f, run.World.Time.TimeScale);
        Assert.Equal([GameMainScene.ExitGameEntry], run.Stack);
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_home_scene_plays_the_menu_music_unless_the_music_is_off(int? musicOn, bool playing)
    {
        // With null no record is saved at all, which must count as music on; that is a different
        // case from a saved 1.
        var saved = musicOn is { } on ? [KeyValuePair.Create(SaveKeys.MusicOn, (object)on)] : Array.Empty<KeyValuePair<string, object>>();

        var run = ShellRun.AtHome(saved);
        run.Host.Step(2);

        Assert.Equal(playing, MySoundManager.Instance(run.World)!.menuMusic!.IsPlaying);
    }

    [Fact]
    public void Coming_home_from_a_play_scene_fades_its_music_out_and_starts_the_menu_music()
    {
        var run = ShellRun.AtHome();
        run.World.LoadScene(ShellRun.PlainScene);
        run.RunUntilScene(ShellRun.PlainScene, 1f);
        // The same manager is used again after the next load, so the checks rely on it outliving
        // the scene.
        var sound = MySoundManager.Instance(run.World)!;
        sound.Stop_MenuMusic();
        sound.Play_GameplayMusic();

        run.World.LoadScene(SceneNames.MainScene);
        run.RunUntilScene(SceneNames.MainScene, 1f);
        run.Host.Step(20);

        Assert.False(sound.gameplayMusic!.IsPlaying);
        Assert.True(sound.menuMusic!.IsPlaying);
    }

    [Fact]
    public void The_back_key_collects_the_daily_reward_the_first_visit_of_a_day_offers()
    {
        var run = ShellRun.AtHome();
        run.Host.RunFor(6.1f);
        // The reward puts its entry above ExitGame, so the press collects 50 coins instead of
        // quitting.
        Assert.Equal([RewardsDaily.BackKeyEntry, GameMainScene.ExitGameEntry], run.Stack);

        run.Host.PressBack();
        run.Host.RunFor(2f);

        Assert.Equal(50, GameShop.Of(run.World).Coins);
        Assert.Equal([GameMainScene.ExitGameEntry], run.Stack);
        Assert.False(run.World.QuitRequested);
    }
}
