/*
 * Starts the game on records of the wrong type, at their limits, missing or empty, and follows one
 * case at a time through the real intro and splash. Cases holds the saved records and the expected
 * outcome, and the single theory checks the surviving value, the warnings and the copies set
 * aside. A copy is expected just where earlier progress is about to be replaced by a new game.
 */
using LittleBakery.Engine.Logging;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Economy.Daily;

namespace LittleBakery.Game.Tests.State;

/// <summary>
/// Records the game would have to reject or overwrite, started through the real intro and splash: what is
/// kept, what the log names and what is copied aside before anything is overwritten.
/// </summary>
public sealed class HostileRecordTests
{
    private const string Rated = SaveKeys.AlreadyRated;

    /// <summary>
    /// A warning does not imply a change: a switch or mark saved as text is reported yet stays as
    /// it was, while a start counter saved as text is reported and begins again at 1. A counter at
    /// int.MaxValue stays there without a warning, since one more would overflow.
    /// </summary>
    public static TheoryData<string, (string Key, object Value)[], string, object, string[], string?> Cases => new()
    {
        // case; the records on the device; a record to look at afterwards and its value; keys the warnings name; a record the kept copy holds
        { "progress with no tutorial record", [(SaveKeys.Data2, "5;2;30;777")], SaveKeys.Data2, "1;0;0;0", [SaveKeys.TUT], SaveKeys.Data2 },
        { "progress with the tutorial record a number", [(SaveKeys.TUT, 3), (SaveKeys.Data2, "5;2;30;777"), (SaveKeys.LevelProgress, "3;3;2;1;0")], SaveKeys.TUT, "000", [SaveKeys.TUT], SaveKeys.LevelProgress },
        { "the wallet record a number", [(SaveKeys.TUT, "400"), (SaveKeys.LevelProgress, "3;0"), (SaveKeys.Data2, 777)], SaveKeys.LevelProgress, "3;0", [SaveKeys.Data2], null },
        { "the supplies record a number", [(SaveKeys.TUT, "400"), (SaveKeys.LevelProgress, "3;0"), (SaveKeys.GP1, 17)], SaveKeys.GP1, "00110581179100010", [SaveKeys.GP1], null },
        { "the start counter at its largest", [(SaveKeys.TUT, "400"), (SaveKeys.LevelProgress, "3;0"), (SaveKeys.AppStartedNumber, int.MaxValue), (Rated, 1)], SaveKeys.AppStartedNumber, int.MaxValue, [], null },
        { "the start counter as text", [(SaveKeys.TUT, "400"), (SaveKeys.LevelProgress, "3;0"), (SaveKeys.AppStartedNumber, "4"), (Rated, 1)], SaveKeys.AppStartedNumber, 1, [SaveKeys.AppStartedNumber], null },
        { "the music switch as text", [(SaveKeys.TUT, "400"), (SaveKeys.LevelProgress, "3;0"), (SaveKeys.MusicOn, "0")], SaveKeys.MusicOn, "0", [SaveKeys.MusicOn], null },
        { "the sound switch as text", [(SaveKeys.TUT, "400"), (SaveKeys.LevelProgress, "3;0"), (SaveKeys.SoundOn, "0")], SaveKeys.SoundOn, "0", [SaveKeys.SoundOn], null },
        { "the rated mark as text", [(SaveKeys.TUT, "400"), (SaveKeys.LevelProgress, "3;0"), (Rated, "1")], Rated, "1", [Rated], null },
        { "a fresh install", [], SaveKeys.Data2, "1;0;0;0", [], null },
        { "a tutorial record left empty", [(SaveKeys.TUT, "")], SaveKeys.TUT, "000", [], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_record_is_kept_logged_or_copied_aside_before_it_is_overwritten(
        string name, (string Key, object Value)[] saved, string key, object after, string[] named, string? copied)
    {
        var home = DailyHome.ThroughSplash(DailyHome.Today, saved);
        home.PastOffer();

        Assert.True(home.Store.HasKey(key), name);
        // No case expects -1 or <number>, so a read that falls back to its default cannot pass as
        // the right value.
        Assert.Equal(after, after is int ? home.Store.GetInt(key, -1) : home.Store.GetString(key, "<number>"));
        var warnings = home.Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();
        foreach (var k in named)
        {
            Assert.Contains(warnings, w => w.Contains($"\"{k}\"", StringComparison.Ordinal));
        }

        // Only warnings that speak of a record are ruled out, so an unrelated warning does not
        // fail the case.
        if (named.Length == 0)
        {
            Assert.DoesNotContain(warnings, w => w.Contains("Record", StringComparison.Ordinal));
        }

        if (copied is null)
        {
            Assert.Empty(home.Store.KeptCopies);
        }
        else
        {
            // Exactly one copy may exist, and it must hold the value from before the overwrite: in
            // the first case it keeps 5;2;30;777 while the live wallet record has become 1;0;0;0.
            var copy = Assert.Single(home.Store.KeptCopies);
            Assert.Equal(saved.Single(s => s.Key == copied).Value, copy[copied]);
            Assert.Contains(warnings, w => w.Contains("copy 1", StringComparison.Ordinal));
        }

        Assert.Empty(home.Host.UnexpectedErrors());
    }
}
