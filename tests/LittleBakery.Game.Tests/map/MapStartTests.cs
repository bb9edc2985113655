/*
 * Covers the map as it opens and its answer to the first choice: locked faces, stars, the truck's
 * level, centring, and the request for the next scene. Most runs come from `MapRun.Start`, which
 * loads the map and steps one frame. Tests that must change the window or leave out the customer
 * scene use `MapRun.Create` and load the map themselves afterwards. Progress strings hold one star
 * count per unlocked level, so "3;2;1;0" unlocks four.
 */
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Map;

namespace LittleBakery.Game.Tests.Map;

public sealed class MapStartTests
{
    [Fact]
    public void A_new_game_loads_level_1_at_once_the_truck_never_moves_and_every_other_level_is_locked()
    {
        var run = MapRun.Start(progress: null);
        var parked = run.Truck.Position;
        // Faces are compared with this picture by reference, so it has to come from the same world
        // as the buttons.
        var locked = run.World.Pictures.Get(MapScenePictures.Sheet, MapScenePictures.LevelLocked);

        Assert.Equal(1, run.Data.LastLevel);
        Assert.Equal(run.ButtonPosition(1), parked);
        Assert.All(Enumerable.Range(2, 59), n => Assert.Same(locked, run.Button(n).Find(MapSceneContent.FaceName)!.GetComponent<UiImage>()!.Sprite));
        Assert.NotSame(locked, run.Button(1).Find(MapSceneContent.FaceName)!.GetComponent<UiImage>()!.Sprite);

        // The curtain opens first.
        run.Host.RunFor(1.6f);
        run.Host.Tap(MapLevels.ButtonName(1));
        var tapped = run.Now;
        var moved = false;
        run.Host.RunUntil(
            () =>
            {
                // The scene is tested first because `Truck` goes through `Map`, which throws once
                // the current scene has no map controller.
                if (run.Scene == SceneNames.CustomerScene)
                {
                    return true;
                }

                moved |= run.Truck.Position != parked || run.Driving;
                return false;
            },
            5f);

        Assert.Equal(SceneNames.CustomerScene, run.Scene);
        // The curtain's 1.5 s is the whole wait, so the request must go out with the tap itself,
        // without the extra delay other choices have.
        Assert.InRange(run.Now - tapped, MapRun.CurtainDelay - 0.05, MapRun.CurtainDelay + 0.05);
        Assert.False(moved);
        Assert.Equal(1, run.Data.SelectedLevel);
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    [Fact]
    public void A_locked_level_only_answers_with_the_wrong_sound()
    {
        var run = MapRun.Start(MapRun.Unlocked(4));
        run.Host.RunFor(1f);
        var wrong = MapRun.Sound(run, "WrongIngredient");
        // The count is taken just before the tap, so the test measures one more play whatever was
        // heard earlier.
        var plays = wrong.PlayCount;

        run.Host.Tap(MapLevels.ButtonName(9));
        run.Host.RunFor(3f);

        Assert.Equal(plays + 1, wrong.PlayCount);
        Assert.True(run.Map.bEnabelMapClick);
        Assert.Equal(4, run.Map.SelectedLevel);
        Assert.Equal(SceneNames.MapScene, run.Scene);
    }

    [Fact]
    public void The_buttons_show_the_level_numbers_1_to_60_and_the_stars_each_unlocked_level_earned()
    {
        var run = MapRun.Start("3;2;1;0");

        var numbers = Enumerable.Range(1, 60).Select(n => run.Button(n).Find(MapLevels.LevelTextName)!.GetComponent<UiText>()!.Text);
        Assert.Equal(Enumerable.Range(1, 60).Select(n => n.ToString(CultureInfo.InvariantCulture)), numbers);

        // Null means the row of stars is hidden, as on a locked level, while 0 means the row is
        // shown with no star earned. The two must stay apart: level 4 gives 0 and level 5 gives
        // null.
        int? Earned(int level)
        {
            var row = run.Button(level).Find(LevelButtonLook.StarsName)!;
            return row.ActiveSelf ? Enumerable.Range(1, 3).Count(i => row.Find($"Star{i}/{LevelButtonLook.EarnedName}")!.ActiveSelf) : null;
        }

        Assert.Equal<int?>([3, 2, 1, 0, null, null], [.. Enumerable.Range(1, 6).Select(Earned)]);
    }

    /// <summary>
    /// The columns are unlocked, selected and expected. With six levels unlocked, a selected level
    /// 3 is kept, but a selected level 1 gives way to 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(6, 1, 6)]
    [InlineData(6, 3, 3)]
    [InlineData(6, 6, 6)]
    public void The_truck_starts_on_the_newest_level_unless_an_older_one_was_being_played(int unlocked, int selected, int expected)
    {
        var run = MapRun.Start(MapRun.Unlocked(unlocked), selectedLevel: selected);

        Assert.Equal((expected, expected), (run.Map.SelectedLevel, run.Map.PrevSelectedLevel));
        Assert.Equal(run.ButtonPosition(expected), run.Truck.Position);
        Assert.Equal(run.Map.CentringPosition(run.Button(expected)), run.Position, 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_map_centres_the_truck_s_level_in_the_middle_of_the_screen_unless_an_end_of_the_map_is_reached(int width, int height)
    {
        foreach (var level in new[] { 2, 20, 45, 60 })
        {
            // The window size and the level have to be set before the map loads, since the opening
            // position is what is being tested.
            var run = MapRun.Create(MapRun.Unlocked(60));
            run.World.Screen.Resize(width, height);
            GameDataManagerLevel(run, level);
            run.World.LoadSceneNow(SceneNames.MapScene);
            run.Host.Step();

            var centre = run.Host.ScreenCenterOf(MapLevels.ButtonName(level));
            var p = run.Position;
            if (p is > 0f and < 1f)
            {
                Assert.Equal(width / 2f, centre.X, 1f);
            }
            else
            {
                // Pinned at an end: the level is on the near side of the middle.
                Assert.True(p == 0f ? centre.X <= width / 2f : centre.X >= width / 2f, $"level {level} at x {centre.X} with the map at {p}");
            }
        }
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void After_the_window_is_resized_a_level_s_centring_position_still_brings_it_to_the_middle(int width, int height)
    {
        var run = MapRun.Start(MapRun.Unlocked(30));
        run.World.Screen.Resize(width, height);
        run.Host.Step();

        // The centring position is asked for after the resize, so it has to reckon with the new
        // window width.
        run.Position = run.Map.CentringPosition(run.Button(20));
        run.Host.Step();

        Assert.Equal(width / 2f, run.Host.ScreenCenterOf(MapLevels.ButtonName(20)).X, 1f);
    }

    [Fact]
    public void Without_a_customer_scene_the_choice_is_logged_as_a_failed_load_and_the_map_stays_usable()
    {
        // The map is registered without a customer scene, but the home scene still is, so the tap
        // on the home button at the end has somewhere to go.
        var run = MapRun.Create(MapRun.Unlocked(8), withCustomerScene: false);
        run.World.LoadSceneNow(SceneNames.MapScene);
        run.Host.Step();
        run.Host.RunFor(2f);

        // Level 8 is the newest and the truck already stands on it, so no drive comes before the
        // failed load. The 4 s that follow are enough for the request and the curtain.
        run.Choose(8);
        run.Host.RunFor(4f);

        Assert.Equal(SceneNames.MapScene, run.Scene);
        Assert.Contains(run.Host.Log.Errors, e => e.StartsWith("Can't load scene: ", StringComparison.Ordinal) && e.Contains("'CustomerScene'", StringComparison.Ordinal));
        // If the blocker still caught touches after the failure, the tap on the home button below
        // could not get through.
        Assert.False(run.Blocker.BlocksRaycasts);

        run.Host.Tap(MapSceneContent.ButtonHome);
        Assert.Equal(MapRun.CurtainDelay, run.SecondsUntilScene(SceneNames.MainScene), 0.05);
    }

    /// <summary>
    /// Selects the level in the game state before the map is loaded, as `MapRun.Start` does for its
    /// `selectedLevel`.
    /// </summary>
    private static void GameDataManagerLevel(MapRun run, int level) => Game.State.GameDataManager.InitDataManager(run.World).SelectedLevel = level;
}
