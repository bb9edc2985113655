/*
 * Feeds random texts into one saved record at a time, loads scenes and checks what became of the
 * game state. The generators mix free strings with well-shaped ones: digit runs of 5 and 17
 * characters, the full lengths of GP3 and GP1, and semicolon lists such as Data1 and LevelProgress
 * use. The first property checks ranges through AssertWithinRanges. The second compares a
 * StateSnapshot of two successive runs, built with the field lists from RecordReadingTests.
 */
using CsCheck;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

/// <summary>Whatever text a record holds, reading it never throws and leaves the game state within its ranges.</summary>
public sealed class RecordPropertyTests
{
    public static TheoryData<string> Keys => new()
    {
        SaveKeys.LevelProgress, SaveKeys.Data1, SaveKeys.Data2, SaveKeys.Data3, SaveKeys.Data7, SaveKeys.Data8,
        SaveKeys.GP1, SaveKeys.GP3, SaveKeys.TUT, SaveKeys.CustomerOrder,
    };

    // Mostly the characters records are made of, so the lengths and separators that matter come up often.
    private static Gen<string> RecordLike => Gen.OneOf(
        Gen.String,
        Gen.String[Gen.Char["0123456789;*-+ xm_"], 0, 24],
        Gen.String[Gen.Char["0123456789"], 5, 5],
        Gen.String[Gen.Char["0123456789"], 17, 17],
        Gen.String[Gen.Char["0123"], 0, 3].Array[0, 70].Select(pieces => string.Join(';', pieces)),
        Gen.Int[-5, 200].Array[4].Select(n => string.Join(';', n)));

    [Theory]
    [MemberData(nameof(Keys))]
    public void Any_text_in_a_record_reads_into_a_state_within_its_ranges(string key)
    {
        // Each sample builds its own game, so no state carries over from one text to the next.
        RecordLike.Sample(text =>
        {
            var game = TestGame.With(PlayedGame.RecordsWith(key, text));

            // Going through all the scenes makes sure the record is read, whichever scene reads
            // it.
            foreach (var scene in Enum.GetValues<LoadingScene>())
            {
                game.Load(scene);
            }

            game.Data.PopulateUnlockedMenuItems();
            AssertWithinRanges(game);
            // Looks at errors alone: a bad record may still leave other log lines, whereas the
            // second property wants no lines at all from the later run.
            Assert.Empty(game.Host.Log.Errors);
        }, iter: 300);
    }

    /// <summary>
    /// Whatever the first run made of the text, it must leave records that the second run accepts
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.GP1)]
    [InlineData(SaveKeys.GP3)]
    [InlineData(SaveKeys.Data8)]
    [InlineData(SaveKeys.LevelProgress)]
    public void Once_read_a_strict_record_reads_back_the_same_without_complaint(string key)
    {
        RecordLike.Sample(text =>
        {
            var game = TestGame.With(PlayedGame.RecordsWith(key, text));
            game.Load(LoadingScene.Splash);
            game.Load(LoadingScene.Baking);
            var first = Snapshot(game);

            var next = game.NextRun();
            next.Load(LoadingScene.Splash);
            next.Load(LoadingScene.Baking);

            // Starting the game counts one start, so Starts must differ by exactly one while the
            // rest matches.
            Assert.Equal(first with { Starts = first.Starts + 1 }, Snapshot(next));
            Assert.Empty(next.Host.Log.Lines);
        }, iter: 300);
    }

    /// <summary>
    /// Lists are kept as joined strings because record equality compares arrays by reference, which
    /// would make two equal states differ.
    /// </summary>
    private sealed record StateSnapshot(int Starts, string Progress, string Gameplay1, string Gameplay3, int Coins);

    private static StateSnapshot Snapshot(TestGame game) => new(
        GameDataManager.Of(game.World).BrojStartovanjaIgre,
        string.Join(';', RecordReadingTests.Progress(game.Data)),
        string.Join(',', RecordReadingTests.Gameplay1(game.Data)),
        $"{game.Data.NivoPoslednjegKvaraPeci},{game.Data.PokvarenaPec},{game.Data.PreostaliBrojUpotrebaPeci}",
        game.Coins);

    private static void AssertWithinRanges(TestGame game)
    {
        var d = game.Data;
        Assert.InRange(d.Tutorial, 0, 4);
        Assert.InRange(d.TutorialMiniGame1, 0, 1);
        Assert.InRange(d.TutorialMiniGame2, 0, 1);

        Assert.InRange(d.LastLevel, 1, LevelTable.Count);
        // The keys must run from 1 to LastLevel without a gap: for LastLevel 3 they are 1, 2 and
        // 3.
        Assert.Equal(Enumerable.Range(1, d.LastLevel), d.LevelProgressList.Keys.Order());
        Assert.All(d.LevelProgressList.Values, p => Assert.InRange(p.Stars, 0, LevelProgressData.MaxStars));
        Assert.True(d.LastLevelCustomersServed >= 0 && d.LastLevelCoinsEarned >= 0 && GameShop.Of(game.World).Coins >= 0);

        // An index of -1 stands for no waiting customer. CustomerServed and an empty order must go
        // with it, and neither may go with an index of 0 or more.
        Assert.InRange(d.LastCustomerIndex, -1, GameDataManager.Of(game.World).Customers.Length - 1);
        Assert.Equal(d.LastCustomerIndex == -1, d.CustomerServed);
        Assert.Equal(d.LastCustomerIndex == -1, d.CustomerOrder.Length == 0);

        Assert.InRange(d.IngredientPrice, 1, GameDataManager.MaxPrice);
        Assert.InRange(d.OvenRepairPrice, 1, GameDataManager.MaxPrice);
        // Zero is allowed although levels start at 1: the default price record, 20;0;50;0, holds
        // it.
        Assert.InRange(d.LastIngredientPriceIncreaseLevel, 0, LevelTable.Count);
        Assert.InRange(d.LastOvenRepairPriceIncreaseLevel, 0, LevelTable.Count);

        foreach (var kind in Enum.GetValues<Ingredients>())
        {
            Assert.InRange(d.GetRemaining(kind), 0, d.GetMax(kind));
        }

        Assert.InRange(d.PolomljenaVarjaca, 0, 1);
        Assert.InRange(d.PolomljenaCinija, 0, 1);
        Assert.InRange(d.NivoPoslednjegLomljenjaVarjace, 0, LevelTable.Count);
        Assert.InRange(d.NivoPoslednjegLomljenjaCinije, 0, LevelTable.Count);
        Assert.InRange(d.NamirniceSeNeTrose, 0, 9);
        Assert.InRange(d.PokvarenaPec, 0, 1);
        // The count given by a paid repair is the ceiling, even when the two digits in GP3 say 99.
        Assert.InRange(d.PreostaliBrojUpotrebaPeci, 0, GameDataManager.OvenUsesAfterPaidRepair);
        Assert.InRange(d.NivoPoslednjegKvaraPeci, 0, LevelTable.Count);

        Assert.True(GameDataManager.Of(game.World).BrojStartovanjaIgre >= 1);
        Assert.Equal(5, d.MeniOtkljucano.Length);
        Assert.All(d.MeniOtkljucano, Assert.NotNull);
    }
}
