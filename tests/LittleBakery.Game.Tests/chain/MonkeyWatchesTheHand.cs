using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>
/// The hint hand as a child watching it sees it: where it rests (touch there) and its last glide from one rest
/// to the next (do that). Looked at every frame; the hand of a new scene is looked up once.
/// </summary>
internal sealed class MonkeyWatchesTheHand
{
    /// <summary>Frames the fingertip stays put before it counts as resting.</summary>
    private const int RestFrames = 10;

    /// <summary>Pixels in one frame that the gliding hand never moves: more is a new showing.</summary>
    private const float Jump = 60f;

    private const int LongestGlide = 300;

    /// <summary>Points of moving without a rest after which the hand is going round something.</summary>
    private const int CirclingPoints = 60;

    private readonly List<Vector2> _moving = [];
    private readonly List<Vector2> _glide = [];
    private readonly List<Vector2> _ends = [];
    private SceneObject? _hand;
    private Scene? _scene;
    private int _still;

    /// <summary>Where the visible hand rests now (screen point), or null while it glides or hides.</summary>
    public Vector2? Rest { get; private set; }

    /// <summary>Its last glide from one rest to the next (screen points), empty once used or when none was seen whole.</summary>
    public IReadOnlyList<Vector2> Glide => _glide;

    /// <summary>Where the hand's glides in this scene began and ended: what to take, and where to take it.</summary>
    public IReadOnlyList<Vector2> Ends => _ends;

    /// <summary>The ring the hand goes round without resting (the stirring hint), once it has gone on long enough.</summary>
    public (Vector2 Centre, Vector2 Radii)? Circling { get; private set; }

    public void Watch(World world)
    {
        if (!ReferenceEquals(_scene, world.CurrentScene))
        {
            _scene = world.CurrentScene;
            _hand = world.FindIncludingInactive(HintHand.Name);
            Lost();
            _glide.Clear();
            _ends.Clear();
        }

        if (_hand is not { ActiveInHierarchy: true, IsDestroyed: false } hand || hand.GetComponent<_HandPointer>() is not { Alpha: > 0.6f }
            || world.MainCamera is not { } camera)
        {
            Lost();
            return;
        }

        var at = camera.WorldToScreenPoint(new Vector2(hand.Position.X, hand.Position.Y));
        if (_moving.Count > 0 && Vector2.Distance(_moving[^1], at) > Jump)
        {
            Lost();
        }

        if (_moving.Count > 0 && Vector2.Distance(_moving[^1], at) <= 4f)
        {
            if (++_still == RestFrames)
            {
                Rest = at;
                if (_moving.Count > 1 && _moving.Count < LongestGlide)
                {
                    _glide.Clear();
                    _glide.AddRange(_moving);
                    AddEnd(_moving[0]);
                    AddEnd(at);
                }

                _moving.Clear();
                _moving.Add(at);
            }

            return;
        }

        _still = 0;
        Rest = null;
        _moving.Add(at);
        if (_moving.Count > LongestGlide)
        {
            _moving.RemoveAt(0);
        }

        if (_moving.Count >= CirclingPoints)
        {
            var (min, max) = (_moving[0], _moving[0]);
            foreach (var p in _moving)
            {
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            }

            Circling = ((min + max) * 0.5f, (max - min) * 0.5f);
        }
    }

    private void AddEnd(Vector2 p)
    {
        if (!_ends.Any(e => Vector2.Distance(e, p) < 30f))
        {
            _ends.Add(p);
        }
    }

    /// <summary>The glide was copied; the next one must be seen again.</summary>
    public void Used() => _glide.Clear();

    private void Lost()
    {
        _moving.Clear();
        _still = 0;
        Rest = null;
        Circling = null;
    }
}
