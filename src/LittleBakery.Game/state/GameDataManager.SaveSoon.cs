namespace LittleBakery.Game.State;

/// <summary>
/// What a child is shown as earned reaches the disk soon: coins, unlocked decorations and finished levels
/// are flushed once the change has settled, in one atomic save, on top of the store's own flush points.
/// A burst of changes (a coin count, a level end writing two records) becomes one save, never one a frame.
/// </summary>
public sealed partial class GameDataManager
{
    /// <summary>Real seconds without a further change before the pending save is made.</summary>
    public const double SaveSoonSettleSeconds = 0.5;

    /// <summary>Real seconds after the first pending change by which the save is made even if changes go on.</summary>
    public const double SaveSoonLatestSeconds = 1.0;

    private double _saveSoonFirst = -1;
    private double _saveSoonLast;

    /// <summary>Whether a change is waiting for its save.</summary>
    public bool SavePending => _saveSoonFirst >= 0;

    /// <summary>Asks for a flush of the store once this change and any that follow it have settled.</summary>
    public void SaveSoon()
    {
        if (!IsActiveAndEnabled)
        {
            // Nothing would step the wait: keep the change safe now.
            Store.Save();
            return;
        }

        // Real time: a pop-up speeding the game up or a pause must not delay the save.
        var now = Time.UnscaledTime;
        if (_saveSoonFirst < 0)
        {
            _saveSoonFirst = now;
        }

        _saveSoonLast = now;
    }

    protected override void Update()
    {
        if (_saveSoonFirst < 0)
        {
            return;
        }

        var now = Time.UnscaledTime;
        if (now - _saveSoonLast >= SaveSoonSettleSeconds || now - _saveSoonFirst >= SaveSoonLatestSeconds)
        {
            _saveSoonFirst = -1;
            Store.Save();
        }
    }
}
