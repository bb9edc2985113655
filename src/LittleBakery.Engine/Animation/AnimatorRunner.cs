/*
 * Steps the registered animators by the frame's game-time delta, walking a copy of the list so
 * that an animator's step may register or unregister others.
 */
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Animation;

/// <summary>Advances every live animator once a frame, in game time.</summary>
public sealed class AnimatorRunner
{
    private readonly World _world;
    private readonly List<Animator> _animators = new();
    private Animator[] _buffer = new Animator[32];

    internal AnimatorRunner(World world) => _world = world;

    internal void Register(Animator a)
    {
        if (!_animators.Contains(a))
        {
            _animators.Add(a);
        }
    }

    internal void Unregister(Animator a) => _animators.Remove(a);

    internal void Advance()
    {
        if (_buffer.Length < _animators.Count)
        {
            _buffer = new Animator[_animators.Count * 2];
        }

        // The count is fixed here: an animator registered during the pass waits for the next one,
        // and one unregistered is still reached but skipped if inactive.
        var n = _animators.Count;
        _animators.CopyTo(_buffer);
        var dt = _world.Time.DeltaTime;
        for (var i = 0; i < n; i++)
        {
            var a = _buffer[i];
            // Emptied so the reused buffer doesn't keep a removed animator alive.
            _buffer[i] = null!;
            if (!a.IsActiveAndEnabled)
            {
                continue;
            }

            // One animator's exception is logged and the rest still advance.
            try
            {
                a.Advance(dt);
            }
            catch (Exception ex)
            {
                _world.Log.Write(Logging.LogLevel.Error, $"Animator on '{a.Object.Path}': {ex}");
            }
        }
    }
}
