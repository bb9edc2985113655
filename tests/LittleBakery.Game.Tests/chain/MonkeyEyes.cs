using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy.Daily;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>
/// What the monkey sees is live on the screen right now: what a touch would reach (buttons and touchable
/// colliders), the places things are carried to (every collider, and a few spots a scene has no collider for),
/// and the rings to stir round. Looked at afresh before each aimed gesture.
/// </summary>
internal sealed class MonkeyEyes
{
    private readonly List<Live> _touchable = [];
    private readonly List<Live> _carriable = [];
    private readonly List<(Vector2 At, double Weight)> _places = [];
    private readonly List<(Vector2 Centre, Vector2 Radii)> _rings = [];

    /// <summary>Names that lead on through the game: play, a level, accept, next, resume, close, retry, repair it myself.</summary>
    private static readonly string[] Forward =
    [
        MainSceneContent.ButtonPlay, "btnLevelSelect", CustomerSceneBubble.ButtonAccept, CustomerSceneBubble.ButtonServe,
        CustomerSceneLevelComplete.ButtonNext, PausePopUp.ButtonPlay, PopUpPictures.ButtonClose, PopUpMessage.ButtonOk,
        BakingPopUps.ButtonAgain, BakingPopUps.ButtonFix, MiniGame1GameOver.ButtonReplay, DecoratingScene.FinishName,
        RewardsDaily.ButtonCollectName,
    ];

    /// <summary>
    /// Something a touch at <see cref="At"/> reaches; "away" things leave the scene's play (home, pause),
    /// "forward" ones lead on to the next scene or back into play.
    /// </summary>
    public readonly record struct Live(Vector2 At, string Name, string Path, bool Away, bool Forward);

    public IReadOnlyList<Live> Touchable => _touchable;

    /// <summary>Touchable scene objects with a collider: ingredients, the spoon, the bowl, the tray, cables, parts, decorations.</summary>
    public IReadOnlyList<Live> Carriable => _carriable;

    /// <summary>Where carried things may go, by weight: a collider nothing carries (a drop zone) or a scene's spot counts more.</summary>
    public IReadOnlyList<(Vector2 At, double Weight)> Places => _places;

    public IReadOnlyList<(Vector2 Centre, Vector2 Radii)> Rings => _rings;

    /// <summary>Whether the first ring is the scene's own (the inside of the mixing bowl).</summary>
    public bool HasSceneRing { get; private set; }

    public void Look(World world)
    {
        _touchable.Clear();
        _carriable.Clear();
        _places.Clear();
        _rings.Clear();
        HasSceneRing = false;
        var screen = new Vector2(world.Screen.Width, world.Screen.Height);
        bool OnScreen(Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X <= screen.X && p.Y <= screen.Y;

        // In the decorating scene a child picks the pictures the customer asked for more often than others.
        var ordered = world.CurrentSceneName == SceneNames.Gameplay4 ? Game.Customers.OrderString.Items(Game.State.GameDataManager.Of(world).Instance?.CustomerOrder) : [];
        foreach (var button in world.FindObjectsOfType<Button>())
        {
            if (button.Interactable && button.Object.ActiveInHierarchy && ScreenPoints.Center(world, button.Object) is { } at
                && OnScreen(at) && ScreenPoints.TakesTouch(world, button.Object))
            {
                _touchable.Add(new Live(at, button.Object.Name, button.Object.Path, IsAway(button.Object.Name), IsForward(button.Object.Name) || ordered.Contains(button.Object.Name)));
            }
        }

        foreach (var collider in world.Physics.Colliders)
        {
            if (!collider.IsActiveAndEnabled || ScreenPoints.Center(world, collider.Object) is not { } at || !OnScreen(at))
            {
                continue;
            }

            var carriable = IsCarriable(collider.Object);
            _places.Add((at, carriable ? 1.0 : 3.0));
            if (TouchPoint(world, collider.Object, at) is { } touch)
            {
                var live = new Live(touch, collider.Object.Name, collider.Object.Path, false, false);
                _touchable.Add(live);
                if (carriable)
                {
                    _carriable.Add(live);
                }
            }

            if (ScreenPoints.ScreenRect(world, collider.Object) is { Width: > 30f, Height: > 30f } rect)
            {
                _rings.Add((at, new Vector2(rect.Width, rect.Height) * 0.5f));
            }
        }

        AddSceneSpots(world);
    }

    /// <summary>Spots a scene's play needs that no collider marks.</summary>
    private void AddSceneSpots(World world)
    {
        if (world.MainCamera is not { } camera)
        {
            return;
        }

        Vector2 Screen(Vector3 p) => camera.WorldToScreenPoint(new Vector2(p.X, p.Y));
        switch (world.CurrentSceneName)
        {
            case SceneNames.Gameplay1:
                // The bowl's mouth: ingredients go in there, and the spoon goes round inside it.
                var mouth = Screen(MixingLayout.MouthCentre);
                _places.Add((mouth, 3.0));
                var edge = Screen(MixingLayout.MouthCentre + new Vector3(MixingLayout.SectorRadii.X, MixingLayout.SectorRadii.Y, 0f) * 0.7f);
                _rings.Insert(0, (mouth, Vector2.Abs(edge - mouth)));
                HasSceneRing = true;
                break;
            case SceneNames.Gameplay2a:
                // Where the held bowl tips its batter into the tin.
                _places.Add((Screen(new Vector3(TrayScene.MoldAt.X - 4f, 1.3f, 0f)), 3.0));
                _places.Add((Screen(TrayScene.MoldTarget), 3.0));
                break;
            case SceneNames.Gameplay3:
                _places.Add((Screen(BakingScene.CakePosition), 3.0));
                break;
        }
    }

    /// <summary>
    /// A point a touch would reach the object at: its centre, or when something lies over the centre (the parts on
    /// their scrolling list), one of a few points further out in its outline.
    /// </summary>
    private static Vector2? TouchPoint(World world, SceneObject obj, Vector2 centre)
    {
        if (ScreenPoints.TakesTouch(world, obj))
        {
            return centre;
        }

        if (ScreenPoints.ScreenRect(world, obj) is not { } rect)
        {
            return null;
        }

        ReadOnlySpan<Vector2> offsets = [new(0f, 0.4f), new(0f, -0.4f), new(0.4f, 0f), new(-0.4f, 0f), new(0.3f, 0.3f), new(-0.3f, -0.3f), new(0f, 0.2f), new(0f, -0.2f)];
        foreach (var o in offsets)
        {
            // The rectangle counts from the top-left; touches from the bottom-left.
            var p = centre + new Vector2(o.X * rect.Width, o.Y * rect.Height);
            if (world.Input.UiHit(p) is null && world.Physics.PointerHit(world.ScreenToWorld(p))?.Object == obj)
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>Something that moves when carried has a behaviour of its own besides its collider and picture.</summary>
    private static bool IsCarriable(SceneObject obj) =>
        obj.Components.Any(c => c is not (Engine.Physics.Collider2D or Engine.Graphics.Renderer));

    private static bool IsForward(string name) => Forward.Any(f => name.StartsWith(f, StringComparison.Ordinal));

    private static bool IsAway(string name) =>
        name.Contains("Home", StringComparison.OrdinalIgnoreCase) || name.Contains("Pause", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Replay", StringComparison.OrdinalIgnoreCase) || name == CustomerSceneLevelComplete.ButtonReplay;
}
