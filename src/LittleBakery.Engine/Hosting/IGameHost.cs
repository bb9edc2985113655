using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Hosting;

/// <summary>Runs a game: the desktop host in real time, the headless host with a fixed step.</summary>
public interface IGameHost
{
    World World { get; }

    void Step(int frames = 1);

    /// <summary>Runs frames until this many seconds of real (unscaled) frame time have passed.</summary>
    void RunFor(float seconds);

    /// <summary>Runs frames until the condition holds; false if the timeout (seconds of frame time) ran out first.</summary>
    bool RunUntil(Func<bool> condition, float timeoutSeconds);
}
