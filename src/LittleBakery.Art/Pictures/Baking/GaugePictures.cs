using SkiaSharp;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>
/// The baking gauge, an upright scale in a cream case: red at the bottom (not baked yet), amber, a long green band
/// with a smiling face (stop here!), amber, and red with a flame at the top (burnt), a snowflake at the cold bottom; and its needle, a white clip
/// that grips the scale from both sides with a window in the middle, so the colour under it shows.
/// </summary>
internal static class GaugePictures
{
    private static readonly SKColor Case = new(0xFF, 0xF8, 0xEE);

    public static PictureRecipe Gauge { get; } = new(GaugeScale.Width, GaugeScale.Height, PaintGauge);

    public static PictureRecipe Needle { get; } = new(176, 64, PaintNeedle);

    /// <summary>The band colour the needle is over after <paramref name="seconds"/> of baking.</summary>
    public static SKColor BandAt(float seconds) => seconds switch
    {
        < GaugeScale.AmberFrom => Style.DangerRed,
        <= GaugeScale.GreenFrom => Style.WarningAmber,
        < GaugeScale.GreenTo => Style.GoodZoneGreen,
        < GaugeScale.AmberTo => Style.WarningAmber,
        _ => Style.DangerRed,
    };

    private static void PaintGauge(SKCanvas canvas, PaintContext context)
    {
        var cx = GaugeScale.CentreX;
        using (var casing = Style.Capsule(new SKRect(cx - 56f, 12f, cx + 56f, 668f)))
        {
            Style.SoftShape(canvas, casing, Case, shadow: true, outlineWidth: 6f, outline: Style.Darker(Style.Cocoa, 0.05f), highlight: 0.6f);
        }

        var tube = new SKRect(cx - 34f, 36f, cx + 34f, 644f);
        using var tubePath = Style.Capsule(tube);
        canvas.Save();
        canvas.ClipPath(tubePath, antialias: true);
        Band(canvas, tube, 0f, GaugeScale.AmberFrom, Style.DangerRed, extendDown: true);
        Band(canvas, tube, GaugeScale.AmberFrom, GaugeScale.GreenFrom, Style.WarningAmber);
        Band(canvas, tube, GaugeScale.GreenFrom, GaugeScale.GreenTo, Style.GoodZoneGreen);
        Band(canvas, tube, GaugeScale.GreenTo, GaugeScale.AmberTo, Style.WarningAmber);
        Band(canvas, tube, GaugeScale.AmberTo, 10f, Style.DangerRed, extendUp: true);

        // A glassy shine down the left of the tube, clear of the middle where the colour is read.
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) })
        {
            canvas.DrawRoundRect(new SKRect(tube.Left + 8f, tube.Top + 20f, tube.Left + 18f, tube.Bottom - 20f), 5f, 5f, shine);
        }

        canvas.Restore();
        Style.Stroke(canvas, tubePath, Style.Darker(Style.Cocoa, 0.05f), 5f);

        // Ticks on both sides, one a second, longer at the edges of the green.
        for (var t = 1; t < 10; t++)
        {
            var y = GaugeScale.Row(t);
            Style.Line(canvas, new SKPoint(cx + 40f, y), new SKPoint(cx + 48f, y), Style.Cocoa.WithAlpha(150), 3f);
            Style.Line(canvas, new SKPoint(cx - 48f, y), new SKPoint(cx - 40f, y), Style.Cocoa.WithAlpha(150), 3f);
        }

        foreach (var t in new[] { GaugeScale.GreenFrom, GaugeScale.GreenTo })
        {
            var y = GaugeScale.Row(t);
            Style.Line(canvas, new SKPoint(cx + 38f, y), new SKPoint(cx + 52f, y), Style.Darker(Style.GoodZoneGreen, 0.3f), 5f);
            Style.Line(canvas, new SKPoint(cx - 52f, y), new SKPoint(cx - 38f, y), Style.Darker(Style.GoodZoneGreen, 0.3f), 5f);
        }

        Smile(canvas, new SKPoint(cx, GaugeScale.Row((GaugeScale.GreenFrom + GaugeScale.GreenTo) / 2f)), 22f);
        Flame(canvas, new SKPoint(cx, GaugeScale.Row(9.35f)), 20f);
        Snowflake(canvas, new SKPoint(cx, GaugeScale.Row(0.75f)), 17f);
    }

    /// <summary>One colour between two baking times; the end bands run on into the tube's round ends.</summary>
    private static void Band(SKCanvas canvas, SKRect tube, float from, float to, SKColor colour, bool extendDown = false, bool extendUp = false)
    {
        var bottom = extendDown ? tube.Bottom : GaugeScale.Row(from);
        var top = extendUp ? tube.Top : GaugeScale.Row(to);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(tube.Left, 0f),
            new SKPoint(tube.Right, 0f),
            [Style.Lighter(colour, 0.18f), colour, Style.Darker(colour, 0.08f)],
            [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = false, Shader = shader };
        canvas.DrawRect(new SKRect(tube.Left, top, tube.Right, bottom), paint);
    }

    private static void Smile(SKCanvas canvas, SKPoint c, float r)
    {
        var ink = SKColors.White;
        using var face = Style.Circle(c, r);
        Style.Stroke(canvas, face, ink, 5f);
        Style.Dot(canvas, c + new SKPoint(-r * 0.36f, -r * 0.22f), r * 0.14f, ink);
        Style.Dot(canvas, c + new SKPoint(r * 0.36f, -r * 0.22f), r * 0.14f, ink);
        using var b = new SKPathBuilder();
        b.MoveTo(c.X - (r * 0.48f), c.Y + (r * 0.14f));
        b.QuadTo(new SKPoint(c.X, c.Y + (r * 0.78f)), new SKPoint(c.X + (r * 0.48f), c.Y + (r * 0.14f)));
        using var mouth = b.Detach();
        Style.Stroke(canvas, mouth, ink, 4.5f);
    }

    /// <summary>Cold, not baked yet: a white six-armed snowflake.</summary>
    private static void Snowflake(SKCanvas canvas, SKPoint c, float r)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = (i * MathF.PI / 3f) + (MathF.PI / 2f);
            var d = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
            Style.Line(canvas, c - d, c + d, SKColors.White, 4.5f);
            foreach (var end in new[] { 1f, -1f })
            {
                var tip = new SKPoint(c.X + (d.X * end * 0.62f), c.Y + (d.Y * end * 0.62f));
                foreach (var turn in new[] { 0.6f, -0.6f })
                {
                    var b = a + (end > 0 ? 0f : MathF.PI) + turn + MathF.PI;
                    Style.Line(canvas, tip, new SKPoint(tip.X + (MathF.Cos(b) * r * 0.38f), tip.Y + (MathF.Sin(b) * r * 0.38f)), SKColors.White, 3.5f);
                }
            }
        }
    }

    private static void Flame(SKCanvas canvas, SKPoint c, float r)
    {
        using var flame = SwitchPictures.FlamePath(c, r);
        Style.Fill(canvas, flame, SKColors.White);
    }

    private static void PaintNeedle(SKCanvas canvas, PaintContext context)
    {
        var mid = context.Height / 2f;
        var outline = Style.CocoaGrey;

        // Two arrows pointing in at the scale.
        foreach (var side in new[] { -1f, 1f })
        {
            var tipX = (context.Width / 2f) + (side * 60f);
            var backX = (context.Width / 2f) + (side * 84f);
            using var arrow = Style.RoundedPolygon([new(tipX, mid), new(backX, mid - 24f), new(backX, mid + 24f)], 5f);
            Style.SoftShape(canvas, arrow, Style.White, shadow: true, outlineWidth: 5f, outline: outline, highlight: 0f);
        }

        // The clip: a white frame round a window onto the band.
        using var outer = Style.RoundedRect(new SKRect(28f, mid - 23f, context.Width - 28f, mid + 23f), 15f);
        using var window = Style.RoundedRect(new SKRect(46f, mid - 12f, context.Width - 46f, mid + 12f), 7f);
        using var frame = outer.Op(window, SKPathOp.Difference) ?? throw new InvalidOperationException("the needle's window could not be cut");
        Style.SoftShape(canvas, frame, Style.White, shadow: true, outlineWidth: 5f, outline: outline, highlight: 0.4f);
        Style.Stroke(canvas, window, outline, 4f);
        Style.Line(canvas, new SKPoint(48f, mid), new SKPoint(context.Width - 48f, mid), outline.WithAlpha(170), 3f);
    }
}
