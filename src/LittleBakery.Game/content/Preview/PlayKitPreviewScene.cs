/*
 * Paints a table with a cake and some cream, then leaves the play controls to PlaySceneKit.Build,
 * which receives the controller. PlayKitPreviewController adapts another play scene's profile in
 * Awake, places the hand in FirstFrame and starts the repeating hint in OnGameStarted. CakePoint
 * and CreamPoint tie the two classes together: Build sets the pictures by them and the controller
 * sends the hint to them.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Content;

/// <summary>
/// A scene for looking at the play-scene controls: a cake and a bowl of cream on a table, the status bar with
/// the pause button, the pause pop-up and the hint hand gliding from the cream to the cake.
/// </summary>
public static class PlayKitPreviewScene
{
    public const string Name = "PlayKitPreview";

    /// <summary>
    /// The pictures are placed 0.2 above these points, so the hint aims slightly below each
    /// picture's position. Moving a point moves both the picture and the hint's target.
    /// </summary>
    public static readonly Vector3 CakePoint = new(-2.2f, -0.6f, 0f);
    public static readonly Vector3 CreamPoint = new(3.2f, -0.9f, 0f);

    public static void Register(World world) => world.RegisterScene(Name, scene => Build(scene.World));

    private static void Build(World world)
    {
        var camera = PlaySceneKit.MainCamera(world, Color.FromHex("#FFE9D6"));
        var controller = camera.AddComponent<PlayKitPreviewController>();
        controller.PauseAtStart = GameSetup.Settings(world).PreviewOpens.PlayKitPause;

        var white = world.Pictures.Get(CommonPictures.Sheet, CommonPictures.White);
        Sprite(world, "Wall", white, new Vector3(0f, 1.6f, 5f), new Vector2(40f, 7f), Color.FromHex("#FFF4E6"), -2);
        Sprite(world, "Table", white, new Vector3(0f, -3.4f, 4f), new Vector2(40f, 3.2f), Color.FromHex("#E8C39E"), -1);
        Sprite(world, "TableEdge", white, new Vector3(0f, -1.85f, 4f), new Vector2(40f, 0.18f), Color.FromHex("#C99A6E"), -1);
        Sprite(world, "Cake", world.Pictures.Get(DecorationPictures.CakeShapes, DecorationPictures.Id(1, 1)), CakePoint + new Vector3(0f, 0.2f, 0f), new Vector2(3.6f, 3.6f), Color.White, 2);
        Sprite(world, "Cream", world.Pictures.Get(DecorationPictures.CakeCream, DecorationPictures.Id(2, 3)), CreamPoint + new Vector3(0f, 0.2f, 0f), new Vector2(2.6f, 2.6f), Color.White, 2);

        PlaySceneKit.Build(world, controller);
    }

    private static void Sprite(World world, string name, Sprite sprite, Vector3 position, Vector2 size, Color tint, int order)
    {
        var obj = world.CreateObject(name);
        obj.LocalPosition = position;
        obj.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, Color = tint, SortingOrder = order });
    }
}

/// <summary>The preview's controller: the shared controls with short start waits, and a hint that shows the way from the cream to the cake.</summary>
public sealed class PlayKitPreviewController : PlaySceneController
{
    private const float TourSeconds = 2.6f;

    public bool PauseAtStart { get; set; }

    private bool _atCake;

    protected override void Awake()
    {
        // The with expression changes a copy, so the profile of Gameplay2a keeps its own values.
        // It is assigned before base.Awake so that the base class starts with it, and NextScene
        // names this same scene, so the preview leads back to itself.
        Profile = PlaySceneProfile.For(SceneNames.Gameplay2a)! with
        {
            SceneName = PlayKitPreviewScene.Name,
            Loading = LoadingScene.Map,
            IntroWait = 0.3f,
            StartWait = 0.3f,
            Help = null,
            NextScene = PlayKitPreviewScene.Name,
        };
        base.Awake();
        var data = GameData;
        data.SelectLevel(data.LastLevel);
    }

    protected override void FirstFrame()
    {
        base.FirstFrame();
        // Starting at the cream matches _atCake being false, so the first move is a visible one to
        // the cake.
        Hand?.Place(PlayKitPreviewScene.CreamPoint);
        if (PauseAtStart)
        {
            // The property's name is just the key of the delayed call; what runs after 0.8 seconds
            // is btnPauseClicked.
            Invoke(nameof(PauseAtStart), btnPauseClicked, 0.8f);
        }
    }

    protected override void OnGameStarted()
    {
        ShowHint();
        InvokeRepeating(nameof(Tour), Tour, 0.2f, TourSeconds);
    }

    /// <summary>
    /// Flips the flag before using it: the first call, 0.2 seconds after the game starts, goes to
    /// the cake, and the next, 2.6 seconds later, returns to the cream.
    /// </summary>
    private void Tour()
    {
        _atCake = !_atCake;
        MoveHintTo(_atCake ? PlayKitPreviewScene.CakePoint : PlayKitPreviewScene.CreamPoint, 1.2f);
    }
}
