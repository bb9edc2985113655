using System.Diagnostics;

namespace LittleBakery.Desktop.Hosting;

/// <summary>
/// Holds the loop to 60 frames a second and hands out the real frame time. Raylib's own frame
/// cap would hide its waiting inside EndDrawing and spoil the draw timings of --perf, and VSync
/// does nothing under Xvfb, so the loop waits here instead.
/// </summary>
internal sealed class FramePacer
{
    public const double TargetSeconds = 1.0 / 60.0;

    // A frame longer than this (a breakpoint, a hitch) counts as this long, so the game never jumps.
    public const float MaxFrameSeconds = 0.1f;

    private long _frameStart = -1;

    /// <summary>Seconds since the previous frame began, clamped; the first frame gets one target frame.</summary>
    public float BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var dt = _frameStart < 0 ? TargetSeconds : Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        return (float)Math.Clamp(dt, 0.0, MaxFrameSeconds);
    }

    /// <summary>Sleeps away what is left of the frame; the last millisecond is spun for accuracy.</summary>
    public void WaitForFrameEnd()
    {
        if (_frameStart < 0)
        {
            return;
        }

        while (true)
        {
            var left = TargetSeconds - Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
            if (left <= 0)
            {
                return;
            }

            if (left > 0.002)
            {
                Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }
}
