using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Customers;

/// <summary>Judging the finished cake, paying for it, and the end of the level.</summary>
public sealed partial class NewCustomerScene
{
    public const int StarCount = 3;

    /// <summary>Characters 3 to 6 are men; they leave with the lower happy sound.</summary>
    public static bool IsMale(int character) => character is >= 3 and <= 6;

    /// <summary>Stars for the coins earned in a level: three at the level's target, two above one item's pay, one for any coin.</summary>
    public static int StarsFor(int coinsEarned, LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (coinsEarned >= level.CoinsFor3Stars)
        {
            return 3;
        }

        if (coinsEarned > level.CoinsPerIngredient)
        {
            return 2;
        }

        return coinsEarned >= 1 ? 1 : 0;
    }

    public IEnumerator<Wait> WaitTestCustomerServed()
    {
        yield return Wait.ForSeconds(TestServedDelay);
        TestIsCustomerServed();
    }

    /// <summary>
    /// The serving test: every ordered item found on the cake is paid, the customer leaves happy, and the next
    /// one comes or the level ends.
    /// </summary>
    public void TestIsCustomerServed()
    {
        var data = Data;
        var level = Level;
        CustomerOrderMenu?.SetActive(false);

        var matches = OrderString.CountMatches(data.CustomerOrder, data.FinishedCakeDecorations);
        data.FinishedCakeDecorations = "";
        var pay = matches * level.CoinsPerIngredient;

        var shop = Shop;
        shop.txtFields = txtCoinsPerDay;
        shop.AnimiranjeDodavanjaVrednosti(data.SelectedLevelCoinsEarned, pay, "");
        data.SelectedLevelCoinsEarned += pay;
        shop.txtDispalyCoins = txtCoins;
        shop.AnimiranjeDodavanjaNovcica(pay, null, "");

        var customers = GameDataManager.Of(World).Customers;
        if (data.LastCustomerIndex >= 0 && data.LastCustomerIndex < customers.Length)
        {
            var male = IsMale(customers[data.LastCustomerIndex]);
            PlaySound(s => male ? s.CustomerHappyDeparting : s.CustomerHappyDeparting_female);
        }

        Shared.PrevCustomerIndex = data.LastCustomerIndex;
        data.CustomerOrder = "";
        data.CustomerServed = true;
        data.LastCustomerIndex = -1;
        if (animChar is { IsDestroyed: false } animator)
        {
            animator.Play(StateHappyDeparting);
        }
        else
        {
            Log.Warning("NewCustomerScene: the customer figure has no animator to leave with");
        }

        data.SelectedLevelCustomersServed++;
        RefreshStatusBar();

        if (data.SelectedLevelCustomersServed == level.CustomersPerLevel)
        {
            EndLevel(data, level);
        }
        else
        {
            Time.TimeScale = 1f;
            StartSequence(WaitToShowCustomer(), nameof(WaitToShowCustomer));
            if (data.SelectedLevel == data.LastLevel)
            {
                data.LastLevelCustomersServed = data.SelectedLevelCustomersServed;
                data.LastLevelCoinsEarned = data.SelectedLevelCoinsEarned;
            }
            else
            {
                data.PrevLevelCustomersServed = data.SelectedLevelCustomersServed;
                data.PrevLevelCoinsEarned = data.SelectedLevelCoinsEarned;
            }

            data.SaveLastLevelData();
        }

        // One flush, at once, for the served customer together with her coins and, at a level's end, its
        // stars and the next level: a crash can neither bring her back to be paid twice nor keep her served
        // with the coins lost.
        data.SaveCustomerAndOrder();
    }

    public IEnumerator<Wait> ShowWinMenu(int stars)
    {
        yield return Wait.ForSeconds(WinMenuDelay);
        SetBlocker(false);
        StartSequence(SetBlockAll(ButtonBlockSeconds, false), nameof(SetBlockAll));
        for (var i = 0; i < WinPopupStars.Length; i++)
        {
            if (WinPopupStars[i]?.GetComponent<UiImage>() is { } star)
            {
                star.Enabled = i < stars;
            }
        }

        if (Manager() is { } manager)
        {
            manager.ShowPopUpMenu(PopUpLevelComplete);
        }
        else
        {
            Log.Warning("NewCustomerScene: no pop-up manager; the level-end pop-up is shown without it");
            PopUpLevelComplete?.SetActive(true);
        }

        StartSequence(SetWinMenuTrigger(stars > 0), nameof(SetWinMenuTrigger));
        Shell.Sound.MySoundManager.Instance(World)?.PlayWin_Sound();
    }

    public IEnumerator<Wait> SetWinMenuTrigger(bool bWin)
    {
        yield return Wait.EndOfFrame;
        if (animWinMenu is { IsDestroyed: false } animator)
        {
            animator.SetTrigger(bWin ? TriggerWin : TriggerLose);
        }
        else
        {
            Log.Warning("NewCustomerScene: the level-end pop-up has no animator");
        }
    }

    private void EndLevel(GameDataManager data, LevelData level)
    {
        ForgetResumeData(data);
        var stars = StarsFor(data.SelectedLevelCoinsEarned, level);
        if (stars == 0)
        {
            StartSequence(ShowWinMenu(0), nameof(ShowWinMenu));
            return;
        }

        if (txtLevelWin is not null)
        {
            txtLevelWin.Text = data.SelectedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (data.LevelProgressList.TryGetValue(data.SelectedLevel, out var progress))
        {
            if (progress.Stars < stars)
            {
                progress.Stars = stars;
                data.SaveLocalData();
            }
        }
        else
        {
            Log.Warning($"NewCustomerScene: level {data.SelectedLevel} has no progress entry; its stars were not kept");
        }

        if (data.SelectedLevel == data.LastLevel)
        {
            data.UnlockNextLevel();
        }

        StartSequence(ShowWinMenu(stars), nameof(ShowWinMenu));
    }

    /// <summary>
    /// A level that ended is played again from its first customer, whether it earned stars or not: the
    /// resume data kept for it would otherwise start a replay one cake before the end.
    /// </summary>
    private static void ForgetResumeData(GameDataManager data)
    {
        if (data.SelectedLevel == data.LastLevel)
        {
            data.LastLevelCustomersServed = 0;
            data.LastLevelCoinsEarned = 0;
            data.SaveLastLevelData();
        }

        if (data.SelectedLevel == data.PrevLevel)
        {
            data.PrevLevelCustomersServed = 0;
            data.PrevLevelCoinsEarned = 0;
        }
    }
}
