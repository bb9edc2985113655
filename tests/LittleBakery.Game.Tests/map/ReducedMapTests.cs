/*
 * Runs the same steps on the full and the reduced map controller and pins down where their results
 * part. Most tests take a `reduced` flag with the expected value for each side, and `MapRun`
 * passes it on to the build settings that choose the controller. The differences cover the time
 * scale, locked buttons, the drive and its delays, the status bar, the back key and the handlers
 * that the camera accepts. Tests that tap the screen first run for a while so that the curtain is
 * out of the way.
 */
using System.Numerics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Map;
using LittleBakery.Game.Shell.Bars;

namespace LittleBakery.Game.Tests.Map;

/// <summary>Where the reduced map controller differs from the full one, row by row of their table.</summary>
public sealed class ReducedMapTests
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void Only_the_full_map_sets_the_time_scale_back_to_1(bool reduced, float expected)
    {
        var run = MapRun.Create(MapRun.Unlocked(4), reduced);
        // Halved before the load, so a controller that resets the scale shows 1 and one that
        // leaves it alone shows 0.5.
        run.World.Time.TimeScale = 0.5f;
        run.World.LoadSceneNow(SceneNames.MapScene);
        run.Host.Step();

        Assert.Equal(expected, run.World.Time.TimeScale);
        Assert.IsType(reduced ? typeof(CakeShopMapScene01) : typeof(CakeShopMapScene), run.Map);
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void A_locked_button_shows_the_locked_face_and_only_the_full_map_lets_it_say_no(bool reduced, bool interactable, int wrongSounds)
    {
        var run = MapRun.Start(MapRun.Unlocked(4), reduced: reduced);
        var locked = run.World.Pictures.Get(MapScenePictures.Sheet, MapScenePictures.LevelLocked);
        var wrong = MapRun.Sound(run, "WrongIngredient");
        var plays = wrong.PlayCount;

        // Level 7 is locked and level 3 is not. On the full map the locked button stays
        // interactable, because the tap must reach it for the wrong sound to play; on the reduced
        // map the button swallows the tap in silence.
        Assert.Equal(interactable, run.ButtonOf(7).Interactable);
        Assert.Same(locked, run.Button(7).Find(MapSceneContent.FaceName)!.GetComponent<UiImage>()!.Sprite);
        Assert.True(run.ButtonOf(3).Interactable);
        Assert.NotSame(locked, run.Button(3).Find(MapSceneContent.FaceName)!.GetComponent<UiImage>()!.Sprite);

        run.Host.RunFor(2f);
        run.Host.Tap(MapLevels.ButtonName(7));

        Assert.Equal(plays + wrongSounds, wrong.PlayCount);
        Assert.True(run.Map.bEnabelMapClick);
    }

    [Fact]
    public void The_reduced_map_jumps_the_truck_to_a_neighbouring_level_keeps_the_map_still_and_loads_a_second_and_a_half_after_the_tap()
    {
        var run = MapRun.Start(MapRun.Unlocked(20), selectedLevel: 10, reduced: true);
        var before = run.Position;

        run.Choose(11);

        // No frame is stepped after the choice, so the jump must happen inside the handler.
        Assert.Equal(run.ButtonPosition(11), run.Truck.Position);
        Assert.False(run.Driving);
        var still = true;
        var start = run.Now;
        run.Host.RunUntil(
            () =>
            {
                // The scene test comes first because `Position` throws once the map's controller
                // is gone. A position read on any frame before that must equal the starting one
                // exactly.
                still &= run.Scene != SceneNames.MapScene || run.Position == before;
                return run.Scene == SceneNames.CustomerScene;
            },
            6f);

        Assert.Equal(SceneNames.CustomerScene, run.Scene);
        // Two waits add up here: the controller's own delay before it asks for the scene, then the
        // curtain's 1.5 s.
        Assert.Equal(CakeShopMapScene01.LoadDelay + MapRun.CurtainDelay, run.Now - start, 0.05);
        Assert.True(still, "the reduced map scrolled after the choice");
    }

    [Fact]
    public void The_full_map_loads_half_a_second_after_the_truck_arrives()
    {
        var run = MapRun.Start(MapRun.Unlocked(20), selectedLevel: 10);

        run.Choose(11);
        // The clock starts when the truck's move flag goes off and not at the tap, so the length
        // of the drive does not count.
        Assert.True(run.Host.RunUntil(() => !run.Driving, 2f));
        var arrived = run.Now;

        // The map settles on the level before that: the request may come again once it has, which loads no sooner.
        run.SecondsUntilScene(SceneNames.CustomerScene);
        Assert.Equal(CakeShopMapScene.LoadDelay + MapRun.CurtainDelay, run.Now - arrived, 0.05);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_full_map_places_the_status_bar_and_puts_home_on_the_back_key(bool reduced)
    {
        var sentinel = new Vector2(7f, 7f);
        // The marker position is set after the scene has loaded but before its first frame. A
        // controller that places the bar overwrites it with (0, 2), and one that does not leaves
        // (7, 7) in place.
        var run = MapRun.Start(
            MapRun.Unlocked(6),
            reduced: reduced,
            beforeFirstFrame: r => r.Host.Get("StatusBar/" + _StatusBar.BackgroundName).Rect!.AnchoredPosition = sentinel);

        var bar = run.Host.Get(MapLevels.StatusBarName).GetComponent<_StatusBar>()!;
        Assert.Equal(_StatusBar.LevelText(6), bar.txtLevel!.Text);
        Assert.Equal("100", bar.txtCoins!.Text);
        Assert.Equal(reduced ? sentinel : new Vector2(0f, 2f), run.Host.Get("StatusBar/" + _StatusBar.BackgroundName).Rect!.AnchoredPosition);
        Assert.Equal(reduced ? [] : [CakeShopMapScene.HomeEntry], run.Stack);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 3)]
    public void Home_loads_the_home_scene_and_only_the_full_map_selects_the_newest_level(bool reduced, int selected)
    {
        // Level 3 is selected out of six, so the two outcomes differ: going home leaves 6 selected
        // on the full map and 3 on the reduced one.
        var run = MapRun.Start(MapRun.Unlocked(6), selectedLevel: 3, reduced: reduced);
        run.Host.RunFor(2f);

        run.Host.Tap(MapSceneContent.ButtonHome);

        Assert.Equal(MapRun.CurtainDelay, run.SecondsUntilScene(SceneNames.MainScene), 0.05);
        Assert.Equal(selected, run.Data.SelectedLevel);
    }

    [Theory]
    [InlineData(false, 1.2f)]
    [InlineData(true, 1.5f)]
    public void Closing_the_shop_keeps_touches_off_for_a_while_and_only_the_full_map_pops_its_back_key_entry(bool reduced, float blocked)
    {
        var run = MapRun.Start(MapRun.Unlocked(6), reduced: reduced);
        run.Host.RunFor(2f);
        var shop = run.Host.Get(ShopPopUp.Name).GetComponent<_ShopManager>()!;
        shop.ShowPopUpShop();
        run.Host.RunFor(1.5f);
        // Index 0 is the newest entry, the one the back key takes next.
        Assert.Equal(_ShopManager.ClosePopUpShopEntry, run.Stack[0]);

        run.Send(nameof(CakeShopMapController.ClosePopUpShop));
        var closed = run.Now;
        Assert.True(run.Blocker.BlocksRaycasts);
        // Touches are blocked as soon as the handler returns. The wait is then stepped through
        // until the blocker lets go, which takes 1.2 s on the full map and 1.5 s on the reduced
        // one.
        Assert.True(run.Host.RunUntil(() => !run.Blocker.BlocksRaycasts, 3f));

        Assert.Equal(blocked, run.Now - closed, 0.03);
        // On both maps the run must end with the shop's entry off the stack and its shown flag
        // down.
        Assert.DoesNotContain(_ShopManager.ClosePopUpShopEntry, run.Stack);
        Assert.False(_ShopManager.Of(run.World).bShowShop);
    }

    [Theory]
    [InlineData("ClosePopUpByName", "PopUpSettings")]
    [InlineData("btnClicked_PlaySound", null)]
    [InlineData("btnShowHideBanner", null)]
    [InlineData("PlusCoins", null)]
    [InlineData("btnSelectLockedLevelClicked", "btnLevelSelect_09")]
    public void The_extra_handlers_belong_to_the_full_map_only(string handler, string? argument)
    {
        var full = MapRun.Start(MapRun.Unlocked(4));
        var reduced = MapRun.Start(MapRun.Unlocked(4), reduced: true);

        // The test rests on whether the camera reports the message as taken, not on what the
        // handler does.
        Assert.True(full.Send(handler, argument));
        Assert.False(reduced.Send(handler, argument));
    }

    [Fact]
    public void PlusCoins_adds_fifty_coins()
    {
        var run = MapRun.Start(MapRun.Unlocked(4));

        run.Send(nameof(CakeShopMapScene.PlusCoins));
        run.Host.RunFor(2f);

        // The stored progress starts with 100 coins, so one call makes 150, both in the shop's
        // count and in the bar's text.
        Assert.Equal(150, GameShop.Of(run.World).Coins);
        Assert.Equal("150", run.Host.Get(MapLevels.StatusBarName).GetComponent<_StatusBar>()!.txtCoins!.Text);
    }

    [Fact]
    public void The_settings_pop_up_opens_from_its_button_and_the_back_key_closes_it_then_goes_home()
    {
        var run = MapRun.Start(MapRun.Unlocked(4));
        run.Host.RunFor(2f);

        run.Host.Tap(MapSceneContent.ButtonSettings);
        run.Host.RunFor(1.3f);
        // An entry joins a handler's name and its argument with an asterisk. The pop-up's entry
        // lies above the home entry, so the first press of the back key closes the pop-up and the
        // second goes home.
        Assert.Equal(["ClosePopUpByName*PopUpSettings", CakeShopMapScene.HomeEntry], run.Stack);

        run.Host.PressBack();
        // The wait lets the pop-up finish closing and become inactive before the back key is
        // pressed again.
        run.Host.RunFor(2.2f);
        Assert.False(run.Host.Get(PopUpSettings.Name).ActiveSelf);
        Assert.Equal([CakeShopMapScene.HomeEntry], run.Stack);

        run.Host.PressBack();
        run.SecondsUntilScene(SceneNames.MainScene);
    }
}
