using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Map;

namespace LittleBakery.Game.Content;

/// <summary>
/// The delivery truck "Truck": its pivot is on the road. Parked, it perches on top of its level's button so the
/// number stays readable; when "bMove" is set on the animator of "AnimationHolder" it hops down onto the road,
/// drives with turning wheels and a bobbing body, and hops back up onto the goal's button when it stops.
/// The picture faces right; the holder mirrors it, so that the truck's own scale signs follow the controller's
/// convention: a negative x scale faces the way to higher levels.
/// </summary>
public static class MapSceneTruck
{
    public const string Name = "Truck";
    public const string LiftName = "Lift";
    public const string BodyName = "Body";
    public const string ShadowName = "Shadow";
    public const string WheelBackName = "WheelBack";
    public const string WheelFrontName = "WheelFront";

    public const string Parked = "Parked";
    public const string Leaving = "Leaving";
    public const string Driving = "Driving";
    public const string Parking = "Parking";

    /// <summary>How far the truck comes down from its perch to drive on the road, wheels just below its middle.</summary>
    public const float RoadDrop = MapSceneLayout.TruckLift - (MapSceneLayout.WheelSize * 0.5f) + 8f;

    /// <summary>Where the wheels' centres sit on the body picture, as fractions of its width from the left and of its height from the top.</summary>
    public const float WheelBackU = 0.265f;
    public const float WheelFrontU = 0.755f;
    public const float WheelV = 0.835f;

    /// <summary>One turn of the wheels per drive clip: about the truck's speed for their size.</summary>
    public const float DriveClipSeconds = 0.6f;

    public static SceneObject Build(World world, SceneObject parent)
    {
        var truck = world.CreateObject(Name, parent);
        truck.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(8f, 8f) });
        var s = CakeShopMapScene.TruckScale;
        truck.LocalScale = new Vector3(-s, s, s);

        var holder = world.CreateObject(MapLevels.TruckAnimationHolder, truck);
        holder.AddComponent(new RectTransform { SizeDelta = new Vector2(8f, 8f) });

        // Back to map units under the truck's scale of 15, mirrored so the right-facing picture faces the truck's −x.
        holder.LocalScale = new Vector3(-1f / s, 1f / s, 1f);

        var lift = UiBuilder.Rect(world, LiftName, holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 8f));
        var size = MapSceneLayout.TruckSize;
        var wheels = MapSceneLayout.TruckLift;
        var shadow = UiBuilder.Rect(world, ShadowName, lift, new Vector2(0.5f, 0.5f), new Vector2(0f, wheels - (MapSceneLayout.WheelSize * 0.5f) + 2f), new Vector2(size.X * 0.95f, 26f));
        UiBuilder.Image(shadow, Picture(world, MapScenePictures.TruckShadow), raycast: false);

        var body = UiBuilder.Rect(world, BodyName, lift, new Vector2(0.5f, 0.5f), new Vector2(0f, BodyRestY), size);
        UiBuilder.Image(body, Picture(world, MapScenePictures.TruckBody), raycast: false);

        Wheel(world, lift, WheelBackName, (WheelBackU - 0.5f) * size.X, wheels);
        Wheel(world, lift, WheelFrontName, (WheelFrontU - 0.5f) * size.X, wheels);

        holder.AddComponent(new Animator { Controller = CreateController() });
        return truck;
    }

    /// <summary>The body's centre above the truck's pivot when it rests on its wheels.</summary>
    public static float BodyRestY => MapSceneLayout.TruckLift + ((WheelV - 0.5f) * MapSceneLayout.TruckSize.Y);

    /// <summary>
    /// Parked: on its perch, the engine idling with a slow breath. "bMove" set: a little hop down onto the road,
    /// then driving with turning wheels and a bobbing body. "bMove" cleared: a hop back up onto the perch.
    /// </summary>
    public static AnimatorController CreateController()
    {
        var rest = BodyRestY;
        const float down = -RoadDrop;
        var parked = new AnimationClip(Parked, 1.6f, true,
        [
            Key(LiftName, AnimatedProperty.PositionY, (0f, 0f)),
            Key(LiftName + "/" + BodyName, AnimatedProperty.PositionY, (0f, rest), (0.8f, rest + 1.5f), (1.6f, rest)),
            Key(LiftName + "/" + BodyName, AnimatedProperty.Rotation, (0f, 0f)),
        ]);

        var leaving = new AnimationClip(Leaving, 0.22f, false,
        [
            Key(LiftName, AnimatedProperty.PositionY, (0f, 0f), (0.08f, 8f), (0.22f, down)),
            Key(LiftName + "/" + BodyName, AnimatedProperty.PositionY, (0f, rest)),
        ]);

        const float t = DriveClipSeconds;
        var driving = new AnimationClip(Driving, t, true,
        [
            Key(LiftName, AnimatedProperty.PositionY, (0f, down)),
            Key(LiftName + "/" + BodyName, AnimatedProperty.PositionY, (0f, rest), (t * 0.25f, rest + 4f), (t * 0.5f, rest), (t * 0.75f, rest + 3f), (t, rest)),
            Key(LiftName + "/" + BodyName, AnimatedProperty.Rotation, (0f, 0f), (t * 0.25f, 1.5f), (t * 0.5f, 0f), (t * 0.75f, -1.5f), (t, 0f)),
            Spin(WheelBackName),
            Spin(WheelFrontName),
        ]);

        var parking = new AnimationClip(Parking, 0.4f, false,
        [
            Key(LiftName, AnimatedProperty.PositionY, (0f, down), (0.26f, 16f), (0.4f, 0f)),
            Key(LiftName + "/" + BodyName, AnimatedProperty.PositionY, (0f, rest), (0.34f, rest - 4f), (0.4f, rest)),
            Key(LiftName + "/" + BodyName, AnimatedProperty.Rotation, (0f, 0f)),
        ]);

        Condition[] go = [new(ConditionKind.BoolTrue, MapLevels.TruckMoveParameter)];
        Condition[] stop = [new(ConditionKind.BoolFalse, MapLevels.TruckMoveParameter)];
        return new AnimatorController(
            "Truck",
            [new AnimatorState(Parked, parked), new AnimatorState(Leaving, leaving), new AnimatorState(Driving, driving), new AnimatorState(Parking, parking)],
            [
                new Transition(Parked, Leaving, go),
                new Transition(Leaving, Driving, []) { ExitTime = 1f },
                new Transition(Driving, Parking, stop),
                new Transition(Parking, Parked, []) { ExitTime = 1f },
            ])
        {
            DefaultState = Parked,
        };
    }

    private static AnimationCurve Key(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(path, property, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);

    // Clockwise in the picture's own space, which rolls the wheels the way the picture faces.
    private static AnimationCurve Spin(string wheel) =>
        new(LiftName + "/" + wheel, AnimatedProperty.Rotation, [new(0f, 0f), new(DriveClipSeconds, -360f)], Smooth: false);

    private static void Wheel(World world, SceneObject lift, string name, float x, float y)
    {
        var wheel = UiBuilder.Rect(world, name, lift, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(MapSceneLayout.WheelSize, MapSceneLayout.WheelSize));
        UiBuilder.Image(wheel, Picture(world, MapScenePictures.TruckWheel), raycast: false);
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MapScenePictures.Sheet, name);
}
