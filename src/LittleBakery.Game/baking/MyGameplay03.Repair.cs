using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.Economy;

namespace LittleBakery.Game.Baking;

/// <summary>Oven wear: the test, the repair price and the repair pop-up with pay, video, decline and close.</summary>
public sealed partial class MyGameplay03
{
    public const string OvenMenu = "Oven";
    public const string CloseRepairEntry = "ClosePopUpOwen";
    public const string NotEnoughCoinsLog = "Nema dovoljno novca!";
    public const string RepairPriceLog = "CENA POPRAVKE ";
    public const string VideoWatchedLog = "ODGLEDAN VIDEO";

    /// <summary>The two repair mini-games a declined repair chooses between.</summary>
    public const string MiniGamePrefix = "MiniGame";

    /// <summary>The oven test at the start of a bake and at switch-on; false opens the repair pop-up (or, paused, does nothing).</summary>
    public bool TestOven()
    {
        if (!bStartGame || bPause)
        {
            return false;
        }

        var data = GameData;
        if (data.TestOven(NextPositionNo))
        {
            return true;
        }

        bEnableCake = false;
        if (txtOvenPrice is not null)
        {
            txtOvenPrice.Text = data.OvenRepairPrice.ToString(CultureInfo.InvariantCulture);
        }

        PodesiNovcice();
        BlockInputFor(AnimInactiveTime);
        ShowPopUp(PopUpOvenRepair, "PopUpOvenRepair");
        PushRepairEntry();
        bPause = true;
        return false;
    }

    /// <summary>Every coin display of the scene shows the wallet's coins.</summary>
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

    /// <summary>An oven level makes repairs dearer, once per level number. Only the store can fail here; that is logged and the scene goes on.</summary>
    private void RaiseRepairPrice()
    {
        try
        {
            GameData.ApplyOvenRepairPriceRise();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"MyGameplay03: the raised oven-repair price could not be saved: {e.Message}");
        }
    }

    // ---- the repair pop-up --------------------------------------------------------------------------

    /// <summary>Pay: with enough coins the oven is repaired and the bake starts again; without, the shop opens.</summary>
    public void btnRepairYesClicked()
    {
        PlayClick();
        var data = GameData;
        var shop = GameShop.InitShop(World);
        var price = data.OvenRepairPrice;
        if (GameShop.Of(World).Coins < price)
        {
            Log.Info(NotEnoughCoinsLog);
            Sounds?.Play_Sound(Sounds?.NoMoney);
            PrethodniMeni = OvenMenu;
            CloseRepairPopUp();
            TakeSceneObjects();
            if (shopManager is null)
            {
                Log.Warning("MyGameplay03: no shop to open");
                return;
            }

            shopManager.ShowPopUpShop();
            return;
        }

        shop.txtDispalyCoins = [.. txtCoins];
        Log.Info(RepairPriceLog + price.ToString(CultureInfo.InvariantCulture));
        shop.AnimiranjeDodavanjaNovcica(-price, null, "");
        BackToPhaseZero();
        data.RepairOvenPaid();
        BlockInputFor(1.5f);
        StartSequence(SetPause(1f, false), nameof(SetPause));
        CloseRepairPopUp();
    }

    /// <summary>Watch a video for a one-bake repair; the repair comes with "EndWatchingVideo".</summary>
    public void btnRepairWatchVideoClicked()
    {
        PlayClick();
        BlockInput();
        var shop = GameShop.InitShop(World);

        // A shop video left unfinished must not turn this repair into 50 coins.
        shop.bShopWatchVideo = false;
        shop.WatchVideo();
        StartSequence(SetBlockAll(2f, false), nameof(SetBlockAll));
    }

    /// <summary>
    /// The video ended (whatever its argument): one bake's repair. The pause the pop-up began ends here too,
    /// as after a paid repair, so the switch works again.
    /// </summary>
    public override void EndWatchingVideo(bool bFinishWatching)
    {
        Log.Info(VideoWatchedLog);
        bEnableCake = true;
        GameData.RepairOvenAfterAdvert();
        BackToPhaseZero();
        BlockInputFor(1.5f);
        CloseRepairPopUp();
        StartSequence(SetBlockAll(1f, false), nameof(SetBlockAll));
        StartSequence(SetPause(1f, false), nameof(SetPause));
    }

    /// <summary>Decline: the child repairs the oven in one of the two mini-games.</summary>
    public void btnRepairNoClicked()
    {
        PlayClick();
        bEnableCake = false;
        var n = World.Random.Range(1, 3);
        BlockInput();
        StartSequence(WaitToLoadLevel(MiniGamePrefix + n.ToString(CultureInfo.InvariantCulture), ButtonLoadSeconds), nameof(WaitToLoadLevel));
    }

    /// <summary>Close the repair pop-up (its "X" or the back key): the scene goes on with the oven still broken.</summary>
    public void ClosePopUpOwen()
    {
        PlayClick();
        BlockInput();
        CloseRepairPopUp();
        StartSequence(SetBlockAll(2.5f, false), nameof(SetBlockAll));
        PrethodniMeni = "";
        if (NextPositionNo == 0)
        {
            bEnableCake = true;
        }

        StartSequence(SetPause(1.5f, false), nameof(SetPause));
        CurrentTimeToShowHelp = 0f;
        bPause = false;
    }

    private void BackToPhaseZero()
    {
        tepsija?.ResetrPosition();
        NextPositionNo = 0;
        OpenOven();
        bEnableCake = true;
    }

    private void CloseRepairPopUp()
    {
        if (PopUpOvenRepair is null)
        {
            return;
        }

        if (menuManager is null)
        {
            PopUpOvenRepair.SetActive(false);
            return;
        }

        menuManager.ClosePopUpMenu(PopUpOvenRepair);
    }

    private void PushRepairEntry() => menuManager?.EscapeButonFunctionStack.Push(CloseRepairEntry, PopUpOvenRepair?.Name);

    // ---- pause and the shop -------------------------------------------------------------------------

    /// <summary>Waits, then sets the pause; the tray moves only while not paused.</summary>
    public IEnumerator<Wait> SetPause(float time, bool _bPause)
    {
        yield return Wait.ForSeconds(time);
        bPause = _bPause;
        bEnableCake = !_bPause;
    }

    public override void SetPauseOn()
    {
        bEnableCake = false;
        bPause = true;
    }

    public override void btnPauseClicked()
    {
        if (!bStartGame)
        {
            return;
        }

        BlockInputFor(AnimInactiveTime);
        bPause = true;
        bEnableCake = false;
        OpenPausePopUp();
        PlayClick();
    }

    public override void btnPlayClicked()
    {
        BlockInputFor(Profile.PlayReleaseAfter);
        StartSequence(SetPause(1f, false), nameof(SetPause));
        bEnableCake = true;
        ClosePausePopUp();
        bPause = false;
        PlayClick();
    }

    protected override void ReturnFromShop(string previousMenu)
    {
        if (previousMenu == OvenMenu)
        {
            ShowPopUp(PopUpOvenRepair, "PopUpOvenRepair");
            PushRepairEntry();
        }
        else if (PopUpPause is not { ActiveSelf: true })
        {
            StartSequence(SetPause(1f, false), nameof(SetPause));
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnRepairYesClicked):
                btnRepairYesClicked();
                return true;
            case nameof(btnRepairNoClicked):
                btnRepairNoClicked();
                return true;
            case nameof(btnRepairWatchVideoClicked):
                btnRepairWatchVideoClicked();
                return true;
            case nameof(ClosePopUpOwen):
                ClosePopUpOwen();
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }
}
