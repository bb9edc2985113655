using System.Globalization;
using System.Text.Json;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The real game killed with SIGKILL at random moments around what it shows the child: a customer paying, a
/// finished level, a bought bowl, a refill, the sixth day's decoration, the start-up. After each kill the game starts again on the same
/// folder: the save reads, nothing is set aside as damaged, nothing shown is lost and nothing is paid twice.
/// Each case starts from a save written here, as the game writes it, so no trial plays the whole chain.
/// Set LB_CRASH_SEED to repeat a run; the seed is in every failure.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CrashSafetyTests(DisplayServer display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private const string Preview = "CustomerPreview";
    private const string Serve = "Canvas/CustomerOrderMenu/btnServed";
    private const string Accept = "Canvas/CustomerOrderMenu/btnCustomerOrder_Yes";
    private const string CoinsText = "Canvas/StatusBar/ImageBackground/Coins/txtCoins";
    private const string BuyBowl = "Canvas/PopUps/PopUpBuyBowl/AnimationHolder/Body/ButtonBuy";
    private const string BowlPrice = "Canvas/PopUps/PopUpBuyBowl/AnimationHolder/Body/ContentHolder/Price/txtPrice";
    private const string EggsPlus = "IngredientBar0/imgPlusBG";
    private const string BuyRefill = "Canvas/PopUps/PopUpBuyIngredients/AnimationHolder/Body/ButtonBuy";
    private const string RefillPrice = "Canvas/PopUps/PopUpBuyIngredients/AnimationHolder/Body/ContentHolder/Price/txtPrice";
    private const string Curtain = "Canvas/TransitionHolder/LevelTransition/Curtain";
    private const string Collect = "Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect";
    private const string LevelComplete = "Canvas/PopUps/PopUpLevelComplete";

    // GP1 fields side by side: spoon break level, spoon whole, eggs, milk, sugar, baking powder, flour, salt,
    // oil, bowl break level, bowl whole, the carried digit.
    private static string Supplies(int level, bool bowlWhole = true, int eggs = 10) =>
        string.Create(CultureInfo.InvariantCulture, $"{level:00}1{eggs:00}581179{10:00}{level:00}{(bowlWhole ? 1 : 0)}0");

    /// <summary>A player who finished the levels before <paramref name="level"/> with three stars, with the tutorials done.</summary>
    private static Dictionary<string, object> PlayerAt(int level, int coins) => new(StringComparer.Ordinal)
    {
        ["Data1"] = "20;0;50;0",
        ["Data2"] = string.Create(CultureInfo.InvariantCulture, $"{level};0;0;{coins}"),
        ["Data8"] = "00005",
        ["GP1"] = Supplies(level),
        ["GP3"] = string.Create(CultureInfo.InvariantCulture, $"{level:00}105"),
        ["LevelProgress"] = string.Join(";", Enumerable.Repeat("3", level - 1).Append("0")),
        ["TUT"] = "411",
        ["alreadyRated"] = 1,
        ["appStartedNumber"] = 2,
    };

    /// <summary>
    /// The customer of a level paid through the scene's serve button (the serving test with a perfect cake):
    /// killed while the coins count up, as the next customer comes or, on the level's last customer, as the
    /// level-complete pop-up shows its stars. Served on disk always means paid, counted and, at the level's
    /// end, starred with the next level open; not served means not paid.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1.6)]
    [InlineData(1, 3, 2.6)]
    public void A_SIGKILL_while_a_customer_pays_keeps_the_coins_the_customer_and_the_level_together(int level, int trials, double window)
    {
        var seed = Seed();
        var random = new Random(seed);
        for (var trial = 0; trial < trials; trial++)
        {
            using var temp = new TempFolder();
            const int Coins = 100;
            WriteSave(temp["data"], PlayerAt(level, Coins));
            string order;
            double delay;
            bool popUpShown;
            using (var game = Start(temp, Preview))
            {
                var dump = Settled(temp, Serve, game);
                order = Settings(temp["data"])["CustomerOrder"].GetString()!;
                Assert.NotEqual("", order);
                Click(dump, Serve);

                // Counted from the moment the order bubble goes, which is when the serving pays.
                ObjectDump.WaitFor(temp["tree.json"], d => !d.Has(Serve), Patience, game);
                delay = Moment(random, window);
                Thread.Sleep(TimeSpan.FromSeconds(delay));
                popUpShown = LastDump(temp)?.Has(LevelComplete + "/AnimationHolder") == true;
                game.Signal("KILL");
                game.WaitForExit(Patience);
            }

            var (saved, context) = ReadAfterKill(temp, seed, trial, delay);
            var (lastLevel, served, earned, coins) = Data2(saved);
            var pay = OrderItems(order) * 5;
            if (saved["CustomerOrder"].GetString() == order)
            {
                Assert.False(popUpShown, "the level-complete pop-up was shown with the customer still waiting; " + context);
                Assert.True(coins == Coins && served == 0 && earned == 0, "a waiting customer was already paid; " + context);
                Assert.Equal(string.Join(";", Enumerable.Repeat("3", level - 1).Append("0")), saved["LevelProgress"].GetString());
            }
            else if (level == 1)
            {
                // The level's one customer: the level is over, starred, and the next one open.
                Assert.True(coins == Coins + pay, $"served, but {coins} coins instead of {Coins + pay}; " + context);
                Assert.True(saved["LevelProgress"].GetString() == "3;0" && lastLevel == 2, "served the level's last customer, but the level is not finished; " + context);
            }
            else
            {
                Assert.True(coins == Coins + pay, $"served, but {coins} coins instead of {Coins + pay}; " + context);
                Assert.True(served == 1 && earned == pay, "served, but the level does not count the customer; " + context);
            }

            AssertRestartShows(temp, Preview, coins, context);
        }
    }

    /// <summary>A new bowl bought for coins in the mixing scene, killed while the coins count down and after.</summary>
    [Fact]
    public void A_SIGKILL_after_a_bowl_is_bought_never_gives_it_for_free_nor_takes_the_coins_for_nothing()
    {
        var seed = Seed();
        var random = new Random(seed);
        const int Trials = 2;
        for (var trial = 0; trial < Trials; trial++)
        {
            using var temp = new TempFolder();
            const int Coins = 100;

            // Level 4 is a bowl level: its bowl broke when it was first played.
            var save = PlayerAt(4, Coins);
            save["GP1"] = Supplies(4, bowlWhole: false);
            WriteSave(temp["data"], save);
            double delay;
            int price;
            using (var game = IntoMixing(temp))
            {
                var dump = Settled(temp, BuyBowl, game);
                price = int.Parse(dump[BowlPrice].Text!, CultureInfo.InvariantCulture);
                Assert.True(price > 0, "the bowl costs nothing");
                Click(dump, BuyBowl);
                delay = Moment(random, 1.4);
                KillAfter(game, delay);
            }

            var (saved, context) = ReadAfterKill(temp, seed, trial, delay);
            var coins = Data2(saved).Coins;
            var whole = saved["GP1"].GetString()![15] == '1';
            Assert.True(whole ? coins == Coins - price : coins == Coins, $"bowl {(whole ? "bought" : "still broken")} with {coins} coins; " + context);
            AssertRestartShows(temp, Preview, coins, context);
        }
    }

    /// <summary>The empty eggs refilled for coins, killed while the coins count down and after.</summary>
    [Fact]
    public void A_SIGKILL_after_a_refill_keeps_the_eggs_and_the_coins_together()
    {
        var seed = Seed();
        var random = new Random(seed);
        const int Trials = 3;
        for (var trial = 0; trial < Trials; trial++)
        {
            using var temp = new TempFolder();
            const int Coins = 100;
            var save = PlayerAt(4, Coins);
            save["GP1"] = Supplies(4, eggs: 0);
            WriteSave(temp["data"], save);
            double delay;
            int price;
            // A refill costs the same on every level: the mixing scene started on its own will do.
            using (var game = Start(temp, "Gameplay1"))
            {
                var dump = Settled(temp, EggsPlus, game);
                Click(dump, EggsPlus);
                dump = Settled(temp, BuyRefill, game);
                price = int.Parse(dump[RefillPrice].Text!, CultureInfo.InvariantCulture);
                Assert.True(price > 0, "the refill costs nothing");
                Click(dump, BuyRefill);
                delay = Moment(random, 1.6);
                KillAfter(game, delay);
            }

            var (saved, context) = ReadAfterKill(temp, seed, trial, delay);
            var coins = Data2(saved).Coins;
            var eggs = saved["GP1"].GetString()!.Substring(3, 2);
            Assert.True(eggs == "00" ? coins == Coins : coins == Coins - price, $"eggs {eggs} with {coins} coins; " + context);
            AssertRestartShows(temp, Preview, coins, context);
        }
    }

    /// <summary>
    /// The sixth day's reward, a decoration, collected with a real tap and killed while it is shown: the day
    /// counts as collected exactly when the decoration is unlocked, and the next start offers it again only if
    /// it was not.
    /// </summary>
    [Fact]
    public void A_SIGKILL_after_the_sixth_day_is_collected_keeps_the_day_and_its_decoration_together()
    {
        var seed = Seed();
        var random = new Random(seed);
        const int Trials = 2;
        for (var trial = 0; trial < Trials; trial++)
        {
            using var temp = new TempFolder();
            var save = PlayerAt(4, 100);
            save["LevelReward"] = 5;
            save["VremeQuit"] = LittleBakery.Game.Economy.Daily.RewardsDaily.FormatQuitTime(DateTime.Now.AddDays(-1));
            WriteSave(temp["data"], save);
            double delay;
            using (var game = Start(temp, "MainScene"))
            {
                var dump = Settled(temp, Collect, game, withCoins: false);
                Click(dump, Collect);
                WaitForLog(temp["game.log"], "Daily reward collected", game);
                delay = Moment(random, 2.5);
                KillAfter(game, delay);
            }

            var (saved, context) = ReadAfterKill(temp, seed, trial, delay);
            var day = saved["LevelReward"].GetInt32();
            var unlocked = UnlockedItems(saved);
            Assert.True(day == 6 ? unlocked == 1 : day == 5 && unlocked == 0, $"day {day} with {unlocked} decorations unlocked; " + context);
            Assert.Equal(100, Data2(saved).Coins);

            // The next start, the same day: offered again only when it was not collected.
            using (var again = GameProcess.Start(display.Display, "--scene", "MainScene", "--data-dir", temp["data"], "--dump-tree", temp["again.json"], "--log", temp["again.log"]))
            {
                ObjectDump.WaitFor(temp["again.json"], d => d.Scene == "MainScene" && d.Time > 3, Patience, again);
                again.Signal("TERM");
                Assert.Equal(0, again.WaitForExit(Patience));
            }

            var offered = File.ReadAllText(temp["again.log"]).Contains("Daily reward offered: day 6", StringComparison.Ordinal);
            Assert.True(offered == (day == 5), $"offered again: {offered}; " + context);
            Assert.Equal(unlocked, UnlockedItems(Settings(temp["data"])));
            AssertNothingSetAside(temp, context);
        }
    }

    /// <summary>
    /// The start-up killed again and again on one folder, from a fresh install and from a save with progress:
    /// every start reads what the one before left, and the start count, the coins and the levels never go back.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void SIGKILLs_during_the_start_up_never_damage_the_save_nor_take_progress_back(bool withProgress, int trials)
    {
        var seed = Seed();
        var random = new Random(seed);
        using var temp = new TempFolder();
        if (withProgress)
        {
            WriteSave(temp["data"], PlayerAt(4, 250));
        }

        var (starts, coins, levels) = (0, withProgress ? 250 : 0, withProgress ? 4 : 1);
        for (var trial = 0; trial < trials; trial++)
        {
            double delay;
            using (var game = GameProcess.Start(display.Display, "--data-dir", temp["data"], "--log", temp["game.log"]))
            {
                // From the first log line, through the intro, the splash and the home scene.
                var clock = System.Diagnostics.Stopwatch.StartNew();
                while (!File.Exists(temp["game.log"]))
                {
                    Assert.True(clock.Elapsed < Patience && !game.HasExited, "the game never opened its log");
                    Thread.Sleep(5);
                }

                delay = random.NextDouble() * 3.5;
                KillAfter(game, delay);
            }

            if (!File.Exists(temp["data/settings.json"]))
            {
                Assert.False(withProgress, "the save is gone");
                continue;
            }

            var (saved, context) = ReadAfterKill(temp, seed, trial, delay);
            var now = saved.TryGetValue("Data8", out var d8) ? int.Parse(d8.GetString()![4..], CultureInfo.InvariantCulture) : 0;
            Assert.True(now >= starts, "the start count went back; " + context);
            var wallet = saved.ContainsKey("Data2") ? Data2(saved).Coins : 0;
            Assert.True(wallet >= coins, "coins were lost; " + context);
            var unlocked = saved.TryGetValue("LevelProgress", out var lp) ? lp.GetString()!.Split(';').Length : 1;
            Assert.True(unlocked >= levels, "unlocked levels were lost; " + context);
            (starts, coins, levels) = (now, wallet, unlocked);
            File.Delete(temp["game.log"]);
        }

        AssertRestartShows(temp, Preview, coins, $"seed {seed}, after {trials} kills");
    }

    // ---- the game ----------------------------------------------------------------------------------

    private GameProcess Start(TempFolder temp, string scene) =>
        GameProcess.Start(display.Display, "--scene", scene, "--data-dir", temp["data"], "--dump-tree", temp["tree.json"], "--log", temp["game.log"]);

    /// <summary>The level's customer accepted, so the mixing scene plays the player's level as the chain would.</summary>
    private GameProcess IntoMixing(TempFolder temp)
    {
        var game = Start(temp, Preview);
        try
        {
            Click(Settled(temp, Accept, game), Accept);
            ObjectDump.WaitFor(temp["tree.json"], d => d.Scene == "Gameplay1", Patience, game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The dump once <paramref name="path"/> takes touches and has stopped moving: pop-ups grow in, and a
    /// tap aimed at a rectangle of that growth would miss.
    /// </summary>
    private static ObjectDump Settled(TempFolder temp, string path, GameProcess game, bool withCoins = true)
    {
        RectangleF? before = null;
        var beforeTime = 0.0;
        return ObjectDump.WaitFor(
            temp["tree.json"],
            d =>
            {
                // The opening curtain takes every touch until it has gone; the customer scene's canvas
                // takes touches only once its start is over.
                if (!d.Has(path) || !d[path].Touch || (withCoins && !d.Has(CoinsText)) || d.Has(Curtain) || (d.Scene == Preview && !d["Canvas"].Touch))
                {
                    before = null;
                    return false;
                }

                // The same bounds a tenth of a second apart in the game's clock.
                var now = d[path].Bounds;
                if (before != now)
                {
                    (before, beforeTime) = (now, d.Time);
                    return false;
                }

                return d.Time - beforeTime >= 0.1;
            },
            Patience,
            game);
    }

    private void Click(ObjectDump dump, string path)
    {
        var x = new XTool(display.Display);
        var r = dump[path].Bounds;

        // A pointer already resting on the spot (the last trial's tap) sends no motion: move onto it.
        x.MoveTo(dump, r.X + (r.Width / 2) + 4, r.Y + (r.Height / 2) + 4);
        Thread.Sleep(40);
        x.MoveTo(dump, r.X + (r.Width / 2), r.Y + (r.Height / 2));
        Thread.Sleep(80);
        x.Do("mousedown", "1");
        Thread.Sleep(50);
        x.Do("mouseup", "1");
    }

    /// <summary>
    /// The next run on the same folder reads the save as it was left: its status bar shows the coins on
    /// disk, and a clean quit ends it.
    /// </summary>
    private void AssertRestartShows(TempFolder temp, string scene, int coins, string context)
    {
        var shown = coins.ToString(CultureInfo.InvariantCulture);
        using (var again = GameProcess.Start(display.Display, "--scene", scene, "--data-dir", temp["data"], "--dump-tree", temp["again.json"], "--log", temp["again.log"]))
        {
            try
            {
                ObjectDump.WaitFor(temp["again.json"], d => d.Scene == scene && d.Has(CoinsText) && d[CoinsText].Text == shown, Patience, again);
            }
            catch (TimeoutException e)
            {
                Assert.Fail($"the next run did not show the {shown} coins on disk; {context}\n{e.Message}");
            }

            again.Signal("TERM");
            Assert.Equal(0, again.WaitForExit(Patience));
        }

        AssertNothingSetAside(temp, context);
        var log = File.ReadAllText(temp["again.log"]);
        Assert.False(log.Contains("ERROR", StringComparison.Ordinal), $"the next run logged an error; {context}\n{log}");
    }

    private static void KillAfter(GameProcess game, double seconds)
    {
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        game.Signal("KILL");
        game.WaitForExit(Patience);
    }

    // The store as the killed game left it, with the trial's context for the messages; nothing may be set aside.
    private static (Dictionary<string, JsonElement> Saved, string Context) ReadAfterKill(TempFolder temp, int seed, int trial, double delay)
    {
        var saved = Settings(temp["data"]);
        var context = Context(seed, trial, delay, saved);
        AssertNothingSetAside(temp, context);
        return (saved, context);
    }

    private static void AssertNothingSetAside(TempFolder temp, string context)
    {
        var aside = Directory.GetFileSystemEntries(temp["data"], "settings.damaged-*");
        Assert.True(aside.Length == 0, $"set aside as damaged: {string.Join(", ", aside.Select(Path.GetFileName))}; {context}");
    }

    // ---- the save ----------------------------------------------------------------------------------

    /// <summary>Half the kills in the first 0.8 s, where a record written but not yet flushed would be lost.</summary>
    private static double Moment(Random random, double window) =>
        random.NextDouble() * (random.Next(2) == 0 ? Math.Min(0.8, window) : window);

    private static int Seed() =>
        Environment.GetEnvironmentVariable("LB_CRASH_SEED") is { Length: > 0 } s ? int.Parse(s, CultureInfo.InvariantCulture) : Random.Shared.Next();

    private static string Context(int seed, int trial, double delay, Dictionary<string, JsonElement> saved) =>
        $"seed {seed}, trial {trial}, killed {delay:0.000} s after the tap; settings: {string.Join(", ", saved.Select(s => $"{s.Key}={s.Value}"))}";

    /// <summary>Records in the file the game keeps them in: one JSON object, keys sorted, strings and integers.</summary>
    private static void WriteSave(string dataDir, Dictionary<string, object> records)
    {
        Directory.CreateDirectory(dataDir);
        using var file = File.Create(Path.Combine(dataDir, "settings.json"));
        using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in records.OrderBy(r => r.Key, StringComparer.Ordinal))
        {
            if (value is int i)
            {
                json.WriteNumber(key, i);
            }
            else
            {
                json.WriteString(key, (string)value);
            }
        }

        json.WriteEndObject();
    }

    private static Dictionary<string, JsonElement> Settings(string dataDir)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "settings.json")));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone());
    }

    private static (int LastLevel, int Served, int Earned, int Coins) Data2(Dictionary<string, JsonElement> saved)
    {
        var p = saved["Data2"].GetString()!.Split(';').Select(x => int.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        return (p[0], p[1], p[2], p[3]);
    }

    /// <summary>The items of "index*order": a perfect cake is paid for each.</summary>
    private static int OrderItems(string customerOrder) =>
        customerOrder.Split('*')[1].Split(';', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>How many decorations "Data3" … "Data7" hold unlocked: one "NN;" each.</summary>
    private static int UnlockedItems(Dictionary<string, JsonElement> saved) =>
        Enumerable.Range(3, 5).Sum(n => saved.TryGetValue("Data" + n, out var v) ? v.GetString()!.Count(c => c == ';') : 0);

    private static void WaitForLog(string path, string line, GameProcess game)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(path) && File.ReadAllText(path).Contains(line, StringComparison.Ordinal)))
        {
            Assert.True(!game.HasExited && clock.Elapsed < Patience, $"never logged '{line}'");
            Thread.Sleep(20);
        }
    }

    private static ObjectDump? LastDump(TempFolder temp)
    {
        try
        {
            return ObjectDump.Parse(File.ReadAllText(temp["tree.json"]));
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }
}
