/*
 * Checks how TextLayout breaks text into lines, measures them and places them in a box. HalfEm
 * replaces real font metrics, so at 20 pixels a letter is 10 wide and a space 5, and the expected
 * numbers can be worked out by hand. Layout has to run first, since Lines, BlockHeight and
 * LineOrigin report on the text it was last given.
 */
using System.Numerics;
using LittleBakery.Desktop.Rendering;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class TextLayoutTests
{
    // Every letter half an em wide, a space a quarter: easy sums.
    private sealed class HalfEm : IGlyphMetrics
    {
        public float Advance(int codepoint) => codepoint == ' ' ? 0.25f : 0.5f;
    }

    /// <summary>
    /// Start and End are indexes into the text with End exclusive, so the slices show that the
    /// newline or space at a break belongs to neither line.
    /// </summary>
    private static string[] LinesOf(string text, float fontPixels, float boxWidth)
    {
        var layout = new TextLayout();
        layout.Layout(text, new HalfEm(), fontPixels, boxWidth);
        return layout.Lines.ToArray().Select(l => text[l.Start..l.End]).ToArray();
    }

    /// <summary>
    /// "one two" is 65 wide: it fits in 100, where adding " three" would make 120, but not in 60. A
    /// word wider than the box stays whole, a width of 0 turns wrapping off, and empty text still
    /// gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("Taps: 12", 400f, new[] { "Taps: 12" })]
    [InlineData("one two three", 100f, new[] { "one two", "three" })]
    [InlineData("one two three", 60f, new[] { "one", "two", "three" })]
    [InlineData("first\nsecond", 1000f, new[] { "first", "second" })]
    [InlineData("unbreakable", 20f, new[] { "unbreakable" })]
    [InlineData("a b", 0f, new[] { "a b" })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_break_at_newlines_and_at_the_last_space_that_fits(string text, float boxWidth, string[] expected) =>
        Assert.Equal(expected, LinesOf(text, 20f, boxWidth));

    [Fact]
    public void A_line_that_fits_exactly_stays_whole() => Assert.Equal(["abcd"], LinesOf("abcd", 20f, 40f));

    [Fact]
    public void Widths_count_letters_and_spaces_but_not_the_space_a_line_broke_at()
    {
        var layout = new TextLayout();
        layout.Layout("ab cd ef", new HalfEm(), 20f, 50f);

        // "ab cd" = 4 letters of 10 px and one space of 5 px; "ef" = 20 px.
        Assert.Equal([45f, 20f], layout.Lines.ToArray().Select(l => l.Width));
    }

    /// <summary>
    /// The line leaves 80 pixels free in both directions, so centring gives 40 and the right or
    /// lower edge 80.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 0f)]
    [InlineData(TextAlign.UpperCenter, 40f, 0f)]
    [InlineData(TextAlign.MiddleCenter, 40f, 40f)]
    [InlineData(TextAlign.MiddleRight, 80f, 40f)]
    [InlineData(TextAlign.LowerLeft, 0f, 80f)]
    [InlineData(TextAlign.LowerRight, 80f, 80f)]
    public void A_line_is_placed_by_its_alignment(TextAlign align, float x, float y)
    {
        var layout = new TextLayout();
        layout.Layout("abcd", new HalfEm(), 20f, 120f);

        // A 40 x 20 line in a 120 x 100 box.
        Assert.Equal(new Vector2(x, y), layout.LineOrigin(0, align, 120f, 100f));
    }

    [Fact]
    public void Lines_of_a_block_follow_each_other_and_centre_together()
    {
        var layout = new TextLayout();
        layout.Layout("ab\nabcd", new HalfEm(), 20f, 0f);
        var step = 20f * TextLayout.LineSpacing;
        // The last line adds only its font size, not a full step. Each line is centred by its own
        // width: "ab" (20) starts at 40, "abcd" (40) at 30.
        var block = 20f + step;

        Assert.Equal(block, layout.BlockHeight, 3);
        Assert.Equal(new Vector2(40f, (100f - block) / 2f), layout.LineOrigin(0, TextAlign.MiddleCenter, 100f, 100f));
        Assert.Equal(new Vector2(30f, ((100f - block) / 2f) + step), layout.LineOrigin(1, TextAlign.MiddleCenter, 100f, 100f));
    }

    [Fact]
    public void Letters_beyond_the_basic_plane_count_as_one()
    {
        // The middle character takes two UTF-16 units, so the string has length 4 but must give
        // three codepoints, with i moving on by two there.
        var text = "a\U0001F382b";
        var i = 0;
        var seen = new List<int>();
        while (i < text.Length)
        {
            seen.Add(TextLayout.NextCodepoint(text, ref i));
        }

        Assert.Equal(['a', 0x1F382, 'b'], seen);
    }
}
