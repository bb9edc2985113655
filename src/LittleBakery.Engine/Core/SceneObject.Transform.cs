using System.Numerics;

namespace LittleBakery.Engine.Core;

/// <summary>The transform: y points up, rotation is in degrees counter-clockwise about z, a negative x scale mirrors.</summary>
public sealed partial class SceneObject
{
    private float _localRotation;

    /// <summary>Position relative to the parent (for UI objects: of the pivot inside the parent's rectangle).</summary>
    public Vector3 LocalPosition
    {
        get => Rect is null ? _localPosition : Rect.GetLocalPivotPosition(_localPosition.Z);
        set
        {
            if (Rect is null)
            {
                _localPosition = value;
            }
            else
            {
                _localPosition.Z = value.Z;
                Rect.SetLocalPivotPosition(new Vector2(value.X, value.Y));
            }
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Maps this object's local space (x, y) into world space (or canvas space for UI objects).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                m *= p.LocalMatrix;
            }

            return m;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
            if (_localRotation != 0f)
            {
                m *= Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f));
            }

            m.M31 = (m.M31) + p.X;
            m.M32 = (m.M32) + p.Y;
            return m;
        }
    }

    /// <summary>World position; z is the sum of the local z values up the tree.</summary>
    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M31, m.M32, WorldZ);
        }

        set
        {
            var parentZ = 0f;
            for (var o = Parent; o is not null; o = o.Parent)
            {
                parentZ += o.LocalPosition.Z;
            }

            var local = new Vector2(value.X, value.Y);
            if (Parent is not null)
            {
                local = Vector2.Transform(local, Parent.WorldToLocal);
            }

            LocalPosition = new Vector3(local, value.Z - parentZ);
        }
    }

    /// <summary>The z of <see cref="Position"/> alone, without the rest of the transform.</summary>
    internal float WorldZ
    {
        get
        {
            var z = 0f;
            for (var o = this; o is not null; o = o.Parent)
            {
                z += o.LocalPosition.Z;
            }

            return z;
        }
    }

    /// <summary>World rotation in degrees (sum of the rotations up the tree, mirrored parents flip it).</summary>
    public float Rotation
    {
        get
        {
            var m = LocalToWorld;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }

        set
        {
            var parent = Parent?.Rotation ?? 0f;
            LocalRotation = value - parent;
        }
    }

    /// <summary>The scale of the object in world space, without rotation (sign of x kept for mirroring).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            var sx = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
            var sy = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
            var det = (m.M11 * m.M22) - (m.M12 * m.M21);
            return new Vector2(det < 0 ? -sx : sx, sy);
        }
    }

    /// <summary>Copies the stored transform; a UI object keeps its anchored layout, whatever its new parent.</summary>
    internal void CopyTransformFrom(SceneObject source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);
}
