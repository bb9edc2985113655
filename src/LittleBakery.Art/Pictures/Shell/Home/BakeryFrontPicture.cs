/*
 * Paints the whole shop front in one pass from back to front: wall, windows, flower boxes, door
 * and lanterns, then plinth, awning and sign. Paint lays out the parts as fractions of the picture
 * and hands each helper a rectangle or point in pixels; the helpers size strokes, insets and
 * corners from the picture height, or from the radius in the lantern's case. The parts overlap on
 * purpose, so their order and their fractions belong together. A helper that clips or transforms
 * the canvas restores it before it returns.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>
/// The bakery's shop front: a chocolate sign board with a row of little lights (the title is laid over it),
/// a strawberry-striped awning with a scalloped edge, a warm peach front with two shop windows full of cakes,
/// flower boxes, and a sky-blue door in the middle where the play button stands.
/// </summary>
internal static class BakeryFrontPicture
{
    private static readonly SKColor Board = new(0x7A, 0x48, 0x30);
    /// <summary>
    /// Shared by the sign's lights and the lanterns, both as the solid lamp and, with a lower
    /// alpha, as its glow.
    /// </summary>
    private static readonly SKColor Bulb = new(0xFF, 0xE9, 0x9A);
    private static readonly SKColor AwningRed = new(0xFF, 0x6F, 0x96);
    /// <summary>
    /// Besides the wall itself, this is the base for the dark outlines round the window and door
    /// frames, so a change here recolours those too.
    /// </summary>
    private static readonly SKColor Wall = new(0xFF, 0xE0, 0xC0);
    private static readonly SKColor Frame = new(0xFF, 0xFB, 0xF5);
    private static readonly SKColor Glass = new(0xCF, 0xEA, 0xFF);
    private static readonly SKColor Door = new(0x7F, 0xB8, 0xF0);
    private static readonly SKColor Plinth = new(0xE2, 0xB7, 0x92);
    private static readonly SKColor Box = new(0x9B, 0x6A, 0x4A);

    public static PictureRecipe Recipe { get; } = new(1020, 680, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        float w = context.Width;
        float h = context.Height;
        // Turns fractions of the picture into pixels, horizontal ones by width and vertical ones
        // by height: R(0.05, 0.36, 0.95, 0.96) becomes 51, 244.8, 969, 652.8 at 1020 by 680.
        SKRect R(float l, float t, float r, float b) => new(l * w, t * h, r * w, b * h);
        var stroke = h * 0.008f;

        Style.GroundShadow(canvas, new SKPoint(w * 0.5f, h * 0.975f), w * 0.98f, h * 0.05f);

        // The front wall with a soft plank pattern.
        var wall = R(0.05f, 0.36f, 0.95f, 0.96f);
        using (var front = Style.RoundedRect(wall, h * 0.02f))
        {
            Style.SoftShape(canvas, front, Wall, outlineWidth: stroke, outline: Style.Darker(Wall, 0.35f), highlight: 0f);
            canvas.Save();
            // The planks run the full width of the wall, so the clip is what keeps them inside its
            // rounded corners.
            canvas.ClipPath(front, antialias: true);
            using var plank = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.004f, Color = Style.Darker(Wall, 0.08f) };
            for (var y = wall.Top + (h * 0.06f); y < wall.Bottom; y += h * 0.06f)
            {
                canvas.DrawLine(wall.Left, y, wall.Right, y, plank);
            }

            canvas.Restore();
        }

        Window(canvas, R(0.09f, 0.5f, 0.35f, 0.8f), h, leftCakes: true);
        Window(canvas, R(0.65f, 0.5f, 0.91f, 0.8f), h, leftCakes: false);
        // The box begins at 0.8, exactly where the window ends, and is a little wider, so its
        // flowers stand in front of the lower part of the frame.
        FlowerBox(canvas, R(0.08f, 0.8f, 0.36f, 0.87f), h, 31);
        FlowerBox(canvas, R(0.64f, 0.8f, 0.92f, 0.87f), h, 37);
        DoorWay(canvas, R(0.385f, 0.46f, 0.615f, 0.955f), h);
        Lantern(canvas, new SKPoint(w * 0.35f, h * 0.47f), h * 0.035f);
        Lantern(canvas, new SKPoint(w * 0.65f, h * 0.47f), h * 0.035f);

        // Covers the bottom edges of the wall (0.96) and the door (0.955), so it has to come after
        // both.
        using (var plinth = Style.RoundedRect(R(0.03f, 0.93f, 0.97f, 0.985f), h * 0.015f))
        {
            Style.SoftShape(canvas, plinth, Plinth, outlineWidth: stroke, highlight: 0.3f);
        }

        // Hangs over the wall's top edge at 0.36. Its scallops reach down to about 0.459 of the
        // height, just short of the door leaf at 0.46, so lowering the awning would cover the
        // door.
        Awning(canvas, w, h, stroke);
        // Last, because the sign's posts stand in front of the awning.
        Sign(canvas, R(0.08f, 0.015f, 0.92f, 0.3f), h, stroke);
    }

    private static void Sign(SKCanvas canvas, SKRect board, float h, float stroke)
    {
        // Two posts hold the board up over the awning.
        foreach (var x in new[] { board.Left + (board.Width * 0.18f), board.Right - (board.Width * 0.18f) })
        {
            // The post starts a little above the board's lower edge, and the board drawn next
            // hides that end. It runs on 0.05 of the height below the board, over the awning's
            // top.
            using var post = Style.RoundedRect(new SKRect(x - (h * 0.015f), board.Bottom - (h * 0.02f), x + (h * 0.015f), board.Bottom + (h * 0.05f)), h * 0.008f);
            Style.SoftShape(canvas, post, Style.Darker(Board, 0.2f), outlineWidth: stroke * 0.8f, highlight: 0f);
        }

        using (var shape = Style.RoundedRect(board, h * 0.06f))
        {
            Style.SoftShape(canvas, shape, Board, shadow: true, outlineWidth: stroke * 1.3f, outline: Style.Darker(Board, 0.45f), highlight: 0.5f);
        }

        // A row of little lights round the edge, like a fairground sign.
        var inset = h * 0.028f;
        var lights = new SKRect(board.Left + inset, board.Top + inset, board.Right - inset, board.Bottom - inset);
        using var bulb = new SKPaint { IsAntialias = true, Color = Bulb };
        using var glow = new SKPaint { IsAntialias = true, Color = Bulb.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.008f) };
        var r = h * 0.009f;
        var across = 22;
        var down = 5;
        // The bound is inclusive, so 22 gaps give 23 lights in a row, corners included. At full
        // size they are about 37 pixels apart, close to the 31 of the sides.
        for (var i = 0; i <= across; i++)
        {
            var x = lights.Left + (lights.Width * i / across);
            foreach (var y in new[] { lights.Top, lights.Bottom })
            {
                canvas.DrawCircle(x, y, r * 2f, glow);
                canvas.DrawCircle(x, y, r, bulb);
            }
        }

        // Skips both ends, since the rows above have already lit the corners; a second translucent
        // glow there would look brighter than the rest.
        for (var i = 1; i < down; i++)
        {
            var y = lights.Top + (lights.Height * i / down);
            foreach (var x in new[] { lights.Left, lights.Right })
            {
                canvas.DrawCircle(x, y, r * 2f, glow);
                canvas.DrawCircle(x, y, r, bulb);
            }
        }
    }

    private static void Awning(SKCanvas canvas, float w, float h, float stroke)
    {
        var top = h * 0.3f;
        var bottom = h * 0.42f;
        var left = w * 0.02f;
        var right = w * 0.98f;
        const int stripes = 12;
        // At a width of 1020 the lower edge is 979.2 long, so one of the twelve stripes takes 81.6
        // there.
        var step = (right - left) / stripes;
        var scallop = step * 0.5f;

        using var b = new SKPathBuilder();
        b.MoveTo(left + (w * 0.02f), top);
        b.LineTo(right - (w * 0.02f), top);
        b.LineTo(right, bottom);
        // Goes from right to left to continue from the lower right corner, with one scallop per
        // stripe. Close then draws the slanted left side.
        for (var i = stripes; i > 0; i--)
        {
            var x1 = left + ((i - 1) * step);
            // A quadratic curve reaches only half way to its control point, so a scallop hangs
            // 0.65 of the scallop value below the edge: about 26.5 pixels with a value of 40.8.
            b.QuadTo(left + ((i - 0.5f) * step), bottom + (scallop * 1.3f), x1, bottom);
        }

        b.Close();
        using var awning = b.Detach();
        Style.DropShadow(canvas, awning, h * 0.12f);
        using (var paint = new SKPaint { IsAntialias = true, Color = Style.Cream })
        {
            canvas.DrawPath(awning, paint);
            canvas.Save();
            canvas.ClipPath(awning, antialias: true);
            // The whole awning is cream by now, so painting every second stripe red is enough.
            paint.Color = AwningRed;
            for (var i = 0; i < stripes; i += 2)
            {
                // Stripes fan out slightly with the awning.
                var t0 = (w * 0.02f) + (i * ((right - left - (w * 0.04f)) / stripes));
                // The top edge is 0.02 of the width shorter at both ends, so a stripe is 78.2
                // pixels wide there against 81.6 at its foot.
                var t1 = (w * 0.02f) + ((i + 1) * ((right - left - (w * 0.04f)) / stripes));
                using var sb = new SKPathBuilder();
                // The stripes run well past the scallops, and the clip trims them to the curved
                // edge.
                sb.AddPoly([new(left + t0, top), new(left + t1, top), new(left + ((i + 1) * step), bottom + scallop * 2f), new(left + (i * step), bottom + scallop * 2f)], close: true);
                using var stripe = sb.Detach();
                canvas.DrawPath(stripe, paint);
            }

            // Lightens the top, leaves the middle alone and darkens the fringe, in one pass over
            // red and cream alike.
            using var shade = SKShader.CreateLinearGradient(new SKPoint(0f, top), new SKPoint(0f, bottom + scallop), [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), new SKColor(0x80, 0x20, 0x40, 0x30)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var shading = new SKPaint { IsAntialias = true, Shader = shade };
            canvas.DrawRect(new SKRect(0f, top, w, bottom + (scallop * 2f)), shading);
            canvas.Restore();
        }

        // Stroked outside the clip and after the shading, so the line is neither halved nor
        // tinted.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 1.2f, StrokeJoin = SKStrokeJoin.Round, Color = Style.Darker(AwningRed, 0.45f) };
        canvas.DrawPath(awning, line);
    }

    /// <summary>
    /// Draws frame, pane, shelf, cakes and shine in that order. The glass path serves three times,
    /// as fill, clip and final outline, so it must live until the end of the method.
    /// </summary>
    private static void Window(SKCanvas canvas, SKRect frame, float h, bool leftCakes)
    {
        var stroke = h * 0.007f;
        using (var outer = Style.RoundedRect(frame, h * 0.03f))
        {
            Style.SoftShape(canvas, outer, Frame, outlineWidth: stroke, outline: Style.Darker(Wall, 0.45f), highlight: 0f);
        }

        var pane = new SKRect(frame.Left + (h * 0.02f), frame.Top + (h * 0.02f), frame.Right - (h * 0.02f), frame.Bottom - (h * 0.02f));
        using var glass = Style.RoundedRect(pane, h * 0.018f);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0f, pane.Top), new SKPoint(0f, pane.Bottom), [Style.Lighter(Glass, 0.4f), Glass], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = sky })
        {
            canvas.DrawPath(glass, paint);
        }

        canvas.Save();
        // Keeps the square-ended shelf and the slanted shine inside the pane's rounded corners.
        canvas.ClipPath(glass, antialias: true);

        // A shelf with cakes on it, then the window's shine over them.
        var shelfY = pane.Top + (pane.Height * 0.78f);
        using (var shelf = Style.RoundedRect(new SKRect(pane.Left, shelfY, pane.Right, shelfY + (h * 0.02f)), h * 0.006f))
        {
            Style.SoftShape(canvas, shelf, Style.Cocoa, outlineWidth: 0f, highlight: 0f);
        }

        // Cakes are placed by fractions of the pane's width and stand with their bottom on shelfY.
        // The tallest takes half the pane's height, and the factors below 1 make its neighbours
        // smaller.
        var cw = pane.Width;
        var ch = pane.Height * 0.5f;
        if (leftCakes)
        {
            HomePaint.Cupcake(canvas, new SKRect(pane.Left + (cw * 0.06f), shelfY - ch, pane.Left + (cw * 0.44f), shelfY), HomePaint.Frosting, 41);
            HomePaint.Cupcake(canvas, new SKRect(pane.Left + (cw * 0.52f), shelfY - (ch * 0.9f), pane.Left + (cw * 0.86f), shelfY), Style.Mint, 43);
        }
        else
        {
            // Ends at 0.6 of the pane, where the cupcake beside it begins, so the two touch
            // without overlapping boxes.
            LayerCake(canvas, new SKRect(pane.Left + (cw * 0.08f), shelfY - (ch * 0.82f), pane.Left + (cw * 0.6f), shelfY), h);
            HomePaint.Cupcake(canvas, new SKRect(pane.Left + (cw * 0.6f), shelfY - (ch * 0.86f), pane.Left + (cw * 0.94f), shelfY), Style.Lavender, 47);
        }

        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) })
        using (var sb = new SKPathBuilder())
        {
            // A slanted strip 0.2 of the pane wide that shifts left by 0.4 on its way down. Coming
            // after the cakes, it looks like a reflection on the glass in front of them.
            sb.AddPoly([new(pane.Left + (cw * 0.55f), pane.Top), new(pane.Left + (cw * 0.75f), pane.Top), new(pane.Left + (cw * 0.35f), pane.Bottom), new(pane.Left + (cw * 0.15f), pane.Bottom)], close: true);
            using var band = sb.Detach();
            canvas.DrawPath(band, shine);
        }

        canvas.Restore();
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = Style.Darker(Wall, 0.4f) };
        canvas.DrawPath(glass, line);
    }

    private static void LayerCake(SKCanvas canvas, SKRect box, float h)
    {
        var stroke = h * 0.006f;
        Style.GroundShadow(canvas, new SKPoint(box.MidX, box.Bottom), box.Width * 0.9f, h * 0.012f);
        // The body fills the lower 70 percent of the box; the part above is left for the icing and
        // the cherry.
        using (var cake = Style.RoundedRect(new SKRect(box.Left, box.Top + (box.Height * 0.3f), box.Right, box.Bottom), box.Width * 0.08f))
        {
            Style.SoftShape(canvas, cake, HomePaint.Chocolate, outlineWidth: stroke);
        }

        using (var layer = new SKPaint { IsAntialias = true, Color = Style.Cream })
        {
            // Held in by one stroke width on both sides, so the cream doesn't paint over the
            // cake's outline.
            canvas.DrawRect(new SKRect(box.Left + stroke, box.Top + (box.Height * 0.62f), box.Right - stroke, box.Top + (box.Height * 0.7f)), layer);
        }

        using (var icing = Style.Cloud(new SKPoint(box.MidX, box.Top + (box.Height * 0.32f)), box.Width * 0.5f, puffs: 9, puffiness: 0.1f))
        {
            canvas.Save();
            // Squashes the round cloud to 0.42 of its height about its own centre, so it flattens
            // without moving. Its radius is half the box's width, and unsquashed it would spill
            // over most of the cake.
            canvas.Scale(1f, 0.42f, box.MidX, box.Top + (box.Height * 0.32f));
            // The squash thins the outline as well: twice the stroke times 0.42 leaves about 0.84
            // of a stroke along the top and bottom.
            Style.SoftShape(canvas, icing, Style.Cream, outlineWidth: stroke * 2f, highlight: 0.4f);
            canvas.Restore();
        }

        using var cherry = Style.Circle(new SKPoint(box.MidX, box.Top + (box.Height * 0.12f)), box.Width * 0.09f);
        Style.SoftShape(canvas, cherry, HomePaint.Cherry, outlineWidth: stroke);
    }

    /// <summary>
    /// The seed varies the flowers' heights and the leaf shapes, so the two boxes differ from one
    /// another yet stay the same on each paint.
    /// </summary>
    private static void FlowerBox(SKCanvas canvas, SKRect box, float h, int seed)
    {
        var stroke = h * 0.006f;
        for (var i = 0; i < 7; i++)
        {
            // Seven plants from 0.08 to 0.92 of the box, so the margins at both ends are equal.
            // Changing the count means changing the 0.14 step as well.
            var x = box.Left + (box.Width * (0.08f + (i * 0.14f)));
            var y = box.Top - (h * (0.008f + (Style.Hash01(seed, i) * 0.012f)));
            using (var leaf = Style.Blob(new SKPoint(x, y + (h * 0.012f)), h * 0.024f, 5, 0.15f, seed + i))
            {
                Style.SoftShape(canvas, leaf, HomePaint.Leaf, outlineWidth: stroke, highlight: 0f);
            }

            var petal = i % 2 == 0 ? Style.Strawberry : Style.White;
            using (var flower = Style.Cloud(new SKPoint(x, y), h * 0.016f, puffs: 5, puffiness: 0.5f))
            {
                // The outline is based on strawberry for both petal colours, which gives the white
                // flowers a pink rim.
                Style.SoftShape(canvas, flower, petal, outlineWidth: stroke * 0.8f, outline: Style.Darker(Style.Strawberry, 0.3f), highlight: 0f);
            }

            using var middle = new SKPaint { IsAntialias = true, Color = Style.Butter };
            canvas.DrawCircle(x, y, h * 0.006f, middle);
        }

        // Drawn after the plants, so the front of the box hides the lower part of the leaves.
        using var shape = Style.RoundedRect(box, h * 0.012f);
        Style.SoftShape(canvas, shape, Box, outlineWidth: stroke, highlight: 0.3f);
    }

    private static void DoorWay(SKCanvas canvas, SKRect door, float h)
    {
        var stroke = h * 0.008f;
        // Returns a new path that the caller must dispose. The arch is a half circle as wide as
        // the rectangle, so the rectangle has to be at least half as high as it is wide.
        SKPath Arched(SKRect r)
        {
            using var b = new SKPathBuilder();
            var radius = r.Width / 2f;
            b.MoveTo(r.Left, r.Bottom);
            b.LineTo(r.Left, r.Top + radius);
            // The sweep starts at the left end of the circle and goes over the top to the right
            // end, and the next line carries on from there.
            b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + (radius * 2f)), 180f, 180f, false);
            b.LineTo(r.Right, r.Bottom);
            b.Close();
            return b.Detach();
        }

        // Grown by the same amount at the left, right and top but not at the bottom. The radius
        // grows by that amount too, so both arches share a centre and the border is even all
        // round.
        using (var frame = Arched(new SKRect(door.Left - (h * 0.02f), door.Top - (h * 0.02f), door.Right + (h * 0.02f), door.Bottom)))
        {
            Style.SoftShape(canvas, frame, Frame, outlineWidth: stroke, outline: Style.Darker(Wall, 0.45f), highlight: 0f);
        }

        using (var leaf = Arched(door))
        {
            Style.SoftShape(canvas, leaf, Door, outlineWidth: stroke, outline: Style.Darker(Door, 0.45f), highlight: 0.6f);
        }

        // A round window in the door and a golden knob.
        using (var porthole = Style.Circle(new SKPoint(door.MidX, door.Top + (door.Width * 0.45f)), door.Width * 0.22f))
        {
            Style.SoftShape(canvas, porthole, Glass, outlineWidth: stroke, outline: Style.Darker(Door, 0.45f), highlight: 1f);
        }

        using var knob = Style.Circle(new SKPoint(door.Right - (door.Width * 0.16f), door.Top + (door.Height * 0.62f)), door.Width * 0.06f);
        Style.SoftShape(canvas, knob, Style.CoinGold, outlineWidth: stroke * 0.8f);
    }

    /// <summary>
    /// The point is the middle of the cap's top edge, and everything hangs below it, down to 1.9 r.
    /// Paint puts it at 0.47 of the height, so the lantern starts below the awning's scallops and
    /// overlaps the window's upper corner.
    /// </summary>
    private static void Lantern(SKCanvas canvas, SKPoint top, float r)
    {
        using (var glow = new SKPaint { IsAntialias = true, Color = Bulb.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.8f) })
        {
            canvas.DrawCircle(top.X, top.Y + (r * 1.3f), r * 1.4f, glow);
        }

        using (var cap = Style.RoundedRect(new SKRect(top.X - (r * 0.7f), top.Y, top.X + (r * 0.7f), top.Y + (r * 0.45f)), r * 0.2f))
        {
            Style.SoftShape(canvas, cap, Style.Cocoa, outlineWidth: r * 0.12f, highlight: 0f);
        }

        // Begins at 0.45 r, exactly where the cap ends, so a change to the cap's height has to be
        // repeated here.
        using var lamp = Style.RoundedRect(new SKRect(top.X - (r * 0.5f), top.Y + (r * 0.45f), top.X + (r * 0.5f), top.Y + (r * 1.9f)), r * 0.25f);
        Style.SoftShape(canvas, lamp, Bulb, outlineWidth: r * 0.12f, outline: Style.Cocoa, highlight: 0.8f);
    }
}
