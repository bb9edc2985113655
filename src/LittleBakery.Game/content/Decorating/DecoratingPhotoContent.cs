using System.Numerics;
using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Game.Content;

/// <summary>
/// The cake's photo: the camera button above the finish button, the two markers "CameraTopLeft" and
/// "CameraBottomRight" round the cake and its stand, the frame the photo pops up in (top right; a tap puts
/// it away) and the white flash over the screen. <see cref="CameraCapture"/> sits on the button.
/// </summary>
public static class DecoratingPhotoContent
{
    public const string ButtonName = "btnPhoto";
    public const string TopLeftName = "CameraTopLeft";
    public const string BottomRightName = "CameraBottomRight";
    public const string FrameName = "PhotoFrame";
    public const string ImageName = "CapturedImage";
    public const string FlashName = "Flash";
    public const string ShutterName = "CameraShutter";

    public static readonly Vector2 ButtonAt = new(-92f, 420f);
    public static readonly Vector2 ButtonSize = new(124f, 124f);

    /// <summary>Round the cake (5.2 units wide, its top where decorations may be dragged up to) and the top of its stand.</summary>
    public static readonly Vector3 TopLeftAt = DecoratingLayout.CakeAt + new Vector3(-3.5f, 4.5f, 0f);
    public static readonly Vector3 BottomRightAt = DecoratingLayout.CakeAt + new Vector3(3.5f, -3.1f, 0f);

    public static readonly Vector2 FrameAt = new(-290f, -215f);
    public static readonly Vector2 FrameSize = new(250f, 260f);

    public static CameraCapture Build(World world, SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(world);
        var topLeft = world.CreateObject(TopLeftName);
        topLeft.LocalPosition = TopLeftAt;
        var bottomRight = world.CreateObject(BottomRightName);
        bottomRight.LocalPosition = BottomRightAt;

        var button = UiBuilder.Rect(world, ButtonName, canvas, new Vector2(1f, 0f), ButtonAt, ButtonSize);
        UiBuilder.Image(button, DecoratingScene.Picture(world, DecoratingPictures.ButtonPhoto));
        // Out of the canvas, which is hidden for the frame the photo is taken in and would cut the sound short.
        var shutter = world.CreateObject(ShutterName).AddComponent(new AudioSource { Clip = world.Audio.Clip(SoundManagerContent.CameraShutterClip), Volume = 0.85f });
        var capture = button.AddComponent(new CameraCapture { CameraTopLeft = topLeft, CameraBottomRight = bottomRight, ShutterSound = shutter });
        button.AddComponent<Button>().AddListener(capture.CaptureScreen);

        var frame = UiBuilder.Rect(world, FrameName, canvas, new Vector2(1f, 1f), FrameAt, FrameSize);
        frame.LocalRotation = -4f;
        UiBuilder.Image(frame, DecoratingScene.Picture(world, DecoratingPictures.PhotoFrame));
        frame.AddComponent<Button>().AddListener(capture.HidePhoto);
        var image = world.CreateObject(ImageName, frame);
        image.AddComponent(new RectTransform { AnchorMin = new Vector2(0.09f, 0.16f), AnchorMax = new Vector2(0.91f, 0.88f), SizeDelta = Vector2.Zero });
        capture.CapturedImage = UiBuilder.Image(image, null, Color.White.WithAlpha(0f), raycast: false);
        capture.PhotoFrame = frame;
        frame.SetActive(false);

        var flash = UiBuilder.Stretch(world, FlashName, canvas);
        capture.Flash = UiBuilder.Image(flash, null, Color.White.WithAlpha(0f), raycast: false);
        flash.SetActive(false);
        return capture;
    }
}
