/*
 * Stands in for a real renderer so that tests can inspect what a frame would draw.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.Tests.Support;

/// <summary>Keeps a copy of the last frame's draw commands and notes each draw in a trace.</summary>
internal sealed class RecordingRenderer : IFrameRenderer
{
    private readonly Trace? _trace;
    private readonly World? _world;

    public RecordingRenderer(Trace? trace = null, World? world = null)
    {
        _trace = trace;
        _world = world;
    }

    public DrawCommand[] Last { get; private set; } = [];

    public int Frames { get; private set; }

    public void Render(DrawList frame)
    {
        Frames++;
        // Copied, so later changes to the draw list do not alter it.
        Last = frame.Commands.ToArray();
        // Without a world the renderer's own count is used, starting at 1.
        _trace?.Add(_world?.Time.FrameCount ?? Frames, "draw");
    }

    /// <summary>
    /// Throws unless exactly one command has that source name.
    /// </summary>
    public DrawCommand Of(string objectName) => Last.Single(c => c.Source?.Name == objectName);

    public IEnumerable<string?> Order => Last.Select(c => c.Source?.Name);
}
