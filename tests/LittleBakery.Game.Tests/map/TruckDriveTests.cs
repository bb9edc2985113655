/*
 * Follows the full map's truck from the choice of a level until the customer scene loads: the path
 * it is given, its timing, heading and flip, and the map scrolling along. `At` puts the truck on a
 * level, `Choose` sends the handler's message, and the tests then step frames while `Driving`
 * holds. Levels one or two away are driven to, farther ones are reached in a jump, and the truck's
 * own level needs no move. State read straight after `Choose`, before any frame, is what the
 * handler itself has set.
 */
using System.Numerics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Map;

namespace LittleBakery.Game.Tests.Map;

public sealed class TruckDriveTests
{
    /// <summary>
    /// The path takes one extra level on each side where the map has one, and the two fractions
    /// mark the truck and the goal by segments. From 10 to 8 the levels 11, 10, 9, 8, 7 make four
    /// segments, so the drive runs from 1/4 to 3/4. From 1 to 2 nothing lies before level 1, so it
    /// starts at 0 and the "from an end" flag is 1.
    /// </summary>
    public static TheoryData<int, int, int, int[], float, float, int, int> Paths => new()
    {
        // unlocked, truck's level, chosen, levels of the path, pathStart, pathEnd, from an end, to an end
        { 5, 1, 2, [1, 2, 3], 0f, 1f / 2f, 1, 0 },
        { 5, 1, 3, [1, 2, 3, 4], 0f, 2f / 3f, 1, 0 },
        { 5, 2, 1, [3, 2, 1], 1f / 2f, 1f, 0, 1 },
        { 5, 3, 1, [4, 3, 2, 1], 1f / 3f, 1f, 0, 1 },
        { 60, 60, 59, [60, 59, 58], 0f, 1f / 2f, 1, 0 },
        { 60, 60, 58, [60, 59, 58, 57], 0f, 2f / 3f, 1, 0 },
        { 60, 59, 60, [58, 59, 60], 1f / 2f, 1f, 0, 1 },
        { 60, 58, 60, [57, 58, 59, 60], 1f / 3f, 1f, 0, 1 },
        { 20, 10, 11, [9, 10, 11, 12], 1f / 3f, 2f / 3f, 0, 0 },
        { 20, 10, 8, [11, 10, 9, 8, 7], 1f / 4f, 3f / 4f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_path_runs_from_a_level_before_the_start_to_one_after_the_goal_but_not_past_an_end_of_the_map(
        int unlocked, int truck, int chosen, int[] path, float start, float end, int fromEnd, int toEnd)
    {
        var run = At(unlocked, truck);

        run.Choose(chosen);
        var map = run.Full;

        Assert.Equal(path, map.Pozicije1.Select(LevelOf));
        Assert.Equal((start, end), (map.pathStart, map.pathEnd), Close);
        Assert.Equal((fromEnd, toEnd), (map.MoveFromEndPosition, map.MoveToEndPosition));
        Assert.True(run.Driving);

        Assert.True(run.Host.RunUntil(() => !run.Driving, 3f));
        // The truck need not stop exactly on the button, so a distance of up to 8 units passes.
        Assert.True(Vector3.Distance(run.Truck.Position, run.ButtonPosition(chosen)) < 8f, $"the truck stopped at {run.Truck.Position}, level {chosen} is at {run.ButtonPosition(chosen)}");
        Assert.Equal(chosen, run.Data.SelectedLevel);
    }

    [Fact]
    public void A_drive_from_level_1_starts_on_it_with_the_truck_turned_as_it_stood()
    {
        var run = At(5, 1);
        // An odd angle serves as a marker: if the first step turned the truck, the 7 would be
        // gone.
        run.Truck.LocalRotation = 7f;

        run.Choose(2);

        Assert.Equal(0f, run.Full.LastAngle);
        Assert.Equal(7f, run.Truck.LocalRotation);
        Assert.True(Vector3.Distance(run.ButtonPosition(1), run.Truck.Position) < 4f, $"the first step left level 1 for {run.Truck.Position}");
    }

    [Theory]
    [InlineData(11, 2f / 3f)]
    [InlineData(9, 2f / 3f)]
    [InlineData(12, 1.25f)]
    public void A_drive_of_one_level_takes_two_thirds_of_a_second_and_of_two_levels_a_second_and_a_quarter(int chosen, float seconds)
    {
        var run = At(20, 10);

        run.Choose(chosen);
        var started = run.Now;
        Assert.True(run.Host.RunUntil(() => !run.Driving, 3f));

        // One level is a third of its path, from 1/3 to 2/3, and two levels are half of theirs. At
        // an even speed the whole path would thus take 2 s in the first case and 2.5 s in the
        // second.
        Assert.Equal(seconds, run.Now - started, 0.03);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(8)]
    [InlineData(12)]
    public void The_truck_faces_the_way_it_drives_and_stays_upright(int chosen)
    {
        var run = At(20, 10);
        var body = run.Truck.Find($"{MapLevels.TruckAnimationHolder}/{MapSceneTruck.LiftName}/{MapSceneTruck.BodyName}")!;

        run.Choose(chosen);

        // Along the road, in the map's own space: the map scrolls under the truck meanwhile.
        var last = run.Truck.LocalPosition;
        var frames = 0;
        while (run.Driving && frames++ < 200)
        {
            run.Host.Step();
            var now = run.Truck.LocalPosition;
            var moved = new Vector2(now.X - last.X, now.Y - last.Y);
            last = now;
            // Very short moves give no dependable direction, and normalising a zero vector gives
            // NaN, so such frames are skipped along with the one on which the truck stops.
            if (!run.Driving || moved.Length() < 0.5f)
            {
                continue;
            }

            // The matrix's first row is where the body's own X axis points on the map. A dot
            // product above 0.5 keeps it within 60 degrees of the movement, and a positive M22
            // means its Y axis still points up.
            var m = body.LocalToWorld;
            var facing = Vector2.Normalize(new Vector2(m.M11, m.M12));
            Assert.True(Vector2.Dot(facing, Vector2.Normalize(moved)) > 0.5f, $"frame {frames}: facing {facing} while moving {moved}");
            Assert.True(m.M22 > 0f, $"frame {frames}: upside down");
        }

        // A truck that does not arrive leaves the loop with 201 frames and fails here. The lower
        // limit makes sure that a real drive was watched.
        Assert.InRange(frames, 10, 199);
    }

    [Theory]
    [InlineData(9, 15f, true)]
    [InlineData(11, -15f, false)]
    public void Turning_back_flips_the_truck_and_turns_it_half_round_once_at_the_start_of_the_drive(int chosen, float scaleX, bool turnsBack)
    {
        var run = At(20, 10);
        // A negative X scale is how the truck stands at the start, so the drive on to 11 keeps the
        // sign and the drive back to 9 flips it.
        Assert.Equal(new Vector3(-15f, 15f, 15f), run.Truck.LocalScale);

        run.Choose(chosen);
        var map = run.Full;

        Assert.Equal(new Vector3(scaleX, 15f, 15f), run.Truck.LocalScale);
        // Both angles are brought into 0 to 360 first, because the sum with the half turn may lie
        // outside that range.
        Assert.Equal(Degrees(map.LastAngle + (turnsBack ? 180f : 0f)), Degrees(run.Truck.LocalRotation), 2);
        Assert.False(map.bChangeDirection);

        // From the next step on the truck follows the road: the half turn does not come again.
        var headings = new List<float>();
        while (run.Driving)
        {
            run.Host.Step();
            headings.Add(Degrees(run.Truck.LocalRotation));
            Assert.Equal(scaleX, run.Truck.LocalScale.X);
        }

        // Headings must stay near 0 on either side, where 325 stands for -35. A half turn added
        // again would put them near 180.
        Assert.All(headings, a => Assert.True(turnsBack ? a is <= 35f or >= 325f : a is <= 45f or >= 325f, $"heading {a}"));
    }

    [Fact]
    public void A_level_three_or_more_away_is_reached_in_one_jump_and_its_customer_scene_is_asked_for_half_a_second_later()
    {
        var run = At(20, 20);
        run.Truck.LocalRotation = 20f;
        // Level 12 lies to the left of 20, so a scroll towards it has to lower this position.
        var before = run.Position;

        run.Choose(12);

        Assert.Equal(run.ButtonPosition(12), run.Truck.Position);
        Assert.Equal(0f, run.Truck.LocalRotation);
        Assert.False(run.Driving);
        var scrolled = false;
        var took = Measure(run, () => scrolled |= run.Position < before - 0.01f);
        Assert.Equal(0.5 + MapRun.CurtainDelay, took, 0.05);
        Assert.True(scrolled, "the map did not move towards the chosen level");
    }

    [Fact]
    public void Choosing_the_truck_s_own_level_asks_for_its_customer_scene_without_a_drive()
    {
        var run = At(20, 14);
        var parked = run.Truck.Position;

        run.Choose(14);

        Assert.False(run.Driving);
        var moved = false;
        var took = Measure(run, () => moved |= run.Truck.Position != parked);

        // Half a second after the map has settled on the truck, which it checks a tenth of a second after the tap.
        Assert.InRange(took - MapRun.CurtainDelay, 0.5, 0.7);
        Assert.False(moved);
        Assert.Equal(14, run.Data.SelectedLevel);
    }

    [Fact]
    public void While_the_truck_drives_the_map_follows_it_and_cannot_be_dragged()
    {
        var run = At(20, 10);
        // Read while the map is still loaded and before the truck moves, as the place where the
        // scrolling should end.
        var target = run.Map.CentringPosition(run.Button(12));

        run.Choose(12);
        run.Host.Step(5);
        Assert.False(run.Map.mapScrollRect!.Enabled);

        var last = run.Position;
        // The last position is kept on each map frame because it cannot be read once the customer
        // scene has replaced the map.
        Measure(run, () => last = run.Position);

        Assert.Equal(target, last, 0.006f);
    }

    [Fact]
    public void Only_the_first_choice_of_a_visit_counts()
    {
        var run = At(20, 10);
        run.Host.RunFor(1.6f);

        run.Choose(11);
        // Neither a second message to the handler nor a real tap may replace level 11, in the map
        // or in the game state.
        run.Choose(5);
        run.Host.Tap(MapLevels.ButtonName(3));

        Assert.Equal(11, run.Map.SelectedLevel);
        Assert.Equal(11, run.Data.SelectedLevel);
    }

    /// <summary>The map of a player with <paramref name="unlocked"/> levels whose truck stands on <paramref name="truck"/>.</summary>
    internal static MapRun At(int unlocked, int truck)
    {
        // Selecting level 1 would make the map open on the newest level, so for level 1 nothing is
        // selected and the truck is moved there once the map is open.
        var run = MapRun.Start(MapRun.Unlocked(unlocked), selectedLevel: truck >= 2 ? truck : null);
        if (truck == 1)
        {
            run.PutTruckOn(1);
        }

        Assert.Equal(truck, run.Map.SelectedLevel);
        return run;
    }

    /// <summary>Game seconds until the customer scene has been loaded, watching every frame on the way.</summary>
    private static double Measure(MapRun run, Action everyFrame)
    {
        var start = run.Now;
        Assert.True(run.Host.RunUntil(
            () =>
            {
                // The callbacks read the truck or the map, which throw in a scene without a map
                // controller, so they run while the map is the current scene.
                if (run.Scene == SceneNames.MapScene)
                {
                    everyFrame();
                }

                return run.Scene == SceneNames.CustomerScene;
            },
            8f));
        return run.Now - start;
    }

    /// <summary>
    /// A missing button or a name that is not a level's becomes -1, so a wrong path shows up as a
    /// failed comparison of lists and not as an exception.
    /// </summary>
    private static int LevelOf(Engine.Core.SceneObject? button) => MapLevels.TryLevelOf(button?.Name, out var level) ? level : -1;

    /// <summary>
    /// The remainder keeps the sign of its left side in C#, so 360 is added and the remainder taken
    /// again: -10 becomes 350 and 370 becomes 10.
    /// </summary>
    private static float Degrees(float a) => ((a % 360f) + 360f) % 360f;

    private static readonly IEqualityComparer<(float, float)> Close = new TupleClose();

    private sealed class TupleClose : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that count as equal must share a hash code, and with a tolerance no hash of the
        /// values could promise that, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
