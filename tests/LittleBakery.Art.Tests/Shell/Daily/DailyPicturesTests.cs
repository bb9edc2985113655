/*
 * Checks the daily reward pictures by painting them through the base class and looking at a few
 * telling pixels. Sample points are mostly fractions of the width and height, so they keep their
 * place if a picture is painted at another size. The heaps are compared by a count of
 * gold-coloured pixels.
 */
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Shell.Daily;

/// <summary>The daily reward's pictures: under the names the pop-up uses, cards with round empty corners, and heaps that grow.</summary>
public sealed class DailyPicturesTests() : SheetPicturesTests(DailyRewardPopUpPictures.Sheet)
{
    [Theory]
    [InlineData(DailyRewardPopUpPictures.SlotCard, 0xFF, 0xFB, 0xF3)]
    [InlineData(DailyRewardPopUpPictures.SlotCardGift, 0xFF, 0xE6, 0xEE)]
    public void A_card_has_a_light_face_under_a_coloured_band_and_round_empty_corners(string name, int r, int g, int b)
    {
        var image = Paint(name);

        // The samples sit one pixel in from each edge, and alpha must be exactly 0, so not even a
        // faint shadow may reach them.
        Assert.All([(1, 1), (image.Width - 2, 1), (1, image.Height - 2), (image.Width - 2, image.Height - 2)], p => Assert.Equal(0, image.GetPixel(p.Item1, p.Item2).A));
        // The face is sampled just below the middle and the band near the top, both at mid-width.
        var face = image.GetPixel(image.Width / 2, (int)(image.Height * 0.55f));
        var band = image.GetPixel(image.Width / 2, (int)(image.Height * 0.08f));
        // Near also demands an alpha above 240, so a see-through face fails even in the right
        // colour.
        Assert.True(Near(face, r, g, b, 30), $"face {face}");
        // The three channel differences are added up, so the band may differ in one channel or a
        // little in all of them.
        Assert.True(Math.Abs(band.R - face.R) + Math.Abs(band.G - face.G) + Math.Abs(band.B - face.B) > 60, $"band {band} looks like the face {face}");
    }

    [Fact]
    public void The_tick_is_a_white_check_on_green()
    {
        var image = Paint(DailyRewardPopUpPictures.Tick);
        var check = image.GetPixel((int)(image.Width * 0.45f), (int)(image.Height * 0.615f));
        var green = image.GetPixel((int)(image.Width * 0.5f), (int)(image.Height * 0.25f));

        Assert.True(Near(check, 0xFF, 0xFF, 0xFF, 12), $"check {check}");
        Assert.True(green.G > green.R + 60 && green.G > green.B + 60, $"disc {green}");
    }

    [Fact]
    public void Each_days_heap_holds_more_gold_than_the_day_before()
    {
        // The array is in day order, and the comparison below relies on that.
        string[] heaps = [DailyRewardPopUpPictures.Coins1, DailyRewardPopUpPictures.Coins2, DailyRewardPopUpPictures.Coins3, DailyRewardPopUpPictures.Coins4, DailyRewardPopUpPictures.Coins5];
        var gold = heaps.Select(h => Gold(Paint(h))).ToArray();

        // Zipping the list with itself shifted by one pairs each heap with the next: five counts
        // give four pairs, and equal counts fail.
        Assert.True(gold.Zip(gold.Skip(1)).All(p => p.Second > p.First), string.Join(" < ", gold));
    }

    [Fact]
    public void The_open_present_shows_light_where_the_closed_one_has_its_bow()
    {
        var closed = Paint(DailyRewardPopUpPictures.Gift);
        var open = Paint(DailyRewardPopUpPictures.GiftOpen);
        var bow = closed.GetPixel((int)(closed.Width * 0.5f), (int)(closed.Height * 0.3f));
        var light = open.GetPixel((int)(open.Width * 0.5f), (int)(open.Height * 0.38f));

        Assert.True(bow.A > 240, $"bow {bow}");
        // The light may be translucent, hence the low alpha bound; the cap on blue keeps plain
        // white from passing as a warm glow.
        Assert.True(light.R > 230 && light.G > 190 && light.B < 200 && light.A > 120, $"light {light}");
    }

    [Fact]
    public void The_rays_fade_out_towards_their_edge()
    {
        var image = Paint(DailyRewardPopUpPictures.Rays);

        Assert.True(image.GetPixel(image.Width / 2, image.Height / 2).A > 200);
        // At mid-width, 3 pixels from the top, a faint remainder is allowed, while the corner
        // checked next must be fully empty.
        Assert.True(image.GetPixel(image.Width / 2, 3).A < 30);
        Assert.Equal(0, image.GetPixel(2, 2).A);
    }

    /// <summary>
    /// The result is a number of pixels, not a share of the picture, so heaps compare fairly only
    /// when painted at the same size.
    /// </summary>
    private static int Gold(PixelImage image)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var p = image.GetPixel(x, y);
                // The green range shuts out near-white highlights as well as reds. The conditional
                // binds more loosely than &&, so the whole chain decides between 1 and 0.
                count += p.A > 200 && p.R > 200 && p.G is > 120 and < 230 && p.B < 120 ? 1 : 0;
            }
        }

        return count;
    }
}
