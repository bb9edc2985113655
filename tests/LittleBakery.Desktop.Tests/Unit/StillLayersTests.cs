/*
 * Checks how StillLayers decides, frame by frame, which layers go into a kept picture and which
 * are drawn live. Tests pass frames, listed back to front, through Plan or PlanAbove, which split
 * them into the parallel arrays the planner takes, then look at the returned StillPlan and the
 * flags. The planner remembers earlier frames, so the number and order of calls matter: Settle
 * repeats a frame until its picture is reused, and only then does a test change something. xUnit
 * creates a new instance for each test case, so _layers starts without history.
 */
using System.Numerics;
using LittleBakery.Desktop.Rendering;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class StillLayersTests
{
    /// <summary>
    /// An area, in the same unit as the weights (width times height), so a weight of 10000 is one
    /// full screen.
    /// </summary>
    private const float Screen = 100f * 100f;

    // A full-screen background, a picture in the middle, a button in a corner.
    private static readonly Layer Background = new(1, new RectangleF(0, 0, 100, 100));
    /// <summary>
    /// Weighs 1600, or 0.16 of a screen, and spans 30 to 70 both ways. Corner weighs 400 and starts
    /// at 80, so the two never touch and one can change without affecting the other.
    /// </summary>
    private static readonly Layer Middle = new(2, new RectangleF(30, 30, 40, 40));
    private static readonly Layer Corner = new(3, new RectangleF(80, 80, 20, 20));

    /// <summary>
    /// The expected plans below depend on these limits; changing one shifts the frame at which a
    /// picture appears.
    /// </summary>
    private readonly StillLayers _layers = new() { MinFrames = 2, MinScreens = 0.5f, RedrawGain = 0.5f };

    [Fact]
    public void A_frame_that_stays_the_same_is_drawn_into_the_picture_once_and_then_shown_from_it()
    {
        var plans = new List<StillPlan>();
        for (var i = 0; i < 6; i++)
        {
            plans.Add(Plan(out var still, Background, Middle, Corner));
            if (plans[^1] != StillPlan.Direct)
            {
                Assert.Equal([true, true, true], still);
            }
        }

        // MinFrames = 2 gives two direct frames; the third draws the picture and later ones only
        // show it.
        Assert.Equal([StillPlan.Direct, StillPlan.Direct, StillPlan.Redraw, StillPlan.Reuse, StillPlan.Reuse, StillPlan.Reuse], plans);
    }

    /// <summary>
    /// Each case alters one property of the draw command and leaves Bounds alone, so only a
    /// comparison of the commands can notice it.
    /// </summary>
    public static TheoryData<string, Layer> Changes => new()
    {
        { "moves", Middle with { Command = Middle.Command with { TopLeft = new Vector2(31, 30) } } },
        { "is tinted", Middle with { Command = Middle.Command with { Color = new Color(1f, 0.5f, 0.5f) } } },
        { "shows another picture", Middle with { Command = Middle.Command with { SpriteId = 9 } } },
        { "is cut by another clip", Middle with { Command = Middle.Command with { Clipped = true, Clip = new RectangleF(30, 30, 20, 20) } } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_layer_in_the_picture_that_changes_makes_it_drawn_again_without_it(string change, Layer changed)
    {
        Settle(Background, Middle, Corner);

        var plan = Plan(out var still, Background, changed, Corner);

        // The changed layer is drawn live; the picture must not still show the old one.
        Assert.True(plan == StillPlan.Redraw, change);
        Assert.Equal([true, false, true], still);
        // The same frame again must not cause another redraw: the changed layer stays live and the
        // picture of the other two is reused.
        Assert.Equal(StillPlan.Reuse, Plan(out _, Background, changed, Corner));
    }

    [Fact]
    public void A_layer_in_the_picture_that_is_hidden_makes_it_drawn_again()
    {
        Settle(Background, Middle, Corner);

        // Corner moves from index 2 to index 1 here, yet must still count as settled, so layers
        // cannot be matched by their index alone.
        var plan = Plan(out var still, Background, Corner);

        Assert.Equal(StillPlan.Redraw, plan);
        Assert.Equal([true, true], still);
    }

    [Fact]
    public void Something_new_beneath_the_picture_keeps_what_it_touches_out_of_the_picture()
    {
        Settle(Background, Middle, Corner);

        // A new layer drawn between the background and the middle picture, touching the middle one only.
        var beneath = new Layer(7, new RectangleF(35, 35, 10, 10));
        var plan = Plan(out var still, Background, beneath, Middle, Corner);

        Assert.NotEqual(StillPlan.Reuse, plan);
        // The picture is drawn under the live layers. Were Middle still in it, the new layer would
        // cover Middle instead of lying beneath it, so Middle goes live too. Corner touches
        // neither and stays.
        Assert.Equal([true, false, false, true], still);
    }

    [Fact]
    public void Something_new_over_the_picture_is_drawn_live_and_the_picture_is_kept()
    {
        Settle(Background, Middle, Corner);

        // Covers the whole screen, but it is last in the frame, so drawing it live after the
        // picture keeps the order right.
        var over = new Layer(7, new RectangleF(0, 0, 100, 100));
        var plan = Plan(out var still, Background, Middle, Corner, over);

        Assert.Equal(StillPlan.Reuse, plan);
        Assert.Equal([true, true, true, false], still);
    }

    [Fact]
    public void A_still_layer_over_one_that_keeps_changing_is_drawn_live_and_one_beside_it_is_not()
    {
        var frames = 0;
        StillPlan plan;
        bool[] still;
        do
        {
            // The middle picture moves every frame; the corner sits beside it, the cover over it.
            var moving = Middle with { Command = Middle.Command with { TopLeft = new Vector2(30 + frames, 30) } };
            var cover = new Layer(8, new RectangleF(25, 25, 50, 50));
            plan = Plan(out still, Background, moving, Corner, cover);
            // Moves the layer on for the next frame. The limit of 10 in the loop condition ends
            // the test with a failure if no picture is ever made.
            frames++;
        }
        while (plan == StillPlan.Direct && frames < 10);

        Assert.NotEqual(StillPlan.Direct, plan);
        // The cover spans 25 to 75 and overlaps the moving layer, so in a picture beneath it would
        // end up under that layer. Corner starts at 80, clear of both.
        Assert.Equal([true, false, true, false], still);
    }

    [Fact]
    public void A_layer_whose_look_can_change_by_itself_never_goes_into_the_picture()
    {
        // Its command never changes from frame to frame, so the Cacheable flag alone keeps it out.
        var photo = Middle with { Cacheable = false };
        Settle(Background, photo, Corner);

        Plan(out var still, Background, photo, Corner);

        Assert.Equal([true, false, true], still);
    }

    [Fact]
    public void A_picture_that_would_save_too_little_is_not_made()
    {
        // MinFrames = 1 rules out waiting as the reason: Middle and Corner together weigh 2000,
        // 0.2 of a screen, which is below MinScreens = 0.5.
        var small = new StillLayers { MinFrames = 1, MinScreens = 0.5f };
        var plans = new List<StillPlan>();
        for (var i = 0; i < 4; i++)
        {
            plans.Add(Plan(small, out _, Middle, Corner));
        }

        Assert.All(plans, p => Assert.Equal(StillPlan.Direct, p));
    }

    [Fact]
    public void Once_the_changing_layer_settles_the_picture_is_drawn_again_with_it_when_that_saves_enough()
    {
        // Weighs 8000, or 0.8 of a screen, so taking it into the picture later is worth a redraw;
        // Middle's 0.16 would be a much smaller gain.
        var big = new Layer(2, new RectangleF(0, 0, 100, 80));
        for (var i = 0; i < 4; i++)
        {
            Plan(out _, Background, big with { Command = big.Command with { TopLeft = new Vector2(i, 0) } }, Corner);
        }

        // Position 9 was not used in the moving frames (0 to 3), so the first settled frame still
        // counts as a change.
        var settled = big with { Command = big.Command with { TopLeft = new Vector2(9, 0) } };
        var plans = new List<StillPlan>();
        bool[] still = [];
        for (var i = 0; i < 5; i++)
        {
            plans.Add(Plan(out still, Background, settled, Corner));
        }

        Assert.Contains(StillPlan.Redraw, plans);
        Assert.Equal(StillPlan.Reuse, plans[^1]);
        Assert.Equal([true, true, true], still);
    }

    /// <summary>
    /// Each row holds a name, the frame, the flags expected for the picture beneath and those for
    /// the picture above. In the second row the cover fits neither: it lies over a moving layer and
    /// under a live one. In the third, the last layer starts at x = 72, clear of the moving one
    /// that ends at 70, but overlaps the cover (72 to 75 across, 25 to 30 down), so it must follow
    /// the cover into the picture above.
    /// </summary>
    public static TheoryData<string, Layer[], bool[], bool[]> AboveCases => new()
    {
        // Background, a picture that moves every frame (index 1), then what the case puts over it.
        { "a cover over the moving picture goes above it, the corner beside it beneath", [Background, Moving(0), Corner, new Layer(8, new RectangleF(25, 25, 50, 50))], [true, false, true, false], [false, false, false, true] },
        { "a settled layer between two moving ones it touches stays live", [Background, Moving(0), new Layer(8, new RectangleF(25, 25, 50, 50)), new Layer(9, new RectangleF(60, 60, 10, 10)) with { Cacheable = false }], [true, false, false, false], [false, false, false, false] },
        { "what touches a layer of the picture above is not beneath it", [Background, Moving(0), new Layer(8, new RectangleF(25, 25, 50, 50)), new Layer(9, new RectangleF(72, 10, 20, 20))], [true, false, false, false], [false, false, true, true] },
    };

    [Theory]
    [MemberData(nameof(AboveCases))]
    public void With_a_picture_above_what_settles_over_a_moving_layer_goes_into_it(string name, Layer[] frame, bool[] beneath, bool[] over)
    {
        StillPlan plan = StillPlan.Direct;
        bool[] still = [];
        bool[] above = [];
        var plans = new List<StillPlan>();
        for (var i = 0; i < 8; i++)
        {
            // The copy leaves the shared case data untouched; index 1 is then replaced, so that
            // layer differs in every frame.
            var moved = frame.ToArray();
            moved[1] = Moving(i);
            plan = PlanAbove(out still, out above, moved);
            plans.Add(plan);
        }

        // Only the last of the eight plans has to be Reuse; the message lists them all to show
        // where planning went another way.
        Assert.True(plan == StillPlan.Reuse, $"{name}: {string.Join(", ", plans)}");
        Assert.Equal(beneath, still);
        Assert.Equal(over, above);
    }

    /// <summary>
    /// Moves only the command's top-left corner. Bounds stay at 30 to 70, so what the layer
    /// overlaps is the same in every frame.
    /// </summary>
    private static Layer Moving(int frame) => Middle with { Command = Middle.Command with { TopLeft = new Vector2(30 + frame, 30) } };

    /// <summary>
    /// Also passes the array for a second picture, shown over the live layers. With it a settled
    /// cover over a moving layer can be kept, where Plan leaves it live.
    /// </summary>
    private StillPlan PlanAbove(out bool[] still, out bool[] above, params Layer[] frame)
    {
        var commands = frame.Select(l => l.Command).ToArray();
        var bounds = frame.Select(l => l.Bounds).ToArray();
        var weights = frame.Select(l => l.Bounds.Width * l.Bounds.Height).ToArray();
        var cacheable = frame.Select(l => l.Cacheable).ToArray();
        still = new bool[frame.Length];
        above = new bool[frame.Length];
        return _layers.Plan(commands, bounds, weights, cacheable, Screen, still, above);
    }

    /// <summary>
    /// With MinFrames = 2 the fourth call already reuses the picture; the fifth asserts it, so a
    /// test never starts from an unsettled state.
    /// </summary>
    private void Settle(params Layer[] layers)
    {
        for (var i = 0; i < 4; i++)
        {
            Plan(out _, layers);
        }

        Assert.Equal(StillPlan.Reuse, Plan(out _, layers));
    }

    private StillPlan Plan(out bool[] still, params Layer[] layers) => Plan(_layers, out still, layers);

    /// <summary>
    /// Index i means the same layer in every array, including the flags written back to still. The
    /// weight is the area of the bounds.
    /// </summary>
    private static StillPlan Plan(StillLayers layers, out bool[] still, params Layer[] frame)
    {
        var commands = frame.Select(l => l.Command).ToArray();
        var bounds = frame.Select(l => l.Bounds).ToArray();
        var weights = frame.Select(l => l.Bounds.Width * l.Bounds.Height).ToArray();
        var cacheable = frame.Select(l => l.Cacheable).ToArray();
        still = new bool[frame.Length];
        return layers.Plan(commands, bounds, weights, cacheable, Screen, still);
    }

    /// <summary>
    /// Command and Bounds are independent: a with-expression on the command leaves the bounds as
    /// they were.
    /// </summary>
    public sealed record Layer(DrawCommand Command, RectangleF Bounds, bool Cacheable = true)
    {
        /// <summary>
        /// Builds a sprite whose four corners match its bounds, so command and bounds agree until a
        /// test alters one.
        /// </summary>
        public Layer(int sprite, RectangleF bounds)
            : this(
                new DrawCommand
                {
                    Kind = DrawKind.Sprite,
                    SpriteId = sprite,
                    TopLeft = new Vector2(bounds.X, bounds.Y),
                    TopRight = new Vector2(bounds.Right, bounds.Y),
                    BottomRight = new Vector2(bounds.Right, bounds.Bottom),
                    BottomLeft = new Vector2(bounds.X, bounds.Bottom),
                    U1 = 1f,
                    V1 = 1f,
                    Color = Color.White,
                },
                bounds)
        {
        }
    }
}
