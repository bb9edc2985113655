/*
 * Registers three scenes that share one builder and differ only in the value handed to the
 * controller on the camera. The builder sets up the camera, sound, adverts, shop, banner and
 * home-street pictures, and attaches the controller last, with the promotion pop-up already built.
 * Once started, the controller waits a second and opens the piece its value names.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// Scenes for looking at the house adverts in a window: the home street with the banner, and one of a
/// rewarded card ("AdsPreviewCard"), the grown-up check ("AdsPreviewCheck") or the cross-promotion pop-up
/// ("AdsPreviewPromotion").
/// </summary>
public static class AdsPreviewScene
{
    public const string Card = "AdsPreviewCard";
    public const string Check = "AdsPreviewCheck";
    public const string Promotion = "AdsPreviewPromotion";

    /// <summary>
    /// Only ties the names to callbacks; a scene's objects are made when its callback runs.
    /// </summary>
    public static void Register(World world)
    {
        world.RegisterScene(Card, scene => Build(scene.World, AdsPreviewController.Showing.Card));
        world.RegisterScene(Check, scene => Build(scene.World, AdsPreviewController.Showing.Check));
        world.RegisterScene(Promotion, scene => Build(scene.World, AdsPreviewController.Showing.Promotion));
    }

    private static void Build(World world, AdsPreviewController.Showing showing)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { BackgroundColor = MainSceneLayout.Sky });
        SoundManagerContent.Create(world);
        AdsObject.Create(world);
        GameShop.InitShop(world);
        camera.AddComponent<bannerAd>();

        var canvas = UiBuilder.Canvas(world);
        canvas.AddComponent<MenuManager>();
        var background = UiBuilder.Rect(world, "Background", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, MainSceneLayout.CoverSize);
        UiBuilder.Image(background, world.Pictures.Get(MainScenePictures.Sheet, MainScenePictures.Background), raycast: false);
        var bakery = UiBuilder.Rect(world, "BakeryFront", canvas, new Vector2(0.5f, 0.5f), MainSceneLayout.BakeryPosition, MainSceneLayout.BakerySize);
        UiBuilder.Image(bakery, world.Pictures.Get(MainScenePictures.Sheet, MainScenePictures.BakeryFront), raycast: false);
        var popUps = PopUpFrameBuilder.Container(world, canvas);
        // Built in all three scenes, though only the promotion preview opens it; the controller
        // needs its root to hand to the menu manager.
        var promotion = CrossPromotionPopUp.Build(world, popUps, MainScenePopUps.OfferWall, "More games").Root;
        UiBuilder.InputBlocker(world, canvas);
        camera.AddComponent(new AdsPreviewController { Show = showing, PromotionPopUp = promotion });
    }
}

/// <summary>Opens the advert piece the preview is for, once the adverts have loaded.</summary>
public sealed class AdsPreviewController : Component
{
    public enum Showing
    {
        Card,
        Check,
        Promotion,
    }

    public Showing Show;

    /// <summary>
    /// Read only when the promotion is shown, so the other two previews don't depend on it.
    /// </summary>
    public SceneObject? PromotionPopUp;

    protected override void Start() => StartSequence(Open(), nameof(Open));

    private IEnumerator<Wait> Open()
    {
        // A fixed delay in real seconds that gives the adverts time to load; nothing here asks
        // whether they have.
        yield return Wait.ForRealSeconds(1f);
        switch (Show)
        {
            case Showing.Card:
                // InitShop is called again here for the shop it returns, whose WatchVideo leads to
                // the rewarded card.
                GameShop.InitShop(World).WatchVideo();
                break;
            case Showing.Check:
                // The callback is empty, so the check can be looked at without anything following
                // from it.
                GrownUpCheck.Ask(World, () => { });
                break;
            default:
                // Takes the Promotion case; if no menu manager is found, nothing opens and the
                // sequence just ends.
                MenuManager.Find(World)?.ShowPopUpMenu(PromotionPopUp);
                break;
        }
    }
}
