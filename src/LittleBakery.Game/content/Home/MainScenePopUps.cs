using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// The home scene's cross-promotion pop-ups, "PopUpCrossPromotionOfferWall" and "PopUpInterstitial": both show
/// the five free games of the advert configuration and close by name.
/// </summary>
public static class MainScenePopUps
{
    public const string OfferWall = "PopUpCrossPromotionOfferWall";
    public const string Interstitial = "PopUpInterstitial";
    public const string ButtonOk = "ButtonOK";

    public static PopUpFrame BuildOfferWall(World world, SceneObject popUps) => CrossPromotionPopUp.Build(world, popUps, OfferWall, "More games");

    public static PopUpFrame BuildInterstitial(World world, SceneObject popUps) => CrossPromotionPopUp.Build(world, popUps, Interstitial, "Something new");

    /// <summary>A plain message pop-up of the home scene that closes by name.</summary>
    public static PopUpFrame BuildMessage(World world, SceneObject popUps, string name, string title, string message, string icon) =>
        Build(world, popUps, name, title, message, icon);

    private static PopUpFrame Build(World world, SceneObject popUps, string name, string title, string message, string icon)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, name, new PopUpFrameOptions
        {
            Title = title,
            BodySize = new Vector2(780f, 500f),
            Buttons = [new PopUpButton(ButtonOk, "OK")],
        });

        var content = frame.ContentHolder;
        var picture = UiBuilder.Rect(world, "Icon", content, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(150f, 150f));
        UiBuilder.Image(picture, world.Pictures.Get(MainScenePictures.Sheet, icon), raycast: false);
        PopUpFrameBuilder.Label(world, "TextMessage", content, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(680f, 100f), message, 34f);

        // Closed by name, as the back key closes it, so its back-key entry goes too.
        void Close()
        {
            MenuManager.Find(world)?.btnClicked_PlaySound();
            if (!world.SendToMainCamera("ClosePopUpByName", name, requireReceiver: false))
            {
                MenuManager.Find(world)?.ClosePopUpMenu(frame.Root);
            }
        }

        frame.ButtonNamed(ButtonOk).AddListener(Close);
        frame.CloseButton?.AddListener(Close);
        return frame;
    }
}
