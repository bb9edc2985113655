/*
 * Tests points and overlaps with one world-space circle, which stays round under uneven scale.
 */
using System.Numerics;

namespace LittleBakery.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 world)
    {
        var shape = GetWorldShape();
        return Vector2.DistanceSquared(world, shape.Center) <= shape.Radius * shape.Radius;
    }

    internal override WorldShape GetWorldShape()
    {
        var center = Object.TransformPoint(Offset);
        var s = Object.LossyScale;
        // The larger axis wins: radius 0.5 at scale (2, -3) gives 1.5.
        return new WorldShape(center, Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}
