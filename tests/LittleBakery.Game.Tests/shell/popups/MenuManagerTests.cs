/*
 * Drives MenuManager on a PopUpStage and checks what it does to open flags, time scale, back-key
 * entries, placement and scene loading. Showing or closing a pop-up runs the world at 1.5 times
 * speed for 1.2 s of game time, which is 0.8 s of real time. RunFor counts real time, so a wait of
 * one second outlasts either animation, and shorter waits stop in the middle of it. Tests of
 * first-frame behaviour prepare the host or the scene content before the stage starts, because
 * Start has already run that frame when it returns.
 */
using System.Numerics;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Shell.PopUps;

public sealed class MenuManagerTests
{
    [Fact]
    public void Opening_a_pop_up_runs_the_game_at_one_and_a_half_times_for_1_2_seconds_of_game_time()
    {
        var stage = PopUpStage.Start();
        var start = stage.World.Time.Time;

        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpShop"));
        Assert.Equal(1.5f, stage.World.Time.TimeScale);
        // The speed-up should end after 1.2 / 1.5 = 0.8 s of real time, so the limit of 2 s is
        // only reached when it fails to end.
        stage.Host.RunUntil(() => stage.World.Time.TimeScale == 1f, 2f);

        // The game clock moves 1.5 / 60 s a frame, so the end lands within one frame of 1.2 s.
        Assert.InRange(stage.World.Time.Time - start, 1.2, 1.2 + (1.5 / 60) + 1e-6);
        Assert.True(stage.Menu("PopUpShop").IsOpen);
        Assert.True(MenuManager.Of(stage.World).bPopUpVisible);
    }

    [Fact]
    public void After_the_speed_up_the_time_scale_is_one_whatever_it_was_before()
    {
        var stage = PopUpStage.Start();
        // A scale other than 1 tells a reset to 1 apart from a return to the earlier value.
        stage.World.Time.TimeScale = 0.5f;

        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpShop"));
        stage.Host.RunFor(1f);

        Assert.Equal(1f, stage.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_scene_while_a_pop_up_animates_does_not_carry_the_speed_up_into_the_next_scene(bool opening)
    {
        var stage = PopUpStage.Start();
        stage.World.RegisterScene("Next", _ => { });
        var shop = stage.PopUp("PopUpShop");
        stage.Manager.ShowPopUpMenu(shop);
        // Lets the first opening finish, so that the speed-up under test is the one started by the
        // second call below.
        stage.Host.RunFor(1f);
        if (!opening)
        {
            stage.Manager.ClosePopUpMenu(shop);
        }
        else
        {
            stage.Manager.ShowPopUpMenu(shop);
        }

        stage.Manager.LoadScene("Next");
        // One frame is enough to change scene but far too short for the 0.8 s animation to end by
        // itself, so a scale of 1 afterwards must come from leaving the scene.
        stage.Host.Step();

        Assert.Equal("Next", stage.World.CurrentSceneName);
        Assert.Equal(1f, stage.World.Time.TimeScale);
    }

    [Fact]
    public void Closing_clears_is_open_at_once_and_switches_the_pop_up_off_after_1_2_seconds_of_game_time()
    {
        var stage = PopUpStage.Start();
        var shop = stage.PopUp("PopUpShop");
        stage.Manager.ShowPopUpMenu(shop);
        stage.Host.RunFor(1f);

        stage.Manager.ClosePopUpMenu(shop);
        // No frame has run since the close call, so these checks show that the flags change at
        // once while the object itself stays on.
        Assert.False(stage.Menu("PopUpShop").IsOpen);
        Assert.False(MenuManager.Of(stage.World).bPopUpVisible);
        Assert.Equal(1.5f, stage.World.Time.TimeScale);

        // 0.78 s of real time is 1.17 s of game time.
        stage.Host.RunFor(0.78f);
        Assert.True(shop.ActiveSelf);
        // The total is now 0.83 s of real time, or about 1.245 s of game time, just past the 1.2 s
        // limit.
        stage.Host.RunFor(0.05f);
        Assert.False(shop.ActiveSelf);
        Assert.Equal(1f, stage.World.Time.TimeScale);
    }

    [Fact]
    public void A_pop_up_opened_again_while_it_closes_stays_on()
    {
        var stage = PopUpStage.Start();
        var shop = stage.PopUp("PopUpShop");
        stage.Manager.ShowPopUpMenu(shop);
        stage.Host.RunFor(1f);

        stage.Manager.ClosePopUpMenu(shop);
        // Only 0.45 s of game time has passed, so the switch-off of the first close is still
        // pending when the shop is shown again. The 1.5 s wait after that runs well past the
        // moment it was due.
        stage.Host.RunFor(0.3f);
        stage.Manager.ShowPopUpMenu(shop);
        stage.Host.RunFor(1.5f);

        Assert.True(shop.ActiveInHierarchy);
        Assert.True(stage.Menu("PopUpShop").IsOpen);
    }

    /// <summary>
    /// The entry depends on scene and pop-up together: PopUpRate has its own entry in MainScene and
    /// none in MapScene. A null entry means that the stack must stay as it was.
    /// </summary>
    [Theory]
    [InlineData("MainScene", "PopUpSettings", "ClosePopUpByName*PopUpSettings")]
    [InlineData("MainScene", "PopUpCrossPromotionOfferWall", "ClosePopUpByName*PopUpCrossPromotionOfferWall")]
    [InlineData("MainScene", "PopUpInterstitial", "ClosePopUpByName*PopUpInterstitial")]
    [InlineData("MainScene", "PopUpRate", "ClosePopUpRate")]
    [InlineData("MainScene", "PopUpShop", null)]
    [InlineData("MapScene", "PopUpSettings", "ClosePopUpByName*PopUpSettings")]
    [InlineData("MapScene", "PopUpRate", null)]
    [InlineData("CustomerScene", "PopUpSettings", null)]
    [InlineData("Gameplay1", "PopUpSettings", null)]
    public void Showing_a_pop_up_pushes_the_entry_its_scene_closes_it_with(string scene, string popUp, string? entry)
    {
        var stage = PopUpStage.Start(scene);
        // An entry already on the stack shows that the new one goes on top and that nothing below
        // it is lost; ToArray lists the top entry first.
        stage.Push("ExitGame");

        stage.Manager.ShowPopUpMenu(stage.PopUp(popUp));

        Assert.Equal(entry is null ? ["ExitGame"] : [entry, "ExitGame"], stage.Stack.ToArray());
    }

    [Fact]
    public void Show_menu_closes_the_menu_shown_before_and_marks_pop_ups_visible_except_the_main_menu()
    {
        // MainMenu sits directly under the canvas, beside the container that holds the stage's
        // other pop-ups.
        var stage = PopUpStage.Start(extra: (world, canvas, _) =>
            PopUpFrameBuilder.Build(world, canvas, "MainMenu", new PopUpFrameOptions { CloseButton = false }));
        var mainMenu = stage.Host.Get("Canvas/MainMenu");

        stage.Manager.ShowMenu(mainMenu);
        Assert.False(MenuManager.Of(stage.World).bPopUpVisible);

        stage.Manager.ShowMenu(stage.PopUp("PopUpPause"));
        // Showing the second menu closes the first without any call to CloseMenu, since
        // currentMenu still pointed to it.
        Assert.False(mainMenu.GetComponent<GameMenu>()!.IsOpen);
        Assert.True(stage.Menu("PopUpPause").IsOpen);
        Assert.Same(stage.Menu("PopUpPause"), stage.Manager.currentMenu);
        Assert.True(MenuManager.Of(stage.World).bPopUpVisible);

        stage.Manager.CloseMenu(stage.PopUp("PopUpPause"));
        // CloseMenu switches the object off with no frame in between, unlike ClosePopUpMenu, which
        // waits for its animation.
        Assert.False(stage.PopUp("PopUpPause").ActiveSelf);
        Assert.False(MenuManager.Of(stage.World).bPopUpVisible);
    }

    /// <summary>
    /// In these rows tutorial stage 4 lowers the container by 30 in both scenes, while stage 0
    /// raises it by 10 in MainScene but leaves it alone in MapScene.
    /// </summary>
    [Theory]
    [InlineData("MainScene", 0, 0f, 10f)]
    [InlineData("MainScene", 4, 0f, -30f)]
    [InlineData("Gameplay1", 4, 0f, -30f)]
    [InlineData("Gameplay1", 3, 0f, 0f)]
    [InlineData("MapScene", 0, 0f, 0f)]
    public void The_first_frame_places_the_pop_ups_by_tutorial_stage_and_scene(string scene, int tutorial, float x, float y)
    {
        var host = new Engine.Hosting.HeadlessHost();
        // The tutorial stage has to be in the world before Start, because the placement is done in
        // the first frame and would otherwise use the default.
        GameDataManager.InitDataManager(host.World).Tutorial = tutorial;

        var stage = PopUpStage.Start(scene, host: host);

        Assert.Equal(new Vector2(x, y), stage.Host.Get("Canvas/PopUps").Rect!.AnchoredPosition);
    }

    [Theory]
    [InlineData("MainScene", true)]
    [InlineData("CustomerScene", true)]
    [InlineData("MapScene", false)]
    public void The_first_frame_shows_the_scene_menu_except_on_the_map_and_switches_off_the_listed_objects(string scene, bool shown)
    {
        // This callback runs before the manager wakes, so currentMenu and disabledObjects are
        // already filled when the first frame reads them.
        var stage = PopUpStage.Start(scene, (world, canvas, manager) =>
        {
            var menu = PopUpFrameBuilder.Build(world, canvas, "MainMenu", new PopUpFrameOptions { StartHidden = false });
            manager.currentMenu = menu.Menu;
            manager.disabledObjects = [UiBuilder.Stretch(world, "Hint", canvas)];
            // Built switched off, so finding it active later proves that the manager switched it
            // on.
            UiBuilder.Stretch(world, "TransitionHolder", canvas).SetActive(false);
        });

        Assert.Equal(shown, stage.Host.Get("Canvas/MainMenu").GetComponent<GameMenu>()!.IsOpen);
        Assert.False(stage.Host.Get("Canvas/Hint").ActiveSelf);
        Assert.True(stage.Host.Get("Canvas/TransitionHolder").ActiveSelf);
        // Showing the scene's own menu at start does not count as a visible pop-up.
        Assert.False(MenuManager.Of(stage.World).bPopUpVisible);
    }

    [Fact]
    public void The_manager_takes_the_input_blocker_when_it_has_none()
    {
        var stage = PopUpStage.Start();

        // Nothing in the stage's setup assigns BlockAll, so the manager has to find the blocker
        // itself.
        Assert.Same(stage.Blocker, stage.Manager.BlockAll);
    }

    [Theory]
    [InlineData(nameof(MenuManager.LoadScene), "", "Can't load scene: Level name to set")]
    [InlineData(nameof(MenuManager.LoadSceneAsync), "", "Can't load scene: Level name to set")]
    [InlineData(nameof(MenuManager.LoadScene), "Nowhere", "Can't load scene: Scene 'Nowhere' couldn't be loaded because it is not in the game's scene list")]
    [InlineData(nameof(MenuManager.LoadSceneAsync), "Nowhere", "Can't load scene: Scene 'Nowhere' couldn't be loaded because it is not in the game's scene list")]
    public void A_scene_that_cannot_be_loaded_writes_its_reason_to_the_log_and_the_game_goes_on(string method, string scene, string line)
    {
        var stage = PopUpStage.Start();

        // Sending the method by name lets one test body cover both loading methods.
        stage.Manager.Object.SendMessage(method, scene);
        // Several frames give the asynchronous variant time to act, so an unchanged scene name is
        // not just a load that is still waiting.
        stage.Host.Step(3);

        Assert.Contains(stage.Host.Log.Lines, l => l.Message == line);
        Assert.Equal(PopUpStage.Test, stage.World.CurrentSceneName);
    }

    [Theory]
    [InlineData(nameof(MenuManager.LoadScene))]
    [InlineData(nameof(MenuManager.LoadSceneAsync))]
    public void A_known_scene_is_loaded(string method)
    {
        var stage = PopUpStage.Start();
        // Registering the name, even with an empty builder, is what makes the scene loadable.
        stage.World.RegisterScene("Elsewhere", _ => { });

        stage.Manager.Object.SendMessage(method, "Elsewhere");
        stage.Host.Step(3);

        Assert.Equal("Elsewhere", stage.World.CurrentSceneName);
        Assert.DoesNotContain(stage.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Show_message_only_writes_to_the_log()
    {
        var stage = PopUpStage.Start();

        stage.Manager.ShowMessage("Hello log");

        Assert.True(stage.Host.Log.Contains("Hello log"));
        Assert.False(stage.PopUp("PopUpMessage").ActiveSelf);
    }
}
