/*
 * Drives a running decorating scene with simulated fingers and wheel notches and checks what they
 * do to decorations already placed. Tests of a single decoration start from OneSticker, while the
 * menu and screen-shape tests start a DecoratingRun of their own. Input is given in screen pixels
 * and the decoration lives in world units, so positions pass through ScreenOf or ScreenOfWorld
 * first. Between inputs the host steps or runs for a set time, because several rules depend on how
 * long ago a touch began or ended.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>The manipulator and the bin, by fingers on a placed decoration.</summary>
public sealed class DecorationHandlingTests
{
    /// <summary>
    /// Taps a cake base first, then an item of menu 5, and takes the newest entry of
    /// decorationsList. The decoration is then moved to a fixed spot, so that the tests don't
    /// depend on where it landed, and one step lets the scene take up the new position.
    /// </summary>
    private static (DecoratingRun Run, SceneObject Decoration) OneSticker()
    {
        var run = DecoratingRun.Started();
        run.TapItem("m1_01");
        run.OpenMenu(5);
        run.TapItem("m5_05");
        var d = run.Scene.decorationsList[^1];
        d.Position = new Vector3(1.8f, -0.5f, TransformDecoration.DecorationZ);
        run.Host.Step();
        return (run, d);
    }

    /// <summary>
    /// The expected size is the ratio of the finger distances, so 100 to 140 gives 1.4. From 100 to
    /// 40 each step closes 6 pixels: 0.52 is accepted, 0.46 is not. From 100 to 250 each step opens
    /// 15: 1.9 is accepted, 2.05 is not. The 30 degree turn must arrive in full even when scaling
    /// has stopped.
    /// </summary>
    [Theory]
    [InlineData(100f, 180f, 1.8f)]
    [InlineData(100f, 140f, 1.4f)]
    // In ten steps: the last size inside the range stays, and the steps past it change nothing.
    [InlineData(100f, 40f, 0.52f)]
    [InlineData(100f, 250f, 1.9f)]
    public void Pinching_scales_only_between_half_and_twice_while_the_turn_follows(float from, float to, float expectedScale)
    {
        var (run, d) = OneSticker();
        run.Host.TwoFingers(run.ScreenOf(d), from, to, 30f, 10);
        Assert.Equal(expectedScale, d.LocalScale.X, 0.02f);
        // The remainder keeps the sign of the angle in C#, so adding 360 and taking it again
        // brings -330 and 30 to the same value.
        Assert.Equal(30f, ((d.LocalRotation % 360f) + 360f) % 360f, 0.5f);
    }

    /// <summary>
    /// Notches multiply. Two down give 1 / 1.1² = 0.826. Of eight up, the seventh reaches 1.1⁷ =
    /// 1.949 and the eighth would be 2.14, so it is dropped; eight down end at 1 / 1.1⁷ = 0.513 in
    /// the same way. With shift a notch turns by 15 degrees and leaves the size at 1.
    /// </summary>
    [Theory]
    // A notch is a tenth; the size stays inside half and twice, as with the pinch.
    [InlineData(1f, false, 1.1f, 0f)]
    [InlineData(-2f, false, 0.826f, 0f)]
    [InlineData(8f, false, 1.949f, 0f)]
    [InlineData(-8f, false, 0.513f, 0f)]
    [InlineData(2f, true, 1f, 30f)]
    public void The_wheel_scales_a_placed_decoration_within_the_pinch_limits_and_with_shift_turns_it(float notches, bool shift, float expectedScale, float expectedTurn)
    {
        var (run, d) = OneSticker();
        var at = run.ScreenOf(d);
        // Each notch is its own event with its own step, so the limits are applied notch by notch
        // and not to the total.
        for (var i = 0; i < (int)MathF.Abs(notches); i++)
        {
            run.World.Input.InjectWheel(at, MathF.Sign(notches), shift);
            run.Host.Step();
        }

        Assert.Equal(expectedScale, d.LocalScale.X, 0.01f);
        Assert.Equal(expectedTurn, ((d.LocalRotation % 360f) + 360f) % 360f, 0.5f);
    }

    /// <summary>
    /// The finger goes on to y 4.5, above the ceiling. Only the height is held back: x must still
    /// follow the finger from 1.8 to 1.
    /// </summary>
    [Fact]
    public void Dragging_up_stops_at_height_3()
    {
        var (run, d) = OneSticker();
        run.Host.Drag(run.ScreenOf(d), run.ScreenOfWorld(new Vector2(1f, 4.5f)), 12);
        Assert.Equal(TransformDecoration.DragCeiling, d.Position.Y, 0.001f);
        Assert.Equal(1f, d.Position.X, 0.05f);
    }

    /// <summary>
    /// The second touch is pressed and not released, which makes it both the double tap and the
    /// hold. Mirroring shows as the sign of the x scale: minus at once, plus after 0.52 s, minus
    /// again after 1.02 s. The last second, after the release, must bring no further flip.
    /// </summary>
    [Fact]
    public void A_double_tap_mirrors_at_once_and_again_every_half_second_while_held()
    {
        var (run, d) = OneSticker();
        var at = run.ScreenOf(d);
        run.Host.TapAt(at);
        run.Host.Press(at);
        Assert.Equal(-1f, MathF.Sign(d.LocalScale.X));
        run.Host.RunFor(0.52f);
        Assert.Equal(1f, MathF.Sign(d.LocalScale.X));
        run.Host.RunFor(0.5f);
        Assert.Equal(-1f, MathF.Sign(d.LocalScale.X));
        run.Host.Release(at);
        run.Host.RunFor(1f);
        Assert.Equal(-1f, MathF.Sign(d.LocalScale.X));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Released_over_the_bin_it_goes_and_moved_off_first_it_stays(bool releaseOverBin, int left)
    {
        var (run, d) = OneSticker();
        var bin = run.Host.Get(DecoratingScene.BinName);
        var binAt = run.ScreenOfWorld(new Vector2(bin.Position.X, bin.Position.Y));
        var from = run.ScreenOf(d);
        run.Host.Press(from);
        // The finger is moved by hand so that it is still down when it reaches the bin, and the
        // second case can carry it back before letting go.
        for (var i = 1; i <= 10; i++)
        {
            run.Host.MoveTo(Vector2.Lerp(from, binAt, i / 10f));
        }

        var end = binAt;
        if (!releaseOverBin)
        {
            end = from;
            for (var i = 1; i <= 10; i++)
            {
                run.Host.MoveTo(Vector2.Lerp(binAt, from, i / 10f));
            }
        }

        run.Host.Release(end);
        run.Host.RunFor(0.1f);
        // Removal is delayed: 0.1 s after the release the decoration is still listed in both
        // cases, and by 0.4 s the binned one must be gone.
        Assert.Single(run.Scene.decorationsList);
        run.Host.RunFor(0.3f);
        Assert.Equal(left, run.Scene.decorationsList.Count);
        Assert.Equal(releaseOverBin, d.IsDestroyed);
    }

    /// <summary>
    /// The position is set directly, without a touch, so lying over the bin is not enough. The 0.6
    /// s wait is longer than the 0.4 s in which a released decoration disappears.
    /// </summary>
    [Fact]
    public void A_decoration_that_nobody_let_go_of_over_the_bin_stays()
    {
        var (run, d) = OneSticker();
        var bin = run.Host.Get(DecoratingScene.BinName);
        d.Position = bin.Position with { Z = TransformDecoration.DecorationZ };
        run.Host.RunFor(0.6f);
        Assert.False(d.IsDestroyed);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void On_every_screen_shape_decorations_land_clear_of_the_bin(int width, int height)
    {
        var run = DecoratingRun.Started(width: width, height: height);
        var bin = run.Host.Get(DecoratingScene.BinName).Position;

        // The pearls are the biggest: their box reaches half of 0.5 x their size below where they land (y −1 at the lowest).
        var lowestEdge = -1f - (0.25f * DecorationTemplates.PearlsSize);
        // World y grows upwards, so the bin's top edge has to stay below the lowest edge a
        // decoration can have.
        Assert.True(bin.Y + DecoratingLayout.BinReach < lowestEdge, $"the bin at {bin} reaches up to {bin.Y + DecoratingLayout.BinReach}");
        // The right edge in world units changes with the screen's shape, so it is taken from the
        // camera for each case.
        var right = run.World.MainCamera!.ScreenToWorldPoint(new Vector2(width, 0f)).X;
        Assert.True(bin.X + DecoratingLayout.BinReach < right, "the bin is off the screen");
    }

    /// <summary>
    /// The fingers start 120 pixels apart and spread to 140, then one lifts. A move 0.5 s later
    /// must do nothing, and a move after 1.1 s must drag. Each check follows a fresh move, since
    /// waiting alone would not show whether the finger drags.
    /// </summary>
    [Fact]
    public void After_a_pinch_the_remaining_finger_drags_again_only_after_a_second()
    {
        var (run, d) = OneSticker();
        var c = run.ScreenOf(d);
        var input = run.World.Input;
        input.InjectDown(0, c - new Vector2(60f, 0f));
        input.InjectDown(1, c + new Vector2(60f, 0f));
        run.Host.Step();
        input.InjectMove(0, c - new Vector2(70f, 0f));
        input.InjectMove(1, c + new Vector2(70f, 0f));
        run.Host.Step();
        input.InjectUp(1, c + new Vector2(70f, 0f));
        run.Host.Step();

        var held = d.Position;
        run.Host.MoveTo(c + new Vector2(-200f, 50f));
        run.Host.RunFor(0.5f);
        run.Host.MoveTo(c + new Vector2(-210f, 50f));
        Assert.Equal(held, d.Position);

        run.Host.RunFor(0.6f);
        run.Host.MoveTo(c + new Vector2(-220f, 50f));
        Assert.NotEqual(held, d.Position);
        run.Host.Release(c + new Vector2(-220f, 50f));
    }

    /// <summary>
    /// The tap puts the last touch start on the decoration itself, so away is the distance in world
    /// units from there to the new touch. A start 1.2 below picks the decoration up, one 3.5 below
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(3.5f, false)]
    [InlineData(1.2f, true)]
    public void A_touch_on_empty_space_drags_only_near_the_last_touch_start(float away, bool drags)
    {
        var (run, d) = OneSticker();

        // The last touch started on the decoration; the next starts on the table beside it.
        run.Host.TapAt(run.ScreenOf(d));
        run.Host.RunFor(0.6f);
        var start = new Vector2(d.Position.X, d.Position.Y) + new Vector2(0f, -away);
        var was = d.Position;
        run.Host.Drag(run.ScreenOfWorld(start), run.ScreenOfWorld(start + new Vector2(1f, 0f)), 6);
        Assert.Equal(drags, d.Position != was);
    }

    [Fact]
    public void Tapping_and_scrolling_the_menu_never_pulls_the_last_decoration_across()
    {
        var run = DecoratingRun.Started();
        run.TapItem("m1_01");
        run.OpenMenu(5);
        run.TapItem("m5_01");
        var first = run.Scene.decorationsList[^1];
        var at = first.Position;

        // A finger that wobbles a little on the next item, then a scroll of the menu, both within 2 s.
        var next = run.Host.ScreenCenterOf(DecoratingMenu.ContentPath + "/m5_02");
        run.Host.Press(next);
        run.Host.MoveTo(next + new Vector2(4f, 3f));
        run.Host.Release(next + new Vector2(4f, 3f));
        Assert.Equal(at, first.Position);
        var second = run.Scene.decorationsList[^1];
        var secondAt = second.Position;
        run.Host.Drag(next, next + new Vector2(0f, 150f), 10);
        Assert.Equal(at, first.Position);
        Assert.Equal(secondAt, second.Position);
    }

    /// <summary>
    /// Travel is a share of the screen height: at 720 pixels, 0.05 is 36 pixels and still a tap,
    /// 0.2 is 144 and a scroll. The cake base does not count in decorationsList, so a scroll leaves
    /// it empty.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.2f, 0)]
    public void A_menu_button_tells_a_tap_from_a_scroll(float travel, int placed)
    {
        var run = DecoratingRun.Started();
        run.TapItem("m1_01");
        run.OpenMenu(4);
        // Without inertia the list moves only as far as the finger takes it.
        run.Scene.scrollRect!.Inertia = false;
        var at = run.Host.ScreenCenterOf(DecoratingMenu.ContentPath + "/m4_02");
        run.Host.Drag(at, at + new Vector2(0f, travel * run.World.Screen.Height), 6);
        run.Host.RunFor(0.6f);
        Assert.Equal(placed, run.Scene.decorationsList.Count);
    }
}
