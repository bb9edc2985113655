/*
 * Runs the preview scenes on a plain HeadlessHost prepared by GameSetup.Install, without the
 * PlayStage fixture, so the real scene content is what gets built. The tests then check that the
 * expected pop-ups are open and that no unexpected errors were logged.
 */
using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Shell.Play;

public sealed class PreviewSceneTests
{
    [Fact]
    public void The_preview_runs_on_the_kit_and_pauses_from_its_button()
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        host.Start(PlayKitPreviewScene.Name);
        host.RunFor(2f);

        host.Tap(PlaySceneKit.PauseButtonName);

        Assert.True(host.Get(PausePopUp.Name).GetComponent<GameMenu>()!.IsOpen);
        Assert.Empty(host.UnexpectedErrors());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_decorating_preview_opens_what_the_host_asks_for(bool order, bool buy)
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World, new BuildSettings { PreviewOpens = new PreviewOpens { DecoratingOrder = order, DecoratingBuy = buy } });
        host.Start(DecoratingScene.PreviewName);
        host.RunFor(6f);

        // Comparing with the flags also checks the closed side: the row with both false shows that
        // neither opens unasked.
        Assert.Equal(order, Game.Customers._DisplayCustomerOrder.Of(host.World).bVisible);
        // The search has to include inactive objects, because the buy pop-up is inactive in the
        // rows that do not ask for it.
        Assert.Equal(buy, host.World.FindIncludingInactive(DecoratingBuyPopUp.Name)!.ActiveSelf);
        Assert.Empty(host.UnexpectedErrors());
    }
}
