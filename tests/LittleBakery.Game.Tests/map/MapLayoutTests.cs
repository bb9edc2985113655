/*
 * Checks the map's layout numbers directly, with no game running: three level positions against
 * known coordinates, then spacing and margins over the whole list.
 */
using System.Numerics;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.Map;

public sealed class MapLayoutTests
{
    [Theory]
    [InlineData(1, 230f, 379.3f)]
    [InlineData(7, 1121f, 249.6f)]
    [InlineData(60, 8991.5f, 298.5f)]
    public void The_levels_stand_where_the_map_pictures_leave_room_for_the_road(int level, float x, float y)
    {
        // The art library paints its landscapes around the same places.
        Assert.True(Vector2.Distance(new Vector2(x, y), MapSceneLayout.LevelPosition(level)) <= 0.2f);
    }

    [Fact]
    public void The_road_runs_left_to_right_between_the_status_bar_and_the_corner_buttons()
    {
        var levels = MapSceneLayout.LevelPositions;

        // Zipping the list with itself shifted by one pairs each level with its successor. The
        // difference is signed, so a step back to the left fails just as a crowded one does.
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X > MapSceneLayout.ButtonSize, $"{pair.First} and {pair.Second} crowd each other"));
        Assert.All(levels, p => Assert.InRange(p.Y, 180f, 460f));
        Assert.InRange(levels[0].X, 0f, MapSceneLayout.PieceWidth / 2f);
        Assert.InRange(levels[^1].X, MapSceneLayout.Width - (MapSceneLayout.PieceWidth / 2f), MapSceneLayout.Width);
    }
}
