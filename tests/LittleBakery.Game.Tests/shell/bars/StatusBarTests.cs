/*
 * Checks what the status bar writes in its texts and which of its groups a scene shows. `BarIn`
 * builds a plain scene with a camera, the shop parts and a bar, and most tests then work on that
 * bar directly. Two tests start the preview scene from saved records instead, and read its texts,
 * the coins and the saved data to see that they agree.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Bars;

/// <summary>The status bar shows the level, customers, coins earned and coins, with the groups each scene wants.</summary>
public sealed class StatusBarTests
{
    /// <summary>
    /// The name matters even for this bare scene, because the bar picks its groups by it. "Bars"
    /// serves the tests where the groups don't count.
    /// </summary>
    private static (Stage Stage, _StatusBar Bar) BarIn(string scene)
    {
        var stage = Stage.Create();
        _StatusBar? bar = null;
        stage.Start(scene, world =>
        {
            Stage.Camera(world);
            (bar, _, _) = Stage.ShopScene(world);
        });
        return (stage, bar!);
    }

    [Theory]
    [InlineData(7, "07")]
    [InlineData(12, "12")]
    [InlineData(1, "01")]
    [InlineData(60, "60")]
    public void The_level_shows_with_two_digits(int level, string shown)
    {
        var (_, bar) = BarIn("Bars");

        bar.SetLevel(level);

        Assert.Equal(shown, bar.txtLevel!.Text);
    }

    [Fact]
    public void Init_shows_every_value()
    {
        var (_, bar) = BarIn(SceneNames.CustomerScene);

        // The order is level, coins per day, customer, customers per level and coins; five
        // different numbers make a swapped pair show up.
        bar.Init(7, 45, 2, 3, 1234);

        Assert.Equal(("07", "45", "2/3", "1234"), (bar.txtLevel!.Text, bar.txtCoinsPerDay!.Text, bar.txtCustomers!.Text, bar.txtCoins!.Text));
    }

    [Theory]
    [InlineData(SceneNames.CustomerScene, true, true)]
    [InlineData(SceneNames.MapScene, false, false)]
    [InlineData(SceneNames.Gameplay1, true, false)]
    [InlineData(SceneNames.Gameplay4, true, false)]
    public void Each_scene_shows_its_groups(string scene, bool customers, bool coinsPerDay)
    {
        var (_, bar) = BarIn(scene);

        Assert.Equal((customers, coinsPerDay), (bar.Customer!.ActiveSelf, bar.CoinsPerDay!.ActiveSelf));
        Assert.True(bar.txtCoins!.IsActiveAndEnabled);
        Assert.True(bar.txtLevel!.IsActiveAndEnabled);
    }

    [Fact]
    public void The_preview_bar_shows_the_saved_progress_of_the_game_state()
    {
        var stage = Stage.Create(saved: PlayedGame.Records());

        stage.Host.Start(BarsPreviewScene.Name);

        var perLevel = LevelTable.Row(PlayedGame.Levels).CustomersPerLevel;
        string Text(string name) => stage.Get("Canvas/StatusBar/ImageBackground/" + name).GetComponent<UiText>()!.Text;
        Assert.Equal("16", Text("Level/txtLevel"));
        Assert.Equal($"1/{perLevel}", Text("Customer/txtCustomers"));
        Assert.Equal("230", Text("Coins/txtCoins"));
        Assert.Empty(stage.Host.UnexpectedErrors());
    }

    [Fact]
    public void The_preview_coin_button_counts_37_more_on_the_bar()
    {
        var stage = Stage.Create(saved: PlayedGame.Records());
        stage.Host.Start(BarsPreviewScene.Name);

        stage.Host.Tap(BarsPreviewScene.ButtonAddCoins);
        stage.Host.RunFor(1f);

        Assert.Equal(PlayedGame.Coins + 37, stage.Coins);
        Assert.Equal("267", stage.Get("Canvas/StatusBar/ImageBackground/Coins/txtCoins").GetComponent<UiText>()!.Text);
        // The last field is the coins, 230 + 37 = 267, so the record was written without the test
        // asking for a save.
        Assert.Equal("16;1;5;267", stage.Saved(SaveKeys.Data2));
    }

    [Fact]
    public void A_bar_missing_a_text_logs_it_and_shows_the_rest()
    {
        var (stage, bar) = BarIn("Bars");
        // Cleared after the scene has started, so it is `Init` that meets the gap. The level and
        // the coins must still be written, and the log must name the missing text.
        bar.txtCustomers = null;

        bar.Init(3, 0, 1, 4, 99);

        Assert.Equal(("03", "99"), (bar.txtLevel!.Text, bar.txtCoins!.Text));
        Assert.True(stage.Host.Log.Contains("txtCustomers"));
    }
}
