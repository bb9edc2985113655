/*
 * Checks the stirring stage at two levels. The first tests drive a bare StirringPasses with sector
 * numbers 1 to 4 and read its counter, its direction and the flags Enter returns. The later ones
 * play the mixing scene through MixingRun: all ingredients go in first and the spoon is waited
 * for, because stirring starts from that state, and then the pointer carries the spoon round the
 * bowl. The scene's step number, the batter, the sound and the hand-over to the tray scene show
 * what the counted passes lead to.
 */
using LittleBakery.Game.Mixing;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Mixing;

/// <summary>The spoon's counting of passes round the bowl, and stirring in the scene through the sectors' colliders.</summary>
public sealed class StirringTests
{
    /// <summary>Sector entries and the passes counted after them.</summary>
    [Theory]
    [InlineData("1 2 3 4 1", 4)]
    [InlineData("3 4 1 2", 3)]
    [InlineData("1 4 3 2 1 4 3 2", 0)]
    [InlineData("1 1 1 2 2 3", 2)]
    [InlineData("2 1 2 1 2 1", 0)]
    [InlineData("1 3 4 1", 0)]
    [InlineData("1 2 1 2 3", 2)]
    [InlineData("4 3 2 1 4 3 2 1 4 3 2 1", 0)]
    public void Only_passes_into_the_next_sector_in_rising_order_count_and_the_first_sector_only_sets_the_reference(string entries, int counted)
    {
        // In "3 4 1 2" the 3 is only the reference, then 4, 1 and 2 count, the wrap from 4 to 1
        // included, which makes 3. In "1 2 1 2 3" the way back to 1 and into 2 again gains
        // nothing, so the result is 2, as for "1 2 3".
        var passes = new StirringPasses();

        foreach (var b in Sectors(entries))
        {
            passes.Enter(b);
        }

        Assert.Equal(counted, passes.counter);
    }

    [Fact]
    public void Seven_circuits_in_rising_order_raise_the_step_on_every_fourth_pass_and_finish_on_the_twenty_eighth()
    {
        var passes = new StirringPasses();
        var raisedAt = new List<int>();
        var turns = 0;
        // Stays at -1 if no entry ever reports Done, which no real count can equal.
        var doneAt = -1;

        // Sets the reference without counting, so that all 28 entries of the loop are counted
        // passes.
        passes.Enter(1);
        for (var pass = 1; pass <= 28; pass++)
        {
            // Passes 1, 2, 3 and 4 enter sectors 2, 3, 4 and 1, so each fourth pass closes a
            // circuit and 28 passes make seven.
            var entry = passes.Enter((pass % 4) + 1);
            Assert.True(entry.Counted);
            turns += entry.Turn ? 1 : 0;
            if (entry.RaisesStep)
            {
                raisedAt.Add(passes.counter);
            }

            if (entry.Done)
            {
                doneAt = passes.counter;
            }
        }

        Assert.Equal([4, 8, 12, 16, 20, 24, 28], raisedAt);
        Assert.Equal(28, doneAt);
        // One of the 28 counted passes reports no turn; the sum does not tell which one.
        Assert.Equal(27, turns);
    }

    [Fact]
    public void Wiggling_between_two_sectors_while_the_count_stands_on_a_full_circuit_raises_the_step_no_more()
    {
        var passes = new StirringPasses();
        foreach (var b in Sectors("1 2 3 4"))
        {
            passes.Enter(b);
        }

        var raises = 0;
        // The four entries before gave three passes, so this one is the fourth: it closes the
        // circuit and gives the single raise expected below.
        raises += passes.Enter(1).RaisesStep ? 1 : 0;
        Assert.Equal(4, passes.counter);
        // The row starts by going back to 4 and ends in 1, so the count ends on 4 again. Each
        // return to 1 closes the same circuit and must not raise the step a second time.
        foreach (var b in Sectors("4 1 4 1 4 1 4 1 4 1 4 1 4 1 4 1 4 1 4 1 4 1 4 1 4 1"))
        {
            raises += passes.Enter(b).RaisesStep ? 1 : 0;
        }

        Assert.Equal(1, raises);
        Assert.Equal(4, passes.counter);
    }

    /// <summary>
    /// A step across the wrap follows the circle and not the size of the numbers: 1 to 4 is
    /// backwards and 4 to 1 forwards. In "1 3 2" the expected direction is 1 although its last
    /// step, 3 to 2, is a falling one.
    /// </summary>
    [Theory]
    [InlineData("2 1", -1)]
    [InlineData("2 3", 1)]
    [InlineData("1 4", -1)]
    [InlineData("4 1", 1)]
    [InlineData("1 3 2", 1)]
    public void The_first_step_away_from_the_first_sector_fixes_the_way_the_batter_turns(string entries, int direction)
    {
        var passes = new StirringPasses();

        foreach (var b in Sectors(entries))
        {
            passes.Enter(b);
        }

        Assert.Equal(StirringPasses.DirectionFixed, passes.startColliderNo);
        Assert.Equal(direction, passes.RotationDirection);
    }

    [Fact]
    public void Seven_circuits_with_the_spoon_finish_the_batter_the_spoon_goes_home_after_a_while_and_the_tray_is_asked_for()
    {
        var run = MixingRun.Started();
        run.AddIngredients();
        run.WaitForSpoon();
        var batter = run.Scene.bowlF6!;

        // The three stirs add up to 1.1 + 1 + 4.9 = 7 circuits, the number that finishes the
        // batter, so the count has to survive from one call to the next.
        run.Stir(1.1f);
        Assert.Equal(8, run.Scene.NextIngerdientNo);
        Assert.False(batter.ActiveSelf);
        run.Stir(1f);
        Assert.Equal(9, run.Scene.NextIngerdientNo);
        Assert.True(batter.ActiveSelf);
        Assert.True(run.Scene.NextRotatrion > 0f, "stirring counter-clockwise turns the batter counter-clockwise");
        run.Host.RunFor(0.5f);
        // The batter turns towards NextRotatrion over several frames, so after half a second it
        // has to have moved but not gone past the target.
        Assert.InRange(batter.LocalRotation, 1f, run.Scene.NextRotatrion);

        run.Stir(4.9f);
        Assert.Equal(MyGameplay01.DoneStep, run.Scene.NextIngerdientNo);
        // The replacement lets the state's name begin with a small or a capital letter.
        Assert.Equal("Phase05", run.Scene.AnimBowl6!.CurrentStateName.Replace("phase", "Phase", StringComparison.Ordinal));
        Assert.False(run.Scene.bSpoonEneabled);
        Assert.True(run.Blocked);

        var curtain = _LevelTransition.Instance(run.World)!.GetComponent<Engine.Animation.Animator>()!;
        // Together with the next run this brackets the start of the curtain between 1.1 and 1.3
        // seconds after the last stir.
        run.Host.RunFor(1.1f);
        Assert.NotEqual(Content.TransitionCurtain.Closing, curtain.CurrentStateName);
        run.Host.RunFor(0.2f);
        Assert.Equal(Content.TransitionCurtain.Closing, curtain.CurrentStateName);
        Assert.False(run.Sound.MixIngredients!.IsPlaying);

        var spoon = run.Spoon;
        run.Host.RunFor(1.2f);
        Assert.Equal(spoon.StartPosition, spoon.Object.Position);
        Assert.True(run.Host.RunUntil(() => run.World.CurrentSceneName == SceneNames.Gameplay2a, 2f), "the tray scene did not come");
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void Stirring_the_wrong_way_round_counts_nothing()
    {
        var run = MixingRun.Started();
        run.AddIngredients();
        run.WaitForSpoon();

        // Three circuits would raise the step three times in rising order, so an unchanged step
        // shows that the direction decides.
        run.Stir(3f, rising: false);

        Assert.Equal(MyGameplay01.StirStep, run.Scene.NextIngerdientNo);
        Assert.Equal(0, run.Spoon.passes.counter);
        Assert.False(run.Scene.bowlF6!.ActiveSelf);
    }

    [Fact]
    public void The_stirring_sound_plays_while_the_spoon_crosses_sectors_and_stops_a_fifth_of_a_second_after()
    {
        var run = MixingRun.Started();
        run.AddIngredients();
        run.WaitForSpoon();
        var sound = run.Sound.MixIngredients!;

        run.Host.Press(run.Screen(run.Spoon.Object));
        run.Host.MoveTo(run.SectorPoint(0f));
        run.Host.MoveTo(run.SectorPoint(MathF.PI / 2f));
        Assert.True(sound.IsPlaying);

        // Held still: the sound goes on for 0.2 s, then stops.
        run.Host.RunFor(0.1f);
        Assert.True(sound.IsPlaying);
        run.Host.RunFor(0.2f);
        Assert.False(sound.IsPlaying);

        // Entering another sector has to start the sound again after it stopped by itself.
        run.Host.MoveTo(run.SectorPoint(MathF.PI));
        Assert.True(sound.IsPlaying);
        run.Host.Release(run.SectorPoint(MathF.PI));
    }

    /// <summary>
    /// The numbers must be parted by exactly one space, as int.Parse throws on the empty piece an
    /// extra one leaves.
    /// </summary>
    private static IEnumerable<int> Sectors(string entries) => entries.Split(' ').Select(int.Parse);
}
