/*
 * Checks the home pictures: proportions, curtains without holes, a title that is not cut off and a
 * street with its colours in the right places. The base class paints each picture by name, and the
 * tests mostly read its Rgba bytes directly, four per pixel, row by row from the top. Alpha and
 * Rgb turn a position into an index in that array.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Shell.Home;

/// <summary>The start-up and home pictures: there under the names the scenes use, shaped as laid out, and a curtain with no holes.</summary>
public sealed class HomeSheetTests() : SheetPicturesTests(MainScenePictures.Sheet)
{
    /// <summary>
    /// Alpha is the fourth byte of a pixel: in a picture 10 wide, column 2 of row 1 is pixel 12, so
    /// its alpha is at 12 * 4 + 3 = 51.
    /// </summary>
    private static byte Alpha(PixelImage image, int x, int y) => image.Rgba[(((y * image.Width) + x) * 4) + 3];

    /// <summary>
    /// Takes the position as fractions from 0 to 1. Scaling by the size minus 1 makes 1 the last
    /// row or column instead of one past the end.
    /// </summary>
    private static (byte R, byte G, byte B) Rgb(PixelImage image, float fx, float fy)
    {
        var i = (((int)(fy * (image.Height - 1)) * image.Width) + (int)(fx * (image.Width - 1))) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
    }

    [Theory]
    [InlineData(MainScenePictures.BakeryFront, 780f / 520f)]
    [InlineData(MainScenePictures.Title, 560f / 140f)]
    [InlineData(MainScenePictures.Background, 2000f / 1125f)]
    [InlineData(MainScenePictures.ProgressFrame, 640f / 84f)]
    [InlineData(MainScenePictures.ProgressFill, 612f / 56f)]
    public void Stretched_pictures_have_the_shape_the_layout_gives_them(string name, float aspect)
    {
        var recipe = Library.Get(MainScenePictures.Sheet, name);

        // Only the ratio has to match, so a recipe may have more pixels than the layout's units.
        Assert.Equal(aspect, (float)recipe.Width / recipe.Height, 0.01f);
    }

    [Theory]
    [InlineData(MainScenePictures.CurtainLeft)]
    [InlineData(MainScenePictures.CurtainRight)]
    public void A_curtain_half_has_no_see_through_pixel(string name)
    {
        var half = Paint(name);

        var holes = 0;
        // Starting at 3 and stepping by 4 visits the alpha bytes alone.
        for (var i = 3; i < half.Rgba.Length; i += 4)
        {
            holes += half.Rgba[i] < 255 ? 1 : 0;
        }

        Assert.Equal(0, holes);
    }

    [Fact]
    public void The_right_curtain_half_is_the_left_one_in_a_mirror()
    {
        var left = Paint(MainScenePictures.CurtainLeft);
        var right = Paint(MainScenePictures.CurtainRight);

        var differing = 0;
        // Every seventh row and column is enough to show a mismatch and keeps the loop short.
        for (var y = 0; y < left.Height; y += 7)
        {
            for (var x = 0; x < left.Width; x += 7)
            {
                var a = ((y * left.Width) + x) * 4;
                // Column x is matched with width - 1 - x: at a width of 100, column 7 pairs with
                // 92. Both indices use the left half's width, so the two halves must be the same
                // size.
                var b = ((y * left.Width) + (left.Width - 1 - x)) * 4;
                // Only the red byte is compared, and differences up to 8 count as equal.
                differing += Math.Abs(left.Rgba[a] - right.Rgba[b]) > 8 ? 1 : 0;
            }
        }

        Assert.True(differing < 20, $"{differing} sampled pixels differ from the mirror image");
    }

    [Fact]
    public void The_title_spans_its_picture_without_touching_the_sides()
    {
        var title = Paint(MainScenePictures.Title);

        // Lists, in rising order, the columns holding at least one pixel of more than half alpha,
        // so a faint shadow does not count as a letter.
        var used = Enumerable.Range(0, title.Width).Where(x => Enumerable.Range(0, title.Height).Any(y => Alpha(title, x, y) > 128)).ToArray();

        Assert.True(used.Length > title.Width * 0.85, $"the letters take {used.Length} of {title.Width} columns");
        // The assertion above has already ruled out an empty array, so the first and last entries
        // exist.
        Assert.True(used[0] > 0 && used[^1] < title.Width - 1, "a letter is cut off at the side");
    }

    [Fact]
    public void The_title_its_borders_and_its_shadow_end_inside_the_picture()
    {
        var title = Paint(MainScenePictures.Title);

        // Anything left on the first or last row is a descender or a shadow cut off: a grey smudge on screen.
        foreach (var y in new[] { 0, title.Height - 1 })
        {
            var most = Enumerable.Range(0, title.Width).Max(x => Alpha(title, x, y));
            Assert.True(most < 8, $"row {y} has alpha up to {most}");
        }
    }

    [Fact]
    public void The_street_has_green_hills_above_the_kerb_and_pavement_below_it()
    {
        var street = Paint(MainScenePictures.Background);
        // The kerb is a fraction of the picture's height, taken from the picture's own class, so
        // the samples below move along with it.
        var kerb = HomeBackgroundPicture.Kerb;

        // One sample lies 3 % of the height above the kerb, the other 5 % below it, in the same
        // column.
        var hill = Rgb(street, 0.42f, kerb - 0.03f);
        var pavement = Rgb(street, 0.42f, kerb + 0.05f);

        Assert.True(hill.G > hill.R && hill.G > hill.B, $"above the kerb: {hill}");
        Assert.True(pavement.R > pavement.B + 40 && pavement.R > 200, $"below the kerb: {pavement}");
    }
}
