using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Baking;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Content;

/// <summary>The repair pop-up as built: its frame, the price on the pay button and the coins the child has.</summary>
public sealed record RepairPopUpPieces(PopUpFrame Frame, UiText Price, UiText Coins);

/// <summary>The lost pop-up as built: its frame and its message line.</summary>
public sealed record LostPopUpPieces(PopUpFrame Frame, UiText Message);

/// <summary>
/// The baking scene's own pop-ups. "PopUpOvenRepair": the broken oven with three big choices, pay the coins,
/// watch a video, or fix it yourself, and the "X"; "PopUpLostGame": what went wrong, home and try again.
/// </summary>
public static class BakingPopUps
{
    public const string RepairName = "PopUpOvenRepair";
    public const string LostName = "PopUpLostGame";
    public const string ButtonPay = "ButtonPay";
    public const string ButtonVideo = "ButtonVideo";
    public const string ButtonFix = "ButtonFix";
    public const string ButtonHome = "ButtonHome";
    public const string ButtonAgain = "ButtonAgain";
    public const string PriceName = "TextPrice";
    public const string CoinsName = "TextCoins";
    public const string MessageName = "TextGameOver";

    /// <summary>What the lost pop-up says when the cake came out too early (a burnt cake says <see cref="MyGameplay03.LostMessage"/>).</summary>
    public const string TooEarlyMessage = "Oh, no! Too early!\nWait for the green.";

    // Three abreast with room to the panel's sides.
    private static readonly Vector2 ChoiceSize = new(250f, 112f);
    private const float ChoiceGap = 280f;

    /// <summary>The frame's own button row, so the three big buttons sit inside the panel's border.</summary>
    private const float ChoiceRowY = PopUpFrameBuilder.ButtonRowY;

    public static RepairPopUpPieces BuildRepair(World world, SceneObject popUps)
    {
        ArgumentNullException.ThrowIfNull(world);
        var frame = PopUpFrameBuilder.Build(world, popUps, RepairName, new PopUpFrameOptions
        {
            Title = "Oven broken!",
            BodySize = new Vector2(940f, 560f),
        });
        var content = frame.ContentHolder;

        // The tired oven, puffing, beside the coins the child has.
        var oven = UiBuilder.Rect(world, "ImageOven", content, new Vector2(0.3f, 0.62f), Vector2.Zero, new Vector2(190f, 228f));
        UiBuilder.Image(oven, Baking(world, BakingPictures.Oven), raycast: false);
        var puff = UiBuilder.Rect(world, "ImageSmoke", oven, new Vector2(0.75f, 1f), Vector2.Zero, new Vector2(110f, 110f));
        UiBuilder.Image(puff, Baking(world, BakingPictures.Smoke), raycast: false);

        var have = UiBuilder.Rect(world, "Coins", content, new Vector2(0.68f, 0.62f), Vector2.Zero, new Vector2(300f, 110f));
        var haveCoin = UiBuilder.Rect(world, "IconCoin", have, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(92f, 92f));
        UiBuilder.Image(haveCoin, Bars(world, StatusBarPictures.IconCoin), raycast: false);
        var coinsObject = UiBuilder.Rect(world, CoinsName, have, new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(190f, 100f));
        var coins = UiBuilder.Text(coinsObject, "0", 66f, ShopPopUp.RewardGold);
        coins.OutlineColor = PopUpFrameBuilder.Cocoa;
        coins.OutlineWidth = 5f;

        var pay = Choice(world, frame.Body, ButtonPay, -ChoiceGap, Bars(world, StatusBarPictures.IconCoin), "50", nameof(MyGameplay03.btnRepairYesClicked));
        var price = pay.Object.Find("Text")!.GetComponent<UiText>()!;
        Choice(world, frame.Body, ButtonVideo, 0f, Bars(world, StatusBarPictures.IconVideo), "Free", nameof(MyGameplay03.btnRepairWatchVideoClicked));
        Choice(world, frame.Body, ButtonFix, ChoiceGap, Baking(world, BakingPictures.RepairWrench), "Fix it", nameof(MyGameplay03.btnRepairNoClicked));

        frame.CloseButton?.AddListener(() => world.SendToMainCamera(MyGameplay03.CloseRepairEntry, null, requireReceiver: true));
        return new RepairPopUpPieces(frame, price, coins);
    }

    public static LostPopUpPieces BuildLost(World world, SceneObject popUps)
    {
        ArgumentNullException.ThrowIfNull(world);
        var frame = PopUpFrameBuilder.Build(world, popUps, LostName, new PopUpFrameOptions
        {
            Title = "Oh no!",
            BodySize = new Vector2(780f, 520f),
            CloseButton = false,
            Buttons = [new PopUpButton(ButtonHome, "Home"), new PopUpButton(ButtonAgain, "Again")],
        });

        var textBg = UiBuilder.Stretch(world, "TextBG", frame.ContentHolder);
        UiBuilder.Image(textBg, PopUpFrameBuilder.Picture(world, PopUpPictures.Inset), raycast: false);
        var message = world.CreateObject(MessageName, textBg);
        message.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-56f, -36f) });
        var text = UiBuilder.Text(message, TooEarlyMessage, 48f, PopUpFrameBuilder.Cocoa);

        frame.ButtonNamed(ButtonHome).AddListener(() => world.SendToMainCamera(nameof(PlaySceneController.btnHomeClicked), null, requireReceiver: true));
        frame.ButtonNamed(ButtonAgain).AddListener(() => world.SendToMainCamera(nameof(PlaySceneController.btnReplyClicked), null, requireReceiver: true));
        return new LostPopUpPieces(frame, text);
    }

    /// <summary>A big green button with an icon on its left and a word or number beside it.</summary>
    private static Button Choice(World world, SceneObject body, string name, float x, Sprite icon, string label, string handler)
    {
        var button = PopUpFrameBuilder.BigButton(world, name, body, new Vector2(0.5f, 0f), new Vector2(x, ChoiceRowY), label, ChoiceSize);
        var iconObject = UiBuilder.Rect(world, "Icon", button.Object, new Vector2(0f, 0.55f), new Vector2(56f, 0f), new Vector2(78f, 78f));
        UiBuilder.Image(iconObject, icon, raycast: false);
        if (button.Object.Find("Text")?.Rect is { } text)
        {
            text.AnchorMin = text.AnchorMin with { X = 0.34f };
        }

        button.AddListener(() => world.SendToMainCamera(handler, null, requireReceiver: true));
        return button;
    }

    private static Sprite Baking(World world, string name) => world.Pictures.Get(BakingPictures.Sheet, name);

    private static Sprite Bars(World world, string name) => world.Pictures.Get(StatusBarPictures.Sheet, name);
}
