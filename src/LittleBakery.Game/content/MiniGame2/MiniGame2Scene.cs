/*
 * Registers a builder for the heater repair scene; running it creates the scene's objects in one
 * pass and then hands them to the MiniGame02 component on the camera. Inside the loop a part's
 * index ties together its name, its outline, its position and its entry in the pcs array. The
 * marker and slot templates go to the controller inactive, beside the live objects. The play-scene
 * kit comes last, because it takes the controller and supplies the hand.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Baking.MiniGames;
using L = LittleBakery.Game.Content.MiniGame2Layout;

namespace LittleBakery.Game.Content;

/// <summary>
/// "MiniGame2": the oven's inside with the outlined places of its eight heater parts, the parts themselves
/// at those places (the mini-game moves them into the list on its first frame), the grilles, the parts list
/// with its scroller and slot template, the marker template, and the play-scene kit.
/// </summary>
public static class MiniGame2Scene
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Nothing is created yet: the callback later builds into the world of the scene it is
        // given, not the captured argument.
        world.RegisterScene(SceneNames.MiniGame2, scene => Build(scene.World));
    }

    private static void Build(World world)
    {
        var camera = PlaySceneKit.MainCamera(world, Color.FromHex("#6B4A3A"));
        var controller = camera.AddComponent<MiniGame02>();

        var interior = world.CreateObject(L.InteriorName);
        interior.LocalPosition = L.InteriorAt;
        interior.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame2Pictures.Interior), Size = L.InteriorSize, SortingOrder = L.InteriorOrder });

        var places = world.CreateObject(L.PlacesName);
        var parts = world.CreateObject(L.PartsName);
        // The name list sets the length, but PlaceOf has eight distinct spots: a ninth name (k =
        // 8) would land on part 4, first column, bottom row.
        var pcs = new HeaterOven?[MiniGame2Pictures.Parts.Length];
        for (var k = 0; k < pcs.Length; k++)
        {
            var name = MiniGame2Pictures.Parts[k];
            var place = world.CreateObject(MiniGame2Pictures.Place(name), places);
            // For k = 5 PlaceOf gives (-2.5, -2.15, 2); the outline keeps that x and y but takes z
            // 4, so it lines up with its part at another depth.
            place.Position = L.PlaceOf(k) with { Z = 4f };
            place.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame2Pictures.Place(name)), Size = new Vector2(L.PartSize, L.PartSize), SortingOrder = L.PlaceOrder });

            var part = world.CreateObject(name, parts);
            part.Position = L.PlaceOf(k);
            part.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame2Pictures.Part(name)), Size = new Vector2(L.PartSize, L.PartSize), SortingOrder = L.PartOrder });
            // Neighbours stand at least 2.3 apart, so circles of radius 0.85 do not overlap while
            // the parts are at their places.
            part.AddComponent(new CircleCollider2D { Radius = L.PartRadius });
            pcs[k] = part.AddComponent<HeaterOven>();
        }

        var markers = world.CreateObject(L.MarkersName);
        var markerTemplate = world.CreateObject(L.MarkerTemplateName, markers);
        markerTemplate.AddComponent(new CircleCollider2D { Radius = L.MarkerRadius });
        markerTemplate.SetActive(false);

        var holder = world.CreateObject(L.HolderName);
        holder.LocalPosition = new Vector3(7f, 0f, 3f);
        var tray = world.CreateObject(L.TrayName, holder);
        tray.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame2Pictures.ListTray), Size = L.TraySize, SortingOrder = L.TrayOrder });

        // The scroller rests with its top at the screen's top edge; the slots hang below it.
        var slider = world.CreateObject(L.SliderName, holder);
        slider.LocalPosition = new Vector3(0f, PlaySceneKitCamera.HalfHeight, 0f);
        // The offset is -24 / 2 + 3 = -9, so the box reaches 3 above the slider's origin and 21
        // below. With the slider at y = 5 that is y = 8 down to -16; a taller SliderBox grows only
        // downwards.
        slider.AddComponent(new BoxCollider2D { Size = L.SliderBox, Offset = new Vector2(0f, -L.SliderBox.Y / 2f + 3f) });
        var scroller = slider.AddComponent<_PCS_Slider>();
        var slotTemplate = world.CreateObject(L.SlotTemplateName, slider);
        slotTemplate.SetActive(false);

        var left = Grille(world, L.GrilleLeftName, flip: false);
        var right = Grille(world, L.GrilleRightName, flip: true);

        controller.pcs = pcs;
        controller.StartPosPref = slotTemplate;
        controller.EndPosPref = markerTemplate;
        controller.PCS_Holder = holder;
        controller.PCS_slider = scroller;
        controller.ResetkaL = left;
        controller.ResetkaR = right;
        controller.CursorPosOffset = L.CursorOffset;

        var kit = PlaySceneKit.Build(world, controller);
        // The hand exists only once the kit is built, so its order is set here; a hand without a
        // picture is left alone.
        if (kit.Hand.Picture is { } hand)
        {
            hand.SortingOrder = L.HandOrder;
        }
    }

    /// <summary>
    /// Both grilles start at x = 0 and differ in name and mirroring; order 40 draws them over the
    /// parts, which start at 5.
    /// </summary>
    private static SceneObject Grille(World world, string name, bool flip)
    {
        var obj = world.CreateObject(name);
        obj.LocalPosition = new Vector3(0f, 0f, 10f);
        obj.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame2Pictures.Grille), Size = L.GrilleSize, SortingOrder = L.GrilleOrder, FlipX = flip });
        return obj;
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MiniGame2Pictures.Sheet, name);
}

/// <summary>The play scenes' camera as the kit makes it.</summary>
internal static class PlaySceneKitCamera
{
    /// <summary>Half the height the camera shows, in world units.</summary>
    public const float HalfHeight = 5f;
}
