namespace LittleBakery.Art.Pictures;

/// <summary>A named group of pictures, such as "Decorations/CakeShapes".</summary>
public interface IPictureSheet
{
    string Sheet { get; }

    IEnumerable<(string Name, PictureRecipe Recipe)> Pictures { get; }
}
