/*
 * Plays the real GP4Tutorial by touches, from its first phase to the paid cake. The Asked table is
 * the script: it pairs each phase that waits for the child with the one touch that moves it on,
 * and the phases between pass by themselves. Walk wraps a DecoratingRun, performs those touches
 * and collects the speech box's texts as time runs, so waits within a walk should go through
 * Walk.RunUntil and not the host. Other tests cover a later visit, a fresh install and the preview
 * scene.
 */
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Decorating;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Map;
using LittleBakery.Game.State;
using T = LittleBakery.Game.Decorating.GP4Tutorial.Texts;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>
/// The decorating tutorial played by touches: what each waiting phase takes and refuses, what the speech
/// box says, where the hand points, and that the tutorial is saved as done before the finish press.
/// </summary>
public sealed class DecoratingTutorialTests
{
    private const string OrderButton = "Canvas/" + OrderWindow.Name + "/" + OrderWindow.ButtonName;

    /// <summary>The touches the tutorial asks for, in order, with the phase that waits for each.</summary>
    private static readonly (int Phase, string Touch)[] Asked =
    [
        (1, "order"),
        (4, "m1_01"),
        (6, "menu2"),
        (8, "m2_02"),
        (10, "menu4"),
        (12, "m4_04"),
        (14, "finish"),
    ];

    /// <summary>
    /// The seven touches the tutorial asks for, plus a wrong base, cream and fruit, so that each
    /// item phase also has a near miss to refuse.
    /// </summary>
    private static readonly string[] EveryTouch = ["order", "menu2", "menu4", "finish", "m1_01", "m1_02", "m2_01", "m2_02", "m4_01", "m4_04"];

    /// <summary>
    /// Holds no phase of its own: Phase and Said read the scene and the speech box afresh at each
    /// use, and only Texts builds up over the walk.
    /// </summary>
    private sealed class Walk
    {
        public Walk(DecoratingRun run) => Run = run;

        public DecoratingRun Run { get; }

        public GP4Tutorial Tutorial => Run.World.MainCamera!.GetComponent<GP4Tutorial>()!;

        public int Phase => MyGameplay04.Of(Run.World).TutorialPhase;

        public string Said => Tutorial.txtTutorial!.Text;

        public List<string> Texts { get; } = [];

        /// <summary>Runs frame by frame, noting every new text of the speech box.</summary>
        public bool RunUntil(Func<bool> done, float seconds)
        {
            // The texts are noted inside the condition, as it is checked while the host runs.
            // Empty text is skipped and a text equal to the last noted one is not added again, so
            // "A", "A", "", "A", "B" leaves A, B. A condition that is never true turns this into a
            // plain wait that still collects texts.
            return Run.Host.RunUntil(
                () =>
                {
                    if (Said.Length > 0 && (Texts.Count == 0 || Texts[^1] != Said))
                    {
                        Texts.Add(Said);
                    }

                    return done();
                },
                seconds);
        }

        /// <summary>
        /// Asks for the exact phase, which works for phases that wait for a touch; one that passes
        /// by itself could be missed between two checks.
        /// </summary>
        public void WaitFor(int phase) => Assert.True(RunUntil(() => Phase == phase, 12f), $"phase {Phase}, not {phase}");

        /// <summary>A touch; false when it cannot be made now (an item not in the menu on show).</summary>
        public bool Touch(string touch)
        {
            switch (touch)
            {
                case "order":
                    Run.Host.Tap(OrderButton);
                    break;
                // The last character gives the category: '4' - '0' = 4.
                case "menu2" or "menu4":
                    Run.Host.Tap(DecoratingMenu.Name + "/" + DecoratingMenu.CategoryButtonName(touch[^1] - '0'));
                    break;
                case "finish":
                    Run.Host.Tap(DecoratingScene.FinishName);
                    break;
                default:
                    if (Run.Scene.ItemButton(touch) is null)
                    {
                        return false;
                    }

                    Run.TapItem(touch);
                    // Returns early because TapItem has already let time run after its tap.
                    return true;
            }

            // Past the second the finish button holds the blocker for.
            RunUntil(() => false, 1.1f);
            return true;
        }

        /// <summary>The touch that phase asks for; for the order, open and close.</summary>
        public void Accept(int phase, string touch)
        {
            Touch(touch);
            // The order counts as seen only after the window has been opened and closed again, so
            // the same button is touched twice with 3.2 s between.
            if (touch == "order")
            {
                Assert.True(RunUntil(() => Run.Host.Get(OrderWindow.WindowName).ActiveInHierarchy, 1f), "the order window did not open");
                RunUntil(() => false, 3.2f);
                Touch(touch);
            }

            // At least one phase further, not exactly one: the phases that do not wait may already
            // have gone by when this is checked.
            Assert.True(RunUntil(() => Phase >= phase + 1, 2f), $"phase {phase} did not take {touch}");
            // The next touch may be an item of this menu, which has no button until the menu is
            // built.
            if (MenuOf(touch) is { } menu)
            {
                Assert.True(RunUntil(() => Run.MenuShows(menu), 2f), $"menu {menu} did not show");
            }
        }

        /// <summary>
        /// Null for touches that open no menu, which lets Accept skip the wait.
        /// </summary>
        private static int? MenuOf(string touch) => touch is "menu2" or "menu4" ? touch[^1] - '0' : null;

        /// <summary>Plays the tutorial through the touches it asks for until <paramref name="phase"/> waits.</summary>
        public void PlayTo(int phase)
        {
            // PlayTo(6) waits for 1 and does the order, waits for 4 and taps m1_01, then waits for
            // 6 and returns with menu2 still untouched.
            foreach (var (p, touch) in Asked)
            {
                WaitFor(p);
                if (p == phase)
                {
                    return;
                }

                Accept(p, touch);
            }
        }

        /// <summary>Where the hand's fingertip is on the screen (pixels, from the bottom).</summary>
        public Vector2 HandOnScreen()
        {
            var hand = Tutorial.HandPointer!;
            var canvas = hand.GetComponentInParent<Canvas>()!;
            // The pointer's position is in canvas units, so it has to go through the canvas to
            // become pixels.
            return canvas.CanvasToScreen(hand.Rect!.AnchoredPosition);
        }
    }

    /// <summary>
    /// The saved order differs from the tutorial's cake, so the two cannot be mistaken for each
    /// other.
    /// </summary>
    private static Walk Start(int width = 1280, int height = 720) =>
        new(DecoratingRun.Started(order: "m1_05;m4_02;", level: 1, tutorial: 3, width: width, height: height));

    public static TheoryData<int, string> WaitingPhases()
    {
        var data = new TheoryData<int, string>();
        foreach (var (phase, touch) in Asked)
        {
            data.Add(phase, touch);
        }

        return data;
    }

    /// <summary>
    /// Runs once per waiting phase. All wrong touches are made in one go without a restart, so a
    /// single one that slips through shows either in the phase or in the menu and cake compared
    /// afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitingPhases))]
    public void A_waiting_phase_refuses_every_other_touch_and_takes_the_one_it_asks_for(int phase, string asked)
    {
        var walk = Start();
        walk.PlayTo(phase);
        var cake = walk.Run.Scene.FinishedCake();
        var menu = walk.Run.Scene.SelectedMenu;

        foreach (var touch in EveryTouch.Where(t => t != asked))
        {
            // A touch that could not be made, such as a cream while the base menu is on show,
            // proves nothing and is passed over.
            if (walk.Touch(touch))
            {
                Assert.True(phase == walk.Phase, $"phase {phase} took {touch}");
            }
        }

        // Nothing the refused touches did shows: the same menu, the same cake, no window open.
        Assert.Equal((menu, cake), (walk.Run.Scene.SelectedMenu, walk.Run.Scene.FinishedCake()));
        Assert.False(_DisplayCustomerOrder.Of(walk.Run.World).bVisible);

        walk.Accept(phase, asked);
        // Names the next phase to wait for: 1 leads to 4, the last one, 14, to 15, and the others
        // go up by two, as 4 to 6 or 12 to 14.
        walk.WaitFor(phase switch { 1 => 4, 14 => 15, _ => phase + 2 });
        Assert.Empty(walk.Run.UnexpectedErrors());
    }

    [Fact]
    public void The_cream_menu_does_nothing_while_the_base_is_asked_for()
    {
        var walk = Start();
        walk.PlayTo(4);

        // Touch, not Accept, since Accept would fail when the phase does not move.
        walk.Touch("menu2");
        walk.RunUntil(() => false, 1f);

        Assert.Equal((4, 1), (walk.Phase, walk.Run.Scene.SelectedMenu));
        Assert.True(walk.Run.MenuShows(1));
    }

    [Fact]
    public void The_speech_box_says_the_tutorials_texts_in_order_and_hides_after_the_last()
    {
        var walk = Start();
        var box = walk.Run.Host.Get(DecoratingTutorialContent.Name + "/" + DecoratingTutorialContent.SpeechBoxName).GetComponent<Engine.Animation.Animator>()!;
        walk.PlayTo(14);
        Assert.Equal(DecoratingTutorialContent.Showing, box.CurrentStateName);

        // Waits through the walk, so that a text appearing after the last one would be noted too
        // and break the comparison.
        walk.RunUntil(() => false, GP4Tutorial.SpeechBoxStays + 0.5f);

        Assert.Equal(
            [T.Welcome, T.SeeOrder, T.Ordered, T.ChooseBase, T.Cream, T.ChocolateCream, T.LastThing, T.FruitButton, T.SelectDecoration, T.Excellent, T.Handle, T.Ready],
            walk.Texts);
        Assert.Equal(DecoratingTutorialContent.Hiding, box.CurrentStateName);
        Assert.Equal("CHOOSE A CAKE BASE \nFROM THE LEFT MENU", T.ChooseBase);
        Assert.Equal("THIS DELICIOUS CAKE IS READY!! \nCLICK THE FINISH BUTTON AND SERVE IT.", T.Ready);
    }

    /// <summary>
    /// Three screen shapes, 16:9, 4:3 and 7:3, because the hand and the controls may be placed
    /// differently on each.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_hand_comes_to_rest_on_the_control_each_phase_asks_for(int width, int height)
    {
        var walk = Start(width, height);
        foreach (var (phase, touch) in Asked)
        {
            walk.WaitFor(phase);
            // Gives the hand time to arrive; it is measured at rest, not on its way.
            walk.RunUntil(() => false, 1.1f);
            var control = touch switch
            {
                "order" => walk.Run.Host.Get(OrderButton),
                "menu2" or "menu4" => walk.Run.Host.Get(DecoratingMenu.Name + "/" + DecoratingMenu.CategoryButtonName(touch[^1] - '0')),
                "finish" => walk.Run.Host.Get(DecoratingScene.FinishName),
                _ => walk.Run.Scene.ItemButton(touch)!,
            };
            var rect = ScreenPoints.ScreenRect(walk.Run.World, control)!.Value;
            var tip = walk.HandOnScreen();
            // The rectangle counts from the top and the fingertip from the bottom, so y is turned
            // over: on a screen 720 high, 100 becomes 620.
            var fromTop = new Vector2(tip.X, height - tip.Y);
            Assert.True(rect.Contains(fromTop), string.Create(CultureInfo.InvariantCulture, $"phase {phase}: the hand at {fromTop} is off {touch} at {rect}"));
            // Being in the right place is not enough: the picture must also be fully opaque, to
            // two decimals.
            Assert.Equal(1f, walk.Tutorial.HandPointer!.GetComponent<UiImage>()!.Color.A, 2);
            walk.Accept(phase, touch);
        }
    }

    [Fact]
    public void Step_7_saves_the_tutorial_done_before_finish_so_the_next_visit_plays_none()
    {
        var walk = Start();
        walk.PlayTo(12);
        // Read before the fruit is placed, to show that the saved value changes between phases 12
        // and 14 and not earlier.
        Assert.StartsWith("3", walk.Run.Store.GetString(SaveKeys.TUT, ""), StringComparison.Ordinal);
        walk.Accept(12, "m4_04");
        walk.WaitFor(14);

        var saved = walk.Run.Store.GetString(SaveKeys.TUT, "");
        // Both are checked together: the first character is already 4 while finish has not been
        // pressed, so leaving now loses nothing.
        Assert.Equal(("4", false), (saved[..1], walk.Run.Scene.bFinisClicked));

        // The child leaves here; the next visit starts from what was saved.
        var next = DecoratingRun.Started(order: "m1_05;m4_02;", level: 1, records: [(SaveKeys.TUT, saved)]);
        Assert.False(next.Scene.bTutorial);
        Assert.False(next.World.MainCamera!.GetComponent<GP4Tutorial>()!.Enabled);
        Assert.Equal("m1_05;m4_02;", next.Data.CustomerOrder);
    }

    /// <summary>
    /// Goes through intro, main scene, map and customer scene with an empty store, so nothing is
    /// prepared by DecoratingRun.Started. The baking scenes are skipped by loading the decorating
    /// scene directly; from there the Asked table drives the tutorial and the customer scene judges
    /// the cake.
    /// </summary>
    [Fact]
    public void A_fresh_install_plays_level_1_through_the_whole_tutorial_and_the_customer_pays_in_full()
    {
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(new HeadlessOptions { Store = store });
        GameSetup.Install(host.World);
        host.Start(SceneNames.Intro);
        RunUntilScene(host, SceneNames.MainScene, 15f);
        host.RunFor(6.2f);
        // The daily reward covers the play button only if it is there and open, so both a missing
        // and a closed pop-up pass straight through.
        if (host.World.Find(RewardsDaily.PopUpName)?.GetComponent<Game.Shell.PopUps.GameMenu>() is { IsOpen: true } reward)
        {
            host.Tap(RewardsDaily.ButtonCollectName);
            Assert.True(host.RunUntil(() => !reward.IsOpen, 10f), "the daily reward stayed open");
            host.RunFor(1.5f);
        }

        host.Tap(MainSceneContent.ButtonPlay);
        RunUntilScene(host, SceneNames.MapScene, 5f);
        host.RunFor(2f);
        host.Tap(MapLevels.ButtonName(1));
        RunUntilScene(host, SceneNames.CustomerScene, 20f);
        Assert.True(host.RunUntil(() => host.Get(CustomerSceneBubble.Name).ActiveInHierarchy, 5f), "no order bubble");
        var data = GameDataManager.Of(host.World).Instance!;
        Assert.Equal((1, 0, OrderString.TutorialOrder), (data.SelectedLevel, data.Tutorial, data.CustomerOrder));
        // Read after the daily reward has been collected, so that only the cake's payment lies
        // between this and the last check.
        var coins = GameShop.Of(host.World).Coins;
        var perItem = data.SelectedLevelData!.CoinsPerIngredient;

        // The batter, the tin and the oven are their own scenes; the cake comes from the oven to decorating.
        host.World.LoadScene(SceneNames.Gameplay4);
        RunUntilScene(host, SceneNames.Gameplay4, 3f);
        // Attach wraps the running game without loading or saving anything, which keeps the state
        // reached so far.
        var walk = new Walk(DecoratingRun.Attach(host, store));
        foreach (var (phase, touch) in Asked)
        {
            walk.WaitFor(phase);
            walk.Accept(phase, touch);
        }

        Assert.Equal(("m1_01;m2_02;m4_04;", "4"), (data.FinishedCakeDecorations, store.GetString(SaveKeys.TUT, "")[..1]));
        RunUntilScene(host, SceneNames.CustomerScene, 6f);
        Assert.True(host.RunUntil(() => data.SelectedLevelCustomersServed == 1, 10f), "the cake was not judged");
        // The served count rises first; three more seconds let the payment finish before the coins
        // are read.
        host.RunFor(3f);
        // The base, the cream and the fruit all match the tutorial's order, so three items are
        // paid.
        Assert.Equal(coins + (3 * perItem), GameShop.Of(host.World).Coins);
        Assert.Empty(host.UnexpectedErrors());
    }

    /// <summary>
    /// The failure text is built after the wait, so it names the scene the game was stuck in.
    /// </summary>
    private static void RunUntilScene(HeadlessHost host, string scene, float timeout) =>
        Assert.True(host.RunUntil(() => host.World.CurrentSceneName == scene, timeout), $"still in '{host.World.CurrentSceneName}' instead of '{scene}'");

    /// <summary>
    /// Even with nothing saved the preview must not turn into a tutorial: the camera carries no
    /// such component, and after six seconds decorations lie on the cake without a touch.
    /// </summary>
    [Fact]
    public void The_preview_has_no_tutorial_and_decorates_its_cake_even_on_a_fresh_install()
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        host.World.LoadSceneNow(DecoratingScene.PreviewName);
        host.RunFor(6f);

        var scene = host.World.MainCamera!.GetComponent<MyGameplay04>()!;
        Assert.Null(host.World.MainCamera!.GetComponent<GP4Tutorial>());
        Assert.False(scene.bTutorial);
        Assert.NotEmpty(scene.decorationsList);
    }

    /// <summary>
    /// With the tutorial saved as done the component is still on the camera but disabled, with no
    /// text. Menu and order window both open, and the phase stays 0 before and after, so no touch
    /// is counted as a tutorial step.
    /// </summary>
    [Fact]
    public void After_the_tutorial_the_component_is_off_and_the_scene_plays_freely()
    {
        var run = DecoratingRun.Started(order: "m1_05;m4_02;", tutorial: 4);
        var tutorial = run.World.MainCamera!.GetComponent<GP4Tutorial>()!;
        run.Host.RunFor(4f);

        Assert.False(tutorial.Enabled);
        Assert.Equal("", tutorial.txtTutorial!.Text);
        Assert.Equal(0, run.Scene.TutorialPhase);
        run.OpenMenu(2);
        run.Host.Tap(OrderButton);
        run.Host.RunFor(0.2f);
        Assert.True(_DisplayCustomerOrder.Of(run.World).bVisible);
        Assert.Equal(0, run.Scene.TutorialPhase);
    }
}
