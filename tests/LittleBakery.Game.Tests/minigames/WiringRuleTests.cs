/*
 * Plays the wiring mini-game headlessly through WiringStage: plugs are dragged at screen points,
 * the host is stepped on, and then positions, flags and the shared connection count are read back.
 * Each play test builds its own stage, already past the opening pause, so no state passes between
 * tests. Plugs are addressed by row, found from their colour because the left order depends on the
 * seed, while socket numbers follow the colour order. The stretch, turn and direction rules of
 * NewCable3d are checked directly with numbers, without a stage.
 */
using System.Numerics;
using LittleBakery.Game.Baking.MiniGames;

namespace LittleBakery.Game.Tests.MiniGames;

public sealed class WiringRuleTests
{
    /// <summary>
    /// Home is checked by the default branch of the switch below, so a member added here without
    /// its own case would be tested as a plug that returns.
    /// </summary>
    public enum Outcome
    {
        Connected,
        Short,
        Home,
    }

    /// <summary>
    /// Where the red plug is let go, between sockets 1 (red) and 2 (green) and 3 (blue): as a share of the way
    /// from one socket's middle to the other's, or off to the side.
    /// </summary>
    public static TheoryData<string, int, int, float, Outcome, int> Drops => new()
    {
        // label, socket a, socket b, share of the way from a to b, outcome, socket it goes into
        { "on its own socket", 1, 2, 0f, Outcome.Connected, 1 },
        { "between its own and another, nearer the other", 1, 2, 0.6f, Outcome.Connected, 1 },
        { "between its own and another, nearer its own", 1, 2, 0.4f, Outcome.Connected, 1 },
        { "on another colour", 2, 3, 0f, Outcome.Short, 0 },
        { "between two other colours", 2, 3, 0.5f, Outcome.Short, 0 },
        { "nowhere near a socket", 0, 0, 0f, Outcome.Home, 0 },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_plug_connects_to_its_own_colour_in_reach_and_shorts_only_when_every_free_socket_in_reach_is_another(string label, int a, int b, float share, Outcome outcome, int socket)
    {
        var stage = WiringStage.Playing();
        var row = stage.RowOf(CableColor.Red);
        var plug = stage.Plug(row);
        // Socket 0 stands for no socket and picks a fixed point away from them. Otherwise the drop
        // lies on the line from a to b: share 0.6 from 1 to 2 is nearer socket 2, yet the red plug
        // must still go into 1.
        var drop = a == 0 ? new Vector3(0f, 2.5f, 3f) : Vector3.Lerp(WiringStage.SocketAt(a), WiringStage.SocketAt(b), share);
        stage.DropPlug(row, drop);
        // The plug needs these steps to reach its resting place, since the positions below are
        // compared exactly.
        stage.Run.Host.Step(30);

        switch (outcome)
        {
            case Outcome.Connected:
                Assert.Equal(1, stage.Shared.ConnectedWires);
                Assert.Equal(ConnectionTable.Entries[ConnectionTable.Key(row, socket)].PlugPosition, plug.Object.Position);
                // Sockets count from 1 and the cable array from 0.
                Assert.True(stage.Game.kabloviDesno[socket - 1]!.bIskoriscen);
                break;
            case Outcome.Short:
                // Minus one marks a short; it is not a number of cables.
                Assert.Equal(-1, stage.Shared.ConnectedWires);
                // A short uses up the plug's own cable, but no right-hand cable is marked as
                // taken.
                Assert.True(plug.cable!.bIskoriscen);
                Assert.Contains(stage.Run.Host.Log.Lines, l => l.Message == "KRATAK SPOJ!!!");
                Assert.All(stage.Game.kabloviDesno, c => Assert.False(c!.bIskoriscen));
                break;
            default:
                Assert.Equal(0, stage.Shared.ConnectedWires);
                Assert.Equal(plug.StartPosition, plug.Object.Position);
                Assert.False(plug.cable!.bIskoriscen);
                break;
        }

        // The label only names the case in the test output; this check keeps the parameter in use.
        Assert.True(label.Length > 0);
    }

    [Fact]
    public void A_connected_socket_is_ignored_so_a_plug_dropped_only_near_it_glides_home_and_the_hint_returns_to_it()
    {
        var stage = WiringStage.Playing();
        stage.Connect(CableColor.Red);
        var row = stage.RowOf(CableColor.Green);
        var plug = stage.Plug(row);

        // Picking the plug up tells the scene its colour; the hand goes to the socket.
        stage.DropPlug(row, WiringStage.SocketAt(1));
        Assert.Equal((int)CableColor.Green, stage.Shared.ClickedIdBoje);
        stage.Run.Host.Step(30);

        // The count stays at the 1 from the red cable: a taken socket gives neither a connection
        // nor a short.
        Assert.Equal(1, stage.Shared.ConnectedWires);
        Assert.Equal(plug.StartPosition, plug.Object.Position);
        Assert.False(plug.cable!.bIskoriscen);

        // Gliding home sent "ShowLeftHelpAgain": in the tutorial the hand points at that plug again.
        stage.Run.RunGame(1.2f);
        // Only X is compared, to three decimals. Rows count from 1 and the start positions from 0.
        Assert.Equal(stage.Game.HelpPointerStartPositions[row - 1].X, stage.Game.HandPointer!.Position.X, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_short_sets_the_count_to_minus_one_whatever_it_was_and_the_game_over_follows_with_the_plugs_still(int connectedBefore)
    {
        var stage = WiringStage.Playing();
        var colours = Enum.GetValues<CableColor>();
        foreach (var color in colours.Take(connectedBefore))
        {
            stage.Connect(color);
        }

        Assert.Equal(connectedBefore, stage.Shared.ConnectedWires);
        // The loser is the first colour not yet connected and is dropped on the next colour's
        // socket. With two connected, blue goes to socket 4. Three would run past the last colour,
        // so the cases stop at two.
        var loser = colours[connectedBefore];
        var wrongSocket = WiringStage.SocketOf(colours[connectedBefore + 1]);

        var shortAt = stage.Run.Now;
        stage.DropPlug(stage.RowOf(loser), WiringStage.SocketAt(wrongSocket));
        // Read directly after the drop, with no extra steps: the short counts from the release,
        // not from the pop-up.
        Assert.Equal(-1, stage.Shared.ConnectedWires);

        // The pop-up must still be hidden 1.9 s after the drop and be up by 2.2 s, counted from
        // before the drag began.
        stage.Run.RunGame(1.9f);
        var popUp = stage.Run.Host.Get(MiniGame01.PopUpGameOverName);
        Assert.False(popUp.ActiveSelf);
        stage.Run.RunUntilGameTime(shortAt + 2.2);
        Assert.True(popUp.ActiveSelf);
        Assert.False(MoveCable.Of(stage.Run.World).bEnableMove);

        // No plug moves any more.
        var free = colours.Skip(connectedBefore + 1).First();
        // Skipping the connected plugs and the loser leaves one that would still be movable had
        // the game not ended.
        var plug = stage.Plug(stage.RowOf(free));
        var before = plug.Object.Position;
        stage.Run.DragWorld(before, before + new Vector3(1f, 1f, 0f));
        Assert.Equal(before, plug.Object.Position);
        // A lost game earns no repair, so the record still holds only zeros, where a won one saves
        // "00104".
        Assert.Equal("00000", stage.Run.Saved(Game.State.SaveKeys.GP3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_right_cables_are_red_green_blue_yellow_on_every_visit_and_the_left_ones_a_shuffle_of_them(int seed)
    {
        var stage = WiringStage.Playing(seed: seed);
        // This is also the ascending order of the enum, so sorting the left colours and comparing
        // proves that each colour occurs exactly once.
        CableColor[] inOrder = [CableColor.Red, CableColor.Green, CableColor.Blue, CableColor.Yellow];
        Assert.Equal(inOrder, stage.RightColours);
        Assert.Equal(inOrder, stage.LeftColours.Order());
        Assert.Equal(stage.Game.RaspL.Select(c => (CableColor)c), stage.LeftColours);

        // A second visit in the same game.
        stage.Run.World.LoadScene(SceneNames.MiniGame1);
        stage.Run.Host.Step(3);
        // The stage looks its controller up at each read, so these are the cables of the newly
        // loaded scene.
        Assert.Equal(inOrder, stage.RightColours);
        Assert.Equal(inOrder, stage.LeftColours.Order());
    }

    [Fact]
    public void The_left_colours_are_not_always_the_same_order()
    {
        // Four colours have 24 possible orders; asking for more than three among twelve seeds
        // proves shuffling without depending on particular results.
        var orders = Enumerable.Range(1, 12).Select(seed => string.Join(",", WiringStage.Playing(seed: seed).LeftColours)).Distinct();
        Assert.True(orders.Count() > 3);
    }

    [Fact]
    public void A_plug_is_held_beside_the_finger_and_its_cable_follows_it()
    {
        var stage = WiringStage.Playing();
        var row = stage.RowOf(CableColor.Blue);
        var plug = stage.Plug(row);
        var run = stage.Run;
        var start = plug.Object.Position;
        var strip = plug.cable!.Cable!.GetComponent<CableStrip>()!;
        // Taken before the press, so that the distance the cable's end has moved can be measured
        // later.
        var restEnd = strip.Pieces[^1].Object.Position;

        run.Host.Press(run.Screen(start));
        var finger = new Vector3(0.5f, 2.2f, 0f);
        foreach (var t in new[] { 0.25f, 0.5f, 0.75f, 1f })
        {
            run.Host.MoveTo(run.Screen(Vector3.Lerp(start, finger, t)));
        }

        var held = plug.Object.Position;
        // The plug hangs 2 to the right of the finger and 1 below it: finger (0.5, 2.2) gives plug
        // (2.5, 1.2).
        Assert.Equal(finger.X + 2f, held.X, 2);
        Assert.Equal(finger.Y - 1f, held.Y, 2);

        // The strip ends at the plug and its first bones turned and stretched after it.
        var end = strip.Pieces[^1].Object.Position;
        Assert.True(Vector2.Distance(new(end.X, end.Y), new(held.X, held.Y)) < 0.6f, $"the cable ends at {end}, the plug is at {held}");
        // Being near the plug is not enough; the end must also have left its resting place.
        Assert.True(Vector2.Distance(new(end.X, end.Y), new(restEnd.X, restEnd.Y)) > 2f);
        Assert.True(plug.cable.cableScale > 1f);
        // The start angles skip the first bone, so angle 3 belongs to bone 4, the last that turns,
        // and angle 4 to bone 5, which keeps its rest angle.
        Assert.NotEqual(plug.cable.startAngles[3], plug.cable.Bones[4].LocalRotation);
        Assert.Equal(plug.cable.startAngles[4], plug.cable.Bones[5].LocalRotation);
        run.Host.Release(run.Screen(finger));
    }

    /// <summary>
    /// The rows fit 1 + (distance / start - 1) * coefficient with a floor of 0.8: 10 over 4 gives 1
    /// + 1.5 * 1.7 = 3.55, while 3 over 4 gives 0.575 and is raised to 0.8.
    /// </summary>
    [Theory]
    [InlineData(10f, 4f, 1.7f, 3.55f)]
    [InlineData(4f, 4f, 1.7f, 1f)]
    [InlineData(3f, 4f, 1.7f, 0.8f)]
    [InlineData(0f, 4f, 1.7f, 0.8f)]
    [InlineData(3.5f, 4f, 1f, 0.875f)]
    public void The_stretch_follows_the_distance_and_never_falls_below_four_fifths(float distance, float start, float coefficient, float expected) =>
        Assert.Equal(expected, NewCable3d.StretchFor(distance, start, coefficient), 4);

    /// <summary>
    /// The factors rise by 0.2 a bone and meet the given 0.95 at index 2; rounding removes float
    /// noise before the exact comparison.
    /// </summary>
    [Fact]
    public void The_first_four_bones_follow_a_turn_with_the_factors_055_075_095_115() =>
        Assert.Equal([0.55f, 0.75f, 0.95f, 1.15f], Enumerable.Range(0, 4).Select(i => MathF.Round(NewCable3d.TurnFactor(i, 0.95f), 4)).ToArray());

    /// <summary>
    /// The slope alone cannot tell left from right: (-1, 1) has a slope angle of -45, and half a
    /// circle more makes 135; (-1, -1) goes from 45 to -135.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-1f, 1f, 135f)]
    [InlineData(-1f, -1f, -135f)]
    [InlineData(0f, 1f, 90f)]
    public void A_direction_to_the_left_turns_by_half_a_circle(float dx, float dy, float expected) =>
        Assert.Equal(expected, NewCable3d.Direction(Vector3.Zero, new Vector3(dx, dy, 0f)), 3);

    [Fact]
    public void A_plug_brought_right_onto_its_cables_first_bone_leaves_the_cable_bent_as_it_was_rather_than_broken()
    {
        var stage = WiringStage.Playing();
        var cable = stage.Game.kabloviLevo[0]!;
        var before = cable.Bones.Skip(1).Select(b => b.LocalRotation).ToArray();
        // Two coinciding points have no direction, which is the case that yields NaN below; the
        // bones must keep their last angles instead of taking it over.
        cable.P1!.Position = cable.Bones[1].Position;
        stage.Run.Host.Step(2);

        Assert.True(float.IsNaN(NewCable3d.Direction(Vector3.One, Vector3.One)));
        Assert.All(cable.Bones.Skip(1), b => Assert.True(float.IsFinite(b.LocalRotation) && float.IsFinite(b.Position.X)));
        Assert.Equal(before, cable.Bones.Skip(1).Select(b => b.LocalRotation).ToArray());
        // The distance is now zero, so the stretch rests on its floor.
        Assert.Equal(0.8f, cable.cableScale);
    }

    [Fact]
    public void The_second_kind_of_plug_keeps_its_own_switch()
    {
        var stage = WiringStage.Playing();
        var obj = stage.Run.World.CreateObject("SparePlug");
        obj.AddComponent<CableMove>();
        stage.Run.Host.Step(2);

        // Each of the two plug classes has its own shared flag: the opening sequence switches on
        // MoveCable's and must leave this one off.
        Assert.False(CableMove.Of(stage.Run.World).bEnableMove);
        Assert.True(MoveCable.Of(stage.Run.World).bEnableMove);
    }
}
