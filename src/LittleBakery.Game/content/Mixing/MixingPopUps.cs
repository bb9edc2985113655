/*
 * Builds three buy windows with one private method and wires them to the gameplay component. Build
 * calls BuyPopUp once for each thing on sale, passing its title, picture, size and the messages
 * its buttons send. The Built records that come back supply the roots, price texts, refill picture
 * and watch buttons stored on gp1. Clicks do not call gp1 directly: they go by name to the main
 * camera, where MixingScene has added MyGameplay01. The kit's ready-made pause window gets the
 * same kind of animator controller and event component.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// The mixing scene's buy pop-ups "PopUpBuyBowl", "PopUpBuySpoon" and "PopUpBuyIngredients" in the house
/// frame: the thing itself, big, its price beside a coin, and two buttons: buy it, or watch a video for it.
/// They open and close by "tOpen" / "tClose" (<see cref="EventsPopUp"/>), as does the pause pop-up here.
/// </summary>
public static class MixingPopUps
{
    public const string BowlName = "PopUpBuyBowl";
    public const string SpoonName = "PopUpBuySpoon";
    public const string IngredientsName = "PopUpBuyIngredients";
    public const string ButtonBuy = "ButtonBuy";
    public const string ButtonWatch = "ButtonWatch";
    public const string ItemName = "Item";
    public const string PriceName = "txtPrice";

    public static readonly Vector2 BodySize = new(780f, 540f);

    /// <summary>
    /// The kit must already hold its pop-up parent and pause window, so MixingScene runs
    /// PlaySceneKit.Build first. A second call would create three more windows and leave gp1
    /// pointing at the newest ones.
    /// </summary>
    public static void Build(World world, PlaySceneKitPieces kit, MyGameplay01 gp1)
    {
        ArgumentNullException.ThrowIfNull(kit);
        // Each size follows its picture's proportions: 300 by 225 for the 4 : 3 bowl, 90 by 290
        // for the 5 : 16 spoon and 200 by 266 for the 3 : 4 ingredient.
        var bowl = BuyPopUp(world, kit.PopUps, BowlName, "A new bowl", MixingPictures.Bowl, new Vector2(300f, 225f),
            nameof(MyGameplay01.btnBuyNewBowlClicked), MyGameplay01.CloseBowlEntry, MyGameplay01.VideoBowl);
        var spoon = BuyPopUp(world, kit.PopUps, SpoonName, "A new spoon", MixingPictures.Spoon, new Vector2(90f, 290f),
            nameof(MyGameplay01.btnBuySpoonClicked), MyGameplay01.CloseSpoonEntry, MyGameplay01.VideoSpoon);
        var refill = BuyPopUp(world, kit.PopUps, IngredientsName, "Fill it up", MixingPictures.Egg, new Vector2(200f, 266f),
            nameof(MyGameplay01.btnBuyIngredientClicked), MyGameplay01.CloseIngredientsEntry, MyGameplay01.VideoIngredient);

        gp1.PopUpBuyBowl = bowl.Root;
        gp1.txtBowlPrice = bowl.Price;
        gp1.PopUpBuySpoon = spoon.Root;
        gp1.txtSpoonPrice = spoon.Price;
        gp1.PopUpBuyIngredients = refill.Root;
        gp1.txtIngredientPrice = refill.Price;
        // The egg is only the picture the window starts with; holding the image lets gp1 show
        // another ingredient in the same window.
        gp1.ImageIngredient = refill.Item;
        gp1.WatchVideoButtons = [bowl.Watch, spoon.Watch, refill.Watch];

        // The pause pop-up opens and closes the scene's way too.
        var pause = kit.PausePopUp;
        pause.Animator.Controller = MixingClips.PopUp();
        pause.Root.AddComponent(new EventsPopUp { anim = pause.Animator });
    }

    private sealed record Built(SceneObject Root, UiText Price, UiImage Item, Button Watch);

    /// <summary>
    /// The strings buy and close name messages sent without an argument, while video is the
    /// argument of the one btnWatchVideo message that all three windows share.
    /// </summary>
    private static Built BuyPopUp(World world, SceneObject popUps, string name, string title, string picture, Vector2 itemSize, string buy, string close, string video)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, name, new PopUpFrameOptions
        {
            Title = title,
            BodySize = BodySize,
            Buttons = [new PopUpButton(ButtonBuy, "Buy"), new PopUpButton(ButtonWatch, "Watch")],
        });
        frame.Animator.Controller = MixingClips.PopUp();
        frame.Root.AddComponent(new EventsPopUp { anim = frame.Animator });

        var content = frame.ContentHolder;
        var item = UiBuilder.Rect(world, ItemName, content, new Vector2(0.3f, 0.55f), Vector2.Zero, itemSize);
        var image = UiBuilder.Image(item, world.Pictures.Get(MixingPictures.Sheet, picture), raycast: false);
        image.PreserveAspect = true;

        var price = UiBuilder.Rect(world, "Price", content, new Vector2(0.72f, 0.55f), Vector2.Zero, new Vector2(250f, 120f));
        UiBuilder.Image(price, world.Pictures.Get(StatusBarPictures.Sheet, StatusBarPictures.Pill), raycast: false);
        var coin = UiBuilder.Rect(world, "IconCoin", price, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(96f, 96f));
        UiBuilder.Image(coin, world.Pictures.Get(StatusBarPictures.Sheet, StatusBarPictures.IconCoin), raycast: false);
        var priceText = UiBuilder.Rect(world, PriceName, price, new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(150f, 100f));
        var text = UiBuilder.Text(priceText, "0", 64f, PopUpFrameBuilder.Cocoa);

        var watch = frame.ButtonNamed(ButtonWatch);
        var icon = UiBuilder.Rect(world, "IconVideo", watch.Object, new Vector2(0f, 0.55f), new Vector2(58f, 0f), new Vector2(76f, 76f));
        UiBuilder.Image(icon, world.Pictures.Get(StatusBarPictures.Sheet, StatusBarPictures.IconVideo), raycast: false);
        // Moves the label's left anchor to 30% of the button's width to leave room for the icon,
        // keeping its Y anchor. A button without a "Text" child is left as it is.
        if (watch.Object.Find("Text")?.Rect is { } label)
        {
            label.AnchorMin = label.AnchorMin with { X = 0.3f };
        }

        // Each lambda captures the strings of its own BuyPopUp call, so the windows share this
        // code yet send different messages.
        frame.ButtonNamed(ButtonBuy).AddListener(() => world.SendToMainCamera(buy, null, requireReceiver: true));
        watch.AddListener(() => world.SendToMainCamera(nameof(MyGameplay01.btnWatchVideo), video, requireReceiver: true));
        frame.CloseButton?.AddListener(() => world.SendToMainCamera(close, null, requireReceiver: true));
        return new Built(frame.Root, text, image, watch);
    }
}
