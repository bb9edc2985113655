using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy.Daily;

namespace LittleBakery.Game.Content;

/// <summary>
/// The daily reward "DailyReward": a row of six day cards (growing coin heaps on days 1 to 5, a present on
/// day 6), the player's coins in "CoinsHolder" beside a big "Collect" button, and the present's decoration
/// springing up when day 6 is collected. The pop-up stays switched on; its animations hide it.
/// </summary>
public static class DailyRewardPopUp
{
    public const string Title = "Daily Reward";
    public const string CollectLabel = "Collect";
    public const string TomorrowLabel = "Tomorrow";

    public const string DaysName = "Days";
    public const string DaysPath = "ContentHolder/" + DaysName;
    public const string CardName = "Card";
    public const string GlowName = "Glow";
    public const string TickName = "Tick";
    public const string TitleName = "Title";
    public const string TomorrowName = "Tomorrow";
    public const string TodayName = "Today";
    public const string TodayLabel = "Today!";
    public const string CoinsHolderName = "CoinsHolder";
    public const string RevealName = "UnlockedDecoration";
    public const string RaysName = "Rays";
    public const string DecorationName = "Decoration";

    /// <summary>The ribbon stands out above the body, so the body stays low enough for a 21:9 screen (628 canvas units high).</summary>
    public static readonly Vector2 BodySize = new(1040f, 510f);
    public static readonly Vector2 SlotSize = new(148f, 232f);

    /// <summary>The days' centre from the content's: the content reaches down to the button row, which is this pop-up's own.</summary>
    public static readonly Vector2 DaysPosition = new(0f, 54f);

    /// <summary>The day-6 decoration springs up here, over the middle of the days, from the body's centre.</summary>
    public static readonly Vector2 RevealPosition = new(0f, 36f);
    public const float SlotGap = 12f;

    public static readonly Color TextBrown = Color.FromHex("#8B5A3C");
    public static readonly Color CoinText = Color.FromHex("#FFC12E");
    public static readonly Color CoinOutline = Color.FromHex("#8A4F12");
    public static readonly Color TagOutline = Color.FromHex("#2F6DB5");
    public static readonly Color GiftOutline = Color.FromHex("#B0487A");

    public static RewardsDaily Build(World world, SceneObject popUps)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, RewardsDaily.PopUpName, new PopUpFrameOptions
        {
            Title = Title,
            BodySize = BodySize,
            CloseButton = false,
            StartHidden = false,
        });

        frame.Animator.Controller = DailyRewardPopUpAnimations.CreatePopUpController();
        frame.Background.SetActive(false);
        frame.AnimationHolder.SetActive(false);

        var gift = Picture(world, DailyRewardPopUpPictures.Gift);
        var giftOpen = Picture(world, DailyRewardPopUpPictures.GiftOpen);
        var days = UiBuilder.Rect(world, DaysName, frame.ContentHolder, new Vector2(0.5f, 0.5f), DaysPosition,
            new Vector2((SlotSize.X * RewardsDaily.DaysInCycle) + (SlotGap * (RewardsDaily.DaysInCycle - 1)), SlotSize.Y));
        days.AddComponent<CanvasGroup>();
        for (var day = 1; day <= RewardsDaily.DaysInCycle; day++)
        {
            Slot(world, days, day, gift);
        }

        CoinsHolder(world, frame.Body);
        var collect = PopUpFrameBuilder.BigButton(world, RewardsDaily.ButtonCollectName, frame.Body, new Vector2(0.5f, 0f), new Vector2(150f, PopUpFrameBuilder.ButtonRowY), CollectLabel, new Vector2(330f, 116f));
        collect.Object.AddComponent<CanvasGroup>();

        var decoration = Reveal(world, frame.Body);
        frame.Body.AddComponent(new Animator { Controller = DailyRewardPopUpAnimations.CreateBodyController(gift, giftOpen) });

        var reward = frame.Root.AddComponent(new RewardsDaily
        {
            imgUnlockedDecoration = decoration,
            coinsInsteadPicture = Picture(world, DailyRewardPopUpPictures.Coins5),
        });
        frame.Root.AddComponent(new DailyRewardPopUpView { reward = reward });
        collect.AddListener(reward.Collect);
        return reward;
    }

    /// <summary>Day <paramref name="day"/>'s card: "Day" + n with its "Glow", "Card", "Title", "Image", "NumberText", "Tick" and "Tomorrow" tag.</summary>
    private static void Slot(World world, SceneObject days, int day, Sprite gift)
    {
        var n = day.ToString(CultureInfo.InvariantCulture);
        var x = ((day - 1) * (SlotSize.X + SlotGap)) + (SlotSize.X / 2f);
        var slot = UiBuilder.Rect(world, RewardsDaily.DaySlotPrefix + n, days, new Vector2(0f, 0.5f), new Vector2(x, 0f), SlotSize);
        var last = day == RewardsDaily.DaysInCycle;

        // Drawn first, so it shines out from behind the card.
        var glow = UiBuilder.Rect(world, GlowName, slot, new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize + new Vector2(56f, 56f));
        UiBuilder.Image(glow, Picture(world, DailyRewardPopUpPictures.Glow), raycast: false);
        glow.SetActive(false);

        var card = UiBuilder.Stretch(world, CardName, slot);
        UiBuilder.Image(card, Picture(world, last ? DailyRewardPopUpPictures.SlotCardGift : DailyRewardPopUpPictures.SlotCard), raycast: false);

        var title = UiBuilder.Rect(world, TitleName, slot, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(SlotSize.X - 12f, 44f));
        var label = UiBuilder.Text(title, "Day " + n, 32f, last ? Color.White : TextBrown);
        if (last)
        {
            label.OutlineColor = GiftOutline;
            label.OutlineWidth = 4f;
        }

        var image = UiBuilder.Rect(world, RewardsDaily.ImageName, slot, new Vector2(0.5f, 0.5f), new Vector2(0f, last ? -6f : 8f), last ? new Vector2(134f, 134f) : new Vector2(116f, 116f));
        UiBuilder.Image(image, last ? gift : Picture(world, DailyRewardPopUpPictures.CoinsFor(day)), raycast: false);

        var number = UiBuilder.Rect(world, RewardsDaily.NumberTextName, slot, new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(SlotSize.X - 8f, 52f));
        var amount = UiBuilder.Text(number, "", 42f, CoinText);
        amount.OutlineColor = CoinOutline;
        amount.OutlineWidth = 5f;

        var tick = UiBuilder.Rect(world, TickName, slot, new Vector2(0.5f, 0.5f), new Vector2(30f, -14f), new Vector2(92f, 92f));
        UiBuilder.Image(tick, Picture(world, DailyRewardPopUpPictures.Tick), raycast: false);
        tick.SetActive(false);

        Tag(world, slot, TomorrowName, DailyRewardPopUpPictures.TomorrowTag, TomorrowLabel, TagOutline);
        Tag(world, slot, TodayName, DailyRewardPopUpPictures.TodayTag, TodayLabel, GiftOutline);

        slot.AddComponent(new Animator { Controller = DailyRewardPopUpAnimations.CreateSlotController() });
    }

    /// <summary>A word on a tag across the bottom edge of a card, switched off until wanted.</summary>
    private static void Tag(World world, SceneObject slot, string name, string picture, string label, Color outline)
    {
        var tag = UiBuilder.Rect(world, name, slot, new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(150f, 46f));
        UiBuilder.Image(tag, Picture(world, picture), raycast: false);
        var text = UiBuilder.Text(UiBuilder.Stretch(world, "Text", tag), label, 25f, Color.White);
        text.OutlineColor = outline;
        text.OutlineWidth = 3f;
        tag.SetActive(false);
    }

    /// <summary>"CoinsHolder/AnimationHolder/Text": the player's coins, counted up as the reward is paid.</summary>
    private static void CoinsHolder(World world, SceneObject body)
    {
        // On the buttons' row, beside the collect button.
        var holder = UiBuilder.Rect(world, CoinsHolderName, body, new Vector2(0.5f, 0f), new Vector2(-200f, PopUpFrameBuilder.ButtonRowY), new Vector2(270f, 96f));
        UiBuilder.Image(holder, Picture(world, DailyRewardPopUpPictures.CoinsPill), raycast: false);
        var inner = UiBuilder.Stretch(world, "AnimationHolder", holder);
        var coin = UiBuilder.Rect(world, "Coin", inner, new Vector2(0f, 0.5f), new Vector2(52f, 2f), new Vector2(82f, 82f));
        UiBuilder.Image(coin, Picture(world, DailyRewardPopUpPictures.Coin), raycast: false);
        var text = UiBuilder.Rect(world, "Text", inner, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(170f, 80f));
        UiBuilder.Text(text, "0", 48f, TextBrown);
    }

    /// <summary>The decoration of day 6 over the days, in front of its rays; switched on by the body's animation.</summary>
    private static UiImage Reveal(World world, SceneObject body)
    {
        var reveal = UiBuilder.Rect(world, RevealName, body, new Vector2(0.5f, 0.5f), RevealPosition, new Vector2(300f, 300f));
        var rays = UiBuilder.Rect(world, RaysName, reveal, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 460f));
        UiBuilder.Image(rays, Picture(world, DailyRewardPopUpPictures.Rays), raycast: false);
        var decoration = UiBuilder.Rect(world, DecorationName, reveal, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(290f, 290f));
        var image = UiBuilder.Image(decoration, null, raycast: false);
        image.PreserveAspect = true;
        reveal.SetActive(false);
        return image;
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(DailyRewardPopUpPictures.Sheet, name);
}
