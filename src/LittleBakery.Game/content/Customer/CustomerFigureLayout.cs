using System.Collections.Immutable;
using System.Numerics;

namespace LittleBakery.Game.Content;

/// <summary>
/// A picture's extent in figure units (y up) around the point it is pinned at, its joint. The character
/// pictures are painted into the same boxes (LittleBakery.Art, CharacterGeometry): keep the two in step.
/// </summary>
internal readonly record struct FigureBox(float Left, float Bottom, float Right, float Top)
{
    public Vector2 Size => new(Right - Left, Top - Bottom);

    public Vector2 Pivot => new(-Left / (Right - Left), -Bottom / (Top - Bottom));
}

/// <summary>One object of the figure: where it hangs, how it is turned and, for image parts, its box and drawing order.</summary>
internal sealed record FigurePart(string Name, string Parent, Vector2 Position, FigureBox? Box = null, int Order = 0)
{
    public float Rotation { get; init; }

    /// <summary>Drawn as its mirror image (the figure's left side is its right side mirrored).</summary>
    public bool Mirrored { get; init; }

    public bool Active { get; init; } = true;
}

/// <summary>
/// The customer figure: about 5.6 units from the soles to the top of the hair, origin between the feet.
/// Arms, legs and the head turn about their joints (shoulder, elbow, wrist, hip, neck) because every
/// picture's pivot is its joint and every limb ends in a round cap centred on it.
/// </summary>
internal static class CustomerFigureLayout
{
    // The picture boxes, as the painters use them.
    public static readonly FigureBox Head = new(-1.7f, -0.9f, 1.7f, 2.7f);
    public static readonly FigureBox UpAccessory = new(-1.4f, 0.52f, 1.4f, 3.05f);
    public static readonly FigureBox Nose = new(-0.17f, -0.13f, 0.17f, 0.13f);
    public static readonly FigureBox Mouth = new(-0.3f, -0.17f, 0.3f, 0.14f);
    public static readonly FigureBox MouthHappy = new(-0.4f, -0.34f, 0.4f, 0.14f);
    public static readonly FigureBox Eye = new(-0.38f, -0.42f, 0.38f, 0.68f);
    public static readonly FigureBox LidOpen = new(-0.38f, 0.02f, 0.38f, 0.4f);
    public static readonly FigureBox EyeBall = new(-0.19f, -0.19f, 0.19f, 0.19f);
    public static readonly FigureBox Brow = new(-0.36f, -0.14f, 0.36f, 0.14f);
    public static readonly FigureBox EyeBag = new(-0.3f, -0.1f, 0.3f, 0.1f);
    public static readonly FigureBox Body = new(-1.3f, -0.55f, 1.3f, 2.15f);
    public static readonly FigureBox DownAccessory = new(-0.62f, 1.22f, 0.62f, 2.22f);
    public static readonly FigureBox Neck = new(-0.32f, -0.2f, 0.32f, 0.55f);
    public static readonly FigureBox UpperArm = new(-0.34f, -1.1f, 0.34f, 0.34f);
    public static readonly FigureBox LowerArm = new(-0.27f, -0.92f, 0.27f, 0.27f);
    public static readonly FigureBox Hand = new(-0.36f, -0.66f, 0.36f, 0.14f);
    public static readonly FigureBox Leg = new(-0.42f, -1.47f, 0.55f, 0.36f);
    public static readonly FigureBox ShadowBig = new(-1.45f, -0.3f, 1.45f, 0.3f);
    public static readonly FigureBox ShadowSmall = new(-0.5f, -0.13f, 0.5f, 0.13f);

    // Joints.
    public static readonly Vector2 HipsAt = new(0f, 1.4f);
    public static readonly Vector2 HeadAt = new(0f, 2.12f);
    public static readonly Vector2 ShoulderAt = new(0.95f, 1.72f);
    public static readonly Vector2 LegAt = new(0.42f, 1.45f);
    public const float UpperArmLength = 0.8f;
    public const float LowerArmLength = 0.68f;
    public static readonly Vector2 EyeAt = new(0.44f, 0.98f);

    /// <summary>How the arms hang at rest: out from the body a little, elbows a little bent.</summary>
    public const float UpperArmRest = -6f;
    public const float LowerArmRest = 5f;

    /// <summary>Drawing orders, from the ground shadow to the hat; the figure adds its base order.</summary>
    public const int ShadowOrder = 0;
    public const int LegOrder = 2;
    public const int NeckOrder = 3;
    public const int BodyOrder = 4;
    public const int DownAccessoryOrder = 5;
    public const int UpperArmOrder = 6;
    public const int LowerArmOrder = 7;
    public const int HandOrder = 8;
    public const int HeadOrder = 10;
    public const int EyeWhiteOrder = 11;
    public const int EyeBallOrder = 12;
    public const int EyeOutlineOrder = 13;
    public const int LidOpenOrder = 14;
    public const int LidClosedOrder = 15;
    public const int BrowOrder = 16;
    public const int NoseOrder = 17;
    public const int MouthOrder = 18;
    public const int UpAccessoryOrder = 19;

    /// <summary>Every object below the animator's object, parents before children ("" is the animator's object).</summary>
    public static ImmutableArray<FigurePart> Parts { get; } = Build();

    /// <summary>The path of every part from the animator's object, as animation curves name it.</summary>
    public static ImmutableDictionary<string, string> Paths { get; } = BuildPaths();

    private static ImmutableDictionary<string, string> BuildPaths()
    {
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in Parts)
        {
            paths[part.Name] = part.Parent.Length == 0 ? part.Name : paths[part.Parent] + "/" + part.Name;
        }

        return paths.ToImmutableDictionary(StringComparer.Ordinal);
    }

    private static ImmutableArray<FigurePart> Build()
    {
        var parts = ImmutableArray.CreateBuilder<FigurePart>();
        parts.Add(new("shadowBig", "", new(0f, 0.05f), ShadowBig, ShadowOrder));
        parts.Add(new("shadowSmallRight", "", new(-LegAt.X - 0.05f, 0.04f), ShadowSmall, ShadowOrder + 1));
        parts.Add(new("shadowSmallLeft", "", new(LegAt.X + 0.05f, 0.04f), ShadowSmall, ShadowOrder + 1));
        parts.Add(new("Figure", "", Vector2.Zero));

        // The shoe's toe is drawn pointing right; the figure's right leg, on the viewer's left, is its mirror.
        parts.Add(new("legRight", "Figure", new(-LegAt.X, LegAt.Y), Leg, LegOrder) { Mirrored = true });
        parts.Add(new("legLeft", "Figure", LegAt, Leg, LegOrder));

        parts.Add(new("Hips", "Figure", HipsAt));
        parts.Add(new("neck", "Hips", new(0f, 1.9f), Neck, NeckOrder));
        parts.Add(new("body", "Hips", Vector2.Zero, Body, BodyOrder));
        parts.Add(new("downAccessory", "Hips", Vector2.Zero, DownAccessory, DownAccessoryOrder));
        foreach (var side in new[] { "Right", "Left" })
        {
            var mirrored = side == "Left";
            parts.Add(new("Arm" + side, "Hips", new(mirrored ? ShoulderAt.X : -ShoulderAt.X, ShoulderAt.Y)) { Mirrored = mirrored });
            parts.Add(new("upperArm" + side, "Arm" + side, Vector2.Zero, UpperArm, UpperArmOrder) { Rotation = UpperArmRest });
            parts.Add(new("lowerArm" + side, "upperArm" + side, new(0f, -UpperArmLength), LowerArm, LowerArmOrder) { Rotation = LowerArmRest });
            parts.Add(new("hand" + side, "lowerArm" + side, new(0f, -LowerArmLength), Hand, HandOrder));
            parts.Add(new("hand" + side + "2", "lowerArm" + side, new(0f, -LowerArmLength), Hand, HandOrder) { Active = false });
        }

        parts.Add(new("Head", "Hips", HeadAt));
        parts.Add(new("head", "Head", Vector2.Zero, Head, HeadOrder));
        foreach (var side in new[] { "Right", "Left" })
        {
            var mirrored = side == "Left";
            var eye = "Eye" + side;
            parts.Add(new(eye, "Head", new(mirrored ? EyeAt.X : -EyeAt.X, EyeAt.Y)) { Mirrored = mirrored });

            var normal = eye + "Normal";
            parts.Add(new(normal, eye, Vector2.Zero));
            parts.Add(new(eye + "WhiteNormal", normal, Vector2.Zero, Eye, EyeWhiteOrder));

            // Mirrored back, so both eyes have their glint on the same side.
            parts.Add(new("EyeBall" + side + "Normal", normal, new(0f, -0.05f), EyeBall, EyeBallOrder) { Mirrored = mirrored });
            parts.Add(new(eye + "OutlineNormal", normal, Vector2.Zero, Eye, EyeOutlineOrder));
            parts.Add(new("EyeClosed" + side + "1Normal", normal, Vector2.Zero, LidOpen, LidOpenOrder));
            parts.Add(new("EyeClosed" + side + "2Normal", normal, Vector2.Zero, Eye, LidClosedOrder) { Active = false });

            var mad = eye + "Mad";
            parts.Add(new(mad, eye, Vector2.Zero) { Active = false });
            parts.Add(new(eye + "WhiteMad", mad, Vector2.Zero, Eye, EyeWhiteOrder));
            parts.Add(new("EyeBall" + side + "Mad", mad, new(0.02f, -0.1f), EyeBall, EyeBallOrder) { Mirrored = mirrored });
            parts.Add(new(eye + "OutlineMad", mad, Vector2.Zero, Eye, EyeOutlineOrder));
            parts.Add(new("EyeBrow" + side + "Mad", mad, new(0f, 0.5f), Brow, BrowOrder));
            parts.Add(new("EyeBag" + side + "Mad", mad, new(0f, -0.44f), EyeBag, BrowOrder));
        }

        parts.Add(new("nose", "Head", new(0f, 0.68f), Nose, NoseOrder));
        var mouthAt = new Vector2(0f, 0.4f);
        parts.Add(new("mouthSad", "Head", mouthAt, Mouth, MouthOrder) { Active = false });
        parts.Add(new("mouthNormal", "Head", mouthAt, Mouth, MouthOrder));
        parts.Add(new("mouthMad", "Head", mouthAt, Mouth, MouthOrder) { Active = false });
        parts.Add(new("mouthHappy", "Head", mouthAt, MouthHappy, MouthOrder) { Active = false });
        parts.Add(new("upAccessory", "Head", Vector2.Zero, UpAccessory, UpAccessoryOrder));
        return parts.ToImmutable();
    }
}
