namespace LittleBakery.Engine.Graphics;

/// <summary>Something drawn in the scene through the camera, ordered by sorting layer, order, then depth.</summary>
public abstract class Renderer : Core.Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal override bool IsRenderable => true;

    /// <summary>Adds this renderer's draw commands to the frame.</summary>
    protected internal abstract void Emit(DrawList frame, in WorldToScreen view);
}
