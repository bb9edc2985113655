using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.Shell.Bars;
using L = LittleBakery.Game.Content.MixingLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// "Gameplay1": a sunny kitchen, the bowl on the table, the supply bar along its front edge and the wooden
/// spoon beside the bowl; the status bar, pause, the order window, the buy pop-ups, the shop, the curtain,
/// the input blocker and the hint hand.
/// </summary>
public static class MixingScene
{
    public const string BackgroundName = "BackgroundTable";
    public const string HandCircleName = "HandCircle";
    public const string BowlButtonName = "btnBowl";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RegisterScene(SceneNames.Gameplay1, scene => Build(scene.World));
    }

    private static void Build(World world)
    {
        var camera = PlaySceneKit.MainCamera(world, L.Wall);
        var fit = camera.AddComponent<_ScaleCamera>();
        var gp1 = camera.AddComponent<MyGameplay01>();

        var background = world.CreateObject(BackgroundName);
        background.LocalPosition = L.BackgroundAt;
        background.AddComponent(new SpriteRenderer { Sprite = world.Pictures.Get(MixingPictures.Sheet, MixingPictures.Background), Size = L.BackgroundSize, SortingOrder = L.BackgroundOrder });

        MixingBowl.Build(world, gp1);
        gp1.IngredientsSprites = MixingSupplyBar.Build(world, gp1);
        gp1.spoon = MixingBowl.Spoon(world, gp1);

        var kit = PlaySceneKit.Build(world, gp1);
        var order = OrderWindow.Create(world, kit.Canvas);
        OrderWindow.KeepAbove(order, world, kit.Canvas, fit, SceneNames.Gameplay1, L.SuppliesTop);
        MixingPopUps.Build(world, kit, gp1);

        var bowlButton = UiBuilder.Rect(world, BowlButtonName, kit.Canvas, default, default, L.BowlButtonSize);
        UiBuilder.Image(bowlButton, world.Pictures.Get(MixingPictures.Sheet, MixingPictures.ButtonBowl));
        gp1.btnBowl = bowlButton.AddComponent<Button>();
        gp1.btnBowl.AddListener(() => world.SendToMainCamera(nameof(MyGameplay01.BuyBowl), null, requireReceiver: true));
        kit.PutUnderBars(bowlButton);

        // The hand circles the bowl by its holder, so the hand's own glides and fades stay its own.
        var circle = world.CreateObject(HandCircleName);
        gp1.animHandPointer = circle.AddComponent(new Animator { Controller = MixingClips.HandCircle(0.9f, 0.32f) });
        kit.Hand.Object.SetParent(circle);
        kit.Hand.Place(L.IngredientAt(0) + L.PointAtIngredient);
    }
}
