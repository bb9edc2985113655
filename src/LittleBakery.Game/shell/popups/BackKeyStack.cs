using System.Collections;

namespace LittleBakery.Game.Shell.PopUps;

/// <summary>
/// The back-key stack of a scene's pop-up manager: handler names, newest on top. It reads like a
/// stack of strings (push, peek, pop, enumerated from the top) and also remembers which pop-up each
/// entry closes, so that closing a pop-up can take its entry away wherever it sits.
/// </summary>
public sealed class BackKeyStack : IEnumerable<string>
{
    /// <summary>Entries of the form "ClosePopUpByName*" + pop-up name.</summary>
    public const string ByNamePrefix = "ClosePopUpByName*";

    private readonly List<(string Entry, string? Owner)> _entries = [];

    public int Count => _entries.Count;

    /// <summary>The scenes' base entries: no pop-up owns them, so closing pop-ups never removes them.</summary>
    public static bool IsBaseEntry(string entry) => entry is "ExitGame" or "btnHomeClicked" or "btnPauseClicked";

    /// <summary>The pop-up an entry closes when nobody said so at the push: by the "*" form or the scenes' handler names.</summary>
    public static string? DefaultOwnerOf(string entry)
    {
        var star = entry.IndexOf('*', StringComparison.Ordinal);
        if (star >= 0)
        {
            return entry[(star + 1)..];
        }

        // The scenes' own close handlers and the pop-up objects they close.
        return entry switch
        {
            "ClosePopUpShop" => "PopUpShop",
            "ClosePopUpRate" => "PopUpRate",
            "CloseDailyReward" => "DailyReward",
            "ClosePopUpIngredients" => "PopUpBuyIngredients",
            "ClosePopUpBowl" => "PopUpBuyBowl",
            "ClosePopUpSpoon" => "PopUpBuySpoon",
            "ClosePopUpOwen" => "PopUpOvenRepair",
            "btnExitBuyDecorationMenu" => "PopUpBuyDecoration",
            _ => null,
        };
    }

    public void Push(string entry) => Push(entry, DefaultOwnerOf(entry));

    /// <summary>Pushes an entry that belongs to the named pop-up (null: to none).</summary>
    public void Push(string entry, string? popUpName)
    {
        ArgumentNullException.ThrowIfNull(entry);
        _entries.Add((entry, IsBaseEntry(entry) ? null : popUpName));
    }

    /// <summary>The top entry; "" when the stack is empty (a scene asking too often never stops the game).</summary>
    public string Peek() => _entries.Count > 0 ? _entries[^1].Entry : "";

    public bool TryPeek(out string entry)
    {
        entry = Peek();
        return _entries.Count > 0;
    }

    /// <summary>Takes the top entry away and returns it; "" when the stack is empty.</summary>
    public string Pop()
    {
        TryPop(out var top);
        return top;
    }

    public bool TryPop(out string entry)
    {
        if (!TryPeek(out entry))
        {
            return false;
        }

        _entries.RemoveAt(_entries.Count - 1);
        return true;
    }

    /// <summary>Pops the top entry when it names the pop-up ("…*" + name), as closing that pop-up by name does.</summary>
    public void PopIfTopCloses(string popUpName)
    {
        if (Count > 0 && Peek().Contains("*" + popUpName, StringComparison.Ordinal))
        {
            Pop();
        }
    }

    public bool Contains(string entry) => _entries.Exists(e => e.Entry == entry);

    public void Clear() => _entries.Clear();

    /// <summary>Takes away every entry that closes the named pop-up, wherever it is; the base entries stay.</summary>
    /// <returns>How many were taken away.</returns>
    public int RemoveEntriesOf(string popUpName) =>
        _entries.RemoveAll(e => e.Owner is not null && e.Owner == popUpName);

    /// <summary>The entries from the top down.</summary>
    public string[] ToArray()
    {
        var result = new string[_entries.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = _entries[_entries.Count - 1 - i].Entry;
        }

        return result;
    }

    public IEnumerator<string> GetEnumerator() => ((IEnumerable<string>)ToArray()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
