/*
 * Paints the pop-up sheet's panels, buttons and icons through the inherited Paint and checks them
 * by probing pixels. Panels are measured along their middle row, round pictures at their corners,
 * and the switch icons by counting colours over the whole picture. Most probe points are fractions
 * of the picture's size, so they follow a resize.
 */
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Shell.PopUps;

public sealed class PopUpPicturesTests() : SheetPicturesTests(PopUpPictures.Sheet)
{
    [Theory]
    [InlineData(PopUpPictures.Panel)]
    [InlineData(PopUpPictures.PanelSquare)]
    [InlineData(PopUpPictures.PanelWide)]
    public void Every_panel_is_cream_inside_a_frame_of_the_same_width_with_round_empty_corners(string name)
    {
        var image = Paint(name);
        var row = image.Height / 2;

        // Two opposite corners are probed, each two pixels in from both edges.
        Assert.Equal(0, image.GetPixel(2, 2).A);
        Assert.Equal(0, image.GetPixel(image.Width - 3, image.Height - 3).A);
        Assert.True(Near(image.GetPixel(image.Width / 2, image.Height / 2), 0xFF, 0xF4, 0xE6, 24), $"centre {image.GetPixel(image.Width / 2, image.Height / 2)}");

        // From the left edge: transparent margin, then frame, then the cream face at the same column for every shape.
        var face = Enumerable.Range(0, image.Width / 2).First(x => Near(image.GetPixel(x, row), 0xFF, 0xF4, 0xE6, 24));
        // The bounds are in pixels, not fractions, so panels of different shapes must have margin
        // plus frame of nearly the same thickness. A panel with no cream in its left half fails
        // earlier, because First throws.
        Assert.InRange(face, 36, 50);
    }

    [Theory]
    [InlineData(PopUpPictures.ButtonClose)]
    [InlineData(PopUpPictures.ButtonRound)]
    [InlineData(PopUpPictures.OffCross)]
    public void Round_buttons_and_the_cross_leave_their_corners_empty(string name)
    {
        var image = Paint(name);

        Assert.All([(1, 1), (image.Width - 2, 1), (1, image.Height - 2), (image.Width - 2, image.Height - 2)],
            p => Assert.Equal(0, image.GetPixel(p.Item1, p.Item2).A));
    }

    [Fact]
    public void The_off_badge_is_red_on_the_lower_rim_and_leaves_the_icon_in_the_middle_to_be_seen()
    {
        var image = Paint(PopUpPictures.OffCross);
        // The 22 is in pixels and does not scale with the picture, so changing the picture's size
        // shifts this probe relative to the badge.
        var badge = image.GetPixel((int)(image.Width * 0.77f) + 22, (int)(image.Height * 0.73f));
        var centre = image.GetPixel(image.Width / 2, (int)(image.Height * 0.46f));
        var between = image.GetPixel(image.Width / 2, (int)(image.Height * 0.14f));

        Assert.True(badge.R > 200 && badge.G < 110 && badge.B < 110 && badge.A == 255, $"badge {badge}");
        // Alpha below 128 keeps the middle more than half see-through, so an icon underneath still
        // shows.
        Assert.True(centre.A < 128 && centre.R > 220 && centre.G > 220, $"centre {centre}");
        // Alpha from 61 to 199 demands a partly clear, light area here: neither empty nor solid.
        Assert.True(between.A is > 60 and < 200 && between.R > 220 && between.G > 220, $"between {between}");
    }

    [Fact]
    public void The_close_button_has_a_white_x_on_its_face()
    {
        var image = Paint(PopUpPictures.ButtonClose);
        var centre = image.GetPixel(image.Width / 2, (int)(image.Height * 0.47f));

        Assert.True(Near(centre, 0xFF, 0xFF, 0xFF, 10), $"centre {centre}");
    }

    [Theory]
    [InlineData(PopUpPictures.IconSound)]
    [InlineData(PopUpPictures.IconMusic)]
    public void The_switch_icons_are_white_with_a_dark_outline_so_they_read_on_the_blue_button(string name)
    {
        var image = Paint(name);
        // Turns a running index into column and row, so index Width + 3 is pixel (3, 1). Keeping
        // alpha above 200 leaves the soft edges and the empty background out of the counts.
        var pixels = Enumerable.Range(0, image.Width * image.Height).Select(i => image.GetPixel(i % image.Width, i / image.Width)).Where(p => p.A > 200).ToList();

        // The share needed is more than a third of the solid pixels, since the outline takes up
        // part of them.
        Assert.True(pixels.Count(p => p.R > 240 && p.G > 240 && p.B > 240) > pixels.Count / 3, "mostly white");
        Assert.Contains(pixels, p => p.R < 130 && p.G < 110);
    }
}
