using System.Numerics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>
/// A bendable cable of the wiring mini-game: a chain of bones from its root towards the point it reaches for
/// (<see cref="P1"/>, its plug or socket). Each frame the first bones stretch with the distance to that point
/// and turn with its direction, the later ones more than the earlier, so the cable bows after its plug; the
/// drawn strip (<see cref="CableStrip"/> on <see cref="Cable"/>) runs through the bones and ends at the point.
/// </summary>
public sealed class NewCable3d : Component
{
    /// <summary>The fewest bone-chain entries (root and five bones) the bending works with.</summary>
    public const int BonesNeeded = 6;

    public const string AnchorPrefix = "BP_";

    /// <summary>How far before the end point the last drawn bone must lie.</summary>
    public const float EndClearance = 0.45f;

    /// <summary>The cable is used up: connected, or burnt by a short circuit.</summary>
    public bool bIskoriscen;

    public bool bMoveCable = true;

    /// <summary>[0] the root, [1] … the bones.</summary>
    public SceneObject[] Bones = [];

    public float cableScale = 1f;

    /// <summary>Template copied for each bone's anchor; an empty object when unset.</summary>
    public SceneObject? bonePosPref;

    /// <summary>The drawn cable, whose strip takes the colour.</summary>
    public SceneObject? Cable;

    public SceneObject? P1;

    public CableColor CableCol;

    public SceneObject[] BonesPOS = [];

    public float[] startAngles = [];

    public float startAngleCable;

    public float startDist = 1f;

    public float dist = 1f;

    public float coefAngle = 0.95f;

    public float coefScale = 1.7f;

    /// <summary>The texture offset of <see cref="CableCol"/>, as the cable's material carries it.</summary>
    public Vector2 TextureOffset { get; private set; }

    /// <summary>The picture at the cable's end (plug or socket), which shows the colour's shape too.</summary>
    public SpriteRenderer? EndPicture;

    /// <summary>The end pictures by colour number.</summary>
    public Sprite?[] EndPictures = [];

    private bool _prepared;
    private Vector3[] _path = [];

    /// <summary>Applies the colour: the texture offset, the strip's band and the end picture with its shape.</summary>
    public void Init()
    {
        TextureOffset = CableColors.TextureOffset(CableCol);
        if (Cable?.GetComponent<CableStrip>() is { } strip)
        {
            strip.TextureOffset = TextureOffset;
        }

        var index = (int)CableCol;
        if (EndPicture is not null && index >= 0 && index < EndPictures.Length && EndPictures[index] is { } picture)
        {
            EndPicture.Sprite = picture;
        }
    }

    /// <summary>Degrees of the way from <paramref name="from"/> to <paramref name="to"/>, in (−270, 270): the arctangent, turned by half a circle for points to the left.</summary>
    public static float Direction(Vector3 from, Vector3 to)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        if (dx == 0f && dy == 0f)
        {
            // On top of the bone there is no direction; the cable keeps its own.
            return float.NaN;
        }

        var angle = MathF.Atan(dy / dx) * (180f / MathF.PI);
        if (dx < 0f)
        {
            angle += dy < 0f ? -180f : 180f;
        }

        return angle;
    }

    /// <summary>How far the stretched bones are drawn out for this distance; never below 0.8.</summary>
    public static float StretchFor(float distance, float startDistance, float coefficient) =>
        MathF.Max(0.8f, (coefficient * (distance - startDistance) / startDistance) + 1f);

    /// <summary>How strongly bone <paramref name="i"/> (0-based) follows a turn of the plug: 0.55, 0.75, 0.95, 1.15 with the default coefficient.</summary>
    public static float TurnFactor(int i, float coefficient) => ((i - 2) * 0.2f) + coefficient;

    protected override void Start()
    {
        Init();
        if (bMoveCable)
        {
            Prepare();
            Bend();
        }

        Draw();
    }

    protected override void LateUpdate()
    {
        if (bMoveCable && _prepared)
        {
            Bend();
        }

        Draw();
    }

    private void Prepare()
    {
        if (Bones.Length < BonesNeeded || P1 is null)
        {
            Log.Warning($"NewCable3d on '{Object.Path}': the bending needs {BonesNeeded} bones and a point to reach for; the cable stays as it is");
            return;
        }

        var n = Bones.Length - 1;
        BonesPOS = new SceneObject[n];
        startAngles = new float[n];
        var home = Bones[0].Parent;
        for (var k = 1; k <= n; k++)
        {
            var bone = Bones[k];
            var anchor = bonePosPref is null ? World.CreateObject(AnchorPrefix + bone.Name, bone.Parent) : World.Instantiate(bonePosPref, bone.Parent, AnchorPrefix + bone.Name);
            anchor.Position = bone.Position;
            BonesPOS[k - 1] = anchor;

            var rotation = bone.Rotation;
            bone.SetParent(home, keepWorldPosition: true);
            bone.Rotation = rotation;
            var local = bone.LocalRotation % 360f;
            startAngles[k - 1] = local > 180f ? local - 360f : local <= -180f ? local + 360f : local;
        }

        startAngleCable = Direction(Bones[1].Position, P1.Position);
        if (float.IsNaN(startAngleCable))
        {
            startAngleCable = 0f;
        }

        startDist = Distance2D(Bones[1].Position, P1.Position);
        if (startDist <= 0f)
        {
            startDist = 1f;
        }

        _prepared = true;
    }

    private void Bend()
    {
        var b1 = Bones[1].Position;
        var p1 = P1!.Position;
        dist = Distance2D(b1, p1);
        cableScale = StretchFor(dist, startDist, coefScale);
        for (var k = 1; k <= 4; k++)
        {
            Bones[k].LocalScale = new Vector3(cableScale, 1f, 1f);
        }

        var direction = Direction(b1, p1);
        var d = float.IsNaN(direction) ? 0f : direction - startAngleCable;
        for (var k = 1; k < Bones.Length; k++)
        {
            var i = k - 1;
            var bone = Bones[k];
            bone.Position = BonesPOS[i].Position;
            if (i <= 4)
            {
                bone.LocalRotation = startAngles[i] + (d * TurnFactor(i, coefAngle));
            }

            if (i == 4)
            {
                bone.LocalRotation = startAngles[i];
            }
        }
    }

    /// <summary>
    /// Lays the strip through the bones to the end point. A bone that has run past the end (the chain stretches
    /// further than the plug went, or cannot shrink as far as it came back) is left out, so the drawn cable
    /// never doubles back on itself.
    /// </summary>
    private void Draw()
    {
        if (Cable?.GetComponent<CableStrip>() is not { } strip || Bones.Length < 2)
        {
            return;
        }

        var needed = Bones.Length;
        if (_path.Length != needed)
        {
            _path = new Vector3[needed];
        }

        var b1 = Bones[1].Position;
        var count = 0;
        _path[count++] = b1;
        var axis = P1 is null ? Vector2.Zero : new Vector2(P1.Position.X - b1.X, P1.Position.Y - b1.Y);
        var reach = axis.Length();
        for (var k = 2; k < Bones.Length; k++)
        {
            var bone = Bones[k].Position;
            if (P1 is not null && reach > 0f && Vector2.Dot(new Vector2(bone.X - b1.X, bone.Y - b1.Y), axis) / reach > reach - EndClearance)
            {
                break;
            }

            _path[count++] = bone;
        }

        if (P1 is not null)
        {
            _path[count++] = P1.Position;
        }

        strip.Follow(_path.AsSpan(0, count));
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
