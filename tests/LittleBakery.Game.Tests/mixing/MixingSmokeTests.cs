/*
 * Runs one whole batter, from the ingredients through seven and a half turns of the spoon, until
 * the scene changes or an error is logged.
 */
using LittleBakery.Game.Mixing;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Mixing;

public sealed class MixingSmokeTests
{
    [Fact]
    public void Smoke()
    {
        var run = MixingRun.Started();
        run.AddIngredients();
        Assert.Equal(7, run.Scene.NextIngerdientNo);
        run.WaitForSpoon();
        run.Stir(7.5f);
        Assert.True(run.Host.RunUntil(() => run.World.CurrentSceneName != SceneNames.Gameplay1 || run.Host.Log.Errors.Any(), 6f));
        Assert.Empty(run.UnexpectedErrors(MixingRun.TrayMissing));
    }
}
