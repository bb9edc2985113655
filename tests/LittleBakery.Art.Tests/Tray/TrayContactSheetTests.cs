using LittleBakery.Art.Pictures.Tray;
using LittleBakery.Art.Tests.Shell;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Tray;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it writes every pouring-scene picture on a checkerboard,
/// and the pieces put together as the scene would (the bowl upright and tipped over the tin at several fill stages,
/// at 16:9, 4:3 and 21:9), to little-bakery-tray in the temp folder; otherwise it is skipped.
/// </summary>
public sealed class TrayContactSheetTests
{
    private const string Folder = "little-bakery-tray";

    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_tray_pictures_when_asked()
    {
        var folder = PicturesOnCheckerboard.Write(new TraySheet(), Folder);

        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }

    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_pouring_put_together_when_asked()
    {
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1680, 720) })
        {
            foreach (var (stage, angle) in new[] { (1, 0f), (1, -24f), (3, -32f), (5, -40f), (6, -44f) })
            {
                using var sketch = new SceneSketch(w, h);
                Compose(sketch, stage, angle);
                Assert.True(File.Exists(sketch.Save(Folder, $"scene-{w}x{h}-stage{stage}-tilt{-angle}.png")));
            }
        }
    }

    /// <summary>The tin on the right, the bowl lifted over it and tipped, the batter level inside as the scene slides it.</summary>
    private static void Compose(SceneSketch s, int stage, float angle)
    {
        const string sheet = TrayPictures.Sheet;
        s.Draw(sheet, TrayPictures.Background, 0f, 0f, 24.8f, 10.34f);

        var tin = (X: 3.2f, Y: -4.3f);
        s.Draw(sheet, TrayPictures.MoldBack, tin.X, tin.Y, 4f, 2.5f, 0.5f, 0f);
        if (stage >= 2)
        {
            s.Draw(sheet, TrayPictures.MoldDough, tin.X, tin.Y + (0.15f * (stage - 1)), 4f, 2.5f, 0.5f, 0f);
        }

        s.Draw(sheet, TrayPictures.Mold, tin.X, tin.Y, 4f, 2.5f, 0.5f, 0f);

        var tipped = angle < 0f;
        var bowl = tipped ? (X: -0.2f, Y: 1.3f) : (X: -4.5f, Y: -2.6f);
        s.Draw(sheet, TrayPictures.BowlShadow, tipped ? -4.5f : bowl.X, -3.75f, 3.2f, 1.2f, alpha: (byte)(tipped ? 110 : 255));

        // The batter's slide, as the bowl works it out, in the bowl's own units: the scene lays the bowl out
        // 4.3 / 0.6 of its units wide and shows it at 0.6.
        const float k = 0.6f;
        const float bowlWidth = 4.3f;
        var sSlide = Math.Clamp(angle / -20f, 0f, 1f);
        var g = stage / ((0.08f * stage) + 1f);
        var local = (X: k * sSlide * (0.6f + (0.24f * g)), Y: k * sSlide * 0.18f * g);
        var scale = MathF.Pow(0.9f, stage - 1);
        var rad = angle * MathF.PI / 180f;
        var batterX = bowl.X + (local.X * MathF.Cos(rad)) - (local.Y * MathF.Sin(rad));
        var batterY = bowl.Y + (local.X * MathF.Sin(rad)) + (local.Y * MathF.Cos(rad));

        s.Draw(sheet, TrayPictures.CakeBowlBack, bowl.X, bowl.Y, bowlWidth, bowlWidth * 440f / 640f, degrees: angle);
        s.Draw(sheet, TrayPictures.Testo, batterX, batterY, bowlWidth * scale, bowlWidth * 440f / 640f * scale);
        s.Draw(sheet, TrayPictures.CakeBowl, bowl.X, bowl.Y, bowlWidth, bowlWidth * 440f / 640f, degrees: angle);

        if (tipped)
        {
            // The lip at (0.95, 0.74) of the bowl; the ribbon falls from it to the batter in the tin.
            var lx = (0.95f - 0.5f) * bowlWidth;
            var ly = (0.74f - 0.5f) * bowlWidth * 440f / 640f;
            var lipX = bowl.X + (lx * MathF.Cos(rad)) - (ly * MathF.Sin(rad));
            var lipY = bowl.Y + (lx * MathF.Sin(rad)) + (ly * MathF.Cos(rad));
            var fall = lipY - (tin.Y + 1.0f + (0.15f * stage));
            s.Draw(sheet, TrayPictures.BatterStream, lipX, lipY, 0.45f, fall, 0.5f, 1f);
            s.Draw(sheet, TrayPictures.BatterDrop, lipX, lipY - (fall * 0.5f), 0.4f, 0.4f);
        }
    }
}
