/*
 * Simulates and draws a pool of short-lived sprites. Update adds up the emission owed while
 * playing, creates particles through Spawn, then ages, moves and retires them; the drawing Emit
 * turns each live one into a rotated quad. Both work on the same array, whose first _alive slots
 * are the live particles, in no meaningful order. Play and Stop govern emission, so particles
 * already out finish their lives unless Stop is told to clear them.
 */
using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Graphics;

/// <summary>
/// A simple particle effect (bursts of sugar sparkles, smoke, sparks): particles start at the
/// emitter, fly out in a cone, fall with gravity, shrink and fade. Tuned by content.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] _particles = new Particle[64];
    private int _alive;
    /// <summary>
    /// Fraction of a particle still owed from earlier frames, so a low Rate keeps its average at
    /// any frame length.
    /// </summary>
    private float _emitCarry;
    private float _playTime;

    public Sprite? Sprite { get; set; }

    public int MaxParticles
    {
        get => _particles.Length;
        // Zero or a negative value still gives a pool of one slot.
        set => _particles = new Particle[Math.Max(1, value)];
    }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Seconds the emitter keeps emitting after Play; 0 emits until stopped.</summary>
    public float Duration { get; set; }

    /// <summary>
    /// While true, Duration has no effect and only Stop ends the emission.
    /// </summary>
    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; }

    public float Lifetime { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 2f;

    /// <summary>Direction of emission in degrees (90 = up) and the cone's half angle.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 30f;

    public Vector2 Gravity { get; set; } = new(0f, -2f);

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.Clear;

    public float SpinMax { get; set; } = 90f;

    public bool IsPlaying { get; private set; }

    public int AliveCount => _alive;

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
    }

    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            _alive = 0;
        }
    }

    /// <summary>Emits a number of particles at once.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnCloned(CloneMap map)
    {
        // The clone gets its own empty pool of the same capacity, so the two emitters never write
        // to each other's particles.
        _particles = new Particle[_particles.Length];
        _alive = 0;
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (IsPlaying)
        {
            _playTime += dt;
            _emitCarry += Rate * dt;
            // At Rate 10 a frame of 0.25 s adds 2.5: two particles spawn and 0.5 waits for the
            // next frame.
            while (_emitCarry >= 1f)
            {
                _emitCarry -= 1f;
                Spawn();
            }

            if (Duration > 0f && _playTime >= Duration && !Looping)
            {
                IsPlaying = false;
            }
        }

        // Runs backwards because a dead particle is overwritten by the last live one, which this
        // pass has already updated; none is skipped or moved twice.
        for (var i = _alive - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }

            // Velocity changes first, so the move below already includes this frame's gravity.
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void Spawn()
    {
        // A full pool drops the new particle and leaves the live ones alone.
        if (_alive >= _particles.Length)
        {
            return;
        }

        var rnd = World.EffectsRandom;
        // Direction 90 with Spread 30 gives an angle from 60 to 120 degrees, converted to radians
        // for Cos and Sin.
        var angle = (Direction + rnd.Range(-Spread, Spread)) * (MathF.PI / 180f);
        var speed = rnd.Range(SpeedMin, SpeedMax);
        // Read once at birth, so particles do not follow an emitter that moves later.
        var origin = Object.Position;
        _particles[_alive++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Lifetime * rnd.Range(0.7f, 1f),
            Spin = rnd.Range(-SpinMax, SpinMax),
        };
    }

    protected internal override void Emit(DrawList frame, in WorldToScreen view)
    {
        if (Sprite is null)
        {
            return;
        }

        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Life;
            // Halved because the quad is built outwards from its centre.
            var size = float.Lerp(StartSize, EndSize, t) * 0.5f;
            var c = Color.Lerp(StartColor, EndColor, t) * Color;
            var rot = p.Rotation * (MathF.PI / 180f);
            // ax and ay are perpendicular half-sides. Unrotated at size 0.3 they are (0.15, 0) and
            // (0, 0.15), which puts the top left corner at (-0.15, +0.15) from the centre.
            var ax = new Vector2(MathF.Cos(rot), MathF.Sin(rot)) * size;
            var ay = new Vector2(-ax.Y, ax.X);
            frame.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                SpriteId = Sprite.Id,
                TopLeft = view.Map(p.Position - ax + ay),
                TopRight = view.Map(p.Position + ax + ay),
                BottomRight = view.Map(p.Position + ax - ay),
                BottomLeft = view.Map(p.Position - ax - ay),
                U1 = 1f,
                V1 = 1f,
                Color = c,
                Source = Object,
            });
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float Spin;
    }
}
