using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Startup;

namespace LittleBakery.Game.Content;

/// <summary>
/// "Splash": the sky of the home scene with the title, a big cupcake and the loading bar "ProgressBar",
/// which <see cref="NewSplashScene"/> fills from the left.
/// </summary>
public static class SplashScene
{
    public const string ProgressHolderName = "ProgressHolder";

    /// <summary>Size of the bar's frame in canvas units; the fill sits inside its rim.</summary>
    public static readonly Vector2 BarSize = new(640f, 84f);

    public static void Register(World world) => world.RegisterScene(SceneNames.Splash, scene => Build(scene.World));

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { BackgroundColor = MainSceneLayout.Sky });
        camera.AddComponent<NewSplashScene>();
        AdsObject.Create(world);

        SoundManagerContent.Create(world);
        var canvas = UiBuilder.Canvas(world);
        // On an object made after the ads object, so it starts after the manager has asked for its banner
        // and hides that one, also when this is the run's first scene with adverts.
        canvas.AddComponent<Ads.HidebannerAd>();
        var background = UiBuilder.Rect(world, "Background", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, MainSceneLayout.CoverSize);
        UiBuilder.Image(background, Picture(world, MainScenePictures.Background), raycast: false);

        var title = UiBuilder.Rect(world, "Title", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(600f, 150f));
        UiBuilder.Image(title, Picture(world, MainScenePictures.Title), raycast: false);

        // Standing on the pavement's edge of the background, over the bar.
        var cake = UiBuilder.Rect(world, "Cake", canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), new Vector2(260f, 260f));
        UiBuilder.Image(cake, Picture(world, MainScenePictures.SplashCake), raycast: false);

        var holder = UiBuilder.Rect(world, ProgressHolderName, canvas, new Vector2(0.5f, 0f), new Vector2(0f, 60f), BarSize);
        UiBuilder.Image(holder, Picture(world, MainScenePictures.ProgressFrame), raycast: false);
        var bar = world.CreateObject(NewSplashScene.ProgressBarName, holder);
        bar.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-28f, -28f) });
        bar.AddComponent(new UiImage
        {
            Sprite = Picture(world, MainScenePictures.ProgressFill),
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });

        UiBuilder.InputBlocker(world, canvas);
        TransitionCurtain.Create(world, canvas);
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MainScenePictures.Sheet, name);
}
