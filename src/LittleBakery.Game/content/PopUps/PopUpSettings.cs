using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Content;

/// <summary>
/// The settings pop-up "PopUpSettings": two big round switches, "SoundOnOff" (a speaker) and "MusicOnOff"
/// (a note), each with a red cross "Off" shown while it is off and driven by the <see cref="_SoundSettings"/>
/// on the pop-up, and an "X" that asks the scene's controller to close it by name, as the back key does.
/// </summary>
public static class PopUpSettings
{
    public const string Name = "PopUpSettings";
    public const string SoundSwitch = _SoundSettings.SoundSwitch;
    public const string MusicSwitch = _SoundSettings.MusicSwitch;
    public const string OffIndicator = _SoundSettings.OffIndicator;
    public const string VersionLabel = "Version";

    public static PopUpFrame Build(World world, SceneObject popUps)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, Name, new PopUpFrameOptions
        {
            Title = "Settings",
            BodySize = new Vector2(720f, 480f),
        });

        var content = frame.ContentHolder;
        var sound = Switch(world, content, SoundSwitch, PopUpPictures.IconSound, -150f, "Sound");
        var music = Switch(world, content, MusicSwitch, PopUpPictures.IconMusic, 150f, "Music");
        var settings = frame.Root.AddComponent<_SoundSettings>();
        sound.AddListener(settings.SoundOnOff);
        music.AddListener(settings.MusicOnOff);

        // Small, at the foot of the panel: for a parent reporting a problem, not for the child.
        if (GameSetup.Settings(world).Version is { Length: > 0 } version)
        {
            PopUpFrameBuilder.Label(world, VersionLabel, content, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(400f, 34f), "Version " + version, 22f);
        }

        var root = frame.Root;
        frame.CloseButton?.AddListener(() =>
        {
            MySoundManager.ButtonClickIn(world);

            // A scene without the by-name handler still gets its pop-up closed.
            if (!world.SendToMainCamera("ClosePopUpByName", Name, requireReceiver: false))
            {
                MenuManager.Find(world)?.ClosePopUpMenu(root);
            }
        });
        return frame;
    }

    private static Engine.UI.Button Switch(World world, SceneObject content, string name, string icon, float x, string label)
    {
        var button = PopUpFrameBuilder.Icon(world, name, content, new Vector2(0.5f, 0.5f), new Vector2(x, 30f), new Vector2(210f, 210f), PopUpPictures.ButtonRound);
        var iconObj = world.CreateObject("Icon", button.Object);
        iconObj.AddComponent(new Engine.UI.RectTransform { AnchorMin = new Vector2(0.2f, 0.22f), AnchorMax = new Vector2(0.8f, 0.78f), SizeDelta = Vector2.Zero });
        UiBuilder.Image(iconObj, PopUpFrameBuilder.Picture(world, icon), raycast: false);

        var off = UiBuilder.Stretch(world, OffIndicator, button.Object);
        UiBuilder.Image(off, PopUpFrameBuilder.Picture(world, PopUpPictures.OffCross), raycast: false);
        off.SetActive(false);

        PopUpFrameBuilder.Label(world, "Label" + name, content, new Vector2(0.5f, 0.5f), new Vector2(x, -112f), new Vector2(260f, 60f), label, 42f);
        return button;
    }
}
