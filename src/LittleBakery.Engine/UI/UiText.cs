/*
 * Turns a text element into one text draw command, or none when there is nothing visible to write.
 * Emit does not measure or break the text: it passes the object's whole rectangle as screen
 * corners together with the alignment, and converts the sizes from canvas units to pixels.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.UI;

/// <summary>Text on a canvas, aligned inside its object's rectangle. It takes no touches by default.</summary>
public sealed class UiText : Graphic
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;

    public bool Bold { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    internal override void Emit(DrawList frame, Canvas canvas, float alpha, bool clipped, RectangleF clip)
    {
        var a = Color.A * alpha;
        // The canvas alpha is multiplied in first, so fully faded text is dropped together with
        // empty text, outline included.
        if (string.IsNullOrEmpty(Text) || a <= 0f)
        {
            return;
        }

        var r = Rect.LocalRect;
        var m = Object.LocalToWorld;
        // Sizes follow the vertical scale only, and the absolute value keeps them positive when
        // the object is flipped. With ScaleFactor 1.5 and a Y scale of 0.5, the scale is 0.75 and
        // a FontSize of 32 becomes 24 pixels; OutlineWidth uses the same factor, so the outline
        // stays in proportion.
        var scale = canvas.ScaleFactor * MathF.Abs(Object.LossyScale.Y);
        frame.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            TopLeft = frame.CanvasToScreen(canvas, Vector2.Transform(new Vector2(r.X, r.Bottom), m)),
            TopRight = frame.CanvasToScreen(canvas, Vector2.Transform(new Vector2(r.Right, r.Bottom), m)),
            BottomRight = frame.CanvasToScreen(canvas, Vector2.Transform(new Vector2(r.Right, r.Y), m)),
            BottomLeft = frame.CanvasToScreen(canvas, Vector2.Transform(new Vector2(r.X, r.Y), m)),
            Text = Text,
            FontPixels = FontSize * scale,
            Align = Align,
            Bold = Bold,
            Color = Color with { A = a },
            OutlineColor = OutlineColor with { A = OutlineColor.A * alpha },
            OutlinePixels = OutlineWidth * scale,
            Clipped = clipped,
            Clip = clip,
            Source = Object,
        });
    }
}
