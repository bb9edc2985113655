using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Tray;

namespace LittleBakery.Game.Content;

/// <summary>
/// "Gameplay2a": the kitchen table with the bowl of batter on the left and the empty tin on the right. The
/// bowl tips by its distance to the tin, so the tin stands far enough right that the child can bring the
/// bowl to between 5.5 and 6.8 units left of it, and the stream arcs from the lip into the tin.
/// </summary>
public static class TrayScene
{
    public const string BackgroundName = "Background";
    public const string BowlName = "CakeBowl";
    public const string BowlBackName = "BowlBack";
    public const string BowlFrontName = "BowlFront";
    public const string BatterName = "Testo";
    public const string BatterPictureName = "Batter";
    public const string LipName = "psPosition";
    public const string StreamName = "psTesto";
    public const string MoldName = "Mold";
    public const string MoldBackName = "MoldBack";
    public const string MoldDoughName = "MoldDough";
    public const string HandTargetName = "handPointerPosition";
    public const string MoldTargetName = "MoldPointerPosition";

    /// <summary>The kitchen picture is scaled up so that it also covers the taller view of a 4:3 screen.</summary>
    public static readonly Vector2 BackgroundSize = new(24.8f * 1.35f, 10.34f * 1.35f);

    /// <summary>Where the table's back edge comes with that scale; everything stands below it.</summary>
    public const float TableBackEdge = -1.03f * 1.35f;

    public static readonly Vector2 BowlSize = new(4.3f, 2.96f);

    /// <summary>
    /// The bowl is laid out in its own units at 1 / 0.6 of the scene's and shown at 0.6, so the batter's slide
    /// towards the lip as the bowl tips and empties stays inside a bowl of this size.
    /// </summary>
    public const float BowlScale = 0.6f;

    private static Vector2 BowlLocalSize => BowlSize / BowlScale;
    public static readonly Vector3 BowlAt = new(-5.4f, -0.85f, 0f);

    /// <summary>The lip in the bowl's frame (scene units from its middle): the rim's right end.</summary>
    public static readonly Vector3 LipAt = new((0.95f - 0.5f) * 4.3f, (0.74f - 0.5f) * 2.96f, 0f);

    public static readonly Vector2 MoldSize = new(4f, 2.5f);

    /// <summary>The tin's bottom centre on the table.</summary>
    public static readonly Vector3 MoldAt = new(5f, -2.45f, 0f);

    public static readonly Vector3 HandTarget = BowlAt + new Vector3(-0.2f, 0.3f, 0f);
    public static readonly Vector3 MoldTarget = MoldAt + new Vector3(0f, 1.4f, 0f);

    public const int MoldBackOrder = 4;
    public const int MoldDoughOrder = 5;
    public const int MoldOrder = 6;
    public const int StreamOrder = 7;
    public const int BowlBackOrder = 10;
    public const int BatterOrder = 11;
    public const int BowlFrontOrder = 12;


    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RegisterScene(SceneNames.Gameplay2a, scene => Build(scene.World));
    }

    private static void Build(World world)
    {
        var camera = PlaySceneKit.MainCamera(world, Color.FromHex("#FCE3C8"));
        var controller = camera.AddComponent<MyGameplay02a>();
        var fit = camera.AddComponent<_ScaleCamera>();

        Sprite(world, BackgroundName, null, TrayPictures.Background, new Vector3(0f, 0f, 5f), BackgroundSize, new Vector2(0.5f, 0.5f), -10);

        var mold = Sprite(world, MoldName, null, TrayPictures.Mold, MoldAt, MoldSize, new Vector2(0.5f, 0f), MoldOrder);
        Sprite(world, MoldBackName, mold, TrayPictures.MoldBack, Vector3.Zero, MoldSize, new Vector2(0.5f, 0f), MoldBackOrder);
        var dough = Sprite(world, MoldDoughName, mold, TrayPictures.MoldDough, Vector3.Zero, MoldSize, new Vector2(0.5f, 0f), MoldDoughOrder);

        var bowlObject = world.CreateObject(BowlName);
        bowlObject.LocalPosition = BowlAt;
        bowlObject.LocalScale = new Vector3(BowlScale, BowlScale, 1f);
        bowlObject.AddComponent(new BoxCollider2D { Size = BowlLocalSize * new Vector2(0.92f, 0.9f) });
        Sprite(world, BowlBackName, bowlObject, TrayPictures.CakeBowlBack, Vector3.Zero, BowlLocalSize, new Vector2(0.5f, 0.5f), BowlBackOrder);
        var batter = world.CreateObject(BatterName, bowlObject);
        Sprite(world, BatterPictureName, batter, TrayPictures.Testo, Vector3.Zero, BowlLocalSize, new Vector2(0.5f, 0.5f), BatterOrder);
        Sprite(world, BowlFrontName, bowlObject, TrayPictures.CakeBowl, Vector3.Zero, BowlLocalSize, new Vector2(0.5f, 0.5f), BowlFrontOrder);
        var lip = world.CreateObject(LipName, bowlObject);
        lip.LocalPosition = LipAt / BowlScale;

        var streamObject = world.CreateObject(StreamName);
        streamObject.LocalPosition = BowlAt + LipAt;
        var stream = streamObject.AddComponent(new ParticleEmitter
        {
            Sprite = world.Pictures.Get(TrayPictures.Sheet, TrayPictures.BatterDrop),
            MaxParticles = 120,
            Rate = 70f,
            Lifetime = 0.62f,

            // Out over the lip and down in an arc, so it lands in the tin rather than beside the bowl.
            Direction = -28f,
            Spread = 6f,
            SpeedMin = 2.6f,
            SpeedMax = 3.1f,
            Gravity = new Vector2(0f, -8f),
            StartSize = 0.5f,
            EndSize = 0.34f,
            StartColor = Color.White,
            EndColor = Color.White,
            SpinMax = 30f,
            SortingOrder = StreamOrder,
        });

        var bowl = bowlObject.AddComponent(new CakeBowl
        {
            psTesto = stream,
            psPosition = lip,
            Testo = batter,
            gp2 = controller,
        });

        var handTarget = world.CreateObject(HandTargetName);
        handTarget.LocalPosition = HandTarget;
        var moldTarget = world.CreateObject(MoldTargetName);
        moldTarget.LocalPosition = MoldTarget;

        controller.Mold = mold;
        controller.MoldDough = dough;
        controller.bowl = bowl;
        controller.handPointerPosition = handTarget;
        controller.MoldPointerPosition = moldTarget;

        var kit = PlaySceneKit.Build(world, controller);
        kit.Hand.Object.LocalPosition = HandTarget with { Z = -1f };
        // The open window leaves the batter bowl's lower half in sight, as much as shows on 16:9.
        var order = OrderWindow.Create(world, kit.Canvas);
        OrderWindow.KeepAbove(order, world, kit.Canvas, fit, SceneNames.Gameplay2a, BowlAt.Y);
    }

    private static SceneObject Sprite(World world, string name, SceneObject? parent, string picture, Vector3 at, Vector2 size, Vector2 pivot, int order)
    {
        var obj = world.CreateObject(name, parent);
        obj.LocalPosition = at;
        obj.AddComponent(new SpriteRenderer
        {
            Sprite = world.Pictures.Get(TrayPictures.Sheet, picture),
            Size = size,
            Pivot = pivot,
            SortingOrder = order,
        });
        return obj;
    }
}
