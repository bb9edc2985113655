namespace LittleBakery.Game.Ads.House;

public enum HouseAdKind
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}

/// <summary>How the house adverts behave in this run; tests make loads slow or make a load or a show fail.</summary>
public sealed class HouseAdvertSettings
{
    /// <summary>Seconds of real time a load takes, so "not ready yet" and the retries are real.</summary>
    public float LoadSeconds = 0.5f;

    /// <summary>Seconds a card counts down before it closes by itself.</summary>
    public float CardSeconds = 5f;

    public float AppOpenSeconds = 3f;

    /// <summary>Kinds whose next loads fail, one failure per count.</summary>
    public Dictionary<HouseAdKind, int> FailLoads { get; } = new();

    /// <summary>Kinds whose next shows fail, one failure per count.</summary>
    public Dictionary<HouseAdKind, int> FailShows { get; } = new();

    internal bool TakeFailure(Dictionary<HouseAdKind, int> table, HouseAdKind kind)
    {
        if (table.TryGetValue(kind, out var left) && left > 0)
        {
            table[kind] = left - 1;
            return true;
        }

        return false;
    }
}
