using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Content;

/// <summary>
/// The pause pop-up "PopUpPause" in the house frame: a big green play button in the middle with home on its
/// left and replay on its right, each a round picture a child knows without reading, with a short word
/// under it for the grown-ups. The buttons send the play scene's handler names to the main camera.
/// </summary>
public static class PausePopUp
{
    public const string Name = PlaySceneController.PopUpPauseName;
    public const string ButtonPlay = "ButtonPlay";
    public const string ButtonHome = "ButtonHome";
    public const string ButtonReplay = "ButtonReplay";

    public static PopUpFrame Build(World world, SceneObject popUps)
    {
        ArgumentNullException.ThrowIfNull(world);
        var frame = PopUpFrameBuilder.Build(world, popUps, Name, new PopUpFrameOptions
        {
            Title = "Paused",
            BodySize = new Vector2(760f, 470f),

            // Play is the way back: an "X" beside it would only be a second play button.
            CloseButton = false,
        });

        var content = frame.ContentHolder;
        Choice(world, content, ButtonHome, PlayPictures.ButtonHome, -235f, 176f, "Home", nameof(PlaySceneController.btnHomeClicked));
        Choice(world, content, ButtonPlay, PlayPictures.ButtonResume, 0f, 236f, "Play", nameof(PlaySceneController.btnPlayClicked));
        Choice(world, content, ButtonReplay, PlayPictures.ButtonReplay, 235f, 176f, "Again", nameof(PlaySceneController.btnReplyClicked));
        return frame;
    }

    private static Button Choice(World world, SceneObject content, string name, string picture, float x, float size, string label, string handler)
    {
        var obj = UiBuilder.Rect(world, name, content, new Vector2(0.5f, 0.5f), new Vector2(x, 28f), new Vector2(size, size));
        UiBuilder.Image(obj, world.Pictures.Get(PlayPictures.Sheet, picture));
        var button = obj.AddComponent<Button>();
        button.AddListener(() => world.SendToMainCamera(handler, null, requireReceiver: true));
        PopUpFrameBuilder.Label(world, "Label" + name, content, new Vector2(0.5f, 0.5f), new Vector2(x, -124f), new Vector2(220f, 56f), label, 40f);
        return button;
    }
}
