using LittleBakery.Desktop.Input;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>Which of the server's raw presses the window missed, frame by frame.</summary>
public sealed class QuickClicksTests
{
    /// <summary>Each frame as "raw presses, window saw a press, button down"; the frames given up as lost clicks.</summary>
    [Theory]
    [InlineData("1pd 0-d 0--", "")]
    [InlineData("1-- 0pd 0-d", "")]
    [InlineData("1-- 0-- 0--", "1")]
    [InlineData("2pd 0-- 0--", "1")]
    [InlineData("1-- 1-- 0--", "1 2")]
    [InlineData("1-- 0-d 0--", "")]
    [InlineData("0-- 0-- 0--", "")]
    public void A_raw_press_the_window_shows_neither_in_its_frame_nor_the_next_is_a_lost_click(string frames, string lost)
    {
        var clicks = new QuickClicks();
        var given = new List<int>();
        var steps = frames.Split(' ');
        for (var f = 0; f < steps.Length; f++)
        {
            var s = steps[f];
            if (clicks.Frame(s[0] - '0', s[1] == 'p', s[2] == 'd'))
            {
                given.Add(f);
            }
        }

        Assert.Equal(lost, string.Join(' ', given));
    }
}
