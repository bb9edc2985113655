using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.Animation;

public enum AnimatedProperty : byte
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,

    /// <summary>Both scale axes with one curve.</summary>
    Scale,
    Rotation,

    /// <summary>Alpha of the pictures, texts and canvas groups on the target (not its children).</summary>
    Alpha,

    /// <summary>Switches the target on (value ≥ 0.5) or off; stepped, not blended.</summary>
    Active,

    /// <summary>Index into the curve's sprites; stepped.</summary>
    SpriteIndex,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>One animated property of one object, found by path from the animator's object ("" for itself).</summary>
public sealed record AnimationCurve(string Path, AnimatedProperty Property, Keyframe[] Keys, bool Smooth = true)
{
    public Sprite[]? Sprites { get; init; }

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                if (Property is AnimatedProperty.Active or AnimatedProperty.SpriteIndex)
                {
                    return a.Value;
                }

                var t = (time - a.Time) / (b.Time - a.Time);
                if (Smooth)
                {
                    t = t * t * (3f - (2f * t));
                }

                return a.Value + ((b.Value - a.Value) * t);
            }
        }

        return keys[^1].Value;
    }
}

/// <summary>A call made when the clip's time passes a moment (the game's animation events).</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);

/// <summary>A clip: curves over a length of time, looping or not, with events. Authored by content.</summary>
public sealed record AnimationClip(string Name, float Length, bool Loop, AnimationCurve[] Curves)
{
    public AnimationEvent[] Events { get; init; } = [];
}
