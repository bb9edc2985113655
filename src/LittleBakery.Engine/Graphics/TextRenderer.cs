/*
 * Emits at most one text command per call, placing the box through the object's transform and
 * converting its world-unit sizes to screen pixels with the view it is given.
 */
using System.Numerics;

namespace LittleBakery.Engine.Graphics;

/// <summary>Text in the scene (not on a canvas), aligned inside a box of <see cref="BoxSize"/> world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Vector2 BoxSize { get; set; } = new(4f, 1f);

    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;

    public bool Bold { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>
    /// World units, converted with the view's zoom alone; the object's own scale does not enter.
    /// </summary>
    public float OutlineWidth { get; set; }

    protected internal override void Emit(DrawList frame, in WorldToScreen view)
    {
        // Empty text or an alpha of zero adds nothing to the frame.
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f)
        {
            return;
        }

        var m = Object.LocalToWorld;
        // Half extents centre the box on the object's origin, so rotation and scale act around its
        // middle.
        var hx = BoxSize.X * 0.5f;
        var hy = BoxSize.Y * 0.5f;
        var scale = Object.LossyScale;
        // The absolute vertical scale keeps the font size positive on a flipped object: size 0.5
        // at scale -2 and 100 pixels per unit gives 100 pixels.
        frame.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            TopLeft = view.Map(Vector2.Transform(new Vector2(-hx, hy), m)),
            TopRight = view.Map(Vector2.Transform(new Vector2(hx, hy), m)),
            BottomRight = view.Map(Vector2.Transform(new Vector2(hx, -hy), m)),
            BottomLeft = view.Map(Vector2.Transform(new Vector2(-hx, -hy), m)),
            Text = Text,
            FontPixels = FontSize * MathF.Abs(scale.Y) * view.PixelsPerUnit,
            Align = Align,
            Bold = Bold,
            Color = Color,
            OutlineColor = OutlineColor,
            OutlinePixels = OutlineWidth * view.PixelsPerUnit,
            Source = Object,
        });
    }
}
