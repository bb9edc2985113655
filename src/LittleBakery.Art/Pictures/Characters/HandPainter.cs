/*
 * Draws the fist and the open hand in the same part frame, with the wrist near y 0 and the fingers
 * towards negative y. Both join simple shapes into one path before shading, so no outlines show
 * inside the hand. Open builds its fingers and thumb with Finger.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// The two hand poses, fingers pointing away from the wrist, thumb towards the body for the viewer's left arm:
/// a relaxed round fist, and an open hand for waving.
/// </summary>
internal static class HandPainter
{
    public static PictureRecipe Fist(CharacterLook look) =>
        CharacterGeometry.Hand.Recipe((canvas, f) =>
        {
            using (var hand = Style.Union(f.Circle(0f, -0.3f, 0.25f), f.Circle(-0.02f, -0.08f, 0.17f)))
            {
                SkinShade.Limb(canvas, hand, look, f, jointY: -0.04f);
            }

            // Kept out of the union and painted afterwards, so the thumb stands out in front of
            // the fist.
            using (var thumb = f.Ellipse(0.16f, -0.22f, 0.1f, 0.15f))
            {
                SkinShade.Limb(canvas, thumb, look, f);
            }

            var crease = Style.Mix(look.Skin, look.SkinLine, 0.65f);
            using var fingers = f.Curve((-0.2f, -0.36f), (-0.09f, -0.42f), (0.02f, -0.4f));
            Style.Stroke(canvas, fingers, crease, f.L(0.03f));
        });

    public static PictureRecipe Open(CharacterLook look) =>
        CharacterGeometry.Hand.Recipe((canvas, f) =>
        {
            var parts = new List<SKPath> { f.Circle(0f, -0.22f, 0.21f), f.Circle(0f, -0.06f, 0.16f) };
            foreach (var (angle, length) in new[] { (-33f, 0.19f), (-11f, 0.22f), (11f, 0.22f), (33f, 0.19f) })
            {
                // Zero degrees points straight down and positive angles lean towards the thumb. At
                // 33 degrees with length 0.19, the root is about (0.065, -0.32) and the tip about
                // (0.17, -0.48).
                var a = angle * MathF.PI / 180f;
                var dir = (X: MathF.Sin(a), Y: -MathF.Cos(a));
                var root = (X: dir.X * 0.12f, Y: -0.22f + (dir.Y * 0.12f));
                var tip = (X: root.X + (dir.X * length), Y: root.Y + (dir.Y * length));
                parts.Add(Finger(f, root, tip, 0.06f));
            }

            // The thumb is a slightly thicker finger set lower on the palm, on the positive x
            // side.
            parts.Add(Finger(f, (0.1f, -0.16f), (0.25f, -0.12f), 0.065f));
            using var hand = Style.Union([.. parts]);
            SkinShade.Limb(canvas, hand, look, f, jointY: -0.04f);
        });

    private static SKPath Finger(PartFrame f, (float X, float Y) from, (float X, float Y) to, float radius)
    {
        using var b = new SKPathBuilder();
        var a = f.P(from.X, from.Y);
        var c = f.P(to.X, to.Y);
        var d = c - a;
        var length = d.Length;
        var r = f.L(radius);
        // The capsule is laid along the x axis first and reaches r beyond both ends, so its round
        // caps are centred on from and to.
        var rect = new SKRect(-r, -r, length + r, r);
        // PreConcat applies the rotation before the move. The other way round, the finger would
        // swing about the frame's origin and land elsewhere.
        var place = SKMatrix.CreateTranslation(a.X, a.Y).PreConcat(SKMatrix.CreateRotation(MathF.Atan2(d.Y, d.X)));
        using var capsule = Style.Capsule(rect);
        b.AddPath(capsule, in place, SKPathAddMode.Append);
        return b.Detach();
    }
}
