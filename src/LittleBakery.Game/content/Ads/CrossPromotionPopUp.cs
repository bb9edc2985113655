using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// A home-scene cross-promotion pop-up: five free children's games, each a picture of our own with its name;
/// a tap asks a grown-up and then opens the document's "Url1" … "Url5".
/// </summary>
public static class CrossPromotionPopUp
{
    public const string ButtonOk = "ButtonOK";

    /// <summary>The name of game button <paramref name="number"/> (1 … 5).</summary>
    public static string GameButton(int number) => "btnGame" + number.ToString(CultureInfo.InvariantCulture);

    public static PopUpFrame Build(World world, SceneObject popUps, string name, string title)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, name, new PopUpFrameOptions
        {
            Title = title,
            BodySize = new Vector2(1040f, 560f),
            Buttons = [new PopUpButton(ButtonOk, "OK")],
        });

        var promotion = frame.Root.AddComponent<Cross_Promotion>();
        var content = frame.ContentHolder;
        PopUpFrameBuilder.Label(world, "TextMessage", content, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(900f, 60f), "Free games for children we love", 32f);
        for (var i = 0; i < FreeGames.All.Length; i++)
        {
            var game = FreeGames.All[i];
            var number = i + 1;
            var x = (i - 2f) * 184f;
            var button = PopUpFrameBuilder.Icon(world, GameButton(number), content, new Vector2(0.5f, 0.5f), new Vector2(x, 10f), new Vector2(150f, 150f), PopUpPictures.ButtonRound);
            var picture = UiBuilder.Stretch(world, "Picture", button.Object);
            UiBuilder.Image(picture, AdvertCards.Picture(world, game.Picture), raycast: false);
            var label = UiBuilder.Rect(world, "Name", button.Object, new Vector2(0.5f, 0f), new Vector2(0f, -34f), new Vector2(180f, 50f));
            UiBuilder.Text(label, game.Name, game.Name.Length > 10 ? 22f : 26f, PopUpFrameBuilder.Cocoa);
            button.AddListener(() =>
            {
                MenuManager.Find(world)?.btnClicked_PlaySound();
                promotion.Url(number);
            });
        }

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
