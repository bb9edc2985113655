/*
 * Draws the one headwear piece that a look names, over the hair and in head units with y growing
 * upwards. Recipe picks the method by the look's Headwear value and passes the headwear colour on;
 * the flowers use colours of their own. The methods share no changing state, and each paints from
 * back to front, so a later shape hides the joins of earlier ones. Canvas rotations and clips are
 * undone before a method ends.
 */
using System.Collections.Immutable;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// What each customer wears on the head (the figure's upper accessory), drawn in head space over the hair:
/// it is what tells the children apart first.
/// </summary>
internal static class HeadwearPainter
{
    /// <summary>
    /// Flowers picks from these by index, so the order matters, and a bloom with an index above 3
    /// would throw.
    /// </summary>
    private static readonly ImmutableArray<SKColor> FlowerColours = [Style.Strawberry, Style.Butter, Style.Lavender, new(0xFF, 0xB0, 0x8A)];

    public static PictureRecipe Recipe(CharacterLook look) =>
        CharacterGeometry.UpAccessory.Recipe((canvas, f) =>
        {
            var c = look.HeadwearColor;
            // A value without a case draws nothing and leaves the picture empty.
            switch (look.Headwear)
            {
                case Headwear.Bow:
                    Bow(canvas, f, c);
                    break;
                case Headwear.Flower:
                    Flowers(canvas, f);
                    break;
                case Headwear.Headband:
                    CatEars(canvas, f, c);
                    break;
                case Headwear.Crown:
                    Crown(canvas, f, c);
                    break;
                case Headwear.Cap:
                    Cap(canvas, f, c);
                    break;
                case Headwear.Glasses:
                    Glasses(canvas, f, c);
                    break;
                case Headwear.Beanie:
                    Beanie(canvas, f, c);
                    break;
                case Headwear.Headphones:
                    Headphones(canvas, f, c);
                    break;
            }
        });

    private static void Bow(SKCanvas canvas, PartFrame f, SKColor c)
    {
        // An alice band over the hair with a big polka-dot bow on one side.
        using (var band = f.Curve((-1.02f, 1.62f), (-0.62f, 2.16f), (0f, 2.34f), (0.62f, 2.16f), (1.02f, 1.62f)))
        {
            // A wide stroke in the line colour under a narrower one in the main colour makes an
            // outlined band: (0.19 - 0.12) / 2 leaves 0.035 on either side. CatEars, Glasses and
            // Headphones use the same trick.
            Style.Stroke(canvas, band, CharacterInk.LineFor(c), f.L(0.19f));
            Style.Stroke(canvas, band, c, f.L(0.12f));
        }

        canvas.Save();
        // The same spot as k below, but in canvas units for the rotation. Change both together, or
        // the bow turns about the wrong point.
        var knot = f.P(0.62f, 2.22f);
        // Tilts the bow clockwise, the way the band falls on that side.
        canvas.RotateDegrees(18f, knot.X, knot.Y);
        var k = (X: 0.62f, Y: 2.22f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Tails go first, so loops and knot cover their upper ends. The point at -0.4 between
            // two at -0.46 cuts the notch in the ribbon's end.
            using var tail = f.Polygon(0.05f, (k.X + (side * 0.04f), k.Y), (k.X + (side * 0.26f), k.Y - 0.46f), (k.X + (side * 0.12f), k.Y - 0.4f), (k.X + (side * 0.02f), k.Y - 0.46f));
            CharacterInk.Shape(canvas, tail, Style.Darker(c, 0.08f), f.L(0.045f), shine: 0f);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Both loops start at the knot's centre and are mirrored by side.
            using var loop = f.Smooth((k.X, k.Y), (k.X + (side * 0.3f), k.Y + 0.28f), (k.X + (side * 0.58f), k.Y + 0.22f), (k.X + (side * 0.62f), k.Y - 0.12f), (k.X + (side * 0.34f), k.Y - 0.22f));
            CharacterInk.Shape(canvas, loop, c, f.L(0.05f));
            foreach (var (dx, dy) in new[] { (0.22f, 0.1f), (0.44f, 0.1f), (0.4f, -0.08f) })
            {
                Style.Dot(canvas, f.P(k.X + (side * dx), k.Y + dy), f.L(0.045f), SKColors.White.WithAlpha(230));
            }
        }

        // Covers the point where loops and tails meet, so it has to come after them.
        using (var middle = Style.RoundedRect(f.R(k.X - 0.11f, k.Y - 0.13f, k.X + 0.11f, k.Y + 0.13f), f.L(0.07f)))
        {
            CharacterInk.Shape(canvas, middle, Style.Darker(c, 0.05f), f.L(0.045f));
        }

        canvas.Restore();
    }

    private static void Flowers(SKCanvas canvas, PartFrame f)
    {
        var leaf = new SKColor(0x7C, 0xCB, 0x7A);
        // Leaves come before the blooms, which then partly cover them.
        foreach (var (x, y, angle) in new[] { (-0.36f, 1.72f, -30f), (0.22f, 1.74f, 20f), (0.72f, 1.66f, 60f) })
        {
            var centre = f.P(x, y);
            // Saved and restored for each leaf, as the turns would otherwise add up from one leaf
            // to the next.
            canvas.Save();
            canvas.RotateDegrees(angle, centre.X, centre.Y);
            using var l = f.Ellipse(x, y, 0.2f, 0.09f);
            CharacterInk.Shape(canvas, l, leaf, f.L(0.035f), shine: 0.3f);
            canvas.Restore();
        }

        (float X, float Y, float R, int Colour)[] blooms = [(-0.72f, 1.86f, 0.4f, 0), (-0.08f, 1.92f, 0.24f, 1), (0.46f, 1.86f, 0.26f, 2), (0.92f, 1.66f, 0.2f, 3)];
        // Painted from left to right, the biggest bloom first; the last number is the index into
        // FlowerColours.
        foreach (var (x, y, r, colour) in blooms)
        {
            Flower(canvas, f, x, y, r, FlowerColours[colour]);
        }
    }

    private static void Flower(SKCanvas canvas, PartFrame f, float x, float y, float r, SKColor colour)
    {
        var petals = new List<SKPath>();
        for (var i = 0; i < 5; i++)
        {
            // The first petal points straight up and the others follow 72 degrees apart.
            var a = (i * 2f * MathF.PI / 5f) + (MathF.PI / 2f);
            // A petal reaches 0.55 + 0.48 = 1.03 times r from the centre, so r is close to the
            // bloom's full radius.
            petals.Add(f.Circle(x + (MathF.Cos(a) * r * 0.55f), y + (MathF.Sin(a) * r * 0.55f), r * 0.48f));
        }

        using var flower = Style.Union([.. petals]);
        CharacterInk.Shape(canvas, flower, colour, f.L(0.04f), shine: 0.6f);
        // The petals stop 0.07 r short of the centre, and this disc of 0.3 r covers the gap.
        using var middle = f.Circle(x, y, r * 0.3f);
        CharacterInk.Shape(canvas, middle, Style.CoinGold, f.L(0.03f), shine: 0.4f);
    }

    private static void CatEars(SKCanvas canvas, PartFrame f, SKColor c)
    {
        // Ears before the band, which then hides their lower edge.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = f.Polygon(0.1f, (side * 0.28f, 2.14f), (side * 0.66f, 2.78f), (side * 0.98f, 1.98f));
            CharacterInk.Shape(canvas, ear, c, f.L(0.05f));
            using var inner = f.Polygon(0.06f, (side * 0.44f, 2.16f), (side * 0.66f, 2.56f), (side * 0.84f, 2.08f));
            // Filled without an outline, so it reads as the inside of the ear and not as a second
            // ear.
            Style.Fill(canvas, inner, Style.Strawberry);
        }

        using var band = f.Curve((-1.12f, 1.3f), (-0.82f, 1.98f), (0f, 2.3f), (0.82f, 1.98f), (1.12f, 1.3f));
        Style.Stroke(canvas, band, CharacterInk.LineFor(c), f.L(0.24f));
        Style.Stroke(canvas, band, c, f.L(0.17f));
        // The dots follow the band's curve by hand-placed points, so they need moving if the band
        // changes.
        foreach (var (x, y) in new[] { (-0.86f, 1.92f), (-0.3f, 2.22f), (0.3f, 2.22f), (0.86f, 1.92f) })
        {
            Style.Dot(canvas, f.P(x, y), f.L(0.04f), SKColors.White.WithAlpha(220));
        }
    }

    private static void Crown(SKCanvas canvas, PartFrame f, SKColor c)
    {
        // The outline runs along the base, up the right side and back over four tips with three
        // dips between them.
        using (var crown = f.Polygon(
            0.05f,
            (-0.76f, 2.18f), (0.76f, 2.18f), (0.8f, 2.82f), (0.46f, 2.56f), (0.24f, 2.96f), (0f, 2.62f),
            (-0.24f, 2.96f), (-0.46f, 2.56f), (-0.8f, 2.82f)))
        {
            CharacterInk.Shape(canvas, crown, c, f.L(0.05f), Style.Darker(c, 0.4f));
        }

        // Slightly wider than the crown's base and lower by 0.06, so it hides the base line.
        using (var band = Style.RoundedRect(f.R(-0.8f, 2.12f, 0.8f, 2.38f), f.L(0.08f)))
        {
            CharacterInk.Shape(canvas, band, Style.Darker(c, 0.06f), f.L(0.05f), Style.Darker(c, 0.4f));
        }

        // Beads on the four tips; the coordinates repeat those of the crown's outline and must
        // change with them.
        foreach (var (x, y) in new[] { (-0.8f, 2.82f), (-0.24f, 2.96f), (0.24f, 2.96f), (0.8f, 2.82f) })
        {
            Style.Dot(canvas, f.P(x, y), f.L(0.06f), new SKColor(0xFF, 0xF6, 0xEA));
        }

        using (var gem = Style.Heart(f.R(-0.13f, 2.16f, 0.13f, 2.38f)))
        {
            CharacterInk.Shape(canvas, gem, Style.Strawberry, f.L(0.03f));
        }

        // The stones sit at y 2.25, the middle of the band (2.12 to 2.38), on either side of the
        // heart.
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            using var stone = f.Circle(x, 2.25f, 0.07f);
            CharacterInk.Shape(canvas, stone, Style.Sky, f.L(0.03f));
        }

        Style.Sparkle(canvas, f.P(0.46f, 2.7f), f.L(0.1f));
    }

    private static void Cap(SKCanvas canvas, PartFrame f, SKColor c)
    {
        using (var dome = f.Smooth((-1.16f, 1.94f), (-0.92f, 2.42f), (0f, 2.68f), (0.92f, 2.42f), (1.16f, 1.94f), (0f, 2.02f)))
        {
            CharacterInk.Shape(canvas, dome, c, f.L(CharacterInk.Outline));
            // The seams start above the dome and end below its lower edge, and the clip trims them
            // to the cloth.
            canvas.Save();
            canvas.ClipPath(dome, antialias: true);
            foreach (var x in new[] { -0.45f, 0.45f })
            {
                // Both seams start from the top centre and spread apart: for x 0.45 the curve
                // passes 0.54 and ends at 0.63.
                using var seam = f.Curve((0f, 2.7f), (x * 1.2f, 2.3f), (x * 1.4f, 1.9f));
                Style.Stroke(canvas, seam, CharacterInk.LineFor(c).WithAlpha(120), f.L(0.03f));
            }

            canvas.Restore();
        }

        using (var star = Style.Star(f.P(0f, 2.28f), f.L(0.2f), 5, 0.5f, f.L(0.03f)))
        {
            CharacterInk.Shape(canvas, star, Style.Butter, f.L(0.03f), shine: 0f);
        }

        using (var button = f.Circle(0f, 2.7f, 0.08f))
        {
            CharacterInk.Shape(canvas, button, Style.Darker(c, 0.1f), f.L(0.03f));
        }

        // Last, because the brim lies over the front of the dome and hides its lower edge.
        using var brim = f.Smooth((-1.04f, 2.0f), (0f, 1.9f), (1.04f, 2.0f), (0.86f, 1.8f), (0f, 1.7f), (-0.86f, 1.8f));
        CharacterInk.Shape(canvas, brim, Style.Darker(c, 0.12f), f.L(CharacterInk.Outline), shine: 0.3f);
    }

    private static void Glasses(SKCanvas canvas, PartFrame f, SKColor c)
    {
        // Lens position comes from the shared eye centre, so the lenses follow if the eyes move.
        // The arms and the bridge have fixed x values and need adjusting by hand for a sideways
        // move.
        var eye = CharacterGeometry.EyeCenter;
        foreach (var side in new[] { -1f, 1f })
        {
            // Side -1 gives the eye's own x and side 1 its mirror image.
            var x = side * -eye.X;
            Style.Line(canvas, f.P(side * 0.78f, eye.Y + 0.08f), f.P(side * 1.06f, eye.Y + 0.14f), c, f.L(0.07f));
            using var lens = f.Circle(x, eye.Y, 0.35f);
            // A faint tint, so the eyes remain visible behind the glass.
            Style.Fill(canvas, lens, Style.Sky.WithAlpha(56));
            Style.Stroke(canvas, lens, CharacterInk.LineFor(c), f.L(0.11f));
            Style.Stroke(canvas, lens, c, f.L(0.065f));
            // Offset the same way in both lenses and not mirrored, so the light seems to come from
            // one side.
            Style.Line(canvas, f.P(x - 0.16f, eye.Y + 0.08f), f.P(x - 0.05f, eye.Y + 0.2f), SKColors.White.WithAlpha(170), f.L(0.05f));
        }

        using var bridge = CharacterInk.Arc(f.P(-0.1f, eye.Y + 0.06f), f.P(0f, eye.Y + 0.16f), f.P(0.1f, eye.Y + 0.06f));
        Style.Stroke(canvas, bridge, c, f.L(0.07f));
    }

    private static void Beanie(SKCanvas canvas, PartFrame f, SKColor c)
    {
        using (var dome = f.Smooth((-1.14f, 1.8f), (-0.9f, 2.36f), (0f, 2.62f), (0.9f, 2.36f), (1.14f, 1.8f)))
        {
            CharacterInk.Shape(canvas, dome, c, f.L(CharacterInk.Outline));
            canvas.Save();
            canvas.ClipPath(dome, antialias: true);
            // Seven ribs from -0.9 to 0.9. The limit is 0.91 because repeated float steps may land
            // a little past 0.9 and drop the last rib.
            for (var x = -0.9f; x <= 0.91f; x += 0.3f)
            {
                // The factors 0.4, 0.9 and 1 make the ribs fan out from near the top to the full
                // width at the cuff.
                using var rib = f.Curve((x * 0.4f, 2.6f), (x * 0.9f, 2.2f), (x, 1.8f));
                Style.Stroke(canvas, rib, CharacterInk.LineFor(c).WithAlpha(90), f.L(0.03f));
            }

            canvas.Restore();
        }

        // Its centre is at y 2.74 with radius 0.24, so it overlaps the dome's top at 2.62.
        using (var pom = Style.Cloud(f.P(0f, 2.74f), f.L(0.24f), 8, 0.14f))
        {
            CharacterInk.Shape(canvas, pom, Style.Cream, f.L(CharacterInk.Outline), Style.Darker(Style.Cream, 0.35f));
        }

        // Wider than the dome and drawn over its lower edge at y 1.8, so the ribs seem to run
        // under the fold.
        using var cuff = Style.RoundedRect(f.R(-1.2f, 1.55f, 1.2f, 1.92f), f.L(0.16f));
        CharacterInk.Shape(canvas, cuff, Style.Darker(c, 0.1f), f.L(CharacterInk.Outline), CharacterInk.LineFor(c), shine: 0.3f);
        canvas.Save();
        canvas.ClipPath(cuff, antialias: true);
        // Fifteen short lines from -1.05 to 1.05; the limit of 1.06 again leaves room for float
        // error.
        for (var x = -1.05f; x <= 1.06f; x += 0.15f)
        {
            Style.Line(canvas, f.P(x, 1.6f), f.P(x, 1.87f), CharacterInk.LineFor(c).WithAlpha(110), f.L(0.03f));
        }

        canvas.Restore();
    }

    private static void Headphones(SKCanvas canvas, PartFrame f, SKColor c)
    {
        // The band ends at y 1.2, inside the height of the cups, which are drawn afterwards and
        // cover the ends.
        using (var band = f.Curve((-1.12f, 1.2f), (-1.0f, 2.1f), (0f, 2.58f), (1.0f, 2.1f), (1.12f, 1.2f)))
        {
            Style.Stroke(canvas, band, CharacterInk.LineFor(c), f.L(0.22f));
            Style.Stroke(canvas, band, c, f.L(0.15f));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Only the centre is multiplied by side, and the half width is then taken off and
            // added. That keeps left smaller than right on both sides; for side 1 the cup spans
            // 0.94 to 1.34.
            using var cup = Style.RoundedRect(f.R((side * 1.14f) - 0.2f, 0.7f, (side * 1.14f) + 0.2f, 1.34f), f.L(0.18f));
            CharacterInk.Shape(canvas, cup, c, f.L(CharacterInk.Outline));
            // Shares the cup's centre and is narrower and shorter, so a rim of the cup colour
            // stays around it.
            using var pad = Style.RoundedRect(f.R((side * 1.14f) - 0.09f, 0.82f, (side * 1.14f) + 0.09f, 1.22f), f.L(0.08f));
            CharacterInk.Shape(canvas, pad, Style.Mint, f.L(0.03f), shine: 0.3f);
        }
    }
}
