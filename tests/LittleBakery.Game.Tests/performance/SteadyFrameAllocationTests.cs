using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;

namespace LittleBakery.Game.Tests.Performance;

/// <summary>
/// Every registered scene, once its opening seconds are over, steps and builds its draw list without
/// allocating: garbage made every frame turns into collections the child sees as stutter. Counted in
/// bytes on the test's own thread, so the result does not depend on the machine's speed.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private const float OpeningSeconds = 8f;
    private const int MeasuredFrames = 240;

    public static TheoryData<string> RegisteredScenes
    {
        get
        {
            var host = new HeadlessHost();
            GameSetup.Install(host.World);
            return [.. host.World.SceneNames.Order(StringComparer.Ordinal)];
        }
    }

    [Theory]
    [MemberData(nameof(RegisteredScenes))]
    public void A_steady_frame_allocates_nothing(string scene)
    {
        var host = new HeadlessHost { Renderer = new CommandWalker() };
        GameSetup.Install(host.World);
        GameSetup.PrepareDirectStart(host.World, scene);
        host.Start(scene);
        host.RunFor(OpeningSeconds);

        // A scene that hands over to another on its own (the intro, the splash) is measured where it settles.
        var settled = host.World.CurrentSceneName;
        host.RunFor(1f);
        Assert.Equal(settled, host.World.CurrentSceneName);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{settled} allocated {allocated} bytes over {MeasuredFrames} steady frames ({allocated / MeasuredFrames} a frame)");
        Assert.Empty(host.UnexpectedErrors());
    }

    /// <summary>Reads every command, as the window's renderer does, and draws nothing.</summary>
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
