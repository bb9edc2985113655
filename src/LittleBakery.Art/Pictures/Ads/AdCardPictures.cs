/*
 * Paints the parts that house adverts are put together from: a banner strip, a card, the two
 * layers of a countdown, buttons, a cupcake and a heart. Each recipe pairs a canvas size with a
 * painter, and the painter draws when it is handed a canvas and a context. The two oblong pictures
 * measure from the context's bounds, while the square ones scale from its single size value, so
 * their proportions survive a change of size but not of shape. No state is kept between paintings.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Ads;

/// <summary>The frames of the house adverts, in the pop-ups' cream and strawberry.</summary>
internal static class AdCardPictures
{
    public static PictureRecipe BannerStrip { get; } = new(720, 64, PaintBanner);

    public static PictureRecipe Card { get; } = new(860, 560, PaintCard);

    public static PictureRecipe CountdownPlate { get; } = new(192, 192, PaintPlate);

    public static PictureRecipe CountdownRing { get; } = new(192, 192, PaintRing);

    public static PictureRecipe ButtonClose { get; } = new(192, 192, PaintClose);

    public static PictureRecipe CupcakeLogo { get; } = new(320, 320, PaintCupcake);

    public static PictureRecipe NumberButton { get; } = new(160, 160, PaintNumber);

    public static PictureRecipe Heart { get; } = new(192, 192, PaintHeart);

    private static void PaintBanner(SKCanvas canvas, PaintContext context)
    {
        var b = context.Bounds;
        // On the 720 x 64 canvas this leaves a strip 714 x 56, inset to make room for the outline.
        // The corner radius of 56 * 0.45 = 25.2 stays just under half the height, so the ends are
        // nearly half circles.
        var rect = new SKRect(b.Left + 3f, b.Top + 3f, b.Right - 3f, b.Bottom - 5f);
        using var strip = Style.RoundedRect(rect, rect.Height * 0.45f);
        Style.SoftShape(canvas, strip, Style.Cream, outlineWidth: 4f, outline: Style.Strawberry, highlight: 0.4f);

        // A row of tiny sprinkles at both ends, so it reads as ours.
        HomePaint.Sprinkles(canvas, new SKRect(rect.Left + 14f, rect.Top + 10f, rect.Left + 26f, rect.Bottom - 10f), 3, 8f, 3);
        // Mirrors the left group: the same column 12 wide, 14 in from the strip's edge.
        HomePaint.Sprinkles(canvas, new SKRect(rect.Right - 26f, rect.Top + 10f, rect.Right - 14f, rect.Bottom - 10f), 3, 8f, 5);
    }

    private static void PaintCard(SKCanvas canvas, PaintContext context)
    {
        var b = context.Bounds;
        var m = 16f;
        // The bottom margin is 6 deeper than the others, which leaves room for the shadow; the
        // card comes to 828 x 522.
        var rect = new SKRect(b.Left + m, b.Top + m, b.Right - m, b.Bottom - m - 6f);
        using var card = Style.RoundedRect(rect, 56f);
        Style.SoftShape(canvas, card, Style.Cream, shadow: true, outlineWidth: 10f, outline: Style.Darker(Style.Strawberry, 0.3f), highlight: 0.5f);

        // A sky window for the picture and a strawberry band for the name.
        var window = new SKRect(rect.Left + 40f, rect.Top + 30f, rect.Right - 40f, rect.Bottom - 210f);
        using (var sky = Style.RoundedRect(window, 40f))
        {
            Style.SoftShape(canvas, sky, Style.Lighter(Style.Sky, 0.45f), outlineWidth: 6f, outline: Style.Darker(Style.Sky, 0.3f), highlight: 0f);
        }

        // Both boxes are measured from the card's bottom edge: the window ends 210 above it and
        // the band starts at 200, a gap of 10. The band is 80 tall and leaves 120 of plain cream
        // below, so move the two together.
        var band = new SKRect(rect.Left + 60f, rect.Bottom - 200f, rect.Right - 60f, rect.Bottom - 120f);
        using var ribbon = Style.RoundedRect(band, 36f);
        Style.SoftShape(canvas, ribbon, Style.Strawberry, outlineWidth: 6f, outline: Style.Darker(Style.Strawberry, 0.4f), highlight: 0.6f);
    }

    private static void PaintPlate(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var plate = Style.Circle(context.Center, s * 0.42f);
        Style.SoftShape(canvas, plate, Style.White, shadow: true, outlineWidth: s * 0.04f, outline: Style.Darker(Style.Butter, 0.45f), highlight: 0.3f);
    }

    private static void PaintRing(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.1f, StrokeCap = SKStrokeCap.Round, Color = Style.ButtonGreen };
        // The stroke reaches from 0.31 to 0.41 of the size, just inside the plate's radius of
        // 0.42. Both canvases are 192 square, so the ring fits when laid over the plate at the
        // same scale.
        canvas.DrawCircle(context.Center, s * 0.36f, paint);
    }

    private static void PaintClose(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.DangerRed, 0.42f);
        // The cross is sized from the radius RoundButton returns, so it follows the button. Its
        // tips lie 0.42 * 1.41, about 0.59 of the radius, from the centre.
        var arm = r * 0.42f;
        using var cross = new SKPathBuilder();
        cross.MoveTo(c.X - arm, c.Y - arm);
        cross.LineTo(c.X + arm, c.Y + arm);
        // A second MoveTo starts a separate stroke; a LineTo here would join the two arms along
        // one side.
        cross.MoveTo(c.X + arm, c.Y - arm);
        cross.LineTo(c.X - arm, c.Y + arm);
        using var path = cross.Detach();
        HomePaint.OutlinedStroke(canvas, path, r * 0.26f, Style.White, Style.Darker(Style.DangerRed, 0.5f), s * 0.025f);
    }

    private static void PaintCupcake(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        HomePaint.Cupcake(canvas, new SKRect(s * 0.12f, s * 0.08f, s * 0.88f, s * 0.92f), HomePaint.Frosting);
    }

    private static void PaintNumber(SKCanvas canvas, PaintContext context) => HomePaint.RoundButton(canvas, context.Size, Style.Sky, 0.42f);

    private static void PaintHeart(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        // The box keeps 14 to 16 % of the canvas free on each side, so the shadow has somewhere to
        // fall.
        using var heart = Style.Heart(new SKRect(s * 0.14f, s * 0.16f, s * 0.86f, s * 0.84f));
        Style.SoftShape(canvas, heart, Style.Strawberry, shadow: true);
    }
}
