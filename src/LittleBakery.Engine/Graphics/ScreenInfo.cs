namespace LittleBakery.Engine.Graphics;

/// <summary>The size of the screen (the window's drawing area) in pixels and its dots per inch.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height, float dpi)
    {
        Resize(width, height);
        Dpi = dpi;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Dpi { get; set; }

    public float Aspect => (float)Width / Height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
