using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>What stands where in the customer scene on the screen shapes the game is played on.</summary>
public sealed class CustomerSceneLayoutTests
{
    public static TheoryData<int, int> Screens => ScreenRects.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_tick_sits_in_the_bubble_clear_of_the_glass_case_and_the_bubble_keeps_its_16_9_size(int width, int height)
    {
        var run = CustomerSceneRun.Built(width: width, height: height);
        run.Load();
        run.RunUntilBubble(4f);

        // The bubble springs in once the customer stands at the counter.
        var shown = run.Host.Get(CustomerSceneBubble.Name);
        Assert.True(run.Host.RunUntil(() => shown.LocalScale.X > shown.GetComponent<PopInOnEnable>()!.FullScale - 0.001f && !run.World.Tweens.IsTweening(shown), 10f), "the bubble did not spring in");

        var tick = ScreenRects.Of(run.World, run.Host.Get(CustomerSceneBubble.Name + "/" + CustomerSceneBubble.ButtonAccept));
        var bubble = ScreenRects.Of(run.World, run.Host.Get(CustomerSceneBubble.Name));
        var counter = ScreenRects.Of(run.World, run.Host.Get(CustomerScene.CounterName));

        // The glass case's place in the counter picture (2040 x 300): x 690 to 2010, y 96 to 262.
        var glassCase = new RectangleF(
            counter.X + (counter.Width * 690f / 2040f),
            counter.Y + (counter.Height * 96f / 300f),
            counter.Width * 1320f / 2040f,
            counter.Height * 166f / 300f);

        Assert.True(ScreenRects.Within(tick, bubble), $"tick {tick} outside the bubble {bubble}");
        Assert.False(ScreenRects.Overlap(tick, glassCase), $"tick {tick} over the glass case {glassCase}");

        // Wider screens do not make the bubble taller than on 16:9, where it ends above the treats.
        Assert.True(bubble.Height <= CustomerSceneLayout.BubbleSize.Y + 0.5f, $"bubble {bubble} taller than on 16:9");
    }
}
