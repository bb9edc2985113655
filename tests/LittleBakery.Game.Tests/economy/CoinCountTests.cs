/*
 * Tests how GameShop counts a coin change onto the displays while the wallet and the "Data2"
 * record already hold the new total. Scene builds a stage with two displays and a seeded
 * EffectsRandom; a test then calls AnimiranjeDodavanjaNovcica and steps the host so that the count
 * can run. Watch records the numbers that appear and Steps turns them into differences, on which
 * the checks of size and direction rest. AnimiranjeDodavanjaVrednosti is tested as a separate
 * count that touches neither wallet nor record. Asserts placed before the first step see the state
 * at the change itself.
 */
using System.Globalization;
using CsCheck;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Shell.Bars;

namespace LittleBakery.Game.Tests.Economy;

/// <summary>Coin changes happen at once; the displays count to the new value in small steps, and "Data2" follows at the end.</summary>
public sealed class CoinCountTests
{
    private sealed record Counting(Stage Stage, UiText[] Displays)
    {
        public GameShop Shop => Stage.Shop;

        /// <summary>Every number the first display shows, with the game time it appeared, until the count has ended.</summary>
        public List<(double Time, int Value)> Watch(float seconds = 3f)
        {
            // The first reading is taken before a frame runs, so seen[0] is the number shown right
            // after the change and the first gap is measured from there.
            var seen = new List<(double Time, int Value)>();
            Note();
            // At 0.01 s a frame, 3 s make about 300 steps. All of them run even if the count ends
            // early, and the last entry is the final number only if the count fits in.
            var frames = (int)(seconds / Stage.Host.FrameSeconds);
            for (var i = 0; i < frames; i++)
            {
                Stage.Host.Step();
                Note();
            }

            return seen;

            void Note()
            {
                // The text must be a bare whole number, minus sign allowed; a message in front, as
                // in "x5", would make int.Parse throw.
                var value = int.Parse(Displays[0].Text, CultureInfo.InvariantCulture);
                if (seen.Count == 0 || seen[^1].Value != value)
                {
                    seen.Add((Stage.World.Time.Time, value));
                }
            }
        }
    }

    /// <summary>A scene with two coin displays showing <paramref name="coins"/>, handed to the wallet.</summary>
    private static Counting Scene(int coins, int seed = 1)
    {
        var stage = Stage.Create();
        // The seed makes the varying step sizes repeat from run to run.
        stage.World.EffectsRandom.Reseed(seed);
        stage.Host.FrameSeconds = 0.01f;
        var displays = new List<UiText>();
        stage.Start("Counting", world =>
        {
            Stage.Camera(world);
            var canvas = UiBuilder.Canvas(world);
            foreach (var name in new[] { "txtCoinsTop", "txtCoinsShop" })
            {
                displays.Add(UiBuilder.Text(UiBuilder.Stretch(world, name, canvas), "", 40f, Engine.Graphics.Color.White));
            }
        });

        _ = stage.Data;
        stage.Coins = coins;
        stage.Shop.txtDispalyCoins = [.. displays];
        // The displays are built empty, and Watch could not parse an empty text, so the starting
        // number is written here.
        foreach (var d in displays)
        {
            d.Text = coins.ToString(CultureInfo.InvariantCulture);
        }

        return new Counting(stage, [.. displays]);
    }

    /// <summary>
    /// Pairs each number with its successor: 130, 131, 133 gives 1, 2. A single number gives an
    /// empty array, on which Assert.All passes, so the tests check the end value as well.
    /// </summary>
    private static int[] Steps(List<(double Time, int Value)> seen) => seen.Zip(seen.Skip(1), (a, b) => b.Value - a.Value).ToArray();

    [Fact]
    public void Serving_a_cake_of_10_coins_counts_from_130_to_140_in_steps_of_1_or_2_every_0_05_s()
    {
        var counting = Scene(130);

        counting.Shop.AnimiranjeDodavanjaNovcica(10, null, "");
        Assert.Equal(140, counting.Stage.Coins);
        var dataAtTheChange = counting.Stage.Saved(SaveKeys.Data2);
        var seen = counting.Watch();

        Assert.Equal(130, seen[0].Value);
        Assert.Equal(140, seen[^1].Value);
        Assert.All(Steps(seen), step => Assert.InRange(step, 1, 2));
        // Both sizes must occur, which rules out a count with one fixed step.
        Assert.Contains(1, Steps(seen));
        Assert.Contains(2, Steps(seen));
        var gaps = seen.Zip(seen.Skip(1), (a, b) => b.Time - a.Time).ToArray();
        // A step shows only on a frame, so it may come up to one frame late: a gap lies between
        // 0.05 and 0.06 s. The 1e-6 absorbs rounding.
        Assert.All(gaps, gap => Assert.InRange(gap, GameShop.CountStepSeconds - 1e-6, GameShop.CountStepSeconds + counting.Stage.Host.FrameSeconds + 1e-6));
        Assert.All(counting.Displays, d => Assert.Equal("140", d.Text));
        Assert.Equal("1;0;0;140", dataAtTheChange);
        Assert.Equal("1;0;0;140", counting.Stage.Saved(SaveKeys.Data2));
    }

    /// <summary>
    /// The wallet's record holds the new coins from the change on, while the display still counts: a flush
    /// that follows the change (a bought bowl, a served customer) carries them.
    /// </summary>
    [Fact]
    public void Data2_holds_the_new_wallet_from_the_change_on_while_the_display_counts()
    {
        var counting = Scene(130);
        counting.Shop.AnimiranjeDodavanjaNovcica(10, null, "");
        Assert.Equal("1;0;0;140", counting.Stage.Saved(SaveKeys.Data2));
        var written = new List<(int Shown, string? Data2)>();

        for (var i = 0; i < 200; i++)
        {
            counting.Stage.Host.Step();
            written.Add((int.Parse(counting.Displays[0].Text, CultureInfo.InvariantCulture), counting.Stage.Saved(SaveKeys.Data2)));
        }

        // Without a reading below 140 the next check would say nothing about a running count.
        Assert.Contains(written, w => w.Shown < 140);
        Assert.All(written, w => Assert.Equal("1;0;0;140", w.Data2));
        Assert.Equal(140, written[^1].Shown);
    }

    [Fact]
    public void Spending_20_coins_counts_down_in_steps_of_minus_4_or_minus_5_to_the_new_total()
    {
        foreach (var seed in Enumerable.Range(1, 12))
        {
            var counting = Scene(230, seed);

            counting.Shop.AnimiranjeDodavanjaNovcica(-20, null, "");
            Assert.Equal(210, counting.Stage.Coins);
            var seen = counting.Watch();

            Assert.Equal(230, seen[0].Value);
            Assert.Equal(210, seen[^1].Value);
            var steps = Steps(seen);
            Assert.All(steps[..^1], step => Assert.InRange(step, -5, -4));
            // The last step takes only what is left: 230, 226, 221, 217, 212 leaves 2, so the
            // count ends with -2 instead of passing 210.
            Assert.InRange(steps[^1], -5, -1);
            Assert.Equal("1;0;0;210", counting.Stage.Saved(SaveKeys.Data2));
        }
    }

    /// <summary>
    /// With 0 the display stays at 100 and Steps is empty, so only the end value and the record are
    /// tested. A change of -3 must show 100, 99, 98, 97.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(-3)]
    [InlineData(-4)]
    public void Small_changes_end_on_the_new_total_one_coin_at_a_time(int change)
    {
        var counting = Scene(100);

        counting.Shop.AnimiranjeDodavanjaNovcica(change, null, "");
        var seen = counting.Watch(1f);

        Assert.Equal(100 + change, seen[^1].Value);
        Assert.All(Steps(seen), step => Assert.Equal(Math.Sign(change), step));
        Assert.Equal("1;0;0;" + (100 + change).ToString(CultureInfo.InvariantCulture), counting.Stage.Saved(SaveKeys.Data2));
    }

    [Fact]
    public void Any_change_ends_on_the_new_total_moving_only_towards_it()
    {
        // The total may fall below zero, for example 0 - 400 = -400, and is expected to be shown
        // as it is.
        Gen.Select(Gen.Int[-400, 400], Gen.Int[0, 500], Gen.Int).Sample((change, start, seed) =>
        {
            var counting = Scene(start, seed);
            counting.Shop.AnimiranjeDodavanjaNovcica(change, null, "");
            var seen = counting.Watch(1f);

            Assert.Equal(start + change, seen[^1].Value);
            Assert.All(Steps(seen), step => Assert.Equal(Math.Sign(change), Math.Sign(step)));

            // Never more numbers than coins; a big change takes a handful of passes, not one per coin.
            Assert.True(seen.Count <= Math.Abs(change) + 1, $"{change}: {seen.Count} numbers shown");
            // From 40 coins on, 8 numbers, hence 7 steps, are the limit; a change of 3 is held
            // only to the 4 numbers above.
            Assert.True(Math.Abs(change) < 40 || seen.Count <= 8, $"{change}: {seen.Count} numbers shown");
        }, iter: 40);
    }

    [Fact]
    public void A_change_in_a_scene_without_coin_displays_writes_Data2_at_once()
    {
        var counting = Scene(130);
        // With no displays there is no count to wait for, so the checks follow the call without a
        // frame in between.
        counting.Shop.txtDispalyCoins = null;

        counting.Shop.AnimiranjeDodavanjaNovcica(-30, null, "");

        Assert.Equal(100, counting.Stage.Coins);
        Assert.Equal("1;0;0;100", counting.Stage.Saved(SaveKeys.Data2));
    }

    [Fact]
    public void A_second_change_during_a_count_ends_on_the_final_coins()
    {
        var counting = Scene(130);
        counting.Shop.AnimiranjeDodavanjaNovcica(40, null, "");
        counting.Stage.Host.Step(8);

        counting.Shop.AnimiranjeDodavanjaNovcica(-25, null, "");
        var seen = counting.Watch();

        Assert.Equal(145, counting.Stage.Coins);
        // The second call brings the display to the first count's total, 130 + 40 = 170, before a
        // frame runs; from there it counts down by 25.
        Assert.Equal(170, seen[0].Value);
        Assert.Equal(145, seen[^1].Value);
        Assert.All(counting.Displays, d => Assert.Equal("145", d.Text));
        Assert.Equal("1;0;0;145", counting.Stage.Saved(SaveKeys.Data2));
    }

    [Fact]
    public void A_message_goes_in_front_of_every_shown_number()
    {
        var counting = Scene(5);

        counting.Shop.AnimiranjeDodavanjaNovcica(10, null, "x");
        // The call itself writes the message and the old total, before the first step of the
        // count.
        Assert.Equal("x5", counting.Displays[1].Text);
        counting.Stage.Host.Step(100);

        Assert.All(counting.Displays, d => Assert.Equal("x15", d.Text));
    }

    [Fact]
    public void Counting_on_one_given_text_leaves_the_scene_displays_alone()
    {
        var counting = Scene(130);
        var own = counting.Displays[1];
        // A text that is no number shows that the result comes from the coins and not from what
        // the text held.
        own.Text = "?";

        counting.Shop.AnimiranjeDodavanjaNovcica(10, own, "");
        counting.Stage.Host.Step(100);

        Assert.Equal("140", own.Text);
        Assert.Equal("130", counting.Displays[0].Text);
        Assert.Equal("1;0;0;140", counting.Stage.Saved(SaveKeys.Data2));
    }

    [Fact]
    public void The_coins_earned_in_the_level_count_on_their_own_displays_and_save_nothing()
    {
        var counting = Scene(130);
        var earned = counting.Displays[1];
        // Each kind of count gets one display of its own, so a number written to the wrong one is
        // noticed.
        counting.Shop.txtDispalyCoins = [counting.Displays[0]];
        counting.Shop.txtFields = [earned];

        counting.Shop.AnimiranjeDodavanjaVrednosti(40, 25, "");
        Assert.Equal("40", earned.Text);
        counting.Stage.Host.Step(100);

        Assert.Equal("65", earned.Text);
        Assert.Equal("130", counting.Displays[0].Text);
        Assert.Equal(130, counting.Stage.Coins);
        // Null means that neither this count nor setting Coins in Scene has written the record.
        Assert.Null(counting.Stage.Saved(SaveKeys.Data2));
        Assert.Equal((40, 25), (counting.Shop.StartVal, counting.Shop.ValToAdd));
    }

    [Fact]
    public void With_no_displays_for_the_coins_earned_nothing_counts()
    {
        var counting = Scene(130);
        // The coin displays stay assigned, so the check below also shows that the count does not
        // fall back on them.
        counting.Shop.txtFields = null;

        counting.Shop.AnimiranjeDodavanjaVrednosti(40, 25, "");
        counting.Stage.Host.Step(100);

        Assert.All(counting.Displays, d => Assert.Equal("130", d.Text));
        Assert.Empty(counting.Stage.Host.UnexpectedErrors());
    }

    [Fact]
    public void The_map_bonus_adds_50_coins()
    {
        var counting = Scene(7);

        // The method is reached by its name, as a message to the data manager's object; nameof
        // makes the test follow a rename.
        counting.Stage.World.Find(DataManagerObject.Name)!.SendMessage(nameof(GameShop.AddCoins));
        counting.Stage.Host.Step(100);

        Assert.Equal(57, counting.Stage.Coins);
        Assert.Equal("57", counting.Displays[0].Text);
    }

    [Fact]
    public void A_count_goes_on_through_a_scene_change_and_still_saves()
    {
        var counting = Scene(130);
        counting.Stage.World.RegisterScene("Next", s => Stage.Camera(s.World));
        counting.Shop.AnimiranjeDodavanjaNovcica(30, null, "");
        // Three frames are 0.03 s, less than one 0.05 s step, so the scene is replaced before the
        // display has moved.
        counting.Stage.Host.Step(3);

        counting.Stage.World.LoadSceneNow("Next");
        counting.Stage.Host.Step(100);

        Assert.Equal("1;0;0;160", counting.Stage.Saved(SaveKeys.Data2));
        Assert.Empty(counting.Stage.Host.UnexpectedErrors());
    }

    [Fact]
    public void Every_change_starts_the_coin_chime_again()
    {
        var stage = Stage.Create();
        stage.Start("Chime", world =>
        {
            Stage.Camera(world);
            SoundManagerContent.Create(world);
        });
        var chime = MySoundManager.Instance(stage.World)!.Coins!;

        stage.Shop.AnimiranjeDodavanjaNovcica(10, null, "");
        stage.Host.Step(2);
        stage.Shop.AnimiranjeDodavanjaNovcica(-5, null, "");
        stage.Shop.AnimiranjeDodavanjaVrednosti(0, 5, "");

        // Two wallet changes and one count of earned coins share this sound, and each must start
        // it, even only two frames after the last start.
        Assert.Equal(3, chime.PlayCount);
        Assert.True(chime.IsPlaying);
    }
}
