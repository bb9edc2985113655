/*
 * Checks the rules of the heater repair one at a time: dropping parts, drawing order, scrolling
 * the list and the hand that gives hints. Most tests take a HeaterStage, which is already past the
 * start of play, and drag with real presses in screen points. The test of the first hint starts
 * from MiniGameRun instead, because it needs the time from the very start. Positions are noted
 * before an action and compared after it, with game time run in between so that movements can
 * finish.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.MiniGames;

public sealed class HeaterRuleTests
{
    /// <summary>
    /// A point where a dropped part must stay lying; it has to keep clear of the place of the part
    /// being dragged.
    /// </summary>
    private static readonly Vector3 Away = new(-1.3f, -0.6f, 0f);

    [Fact]
    public void A_part_pulled_out_and_dropped_away_stays_where_it_fell_the_list_has_closed_the_gap_and_it_can_be_taken_again()
    {
        var stage = HeaterStage.Playing();
        var game = stage.Game;
        var part = stage.VisibleListedPart();
        // Kept now, because the part lets go of its holder once it is pulled out.
        var slot = part.Holder!;
        var slotY = slot.Position.Y;
        // Heights are copied before the drag, since the slots themselves move when the gap closes.
        var below = game.StartPos.Where(s => s.Position.Y < slotY).ToDictionary(s => s, s => s.Position.Y);
        var above = game.StartPos.Where(s => s.Position.Y > slotY).ToDictionary(s => s, s => s.Position.Y);

        stage.DragPart(part, Away);
        stage.Run.RunGame(0.5f);

        Assert.True(part.bFree);
        Assert.Null(part.Holder);
        Assert.Equal(Away.X, part.Object.Position.X, 2);
        Assert.Equal(Away.Y, part.Object.Position.Y, 2);
        // Out of the list the part is back at full size; listed parts are shrunk by ListScale.
        Assert.Equal(game.startPCSScale, part.Object.LocalScale);
        Assert.DoesNotContain(slot, game.StartPos);
        // The slots below move up by exactly one spacing to fill the gap, and those above do not
        // move.
        Assert.All(below, s => Assert.Equal(s.Value + (game.yDist * MiniGame02.ListSpacing), s.Key.Position.Y, 3));
        Assert.All(above, s => Assert.Equal(s.Value, s.Key.Position.Y, 3));

        // Taken again and dropped on its own place, it is placed.
        stage.Place(part);
        Assert.False(part.bActive);
        Assert.Equal(part.ConnectedPosition, part.Object.Position);
    }

    [Fact]
    public void A_part_dropped_on_another_parts_place_is_not_placed()
    {
        var stage = HeaterStage.Playing();
        var part = stage.VisibleListedPart();
        var other = stage.Game.pcs.First(p => p != part)!;
        stage.DragPart(part, other.ConnectedPosition);
        stage.Run.RunGame(0.5f);

        Assert.True(part.bActive);
        Assert.True(part.bFree);
        // It lies on the other part's place, yet it is still active and still counted among the
        // eight left.
        Assert.Equal(other.ConnectedPosition.X, part.Object.Position.X, 2);
        Assert.Equal(8, stage.Game.PartsLeftToConnect);
        Assert.Equal(MiniGame02.MarkerPrefix + part.Name, part.triggerName);
    }

    [Fact]
    public void A_part_picked_up_ten_times_draws_above_the_list_and_the_pop_ups_still_draw_above_it()
    {
        var stage = HeaterStage.Playing();
        var part = stage.VisibleListedPart();
        var listed = stage.Game.pcs.First(p => p != part && !p!.bFree)!;
        var start = part.Picture!.SortingOrder;
        stage.DragPart(part, Away);
        // One drag above and nine here make ten pick-ups, each adding LiftOrder. The drop point
        // swaps between two heights so that the part really moves each time.
        for (var i = 1; i < 10; i++)
        {
            stage.DragPart(part, Away + new Vector3(0f, (i % 2) * 0.5f, 0f));
        }

        Assert.Equal(start + (10 * HeaterOven.LiftOrder), part.Picture.SortingOrder);
        Assert.Equal(start, listed.Picture!.SortingOrder);

        stage.Run.World.SendToMainCamera(nameof(MiniGame02.btnPauseClicked));
        // Gives the pop-up time to come in before the picture is built.
        stage.Run.RunGame(1.5f);
        var draw = stage.Run.World.Draw;
        draw.Build();
        // Commands are in drawing order, so a higher index lies on top. A part or pop-up that is
        // not drawn gives -1 and fails the check.
        var commands = draw.Commands.ToArray().ToList();
        var partAt = commands.FindIndex(c => c.Source == part.Object);
        var listedAt = commands.FindIndex(c => c.Source == listed.Object);
        var popUpAt = commands.FindIndex(c => c.Source?.Path.Contains(PausePopUp.Name, StringComparison.Ordinal) == true);
        Assert.True(partAt > listedAt && popUpAt > partAt, $"list {listedAt}, part {partAt}, pop-up {popUpAt}");
    }

    [Fact]
    public void The_list_scrolls_with_the_finger_within_its_range_and_the_parts_go_with_it()
    {
        var stage = HeaterStage.Playing();
        var game = stage.Game;
        var slider = game.PCS_slider!;
        var restY = slider.Object.Position.Y;
        var lowest = game.pcs.MinBy(p => p!.Object.Position.Y)!;
        var lowestY = lowest.Object.Position.Y;
        var grab = stage.ListGrab();

        // Two units is within the range, so the list and its parts follow the finger one to one.
        stage.Run.DragWorld(grab, grab + new Vector3(0f, 2f, 0f));
        Assert.Equal(restY + 2f, slider.Object.Position.Y, 2);
        Assert.Equal(lowestY + 2f, lowest.Object.Position.Y, 2);

        // Pushed far past the end, it stops where the last part is in view; pulled far down, at its start.
        grab = stage.ListGrab();
        stage.Run.DragWorld(grab, grab + new Vector3(0f, 9f, 0f));
        Assert.Equal(restY + slider.maxY, slider.Object.Position.Y, 2);
        Assert.InRange(lowest.Object.Position.Y, -4f, 4f);
        // The list has moved, so the old grab point might now hit a part; a new one is needed
        // before each drag.
        grab = stage.ListGrab();
        stage.Run.DragWorld(grab, grab - new Vector3(0f, 9f, 0f));
        Assert.Equal(restY, slider.Object.Position.Y, 2);
    }

    [Theory]
    [InlineData("411", 9.5)]
    [InlineData("410", 1.0)]
    public void The_first_hint_comes_at_9_5_s_once_the_tutorial_is_done_and_at_1_s_during_it(string tut, double due)
    {
        var run = MiniGameRun.Start(SceneNames.MiniGame2, tut);
        var first = run.Now - run.Host.FrameSeconds;
        var game = run.Controller<MiniGame02>();
        double? shownAt = null;
        // The condition notes the time in the very frame the hint appears and stops there; 12 s
        // leaves room for the later case at 9.5 s.
        Assert.True(run.Host.RunUntil(() => (shownAt = game.bShowHelp ? run.Now : null) is not null, 12f));
        Assert.InRange(shownAt!.Value - first, due - 0.05, due + 0.05);

        // The hand shows a part in the visible list.
        var shown = game.HelpList[game.selectedHelp];
        Assert.Equal(shown.Object.Position.X + game.CursorPosOffset.X, game.HandPointer!.Position.X, 3);
        Assert.InRange(shown.Object.Position.Y, -4f, 4f);
    }

    [Fact]
    public void Picking_a_part_while_the_hint_shows_sends_the_hand_from_where_it_is_to_that_parts_place_at_once()
    {
        var stage = HeaterStage.Playing(tut: "410");
        var game = stage.Game;
        // The stage has already run 1.5 s, and the tutorial's hint is due at 1 s.
        Assert.True(game.bShowHelp);
        var part = stage.VisibleListedPart();
        var handBefore = game.HandPointer!.Position;
        var run = stage.Run;
        // Pressed and held until the end of the test, so the part stays picked up while the hand
        // travels.
        run.Host.Press(run.Screen(part.Object.Position));
        run.RunGame(0.2f);

        var target = part.ConnectedPosition + game.CursorPosOffset;
        Assert.Equal(target.X, game.EndCursorPos.X, 3);
        // After only 0.2 s the hand must have left its old spot; where it ends is checked a second
        // later.
        Assert.True(Vector2.Distance(new(game.HandPointer.Position.X, game.HandPointer.Position.Y), new(handBefore.X, handBefore.Y)) > 0.05f, "the hand waited");
        run.RunGame(1f);
        Assert.Equal(target.X, game.HandPointer.Position.X, 2);
        Assert.Equal(target.Y, game.HandPointer.Position.Y, 2);
        run.Host.Release(run.Screen(part.Object.Position));
    }

    [Fact]
    public void Asking_for_a_list_hint_with_no_part_in_view_does_nothing()
    {
        var stage = HeaterStage.Playing();
        var game = stage.Game;
        foreach (var part in game.HelpList)
        {
            // Out of view at 6 and marked as free, no part is left that a list hint could point
            // at.
            part.Object.Position = part.Object.Position with { Y = 6f };
            part.bFree = true;
        }

        var hand = game.HandPointer!.Position;
        var selected = game.selectedHelp;
        // Both ways of asking are called directly, and neither may move the hand or change the
        // selected part.
        game.ShowStartPosition();
        game.CorectStartPosition();
        stage.Run.RunGame(0.5f);
        Assert.Equal(hand, game.HandPointer.Position);
        Assert.Equal(selected, game.selectedHelp);
    }
}
