using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Art.Tests.Pictures;

/// <summary>What the tests of one picture sheet share: the standard library, fonts to paint with, and colour checks.</summary>
public abstract class SheetPicturesTests(string sheet) : IDisposable
{
    protected static PictureLibrary Library { get; } = PictureLibrary.CreateStandard();

    protected FontLibrary Fonts { get; } = new();

    public void Dispose()
    {
        Fonts.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A picture of this sheet, painted.</summary>
    protected PixelImage Paint(string name) => new PicturePainter(Fonts).Paint(Library.Get(sheet, name));

    /// <summary>Solid, and each channel within <paramref name="tolerance"/> of the colour.</summary>
    protected static bool Near(Color32 c, int r, int g, int b, int tolerance) =>
        c.A > 240 && Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance;
}
