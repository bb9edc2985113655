using LittleBakery.Art.Pictures.Shell.Home;

namespace LittleBakery.Art.Tests.Shell.Home;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it writes every home picture, one PNG each on a checkerboard,
/// to little-bakery-home in the temp folder; otherwise it is skipped.
/// </summary>
public sealed class HomeContactSheetTests
{
    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_home_pictures_when_asked()
    {
        var folder = PicturesOnCheckerboard.Write(new HomeSheet(), "little-bakery-home");

        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }
}
