/*
 * Registers a scene that shows the menu catalogue as a labelled grid with the numbered customer
 * figures in a row beneath. Build creates the objects and hands the sheet, its size, the figures,
 * the scroll view and the canvas to the GalleryController on the camera, which does the scaling
 * and scrolling. Catalogue runs before the figures are placed, because the row count it returns
 * sets both the sheet's height and where the figure row begins.
 */
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using G = LittleBakery.Game.Content.GalleryLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// "Gallery": every catalogue picture in a grid with its id, one category to a band of rows, and the eight
/// customers side by side below, for looking at the art in one window. Not part of the game's scene chain.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    public const string SheetName = "Sheet";
    public const string CatalogueName = "Catalogue";
    public const string CustomersName = "Customers";
    public const string ScrollName = "Scroll";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RegisterScene(Name, scene => Build(scene.World));
    }

    private static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        // The controller later rewrites X and Y from the scroll position but keeps this Z.
        cam.LocalPosition = new Vector3(0f, 0f, -10f);
        cam.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = G.Paper });
        var controller = cam.AddComponent<GalleryController>();

        var sheet = world.CreateObject(SheetName);
        controller.Sheet = sheet;
        var rows = Catalogue(world, world.CreateObject(CatalogueName, sheet));
        controller.SheetSize = G.SheetSize(rows);

        var figures = world.CreateObject(CustomersName, sheet);
        // Y falls as rows go down: with 10 rows the figure row starts at -0.15 - 10 - 0.4 =
        // -10.55.
        var figureTop = -G.Margin - rows - G.RowGap;
        var spacing = (CustomerFigure.Width + G.FigureGap) * G.FigureScale;
        for (var i = 0; i < CustomerFigure.CharacterCount; i++)
        {
            var number = i.ToString(CultureInfo.InvariantCulture);
            // Centres the row on the sheet's middle, 16 / 2 + 0.15 = 8.15; with eight customers
            // the offsets run from -3.5 to +3.5 spacings.
            var x = (G.Columns / 2f) + G.Margin + ((i - ((CustomerFigure.CharacterCount - 1) / 2f)) * spacing);
            var figure = CustomerFigure.Create(world, figures, "Customer" + number);
            // Leaves the origin one scaled figure height below figureTop. The 0.15 repeats the one
            // in FigureRowHeight, so the two must change together.
            figure.Object.LocalPosition = new Vector3(x, figureTop - G.FigureRowHeight + G.FigureLabelSize + 0.15f, 0f);
            figure.Object.LocalScale = new Vector3(G.FigureScale, G.FigureScale, 1f);
            // The controller uses the list index as the character number, so the order of adding
            // keeps figures and labels matched.
            controller.Figures.Add(figure);

            var label = world.CreateObject("Label" + number, figures);
            label.LocalPosition = new Vector3(x, figureTop - G.FigureRowHeight + (G.FigureLabelSize / 2f), 0f);
            label.AddComponent(new TextRenderer { Text = "Character " + number, FontSize = G.FigureLabelSize, BoxSize = new Vector2(spacing, G.FigureLabelSize * 1.4f), Color = G.Ink, SortingOrder = 30 });
        }

        // A clear scroll view over the whole window: dragging it moves the camera over a sheet too big to fit.
        var canvas = UiBuilder.Canvas(world);
        var view = UiBuilder.Stretch(world, ScrollName, canvas);
        UiBuilder.Image(view, null, Color.Clear);
        var content = world.CreateObject("Content", view);
        // Both anchors share the top-left corner, so SizeDelta is the content's whole size; the
        // controller sets it when fitting the sheet.
        var contentRect = content.AddComponent(new RectTransform { AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f) });
        controller.Scroll = view.AddComponent(new ScrollRect { Content = contentRect, Horizontal = true, Vertical = true });
        controller.Canvas = canvas.GetComponent<Canvas>();
        StatusBarLayout.FpsCounter(world, canvas);
    }

    /// <summary>Lays the catalogue out, a category to a band of rows; returns the number of rows.</summary>
    private static int Catalogue(World world, SceneObject parent)
    {
        // Row -1 with a full column count makes the first item open row 0; an empty catalogue
        // returns 0.
        var row = -1;
        var column = G.Columns;
        var category = "";
        foreach (var item in new _MenuItems(world).menuItemsDictionary.Values)
        {
            // The first two characters are the category, and a shorter name throws. A category
            // whose items are not adjacent in the dictionary gets more than one band.
            var itemCategory = item.Name[..2];
            // Twenty items of one category fill 16 columns, then 4 of the next row; the next
            // category starts a fresh row.
            if (column >= G.Columns || itemCategory != category)
            {
                (row, column, category) = (row + 1, 0, itemCategory);
            }

            var cell = world.CreateObject(item.Name, parent);
            cell.LocalPosition = new Vector3(G.Cell(column, row), 0f);
            var picture = world.CreateObject("Picture", cell);
            picture.LocalPosition = new Vector3(0f, G.PictureAt, 0f);
            picture.AddComponent(new SpriteRenderer { Sprite = item.Picture(world), Size = new Vector2(G.PictureSize), SortingOrder = 10 });
            var label = world.CreateObject("Id", cell);
            label.LocalPosition = new Vector3(0f, G.LabelAt, 0f);
            label.AddComponent(new TextRenderer { Text = item.Name, FontSize = G.LabelSize, BoxSize = new Vector2(1f, G.LabelSize * 1.3f), Color = G.Ink, SortingOrder = 20 });
            column++;
        }

        return row + 1;
    }
}
