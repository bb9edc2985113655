/*
 * Draws the one neckwear item that the character's look selects, in hip space where y grows
 * upwards and the neck lies at about y = 2. Recipe switches on the item and paints it back to
 * front: hanging parts first, then the knot, pendant or wrap that covers their joins. Chain lays
 * out the beads for the three necklaces, and Scarf handles the longest case. Patterns are painted
 * under a clip to the shape they decorate, and the clip is restored before the next shape.
 */
using System.Collections.Immutable;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>What each customer wears at the neck (the figure's lower accessory), drawn in hip space over the top.</summary>
internal static class NeckwearPainter
{
    /// <summary>
    /// Taken in turn by bead index and repeated from the start: with 11 beads, index 10 wraps to 0,
    /// so both ends of the necklace are Strawberry.
    /// </summary>
    private static readonly ImmutableArray<SKColor> Beads = [Style.Strawberry, Style.Sky, Style.Butter, Style.Mint, Style.Lavender];

    public static PictureRecipe Recipe(CharacterLook look) =>
        CharacterGeometry.DownAccessory.Recipe((canvas, f) =>
        {
            var c = look.NeckwearColor;
            // There is no default case, so a value not listed here leaves the picture without any
            // drawing.
            switch (look.Neckwear)
            {
                case Neckwear.HeartNecklace:
                    // The neckwear colour goes to the heart alone, as the links are gold. The
                    // heart spans 1.26 to 1.62 and is drawn second, so it covers the middle link
                    // at 1.58.
                    Chain(canvas, f, 0.42f, 1.58f, 15, 0.036f, _ => Style.CoinGold);
                    using (var heart = Style.Heart(f.R(-0.2f, 1.26f, 0.2f, 1.62f)))
                    {
                        CharacterInk.Shape(canvas, heart, c, f.L(0.045f));
                    }

                    break;
                case Neckwear.BeadNecklace:
                    Chain(canvas, f, 0.46f, 1.42f, 11, 0.075f, i => Beads[i % Beads.Length]);
                    break;
                case Neckwear.PearlNecklace:
                    // Here the neckwear colour goes to the pearls and the gem is fixed. Thirteen
                    // pearls put one exactly at the lowest point, 1.56, where the gem's top meets
                    // it.
                    Chain(canvas, f, 0.44f, 1.56f, 13, 0.058f, _ => c);
                    using (var gem = f.Smooth((0f, 1.56f), (0.11f, 1.44f), (0f, 1.28f), (-0.11f, 1.44f)))
                    {
                        CharacterInk.Shape(canvas, gem, Style.Strawberry, f.L(0.04f));
                    }

                    break;
                case Neckwear.Bandana:
                    using (var scarf = f.Polygon(0.08f, (-0.56f, 2.0f), (0.56f, 2.0f), (0f, 1.28f)))
                    {
                        CharacterInk.Shape(canvas, scarf, c, f.L(CharacterInk.Outline));
                        canvas.Save();
                        canvas.ClipPath(scarf, antialias: true);
                        foreach (var (x, y) in new[] { (-0.3f, 1.86f), (0.05f, 1.84f), (0.34f, 1.88f), (-0.12f, 1.64f), (0.18f, 1.6f), (0f, 1.42f) })
                        {
                            Style.Dot(canvas, f.P(x, y), f.L(0.045f), SKColors.White.WithAlpha(230));
                        }

                        canvas.Restore();
                    }

                    // Painted last and a little darker, so the knot stands out from the cloth
                    // below it.
                    using (var knot = f.Circle(0f, 1.94f, 0.1f))
                    {
                        CharacterInk.Shape(canvas, knot, Style.Darker(c, 0.08f), f.L(0.04f));
                    }

                    break;
                case Neckwear.BowTie:
                    foreach (var side in new[] { -1f, 1f })
                    {
                        // Multiplying x by side mirrors the wing. Both wings meet at (0, 1.84),
                        // and the middle piece drawn afterwards hides that join.
                        using var wing = f.Polygon(0.07f, (0f, 1.84f), (side * 0.36f, 2.02f), (side * 0.38f, 1.6f));
                        CharacterInk.Shape(canvas, wing, c, f.L(0.05f));
                    }

                    using (var middle = Style.RoundedRect(f.R(-0.09f, 1.71f, 0.09f, 1.93f), f.L(0.05f)))
                    {
                        CharacterInk.Shape(canvas, middle, Style.Darker(c, 0.08f), f.L(0.04f));
                    }

                    break;
                case Neckwear.Necktie:
                    using (var blade = f.Polygon(0.05f, (-0.09f, 1.76f), (0.09f, 1.76f), (0.17f, 1.38f), (0f, 1.26f), (-0.17f, 1.38f)))
                    {
                        CharacterInk.Shape(canvas, blade, c, f.L(0.045f));
                        canvas.Save();
                        canvas.ClipPath(blade, antialias: true);
                        foreach (var y in new[] { 1.66f, 1.5f, 1.34f })
                        {
                            // Each stripe rises from left to right and runs to 0.2 on both sides,
                            // past the blade's widest half-width of 0.17, so the clip gives it
                            // clean ends.
                            Style.Line(canvas, f.P(-0.2f, y - 0.06f), f.P(0.2f, y + 0.06f), Style.Butter, f.L(0.05f));
                        }

                        canvas.Restore();
                    }

                    // Reaches down to 1.74, just below the blade's top edge at 1.76, so no gap
                    // shows between them.
                    using (var knot = f.Polygon(0.04f, (-0.14f, 1.94f), (0.14f, 1.94f), (0.08f, 1.74f), (-0.08f, 1.74f)))
                    {
                        CharacterInk.Shape(canvas, knot, Style.Darker(c, 0.08f), f.L(0.04f));
                    }

                    break;
                case Neckwear.Scarf:
                    Scarf(canvas, f, c, look.Trim);
                    break;
                case Neckwear.Medal:
                    foreach (var side in new[] { -1f, 1f })
                    {
                        // Both ribbons run inwards from the neck to end at about 1.5. The disc,
                        // which reaches up to 1.42 + 0.17 = 1.59, is drawn later and covers those
                        // ends.
                        using var ribbon = f.Polygon(0.02f, (side * 0.4f, 2.0f), (side * 0.22f, 2.02f), (side * 0.02f, 1.5f), (side * 0.16f, 1.46f));
                        CharacterInk.Shape(canvas, ribbon, side < 0 ? c : Style.Strawberry, f.L(0.035f), shine: 0f);
                    }

                    using (var disc = f.Circle(0f, 1.42f, 0.17f))
                    {
                        CharacterInk.Shape(canvas, disc, Style.CoinGold, f.L(0.045f), Style.Darker(Style.CoinGold, 0.35f));
                    }

                    using (var star = Style.Star(f.P(0f, 1.42f), f.L(0.1f), 5, 0.5f, f.L(0.01f)))
                    {
                        Style.Fill(canvas, star, Style.Lighter(Style.CoinGold, 0.5f));
                    }

                    break;
            }
        });

    /// <summary>Beads or links hanging in a U from both sides of the neck down to <paramref name="low"/>.</summary>
    private static void Chain(SKCanvas canvas, PartFrame f, float halfWidth, float low, int count, float radius, Func<int, SKColor> colour)
    {
        // A quadratic curve whose middle sits at the lowest point.
        const float top = 1.93f;
        // At t = 0.5 the curve's height is (top + control) / 2, so this control value makes it
        // equal low. For low = 1.58, control is 1.23 and the middle is (1.93 + 1.23) / 2 = 1.58.
        var control = (2f * low) - top;
        for (var i = 0; i < count; i++)
        {
            // Runs from 0 at the first bead to 1 at the last. The count must be at least 2,
            // because a single bead would divide zero by zero; an odd count puts a bead at the
            // very bottom.
            var t = i / (float)(count - 1);
            // Evenly spaced, because the control point's x is 0 and the curve's squared terms
            // cancel.
            var x = halfWidth * ((2f * t) - 1f);
            var y = ((((1 - t) * (1 - t)) + (t * t)) * top) + (2f * (1 - t) * t * control);
            using var bead = f.Circle(x, y, radius);
            // The outline scales with the bead but never drops below 0.02: radius 0.036 would give
            // 0.0126 and gets 0.02, while 0.075 gives about 0.026.
            CharacterInk.Shape(canvas, bead, colour(i), f.L(Math.Max(0.02f, radius * 0.35f)), shine: 0.8f);
        }
    }

    private static void Scarf(SKCanvas canvas, PartFrame f, SKColor c, SKColor stripe)
    {
        // The hanging tail comes first because its top, at 1.92, has to disappear under the wrap.
        using (var tail = Style.RoundedRect(f.R(0.16f, 1.3f, 0.46f, 1.92f), f.L(0.08f)))
        {
            CharacterInk.Shape(canvas, tail, Style.Darker(c, 0.06f), f.L(CharacterInk.Outline));
            canvas.Save();
            canvas.ClipPath(tail, antialias: true);
            foreach (var y in new[] { 1.72f, 1.52f })
            {
                using var band = Style.RoundedRect(f.R(0.1f, y - 0.05f, 0.5f, y + 0.05f), 0f);
                Style.Fill(canvas, band, stripe);
            }

            canvas.Restore();
        }

        // The fringe hangs from the tail's lower edge at 1.3 down to 1.25, outside the tail, so it
        // can only be drawn once the clip is gone.
        foreach (var x in new[] { 0.21f, 0.31f, 0.41f })
        {
            Style.Line(canvas, f.P(x, 1.3f), f.P(x, 1.25f), CharacterInk.LineFor(c), f.L(0.04f));
        }

        // Wrapped round the neck: it dips at the front and hides its top under the chin.
        using var wrap = f.Smooth((-0.58f, 2.0f), (-0.46f, 2.13f), (0f, 2.16f), (0.46f, 2.13f), (0.58f, 2.0f), (0.42f, 1.86f), (0f, 1.78f), (-0.42f, 1.86f));
        CharacterInk.Shape(canvas, wrap, c, f.L(CharacterInk.Outline));
        canvas.Save();
        canvas.ClipPath(wrap, antialias: true);
        foreach (var x in new[] { -0.3f, 0.1f, 0.5f })
        {
            // The bands span 1.7 to 2.2, taller than the wrap itself, and the clip trims them to
            // its curved edges.
            using var band = Style.RoundedRect(f.R(x - 0.06f, 1.7f, x + 0.06f, 2.2f), 0f);
            Style.Fill(canvas, band, stripe);
        }

        canvas.Restore();
    }
}
