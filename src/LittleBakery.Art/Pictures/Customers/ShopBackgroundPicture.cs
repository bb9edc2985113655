/*
 * Paints the shop's back wall as one still picture, which CustomerSceneSheet lists through Recipe.
 * Paint calls one helper for each thing on the wall, from back to front: the wallpaper fills the
 * whole canvas first and the bunting comes last. Helpers share only the canvas and the colours,
 * and those that set a clip restore it before they return. Places are fixed pixels with y growing
 * downwards, and a treat is placed by the line it stands on. Shelf picks its treats from a seed
 * and hands them to HomePaint.Cupcake, Jar or LayerCake.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Customers;

/// <summary>
/// The back wall of the bakery, seen from the counter: candy-striped wallpaper, bunting along the top,
/// an arched window with sky and clouds where the customer stands, shelves of cakes and jars on the
/// left, a clock and a potted plant on the right, and a mint wainscot just above the counter.
/// Laid out for 24.8 x 10.34 world units: the middle of the picture is the middle of the screen.
/// </summary>
internal static class ShopBackgroundPicture
{
    /// <summary>
    /// The helpers place things at fixed pixels, so a new width or height crops the scene or leaves
    /// bare wall; it does not scale it.
    /// </summary>
    public const int Width = 1920;
    public const int Height = 800;

    private static readonly SKColor StripeA = new(0xFF, 0xF4, 0xE6);
    private static readonly SKColor StripeB = new(0xFF, 0xE4, 0xEA);
    private static readonly SKColor Wainscot = new(0xB8, 0xEB, 0xD0);
    private static readonly SKColor Wood = new(0xC9, 0x8B, 0x5E);
    private static readonly SKColor SkyTop = new(0x7C, 0xBC, 0xFF);
    private static readonly SKColor SkyLow = new(0xCF, 0xEA, 0xFF);
    /// <summary>
    /// Shared by the window frame, its glazing bars, the sill and the wainscot rail, so the bars
    /// and the frame run into each other without a visible join.
    /// </summary>
    private static readonly SKColor Frame = new(0xFF, 0xFB, 0xF5);
    private static readonly SKColor Leaf = new(0x5F, 0xB8, 0x6A);
    private static readonly SKColor Pot = new(0xF2, 0x8C, 0x6A);

    public static PictureRecipe Recipe { get; } = new(Width, Height, Paint);

    /// <summary>
    /// The order decides what hides what. Frames comes after the plants because the tallest leaf
    /// reaches y 350 while both pictures end at 360, so the tip goes behind them. Bunting comes
    /// after the window because a flag near its middle hangs to about 160, below the window's top
    /// at 150.
    /// </summary>
    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        Wallpaper(canvas);
        ArchedWindow(canvas, new SKRect(1060f, 150f, 1540f, 500f));
        Shelf(canvas, 330f, 880f, 312f, seed: 3);
        Shelf(canvas, 330f, 880f, 458f, seed: 11);
        Clock(canvas, new SKPoint(1596f, 262f), 46f);
        Plant(canvas, new SKPoint(1800f, 520f));
        Plant(canvas, new SKPoint(150f, 520f));
        Frames(canvas);
        Bunting(canvas);
    }

    private static void Wallpaper(SKCanvas canvas)
    {
        // One paint serves the stripes and the hearts; each draw uses the colour set just before
        // it.
        using var paint = new SKPaint { IsAntialias = true, Color = StripeA };
        canvas.DrawRect(0f, 0f, Width, Height, paint);
        paint.Color = StripeB;
        // The cream is already down, so only the pink half of each 96 pixel pair is drawn. A width
        // of 1920 holds exactly 20 pairs.
        for (var x = 0f; x < Width; x += 96f)
        {
            canvas.DrawRect(x + 48f, 0f, 48f, Height, paint);
        }

        // Tiny hearts in the pink stripes, so the wall is sweet but quiet.
        paint.Color = new SKColor(0xFF, 0xCC, 0xD8);
        var row = 0;
        // Rows run from y 40 to 440, six in all, so the lowest hearts end above the rail, whose
        // top is at 488.
        for (var y = 40f; y < 520f; y += 80f, row++)
        {
            // The first pink stripe spans 48 to 96, so 72 is its middle, and a step of 192 lands
            // on every second pink stripe.
            for (var x = 72f; x < Width; x += 192f)
            {
                // Odd rows move over by one stripe pair, which keeps the hearts on pink and
                // staggers them. The last one then sits at 1800 + 96 = 1896, still inside the
                // picture.
                var dx = row % 2 == 0 ? 0f : 96f;
                using var heart = Style.Heart(new SKRect(x + dx - 9f, y - 8f, x + dx + 9f, y + 8f));
                canvas.DrawPath(heart, paint);
            }
        }

        // The top of the wall is a little darker, drawing the eye down to the counter.
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, 260f), [new SKColor(0xE8, 0xB8, 0xA8, 90), new SKColor(0xE8, 0xB8, 0xA8, 0)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var top = new SKPaint { Shader = shade })
        {
            // The shade has faded to nothing at 260, where the rectangle stops, so no edge shows.
            canvas.DrawRect(0f, 0f, Width, 260f, top);
        }

        // Mint wainscot with a white rail: only its top shows above the counter.
        var rail = 500f;
        using (var panel = new SKPaint { IsAntialias = true, Color = Wainscot })
        {
            canvas.DrawRect(0f, rail, Width, Height - rail, panel);
        }

        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Style.Darker(Wainscot, 0.15f) };
        for (var x = 40f; x < Width; x += 160f)
        {
            // Each panel runs 40 pixels past the bottom of the picture, so its lower edge and
            // corners are never seen and it seems to go on downwards.
            canvas.DrawRoundRect(new SKRect(x, rail + 34f, x + 120f, Height + 40f), 14f, 14f, line);
        }

        // Drawn after the panel to cover the line where the mint begins. Its rounded ends lie 20
        // pixels outside the picture, so the rail looks unbroken.
        using (var railShape = Style.RoundedRect(new SKRect(-20f, rail - 12f, Width + 20f, rail + 14f), 10f))
        {
            Style.SoftShape(canvas, railShape, Frame, shadow: true, outlineWidth: 3f, outline: Style.Darker(Wainscot, 0.35f), highlight: 0.4f);
        }
    }

    private static void ArchedWindow(SKCanvas canvas, SKRect r)
    {
        // The arch is a half circle as wide as the window, so the rectangle must be at least half
        // as tall as it is wide. Here 480 wide gives a radius of 240, and the straight sides run
        // from y 390 down to 500.
        var arch = r.Width / 2f;
        using var b = new SKPathBuilder();
        b.MoveTo(r.Left, r.Bottom);
        b.LineTo(r.Left, r.Top + arch);
        // Starting at 180 degrees and sweeping 180 goes from the left over the top to the right.
        // The arc begins just where the side line ended, so no extra piece is added.
        b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + (arch * 2f)), 180f, 180f, false);
        b.LineTo(r.Right, r.Bottom);
        b.Close();
        using var outer = b.Detach();
        Style.SoftShape(canvas, outer, Frame, shadow: true, outlineWidth: 5f, outline: Style.Darker(Wood, 0.2f), highlight: 0f);

        var glass = r;
        // SKRect is a value type, so shrinking glass leaves r as it was for the bars and the sill.
        // Taking 26 off each side also takes 26 off the radius: the glass arch starts at 176 + 214
        // = 390, level with the outer one, and the frame is equally wide all round.
        glass.Inflate(-26f, -26f);
        var glassArch = glass.Width / 2f;
        using var g = new SKPathBuilder();
        g.MoveTo(glass.Left, glass.Bottom);
        g.LineTo(glass.Left, glass.Top + glassArch);
        g.ArcTo(new SKRect(glass.Left, glass.Top, glass.Right, glass.Top + (glassArch * 2f)), 180f, 180f, false);
        g.LineTo(glass.Right, glass.Bottom);
        g.Close();
        using var pane = g.Detach();
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0f, glass.Top), new SKPoint(0f, glass.Bottom), [SkyTop, SkyLow], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = sky })
        {
            canvas.DrawPath(pane, paint);
        }

        canvas.Save();
        // Clouds, sun and hills may run past the glass, and the clip trims them to its shape. It
        // needs the Restore below, or everything drawn later would be cut to the window too.
        canvas.ClipPath(pane, antialias: true);
        CloudPuff(canvas, new SKPoint(glass.Left + 110f, glass.Top + 150f), 46f);
        CloudPuff(canvas, new SKPoint(glass.Right - 90f, glass.Top + 250f), 38f);

        // Far-off green hills and a sun peeking in.
        using (var sun = new SKPaint { IsAntialias = true, Color = Style.Butter })
        {
            canvas.DrawCircle(glass.Right - 120f, glass.Top + 90f, 36f, sun);
        }

        using (var hill = new SKPaint { IsAntialias = true, Color = new SKColor(0x9F, 0xD8, 0x8E) })
        {
            // Both hills are ovals centred below the glass, so only their crowns show, each 70
            // pixels high (110 - 40 and 120 - 50). They come after the clouds, so the right one
            // hides the lower part of the second cloud.
            canvas.DrawOval(new SKPoint(glass.Left + 90f, glass.Bottom + 40f), new SKSize(240f, 110f), hill);
            hill.Color = new SKColor(0x86, 0xCC, 0x7A);
            canvas.DrawOval(new SKPoint(glass.Right - 60f, glass.Bottom + 50f), new SKSize(260f, 120f), hill);
        }

        canvas.Restore();

        // Glazing bars and the sill.
        using var bar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, StrokeCap = SKStrokeCap.Round, Color = Frame };
        canvas.DrawLine(r.MidX, glass.Top + 6f, r.MidX, glass.Bottom, bar);
        // Placed 40 pixels below the start of the arch, where the sides are straight, so the bar
        // can span the full glass width. Its round ends run into the frame, which has the same
        // colour.
        canvas.DrawLine(glass.Left, glass.Top + glassArch + 40f, glass.Right, glass.Top + glassArch + 40f, bar);
        using var sill = Style.RoundedRect(new SKRect(r.Left - 24f, r.Bottom - 8f, r.Right + 24f, r.Bottom + 18f), 9f);
        Style.SoftShape(canvas, sill, Frame, shadow: true, outlineWidth: 4f, outline: Style.Darker(Wood, 0.2f), highlight: 0.3f);
    }

    private static void CloudPuff(SKCanvas canvas, SKPoint c, float r)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(235) };
        canvas.DrawCircle(c.X - r, c.Y + (r * 0.2f), r * 0.7f, paint);
        canvas.DrawCircle(c.X, c.Y - (r * 0.15f), r, paint);
        canvas.DrawCircle(c.X + r, c.Y + (r * 0.25f), r * 0.65f, paint);
        // The bar fills the hollows between the three puffs and gives the cloud a nearly flat
        // base. The whole cloud reaches about 1.7 r to each side of c.
        canvas.DrawRoundRect(new SKRect(c.X - (r * 1.6f), c.Y + (r * 0.1f), c.X + (r * 1.6f), c.Y + (r * 0.85f)), r * 0.4f, r * 0.4f, paint);
    }

    /// <summary>A wooden shelf on two brackets with a row of treats on it, different for each seed.</summary>
    private static void Shelf(SKCanvas canvas, float left, float right, float y, int seed)
    {
        // The board's top edge is y, the line the treats stand on.
        using (var board = Style.RoundedRect(new SKRect(left, y, right, y + 22f), 8f))
        {
            Style.SoftShape(canvas, board, Wood, shadow: true, outlineWidth: 4f, highlight: 0.5f);
        }

        foreach (var x in new[] { left + 50f, right - 50f })
        {
            // A right-angled triangle that starts 2 pixels up inside the 22 pixel board, so no gap
            // shows between them.
            SKPoint[] bracket = [new(x - 12f, y + 20f), new(x + 12f, y + 20f), new(x + 12f, y + 64f)];
            using var path = Style.RoundedPolygon(bracket, 4f);
            Style.SoftShape(canvas, path, Style.Darker(Wood, 0.1f), outlineWidth: 3f, highlight: 0f);
        }

        var x0 = left + 40f;
        // Four equal slots between margins of 40. For 330 to 880 a slot is 117.5 wide, just enough
        // for the widest treat, the 112 pixel cake stand; a shorter shelf would make neighbours
        // overlap.
        var slot = (right - left - 80f) / 4f;
        for (var i = 0; i < 4; i++)
        {
            var cx = x0 + (slot * (i + 0.5f));
            // Scaling the hash by 3 and cutting off the fraction gives 0, 1 or 2 for a hash from 0
            // up to 1. The default case takes everything else, so no slot stays empty.
            var kind = (int)(Style.Hash01(seed, i) * 3f);
            switch (kind)
            {
                case 0:
                    // The remainder picks one of the first five sprinkle colours, so a seed must
                    // not be negative: C# keeps the sign and the index would fall outside the
                    // array. With seed 11, slot 2 gives 13 % 5 = 3.
                    HomePaint.Cupcake(canvas, new SKRect(cx - 46f, y - 104f, cx + 46f, y + 2f), HomePaint.SprinkleColours[(seed + i) % 5], seed + i);
                    break;
                case 1:
                    Jar(canvas, cx, y, HomePaint.SprinkleColours[(seed + (i * 2)) % 5]);
                    break;
                default:
                    LayerCake(canvas, cx, y, seed + i);
                    break;
            }
        }
    }

    private static void Jar(SKCanvas canvas, float cx, float bottom, SKColor sweets)
    {
        var body = new SKRect(cx - 40f, bottom - 96f, cx + 40f, bottom);
        using (var glass = Style.RoundedRect(body, 18f))
        {
            Style.SoftShape(canvas, glass, new SKColor(0xE6, 0xF4, 0xFF), outlineWidth: 4f, outline: new SKColor(0x9C, 0xB8, 0xD0), highlight: 0.9f);
            canvas.Save();
            // The sweets nearest the lower corners reach a little past the rounding and are cut
            // off there.
            canvas.ClipPath(glass, antialias: true);
            using var candy = new SKPaint { IsAntialias = true };
            for (var i = 0; i < 14; i++)
            {
                // A white entry in the palette is swapped for the colour the caller passed in;
                // this is the only place sweets has an effect.
                candy.Color = HomePaint.SprinkleColours[i % HomePaint.SprinkleColours.Length] == Style.White ? sweets : HomePaint.SprinkleColours[i % HomePaint.SprinkleColours.Length];
                // Sweets fill from the bottom in rows of four: i % 4 is the column and i / 4 the
                // row, so 14 of them make three full rows and two on top. Steps of 19 and 16 are
                // less than the 20 pixel width of a sweet, so they overlap like a real heap.
                canvas.DrawCircle(body.Left + 12f + ((i % 4) * 19f), body.Bottom - 12f - ((i / 4) * 16f), 10f, candy);
            }

            canvas.Restore();
        }

        // The lid reaches 4 pixels down over the glass and brings the jar to 112 pixels high.
        using var lid = Style.RoundedRect(new SKRect(cx - 34f, bottom - 112f, cx + 34f, bottom - 92f), 7f);
        Style.SoftShape(canvas, lid, Style.Strawberry, outlineWidth: 3f, highlight: 0.6f);
    }

    private static void LayerCake(SKCanvas canvas, float cx, float bottom, int seed)
    {
        // A cake stand with a two-layer cake under pink icing and a cherry.
        using (var stand = Style.RoundedRect(new SKRect(cx - 56f, bottom - 16f, cx + 56f, bottom - 4f), 6f))
        {
            Style.SoftShape(canvas, stand, Style.White, outlineWidth: 3f, outline: Style.CocoaGrey, highlight: 0f);
        }

        using (var foot = Style.RoundedRect(new SKRect(cx - 12f, bottom - 6f, cx + 12f, bottom + 2f), 3f))
        {
            Style.SoftShape(canvas, foot, Style.White, outlineWidth: 3f, outline: Style.CocoaGrey, highlight: 0f);
        }

        // An odd or even seed chooses the sponge, so cakes in neighbouring slots never match.
        var sponge = seed % 2 == 0 ? HomePaint.Sponge : HomePaint.Chocolate;
        using (var layer = Style.RoundedRect(new SKRect(cx - 46f, bottom - 84f, cx + 46f, bottom - 16f), 12f))
        {
            Style.SoftShape(canvas, layer, sponge, outlineWidth: 4f, highlight: 0.4f);
        }

        using (var fill = new SKPaint { IsAntialias = true, Color = Style.Strawberry })
        {
            // There is only one cake box; this band across its middle makes it look like two
            // layers.
            canvas.DrawRect(cx - 46f, bottom - 54f, 92f, 9f, fill);
        }

        using (var icing = Style.Cloud(new SKPoint(cx, bottom - 86f), 44f, 9, 0.12f))
        {
            Style.SoftShape(canvas, icing, HomePaint.Frosting, outlineWidth: 3f, highlight: 0.8f);
        }

        // The cherry's top, 137 pixels above the shelf, makes this the tallest treat, and
        // Bunting's height depends on it.
        using var cherry = Style.Circle(new SKPoint(cx, bottom - 126f), 11f);
        Style.SoftShape(canvas, cherry, HomePaint.Cherry, outlineWidth: 3f);
    }

    private static void Clock(SKCanvas canvas, SKPoint c, float r)
    {
        using (var rim = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, rim, Style.Sky, shadow: true, outlineWidth: 5f, highlight: 0.6f);
        }

        using (var face = Style.Circle(c, r * 0.8f))
        {
            Style.SoftShape(canvas, face, Style.White, outlineWidth: 0f, highlight: 0f);
        }

        using var ink = new SKPaint { IsAntialias = true, Color = Style.Cocoa, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke, StrokeWidth = 6f };
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            // Every third mark, at the quarter hours, is twice as long. All marks end at 0.66 r,
            // inside the white face of 0.8 r, and grow inwards from there.
            var len = i % 3 == 0 ? 0.16f : 0.08f;
            canvas.DrawLine(c.X + (MathF.Cos(a) * r * (0.66f - len)), c.Y + (MathF.Sin(a) * r * (0.66f - len)), c.X + (MathF.Cos(a) * r * 0.66f), c.Y + (MathF.Sin(a) * r * 0.66f), ink);
        }

        ink.StrokeWidth = 8f;
        canvas.DrawLine(c.X, c.Y, c.X, c.Y - (r * 0.5f), ink);
        canvas.DrawLine(c.X, c.Y, c.X + (r * 0.34f), c.Y + (r * 0.1f), ink);
        using var hub = new SKPaint { IsAntialias = true, Color = Style.Strawberry };
        // Drawn last to cover the point where the two hands meet.
        canvas.DrawCircle(c, 8f, hub);
    }

    private static void Plant(SKCanvas canvas, SKPoint potTop)
    {
        for (var i = 0; i < 7; i++)
        {
            // The angles run from -150 to -30 degrees in steps of 20. Negative means upwards here,
            // so the fourth leaf, at -90, stands straight up and the rest fan out evenly to both
            // sides.
            var a = (-150f + (i * 20f)) * MathF.PI / 180f;
            var tip = new SKPoint(potTop.X + (MathF.Cos(a) * 150f), potTop.Y + (MathF.Sin(a) * 170f));
            using var b = new SKPathBuilder();
            b.MoveTo(potTop.X, potTop.Y);
            // One curve goes out to the tip bent to the left and the next comes back bent to the
            // right; the space between them is the leaf's width.
            b.QuadTo(potTop.X + ((tip.X - potTop.X) * 0.2f) - 30f, tip.Y + 40f, tip.X, tip.Y);
            b.QuadTo(potTop.X + ((tip.X - potTop.X) * 0.6f) + 30f, tip.Y + 80f, potTop.X, potTop.Y);
            b.Close();
            using var leaf = b.Detach();
            Style.SoftShape(canvas, leaf, i % 2 == 0 ? Leaf : Style.Lighter(Leaf, 0.2f), outlineWidth: 4f, highlight: 0.3f);
        }

        // Drawn after the leaves, with its rim 10 pixels above the point where they all start, so
        // the pot hides their bases.
        SKPoint[] pot = [new(potTop.X - 70f, potTop.Y - 10f), new(potTop.X + 70f, potTop.Y - 10f), new(potTop.X + 52f, potTop.Y + 110f), new(potTop.X - 52f, potTop.Y + 110f)];
        using var potPath = Style.RoundedPolygon(pot, 12f);
        Style.SoftShape(canvas, potPath, Pot, shadow: true, outlineWidth: 5f, highlight: 0.6f);
    }

    /// <summary>Two little framed pictures: a cupcake and a heart, for the far ends a wide screen shows.</summary>
    private static void Frames(SKCanvas canvas)
    {
        FramedPicture(canvas, new SKRect(1700f, 250f, 1830f, 360f), heart: true);
        FramedPicture(canvas, new SKRect(120f, 230f, 250f, 360f), heart: false);
    }

    private static void FramedPicture(SKCanvas canvas, SKRect r, bool heart)
    {
        using (var frame = Style.RoundedRect(r, 10f))
        {
            Style.SoftShape(canvas, frame, Style.Butter, shadow: true, outlineWidth: 4f, highlight: 0.5f);
        }

        var inner = r;
        inner.Inflate(-14f, -14f);
        using (var paper = Style.RoundedRect(inner, 6f))
        {
            Style.SoftShape(canvas, paper, Style.White, outlineWidth: 0f, highlight: 0f);
        }

        // A second inset leaves a white margin round the motif. The 130 by 110 frame gives paper
        // of 102 by 82 and a heart of 78 by 62.
        inner.Inflate(-12f, -10f);
        if (heart)
        {
            using var h = Style.Heart(inner);
            Style.SoftShape(canvas, h, Style.Strawberry, outlineWidth: 3f, highlight: 0.7f);
        }
        else
        {
            HomePaint.Cupcake(canvas, inner, Style.Lavender, 9);
        }
    }

    /// <summary>
    /// Two swags of triangle flags across the top of the wall, hung high and shallow enough that the lowest
    /// flag ends above the treats on the top shelf.
    /// </summary>
    private static void Bunting(SKCanvas canvas)
    {
        SKColor[] flags = [Style.Strawberry, Style.Butter, Style.Mint, Style.Sky, Style.Lavender];
        var index = 0;
        // The swags mirror each other about the middle at 960, where they overlap by 40 pixels,
        // and their outer ends hang 40 pixels outside the picture.
        foreach (var (from, to) in new[] { (-40f, 980f), (940f, 1960f) })
        {
            var sag = 80f;
            var top = 30f;
            // A parabola: 4t(1 - t) is 0 at both ends and 1 halfway, so the cord hangs from y 30
            // down to 110. The flags use the same function, which keeps their top corners on the
            // cord.
            SKPoint At(float t) => new(from + ((to - from) * t), top + (4f * sag * t * (1f - t)));
            using (var cord = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Style.Cocoa })
            {
                using var b = new SKPathBuilder();
                b.MoveTo(At(0f));
                for (var i = 1; i <= 40; i++)
                {
                    b.LineTo(At(i / 40f));
                }

                using var path = b.Detach();
                canvas.DrawPath(path, cord);
            }

            const int count = 11;
            // Starting at 1 and stopping before count gives ten flags per swag; one at either end
            // would reach past the end of the cord.
            for (var i = 1; i < count; i++)
            {
                var a = At((i - 0.4f) / count);
                var c = At((i + 0.4f) / count);
                // The point hangs 56 pixels below the flag's top edge. The lowest ends near y 165,
                // only 10 above the tallest treat on the top shelf (312 - 137 = 175), so check
                // that gap when changing the sag, the flags or the shelf.
                var mid = new SKPoint((a.X + c.X) / 2f, ((a.Y + c.Y) / 2f) + 56f);
                using var flag = Style.RoundedPolygon([a, c, mid], 5f);
                // The colour index carries on from one swag to the next, but ten flags are two
                // full rounds of five colours, so each swag starts with strawberry.
                Style.SoftShape(canvas, flag, flags[index++ % flags.Length], outlineWidth: 3f, highlight: 0.5f);
            }
        }
    }
}
