using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Decorating;

/// <summary>
/// The photo button: a picture of the screen around the cake, taken without the user interface and the bin,
/// scaled to 1024 wide, written as "CAPTURE/cake.png" in the data folder (each photo replaces the last) and
/// shown in the scene. The button rests 2.1 s after each photo.
/// </summary>
public sealed class CameraCapture : Component
{
    public const string CaptureFolder = "CAPTURE";
    public const string SnapsFolder = "TortaSnaps";
    public const string CanvasName = "Canvas";
    public const string BinName = "btnDelete";
    public const int PhotoWidth = 1024;
    public const float RestSeconds = 2.1f;

    /// <summary>Where the photo is shown in the scene: a picture the game makes from the photo's pixels.</summary>
    public const string PhotoSheet = "Decorating/Photo";
    public const string PhotoPicture = "cake";

    public string path = "";
    public string mainPath = "";
    public string cName = "cake";
    public int textureWidth;
    public int textureHeight;
    public Vector3 TexturePosition;
    public byte[] bytes = [];
    public SceneObject? CameraTopLeft;
    public SceneObject? CameraBottomRight;
    public bool bEnableCapture = true;
    public UiImage? CapturedImage;

    /// <summary>Shown when a photo has been taken: the frame around <see cref="CapturedImage"/>, and a white flash over the screen.</summary>
    public SceneObject? PhotoFrame;
    public UiImage? Flash;

    /// <summary>The shutter's click, heard as the photo is taken.</summary>
    public AudioSource? ShutterSound;

    public const float FlashSeconds = 0.45f;

    /// <summary>The photo's file, relative to the data folder.</summary>
    public string PhotoFile => CaptureFolder + "/" + cName + ".png";

    /// <summary>The last photo as scaled, or null before the first.</summary>
    public PixelImage? Photo { get; private set; }

    protected override void Start()
    {
        path = World.Platform.DataFolder + "/";
        mainPath = path + SnapsFolder;
        if (!World.Platform.CreateDataFolder(SnapsFolder, out var error))
        {
            Log.Warning($"CameraCapture: could not make the folder \"{mainPath}\": {error}");
        }
    }

    /// <summary>The photo button.</summary>
    public void CaptureScreen()
    {
        if (!bEnableCapture)
        {
            return;
        }

        // The shutter is the button's own sound; without its player the tap still clicks.
        if (MySoundManager.Instance(World) is { } sound)
        {
            if (ShutterSound?.Clip is not null)
            {
                sound.Play_Sound(ShutterSound);
            }
            else
            {
                sound.Play_ButtonClick();
            }
        }

        StartSequence(cCaptureScreen(), nameof(cCaptureScreen));
    }

    public IEnumerator<Wait> cCaptureScreen()
    {
        var camera = World.MainCamera;
        if (camera is null || CameraTopLeft is null || CameraBottomRight is null)
        {
            Log.Warning("CameraCapture: no camera or no markers around the cake; no photo");
            yield break;
        }

        var tl = camera.WorldToScreenPoint(new Vector2(CameraTopLeft.Position.X, CameraTopLeft.Position.Y));
        var br = camera.WorldToScreenPoint(new Vector2(CameraBottomRight.Position.X, CameraBottomRight.Position.Y));
        TexturePosition = new Vector3(tl.X, br.Y, 0f);
        textureWidth = (int)MathF.Abs(tl.X - br.X);
        textureHeight = (int)MathF.Abs(tl.Y - br.Y);
        bEnableCapture = false;

        if (textureWidth < 1 || textureHeight < 1)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"CameraCapture: the area around the cake is {textureWidth} x {textureHeight} pixels; no photo"));
        }
        else
        {
            var bin = World.Find(BinName);
            var canvas = World.Find(CanvasName);
            bin?.SetActive(false);
            canvas?.SetActive(false);

            // The frame is drawn without them; its pixels are read once it is.
            yield return Wait.EndOfFrame;
            var screen = World.Platform.ReadScreenPixels();
            canvas?.SetActive(true);
            bin?.SetActive(true);
            TakePhoto(screen);
        }

        yield return Wait.ForSeconds(RestSeconds);
        bEnableCapture = true;
    }

    private void TakePhoto(PixelImage? screen)
    {
        if (screen is null)
        {
            Log.Warning("CameraCapture: the screen's pixels could not be read; no photo");
            return;
        }

        var area = Cut(screen, (int)TexturePosition.X, (int)TexturePosition.Y, textureWidth, textureHeight);
        var height = (int)(textureHeight * (long)PhotoWidth / textureWidth);
        if (height < 1)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"CameraCapture: a {textureWidth} x {textureHeight} area is too flat for a photo"));
            return;
        }

        PixelImage copy;
        try
        {
            copy = _TextureScale.Bilinear(area, PhotoWidth, height, World.ParallelWork);
        }
        catch (AggregateException ex)
        {
            Log.Error($"CameraCapture: the photo could not be scaled ({ex.Message}): {ex.InnerExceptions.FirstOrDefault()?.Message}");
            return;
        }

        if (!World.Platform.CreateDataFolder(CaptureFolder, out var folderError))
        {
            Log.Warning($"CameraCapture: could not make the folder \"{path}{CaptureFolder}\": {folderError}");
        }

        bytes = World.Platform.EncodePng(copy);
        if (World.Platform.WriteDataFile(PhotoFile, bytes, out var error))
        {
            Log.Info($"CameraCapture: the photo is in \"{path}{PhotoFile}\"");
        }
        else
        {
            Log.Error($"CameraCapture: could not write \"{path}{PhotoFile}\": {error}");
        }

        Captured(textureWidth, textureHeight, copy);
    }

    /// <summary>Shows the scaled photo in the scene, in its frame, after a flash.</summary>
    public void Captured(int tw, int th, PixelImage texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Photo = texture;
        var sprite = World.Pictures.SetPixels(PhotoSheet, PhotoPicture, texture);
        if (CapturedImage is not null)
        {
            CapturedImage.Sprite = sprite;
            CapturedImage.Color = Color.White;
            CapturedImage.PreserveAspect = true;
            CapturedImage.SpriteAspect = (float)texture.Width / texture.Height;
        }

        if (PhotoFrame is not null)
        {
            PhotoFrame.SetActive(true);
            PhotoFrame.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            World.Tweens.ScaleTo(PhotoFrame, Vector3.One, 0.35f, 0f, Engine.Tweening.Ease.EaseOutBack);
        }

        if (Flash is not null)
        {
            Flash.Object.SetActive(true);
            Flash.Color = Color.White;
            World.Tweens.Stop(Flash.Object);
            World.Tweens.FadeTo(Flash.Object, 0f, FlashSeconds, 0f, Engine.Tweening.Ease.EaseOutQuad, () => Flash.Object.SetActive(false));
        }
    }

    /// <summary>
    /// The rectangle at (<paramref name="x"/>, <paramref name="y"/>) from the screen's bottom-left, taken as an
    /// opaque picture; what lies outside the screen is black.
    /// </summary>
    public static PixelImage Cut(PixelImage screen, int x, int y, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var area = new PixelImage(width, height);
        var to = area.Rgba;
        var from = screen.Rgba;
        for (var row = 0; row < height; row++)
        {
            // Rows of pictures run from the top.
            var screenRow = screen.Height - (y + height) + row;
            for (var col = 0; col < width; col++)
            {
                var i = ((row * width) + col) * 4;
                var screenCol = x + col;
                to[i + 3] = byte.MaxValue;
                if (screenRow < 0 || screenRow >= screen.Height || screenCol < 0 || screenCol >= screen.Width)
                {
                    continue;
                }

                var j = ((screenRow * screen.Width) + screenCol) * 4;
                to[i] = from[j];
                to[i + 1] = from[j + 1];
                to[i + 2] = from[j + 2];
            }
        }

        return area;
    }

    /// <summary>A tap on the photo puts it away.</summary>
    public void HidePhoto()
    {
        if (PhotoFrame is { ActiveSelf: true })
        {
            MySoundManager.Instance(World)?.Play_ButtonClick();
            PhotoFrame.SetActive(false);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        if (method == nameof(CaptureScreen))
        {
            CaptureScreen();
            return true;
        }

        return false;
    }
}
