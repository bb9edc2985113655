/*
 * Paints the kitchen backdrop as one picture, from the wall at the back to the things lying on the
 * table. Paint sets a scale once, and its helpers then work in a 1920 x 800 frame, with positions
 * passed in or measured from TableY. The call order is the depth order: the wall comes first, then
 * window, shelves and hanging things, then the table, and last the towel and rolling pin on it.
 * Variety on the shelves and in the table's grain comes from Style.Hash01 with fixed arguments.
 * Helpers that clip save and restore the canvas, so the next one starts with the plain scaled
 * frame.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using LittleBakery.Game.Content;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The kitchen behind the bowl: a warm wall with a tiled splashback, a window with gingham curtains in
/// the middle, shelves of jars on both sides, utensils and pans for wide screens, and the wooden table
/// top the bowl stands on. 2.4 : 1 like the shop's wall; the middle is the middle of the screen, so a
/// 4:3 window still sees the window and both shelves.
/// </summary>
internal static class KitchenPicture
{
    /// <summary>Pixels: the scene shows the kitchen larger than the shop's wall, so it is painted finer.</summary>
    public const int PixelWidth = 2400;
    public const int PixelHeight = 1000;

    // Painted in a 1920 x 800 frame scaled up to the pixels.
    private const float Width = 1920f;
    /// <summary>
    /// Both axes scale by the same 1.25 (2400 / 1920 and 1000 / 800). Keep the two ratios equal
    /// when changing a size, or circles become ovals. TableY is measured in this frame as well, so
    /// a y of 400 here lands on pixel row 500.
    /// </summary>
    private const float Height = 800f;

    private static readonly SKColor Wall = new(0xFF, 0xEB, 0xD6);
    private static readonly SKColor WallDot = new(0xFF, 0xDD, 0xC0);
    private static readonly SKColor TileA = new(0xFF, 0xFA, 0xF2);
    /// <summary>
    /// Darker shades of this mint also serve as the grout between the tiles and the outline of the
    /// rail above them.
    /// </summary>
    private static readonly SKColor TileB = new(0xC8, 0xEE, 0xDA);
    private static readonly SKColor Wood = new(0xD9, 0x9A, 0x62);
    private static readonly SKColor Frame = new(0xFF, 0xFB, 0xF5);
    private static readonly SKColor SkyTop = new(0x7C, 0xBC, 0xFF);
    private static readonly SKColor SkyLow = new(0xCF, 0xEA, 0xFF);
    private static readonly SKColor Copper = new(0xE8, 0x92, 0x5A);

    /// <summary>The table's back edge, in pixels from the top.</summary>
    private static float TableY => Height * (1f - MixingPictures.TableTop);

    public static PictureRecipe Recipe { get; } = new(PixelWidth, PixelHeight, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        // This must come before any drawing, since the helpers below all count in frame units.
        canvas.Scale(PixelWidth / Width, PixelHeight / Height);
        WallAndTiles(canvas);

        // The scene shows the middle half of the picture, and on wide screens only a band of the wall
        // from about a third of the way down: window and shelves sit close together there, the window
        // going down behind the bowl so no sill lines up with its rim.
        Window(canvas, new SKRect(800f, 150f, 1120f, 396f));
        // With its curtains the window spans x 744 to 1176, so the shelf ends at 750 and 1170
        // overlap the cloth by 6 units and, painted later, lie in front. On each side the upper
        // shelf goes before the lower one, whose goods can then cover the tips of the brackets
        // above.
        Shelf(canvas, 480f, 750f, 235f, seed: 1);
        Shelf(canvas, 480f, 750f, 360f, seed: 2);
        Shelf(canvas, 1170f, 1440f, 235f, seed: 3);
        Shelf(canvas, 1170f, 1440f, 360f, seed: 4);
        UtensilRail(canvas, 150f, 390f, 200f);
        Clock(canvas, new SKPoint(1640f, 170f), 50f);
        Pans(canvas, 1560f, 1840f, 290f);
        // The table comes after the wall because it covers whatever tiles run past its back edge
        // and casts a shade onto the wall above it. Towel and rolling pin must follow it, or the
        // boards would hide them.
        Table(canvas);
        TeaTowel(canvas, new SKRect(560f, 700f, 800f, 800f));
        RollingPin(canvas, new SKPoint(1250f, 735f));
    }

    /// <summary>
    /// A single paint is recoloured for wall, dots, grout and tiles in turn, so its colour has to
    /// be set before each group is drawn.
    /// </summary>
    private static void WallAndTiles(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Wall };
        canvas.DrawRect(0f, 0f, Width, TableY, paint);

        // Small warm dots: a wall that is not bare but stays quiet behind the busy things.
        paint.Color = WallDot;
        for (var y = 30f; y < 400f; y += 56f)
        {
            // Rows start at y 30 and lie 56 apart, so the division gives 0.53, 1.53 and so on, and
            // the cast yields 0, 1, 2. Odd rows shift by 40, half the spacing of 80, which
            // staggers the dots.
            var row = (int)(y / 56f);
            for (var x = 28f + (row % 2 * 40f); x < Width; x += 80f)
            {
                canvas.DrawCircle(x, y, 7f, paint);
            }
        }

        // The top of the wall a little darker, drawing the eye down to the table.
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, 220f), [new SKColor(0xE8, 0xB0, 0x98, 80), new SKColor(0xE8, 0xB0, 0x98, 0)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var top = new SKPaint { Shader = shade })
        {
            canvas.DrawRect(0f, 0f, Width, 220f, top);
        }

        // A splashback of soft rounded tiles, mint and cream in a checker.
        var tilesTop = 410f;
        // This darker rectangle is the grout. The tiles are drawn over it with gaps, so no lines
        // have to be painted between them.
        paint.Color = Style.Darker(TileB, 0.12f);
        canvas.DrawRect(0f, tilesTop, Width, TableY - tilesTop, paint);
        const float Tile = 35f;
        // A row is painted as long as its top lies above the table's edge, so the last one may run
        // past it; Table covers the excess.
        for (var row = 0; tilesTop + (row * Tile) < TableY; row++)
        {
            for (var col = 0; col * Tile < Width; col++)
            {
                paint.Color = (row + col) % 2 == 0 ? TileA : TileB;
                // Each cell of 35 is inset by 3 on all sides, leaving a tile of 29 and a joint of
                // 6. The 55th column ends at 1925 and is cut off by the picture's edge.
                canvas.DrawRoundRect(new SKRect((col * Tile) + 3f, tilesTop + (row * Tile) + 3f, ((col + 1) * Tile) - 3f, tilesTop + ((row + 1) * Tile) - 3f), 7f, 7f, paint);
            }
        }

        // The rail hides the straight top edge of the splashback. It runs 20 units beyond the
        // picture at both ends, so its rounded corners stay out of sight.
        using var rail = Style.RoundedRect(new SKRect(-20f, tilesTop - 14f, Width + 20f, tilesTop + 6f), 8f);
        Style.SoftShape(canvas, rail, Frame, shadow: true, outlineWidth: 3f, outline: Style.Darker(TileB, 0.35f), highlight: 0.4f);
    }

    /// <summary>
    /// Layers go from far to near: frame, sky, the view, glazing bars, curtains and finally the
    /// rod.
    /// </summary>
    private static void Window(SKCanvas canvas, SKRect r)
    {
        using (var outer = Style.RoundedRect(r, 30f))
        {
            Style.SoftShape(canvas, outer, Frame, shadow: true, outlineWidth: 5f, outline: Style.Darker(Wood, 0.2f), highlight: 0f);
        }

        var glass = r;
        // SKRect is a struct, so inflating this copy by a negative amount shrinks the glass and
        // leaves r, which the curtains and rod still need, unchanged.
        glass.Inflate(-22f, -22f);
        using var pane = Style.RoundedRect(glass, 18f);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0f, glass.Top), new SKPoint(0f, glass.Bottom), [SkyTop, SkyLow], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = sky })
        {
            canvas.DrawPath(pane, paint);
        }

        // The clip holds the hills and the cloud inside the pane. It is lifted before the bars,
        // whose round caps reach slightly onto the frame.
        canvas.Save();
        canvas.ClipPath(pane, antialias: true);
        using (var sun = new SKPaint { IsAntialias = true, Color = Style.Butter })
        {
            canvas.DrawCircle(glass.Right - 70f, glass.Top + 60f, 32f, sun);
        }

        using (var cloud = Style.Cloud(new SKPoint(glass.Left + 90f, glass.Top + 70f), 34f, 7, 0.2f))
        {
            Style.Fill(canvas, cloud, Style.White.WithAlpha(235));
        }

        using (var hill = new SKPaint { IsAntialias = true, Color = new SKColor(0x9F, 0xD8, 0x8E) })
        {
            // The ovals are centred below the glass, and the size gives radii. With a centre 30
            // below and a radius of 90, only the top 60 units show as a hill; the second one, 40
            // below with a radius of 100, rises just as high.
            canvas.DrawOval(new SKPoint(glass.Left + 60f, glass.Bottom + 30f), new SKSize(200f, 90f), hill);
            hill.Color = new SKColor(0x86, 0xCC, 0x7A);
            canvas.DrawOval(new SKPoint(glass.Right - 40f, glass.Bottom + 40f), new SKSize(220f, 100f), hill);
        }

        canvas.Restore();

        using (var bar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12f, StrokeCap = SKStrokeCap.Round, Color = Frame })
        {
            canvas.DrawLine(r.MidX, glass.Top + 4f, r.MidX, glass.Bottom - 4f, bar);
            canvas.DrawLine(glass.Left + 4f, glass.MidY, glass.Right - 4f, glass.MidY, bar);
        }

        // The two rectangles mirror each other about the window's middle, each reaching 56 outside
        // the frame and 46 inside it. Their tops end 4 units under the rod's lower edge, so the
        // rod painted afterwards hides them.
        Curtain(canvas, new SKRect(r.Left - 56f, r.Top - 24f, r.Left + 46f, r.Bottom + 10f), left: true);
        Curtain(canvas, new SKRect(r.Right - 46f, r.Top - 24f, r.Right + 56f, r.Bottom + 10f), left: false);
        using (var rod = Style.Capsule(new SKRect(r.Left - 70f, r.Top - 38f, r.Right + 70f, r.Top - 20f)))
        {
            Style.SoftShape(canvas, rod, Wood, shadow: true, outlineWidth: 4f, highlight: 0.6f);
        }
    }

    /// <summary>A gingham curtain gathered to the side with a tie.</summary>
    private static void Curtain(SKCanvas canvas, SKRect r, bool left)
    {
        var tieY = r.Top + (r.Height * 0.62f);
        var inner = left ? r.Right : r.Left;
        var outer = left ? r.Left : r.Right;
        // The waist lies 45 % of the width in from the outer edge. For the left curtain, from x
        // 744 to 846, that is 789.9; the right one gets the mirrored 1130.1.
        var waist = left ? r.Left + (r.Width * 0.45f) : r.Right - (r.Width * 0.45f);
        using var b = new SKPathBuilder();
        b.MoveTo(outer, r.Top);
        b.LineTo(inner, r.Top);
        // The inner edge is pulled in to the waist at the tie, then swings back out to stop 20
        // units short of its full width at the hem.
        b.QuadTo(inner, tieY - 60f, waist, tieY);
        b.QuadTo(inner, tieY + 60f, inner - (left ? 20f : -20f), r.Bottom);
        b.LineTo(outer, r.Bottom);
        b.Close();
        using var cloth = b.Detach();
        Style.SoftShape(canvas, cloth, Style.Lighter(Style.Strawberry, 0.45f), shadow: true, outlineWidth: 4f, outline: Style.Darker(Style.Strawberry, 0.25f), highlight: 0f);
        canvas.Save();
        canvas.ClipPath(cloth, antialias: true);
        // The stripes are half transparent, so where upright and level ones cross the red grows
        // denser, and that makes the gingham. Each stripe is 14 wide in a step of 28, leaving
        // equal gaps.
        using (var check = new SKPaint { IsAntialias = true, Color = Style.Strawberry.WithAlpha(110) })
        {
            for (var x = r.Left; x < r.Right; x += 28f)
            {
                canvas.DrawRect(x, r.Top, 14f, r.Height, check);
            }

            for (var y = r.Top; y < r.Bottom; y += 28f)
            {
                canvas.DrawRect(r.Left, y, r.Width, 14f, check);
            }
        }

        canvas.Restore();
        // The checks were painted over the inner half of the outline, so it is drawn again on top.
        Style.Stroke(canvas, cloth, Style.Darker(Style.Strawberry, 0.25f), 4f);
        using var tie = Style.Capsule(new SKRect(waist - 22f, tieY - 9f, waist + 22f, tieY + 9f));
        Style.SoftShape(canvas, tie, Style.Butter, outlineWidth: 3f, highlight: 0.5f);
    }

    /// <summary>A shelf on two brackets with jars of sweets, flour and a stack of plates, different for each seed.</summary>
    private static void Shelf(SKCanvas canvas, float left, float right, float y, int seed)
    {
        // The shelf keeps 20 free at both ends and splits the rest in three. From 480 to 750 each
        // slot is 76.7 wide, with the centres at about 538, 615 and 692.
        var slot = (right - left - 40f) / 3f;
        for (var i = 0; i < 3; i++)
        {
            var cx = left + 20f + (slot * (i + 0.5f));
            // A hash from 0 up to 1 becomes 0, 1 or 2; a value of exactly 1 would give 3, which
            // the default case also takes. A shelf keeps its goods from one painting to the next
            // as long as its seed and the hash stay the same.
            var kind = (int)(Style.Hash01(seed * 7, i) * 3f);
            // The index runs from 0 to 4, so the palette needs at least five colours, and the seed
            // must not be negative.
            var colour = HomePaint.SprinkleColours[(seed + i) % 5];
            switch (kind)
            {
                case 0:
                    Jar(canvas, cx, y, colour, seed + i);
                    break;
                case 1:
                    Plates(canvas, cx, y, colour);
                    break;
                default:
                    Canister(canvas, cx, y, colour);
                    break;
            }
        }

        // The board follows the goods and covers the lower half of the outlines standing on its
        // top edge.
        using (var board = Style.RoundedRect(new SKRect(left, y, right, y + 20f), 8f))
        {
            Style.SoftShape(canvas, board, Wood, shadow: true, outlineWidth: 4f, highlight: 0.5f);
        }

        foreach (var x in new[] { left + 44f, right - 44f })
        {
            // A right-angled triangle with its upright side on the right, starting 2 units inside
            // the board so that no gap shows.
            SKPoint[] bracket = [new(x - 10f, y + 18f), new(x + 10f, y + 18f), new(x + 10f, y + 56f)];
            using var path = Style.RoundedPolygon(bracket, 4f);
            Style.SoftShape(canvas, path, Style.Darker(Wood, 0.1f), outlineWidth: 3f, highlight: 0f);
        }
    }

    private static void Jar(SKCanvas canvas, float cx, float bottom, SKColor sweets, int seed)
    {
        var body = new SKRect(cx - 30f, bottom - 80f, cx + 30f, bottom);
        using (var glass = Style.RoundedRect(body, 14f))
        {
            Style.SoftShape(canvas, glass, new SKColor(0xE6, 0xF4, 0xFF), outlineWidth: 3.5f, outline: new SKColor(0x9C, 0xB8, 0xD0), highlight: 0.9f);
            canvas.Save();
            canvas.ClipPath(glass, antialias: true);
            using var candy = new SKPaint { IsAntialias = true };
            for (var i = 0; i < 9; i++)
            {
                // White sweets would be lost in the pale glass, so a white palette entry is
                // replaced by the jar's own colour. The seed shifts where in the palette the nine
                // sweets begin.
                candy.Color = HomePaint.SprinkleColours[(i + seed) % HomePaint.SprinkleColours.Length] == Style.White ? sweets : HomePaint.SprinkleColours[(i + seed) % HomePaint.SprinkleColours.Length];
                // Remainder and whole-number division turn i into a column and a row: i = 5 gives
                // column 2, row 1. The three rows fill the jar from the bottom up to about 50 of
                // its 80 units.
                canvas.DrawCircle(body.Left + 12f + ((i % 3) * 18f), body.Bottom - 11f - ((i / 3) * 15f), 9f, candy);
            }

            canvas.Restore();
        }

        // The lid reaches 2 units below the top of the glass, so the two join without a gap.
        using var lid = Style.RoundedRect(new SKRect(cx - 26f, bottom - 94f, cx + 26f, bottom - 78f), 6f);
        Style.SoftShape(canvas, lid, sweets, outlineWidth: 3f, highlight: 0.6f);
    }

    private static void Plates(SKCanvas canvas, float cx, float bottom, SKColor rim)
    {
        // Plates standing up against the wall, one behind the other.
        for (var i = 0; i < 2; i++)
        {
            // The second plate stands 18 to the right and 4 higher, and being painted later it is
            // the one in front.
            var c = new SKPoint(cx + (i * 18f) - 9f, bottom - 40f - (i * 4f));
            using var plate = Style.Circle(c, 38f);
            Style.SoftShape(canvas, plate, Style.White, outlineWidth: 3.5f, outline: Style.CocoaGrey, highlight: 0.5f);
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = rim };
            canvas.DrawCircle(c, 28f, ring);
        }
    }

    private static void Canister(SKCanvas canvas, float cx, float bottom, SKColor colour)
    {
        var body = new SKRect(cx - 32f, bottom - 70f, cx + 32f, bottom);
        using (var tin = Style.RoundedRect(body, 10f))
        {
            Style.SoftShape(canvas, tin, colour, outlineWidth: 3.5f, highlight: 0.7f);
        }

        using (var label = Style.RoundedRect(new SKRect(body.Left + 10f, body.Top + 22f, body.Right - 10f, body.Bottom - 14f), 6f))
        {
            Style.SoftShape(canvas, label, Style.Cream, outlineWidth: 2.5f, highlight: 0f);
        }

        // The knob's centre lies 4 above the tin with a radius of 9, so its lower part overlaps
        // the top edge and looks attached.
        using var knob = Style.Circle(new SKPoint(cx, body.Top - 4f), 9f);
        Style.SoftShape(canvas, knob, Style.Darker(colour, 0.1f), outlineWidth: 3f, highlight: 0.6f);
    }

    /// <summary>A rail with hooks and a whisk, a ladle and a spatula hanging from it.</summary>
    private static void UtensilRail(SKCanvas canvas, float left, float right, float y)
    {
        var steel = new SKColor(0xC9, 0xD1, 0xDC);
        var steelLine = Style.Darker(steel, 0.45f);
        // Four steps leave three inner positions; from 150 to 390 the tools hang at 210, 270 and
        // 330.
        var step = (right - left) / 4f;

        // Whisk: handle and wire loops.
        var x = left + step;
        // The same line is drawn twice, first wide and dark, then narrower in colour. Widths of 16
        // and 10 leave a 3-unit outline on both sides; ladle, spatula and pan handles work the
        // same way.
        Style.Line(canvas, new SKPoint(x, y), new SKPoint(x, y + 80f), steelLine, 16f);
        Style.Line(canvas, new SKPoint(x, y), new SKPoint(x, y + 80f), Style.Strawberry, 10f);
        using (var wires = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = steelLine })
        {
            foreach (var w in new[] { 16f, 30f, 44f })
            {
                // The size gives radii, so the three loops are 12, 19 and 26 wide to each side.
                // Their common top lies 2 units above the handle's end, which ties them to it.
                canvas.DrawOval(new SKPoint(x, y + 140f), new SKSize(w / 2f + 4f, 62f), wires);
            }
        }

        // Ladle.
        x = left + (step * 2f);
        Style.Line(canvas, new SKPoint(x, y), new SKPoint(x, y + 130f), steelLine, 14f);
        Style.Line(canvas, new SKPoint(x, y), new SKPoint(x, y + 130f), steel, 8f);
        // The bowl starts 4 units above the end of the handle and covers it; the spatula's blade
        // does the same below.
        using (var bowl = Style.Circle(new SKPoint(x, y + 160f), 34f))
        {
            Style.SoftShape(canvas, bowl, steel, outlineWidth: 4f, outline: steelLine, highlight: 0.9f);
        }

        // Spatula.
        x = left + (step * 3f);
        Style.Line(canvas, new SKPoint(x, y), new SKPoint(x, y + 100f), Style.Darker(Wood, 0.4f), 16f);
        Style.Line(canvas, new SKPoint(x, y), new SKPoint(x, y + 100f), Wood, 10f);
        using (var blade = Style.RoundedRect(new SKRect(x - 30f, y + 96f, x + 30f, y + 176f), 16f))
        {
            Style.SoftShape(canvas, blade, Style.Mint, outlineWidth: 4f, highlight: 0.6f);
        }

        // The rail is painted last because it has to cover the upper ends of all three handles.
        using var rail = Style.Capsule(new SKRect(left, y - 10f, right, y + 8f));
        Style.SoftShape(canvas, rail, steel, shadow: true, outlineWidth: 4f, outline: steelLine, highlight: 0.6f);
    }

    private static void Clock(SKCanvas canvas, SKPoint c, float r)
    {
        using (var rim = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, rim, Style.Mint, shadow: true, outlineWidth: 5f, highlight: 0.6f);
        }

        using (var face = Style.Circle(c, r * 0.78f))
        {
            Style.SoftShape(canvas, face, Style.White, outlineWidth: 0f, highlight: 0f);
        }

        // One hand points straight up at 0.55 r, the other right and slightly down at about 0.41
        // r. Both stay within the white face, whose radius is 0.78 r.
        Style.Line(canvas, c, c + new SKPoint(0f, -r * 0.55f), Style.Cocoa, 6f);
        Style.Line(canvas, c, c + new SKPoint(r * 0.4f, r * 0.1f), Style.Cocoa, 6f);
        Style.Dot(canvas, c, 6f, Style.Strawberry);
    }

    /// <summary>Two copper pans hanging from hooks.</summary>
    private static void Pans(SKCanvas canvas, float left, float right, float y)
    {
        // A little peg rail to hang them from.
        using (var rail = Style.RoundedRect(new SKRect(left - 20f, y - 58f, right + 10f, y - 38f), 8f))
        {
            Style.SoftShape(canvas, rail, Wood, shadow: true, outlineWidth: 4f, highlight: 0.5f);
        }

        // Each entry holds a centre and a radius. For 1560 to 1840 the pans cover 1554 to 1666 and
        // 1690 to 1830, which leaves 24 between them.
        foreach (var (cx, r) in new[] { (left + 50f, 56f), (right - 80f, 70f) })
        {
            Style.Line(canvas, new SKPoint(cx, y - 40f), new SKPoint(cx, y + 20f), Style.Darker(Copper, 0.4f), 14f);
            Style.Line(canvas, new SKPoint(cx, y - 40f), new SKPoint(cx, y + 20f), Copper, 8f);
            // Adding the radius to the centre puts the top of either pan at y + 20, where its
            // handle ends, whatever its size.
            using var pan = Style.Circle(new SKPoint(cx, y + 20f + r), r);
            Style.SoftShape(canvas, pan, Copper, shadow: true, outlineWidth: 5f, highlight: 1f);
            using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Style.Lighter(Copper, 0.35f) };
            canvas.DrawCircle(cx, y + 20f + r, r * 0.72f, inner);
            Style.Dot(canvas, new SKPoint(cx, y - 48f), 8f, Style.Darker(Wood, 0.45f));
        }
    }

    /// <summary>A folded gingham tea towel lying on the table, seen a little from above.</summary>
    private static void TeaTowel(SKCanvas canvas, SKRect r)
    {
        // The corners run clockwise from the top left, with the upper edge shifted 30 to the right
        // of the lower one; that slant makes the cloth lie flat instead of hanging.
        SKPoint[] corners = [new(r.Left + 30f, r.Top), new(r.Right, r.Top + 10f), new(r.Right - 30f, r.Bottom), new(r.Left, r.Bottom - 10f)];
        using var towel = Style.RoundedPolygon(corners, 12f);
        Style.SoftShape(canvas, towel, Style.Lighter(Style.Sky, 0.5f), shadow: true, outlineWidth: 4f, outline: Style.Darker(Style.Sky, 0.3f), highlight: 0f);
        canvas.Save();
        canvas.ClipPath(towel, antialias: true);
        // As on the curtains, half-transparent stripes deepen where they cross, here 16 wide in a
        // step of 32.
        using (var check = new SKPaint { IsAntialias = true, Color = Style.Sky.WithAlpha(120) })
        {
            for (var x = r.Left; x < r.Right; x += 32f)
            {
                canvas.DrawRect(x, r.Top, 16f, r.Height, check);
            }

            for (var y = r.Top; y < r.Bottom; y += 32f)
            {
                canvas.DrawRect(r.Left, y, r.Width, 16f, check);
            }
        }

        canvas.Restore();
        // The outline is repeated because the checks cover its inner half.
        Style.Stroke(canvas, towel, Style.Darker(Style.Sky, 0.3f), 4f);
    }

    /// <summary>A rolling pin with round handles, lying across the table.</summary>
    private static void RollingPin(SKCanvas canvas, SKPoint c)
    {
        Style.GroundShadow(canvas, c + new SKPoint(0f, 26f), 320f, 24f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The handles reach from 100 to 150 on either side of the centre, while the roller
            // ends at 104. Drawn after them, it hides their inner ends.
            using var handle = Style.Capsule(new SKRect(c.X + (side > 0 ? 100f : -150f), c.Y - 12f, c.X + (side > 0 ? 150f : -100f), c.Y + 12f));
            Style.SoftShape(canvas, handle, Style.Darker(Wood, 0.1f), outlineWidth: 4f, highlight: 0.5f);
        }

        using var roller = Style.RoundedRect(new SKRect(c.X - 104f, c.Y - 26f, c.X + 104f, c.Y + 26f), 20f);
        Style.SoftShape(canvas, roller, Style.Lighter(Wood, 0.25f), outlineWidth: 5f, outline: Style.Darker(Wood, 0.35f), highlight: 0.8f);
    }

    /// <summary>The table top: broad warm boards from the back edge down, and a darker front edge.</summary>
    private static void Table(SKCanvas canvas)
    {
        var top = TableY;
        // A shade that grows stronger over the last 30 units above the table falls on the wall and
        // sets the two apart.
        using (var shadow = SKShader.CreateLinearGradient(new SKPoint(0f, top - 30f), new SKPoint(0f, top), [new SKColor(0x5A, 0x3A, 0x2A, 0), new SKColor(0x5A, 0x3A, 0x2A, 60)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shadow })
        {
            canvas.DrawRect(0f, top - 30f, Width, 30f, paint);
        }

        using (var wood = SKShader.CreateLinearGradient(new SKPoint(0f, top), new SKPoint(0f, Height), [Style.Darker(Wood, 0.08f), Wood, Style.Lighter(Wood, 0.12f)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = wood })
        {
            canvas.DrawRect(0f, top, Width, Height - top, paint);
        }

        // Board joints running towards the viewer, spreading out a little, and soft grain.
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Style.Darker(Wood, 0.22f).WithAlpha(170) };
        for (var i = -6; i <= 6; i++)
        {
            // Joints lie 170 apart at the back and 230 at the front, measured from the middle. The
            // one at i = 0 is upright, while i = 4 runs from x 1640 to 1880, so the boards seem to
            // widen towards the viewer.
            var x0 = (Width / 2f) + (i * 170f);
            var x1 = (Width / 2f) + (i * 230f);
            canvas.DrawLine(x0, top, x1, Height, joint);
        }

        joint.StrokeWidth = 3f;
        joint.Color = Style.Darker(Wood, 0.12f).WithAlpha(110);
        for (var i = 0; i < 14; i++)
        {
            // The grain stays 30 units away from both edges of the table, which needs a table more
            // than 60 high. Strokes are 90 to 170 long and drop by 2, so they do not look ruled.
            var y = top + 30f + (Style.Hash01(101, i) * (Height - top - 60f));
            var x = Style.Hash01(102, i) * Width;
            canvas.DrawLine(x, y, x + 90f + (Style.Hash01(103, i) * 80f), y + 2f, joint);
        }

        // A light strip along the back edge, painted last so that it covers the upper ends of the
        // joints.
        using var edge = new SKPaint { IsAntialias = true, Color = Style.Lighter(Wood, 0.35f) };
        canvas.DrawRect(0f, top, Width, 6f, edge);
    }
}
