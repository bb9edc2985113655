using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>
/// The street the bakery stands on: a blue sky with fluffy clouds, rolling green hills with round trees, and
/// a warm tiled pavement. The pavement's top edge lies where the bakery's step is laid out.
/// </summary>
internal static class HomeBackgroundPicture
{
    /// <summary>Top of the pavement as a fraction of the height.</summary>
    public const float Kerb = 0.69f;

    private static readonly SKColor SkyTop = new(0x6C, 0xB0, 0xF2);
    private static readonly SKColor SkyLow = new(0xD6, 0xEE, 0xFF);
    private static readonly SKColor HillBack = new(0xBF, 0xEA, 0xC6);
    private static readonly SKColor HillFront = new(0x92, 0xD6, 0x9C);
    private static readonly SKColor Pavement = new(0xF6, 0xDC, 0xBC);
    private static readonly SKColor Trunk = new(0xA0, 0x6A, 0x45);

    public static PictureRecipe Recipe { get; } = new(1600, 900, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        float w = context.Width;
        float h = context.Height;
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, h * 0.64f), [SkyTop, Style.Mix(SkyTop, SkyLow, 0.55f), SkyLow], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = sky })
        {
            canvas.DrawRect(context.Bounds, paint);
        }

        // The picture covers every screen shape and each shows less of its top: a 21:9 window cuts off
        // the top 22 %, so every cloud floats below that (a cloud cut by the screen's edge looks broken).
        foreach (var (x, y, r, seed) in new[] { (0.12f, 0.36f, 0.045f, 1), (0.3f, 0.31f, 0.032f, 2), (0.5f, 0.33f, 0.036f, 3), (0.74f, 0.36f, 0.045f, 4), (0.9f, 0.32f, 0.035f, 5), (0.63f, 0.47f, 0.028f, 6), (0.2f, 0.49f, 0.026f, 7) })
        {
            Cloud(canvas, new SKPoint(x * w, y * h), r * w, seed);
        }

        Hills(canvas, w, h, h * 0.58f, h * 0.05f, HillBack, 2.2f, 0.3f);

        // Round trees along the far hill, more at the sides where the bakery does not hide them.
        foreach (var (x, size) in new[] { (0.12f, 1f), (0.2f, 0.75f), (0.27f, 0.9f), (0.72f, 0.85f), (0.8f, 1.05f), (0.88f, 0.8f), (0.5f, 0.7f) })
        {
            Tree(canvas, new SKPoint(x * w, h * (Kerb - 0.035f)), h * 0.075f * size, (int)(x * 100f));
        }

        Hills(canvas, w, h, h * 0.64f, h * 0.035f, HillFront, 3.1f, 1.4f);

        // Pavement: a kerb, then rows of tiles that widen towards the viewer.
        var kerb = h * Kerb;
        using (var paint = new SKPaint { IsAntialias = true, Color = Pavement })
        {
            canvas.DrawRect(new SKRect(0f, kerb, w, h), paint);
            paint.Color = Style.Lighter(Pavement, 0.4f);
            canvas.DrawRect(new SKRect(0f, kerb, w, kerb + (h * 0.018f)), paint);
        }

        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.004f, Color = Style.Darker(Pavement, 0.12f) };
        canvas.DrawLine(0f, kerb + (h * 0.018f), w, kerb + (h * 0.018f), joint);
        var y0 = kerb + (h * 0.018f);
        var row = h * 0.045f;
        for (var i = 0; y0 < h; i++)
        {
            var y1 = y0 + row;
            canvas.DrawLine(0f, y1, w, y1, joint);
            var tile = row * 2.2f;
            var offset = i % 2 == 0 ? 0f : tile / 2f;
            for (var x = offset; x < w; x += tile)
            {
                canvas.DrawLine(x, y0, x, y1, joint);
            }

            y0 = y1;
            row *= 1.35f;
        }
    }

    private static void Cloud(SKCanvas canvas, SKPoint c, float r, int seed)
    {
        // A flat-bottomed puff of three to four bumps.
        using var b = new SKPathBuilder();
        var bumps = 3 + (seed % 2);
        for (var i = 0; i < bumps; i++)
        {
            var t = bumps == 1 ? 0.5f : i / (float)(bumps - 1);
            var x = c.X + ((t - 0.5f) * r * 2.2f);
            var rr = r * (0.55f + (0.45f * MathF.Sin(t * MathF.PI)) + (Style.Hash01(seed, i) * 0.1f));
            b.AddCircle(x, c.Y - (rr * 0.35f), rr);
        }

        using var bumpsPath = b.Detach();
        using var flat = Style.RoundedRect(new SKRect(c.X - (r * 1.5f), c.Y - (r * 0.3f), c.X + (r * 1.5f), c.Y + (r * 0.38f)), r * 0.34f);
        using var shape = bumpsPath.Op(flat, SKPathOp.Union) ?? throw new InvalidOperationException("the cloud could not be merged");
        using var clip = Style.RoundedRect(new SKRect(c.X - (r * 3f), c.Y - (r * 3f), c.X + (r * 3f), c.Y + (r * 0.38f)), 0f);
        using var cloud = shape.Op(clip, SKPathOp.Intersect) ?? throw new InvalidOperationException("the cloud could not be cut");
        Style.SoftShape(canvas, cloud, Style.White, outlineWidth: r * 0.05f, outline: new SKColor(0xB8, 0xD6, 0xF2), highlight: 0.3f);
    }

    private static void Hills(SKCanvas canvas, float w, float h, float top, float wave, SKColor fill, float waves, float phase)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0f, h);
        const int steps = 48;
        for (var i = 0; i <= steps; i++)
        {
            var x = w * i / steps;
            var y = top + (MathF.Sin((i / (float)steps * waves * MathF.PI) + phase) * wave);
            b.LineTo(x, y);
        }

        b.LineTo(w, h);
        b.Close();
        using var path = b.Detach();
        Style.SoftShape(canvas, path, fill, outlineWidth: h * 0.004f, outline: Style.Darker(fill, 0.2f), highlight: 0f);
    }

    private static void Tree(SKCanvas canvas, SKPoint ground, float r, int seed)
    {
        using (var trunk = Style.RoundedRect(new SKRect(ground.X - (r * 0.14f), ground.Y - (r * 1.3f), ground.X + (r * 0.14f), ground.Y), r * 0.08f))
        {
            Style.SoftShape(canvas, trunk, Trunk, outlineWidth: r * 0.06f, highlight: 0f);
        }

        using var crown = Style.Blob(new SKPoint(ground.X, ground.Y - (r * 1.6f)), r, 7, 0.1f, seed);
        Style.SoftShape(canvas, crown, Style.Darker(HillFront, 0.12f), outlineWidth: r * 0.07f, highlight: 0.8f);
    }
}
