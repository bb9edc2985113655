/*
 * Builds the drawing recipes for the upper arm, lower arm and leg from a character's look.
 * Coordinates are in the part's own units with the joint at y = 0 and the limb running down into
 * negative y; the PartFrame turns them into canvas points and lengths. Tapered makes the limb
 * outlines, which the caller disposes, and Sleeve, Cloth and SkinShade.Limb paint them. Painting
 * order matters, because later shapes hide the ends of earlier ones.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// Arms and legs. Every segment ends in a round cap centred on its joint, so it turns about that joint
/// without ever opening a gap.
/// </summary>
internal static class LimbPainter
{
    public static PictureRecipe UpperArm(CharacterLook look) =>
        CharacterGeometry.UpperArm.Recipe((canvas, f) =>
        {
            var elbow = -CharacterGeometry.UpperArmLength;
            switch (look.Sleeves)
            {
                // A long sleeve covers the whole segment, so no skin is painted here.
                case Sleeves.Long:
                    using (var sleeve = Tapered(f, 0f, 0.29f, elbow, 0.245f))
                    {
                        Sleeve(canvas, sleeve, look.Top, f);
                    }

                    break;
                case Sleeves.Puff:
                    using (var arm = Tapered(f, -0.1f, 0.22f, elbow, 0.2f))
                    {
                        // The outline is left out above y = -0.2, and the puff, which reaches down
                        // to -0.38, then covers that open top.
                        SkinShade.Limb(canvas, arm, look, f, jointY: -0.2f);
                    }

                    using (var puff = f.Smooth((0f, 0.28f), (0.26f, 0.15f), (0.27f, -0.22f), (0.13f, -0.38f), (0f, -0.34f), (-0.13f, -0.38f), (-0.27f, -0.22f), (-0.26f, 0.15f)))
                    {
                        CharacterInk.Shape(canvas, puff, look.Top, f.L(CharacterInk.Outline), shine: 0.5f);
                    }

                    using (var band = f.Curve((-0.24f, -0.3f), (0f, -0.4f), (0.24f, -0.3f)))
                    {
                        Style.Stroke(canvas, band, look.Trim, f.L(0.07f));
                    }

                    break;
                default:
                    using (var arm = Tapered(f, -0.1f, 0.22f, elbow, 0.2f))
                    {
                        SkinShade.Limb(canvas, arm, look, f, jointY: -0.2f);
                    }

                    // The capsule alone would end in a round tip at -0.3 - 0.275 = -0.575.
                    // Intersecting it with a block whose lower side is at -0.42 cuts that tip into
                    // a straight hem.
                    using (var capsule = Tapered(f, 0f, 0.29f, -0.3f, 0.275f))
                    using (var above = f.Polygon(0.04f, (-0.5f, -0.42f), (0.5f, -0.42f), (0.5f, 0.5f), (-0.5f, 0.5f)))
                    using (var sleeve = CharacterInk.Intersect(capsule, above))
                    {
                        Sleeve(canvas, sleeve, look.Top, f);
                    }

                    Style.Line(canvas, f.P(-0.22f, -0.33f), f.P(0.22f, -0.33f), look.Trim.WithAlpha(200), f.L(0.05f));
                    break;
            }
        });

    public static PictureRecipe LowerArm(CharacterLook look) =>
        CharacterGeometry.LowerArm.Recipe((canvas, f) =>
        {
            var wrist = -CharacterGeometry.LowerArmLength;
            // Only long sleeves reach the forearm. Puff and short ones get bare skin and return
            // before the cuff is drawn.
            if (look.Sleeves != Sleeves.Long)
            {
                using var arm = Tapered(f, 0f, 0.2f, wrist, 0.175f);
                SkinShade.Limb(canvas, arm, look, f, jointY: 0f);
                return;
            }

            using (var sleeve = Tapered(f, 0f, 0.23f, wrist + 0.1f, 0.2f))
            {
                // The last argument is the elbow's canvas y, not a part unit, so it has to go
                // through f.P first.
                CharacterInk.Jointed(canvas, sleeve, look.Top, f.L(CharacterInk.Outline), f.P(0f, 0f).Y);
            }

            // Drawn after the sleeve so that it lies over the sleeve's lower end near the wrist.
            using var cuff = f.Capsule(-0.225f, wrist - 0.04f, 0.225f, wrist + 0.2f);
            Cloth(canvas, cuff, look.Trim, f);
            Style.Line(canvas, f.P(-0.1f, wrist + 0.03f), f.P(-0.1f, wrist + 0.13f), CharacterInk.LineFor(look.Trim).WithAlpha(150), f.L(0.025f));
            Style.Line(canvas, f.P(0.1f, wrist + 0.03f), f.P(0.1f, wrist + 0.13f), CharacterInk.LineFor(look.Trim).WithAlpha(150), f.L(0.025f));
        });

    /// <summary>A leg hanging from the hip, its shoe's toe turned out to the right (the figure mirrors the other leg).</summary>
    public static PictureRecipe Leg(CharacterLook look) =>
        CharacterGeometry.Leg.Recipe((canvas, f) =>
        {
            // The round lower end reaches -1.1 - 0.24 = -1.34, which stays inside the shoe's span
            // of -1.1 to -1.42, so the shoe must be painted later to hide it.
            using (var leg = Tapered(f, 0f, 0.3f, -1.1f, 0.24f))
            {
                Cloth(canvas, leg, look.Bottom, f);
            }

            if (look.Outfit == Outfit.Trousers)
            {
                // The hem is wider than the leg, and its lower edge at -1.2 tucks behind the top
                // of the shoe.
                using var hem = f.Capsule(-0.27f, -1.2f, 0.27f, -1.02f);
                Cloth(canvas, hem, Style.Darker(look.Bottom, 0.08f), f);
            }

            using var shoe = f.Smooth((-0.3f, -1.18f), (0.05f, -1.1f), (0.38f, -1.14f), (0.5f, -1.28f), (0.45f, -1.4f), (0f, -1.42f), (-0.3f, -1.4f), (-0.36f, -1.28f));
            Cloth(canvas, shoe, look.Shoes, f);
            using var sole = f.Curve((-0.33f, -1.36f), (0.1f, -1.39f), (0.45f, -1.36f));
            Style.Stroke(canvas, sole, Style.Lighter(look.Shoes, 0.55f), f.L(0.045f));
        });

    /// <summary>A limb along the y axis from one round end to the other.</summary>
    public static SKPath Tapered(PartFrame f, float y0, float r0, float y1, float r1) =>
        Style.Union(
            f.Circle(0f, y0, r0),
            f.Circle(0f, y1, r1),
            f.Polygon(0f, (-r0, y0), (r0, y0), (r1, y1), (-r1, y1)));

    /// <summary>A sleeve from the shoulder down: flat like the rest of the arm, with a touch of shine on the shoulder.</summary>
    private static void Sleeve(SKCanvas canvas, SKPath path, SKColor colour, PartFrame f)
    {
        Style.Fill(canvas, path, colour);
        canvas.Save();
        // The clip keeps the soft glow inside the sleeve. It is restored before the stroke, since
        // a clipped outline would lose the half of its width that lies outside the path.
        canvas.ClipPath(path, antialias: true);
        CharacterInk.Glow(canvas, f.Oval(-0.08f, 0.1f, 0.12f, 0.09f), SKColors.White.WithAlpha(80), f.L(0.05f));
        canvas.Restore();
        Style.Stroke(canvas, path, CharacterInk.LineFor(colour), f.L(CharacterInk.Outline));
    }

    private static void Cloth(SKCanvas canvas, SKPath path, SKColor colour, PartFrame f) =>
        CharacterInk.Shape(canvas, path, colour, f.L(CharacterInk.Outline), shine: 0.45f);
}
