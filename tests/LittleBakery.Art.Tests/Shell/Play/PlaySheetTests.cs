/*
 * Checks the play buttons by painting each one through the inherited Paint and reading a few
 * pixels chosen as fractions of its size. One theory looks at shape and corners, another at where
 * the white icon lies on the button. A last test ties the hint hand's fingertip, from the common
 * sheet, to the numbers the game relies on.
 */
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Pictures.Common;
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Shell.Play;

/// <summary>The play scenes' buttons: there under the names the game uses, round, with a white icon that reads on its colour.</summary>
public sealed class PlaySheetTests() : SheetPicturesTests(PlayPictures.Sheet)
{
    [Theory]
    [InlineData(PlayPictures.ButtonPause)]
    [InlineData(PlayPictures.ButtonResume)]
    [InlineData(PlayPictures.ButtonHome)]
    [InlineData(PlayPictures.ButtonReplay)]
    public void A_button_is_a_square_picture_with_empty_corners(string name)
    {
        var image = Paint(name);

        Assert.Equal(image.Width, image.Height);
        foreach (var (x, y) in new[] { (0, 0), (image.Width - 1, 0), (0, image.Height - 1), (image.Width - 1, image.Height - 1) })
        {
            // Alpha up to 15 passes, so a faint soft edge reaching a corner is tolerated.
            Assert.True(image.GetPixel(x, y).A < 16, $"{name} corner ({x}, {y})");
        }
    }

    /// <summary>
    /// Each button has points on the icon and, for all but the home button's roof and door style
    /// pair, points chosen beside it: pause is white at 0.41 and 0.59 but not in the gap between
    /// them at 0.5.
    /// </summary>
    [Theory]
    [InlineData(PlayPictures.ButtonPause, 0.5f, 0.46f, false)]
    [InlineData(PlayPictures.ButtonPause, 0.41f, 0.46f, true)]
    [InlineData(PlayPictures.ButtonPause, 0.59f, 0.46f, true)]
    [InlineData(PlayPictures.ButtonResume, 0.5f, 0.46f, true)]
    [InlineData(PlayPictures.ButtonResume, 0.5f, 0.24f, false)]
    [InlineData(PlayPictures.ButtonHome, 0.5f, 0.36f, true)]
    [InlineData(PlayPictures.ButtonHome, 0.5f, 0.62f, false)]
    [InlineData(PlayPictures.ButtonReplay, 0.5f, 0.46f, false)]
    [InlineData(PlayPictures.ButtonReplay, 0.5f, 0.64f, true)]
    public void The_icon_is_white_where_it_should_be_and_the_button_shows_through_elsewhere(string name, float fx, float fy, bool white)
    {
        var image = Paint(name);
        // Here fractions scale by the full size, so they must stay below 1.
        var p = image.GetPixel((int)(fx * image.Width), (int)(fy * image.Height));

        Assert.Equal(255, p.A);
        Assert.Equal(white, p.R > 235 && p.G > 235 && p.B > 235);
    }

    [Fact]
    public void The_hint_hand_s_fingertip_is_where_the_game_puts_the_pointer()
    {
        // The game's HintHand sets the glove's pivot from these fractions; they must move together.
        Assert.Equal(0.1422f, CommonSheet.GloveTip.X, 0.002f);
        Assert.Equal(0.1430f, CommonSheet.GloveTip.Y, 0.002f);

        var glove = new PicturePainter(Fonts).Paint(Library.Get(CommonPictures.Sheet, CommonPictures.Glove));
        // Steps 3% right and down from the tip, to about 0.172 of each side, so the probe lands
        // inside the finger and not on its edge.
        var tip = glove.GetPixel((int)((CommonSheet.GloveTip.X + 0.03f) * glove.Width), (int)((CommonSheet.GloveTip.Y + 0.03f) * glove.Height));
        Assert.True(tip.A > 200, $"inside the fingertip: {tip}");
    }
}
