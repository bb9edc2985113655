/*
 * A tap on a locked item opens the buy pop-up and puts that item's id in SelectedItemToBuy, which
 * the later steps work from. The player then pays with coins, is sent to the shop when the wallet
 * is short, asks for a video, or leaves. Both unlocks free the item's button through
 * SetItemButton, empty SelectedItemToBuy and close the pop-up. The coin path also tells menuItems,
 * while the video path only adds to temporaryUnlockedDecorations, from which ClickItem takes the
 * item out again. IsWaitingForVideo ties a video's outcome to the pop-up that asked for it.
 */
using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Decorating;

/// <summary>The buy pop-up of a locked item: buying it for coins, the detour through the shop, and the one-use unlock by video.</summary>
public sealed partial class MyGameplay04
{
    /// <summary>
    /// Has the same text as the name of btnExitBuyDecorationMenu, which OnMessage matches, so a
    /// rename has to change both.
    /// </summary>
    public const string ExitBuyEntry = "btnExitBuyDecorationMenu";

    public const float BuyUnlockSoundAfter = 0.5f;
    /// <summary>
    /// Counted from the unlock sound, not from the purchase: the pop-up closes 0.5 + 1 = 1.5
    /// seconds after the coins are taken.
    /// </summary>
    public const float BuyCloseAfter = 1f;
    public const float VideoBlockSeconds = 2f;
    public const float OneUseReleaseAfter = 1f;

    private int Price => GameData.UnlockDecorationPrice;

    public void ShowBuyDecorationMenu(string name)
    {
        if (bTutorial)
        {
            return;
        }

        Sound?.Play_Sound(Sound.LockedItem);
        if (txtDecorationPrice is not null)
        {
            txtDecorationPrice.Text = Price.ToString(CultureInfo.InvariantCulture);
        }

        PodesiNovcice();
        Log.Info("BUY " + name);
        BlockInputFor(AnimInactiveTime);
        TakeSceneObjects();
        if (PopUpBuyDecoration is not null)
        {
            if (menuManager is null)
            {
                PopUpBuyDecoration.SetActive(true);
            }
            else
            {
                menuManager.ShowPopUpMenu(PopUpBuyDecoration);
                menuManager.EscapeButonFunctionStack.Push(ExitBuyEntry);
            }
        }

        SelectedItemToBuy = name;
        if (imgBuyDecoration is not null)
        {
            // ItemButton finds only buttons of the menu on show; for any other id the pop-up's
            // picture is emptied, so the last item's picture does not linger.
            imgBuyDecoration.Sprite = ItemButton(name) is { } button ? ItemPicture(button)?.Sprite : null;
        }
    }

    /// <summary>Writes the wallet's coins into the scene's coin displays.</summary>
    public void PodesiNovcice()
    {
        var coins = GameShop.Of(World).Coins.ToString(CultureInfo.InvariantCulture);
        foreach (var text in txtCoins)
        {
            if (text is not null)
            {
                text.Text = coins;
            }
        }
    }

    public void btnBuyDecoration()
    {
        PlayClick();
        if (bTutorial || SelectedItemToBuy.Length == 0)
        {
            return;
        }

        // A wallet holding exactly the price is enough.
        if (GameShop.Of(World).Coins < Price)
        {
            Sound?.Play_Sound(Sound.NoMoney);
            // ReturnFromShop reopens the pop-up when it is handed this note, and does so with
            // SelectedItemToBuy, so this branch must leave the id in place.
            PrethodniMeni = DecorationMenuNote;
            CloseBuyPopUp();
            TakeSceneObjects();
            shopManager?.ShowPopUpShop();
            BlockInputFor(AnimInactiveTime);
            return;
        }

        if (ItemButton(SelectedItemToBuy) is { } button)
        {
            SetItemButton(button, SelectedItemToBuy, usable: true);
        }

        // Has to come before the sequence, which empties SelectedItemToBuy half a second in.
        menuItems?.UnlockMenuItem(SelectedItemToBuy);
        StartSequence(WaitBuyDecoration(), nameof(WaitBuyDecoration));
    }

    public IEnumerator<Wait> WaitBuyDecoration()
    {
        BlockInput();
        HandCoinsToWallet();
        GameShop.InitShop(World).AnimiranjeDodavanjaNovcica(-Price, null, "");
        yield return Wait.ForSeconds(BuyUnlockSoundAfter);
        Sound?.Play_Sound(Sound.UnlockNewItem);
        SelectedItemToBuy = "";
        yield return Wait.ForSeconds(BuyCloseAfter);
        CloseBuyPopUp();
        // BlockInput above was given no duration, so the sequence ends by handing the block to a
        // timed one.
        StartSequence(SetBlockAll(AnimInactiveTime, false), nameof(SetBlockAll));
    }

    public void btnExitBuyDecorationMenu()
    {
        // With the id and the waiting flag both cleared, a video that ends after the player has
        // left goes to the base class and unlocks nothing here.
        SelectedItemToBuy = "";
        IsWaitingForVideo = false;
        CloseBuyPopUp();
        BlockInputFor(AnimInactiveTime);
    }

    /// <summary>A video was asked for from the buy pop-up and has neither ended nor been refused.</summary>
    public bool IsWaitingForVideo { get; private set; }

    /// <summary>Asks for a rewarded video; "EndWatchingVideo" grants the one-use unlock.</summary>
    public void btnTemporaryUnlockDecoration()
    {
        // Set first: when no card can be shown, "VideoNotAvailable" comes back before WatchVideo returns.
        IsWaitingForVideo = true;
        // Started before WatchVideo because VideoNotAvailable may run inside that call and stops
        // this sequence by name; started afterwards, the block would outlive the refusal.
        StartSequence(SetBlockAll(VideoBlockSeconds, false), nameof(SetBlockAll));
        GameShop.InitShop(World).WatchVideo();
    }

    /// <summary>No card could be shown ("VideoNotAvailable"): the buy pop-up stays open and answers at once.</summary>
    public void VideoNotAvailable()
    {
        if (!IsWaitingForVideo)
        {
            return;
        }

        IsWaitingForVideo = false;
        StopSequence(nameof(SetBlockAll));
        SetBlocker(false);
    }

    public override void EndWatchingVideo(bool bFinishWatching)
    {
        // Only a video this pop-up asked for unlocks; one from the shop or elsewhere does not.
        var asked = IsWaitingForVideo;
        IsWaitingForVideo = false;
        if (!asked || SelectedItemToBuy.Length == 0)
        {
            base.EndWatchingVideo(bFinishWatching);
            return;
        }

        // The ";" closes each id, and ClickItem looks for the id together with it: "m2_02" is
        // stored as "m2_02;".
        temporaryUnlockedDecorations += SelectedItemToBuy + ";";
        if (ItemButton(SelectedItemToBuy) is { } button)
        {
            SetItemButton(button, SelectedItemToBuy, usable: true);
        }

        BlockInput();
        Sound?.Play_Sound(Sound.UnlockNewItem);
        SelectedItemToBuy = "";
        CloseBuyPopUp();
        StartSequence(SetBlockAll(OneUseReleaseAfter, false), nameof(SetBlockAll));
    }

    private void CloseBuyPopUp()
    {
        TakeSceneObjects();
        if (PopUpBuyDecoration is null)
        {
            return;
        }

        // The same test as in ShowBuyDecorationMenu, so a pop-up opened through the menu manager
        // is also closed through it.
        if (menuManager is null)
        {
            PopUpBuyDecoration.SetActive(false);
        }
        else
        {
            menuManager.ClosePopUpMenu(PopUpBuyDecoration);
        }
    }

    private MySoundManager? Sound => MySoundManager.Instance(World);
}
