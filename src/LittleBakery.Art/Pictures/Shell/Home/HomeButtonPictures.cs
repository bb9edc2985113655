/*
 * Paints the round buttons as static recipes, one painter for each. Each painter first calls
 * HomePaint.RoundButton, which draws the button and returns the centre and radius of its raised
 * face, and then draws its icon on top in fractions of that radius. Icons must be placed from the
 * returned centre, because the face sits above the middle of the picture to leave room for its
 * lip. Outlines are scaled from the picture's size instead, so their weight does not depend on the
 * icon's own size.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>The home scene's round buttons: play, settings, shop, more games, a new game, privacy and "we love you" (the developer page).</summary>
internal static class HomeButtonPictures
{
    /// <summary>
    /// Face colours only: RoundButton derives the lip, outline and rim from them, so changing one
    /// recolours the whole button. Slate also tints the keyhole.
    /// </summary>
    private static readonly SKColor Orange = new(0xFF, 0xA2, 0x4C);
    private static readonly SKColor Grape = new(0xA8, 0x8B, 0xF0);
    private static readonly SKColor Teal = new(0x4F, 0xC8, 0xB0);
    private static readonly SKColor Slate = new(0x8F, 0xA8, 0xC8);
    private static readonly SKColor Pink = new(0xFF, 0x7A, 0x9E);

    public static PictureRecipe Play { get; } = new(320, 320, PaintPlay);

    public static PictureRecipe Settings { get; } = new(224, 224, PaintSettings);

    public static PictureRecipe Shop { get; } = new(224, 224, PaintShop);

    public static PictureRecipe MoreGames { get; } = new(224, 224, PaintMoreGames);

    public static PictureRecipe NewGame { get; } = new(192, 192, PaintNewGame);

    public static PictureRecipe Privacy { get; } = new(192, 192, PaintPrivacy);

    public static PictureRecipe RateUs { get; } = new(192, 192, PaintRateUs);

    private static void PaintPlay(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        // The face is a little larger than the default 0.4. At a size of 320 its radius is 134.4
        // pixels.
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.ButtonGreen, 0.42f);

        // The triangle sits a little right of centre, where the eye expects its weight.
        var t = r * 0.5f;
        // The base lies 0.62 t to the left and the tip 0.98 t to the right, so the middle of the
        // triangle's width is 0.18 t right of the centre. With r = 134.4 and t = 67.2 that is
        // about 12 pixels.
        SKPoint[] corners = [new(c.X - (t * 0.62f), c.Y - t), new(c.X + (t * 0.98f), c.Y), new(c.X - (t * 0.62f), c.Y + t)];
        using var triangle = Style.RoundedPolygon(corners, r * 0.14f);
        Style.SoftShape(canvas, triangle, Style.White, shadow: false, outlineWidth: s * 0.03f, outline: Style.Darker(Style.ButtonGreen, 0.5f), highlight: 0f);
    }

    private static void PaintSettings(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.Sky);

        // A chunky gear: eight teeth round a ring, with a hole through the middle.
        const int teeth = 8;
        var outer = r * 0.62f;
        var inner = r * 0.46f;
        var points = new List<SKPoint>();
        for (var i = 0; i < teeth; i++)
        {
            var a = i * 2f * MathF.PI / teeth;
            // A quarter of the 45 degrees between two teeth, 11.25 degrees. The factors below turn
            // it into a foot at 14.6 degrees and a tip at 7.9 degrees either side of the tooth's
            // middle, so the teeth taper.
            var half = MathF.PI / teeth * 0.5f;
            // Foot, tip, tip, foot: the angles rise within a tooth and from tooth to tooth, which
            // gives 32 points in order round the gear. Any other order would make the outline
            // cross itself.
            foreach (var (angle, radius) in new[] { (a - (half * 1.3f), inner), (a - (half * 0.7f), outer), (a + (half * 0.7f), outer), (a + (half * 1.3f), inner) })
            {
                points.Add(new SKPoint(c.X + (MathF.Cos(angle) * radius), c.Y + (MathF.Sin(angle) * radius)));
            }
        }

        using var rim = Style.RoundedPolygon(points, r * 0.05f);
        using var hole = Style.Circle(c, r * 0.2f);
        // The hole is cut from the path rather than painted over, so the white fill leaves it
        // open. Op returns null when the path operation fails, and the exception stops the
        // painting there.
        using var gear = rim.Op(hole, SKPathOp.Difference) ?? throw new InvalidOperationException("the gear could not be cut");
        HomePaint.WhiteIcon(canvas, gear, s);
    }

    private static void PaintShop(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Orange);

        // Two coins and a plus: "get more coins".
        Style.Coin(canvas, c + new SKPoint(r * 0.22f, r * 0.1f), r * 0.42f);
        // Drawn second, so this coin overlaps the lower right one.
        Style.Coin(canvas, c + new SKPoint(-r * 0.18f, -r * 0.12f), r * 0.42f, shadow: true);
        // The badge's far edge lies about 0.945 r from the centre (0.665 r out plus its radius of
        // 0.28 r), so it just stays on the face.
        var p = c + new SKPoint(r * 0.48f, r * 0.46f);
        using (var badge = Style.Circle(p, r * 0.28f))
        {
            Style.SoftShape(canvas, badge, Style.ButtonGreen, outlineWidth: s * 0.025f, outline: Style.Darker(Style.ButtonGreen, 0.5f), highlight: 0.5f);
        }

        var arm = r * 0.15f;
        var thick = r * 0.09f;
        using var plus = new SKPathBuilder();
        // Here arm is half a bar's length while thick is its full width. Both bars go into one
        // path and run the same way round, so the square where they cross stays filled.
        plus.AddRect(new SKRect(p.X - arm, p.Y - (thick / 2f), p.X + arm, p.Y + (thick / 2f)));
        plus.AddRect(new SKRect(p.X - (thick / 2f), p.Y - arm, p.X + (thick / 2f), p.Y + arm));
        using var path = plus.Detach();
        using var white = new SKPaint { IsAntialias = true, Color = Style.White };
        canvas.DrawPath(path, white);
    }

    private static void PaintMoreGames(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Grape);

        // Four little game tiles in the house colours.
        SKColor[] tiles = [Style.Strawberry, Style.Butter, Style.Mint, Style.Sky];
        var tile = r * 0.42f;
        var gap = r * 0.1f;
        for (var i = 0; i < 4; i++)
        {
            // The lowest bit of i picks the column and i < 2 the row, so the colours go top left,
            // top right, bottom left, bottom right. Tiles left of or above the centre step back by
            // their own size as well as half the gap: with r = 89.6 they start at about -42.1 and
            // the others at 4.5.
            var x = c.X + (i % 2 == 0 ? -gap / 2f - tile : gap / 2f);
            var y = c.Y + (i < 2 ? -gap / 2f - tile : gap / 2f);
            using var square = Style.RoundedRect(new SKRect(x, y, x + tile, y + tile), tile * 0.28f);
            Style.SoftShape(canvas, square, tiles[i], shadow: true, outlineWidth: s * 0.025f, outline: Style.CocoaGrey, highlight: 0.7f);
        }
    }

    private static void PaintNewGame(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Teal);

        // A game pad: a rounded body with a cross and two buttons.
        var body = new SKRect(c.X - (r * 0.66f), c.Y - (r * 0.34f), c.X + (r * 0.66f), c.Y + (r * 0.4f));
        using (var pad = Style.RoundedRect(body, r * 0.3f))
        {
            HomePaint.WhiteIcon(canvas, pad, s);
        }

        // The cross and the two buttons are placed from the pad's body, so they follow it when it
        // is moved or resized.
        var cross = new SKPoint(body.Left + (body.Width * 0.28f), body.MidY);
        var arm = r * 0.17f;
        var thick = r * 0.1f;
        using var ink = new SKPaint { IsAntialias = true, Color = Style.CocoaGrey };
        canvas.DrawRoundRect(new SKRect(cross.X - arm, cross.Y - (thick / 2f), cross.X + arm, cross.Y + (thick / 2f)), thick * 0.3f, thick * 0.3f, ink);
        canvas.DrawRoundRect(new SKRect(cross.X - (thick / 2f), cross.Y - arm, cross.X + (thick / 2f), cross.Y + arm), thick * 0.3f, thick * 0.3f, ink);
        using var red = new SKPaint { IsAntialias = true, Color = Style.Strawberry };
        using var blue = new SKPaint { IsAntialias = true, Color = Style.Sky };
        // The buttons sit 0.08 r below and above the middle line, which puts them on a rising
        // diagonal.
        canvas.DrawCircle(body.Left + (body.Width * 0.68f), body.MidY + (r * 0.08f), r * 0.085f, red);
        canvas.DrawCircle(body.Left + (body.Width * 0.82f), body.MidY - (r * 0.08f), r * 0.085f, blue);

        Style.Sparkle(canvas, c + new SKPoint(r * 0.55f, -r * 0.55f), r * 0.26f, Style.Butter);
    }

    private static void PaintPrivacy(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Slate);

        // A shield with a keyhole: for the grown-ups.
        using (var b = new SKPathBuilder())
        {
            var top = c.Y - (r * 0.6f);
            var w = r * 0.52f;
            b.MoveTo(c.X, top);
            b.QuadTo(c.X + (w * 0.6f), top + (r * 0.14f), c.X + w, top + (r * 0.12f));
            b.CubicTo(c.X + w, c.Y + (r * 0.3f), c.X + (w * 0.5f), c.Y + (r * 0.5f), c.X, c.Y + (r * 0.64f));
            // The left side repeats the right one with mirrored x and its points in reverse order,
            // because the path now climbs from the tip back to the top. A change to one side must
            // be made to both.
            b.CubicTo(c.X - (w * 0.5f), c.Y + (r * 0.5f), c.X - w, c.Y + (r * 0.3f), c.X - w, top + (r * 0.12f));
            b.QuadTo(c.X - (w * 0.6f), top + (r * 0.14f), c.X, top);
            b.Close();
            using var shield = b.Detach();
            HomePaint.WhiteIcon(canvas, shield, s);
        }

        using var hole = new SKPaint { IsAntialias = true, Color = Style.Darker(Slate, 0.35f) };
        canvas.DrawCircle(c.X, c.Y - (r * 0.06f), r * 0.12f, hole);
        // The slot begins at -0.02 r, inside the circle that ends at 0.06 r, so the two read as
        // one keyhole.
        using var slot = Style.RoundedRect(new SKRect(c.X - (r * 0.06f), c.Y - (r * 0.02f), c.X + (r * 0.06f), c.Y + (r * 0.26f)), r * 0.04f);
        canvas.DrawPath(slot, hole);
    }

    private static void PaintRateUs(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Pink);
        // The box reaches 0.5 r up but 0.58 r down, so the heart sits slightly below the centre.
        using var heart = Style.Heart(new SKRect(c.X - (r * 0.58f), c.Y - (r * 0.5f), c.X + (r * 0.58f), c.Y + (r * 0.58f)));
        HomePaint.WhiteIcon(canvas, heart, s);
        Style.Sparkle(canvas, c + new SKPoint(r * 0.52f, -r * 0.5f), r * 0.22f, Style.Butter);
    }
}
