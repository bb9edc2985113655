/*
 * Tests the painted pictures of the customer scene by their sizes and their pixels. The shape test
 * reads only a recipe's width and height from the library, while the others paint a picture and
 * look at its RGBA bytes or single pixels. Library and Paint are inherited from the base class,
 * which is given the sheet's name. The sampled positions mostly follow from the image size, but
 * the counter's row 12 and the stars' pixel (128, 70) are fixed and hold only while those pictures
 * keep their scale.
 */
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Customers;

/// <summary>The customer scene's pictures: there under the names the game uses, shaped as the layout stretches them, and solid where the scene relies on it.</summary>
public sealed class CustomerSceneSheetTests() : SheetPicturesTests(CustomerScenePictures.Sheet)
{
    /// <summary>
    /// Each aspect is width divided by height, so the counter's 27 by 3.97 asks for a picture about
    /// 6.8 times as wide as it is high.
    /// </summary>
    [Theory]
    [InlineData(CustomerScenePictures.ShopBackground, 24.8f / 10.34f)]
    [InlineData(CustomerScenePictures.Counter, 27f / 3.97f)]
    [InlineData(CustomerScenePictures.Bubble, 640f / 448f)]
    [InlineData(CustomerScenePictures.OrderWindow, 270f / 210f)]
    [InlineData(CustomerScenePictures.ButtonServe, 2.5f)]
    public void Stretched_pictures_have_the_shape_the_layout_gives_them(string name, float aspect)
    {
        var recipe = Library.Get(CustomerScenePictures.Sheet, name);

        // The cast makes this a float division; whole numbers would cut 640 / 448 down to 1. The
        // tolerance of 0.01 leaves room for sizes rounded to whole pixels.
        Assert.Equal(aspect, (float)recipe.Width / recipe.Height, 0.01f);
    }

    [Fact]
    public void The_back_wall_has_no_hole_to_see_through()
    {
        var image = Paint(CustomerScenePictures.ShopBackground);

        // Alpha is the fourth byte of each pixel, so the walk starts at 3 and steps by 4.
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            Assert.Equal(255, image.Rgba[i]);
        }
    }

    [Fact]
    public void The_counter_is_solid_from_just_below_its_top_edge_down_so_the_customer_s_legs_stay_hidden()
    {
        var image = Paint(CustomerScenePictures.Counter);

        // Row 12, the middle row and the last row stand for the whole solid part. Rows above 12
        // are left out, so the top edge may be soft.
        foreach (var y in new[] { 12, image.Height / 2, image.Height - 1 })
        {
            Assert.All(Enumerable.Range(0, image.Width), x => Assert.Equal(255, image.GetPixel(x, y).A));
        }
    }

    [Theory]
    [InlineData(CustomerScenePictures.ButtonAccept)]
    [InlineData(CustomerScenePictures.ButtonHome)]
    [InlineData(CustomerScenePictures.ButtonReplay)]
    [InlineData(CustomerScenePictures.ButtonNext)]
    [InlineData(CustomerScenePictures.OrderButton)]
    [InlineData(CustomerScenePictures.Sparkle)]
    [InlineData(CustomerScenePictures.Bubble)]
    [InlineData(CustomerScenePictures.OrderWindow)]
    public void Round_things_leave_their_corners_empty(string name)
    {
        var image = Paint(name);

        foreach (var (x, y) in new[] { (0, 0), (image.Width - 1, 0), (0, image.Height - 1), (image.Width - 1, image.Height - 1) })
        {
            // An alpha below 16 of 255 still passes, which allows a trace of soft edge in the
            // corner.
            Assert.True(image.GetPixel(x, y).A < 16, $"{name} corner ({x}, {y})");
        }
    }

    [Theory]
    [InlineData(CustomerScenePictures.Bubble)]
    [InlineData(CustomerScenePictures.OrderWindow)]
    public void The_order_pictures_lie_on_a_plain_light_card(string name)
    {
        var image = Paint(name);

        // Across the middle of the card, where the slots are: opaque and nearly white.
        for (var x = image.Width / 5; x < image.Width * 3 / 4; x += 7)
        {
            var p = image.GetPixel(x, image.Height * 3 / 5);
            // The limits fall from red to blue, so a slightly warm white passes while a grey or
            // bluish one fails.
            Assert.True(p.A == 255 && p.R > 240 && p.G > 235 && p.B > 225, $"{name} at ({x}) is {p}");
        }
    }

    [Fact]
    public void The_won_star_is_gold_and_the_empty_one_is_pale()
    {
        // In the upper arm, clear of the shine and of the lighter star in the middle.
        var won = Paint(CustomerScenePictures.WinStar).GetPixel(128, 70);
        var empty = Paint(CustomerScenePictures.WinStarEmpty).GetPixel(128, 70);

        // Gold means that blue lies more than 80 below green: (240, 180, 60) passes because 60 is
        // less than 100.
        Assert.True(won.R > 220 && won.G > 150 && won.B < won.G - 80, $"won star {won}");
        Assert.True(empty.R > 200 && empty.G > 190 && empty.B > 170, $"empty star {empty}");
    }
}
