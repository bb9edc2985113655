using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Ads;

/// <summary>
/// A headless game with the ads object in a small scene of the test's own: a camera whose scene controller
/// only records what the wallet tells it, a canvas with the pop-up manager and the shop.
/// </summary>
internal sealed class AdsRun
{
    public const string SceneName = "AdsTestScene";
    public const string SecondSceneName = "AdsTestSceneTwo";

    private AdsRun(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GoogleAdmobManager Manager => GoogleAdmobManager.Instance(World) ?? throw new InvalidOperationException("no ad manager");

    public HouseAdverts House => HouseAdverts.Of(World) ?? throw new InvalidOperationException("no house adverts");

    public VideoReceiver Receiver => World.MainCamera!.Object.GetComponent<VideoReceiver>()!;

    public GameShop Shop => GameShop.Of(World).Instance!;

    public HouseCard? Card => HouseAdverts.Of(World)?.ShownCard;

    public IEnumerable<string> Lines => Host.Log.Lines.Select(l => l.Message);

    /// <summary>Started, with the document taken and the first loads given time to finish (unless <paramref name="settle"/> is false).</summary>
    public static AdsRun Start(BuildSettings? settings = null, Action<HouseAdvertSettings>? house = null, bool settle = true, Action<World>? beforeStart = null, DateTime? now = null)
    {
        var host = new HeadlessHost(new HeadlessOptions { Now = now });
        GameSetup.Install(host.World, settings);
        house?.Invoke(HouseAdverts.Settings(host.World));
        host.World.RegisterScene(SceneName, scene => Build(scene.World));
        host.World.RegisterScene(SecondSceneName, scene => Build(scene.World));
        beforeStart?.Invoke(host.World);
        host.Start(SceneName);
        var run = new AdsRun(host);
        if (settle)
        {
            host.RunFor(1.5f);
        }

        return run;
    }

    /// <summary>Builds the scene and gives back its camera, where a test adds the components it needs.</summary>
    public static SceneObject Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent(new Camera { BackgroundColor = Color.White });
        camera.AddComponent<VideoReceiver>();
        var canvas = UiBuilder.Canvas(world);
        canvas.AddComponent<MenuManager>();
        var popUps = PopUpFrameBuilder.Container(world, canvas);
        ShopPopUp.Build(world, popUps);
        UiBuilder.Image(UiBuilder.Rect(world, "Marker", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f)), null, Color.Clear);
        UiBuilder.InputBlocker(world, canvas);
        GameShop.InitShop(world);
        AdsObject.Create(world);
        return camera;
    }

    public void TapCardClose() => Host.Tap($"{AdvertCards.OverlayName}/{AdvertCards.CardName}/Card/{AdvertCards.CloseName}");

    /// <summary>Runs until the card on show has closed by itself.</summary>
    public void WatchToEnd() => Assert.True(Host.RunUntil(() => Card is null, 15f), "the card did not close by itself");
}

/// <summary>The test scene's controller: it records the wallet's messages as a play scene would receive them.</summary>
internal sealed class VideoReceiver : Component
{
    public List<bool> EndWatchingVideo { get; } = [];

    public int NotAvailable { get; private set; }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case GameShop.EndWatchingVideoMessage:
                EndWatchingVideo.Add(argument is true);
                return true;
            case GameShop.VideoNotAvailableMessage:
                NotAvailable++;
                return true;
            default:
                return false;
        }
    }
}
