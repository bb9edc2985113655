/*
 * Draws the pieces of an eye as separate pictures: white, outline, lids, ball, brow and bag. Each
 * method wraps its drawing in a recipe of the matching CharacterGeometry part, and the drawing
 * works in part units centred on the eye, with y growing upwards. White and Outline share
 * WhiteShape, and the lids reuse the same radii, so the pieces fit when laid over one another. A
 * change to the eye's size or slant therefore has to be checked against all of them.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// The eye pieces, drawn for the viewer's left eye (outer corner at the left); the figure mirrors them for
/// the other eye. The normal outline carries a soft brow; the cross set has a slanted lid and a brow of its own.
/// </summary>
internal static class EyePainter
{
    /// <summary>
    /// Half width and half height of the eye in part units, so the whole eye is 0.54 wide and 0.66
    /// high.
    /// </summary>
    private const float Rx = 0.27f;
    private const float Ry = 0.33f;

    /// <summary>
    /// Where the eye sits in head space. The lids pass it to the skin shading, while the face
    /// itself passes an empty point, so lid and face can be shaded as one surface.
    /// </summary>
    private static SKPoint EyeInHead => CharacterGeometry.EyeCenter;

    public static PictureRecipe White(bool cross) =>
        CharacterGeometry.Eye.Recipe((canvas, f) =>
        {
            using var white = WhiteShape(f, cross);
            // The tint lies at the top, like a shadow from the lid, and fades to white 45% of the
            // way down: 0.33 - 0.45 * 0.66 = 0.033, just above the middle.
            using var shade = SKShader.CreateLinearGradient(
                f.P(0f, Ry), f.P(0f, -Ry), [new SKColor(0xE4, 0xEA, 0xF4), SKColors.White, SKColors.White], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shade };
            canvas.DrawPath(white, paint);
        });

    public static PictureRecipe Outline(CharacterLook look, bool cross) =>
        CharacterGeometry.Eye.Recipe((canvas, f) =>
        {
            // Strokes the very shape that White fills, so the line follows the white's edge in
            // both moods.
            using (var white = WhiteShape(f, cross))
            {
                Style.Stroke(canvas, white, look.EyeLine, f.L(0.05f));
            }

            if (cross)
            {
                // The heavy slanted lid that makes the look cross.
                Style.Line(canvas, f.P(-0.3f, 0.2f), f.P(0.28f, -0.02f), look.EyeLine, f.L(0.085f));
                // Leaves before the soft brow, because the cross eye gets its brow from CrossBrow
                // as a picture of its own.
                return;
            }

            using var brow = f.Curve((-0.27f, 0.42f), (-0.04f, 0.52f), (0.24f, 0.46f));
            Style.Stroke(canvas, brow, look.Brow, f.L(0.08f));
        });

    /// <summary>Open: a touch of lid over the top of the eye and the lash line (with lashes for the girls).</summary>
    public static PictureRecipe LidOpen(CharacterLook look) =>
        CharacterGeometry.LidOpen.Recipe((canvas, f) =>
        {
            // The lid is the part of the eye above a slightly bent edge at about y 0.2, so its
            // upper rim matches the eye exactly.
            using (var eye = f.Ellipse(0f, 0f, Rx, Ry))
            using (var top = f.Polygon(0f, (-0.5f, 0.18f), (0f, 0.24f), (0.5f, 0.2f), (0.5f, 0.6f), (-0.5f, 0.6f)))
            using (var lid = CharacterInk.Intersect(eye, top))
            {
                SkinShade.Fill(canvas, lid, look, f, EyeInHead);
            }

            // Starts at the same height as the lid's lower edge, and is drawn after the skin so
            // that the lid does not hide it.
            using var lash = Lash(f, 0.2f);
            Style.Stroke(canvas, lash, look.EyeLine, f.L(0.07f));
            if (look.Girl)
            {
                // Both lashes start on the eye's rim near the outer corner and point outwards and
                // up.
                Style.Line(canvas, f.P(-0.25f, 0.13f), f.P(-0.335f, 0.2f), look.EyeLine, f.L(0.05f));
                Style.Line(canvas, f.P(-0.2f, 0.22f), f.P(-0.28f, 0.32f), look.EyeLine, f.L(0.05f));
            }
        });

    /// <summary>Closed: skin over the whole eye and a lash line curving down, as in a calm blink.</summary>
    public static PictureRecipe LidClosed(CharacterLook look) =>
        CharacterGeometry.Eye.Recipe((canvas, f) =>
        {
            // Reaches 0.05 beyond the eye, enough to hide the outline, whose 0.05 wide stroke
            // sticks out by half that. Its top at 0.38 stays below the soft brow.
            using (var cover = f.Ellipse(0f, 0f, Rx + 0.05f, Ry + 0.05f))
            {
                SkinShade.Fill(canvas, cover, look, f, EyeInHead);
            }

            using var lash = f.Curve((-0.26f, 0.02f), (-0.13f, -0.08f), (0f, -0.11f), (0.13f, -0.08f), (0.26f, 0.02f));
            Style.Stroke(canvas, lash, look.EyeLine, f.L(0.065f));
            if (look.Girl)
            {
                Style.Line(canvas, f.P(-0.22f, -0.04f), f.P(-0.31f, -0.12f), look.EyeLine, f.L(0.05f));
                Style.Line(canvas, f.P(-0.13f, -0.09f), f.P(-0.19f, -0.19f), look.EyeLine, f.L(0.05f));
            }
        });

    public static PictureRecipe Ball(CharacterLook look) =>
        CharacterGeometry.EyeBall.Recipe((canvas, f) =>
        {
            // The gradient's centre lies 0.06 below the iris centre, so the iris is lighter at the
            // bottom. The top rim is 0.225 away, past the radius of 0.19, and gets the darkest
            // colour.
            using (var iris = f.Circle(0f, 0f, 0.165f))
            using (var shade = SKShader.CreateRadialGradient(
                f.P(0f, -0.06f), f.L(0.19f), [Style.Lighter(look.Iris, 0.35f), look.Iris, Style.Darker(look.Iris, 0.25f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { IsAntialias = true, Shader = shade })
            {
                canvas.DrawPath(iris, paint);
                Style.Stroke(canvas, iris, Style.Darker(look.Iris, 0.45f), f.L(0.022f));
            }

            // Pupil first, then the two highlights, which overlap its edge and would be hidden in
            // the other order.
            Style.Dot(canvas, f.P(0f, 0f), f.L(0.088f), new SKColor(0x2E, 0x1E, 0x1A));
            Style.Dot(canvas, f.P(-0.06f, 0.06f), f.L(0.055f), SKColors.White);
            Style.Dot(canvas, f.P(0.065f, -0.06f), f.L(0.026f), SKColors.White.WithAlpha(220));
        });

    public static PictureRecipe CrossBrow(CharacterLook look) =>
        CharacterGeometry.Brow.Recipe((canvas, f) =>
        {
            // Slopes down towards the inner corner, in the same direction as the cross lid.
            using var brow = f.Polygon(0.05f, (-0.32f, 0.08f), (-0.28f, 0.12f), (0.32f, -0.02f), (0.3f, -0.1f), (-0.3f, 0f));
            CharacterInk.Shape(canvas, brow, look.Brow, f.L(0.03f), CharacterInk.LineFor(look.Brow), shine: 0f);
        });

    public static PictureRecipe Bag(CharacterLook look) =>
        CharacterGeometry.EyeBag.Recipe((canvas, f) =>
        {
            using var bag = f.Curve((-0.24f, 0.04f), (0f, -0.05f), (0.24f, 0.04f));
            Style.Stroke(canvas, bag, Style.Mix(look.Skin, look.SkinLine, 0.5f).WithAlpha(210), f.L(0.055f));
        });

    /// <summary>
    /// The caller owns the returned path. For a cross eye, the part above a slanted edge is cut
    /// away. That edge passes y 0.1 at the middle, and the heavy lid line in Outline passes about
    /// 0.086 there, so the line covers the cut. Move the two together.
    /// </summary>
    private static SKPath WhiteShape(PartFrame f, bool cross)
    {
        var eye = f.Ellipse(0f, 0f, Rx, Ry);
        if (!cross)
        {
            return eye;
        }

        // The full ellipse is only an ingredient here and is disposed once the cut shape exists;
        // in the branch above it is the result and must stay alive.
        using (eye)
        using (var below = f.Polygon(0f, (-0.5f, 0.25f), (0.5f, -0.05f), (0.5f, -0.6f), (-0.5f, -0.6f)))
        {
            return CharacterInk.Intersect(eye, below);
        }
    }

    // The upper part of the eye's rim, from the outer corner over the top to the inner corner.
    private static SKPath Lash(PartFrame f, float fromHeight)
    {
        var points = new List<SKPoint>();
        // The angle at which the ellipse reaches fromHeight, which must not exceed Ry or Asin
        // gives NaN. For 0.2 it is asin(0.606), about 37 degrees.
        var start = MathF.Asin(fromHeight / Ry);
        for (var i = 0; i <= 12; i++)
        {
            // Walks from the outer corner to the inner one in 12 equal steps. For 0.2 that is from
            // 143 down to 37 degrees, with i = 6 at the very top.
            var a = MathF.PI - start - (i * (MathF.PI - (2f * start)) / 12f);
            points.Add(f.P(Rx * MathF.Cos(a), Ry * MathF.Sin(a)));
        }

        return CharacterInk.Open(points);
    }
}
