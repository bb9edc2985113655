/*
 * Paints three blank or marked button faces for the pop-ups, each from a recipe with its own size
 * and paint method. The green and round buttons get their depth from two equal shapes, a darker
 * one set lower and the face over it, while the close button is a red disc on a white ring with an
 * "X" from Cross. Cross takes its colours and measures from the caller and keeps no state, so
 * other pictures can use it too.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.PopUps;

/// <summary>The pop-ups' buttons: the round "X", the big green action button and the round switch face.</summary>
internal static class ButtonPictures
{
    public static readonly SKColor CloseRed = new(0xFF, 0x6B, 0x81);

    public static PictureRecipe Close { get; } = new(144, 144, PaintClose);

    public static PictureRecipe Green { get; } = new(384, 144, PaintGreen);

    public static PictureRecipe Round { get; } = new(224, 224, PaintRound);

    private static void PaintClose(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        // Set above the middle, which leaves 0.13 of the size below the ring and 0.07 above it,
        // with the shadow in mind.
        var c = new SKPoint(s * 0.5f, s * 0.47f);
        var r = s * 0.4f;
        var outline = Style.Darker(CloseRed, 0.45f);
        using (var ring = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, ring, Style.White, shadow: true, outlineWidth: s * 0.035f, outline: outline, highlight: 0f);
        }

        using (var disc = Style.Circle(c, r * 0.84f))
        {
            Style.SoftShape(canvas, disc, CloseRed, outlineWidth: 0f, highlight: 0.9f);
        }

        // With its round ends and outline the "X" reaches about 0.65 r from the centre, well
        // inside the disc's 0.84 r.
        Cross(canvas, c, r * 0.46f, r * 0.24f, Style.White, outline);
    }

    private static void PaintGreen(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;
        var lip = h * 0.08f;
        var face = new SKRect(w * 0.03f, h * 0.06f, w * 0.97f, h * 0.8f);
        var radius = face.Height * 0.45f;
        var outline = Style.Darker(Style.ButtonGreen, 0.45f);
        // Must be drawn before the face, which then covers all but a lip of 0.08 h, about 11.5
        // pixels, along the lower edge.
        using (var bottom = Style.RoundedRect(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip), radius))
        {
            Style.SoftShape(canvas, bottom, Style.Darker(Style.ButtonGreen, 0.25f), shadow: true, outlineWidth: 6f, outline: outline, highlight: 0f);
        }

        using var top = Style.RoundedRect(face, radius);
        Style.SoftShape(canvas, top, Style.ButtonGreen, outlineWidth: 6f, outline: outline);
    }

    private static void PaintRound(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = new SKPoint(s * 0.5f, s * 0.46f);
        var r = s * 0.4f;
        var lip = s * 0.045f;
        var fill = Style.Sky;
        var outline = Style.Darker(fill, 0.5f);
        using (var bottom = Style.Circle(c + new SKPoint(0f, lip), r))
        {
            Style.SoftShape(canvas, bottom, Style.Darker(fill, 0.25f), shadow: true, outlineWidth: s * 0.03f, outline: outline, highlight: 0f);
        }

        using (var face = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, face, fill, outlineWidth: s * 0.03f, outline: outline);
        }

        // A white rim inside the edge makes it read as a push button, not a plate.
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.02f,
            Color = Style.Lighter(fill, 0.6f).WithAlpha(220),
        };
        canvas.DrawCircle(c, r * 0.86f, rim);
    }

    /// <summary>A bold "X" of two rounded bars, outlined.</summary>
    internal static void Cross(SKCanvas canvas, SKPoint center, float halfLength, float thickness, SKColor fill, SKColor outline, float outlineWidth = -1f)
    {
        // A negative width asks for 0.28 of the thickness. Zero is taken as given, and Skia
        // strokes a width of 0 as a hairline.
        var edge = outlineWidth < 0f ? thickness * 0.28f : outlineWidth;
        // Centred on the origin so that it turns about its own middle; the round ends reach half a
        // thickness past halfLength.
        using var bar = Style.Capsule(new SKRect(-halfLength - (thickness / 2f), -thickness / 2f, halfLength + (thickness / 2f), thickness / 2f));
        using var b = new SKPathBuilder();
        // PreConcat makes the rotation act first and the move second. The other way round, the
        // centre itself would swing about the canvas origin.
        var a = SKMatrix.CreateTranslation(center.X, center.Y).PreConcat(SKMatrix.CreateRotationDegrees(45f));
        var d = SKMatrix.CreateTranslation(center.X, center.Y).PreConcat(SKMatrix.CreateRotationDegrees(-45f));
        b.AddPath(bar, in a, SKPathAddMode.Append);
        using var first = b.Detach();
        using var b2 = new SKPathBuilder();
        b2.AddPath(bar, in d, SKPathAddMode.Append);
        using var second = b2.Detach();
        // Merged into one path so the outline follows the whole "X" and doesn't cut across the
        // middle. Op gives null when it fails, hence the throw.
        using var cross = first.Op(second, SKPathOp.Union) ?? throw new InvalidOperationException("the cross could not be merged");
        // A stroke lies half inside its path and the fill drawn next covers that half, so twice
        // the edge is needed for the full edge to show.
        using (var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = edge * 2f,
            StrokeJoin = SKStrokeJoin.Round,
            Color = outline,
        })
        {
            canvas.DrawPath(cross, line);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawPath(cross, paint);
    }
}
