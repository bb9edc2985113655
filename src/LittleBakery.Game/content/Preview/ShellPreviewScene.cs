using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// A scene for looking at the pop-ups in a window: buttons that open the message and the settings
/// pop-up, with the pop-up manager and a controller that closes pop-ups by name as the scenes do.
/// </summary>
public static class ShellPreviewScene
{
    public const string Name = "ShellPreview";

    public static void Register(World world) => world.RegisterScene(Name, scene => Build(scene.World));

    private static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Color.FromHex("#FFE9D6") });
        var controller = cam.AddComponent<ShellPreviewController>();
        controller.OpenAtStart = GameSetup.Settings(world).PreviewOpens.ShellPopUp;
        SoundManagerContent.Create(world);

        var canvas = UiBuilder.Canvas(world);
        canvas.AddComponent<MenuManager>();

        var title = UiBuilder.Rect(world, "Title", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1000f, 110f));
        var titleText = UiBuilder.Text(title, "Little Bakery", 92f, Color.FromHex("#FF8FAB"));
        titleText.OutlineColor = PopUpFrameBuilder.Cocoa;
        titleText.OutlineWidth = 6f;
        PopUpFrameBuilder.Label(world, "Subtitle", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(900f, 60f), "Pop-ups", 44f);

        var message = PopUpFrameBuilder.BigButton(world, "ButtonMessage", canvas, new Vector2(0.5f, 0.5f), new Vector2(-200f, -60f), "Message", new Vector2(340f, 130f));
        message.AddListener(controller.btnMessageClicked);
        var settings = PopUpFrameBuilder.BigButton(world, "ButtonSettings", canvas, new Vector2(0.5f, 0.5f), new Vector2(200f, -60f), "Settings", new Vector2(340f, 130f));
        settings.AddListener(controller.btnSettingsClicked);

        var popUps = PopUpFrameBuilder.Container(world, canvas);
        PopUpMessage.Build(world, popUps);
        PopUpSettings.Build(world, popUps);

        UiBuilder.InputBlocker(world, canvas);
    }
}

/// <summary>The preview scene's controller: opens its pop-ups and closes them by name for the back key and the "X".</summary>
public sealed class ShellPreviewController : Component
{
    public string? OpenAtStart { get; set; }

    private MenuManager? menuManager;

    public void btnMessageClicked()
    {
        Manager()?.btnClicked_PlaySound();
        Manager()?.ShowPopUpMessage("Hello!", "Your cake is ready.\nTap OK to close me.");
    }

    public void btnSettingsClicked()
    {
        var manager = Manager();
        if (manager is null)
        {
            return;
        }

        manager.btnClicked_PlaySound();
        OpenSettings(manager);
    }

    /// <summary>Closes the pop-up of that name and pops its back-key entry when it is on top, as the home scene does.</summary>
    public void ClosePopUpByName(string popUpName)
    {
        var manager = Manager();
        if (manager is null)
        {
            return;
        }

        if (World.Find(popUpName) is { } popUp)
        {
            manager.ClosePopUpMenu(popUp);
        }

        manager.EscapeButonFunctionStack.PopIfTopCloses(popUpName);
    }

    protected override void Start()
    {
        menuManager = MenuManager.Find(World);
        if (!string.IsNullOrEmpty(OpenAtStart))
        {
            Invoke(nameof(OpenAtStart), OpenRequested, 0.5f);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(ClosePopUpByName) when argument is string name:
                ClosePopUpByName(name);
                return true;
            case nameof(btnMessageClicked):
                btnMessageClicked();
                return true;
            case nameof(btnSettingsClicked):
                btnSettingsClicked();
                return true;
            default:
                return false;
        }
    }

    private void OpenRequested()
    {
        if (OpenAtStart == PopUpSettings.Name && Manager() is { } manager)
        {
            OpenSettings(manager);
        }
        else if (OpenAtStart == PopUpMessage.Name)
        {
            btnMessageClicked();
        }
        else
        {
            Log.Warning($"ShellPreview: no pop-up \"{OpenAtStart}\" to open");
        }
    }

    // This scene is neither the home scene nor the map, so it pushes the entry the manager pushes there.
    private static void OpenSettings(MenuManager manager)
    {
        manager.ShowPopUpMenu(manager.Object.Find(MenuManager.PopUpsName + "/" + PopUpSettings.Name));
        manager.EscapeButonFunctionStack.Push(BackKeyStack.ByNamePrefix + PopUpSettings.Name);
    }

    private MenuManager? Manager()
    {
        menuManager ??= MenuManager.Find(World);
        if (menuManager is null)
        {
            Log.Warning("ShellPreview: no MenuManager on \"Canvas\"");
        }

        return menuManager;
    }
}
