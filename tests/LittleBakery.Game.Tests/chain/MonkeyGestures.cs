using System.Globalization;
using System.Numerics;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>The monkey's gestures, each an input a frame with the rules checked after it (see <see cref="Monkey"/>).</summary>
internal sealed partial class Monkey
{
    /// <summary>
    /// Does what the hint hand shows: copies its last glide (pressed at its start, let go at its end), or starts
    /// where it rests with a tap, a carry to a place or a stir.
    /// </summary>
    private void FollowHand()
    {
        if (_hand.Circling is { } ring)
        {
            Stir(Jitter(PickCarriableOr(ring.Centre), 5f), ring);
            return;
        }

        if (_hand.Glide.Count > 1 && (_hand.Rest is null || _random.Next(2) == 0))
        {
            CopyGlide();
            return;
        }

        var rest = Jitter(_hand.Rest ?? _hand.Glide[^1], 4f);
        switch (_random.Next(10))
        {
            case < 3:
                Tap(rest, "tap where the hand rests");
                break;
            case < 8:
                Drag(rest, Place(), _random.Next(3, 40), Hold(), "carry from where the hand rests");
                break;
            default:
                Stir(rest, null);
                break;
        }
    }

    private void CopyGlide()
    {
        var glide = _hand.Glide.ToArray();
        _hand.Used();
        var (start, end) = (Jitter(glide[0], 4f), glide[^1]);
        var hold = _random.NextDouble() < 0.3 ? _random.Next(10, 300) : 0;
        Note(string.Create(CultureInfo.InvariantCulture, $"copy the hand: {At(start)} -> {At(end)} through {glide.Length} points, held {hold} frames"));
        Input(() => Down(0, start));
        for (var i = 1; i < glide.Length; i++)
        {
            var between = _random.Next(1, 4);
            for (var j = 1; j <= between; j++)
            {
                var at = Vector2.Lerp(glide[i - 1], glide[i], (float)j / between);
                Input(() => Move(0, at));
            }
        }

        for (var i = 0; i < hold; i++)
        {
            Input(() => Move(0, end));
        }

        Input(() => Up(0, end));
    }

    /// <summary>Something carriable taken to a place (another collider, a spot of the scene) or anywhere, sometimes held there.</summary>
    private void Carry()
    {
        var from = PickCarriable();
        Drag(Jitter(from.At, 5f), Place(), _random.Next(3, 40), Hold(), "carry " + from.Name);
    }

    /// <summary>Something carriable taken round a ring (a collider's outline, the bowl's inside) a few times.</summary>
    private void Stir(Vector2 from, (Vector2 Centre, Vector2 Radii)? shown)
    {
        // A scene's own ring (the bowl's inside) is the first one; it is chosen as often as all the others.
        var (centre, radii) = shown is { } ring ? ring
            : _eyes.Rings.Count == 0 ? (Anywhere(), new Vector2(100f, 60f))
            : _eyes.HasSceneRing && _random.Next(2) == 0 ? _eyes.Rings[0]
            : _eyes.Rings[_random.Next(_eyes.Rings.Count)];
        radii *= shown is null ? 0.5f + (_random.NextSingle() * 0.6f) : 0.8f + (_random.NextSingle() * 0.3f);
        var turns = 0.5f + (_random.NextSingle() * 7.5f);
        var perTurn = _random.Next(14, 32);
        var sign = _random.Next(2) == 0 ? 1f : -1f;
        var start = _random.NextSingle() * MathF.Tau;
        Vector2 On(float a) => centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        Note(string.Create(CultureInfo.InvariantCulture, $"stir from {At(from)} round {At(centre)} ({radii.X:0}x{radii.Y:0}) {turns:0.0} turns"));
        Input(() => Down(0, from));
        var approach = _random.Next(2, 8);
        for (var i = 1; i <= approach; i++)
        {
            var p = Vector2.Lerp(from, On(start), (float)i / approach);
            Input(() => Move(0, p));
        }

        var steps = (int)(turns * perTurn);
        for (var i = 1; i <= steps; i++)
        {
            var p = On(start + (sign * i * MathF.Tau / perTurn));
            Input(() => Move(0, p));
        }

        var end = On(start + (sign * steps * MathF.Tau / perTurn));
        Input(() => Up(0, end));
    }

    /// <summary>Two fingers spreading or pinching and turning, mostly on something carriable (a decoration, a part).</summary>
    private void Pinch()
    {
        var centre = _eyes.Carriable.Count > 0 && _random.NextDouble() < 0.7 ? Jitter(_eyes.Carriable[_random.Next(_eyes.Carriable.Count)].At, 10f) : Anywhere();
        var (from, to) = (40f + (_random.NextSingle() * 300f), 40f + (_random.NextSingle() * 300f));
        var (turn, steps) = ((_random.NextSingle() * 180f) - 90f, _random.Next(2, 24));
        Note(string.Create(CultureInfo.InvariantCulture, $"two fingers at {At(centre)} from {from:0} to {to:0} apart, turning {turn:0} in {steps}"));
        Vector2 Half(float apart, float degrees) => new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * (apart / 2f);
        Input(() =>
        {
            Down(0, centre - Half(from, 0f));
            Down(1, centre + Half(from, 0f));
        });
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var (apart, degrees) = (float.Lerp(from, to, t), turn * t);
            Input(() =>
            {
                Move(0, centre - Half(apart, degrees));
                Move(1, centre + Half(apart, degrees));
            });
        }

        Input(() =>
        {
            Up(0, centre - Half(to, turn));
            Up(1, centre + Half(to, turn));
        });
    }

    private void Tap(Vector2 at, string what)
    {
        Note($"{what} at {At(at)}");
        Input(() => Down(0, at));
        Input(() => Up(0, at));
    }

    /// <summary>Press, move in even steps, hold for some frames (a finger that rests trembles a little), release.</summary>
    private void Drag(Vector2 from, Vector2 to, int steps, int holdFrames, string what)
    {
        Note(string.Create(CultureInfo.InvariantCulture, $"{what}: {At(from)} -> {At(to)} in {steps}, held {holdFrames} frames"));
        Input(() => Down(0, from));
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, (float)i / steps);
            Input(() => Move(0, at));
        }

        for (var i = 0; i < holdFrames; i++)
        {
            var at = i % 10 == 9 ? Jitter(to, 2f) : to;
            Input(() => Move(0, at));
        }

        Input(() => Up(0, to));
    }

    private void Wait(int frames)
    {
        for (var i = 0; i < frames && !_host.World.QuitRequested; i++)
        {
            Input(static () => { });
        }
    }

    // A finger is always on the glass: points are kept on the screen (a pinch near an edge would put one off it).
    private void Down(int finger, Vector2 at) => _host.World.Input.InjectDown(finger, OnScreen(at));

    private void Move(int finger, Vector2 at) => _host.World.Input.InjectMove(finger, OnScreen(at));

    private void Up(int finger, Vector2 at) => _host.World.Input.InjectUp(finger, OnScreen(at));

    private Vector2 OnScreen(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, new Vector2(_host.World.Screen.Width - 1, _host.World.Screen.Height - 1));
}
