using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Platform;

/// <summary>Something that can hand over the pixels of the last drawn frame.</summary>
internal interface IScreenCapture
{
    PixelImage? CaptureLastFrame();
}
