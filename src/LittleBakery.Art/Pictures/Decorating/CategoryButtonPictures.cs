/*
 * Builds the category buttons from one shared routine and one icon painter each. A recipe's lambda
 * passes its fill colour and painter to Button, which draws the round base and hands the resulting
 * centre and radius to the painter. The painters measure in fractions of that radius and draw back
 * to front, so the order of their shapes matters. They keep no state between calls, and the
 * scattered details come from hashes of fixed numbers, so a picture comes out the same each time.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorating;

/// <summary>
/// The five category buttons: round push buttons, each a colour of its own with one big sign a child knows
/// without reading — a cake, a swirl of cream, sugar pearls, a strawberry, a star sticker.
/// </summary>
internal static class CategoryButtonPictures
{
    /// <summary>
    /// Used both for the recipes and inside Button, which ignores the paint context; the two must
    /// agree or the button would not fit its picture.
    /// </summary>
    public const int Size = 192;

    private static readonly SKColor Sponge = new(0xF6, 0xC9, 0x8A);
    private static readonly SKColor Chocolate = new(0x7A, 0x46, 0x2E);
    private static readonly SKColor Berry = new(0xF2, 0x4B, 0x5E);
    private static readonly SKColor Leaf = new(0x5F, 0xB8, 0x6A);

    public static PictureRecipe Bases { get; } = new(Size, Size, (c, x) => Button(c, Style.Butter, PaintCake));

    public static PictureRecipe Creams { get; } = new(Size, Size, (c, x) => Button(c, Style.Strawberry, PaintCream));

    public static PictureRecipe Pearls { get; } = new(Size, Size, (c, x) => Button(c, Style.Lavender, PaintPearls));

    public static PictureRecipe Fruit { get; } = new(Size, Size, (c, x) => Button(c, Style.Mint, PaintStrawberry));

    public static PictureRecipe Stickers { get; } = new(Size, Size, (c, x) => Button(c, Style.Sky, PaintStar));

    private static void Button(SKCanvas canvas, SKColor fill, Action<SKCanvas, SKPoint, float> icon)
    {
        var (c, r) = HomePaint.RoundButton(canvas, Size, fill, 0.42f);
        // The icon comes after the base, which would otherwise cover it, and uses the returned c
        // and r so that it follows the button's real place.
        icon(canvas, c, r);
    }

    private static void PaintCake(SKCanvas canvas, SKPoint c, float r)
    {
        var body = new SKRect(c.X - (r * 0.56f), c.Y - (r * 0.18f), c.X + (r * 0.56f), c.Y + (r * 0.46f));
        using (var sides = Style.RoundedRect(body, r * 0.12f))
        {
            Style.SoftShape(canvas, sides, Sponge, shadow: true);
        }

        using (var band = Style.RoundedRect(new SKRect(body.Left, c.Y + (r * 0.08f), body.Right, c.Y + (r * 0.2f)), r * 0.05f))
        {
            Style.SoftShape(canvas, band, Chocolate, outlineWidth: 0f, highlight: 0f);
        }

        // The ellipse's middle is at -0.18r, exactly the body's top edge, so its lower half hides
        // that straight edge and the box reads as a round cake.
        using (var top = Style.Ellipse(new SKRect(body.Left, c.Y - (r * 0.34f), body.Right, c.Y - (r * 0.02f))))
        {
            Style.SoftShape(canvas, top, Chocolate);
        }

        using var cherry = Style.Circle(new SKPoint(c.X, c.Y - (r * 0.36f)), r * 0.14f);
        Style.SoftShape(canvas, cherry, Berry);
    }

    private static void PaintCream(SKCanvas canvas, SKPoint c, float r)
    {
        // A dollop of whipped cream: three puffs getting smaller, with a curl on top.
        (float Y, float W, float H)[] puffs = [(0.3f, 0.62f, 0.24f), (0.06f, 0.46f, 0.22f), (-0.16f, 0.3f, 0.2f)];
        // Runs from the bottom puff up, each overlapping the one before: the first reaches up to
        // 0.06r, the second down to 0.28r. Only the first passes y > 0.2, so no shadow falls on
        // the cream itself.
        foreach (var (y, w, h) in puffs)
        {
            using var puff = Style.Ellipse(new SKRect(c.X - (r * w), c.Y + (r * (y - h)), c.X + (r * w), c.Y + (r * (y + h))));
            Style.SoftShape(canvas, puff, Style.White, shadow: y > 0.2f, outline: Style.Darker(Style.Strawberry, 0.35f));
        }

        using var b = new SKPathBuilder();
        b.MoveTo(c.X - (r * 0.08f), c.Y - (r * 0.3f));
        // The curve starts inside the top puff, so the curl looks attached. It bends towards the
        // control point at -0.58r without reaching it, and peaks near -0.52r.
        b.QuadTo(c.X + (r * 0.05f), c.Y - (r * 0.58f), c.X + (r * 0.16f), c.Y - (r * 0.5f));
        using var curl = b.Detach();
        HomePaint.OutlinedStroke(canvas, curl, r * 0.12f, Style.White, Style.Darker(Style.Strawberry, 0.35f), r * 0.03f);
    }

    private static void PaintPearls(SKCanvas canvas, SKPoint c, float r)
    {
        SKColor[] colours = [Style.Strawberry, Style.Butter, Style.Sky, Style.Mint, Style.White, new SKColor(0xFF, 0x9A, 0x3C), Style.Lavender];
        (float X, float Y, float R)[] pearls =
        [
            (0f, 0f, 0.2f), (-0.36f, -0.12f, 0.16f), (0.36f, -0.14f, 0.17f), (-0.2f, 0.32f, 0.17f),
            (0.22f, 0.3f, 0.16f), (0.04f, -0.42f, 0.15f), (-0.48f, 0.22f, 0.12f), (0.5f, 0.18f, 0.12f),
        ];
        for (var i = 0; i < pearls.Length; i++)
        {
            var (x, y, pr) = pearls[i];
            using var pearl = Style.Circle(new SKPoint(c.X + (x * r), c.Y + (y * r)), pr * r);
            // There are eight pearls and seven colours, so the modulo gives the last pearl the
            // first one's colour. Those two lie about 0.53r apart and do not touch.
            Style.SoftShape(canvas, pearl, colours[i % colours.Length], shadow: true, outline: Style.Darker(Style.Lavender, 0.45f));
        }
    }

    private static void PaintStrawberry(SKCanvas canvas, SKPoint c, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(c.X, c.Y + (r * 0.6f));
        // Two mirrored curves run from the bottom tip up the left side to the top, then down the
        // right side back to the tip.
        b.CubicTo(c.X - (r * 0.7f), c.Y + (r * 0.2f), c.X - (r * 0.62f), c.Y - (r * 0.42f), c.X, c.Y - (r * 0.34f));
        b.CubicTo(c.X + (r * 0.62f), c.Y - (r * 0.42f), c.X + (r * 0.7f), c.Y + (r * 0.2f), c.X, c.Y + (r * 0.6f));
        b.Close();
        using var berry = b.Detach();
        Style.SoftShape(canvas, berry, Berry, shadow: true);

        using var seed = new SKPaint { IsAntialias = true, Color = Style.Butter };
        for (var i = 0; i < 9; i++)
        {
            // For hashes from 0 to 1, x spans 0.35r either side of the middle and y runs from
            // -0.21r to 0.39r. No clip is set, so these ranges alone place the seeds on the berry.
            var x = c.X + ((Style.Hash01(4, i) - 0.5f) * r * 0.7f);
            var y = c.Y + ((Style.Hash01(8, i) - 0.35f) * r * 0.6f);
            canvas.DrawOval(new SKRect(x - (r * 0.03f), y - (r * 0.05f), x + (r * 0.03f), y + (r * 0.05f)), seed);
        }

        for (var i = 0; i < 5; i++)
        {
            // Angles go from 198 to 342 degrees in steps of 36. Sines there are negative, so the
            // leaves fan upwards from the berry's top; the third, at 270, points straight up.
            var a = (MathF.PI * 1.1f) + (i * MathF.PI * 0.2f);
            SKPoint[] leaf = [new(c.X, c.Y - (r * 0.34f)), new(c.X + (MathF.Cos(a - 0.25f) * r * 0.36f), c.Y - (r * 0.34f) + (MathF.Sin(a - 0.25f) * r * 0.2f)), new(c.X + (MathF.Cos(a) * r * 0.42f), c.Y - (r * 0.34f) + (MathF.Sin(a) * r * 0.26f))];
            using var l = Style.RoundedPolygon(leaf, r * 0.04f);
            Style.SoftShape(canvas, l, Leaf, highlight: 0.3f);
        }
    }

    private static void PaintStar(SKCanvas canvas, SKPoint c, float r)
    {
        using var star = Style.Star(new SKPoint(c.X, c.Y + (r * 0.04f)), r * 0.62f, 5, 0.5f, r * 0.08f);
        Style.SoftShape(canvas, star, Style.StarYellow, shadow: true);
        using var eye = new SKPaint { IsAntialias = true, Color = Style.Cocoa };
        canvas.DrawCircle(c.X - (r * 0.14f), c.Y, r * 0.06f, eye);
        canvas.DrawCircle(c.X + (r * 0.14f), c.Y, r * 0.06f, eye);
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f, StrokeCap = SKStrokeCap.Round, Color = Style.Cocoa };
        // Angles run clockwise from the right, so 20 to 160 degrees passes through the bottom of
        // the oval and curves as a smile.
        canvas.DrawArc(new SKRect(c.X - (r * 0.14f), c.Y - (r * 0.02f), c.X + (r * 0.14f), c.Y + (r * 0.2f)), 20f, 140f, false, smile);
    }
}
