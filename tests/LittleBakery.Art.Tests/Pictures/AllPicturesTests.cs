/*
 * Runs the pictures of the standard library through PicturePainter and checks the resulting
 * pixels. Pictures turns Library.All into test cases, so a picture added to the library is checked
 * for errors, size, visible content and repeatable output without a new test. The remaining tests
 * probe single pictures for traits such as empty corners or the direction of an arrow.
 */
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Pictures.Common;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Pictures;

/// <summary>Every picture the game ships paints cleanly and shows something.</summary>
public sealed class AllPicturesTests : IDisposable
{
    /// <summary>
    /// Static because the Pictures property is static and reads it to build the test cases without
    /// an instance.
    /// </summary>
    private static readonly PictureLibrary Library = PictureLibrary.CreateStandard();
    private readonly FontLibrary _fonts = new();

    public static TheoryData<string, string> Pictures
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (sheet, name) in Library.All)
            {
                data.Add(sheet, name);
            }

            return data;
        }
    }

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Paints_without_error_and_is_not_blank(string sheet, string name)
    {
        var errors = new List<string>();
        var recipe = Library.Get(sheet, name);

        // The painter passes a recipe's failure to the callback and still returns a picture, so
        // the collected errors have to be checked as well as the image.
        var image = new PicturePainter(_fonts, errors.Add).Paint(sheet, name, recipe);

        Assert.Empty(errors);
        Assert.Equal((recipe.Width, recipe.Height), (image.Width, image.Height));
        var visible = 0;
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            visible += image.Rgba[i] > 16 ? 1 : 0;
        }

        // At least a tenth of the pixels must have alpha above 16: a 100 by 100 picture needs 1000
        // of them.
        Assert.True(visible >= image.Width * image.Height / 10, $"{sheet}/{name} is almost empty ({visible} visible pixels)");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Paints_the_same_pixels_every_time(string sheet, string name)
    {
        var painter = new PicturePainter(_fonts);
        var recipe = Library.Get(sheet, name);

        // Compares every byte of two runs, so a recipe that draws on the clock or on unseeded
        // randomness fails here.
        Assert.Equal(painter.Paint(recipe).Rgba, painter.Paint(recipe).Rgba);
    }

    [Fact]
    public void White_is_fully_opaque_white()
    {
        var image = new PicturePainter(_fonts).Paint(Library.Get(CommonPictures.Sheet, CommonPictures.White));

        Assert.All(image.Rgba, b => Assert.Equal(255, b));
    }

    [Theory]
    [InlineData(CommonPictures.Circle)]
    [InlineData(CommonPictures.Glove)]
    public void Round_pictures_leave_their_corners_empty(string name)
    {
        var image = new PicturePainter(_fonts).Paint(Library.Get(CommonPictures.Sheet, name));

        Assert.Equal(0, image.GetPixel(0, 0).A);
        Assert.Equal(0, image.GetPixel(image.Width - 1, image.Height - 1).A);
    }

    [Fact]
    public void The_arrow_points_right()
    {
        var image = new PicturePainter(_fonts).Paint(Library.Get(FixturePictures.Sheet, FixturePictures.Arrow));

        // The head reaches higher than the tail, so the topmost ink sits right of the middle.
        var top = Enumerable.Range(0, image.Height).First(y => Inked(image, y).Any());
        // Averages the inked columns of the topmost inked row; a head on the right puts that
        // average beyond half the width.
        Assert.True(Inked(image, top).Average() > image.Width / 2.0);
    }

    [Fact]
    public void The_glove_tip_is_in_the_upper_left_and_on_the_glove()
    {
        var image = new PicturePainter(_fonts).Paint(Library.Get(CommonPictures.Sheet, CommonPictures.Glove));
        var tip = CommonSheet.GloveTip;

        // The tip is given as fractions of the picture's size, so it is scaled to pixels before
        // the glove is probed there.
        Assert.True(tip.X is > 0f and < 0.35f && tip.Y is > 0f and < 0.35f, $"tip at {tip}");
        Assert.True(image.GetPixel((int)(tip.X * image.Width), (int)(tip.Y * image.Height)).A > 128);
    }

    /// <summary>
    /// Yields the columns of one row that are more than about half opaque, which leaves out faint
    /// edges and shadow.
    /// </summary>
    private static IEnumerable<int> Inked(LittleBakery.Engine.Graphics.PixelImage image, int row) =>
        Enumerable.Range(0, image.Width).Where(x => image.GetPixel(x, row).A > 128);
}
