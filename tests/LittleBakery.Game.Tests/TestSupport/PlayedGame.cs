using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.TestSupport;

/// <summary>The store of a player who reached level 16 with 230 coins, a waiting customer and a few bought decorations.</summary>
public static class PlayedGame
{
    public const int Levels = 16;
    public const int Coins = 230;
    public const string Progress = "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;0";

    public static (string Key, object Value)[] Records() =>
    [
        (SaveKeys.Data8, "00005"),
        (SaveKeys.TUT, "411"),
        (SaveKeys.LevelProgress, Progress),
        (SaveKeys.Data2, "16;1;5;230"),
        (SaveKeys.Data1, "24;11;61;15"),
        (SaveKeys.GP1, "14103050810071600"),
        (SaveKeys.GP3, "00102"),
        (SaveKeys.CustomerOrder, "2*m1_03;m2_01;m4_10"),
        (SaveKeys.Data3, "01;"),
        (SaveKeys.Data7, "07;12;"),
        (SaveKeys.MusicOn, 1),
        (SaveKeys.SoundOn, 0),
        (SaveKeys.AppStartedNumber, 3),
        (SaveKeys.AlreadyRated, 0),
        (SaveKeys.LevelReward, 2),
        (SaveKeys.VremeQuit, "12/22/2026 18:30:00"),
    ];

    /// <summary>The played store with one record replaced (or added).</summary>
    public static (string Key, object Value)[] RecordsWith(string key, object value) =>
        Records().Where(r => r.Key != key).Append((key, value)).ToArray();
}
