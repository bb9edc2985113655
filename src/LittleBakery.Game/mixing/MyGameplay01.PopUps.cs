using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Mixing;

/// <summary>The buy pop-ups (bowl, spoon, refill), the shop detour, rewarded videos and pause.</summary>
public sealed partial class MyGameplay01
{
    public const string FromIngredients = "Ingredients";
    public const string FromBowl = "Bowl";
    public const string FromSpoon = "Spoon";

    public const string VideoIngredient = "ingredient";
    public const string VideoBowl = "bowl";
    public const string VideoSpoon = "spoon";

    public const string CloseSpoonEntry = "ClosePopUpSpoon";
    public const string CloseBowlEntry = "ClosePopUpBowl";
    public const string CloseIngredientsEntry = "ClosePopUpIngredients";

    public const float PopUpWait = 0.1f;

    /// <summary>A bought bowl or spoon stays on show this long before its pop-up closes; a refill a little less.</summary>
    public const float BoughtToolClose = 2f;
    public const float BoughtRefillClose = 1.5f;

    public const float VideoBlockSeconds = 1.5f;

    private bool AnyMenuUp => bMenuVisible || _ShopManager.Of(World).bShowShop || EventsPopUp.Of(World).bMenuVisible;

    private int FixedPrice => GameData.SelectedLevelData?.FixedPrice ?? 0;

    private MySoundManager? Sound => MySoundManager.Instance(World);

    // ---- opening -------------------------------------------------------------------------------

    /// <summary>Writes the coins into every coin display of the scene.</summary>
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

    /// <summary>The buy-bowl pop-up (also the cracked bowl's button).</summary>
    public void BuyBowl()
    {
        BlockInput();
        PodesiNovcice();
        SetPrice(txtBowlPrice, FixedPrice);
        StartSequence(ShowToolMenu(PopUpBuyBowl, CloseBowlEntry, releaseWhenNotShown: true), nameof(ShowMenuBuyBowl));
    }

    public void BuySpoon()
    {
        if (bMenuVisible || bPause)
        {
            return;
        }

        PodesiNovcice();
        SetPrice(txtSpoonPrice, FixedPrice);
        StartSequence(ShowMenuBuySpoon(), nameof(ShowMenuBuySpoon));
    }

    public IEnumerator<Wait> ShowMenuBuyBowl() => ShowToolMenu(PopUpBuyBowl, CloseBowlEntry);

    public IEnumerator<Wait> ShowMenuBuySpoon() => ShowToolMenu(PopUpBuySpoon, CloseSpoonEntry);

    public void ShowBuyIngredientsMenu(BarIngredient? ingB)
    {
        if (AnyMenuUp)
        {
            return;
        }

        PodesiNovcice();
        bSpoonEneabled = false;
        bMenuVisible = true;
        ingBar = ingB;
        if (ImageIngredient is not null && ingB is not null && (int)ingB.ingType < IngredientsSprites.Length)
        {
            ImageIngredient.Sprite = IngredientsSprites[(int)ingB.ingType];
        }

        BlockInput();
        StartSequence(ShowPopup(PopUpBuyIngredients, PopUpWait), nameof(ShowPopup));
        PushEntry(CloseIngredientsEntry);
        SetPrice(txtIngredientPrice, GameData.IngredientPrice);
    }

    // ---- buying ------------------------------------------------------------------------------------

    public void btnBuyNewBowlClicked()
    {
        if (!Pay(FixedPrice, FromBowl, PopUpBuyBowl))
        {
            return;
        }

        Ingredients.bEnableMove = true;
        bSpoonEneabled = false;
        PrethodniMeni = "";
        StartSequence(ClosePopUp(PopUpBuyBowl, BoughtToolClose), nameof(ClosePopUp));
        NewBowl();
    }

    public void btnBuySpoonClicked()
    {
        if (!Pay(FixedPrice, FromSpoon, PopUpBuySpoon))
        {
            return;
        }

        PrethodniMeni = "";
        StartSequence(ClosePopUp(PopUpBuySpoon, BoughtToolClose), nameof(ClosePopUp));
        spoon?.NewSpoon();
        HidePointer();
        SetMoveElements();
    }

    public void btnBuyIngredientClicked()
    {
        if (!Pay(GameData.IngredientPrice, FromIngredients, PopUpBuyIngredients))
        {
            return;
        }

        ingBar?.AddIngredients(false);
        StartSequence(ClosePopUp(PopUpBuyIngredients, BoughtRefillClose), nameof(ClosePopUp));
        StartSequence(WaitToSetMoveElements(2f), nameof(WaitToSetMoveElements));
    }

    // ---- closing without buying ------------------------------------------------------------------

    public void ClosePopUpBowl()
    {
        SetBowlButton(GameData.PolomljenaCinija == 0);
        CloseWithoutBuying(PopUpBuyBowl);
    }

    public void ClosePopUpSpoon() => CloseWithoutBuying(PopUpBuySpoon);

    public void ClosePopUpIngredients() => CloseWithoutBuying(PopUpBuyIngredients);

    /// <summary>The shop closed: the pop-up that sent the player there is offered again.</summary>
    protected override void ReturnFromShop(string previousMenu)
    {
        switch (previousMenu)
        {
            case FromIngredients:
                ShowBuyIngredientsMenu(ingBar);
                break;
            case FromBowl:
                StartSequence(ShowMenuBuyBowl(), nameof(ShowMenuBuyBowl));
                break;
            case FromSpoon:
                StartSequence(ShowMenuBuySpoon(), nameof(ShowMenuBuySpoon));
                break;
        }

        StartSequence(SetBMenuVisible(AnimInactiveTime, false), nameof(SetBMenuVisible));
    }

    // ---- rewarded videos ---------------------------------------------------------------------------

    public void btnWatchVideo(string popupName)
    {
        if (watchVideoPopupName.Length > 0)
        {
            return;
        }

        watchVideoPopupName = popupName;
        BlockInput();
        StartSequence(SetBlockAll(VideoBlockSeconds, false), nameof(SetBlockAll));
        PlayRewardedVideo(GameShop.InitShop(World));
    }

    /// <summary>The video ended: its reward is granted, however it ended.</summary>
    public override void EndWatchingVideo(bool bFinishWatching)
    {
        switch (watchVideoPopupName)
        {
            case VideoIngredient:
                ingBar?.AddIngredients(true);
                StartSequence(ClosePopUp(PopUpBuyIngredients, PopUpWait), nameof(ClosePopUp));
                break;
            case VideoBowl:
                StartSequence(ClosePopUp(PopUpBuyBowl, PopUpWait), nameof(ClosePopUp));
                NewBowl();
                break;
            case VideoSpoon:
                StartSequence(ClosePopUp(PopUpBuySpoon, PopUpWait), nameof(ClosePopUp));
                spoon?.NewSpoon();
                HidePointer();
                break;
            default:
                base.EndWatchingVideo(bFinishWatching);
                break;
        }

        watchVideoPopupName = "";
        SetMoveElements();
    }

    // Nothing plays adverts yet, so the wallet is told at once that the video it was asked for was
    // watched; the reward then comes back through "EndWatchingVideo" as it will when adverts play. A
    // shop video asked for earlier never finished, so its flag must not take this reward as coins.
    private static void PlayRewardedVideo(GameShop wallet)
    {
        // A shop video left unfinished must not turn this scene's reward into 50 coins.
        wallet.bShopWatchVideo = false;
        wallet.WatchVideo();
    }

    /// <summary>No card could be shown: nothing waits for a video that will not come; the pop-up stays usable.</summary>
    public void VideoNotAvailable() => watchVideoPopupName = "";

    // ---- pause -------------------------------------------------------------------------------------

    public override void btnPauseClicked()
    {
        if (!bStartGame || AnyMenuUp)
        {
            return;
        }

        bMenuVisible = true;
        BlockInput();
        bPause = true;
        PlayClick();
        bSpoonEneabled = false;
        StartSequence(ShowPopup(PopUpPause, PopUpWait), nameof(ShowPopup));
    }

    public override void btnPlayClicked()
    {
        PlayClick();
        SetMoveElements();
        BlockInput();
        StartSequence(ClosePopUp(PopUpPause, PopUpWait), nameof(ClosePopUp));
        bPause = false;
    }

    // ---- pop-up mechanics --------------------------------------------------------------------------

    public IEnumerator<Wait> ShowPopup(SceneObject? popup, float time)
    {
        if (popup is null)
        {
            Log.Warning("MyGameplay01: a pop-up of the scene is missing");
            ReleaseInput();
            bMenuVisible = false;
            yield break;
        }

        popup.SetActive(true);
        bMenuVisible = true;
        yield return Wait.ForSeconds(time);
        popup.GetComponent<EventsPopUp>()?.Open();
    }

    public IEnumerator<Wait> ClosePopUp(SceneObject? popup, float time)
    {
        yield return Wait.ForSeconds(time);
        popup?.GetComponent<EventsPopUp>()?.Close();
    }

    /// <summary>A pop-up's opening animation ended.</summary>
    public void PopUpOpened(SceneObject? popup) => ReleaseInput();

    /// <summary>A pop-up's closing animation ended.</summary>
    public void PopUpClosed(SceneObject? popup)
    {
        ReleaseInput();
        bMenuVisible = false;
        popup?.SetActive(false);
    }

    public IEnumerator<Wait> SetBMenuVisible(float timeW, bool valueMV)
    {
        yield return Wait.ForSeconds(timeW);
        bMenuVisible = valueMV;
    }

    public IEnumerator<Wait> SetBShowShop(float timeW, bool valueMV)
    {
        yield return Wait.ForSeconds(timeW);
        _ShopManager.Of(World).bShowShop = valueMV;
    }

    /// <param name="releaseWhenNotShown">
    /// The caller set the input blocker for this pop-up: when another menu is up (the order window, say) and the
    /// pop-up does not come, nothing else would release it and the scene would take no touch again.
    /// </param>
    private IEnumerator<Wait> ShowToolMenu(SceneObject? popup, string entry, bool releaseWhenNotShown = false)
    {
        yield return Wait.ForSeconds(PopUpWait);
        if (AnyMenuUp)
        {
            if (releaseWhenNotShown)
            {
                ReleaseInput();
            }

            yield break;
        }

        bMenuVisible = true;
        BlockInput();
        bSpoonEneabled = false;
        StartSequence(ShowPopup(popup, PopUpWait), nameof(ShowPopup));
        PushEntry(entry);
    }

    /// <summary>Takes the price with the wallet's counting, or sends the player to the shop; false when the coins were short.</summary>
    private bool Pay(int price, string from, SceneObject? popup)
    {
        PlayClick();
        BlockInput();
        var wallet = GameShop.InitShop(World);
        if (GameShop.Of(World).Coins < price)
        {
            if (Sound is { } sound)
            {
                sound.Play_Sound(sound.NoMoney);
            }

            if (from == FromIngredients)
            {
                StartSequence(SetBMenuVisible(AnimInactiveTime, false), nameof(SetBMenuVisible));
            }

            TakeSceneObjects();
            shopManager?.ShowPopUpShop();
            PrethodniMeni = from;
            StartSequence(ClosePopUp(popup, PopUpWait), nameof(ClosePopUp));
            return false;
        }

        wallet.txtDispalyCoins = [.. txtCoins];
        wallet.AnimiranjeDodavanjaNovcica(-price, null, "");
        return true;
    }

    private void CloseWithoutBuying(SceneObject? popup)
    {
        // The closer takes its own back-key entry away, so the back key never closes this pop-up twice.
        TakeSceneObjects();
        if (popup is not null)
        {
            menuManager?.ForgetBackKeyEntriesOf(popup);
        }

        PrethodniMeni = "";
        PlayClick();
        BlockInput();
        StartSequence(ClosePopUp(popup, PopUpWait), nameof(ClosePopUp));
        SetMoveElements();
        CurrentTimeToShowHelp = 0f;
        StartSequence(SetBMenuVisible(0.7f, false), nameof(SetBMenuVisible));
    }

    private void PushEntry(string entry)
    {
        TakeSceneObjects();
        menuManager?.EscapeButonFunctionStack.Push(entry);
    }

    private static void SetPrice(Engine.UI.UiText? text, int price)
    {
        if (text is not null)
        {
            text.Text = price.ToString(CultureInfo.InvariantCulture);
        }
    }
}
