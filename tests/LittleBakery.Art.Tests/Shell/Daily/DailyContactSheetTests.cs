using LittleBakery.Art.Pictures.Shell.Daily;

namespace LittleBakery.Art.Tests.Shell.Daily;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it writes every daily reward picture, one PNG each on a checkerboard,
/// to little-bakery-daily in the temp folder; otherwise it is skipped.
/// </summary>
public sealed class DailyContactSheetTests
{
    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_daily_reward_pictures_when_asked()
    {
        var folder = PicturesOnCheckerboard.Write(new DailySheet(), "little-bakery-daily");

        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }
}
