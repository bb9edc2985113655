/*
 * Paints the head picture from back to front in one fixed order: back hair, ears, face, cheeks,
 * front hair. Later layers hide the joins of earlier ones, so the order of calls in Paint is part
 * of the drawing. HairPainter supplies both hair layers, and the skin tones come from the look
 * through SkinShade.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>The head: hair behind, ears, the face with its cheeks, hair in front. Eyes, nose and mouths are parts of their own.</summary>
internal static class HeadPainter
{
    public static PictureRecipe Recipe(CharacterLook look) =>
        CharacterGeometry.Head.Recipe((canvas, f) => Paint(canvas, f, look));

    private static void Paint(SKCanvas canvas, PartFrame f, CharacterLook look)
    {
        HairPainter.Back(canvas, f, look);
        // Before the face, which then covers the inner edge of the ears.
        Ears(canvas, f, look);

        using (var face = f.Smooth(CharacterGeometry.FaceOutline()))
        {
            // The empty point means no offset, as the face is already in head space.
            SkinShade.Shape(canvas, face, look, f, SKPoint.Empty);

            // A soft shine high on the forehead, kept clear of the eyes so closed lids match the skin.
            canvas.Save();
            // Keeps the blurred edge of the shine from spilling over the face's outline.
            canvas.ClipPath(face, antialias: true);
            CharacterInk.Glow(canvas, f.Oval(-0.42f, 1.78f, 0.3f, 0.13f), SKColors.White.WithAlpha(70), f.L(0.08f));
            canvas.Restore();
        }

        Cheeks(canvas, f, look);
        // Last, so the fringe also covers cheeks and forehead where they meet.
        HairPainter.Front(canvas, f, look);
    }

    private static void Ears(SKCanvas canvas, PartFrame f, CharacterLook look)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Centred at x 1.02 with a half width of 0.2, so it spans 0.82 to 1.22.
            using var ear = f.Ellipse(side * 1.02f, 0.98f, 0.2f, 0.26f);
            SkinShade.Shape(canvas, ear, look, f, SKPoint.Empty);
            using var inner = f.Curve((side * 1.0f, 1.12f), (side * 1.1f, 0.98f), (side * 1.02f, 0.84f));
            Style.Stroke(canvas, inner, Style.Mix(look.Skin, look.SkinLine, 0.55f), f.L(0.035f));
        }
    }

    private static void Cheeks(SKCanvas canvas, PartFrame f, CharacterLook look)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            CharacterInk.Glow(canvas, f.Oval(side * 0.68f, 0.52f, 0.2f, 0.11f), look.Cheek.WithAlpha(170), f.L(0.05f));
        }

        if (!look.Freckles)
        {
            return;
        }

        // Halfway between skin and its line colour, so freckles suit the skin tone of the look.
        var freckle = Style.Mix(look.Skin, look.SkinLine, 0.5f);
        (float X, float Y)[] spots = [(0.56f, 0.6f), (0.7f, 0.66f), (0.78f, 0.54f), (0.63f, 0.47f), (0.86f, 0.62f)];
        // Five spots written for the right cheek and mirrored to the left, ten dots in all.
        foreach (var (x, y) in spots)
        {
            Style.Dot(canvas, f.P(x, y), f.L(0.028f), freckle);
            Style.Dot(canvas, f.P(-x, y), f.L(0.028f), freckle);
        }
    }
}
