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
}
