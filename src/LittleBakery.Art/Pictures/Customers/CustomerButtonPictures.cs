/*
 * Supplies the paint recipes for the customer scene's buttons, which CustomerSceneSheet lists by
 * name. Each recipe joins a pixel size to a private paint method that receives a canvas and a
 * PaintContext. The round ones start with HomePaint.RoundButton, which gives back the centre c and
 * radius r, and then place their sign as fractions of r around c, with y growing downwards.
 * Painting goes from back to front, so the button has to come before its sign.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Customers;

/// <summary>
/// The customer scene's round buttons, each with one white sign a child knows without reading: a tick to
/// take the order, a house, a round arrow to play again, an arrow on to the next level; the serve pill and
/// the play scenes' order button (a speech bubble with a cupcake).
/// </summary>
internal static class CustomerButtonPictures
{
    private static readonly SKColor Orange = new(0xFF, 0xA2, 0x4C);
    /// <summary>
    /// Used by both PaintServe and PaintOrder, so a change here recolours the serve pill and the
    /// order button together.
    /// </summary>
    private static readonly SKColor Pink = new(0xFF, 0x7A, 0x9E);

    public static PictureRecipe Accept { get; } = new(256, 256, PaintAccept);

    public static PictureRecipe Home { get; } = new(224, 224, PaintHome);

    public static PictureRecipe Replay { get; } = new(224, 224, PaintReplay);

    public static PictureRecipe Next { get; } = new(224, 224, PaintNext);

    /// <summary>
    /// Not square, so PaintServe measures from Width and Height where the other painters use Size.
    /// </summary>
    public static PictureRecipe Serve { get; } = new(320, 128, PaintServe);

    public static PictureRecipe Order { get; } = new(224, 224, PaintOrder);

    private static void PaintAccept(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.ButtonGreen, 0.42f);
        using var b = new SKPathBuilder();
        // The tick is one open line of three points: down from the left to its low corner at 0.36
        // r below the centre, then up to the right. OutlinedStroke gives it its thickness, so the
        // points mark the middle of the stroke and not its edges.
        b.MoveTo(c.X - (r * 0.5f), c.Y + (r * 0.02f));
        b.LineTo(c.X - (r * 0.14f), c.Y + (r * 0.36f));
        b.LineTo(c.X + (r * 0.52f), c.Y - (r * 0.34f));
        using var tick = b.Detach();
        HomePaint.OutlinedStroke(canvas, tick, r * 0.26f, Style.White, Style.Darker(Style.ButtonGreen, 0.5f), s * 0.022f);
        Style.Sparkle(canvas, c + new SKPoint(r * 0.56f, -r * 0.56f), r * 0.22f, Style.Butter);
    }

    private static void PaintHome(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.Sky);

        // A house: a roof over a body with a round-topped door.
        var roofTop = c.Y - (r * 0.56f);
        var eave = c.Y - (r * 0.08f);
        SKPoint[] roof = [new(c.X, roofTop), new(c.X + (r * 0.62f), eave), new(c.X - (r * 0.62f), eave)];
        using var roofPath = Style.RoundedPolygon(roof, r * 0.1f);
        // The body starts 0.06 r above the eave so that it overlaps the roof and the union leaves
        // no seam. At that height the roof is still about 0.54 r wide to each side, more than the
        // body's 0.42 r, so the body's rounded top corners vanish inside it.
        using var body = Style.RoundedRect(new SKRect(c.X - (r * 0.42f), eave - (r * 0.06f), c.X + (r * 0.42f), c.Y + (r * 0.52f)), r * 0.08f);
        // Op returns null when Skia cannot combine the paths, and the throw stops the painting
        // instead of leaving a button without its house.
        using var house = body.Op(roofPath, SKPathOp.Union) ?? throw new InvalidOperationException("the house could not be joined");
        HomePaint.WhiteIcon(canvas, house, s);

        // The door ends on the body's own bottom line, and its corner radius of 0.12 r is nearly
        // its half width of 0.13 r, which makes the top round.
        using var door = Style.RoundedRect(new SKRect(c.X - (r * 0.13f), c.Y + (r * 0.12f), c.X + (r * 0.13f), c.Y + (r * 0.52f)), r * 0.12f);
        using var ink = new SKPaint { IsAntialias = true, Color = Style.Darker(Style.Sky, 0.3f) };
        canvas.DrawPath(door, ink);
    }

    private static void PaintReplay(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Orange);

        // Most of a circle going round clockwise, and an arrow head where it ends: round once more.
        var radius = r * 0.4f;
        const float start = 130f;
        // Skia measures angles clockwise from three o'clock. The arc runs from 130 degrees at the
        // lower left, over the top, to 390, which is 30 degrees at the lower right, and leaves a
        // gap of 100 degrees at the bottom.
        const float sweep = 260f;
        using var b = new SKPathBuilder();
        b.AddArc(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), start, sweep);
        using var arc = b.Detach();
        var outline = Style.Darker(Orange, 0.5f);
        HomePaint.OutlinedStroke(canvas, arc, r * 0.17f, Style.White, outline, s * 0.02f);

        var end = (start + sweep) * MathF.PI / 180f;
        var at = new SKPoint(c.X + (MathF.Cos(end) * radius), c.Y + (MathF.Sin(end) * radius));
        // The outward direction turned a quarter clockwise gives the way the arc is travelling at
        // its end, here down and to the left. If the sweep changed sign, this would have to as
        // well.
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var outward = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        var size = r * 0.3f;
        SKPoint[] head =
        [
            at + new SKPoint(along.X * size * 1.1f, along.Y * size * 1.1f),
            at + new SKPoint(outward.X * size, outward.Y * size) - new SKPoint(along.X * size * 0.3f, along.Y * size * 0.3f),
            at - new SKPoint(outward.X * size, outward.Y * size) - new SKPoint(along.X * size * 0.3f, along.Y * size * 0.3f),
        ];
        // The tip lies 1.1 sizes ahead of the arc's end, and the two base corners lie one size to
        // either side and 0.3 behind it. The head is drawn after the arc, so it covers the blunt
        // end of the stroke.
        using var arrow = Style.RoundedPolygon(head, r * 0.05f);
        Style.SoftShape(canvas, arrow, Style.White, outlineWidth: s * 0.022f, outline: outline, highlight: 0f);
    }

    private static void PaintNext(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.ButtonGreen);
        var outline = Style.Darker(Style.ButtonGreen, 0.5f);

        // A fat arrow to the right.
        SKPoint[] arrow =
        [
            new(c.X - (r * 0.52f), c.Y - (r * 0.16f)), new(c.X + (r * 0.02f), c.Y - (r * 0.16f)), new(c.X + (r * 0.02f), c.Y - (r * 0.46f)),
            new(c.X + (r * 0.58f), c.Y), new(c.X + (r * 0.02f), c.Y + (r * 0.46f)), new(c.X + (r * 0.02f), c.Y + (r * 0.16f)),
            new(c.X - (r * 0.52f), c.Y + (r * 0.16f)),
        ];
        // The seven points walk once round the edge, along the shaft's top, round the head and
        // back underneath, so their order matters as much as their places.
        using var path = Style.RoundedPolygon(arrow, r * 0.06f);
        Style.SoftShape(canvas, path, Style.White, outlineWidth: s * 0.026f, outline: outline, highlight: 0f);
    }

    private static void PaintServe(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;
        // The pill is drawn twice, the darker copy lower by this much, so a strip of it shows
        // under the face as a thick edge. At 128 high the lip is about 10 pixels and the copy ends
        // at 0.88 of the height, leaving room below for the shadow.
        var lip = h * 0.08f;
        var face = new SKRect(w * 0.03f, h * 0.06f, w * 0.97f, h * 0.8f);
        var radius = face.Height * 0.48f;
        var outline = Style.Darker(Pink, 0.45f);
        using (var bottom = Style.RoundedRect(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip), radius))
        {
            Style.SoftShape(canvas, bottom, Style.Darker(Pink, 0.25f), shadow: true, outlineWidth: 5f, outline: outline, highlight: 0f);
        }

        using var top = Style.RoundedRect(face, radius);
        Style.SoftShape(canvas, top, Pink, outlineWidth: 5f, outline: outline);
    }

    private static void PaintOrder(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Pink);

        // A little speech bubble with a cupcake in it: "what did the customer want?".
        var card = new SKRect(c.X - (r * 0.6f), c.Y - (r * 0.5f), c.X + (r * 0.6f), c.Y + (r * 0.36f));
        using var b = new SKPathBuilder();
        b.AddRoundRect(card, r * 0.22f, r * 0.22f, SKPathDirection.Clockwise);
        using var cardPath = b.Detach();
        // The tail begins 0.1 r inside the card so the two shapes overlap and join into one
        // outline. Its tip lands 0.68 r below the centre, still within the round button.
        SKPoint[] tail = [new(c.X - (r * 0.32f), card.Bottom - (r * 0.1f)), new(c.X - (r * 0.02f), card.Bottom - (r * 0.1f)), new(c.X - (r * 0.42f), card.Bottom + (r * 0.32f))];
        using var tailPath = Style.RoundedPolygon(tail, r * 0.04f);
        using var bubble = cardPath.Op(tailPath, SKPathOp.Union) ?? throw new InvalidOperationException("the bubble could not be joined");
        HomePaint.WhiteIcon(canvas, bubble, s);

        var cake = new SKRect(c.X - (r * 0.34f), card.Top + (r * 0.08f), c.X + (r * 0.34f), card.Bottom - (r * 0.06f));
        HomePaint.Cupcake(canvas, cake, HomePaint.Frosting, seed: 5);
    }
}
