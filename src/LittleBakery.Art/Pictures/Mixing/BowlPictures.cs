using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The big friendly mixing bowl: sky-blue glaze with a cream band and white dots, a wide rim, a cream
/// inside seen from a little above. The cracked one has a zigzag crack, a chip out of its rim and
/// shards at its foot. The button badge says "a new bowl" without words.
/// </summary>
internal static class BowlPictures
{
    public static readonly SKColor Glaze = new(0x7E, 0xBE, 0xFA);
    // A warm cream glaze inside, a shade darker than milk and flour so they show against it.
    private static readonly SKColor Inside = new(0xF8, 0xEB, 0xDA);
    private static readonly SKColor InsideShade = new(0xE2, 0xCD, 0xB6);

    public static PictureRecipe Whole { get; } = new(BowlGeometry.Width, BowlGeometry.Height, (c, _) => PaintBowl(c, cracked: false));

    public static PictureRecipe Cracked { get; } = new(BowlGeometry.Width, BowlGeometry.Height, (c, _) => PaintBowl(c, cracked: true));

    public static PictureRecipe Button { get; } = new(256, 256, PaintButton);

    private static SKColor Outline => Style.Darker(Glaze, 0.45f);

    private static void PaintBowl(SKCanvas canvas, bool cracked)
    {
        var m = BowlGeometry.Mouth;
        Style.GroundShadow(canvas, new SKPoint(m.X, BowlGeometry.FootBottom - 4f), 600f, 56f);
        Foot(canvas);

        using var silhouette = BowlGeometry.Silhouette();
        Style.SoftShape(canvas, silhouette, Glaze, outlineWidth: 0f, highlight: 0f);
        using (var belly = BowlGeometry.Belly())
        {
            BellyDecor(canvas, belly);
        }

        Rim(canvas);
        Style.Stroke(canvas, silhouette, Outline, 12f);
        if (cracked)
        {
            Crack(canvas);
        }
    }

    private static void Foot(SKCanvas canvas)
    {
        var m = BowlGeometry.Mouth;
        var top = BowlGeometry.FootTop;
        var bottom = BowlGeometry.FootBottom;
        SKPoint[] corners = [new(m.X - 170f, top), new(m.X + 170f, top), new(m.X + 200f, bottom), new(m.X - 200f, bottom)];
        using var foot = Style.RoundedPolygon(corners, 18f);
        Style.SoftShape(canvas, foot, Style.Darker(Glaze, 0.12f), outlineWidth: 12f, outline: Outline, highlight: 0f);
    }

    private static void BellyDecor(SKCanvas canvas, SKPath belly)
    {
        var m = BowlGeometry.Mouth;
        var o = BowlGeometry.Outer;
        canvas.Save();
        canvas.ClipPath(belly, antialias: true);

        // Light from the top left: the right of the belly turns a little away from it.
        using (var turn = SKShader.CreateLinearGradient(
            new SKPoint(o.Left, 0f),
            new SKPoint(o.Right, 0f),
            [Style.Lighter(Glaze, 0.18f).WithAlpha(120), Glaze.WithAlpha(0), Style.Darker(Glaze, 0.2f).WithAlpha(150)],
            [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = turn })
        {
            canvas.DrawRect(0f, 0f, BowlGeometry.Width, BowlGeometry.Height, paint);
        }

        // A cream band that follows the curve of the rim, the way a painted bowl has it.
        using (var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34f, Color = Style.Cream })
        {
            var r = BowlGeometry.Oval(o.Width / 2f, o.Height / 2f);
            r.Offset(0f, 86f);
            canvas.DrawArc(r, 8f, 164f, false, band);
            band.StrokeWidth = 6f;
            band.Color = Style.Strawberry;
            canvas.DrawArc(r, 8f, 164f, false, band);
        }

        // White polka dots, squeezed towards the sides so the belly reads round.
        using (var dot = new SKPaint { IsAntialias = true, Color = Style.White.WithAlpha(235) })
        {
            for (var row = 0; row < 2; row++)
            {
                var y = m.Y + 305f + (row * 95f);
                for (var i = -4; i <= 4; i++)
                {
                    var a = (i + (row * 0.5f)) / 4.6f;
                    if (Math.Abs(a) > 0.95f)
                    {
                        continue;
                    }

                    var x = m.X + (MathF.Sin(a * 1.35f) * (row == 0 ? 380f : 290f));
                    var squeeze = MathF.Cos(a * 1.35f);
                    canvas.DrawOval(new SKPoint(x, y + (Math.Abs(a) * -30f)), new SKSize(19f * squeeze, 21f), dot);
                }
            }
        }

        // The one soft shine, upper left.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f))
        using (var shine = new SKPaint { IsAntialias = true, Color = Style.White.WithAlpha(120), MaskFilter = blur })
        {
            canvas.Save();
            canvas.Translate(m.X - 300f, m.Y + 190f);
            canvas.RotateDegrees(-52f);
            canvas.DrawOval(SKPoint.Empty, new SKSize(96f, 30f), shine);
            canvas.Restore();
        }

        canvas.Restore();
    }

    private static void Rim(SKCanvas canvas)
    {
        var outer = BowlGeometry.Outer;
        var inner = BowlGeometry.Inner;
        using (var top = Style.Ellipse(outer))
        {
            Style.Fill(canvas, top, Style.Lighter(Glaze, 0.35f));
        }

        using var inside = Style.Ellipse(inner);
        using (var glaze = SKShader.CreateLinearGradient(
            new SKPoint(0f, inner.Top),
            new SKPoint(0f, inner.Bottom),
            [InsideShade, Inside, Style.Lighter(Inside, 0.4f)],
            [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = glaze })
        {
            canvas.DrawPath(inside, paint);
        }

        // The rim's shadow on the far inside wall.
        canvas.Save();
        canvas.ClipPath(inside, antialias: true);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f))
        using (var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30f, Color = Style.Darker(InsideShade, 0.15f).WithAlpha(150), MaskFilter = blur })
        {
            var r = inner;
            r.Offset(0f, -14f);
            canvas.DrawArc(r, 180f, 180f, false, shade);
        }

        canvas.Restore();

        Style.Stroke(canvas, inside, Style.Darker(Glaze, 0.3f), 7f);
        using (var outerLine = Style.Ellipse(outer))
        {
            Style.Stroke(canvas, outerLine, Outline, 9f);
        }

        // The rim catches the light on its upper left.
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f, StrokeCap = SKStrokeCap.Round, Color = Style.White.WithAlpha(200) };
        var mid = BowlGeometry.Oval((outer.Width + inner.Width) / 4f, (outer.Height + inner.Height) / 4f);
        canvas.DrawArc(mid, 195f, 50f, false, shine);
    }

    private static void Crack(SKCanvas canvas)
    {
        var m = BowlGeometry.Mouth;
        var outer = BowlGeometry.Outer;
        var inner = BowlGeometry.Inner;

        // On the right of the front, where the "new bowl" button in the middle leaves it in sight.
        var x0 = m.X + 300f;
        var rimFront = FrontEdge(outer, x0);

        // A chip out of the front rim: broken glaze shows the pale clay under it.
        SKPoint[] chip =
        [
            new(x0 - 46f, FrontEdge(inner, x0 - 46f) - 4f), new(x0, FrontEdge(inner, x0) - 6f), new(x0 + 42f, FrontEdge(inner, x0 + 42f) - 4f),
            new(x0 + 20f, rimFront + 12f), new(x0 + 2f, rimFront + 36f), new(x0 - 22f, rimFront + 16f),
        ];
        using (var notch = Style.RoundedPolygon(chip, 6f))
        {
            Style.SoftShape(canvas, notch, Style.Lighter(InsideShade, 0.35f), outlineWidth: 8f, outline: Outline, highlight: 0f);
        }

        // The crack runs from the chip down the belly, a dark line with a light lip beside it.
        SKPoint[] line =
        [
            new(x0, rimFront + 34f), new(x0 - 34f, rimFront + 90f), new(x0 + 4f, rimFront + 140f),
            new(x0 - 50f, rimFront + 195f), new(x0 - 84f, rimFront + 240f),
        ];
        using var b = new SKPathBuilder();
        b.MoveTo(line[0]);
        foreach (var p in line.Skip(1))
        {
            b.LineTo(p);
        }

        using var crack = b.Detach();
        using (var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = Style.Lighter(Glaze, 0.6f) })
        {
            canvas.Save();
            canvas.Translate(5f, 3f);
            canvas.DrawPath(crack, lip);
            canvas.Restore();
        }

        var ink = Style.Darker(Glaze, 0.62f);
        Style.Stroke(canvas, crack, ink, 14f);
        Style.Line(canvas, line[2], line[2] + new SKPoint(44f, -12f), ink, 10f);
        Style.Line(canvas, line[3], line[3] + new SKPoint(-46f, 18f), ink, 10f);

        // The chip's pieces on the table.
        Shard(canvas, new SKPoint(m.X + 290f, BowlGeometry.FootBottom - 10f), 34f, 20f);
        Shard(canvas, new SKPoint(m.X + 350f, BowlGeometry.FootBottom - 2f), 24f, -25f);
    }

    /// <summary>Where the front half of an oval round the mouth crosses the upright at <paramref name="x"/>.</summary>
    private static float FrontEdge(SKRect oval, float x)
    {
        var u = (x - oval.MidX) / (oval.Width / 2f);
        return oval.MidY + (oval.Height / 2f * MathF.Sqrt(Math.Max(0f, 1f - (u * u))));
    }

    private static void Shard(SKCanvas canvas, SKPoint at, float size, float degrees)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(degrees);
        Style.GroundShadow(canvas, new SKPoint(0f, size * 0.45f), size * 2.2f, size * 0.5f);
        SKPoint[] corners = [new(-size, size * 0.3f), new(-size * 0.2f, -size * 0.7f), new(size, size * 0.1f), new(size * 0.3f, size * 0.5f)];
        using var piece = Style.RoundedPolygon(corners, size * 0.12f);
        Style.SoftShape(canvas, piece, Glaze, outlineWidth: 6f, outline: Outline, highlight: 0.5f);
        canvas.Restore();
    }

    private static void PaintButton(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.ButtonGreen);

        // A little white bowl with a plus above it: "a new bowl".
        var w = r * 0.66f;
        using var b = new SKPathBuilder();
        b.MoveTo(c.X - w, c.Y + (r * 0.02f));
        b.LineTo(c.X + w, c.Y + (r * 0.02f));
        b.CubicTo(c.X + w, c.Y + (r * 0.5f), c.X + (w * 0.5f), c.Y + (r * 0.6f), c.X, c.Y + (r * 0.6f));
        b.CubicTo(c.X - (w * 0.5f), c.Y + (r * 0.6f), c.X - w, c.Y + (r * 0.5f), c.X - w, c.Y + (r * 0.02f));
        b.Close();
        using var bowl = b.Detach();
        HomePaint.WhiteIcon(canvas, bowl, s);
        using (var foot = Style.RoundedRect(new SKRect(c.X - (r * 0.22f), c.Y + (r * 0.56f), c.X + (r * 0.22f), c.Y + (r * 0.7f)), r * 0.05f))
        {
            HomePaint.WhiteIcon(canvas, foot, s);
        }

        var arm = r * 0.12f;
        var py = c.Y - (r * 0.44f);
        using var plus = Style.Union(
            Style.RoundedRect(new SKRect(c.X - (arm * 2.4f), py - arm, c.X + (arm * 2.4f), py + arm), arm * 0.8f),
            Style.RoundedRect(new SKRect(c.X - arm, py - (arm * 2.4f), c.X + arm, py + (arm * 2.4f)), arm * 0.8f));
        HomePaint.WhiteIcon(canvas, plus, s);
    }
}
