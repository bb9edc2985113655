/*
 * Tests points in the box's local space and builds its four world corners for overlap tests.
 */
using System.Numerics;

namespace LittleBakery.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2[] _corners = new Vector2[4];

    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 world)
    {
        // Taking the point into local space lets rotation and scale drop out; the edges count as
        // inside.
        var local = Object.InverseTransformPoint(world) - Offset;
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }

    internal override WorldShape GetWorldShape()
    {
        var m = Object.LocalToWorld;
        var h = Size * 0.5f;
        // Corners go round the outline, as edges join neighbours. The array is reused, so the next
        // call overwrites this shape.
        _corners[0] = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
        _corners[1] = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
        _corners[2] = Vector2.Transform(Offset + new Vector2(h.X, h.Y), m);
        _corners[3] = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
        return new WorldShape(_corners, 4);
    }

    protected internal override void OnCloned(Core.CloneMap map)
    {
        base.OnCloned(map);
        // Keeps two boxes from writing into one array.
        _corners = new Vector2[4];
    }
}
