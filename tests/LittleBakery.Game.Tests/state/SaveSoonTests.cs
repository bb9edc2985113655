/*
 * Checks when changes in the game state get from the store's pending values to its committed ones,
 * which stand for the disk here. Playing sets up a stage whose changes are all committed, Act
 * makes one named change, and the tests then step frames and look at Committed and SaveCount.
 * SaveCount is compared with its value before the change, since the setup saves too. A Data2 text
 * such as 1;0;0;40 reads as level 1, no customers, no coins earned and 40 in the wallet.
 */
using System.Globalization;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Shell.Bars;

namespace LittleBakery.Game.Tests.State;

/// <summary>What the child is shown as earned (coins, decorations, levels) reaches the disk within about a second, in one save.</summary>
public sealed class SaveSoonTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A scene with a coin display, the game loaded as the splash loads it, everything committed.</summary>
    private static Stage Playing()
    {
        var stage = Stage.Create();
        stage.Host.FrameSeconds = Frame;
        UiText? display = null;
        stage.Start("Playing", world =>
        {
            Stage.Camera(world);
            var canvas = UiBuilder.Canvas(world);
            display = UiBuilder.Text(UiBuilder.Stretch(world, "txtCoins", canvas), "0", 40f, Engine.Graphics.Color.White);
        });
        SceneLoading.Run(stage.World, LoadingScene.Splash);
        // The display was filled in while Start built the scene, so it can be handed to the shop
        // here.
        stage.Shop.txtDispalyCoins = [display];
        // Commits what the splash load wrote, so that a later save can be put down to the change
        // under test.
        stage.Store.Save();
        return stage;
    }

    private static void Act(Stage stage, string change)
    {
        var data = stage.Data;
        switch (change)
        {
            case "coins counted on a display":
                stage.Shop.AnimiranjeDodavanjaNovcica(40, null, "");
                break;
            case "coins with no display":
                stage.Shop.txtDispalyCoins = null;
                stage.Shop.AnimiranjeDodavanjaNovcica(40, null, "");
                break;
            case "coins spent":
                // Starting from 100 and spending 60 ends at the same 40 as the earning cases, so
                // they share one expected wallet.
                stage.Coins = 100;
                stage.Shop.AnimiranjeDodavanjaNovcica(-60, null, "");
                break;
            case "decoration bought":
                stage.Coins = 100;
                // The unlock comes before the payment, which is the order that could let a save
                // fall between the two.
                data.SetUnlockedMenuItems("m3_07");
                stage.Shop.AnimiranjeDodavanjaNovcica(-60, null, "");
                break;
            case "stars raised":
                data.LevelProgressList[1].Stars = 3;
                data.SaveLocalData();
                break;
            case "next level unlocked":
                data.UnlockNextLevel();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    [Theory]
    [InlineData("coins counted on a display", SaveKeys.Data2, "1;0;0;40")]
    [InlineData("coins with no display", SaveKeys.Data2, "1;0;0;40")]
    [InlineData("coins spent", SaveKeys.Data2, "1;0;0;40")]
    [InlineData("decoration bought", SaveKeys.Data5, "07;")]
    [InlineData("decoration bought", SaveKeys.Data2, "1;0;0;40")]
    [InlineData("stars raised", SaveKeys.LevelProgress, "3")]
    [InlineData("next level unlocked", SaveKeys.LevelProgress, "0;0")]
    public void A_change_the_child_sees_is_on_disk_within_a_second_in_one_save(string change, string key, string expected)
    {
        var stage = Playing();
        var saves = stage.Store.SaveCount;

        Act(stage, change);
        // The new value must not be committed yet, or the later check would pass without a delayed
        // save having happened.
        Assert.NotEqual(expected, stage.Store.Committed.GetValueOrDefault(key));
        stage.Host.RunFor(1.05f);

        Assert.Equal(expected, stage.Store.Committed[key]);
        // Exactly one more save: a purchase touches two records, and both must go out together.
        Assert.Equal(saves + 1, stage.Store.SaveCount);
    }

    [Fact]
    public void A_bought_decoration_and_its_price_land_in_the_same_save()
    {
        var stage = Playing();
        Act(stage, "decoration bought");

        var seen = new List<(object? Unlocked, object? Wallet)>();
        // Looks after every frame for 1.5 seconds, as checking the end alone would miss a moment
        // when just one of the two records was committed.
        for (var t = 0f; t < 1.5f; t += Frame)
        {
            stage.Host.Step();
            seen.Add((stage.Store.Committed.GetValueOrDefault(SaveKeys.Data5), stage.Store.Committed.GetValueOrDefault(SaveKeys.Data2)));
        }

        // Never the decoration without its price paid.
        Assert.DoesNotContain(seen, s => Equals(s.Unlocked, "07;") && !Equals(s.Wallet, "1;0;0;40"));
        Assert.Equal(("07;", "1;0;0;40"), ((object?, object?))seen[^1]);
    }

    [Fact]
    public void Changes_every_frame_are_saved_about_once_a_second_not_every_frame_and_the_last_one_lands()
    {
        var stage = Playing();
        var saves = stage.Store.SaveCount;
        var data = stage.Data;

        for (var i = 1; i <= 180; i++)
        {
            stage.Coins = i;
            data.SaveLastLevelData();
            stage.Host.Step();
        }

        // The 180 frames last three seconds, so saving about once a second gives 2 to 4 saves. A
        // save per frame would give 180, and a delay restarted by each change would give none.
        Assert.InRange(stage.Store.SaveCount - saves, 2, 4);
        stage.Host.RunFor(1.05f);
        Assert.Equal("1;0;0;180", stage.Store.Committed[SaveKeys.Data2]);
        // With nothing new to write, three more seconds must add no save.
        var settled = stage.Store.SaveCount;
        stage.Host.RunFor(3f);
        Assert.Equal(settled, stage.Store.SaveCount);
    }

    [Fact]
    public void A_pop_up_speeding_the_game_up_or_a_stopped_game_clock_does_not_hold_the_save_back()
    {
        var stage = Playing();
        // At scale 0 scaled time stands still while frames go on, so the save arrives just if its
        // delay is measured in unscaled time.
        stage.World.Time.TimeScale = 0f;

        stage.Coins = 25;
        stage.Data.SaveLastLevelData();
        stage.Host.RunFor(1.05f);

        Assert.Equal("1;0;0;" + 25.ToString(CultureInfo.InvariantCulture), stage.Store.Committed[SaveKeys.Data2]);
    }
}
