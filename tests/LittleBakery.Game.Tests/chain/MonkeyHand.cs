using System.Globalization;
using System.Numerics;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>Which gesture the monkey makes and what it aims at: chosen at random, mostly at what its eyes see is live.</summary>
internal sealed partial class Monkey
{
    private enum Kind
    {
        TapAnywhere,
        TapLive,
        DragAnywhere,
        Carry,
        Stir,
        Pinch,
        Back,
        Wait,
        FollowHand,
    }

    /// <summary>One pause, then one gesture.</summary>
    private void Gesture()
    {
        Wait(_random.Next(3, 30));
        _eyes.Look(_host.World);
        switch (Choose())
        {
            case Kind.FollowHand:
                FollowHand();
                break;
            case Kind.TapAnywhere:
                Tap(Anywhere(), "tap");
                break;
            case Kind.TapLive:
                var live = PickLive();
                Tap(Jitter(live.At, 6f), "tap on " + live.Name);
                break;
            case Kind.DragAnywhere:
                Drag(Anywhere(), Anywhere(), _random.Next(2, 40), 0, "drag");
                break;
            case Kind.Carry:
                Carry();
                break;
            case Kind.Stir:
                Stir(Jitter(PickCarriable().At, 5f), null);
                break;
            case Kind.Pinch:
                Pinch();
                break;
            case Kind.Back:
                Note("back");
                Input(() => _host.World.Input.InjectBackKey());
                break;
            default:
                var frames = _random.Next(30, 480);
                Note(string.Create(CultureInfo.InvariantCulture, $"wait {frames} frames"));
                Wait(frames);
                break;
        }
    }

    /// <summary>
    /// A gesture kind by weight: mostly aimed at what is live; what the hint hand shows is copied often, and more
    /// often once the scene has had more than its share of the time; back is rare in the customer and play scenes.
    /// </summary>
    private Kind Choose()
    {
        var playing = Array.IndexOf(PlayedScenes, _scene) >= 0 && _scene is not (SceneNames.MainScene or SceneNames.MapScene);
        var share = Share();
        var back = playing ? 0.5 : 3;
        var anyLive = _eyes.Touchable.Count > 0;
        var carriable = _eyes.Carriable.Count > 0;
        var hand = _hand.Rest is null && _hand.Glide.Count == 0 && _hand.Circling is null ? 0 : share > 1.0 ? 60 : 30;
        ReadOnlySpan<double> weights =
        [
            8, anyLive ? 40 : 0, 4, carriable ? 22 : 0, carriable ? 8 : 0, 6, back, hand > 0 ? 4 : 10, hand,
        ];
        var total = 0.0;
        foreach (var w in weights)
        {
            total += w;
        }

        var roll = _random.NextDouble() * total;
        for (var i = 0; i < weights.Length; i++)
        {
            roll -= weights[i];
            if (roll < 0)
            {
                return (Kind)i;
            }
        }

        return Kind.Wait;
    }

    /// <summary>
    /// A live thing to touch. Home, pause and replay are seldom touched in a play scene, or while the scene is short
    /// of its share of the time; what leads on is touched more, and much more once the scene has had its share.
    /// </summary>
    private MonkeyEyes.Live PickLive()
    {
        var share = Share();
        var shy = share < 2.0 || Array.IndexOf(PlayedScenes, _scene) > Array.IndexOf(PlayedScenes, SceneNames.CustomerScene);
        var keen = share > 1.0 ? 8.0 : 2.0;
        var total = 0.0;
        foreach (var live in _eyes.Touchable)
        {
            total += Weight(live);
        }

        var roll = _random.NextDouble() * total;
        foreach (var live in _eyes.Touchable)
        {
            roll -= Weight(live);
            if (roll < 0)
            {
                return live;
            }
        }

        return _eyes.Touchable[^1];

        double Weight(MonkeyEyes.Live live) => live.Away && shy ? 0.1 : live.Forward ? keen : 1.0;
    }

    /// <summary>
    /// Where a carried thing goes: mostly a place the eyes saw (by its weight), near it, or one end of a glide
    /// of the hint hand; else anywhere.
    /// </summary>
    private Vector2 Place()
    {
        if (_hand.Ends.Count > 0 && _random.NextDouble() < 0.4)
        {
            return Jitter(_hand.Ends[_random.Next(_hand.Ends.Count)], 10f);
        }

        if (_eyes.Places.Count == 0 || _random.NextDouble() < 0.25)
        {
            return Anywhere();
        }

        var total = _eyes.Places.Sum(p => p.Weight);
        var roll = _random.NextDouble() * total;
        foreach (var (at, weight) in _eyes.Places)
        {
            roll -= weight;
            if (roll < 0)
            {
                return Jitter(at, 20f);
            }
        }

        return Jitter(_eyes.Places[^1].At, 20f);
    }

    /// <summary>Frames to hold a carried thing where it went: often none, sometimes long (a bowl tipped over the tin).</summary>
    private int Hold()
    {
        var u = _random.NextSingle();
        return _random.NextDouble() < 0.25 ? 10 + (int)(590f * u * u) : 0;
    }

    /// <summary>
    /// Something carriable, those not yet carried in this scene first (a child tries each thing once before
    /// trying one again): the right ingredient, part or cable is found sooner.
    /// </summary>
    private Vector2 PickCarriableOr(Vector2 otherwise) => _eyes.Carriable.Count > 0 ? PickCarriable().At : otherwise;

    private MonkeyEyes.Live PickCarriable()
    {
        var carriable = _eyes.Carriable;
        if (carriable.All(c => _carried.Contains(c.Path)))
        {
            _carried.Clear();
        }

        var total = 0.0;
        foreach (var c in carriable)
        {
            total += Weight(c);
        }

        var roll = _random.NextDouble() * total;
        foreach (var c in carriable)
        {
            roll -= Weight(c);
            if (roll < 0)
            {
                _carried.Add(c.Path);
                return c;
            }
        }

        return carriable[^1];

        double Weight(MonkeyEyes.Live c) => _carried.Contains(c.Path) ? 1.0 : 5.0;
    }

    private Vector2 Anywhere()
    {
        var screen = _host.World.Screen;
        return new Vector2(_random.NextSingle() * screen.Width, _random.NextSingle() * screen.Height);
    }

    private Vector2 Jitter(Vector2 p, float by) => p + new Vector2((_random.NextSingle() * 2f - 1f) * by, (_random.NextSingle() * 2f - 1f) * by);
}
