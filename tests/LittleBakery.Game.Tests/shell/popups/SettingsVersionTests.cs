using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.Shell.PopUps;

/// <summary>The settings pop-up shows the build's version in small text, for a parent reporting a problem; a build without one shows none.</summary>
public sealed class SettingsVersionTests
{
    [Theory]
    [InlineData("1.4.2", "Version 1.4.2")]
    [InlineData("", null)]
    public void The_settings_pop_up_shows_the_version_it_was_built_with(string version, string? shown)
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World, new BuildSettings { Version = version });
        host.Start(ShellPreviewScene.Name);
        host.Step(2);

        var labels = host.World.FindObjectsOfType<UiText>(includeInactive: true)
            .Where(t => t.Object.Name == PopUpSettings.VersionLabel && t.Object.Path.Contains(PopUpSettings.Name, StringComparison.Ordinal))
            .Select(t => t.Text)
            .ToList();

        Assert.Equal(shown is null ? [] : [shown], labels);
        Assert.Empty(host.UnexpectedErrors());
    }
}
