using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// The generic message pop-up "PopUpMessage" that <see cref="MenuManager.ShowPopUpMessage"/> fills: a title on
/// the ribbon, the message on a light inset, an "OK" button and the "X", both of which close it.
/// </summary>
public static class PopUpMessage
{
    public const string Name = "PopUpMessage";
    public const string ButtonOk = "ButtonOK";

    /// <summary>Builds the pop-up below the scene's "PopUps" container.</summary>
    public static PopUpFrame Build(World world, SceneObject popUps)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, Name, new PopUpFrameOptions
        {
            Title = "Message",
            BodySize = new Vector2(780f, 500f),
            Buttons = [new PopUpButton(ButtonOk, "OK")],
        });

        var textBg = UiBuilder.Stretch(world, "TextBG", frame.ContentHolder);
        UiBuilder.Image(textBg, PopUpFrameBuilder.Picture(world, PopUpPictures.Inset), raycast: false);
        var message = world.CreateObject("TextMessage", textBg);
        message.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-56f, -36f) });
        UiBuilder.Text(message, "", 40f, PopUpFrameBuilder.Cocoa);

        var root = frame.Root;
        void Close()
        {
            var manager = root.GetComponentInParent<MenuManager>() ?? MenuManager.Find(world);
            if (manager is null)
            {
                root.SetActive(false);
                return;
            }

            manager.btnClicked_PlaySound();
            manager.ClosePopUpMenu(root);
        }

        frame.ButtonNamed(ButtonOk).AddListener(Close);
        frame.CloseButton?.AddListener(Close);
        return frame;
    }
}
