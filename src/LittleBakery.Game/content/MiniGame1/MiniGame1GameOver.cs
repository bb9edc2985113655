/*
 * Builds the pop-up for a lost wiring repair: a frame without a close button, a message and two
 * choices. Choice makes both buttons alike, each sending its handler's name to the main camera.
 * Build needs the kit's pop-up holder, so the scene calls it after the kit is built.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Content;

/// <summary>The wiring repair's game-over pop-up after a short circuit: a calm message, home and try again.</summary>
public static class MiniGame1GameOver
{
    public const string Name = MiniGame01.PopUpGameOverName;
    public const string ButtonHome = "ButtonHome";
    public const string ButtonReplay = "ButtonReplay";
    public const string Message = "Zap! That plug went into\na socket of another colour.";

    public static PopUpFrame Build(World world, SceneObject popUps)
    {
        ArgumentNullException.ThrowIfNull(world);
        var frame = PopUpFrameBuilder.Build(world, popUps, Name, new PopUpFrameOptions
        {
            Title = "Oops!",
            BodySize = new Vector2(780f, 500f),
            CloseButton = false,
        });

        var content = frame.ContentHolder;
        PopUpFrameBuilder.Label(world, "TextMessage", content, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(680f, 130f), Message, 40f);
        Choice(world, content, ButtonHome, PlayPictures.ButtonHome, -150f, "Home", nameof(PlaySceneController.btnHomeClicked));
        Choice(world, content, ButtonReplay, PlayPictures.ButtonReplay, 150f, "Again", nameof(PlaySceneController.btnReplyClicked));
        return frame;
    }

    /// <summary>
    /// Picture and caption are siblings sharing x: the picture ends at −40 − 80 = −120 and the
    /// caption starts at −150 + 25 = −125, so resizing one means moving the other.
    /// </summary>
    private static Button Choice(World world, SceneObject content, string name, string picture, float x, string label, string handler)
    {
        var obj = UiBuilder.Rect(world, name, content, new Vector2(0.5f, 0.5f), new Vector2(x, -40f), new Vector2(160f, 160f));
        UiBuilder.Image(obj, world.Pictures.Get(PlayPictures.Sheet, picture));
        var button = obj.AddComponent<Button>();
        // The handler is found by name on click; nameof at the callers keeps that name right
        // through a rename.
        button.AddListener(() => world.SendToMainCamera(handler, null, requireReceiver: true));
        PopUpFrameBuilder.Label(world, "Label" + name, content, new Vector2(0.5f, 0.5f), new Vector2(x, -150f), new Vector2(220f, 50f), label, 36f);
        return button;
    }
}
