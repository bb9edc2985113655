using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Shell.PopUps;

/// <summary>
/// A headless scene of any name with the pop-up manager on "Canvas", the message pop-up, a few framed
/// pop-ups and a recording controller on the main camera.
/// </summary>
internal sealed class PopUpStage
{
    public const string Test = "PopUpTest";

    /// <summary>Plain framed pop-ups every stage has, besides the message and the settings pop-ups.</summary>
    public static IReadOnlyList<string> PopUpNames { get; } =
        ["PopUpShop", "PopUpRate", "PopUpCrossPromotionOfferWall", "PopUpInterstitial", "PopUpPause"];

    private PopUpStage(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MenuManager Manager => Host.Get("Canvas").GetComponent<MenuManager>()!;

    public BackKeyStack Stack => Manager.EscapeButonFunctionStack;

    public CameraInbox Inbox => Host.Get("Main Camera").GetComponent<CameraInbox>()!;

    public CanvasGroup Blocker => Host.Get("ForegroundBlockAll").GetComponent<CanvasGroup>()!;

    /// <summary>Starts a stage scene; <paramref name="extra"/> adds content and runs before the manager wakes.</summary>
    public static PopUpStage Start(string sceneName = Test, Action<World, SceneObject, MenuManager>? extra = null, HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        host.World.RegisterScene(sceneName, scene => Build(scene.World, extra));
        host.Start(sceneName);
        return new PopUpStage(host);
    }

    public SceneObject PopUp(string name) => Host.Get("Canvas/PopUps/" + name);

    public GameMenu Menu(string name) => PopUp(name).GetComponent<GameMenu>()!;

    /// <summary>Lets the back-key lock run out.</summary>
    public void AfterLock() => Host.RunFor(MenuManager.BackKeyLockSeconds + 0.05f);

    public void Push(params string[] entries)
    {
        foreach (var e in entries)
        {
            Stack.Push(e);
        }
    }

    private static void Build(World world, Action<World, SceneObject, MenuManager>? extra)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent(new Camera { OrthographicSize = 5f });
        cam.AddComponent<CameraInbox>();

        var canvas = UiBuilder.Canvas(world);
        var manager = canvas.AddComponent<MenuManager>();
        var popUps = PopUpFrameBuilder.Container(world, canvas);
        PopUpMessage.Build(world, popUps);
        PopUpSettings.Build(world, popUps);
        foreach (var name in PopUpNames)
        {
            PopUpFrameBuilder.Build(world, popUps, name, new PopUpFrameOptions { Title = name });
        }

        extra?.Invoke(world, canvas, manager);
        UiBuilder.InputBlocker(world, canvas);
    }
}

/// <summary>
/// The scene controller of a stage: records every message it gets and answers the ones a test gives it.
/// By default it closes pop-ups by name the way the home scene does.
/// </summary>
internal sealed class CameraInbox : Component
{
    public List<(string Method, object? Argument)> Received { get; } = [];

    public Dictionary<string, Action<object?>> Handlers { get; } = new(StringComparer.Ordinal);

    public IEnumerable<string> Methods => Received.Select(r => r.Method);

    public void Clear() => Received.Clear();

    protected override void Awake() => Handlers["ClosePopUpByName"] = arg => ClosePopUpByName((string)arg!);

    protected override bool OnMessage(string method, object? argument)
    {
        Received.Add((method, argument));
        if (Handlers.TryGetValue(method, out var handler))
        {
            handler(argument);
        }

        return true;
    }

    private void ClosePopUpByName(string name)
    {
        var manager = MenuManager.Find(World)!;
        if (World.Find(name) is { } popUp)
        {
            manager.ClosePopUpMenu(popUp);
        }

        var stack = manager.EscapeButonFunctionStack;
        if (stack.Count > 0 && stack.Peek().Contains("*" + name, StringComparison.Ordinal))
        {
            stack.Pop();
        }
    }
}
