/*
 * Paints two backings that other content is shown on, a text bubble and a photo frame. The bubble
 * uses fixed pixel margins and line widths, while the photo frame works in fractions of its width
 * and height. Both paint from the outside in, so the later details lie on top of the base shape.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorating;

/// <summary>The tutorial's speech box and the frame the cake's photo is shown in.</summary>
internal static class TutorialPictures
{
    private static readonly SKColor BubbleFill = new(0xFF, 0xFB, 0xF0);
    private static readonly SKColor Rim = new(0xB9, 0x7A, 0x56);

    /// <summary>Wide and low, as the texts run to two or three lines; stretched to its box.</summary>
    public static PictureRecipe SpeechBox { get; } = new(640, 150, PaintSpeechBox);

    public static PictureRecipe PhotoFrame { get; } = new(360, 300, PaintPhotoFrame);

    private static void PaintSpeechBox(SKCanvas canvas, PaintContext context)
    {
        // At 640 by 150 this leaves a bubble of 624 by 132, with two pixels more margin below than
        // above.
        var r = new SKRect(8f, 8f, context.Width - 8f, context.Height - 10f);
        using var bubble = Style.RoundedRect(r, 40f);
        Style.SoftShape(canvas, bubble, BubbleFill, shadow: true, outlineWidth: 6f, outline: Rim, highlight: 0.5f);
        using var inner = Style.RoundedRect(new SKRect(r.Left + 10f, r.Top + 10f, r.Right - 10f, r.Bottom - 10f), 32f);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Style.Lighter(Style.Peach, 0.3f), PathEffect = SKPathEffect.CreateDash([12f, 9f], 0f) };
        canvas.DrawPath(inner, line);
    }

    private static void PaintPhotoFrame(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;
        var r = new SKRect(w * 0.04f, h * 0.06f, w * 0.96f, h * 0.96f);
        using (var border = Style.RoundedRect(r, w * 0.03f))
        {
            Style.SoftShape(canvas, border, SKColors.White, shadow: true, outlineWidth: w * 0.012f, outline: Style.Darker(Style.Peach, 0.25f), highlight: 0.2f);
        }

        // The photo's own window, left clear for the picture shown over it.
        using (var window = new SKPaint { IsAntialias = true, Color = new SKColor(0xF3, 0xEC, 0xE4) })
        {
            // At 360 by 300 the window is about 295 by 216 pixels. A photo laid over the frame has
            // to match these fractions.
            canvas.DrawRect(new SKRect(w * 0.09f, h * 0.12f, w * 0.91f, h * 0.84f), window);
        }

        // The tape starts above the border's top edge at 0.06h and ends at 0.11h, just short of
        // the window at 0.12h, so it overlaps the border but not the photo.
        using var tape = Style.RoundedRect(new SKRect(w * 0.38f, 0f, w * 0.62f, h * 0.11f), w * 0.01f);
        using var tapePaint = new SKPaint { IsAntialias = true, Color = Style.Butter.WithAlpha(0xD0) };
        canvas.DrawPath(tape, tapePaint);
    }
}
