/*
 * Checks the proportions, empty corners, solidity and contrast of the status bar pictures. The
 * base class supplies the standard library and paints a picture by name; the tests then sample
 * points placed relative to its size. The aspect test reads only the recipe's width and height and
 * paints nothing.
 */
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Shell.Bars;

/// <summary>The status bar's and the shop's pictures: there under the names the game uses, round where round, readable behind numbers.</summary>
public sealed class BarsSheetTests() : SheetPicturesTests(StatusBarPictures.Sheet)
{
    [Theory]
    [InlineData(StatusBarPictures.Bar, 9.2f)]
    [InlineData(StatusBarPictures.Pill, 3.27f)]
    [InlineData(StatusBarPictures.BorderPost, 0.1875f)]
    public void The_stretched_pictures_have_the_shape_the_layout_gives_them(string name, float aspect)
    {
        var recipe = Library.Get(StatusBarPictures.Sheet, name);

        // The cast forces a float division; with integers 3.27 would shrink to 3. The tolerance is
        // absolute, so it is relatively much tighter for 9.2 than for 0.1875.
        Assert.Equal(aspect, (float)recipe.Width / recipe.Height, 0.01f);
    }

    [Theory]
    [InlineData(StatusBarPictures.IconCoin)]
    [InlineData(StatusBarPictures.LevelBadge)]
    [InlineData(StatusBarPictures.ButtonPlus)]
    [InlineData(StatusBarPictures.IconCustomer)]
    [InlineData(StatusBarPictures.Bar)]
    [InlineData(StatusBarPictures.Pill)]
    public void Round_things_leave_their_corners_empty(string name)
    {
        var image = Paint(name);

        foreach (var (x, y) in new[] { (0, 0), (image.Width - 1, 0), (0, image.Height - 1), (image.Width - 1, image.Height - 1) })
        {
            // An alpha below 16 instead of exactly 0 lets a trace of soft edge or shadow reach the
            // corner.
            Assert.True(image.GetPixel(x, y).A < 16, $"{name} corner ({x}, {y})");
        }
    }

    [Fact]
    public void Cocoa_numbers_stand_out_on_the_pill()
    {
        var image = Paint(StatusBarPictures.Pill);
        var middle = image.GetPixel(image.Width / 2, image.Height / 2);

        // Contrast ignores alpha, so its result means something only once the pixel is known to be
        // opaque.
        Assert.Equal(255, middle.A);
        Assert.True(Contrast(middle, new Color32(0x8B, 0x5A, 0x3C, 255)) >= 4.5, $"contrast with {middle}");
    }

    [Fact]
    public void The_bar_is_solid_along_its_middle()
    {
        var image = Paint(StatusBarPictures.Bar);
        // Multiplying first matters in integer arithmetic, since 47 / 120 alone would be 0. A
        // picture 240 high gives row 94.
        var row = image.Height * 47 / 120;

        // Range takes a start and a count: at a width of 1000 it covers columns 50 to 949, leaving
        // out the rounded ends.
        Assert.All(Enumerable.Range(image.Width / 20, image.Width * 9 / 10), x => Assert.Equal(255, image.GetPixel(x, row).A));
    }

    [Fact]
    public void The_badge_middle_is_dark_enough_for_a_white_number()
    {
        var image = Paint(StatusBarPictures.LevelBadge);
        var middle = image.GetPixel(image.Width / 2, image.Height * 44 / 100);

        Assert.True(Contrast(middle, new Color32(255, 255, 255, 255)) >= 1.8, $"contrast with {middle}");
    }

    // WCAG contrast ratio of two opaque colours.
    private static double Contrast(Color32 a, Color32 b)
    {
        static double Luminance(Color32 c)
        {
            static double Channel(byte v)
            {
                var s = v / 255.0;
                return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
            }

            return (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
        }

        var (l1, l2) = (Luminance(a), Luminance(b));
        // Putting the lighter colour on top makes the order of arguments irrelevant. The 0.05
        // keeps the divisor above zero, and the result runs from 1 for equal colours to 21 for
        // black and white.
        return (Math.Max(l1, l2) + 0.05) / (Math.Min(l1, l2) + 0.05);
    }
}
