/*
 * Checks how preview settings are read through a lookup function, which lets the test supply a
 * dictionary and leave the process environment alone.
 */
using LittleBakery.Desktop.Hosting;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class PreviewVariablesTests
{
    [Fact]
    public void Unset_variables_open_nothing_and_set_ones_reach_the_game()
    {
        Assert.Equal(new Game.PreviewOpens(), PreviewVariables.Read(_ => null));

        // A switch is on only for "1": both "0" and "yes" leave it off. ShellPopUp is text and
        // passes through unchanged.
        var env = new Dictionary<string, string?>
        {
            [PreviewVariables.DecoratingOrder] = "1",
            [PreviewVariables.DecoratingBuy] = "0",
            [PreviewVariables.ShellPopUp] = "PopUpSettings",
            [PreviewVariables.PlayKitPause] = "yes",
        };
        var opens = PreviewVariables.Read(name => env.GetValueOrDefault(name));

        Assert.True(opens.DecoratingOrder);
        Assert.False(opens.DecoratingBuy);
        Assert.Equal("PopUpSettings", opens.ShellPopUp);
        Assert.False(opens.PlayKitPause);
    }
}
