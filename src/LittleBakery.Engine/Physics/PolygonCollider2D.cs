/*
 * Answers point tests against the local outline and supplies the same outline in world space for
 * overlap tests. The two arrays must keep equal lengths, so they are replaced together.
 */
using System.Numerics;

namespace LittleBakery.Engine.Physics;

/// <summary>A convex polygon collider (points in local space, in order round the outline).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];
    private Vector2[] _world = new Vector2[3];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            // Copied, so later changes to the caller's list have no effect until Points is set
            // again.
            _points = value.ToArray();
            _world = new Vector2[_points.Length];
        }
    }

    public override bool OverlapPoint(Vector2 world)
    {
        var p = Object.InverseTransformPoint(world) - Offset;

        // Crossing count, so a concave outline still answers the point test correctly.
        var inside = false;
        // Starting j at the last point includes the closing edge.
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[i];
            var b = _points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    internal override WorldShape GetWorldShape()
    {
        var m = Object.LocalToWorld;
        for (var i = 0; i < _points.Length; i++)
        {
            // Offset is added before the transform, so it turns and scales with the object. The
            // next call overwrites these points.
            _world[i] = Vector2.Transform(_points[i] + Offset, m);
        }

        return new WorldShape(_world, _points.Length);
    }

    protected internal override void OnCloned(Core.CloneMap map)
    {
        base.OnCloned(map);
        // Gives the clone arrays of its own.
        _points = (Vector2[])_points.Clone();
        _world = new Vector2[_points.Length];
    }
}
