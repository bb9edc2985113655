using System.Globalization;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>
/// The game's rules the monkey checks after every frame. Stars are remembered across restarts of the game on
/// the same store; the log is read from where the last check stopped.
/// </summary>
internal sealed class MonkeyRules(ISettingsStore store)
{
    /// <summary>How long the blocker may hold every touch while no scene change or advert is under way.</summary>
    public const float MaxBlockedSeconds = 6f;

    /// <summary>The back-key stack holds a scene's entry and a few pop-ups, never more.</summary>
    public const int MaxBackStack = 6;

    private int[] _stars = [];
    private string? _starsText;
    private int _logRead;
    private float _blockedFor;

    /// <summary>A new game on the store: its log starts empty, its blocker has held nothing yet.</summary>
    public void Restarted(HeadlessHost host)
    {
        _logRead = host.Log.Count;
        _blockedFor = 0f;
    }

    /// <summary>Why the game broke a rule in its last frame, or null.</summary>
    public string? Broken(HeadlessHost host)
    {
        var world = host.World;
        if (host.Log.Count > _logRead)
        {
            foreach (var (level, message) in host.Log.LinesFrom(_logRead))
            {
                if (level == LogLevel.Error || message.Contains("Exception", StringComparison.Ordinal))
                {
                    return $"a {level} line in the log: {message}";
                }
            }

            _logRead = host.Log.Count;
        }

        if (GameShop.Of(world).Coins < 0)
        {
            return $"coins below 0: {GameShop.Of(world).Coins}";
        }

        if (StarsFell() is { } fell)
        {
            return fell;
        }

        // Once the progress is read (the splash or the map reads it), the newest level is the count of unlocked ones.
        if (GameDataManager.Of(world).Instance is { LevelProgressList.Count: > 0 } data && data.LastLevel != data.LevelProgressList.Count)
        {
            return $"LastLevel {data.LastLevel} but {data.LevelProgressList.Count} levels unlocked";
        }

        if (GameDataManager.Of(world).Instance is { LevelProgressList.Count: > 0 } played && played.SelectedLevel > played.LevelProgressList.Count)
        {
            return $"level {played.SelectedLevel} is played with only {played.LevelProgressList.Count} unlocked";
        }

        var pending = _LevelTransition.Instance(world)?.RequestedScene is not null || HouseAdverts.Of(world)?.ShownCard is not null;
        var blocked = world.Find(Game.Shell.InputBlocker.Name)?.GetComponent<CanvasGroup>() is { BlocksRaycasts: true };
        _blockedFor = blocked && !pending ? _blockedFor + host.FrameSeconds : 0f;
        if (_blockedFor > MaxBlockedSeconds)
        {
            return $"the input blocker stayed set for {MaxBlockedSeconds} s with nothing pending";
        }

        if (MenuManager.Find(world)?.EscapeButonFunctionStack is { Count: > MaxBackStack } stack)
        {
            return $"the back-key stack grew to {stack.Count}: {string.Join(", ", stack.ToArray())}";
        }

        return null;
    }

    private string? StarsFell()
    {
        if (!store.HasKey(SaveKeys.LevelProgress))
        {
            return null;
        }

        var text = store.GetString(SaveKeys.LevelProgress, "");
        if (ReferenceEquals(text, _starsText) || text == _starsText)
        {
            return null;
        }

        _starsText = text;
        var stars = text.Split(';').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        var fell = stars.Length < _stars.Length || _stars.Where((s, i) => stars[i] < s).Any();
        var before = _stars;
        _stars = stars;
        return fell ? $"stars fell: {string.Join(';', before)} became {string.Join(';', stars)}" : null;
    }
}
