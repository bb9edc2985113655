/*
 * Tests the painted pictures of the decorating scene against the layout sizes in DecoratingLayout
 * and by their alpha values. The table and the stand are compared with their places by aspect
 * ratio, and the round pictures are sampled at their corners and centre. One further method only
 * writes the pictures to disk for viewing, and runs on request.
 */
using LittleBakery.Art.Pictures.Decorating;
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Art.Tests.Shell;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Decorations;

/// <summary>The decorating scene's pictures: under the game's names, shaped as the layout shows them, solid where the scene relies on it.</summary>
public sealed class DecoratingSheetTests() : SheetPicturesTests(DecoratingPictures.Sheet)
{
    [Fact]
    public void The_table_is_shaped_like_its_place_and_has_no_hole()
    {
        var recipe = Library.Get(DecoratingPictures.Sheet, DecoratingPictures.Table);
        // Only the ratio of the sides has to match, within 0.02; the picture's resolution may
        // change freely.
        Assert.Equal(DecoratingLayout.TableSize.X / DecoratingLayout.TableSize.Y, (float)recipe.Width / recipe.Height, 0.02f);
        var image = Paint(DecoratingPictures.Table);
        // Starts at the first alpha byte and steps one RGBA pixel at a time, so a single pixel
        // that is not fully opaque fails the test.
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            Assert.Equal(255, image.Rgba[i]);
        }
    }

    [Fact]
    public void The_stand_is_shaped_like_its_place()
    {
        var recipe = Library.Get(DecoratingPictures.Sheet, DecoratingPictures.CakeStand);
        Assert.Equal(DecoratingLayout.StandSize.X / DecoratingLayout.StandSize.Y, (float)recipe.Width / recipe.Height, 0.02f);
    }

    [Theory]
    [InlineData(DecoratingPictures.MenuBases)]
    [InlineData(DecoratingPictures.MenuCreams)]
    [InlineData(DecoratingPictures.MenuPearls)]
    [InlineData(DecoratingPictures.MenuFruit)]
    [InlineData(DecoratingPictures.MenuStickers)]
    [InlineData(DecoratingPictures.LockBadge)]
    [InlineData(DecoratingPictures.Bin)]
    [InlineData(DecoratingPictures.ButtonFinish)]
    [InlineData(DecoratingPictures.ButtonPhoto)]
    [InlineData(DecoratingPictures.OrderTick)]
    public void Round_things_leave_their_corners_empty_and_their_middle_solid(string name)
    {
        var image = Paint(name);
        foreach (var (x, y) in new[] { (0, 0), (image.Width - 1, 0), (0, image.Height - 1), (image.Width - 1, image.Height - 1) })
        {
            Assert.True(image.GetPixel(x, y).A < 16, $"{name} corner ({x}, {y})");
        }

        // The middle is checked as well because a wholly transparent picture would pass the corner
        // test.
        Assert.True(image.GetPixel(image.Width / 2, image.Height / 2).A > 240, $"{name} middle");
    }

    /// <summary>
    /// Write returns the folder it wrote to, which is then searched for PNG files.
    /// </summary>
    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_decorating_pictures_when_asked() =>
        Assert.NotEmpty(Directory.GetFiles(PicturesOnCheckerboard.Write(new DecoratingSheet(), "little-bakery-decorating"), "*.png"));
}
