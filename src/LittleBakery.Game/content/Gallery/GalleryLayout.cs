using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Content;

/// <summary>
/// Where the gallery's things stand, in gallery units before the whole sheet is scaled to the window: one
/// unit is one catalogue cell. The sheet's top-left corner is the origin; y grows upwards, so rows go down.
/// </summary>
public static class GalleryLayout
{
    public static readonly Color Paper = Color.FromHex("#FFF4E6");
    public static readonly Color Ink = Color.FromHex("#8B5A3C");

    /// <summary>Each category starts a new row; the longest rows (pearls, stickers) wrap at this many.</summary>
    public const int Columns = 16;

    public const float PictureSize = 0.74f;
    public const float PictureAt = 0.1f;
    public const float LabelSize = 0.25f;
    public const float LabelAt = -0.37f;

    /// <summary>Room round the sheet, so the outer pictures and labels do not touch the window's edge.</summary>
    public const float Margin = 0.15f;

    /// <summary>The customers stand in a row under the grid, this much smaller than in the shop.</summary>
    public const float FigureScale = 0.5f;
    public const float FigureGap = 0.3f;
    public const float RowGap = 0.4f;
    public const float FigureLabelSize = 0.3f;

    /// <summary>Below this many screen pixels a cell is too small to read; the sheet then scrolls instead of shrinking.</summary>
    public const float SmallestCellPixels = 56f;

    /// <summary>Height of the figure row, labels included.</summary>
    public static float FigureRowHeight => (CustomerFigure.Height * FigureScale) + FigureLabelSize + 0.15f;

    /// <summary>Where the centre of catalogue cell (column, row) is.</summary>
    public static Vector2 Cell(int column, int row) => new(Margin + column + 0.5f, -Margin - row - 0.5f);

    /// <summary>Width and height of the whole sheet for a grid of <paramref name="rows"/> rows.</summary>
    public static Vector2 SheetSize(int rows) =>
        new((Margin * 2f) + Columns, (Margin * 2f) + rows + RowGap + FigureRowHeight);
}
