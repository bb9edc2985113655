/*
 * Builds the recipes for a customer's torso and neck from a CharacterLook. PartBox.Recipe supplies
 * a PartFrame, so positions here are figure units with y up from the part's joint, and f.P, f.R
 * and f.L turn them into pixels. Body works from back to front: the trousers' waist, the cloth
 * from Torso, then Motif and the band or hem clipped to that same path, and last the outline and
 * neckline. Changing that order lets patterns spill over or hide edges.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>The torso in its top or dress, with the trousers' waist or the skirt, and the neck that shows above the neckline.</summary>
internal static class BodyPainter
{
    public static PictureRecipe Body(CharacterLook look) =>
        CharacterGeometry.Body.Recipe((canvas, f) =>
        {
            if (look.Outfit == Outfit.Trousers)
            {
                // Drawn first and up to 0.34, while the top's hem is at 0.14, so the overlap
                // leaves no gap between top and trousers. Bottom is read only here, so a dress
                // ignores it.
                using var waist = Style.RoundedRect(f.R(-0.9f, -0.34f, 0.9f, 0.34f), f.L(0.17f));
                Cloth(canvas, waist, look.Bottom, f);
                Style.Line(canvas, f.P(0f, 0.1f), f.P(0f, -0.22f), CharacterInk.LineFor(look.Bottom).WithAlpha(150), f.L(0.03f));
            }

            using var torso = Torso(f, look.Outfit);
            Cloth(canvas, torso, look.Top, f);
            canvas.Save();
            // Motifs and the waist band are drawn wider than the body, up to 1.2 units against
            // about 1.02 at the chest, and rely on this clip to end at the cloth's edge.
            canvas.ClipPath(torso, antialias: true);
            Motif(canvas, f, look);
            if (look.Outfit == Outfit.Dress)
            {
                // Centred at 0.77, close to the narrowest part of the dress at 0.78, and painted
                // over the motif.
                using var band = f.Capsule(-1.2f, 0.68f, 1.2f, 0.86f);
                CharacterInk.Shape(canvas, band, look.Trim, f.L(0.035f), shine: 0f);
            }
            else
            {
                // A ribbed hem where the top meets the trousers.
                Style.Line(canvas, f.P(-1f, 0.24f), f.P(1f, 0.24f), CharacterInk.LineFor(look.Top).WithAlpha(90), f.L(0.035f));
            }

            canvas.Restore();
            // Cloth already drew this outline, but the motif may have covered its inner half. The
            // clip must be gone by now or the outer half would be lost.
            Style.Stroke(canvas, torso, CharacterInk.LineFor(look.Top), f.L(CharacterInk.Outline));

            using var neckline = CharacterInk.Arc(f.P(-0.38f, 1.95f), f.P(0f, 1.66f), f.P(0.38f, 1.95f));
            // Stripes are already painted in Trim, so a striped top takes a darker shade of its
            // own colour here.
            Style.Stroke(canvas, neckline, look.Motif == ChestMotif.Stripes ? Style.Darker(look.Top, 0.12f) : look.Trim, f.L(0.07f));
        });

    public static PictureRecipe Neck(CharacterLook look) =>
        CharacterGeometry.Neck.Recipe((canvas, f) =>
        {
            // The neck joint seen from the head joint: 1.9 - 2.12 = -0.22, so 0.22 units below it.
            var inHead = new SKPoint(0f, CharacterGeometry.NeckInHips - CharacterGeometry.HeadInHips);
            // Runs to 0.8 although the neck's box ends at 0.55, so the rounded top and its outline
            // fall outside the picture.
            using var neck = Style.RoundedRect(f.R(-0.26f, -0.15f, 0.26f, 0.8f), f.L(0.2f));
            SkinShade.Shape(canvas, neck, look, f, inHead);
            canvas.Save();
            canvas.ClipPath(neck, antialias: true);
            CharacterInk.Glow(canvas, f.Oval(0f, 0.46f, 0.32f, 0.12f), Style.Darker(look.Skin, 0.18f).WithAlpha(130), f.L(0.05f));
            canvas.Restore();
        });

    /// <summary>
    /// Traces the outline from the left neck point over the right shoulder, down, and back up the
    /// left side. Both outfits must start at (1.02, 1.62) and end at (-1.02, 1.62) to meet the
    /// shared shoulders, and a point moved on one side needs its mirror moved too. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath Torso(PartFrame f, Outfit outfit)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(f.P(-0.42f, 1.98f));
        b.QuadTo(f.P(0f, 1.66f), f.P(0.42f, 1.98f));
        b.LineTo(f.P(0.7f, 1.96f));
        b.QuadTo(f.P(1.0f, 1.93f), f.P(1.02f, 1.62f));
        if (outfit == Outfit.Dress)
        {
            b.CubicTo(f.P(1.02f, 1.2f), f.P(0.9f, 0.95f), f.P(0.9f, 0.78f));
            b.CubicTo(f.P(0.98f, 0.4f), f.P(1.15f, 0f), f.P(1.2f, -0.32f));
            b.QuadTo(f.P(1.21f, -0.45f), f.P(1.06f, -0.45f));
            // The hem dips to -0.495 at its middle. Half the outline takes it to about -0.52, just
            // inside the box's bottom at -0.55.
            b.QuadTo(f.P(0f, -0.54f), f.P(-1.06f, -0.45f));
            b.QuadTo(f.P(-1.21f, -0.45f), f.P(-1.2f, -0.32f));
            b.CubicTo(f.P(-1.15f, 0f), f.P(-0.98f, 0.4f), f.P(-0.9f, 0.78f));
            b.CubicTo(f.P(-0.9f, 0.95f), f.P(-1.02f, 1.2f), f.P(-1.02f, 1.62f));
        }
        else
        {
            b.CubicTo(f.P(1.02f, 1.2f), f.P(0.9f, 0.85f), f.P(0.92f, 0.45f));
            b.QuadTo(f.P(0.94f, 0.16f), f.P(0.74f, 0.14f));
            b.LineTo(f.P(-0.74f, 0.14f));
            b.QuadTo(f.P(-0.94f, 0.16f), f.P(-0.92f, 0.45f));
            b.CubicTo(f.P(-0.9f, 0.85f), f.P(-1.02f, 1.2f), f.P(-1.02f, 1.62f));
        }

        b.QuadTo(f.P(-1.0f, 1.93f), f.P(-0.7f, 1.96f));
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// Expects the canvas to be clipped to the torso already. A motif without a case draws nothing.
    /// </summary>
    private static void Motif(SKCanvas canvas, PartFrame f, CharacterLook look)
    {
        var trimLine = CharacterInk.LineFor(look.Trim);
        switch (look.Motif)
        {
            case ChestMotif.Collar:
                foreach (var side in new[] { -1f, 1f })
                {
                    using var lobe = f.Smooth((side * 0.04f, 1.8f), (side * 0.3f, 1.97f), (side * 0.52f, 1.9f), (side * 0.48f, 1.72f), (side * 0.22f, 1.66f));
                    CharacterInk.Shape(canvas, lobe, look.Trim, f.L(0.04f), trimLine, shine: 0f);
                }

                break;
            case ChestMotif.Stripes:
                foreach (var y in new[] { 1.5f, 1.06f, 0.62f })
                {
                    using var stripe = Style.RoundedRect(f.R(-1.2f, y - 0.09f, 1.2f, y + 0.09f), 0f);
                    // Slightly see-through, so the shading of the cloth still shows in the
                    // stripes.
                    Style.Fill(canvas, stripe, look.Trim.WithAlpha(215));
                }

                break;
            case ChestMotif.Hearts:
                // Hearts at -0.1 and -0.3 lie below a top's hem at 0.14, so they show only on a
                // dress.
                foreach (var (x, y) in new[] { (-0.55f, 1.45f), (0.42f, 1.25f), (-0.2f, 0.95f), (0.62f, 0.62f), (-0.7f, 0.45f), (0.1f, 0.3f), (0.85f, -0.1f), (-0.4f, -0.1f), (0.3f, -0.3f), (-0.95f, -0.3f) })
                {
                    using var heart = Style.Heart(f.R(x - 0.1f, y - 0.09f, x + 0.1f, y + 0.09f));
                    Style.Fill(canvas, heart, look.Trim);
                }

                break;
            case ChestMotif.Star:
                using (var star = Style.Star(f.P(0f, 1.08f), f.L(0.34f), 5, 0.5f, f.L(0.05f)))
                {
                    CharacterInk.Shape(canvas, star, look.Trim, f.L(0.04f), shine: 0.5f);
                }

                break;
            case ChestMotif.Pocket:
                foreach (var side in new[] { -1f, 1f })
                {
                    using var tip = f.Polygon(0.04f, (side * 0.4f, 1.96f), (side * 0.04f, 1.78f), (side * 0.26f, 1.62f));
                    CharacterInk.Shape(canvas, tip, look.Trim, f.L(0.035f), trimLine, shine: 0f);
                }

                using (var pocket = Style.RoundedRect(f.R(0.36f, 1.0f, 0.7f, 1.34f), f.L(0.06f)))
                {
                    Style.Stroke(canvas, pocket, CharacterInk.LineFor(look.Top), f.L(0.035f));
                }

                Style.Line(canvas, f.P(0.36f, 1.25f), f.P(0.7f, 1.25f), CharacterInk.LineFor(look.Top), f.L(0.03f));
                break;
            case ChestMotif.Hoodie:
                using (var hood = f.Curve((-0.56f, 2.04f), (-0.34f, 1.72f), (0f, 1.6f), (0.34f, 1.72f), (0.56f, 2.04f)))
                {
                    Style.Stroke(canvas, hood, CharacterInk.LineFor(look.Top), f.L(0.25f));
                    // A narrower stroke on the same curve leaves 0.05 units of the darker one on
                    // each side as the hood's outline.
                    Style.Stroke(canvas, hood, Style.Darker(look.Top, 0.1f), f.L(0.15f));
                }

                foreach (var x in new[] { -0.16f, 0.16f })
                {
                    // The factor 1.1 spreads the cords slightly, from 0.16 at the top to 0.176 at
                    // the bottom.
                    Style.Line(canvas, f.P(x, 1.62f), f.P(x * 1.1f, 1.25f), look.Trim, f.L(0.04f));
                    Style.Dot(canvas, f.P(x * 1.1f, 1.22f), f.L(0.04f), Style.Darker(look.Trim, 0.2f));
                }

                using (var pocket = f.Polygon(0.08f, (-0.62f, 0.3f), (0.62f, 0.3f), (0.46f, 0.82f), (-0.46f, 0.82f)))
                {
                    CharacterInk.Shape(canvas, pocket, Style.Darker(look.Top, 0.06f), f.L(0.035f), CharacterInk.LineFor(look.Top), shine: 0f);
                }

                break;
            case ChestMotif.Note:
                using (var head = f.Ellipse(-0.06f, 0.9f, 0.15f, 0.11f))
                {
                    Style.Fill(canvas, head, look.Trim);
                }

                // Starts inside the note's head, so stem and head join without a gap.
                Style.Line(canvas, f.P(0.07f, 0.92f), f.P(0.07f, 1.42f), look.Trim, f.L(0.06f));
                using (var flag = f.Curve((0.07f, 1.42f), (0.2f, 1.34f), (0.28f, 1.16f)))
                {
                    Style.Stroke(canvas, flag, look.Trim, f.L(0.06f));
                }

                break;
            case ChestMotif.Sparkles:
                // The third number is each sparkle's size. Those at zero height or below need a
                // dress's skirt to be seen.
                foreach (var (x, y, r) in new[] { (-0.5f, 1.35f, 0.1f), (0.5f, 1.15f, 0.08f), (-0.6f, 0.2f, 0.12f), (0.55f, 0.05f, 0.1f), (0f, -0.25f, 0.09f), (-0.95f, -0.28f, 0.08f), (0.95f, -0.3f, 0.09f) })
                {
                    Style.Sparkle(canvas, f.P(x, y), f.L(r), look.Trim);
                }

                break;
        }
    }

    /// <summary>
    /// Uses the same outline width as the final stroke in Body, so the two lines coincide on the
    /// torso.
    /// </summary>
    private static void Cloth(SKCanvas canvas, SKPath path, SKColor colour, PartFrame f) =>
        CharacterInk.Shape(canvas, path, colour, f.L(CharacterInk.Outline), shine: 0.5f);
}
