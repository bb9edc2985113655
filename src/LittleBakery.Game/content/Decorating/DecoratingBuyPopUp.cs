using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Game.Content;

/// <summary>
/// "PopUpBuyDecoration": the locked item big in the middle, its price with a coin, a buy button and a
/// watch-a-video button that frees it for one use; the "X" closes it.
/// </summary>
public static class DecoratingBuyPopUp
{
    public const string Name = "PopUpBuyDecoration";
    public const string ButtonBuy = "ButtonBuy";
    public const string ButtonVideo = "ButtonVideo";

    public static void Build(World world, SceneObject popUps, MyGameplay04 controller)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, Name, new PopUpFrameOptions
        {
            Title = "Unlock",
            // Wide enough for two full-size buttons with room to the sides: "Free once" stays on one line.
            BodySize = new Vector2(780f, 500f),
            Buttons = [new PopUpButton(ButtonBuy, "Buy"), new PopUpButton(ButtonVideo, "Free once")],
        });
        frame.Background.Rect!.SizeDelta = new Vector2(2560f, 1440f);

        var content = frame.ContentHolder;
        var picture = UiBuilder.Rect(world, "ImageDecoration", content, new Vector2(0.35f, 0.55f), Vector2.Zero, new Vector2(200f, 200f));
        var image = UiBuilder.Image(picture, null, raycast: false);
        image.PreserveAspect = true;

        var price = UiBuilder.Rect(world, "Price", content, new Vector2(0.72f, 0.55f), Vector2.Zero, new Vector2(220f, 100f));
        var coin = UiBuilder.Rect(world, "IconCoin", price, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(80f, 80f));
        UiBuilder.Image(coin, world.Pictures.Get(StatusBarPictures.Sheet, StatusBarPictures.IconCoin), raycast: false);
        var amount = UiBuilder.Rect(world, "TextPrice", price, new Vector2(0.66f, 0.5f), Vector2.Zero, new Vector2(140f, 90f));
        var text = UiBuilder.Text(amount, 100.ToString(CultureInfo.InvariantCulture), 64f, ShopPopUp.RewardGold);
        text.OutlineColor = PopUpFrameBuilder.Cocoa;
        text.OutlineWidth = 5f;

        // Pictures on the buttons for a child who cannot read them: a coin to buy, a video to get it free once.
        Icon(world, frame.ButtonNamed(ButtonBuy).Object, StatusBarPictures.IconCoin);
        Icon(world, frame.ButtonNamed(ButtonVideo).Object, StatusBarPictures.IconVideo);

        controller.PopUpBuyDecoration = frame.Root;
        controller.imgBuyDecoration = image;
        controller.txtDecorationPrice = text;
        frame.ButtonNamed(ButtonBuy).AddListener(controller.btnBuyDecoration);
        frame.ButtonNamed(ButtonVideo).AddListener(controller.btnTemporaryUnlockDecoration);
        frame.CloseButton?.AddListener(controller.btnExitBuyDecorationMenu);
    }

    private static void Icon(World world, SceneObject button, string picture)
    {
        var icon = UiBuilder.Rect(world, "Icon", button, new Vector2(0f, 0.55f), new Vector2(52f, 0f), new Vector2(70f, 70f));
        UiBuilder.Image(icon, world.Pictures.Get(StatusBarPictures.Sheet, picture), raycast: false);
        if (button.Find("Text")?.Rect is { } label)
        {
            label.AnchorMin = label.AnchorMin with { X = 0.3f };
        }
    }
}
