/*
 * Checks opening the shop during play and where the player lands on closing it. Before the shop
 * opens, PrethodniMeni may note the pop-up that sent the player there; on closing, the controller
 * passes that note to ReturnFromShop, where the fixture turns "Spoon" into its buy pop-up.
 * OpenedFromTheSpoonPopUp prepares this state, and the tests then close by button, by back key or
 * by a direct call.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Tests.Shell.Play;

public sealed class ShopTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_shop_returns_to_the_pop_up_that_sent_the_player_there(bool byBackKey)
    {
        var stage = OpenedFromTheSpoonPopUp();

        if (byBackKey)
        {
            stage.Host.PressBack();
        }
        else
        {
            stage.Host.Tap(ShopPopUp.Name + "/AnimationHolder/Body/ButtonClose");
        }

        Assert.False(stage.IsOpen(ShopPopUp.Name));
        Assert.False(_ShopManager.Of(stage.World).bShowShop);
        Assert.True(stage.IsOpen(PlayStage.BuyPopUp));
        Assert.Equal("", stage.Controller.PrethodniMeni);
        // The shop's own entry is gone whichever way it was closed, so the next back key press
        // pauses.
        Assert.Equal([PlaySceneController.PauseEntry], stage.Stack);
    }

    [Fact]
    public void Closing_the_shop_keeps_touches_off_for_1_2_seconds()
    {
        var stage = OpenedFromTheSpoonPopUp();

        // Calling the handler directly starts the 1.2 s here; the checks at 1.1 s and 1.25 s lie
        // either side of its end.
        stage.Controller.ClosePopUpShop();
        stage.RunGame(1.1f);
        Assert.True(stage.Blocker.BlocksRaycasts);

        stage.RunGame(0.15f);
        Assert.False(stage.Blocker.BlocksRaycasts);
    }

    [Fact]
    public void With_nothing_noted_the_shop_just_closes()
    {
        var stage = PlayStage.Started();
        stage.Host.Tap("StatusBar/ImageBackground/Coins");
        stage.RunGame(1.5f);

        stage.Controller.ClosePopUpShop();

        Assert.False(stage.IsOpen(ShopPopUp.Name));
        Assert.False(stage.IsOpen(PlayStage.BuyPopUp));
        // Having nothing noted is a normal case, so it must not be logged like a noted pop-up that
        // could not be found.
        Assert.DoesNotContain(stage.Host.Log.Lines, l => l.Message.Contains("no pop-up to return to", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_the_shop_tells_the_scene_to_pause_its_work()
    {
        var stage = PlayStage.Started();

        stage.Host.Tap("StatusBar/ImageBackground/Coins");

        Assert.True(stage.IsOpen(ShopPopUp.Name));
        // The fixture counts its SetPauseOn calls in ShopOpenings, so 1 means the shop told the
        // scene exactly once.
        Assert.Equal(1, stage.Controller.ShopOpenings);
    }

    /// <summary>
    /// The note must be set before closing and must match the name the fixture's ReturnFromShop
    /// compares with. The wait lets the opening and its speed-up finish, so that later times are
    /// measured at normal speed.
    /// </summary>
    private static PlayStage OpenedFromTheSpoonPopUp()
    {
        var stage = PlayStage.Started();
        stage.Controller.PrethodniMeni = "Spoon";
        stage.Shop.ShowPopUpShop();
        stage.RunGame(1.5f);
        stage.SettleSpeed();
        return stage;
    }
}
