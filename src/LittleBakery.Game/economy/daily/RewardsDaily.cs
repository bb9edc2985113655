using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Economy.Daily;

/// <summary>
/// The daily reward on "PopUps/DailyReward" of the home scene: a cycle of six days, coins on days 1 to 5
/// and a locked decoration on day 6, offered once a calendar day to a player who comes back every day.
/// </summary>
public sealed partial class RewardsDaily : Component
{
    public const string PopUpName = "DailyReward";
    public const string PopUpPath = MenuManager.PopUpsName + "/" + PopUpName;
    public const string BackKeyEntry = "CloseDailyReward";

    /// <summary>The coin counter, from the scene's "PopUps".</summary>
    public const string MoneyTextPath = PopUpName + "/" + BodyPath + "/CoinsHolder/AnimationHolder/Text";

    /// <summary>The body, from the pop-up; its animator has the trigger <see cref="CollectDecorationTrigger"/>.</summary>
    public const string BodyPath = "AnimationHolder/Body";

    public const string ButtonCollectName = "ButtonCollect";
    public const string DaySlotPrefix = "Day";
    public const string NumberTextName = "NumberText";
    public const string ImageName = "Image";

    public const string IsOpenParameter = GameMenu.IsOpenParameter;
    public const string EnableImageTrigger = "EnableImage";
    public const string DailyRewardDayBool = "bDailyRewardDay";
    public const string CollectDecorationTrigger = "CollectDecoration";

    /// <summary>Days of the cycle; the last one gives a decoration.</summary>
    public const int DaysInCycle = 6;

    /// <summary>Seconds of game time between two numbers of the coin count, and after the last one.</summary>
    public const float CountStepSeconds = 0.07f;
    public const float CountEndSeconds = 0.2f;

    /// <summary>The steps of closing after day 6: before the unlock sound, while the decoration shows, before the back-key entry goes.</summary>
    public const float SixthDaySoundDelay = 0.8f;
    public const float SixthDayShowSeconds = 3.7f;
    public const float SixthDayEntryDelay = 1.5f;

    /// <summary>Coins per day number; days 0 and 6 pay none.</summary>
    public static readonly ImmutableArray<int> DefaultDailyRewardAmount = [0, 50, 100, 150, 300, 500, 0];

    public sealed class ClassWide
    {
        /// <summary>Coins per day number (index = day).</summary>
        public int[] DailyRewardAmount = [.. DefaultDailyRewardAmount];

        /// <summary>The day being rewarded, 0 … 6; stored as "LevelReward".</summary>
        public int LevelReward;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    /// <summary>The reward of this showing has been paid.</summary>
    public bool rewardCompleted;

    /// <summary>The collect button has been used.</summary>
    public bool bCollected;

    /// <summary>The coin counter of the pop-up.</summary>
    public UiText? moneyText;

    /// <summary>The calendar date of the last stored time; the zero date when none is stored.</summary>
    public DateTime quitTime;

    /// <summary>The last stored "VremeQuit" text, as read.</summary>
    public string lastPlayDate = "";

    /// <summary>The last "VremeQuit" text written.</summary>
    public string timeQuitString = "";

    /// <summary>The catalogue handle, made on the first frame.</summary>
    public _MenuItems? menuItems;

    /// <summary>Shows the decoration unlocked on day 6 (set in the scene).</summary>
    public UiImage? imgUnlockedDecoration;

    /// <summary>What day 6 shows when it pays coins because nothing is left to unlock (set in the scene).</summary>
    public Sprite? coinsInsteadPicture;

    // A reward found due today and not yet taken: leaving must not count the day as visited.
    private bool _offeredNotCollected;

    private ClassWide Shared => Of(World);

    /// <summary>Decides whether a reward is due today and which day of the cycle it is.</summary>
    public bool TestDailyRewards()
    {
        moneyText ??= FindMoneyText();
        if (moneyText is not null)
        {
            moneyText.Text = GameShop.Of(World).Coins.ToString(CultureInfo.InvariantCulture);
        }

        var store = World.Store;
        var shared = Shared;
        if (store.HasKey(SaveKeys.LevelReward))
        {
            var stored = StoredRecords.Number(World, SaveKeys.LevelReward, 0);
            if (stored is < 0 or > DaysInCycle)
            {
                // Only the game writes it; a day it could not have written starts a new cycle.
                Log.Warning($"RewardsDaily: \"{SaveKeys.LevelReward}\" holds {stored}, not a day of the cycle; read as 0");
                stored = 0;
            }

            shared.LevelReward = stored;
        }
        else
        {
            shared.LevelReward = 0;
            store.SetInt(SaveKeys.LevelReward, 0);
        }

        // Nothing is written before the outcome is known: a reward that is due leaves "VremeQuit" as it
        // was until it is collected, so a quit, a pause or a crash before that offers it again today.
        quitTime = DateTime.MinValue;
        if (store.HasKey(SaveKeys.VremeQuit))
        {
            lastPlayDate = StoredRecords.Text(World, SaveKeys.VremeQuit);
            if (TryParseQuitTime(lastPlayDate, out var read))
            {
                quitTime = read.Date;
            }
            else
            {
                // Read as if nothing was stored: day 1 is offered, never more than a new player gets.
                Log.Warning($"RewardsDaily: \"{SaveKeys.VremeQuit}\" holds \"{lastPlayDate}\", which is no date; counted as absent");
            }
        }

        var today = World.Clock.Now.Date;
        var dayAfter = quitTime < DateTime.MaxValue.Date ? quitTime.AddDays(1) : DateTime.MaxValue.Date;
        if (dayAfter == today)
        {
            shared.LevelReward = shared.LevelReward >= DaysInCycle ? 1 : shared.LevelReward + 1;
            _offeredNotCollected = true;
            return true;
        }

        if (dayAfter < today)
        {
            shared.LevelReward = 1;
            _offeredNotCollected = true;
            return true;
        }

        if (quitTime != today)
        {
            // Stored in the future (the clock was turned back): nothing today, and the cycle starts over.
            shared.LevelReward = 0;
            store.SetInt(SaveKeys.LevelReward, 0);
            StoreQuitTime(flush: false);
        }

        return false;
    }

    /// <summary>Shows the pop-up for the day <see cref="ClassWide.LevelReward"/>.</summary>
    public void ShowDailyReward()
    {
        if (Object.Rect is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        SetOpen(true);
        MenuManager.Of(World).bPopUpVisible = true;
        var day = Shared.LevelReward;
        Log.Info($"Daily reward offered: day {day.ToString(CultureInfo.InvariantCulture)}");
        for (var past = 1; past < day && past <= DaysInCycle; past++)
        {
            SlotAnimator(past)?.SetTrigger(EnableImageTrigger);
        }

        if (day is >= 1 and <= DaysInCycle)
        {
            SlotAnimator(day)?.SetBool(DailyRewardDayBool, true);
        }

        for (var d = 1; d < DaysInCycle; d++)
        {
            if (Slot(d)?.Find(NumberTextName)?.GetComponent<UiText>() is { } number)
            {
                number.Text = AmountFor(d).ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>The collect button, and the back key through the home scene's "CloseDailyReward". Once per showing.</summary>
    public void Collect()
    {
        if (bCollected)
        {
            return;
        }

        bCollected = true;
        MySoundManager.Instance(World)?.Play_ButtonClick();
        if (Object.FindDeep(ButtonCollectName)?.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
        }

        _offeredNotCollected = false;

        // The reward is written first and lands in the same atomic save as the day: a crash keeps both
        // or neither, so the coins are never lost and the day never paid twice.
        if (Shared.LevelReward < DaysInCycle)
        {
            TakeReward();
        }
        else
        {
            TakeSixthReward();
        }

        StoreQuitTime(flush: false);
        World.Store.SetInt(SaveKeys.LevelReward, Shared.LevelReward);
        World.Store.Save();
        Log.Info($"Daily reward collected: day {Shared.LevelReward.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Pays the day's coins: counted on the pop-up, in the wallet at once.</summary>
    public void TakeReward()
    {
        if (rewardCompleted)
        {
            return;
        }

        var amount = AmountFor(Shared.LevelReward);
        StartSequence(moneyCounter(amount), nameof(moneyCounter));
        PayCoins(amount);
        rewardCompleted = true;
    }

    /// <summary>Unlocks a random locked decoration and shows it; with none left, pays the coins of day 5.</summary>
    public void TakeSixthReward()
    {
        if (rewardCompleted)
        {
            return;
        }

        menuItems ??= new _MenuItems(World);
        var locked = menuItems.lockedMenuItems;
        if (locked.Count == 0)
        {
            // A child who owns every decoration still gets the best day's coins, never an empty box.
            var amount = AmountFor(DaysInCycle - 1);
            ShowInGift(coinsInsteadPicture);
            StartSequence(CountCoins(amount), nameof(CountCoins));
            PayCoins(amount);
        }
        else
        {
            var item = locked[World.Random.Range(0, locked.Count)];
            menuItems.UnlockMenuItemAsReward(item.Name);
            ShowInGift(PictureOf(item));
        }

        BodyAnimator()?.SetTrigger(CollectDecorationTrigger);
        StartSequence(HideSixtDay(), nameof(HideSixtDay));
        rewardCompleted = true;
    }

    /// <summary>Colours the picture of a day slot white. The pop-up's content may use it.</summary>
    public void SetActiveDay(int dayNumber)
    {
        if (Slot(dayNumber)?.Find(ImageName)?.GetComponent<UiImage>() is { } image)
        {
            image.Color = Color.White;
        }
    }

    /// <summary>Counts the pop-up's coin display up by a tenth of the amount every 0.07 s, then closes the pop-up.</summary>
    public IEnumerator<Wait> moneyCounter(int kolicina)
    {
        using (var count = CountCoins(kolicina))
        {
            while (count.MoveNext())
            {
                yield return count.Current;
            }
        }

        yield return Wait.ForSeconds(CountEndSeconds);
        Close();
        PopBackKeyEntry();
    }

    /// <summary>Closes the pop-up after day 6, once the decoration has been seen.</summary>
    public IEnumerator<Wait> HideSixtDay()
    {
        yield return Wait.ForSeconds(SixthDaySoundDelay);
        if (MySoundManager.Instance(World) is { } sound)
        {
            sound.Play_Sound(sound.UnlockNewItem);
        }

        yield return Wait.ForSeconds(SixthDayShowSeconds);
        Close();
        yield return Wait.ForSeconds(SixthDayEntryDelay);
        PopBackKeyEntry();
    }

    protected override void OnEnable()
    {
        World.PauseChanged += OnPauseChanged;
        World.Quitting += OnQuitting;
    }

    protected override void OnDisable()
    {
        World.PauseChanged -= OnPauseChanged;
        World.Quitting -= OnQuitting;
    }

    protected override void Start() => menuItems = new _MenuItems(World);

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(Collect):
                Collect();
                return true;
            case nameof(TestDailyRewards):
                TestDailyRewards();
                return true;
            case nameof(ShowDailyReward):
                ShowDailyReward();
                return true;
            case nameof(TakeReward):
                TakeReward();
                return true;
            case nameof(TakeSixthReward):
                TakeSixthReward();
                return true;
            case nameof(SetActiveDay):
                SetActiveDay(argument switch
                {
                    int i => i,
                    string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
                    _ => 0,
                });
                return true;
            default:
                return false;
        }
    }

    // Paused, not resumed: the next calendar day counts from the moment the player left.
    private void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            StoreLeavingTime();
        }
    }

    private void OnQuitting() => StoreLeavingTime();

    // A reward shown and not taken stays the child's: the day is not counted as visited until she collects it.
    private void StoreLeavingTime()
    {
        if (_offeredNotCollected)
        {
            World.Store.Save();
            return;
        }

        StoreQuitTime(flush: true);
    }

    private void StoreQuitTime(bool flush)
    {
        timeQuitString = FormatQuitTime(World.Clock.Now);
        World.Store.SetString(SaveKeys.VremeQuit, timeQuitString);
        if (flush)
        {
            World.Store.Save();
        }
    }

    /// <summary>The day's coins; a day outside the table pays none.</summary>
    private int AmountFor(int day)
    {
        var table = Shared.DailyRewardAmount;
        return day >= 0 && day < table.Length ? table[day] : 0;
    }

    private void PayCoins(int amount)
    {
        if (MySoundManager.Instance(World) is { } sound)
        {
            sound.Play_Sound(sound.Coins);
        }

        GameShop.Of(World).Coins += amount;
        GameDataManager.InitDataManager(World).SaveLastLevelData();
    }

    private IEnumerator<Wait> CountCoins(int kolicina)
    {
        var current = ShownCoins();
        var target = current + kolicina;

        // Every amount of the table is a multiple of 10; any other still ends on its target.
        var step = kolicina / 10;
        if (step == 0)
        {
            step = Math.Sign(kolicina);
        }

        while (current != target)
        {
            current = step > 0 ? Math.Min(current + step, target) : Math.Max(current + step, target);
            if (moneyText is not null)
            {
                moneyText.Text = current.ToString(CultureInfo.InvariantCulture);
            }

            yield return Wait.ForSeconds(CountStepSeconds);
        }
    }

    private int ShownCoins()
    {
        moneyText ??= FindMoneyText();
        if (moneyText is null)
        {
            return 0;
        }

        if (int.TryParse(moneyText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
        {
            return shown;
        }

        Log.Warning($"RewardsDaily: the coin counter shows \"{moneyText.Text}\"; counting from the wallet");
        return GameShop.Of(World).Coins;
    }

    private void Close()
    {
        SetOpen(false);
        MenuManager.Of(World).bPopUpVisible = false;
    }

    private void PopBackKeyEntry()
    {
        if (MenuManager.Find(World)?.EscapeButonFunctionStack is { Count: > 0 } stack && stack.Peek() == BackKeyEntry)
        {
            stack.Pop();
        }
    }

    private void SetOpen(bool open)
    {
        if (GetComponent<GameMenu>() is { } menu)
        {
            menu.IsOpen = open;
        }
        else if (GetComponent<Animator>() is { } animator)
        {
            animator.SetBool(IsOpenParameter, open);
        }
        else
        {
            Log.Warning($"RewardsDaily: \"{Object.Path}\" has no animator to open or close");
        }
    }

    private void ShowInGift(Sprite? picture)
    {
        if (imgUnlockedDecoration is null)
        {
            Log.Warning("RewardsDaily: the scene gave no image for the unlocked decoration");
            return;
        }

        imgUnlockedDecoration.Sprite = picture;
    }

    private Sprite PictureOf(MenuItemData item)
    {
        foreach (var sprite in World.Pictures.LoadSheet(item.ResourcePath))
        {
            if (sprite.Name == item.Name)
            {
                return sprite;
            }
        }

        // A sheet is only listed once something asked for its pictures.
        return item.Picture(World);
    }

    private UiText? FindMoneyText()
    {
        // The path starts at the pop-up, which is this object unless the scene put the controller elsewhere.
        var below = MoneyTextPath[(PopUpName.Length + 1)..];
        var popUp = Object.Name == PopUpName ? Object : World.FindIncludingInactive(PopUpName);
        var label = popUp?.Find(below)?.GetComponent<UiText>();
        if (label is null)
        {
            Log.Warning($"RewardsDaily: no coin counter at \"{MoneyTextPath}\"");
        }

        return label;
    }

    private SceneObject? Slot(int day) => Object.FindDeep(DaySlotPrefix + day.ToString(CultureInfo.InvariantCulture));

    private Animator? SlotAnimator(int day)
    {
        var animator = Slot(day)?.GetComponent<Animator>();
        if (animator is null)
        {
            Log.Warning($"RewardsDaily: day slot {day} has no animator");
        }

        return animator;
    }

    private Animator? BodyAnimator()
    {
        var animator = Object.Find(BodyPath)?.GetComponent<Animator>();
        if (animator is null)
        {
            Log.Warning($"RewardsDaily: \"{BodyPath}\" has no animator for \"{CollectDecorationTrigger}\"");
        }

        return animator;
    }
}
