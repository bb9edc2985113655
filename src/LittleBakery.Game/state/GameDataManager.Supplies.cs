using System.Globalization;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.State;

/// <summary>Supplies, tool wear and prices: what cake making uses up, breaks and makes dearer.</summary>
public sealed partial class GameDataManager
{
    /// <summary>Uses the oven has after a paid repair, an advert repair and a repair mini-game.</summary>
    public const int OvenUsesAfterPaidRepair = 5;
    public const int OvenUsesAfterAdvertRepair = 1;
    public const int OvenUsesAfterMiniGame = 4;

    /// <summary>No price the game reaches comes near this; a larger one in "Data1" is damage.</summary>
    public const int MaxPrice = 9999;

    public const int DefaultIngredientPrice = 20;
    public const int DefaultOvenRepairPrice = 50;

    // ---- spoon and bowl ("GP1") -----------------------------------------------------------

    /// <summary>Level at which the spoon last broke or was last replaced.</summary>
    public int NivoPoslednjegLomljenjaVarjace;

    /// <summary>1 whole, 0 broken.</summary>
    public int PolomljenaVarjaca = 1;

    /// <summary>Level at which the bowl last broke or was last replaced.</summary>
    public int NivoPoslednjegLomljenjaCinije;

    /// <summary>1 whole, 0 broken.</summary>
    public int PolomljenaCinija = 1;

    // ---- ingredient supplies ("GP1") --------------------------------------------------------

    public readonly int MaxEggs = 10;
    public readonly int MaxMilk = 5;
    public readonly int MaxSugar = 8;
    public readonly int MaxBakiungPowder = 11;
    public readonly int MaxFlour = 7;
    public readonly int MaxSalt = 9;
    public readonly int MaxOil = 10;

    public int RemainingEggs = 10;
    public int RemainingMilk = 5;
    public int RemainingSugar = 8;
    public int RemainingBakiungPowder = 11;
    public int RemainingFlour = 7;
    public int RemainingSalt = 9;
    public int RemainingOil = 10;

    /// <summary>One digit kept in "GP1" and written back as it was read.</summary>
    public int NamirniceSeNeTrose;

    // ---- the oven ("GP3") -------------------------------------------------------------------

    /// <summary>Kept in "GP3" and written back as it was read.</summary>
    public int NivoPoslednjegKvaraPeci;

    /// <summary>1 working, 0 broken.</summary>
    public int PokvarenaPec = 1;

    /// <summary>Bakes left before the oven breaks.</summary>
    public int PreostaliBrojUpotrebaPeci = 5;

    // ---- prices ("Data1") ---------------------------------------------------------------------

    public int IngredientPrice = DefaultIngredientPrice;
    public int LastIngredientPriceIncreaseLevel;
    public int OvenRepairPrice = DefaultOvenRepairPrice;
    public int LastOvenRepairPriceIncreaseLevel;

    /// <summary>Coins for unlocking any locked decoration.</summary>
    public readonly int UnlockDecorationPrice = 100;

    // ---- unlocked decorations ("Data3" … "Data7") --------------------------------------------

    /// <summary>Per catalogue category 1 … 5 (element 0 … 4): the two-digit numbers of its unlocked items, each followed by ";".</summary>
    public readonly string[] MeniOtkljucano = ["", "", "", "", ""];

    // ---- "GP1" ----------------------------------------------------------------------------------

    private static ReadOnlySpan<int> Gameplay1Widths => [2, 1, 2, 1, 1, 2, 1, 1, 2, 2, 1, 1];

    private static ReadOnlySpan<int> Gameplay3Widths => [2, 1, 2];

    /// <summary>Reads "GP1". A record of the wrong length, or one whose fields the game could not have written, is replaced by the current values.</summary>
    public void PopulateGameplay1Data()
    {
        var text = StoredRecords.Text(World, SaveKeys.GP1);
        Span<int> maxima = [LevelTable.Count, 1, MaxEggs, MaxMilk, MaxSugar, MaxBakiungPowder, MaxFlour, MaxSalt, MaxOil, LevelTable.Count, 1, 9];
        Span<int> values = stackalloc int[12];
        var read = RecordText.TryFixedWidth(text, Gameplay1Widths, maxima, values);
        if (read != FixedWidthRead.Read)
        {
            ReportRewrite(SaveKeys.GP1, text, read);
            SetGameplay1Data();
            return;
        }

        NivoPoslednjegLomljenjaVarjace = values[0];
        PolomljenaVarjaca = values[1];
        RemainingEggs = values[2];
        RemainingMilk = values[3];
        RemainingSugar = values[4];
        RemainingBakiungPowder = values[5];
        RemainingFlour = values[6];
        RemainingSalt = values[7];
        RemainingOil = values[8];
        NivoPoslednjegLomljenjaCinije = values[9];
        PolomljenaCinija = values[10];
        NamirniceSeNeTrose = values[11];
    }

    public void SetGameplay1Data()
    {
        ReadOnlySpan<int> values =
        [
            NivoPoslednjegLomljenjaVarjace, PolomljenaVarjaca, RemainingEggs, RemainingMilk, RemainingSugar, RemainingBakiungPowder,
            RemainingFlour, RemainingSalt, RemainingOil, NivoPoslednjegLomljenjaCinije, PolomljenaCinija, NamirniceSeNeTrose,
        ];
        Store.SetString(SaveKeys.GP1, RecordText.FixedWidth(Gameplay1Widths, values));
    }

    // ---- "GP3" ----------------------------------------------------------------------------------

    public void PopulateGameplay3Data()
    {
        var text = StoredRecords.Text(World, SaveKeys.GP3);
        Span<int> maxima = [LevelTable.Count, 1, OvenUsesAfterPaidRepair];
        Span<int> values = stackalloc int[3];
        var read = RecordText.TryFixedWidth(text, Gameplay3Widths, maxima, values);
        if (read != FixedWidthRead.Read)
        {
            ReportRewrite(SaveKeys.GP3, text, read);
            SetGameplay3Data();
            return;
        }

        NivoPoslednjegKvaraPeci = values[0];
        PokvarenaPec = values[1];
        PreostaliBrojUpotrebaPeci = values[2];
    }

    public void SetGameplay3Data()
    {
        ReadOnlySpan<int> values = [NivoPoslednjegKvaraPeci, PokvarenaPec, PreostaliBrojUpotrebaPeci];
        Store.SetString(SaveKeys.GP3, RecordText.FixedWidth(Gameplay3Widths, values));
    }

    private void ReportRewrite(string key, string text, FixedWidthRead read)
    {
        switch (read)
        {
            case FixedWidthRead.WrongLength:
                Log.Warning($"Record \"{key}\" has the wrong length (\"{text}\"); rewritten from the current values");
                break;
            case FixedWidthRead.Damaged:
                Log.Warning($"Record \"{key}\" was damaged (\"{text}\"); rewritten from the current values");
                break;
        }
    }

    // ---- "Data1" --------------------------------------------------------------------------------

    public void GetPriceData()
    {
        var text = StoredRecords.Text(World, SaveKeys.Data1);
        var pieces = RecordText.Pieces(text);
        if (pieces.Length == 4)
        {
            ReadLenient(SaveKeys.Data1, pieces[0], ref IngredientPrice, 1, MaxPrice);
            ReadLenient(SaveKeys.Data1, pieces[1], ref LastIngredientPriceIncreaseLevel, 0, LevelTable.Count);
            ReadLenient(SaveKeys.Data1, pieces[2], ref OvenRepairPrice, 1, MaxPrice);
            ReadLenient(SaveKeys.Data1, pieces[3], ref LastOvenRepairPriceIncreaseLevel, 0, LevelTable.Count);
            return;
        }

        if (text.Length > 0)
        {
            Log.Warning($"Record \"{SaveKeys.Data1}\" has {pieces.Length} pieces (\"{text}\"); prices set back to their start");
        }

        IngredientPrice = DefaultIngredientPrice;
        LastIngredientPriceIncreaseLevel = 0;
        OvenRepairPrice = DefaultOvenRepairPrice;
        LastOvenRepairPriceIncreaseLevel = 0;
        SavePriceData();
    }

    public void SavePriceData()
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{IngredientPrice};{LastIngredientPriceIncreaseLevel};{OvenRepairPrice};{LastOvenRepairPriceIncreaseLevel}");
        Store.SetString(SaveKeys.Data1, _Crypto.EncryptStringAES(text, SharedSecret));
    }

    /// <summary>
    /// A price after a rise of <paramref name="percent"/> %, worked in single precision as the prices
    /// have always been: 50 × 1.2 comes out just above 60, so that repair costs 61.
    /// </summary>
    public static int RaisedPrice(int price, int percent)
    {
        var factor = (float)((float)percent / 100f) + 1f;
        var raised = (float)(factor * (float)price);
        return raised >= MaxPrice ? MaxPrice : (int)MathF.Ceiling(raised);
    }

    /// <summary>The mixing scene opens: a level that makes ingredients dearer does so once per level number.</summary>
    public bool ApplyIngredientPriceRise()
    {
        if (SelectedLevelData is not { RaisesIngredientPrice: true } level || LastIngredientPriceIncreaseLevel >= SelectedLevel)
        {
            return false;
        }

        IngredientPrice = RaisedPrice(IngredientPrice, level.PercentPriceIncrease);
        LastIngredientPriceIncreaseLevel = SelectedLevel;
        SavePriceData();
        Store.Save();
        return true;
    }

    /// <summary>The baking scene opens: a level that makes oven repairs dearer does so once per level number.</summary>
    public bool ApplyOvenRepairPriceRise()
    {
        if (SelectedLevelData is not { RaisesOvenRepairPrice: true } level || LastOvenRepairPriceIncreaseLevel >= SelectedLevel)
        {
            return false;
        }

        OvenRepairPrice = RaisedPrice(OvenRepairPrice, level.PercentPriceIncrease);
        LastOvenRepairPriceIncreaseLevel = SelectedLevel;
        SavePriceData();
        Store.Save();
        return true;
    }

    // ---- tools ----------------------------------------------------------------------------------

    /// <summary>The player first touches the spoon: on a spoon level it breaks, at most once per level number.</summary>
    public bool ApplySpoonBreaking()
    {
        if (SelectedLevelData is not { BreaksSpoon: true } || NivoPoslednjegLomljenjaVarjace >= SelectedLevel)
        {
            return false;
        }

        PolomljenaVarjaca = 0;
        NivoPoslednjegLomljenjaVarjace = SelectedLevel;
        SaveToolChange();
        return true;
    }

    /// <summary>The mixing scene opens: on a bowl level the bowl breaks, at most once per level number.</summary>
    public bool ApplyBowlBreaking()
    {
        if (SelectedLevelData is not { BreaksBowl: true } || NivoPoslednjegLomljenjaCinije >= SelectedLevel)
        {
            return false;
        }

        PolomljenaCinija = 0;
        NivoPoslednjegLomljenjaCinije = SelectedLevel;
        SaveToolChange();
        return true;
    }

    /// <summary>A new spoon, bought or given for an advert; recording the level keeps this level from breaking it again.</summary>
    public void TakeNewSpoon()
    {
        PolomljenaVarjaca = 1;
        NivoPoslednjegLomljenjaVarjace = SelectedLevel;
        SaveToolChange();
    }

    public void TakeNewBowl()
    {
        PolomljenaCinija = 1;
        NivoPoslednjegLomljenjaCinije = SelectedLevel;
        SaveToolChange();
    }

    private void SaveToolChange()
    {
        SetGameplay1Data();
        Store.Save();
    }

    // ---- ingredients ----------------------------------------------------------------------------

    public int GetMax(Ingredients kind) => kind switch
    {
        Ingredients.Egg => MaxEggs,
        Ingredients.Milk => MaxMilk,
        Ingredients.Sugar => MaxSugar,
        Ingredients.BakiungPowder => MaxBakiungPowder,
        Ingredients.Flour => MaxFlour,
        Ingredients.Salt => MaxSalt,
        Ingredients.Oil => MaxOil,
        _ => 0,
    };

    public int GetRemaining(Ingredients kind) => kind switch
    {
        Ingredients.Egg => RemainingEggs,
        Ingredients.Milk => RemainingMilk,
        Ingredients.Sugar => RemainingSugar,
        Ingredients.BakiungPowder => RemainingBakiungPowder,
        Ingredients.Flour => RemainingFlour,
        Ingredients.Salt => RemainingSalt,
        Ingredients.Oil => RemainingOil,
        _ => 0,
    };

    /// <summary>Takes one piece from a supply slot; false (and nothing written) when the slot is empty.</summary>
    public bool UseIngredient(Ingredients kind)
    {
        var left = GetRemaining(kind);
        if (left <= 0)
        {
            return false;
        }

        SetRemaining(kind, left - 1);
        SetGameplay1Data();
        return true;
    }

    /// <summary>Fills an empty slot to the top (the caller takes <see cref="IngredientPrice"/> coins); false when it is not empty.</summary>
    public bool RefillIngredientBought(Ingredients kind) => Refill(kind, GetMax(kind));

    /// <summary>A rewarded advert gives an empty slot one piece; false when it is not empty.</summary>
    public bool RefillIngredientAfterAdvert(Ingredients kind) => Refill(kind, 1);

    private bool Refill(Ingredients kind, int amount)
    {
        if (GetRemaining(kind) != 0 || GetMax(kind) == 0)
        {
            return false;
        }

        SetRemaining(kind, amount);
        SetGameplay1Data();
        return true;
    }

    private void SetRemaining(Ingredients kind, int value)
    {
        switch (kind)
        {
            case Ingredients.Egg: RemainingEggs = value; break;
            case Ingredients.Milk: RemainingMilk = value; break;
            case Ingredients.Sugar: RemainingSugar = value; break;
            case Ingredients.BakiungPowder: RemainingBakiungPowder = value; break;
            case Ingredients.Flour: RemainingFlour = value; break;
            case Ingredients.Salt: RemainingSalt = value; break;
            case Ingredients.Oil: RemainingOil = value; break;
            default: Log.Error($"There is no ingredient {kind}"); break;
        }
    }

    // ---- oven wear ------------------------------------------------------------------------------

    /// <summary>
    /// The baking scene's oven test, at the start of a bake (<paramref name="nextPositionNo"/> 0) and when
    /// the oven is switched on (1). False when the oven cannot bake; a working oven is then marked broken.
    /// </summary>
    public bool TestOven(int nextPositionNo)
    {
        var fails = PreostaliBrojUpotrebaPeci == 0 || (PokvarenaPec == 0 && nextPositionNo == 0);
        if (!fails)
        {
            return true;
        }

        if (PokvarenaPec == 1)
        {
            PokvarenaPec = 0;
            SetGameplay3Data();
        }

        return false;
    }

    /// <summary>Counts one bake, right after the start test.</summary>
    public void CountOvenUse()
    {
        if (PreostaliBrojUpotrebaPeci > 0)
        {
            PreostaliBrojUpotrebaPeci--;
        }

        SetGameplay3Data();
    }

    /// <summary>Paid repair: the repaired bake and four more.</summary>
    public void RepairOvenPaid() => RepairOven(OvenUsesAfterPaidRepair);

    /// <summary>Advert repair: only the bake that broke.</summary>
    public void RepairOvenAfterAdvert() => RepairOven(OvenUsesAfterAdvertRepair);

    /// <summary>Either repair mini-game finished: the next three bakes.</summary>
    public void RepairOvenAfterMiniGame() => RepairOven(OvenUsesAfterMiniGame);

    private void RepairOven(int uses)
    {
        PokvarenaPec = 1;
        PreostaliBrojUpotrebaPeci = uses;
        SetGameplay3Data();
    }

    // ---- unlocked decorations ---------------------------------------------------------------

    public void PopulateUnlockedMenuItems()
    {
        for (var category = 1; category <= MeniOtkljucano.Length; category++)
        {
            MeniOtkljucano[category - 1] = StoredRecords.Text(World, SaveKeys.UnlockedItems(category));
        }
    }

    /// <summary>Records one bought or rewarded decoration, given by its catalogue id such as "m2_05".</summary>
    public void SetUnlockedMenuItems(string _name)
    {
        if (!TrySplitItemId(_name, out var category, out var number))
        {
            Log.Warning($"SetUnlockedMenuItems: \"{_name}\" is not a catalogue id; nothing unlocked");
            return;
        }

        MeniOtkljucano[category - 1] += number + ";";
        Store.SetString(SaveKeys.UnlockedItems(category), MeniOtkljucano[category - 1]);
        SaveSoon();
    }

    /// <summary>Whether a catalogue item such as "m4_10" is among the unlocked decorations.</summary>
    public bool IsMenuItemUnlocked(string itemId) =>
        TrySplitItemId(itemId, out var category, out var number) &&
        MeniOtkljucano[category - 1].Contains(number + ";", StringComparison.Ordinal);

    private static bool TrySplitItemId(string? itemId, out int category, out string number)
    {
        category = 0;
        number = "";
        var underscore = itemId?.IndexOf('_', StringComparison.Ordinal) ?? -1;
        if (itemId is null || underscore < 2 || underscore == itemId.Length - 1)
        {
            return false;
        }

        number = itemId[(underscore + 1)..];
        return RecordText.TryLenient(itemId[1..underscore], out category) && category is >= 1 and <= 5 && !number.Contains(';', StringComparison.Ordinal);
    }
}
