using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Tweening;

namespace LittleBakery.Game.Shell.Play;

/// <summary>
/// The hint hand: a glove picture whose fingertip is at the object's position, so moving the object to a
/// point makes the hand point at it. It fades in and out and glides with tweens; a newer fade or move
/// replaces the one still running.
/// </summary>
public sealed class _HandPointer : Component
{
    public const float FadeSeconds = 0.3f;

    private Tween? _move;

    public SpriteRenderer? Picture => GetComponent<SpriteRenderer>();

    public float Alpha => Picture?.Alpha ?? 0f;

    /// <summary>Switches the hand on and fades it to full over <paramref name="seconds"/> (0: at once).</summary>
    public void FadeIn(float seconds = FadeSeconds)
    {
        Object.SetActive(true);
        FadeTo(1f, seconds);
    }

    /// <summary>Fades the hand out; it stays active.</summary>
    public void FadeOut(float seconds = FadeSeconds) => FadeTo(0f, seconds);

    public Tween MoveTo(Vector3 position, float time, float delay = 0f, Action? onComplete = null)
    {
        World.Tweens.Stop(Object, TweenProperty.Position);

        // The hand keeps its own depth, so it stays in front of what it points at.
        // The hand moves again and again while a hint shows: its last move is reused once finished.
        _move = World.Tweens.MoveAgain(_move, Object, position with { Z = Object.Position.Z }, time, delay, Ease.EaseInOutSine, onComplete);
        return _move;
    }

    /// <summary>Puts the fingertip on a point at once.</summary>
    public void Place(Vector3 position)
    {
        World.Tweens.Stop(Object, TweenProperty.Position);
        Object.Position = position with { Z = Object.Position.Z };
    }

    private void FadeTo(float alpha, float seconds)
    {
        World.Tweens.Stop(Object, TweenProperty.Alpha);
        if (seconds > 0f)
        {
            World.Tweens.FadeTo(Object, alpha, seconds);
        }
        else if (Picture is { } picture)
        {
            picture.Alpha = alpha;
        }
    }
}
