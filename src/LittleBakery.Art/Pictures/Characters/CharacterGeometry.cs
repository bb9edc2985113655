using System.Collections.Immutable;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// A picture's extent in figure units (y up) around the point the figure pins it at: its joint. The
/// customer figure's layout gives each part the same box, so the pictures land where their painters put them.
/// </summary>
internal readonly record struct PartBox(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public PictureRecipe Recipe(Action<SKCanvas, PartFrame> paint)
    {
        var box = this;
        return new(
            (int)MathF.Round(Width * CharacterGeometry.PixelsPerUnit),
            (int)MathF.Round(Height * CharacterGeometry.PixelsPerUnit),
            (canvas, context) => paint(canvas, new PartFrame(box, context)));
    }
}

/// <summary>Maps a part's units (y up, origin at its joint) to the pixels of its picture.</summary>
internal sealed class PartFrame
{
    private readonly PartBox _box;
    private readonly float _sx;
    private readonly float _sy;

    public PartFrame(PartBox box, PaintContext context)
    {
        _box = box;
        _sx = context.Width / box.Width;
        _sy = context.Height / box.Height;
    }

    public SKPoint P(float x, float y) => new((x - _box.Left) * _sx, (_box.Top - y) * _sy);

    public float L(float units) => units * _sx;

    /// <summary>A rectangle from its left, bottom, right and top edges in units.</summary>
    public SKRect R(float left, float bottom, float right, float top)
    {
        var a = P(left, top);
        var b = P(right, bottom);
        return new SKRect(a.X, a.Y, b.X, b.Y);
    }

    public SKRect Oval(float cx, float cy, float rx, float ry) => R(cx - rx, cy - ry, cx + rx, cy + ry);

    public SKPath Ellipse(float cx, float cy, float rx, float ry) => Style.Ellipse(Oval(cx, cy, rx, ry));

    public SKPath Circle(float cx, float cy, float r) => Style.Circle(P(cx, cy), L(r));

    public SKPath Capsule(float left, float bottom, float right, float top) => Style.Capsule(R(left, bottom, right, top));

    public SKPath Smooth(params (float X, float Y)[] points) => Style.SmoothClosed(points.Select(p => P(p.X, p.Y)).ToArray());

    public SKPath Polygon(float corner, params (float X, float Y)[] points) =>
        Style.RoundedPolygon(points.Select(p => P(p.X, p.Y)).ToArray(), L(corner));

    public SKPath Curve(params (float X, float Y)[] points) => CharacterInk.Open(points.Select(p => P(p.X, p.Y)).ToArray());
}

/// <summary>The boxes of the 25 pictures and the few places on the figure the painters must agree on.</summary>
internal static class CharacterGeometry
{
    public const float PixelsPerUnit = 128f;

    // Head space: origin at the top of the neck, where the head turns.
    public static readonly PartBox Head = new(-1.7f, -0.9f, 1.7f, 2.7f);
    public static readonly PartBox UpAccessory = new(-1.4f, 0.52f, 1.4f, 3.05f);
    public static readonly PartBox Nose = new(-0.17f, -0.13f, 0.17f, 0.13f);
    public static readonly PartBox Mouth = new(-0.3f, -0.17f, 0.3f, 0.14f);
    public static readonly PartBox MouthHappy = new(-0.4f, -0.34f, 0.4f, 0.14f);

    // Eye space: origin at the centre of the viewer's left eye; the other eye is its mirror image.
    public static readonly PartBox Eye = new(-0.38f, -0.42f, 0.38f, 0.68f);
    /// <summary>The open lid only covers the top of the eye.</summary>
    public static readonly PartBox LidOpen = new(-0.38f, 0.02f, 0.38f, 0.4f);
    public static readonly PartBox EyeBall = new(-0.19f, -0.19f, 0.19f, 0.19f);
    public static readonly PartBox Brow = new(-0.36f, -0.14f, 0.36f, 0.14f);
    public static readonly PartBox EyeBag = new(-0.3f, -0.1f, 0.3f, 0.1f);

    // Hip space: origin between the hips, where the upper body breathes.
    public static readonly PartBox Body = new(-1.3f, -0.55f, 1.3f, 2.15f);
    public static readonly PartBox DownAccessory = new(-0.62f, 1.22f, 0.62f, 2.22f);

    // Neck space: origin low in the neckline; the top hides behind the chin.
    public static readonly PartBox Neck = new(-0.32f, -0.2f, 0.32f, 0.55f);

    // Limbs hang down from their joint: shoulder, elbow, wrist, hip.
    public static readonly PartBox UpperArm = new(-0.34f, -1.1f, 0.34f, 0.34f);
    public static readonly PartBox LowerArm = new(-0.27f, -0.92f, 0.27f, 0.27f);
    public static readonly PartBox Hand = new(-0.36f, -0.66f, 0.36f, 0.14f);
    public static readonly PartBox Leg = new(-0.42f, -1.47f, 0.55f, 0.36f);

    public static readonly PartBox Shadow = new(-1f, -0.25f, 1f, 0.25f);

    /// <summary>Centre of the viewer's left eye in head space (the figure's "right" eye).</summary>
    public static readonly SKPoint EyeCenter = new(-0.44f, 0.98f);

    /// <summary>Height of the neck joint in hip space, for shading the neck like the face.</summary>
    public const float NeckInHips = 1.9f;

    /// <summary>Height of the head joint in hip space.</summary>
    public const float HeadInHips = 2.12f;

    /// <summary>Distance from shoulder to elbow and from elbow to wrist.</summary>
    public const float UpperArmLength = 0.8f;
    public const float LowerArmLength = 0.68f;

    /// <summary>The face's outline in head space (right half; the left is its mirror).</summary>
    public static readonly ImmutableArray<(float X, float Y)> FaceRight =
    [
        (0f, 2.02f), (0.62f, 1.92f), (0.98f, 1.56f), (1.06f, 1.02f), (0.94f, 0.52f), (0.6f, 0.18f), (0f, 0.06f),
    ];

    public static (float X, float Y)[] FaceOutline() =>
        [.. FaceRight, .. FaceRight.Skip(1).Reverse().Skip(1).Select(p => (-p.X, p.Y))];
}
