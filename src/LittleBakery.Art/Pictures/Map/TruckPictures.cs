/*
 * Paints the truck's body, a wheel and a ground shadow as separate recipes, each handing its
 * canvas to one painter. The body painter works from back to front: chassis, then the cargo box
 * and cab with wheel wells cut into them, then the decorations on top. Body positions are
 * fractions of the picture's width or height, so the proportions follow the recipe's size. The
 * wheel constants tie the pictures together, because the wells are centred on them and a wheel
 * placed elsewhere would miss its well.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Map;

/// <summary>
/// The bakery's delivery truck, facing right: a strawberry cargo box with a cupcake sign and a big cupcake on
/// its roof, a mint cab with a round nose, a window and a headlight. The wheels are separate pictures (the game
/// turns them) and sit in the dark wheel wells, whose centres are at 26.5 % and 75.5 % of the width and 83.5 %
/// of the height. A negative x scale makes it face left; nothing on it reads wrong mirrored.
/// </summary>
internal static class TruckPictures
{
    /// <summary>
    /// The wheel centres are fractions of the body picture, U across and V down. On the 512 by 368
    /// body they fall at about (135.7, 307.3) and (386.6, 307.3). PaintBody centres the wells here,
    /// so whatever places the wheels must follow any change.
    /// </summary>
    public const float WheelBackU = 0.265f;
    public const float WheelFrontU = 0.755f;
    public const float WheelV = 0.835f;

    private static readonly SKColor Box = new(0xFF, 0x8F, 0xAB);
    private static readonly SKColor Cab = new(0x7F, 0xD8, 0xB0);
    private static readonly SKColor Glass = new(0xBF, 0xE6, 0xFF);
    /// <summary>
    /// Part also fills the wheel wells with this colour, so they blend with the chassis beneath the
    /// body.
    /// </summary>
    private static readonly SKColor Chassis = new(0x5A, 0x3E, 0x36);
    private static readonly SKColor Tyre = new(0x4D, 0x44, 0x48);
    private static readonly SKColor Lamp = new(0xFF, 0xE0, 0x6A);
    private static readonly SKColor Frosting = new(0xFF, 0xB8, 0xD2);
    private static readonly SKColor Wrapper = new(0xF2, 0xA6, 0x5A);
    private static readonly SKColor Cherry = new(0xE8, 0x3A, 0x55);

    public static PictureRecipe Body { get; } = new(512, 368, PaintBody);

    public static PictureRecipe Wheel { get; } = new(128, 128, PaintWheel);

    public static PictureRecipe Shadow { get; } = new(256, 64, PaintShadow);

    /// <summary>
    /// Later shapes cover earlier ones, so the order of the calls matters. Both body parts must be
    /// finished, wells included, before the stripe, sign, window, lamp and bumper go on, or the
    /// fills would hide them.
    /// </summary>
    private static void PaintBody(SKCanvas canvas, PaintContext context)
    {
        var w = (float)context.Width;
        var h = (float)context.Height;
        var back = new SKPoint(w * WheelBackU, h * WheelV);
        var front = new SKPoint(w * WheelFrontU, h * WheelV);
        var stroke = w * 0.012f;

        // The chassis runs under both parts; the wheels are drawn over its wells by the game.
        using (var chassis = Style.RoundedRect(new SKRect(w * 0.05f, h * 0.74f, w * 0.96f, h * 0.83f), h * 0.04f))
        {
            Style.SoftShape(canvas, chassis, Chassis, outlineWidth: stroke, highlight: 0f);
        }

        using var cargo = Style.RoundedRect(new SKRect(w * 0.03f, h * 0.3f, w * 0.59f, h * 0.8f), w * 0.06f);
        using var cab = CabPath(w, h);
        using var wells = new SKPathBuilder();
        // A well's radius is about 68 pixels at a height of 368, and its centre lies below the
        // parts' bottom edge at 0.8 of the height, so a part shows only the upper arc. One path
        // holds both circles and goes to both parts. The clip in Part drops the circle that lies
        // outside, so the box shows the back well and the cab the front one.
        wells.AddCircle(back.X, back.Y, h * 0.185f);
        wells.AddCircle(front.X, front.Y, h * 0.185f);
        using var wellPath = wells.Detach();

        Part(canvas, cargo, Box, wellPath, stroke);
        Part(canvas, cab, Cab, wellPath, stroke);

        // A cream stripe along the box, and the round cupcake sign on it.
        canvas.Save();
        // The stripe's rectangle spans the whole picture. This clip trims it to the box and its
        // rounded outline, and the Restore below lifts the clip so that the sign and roof cupcake
        // are not cut off.
        canvas.ClipPath(cargo, antialias: true);
        using (var stripe = new SKPaint { IsAntialias = true, Color = Style.Cream })
        {
            canvas.DrawRect(new SKRect(0f, h * 0.64f, w, h * 0.7f), stripe);
        }

        canvas.Restore();
        var sign = new SKPoint(w * 0.31f, h * 0.5f);
        using (var disc = Style.Circle(sign, h * 0.13f))
        {
            Style.SoftShape(canvas, disc, Style.Cream, outlineWidth: stroke, outline: Style.Darker(Box, 0.35f), highlight: 0.3f);
        }

        // A cupcake reaches about 1.86 sizes above its centre but only 0.8 below it. The centre is
        // therefore moved down a little from the middle of the disc to balance the drawing.
        Cupcake(canvas, sign + new SKPoint(0f, h * 0.02f), h * 0.085f, stroke * 0.7f);

        // The big cupcake on the roof.
        Cupcake(canvas, new SKPoint(w * 0.31f, h * 0.2f), h * 0.13f, stroke);

        // Window, headlight and bumper on the cab.
        SKPoint[] window = [new(w * 0.61f, h * 0.45f), new(w * 0.8f, h * 0.45f), new(w * 0.87f, h * 0.6f), new(w * 0.61f, h * 0.6f)];
        using (var glass = Style.RoundedPolygon(window, w * 0.015f))
        {
            Style.SoftShape(canvas, glass, Glass, outlineWidth: stroke * 0.8f, outline: Style.Darker(Cab, 0.45f));
        }

        using (var shine = new SKPaint { IsAntialias = true, Color = Style.White.WithAlpha(200), StrokeWidth = w * 0.014f, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round })
        {
            canvas.DrawLine(w * 0.65f, h * 0.56f, w * 0.69f, h * 0.48f, shine);
        }

        using (var lamp = Style.Circle(new SKPoint(w * 0.945f, h * 0.67f), h * 0.035f))
        {
            Style.SoftShape(canvas, lamp, Lamp, outlineWidth: stroke * 0.7f, outline: Style.Darker(Lamp, 0.45f));
        }

        using var bumper = Style.RoundedRect(new SKRect(w * 0.925f, h * 0.74f, w * 0.995f, h * 0.82f), h * 0.03f);
        Style.SoftShape(canvas, bumper, new SKColor(0xD9, 0xD4, 0xDA), outlineWidth: stroke * 0.7f, highlight: 0.5f);
    }

    // A part of the body with its wheel wells cut out and shown dark inside.
    private static void Part(SKCanvas canvas, SKPath shape, SKColor fill, SKPath wells, float stroke)
    {
        Style.SoftShape(canvas, shape, fill, shadow: false, outlineWidth: stroke);
        // The fill comes first, since it would otherwise cover the wells. The clip then keeps the
        // dark circles and their rims inside the shape. Clips intersect, so without the matching
        // Restore the next part would be confined to this one.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using (var dark = new SKPaint { IsAntialias = true, Color = Chassis })
        {
            canvas.DrawPath(wells, dark);
        }

        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = Style.OutlineFor(fill) })
        {
            canvas.DrawPath(wells, rim);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Builds the cab outline clockwise from its top left corner, with curves for the windscreen
    /// top, nose and lower front corner. The left edge at 0.57 of the width lies under the box's
    /// right edge at 0.59, an overlap of about 10 pixels that leaves no gap between them. The
    /// caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath CabPath(float w, float h)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(w * 0.57f, h * 0.4f);
        b.LineTo(w * 0.8f, h * 0.4f);
        b.QuadTo(w * 0.855f, h * 0.4f, w * 0.88f, h * 0.47f);
        b.LineTo(w * 0.945f, h * 0.6f);
        b.QuadTo(w * 0.975f, h * 0.64f, w * 0.975f, h * 0.7f);
        b.LineTo(w * 0.975f, h * 0.76f);
        b.QuadTo(w * 0.975f, h * 0.8f, w * 0.94f, h * 0.8f);
        b.LineTo(w * 0.57f, h * 0.8f);
        b.Close();
        return b.Detach();
    }

    /// <summary>A cupcake standing on <paramref name="center"/>'s line: wrapper below it, frosting and cherry above.</summary>
    private static void Cupcake(SKCanvas canvas, SKPoint center, float size, float stroke)
    {
        // The offsets are multiples of size, so the same drawing serves the sign and the roof. The
        // wrapper narrows from 0.95 to 0.7 of size on either side, and its top edge sits slightly
        // above the centre line so that the frosting, drawn later, overlaps it.
        SKPoint[] wrapper =
        [
            new(center.X - (size * 0.95f), center.Y - (size * 0.1f)),
            new(center.X + (size * 0.95f), center.Y - (size * 0.1f)),
            new(center.X + (size * 0.7f), center.Y + (size * 0.8f)),
            new(center.X - (size * 0.7f), center.Y + (size * 0.8f)),
        ];
        using (var cup = Style.RoundedPolygon(wrapper, size * 0.12f))
        {
            Style.SoftShape(canvas, cup, Wrapper, outlineWidth: stroke, highlight: 0.3f);
        }

        using (var pleats = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 0.7f, Color = Style.Darker(Wrapper, 0.25f), StrokeCap = SKStrokeCap.Round })
        {
            // Five pleats fan out from the middle. The outermost start 0.64 of size from the
            // centre and end 0.48 from it, leaning inwards much as the wrapper's sides do.
            for (var i = -2; i <= 2; i++)
            {
                canvas.DrawLine(center.X + (i * size * 0.32f), center.Y + (size * 0.05f), center.X + (i * size * 0.24f), center.Y + (size * 0.7f), pleats);
            }
        }

        using (var cream = Style.Cloud(center + new SKPoint(0f, -size * 0.45f), size * 0.85f, 7, 0.22f))
        {
            Style.SoftShape(canvas, cream, Frosting, outlineWidth: stroke, outline: Style.Darker(Frosting, 0.35f));
        }

        using (var top = Style.Circle(center + new SKPoint(0f, -size * 1.05f), size * 0.5f))
        {
            Style.SoftShape(canvas, top, Style.Lighter(Frosting, 0.3f), outlineWidth: stroke, outline: Style.Darker(Frosting, 0.35f));
        }

        using (var cherry = Style.Circle(center + new SKPoint(size * 0.05f, -size * 1.6f), size * 0.26f))
        {
            Style.SoftShape(canvas, cherry, Cherry, outlineWidth: stroke * 0.8f);
        }
    }

    /// <summary>
    /// The tyre, hub and spokes share one centre, so the wheel does not wobble when it is turned
    /// about the middle of its picture. They are painted from the largest to the smallest, each
    /// leaving a ring of the one before visible.
    /// </summary>
    private static void PaintWheel(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = context.Center;
        using (var tyre = Style.Circle(c, s * 0.46f))
        {
            Style.SoftShape(canvas, tyre, Tyre, outlineWidth: s * 0.04f, outline: Style.Darker(Tyre, 0.4f), highlight: 0.4f);
        }

        using (var hub = Style.Circle(c, s * 0.27f))
        {
            Style.SoftShape(canvas, hub, Style.Cream, outlineWidth: s * 0.03f, outline: Style.CocoaGrey, highlight: 0f);
        }

        // Spokes and one bright stud, so the turning shows.
        using (var spokes = Style.Star(c, s * 0.22f, 5, 0.38f, s * 0.02f))
        {
            Style.SoftShape(canvas, spokes, Style.Strawberry, outlineWidth: s * 0.02f, highlight: 0f);
        }

        using var stud = new SKPaint { IsAntialias = true, Color = Style.Lighter(Tyre, 0.55f) };
        // This stud sits on the rubber, between the hub's radius of 0.27 and the tyre's of 0.46.
        // The five-pointed star looks the same after every 72 degrees, while this mark repeats
        // only after a full turn. The second circle covers the middle of the star.
        canvas.DrawCircle(c.X, c.Y - (s * 0.37f), s * 0.045f, stud);
        canvas.DrawCircle(c.X, c.Y, s * 0.05f, stud);
    }

    private static void PaintShadow(SKCanvas canvas, PaintContext context)
    {
        // The oval stops short of the picture's edges to leave the blur room to fade. At 256 by 64
        // the blur's sigma is about 7.7 pixels, and the oval's radii of 112.6 and 19.2 leave
        // margins of about 15 pixels at the sides and 13 above and below.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, context.Height * 0.12f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x4A, 0x2E, 0x22, 0x70), MaskFilter = blur };
        canvas.DrawOval(context.Center, new SKSize(context.Width * 0.44f, context.Height * 0.3f), paint);
    }
}
