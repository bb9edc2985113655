/*
 * Checks the framed pop-ups that PopUpFrameBuilder makes: their opening and closing animation, the
 * dimmed background, the object paths, the choice of panel and the blocking of taps. Most tests
 * show a pop-up through the stage's manager, step the host and then read scales, colours or
 * rectangles from the scene. The visual animation ends well before the manager's own 1.2 s of game
 * time, so a closing pop-up can still be inspected after it has shrunk and before it is switched
 * off.
 */
using System.Numerics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Shell.PopUps;

public sealed class PopUpFrameTests
{
    [Fact]
    public void Opening_bounces_the_body_past_full_size_and_dims_the_screen_within_a_third_of_a_second()
    {
        var stage = PopUpStage.Start();
        var shop = stage.PopUp("PopUpShop");
        var body = stage.Host.Get("Canvas/PopUps/PopUpShop/AnimationHolder/Body");
        var background = stage.Host.Get("Canvas/PopUps/PopUpShop/Background").GetComponent<UiImage>()!;
        var start = stage.World.Time.UnscaledTime;

        stage.Manager.ShowPopUpMenu(shop);
        var largest = 0f;
        // Measured in unscaled time because the manager speeds up the game clock while opening.
        // Each frame is sampled, since the overshoot is gone by the time the loop ends.
        while (stage.World.Time.UnscaledTime - start < 0.36)
        {
            stage.Host.Step();
            largest = MathF.Max(largest, body.LocalScale.X);
        }

        // The body must overshoot to about 1.07 and then settle at exactly full size.
        Assert.InRange(largest, 1.06f, 1.08f);
        Assert.Equal(1f, body.LocalScale.X, 3);
        Assert.Equal(PopUpAnimations.DimAlpha, background.Color.A, 3);
        Assert.Equal(1f, stage.Host.Get("Canvas/PopUps/PopUpShop/AnimationHolder").GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void The_dimmed_background_still_covers_the_whole_screen_when_the_pop_ups_are_moved_down()
    {
        var stage = PopUpStage.Start();
        var shop = stage.PopUp("PopUpShop");
        // A background only as large as the screen would now leave a strip of 30 units uncovered
        // at the top, so it has to reach further.
        stage.Host.Get("Canvas/PopUps").Rect!.AnchoredPosition = new Vector2(0f, -30f);
        stage.Manager.ShowPopUpMenu(shop);
        stage.Host.RunFor(0.5f);

        var dim = Engine.Hosting.ScreenPoints.ScreenRect(stage.World, stage.Host.Get("Canvas/PopUps/PopUpShop/Background"))!.Value;
        Assert.True(dim.X <= 0f && dim.Y <= 0f && dim.Right >= stage.World.Screen.Width && dim.Bottom >= stage.World.Screen.Height, $"dim {dim}");
    }

    [Fact]
    public void Closing_shrinks_and_fades_it_within_a_quarter_second_and_it_opens_again_from_small()
    {
        var stage = PopUpStage.Start();
        var shop = stage.PopUp("PopUpShop");
        var body = stage.Host.Get("Canvas/PopUps/PopUpShop/AnimationHolder/Body");
        var background = stage.Host.Get("Canvas/PopUps/PopUpShop/Background").GetComponent<UiImage>()!;
        stage.Manager.ShowPopUpMenu(shop);
        stage.Host.RunFor(1f);

        stage.Manager.ClosePopUpMenu(shop);
        // At 0.26 s the shrinking is done, but the object is switched off only at 0.8 s of real
        // time, so this reads the end of the animation itself.
        stage.Host.RunFor(0.26f);
        Assert.Equal(PopUpAnimations.ClosedScale, body.LocalScale.X, 3);
        Assert.Equal(0f, background.Color.A, 3);

        // Waits past the switch-off, so the next show starts from a pop-up that is fully closed.
        stage.Host.RunFor(1f);
        stage.Manager.ShowPopUpMenu(shop);
        stage.Host.Step();
        // After a single frame the scale must still be near ClosedScale; a body left at full size
        // would fail here.
        Assert.InRange(body.LocalScale.X, PopUpAnimations.ClosedScale, 0.7f);
    }

    [Fact]
    public void The_frame_has_the_parts_the_scenes_find_by_path()
    {
        // Built directly under the canvas, so the paths below have no PopUps step in them.
        var stage = PopUpStage.Start(extra: (world, canvas, _) => PopUpFrameBuilder.Build(world, canvas, "PopUpLevelComplete", new PopUpFrameOptions
        {
            Title = "Well done!",
            BodySize = new Vector2(820f, 560f),
            Buttons = [new PopUpButton("ButtonReplay", "Again"), new PopUpButton("ButtonNext", "Next")],
        }));

        const string body = "Canvas/PopUpLevelComplete/AnimationHolder/Body/";
        Assert.Equal("Well done!", stage.Host.Get(body + "HeaderHolder/TextHeader").GetComponent<UiText>()!.Text);
        Assert.NotNull(stage.Host.Get(body + "ContentHolder").Rect);
        Assert.NotNull(stage.Host.Get(body + "ButtonClose").GetComponent<Button>());
        var replay = stage.Host.Get(body + "ButtonReplay").Rect!.AnchoredPosition;
        var next = stage.Host.Get(body + "ButtonNext").Rect!.AnchoredPosition;
        // Two buttons share one row in the order given, the first left of the centre and the
        // second right of it.
        Assert.True(replay.X < 0f && next.X > 0f && replay.Y == next.Y, $"{replay} {next}");
        // StartHidden is not set above, so this also fixes its default: a built pop-up starts
        // switched off.
        Assert.False(stage.Host.Get("Canvas/PopUpLevelComplete").ActiveSelf);
    }

    /// <summary>
    /// The width-to-height ratios are about 1.03, 1.58 and 2.05, one near each panel's shape.
    /// </summary>
    [Theory]
    [InlineData(600f, 580f, "PanelSquare")]
    [InlineData(760f, 480f, "Panel")]
    [InlineData(900f, 440f, "PanelWide")]
    public void The_body_takes_the_panel_closest_to_its_shape(float width, float height, string panel)
    {
        Assert.Equal(panel, PopUpFrameBuilder.PanelFor(new Vector2(width, height)));
    }

    [Fact]
    public void A_game_menu_stretches_over_its_parent_when_first_shown()
    {
        var stage = PopUpStage.Start();
        var pause = stage.PopUp("PopUpPause");
        pause.Rect!.SizeDelta = new Vector2(-100f, -40f);
        pause.Rect.AnchoredPosition = new Vector2(12f, 3f);

        stage.Manager.ShowPopUpMenu(pause);

        // No frame has run since the show call, so the stretching has to happen within it.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (pause.Rect.SizeDelta, pause.Rect.AnchoredPosition));
    }

    [Fact]
    public void An_open_pop_up_keeps_taps_off_what_lies_under_it()
    {
        var tapped = 0;
        var stage = PopUpStage.Start(extra: (world, canvas, _) =>
        {
            var under = UiBuilder.Rect(world, "Under", canvas, new Vector2(0.1f, 0.1f), Vector2.Zero, new Vector2(120f, 120f));
            UiBuilder.Image(under, null, Engine.Graphics.Color.White);
            under.AddComponent<Button>().AddListener(() => tapped++);
            // As first sibling the button lies beneath the pop-ups, which the test needs for them
            // to cover it.
            under.SetAsFirstSibling();
        });

        // The first tap proves that the button works, so the final count of 1 means that only the
        // second was held back.
        stage.Host.Tap("Canvas/Under");
        stage.Manager.ShowPopUpMenu(stage.PopUp("PopUpShop"));
        stage.Host.RunFor(1f);
        stage.Host.Tap("Canvas/Under");

        Assert.Equal(1, tapped);
    }
}
