/*
 * Follows the decorating scene's photo button from the tap to the stored PNG: a frame drawn
 * without the interface, the marked area cut from the screen, the cut scaled to double size, and
 * the file written and shown in its frame. Scene prepares the host, puts the markers in place and
 * supplies a made-up screen. Tests then change one ingredient, such as the renderer, the screen or
 * the parallel work, and read the outcome from the platform's files, CameraCapture and the log.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.Threading;
using LittleBakery.Game.Content;
using LittleBakery.Game.Decorating;
using LittleBakery.Game.State;
using SkiaSharp;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>
/// The photo button in the headless decorating scene: the fake platform's frame is the screen, the markers
/// bound a 512 x 256 area (64 pixels a unit on a 640-high screen), and the file lands in the platform's data folder.
/// </summary>
public sealed class CakePhotoTests
{
    private const string PhotoButton = "Canvas/" + DecoratingPhotoContent.ButtonName;

    /// <summary>Notes, for every drawn frame, whether the interface and the bin were on.</summary>
    private sealed class Watcher(World world) : IFrameRenderer
    {
        /// <summary>
        /// In drawing order, so the last entry tells how things stood in the newest frame.
        /// </summary>
        public List<(bool Canvas, bool Bin)> Frames { get; } = [];

        /// <summary>
        /// The lookup has to include inactive objects, because the frames of interest are those in
        /// which both are switched off.
        /// </summary>
        public void Render(DrawList frame) =>
            Frames.Add((world.FindIncludingInactive("Canvas")!.ActiveSelf, world.FindIncludingInactive(DecoratingScene.BinName)!.ActiveSelf));
    }

    /// <summary>A work whose slice 1 throws.</summary>
    private sealed class BrokenWork : IParallelWork
    {
        public int Workers => 4;

        /// <summary>
        /// Goes through Start, so the blocking call meets the same failing slice.
        /// </summary>
        public void For(int count, Action<int> body) => Start(count, body).Wait();

        public ParallelJob Start(int count, Action<int> body) =>
            ParallelJob.RunInline(count, i => { if (i == 1) { throw new InvalidOperationException("a worker died"); } body(i); });
    }

    /// <summary>
    /// Returns the scene after two simulated seconds, with the markers and the screen set last.
    /// Without a work of its own the host gets null for ParallelWork.
    /// </summary>
    private static (HeadlessHost Host, CameraCapture Capture) Scene(IParallelWork? work = null)
    {
        // A save with two unlocked levels of one star each, and no coins.
        var store = new MemorySettingsStore(new Dictionary<string, object> { [SaveKeys.TUT] = "411", [SaveKeys.LevelProgress] = "1;1", [SaveKeys.Data2] = "2;0;0;0" });
        var host = new HeadlessHost(new HeadlessOptions { Store = store, ScreenWidth = 1280, ScreenHeight = 640, ParallelWork = work });
        GameSetup.Install(host.World);
        host.World.LoadSceneNow(SceneNames.Gameplay4);
        host.Step();
        host.RunFor(2f);
        var capture = host.Get(PhotoButton).GetComponent<CameraCapture>()!;
        // Four units either side and two up and down at 64 pixels a unit put the left edge at 640
        // - 256 = 384 and the top at 320 - 128 = 192.
        capture.CameraTopLeft!.Position = new Vector3(-4f, 2f, 0f);
        capture.CameraBottomRight!.Position = new Vector3(4f, -2f, 0f);
        host.Platform.Screen = Screen(1280, 640, shade: 0);
        return (host, capture);
    }

    /// <summary>A screen whose colour tells each pixel's place: red across, green down, blue the shade.</summary>
    private static PixelImage Screen(int width, int height, byte shade)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The products are integers and divided last; the largest result is 254, at x 1279
                // or y 639, so the casts lose nothing.
                image.SetPixel(x, y, new Color32((byte)(x * 255 / width), (byte)(y * 255 / height), shade, 255));
            }
        }

        return image;
    }

    /// <summary>
    /// A missing file gives an empty array, not null.
    /// </summary>
    private static byte[] PhotoFile(HeadlessHost host) => host.Platform.DataFiles.GetValueOrDefault("CAPTURE/cake.png") ?? [];

    [Fact]
    public void A_photo_taken_just_after_the_order_window_was_opened_leaves_its_button_working()
    {
        const string orderButton = "Canvas/" + OrderWindow.Name + "/" + OrderWindow.ButtonName;
        var (host, _) = Scene();
        host.Tap(orderButton);
        // Waits only until the window is open, so that the photo tap falls inside the order
        // button's deaf time.
        Assert.True(host.Get(OrderWindow.WindowName) is { } window && host.RunUntil(() => window.ActiveInHierarchy, 1f), "the order window did not open");

        // The photo switches the interface off for the frame it is drawn, within the button's half second of deafness.
        host.Tap(PhotoButton);
        // Two seconds outlast that deaf time, so the next tap must close the window. If switching
        // the canvas off ended the wait without completing it, the button would stay deaf.
        host.RunFor(2f);
        host.Tap(orderButton);
        host.RunFor(0.2f);

        Assert.False(host.Get(OrderWindow.WindowName).ActiveInHierarchy, "the order button no longer answers");
    }

    [Fact]
    public void A_512_by_256_area_gives_a_1024_by_512_png_of_that_area_without_the_interface()
    {
        var (host, capture) = Scene();
        var watcher = new Watcher(host.World);
        host.Renderer = watcher;

        host.Tap(PhotoButton);
        host.RunFor(0.1f);
        Assert.True(capture.ShutterSound!.IsPlaying, "no shutter was heard");
        Assert.Equal(SoundManagerContent.CameraShutterClip, capture.ShutterSound.Clip!.Name);

        // These are the sizes of the cut, before it is doubled for the file.
        Assert.Equal((512, 256), (capture.textureWidth, capture.textureHeight));
        Assert.Contains("TortaSnaps", host.Platform.DataFolders);
        Assert.Contains("CAPTURE", host.Platform.DataFolders);
        using var png = SKBitmap.Decode(PhotoFile(host));
        Assert.Equal((1024, 512), (png.Width, png.Height));

        // The area is the screen's middle: from x 384 and y 192 (from the top).
        var expected = _TextureScale.Bilinear(CameraCapture.Cut(host.Platform.Screen!, 384, 192, 512, 256), 1024, 512, new InlineParallelWork());
        // Four corners and the middle are compared with the same scaling run inline, which shows
        // that the right area was cut and that the host's own parallel work gives equal pixels
        // there.
        foreach (var (x, y) in new[] { (0, 0), (1023, 0), (512, 256), (0, 511), (1023, 511) })
        {
            var p = png.GetPixel(x, y);
            Assert.Equal(expected.GetPixel(x, y), new Color32(p.Red, p.Green, p.Blue, p.Alpha));
        }

        // Worked out from the screen's gradient alone, without Cut: 76.5 truncated to 76, for the
        // red here and for the green below.
        Assert.Equal(384 * 255 / 1280, png.GetPixel(0, 0).Red);
        Assert.Equal(192 * 255 / 640, png.GetPixel(0, 0).Green);

        // Drawn once without the interface and the bin, which are back on after.
        Assert.Contains((false, false), watcher.Frames);
        Assert.Equal((true, true), watcher.Frames[^1]);
        Assert.Equal(capture.bytes, PhotoFile(host));
        Assert.Equal(CameraCapture.PhotoPicture, capture.CapturedImage!.Sprite?.Name);
        Assert.True(capture.PhotoFrame!.ActiveInHierarchy);
        Assert.Empty(host.UnexpectedErrors());
    }

    [Fact]
    public void A_second_press_within_2_1_seconds_is_ignored_and_a_later_one_replaces_the_photo()
    {
        var (host, capture) = Scene();
        host.Tap(PhotoButton);
        host.RunFor(0.1f);
        var first = PhotoFile(host);

        host.Platform.Screen = Screen(1280, 640, shade: 200);
        // The next tap comes 1.6 seconds after the first, still too early. Had it taken a photo,
        // the new shade would have changed the file.
        host.RunFor(1.5f);
        host.Tap(PhotoButton);
        host.RunFor(0.1f);
        Assert.Equal(first, PhotoFile(host));
        Assert.False(capture.bEnableCapture);

        // Now 2.3 seconds after the first press but only 0.7 after the ignored one, so the ignored
        // press must not lengthen the wait.
        host.RunFor(0.6f);
        Assert.True(capture.bEnableCapture);
        host.Tap(PhotoButton);
        host.RunFor(0.1f);
        using var png = SKBitmap.Decode(PhotoFile(host));
        // Blue is the same all over the screen, so scaling cannot alter it and any pixel would
        // tell the two photos apart.
        Assert.Equal(200, png.GetPixel(10, 10).Blue);
        Assert.Single(host.Platform.DataFiles);
    }

    [Fact]
    public void A_slice_that_throws_leaves_a_log_line_and_no_photo_and_the_button_works_again()
    {
        var (host, capture) = Scene(new BrokenWork());

        host.Tap(PhotoButton);
        host.RunFor(0.1f);

        Assert.Empty(host.Platform.DataFiles);
        // One entry has to hold both the photo's own message and the worker's, so the cause is not
        // lost on its way out of the job.
        Assert.Single(host.Log.Errors, e => e.Contains("the photo could not be scaled", StringComparison.Ordinal) && e.Contains("a worker died", StringComparison.Ordinal));
        Assert.True(host.Get("Canvas").ActiveSelf);
        Assert.False(capture.PhotoFrame!.ActiveSelf);
        // 2.2 seconds in all: a failed photo keeps the button waiting like a successful one, and
        // then frees it.
        host.RunFor(2.1f);
        Assert.True(capture.bEnableCapture);
    }

    [Fact]
    public void Without_a_drawn_frame_there_is_no_photo_and_the_interface_comes_back()
    {
        var (host, _) = Scene();
        // With no screen image there is nothing to cut, so the attempt ends before any scaling.
        host.Platform.Screen = null;

        host.Tap(PhotoButton);
        host.RunFor(0.1f);

        Assert.Empty(host.Platform.DataFiles);
        // The message must be in the log, yet the last check requires that it does not count as an
        // unexpected error.
        Assert.True(host.Log.Contains("the screen's pixels could not be read"));
        Assert.True(host.Get("Canvas").ActiveSelf);
        Assert.Empty(host.UnexpectedErrors());
    }
}
