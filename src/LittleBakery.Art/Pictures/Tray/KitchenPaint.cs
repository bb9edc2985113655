/*
 * Paints the pieces of a kitchen backdrop directly onto the caller's canvas, working back to front
 * so that later shapes cover the joints of earlier ones. The window clips its hills and clouds to
 * the pane and then hangs curtains over it, and the shelf fills itself with jars before laying its
 * board over their feet. Positions are absolute canvas pixels, and many margins are fixed pixel
 * counts that do not scale with the piece. Nothing is kept between calls except constant colours;
 * variety among jars comes from the seed handed to the hash.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>Pieces of the kitchen both play-scene backgrounds are built from: wall, tiles, window, shelves and jars.</summary>
internal static class KitchenPaint
{
    public static readonly SKColor Wall = new(0xFF, 0xEE, 0xD2);
    public static readonly SKColor WallDot = new(0xFF, 0xE0, 0xB8);
    public static readonly SKColor Tile = new(0xE4, 0xF6, 0xEC);
    public static readonly SKColor TileAlt = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Grout = new(0xC8, 0xE6, 0xD6);
    public static readonly SKColor Wood = new(0xD9, 0x9A, 0x66);
    public static readonly SKColor SkyTop = new(0x7C, 0xBC, 0xFF);
    public static readonly SKColor SkyLow = new(0xD2, 0xEC, 0xFF);

    /// <summary>Warm wallpaper with a quiet dot pattern over the whole rectangle.</summary>
    public static void Wallpaper(SKCanvas canvas, SKRect area)
    {
        using (var paint = new SKPaint { Color = Wall })
        {
            canvas.DrawRect(area, paint);
        }

        using var dot = new SKPaint { IsAntialias = true, Color = WallDot };
        var row = 0;
        // Odd rows shift by 28, half the 56 step, so the dots stagger: with the area at 0,0, row 0
        // has dots at x 0, 56, 112 and row 1 at 28, 84, 140. Nothing is clipped, so dots centred
        // on the left edge reach 6 px beyond the area.
        for (var y = area.Top + 30f; y < area.Bottom; y += 56f, row++)
        {
            for (var x = area.Left + (row % 2 * 28f); x < area.Right; x += 56f)
            {
                canvas.DrawCircle(x, y, 6f, dot);
            }
        }
    }

    /// <summary>A band of square tiles, every other one white, with soft grout lines.</summary>
    public static void Tiles(SKCanvas canvas, SKRect area, float size)
    {
        // The grout goes down first as one sheet. Each tile is then inset by 3 px a side, which
        // leaves 6 px lines of it showing between neighbours.
        using (var paint = new SKPaint { Color = Grout })
        {
            canvas.DrawRect(area, paint);
        }

        var row = 0;
        // The tile size is the step of both loops, so it must be above zero or they would not
        // advance.
        for (var y = area.Top; y < area.Bottom; y += size, row++)
        {
            var column = 0;
            for (var x = area.Left; x < area.Right; x += size, column++)
            {
                var colour = (row + column) % 2 == 0 ? Tile : TileAlt;
                // Only the bottom is cut to the area. With size 100 and an area 250 px square, the
                // third row stops at 250, but the third column runs on to 297, so pick a width
                // that is a multiple of the size.
                using var tile = Style.RoundedRect(new SKRect(x + 3f, y + 3f, x + size - 3f, Math.Min(y + size - 3f, area.Bottom)), size * 0.12f);
                Style.Fill(canvas, tile, colour);
                using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
                canvas.DrawCircle(x + (size * 0.26f), y + (size * 0.26f), size * 0.07f, shine);
            }
        }
    }

    /// <summary>A window with a cream frame, blue sky, two clouds, a cross bar and strawberry curtains tied back.</summary>
    public static void Window(SKCanvas canvas, SKRect glass)
    {
        // The rectangle passed in is the pane alone. The curtain rail reaches 92 px past it on
        // each side and 66 px above, and the sill 44 px below, with outlines and shadow on top of
        // that.
        var frame = new SKRect(glass.Left - 22f, glass.Top - 22f, glass.Right + 22f, glass.Bottom + 22f);
        using (var outer = Style.RoundedRect(frame, 26f))
        {
            Style.SoftShape(canvas, outer, Style.White, shadow: true, outlineWidth: 5f, outline: Style.Darker(Wood, 0.2f), highlight: 0.3f);
        }

        using var pane = Style.RoundedRect(glass, 12f);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0f, glass.Top), new SKPoint(0f, glass.Bottom), [SkyTop, SkyLow], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = sky })
        {
            canvas.DrawPath(pane, paint);
        }

        // The hills have square lower corners and would show outside the rounded pane without this
        // clip. It is lifted again before the bars, sill and curtains, which belong in front of
        // the view.
        canvas.Save();
        canvas.ClipPath(pane, antialias: true);
        Hills(canvas, glass);
        Cloud(canvas, new SKPoint(glass.Left + (glass.Width * 0.28f), glass.Top + (glass.Height * 0.25f)), glass.Width * 0.12f);
        Cloud(canvas, new SKPoint(glass.Left + (glass.Width * 0.74f), glass.Top + (glass.Height * 0.4f)), glass.Width * 0.09f);
        canvas.Restore();

        using (var bar = new SKPaint { IsAntialias = true, Color = Style.White })
        {
            canvas.DrawRect(glass.MidX - 9f, glass.Top, 18f, glass.Height, bar);
            canvas.DrawRect(glass.Left, glass.MidY - 9f, glass.Width, 18f, bar);
        }

        // Stroked after the cross bar so that the line also covers the bar's ends.
        Style.Stroke(canvas, pane, Style.Darker(SkyLow, 0.3f), 4f);

        // The sill.
        using (var sill = Style.RoundedRect(new SKRect(frame.Left - 26f, frame.Bottom - 8f, frame.Right + 26f, frame.Bottom + 22f), 12f))
        {
            Style.SoftShape(canvas, sill, Style.White, shadow: true, outlineWidth: 4f, outline: Style.Darker(Wood, 0.2f), highlight: 0.5f);
        }

        // Each curtain covers part of the pane: with glass 400 wide it reaches 88 - 22 = 66 px
        // over it. The rail is drawn afterwards and overlaps the curtain tops by 4 px, hiding
        // their straight upper edge.
        Curtain(canvas, new SKRect(frame.Left - 46f, frame.Top - 30f, frame.Left + (glass.Width * 0.22f), frame.Bottom - 10f), left: true);
        Curtain(canvas, new SKRect(frame.Right - (glass.Width * 0.22f), frame.Top - 30f, frame.Right + 46f, frame.Bottom - 10f), left: false);
        using var rail = Style.Capsule(new SKRect(frame.Left - 70f, frame.Top - 44f, frame.Right + 70f, frame.Top - 26f));
        Style.SoftShape(canvas, rail, Wood, outlineWidth: 4f, highlight: 0.6f);
    }

    /// <summary>A shelf board on two brackets with a row of jars and pots standing on it.</summary>
    public static void Shelf(SKCanvas canvas, float left, float right, float top, int seed)
    {
        var x = left + 30f;
        var i = 0;
        // Only a jar's left edge is tested, not where it ends. A shelf 110 px wide or less gets no
        // jars.
        while (x < right - 80f)
        {
            // Different hash inputs keep one jar's width, height and gap from moving together. A
            // hash of 0.5 for each gives a jar 90 wide and 92.5 high, with the next one starting
            // 122 px further on.
            var w = 70f + (Style.Hash01(seed, i) * 40f);
            var h = 70f + (Style.Hash01(seed, i + 50) * 45f);
            // The seed must not be negative, or the remainder could become a negative index. Seed
            // 3 picks colours 3, 4, 0, 1 and so on. Because seed + i is also the jar's own seed,
            // shelves with seeds 3 and 4 show the same run of colours and jar kinds, shifted by
            // one.
            Jar(canvas, new SKRect(x, top - h, x + w, top), HomePaint.SprinkleColours[(seed + i) % 5], seed + i);
            x += w + 22f + (Style.Hash01(seed, i + 99) * 20f);
            i++;
        }

        foreach (var bx in new[] { left + 40f, right - 60f })
        {
            using var bracket = Style.RoundedPolygon([new(bx, top + 10f), new(bx + 20f, top + 10f), new(bx + 20f, top + 60f)], 4f);
            Style.SoftShape(canvas, bracket, Style.Darker(Wood, 0.1f), outlineWidth: 3f, highlight: 0f);
        }

        // Drawn last: the board covers the lowest 2 px of the jars, so they seem to stand on it,
        // and the top 8 px of the brackets.
        using var board = Style.RoundedRect(new SKRect(left, top - 2f, right, top + 18f), 8f);
        Style.SoftShape(canvas, board, Wood, shadow: true, outlineWidth: 4f, highlight: 0.5f);
    }

    /// <summary>A glass jar with a coloured lid and a heart label, or a cocoa-coloured tin with a stripe.</summary>
    public static void Jar(SKCanvas canvas, SKRect box, SKColor accent, int seed)
    {
        // One seed settles both choices, through separate hash inputs: 7 for glass or tin, 3 for
        // what a glass jar holds.
        var glass = Style.Hash01(seed, 7) < 0.6f;
        var lid = new SKRect(box.Left + (box.Width * 0.08f), box.Top, box.Right - (box.Width * 0.08f), box.Top + (box.Height * 0.18f));
        // The body starts 4 px above the lid's lower edge so no gap can open between them; the
        // cap, painted last, hides the overlap. A box 100 high has its lid at 0 to 18 and its body
        // at 14 to 100.
        var body = new SKRect(box.Left, lid.Bottom - 4f, box.Right, box.Bottom);
        using (var jar = Style.RoundedRect(body, box.Width * 0.22f))
        {
            var fill = glass ? new SKColor(0xE8, 0xF6, 0xFF) : Style.Lighter(accent, 0.2f);
            Style.SoftShape(canvas, jar, fill, outlineWidth: 4f, outline: Style.Darker(glass ? Style.Sky : accent, 0.3f), highlight: 0.9f);
            if (glass)
            {
                // What is inside: cookies, sugar or sprinkles, filling the lower part.
                canvas.Save();
                canvas.ClipPath(jar, antialias: true);
                var content = Style.Hash01(seed, 3) < 0.5f ? HomePaint.Sponge : Style.Lighter(accent, 0.35f);
                using var inside = new SKPaint { IsAntialias = true, Color = content };
                // This keeps the body's full height though it starts 35% down, so it runs out
                // below the jar and the clip trims it to the rounded bottom.
                canvas.DrawRect(body.Left, body.Top + (body.Height * 0.35f), body.Width, body.Height, inside);
                HomePaint.Sprinkles(canvas, new SKRect(body.Left + 8f, body.Top + (body.Height * 0.4f), body.Right - 8f, body.Bottom - 8f), 7, 9f, seed);
                canvas.Restore();
                // The contents have covered the inner half of the outline, so it is drawn again in
                // the same colour and width.
                Style.Stroke(canvas, jar, Style.Darker(Style.Sky, 0.3f), 4f);
            }
        }

        // Height is also measured from the box's width, so the heart keeps its proportions on tall
        // and short jars alike: 28.8 by 27 on a jar 90 wide.
        using (var label = Style.Heart(new SKRect(box.MidX - (box.Width * 0.16f), body.MidY - (box.Width * 0.12f), box.MidX + (box.Width * 0.16f), body.MidY + (box.Width * 0.18f))))
        {
            Style.SoftShape(canvas, label, glass ? accent : Style.White, outlineWidth: 2.5f, highlight: 0f);
        }

        using var cap = Style.RoundedRect(lid, box.Width * 0.08f);
        Style.SoftShape(canvas, cap, accent, outlineWidth: 4f, highlight: 0.6f);
    }

    /// <summary>A round wall clock with a strawberry rim.</summary>
    public static void Clock(SKCanvas canvas, SKPoint c, float r)
    {
        using (var rim = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, rim, Style.Strawberry, shadow: true, outlineWidth: 5f);
        }

        using (var face = Style.Circle(c, r * 0.78f))
        {
            Style.SoftShape(canvas, face, Style.White, outlineWidth: 3f, outline: Style.Darker(Style.Strawberry, 0.3f), highlight: 0.3f);
        }

        for (var i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y start at the top and go clockwise, so i = 3 lands
            // on the right. Quarter marks get the larger dot.
            var a = i * MathF.PI / 6f;
            Style.Dot(canvas, new SKPoint(c.X + (MathF.Sin(a) * r * 0.62f), c.Y - (MathF.Cos(a) * r * 0.62f)), r * (i % 3 == 0 ? 0.07f : 0.04f), Style.CocoaGrey);
        }

        // The hands are fixed: the long one points straight up, the short one a little before the
        // fourth mark. The centre dot comes last to cover their joint.
        Style.Line(canvas, c, new SKPoint(c.X, c.Y - (r * 0.5f)), Style.CocoaGrey, r * 0.09f);
        Style.Line(canvas, c, new SKPoint(c.X + (r * 0.34f), c.Y + (r * 0.12f)), Style.CocoaGrey, r * 0.09f);
        Style.Dot(canvas, c, r * 0.08f, Style.Strawberry);
    }

    /// <summary>A soft dark band where a table or counter meets the wall.</summary>
    public static void ContactShadow(SKCanvas canvas, float y, float width, float height)
    {
        // The band lies wholly above y and starts at x = 0, so y is the line where the counter
        // begins. Both stops share one colour and differ only in alpha.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, y - height), new SKPoint(0f, y), [Style.Shadow.WithAlpha(0), Style.Shadow.WithAlpha(70)], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0f, y - height, width, height, paint);
    }

    private static void Hills(SKCanvas canvas, SKRect glass)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(glass.Left, glass.Bottom);
        b.LineTo(glass.Left, glass.Top + (glass.Height * 0.72f));
        // A curve of this kind rises only halfway to its control point. In glass 400 high, the
        // left hill runs from 288 up to 248 below the top, not to the control point's 208.
        b.QuadTo(new SKPoint(glass.Left + (glass.Width * 0.3f), glass.Top + (glass.Height * 0.52f)), new SKPoint(glass.MidX, glass.Top + (glass.Height * 0.72f)));
        b.QuadTo(new SKPoint(glass.Left + (glass.Width * 0.75f), glass.Top + (glass.Height * 0.58f)), new SKPoint(glass.Right, glass.Top + (glass.Height * 0.7f)));
        b.LineTo(glass.Right, glass.Bottom);
        b.Close();
        using var hills = b.Detach();
        Style.Fill(canvas, hills, new SKColor(0x9F, 0xDB, 0x8A));
    }

    private static void Cloud(SKCanvas canvas, SKPoint c, float r)
    {
        // Joined into one path because the fill is slightly transparent; separate puffs would show
        // brighter where they overlap. The whole cloud is about 3.3 r wide, r being the middle
        // puff's radius.
        using var cloud = Style.Union(
            Style.Circle(c, r),
            Style.Circle(c + new SKPoint(-r * 0.95f, r * 0.3f), r * 0.7f),
            Style.Circle(c + new SKPoint(r * 0.95f, r * 0.32f), r * 0.66f),
            Style.Capsule(new SKRect(c.X - (r * 1.6f), c.Y + (r * 0.1f), c.X + (r * 1.55f), c.Y + (r * 0.95f))));
        Style.Fill(canvas, cloud, SKColors.White.WithAlpha(235));
    }

    private static void Curtain(SKCanvas canvas, SKRect box, bool left)
    {
        // Wide at the top, gathered by a tie two thirds down, flaring out again at the hem.
        var tieY = box.Top + (box.Height * 0.62f);
        var outerX = left ? box.Left : box.Right;
        var innerX = left ? box.Right : box.Left;
        // The distance from outer to inner edge is negative for the right curtain, so the same
        // fractions mirror the shape. A left box from 0 to 134 is tied at 46.9, a right one from
        // 300 to 434 at 387.1.
        var tieX = outerX + ((innerX - outerX) * 0.35f);
        using var b = new SKPathBuilder();
        b.MoveTo(outerX, box.Top);
        b.LineTo(innerX, box.Top);
        b.QuadTo(new SKPoint(innerX, tieY - (box.Height * 0.2f)), new SKPoint(tieX, tieY));
        b.QuadTo(new SKPoint(innerX, tieY + (box.Height * 0.1f)), new SKPoint(innerX - ((innerX - outerX) * 0.1f), box.Bottom));
        b.LineTo(outerX, box.Bottom);
        b.Close();
        using var cloth = b.Detach();
        Style.SoftShape(canvas, cloth, Style.Strawberry, shadow: true, outlineWidth: 4f, highlight: 0.5f);
        // The tie may lie on either side of the outer edge, so Min and Max put the rectangle's
        // sides in order. It juts 6 px past the cloth at both ends.
        using var tie = Style.Capsule(new SKRect(Math.Min(outerX, tieX) - 6f, tieY - 9f, Math.Max(outerX, tieX) + 6f, tieY + 9f));
        Style.SoftShape(canvas, tie, Style.Butter, outlineWidth: 3f, highlight: 0.3f);
    }
}
