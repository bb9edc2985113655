using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;

namespace LittleBakery.Game.Content;

/// <summary>
/// The coin shop "PopUpShop": a heap of coins, a little television and "+50", and one big button that asks for
/// a rewarded video; the "X" closes it through the scene's "ClosePopUpShop". Its controller
/// <see cref="_ShopManager"/> sits on the pop-up and switches it off on the first frame.
/// </summary>
public static class ShopPopUp
{
    public const string Name = "PopUpShop";
    public const string ButtonWatchVideo = "ButtonWatchVideo";

    public static readonly Color RewardGold = Color.FromHex("#FFC12E");

    /// <summary>Builds the shop below the scene's "PopUps" container.</summary>
    public static _ShopManager Build(World world, SceneObject popUps)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, Name, new PopUpFrameOptions
        {
            Title = "Coins",
            BodySize = new Vector2(760f, 500f),
            Buttons = [new PopUpButton(ButtonWatchVideo, "Watch")],
            StartHidden = false,
        });

        // The fitting scales the whole pop-up, so its dimmed background reaches well past the screen.
        frame.Background.Rect!.SizeDelta = new Vector2(2560f, 1440f);

        var shop = frame.Root.AddComponent(new _ShopManager { popUpShop = frame.Root });
        var content = frame.ContentHolder;

        var pile = UiBuilder.Rect(world, "CoinPile", content, new Vector2(0.25f, 0.56f), Vector2.Zero, new Vector2(280f, 210f));
        UiBuilder.Image(pile, Picture(world, StatusBarPictures.CoinPile), raycast: false);

        var video = UiBuilder.Rect(world, "IconVideo", content, new Vector2(0.6f, 0.58f), Vector2.Zero, new Vector2(136f, 136f));
        UiBuilder.Image(video, Picture(world, StatusBarPictures.IconVideo), raycast: false);

        var reward = UiBuilder.Rect(world, "Reward", content, new Vector2(0.85f, 0.58f), Vector2.Zero, new Vector2(190f, 110f));
        var coin = UiBuilder.Rect(world, "IconCoin", reward, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(84f, 84f));
        UiBuilder.Image(coin, Picture(world, StatusBarPictures.IconCoin), raycast: false);
        var amount = UiBuilder.Rect(world, "TextReward", reward, new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(130f, 90f));
        var amountText = UiBuilder.Text(amount, "+" + GameShop.VideoRewardCoins, 62f, RewardGold);
        amountText.OutlineColor = PopUpFrameBuilder.Cocoa;
        amountText.OutlineWidth = 5f;

        PopUpFrameBuilder.Label(world, "TextInfo", content, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(640f, 44f), "Watch a video to get 50 coins!", 32f);

        var watch = frame.ButtonNamed(ButtonWatchVideo);
        var icon = UiBuilder.Rect(world, "IconVideo", watch.Object, new Vector2(0f, 0.55f), new Vector2(58f, 0f), new Vector2(76f, 76f));
        UiBuilder.Image(icon, Picture(world, StatusBarPictures.IconVideo), raycast: false);
        if (watch.Object.Find("Text")?.Rect is { } label)
        {
            label.AnchorMin = label.AnchorMin with { X = 0.3f };
        }

        watch.AddListener(() => shop.btnBuyClick(_ShopManager.WatchVideoId));
        frame.CloseButton?.AddListener(shop.btnCloseClicked);
        return shop;
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(StatusBarPictures.Sheet, name);
}
