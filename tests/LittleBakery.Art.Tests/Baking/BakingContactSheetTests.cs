/*
 * Paints the baking art into PNG files through two independent facts. One hands the whole
 * BakingSheet to PicturesOnCheckerboard; the other runs Compose for every pairing of three screen
 * sizes and four moments, which gives twelve scene files. Compose derives door, tray, cake, switch
 * and needle from the moment alone and draws from back to front, so the order of its calls is part
 * of the picture.
 */
using LittleBakery.Art.Pictures.Baking;
using LittleBakery.Art.Tests.Shell;
using LittleBakery.Art.Tests.Tray;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Baking;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it writes every baking picture on a checkerboard, and the
/// oven put together in each moment of a bake (tray on the counter, baking, burnt, baked) at 16:9, 4:3 and 21:9,
/// to little-bakery-baking in the temp folder; otherwise it is skipped.
/// </summary>
public sealed class BakingContactSheetTests
{
    private const string Folder = "little-bakery-baking";
    private const string Sheet = BakingPictures.Sheet;

    private enum Moment
    {
        OnCounter,
        Baking,
        Burnt,
        Baked,
    }

    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_baking_pictures_when_asked()
    {
        var folder = PicturesOnCheckerboard.Write(new BakingSheet(), Folder);

        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }

    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_oven_put_together_when_asked()
    {
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1680, 720) })
        {
            foreach (var moment in Enum.GetValues<Moment>())
            {
                using var sketch = new SceneSketch(w, h);
                Compose(sketch, moment);
                Assert.True(File.Exists(sketch.Save(Folder, $"scene-{w}x{h}-{moment}.png")));
            }
        }
    }

    private static void Compose(SceneSketch s, Moment moment)
    {
        s.Draw(Sheet, BakingPictures.Background, 0f, 0f, 24.8f * 1.35f, 10.34f * 1.35f);
        var oven = (X: 4.7f, Y: -4.35f, W: 6.6f, H: 7.92f);
        // Turns a fraction of the oven picture into a scene position, measured from the same pivot
        // (0.5, 0.03) the oven layers are drawn with. OvenX(0.74f) is 4.7 + 0.24 × 6.6 = 6.284;
        // change the pivot in one place only and the tray and switch leave the oven.
        float OvenX(float f) => oven.X + ((f - 0.5f) * oven.W);
        float OvenY(float f) => oven.Y + ((f - 0.03f) * oven.H);

        var inOven = moment != Moment.OnCounter;
        var doorOpen = moment is Moment.OnCounter or Moment.Burnt or Moment.Baked;
        s.Draw(Sheet, BakingPictures.Oven, oven.X, oven.Y, oven.W, oven.H, 0.5f, 0.03f);
        if (doorOpen)
        {
            s.Draw(Sheet, BakingPictures.OvenDoorOpened, oven.X, oven.Y, oven.W, oven.H, 0.5f, 0.03f);
        }

        // In the oven the tray stands at height fraction 0.33, raised by 0.445, half its own
        // height of 0.89. On the counter its height is a fraction of the background's, so it must
        // follow any change to 10.34 × 1.35.
        var tray = inOven ? (X: OvenX(0.5f), Y: OvenY(0.33f) + 0.445f) : (X: -2.3f, Y: ((0.37f - 0.5f) * 10.34f * 1.35f) + 0.25f);
        s.Draw(Sheet, BakingPictures.Tray, tray.X, tray.Y, 4f, 0.89f);
        var cake = moment switch
        {
            Moment.Burnt => BakingPictures.CakeBurned,
            Moment.Baked => BakingPictures.CakeBaked,
            _ => BakingPictures.CakeRaw,
        };
        s.Draw(Sheet, cake, tray.X, tray.Y + (0.12f * 0.89f), 3.1f, 2.21f, 0.5f, 0.04f);
        if (moment == Moment.Baking)
        {
            s.Draw(Sheet, BakingPictures.OvenGlow, oven.X, oven.Y, oven.W, oven.H, 0.5f, 0.03f);
        }

        // The closed door comes after tray, cake and glow because it has to cover them; the opened
        // door was drawn before the tray for the opposite reason.
        if (!doorOpen)
        {
            s.Draw(Sheet, BakingPictures.OvenDoorClosed, oven.X, oven.Y, oven.W, oven.H, 0.5f, 0.03f);
        }

        var on = moment == Moment.Baking;
        s.Draw(Sheet, on ? BakingPictures.BtnOn : BakingPictures.BtnOff, OvenX(0.74f), OvenY(0.87f), 1.39f, 1.39f);

        if (moment == Moment.Burnt)
        {
            for (var i = 0; i < 6; i++)
            {
                s.Draw(Sheet, BakingPictures.Smoke, tray.X - 1f + (i * 0.45f), tray.Y + 2.2f + (i % 3 * 0.7f), 1f + (i * 0.15f), 1f + (i * 0.15f), alpha: 200);
            }
        }

        // The gauge on the canvas at the left, shown at its own size on a 1280 x 720 canvas scaled to the screen.
        var k = s.Height / 720f;
        var seconds = moment switch
        {
            Moment.OnCounter => 0f,
            Moment.Baking => 5f,
            Moment.Burnt => 9.5f,
            _ => 6.5f,
        };
        var gx = 160f * k;
        var gy = (s.Height / 2f) + (75f * k);
        s.DrawScreen(Sheet, BakingPictures.Gauge, gx, gy, 160f * k, 680f * k);
        // The needle's offset is seconds × 55.5 − 270 canvas units from the gauge's centre: 5 s
        // gives 7.5 above it, 0 s gives 270 below.
        s.DrawScreen(Sheet, BakingPictures.Indikator, gx, gy - (((seconds * 55.5f) - 270f) * k), 176f * k, 64f * k);
    }
}
