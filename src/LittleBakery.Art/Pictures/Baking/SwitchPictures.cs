using SkiaSharp;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>
/// The oven switch: a big round push button with a flame. Off it stands up strawberry red with a white flame, the
/// thing on the oven a child wants to press; on it is pressed in, bright orange with a yellow flame and a warm glow.
/// </summary>
internal static class SwitchPictures
{
    public static readonly SKColor OffRed = new(0xF4, 0x5B, 0x69);
    public static readonly SKColor OnOrange = new(0xFF, 0x8C, 0x2E);
    public static readonly SKColor FlameYellow = new(0xFF, 0xE0, 0x5C);

    public static PictureRecipe Off { get; } = new(256, 256, PaintOff);

    public static PictureRecipe On { get; } = new(256, 256, PaintOn);

    /// <summary>A flame: a round bottom, a big tongue leaning right and a small one on the left, as a child draws one.</summary>
    public static SKPath FlamePath(SKPoint c, float r)
    {
        SKPoint P(float x, float y) => new(c.X + (x * r), c.Y + (y * r));
        using var b = new SKPathBuilder();
        b.MoveTo(P(0f, 1f));
        b.CubicTo(P(0.6f, 1f), P(0.95f, 0.65f), P(0.88f, 0.15f));
        b.CubicTo(P(0.82f, -0.4f), P(0.35f, -0.8f), P(0.12f, -1.3f));
        b.CubicTo(P(0.02f, -0.9f), P(-0.12f, -0.62f), P(-0.2f, -0.42f));
        b.CubicTo(P(-0.3f, -0.5f), P(-0.42f, -0.62f), P(-0.5f, -0.85f));
        b.CubicTo(P(-0.75f, -0.45f), P(-0.92f, -0.15f), P(-0.88f, 0.25f));
        b.CubicTo(P(-0.85f, 0.7f), P(-0.5f, 1f), P(0f, 1f));
        b.Close();
        return b.Detach();
    }

    private static void PaintOff(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = Button(canvas, s, OffRed, pressed: false);
        using var flame = FlamePath(c + new SKPoint(0f, r * 0.08f), r * 0.5f);
        Style.Fill(canvas, flame, Style.White);
        Style.Stroke(canvas, flame, Style.Darker(OffRed, 0.35f), s * 0.022f);
    }

    private static void PaintOn(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;

        // The glow round the lit button, fading to the same colour so it leaves no dark halo.
        using (var glow = SKShader.CreateRadialGradient(new SKPoint(s / 2f, s * 0.49f), s * 0.5f, [FlameYellow.WithAlpha(200), FlameYellow.WithAlpha(110), FlameYellow.WithAlpha(0)], [0.6f, 0.8f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = glow })
        {
            canvas.DrawCircle(s / 2f, s * 0.49f, s * 0.5f, paint);
        }

        var (c, r) = Button(canvas, s, OnOrange, pressed: true);
        using var outer = FlamePath(c + new SKPoint(0f, r * 0.08f), r * 0.52f);
        Style.SoftShape(canvas, outer, FlameYellow, outlineWidth: s * 0.022f, outline: Style.Darker(OnOrange, 0.35f), highlight: 0.5f);
        using var inner = FlamePath(c + new SKPoint(0f, r * 0.26f), r * 0.24f);
        Style.Fill(canvas, inner, Style.White.WithAlpha(230));
    }

    /// <summary>A round push button on a lip; pressed, the face sits lower on a thinner lip. Returns the face.</summary>
    private static (SKPoint Center, float Radius) Button(SKCanvas canvas, float size, SKColor fill, bool pressed)
    {
        var r = size * 0.38f;
        var lip = size * (pressed ? 0.018f : 0.05f);
        var c = new SKPoint(size * 0.5f, (size * 0.47f) + (pressed ? size * 0.03f : 0f));
        var outline = Style.Darker(fill, 0.5f);
        var stroke = size * 0.03f;
        using (var bottom = Style.Circle(c + new SKPoint(0f, lip), r))
        {
            Style.SoftShape(canvas, bottom, Style.Darker(fill, 0.28f), shadow: !pressed, outlineWidth: stroke, outline: outline, highlight: 0f);
        }

        using (var face = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, face, fill, outlineWidth: stroke, outline: outline);
        }

        using var ring = Style.Circle(c, r * 0.84f);
        Style.Stroke(canvas, ring, Style.Lighter(fill, 0.35f).WithAlpha(160), size * 0.02f);
        return (c, r);
    }
}
