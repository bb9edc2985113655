/*
 * Plays the customer figure's states on a headless stage and checks what is visible: her position,
 * mouth, eyes and hands, and which part is drawn over which. Most tests take a `CharacterStage`
 * that has run its first frame, call `Play`, which starts a state and steps one frame, and then
 * let time pass with `Watch` or the host. `Watch` calls back after each frame, so brief changes
 * such as a blink can be caught. Arriving goes on to idle by itself, while happy departing stays
 * in its own state.
 */
using System.Collections.Immutable;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>The figure's states as the customer scene plays them on its first child.</summary>
public sealed class CharacterAnimationTests
{
    /// <summary>
    /// Names of the alternative mouth parts, of which one may be active at a time. They must match
    /// the figure's part names, because `stage.Part` throws for a name it cannot find.
    /// </summary>
    private static readonly ImmutableArray<string> Mouths = ["mouthSad", "mouthNormal", "mouthMad", "mouthHappy"];

    [Theory]
    [InlineData("CharacterIArriving")]
    [InlineData("CharacterIdle")]
    [InlineData("CharacterHappyDeparting")]
    public void Each_state_the_customer_scene_plays_exists_and_plays(string state)
    {
        var stage = CharacterStage.Started();

        stage.Play(state);

        Assert.True(stage.Animator.IsInState(state));
        // A log line of any level other than `Info` fails the test, so a state that plays with a
        // mere warning does not pass.
        Assert.DoesNotContain(stage.Host.Log.Lines, l => l.Level != Engine.Logging.LogLevel.Info);
    }

    [Fact]
    public void Before_anything_plays_the_figure_waits_off_stage()
    {
        var stage = CharacterStage.Started();

        // She stands at x = 0 when served, so more than two figure widths to the right counts as
        // out of view.
        Assert.True(stage.Walker.LocalPosition.X > CustomerFigure.Width * 2f, $"waiting at {stage.Walker.LocalPosition.X}");
    }

    [Fact]
    public void Arriving_walks_in_from_the_side_and_ends_standing_in_idle()
    {
        var stage = CharacterStage.Started();
        stage.Play(CustomerFigure.Arriving);
        // `Play` has already stepped one frame, so this is the position just after the walk began.
        var start = stage.Walker.LocalPosition.X;
        var steps = new HashSet<int>();

        // Collects the direction in which the figure leans in each frame. Both 1 and -1 must turn
        // up, which shows that she rocks from side to side as she walks.
        stage.Watch(1f, _ => steps.Add(Math.Sign(stage.Part("Figure").LocalRotation)));
        var halfway = stage.Walker.LocalPosition.X;
        var arrived = stage.Host.RunUntil(() => stage.Animator.IsInState(CustomerFigure.Idle), 5f);

        Assert.True(start > CustomerFigure.Width * 2f, $"starts at {start}");
        // After one second she must have covered at least 1 unit and still be at least 0.5 from
        // her place, which rules out both standing still and jumping there.
        Assert.InRange(halfway, 0.5f, start - 1f);
        Assert.True(arrived, "arriving never went on to idle");
        // Compared exactly, without tolerance: the walk must end on 0, or she would stand slightly
        // off her place.
        Assert.Equal(0f, stage.Walker.LocalPosition.X);
        Assert.Contains(1, steps);
        Assert.Contains(-1, steps);
    }

    [Fact]
    public void Idle_keeps_breathing_and_blinking_with_its_eyes_open_most_of_the_time()
    {
        var stage = CharacterStage.Started();
        stage.Play(CustomerFigure.Idle);
        var hips = new List<float>();
        int open = 0, closed = 0, blinks = 0;
        var wasClosed = false;

        stage.Watch(8.2f, _ =>
        {
            hips.Add(stage.Part("Hips").LocalScale.Y);
            var lidsClosed = stage.Part("EyeClosedRight2Normal").ActiveInHierarchy;
            Assert.Equal(lidsClosed, stage.Part("EyeClosedLeft2Normal").ActiveInHierarchy);
            // Counts a blink only when the lids go from open to closed, so lids shut for three
            // frames in a row are one blink, not three.
            if (lidsClosed && !wasClosed)
            {
                blinks++;
            }

            wasClosed = lidsClosed;
            if (lidsClosed)
            {
                closed++;
            }
            else
            {
                open++;
            }
        });

        Assert.True(stage.Animator.IsInState(CustomerFigure.Idle));
        Assert.True(hips.Max() - hips.Min() > 0.01f, "the chest does not rise and fall");
        Assert.InRange(blinks, 2, 8);
        // Allows closed lids in fewer than one frame in six: with 10 closed frames, more than 50
        // must be open.
        Assert.True(open > closed * 5, $"eyes open {open} frames, closed {closed}");
    }

    [Fact]
    public void Happy_departing_smiles_waves_and_walks_back_out_the_way_she_came()
    {
        var stage = CharacterStage.Started();
        stage.Play(CustomerFigure.Arriving);
        stage.Host.RunUntil(() => stage.Animator.IsInState(CustomerFigure.Idle), 5f);
        stage.Play(CustomerFigure.HappyDeparting);
        var highestArm = 0f;
        var openHand = false;

        stage.Watch(0.7f, _ =>
        {
            // Raising the arm turns it towards negative rotation, so the highest point is the
            // minimum. Starting from 0 means that an arm turning only the other way leaves 0 and
            // fails the check below.
            highestArm = Math.Min(highestArm, stage.Part("upperArmRight").LocalRotation);
            // Remembers whether the hands were swapped in at least one frame; the open hand must
            // show while the closed one is hidden, not both together.
            openHand |= stage.Part("handRight2").ActiveInHierarchy && !stage.Part("handRight").ActiveInHierarchy;
        });
        // Read 0.7 seconds in, while she is still waving. The 1.3 seconds that follow bring the
        // total to 2, by when she must be out of view.
        var smiling = stage.Part("mouthHappy").ActiveInHierarchy;
        stage.Host.RunFor(1.3f);

        Assert.True(smiling, "no big smile while waving");
        Assert.True(highestArm < -120f, $"the arm only rose to {highestArm}");
        Assert.True(openHand, "the waving hand never opened");
        Assert.True(stage.Walker.LocalPosition.X > CustomerFigure.Width * 2f, $"still in view at {stage.Walker.LocalPosition.X}");
        Assert.True(stage.Animator.IsInState(CustomerFigure.HappyDeparting));
    }

    [Fact]
    public void Every_state_shows_one_mouth_at_a_time_and_the_normal_eyes_only()
    {
        var stage = CharacterStage.Started();
        // The states run one after another on the same stage, so a face part that one state leaves
        // switched on shows up in the next. `Assert.Single` fails for no mouth as well as for two.
        foreach (var state in new[] { CustomerFigure.Arriving, CustomerFigure.HappyDeparting, CustomerFigure.Idle })
        {
            stage.Play(state);
            stage.Watch(4.5f, t =>
            {
                Assert.Single(Mouths, m => stage.Part(m).ActiveInHierarchy);
                Assert.True(stage.Part("EyeRightNormal").ActiveInHierarchy && stage.Part("EyeLeftNormal").ActiveInHierarchy, $"{state} at {t}");
                Assert.False(stage.Part("EyeRightMad").ActiveInHierarchy || stage.Part("EyeLeftMad").ActiveInHierarchy, $"{state} at {t}");
            });
        }
    }

    [Fact]
    public void A_new_customer_arrives_with_a_calm_face_after_the_last_one_left_laughing()
    {
        var stage = CharacterStage.Started();
        stage.Play(CustomerFigure.HappyDeparting);
        stage.Host.RunFor(1f);

        stage.Play(CustomerFigure.Arriving);

        // Checked after the single frame that `Play` steps: arriving must reset the mouth and hand
        // at its very start, or the last customer's laugh would be carried into view.
        Assert.True(stage.Part("mouthNormal").ActiveInHierarchy && !stage.Part("mouthHappy").ActiveInHierarchy);
        Assert.True(stage.Part("handRight").ActiveInHierarchy && !stage.Part("handRight2").ActiveInHierarchy);
    }

    [Fact]
    public void The_arrival_event_finds_its_receiver()
    {
        var stage = CharacterStage.Started();

        stage.Play(CustomerFigure.Arriving);
        stage.Host.RunFor(3f);

        // Makes sure that the clip really has the event. Without this, the empty error log below
        // would also pass if the event were simply gone.
        Assert.Contains(stage.Animator.Controller!.FindState(CustomerFigure.Arriving)!.Clip!.Events, e => e.Method == "CustomerArrivalSound");
        Assert.Empty(stage.Host.Log.Errors);
    }

    // Lower part first: each pair must be drawn in that order, so arms lie over the body, the face over the head and so on.
    [Theory]
    [InlineData("shadowBig", "legLeft")]
    [InlineData("legLeft", "body")]
    [InlineData("neck", "body")]
    [InlineData("body", "downAccessory")]
    [InlineData("body", "upperArmRight")]
    [InlineData("upperArmRight", "lowerArmRight")]
    [InlineData("lowerArmLeft", "handLeft")]
    [InlineData("lowerArmLeft", "handLeft2")]
    [InlineData("downAccessory", "head")]
    [InlineData("head", "EyeRightWhiteNormal")]
    [InlineData("EyeRightWhiteNormal", "EyeBallRightNormal")]
    [InlineData("EyeBallRightNormal", "EyeRightOutlineNormal")]
    [InlineData("EyeRightOutlineNormal", "EyeClosedRight1Normal")]
    [InlineData("EyeClosedRight1Normal", "EyeClosedRight2Normal")]
    [InlineData("EyeRightOutlineMad", "EyeBrowRightMad")]
    [InlineData("head", "mouthHappy")]
    [InlineData("EyeClosedLeft2Normal", "upAccessory")]
    public void Parts_are_drawn_over_the_parts_they_lie_on(string below, string above)
    {
        // The built stage is enough, since the sorting orders are set when the figure is made.
        // Equal orders fail too, because they would not say which part lies on top.
        var stage = CharacterStage.Built();

        Assert.True(stage.Renderer(below).SortingOrder < stage.Renderer(above).SortingOrder, $"{above} is not drawn over {below}");
    }
}
