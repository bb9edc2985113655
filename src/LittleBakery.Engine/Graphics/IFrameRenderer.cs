namespace LittleBakery.Engine.Graphics;

/// <summary>Draws a built frame. The desktop backend implements it; tests may record what is drawn.</summary>
public interface IFrameRenderer
{
    void Render(DrawList frame);
}
