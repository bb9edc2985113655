/*
 * Puts one text into a record, calls the method that reads or writes it, and compares the fields
 * and the text stored afterwards. GameWith prepares most cases; tests then set fields to values
 * unlike the record's, so that a kept value can be told from a read one. Records with separators
 * are judged piece by piece, while GP1, GP3 and Data8 are read by position and checked by length.
 * Progress and Gameplay1 flatten the state for comparison and also serve RecordPropertyTests.
 */
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

/// <summary>How each record is read: lenient pieces keep the old value, strict records are replaced whole.</summary>
public sealed class RecordReadingTests
{
    /// <summary>
    /// Stops after InitDataManager and loads no scene, so that the test itself can set fields
    /// before it calls the reader under test. A null text means the record is absent.
    /// </summary>
    private static (TestGame Game, GameDataManager Data) GameWith(string key, string? text)
    {
        var game = text is null ? TestGame.Fresh() : TestGame.With((key, text));
        return (game, GameDataManager.InitDataManager(game.World));
    }

    // Prices before the read are 29;21;74;30, so a kept value shows.
    [Theory]
    [InlineData("24;11;61;15", 24, 11, 61, 15, "24;11;61;15")]
    [InlineData("24;;11;;61;15;", 24, 11, 61, 15, "24;;11;;61;15;")]
    [InlineData("x;11;61;15", 29, 11, 61, 15, "x;11;61;15")]
    [InlineData("24;11;0;-1", 24, 11, 74, 30, "24;11;0;-1")]
    [InlineData("20;0;50", 20, 0, 50, 0, "20;0;50;0")]
    [InlineData("1;2;3;4;5", 20, 0, 50, 0, "20;0;50;0")]
    [InlineData("", 20, 0, 50, 0, "20;0;50;0")]
    [InlineData(null, 20, 0, 50, 0, "20;0;50;0")]
    public void Data1_reads_four_lenient_prices_and_replaces_any_other_shape(string? text, int ingredient, int ingredientLevel, int oven, int ovenLevel, string stored)
    {
        // Empty pieces are dropped before counting, so 24;;11;;61;15; still has four. In
        // 24;11;0;-1 the last two are out of range and leave 74 and 30 in place. Three or five
        // pieces bring back the defaults 20;0;50;0, also in the store.
        var (game, data) = GameWith(SaveKeys.Data1, text);
        (data.IngredientPrice, data.LastIngredientPriceIncreaseLevel, data.OvenRepairPrice, data.LastOvenRepairPriceIncreaseLevel) = (29, 21, 74, 30);

        data.GetPriceData();

        Assert.Equal((ingredient, ingredientLevel, oven, ovenLevel), (data.IngredientPrice, data.LastIngredientPriceIncreaseLevel, data.OvenRepairPrice, data.LastOvenRepairPriceIncreaseLevel));
        // A bad piece does not cause a rewrite: x;11;61;15 stays stored as it was.
        Assert.Equal(stored, game.Saved(SaveKeys.Data1));
    }

    // Before the read: level 5, 1 customer, 10 coins earned, wallet 99.
    [Theory]
    [InlineData("7;2;;40;130", 7, 2, 40, 130)]
    [InlineData("7;x;40;130", 7, 1, 40, 130)]
    [InlineData(" 7;2;40;130 ", 7, 2, 40, 130)]
    [InlineData("7;2;40", 5, 1, 10, 99)]
    [InlineData("7;2;40;130;1", 5, 1, 10, 99)]
    [InlineData("", 5, 1, 10, 99)]
    [InlineData("0;2;40;130", 5, 2, 40, 130)]
    [InlineData("61;2;40;130", 5, 2, 40, 130)]
    [InlineData("7;-2;-40;-130", 7, 1, 10, 99)]
    [InlineData("7;2;40;99999999999", 7, 2, 40, 99)]
    public void Data2_is_read_only_with_four_pieces_each_kept_when_it_does_not_parse(string text, int level, int customers, int coins, int wallet)
    {
        // The pieces are level, customers, coins earned and wallet. Level 0 or 61 keeps the old 5
        // while the other three are still read, negative amounts keep the old ones, and
        // 99999999999 does not fit an int, so the wallet stays at 99.
        var (game, data) = GameWith(SaveKeys.Data2, text);
        (data.LastLevel, data.LastLevelCustomersServed, data.LastLevelCoinsEarned, game.Coins) = (5, 1, 10, 99);

        data.GetLastLevelData();

        Assert.Equal((level, customers, coins, wallet), (data.LastLevel, data.LastLevelCustomersServed, data.LastLevelCoinsEarned, game.Coins));
        // The text stays untouched even with the wrong number of pieces, unlike Data1, which is
        // then replaced by defaults.
        Assert.Equal(text, game.Saved(SaveKeys.Data2));
    }

    /// <summary>
    /// A record that fails here is not lenient: the old index 5 and order m1_09 are cleared to -1
    /// and empty, and the customer counts as served. Index 7 is accepted and 8 refused, spaces
    /// around the number are ignored, and so is anything after a second star.
    /// </summary>
    [Theory]
    [InlineData("3*m1_02;m2_05;", 3, "m1_02;m2_05;")]
    [InlineData("0*m1_01*m9_99", 0, "m1_01")]
    [InlineData(" 7 *m1_01", 7, "m1_01")]
    [InlineData("abc*m1_02", -1, "")]
    [InlineData("", -1, "")]
    [InlineData("3", -1, "")]
    [InlineData("3*", -1, "")]
    [InlineData("8*m1_02", -1, "")]
    [InlineData("-1*m1_02", -1, "")]
    public void CustomerOrder_gives_a_waiting_customer_only_for_an_index_and_an_order(string text, int index, string order)
    {
        var (_, data) = GameWith(SaveKeys.CustomerOrder, text);
        (data.LastCustomerIndex, data.CustomerOrder, data.CustomerServed) = (5, "m1_09", false);

        data.GetCustomerAndOrder();

        Assert.Equal((index, order, index == -1), (data.LastCustomerIndex, data.CustomerOrder, data.CustomerServed));
    }

    /// <summary>
    /// With index -1 the order in memory is dropped and an empty text is written, which the reader
    /// takes as no waiting customer.
    /// </summary>
    [Theory]
    [InlineData(-1, "m1_02", "")]
    [InlineData(3, "m1_02;m2_05;", "3*m1_02;m2_05;")]
    public void CustomerOrder_is_written_as_index_star_order_or_empty(int index, string order, string stored)
    {
        var (game, data) = GameWith(SaveKeys.CustomerOrder, null);
        (data.LastCustomerIndex, data.CustomerOrder) = (index, order);

        data.SaveCustomerAndOrder();

        Assert.Equal(stored, game.Saved(SaveKeys.CustomerOrder));
    }

    // Before the read: tutorial 2, first mini-game done, second not.
    [Theory]
    [InlineData("000", 0, 0, 0)]
    [InlineData("411", 4, 1, 1)]
    [InlineData("3x1", 3, 1, 1)]
    [InlineData("921", 2, 1, 1)]
    [InlineData("3", 3, 1, 0)]
    [InlineData("4110", 4, 1, 1)]
    [InlineData("- +", 2, 1, 0)]
    public void TUT_reads_each_flag_leniently(string text, int tutorial, int mini1, int mini2)
    {
        // One character per flag, by position. In 921 the 9 exceeds 4 and the first mini-game's 2
        // exceeds 1, so the old 2 and 1 stay and just the last flag is read. Missing characters
        // keep the old values too, and a fourth one is ignored.
        var game = TestGame.With((SaveKeys.TUT, text), (SaveKeys.LevelProgress, "0"));
        var data = GameDataManager.InitDataManager(game.World);
        (data.Tutorial, data.TutorialMiniGame1, data.TutorialMiniGame2) = (2, 1, 0);

        var returned = data.GetTutorialProgress();

        Assert.Equal((tutorial, mini1, mini2), (data.Tutorial, data.TutorialMiniGame1, data.TutorialMiniGame2));
        // The return value is the tutorial step after the read, so it is the kept 2 when the
        // character was refused.
        Assert.Equal(tutorial, returned);
        Assert.Equal(text, game.Saved(SaveKeys.TUT));
    }

    /// <summary>
    /// A piece's position is its level and its value the stars. Empty pieces do not count, so 3;;2;
    /// gives level 1 three stars, level 2 two stars, and LastLevel 2.
    /// </summary>
    [Theory]
    [InlineData("0", new[] { 0 })]
    [InlineData("3;2;1;0", new[] { 3, 2, 1, 0 })]
    [InlineData("3;;2;", new[] { 3, 2 })]
    public void LevelProgress_unlocks_one_level_per_piece(string text, int[] stars)
    {
        var (_, data) = GameWith(SaveKeys.LevelProgress, text);

        data.GetLocalData();

        Assert.Equal(stars, Progress(data));
        Assert.Equal(stars.Length, data.LastLevel);
    }

    /// <summary>
    /// Without a record the read creates no first level by itself: LastLevel stays 0, below the
    /// lowest real level.
    /// </summary>
    [Fact]
    public void LevelProgress_absent_leaves_the_list_empty()
    {
        var (_, data) = GameWith(SaveKeys.LevelProgress, null);

        data.GetLocalData();

        Assert.Empty(data.LevelProgressList);
        Assert.Equal(0, data.LastLevel);
    }

    [Fact]
    public void LevelProgress_is_written_from_the_list_in_level_order()
    {
        var (game, data) = GameWith(SaveKeys.LevelProgress, "0;0;0");
        data.GetLocalData();
        // The list is keyed by level from 1, so key 2 is the second piece of the text.
        data.LevelProgressList[2].Stars = 3;

        data.SaveLocalData();

        Assert.Equal("0;3;0", game.Saved(SaveKeys.LevelProgress));
        Assert.Equal("0;3;0", data.LevelProgress);
    }

    /// <summary>
    /// The widths are 2,1,2,1,1,2,1,1,2,2,1,1, which makes 17 characters in the order that
    /// Gameplay1 lists the fields. The first row thus splits into 00 1 10 5 8 11 7 9 10 00 1 0.
    /// </summary>
    [Theory]
    [InlineData("00110581179100010", new[] { 0, 1, 10, 5, 8, 11, 7, 9, 10, 0, 1, 0 })]
    [InlineData("06003020510011213", new[] { 6, 0, 3, 0, 2, 5, 1, 0, 1, 12, 1, 3 })]
    public void GP1_reads_every_field_from_its_place(string text, int[] fields)
    {
        var (game, data) = GameWith(SaveKeys.GP1, text);

        data.PopulateGameplay1Data();

        Assert.Equal(fields, Gameplay1(data));
        Assert.Equal(text, game.Saved(SaveKeys.GP1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0011058117910001")]
    [InlineData("001105811791000100")]
    public void GP1_of_the_wrong_length_is_replaced_by_the_values_in_memory(string text)
    {
        // The changed fields show that the new text comes from memory and not from defaults: eggs
        // become 04, the bowl's level 08 and its flag 0.
        var (game, data) = GameWith(SaveKeys.GP1, text);
        (data.RemainingEggs, data.PolomljenaCinija, data.NivoPoslednjegLomljenjaCinije) = (4, 0, 8);

        data.PopulateGameplay1Data();

        Assert.Equal("00104581179100800", game.Saved(SaveKeys.GP1));
        Assert.Equal((4, 0, 8), (data.RemainingEggs, data.PolomljenaCinija, data.NivoPoslednjegLomljenjaCinije));
    }

    /// <summary>
    /// Two digits are a minimum width: 7 is written as 07, but 123 takes three characters, which
    /// makes this text 18 long instead of 17.
    /// </summary>
    [Fact]
    public void GP1_two_digit_fields_pad_small_values_and_grow_with_large_ones()
    {
        var (game, data) = GameWith(SaveKeys.GP1, null);
        (data.NivoPoslednjegLomljenjaVarjace, data.RemainingOil) = (7, 123);

        data.SetGameplay1Data();

        Assert.Equal("071105811791230010", game.Saved(SaveKeys.GP1));
    }

    /// <summary>
    /// Split as two digits, one and two: 15003 is level 15, flag 0 and 03 uses.
    /// </summary>
    [Theory]
    [InlineData("00105", 0, 1, 5)]
    [InlineData("15003", 15, 0, 3)]
    public void GP3_reads_every_field_from_its_place(string text, int level, int working, int uses)
    {
        var (_, data) = GameWith(SaveKeys.GP3, text);

        data.PopulateGameplay3Data();

        Assert.Equal((level, working, uses), (data.NivoPoslednjegKvaraPeci, data.PokvarenaPec, data.PreostaliBrojUpotrebaPeci));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0010")]
    [InlineData("001050")]
    public void GP3_of_the_wrong_length_is_replaced_by_the_values_in_memory(string text)
    {
        var (game, data) = GameWith(SaveKeys.GP3, text);
        // Just the uses differ from a new game, so the rewritten record is 001 followed by 02.
        data.PreostaliBrojUpotrebaPeci = 2;

        data.PopulateGameplay3Data();

        Assert.Equal("00102", game.Saved(SaveKeys.GP3));
    }

    // The start count goes up once in the read when the record is short, and once more for the start itself.
    [Theory]
    [InlineData(null, "00002", 2)]
    [InlineData("", "00002", 2)]
    [InlineData("0007", "00002", 2)]
    [InlineData("00002", "00003", 3)]
    [InlineData("73917", "73918", 8)]
    [InlineData("000012", "000013", 13)]
    public void Data8_carries_four_digits_and_counts_starts(string? text, string stored, int count)
    {
        // The first four characters are carried over and the rest is the count: 73917 splits into
        // 7391 and 7, which becomes 8 and is stored as 73918. The count may outgrow one digit, as
        // 000012 shows. Under five characters the old text is dropped, so the 7 in 0007 has no
        // effect.
        var game = text is null ? TestGame.Fresh() : TestGame.With((SaveKeys.Data8, text));

        GameDataManager.InitDataManager(game.World);

        Assert.Equal(stored, game.Saved(SaveKeys.Data8));
        Assert.Equal(count, GameDataManager.Of(game.World).BrojStartovanjaIgre);
    }

    /// <summary>
    /// Looks up levels 1 to Count by key rather than listing the values, so the result is in level
    /// order and a gap in the keys makes the lookup fail.
    /// </summary>
    internal static int[] Progress(GameDataManager data) =>
        Enumerable.Range(1, data.LevelProgressList.Count).Select(l => data.LevelProgressList[l].Stars).ToArray();

    /// <summary>
    /// The order is the field order of the GP1 text; the expected arrays above depend on it.
    /// </summary>
    internal static int[] Gameplay1(GameDataManager d) =>
    [
        d.NivoPoslednjegLomljenjaVarjace, d.PolomljenaVarjaca, d.RemainingEggs, d.RemainingMilk, d.RemainingSugar, d.RemainingBakiungPowder,
        d.RemainingFlour, d.RemainingSalt, d.RemainingOil, d.NivoPoslednjegLomljenjaCinije, d.PolomljenaCinija, d.NamirniceSeNeTrose,
    ];
}
