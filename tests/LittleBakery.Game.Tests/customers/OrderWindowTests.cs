/*
 * Covers the order window's scale, its opening and closing by button, the flags and messages it
 * passes to the scene's controller, and its place among the canvas children. Most tests call
 * Stage.Start, which loads the data, registers a scene under the wanted name and starts it; Press
 * then taps the button and the test reads _DisplayCustomerOrder and the controller. Simulated time
 * matters, because the button is deaf for half a second after it has opened the window, so a test
 * that goes on to close it runs the host for longer than that first.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>
/// The play scenes' order window, on stand-in scenes named like the play scenes whose controllers carry the
/// flags the window pauses and the tutorial it serves.
/// </summary>
public sealed class OrderWindowTests
{
    private const string Button = "Canvas/" + OrderWindow.Name + "/" + OrderWindow.ButtonName;

    /// <summary>
    /// Scale times aspect ratio stays near 2.67 in all three cases: 1.5 x 1.778, 1.99875 x 1.333
    /// and 1.2314 x 2.167.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 768, 1.99875f)]
    [InlineData(2340, 1080, 1.2314f)]
    public void The_window_grows_on_squarer_screens_and_shrinks_on_wider_ones(int width, int height, float scale)
    {
        var stage = Stage.Start(SceneNames.Gameplay2a, width: width, height: height);

        Assert.Equal(scale, stage.Window.LocalScale.X, 3);
        Assert.Equal(scale, stage.Window.LocalScale.Y, 3);
    }

    [Fact]
    public void The_window_starts_closed_and_a_press_shows_the_order_in_it()
    {
        var stage = Stage.Start(SceneNames.Gameplay3, order: "m1_06;m2_07;m4_03;", level: 2);
        stage.Press();
        Assert.True(_DisplayCustomerOrder.Of(stage.World).bVisible);

        // Restarting the same scene while the window is open shows that the open state does not
        // carry over, although the host and its world are the same.
        stage.Host.Start(SceneNames.Gameplay3);
        Assert.False(_DisplayCustomerOrder.Of(stage.World).bVisible);
        Assert.False(stage.Window.ActiveSelf);

        stage.Press();
        stage.Host.RunFor(0.05f);

        Assert.True(stage.Window.ActiveInHierarchy);
        Assert.True(_DisplayCustomerOrder.Of(stage.World).bVisible);
        // Only active slots count, so slots the order leaves empty do not disturb the result, and
        // sorting makes the check independent of which slot holds which picture.
        var shown = stage.Display.Slots.Where(s => s!.Object.ActiveInHierarchy).Select(s => s!.Sprite?.Name).Order(StringComparer.Ordinal);
        Assert.Equal(["m1_06", "m2_07", "m4_03"], shown);
    }

    [Fact]
    public void A_second_press_within_half_a_second_is_ignored()
    {
        var stage = Stage.Start(SceneNames.Gameplay2a);

        stage.Press();
        stage.Host.RunFor(0.3f);
        stage.Press();
        Assert.True(_DisplayCustomerOrder.Of(stage.World).bVisible);

        // 0.3 + 0.25 puts this press 0.55 seconds after the first but only 0.25 after the ignored
        // one, so an ignored press must not start the wait again.
        stage.Host.RunFor(0.25f);
        stage.Press();
        Assert.False(_DisplayCustomerOrder.Of(stage.World).bVisible);
        Assert.False(stage.Window.ActiveSelf);
    }

    /// <summary>
    /// The scenes stop dragging by different flags: Gameplay1 raises bMenuVisible and leaves
    /// bEnableMove on, the other two clear bEnableMove and leave bMenuVisible off.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Gameplay1, true)]
    [InlineData(SceneNames.Gameplay2a, false)]
    [InlineData(SceneNames.Gameplay3, false)]
    public void While_the_window_is_open_the_play_scene_stops_its_dragging(string scene, bool menuFlag)
    {
        var stage = Stage.Start(scene);
        var controller = stage.Controller;

        stage.Press();
        Assert.Equal(menuFlag ? (true, true) : (false, false), (controller.bMenuVisible, controller.bEnableMove));
        stage.Host.RunFor(0.55f);
        stage.Press();

        // Closing must bring back the resting pair, the values PlayController starts with,
        // whichever flag was used.
        Assert.Equal((false, true), (controller.bMenuVisible, controller.bEnableMove));
    }

    [Fact]
    public void Outside_the_play_scenes_the_window_touches_no_flags()
    {
        // The controller here implements the same flag interfaces as in the play scenes, so the
        // scene's name is the one thing that can keep the window from using them.
        var stage = Stage.Start("Elsewhere");

        stage.Press();

        Assert.True(_DisplayCustomerOrder.Of(stage.World).bVisible);
        Assert.Equal((false, true), (stage.Controller.bMenuVisible, stage.Controller.bEnableMove));
    }

    [Fact]
    public void In_the_decorating_tutorial_the_window_opens_only_in_phase_1_and_tells_the_tutorial_both_ways()
    {
        var stage = Stage.Start(SceneNames.Gameplay4);
        stage.Controller.bTutorial = true;
        stage.Controller.TutorialPhase = 2;

        stage.Press();
        Assert.False(_DisplayCustomerOrder.Of(stage.World).bVisible);
        Assert.Empty(stage.Controller.Messages);

        stage.Controller.TutorialPhase = 1;
        // No waiting comes between the refused press and this one, so a press refused for its
        // phase must not make the button deaf.
        stage.Press();
        stage.Host.RunFor(0.55f);
        stage.Press();

        // The list keeps the order of arrival: the first message belongs to opening, the second to
        // closing. The refused press in phase 2 added nothing.
        Assert.Equal([_DisplayCustomerOrder.ShowHelpCloseMessage, _DisplayCustomerOrder.NextPhaseMessage], stage.Controller.Messages);
        Assert.False(_DisplayCustomerOrder.Of(stage.World).bVisible);
    }

    [Fact]
    public void After_the_tutorial_the_decorating_scene_s_window_works_in_any_phase_without_messages()
    {
        var stage = Stage.Start(SceneNames.Gameplay4);
        // bTutorial keeps its default of false, so a phase other than 1 must not hold the window
        // back.
        stage.Controller.TutorialPhase = 3;

        stage.Press();

        Assert.True(_DisplayCustomerOrder.Of(stage.World).bVisible);
        Assert.Empty(stage.Controller.Messages);
    }

    [Fact]
    public void In_the_decorating_scene_without_its_controller_the_window_says_so_and_still_opens()
    {
        var stage = Stage.Start(SceneNames.Gameplay4, withController: false);

        stage.Press();
        stage.Host.RunFor(0.6f);
        stage.Press();

        // The window was opened and closed, yet the line may appear just once. stage.Controller is
        // null in this scene and must not be read.
        Assert.Single(stage.Host.Log.Lines, l => l.Message.Contains("has no controller with the tutorial's phase", StringComparison.Ordinal));
        Assert.False(_DisplayCustomerOrder.Of(stage.World).bVisible);
        Assert.Empty(stage.Host.UnexpectedErrors());
    }

    [Fact]
    public void Built_after_the_curtain_the_window_still_opens_under_the_pop_ups_the_curtain_and_the_blocker()
    {
        // Builds its own host because Stage adds no pop-ups, blocker or curtain, and the order in
        // which those are created is the point here.
        var host = new HeadlessHost();
        host.World.RegisterScene(SceneNames.Gameplay3, s =>
        {
            var canvas = UiBuilder.Canvas(s.World);
            PopUpFrameBuilder.Container(s.World, canvas);
            UiBuilder.InputBlocker(s.World, canvas);
            TransitionCurtain.Create(s.World, canvas);
            // Created last, so it would end up behind all its siblings in the child list unless
            // Create moves it. The checks want it first, before PopUps, with ForegroundBlockAll
            // still at the end.
            OrderWindow.Create(s.World, canvas);
        });
        host.Start(SceneNames.Gameplay3);

        var order = host.Get("Canvas").Children.Select(c => c.Name).ToArray();

        Assert.Equal([OrderWindow.Name, "PopUps"], order[..2]);
        Assert.Equal("ForegroundBlockAll", order[^1]);
    }

    /// <summary>A scene with a camera carrying <see cref="PlayController"/>, a canvas and the order window.</summary>
    private sealed class Stage
    {
        private Stage(HeadlessHost host) => Host = host;

        public HeadlessHost Host { get; }

        public World World => Host.World;

        /// <summary>
        /// Looked up on each read instead of being stored, as are Window and Controller, so a Stage
        /// stays usable after its scene has been started again.
        /// </summary>
        public _DisplayCustomerOrder Display => Host.Get(OrderWindow.Name).GetComponent<_DisplayCustomerOrder>()!;

        public SceneObject Window => Host.Get(OrderWindow.WindowName);

        public PlayController Controller => World.MainCamera!.GetComponent<PlayController>()!;

        /// <summary>
        /// Order matters: the data comes from running the loading scene, the level and the order
        /// are written into it, and only then does the play scene start. The default order has
        /// three items on level 1.
        /// </summary>
        public static Stage Start(string scene, int width = 1280, int height = 720, string order = "m1_01;m4_01;m5_02;", int level = 1, bool withController = true)
        {
            var host = new HeadlessHost(new HeadlessOptions { Store = new MemorySettingsStore(), ScreenWidth = width, ScreenHeight = height });
            var data = SceneLoading.Run(host.World, LoadingScene.Map)!;
            data.SelectLevel(level);
            data.CustomerOrder = order;
            // The builder is kept under the scene's name, so a later Host.Start with that name
            // builds a new camera, canvas and window.
            host.World.RegisterScene(scene, s =>
            {
                var camera = s.World.CreateObject("Main Camera");
                camera.Tag = "MainCamera";
                camera.AddComponent(new Camera());
                if (withController)
                {
                    // Has to sit on the camera, since Stage.Controller finds it through
                    // World.MainCamera.
                    camera.AddComponent<PlayController>();
                }

                var canvas = UiBuilder.Canvas(s.World);
                UiBuilder.Rect(s.World, "Play", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 300f));
                OrderWindow.Create(s.World, canvas);
            });
            host.Start(scene);
            return new Stage(host);
        }

        public void Press() => Host.Tap(Button);
    }

    /// <summary>Stands in for the play scenes' controllers.</summary>
    private sealed class PlayController : Component, _DisplayCustomerOrder.IMenuVisibleFlag, _DisplayCustomerOrder.IEnableMoveFlag, _DisplayCustomerOrder.IDecoratingTutorial
    {
        public bool bMenuVisible { get; set; }

        /// <summary>
        /// Starts true so that a window that clears it, and one that leaves it alone, can be told
        /// apart.
        /// </summary>
        public bool bEnableMove { get; set; } = true;

        public bool bTutorial { get; set; }

        public int TutorialPhase { get; set; }

        public List<string> Messages { get; } = [];

        /// <summary>
        /// Keeps the names in order of arrival, drops the argument and accepts any message, so a
        /// test can compare the whole list.
        /// </summary>
        protected override bool OnMessage(string method, object? argument)
        {
            Messages.Add(method);
            return true;
        }
    }
}
