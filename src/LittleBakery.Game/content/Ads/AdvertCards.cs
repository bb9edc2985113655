using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Content;

/// <summary>The parts of a shown card that its countdown drives.</summary>
public sealed record AdvertCardView(SceneObject Root, UiText CountdownText, UiImage Ring, Button Close, Button Picture);

/// <summary>
/// The house adverts' looks: one surviving overlay canvas "HouseAdverts" above every scene, with the banner
/// strip along its top and the full-screen cards, which cover the scene and take every touch.
/// </summary>
public static class AdvertCards
{
    public const string OverlayName = "HouseAdverts";
    public const string BannerName = "HouseBanner";
    public const string CardName = "HouseCard";
    public const string CloseName = "ButtonClose";
    public const string CountdownName = "Countdown";
    public const string PictureName = "Picture";
    public const int OverlaySortingOrder = 1000;

    /// <summary>Height of the banner strip in canvas units; the status bar keeps clear of it.</summary>
    public const float BannerHeight = 64f;

    public static readonly Color Dim = new(0.18f, 0.1f, 0.06f, 0.82f);
    public static readonly Color Cocoa = Color.FromHex("#8B5A3C");

    /// <summary>The surviving overlay canvas, made on first use.</summary>
    public static SceneObject Overlay(World world)
    {
        foreach (var root in world.PersistentObjects)
        {
            if (root.Name == OverlayName && !root.IsDestroyed)
            {
                return root;
            }
        }

        var overlay = UiBuilder.Canvas(world, OverlayName, OverlaySortingOrder);
        world.DontDestroyOnLoad(overlay);
        return overlay;
    }

    /// <summary>The banner face of the decoration of the day.</summary>
    public const string TodayFaceName = "Today";

    /// <summary>The banner face of a free game.</summary>
    public const string GameFaceName = "Game";

    public const string TodayLine = "Decoration of the day: try it on your cake!";

    /// <summary>The strip with its two faces: the decoration of the day, then one of the free games.</summary>
    public static SceneObject Banner(World world, FreeGame game, MenuItemData decoration)
    {
        ArgumentNullException.ThrowIfNull(decoration);
        var strip = UiBuilder.Rect(world, BannerName, Overlay(world), new Vector2(0.5f, 1f), new Vector2(0f, -BannerHeight / 2f), new Vector2(720f, BannerHeight));
        UiBuilder.Image(strip, Picture(world, AdsPictures.BannerStrip), raycast: false);

        var today = UiBuilder.Stretch(world, TodayFaceName, strip);
        BannerFace(world, today, decoration.Picture(world), TodayLine);

        // A sparkle at the far end, so the day's face reads as a treat rather than an advert.
        var sparkle = UiBuilder.Rect(world, "Sparkle", today, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(40f, 40f));
        UiBuilder.Image(sparkle, world.Pictures.Get(CustomerScenePictures.Sheet, CustomerScenePictures.Sparkle), raycast: false);

        var free = UiBuilder.Stretch(world, GameFaceName, strip);
        BannerFace(world, free, Picture(world, game.Picture), $"{game.Name}: {game.Line}");

        strip.AddComponent<BannerStrip>();
        strip.AddComponent(new BannerFaces { Faces = [FaceGroup(today, 1f), FaceGroup(free, 0f)] });
        return strip;
    }

    private static CanvasGroup FaceGroup(SceneObject face, float alpha) => face.AddComponent(new CanvasGroup { Alpha = alpha, BlocksRaycasts = false });

    private static void BannerFace(World world, SceneObject face, Sprite picture, string line)
    {
        var icon = UiBuilder.Rect(world, "Icon", face, new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(56f, 56f));
        UiBuilder.Image(icon, picture, raycast: false).PreserveAspect = true;
        var text = UiBuilder.Rect(world, "Text", face, new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(580f, 56f));
        UiBuilder.Text(text, line, 26f, Cocoa);
    }

    public static AdvertCardView Build(World world, HouseAdKind kind, FreeGame? game)
    {
        var root = UiBuilder.Stretch(world, CardName, Overlay(world));

        // The dim cover takes every touch, so nothing under the card reacts.
        UiBuilder.Image(root, null, Dim);
        var card = UiBuilder.Rect(world, "Card", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -14f), new Vector2(840f, 520f));
        UiBuilder.Image(card, Picture(world, AdsPictures.Card), raycast: false);

        var picture = UiBuilder.Rect(world, PictureName, card, new Vector2(0.5f, 0.5f), new Vector2(0f, 82f), new Vector2(240f, 240f));
        UiBuilder.Image(picture, Picture(world, game?.Picture ?? AdsPictures.CupcakeLogo));
        var pictureButton = picture.AddComponent<Button>();

        var (title, line) = kind switch
        {
            HouseAdKind.AppOpen => ("Little Bakery", "Welcome back to the bakery!"),
            _ when game is not null => (game.Name, game.Line + "\nA free game for children"),
            _ => ("Little Bakery", ""),
        };
        var titleObj = UiBuilder.Rect(world, "Title", card, new Vector2(0.5f, 0f), new Vector2(0f, 158f), new Vector2(760f, 70f));
        var titleText = UiBuilder.Text(titleObj, title, 56f, Color.White);
        titleText.OutlineColor = Color.FromHex("#C2456A");
        titleText.OutlineWidth = 5f;
        var lineObj = UiBuilder.Rect(world, "Line", card, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(760f, 100f));
        UiBuilder.Text(lineObj, line, 32f, Cocoa);

        // The countdown at the card's top left, the close button at its top right where a hand goes first.
        var countdown = UiBuilder.Rect(world, CountdownName, card, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(150f, 150f));
        UiBuilder.Image(countdown, Picture(world, AdsPictures.CountdownPlate), raycast: false);
        var ringObj = UiBuilder.Stretch(world, "Ring", countdown);
        var ring = UiBuilder.Image(ringObj, Picture(world, AdsPictures.CountdownRing), raycast: false);
        ring.FillMethod = FillMethod.Radial360;
        var number = UiBuilder.Stretch(world, "Number", countdown);
        var numberText = UiBuilder.Text(number, "", 64f, Cocoa);

        var closeObj = UiBuilder.Rect(world, CloseName, card, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(130f, 130f));
        UiBuilder.Image(closeObj, Picture(world, AdsPictures.ButtonClose));
        var close = closeObj.AddComponent<Button>();
        return new AdvertCardView(root, numberText, ring, close, pictureButton);
    }

    public static Sprite Picture(World world, string name) => world.Pictures.Get(AdsPictures.Sheet, name);
}
