using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Economy;

/// <summary>
/// Coin changes and the counting of the shown numbers: the coins change at once, the displays count
/// towards the new value over a few passes of 0.05 s; "Data2" is written with the change and again when the count ends.
/// </summary>
public sealed partial class GameShop
{
    /// <summary>Seconds of game time between two shown numbers of a count.</summary>
    public const float CountStepSeconds = 0.05f;

    // One count per kind at a time: two counts writing the same texts would flicker between them.
    private const string CoinCountName = "CoinCount";
    private const string ValueCountName = "ValueCount";

    /// <summary>Amount of the last coin change (negative when spending).</summary>
    public int CoinsToAdd;

    /// <summary><see cref="ClassWide.Coins"/> before the last change.</summary>
    public int CoinsToAddStart;

    /// <summary>The coin displays of the current scene; each scene sets them when it is created.</summary>
    public UiText?[]? txtDispalyCoins;

    /// <summary>Displays of the second counted number (the coins earned in the level).</summary>
    public UiText?[]? txtFields;

    public int StartVal;

    public int ValToAdd;

    /// <summary>The one way coins change: at once in the wallet, then counted on the displays.</summary>
    public void AnimiranjeDodavanjaNovcica(int _CoinsToAdd, UiText? txtCoins = null, string message = "")
    {
        var shared = Of(World);
        CoinsToAddStart = shared.Coins;
        shared.Coins += _CoinsToAdd;
        CoinsToAdd = _CoinsToAdd;

        // The wallet's record follows the change at once, not only when the count ends: a purchase flushed
        // right after (a new bowl, a served customer) must reach the disk together with its coins.
        if (_CoinsToAdd != 0)
        {
            SaveCoins();
        }

        StopSequence(CoinCountName);
        StartSequence(txtCoins is not null ? animShopCoins(txtCoins, message) : animShopCoinsAllTextFilds(message), CoinCountName);
        ShopSounds.RestartCoins(World);
    }

    /// <summary>The map's coin bonus.</summary>
    public void AddCoins() => AnimiranjeDodavanjaNovcica(50, null, "");

    /// <summary>Counts the second number (coins earned in the level) from <paramref name="_Start"/> by <paramref name="_Add"/>.</summary>
    public void AnimiranjeDodavanjaVrednosti(int _Start, int _Add, string message = "")
    {
        StartVal = _Start;
        ValToAdd = _Add;
        if (txtFields is not null)
        {
            StopSequence(ValueCountName);
            StartSequence(animValue(message), ValueCountName);
        }

        ShopSounds.RestartCoins(World);
    }

    public IEnumerator<Wait> animShopCoinsAllTextFilds(string message) =>
        Count(() => CoinsToAdd, () => CoinsToAddStart, () => Of(World).Coins, 0.22f, () => txtDispalyCoins, message, save: true);

    /// <summary>The same count on one text; nothing in the game passes a text.</summary>
    public IEnumerator<Wait> animShopCoins(UiText txtCoins, string message)
    {
        UiText?[] one = [txtCoins];
        return Count(() => CoinsToAdd, () => CoinsToAddStart, () => Of(World).Coins, 0.19f, () => one, message, save: true);
    }

    public IEnumerator<Wait> animValue(string message) =>
        Count(() => ValToAdd, () => StartVal, () => StartVal + ValToAdd, 0.22f, () => txtFields, message, save: false);

    /// <summary>
    /// The next step of a count: drawn between the two bounds, both included, then made at least 1 in the
    /// direction of the change, so small changes end too. The caller never shows a step that would reach the
    /// end; it shows the final value instead, so a count never passes its target.
    /// </summary>
    public int NextCountStep(int lower, int upper, int change)
    {
        var direction = Math.Sign(change);
        if (direction == 0)
        {
            return 0;
        }

        // Only how the count looks: drawn from the effects stream, so it never moves a rule's draw.
        var step = World.EffectsRandom.Range(Math.Min(lower, upper), Math.Max(lower, upper) + 1);
        return Math.Sign(step) == direction ? step : direction * Math.Max(1, Math.Abs(step));
    }

    // change and start are read at every pass: a new change may arrive while a count runs.
    private IEnumerator<Wait> Count(Func<int> change, Func<int> start, Func<int> final, float lowerFactor, Func<UiText?[]?> texts, string message, bool save)
    {
        var first = change();
        var upper = (int)MathF.Floor(0.175f * first);
        var lower = (int)MathF.Floor(lowerFactor * first);
        if (texts() is null)
        {
            if (save)
            {
                SaveCoins();
            }

            yield break;
        }

        var progress = 0;
        var step = 0;
        while (Math.Abs(progress) + Math.Abs(step) < Math.Abs(change()))
        {
            progress += step;
            Show(texts(), message, start() + progress);
            yield return Wait.ForSeconds(CountStepSeconds);
            step = NextCountStep(lower, upper, change());
        }

        Show(texts(), message, final());
        if (save)
        {
            SaveCoins();
        }
    }

    private static void Show(UiText?[]? texts, string message, int value)
    {
        if (texts is null)
        {
            return;
        }

        var text = message + value.ToString(CultureInfo.InvariantCulture);
        foreach (var t in texts)
        {
            if (t is { IsDestroyed: false })
            {
                t.Text = text;
            }
        }
    }

    private void SaveCoins()
    {
        if (GameDataManager.Of(World).Instance is { IsDestroyed: false } data)
        {
            data.SaveLastLevelData();
        }
        else
        {
            Log.Warning("GameShop: there is no game state, so the coins were not saved");
        }
    }
}
