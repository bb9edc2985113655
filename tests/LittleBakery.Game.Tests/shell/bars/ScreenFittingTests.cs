/*
 * Builds small headless scenes at several window shapes, lets `_StatusBar` and `_ScaleCamera` fit
 * them, and compares the anchors, scales and camera values with known numbers. Most tests go
 * through `PlayScene`, which lays out the same objects under a chosen scene name, since that name
 * decides what `SetPosition` moves. The bar tests call the placement methods themselves, and the
 * starting layout has to hold until that call. The tests of the preview start `BarsPreviewScene`
 * and read what it has laid out on its own.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Bars;

namespace LittleBakery.Game.Tests.Shell.Bars;

/// <summary>The status bar and the camera fitter move and scale the named objects of each scene for the screen's shape.</summary>
public sealed class ScreenFittingTests
{
    /// <summary>4:3, 16:9 and 21:9 windows.</summary>
    public static TheoryData<int, int> Screens => new() { { 960, 720 }, { 1280, 720 }, { 1680, 720 } };

    /// <summary>
    /// Starts a stage whose scene has the given name and returns it with its bar. `ShopScene` makes
    /// the canvas that `PlaySceneObjects` looks up, so those two can't swap. `more` comes last and
    /// can hang further objects under what is already there.
    /// </summary>
    private static (Stage Stage, _StatusBar Bar) PlayScene(string scene, int width, int height, Action<World>? more = null)
    {
        var stage = Stage.Create(width, height);
        _StatusBar? bar = null;
        stage.Start(scene, world =>
        {
            Stage.Camera(world).Object.AddComponent<_ScaleCamera>();
            (bar, _, _) = Stage.ShopScene(world);
            Stage.PlaySceneObjects(world);
            more?.Invoke(world);
        });
        return (stage, bar!);
    }

    private static Vector2 Anchored(Stage stage, string path) => stage.Get(path).Rect!.AnchoredPosition;

    /// <summary>
    /// The cast matters: 960x720, 1280x720 and 1680x720 give 1.333, 1.778 and 2.333, where integer
    /// division would give 1, 1 and 2.
    /// </summary>
    private static float Ratio(int width, int height) => (float)width / height;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_baking_scene_shrinks_its_progress_background_on_wider_screens(int width, int height)
    {
        var (stage, bar) = PlayScene(SceneNames.Gameplay3, width, height);

        bar.SetPosition();

        // The scale falls by half of what the ratio exceeds 1.33: at 1280x720, (1.778 - 1.33) *
        // -0.5 + 1 = 0.776, and at 1680x720 about 0.498.
        var expected = ((Ratio(width, height) - 1.33f) * -0.5f) + 1f;
        Assert.Equal(expected, stage.Get("ProgressBG").LocalScale.X, 0.001f);
        Assert.Equal(new Vector2(80f, -50f), Anchored(stage, "ProgressBG"));
        Assert.Equal(new Vector2(94f, -37f), Anchored(stage, "Canvas/CustomerOrder"));
        Assert.Equal(new Vector2(-25f, 2f), Anchored(stage, "Canvas/StatusBar/ImageBackground"));
        Assert.Equal(new Vector2(-65f, -60f), Anchored(stage, "ButtonPause"));
        Assert.Equal(1f, stage.Get("BackgroundTable").LocalScale.X);
        Assert.False(stage.Host.Log.Contains(_StatusBar.FailureLine));
    }

    /// <summary>
    /// Literal scales back up the test above, which works its expected value out by formula. 4:3
    /// gives 0.998 and 16:9 gives 0.776, which the 0.01 tolerance lets pass as 1 and 0.78.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 1f)]
    [InlineData(1280, 720, 0.78f)]
    public void The_numbers_of_the_baking_scene_are_those_of_the_game(int width, int height, float scale)
    {
        var (stage, bar) = PlayScene(SceneNames.Gameplay3, width, height);

        bar.SetPosition();

        Assert.Equal(scale, stage.Get("ProgressBG").LocalScale.X, 0.01f);
    }

    /// <summary>
    /// The expected values grow by about a quarter of what the ratio exceeds 1.33: 0.448 * 0.25
    /// gives 1.11 at 16:9, and 1.003 * 0.25 gives 1.25 at 21:9. Both axes must agree, or the table
    /// would look stretched.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 1f)]
    [InlineData(1280, 720, 1.11f)]
    [InlineData(1680, 720, 1.25f)]
    public void The_mixing_scene_grows_its_table_on_wider_screens(int width, int height, float scale)
    {
        var (stage, bar) = PlayScene(SceneNames.Gameplay1, width, height);

        bar.SetPosition();

        Assert.Equal(scale, stage.Get("BackgroundTable").LocalScale.X, 0.01f);
        Assert.Equal(scale, stage.Get("BackgroundTable").LocalScale.Y, 0.01f);
        Assert.Equal(1f, stage.Get("ProgressBG").LocalScale.X);
    }

    [Theory]
    [InlineData(SceneNames.MapScene)]
    [InlineData(SceneNames.CustomerScene)]
    public void The_map_and_customer_scenes_put_the_bar_at_the_top(string scene)
    {
        var (stage, bar) = PlayScene(scene, 1280, 720);
        // Moved away first, so that landing at (0, 2) proves the placement ran.
        stage.Get("Canvas/StatusBar/ImageBackground").Rect!.AnchoredPosition = new Vector2(40f, -80f);

        bar.SetPosition();

        Assert.Equal(new Vector2(0f, 2f), Anchored(stage, "Canvas/StatusBar/ImageBackground"));
        Assert.NotEqual(new Vector2(94f, -37f), Anchored(stage, "Canvas/CustomerOrder"));
        Assert.False(stage.Host.Log.Contains(_StatusBar.FailureLine));
    }

    [Fact]
    public void The_customer_scene_centres_the_win_holders_of_the_level_complete_pop_up()
    {
        var (stage, bar) = PlayScene(SceneNames.CustomerScene, 1280, 720, world =>
        {
            var popUp = UiBuilder.Stretch(world, "PopUpLevelComplete", world.FindIncludingInactive("Canvas/PopUps")!);
            var holder = UiBuilder.Stretch(world, "AnimationHolder", popUp);
            // Two children share a name with another between them, so a lookup that stopped at the
            // first match would leave the third at (30, 300).
            foreach (var name in new[] { "AnimationHolderWin", "Stars", "AnimationHolderWin" })
            {
                UiBuilder.Rect(world, name, holder, new Vector2(0.5f, 0.5f), new Vector2(30f, 300f), new Vector2(10f, 10f));
            }
        });

        bar.SetPosition();

        var children = stage.Get("Canvas/PopUps/PopUpLevelComplete/AnimationHolder").Children;
        Assert.Equal([Vector2.Zero, new Vector2(30f, 300f), Vector2.Zero], children.Select(c => c.Rect!.AnchoredPosition));
    }

    [Fact]
    public void A_missing_object_skips_the_rest_and_logs_the_failure()
    {
        var (stage, bar) = PlayScene(SceneNames.Gameplay3, 1280, 720);
        stage.World.DestroyNow(stage.Get("ButtonPause"));

        bar.SetPosition();

        Assert.True(stage.Host.Log.Contains(_StatusBar.FailureLine));
        // Steps done before the missing button stay done: the bar's picture has moved, while
        // ProgressBG, scaled later, keeps 1 instead of 0.776. The failure is logged without
        // counting as an unexpected error.
        Assert.Equal(new Vector2(-25f, 2f), Anchored(stage, "Canvas/StatusBar/ImageBackground"));
        Assert.Equal(1f, stage.Get("ProgressBG").LocalScale.X);
        Assert.Empty(stage.Host.UnexpectedErrors());
    }

    [Fact]
    public void Other_scenes_are_left_as_they_are()
    {
        var (stage, bar) = PlayScene(SceneNames.Gameplay4, 960, 720);
        var before = Anchored(stage, "Canvas/StatusBar/ImageBackground");

        bar.SetPosition();

        Assert.Equal(before, Anchored(stage, "Canvas/StatusBar/ImageBackground"));
        Assert.False(stage.Host.Log.Contains(_StatusBar.FailureLine));
    }

    /// <summary>
    /// In the first two scenes the rise is about 1.5 times what the ratio exceeds 1.33: 0.448 * 1.5
    /// = 0.67 at 16:9 and 1.003 * 1.5 = 1.5 at 21:9. Gameplay3 widens from 8.47 to 9.8 without
    /// rising.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Gameplay1, 1280, 720, 0.67f, 9.66f)]
    [InlineData(SceneNames.Gameplay2a, 1280, 720, 0.67f, 9.66f)]
    [InlineData(SceneNames.Gameplay1, 960, 720, 0f, 9.1f)]
    [InlineData(SceneNames.Gameplay1, 1680, 720, 1.5f, 10.35f)]
    [InlineData(SceneNames.Gameplay3, 1280, 720, 0f, 9.8f)]
    [InlineData(SceneNames.Gameplay3, 960, 720, 0f, 8.47f)]
    public void The_play_scene_camera_rises_and_widens_with_the_screen(string scene, int width, int height, float rise, float halfWidth)
    {
        var (stage, _) = PlayScene(scene, width, height);
        stage.Host.Step();

        var camera = stage.World.MainCamera!;
        var fitter = camera.Object.GetComponent<_ScaleCamera>()!;
        Assert.Equal(rise, camera.Object.Position.Y, 0.01f);
        Assert.Equal(-10f, camera.Object.Position.Z);
        Assert.Equal(halfWidth, fitter.xCorner, 0.01f);
        // An orthographic camera's half width is its size times the ratio, so `xCorner` and
        // `ortSize` must agree: 9.66 at 16:9 needs a size of about 5.43.
        Assert.Equal(fitter.xCorner, camera.HalfWidth, 0.001f);
        Assert.Equal(fitter.ortSize, camera.OrthographicSize);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Elsewhere_the_camera_shows_9_units_either_side(int width, int height)
    {
        var stage = Stage.Create(width, height);
        stage.Host.Start(BarsPreviewScene.Name);

        var camera = stage.World.MainCamera!;
        Assert.Equal(9f, camera.HalfWidth, 0.001f);
        // With the width held fixed the height gives way: 9 * 720 / 1280 = 5.06 at 16:9, against
        // 6.75 at 4:3 and 3.86 at 21:9.
        Assert.Equal(9f * height / width, camera.OrthographicSize, 0.001f);
        Assert.Equal(0f, camera.Object.Position.Y);
    }

    [Fact]
    public void The_bar_asks_the_camera_for_its_banner_correction_in_the_play_scenes()
    {
        var (stage, bar) = PlayScene(SceneNames.Gameplay1, 1280, 720);
        var camera = stage.World.MainCamera!;
        var fitter = camera.Object.GetComponent<_ScaleCamera>()!;
        // With the fitter disabled and the camera back at height 0, a rise to 0.67 has to come
        // from the bar's message and not from the fitter's own frames.
        fitter.Enabled = false;
        camera.Object.Position = new Vector3(0f, 0f, -10f);

        bar.SetPosition();

        Assert.Equal(0.67f, camera.Object.Position.Y, 0.01f);
        // `Recorder` lists a message before deciding whether it handles it, so a count of 1 means
        // the bar sent exactly one.
        Assert.Equal(1, stage.World.MainCamera!.Object.GetComponent<Recorder>()!.Count(_StatusBar.BannerCorrectionMessage));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_side_borders_stay_on_the_screen_edges(int width, int height)
    {
        var stage = Stage.Create(width, height);
        stage.Host.Start(BarsPreviewScene.Name);
        stage.Host.Step();

        var camera = stage.World.MainCamera!;
        var left = stage.Get("ResetkaL").Position;
        var right = stage.Get("ResetkaR").Position;
        Assert.Equal(-camera.HalfWidth, left.X, 0.001f);
        Assert.Equal(camera.HalfWidth, right.X, 0.001f);
        Assert.Equal((0f, 0f), (left.Y, right.Y));
        Assert.Equal((0f, 0f), (left.Z, right.Z));
        // The preview's camera stays at height 0, so world height 0 maps to half the window
        // height, and the left edge of the view maps to pixel 0.
        Assert.Equal(height / 2f, camera.WorldToScreenPoint(new Vector2(left.X, left.Y)).Y, 0.01f);
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector2(left.X, left.Y)).X, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_of_the_preview_leaves_the_screen(int width, int height)
    {
        var stage = Stage.Create(width, height);
        stage.Host.Start(BarsPreviewScene.Name);
        stage.Host.Step();

        foreach (var part in new[] { "Canvas/StatusBar/ImageBackground/Level", "Customer", "CoinsPerDay", "Coins", "ButtonPlus", BarsPreviewScene.ButtonOpenShop, BarsPreviewScene.ButtonAddCoins, "Title" })
        {
            var (inside, rect) = stage.OnScreen(part);
            Assert.True(inside, $"{part} at {rect} leaves the {width}x{height} screen");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_bar_leaves_room_for_the_order_and_pause_buttons_in_the_play_scenes(int width, int height)
    {
        var (stage, bar) = PlayScene(SceneNames.Gameplay2a, width, height);

        bar.SetPosition();
        stage.Host.Step();

        var (_, barRect) = stage.OnScreen("Canvas/StatusBar/ImageBackground");
        foreach (var neighbour in new[] { "ButtonPause", "Canvas/CustomerOrder" })
        {
            var other = ScreenPoints.ScreenRect(stage.World, stage.Get(neighbour))!.Value;
            var overlap = barRect.Intersect(other);
            Assert.True(overlap.Width * overlap.Height <= 0f, $"bar {barRect} and {neighbour} {other}");
        }

        // The game's placement lifts the bar 2 units over the top, into its picture's clear margin; the sides stay on.
        Assert.True(barRect.X >= 0f && barRect.Right <= width, $"bar {barRect}");
    }

    [Fact]
    public void The_banner_offset_puts_the_bar_below_the_banner()
    {
        var (stage, bar) = PlayScene("Splashless", 1280, 720);
        // 0.084 * 720 = 60.48 pixels. The offset is looked up through the world and must be set
        // before the call that places the bar by it.
        _StatusBar.Of(stage.World).BannerPixelOffset = 0.084f * 720f;

        bar.AdjustStatusBarPosition();

        var first = stage.Get("Canvas/StatusBar/ImageBackground");
        var canvas = stage.Get("Canvas").GetComponent<Canvas>()!;
        // Screen height counts up from the bottom, so a bar 60.48 below the top is at 659.52; 640
        // is the middle of 1280.
        Assert.Equal(new Vector2(640f, 720f - 60.48f), canvas.CanvasToScreen(new Vector2(first.Position.X, first.Position.Y)), new Vector2Comparer(0.01f));
        Assert.Equal(-60.48f, bar.BannerAnchorOffset, 0.01f);
        Assert.Equal(bar.BannerAnchorOffset, first.Rect!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_new_banner_offset_places_the_bar_again()
    {
        var (stage, bar) = PlayScene(SceneNames.MapScene, 1280, 720);
        // The return from -99 to (0, 2) shows that `SetPixelOffset` itself runs the placement. On
        // the map the 12 is stored but doesn't shift the bar.
        stage.Get("Canvas/StatusBar/ImageBackground").Rect!.AnchoredPosition = new Vector2(0f, -99f);

        bar.SetPixelOffset(12f);

        Assert.Equal(12f, _StatusBar.Of(stage.World).BannerPixelOffset);
        Assert.Equal(new Vector2(0f, 2f), Anchored(stage, "Canvas/StatusBar/ImageBackground"));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash, and closeness can't be hashed, so a
        /// constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
