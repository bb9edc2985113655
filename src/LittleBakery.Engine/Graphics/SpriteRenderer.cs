using System.Numerics;

namespace LittleBakery.Engine.Graphics;

/// <summary>A picture in the scene, <see cref="Size"/> world units large around its pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Width and height in world units (before the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture at the object's position, 0 … 1 from the bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The picture's corners in world space: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = Object.LocalToWorld;
        var x0 = -Pivot.X * Size.X;
        var x1 = (1f - Pivot.X) * Size.X;
        var y0 = -Pivot.Y * Size.Y;
        var y1 = (1f - Pivot.Y) * Size.Y;
        corners[0] = Vector2.Transform(new Vector2(x0, y1), m);
        corners[1] = Vector2.Transform(new Vector2(x1, y1), m);
        corners[2] = Vector2.Transform(new Vector2(x1, y0), m);
        corners[3] = Vector2.Transform(new Vector2(x0, y0), m);
    }

    protected internal override void Emit(DrawList frame, in WorldToScreen view)
    {
        if (Sprite is null || Color.A <= 0f)
        {
            return;
        }

        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Sprite,
            SpriteId = Sprite.Id,
            TopLeft = view.Map(c[0]),
            TopRight = view.Map(c[1]),
            BottomRight = view.Map(c[2]),
            BottomLeft = view.Map(c[3]),
            U0 = FlipX ? 1f : 0f,
            U1 = FlipX ? 0f : 1f,
            V0 = FlipY ? 1f : 0f,
            V1 = FlipY ? 0f : 1f,
            Color = Color,
            Source = Object,
        };
        frame.Add(cmd);
    }
}
