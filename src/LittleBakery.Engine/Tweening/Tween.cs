using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Tweening;

public enum TweenProperty : byte
{
    LocalPosition,
    Position,
    Scale,
    Rotation,
    Alpha,
    Value,
    Path,
}

public enum TweenLoop : byte
{
    None,
    Loop,
    PingPong,
}

/// <summary>
/// A running tween. Its value is a function of game time since it started, so a test can ask
/// for the exact value at any moment. The starting value is taken when the delay is over.
/// </summary>
public sealed class Tween
{
    internal Tween(SceneObject? target, TweenProperty property)
    {
        Target = target;
        Property = property;
    }

    public SceneObject? Target { get; }

    public TweenProperty Property { get; }

    public Vector3 From { get; internal set; }

    public Vector3 To { get; internal set; }

    public float Duration { get; internal set; }

    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.EaseOutQuad;

    /// <summary>Set right after making the tween to repeat it (a looping tween never completes).</summary>
    public TweenLoop Loop { get; set; }

    /// <summary>Whether From was given (else it is read from the target when the tween begins).</summary>
    internal bool HasFrom { get; set; }

    internal bool IncludeChildren { get; set; } = true;

    internal Action<float>? OnValue { get; set; }

    internal Action? OnComplete { get; set; }

    internal Vector3[]? PathPoints { get; set; }

    internal bool OrientToPath { get; set; }

    internal double CreatedAt { get; set; }

    internal bool Begun { get; set; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>An optional name, so a caller can stop tweens of one kind on an object.</summary>
    public string? Name { get; internal set; }

    public void Stop() => IsRunning = false;
}
