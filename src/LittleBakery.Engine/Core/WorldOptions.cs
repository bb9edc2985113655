using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Platform;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.Threading;
using LittleBakery.Engine.Time;

namespace LittleBakery.Engine.Core;

/// <summary>What a host gives a running game.</summary>
public sealed record WorldOptions
{
    public required ILog Log { get; init; }

    public required ISettingsStore Store { get; init; }

    public required IPlatform Platform { get; init; }

    public required IClock Clock { get; init; }

    public int Seed { get; init; }

    /// <summary>Work spread over the machine's cores; by default run on the calling thread, as headless games do.</summary>
    public IParallelWork ParallelWork { get; init; } = new InlineParallelWork();

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public float Dpi { get; init; } = 96f;

    /// <summary>How long each named sound clip lasts; unknown clips last one second.</summary>
    public IClipLengths ClipLengths { get; init; } = new FixedClipLengths(1f);
}
