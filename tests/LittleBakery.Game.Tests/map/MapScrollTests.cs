/*
 * Pushes the map's scroll position about in a headless game and watches how the controller
 * answers, both when the map is left alone at its far end and when it is dragged. Position runs
 * from 0 at the left to 1 at the right, `scrollPosition` is where a glide heads, and
 * `EndOfMapInterval` counts the checks made before one begins. Each test starts its own run, so
 * game time and that counter begin afresh.
 */
using System.Numerics;
using LittleBakery.Game.Map;

namespace LittleBakery.Game.Tests.Map;

public sealed class MapScrollTests
{
    [Theory]
    [InlineData(false, 0.01f)]
    [InlineData(true, 0.001f)]
    public void A_map_left_at_its_far_end_glides_back_after_nine_checks(bool reduced, float step)
    {
        var run = MapRun.Start(MapRun.Unlocked(3), reduced: reduced);
        var started = run.Now;
        run.Position = 1f;

        // Checks at 2 s, 2.5 s … the ninth at 6 s.
        run.Host.RunFor(5.95f - (float)(run.Now - started));
        // Checks every half second from 2 s make eight by 5.5 s, so at 5.95 s the map has not
        // moved yet and the ninth check is still 0.05 s away.
        Assert.Equal((1f, 8), (run.Position, run.Map.EndOfMapInterval));

        run.Host.RunFor(0.1f);
        var a = run.Position;
        // The glide is already under way at about 6.05 s, so exactly one frame between the two
        // readings gives its step per frame.
        run.Host.Step();
        var b = run.Position;

        Assert.True(a < 1f, "the glide did not start");
        Assert.Equal(step, a - b, 0.0002f);
        Assert.Equal(0, run.Map.EndOfMapInterval);
    }

    [Fact]
    public void The_full_map_glides_all_the_way_back_to_the_truck_s_level()
    {
        var run = MapRun.Start(MapRun.Unlocked(12));
        var target = run.Map.scrollPosition;
        run.Position = 1f;

        // The ninth check comes at 6 s, which leaves about 2 s for the glide itself.
        run.Host.RunFor(8f);

        Assert.Equal(target, run.Position, 0.0001f);
        Assert.Equal(0, run.Map.EndOfMapInterval);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dragging_the_map_onwards_during_the_glide_snaps_the_full_map_to_its_target_and_stops_the_reduced_one_where_it_is(bool reduced)
    {
        var run = MapRun.Start(MapRun.Unlocked(3), reduced: reduced);
        var target = run.Map.scrollPosition;
        run.Position = 1f;
        run.Host.RunFor(6.2f);
        Assert.True(run.Position < 0.999f, "the glide did not start");

        var middle = new Vector2(run.World.Screen.Width / 2f, run.World.Screen.Height / 2f);
        run.Host.Press(middle);
        // This first short move gets the drag going. The position is read between the two moves,
        // so that the second one shows whether the map follows the finger or jumps to its target.
        run.Host.MoveTo(middle - new Vector2(40f, 0f));
        var gliding = run.Position;
        run.Host.MoveTo(middle - new Vector2(260f, 0f));
        var after = run.Position;
        run.Host.Release(middle - new Vector2(260f, 0f));
        Assert.Equal(0, run.Map.EndOfMapInterval);

        if (reduced)
        {
            Assert.True(after > gliding, $"the drag did not carry the map on ({gliding} → {after})");
            run.Host.RunFor(0.5f);
            Assert.True(run.Position > target + 0.3f, "the reduced map went on gliding after the drag");
        }
        else
        {
            Assert.Equal(target, after, 0.0001f);
        }
    }

    [Fact]
    public void A_map_at_its_far_end_stays_there_when_its_target_lies_beyond_0_82()
    {
        var run = MapRun.Start(MapRun.Unlocked(60));
        // States the precondition: with 60 levels unlocked the truck stands on the last one, so
        // the target lies past the bound of 0.82.
        Assert.True(run.Map.scrollPosition >= 0.82f);
        run.Position = 1f;

        run.Host.RunFor(8f);

        Assert.Equal(1f, run.Position);
        Assert.Equal(0, run.Map.EndOfMapInterval);
    }

    [Fact]
    public void Scrolling_across_the_bands_switches_the_pieces_showing_the_one_under_the_view_and_its_neighbours()
    {
        // The samples sit on both sides of each switch point, such as 0.165 and 0.167. The last
        // two jump backwards, so pieces must also be switched on and off when the map moves left.
        var run = MapRun.Start(MapRun.Unlocked(3));
        (float Position, int[] Pieces)[] sweep =
        [
            (0.05f, [0, 1]),
            (0.165f, [0, 1]),
            (0.167f, [0, 1, 2]),
            (0.331f, [0, 1, 2]),
            (0.333f, [1, 2, 3]),
            (0.497f, [1, 2, 3]),
            (0.499f, [2, 3, 4]),
            (0.663f, [2, 3, 4]),
            (0.665f, [3, 4, 5]),
            (0.829f, [3, 4, 5]),
            (0.831f, [4, 5]),
            (1f, [4, 5]),
            (0.4f, [1, 2, 3]),
            (0.1f, [0, 1]),
        ];

        foreach (var (position, pieces) in sweep)
        {
            run.Position = position;
            run.Host.Step();
            Assert.Equal(pieces, run.ShownPieces());
        }
    }

    [Fact]
    public void No_more_than_three_pieces_are_ever_shown_while_the_map_is_dragged_from_end_to_end()
    {
        var run = MapRun.Start(MapRun.Unlocked(3));
        var y = run.World.Screen.Height / 2f;
        var most = 0;
        // One stroke drags 920 pixels to the left. The limit of 30 strokes ends the loop if the
        // map gets stuck, and the check for position 1 then fails.
        for (var i = 0; i < 30 && run.Position < 1f; i++)
        {
            run.Host.Press(new Vector2(1100f, y));
            for (var x = 1080f; x >= 180f; x -= 60f)
            {
                run.Host.MoveTo(new Vector2(x, y));
                most = Math.Max(most, run.ShownPieces().Length);
                Assert.Equal(MapLevels.BandOf(run.Position), run.Map.scrollMap);
            }

            run.Host.Release(new Vector2(180f, y));
        }

        Assert.Equal(1f, run.Position);
        // Equality also proves that three pieces really were shown at some moment, which an upper
        // limit alone would not.
        Assert.Equal(3, most);
        Assert.Equal([4, 5], run.ShownPieces());
    }
}
