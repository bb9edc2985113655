namespace LittleBakery.Game.State;

/// <summary>Every key the game keeps in the settings store. No other key is read or written.</summary>
public static class SaveKeys
{
    public const string LevelProgress = "LevelProgress";
    public const string Data1 = "Data1";
    public const string Data2 = "Data2";
    public const string Data3 = "Data3";
    public const string Data4 = "Data4";
    public const string Data5 = "Data5";
    public const string Data6 = "Data6";
    public const string Data7 = "Data7";
    public const string Data8 = "Data8";
    public const string GP1 = "GP1";
    public const string GP3 = "GP3";
    public const string TUT = "TUT";
    public const string CustomerOrder = "CustomerOrder";
    public const string MusicOn = "MusicOn";
    public const string SoundOn = "SoundOn";
    public const string AppStartedNumber = "appStartedNumber";
    public const string AlreadyRated = "alreadyRated";
    public const string LevelReward = "LevelReward";
    public const string VremeQuit = "VremeQuit";

    /// <summary>The record of unlocked decorations of a catalogue category (1 bases … 5 stickers).</summary>
    public static string UnlockedItems(int category) => category switch
    {
        1 => Data3,
        2 => Data4,
        3 => Data5,
        4 => Data6,
        5 => Data7,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "categories are 1 to 5"),
    };
}
