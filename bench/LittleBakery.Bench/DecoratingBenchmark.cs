using System.Numerics;
using BenchmarkDotNet.Attributes;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game;
using LittleBakery.Game.Content;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Bench;

/// <summary>
/// One frame of the decorating scene with a cake of ten decorations while a finger drags one of them round
/// in a circle: the manipulator, the bin's trigger and the menus. A steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DecoratingBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private World _world = null!;
    private Vector2 _centre;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        _world = host.World;
        GameSetup.Install(_world);
        _world.LoadSceneNow(DecoratingScene.PreviewName);
        host.RunFor(6f);
        var scene = _world.MainCamera!.Object.GetComponent<MyGameplay04>()!;
        var d = scene.decorationsList[^1];
        _centre = _world.MainCamera!.WorldToScreenPoint(new Vector2(d.Position.X, d.Position.Y));
        _world.Input.InjectDown(0, _centre);
        host.RunFor(0.5f);
    }

    [Benchmark]
    public void StepWhileDragging()
    {
        var a = _frame++ * 0.05f;
        _world.Input.InjectMove(0, _centre + new Vector2(MathF.Cos(a) * 40f, MathF.Sin(a) * 40f));
        _world.Step(FrameSeconds);
    }
}
