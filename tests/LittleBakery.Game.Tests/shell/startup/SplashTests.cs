/*
 * Plays the real intro and splash in a headless game and checks what the splash shows and what it
 * leaves behind. The first test steps frame by frame and samples the progress bar itself. The
 * other two let ShellRun.AtHome carry the game on to the home scene and then read the store.
 */
using LittleBakery.Engine.UI;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Startup;

public sealed class SplashTests
{
    [Fact]
    public void The_bar_fills_in_twenty_steps_of_five_percent_and_the_home_scene_follows_one_second_later()
    {
        // At 0.01 s a frame, one 0.05 s step of the bar spans five frames, fine enough for the
        // 0.011 s tolerance on the step times below.
        var run = ShellRun.Create(frameSeconds: 0.01f);
        run.Host.Start(SceneNames.Intro);
        run.RunUntilScene(SceneNames.Splash, 5f);
        var start = run.Now;
        var bar = run.Host.Get("ProgressBar").GetComponent<UiImage>()!;

        var steps = new List<(double At, float Fill)>();
        // The 3 s limit ends the loop if the home scene never comes, so the test fails on the
        // scene name and does not hang.
        while (run.Scene == SceneNames.Splash && run.Now - start < 3)
        {
            if (steps.Count == 0 || steps[^1].Fill != bar.FillAmount)
            {
                steps.Add((run.Now - start, bar.FillAmount));
            }

            run.Host.Step();
        }

        Assert.Equal(SceneNames.MainScene, run.Scene);
        Assert.InRange(run.Now - start, 1.0 - 1e-4, 1.0 + 0.025);
        Assert.Equal(20, steps.Count);
        for (var i = 0; i < steps.Count; i++)
        {
            // Step 0 is a fill of 0.05 at 0 s and step 19 is 1.0 at 0.95 s, so the scene change at
            // 1 s comes one step after the bar is full.
            Assert.Equal(0.05f * (i + 1), steps[i].Fill, 1e-5f);
            Assert.Equal(0.05 * i, steps[i].At, 0.011);
        }

        // The first loop runs while the bar is below 40 %: its last step lands a hair above 0.4.
        Assert.Equal(8, steps.Count(s => s.Fill <= 0.4f + 1e-5f));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(5, 6)]
    public void The_splash_counts_the_start(int? before, int after)
    {
        var saved = before is { } n ? [KeyValuePair.Create(SaveKeys.AppStartedNumber, (object)n)] : Array.Empty<KeyValuePair<string, object>>();

        var run = ShellRun.AtHome(saved);

        Assert.Equal(after, run.Store.GetInt(SaveKeys.AppStartedNumber, -1));
    }

    [Fact]
    public void A_fresh_install_leaves_the_splash_with_the_start_count_one_and_the_new_game_records()
    {
        var run = ShellRun.AtHome();
        run.Store.Save();

        var reference = TestGame.Fresh();
        reference.Load(LoadingScene.IntroLoader);
        reference.Load(LoadingScene.Splash);
        reference.Store.Save();
        // The reference game supplies the new-game records, and the indexer adds or replaces the
        // one key whose value is fixed here.
        var expected = new SortedDictionary<string, object>(reference.Store.Committed.ToDictionary(), StringComparer.Ordinal)
        {
            [SaveKeys.AppStartedNumber] = 1,
        };

        Assert.Equal(expected, new SortedDictionary<string, object>(run.Store.Committed.ToDictionary(), StringComparer.Ordinal));
        Assert.Equal(("000", "0"), (run.Store.GetString(SaveKeys.TUT), run.Store.GetString(SaveKeys.LevelProgress)));
        Assert.Empty(run.Host.UnexpectedErrors());
    }
}
