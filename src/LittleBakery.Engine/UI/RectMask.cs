namespace LittleBakery.Engine.UI;

/// <summary>Clips the drawing and the touches of the children to this object's rectangle (scroll views).</summary>
public sealed class RectMask : Core.Component
{
}
