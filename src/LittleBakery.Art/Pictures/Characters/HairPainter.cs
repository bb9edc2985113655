/*
 * Paints a character's hair around the face in head units, with y growing upwards. HeadPainter
 * calls Back before the ears and face and Front after them. Both build the same Mass for the
 * style, and Front keeps the part above Hairline, then adds strands, a shine and hair ties. Shapes
 * depend on the hair style alone and colours on the look. A new style falls into the default mass
 * and hairline, and has no strands or side pieces until it gets its own cases.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// Hair, in two layers of the head picture: the mass behind the face (with bunches, puffs and braids) and
/// the fringe in front of it. The fringe is the hair mass cut along a hairline, so the two always meet.
/// </summary>
internal static class HairPainter
{
    public static void Back(SKCanvas canvas, PartFrame f, CharacterLook look)
    {
        // Bunches, puffs and braids go down before the mass, so the mass covers their roots.
        // Styles without a case here have no side pieces.
        switch (look.HairStyle)
        {
            case HairStyle.Pigtails:
                foreach (var side in new[] { -1f, 1f })
                {
                    // The points are written for the right side; multiplying x by side mirrors
                    // them for the left.
                    using var bunch = f.Smooth(
                        (side * 1.02f, 1.9f), (side * 1.4f, 1.84f), (side * 1.58f, 1.5f), (side * 1.56f, 1.02f),
                        (side * 1.4f, 0.62f), (side * 1.26f, 0.78f), (side * 1.24f, 1.16f), (side * 1.06f, 1.42f));
                    Hair(canvas, bunch, look, f);
                    using var curl = f.Curve((side * 1.36f, 1.6f), (side * 1.46f, 1.2f), (side * 1.38f, 0.86f));
                    Strand(canvas, curl, look, f);
                }

                break;
            case HairStyle.AfroPuffs:
                foreach (var side in new[] { -1f, 1f })
                {
                    using var puff = Style.Cloud(f.P(side * 0.9f, 2.08f), f.L(0.5f), 9, 0.12f, side * 12f);
                    Hair(canvas, puff, look, f);
                    using var curl = f.Curve((side * 0.72f, 2.3f), (side * 0.88f, 2.4f), (side * 1.04f, 2.3f));
                    Strand(canvas, curl, look, f);
                }

                break;
            case HairStyle.Braids:
                foreach (var side in new[] { -1f, 1f })
                {
                    Braid(canvas, f, look, side);
                }

                break;
        }

        // Drawn last in this layer. The face painted afterwards covers its middle, which leaves
        // hair showing around the head.
        using var mass = Mass(f, look.HairStyle);
        Hair(canvas, mass, look, f);
    }

    /// <summary>
    /// Must run after the face, as the fringe lies over the forehead.
    /// </summary>
    public static void Front(SKCanvas canvas, PartFrame f, CharacterLook look)
    {
        using var mass = Mass(f, look.HairStyle);
        using var above = Hairline(f, look.HairStyle);
        // Cutting the mass itself gives the fringe the same outer edge as the back layer, so no
        // step shows where they meet.
        using var fringe = CharacterInk.Intersect(mass, above);
        Hair(canvas, fringe, look, f);

        // Strands and shine may run past the fringe, and the clip trims them. The Bob's front
        // strands, for instance, end at y 1.56, below a hairline at about 1.61.
        canvas.Save();
        canvas.ClipPath(fringe, antialias: true);
        foreach (var strand in Strands(f, look.HairStyle))
        {
            // Strands hands over ownership of each path, so it is disposed here once drawn.
            using (strand)
            {
                Strand(canvas, strand, look, f);
            }
        }

        // One soft shine along the crown of the head.
        using (var shine = f.Curve((-0.82f, 1.86f), (-0.5f, 2.1f), (-0.1f, 2.2f)))
        {
            // Comes after the strands and is half transparent, so it lightens them without hiding
            // them.
            Style.Stroke(canvas, shine, Style.Lighter(look.Hair, 0.5f).WithAlpha(150), f.L(0.08f));
        }

        // The clip has to end before the ties are drawn, because they sit at the fringe's edge and
        // would be cut off.
        canvas.Restore();

        if (look.HairStyle == HairStyle.Pigtails)
        {
            // Hair ties where the bunches start.
            foreach (var side in new[] { -1f, 1f })
            {
                // Placed over the upper end of the bunch that Back has drawn, in the colour of the
                // headwear so the two match.
                using var tie = f.Circle(side * 1.12f, 1.74f, 0.12f);
                CharacterInk.Shape(canvas, tie, look.HeadwearColor, f.L(CharacterInk.FineOutline));
            }
        }
    }

    /// <summary>The whole hair mass around the top of the head (fringe included).</summary>
    private static SKPath Mass(PartFrame f, HairStyle style) => style switch
    {
        HairStyle.Bob => f.Smooth(
            (0f, 2.3f), (0.74f, 2.2f), (1.17f, 1.78f), (1.28f, 1.15f), (1.28f, 0.6f), (1.08f, 0.36f), (0.86f, 0.4f),
            (0f, 0.8f), (-0.86f, 0.4f), (-1.08f, 0.36f), (-1.28f, 0.6f), (-1.28f, 1.15f), (-1.17f, 1.78f), (-0.74f, 2.2f)),
        HairStyle.Curly => Style.Cloud(f.P(0f, 1.56f), f.L(1.0f), 13, 0.1f, 8f),
        HairStyle.Spiky => Style.Union(
            f.Ellipse(0f, 1.48f, 1.15f, 0.84f),
            f.Polygon(0.06f, (-0.62f, 2.1f), (-0.45f, 2.42f), (-0.18f, 2.2f)),
            f.Polygon(0.06f, (-0.2f, 2.2f), (0.02f, 2.48f), (0.22f, 2.2f)),
            f.Polygon(0.06f, (0.2f, 2.18f), (0.5f, 2.4f), (0.62f, 2.06f))),
        HairStyle.Crew => f.Ellipse(0f, 1.5f, 1.11f, 0.7f),
        HairStyle.Quiff => Style.Union(
            f.Ellipse(0f, 1.48f, 1.14f, 0.8f),
            f.Smooth((-0.7f, 1.9f), (-0.28f, 2.36f), (0.3f, 2.44f), (0.78f, 2.32f), (1.02f, 2.0f), (0.6f, 2.0f), (0f, 2.05f))),
        HairStyle.AfroPuffs => f.Ellipse(0f, 1.5f, 1.14f, 0.8f),
        _ => f.Ellipse(0f, 1.46f, 1.16f, 0.86f),
    };

    /// <summary>Everything above the hairline: the mass cut by it becomes the fringe.</summary>
    private static SKPath Hairline(PartFrame f, HairStyle style)
    {
        (float X, float Y)[] line = style switch
        {
            HairStyle.Pigtails => [(-1.5f, 1.1f), (-1.04f, 1.24f), (-0.8f, 1.6f), (-0.4f, 1.66f), (0f, 1.74f), (0.4f, 1.8f), (0.76f, 1.62f), (1.04f, 1.36f), (1.5f, 1.2f)],
            HairStyle.AfroPuffs => [(-1.5f, 1.2f), (-1.04f, 1.3f), (-0.62f, 1.62f), (0f, 1.76f), (0.62f, 1.62f), (1.04f, 1.3f), (1.5f, 1.2f)],
            HairStyle.Bob => [(-1.5f, 0.2f), (-0.9f, 0.2f), (-0.9f, 0.7f), (-0.88f, 1.2f), (-0.8f, 1.6f), (-0.5f, 1.6f), (-0.2f, 1.62f), (0.2f, 1.62f), (0.5f, 1.6f), (0.8f, 1.6f), (0.88f, 1.2f), (0.9f, 0.7f), (0.9f, 0.2f), (1.5f, 0.2f)],
            HairStyle.Braids => [(-1.5f, 1.1f), (-1.04f, 1.24f), (-0.6f, 1.62f), (-0.16f, 1.86f), (0f, 1.9f), (0.16f, 1.86f), (0.6f, 1.62f), (1.04f, 1.24f), (1.5f, 1.1f)],
            HairStyle.Spiky => [(-1.5f, 1.2f), (-1.06f, 1.32f), (-0.9f, 1.74f), (-0.7f, 1.58f), (-0.46f, 1.78f), (-0.2f, 1.6f), (0.04f, 1.8f), (0.3f, 1.6f), (0.56f, 1.8f), (0.8f, 1.6f), (1.06f, 1.56f), (1.5f, 1.3f)],
            HairStyle.Curly => [(-1.5f, 1.2f), (-1.06f, 1.4f), (-0.8f, 1.78f), (-0.5f, 1.86f), (0f, 1.9f), (0.5f, 1.86f), (0.8f, 1.78f), (1.06f, 1.4f), (1.5f, 1.2f)],
            HairStyle.Crew => [(-1.5f, 1.0f), (-1.06f, 1.06f), (-0.98f, 1.5f), (-0.7f, 1.7f), (0f, 1.74f), (0.7f, 1.7f), (0.98f, 1.5f), (1.06f, 1.06f), (1.5f, 1.0f)],
            _ => [(-1.5f, 1.18f), (-1.04f, 1.3f), (-0.8f, 1.68f), (-0.5f, 1.84f), (-0.2f, 1.74f), (0.3f, 1.68f), (0.74f, 1.64f), (1.04f, 1.36f), (1.5f, 1.2f)],
        };

        // The lines run from x -1.5 to 1.5, beyond the sides of the hair (the Bob reaches 1.28),
        // so their ends do not show. The points must go from left to right for the closing corners
        // below.
        var points = line.Select(p => f.P(p.X, p.Y)).ToList();
        SKPath region;
        // These two keep straight edges with slightly rounded corners, for the jagged Spiky points
        // and the square sides of the Bob. A smooth curve would wash them out.
        if (style is HairStyle.Spiky or HairStyle.Bob)
        {
            region = Style.RoundedPolygon([.. points, f.P(1.5f, 3.5f), f.P(-1.5f, 3.5f)], f.L(0.05f));
        }
        else
        {
            // The other styles get a smooth curve through the points, closed into a region by
            // hand.
            using var b = new SKPathBuilder();
            using (var curve = CharacterInk.Open(points))
            {
                b.AddPath(curve);
            }

            // Continues from the curve's right end up to y 3.5, across to the left and back down
            // to the start. That height clears the tallest hair, the Spiky tip at 2.48, so the
            // region's top does not cut it.
            b.LineTo(f.P(1.5f, 3.5f));
            b.LineTo(f.P(-1.5f, 3.5f));
            b.Close();
            region = b.Detach();
        }

        if (style != HairStyle.Curly)
        {
            return region;
        }

        // Curly hair gets a row of curls along its hairline.
        var parts = new List<SKPath> { region };
        // Seven circles from x -0.84 to 0.84, lower towards the sides: y is 1.76 in the middle and
        // about 1.63 at the ends. The step of 0.28 is less than the diameter of 0.32, so
        // neighbours overlap and form one wavy edge.
        for (var i = 0; i < 7; i++)
        {
            var x = -0.84f + (i * 0.28f);
            parts.Add(f.Circle(x, 1.76f - (MathF.Abs(x) * 0.16f), 0.16f));
        }

        // Joined into one shape, so the fringe gets a single outline and no lines between the
        // curls.
        return Style.Union([.. parts]);
    }

    /// <summary>
    /// Makes the paths one at a time as the caller asks for them, and the caller disposes them.
    /// Curly has no case and so gets no strands; its row of curls gives the texture.
    /// </summary>
    private static IEnumerable<SKPath> Strands(PartFrame f, HairStyle style)
    {
        switch (style)
        {
            case HairStyle.Pigtails:
                yield return f.Curve((-0.5f, 2.1f), (-0.3f, 1.85f), (-0.4f, 1.58f));
                yield return f.Curve((0.3f, 2.2f), (0.45f, 1.95f), (0.62f, 1.66f));
                break;
            case HairStyle.Bob:
                yield return f.Curve((-0.3f, 2.1f), (-0.32f, 1.56f));
                yield return f.Curve((0.36f, 2.1f), (0.38f, 1.56f));
                // The side strands reach down to y 0.6, since the Bob's hairline drops at x 0.9
                // and leaves long panels of fringe beside the face.
                yield return f.Curve((-1.0f, 1.3f), (-1.02f, 0.6f));
                yield return f.Curve((1.0f, 1.3f), (1.02f, 0.6f));
                break;
            case HairStyle.Braids:
                // A centre parting, starting at the hairline's peak at y 1.9, with the next two
                // strands falling away to either side.
                yield return f.Curve((0f, 1.9f), (0f, 2.28f));
                yield return f.Curve((-0.3f, 2.16f), (-0.55f, 1.9f), (-0.8f, 1.6f));
                yield return f.Curve((0.3f, 2.16f), (0.55f, 1.9f), (0.8f, 1.6f));
                break;
            case HairStyle.Quiff:
                yield return f.Curve((-0.3f, 2.25f), (0.2f, 2.3f), (0.7f, 2.12f));
                yield return f.Curve((-0.1f, 1.98f), (0.4f, 1.9f), (0.85f, 1.66f));
                break;
            case HairStyle.Spiky:
                // The strands run down from just under the two outer spikes; the middle one has
                // none.
                yield return f.Curve((-0.45f, 2.3f), (-0.4f, 1.95f));
                yield return f.Curve((0.5f, 2.28f), (0.42f, 1.95f));
                break;
            case HairStyle.Crew:
                yield return f.Curve((-0.5f, 2.05f), (-0.42f, 1.86f));
                yield return f.Curve((0f, 2.12f), (0.04f, 1.9f));
                yield return f.Curve((0.5f, 2.05f), (0.46f, 1.86f));
                break;
            case HairStyle.AfroPuffs:
                yield return f.Curve((-0.3f, 2.06f), (0f, 2.2f), (0.3f, 2.06f));
                break;
        }
    }

    /// <summary>
    /// Side is -1 or 1 and mirrors the braid.
    /// </summary>
    private static void Braid(SKCanvas canvas, PartFrame f, CharacterLook look, float side)
    {
        // Links from behind the ear down to the chest, each a plump bead of hair.
        const int links = 6;
        for (var i = 0; i < links; i++)
        {
            // Runs from 0 to 1. The cast avoids whole-number division, and links must stay above 1
            // or this divides by zero.
            var t = i / (float)(links - 1);
            // Goes from y 1.0 to -0.34 in steps of 0.268. A link is 0.34 high, so it overlaps the
            // one above by about 0.07, and the later link lies on top.
            var y = 1.0f - (t * 1.34f);
            var x = side * (1.04f + (t * 0.06f));
            // The links narrow from a half width of 0.19 to 0.16 towards the end.
            using var link = f.Ellipse(x, y, 0.19f - (t * 0.03f), 0.17f);
            Hair(canvas, link, look, f);
        }

        // Starts at y -0.5, where the last link ends (-0.34 - 0.17 = -0.51).
        using (var tuft = f.Smooth((side * 1.1f, -0.5f), (side * 1.24f, -0.74f), (side * 1.1f, -0.84f), (side * 0.96f, -0.74f)))
        {
            Hair(canvas, tuft, look, f);
        }

        // Drawn last, as it hides the joint between the last link and the tuft.
        using var bead = f.Circle(side * 1.1f, -0.44f, 0.1f);
        CharacterInk.Shape(canvas, bead, Style.CoinGold, f.L(CharacterInk.FineOutline));
    }

    /// <summary>
    /// One place for outline, line colour and shine, so bunches, braids, mass and fringe look like
    /// the same hair.
    /// </summary>
    private static void Hair(SKCanvas canvas, SKPath path, CharacterLook look, PartFrame f) =>
        CharacterInk.Shape(canvas, path, look.Hair, f.L(CharacterInk.Outline), look.HairLine, shine: 0.35f);

    /// <summary>
    /// Thin and partly transparent, so the hair colour shows through and the strand stays weaker
    /// than the outline.
    /// </summary>
    private static void Strand(SKCanvas canvas, SKPath path, CharacterLook look, PartFrame f) =>
        Style.Stroke(canvas, path, look.HairLine.WithAlpha(170), f.L(0.032f));
}
