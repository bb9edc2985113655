/*
 * Draws the four mouths and the nose as recipes in part units, where larger y is higher on the
 * face. The closed smile and the frown are single strokes, while the open mouths are filled, given
 * their inner detail and outlined last. Line supplies the mouths' line colour from the character's
 * look; the nose takes its colours from the skin instead.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>The four mouths and the nose. Only one mouth shows at a time, so each stands alone.</summary>
internal static class MouthPainter
{
    private static readonly SKColor Inside = new(0x9C, 0x3B, 0x4A);
    private static readonly SKColor Tongue = new(0xFF, 0x8E, 0x9E);

    /// <summary>The everyday face: a sweet closed smile.</summary>
    public static PictureRecipe Normal(CharacterLook look) =>
        CharacterGeometry.Mouth.Recipe((canvas, f) =>
        {
            // The corners sit at 0.05 and the middle at -0.08, so the ends turn up; Sad reverses
            // this.
            using var smile = f.Curve((-0.2f, 0.05f), (-0.1f, -0.05f), (0f, -0.08f), (0.1f, -0.05f), (0.2f, 0.05f));
            Style.Stroke(canvas, smile, Line(look), f.L(0.07f));
        });

    /// <summary>Wide open and laughing, tongue and teeth showing.</summary>
    public static PictureRecipe Happy(CharacterLook look) =>
        CharacterGeometry.MouthHappy.Recipe((canvas, f) =>
        {
            using var b = new SKPathBuilder();
            // Runs from the left corner along the upper lip to the right corner, down to the
            // lowest point at -0.3 and back up as a mirror image.
            b.MoveTo(f.P(-0.32f, 0.07f));
            b.QuadTo(f.P(0f, 0.02f), f.P(0.32f, 0.07f));
            b.CubicTo(f.P(0.34f, -0.16f), f.P(0.16f, -0.3f), f.P(0f, -0.3f));
            b.CubicTo(f.P(-0.16f, -0.3f), f.P(-0.34f, -0.16f), f.P(-0.32f, 0.07f));
            b.Close();
            using var mouth = b.Detach();
            Style.Fill(canvas, mouth, Inside);
            canvas.Save();
            canvas.ClipPath(mouth, antialias: true);
            // The tongue is centred on the mouth's lowest point, so the clip leaves just its top,
            // up to -0.3 + 0.17 = -0.13, clear of the teeth that start at -0.04.
            Style.Dot(canvas, f.P(0f, -0.3f), f.L(0.17f), Tongue);
            using (var teeth = f.Capsule(-0.3f, -0.04f, 0.3f, 0.1f))
            {
                Style.Fill(canvas, teeth, SKColors.White);
            }

            // Lifting the clip first lets the outline keep its full width.
            canvas.Restore();
            Style.Stroke(canvas, mouth, Line(look), f.L(0.05f));
        });

    public static PictureRecipe Sad(CharacterLook look) =>
        CharacterGeometry.Mouth.Recipe((canvas, f) =>
        {
            using var frown = f.Curve((-0.17f, -0.08f), (-0.08f, 0.0f), (0f, 0.02f), (0.08f, 0.0f), (0.17f, -0.08f));
            Style.Stroke(canvas, frown, Line(look), f.L(0.07f));
        });

    /// <summary>Cross: teeth clenched behind a flat, tight mouth.</summary>
    public static PictureRecipe Mad(CharacterLook look) =>
        CharacterGeometry.Mouth.Recipe((canvas, f) =>
        {
            using var mouth = f.Polygon(0.06f, (-0.21f, -0.06f), (0.21f, -0.1f), (0.21f, 0.04f), (-0.21f, 0.06f));
            Style.Fill(canvas, mouth, SKColors.White);
            // The line between the rows of teeth follows the middle of the slanted mouth: 0 at the
            // left, and (0.04 - 0.1) / 2 = -0.03 at the right.
            Style.Line(canvas, f.P(-0.19f, 0f), f.P(0.19f, -0.03f), Style.Mix(Line(look), SKColors.White, 0.5f), f.L(0.025f));
            Style.Stroke(canvas, mouth, Line(look), f.L(0.05f));
        });

    public static PictureRecipe Nose(CharacterLook look) =>
        CharacterGeometry.Nose.Recipe((canvas, f) =>
        {
            using var nose = f.Ellipse(0f, -0.01f, 0.12f, 0.085f);
            var fill = Style.Mix(look.Skin, look.SkinLine, 0.22f);
            Style.Fill(canvas, nose, fill);
            CharacterInk.Glow(canvas, f.Oval(-0.035f, 0.025f, 0.04f, 0.025f), Style.Lighter(look.Skin, 0.5f).WithAlpha(200), f.L(0.01f));
        });

    /// <summary>
    /// Blends the eye line colour with a fixed red, so the lips vary with the character but stay
    /// reddish.
    /// </summary>
    private static SKColor Line(CharacterLook look) => Style.Mix(look.EyeLine, new SKColor(0xB0, 0x40, 0x55), 0.35f);
}
