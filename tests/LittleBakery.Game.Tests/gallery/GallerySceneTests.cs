/*
 * Starts the gallery scene headlessly and checks its contents, its fit in the window and its
 * scrolling. Started builds the scene at a given window size, InView tests one object against the
 * camera, and Bounds measures the whole sheet. Large windows must show the sheet complete, while a
 * small one keeps it readable and has to be dragged.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Tests.Gallery;

/// <summary>The gallery: every catalogue picture with its id, and the eight customers, in one window.</summary>
public sealed class GallerySceneTests
{
    /// <summary>
    /// The sizes cover three shapes, 16:9, 4:3 and the wider 21:9, so the sheet has to fit whether
    /// width or height is the tighter side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void Every_catalogue_picture_with_its_id_and_the_eight_customers_fit_in_the_window(int width, int height)
    {
        var host = Started(width, height);
        var camera = host.World.MainCamera!.GetComponent<Camera>()!;

        var catalogue = host.Get(GalleryScene.CatalogueName);
        // A catalogue built separately from the scene supplies the expected items. The comparison
        // of names is ordered, so the cells must follow the catalogue's own order.
        var items = new _MenuItems(host.World).menuItemsDictionary.Values.ToList();
        Assert.Equal(126, items.Count);
        Assert.Equal(items.Select(i => i.Name), catalogue.Children.Select(c => c.Name));
        foreach (var item in items)
        {
            // Single throws when a name is missing or occurs twice, so each item needs exactly one
            // cell.
            var cell = catalogue.Children.Single(c => c.Name == item.Name);
            Assert.Equal(item.Picture(host.World), cell.GetComponentInChildren<SpriteRenderer>()!.Sprite);
            Assert.Equal(item.Name, cell.GetComponentInChildren<TextRenderer>()!.Text);
        }

        var figures = host.World.FindObjectsOfType<ChangerCharacter>();
        Assert.Equal(8, figures.Count);
        for (var i = 0; i < figures.Count; i++)
        {
            // The index links a figure to its sheet, so the order in which the figures are found
            // must match the customer numbering.
            Assert.Equal(host.World.Pictures.Get(CustomerFigure.SheetOf(i), "head"), figures[i].CharacterReferences.head!.Sprite);
            Assert.True(figures[i].Object.GetChild(0).GetComponent<Animator>()!.IsInState(CustomerFigure.Idle));
        }

        var (min, max) = Bounds(host.Get(GalleryScene.SheetName));
        // The visible area reaches HalfWidth to either side of the camera and OrthographicSize
        // above and below it. Both corners of the sheet must lie within it on both axes.
        var view = camera.Object.Position;
        Assert.InRange(min.X, view.X - camera.HalfWidth, view.X + camera.HalfWidth);
        Assert.InRange(max.X, view.X - camera.HalfWidth, view.X + camera.HalfWidth);
        Assert.InRange(min.Y, view.Y - camera.OrthographicSize, view.Y + camera.OrthographicSize);
        Assert.InRange(max.Y, view.Y - camera.OrthographicSize, view.Y + camera.OrthographicSize);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void In_a_window_too_small_to_read_it_whole_a_drag_scrolls_to_the_last_sticker()
    {
        // This window is 16:9 like 1280 by 720, where the sheet fits, so it is the smaller size
        // and not the shape that calls for scrolling.
        var host = Started(800, 450);
        var camera = host.World.MainCamera!.GetComponent<Camera>()!;
        var lastSticker = host.Get("m5_48");
        Assert.False(InView(camera, lastSticker), "the sheet was shrunk to fit instead of scrolling");
        Assert.True(InView(camera, host.Get("m1_01")), "the gallery does not start at the first cake");

        // Two equal drags, each 600 pixels across and 380 down the coordinate range, with two
        // seconds after each before the position is judged. One drag is limited by the window, so
        // the distance is split.
        host.Drag(new Vector2(700f, 420f), new Vector2(100f, 40f), steps: 20);
        host.RunFor(2f);
        host.Drag(new Vector2(700f, 420f), new Vector2(100f, 40f), steps: 20);
        host.RunFor(2f);

        Assert.True(InView(camera, lastSticker), $"still at {camera.Object.Position}");
        Assert.Empty(host.Log.Errors);
    }

    private static HeadlessHost Started(int width, int height)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        GameSetup.Install(host.World);
        host.Start(GalleryScene.Name);
        host.RunFor(0.5f);
        return host;
    }

    /// <summary>
    /// Tests the object's centre only and leaves out the exact edge, so a picture partly cut off
    /// still counts as in view.
    /// </summary>
    private static bool InView(Camera camera, SceneObject obj)
    {
        var p = obj.Position;
        var view = camera.Object.Position;
        return MathF.Abs(p.X - view.X) < camera.HalfWidth && MathF.Abs(p.Y - view.Y) < camera.OrthographicSize;
    }

    /// <summary>
    /// Returns the smallest upright box around the sprites and texts below root. If nothing is
    /// found, min stays above max, and the range checks of the caller fail instead of passing on an
    /// empty sheet.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(SceneObject root)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Allocated once and refilled for each sprite; inside the loop, each pass would take more
        // stack space until the method returns.
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            // Inactive sprites and those without a picture show nothing, so they must not widen
            // the box.
            if (sprite.Object.ActiveInHierarchy && sprite.Sprite is not null)
            {
                sprite.GetWorldCorners(corners);
                foreach (var c in corners)
                {
                    (min, max) = (Vector2.Min(min, c), Vector2.Max(max, c));
                }
            }
        }

        foreach (var text in root.GetComponentsInChildren<TextRenderer>())
        {
            // Texts are measured by their box rather than their letters, centred on the object and
            // without rotation. A box 2 wide at scale 0.5 reaches 0.5 to each side.
            var half = text.BoxSize * text.Object.LossyScale / 2f;
            var at = new Vector2(text.Object.Position.X, text.Object.Position.Y);
            (min, max) = (Vector2.Min(min, at - half), Vector2.Max(max, at + half));
        }

        return (min, max);
    }
}
