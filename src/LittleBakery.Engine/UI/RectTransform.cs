using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.UI;

/// <summary>
/// The layout of a UI object inside its parent's rectangle, in canvas units (y up): anchors as
/// fractions of the parent, the pivot as a fraction of itself, and the anchored position of the
/// pivot from the anchors' reference point.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The size of the parent's rectangle (the canvas for a root).</summary>
    public Vector2 ParentSize
    {
        get
        {
            if (Object.Parent?.Rect is { } parent)
            {
                return parent.Size;
            }

            return Object.GetComponent<Canvas>() is { } canvas ? canvas.CanvasSize : Vector2.Zero;
        }
    }

    private Vector2 ParentPivot => Object.Parent?.Rect?.Pivot ?? Vector2.Zero;

    public Vector2 Size
    {
        get
        {
            if (Object.GetComponent<Canvas>() is { } canvas && Object.Parent?.Rect is null)
            {
                return canvas.CanvasSize;
            }

            var ps = ParentSize;
            return ((AnchorMax - AnchorMin) * ps) + SizeDelta;
        }

        set
        {
            var ps = ParentSize;
            SizeDelta = value - ((AnchorMax - AnchorMin) * ps);
        }
    }

    /// <summary>The rectangle in the object's own space: (x, y) is the bottom-left corner.</summary>
    public RectangleF LocalRect
    {
        get
        {
            var s = Size;
            return new RectangleF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Bottom-left corner offset from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + (SizeDelta * Pivot);
        }
    }

    /// <summary>Top-right corner offset from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + (SizeDelta * Pivot);
        }
    }

    /// <summary>Fills the parent exactly (anchors at its corners, both offsets 0).</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    private Vector2 AnchorReference()
    {
        if (Object.GetComponent<Canvas>() is { } canvas && Object.Parent?.Rect is null)
        {
            return canvas.CanvasSize * 0.5f;
        }

        var ps = ParentSize;
        var parentMin = -ParentPivot * ps;
        var anchorMinPos = parentMin + (AnchorMin * ps);
        var anchorMaxPos = parentMin + (AnchorMax * ps);
        return Vector2.Lerp(anchorMinPos, anchorMaxPos, Pivot);
    }

    internal Vector3 GetLocalPivotPosition(float z)
    {
        var p = AnchorReference();
        if (Object.GetComponent<Canvas>() is null || Object.Parent?.Rect is not null)
        {
            p += AnchoredPosition;
        }

        return new Vector3(p, z);
    }

    internal void SetLocalPivotPosition(Vector2 local) => AnchoredPosition = local - AnchorReference();

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = Object.LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Bottom), m);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        corners[3] = Vector2.Transform(new Vector2(r.Right, r.Y), m);
    }

    /// <summary>True when the canvas-space point lies inside the rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var local = Object.InverseTransformPoint(canvasPoint);
        return LocalRect.Contains(local);
    }
}
