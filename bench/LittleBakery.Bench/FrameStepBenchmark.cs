/*
 * Times one step of a crowded world and counts the bytes it allocates. Setup makes a headless
 * host, registers Build as a scene, loads it and steps the world until it has settled. The
 * benchmark then advances that same world by a sixtieth of a second per call, so tweens and
 * sequences carry on from where the last call left them. WalkingRenderer takes the place of a real
 * backend in each step, so the cost of walking the draw list is measured too.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tweening;
using LittleBakery.Engine.UI;

namespace LittleBakery.Bench;

/// <summary>
/// One frame of a busy scene: 500 pictures in mixed drawing orders, 50 tweens that never end, 50 timed
/// sequences, and a canvas of 50 images and 50 texts. A steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private readonly WalkingRenderer _renderer = new();
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        _world = host.World;
        // Build is handed over under the name the load asks for, so registering has to come first.
        _world.RegisterScene("Busy", scene => Build(scene.World));
        _world.LoadSceneNow("Busy");

        // Past the first frames, where things start and buffers grow.
        for (var i = 0; i < 120; i++)
        {
            _world.Step(FrameSeconds, _renderer);
        }
    }

    [Benchmark]
    public void Step() => _world.Step(FrameSeconds, _renderer);

    private static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent(new Camera { OrthographicSize = 5f });

        var square = world.Pictures.Get("Bench", "Square");
        for (var i = 0; i < 500; i++)
        {
            var obj = world.CreateObject("Sprite" + i.ToString(CultureInfo.InvariantCulture));
            // Integer division lays the pictures out 25 to a row: i = 60 gives column 10 and row
            // 2, so x = -2, y = -8 and z = 0.
            obj.LocalPosition = new Vector3((i % 25) - 12f, (i / 25) - 10f, i % 3);
            obj.LocalRotation = i * 7f;
            // Multiplying by 37 modulo 11 scatters neighbours over the orders 0 to 10 (0, 4, 8, 1,
            // 5 and so on), so creation order is not drawing order.
            obj.AddComponent(new SpriteRenderer { Sprite = square, SortingOrder = (i * 37) % 11, Size = new Vector2(0.8f, 0.8f) });
            if (i % 10 == 0)
            {
                var target = obj.LocalPosition + new Vector3(2f, 1f, 0f);
                world.Tweens.MoveTo(obj, target, 0.75f, ease: Ease.EaseInOutSine).Loop = TweenLoop.PingPong;
            }

            // Remainder 5 keeps the sequences off the pictures that carry a tween, which have
            // remainder 0. Each group comes to 50.
            if (i % 10 == 5)
            {
                obj.AddComponent<Ticker>();
            }
        }

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent(new Canvas());
        for (var i = 0; i < 50; i++)
        {
            var cell = world.CreateObject("Cell" + i.ToString(CultureInfo.InvariantCulture), canvas);
            cell.AddComponent(new RectTransform
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.Zero,
                AnchoredPosition = new Vector2(60f + ((i % 10) * 120f), 60f + ((i / 10) * 120f)),
                SizeDelta = new Vector2(100f, 100f),
            });
            cell.AddComponent(new UiImage { Sprite = square });
            var label = world.CreateObject("Label", cell);
            label.AddComponent<RectTransform>().StretchToParent();
            label.AddComponent(new UiText { Text = i.ToString(CultureInfo.InvariantCulture), FontSize = 40f });
        }
    }

    /// <summary>A timed sequence that waits, counts and waits again, for as long as it lives.</summary>
    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected override void Start() => StartSequence(Tick());

        private IEnumerator<Wait> Tick()
        {
            // The loop has no exit; the yields hand control back to the engine, and without them a
            // step would never return.
            while (true)
            {
                yield return Wait.ForSeconds(0.2f);
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>Reads every command, as a backend would, and draws nothing.</summary>
    private sealed class WalkingRenderer : IFrameRenderer
    {
        public float Checksum { get; private set; }

        public void Render(DrawList frame)
        {
            var sum = 0f;
            foreach (ref readonly var c in frame.Commands)
            {
                // Adding the fields up forces the reads, and storing the sum gives them a result,
                // so the JIT cannot drop the loop as unused. A null text counts as length 0.
                sum += c.TopLeft.X + c.BottomRight.Y + c.Color.A + c.SpriteId + (c.Text?.Length ?? 0);
            }

            Checksum = sum;
        }
    }
}
