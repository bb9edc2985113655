using System.Collections.Immutable;
using LittleBakery.Engine.Animation;
using L = LittleBakery.Game.Content.CustomerFigureLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// The figure's animation states. Every clip writes every animated property (at rest where it does not
/// move it), so whichever state played before, nothing is left raised, hidden or turned.
/// </summary>
internal static class CustomerFigureClips
{
    private const float Step = 0.3f;
    private const float LegSwing = 16f;
    private const float ArmSwing = 12f;
    private const float Bob = 0.12f;
    private const float Sway = 2f;

    private static readonly ImmutableArray<(string Part, AnimatedProperty Property, float RestValue)> Channels =
    [
        ("", AnimatedProperty.PositionX, 0f),
        ("Figure", AnimatedProperty.PositionY, 0f),
        ("Figure", AnimatedProperty.Rotation, 0f),
        ("legRight", AnimatedProperty.Rotation, 0f),
        ("legLeft", AnimatedProperty.Rotation, 0f),
        ("Hips", AnimatedProperty.ScaleY, 1f),
        ("Head", AnimatedProperty.PositionY, L.HeadAt.Y),
        ("Head", AnimatedProperty.Rotation, 0f),
        ("upperArmRight", AnimatedProperty.Rotation, L.UpperArmRest),
        ("upperArmLeft", AnimatedProperty.Rotation, L.UpperArmRest),
        ("lowerArmRight", AnimatedProperty.Rotation, L.LowerArmRest),
        ("lowerArmLeft", AnimatedProperty.Rotation, L.LowerArmRest),
        ("handRight", AnimatedProperty.Active, 1f),
        ("handRight2", AnimatedProperty.Active, 0f),
        ("handLeft", AnimatedProperty.Active, 1f),
        ("handLeft2", AnimatedProperty.Active, 0f),
        ("EyeClosedRight1Normal", AnimatedProperty.Active, 1f),
        ("EyeClosedLeft1Normal", AnimatedProperty.Active, 1f),
        ("EyeClosedRight2Normal", AnimatedProperty.Active, 0f),
        ("EyeClosedLeft2Normal", AnimatedProperty.Active, 0f),
        ("EyeBallRightNormal", AnimatedProperty.PositionX, 0f),
        ("EyeBallLeftNormal", AnimatedProperty.PositionX, 0f),
        ("mouthNormal", AnimatedProperty.Active, 1f),
        ("mouthHappy", AnimatedProperty.Active, 0f),
        ("mouthSad", AnimatedProperty.Active, 0f),
        ("mouthMad", AnimatedProperty.Active, 0f),
    ];

    public static AnimatorController Controller(float walkDistance) =>
        new(
            "CustomerFigure",
            [
                new AnimatorState(CustomerFigure.Away, AwayClip(walkDistance)),
                new AnimatorState(CustomerFigure.Arriving, ArrivingClip(walkDistance)),
                new AnimatorState(CustomerFigure.Idle, IdleClip()),
                new AnimatorState(CustomerFigure.HappyDeparting, HappyDepartingClip(walkDistance)),
            ],
            [new Transition(CustomerFigure.Arriving, CustomerFigure.Idle, []) { ExitTime = 1f }])
        {
            DefaultState = CustomerFigure.Away,
        };

    private static AnimationClip AwayClip(float walkDistance)
    {
        var clip = new ClipBuilder();
        clip.Key("", AnimatedProperty.PositionX, 0f, walkDistance);
        return clip.Build(CustomerFigure.Away, 0.1f, loop: false);
    }

    /// <summary>Walks in from the right, slowing for the last steps, and settles with a little nod.</summary>
    private static AnimationClip ArrivingClip(float walkDistance)
    {
        const float stop = 2.1f;
        var clip = new ClipBuilder();
        clip.Linear("", AnimatedProperty.PositionX, (0f, walkDistance), (stop - 0.3f, walkDistance * 0.07f), (stop, 0f));
        Walk(clip, 0f, stop);
        clip.Keys("Head", AnimatedProperty.Rotation, (stop, 0f), (stop + 0.15f, 4f), (stop + 0.4f, 0f));
        Blink(clip, stop + 0.25f);
        return clip.Build(CustomerFigure.Arriving, stop + 0.45f, loop: false) with
        {
            Events = [new AnimationEvent(0.05f, nameof(Customers.EventsAnim.CustomerArrivalSound))],
        };
    }

    /// <summary>Breathes, sways its head and arms a little, blinks twice and glances aside.</summary>
    private static AnimationClip IdleClip()
    {
        const float length = 4f;
        var clip = new ClipBuilder();
        clip.Keys("Hips", AnimatedProperty.ScaleY, (0f, 1f), (length / 2f, 1.022f), (length, 1f));
        clip.Keys("Head", AnimatedProperty.PositionY, (0f, L.HeadAt.Y), (length / 2f, L.HeadAt.Y + 0.015f), (length, L.HeadAt.Y));
        clip.Keys("Head", AnimatedProperty.Rotation, (0f, 0f), (1f, 1.2f), (3f, -1.2f), (length, 0f));
        foreach (var side in new[] { "Right", "Left" })
        {
            clip.Keys("upperArm" + side, AnimatedProperty.Rotation, (0f, L.UpperArmRest), (length / 2f, L.UpperArmRest - 1.5f), (length, L.UpperArmRest));
            clip.Keys("lowerArm" + side, AnimatedProperty.Rotation, (0f, L.LowerArmRest), (length / 2f, L.LowerArmRest + 2f), (length, L.LowerArmRest));
        }

        Blink(clip, 1.3f);
        Blink(clip, 3.5f);

        // A glance to the viewer's right: the left eye's group is mirrored, so its offset has the other sign.
        clip.Keys("EyeBallRightNormal", AnimatedProperty.PositionX, (0f, 0f), (2.2f, 0f), (2.4f, 0.045f), (3.1f, 0.045f), (3.3f, 0f));
        clip.Keys("EyeBallLeftNormal", AnimatedProperty.PositionX, (0f, 0f), (2.2f, 0f), (2.4f, -0.045f), (3.1f, -0.045f), (3.3f, 0f));
        return clip.Build(CustomerFigure.Idle, length, loop: true);
    }

    /// <summary>
    /// Hops with joy, smiles wide and waves with the right arm, then skips back out the way she came. The
    /// next customer comes two seconds after serving, so the wave is short and the walk out ends inside that gap.
    /// </summary>
    private static AnimationClip HappyDepartingClip(float walkDistance)
    {
        const float leave = 0.7f;
        const float length = 1.9f;
        var clip = new ClipBuilder();
        clip.Keys("mouthNormal", AnimatedProperty.Active, (0f, 0f));
        clip.Keys("mouthHappy", AnimatedProperty.Active, (0f, 1f));
        clip.Keys("Figure", AnimatedProperty.PositionY, (0f, 0f), (0.15f, 0.24f), (0.32f, 0f), (leave, 0f));
        // Raised out to the side, so the waving hand stays clear of the hair.
        clip.Keys("upperArmRight", AnimatedProperty.Rotation, (0f, L.UpperArmRest), (0.2f, -135f), (0.55f, -135f), (leave - 0.05f, L.UpperArmRest));
        clip.Keys(
            "lowerArmRight",
            AnimatedProperty.Rotation,
            (0f, L.LowerArmRest), (0.2f, 30f), (0.32f, -12f), (0.44f, 30f), (0.55f, -12f), (leave - 0.05f, L.LowerArmRest));
        clip.Keys("handRight", AnimatedProperty.Active, (0f, 1f), (0.15f, 0f), (0.6f, 1f));
        clip.Keys("handRight2", AnimatedProperty.Active, (0f, 0f), (0.15f, 1f), (0.6f, 0f));
        clip.Keys("Head", AnimatedProperty.Rotation, (0f, 0f), (0.25f, 5f), (0.55f, 5f), (leave, 0f));
        Blink(clip, 0.45f);

        clip.Linear("", AnimatedProperty.PositionX, (0f, 0f), (leave, 0f), (leave + 0.25f, walkDistance * 0.1f), (length, walkDistance));
        Walk(clip, leave, length, toward: 1f, step: 0.2f);
        return clip.Build(CustomerFigure.HappyDeparting, length, loop: false);
    }

    /// <summary>
    /// Steps from <paramref name="start"/> to <paramref name="end"/> to the left (<paramref name="toward"/> −1) or
    /// the right (+1): each leg in turn swings its foot the way the figure goes, the arms swing in turn, and the
    /// body lifts and leans with every step.
    /// </summary>
    private static void Walk(ClipBuilder clip, float start, float end, float toward = -1f, float step = Step)
    {
        var steps = Math.Max(1, (int)MathF.Round((end - start) / step));
        var each = (end - start) / steps;
        for (var i = 0; i <= steps; i++)
        {
            var t = start + (i * each);
            clip.Key("legRight", AnimatedProperty.Rotation, t, 0f);
            clip.Key("legLeft", AnimatedProperty.Rotation, t, 0f);
            clip.Key("Figure", AnimatedProperty.PositionY, t, 0f);
            clip.Key("Figure", AnimatedProperty.Rotation, t, 0f);
            clip.Key("upperArmRight", AnimatedProperty.Rotation, t, L.UpperArmRest);
            clip.Key("upperArmLeft", AnimatedProperty.Rotation, t, L.UpperArmRest);
            if (i == steps)
            {
                break;
            }

            // The right leg is mirrored, so turning its foot to the left is a positive turn in its own space.
            var mid = t + (each / 2f);
            var s = i % 2 == 0 ? 1f : -1f;
            var swing = -toward * LegSwing;
            clip.Key(s > 0 ? "legLeft" : "legRight", AnimatedProperty.Rotation, mid, s > 0 ? -swing : swing);
            clip.Key("Figure", AnimatedProperty.PositionY, mid, Bob);
            clip.Key("Figure", AnimatedProperty.Rotation, mid, -toward * s * Sway);
            clip.Key("upperArmRight", AnimatedProperty.Rotation, mid, L.UpperArmRest - (s * ArmSwing));
            clip.Key("upperArmLeft", AnimatedProperty.Rotation, mid, L.UpperArmRest + (s * ArmSwing));
        }
    }

    /// <summary>Both lids close for a moment at <paramref name="at"/>.</summary>
    private static void Blink(ClipBuilder clip, float at)
    {
        const float closed = 0.14f;
        foreach (var side in new[] { "Right", "Left" })
        {
            clip.Keys("EyeClosed" + side + "2Normal", AnimatedProperty.Active, (0f, 0f), (at, 1f), (at + closed, 0f));
            clip.Keys("EyeClosed" + side + "1Normal", AnimatedProperty.Active, (0f, 1f), (at, 0f), (at + closed, 1f));
        }
    }

    /// <summary>Collects keys per channel and fills in the rest pose for every channel a clip leaves alone.</summary>
    private sealed class ClipBuilder
    {
        private readonly Dictionary<(string Part, AnimatedProperty Property), SortedDictionary<float, float>> _keys = [];
        private readonly HashSet<(string Part, AnimatedProperty Property)> _linear = [];

        public void Key(string part, AnimatedProperty property, float time, float value)
        {
            if (!_keys.TryGetValue((part, property), out var keys))
            {
                keys = [];
                _keys[(part, property)] = keys;
            }

            keys[time] = value;
        }

        public void Keys(string part, AnimatedProperty property, params (float Time, float Value)[] keys)
        {
            foreach (var (time, value) in keys)
            {
                Key(part, property, time, value);
            }
        }

        /// <summary>Keys joined by straight lines: an even walking pace instead of easing in and out.</summary>
        public void Linear(string part, AnimatedProperty property, params (float Time, float Value)[] keys)
        {
            _linear.Add((part, property));
            Keys(part, property, keys);
        }

        public AnimationClip Build(string name, float length, bool loop)
        {
            var curves = new List<AnimationCurve>();
            foreach (var (part, property, rest) in Channels)
            {
                var keys = _keys.TryGetValue((part, property), out var set)
                    ? [.. set.Select(k => new Keyframe(k.Key, k.Value))]
                    : new[] { new Keyframe(0f, rest) };
                var path = part.Length == 0 ? "" : L.Paths[part];
                curves.Add(new AnimationCurve(path, property, keys, Smooth: !_linear.Contains((part, property))));
            }

            foreach (var (part, property) in _keys.Keys)
            {
                if (!Channels.Any(c => c.Part == part && c.Property == property))
                {
                    throw new InvalidOperationException($"clip {name} animates {part}.{property}, which has no rest value");
                }
            }

            return new AnimationClip(name, length, loop, [.. curves]);
        }
    }
}
