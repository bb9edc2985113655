/*
 * Plays the pouring scene with simulated touches and checks the bowl's tilt, its pouring clock,
 * the fill stages and the move to the baking scene. HoldBowlAt picks the bowl up and leaves the
 * finger down, so pouring goes on while a test steps frames, until the bowl empties or the test
 * releases it. FillTime counts the seconds poured and drives FillStep. The tests compare these
 * with fixed limits, leaving room for frame steps.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Tests.Tray;

/// <summary>The bowl dragged by touch: its tilt by the distance to the tin, the pour, the stages and the end of the scene.</summary>
public sealed class PouringTests
{
    private static float MoldX => TrayScene.MoldAt.X;

    /// <summary>Picks the bowl up at its centre and takes it to a scene point, still held.</summary>
    private static void HoldBowlAt(KitchenRun run, Vector3 at)
    {
        // Waits until the bowl is movable and no overlay covers it; an earlier press would land on
        // the overlay and the bowl would not be picked up.
        run.RunUntil(() => run.Tray.bEnableBowl && run.Free(run.ScreenOf(run.Bowl.Object.Position)), 4f, "the bowl never became movable");
        run.Host.Press(run.ScreenOf(run.Bowl.Object.Position));
        run.Host.MoveTo(run.ScreenOf(at));
    }

    [Fact]
    public void Held_tipped_over_the_tin_the_bowl_fills_a_stage_every_1_5_s_ends_at_7_5_and_goes_home_empty_at_9()
    {
        var run = KitchenRun.InTray();
        // At 5 left of the tin the bowl has its full tilt of -24 degrees, and 1.3 lies within the
        // height limits, so pouring starts without further moves.
        HoldBowlAt(run, new Vector3(MoldX - 5f, 1.3f, 0f));

        var stageAt = new Dictionary<int, float>();
        var stageClock = new Dictionary<int, double>();
        run.RunUntil(
            () =>
            {
                var step = run.Tray.FillStep;
                // Keeps the first sight of each stage, as both poured time and world clock. The
                // condition runs again and again, so without this check later frames would
                // overwrite the values.
                if (!stageAt.ContainsKey(step))
                {
                    stageAt[step] = run.Bowl.FillTime;
                    stageClock[step] = run.Now;
                }

                return step == 6;
            },
            10f,
            "stage 6 never came");

        const float frame = 1f / 60f;
        for (var step = 2; step <= 6; step++)
        {
            // Stage n begins at 1.5 × (n - 1) poured seconds, so stage 2 at 1.5 and stage 6 at
            // 7.5. It may be seen up to a frame late, and 1e-3 covers rounding.
            Assert.InRange(stageAt[step], (1.5f * (step - 1)) - 1e-3f, (1.5f * (step - 1)) + frame + 1e-3f);
        }

        // The end has begun: the bowl no longer follows the finger, but goes on pouring while it is held.
        Assert.False(run.Tray.bEnableBowl);
        var at = run.Bowl.Object.Position;
        run.Host.MoveTo(run.ScreenOf(new Vector3(-6f, 0f, 0f)));
        Assert.Equal(at, run.Bowl.Object.Position);
        Assert.True(run.Bowl.bTesto);

        run.RunUntil(() => run.Bowl.bIskoriscen, 2f, "the bowl never emptied");
        // Stage 6 came at 7.5 s, so another 1.5 s of pouring empties the bowl.
        Assert.InRange(run.Bowl.FillTime, 9f, 9f + (2 * frame));
        Assert.Equal(7, run.Tray.FillStep);
        run.RunFor(0.3f);
        Assert.Equal(run.Bowl.StartPosition, run.Bowl.Object.Position);
        Assert.False(run.Host.Get(TrayScene.BatterName).GetChild(0).ActiveSelf);
        Assert.False(run.Bowl.bTesto);

        // 3 s after stage 6 the curtain is asked to close; it loads the baking scene 1.5 s later.
        var ended = stageClock[6];
        // Checks just before the 4.5 s mark that the tray scene is still on, then allows 0.3 s for
        // the change, so both an early and a late load fail.
        run.RunUntil(() => run.Now >= ended + 4.4, 5f, "time stood still");
        Assert.Equal(SceneNames.Gameplay2a, run.World.CurrentSceneName);
        run.RunUntil(() => run.World.CurrentSceneName == SceneNames.Gameplay3, 0.3f, "the baking scene did not come 4.5 s after stage 6");
    }

    /// <summary>The distance to the tin at which the bowl tilts to <paramref name="angle"/> at stage 1.</summary>
    private static float DistanceFor(float angle) => 5.5f + (((angle / 1.2f) + 20f) / 15f);

    [Theory]
    [InlineData(-18f, false)]
    [InlineData(-18.9f, false)]
    [InlineData(-19.1f, true)]
    [InlineData(-24f, true)]
    public void The_stream_starts_at_19_degrees_of_tilt(float angle, bool pours)
    {
        var run = KitchenRun.InTray();
        // For -18 degrees the distance is 5.5 + (-15 + 20) / 15, about 5.83; for -24 it is 5.5.
        // Nearer the tin means more tilt.
        HoldBowlAt(run, new Vector3(MoldX - DistanceFor(angle), 1.3f, 0f));
        run.RunFor(1f);

        Assert.Equal(angle, run.Bowl.angle, 1);
        // A second of holding should give nearly a second of pouring; the 0.9 leaves room for the
        // bowl to tip first.
        Assert.Equal(pours, run.Bowl.FillTime > 0.9f);
        Assert.Equal(pours, run.Host.Get(TrayScene.StreamName).ActiveSelf);
        if (!pours)
        {
            Assert.Equal(0f, run.Bowl.FillTime);
        }
    }

    [Theory]
    [InlineData(-7f, 4f, -2f, 1.5f, 0f)]
    [InlineData(-6.9f, 1f, -1.9f, 1f, 0f)]
    [InlineData(-0.5f, 0f, 3f, 1.2f, -24f)]
    [InlineData(-5f, 3f, 0f, 1.5f, -24f)]
    public void Dragged_the_bowl_stays_below_1_5_and_while_tipped_above_1_2_and_left_of_3(float fromTin, float y, float expectX, float expectY, float expectAngle)
    {
        var run = KitchenRun.InTray();
        HoldBowlAt(run, new Vector3(MoldX + fromTin, y, 0f));
        run.Host.Step(2);

        // The rows place the tin at x 5. From -0.5 the finger is at 4.5, cut to 3, and its y of 0
        // is lifted to 1.2. In the second row the bowl is level, so y stays at 1.
        var p = run.Bowl.Object.Position;
        Assert.Equal(expectX, p.X, 2);
        Assert.Equal(expectY, p.Y, 2);
        Assert.Equal(expectAngle, run.Bowl.angle, 1);
    }

    [Fact]
    public void Let_go_the_bowl_goes_home_and_keeps_what_it_poured_for_the_next_go()
    {
        var run = KitchenRun.InTray();
        HoldBowlAt(run, new Vector3(MoldX - 5f, 1.3f, 0f));
        run.RunFor(1f);
        run.Host.Release(run.ScreenOf(new Vector3(MoldX - 5f, 1.3f, 0f)));
        run.RunFor(0.4f);

        Assert.Equal(run.Bowl.StartPosition, run.Bowl.Object.Position);
        Assert.Equal(0f, run.Bowl.Object.Rotation, 3);
        var poured = run.Bowl.FillTime;
        // About 1 s was poured, short of the 1.5 s that ends stage 1, so the stage is still 1.
        Assert.InRange(poured, 0.9f, 1.05f);
        Assert.Equal(1, run.Tray.FillStep);

        HoldBowlAt(run, new Vector3(MoldX - 5f, 1.3f, 0f));
        // Just the missing half second is needed. If letting go had reset the clock, the full 1.5
        // s would overrun this 1 s limit.
        run.RunUntil(() => run.Tray.FillStep == 2, 1f, "the second go did not finish the first stage");
        Assert.True(run.Host.Get(TrayScene.MoldDoughName).GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_hint_hand_shows_from_the_start_in_the_tutorial_and_otherwise_after_10_idle_seconds(int tutorial)
    {
        var run = KitchenRun.InTray(tutorial: tutorial);
        var hand = run.Host.Get(HintHand.Name).GetComponent<_HandPointer>()!;
        run.RunFor(2.5f);
        Assert.Equal(tutorial < 2 ? 1f : 0f, hand.Alpha, 2);

        if (tutorial < 2)
        {
            // Hidden at stage 3.
            HoldBowlAt(run, new Vector3(MoldX - 5f, 1.3f, 0f));
            run.RunUntil(() => run.Tray.FillStep == 3, 4f, "stage 3 never came");
            run.RunFor(0.4f);
            Assert.Equal(0f, hand.Alpha, 2);
            return;
        }

        // This makes 11 s in the scene with the hand still hidden; at 12.5 s it must be fully
        // shown. The wait is therefore a little longer than 10 s counted from loading.
        run.RunFor(8.5f);
        Assert.Equal(0f, hand.Alpha, 2);
        run.RunFor(1.5f);
        Assert.Equal(1f, hand.Alpha, 2);
    }
}
