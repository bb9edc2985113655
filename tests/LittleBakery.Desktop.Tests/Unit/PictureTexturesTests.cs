/*
 * Drives PictureTextures with hand-made draw commands and watches two records: how often each
 * recipe was painted and which mip chains were uploaded. Prefetch paints ahead without uploading,
 * and Prepare then uploads what a frame needs, reusing the pictures already painted. Command
 * registers a recipe that counts its own runs, Make builds the object under test, and Upload
 * stands in for the graphics card. Comparing the two records after these calls shows whether work
 * was repeated, skipped or put off.
 */
using System.Numerics;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Desktop.Rendering;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using Raylib_cs;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>
/// Pictures read ahead while the window opens are the ones the first frame uploads, each painted once;
/// a guess the first frame does not draw is let go; many new pictures at once all arrive, each once.
/// Headless: uploads are counted, pictures really painted.
/// </summary>
public sealed class PictureTexturesTests : IDisposable
{
    private const string Sheet = "Test";
    private readonly FontLibrary _fonts = new();
    private readonly SpriteRegistry _sprites = new();
    private readonly PictureLibrary _library = new();
    private readonly Dictionary<string, int> _painted = [];
    private readonly List<(int Width, int Height, int Levels)> _uploads = [];

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void What_was_read_ahead_is_uploaded_by_the_first_frame_and_not_painted_again()
    {
        var textures = Make();
        var seen = Command("Seen", 10, 10);
        var off = Command("OffScreen", 2000, 10);
        var unused = Command("Unused", 50, 50);

        textures.Prefetch([seen, off, unused], 1280, 720);
        // Reading ahead must leave uploading to Prepare, so nothing may have reached the upload
        // delegate yet.
        Assert.Empty(_uploads);
        Assert.Equal(1, _painted["Seen"]);
        // The quad starts at x = 2000, beyond the 1280 wide screen, so it is not worth reading
        // ahead.
        Assert.False(_painted.ContainsKey("OffScreen"));

        // The first frame leaves out Unused, which drops its painted picture; the second asks for
        // it and has it painted anew. Seen and OffScreen are already held by then and must not be
        // uploaded again.
        textures.Prepare([seen, off]);
        textures.Prepare([seen, off, unused]);

        Assert.Equal(3, textures.Count);
        Assert.Equal(3, _uploads.Count);
        Assert.Equal(1, _painted["Seen"]);
        Assert.Equal(1, _painted["OffScreen"]);

        // Read ahead but not in the first frame: dropped then, and made again when it did show.
        Assert.Equal(2, _painted["Unused"]);
        // A 64 x 32 picture halves down to 1 x 1 in seven levels, since its longer side runs 64,
        // 32, 16, 8, 4, 2, 1.
        Assert.Contains((64, 32, 7), _uploads);
    }

    [Fact]
    public void Reading_ahead_stays_within_its_budget_and_off_the_screen_s_edges()
    {
        var textures = Make();

        // 2048 x 2048 pictures with their mip levels: about 21 MB each, so only one fits the budget.
        var first = Command("Big", 10, 10, width: 2048, height: 2048);
        var second = Command("BigToo", 600, 10, width: 2048, height: 2048);
        // Reaches past the right edge but still shows a 10 by 10 corner, so it counts as on the
        // screen.
        var small = Command("Small", 1270, 710);
        // Quads are 40 wide, so this one ends at x = -1. The next starts at y = 720, exactly on
        // the lower edge, and touching the edge is not showing.
        var left = Command("LeftOfTheScreen", -41, 10);
        var below = Command("BelowTheScreen", 10, 720);

        textures.Prefetch([first, second, small, left, below], 1280, 720);

        Assert.Equal(1, _painted["Big"]);
        Assert.Equal(1, _painted["Small"]);
        // Small comes after BigToo in the list, so a picture that doesn't fit the budget is passed
        // over and does not end the reading ahead.
        Assert.Equal(["Big", "Small"], _painted.Keys.Order(StringComparer.Ordinal));
        textures.Dispose();
    }

    [Fact]
    public void A_frame_with_many_new_pictures_gets_every_one_once_whatever_their_sizes()
    {
        var textures = Make();
        // Sizes grow from 64 x 32 up to 1507 x 929, so the pictures take very different times to
        // paint.
        var commands = Enumerable.Range(0, 40).Select(i => Command($"P{i}", i * 30, 10, width: 64 + (i * 37), height: 32 + (i * 23))).ToArray();

        textures.Prepare(commands);
        textures.Prepare(commands);

        Assert.Equal(40, textures.Count);
        Assert.Equal(40, _uploads.Count);
        Assert.All(_painted.Values, n => Assert.Equal(1, n));
        Assert.True(textures.TryGet(commands[39].SpriteId, out var big));
        // The last picture must arrive at its own size, which would fail if results were matched
        // to the wrong sprite.
        Assert.Equal((64 + (39 * 37), 32 + (39 * 23)), (big.Width, big.Height));
    }

    [Fact]
    public void A_picture_wholly_outside_its_clip_waits_until_it_scrolls_into_sight()
    {
        var textures = Make();

        // A scroll list showing y 100 - 300; each command is 20 high.
        var clip = new RectangleF(0, 100, 200, 200);
        var inside = Clipped(Command("Inside", 10, 150), clip);
        var overTheTop = Clipped(Command("OverTheTop", 10, 90), clip);
        var overTheBottom = Clipped(Command("OverTheBottom", 10, 290), clip);
        // Ends at y 99.6, just short of the clip's top at 100, so even a fraction of a pixel
        // outside keeps it from being made.
        var above = Clipped(Command("Above", 10, 79.6f), clip);
        var below = Clipped(Command("Below", 10, 300), clip);
        var right = Clipped(Command("RightOfIt", 200, 150), clip);
        // Lies above the same list area but carries no clip, so it is made like a picture in plain
        // sight.
        var unclipped = Command("Unclipped", 10, 20);

        // Expected are the one inside, the two that straddle an edge and the unclipped one. Below
        // and RightOfIt start exactly on the clip's far edges, at 300 and 200, and share no area
        // with it.
        textures.Prepare([inside, overTheTop, overTheBottom, above, below, right, unclipped]);

        Assert.Equal(["Inside", "OverTheBottom", "OverTheTop", "Unclipped"], _painted.Keys.Order(StringComparer.Ordinal));
        Assert.False(textures.TryGet(below.SpriteId, out _));

        // Scrolled up by 30: the one below shows now, and is made then.
        textures.Prepare([Clipped(Command("Below", 10, 270), clip)]);
        Assert.True(textures.TryGet(below.SpriteId, out _));
        Assert.Equal(5, textures.Count);
    }

    private static DrawCommand Clipped(DrawCommand c, RectangleF clip)
    {
        c.Clipped = true;
        c.Clip = clip;
        return c;
    }

    /// <summary>
    /// The delegates replace the real upload and unload, so no window or graphics context is
    /// needed.
    /// </summary>
    private PictureTextures Make() =>
        new(_sprites, _library, new PicturePainter(_fonts), new MemoryLog(), upload: Upload, unload: _ => { });

    private Texture2D Upload(MipChain chain)
    {
        _uploads.Add((chain.Width, chain.Height, chain.Levels));
        // The entry is added first, so ids start at 1 and 0, which raylib uses for a texture that
        // failed to load, is not handed out.
        return new Texture2D { Id = (uint)_uploads.Count, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Levels };
    }

    /// <summary>
    /// The width and height are the picture's own; on the screen the quad is 40 by 20 whatever they
    /// are. A name is registered once, so a later call with the same name only places the same
    /// picture elsewhere and its size arguments have no effect.
    /// </summary>
    private DrawCommand Command(string name, float x, float y, int width = 64, int height = 32)
    {
        if (!_library.TryGet(Sheet, name, out _))
        {
            _library.Register(Sheet, name, new PictureRecipe(width, height, (canvas, _) =>
            {
                // Pictures may be painted on several threads at once, and a Dictionary doesn't
                // withstand concurrent writes.
                lock (_painted)
                {
                    _painted[name] = _painted.GetValueOrDefault(name) + 1;
                }

                canvas.Clear(SkiaSharp.SKColors.Coral);
            }));
        }

        return new DrawCommand
        {
            Kind = DrawKind.Sprite,
            SpriteId = _sprites.Get(Sheet, name).Id,
            TopLeft = new Vector2(x, y),
            TopRight = new Vector2(x + 40, y),
            BottomRight = new Vector2(x + 40, y + 20),
            BottomLeft = new Vector2(x, y + 20),
            Color = LittleBakery.Engine.Graphics.Color.White,
        };
    }
}
