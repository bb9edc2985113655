using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.UI;

/// <summary>Something drawn on a canvas, filling its object's rectangle.</summary>
public abstract class Graphic : Core.Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether touches stop here (and go to this object or its parents' handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    internal override bool IsRenderable => true;

    public RectTransform Rect => Object.Rect ?? Object.AddComponent<RectTransform>();

    protected internal override void Awake()
    {
        if (Object.Rect is null)
        {
            Object.AddComponent<RectTransform>();
        }
    }

    internal abstract void Emit(DrawList frame, Canvas canvas, float alpha, bool clipped, RectangleF clip);
}
