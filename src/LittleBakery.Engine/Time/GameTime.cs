namespace LittleBakery.Engine.Time;

/// <summary>The frame clock. Only the world advances it; everything else reads it.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Seconds of game time in the current frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time in the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the world started (scaled).</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the world started.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>How fast game time runs; pop-ups speed it to 1.5 while they animate.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        UnscaledTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
