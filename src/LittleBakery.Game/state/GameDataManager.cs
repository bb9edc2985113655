using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Economy;

namespace LittleBakery.Game.State;

/// <summary>
/// The game state that outlives every scene: the level table, the player's progress, the level being
/// played, the waiting customer, the tutorial flags and the start count (supplies, tools and prices
/// are in the other part of this class). Scenes read and change the fields directly; the operations
/// here are the only places where the fields meet the settings store.
/// </summary>
public sealed partial class GameDataManager : Component
{
    /// <summary>The codec ignores it, but every record goes through it with the same one.</summary>
    internal const string SharedSecret = "torta";

    public sealed class ClassWide
    {
        public GameDataManager? Instance;

        /// <summary>Seconds the scenes keep the input blocker on around pop-up animations.</summary>
        public float animInactiveTime = 1.2f;

        /// <summary>Customer index → character number.</summary>
        public int[] Customers = [1, 2, 0, 3, 4, 5, 6, 7];

        /// <summary>How many times the game has been started; kept in "Data8".</summary>
        public int BrojStartovanjaIgre;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    // ---- tutorial ----------------------------------------------------------------------------

    /// <summary>0 none, 1 mixing done, 2 tray done, 3 baking done, 4 decorating done.</summary>
    public int Tutorial;
    public int TutorialMiniGame1;
    public int TutorialMiniGame2;

    // ---- progress ----------------------------------------------------------------------------

    /// <summary>Text form of <see cref="LevelProgressList"/>, as kept in "LevelProgress".</summary>
    public string LevelProgress = "";

    /// <summary>Newest unlocked level; equals the number of entries in <see cref="LevelProgressList"/> once loaded.</summary>
    public int LastLevel = 1;
    public int LastLevelCustomersServed;
    public int LastLevelCoinsEarned;

    public LevelData? SelectedLevelData;
    public int SelectedLevel = 1;
    public int SelectedLevelCustomersServed;
    public int SelectedLevelCoinsEarned;

    /// <summary>Progress of an older level being replayed, kept only while it stays the most recently selected one.</summary>
    public int PrevLevelCustomersServed;
    public int PrevLevelCoinsEarned;
    public int PrevLevel = -1;

    public readonly Dictionary<int, LevelData> LevelsList = new();

    /// <summary>Stars of every unlocked level, keys 1 … <see cref="LastLevel"/>.</summary>
    public readonly Dictionary<int, LevelProgressData> LevelProgressList = new();

    // ---- the waiting customer ----------------------------------------------------------------

    /// <summary>Index into <see cref="ClassWide.Customers"/> of the waiting customer; −1 none.</summary>
    public int LastCustomerIndex = -1;
    public string CustomerOrder = "";
    public bool CustomerServed = true;

    /// <summary>Ids on the cake just finished, written by the decorating scene and cleared by the customer scene.</summary>
    public string FinishedCakeDecorations = "";

    // The four digits "Data8" carries in front of the start count; nothing uses them but they are kept.
    private readonly int[] _startRecordDigits = new int[4];

    private ISettingsStore Store => World.Store;

    // ---- the singleton ---------------------------------------------------------------------

    /// <summary>
    /// Makes sure the game state exists; every scene calls it when it is created. The first call of a
    /// run makes it (counting one start); later calls only hand it back.
    /// </summary>
    public static GameDataManager InitDataManager(World world)
    {
        var shared = Of(world);
        if (shared.Instance is { IsDestroyed: false } existing)
        {
            return existing;
        }

        var holder = DataManagerObject.FindOrCreate(world);
        var manager = holder.GetComponent<GameDataManager>();
        if (manager is null)
        {
            manager = holder.AddComponent<GameDataManager>();
            shared.Instance = manager;
            manager.GetStartCountRecord();
            shared.BrojStartovanjaIgre = OneMore(shared.BrojStartovanjaIgre);
            manager.SetStartCountRecord();
        }
        else
        {
            shared.Instance = manager;
        }

        manager.InitLevelsList();
        return manager;
    }

    public void InitLevelsList()
    {
        if (LevelsList.Count > 0)
        {
            return;
        }

        for (var level = 1; level <= LevelTable.Count; level++)
        {
            LevelsList.Add(level, LevelTable.Row(level));
        }
    }

    // ---- "LevelProgress" -------------------------------------------------------------------

    public void GetLocalData()
    {
        LevelProgress = _Crypto.DecryptStringAES(StoredRecords.Text(World, SaveKeys.LevelProgress), SharedSecret);
        PopulateLevelProgressList();
    }

    public void SaveLocalData()
    {
        UpdateLevelsDataString();
        Store.SetString(SaveKeys.LevelProgress, _Crypto.EncryptStringAES(LevelProgress, SharedSecret));

        // Stars and unlocked levels are shown to the child at once: on disk within a second.
        SaveSoon();
    }

    public void UpdateLevelsDataString()
    {
        if (LevelProgressList.Count == 0)
        {
            return;
        }

        var text = new System.Text.StringBuilder(LevelProgressList.Count * 2);
        for (var level = 1; level <= LevelProgressList.Count; level++)
        {
            if (level > 1)
            {
                text.Append(';');
            }

            // The list is only ever filled from 1 upwards; a gap would be a level with no result yet.
            text.Append(RecordText.Number(LevelProgressList.TryGetValue(level, out var progress) ? progress.Stars : 0));
        }

        LevelProgress = text.ToString();
    }

    /// <summary>
    /// Rebuilds the progress list from <see cref="LevelProgress"/>. The game only writes plain star counts;
    /// a piece it could not have written still keeps its level unlocked (with 0 stars, and a warning), so a
    /// damaged record never takes levels away from the player.
    /// </summary>
    public void PopulateLevelProgressList()
    {
        if (LevelProgress.Length > 0)
        {
            var pieces = RecordText.Pieces(LevelProgress);
            LevelProgressList.Clear();
            GetLastLevelData();
            var damaged = pieces.Length > LevelTable.Count;
            var count = Math.Min(pieces.Length, LevelTable.Count);
            for (var i = 0; i < count; i++)
            {
                // Strict, as the game writes a piece: digits only. "+2", " 2" or "2 " is refused (0 stars);
                // "02" reads as 2 and is written back the game's way.
                var parsed = RecordText.TryDigits(pieces[i], out var read);
                var stars = parsed ? Math.Clamp(read, 0, LevelProgressData.MaxStars) : 0;
                damaged |= !parsed || stars != read || pieces[i] != RecordText.Number(read);
                LevelProgressList.Add(i + 1, new LevelProgressData(stars));
            }

            if (LevelProgressList.Count == 0)
            {
                LevelProgressList.Add(1, new LevelProgressData());
                damaged = true;
            }

            if (damaged)
            {
                Log.Warning($"Record \"{SaveKeys.LevelProgress}\" was damaged (\"{LevelProgress}\"); kept {LevelProgressList.Count} unlocked levels and rewrote it");
                SaveLocalData();
            }
        }

        if (LastLevel != LevelProgressList.Count)
        {
            LastLevel = LevelProgressList.Count;
        }
    }

    // ---- "Data2" ------------------------------------------------------------------------------

    public void GetLastLevelData()
    {
        var text = StoredRecords.Text(World, SaveKeys.Data2);
        var pieces = RecordText.Pieces(text);
        if (pieces.Length != 4)
        {
            if (text.Length > 0)
            {
                Log.Warning($"Record \"{SaveKeys.Data2}\" has {pieces.Length} pieces (\"{text}\"); ignored");
            }

            return;
        }

        var shop = GameShop.Of(World);
        ReadLenient(SaveKeys.Data2, pieces[0], ref LastLevel, 1, LevelTable.Count);
        ReadLenient(SaveKeys.Data2, pieces[1], ref LastLevelCustomersServed, 0, int.MaxValue);
        ReadLenient(SaveKeys.Data2, pieces[2], ref LastLevelCoinsEarned, 0, int.MaxValue);
        ReadLenient(SaveKeys.Data2, pieces[3], ref shop.Coins, 0, int.MaxValue);
    }

    public void SaveLastLevelData()
    {
        var coins = GameShop.Of(World).Coins;
        var text = string.Create(CultureInfo.InvariantCulture, $"{LastLevel};{LastLevelCustomersServed};{LastLevelCoinsEarned};{coins}");
        Store.SetString(SaveKeys.Data2, _Crypto.EncryptStringAES(text, SharedSecret));

        // "Data2" holds the wallet: coins shown as earned must survive a crash.
        SaveSoon();
    }

    // ---- "TUT" --------------------------------------------------------------------------------

    /// <summary>Reads the tutorial flags; on the very first run it also sets up the progress of a new game.</summary>
    public int GetTutorialProgress()
    {
        var text = StoredRecords.Text(World, SaveKeys.TUT);
        if (text.Length == 0)
        {
            FirstRunInitialisation();
            return Tutorial;
        }

        if (text.Length != 3)
        {
            Log.Warning($"Record \"{SaveKeys.TUT}\" is {text.Length} characters long (\"{text}\"); reading what is there");
        }

        ReadTutorialPiece(text, 0, ref Tutorial, 4);
        ReadTutorialPiece(text, 1, ref TutorialMiniGame1, 1);
        ReadTutorialPiece(text, 2, ref TutorialMiniGame2, 1);

        // Tutorial flags without any progress can only mean a lost record: give level 1 back rather
        // than leave the map with nothing to play.
        if (_Crypto.DecryptStringAES(StoredRecords.Text(World, SaveKeys.LevelProgress), SharedSecret).Length == 0)
        {
            Log.Warning($"Record \"{SaveKeys.LevelProgress}\" is missing although \"{SaveKeys.TUT}\" is set; level 1 unlocked again");
            LevelProgress = "0";
            SaveLocalData();
            PopulateLevelProgressList();

            // What "Data2" says was served belongs to a level that is gone; its coins were just read and stay.
            LastLevelCustomersServed = 0;
            LastLevelCoinsEarned = 0;
            SaveLastLevelData();
        }

        return Tutorial;
    }

    public void SaveTutorialProgress()
    {
        Store.SetString(SaveKeys.TUT, RecordText.Number(Tutorial) + RecordText.Number(TutorialMiniGame1) + RecordText.Number(TutorialMiniGame2));
    }

    private void FirstRunInitialisation()
    {
        // A new game over records that hold progress would wipe it without a trace: keep them first.
        var existing = ExistingProgressRecords();
        if (existing.Length > 0)
        {
            var copy = Store.KeepCopyAside() ?? "no copy could be kept";
            Log.Warning($"Record \"{SaveKeys.TUT}\" is missing but {string.Join(", ", existing)} hold progress; starting a new game over them (the old records: {copy})");
        }

        SaveTutorialProgress();
        LastLevel = 1;
        LevelProgress = "0";
        SaveLastLevelData();
        SaveLocalData();
        Store.Save();
        PopulateLevelProgressList();
    }

    private string[] ExistingProgressRecords()
    {
        // An empty text holds nothing to lose; a number where text belongs might.
        string[] overwritten = [SaveKeys.TUT, SaveKeys.Data2, SaveKeys.LevelProgress];
        return [.. overwritten.Where(key => Store.HasKey(key) && Store.GetString(key, "?").Length > 0).Select(key => $"\"{key}\"")];
    }

    private void ReadTutorialPiece(string text, int offset, ref int field, int max)
    {
        if (offset >= text.Length)
        {
            return;
        }

        ReadLenient(SaveKeys.TUT, text.Substring(offset, 1), ref field, 0, max);
    }

    // ---- "CustomerOrder" ---------------------------------------------------------------------

    public void GetCustomerAndOrder()
    {
        LastCustomerIndex = -1;
        CustomerServed = true;
        CustomerOrder = "";
        var text = StoredRecords.Text(World, SaveKeys.CustomerOrder);
        if (text.Length == 0)
        {
            return;
        }

        var pieces = text.Split('*');
        if (!RecordText.TryLenient(pieces[0], out var index))
        {
            return;
        }

        // The game writes an index of the customer table and a non-empty order; anything else is no customer.
        if (index < 0 || index >= Of(World).Customers.Length || pieces.Length < 2 || pieces[1].Length == 0)
        {
            Log.Warning($"Record \"{SaveKeys.CustomerOrder}\" holds no usable customer (\"{text}\"); no customer is waiting");
            return;
        }

        LastCustomerIndex = index;
        CustomerOrder = pieces[1];
        CustomerServed = false;
    }

    public void SaveCustomerAndOrder()
    {
        var text = LastCustomerIndex == -1 ? "" : RecordText.Number(LastCustomerIndex) + "*" + CustomerOrder;
        Store.SetString(SaveKeys.CustomerOrder, _Crypto.EncryptStringAES(text, SharedSecret));
        Store.Save();
    }

    private void DropWaitingCustomer()
    {
        CustomerServed = true;
        LastCustomerIndex = -1;
        CustomerOrder = "";
        SaveCustomerAndOrder();
    }

    // ---- "Data8" ------------------------------------------------------------------------------

    /// <summary>
    /// Reads the start count. A record too short to hold it, or one the game could not have written,
    /// counts as a first start and is written again at once.
    /// </summary>
    public void GetStartCountRecord()
    {
        var shared = Of(World);
        var text = _Crypto.DecryptStringAES(StoredRecords.Text(World, SaveKeys.Data8), SharedSecret);
        if (text.Length >= 5 && TryReadStartRecord(text, out var count))
        {
            shared.BrojStartovanjaIgre = count;
            return;
        }

        if (text.Length >= 5)
        {
            Log.Warning($"Record \"{SaveKeys.Data8}\" was damaged (\"{text}\"); counted as a first start and rewritten");
        }

        shared.BrojStartovanjaIgre = OneMore(shared.BrojStartovanjaIgre);
        SetStartCountRecord();
    }

    public void SetStartCountRecord()
    {
        var text = new System.Text.StringBuilder(8);
        foreach (var digit in _startRecordDigits)
        {
            text.Append(RecordText.Number(digit));
        }

        text.Append(RecordText.Number(Of(World).BrojStartovanjaIgre));
        Store.SetString(SaveKeys.Data8, _Crypto.EncryptStringAES(text.ToString(), SharedSecret));
        Store.Save();
    }

    private bool TryReadStartRecord(string text, out int count)
    {
        Span<int> digits = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!RecordText.TryDigits(text.AsSpan(i, 1), out digits[i]))
            {
                count = 0;
                return false;
            }
        }

        if (!RecordText.TryDigits(text.AsSpan(4), out count))
        {
            return false;
        }

        digits.CopyTo(_startRecordDigits);
        return true;
    }

    private static int OneMore(int count) => count == int.MaxValue ? count : count + 1;

    // ---- levels ------------------------------------------------------------------------------

    /// <summary>
    /// Makes <paramref name="level"/> the level being played. The newest level carries its progress in
    /// "Data2"; an older level being replayed keeps it only while it stays the most recently selected one.
    /// </summary>
    public void SelectLevel(int level)
    {
        InitLevelsList();
        if (level is < 1 or > LevelTable.Count)
        {
            var clamped = Math.Clamp(level, 1, LevelTable.Count);
            Log.Warning($"SelectLevel: there is no level {level}; playing level {clamped}");
            level = clamped;
        }

        SelectedLevel = level;
        SelectedLevelData = LevelsList.TryGetValue(level, out var row) ? row : LevelTable.Row(level);
        if (level == LastLevel)
        {
            SelectedLevelCustomersServed = LastLevelCustomersServed;
            SelectedLevelCoinsEarned = LastLevelCoinsEarned;
            if (PrevLevel != level)
            {
                DropWaitingCustomer();
            }

            PrevLevelCustomersServed = LastLevelCustomersServed;
            PrevLevelCoinsEarned = LastLevelCoinsEarned;
            PrevLevel = level;
        }
        else if (PrevLevel == level)
        {
            SelectedLevelCustomersServed = PrevLevelCustomersServed;
            SelectedLevelCoinsEarned = PrevLevelCoinsEarned;
        }
        else
        {
            PrevLevelCustomersServed = 0;
            PrevLevelCoinsEarned = 0;
            SelectedLevelCustomersServed = 0;
            SelectedLevelCoinsEarned = 0;
            PrevLevel = level;
            DropWaitingCustomer();
        }
    }

    /// <summary>The last customer of the newest level was served: the next level opens with 0 stars.</summary>
    public void UnlockNextLevel()
    {
        if (LevelProgressList.ContainsKey(LastLevel + 1))
        {
            return;
        }

        LastLevel++;
        if (LastLevel > LevelTable.Count)
        {
            // After the last level it simply starts again from its first customer.
            LastLevel = LevelTable.Count;
        }
        else
        {
            LevelProgressList.Add(LastLevel, new LevelProgressData());
        }

        LastLevelCustomersServed = 0;
        LastLevelCoinsEarned = 0;

        // Run on the surviving object, so the scene change that follows the level end cannot stop it.
        if (Object.ActiveInHierarchy)
        {
            StartSequence(SaveUnlockedLevel(), nameof(SaveUnlockedLevel));
        }
        else
        {
            SaveLastLevelData();
            SaveLocalData();
        }
    }

    private IEnumerator<Wait> SaveUnlockedLevel()
    {
        SaveLastLevelData();
        SaveLocalData();
        yield break;
    }

    // ---- reading helpers --------------------------------------------------------------------

    /// <summary>A lenient field keeps its value when its piece does not parse or lies outside what the game writes.</summary>
    private void ReadLenient(string key, string piece, ref int field, int min, int max)
    {
        if (RecordText.TryLenient(piece, out var value) && value >= min && value <= max)
        {
            field = value;
            return;
        }

        Log.Warning($"Record \"{key}\" holds \"{piece}\" where a number from {min} to {max} belongs; kept {field}");
    }
}
