using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.State;

/// <summary>
/// Reads a record of the kind the game keeps under its key. The store hands back the default for a value
/// of the other kind; here that is said in the log, naming the key, instead of passing for an absent record.
/// </summary>
public static class StoredRecords
{
    // No record the game writes can hold it, so it tells the store's default apart from a stored empty text.
    private const string NotText = "\u0000 not text \u0000";

    /// <summary>The text under <paramref name="key"/>; empty when absent or (with a warning) when it holds a number.</summary>
    public static string Text(World world, string key)
    {
        var text = world.Store.GetString(key, NotText);
        if (text != NotText)
        {
            return text;
        }

        if (world.Store.HasKey(key))
        {
            world.Log.Warning($"Record \"{key}\" holds a number where the game keeps text; read as absent");
        }

        return "";
    }

    /// <summary>The number under <paramref name="key"/>; <paramref name="absent"/> when absent or (with a warning) when it holds text.</summary>
    public static int Number(World world, string key, int absent)
    {
        var store = world.Store;
        if (!store.HasKey(key))
        {
            return absent;
        }

        var value = store.GetInt(key, int.MinValue);
        if (value != int.MinValue || store.GetInt(key, 0) == int.MinValue)
        {
            return value;
        }

        world.Log.Warning($"Record \"{key}\" holds text where the game keeps a number; read as {absent}");
        return absent;
    }
}
