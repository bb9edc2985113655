using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Physics;

/// <summary>A 2D collider. Shapes live in the object's local space and follow its transform.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Triggers report enter, stay and exit; pointer hits work for every collider.</summary>
    public bool IsTrigger { get; set; } = true;

    internal int Id { get; set; } = -1;

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>The shape's outline in world space (a circle reports its centre and radius instead).</summary>
    internal abstract WorldShape GetWorldShape();

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override void OnCloned(CloneMap map)
    {
        Id = -1;
    }
}

internal readonly struct WorldShape
{
    public WorldShape(Vector2[] points, int count)
    {
        Points = points;
        Count = count;
        IsCircle = false;
        Center = default;
        Radius = 0;
    }

    public WorldShape(Vector2 center, float radius)
    {
        Points = Array.Empty<Vector2>();
        Count = 0;
        IsCircle = true;
        Center = center;
        Radius = radius;
    }

    public Vector2[] Points { get; }

    public int Count { get; }

    public bool IsCircle { get; }

    public Vector2 Center { get; }

    public float Radius { get; }
}
