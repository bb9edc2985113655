using LittleBakery.Art.Pictures.Mixing;
using LittleBakery.Art.Tests.Shell;

namespace LittleBakery.Art.Tests.Mixing;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it writes the mixing scene's pictures, one PNG each on a
/// checkerboard, to little-bakery-mixing in the temp folder; otherwise it is skipped.
/// </summary>
public sealed class MixingContactSheetTests
{
    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_mixing_pictures_when_asked()
    {
        var folder = PicturesOnCheckerboard.Write(new MixingSheet(), "little-bakery-mixing");

        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }
}
