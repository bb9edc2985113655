/*
 * Builds small stages holding one helper component each and checks what it does to the layout, the
 * input or the texts. Settings a component may read as it starts, such as the screen density, the
 * frame length or the build settings, are put in place before Stage.Start runs the building
 * callback. The host is then stepped where the result comes only with later frames, as for the
 * list and the frame counter. Expected sizes and limits are plain numbers, so a change to a gap, a
 * rounding or a colour limit shows up here.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Bars;

/// <summary>The small helpers: the self-sizing list, the drag threshold, the frame counter and the header bar.</summary>
public sealed class LayoutHelperTests
{
    /// <summary>
    /// Builds a 300 by 300 list with the given number of items and returns its component. The
    /// callback passed to Start fills the variable, so it is set by the time it is returned.
    /// </summary>
    private static ContentSizeDynamic List(Stage stage, bool vertical, int items, Vector2 itemSize)
    {
        ContentSizeDynamic? list = null;
        stage.Start("List", world =>
        {
            Stage.Camera(world);
            var canvas = UiBuilder.Canvas(world);
            var obj = UiBuilder.Rect(world, "Content", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f));
            list = obj.AddComponent(new ContentSizeDynamic { isVertical = vertical });
            for (var i = 0; i < items; i++)
            {
                // Items start off their places, with an x of 7 and half their scale, so that a
                // layout which leaves position or scale alone is noticed.
                var item = UiBuilder.Rect(world, "Item" + i, obj, new Vector2(0.5f, 1f), new Vector2(7f, -7f * i), itemSize);
                item.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            }
        });
        return list!;
    }

    [Fact]
    public void A_vertical_list_of_three_items_40_high_becomes_160_high_with_items_at_50_0_and_minus_50()
    {
        var stage = Stage.Create();
        var list = List(stage, vertical: true, 3, new Vector2(120f, 40f));

        list.SetSizeAndChildern();
        // The call itself changes nothing yet; the new size is there after the next frame.
        Assert.Equal(300f, list.Object.Rect!.Size.Y);
        stage.Host.Step();

        // Three items of 40 with a gap of 10 before, between and after them give 3 × 40 + 4 × 10 =
        // 160. The top edge is then at 80, and the first centre at 80 - 10 - 20 = 50.
        Assert.Equal(new Vector2(300f, 160f), list.Object.Rect!.Size);
        Assert.Equal(40f, list.itemSize);
        Assert.Equal([50f, 0f, -50f], list.Object.Children.Select(c => c.LocalPosition.Y));
        Assert.All(list.Object.Children, c =>
        {
            Assert.Equal(0f, c.LocalPosition.X);
            // Across the list's direction each item is stretched to the full 300, whatever width
            // it had.
            Assert.Equal(new Vector2(300f, 40f), c.Rect!.Size);
            Assert.Equal(Vector3.One, c.LocalScale);
        });
    }

    [Fact]
    public void A_horizontal_list_lays_its_items_out_left_to_right()
    {
        var stage = Stage.Create();
        var list = List(stage, vertical: false, 3, new Vector2(40f, 120f));

        list.SetSizeAndChildern();
        stage.Host.Step();

        Assert.Equal(new Vector2(160f, 300f), list.Object.Rect!.Size);
        // The sums are those of the vertical list, but x rises from the first item to the last
        // where y falls.
        Assert.Equal([-50f, 0f, 50f], list.Object.Children.Select(c => c.LocalPosition.X));
        Assert.All(list.Object.Children, c => Assert.Equal(new Vector2(40f, 300f), c.Rect!.Size));
    }

    [Fact]
    public void An_empty_list_keeps_its_size()
    {
        var stage = Stage.Create();
        var list = List(stage, vertical: true, 0, Vector2.One);

        // With no items the sum of the gaps would shrink the list to almost nothing, so the old
        // size has to stay.
        list.SetSizeAndChildern();
        stage.Host.Step();

        Assert.Equal(new Vector2(300f, 300f), list.Object.Rect!.Size);
    }

    /// <summary>
    /// Half a centimetre is dpi / 2.54 × 0.5 pixels with the fraction cut off: 96 gives 18.9 and so
    /// 18, and 441 gives 86.8 and so 86.
    /// </summary>
    [Theory]
    [InlineData(96f, 18)]
    [InlineData(160f, 31)]
    [InlineData(326f, 64)]
    [InlineData(441f, 86)]
    public void The_drag_threshold_is_half_a_centimetre_on_any_screen(float dpi, int pixels)
    {
        var stage = Stage.Create();
        stage.World.Screen.Dpi = dpi;

        stage.Start("Touch", world => world.CreateObject("EventSystem").AddComponent<_DragTreshold>());

        Assert.Equal(pixels, stage.World.Input.DragThreshold);
    }

    [Fact]
    public void A_screen_that_does_not_know_its_density_keeps_the_usual_threshold()
    {
        var stage = Stage.Create();
        var before = stage.World.Input.DragThreshold;
        // A density of 0 would work out as a threshold of 0 pixels, and the slightest tremble of a
        // finger would count as a drag. The old value is kept and the log mentions it.
        stage.World.Screen.Dpi = 0f;

        stage.Start("Touch", world => world.CreateObject("EventSystem").AddComponent<_DragTreshold>());

        Assert.Equal(before, stage.World.Input.DragThreshold);
        Assert.True(stage.Host.Log.Contains("_DragTreshold"));
    }

    [Theory]
    [InlineData(20f, "#FFD43B")]
    [InlineData(10f, "#F24B4B")]
    [InlineData(30f, "#2ECC71")]
    public void The_frame_rate_shows_red_below_15_yellow_below_25_and_green_above(float fps, string colour)
    {
        var stage = Stage.Create(settings: new BuildSettings { ShowFps = true });
        Counter_FPS? counter = null;
        // The frame length decides the rate to be shown: 1/20 s a frame must read "20.00 FPS".
        stage.Host.FrameSeconds = 1f / fps;
        stage.Start("Fps", world => counter = StatusBarLayout.FpsCounter(world, UiBuilder.Canvas(world)));

        stage.Host.RunFor(0.6f);

        // The invariant culture fixes the decimal point, so the expected text is the same under
        // any regional setting.
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{fps:F2} FPS"), counter!.FPS_Text!.Text);
        Assert.Equal(Color.FromHex(colour), counter.FPS_Text.Color);
    }

    /// <summary>
    /// A limit belongs to the better colour: exactly 15 is already yellow and exactly 25 already
    /// green.
    /// </summary>
    [Theory]
    [InlineData(14.99f, "#F24B4B")]
    [InlineData(15f, "#FFD43B")]
    [InlineData(24.99f, "#FFD43B")]
    [InlineData(25f, "#2ECC71")]
    public void The_colour_changes_at_15_and_25(float fps, string colour) => Assert.Equal(Color.FromHex(colour), Counter_FPS.ColourFor(fps));

    [Fact]
    public void The_frame_rate_counts_real_time_even_while_the_game_runs_faster()
    {
        var stage = Stage.Create(settings: new BuildSettings { ShowFps = true });
        Counter_FPS? counter = null;
        stage.Host.FrameSeconds = 1f / 40f;
        // Measured in game time a frame would last 1.5 / 40 = 0.0375 s and the text would read
        // 26.67, so 40.00 proves that real time is used.
        stage.World.Time.TimeScale = 1.5f;
        stage.Start("Fps", world => counter = StatusBarLayout.FpsCounter(world, UiBuilder.Canvas(world)));

        stage.Host.RunFor(0.6f);

        Assert.Equal("40.00 FPS", counter!.FPS_Text!.Text);
    }

    [Fact]
    public void Without_the_build_setting_the_frame_rate_is_not_shown()
    {
        var stage = Stage.Create();
        Counter_FPS? counter = null;
        stage.Start("Fps", world => counter = StatusBarLayout.FpsCounter(world, UiBuilder.Canvas(world)));

        stage.Host.RunFor(1f);

        // The counter is built without the setting too, but its text is switched off and never
        // filled.
        Assert.False(counter!.FPS_Text!.Enabled);
        Assert.Equal("", counter.FPS_Text.Text);
    }

    [Fact]
    public void The_header_bar_shows_the_level_being_played()
    {
        var stage = Stage.Create(saved: PlayedGame.Records());
        // The saved records have to be read before a level is chosen, and both before the header
        // starts, because it shows the chosen level.
        stage.Data.GetLocalData();
        stage.Data.SelectLevel(PlayedGame.Levels);

        stage.Start("Header", world =>
        {
            var canvas = UiBuilder.Canvas(world);
            // The bar is given no references here, so the three texts must exist under these names
            // before it is added.
            foreach (var name in new[] { "txtDay", "txtCoinsHeader", "txtCustomerHeader" })
            {
                UiBuilder.Text(UiBuilder.Stretch(world, name, canvas), "", 30f, Color.White);
            }

            canvas.AddComponent<_HeaderBar>();
        });

        var header = stage.Get("Canvas").GetComponent<_HeaderBar>()!;
        // The number of customers is taken from the level table, so a change to the table does not
        // break this test.
        var perLevel = LittleBakery.Game.State.LevelTable.Row(PlayedGame.Levels).CustomersPerLevel;
        Assert.Equal(("DAY: 16", "5", $"CUSTOMER: 1 / {perLevel}"), (header.txtDay!.Text, header.txtCoinsHeader!.Text, header.txtCustomerHeader!.Text));
    }
}
