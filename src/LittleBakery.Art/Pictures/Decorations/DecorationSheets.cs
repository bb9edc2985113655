using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>The cake bases m1_01 … m1_15: round, star and heart, each chocolate, vanilla, strawberry, rainbow, golden caramel.</summary>
public sealed class CakeShapesSheet : IPictureSheet
{
    public string Sheet => DecorationPictures.CakeShapes;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
        from s in Enumerable.Range(0, 3)
        from f in Enumerable.Range(0, 5)
        select (DecorationPictures.Id(1, (s * 5) + f + 1), CakeBases.Recipe((CakeShape)s, CakeBases.Flavours[f]));
}

/// <summary>The creams m2_01 … m2_15, in the order of the bases they fit: white, chocolate, pink, sky-blue sparkle, lavender swirl.</summary>
public sealed class CakeCreamSheet : IPictureSheet
{
    public string Sheet => DecorationPictures.CakeCream;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
        from s in Enumerable.Range(0, 3)
        from f in Enumerable.Range(0, 5)
        select (DecorationPictures.Id(2, (s * 5) + f + 1), Creams.Recipe((CakeShape)s, Creams.Flavours[f]));
}

/// <summary>The sugar-pearl arrangements m3_01 … m3_32, to lie on the top of the cake.</summary>
public sealed class DecorationPearlsSheet : IPictureSheet
{
    public string Sheet => DecorationPictures.DecorationPearls;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
        PearlPatterns.All.Select((pearls, i) => (DecorationPictures.Id(3, i + 1), PearlPatterns.Recipe(pearls)));
}

/// <summary>The fruit m4_01 … m4_16 and the stickers m5_01 … m5_48.</summary>
public sealed class FruitsAndStickersSheet : IPictureSheet
{
    public string Sheet => DecorationPictures.FruitsAndStickers;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
        Fruits.All.Select((paint, i) => (DecorationPictures.Id(4, i + 1), Small(paint)))
            .Concat(Stickers.All.Select((paint, i) => (DecorationPictures.Id(5, i + 1), Small(paint))));

    private static PictureRecipe Small(Action<SkiaSharp.SKCanvas, PaintContext> paint) => new(Decorations.Small.Side, Decorations.Small.Side, paint);
}

/// <summary>All four catalogue sheets, in catalogue order.</summary>
public static class DecorationSheets
{
    public static IReadOnlyList<IPictureSheet> All { get; } =
        [new CakeShapesSheet(), new CakeCreamSheet(), new DecorationPearlsSheet(), new FruitsAndStickersSheet()];
}
