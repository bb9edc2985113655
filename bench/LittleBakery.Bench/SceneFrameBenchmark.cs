using BenchmarkDotNet.Attributes;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game;

namespace LittleBakery.Bench;

/// <summary>
/// One steady frame of every scene the game registers (update and draw list, no window), after its
/// opening seconds, with the bytes it allocates: a scene that makes garbage every frame shows at once.
/// A scene registered later is measured without further work.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const float OpeningSeconds = 8f;
    private readonly CommandWalker _renderer = new();
    private World _world = null!;

    public static IEnumerable<string> Scenes()
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        return host.World.SceneNames.Order(StringComparer.Ordinal).ToArray();
    }

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost { Renderer = _renderer };
        _world = host.World;
        GameSetup.Install(_world);
        GameSetup.PrepareDirectStart(_world, Scene);
        host.Start(Scene);
        host.RunFor(OpeningSeconds);
    }

    [Benchmark]
    public void Step() => _world.Step(FrameSeconds, _renderer);

    /// <summary>Reads every command, as a backend would, and draws nothing.</summary>
    private sealed class CommandWalker : IFrameRenderer
    {
        public float Checksum { get; private set; }

        public void Render(DrawList frame)
        {
            var sum = 0f;
            foreach (ref readonly var c in frame.Commands)
            {
                sum += c.TopLeft.X + c.Color.A + c.SpriteId + (c.Text?.Length ?? 0);
            }

            Checksum = sum;
        }
    }
}
