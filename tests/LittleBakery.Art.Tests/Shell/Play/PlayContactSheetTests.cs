using LittleBakery.Art.Pictures.Shell.Play;

namespace LittleBakery.Art.Tests.Shell.Play;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it writes the play buttons, one PNG each on a checkerboard,
/// to little-bakery-play in the temp folder; otherwise it is skipped.
/// </summary>
public sealed class PlayContactSheetTests
{
    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_play_pictures_when_asked()
    {
        var folder = PicturesOnCheckerboard.Write(new PlaySheet(), "little-bakery-play");

        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }
}
