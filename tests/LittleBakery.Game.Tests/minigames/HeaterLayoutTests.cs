using LittleBakery.Game.Content;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.MiniGames;

/// <summary>What stands where in the heater repair on the screen shapes the game is played on.</summary>
public sealed class HeaterLayoutTests
{
    public static TheoryData<int, int> Screens => ScreenRects.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pause_button_covers_no_listed_part_and_the_bar_keeps_clear_of_it(int width, int height)
    {
        var stage = HeaterStage.Playing(width: width, height: height);
        var world = stage.Run.World;

        var pause = ScreenRects.Of(world, stage.Run.Host.Get(PlaySceneKit.PauseButtonName));
        foreach (var part in stage.Game.pcs)
        {
            var rect = ScreenRects.Of(world, part!.Object);
            Assert.False(ScreenRects.Overlap(pause, rect), $"pause {pause} over {part.Name} {rect}");
        }

        var bar = ScreenRects.Of(world, stage.Run.Host.Get("Canvas/StatusBar/ImageBackground"));
        Assert.False(ScreenRects.Overlap(pause, bar), $"pause {pause} over the bar {bar}");
    }
}
