/*
 * Tests the curtain that covers a change of scene: which trigger it plays, when it blocks touches,
 * how it scales itself, and how it hides one scene and loads the next. ShellRun supplies a running
 * game, at its first scene or at home, with a simulated clock that the tests step and measure
 * against. Some curtain state, such as the first-start flag and the home distance, belongs to the
 * world and outlives a scene, so the order in which scenes are loaded matters.
 */
using System.Numerics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Startup;

namespace LittleBakery.Game.Tests.Shell.Startup;

public sealed class CurtainTests
{
    /// <summary>
    /// Seconds per frame for the tests that measure time, fine enough to place a delay of 0.1 s
    /// within about one frame.
    /// </summary>
    private const float Frame = 0.01f;

    [Fact]
    public void The_first_curtain_of_a_process_plays_tStart_and_never_blocks_or_opens_by_itself()
    {
        var run = ShellRun.Create();

        // The scene is loaded without a step, as the animator acts on its triggers during a step
        // and they could no longer be read after it.
        run.World.LoadSceneNow(SceneNames.Intro);

        Assert.True(run.CurtainAnimator.IsTriggerSet(_LevelTransition.TriggerStart));
        Assert.False(run.CurtainAnimator.IsTriggerSet(_LevelTransition.TriggerOpen));
        Assert.False(_LevelTransition.Of(run.World).bFirstStart);
        var blocker = run.Blocker;
        var blocked = false;
        while (run.Scene == SceneNames.Intro && run.Now < 5)
        {
            run.Host.Step();
            // The scene is checked again after the step, which may have moved on to the splash
            // scene, whose curtain does block touches.
            blocked |= run.Scene == SceneNames.Intro && blocker.BlocksRaycasts;
        }

        Assert.False(blocked);
        Assert.Equal(SceneNames.Splash, run.Scene);
    }

    [Fact]
    public void A_later_scene_opens_with_tOpen_and_keeps_touches_off_from_a_tenth_of_a_second()
    {
        var run = ShellRun.Create(frameSeconds: Frame);
        run.Host.Start(SceneNames.Intro);
        run.RunUntilScene(SceneNames.Splash, 5f);

        Assert.Equal(TransitionCurtain.Opening, run.CurtainAnimator.CurrentStateName);
        Assert.False(run.Blocker.BlocksRaycasts);
        // Two frames more than the tenth of a second, to leave room for the frame in which the
        // delay ends.
        run.Host.RunFor(0.12f);
        Assert.True(run.Blocker.BlocksRaycasts);
    }

    [Theory]
    [InlineData(ShellRun.PlainScene, 1.5)]
    [InlineData(SceneNames.MainScene, 6.0)]
    public void ShowScene_blocks_touches_from_a_tenth_of_a_second_until_its_scene_allows(string scene, double until)
    {
        var run = ShellRun.AtHome(frameSeconds: Frame);
        if (scene != SceneNames.MainScene)
        {
            run.World.LoadScene(scene);
            run.RunUntilScene(scene, 1f);
        }

        // The scene's own opening is over.
        run.Host.RunFor(7f);

        // A blocker of the test's own, so only the curtain moves it.
        var probe = run.World.CreateObject("Probe").AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var curtain = run.Curtain;
        curtain.BlockAll = probe;
        var start = run.Now;
        curtain.ShowScene();

        double? from = null;
        double? to = null;
        // The loop runs a second past the expected end, so a late release is still measured. Only
        // the first blocked frame and the first free frame after it are kept.
        while (run.Now - start < until + 1)
        {
            run.Host.Step();
            if (probe.BlocksRaycasts)
            {
                from ??= run.Now - start;
            }
            else if (from is not null)
            {
                to ??= run.Now - start;
            }
        }

        Assert.Equal(0.1, from!.Value, Frame + 1e-3);
        Assert.Equal(until, to!.Value, Frame + 1e-3);
    }

    /// <summary>
    /// The scale is the home distance divided by the scene's own: 100 / 200 gives 0.5, and 100 / 50
    /// gives 2, so a Planet nearer than at home enlarges the curtain.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 1f)]
    public void A_scene_whose_Planet_sits_farther_from_the_centre_than_at_home_gets_a_smaller_curtain(float farther, float scale)
    {
        const float homeOffset = 100f;
        var run = ShellRun.AtHome(plainScene: world => world.FindIncludingInactive(_LevelTransition.PlanetName)!.Rect!.AnchoredPosition = new Vector2(homeOffset * farther, 0f));
        run.Host.Get(_LevelTransition.PlanetName).Rect!.AnchoredPosition = new Vector2(homeOffset, 0f);
        // Scaling at home records the distance, 100, that later scenes are compared with, so it
        // has to happen before the plain scene loads.
        run.Curtain.SetScale();
        Assert.Equal(homeOffset, _LevelTransition.Of(run.World).DistMainScene, 1e-3f);

        run.World.LoadScene(ShellRun.PlainScene);
        run.RunUntilScene(ShellRun.PlainScene, 1f);
        run.Host.Step(3);

        Assert.Equal(new Vector3(scale, scale, 1f), run.Curtain.Object.LocalScale);
    }

    [Fact]
    public void HideScene_closes_at_once_and_loads_the_scene_a_second_and_a_half_later()
    {
        var run = ShellRun.AtHome(frameSeconds: Frame);
        run.Host.RunFor(7f);
        var start = run.Now;

        run.Curtain.HideScene(ShellRun.PlainScene);

        Assert.True(run.CurtainAnimator.IsTriggerSet(_LevelTransition.TriggerClose));
        run.Host.Step();
        Assert.Equal(TransitionCurtain.Closing, run.CurtainAnimator.CurrentStateName);
        // With the step above this makes 1.46 s, just short of the load at 1.5 s, so the old scene
        // must still be there.
        run.Host.RunFor(1.45f);
        Assert.Equal(SceneNames.MainScene, run.Scene);
        run.RunUntilScene(ShellRun.PlainScene, 0.1f);
        Assert.InRange(run.Now - start, 1.5, 1.5 + (2 * Frame) + 1e-3);
    }

    /// <summary>
    /// The second call comes once early in the wait and once just before the load at 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.45f)]
    public void A_second_HideScene_before_the_first_has_loaded_has_no_effect_of_its_own(float later)
    {
        var run = ShellRun.AtHome(frameSeconds: Frame);
        run.Host.RunFor(7f);

        run.Curtain.HideScene(ShellRun.PlainScene);
        run.Host.RunFor(later);
        run.Curtain.HideScene(ShellRun.OtherPlainScene);
        run.RunUntilScene(ShellRun.PlainScene, 2f);
        // A load started by the second call would come 1.5 s after it, so three more seconds are
        // enough to expose it.
        run.Host.RunFor(3f);

        Assert.Equal(ShellRun.PlainScene, run.Scene);
    }

    [Fact]
    public void Leaving_for_a_scene_the_game_does_not_have_is_logged_and_the_scene_opens_again()
    {
        var run = ShellRun.ReadyAtHome();

        run.Curtain.HideScene("NoSuchScene");
        // Just past the 1.5 s at which the load is tried and fails.
        run.Host.RunFor(1.6f);

        var error = Assert.Single(run.Host.Log.Errors);
        Assert.StartsWith("Can't load scene: ", error, StringComparison.Ordinal);
        Assert.Contains("NoSuchScene", error, StringComparison.Ordinal);
        run.Host.RunFor(1.5f);
        Assert.Equal(SceneNames.MainScene, run.Scene);
        Assert.Equal(TransitionCurtain.Opened, run.CurtainAnimator.CurrentStateName);
        // An open curtain is not enough: the blocker has to be released too, or the player would
        // be stuck in a scene that takes no touches.
        Assert.True(run.TakesTouch(MainSceneContent.ButtonPlay));
    }
}
