using SkiaSharp;

namespace LittleBakery.Art.Pictures.Common;

/// <summary>
/// The hint hand: a puffy white cartoon glove, index finger pointing up and to the left, thumb tucked across
/// the fist. Drawn upright in a 128 box and then tilted, so the parts stay easy to adjust.
/// </summary>
internal static class GlovePicture
{
    private const float Side = 128f;
    private const float Tilt = -36f;
    private const float Fit = 0.9f;
    private const float Stroke = 5f;
    private static readonly SKPoint Pivot = new(72f, 64f);
    private static readonly SKPoint Shift = new(-1.5f, -8.5f);
    private static readonly SKPoint UprightTip = new(52f, 6f);

    public static PictureRecipe Recipe { get; } = new((int)Side, (int)Side, Paint);

    public static SKPoint TipFraction
    {
        get
        {
            var tip = Placement(1f).MapPoint(UprightTip);
            return new SKPoint(tip.X / Side, tip.Y / Side);
        }
    }

    private static SKMatrix Placement(float scale) =>
        SKMatrix.CreateScale(scale * Fit, scale * Fit)
            .PreConcat(SKMatrix.CreateTranslation(Shift.X, Shift.Y))
            .PreConcat(SKMatrix.CreateRotationDegrees(Tilt, Pivot.X, Pivot.Y));

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        canvas.SetMatrix(Placement(context.Size / Side));
        var line = Style.CocoaGrey;

        using (var fist = Fist())
        {
            Style.SoftShape(canvas, fist, Style.White, shadow: true, outlineWidth: Stroke, outline: line, highlight: 0f);
        }

        using var crease = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Stroke * 0.7f,
            StrokeCap = SKStrokeCap.Round,
            Color = line,
        };

        // Gaps between the curled fingers.
        canvas.DrawLine(78f, 57f, 78f, 66f, crease);
        canvas.DrawLine(93f, 61f, 93f, 70f, crease);

        using (var thumb = Thumb())
        {
            Style.SoftShape(canvas, thumb, Style.White, outlineWidth: Stroke, outline: line, highlight: 0f);
        }

        using (var cuff = Style.RoundedRect(new SKRect(44f, 101f, 102f, 121f), 8f))
        {
            Style.SoftShape(canvas, cuff, new SKColor(0xF4, 0xF1, 0xEE), outlineWidth: Stroke, outline: line, highlight: 0f);
        }

        crease.StrokeWidth = Stroke * 0.5f;
        crease.Color = Style.Lighter(line, 0.4f);
        foreach (var x in new[] { 58f, 73f, 88f })
        {
            canvas.DrawLine(x, 106f, x, 116f, crease);
        }

        // Shine along the finger: a puffy glove, not a flat one.
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(0xE6, 0xEE, 0xFF) };
        using var shinePath = Style.Capsule(new SKRect(45f, 16f, 50.5f, 44f));
        canvas.DrawPath(shinePath, shine);
    }

    // Index finger, knuckles of the curled fingers and palm merged into one outline.
    private static SKPath Fist()
    {
        SKPath[] parts =
        [
            Style.Capsule(new SKRect(40f, 6f, 64f, 76f)),
            Style.Capsule(new SKRect(61f, 48f, 80f, 84f)),
            Style.Capsule(new SKRect(77f, 52f, 95f, 86f)),
            Style.Capsule(new SKRect(91f, 57f, 107f, 90f)),
            Style.RoundedRect(new SKRect(38f, 60f, 106f, 108f), 22f),
        ];
        var shape = parts[0];
        foreach (var part in parts.Skip(1))
        {
            using var previous = shape;
            shape = previous.Op(part, SKPathOp.Union) ?? throw new InvalidOperationException("glove outline could not be merged");
            part.Dispose();
        }

        return shape;
    }

    // Tucked across the front of the fist, tip towards the curled fingers.
    private static SKPath Thumb()
    {
        using var thumb = Style.Capsule(new SKRect(-20f, -10.5f, 20f, 10.5f));
        var place = SKMatrix.CreateTranslation(58f, 86f).PreConcat(SKMatrix.CreateRotationDegrees(-28f));
        using var b = new SKPathBuilder();
        b.AddPath(thumb, in place, SKPathAddMode.Append);
        return b.Detach();
    }
}
