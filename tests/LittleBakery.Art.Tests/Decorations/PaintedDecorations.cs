using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Art.Tests.Decorations;

/// <summary>Every catalogue picture of the standard library, painted once for all the tests that look at them.</summary>
public sealed class PaintedDecorations : IDisposable
{
    private readonly FontLibrary _fonts = new();

    public PaintedDecorations()
    {
        var library = PictureLibrary.CreateStandard();
        Keys = [.. library.All.Where(k => k.Sheet.StartsWith("Decorations/", StringComparison.Ordinal))];
        var errors = new List<string>();
        var images = new PicturePainter(_fonts, errors.Add).PaintMany([.. Keys.Select(k => library.Get(k.Sheet, k.Name))]);
        Errors = errors;
        Images = Keys.Zip(images).ToDictionary(p => p.First.Name, p => p.Second, StringComparer.Ordinal);
    }

    /// <summary>Sheet and name of every catalogue picture, in registration order.</summary>
    public IReadOnlyList<(string Sheet, string Name)> Keys { get; }

    /// <summary>Picture by item id.</summary>
    public IReadOnlyDictionary<string, PixelImage> Images { get; }

    public IReadOnlyList<string> Errors { get; }

    public void Dispose() => _fonts.Dispose();
}
