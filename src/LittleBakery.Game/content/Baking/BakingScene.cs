using System.Numerics;
using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Baking;
using LittleBakery.Game.Shell.Bars;

namespace LittleBakery.Game.Content;

/// <summary>
/// "Gameplay3": the kitchen with the filled tray on the counter on the left, the big oven on the right with
/// its switch on the control panel, and the baking gauge on the left edge of the screen.
/// </summary>
public static class BakingScene
{
    public const string BackgroundName = "Background";
    public const string OvenName = "Oven";
    public const string DoorOpenName = "OvenDoorOpened";
    public const string DoorClosedName = "OvenDoorClosed";
    public const string OvenTriggerName = _Tepsija.OvenTriggerName;
    public const string SwitchName = MyGameplay03.SwitchName;
    public const string BtnOnName = "BtnOn";
    public const string BtnOffName = "BtnOff";
    public const string GlowName = "OvenGlow";
    public const string TrayName = "Tepsija";
    public const string CakeName = "Cake";
    public const string CakePositionName = "CakePosition";
    public const string SmokeName = "psSmoke";
    public const string OnOffSoundName = "OnOffSound";
    public const string GaugeHolderName = "ProgressBG";
    public const string GaugeName = "Gauge";
    public const string NeedleName = "Indikator";
    public const string OvenPointerName = "OvenPointerPosition";

    /// <summary>The kitchen picture is scaled up so that it also covers the taller view of a 4:3 screen.</summary>
    public const float BackgroundScale = 1.35f;

    public static readonly Vector2 BackgroundSize = new(24.8f * BackgroundScale, 10.34f * BackgroundScale);

    /// <summary>The counter top with that scale (37 % up the picture).</summary>
    public const float CounterTop = (0.37f - 0.5f) * 10.34f * BackgroundScale;

    public static readonly Vector2 OvenSize = new(6.6f, 7.92f);
    public static readonly Vector2 OvenPivot = new(0.5f, 0.03f);

    /// <summary>Where the oven's feet stand on the floor.</summary>
    public static readonly Vector3 OvenAt = new(4.7f, -4.35f, 0f);

    public static readonly Vector2 TraySize = new(3.6f, 0.8f);
    public static readonly Vector2 CakeSize = new(2.8f, 2f);
    public static readonly Vector2 CakePivot = new(0.5f, 0.04f);

    /// <summary>The tin stands on the tray's top face.</summary>
    public static readonly Vector3 CakeOnTray = new(0f, (0.62f - 0.5f) * 0.8f, 0f);

    public static readonly Vector3 TrayAt = new(-0.6f, CounterTop + 0.25f, 0f);

    public const float SwitchSize = 1.39f;

    public const int OvenOrder = 2;
    public const int DoorOpenOrder = 3;
    public const int TrayOrder = 5;
    public const int CakeOrder = 6;
    public const int GlowOrder = 7;
    public const int DoorClosedOrder = 8;
    public const int SwitchOrder = 9;

    /// <summary>The gauge's size on the canvas; the needle's anchored height is measured from its centre.</summary>
    public static readonly Vector2 GaugeSize = new(160f, 680f);

    public static readonly Vector2 NeedleSize = new(176f, 64f);

    /// <summary>The gauge hangs a little below its holder's centre, clear of the order button on 4:3 screens.</summary>
    public const float GaugeDrop = -25f;

    /// <summary>A point of the oven's frame (0 … 1 from its bottom-left) in the scene.</summary>
    public static Vector3 OnOven(float fx, float fy) =>
        new(OvenAt.X + ((fx - OvenPivot.X) * OvenSize.X), OvenAt.Y + ((fy - OvenPivot.Y) * OvenSize.Y), 0f);

    /// <summary>The tray's place in the oven: standing on the rack.</summary>
    public static Vector3 CakePosition => OnOven(0.5f, 0.33f) + new Vector3(0f, TraySize.Y * 0.5f, 0f);

    public static Vector3 SwitchAt => OnOven(0.74f, 0.87f);

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RegisterScene(SceneNames.Gameplay3, scene => Build(scene.World));
    }

    private static void Build(World world)
    {
        var camera = PlaySceneKit.MainCamera(world, Color.FromHex("#FCE3C8"));
        var controller = camera.AddComponent<MyGameplay03>();
        camera.AddComponent<_ScaleCamera>();

        Sprite(world, BackgroundName, null, BakingPictures.Background, new Vector3(0f, 0f, 5f), BackgroundSize, new Vector2(0.5f, 0.5f), -10);
        var oven = Sprite(world, OvenName, null, BakingPictures.Oven, OvenAt, OvenSize, OvenPivot, OvenOrder);
        var doorOpen = Sprite(world, DoorOpenName, oven, BakingPictures.OvenDoorOpened, Vector3.Zero, OvenSize, OvenPivot, DoorOpenOrder);
        var doorClosed = Sprite(world, DoorClosedName, oven, BakingPictures.OvenDoorClosed, Vector3.Zero, OvenSize, OvenPivot, DoorClosedOrder);

        // The trigger that takes the tray: the oven's opening.
        var inside = world.CreateObject(OvenTriggerName);
        inside.LocalPosition = OnOven(0.5f, 0.48f);
        inside.AddComponent(new BoxCollider2D { Size = new Vector2(OvenSize.X * 0.55f, OvenSize.Y * 0.3f) });

        var switchObject = world.CreateObject(SwitchName);
        switchObject.LocalPosition = SwitchAt;
        switchObject.AddComponent(new CircleCollider2D { Radius = SwitchSize * 0.5f });
        var btnOn = Sprite(world, BtnOnName, switchObject, BakingPictures.BtnOn, Vector3.Zero, new Vector2(SwitchSize, SwitchSize), new Vector2(0.5f, 0.5f), SwitchOrder);
        var btnOff = Sprite(world, BtnOffName, switchObject, BakingPictures.BtnOff, Vector3.Zero, new Vector2(SwitchSize, SwitchSize), new Vector2(0.5f, 0.5f), SwitchOrder);

        // The warm light inside comes and goes with the switch's "on" picture.
        Sprite(world, GlowName, btnOn, BakingPictures.OvenGlow, OvenAt - SwitchAt, OvenSize, OvenPivot, GlowOrder);

        var trayObject = Sprite(world, TrayName, null, BakingPictures.Tray, TrayAt, TraySize, new Vector2(0.5f, 0.5f), TrayOrder);
        trayObject.AddComponent(new BoxCollider2D { Size = new Vector2(TraySize.X, TraySize.Y + CakeSize.Y), Offset = new Vector2(0f, CakeSize.Y * 0.45f) });
        var cake = Sprite(world, CakeName, trayObject, BakingPictures.CakeRaw, CakeOnTray, CakeSize, CakePivot, CakeOrder);
        var cakePosition = world.CreateObject(CakePositionName);
        cakePosition.LocalPosition = CakePosition;
        var tray = trayObject.AddComponent(new _Tepsija { gp3 = controller, CakePosition = cakePosition });

        var smokeObject = world.CreateObject(SmokeName);
        smokeObject.LocalPosition = OnOven(0.5f, 0.72f);
        var smoke = smokeObject.AddComponent(new ParticleEmitter
        {
            Sprite = world.Pictures.Get(BakingPictures.Sheet, BakingPictures.Smoke),
            MaxParticles = 80,
            Rate = 14f,
            Lifetime = 2.6f,
            Direction = 90f,
            Spread = 28f,
            SpeedMin = 0.7f,
            SpeedMax = 1.4f,
            Gravity = new Vector2(0f, 0.25f),
            StartSize = 0.9f,
            EndSize = 2.6f,
            StartColor = Color.FromHex("#8A8A8A"),
            EndColor = Color.FromHex("#BDBDBD").WithAlpha(0f),
            SpinMax = 40f,
        });

        var sound = camera.AddComponent(new AudioSource { Clip = world.Audio.Clip(SoundManagerContent.OvenSwitchClip), Volume = 0.85f });

        var ovenPointer = world.CreateObject(OvenPointerName);
        ovenPointer.LocalPosition = OnOven(0.5f, 0.5f);

        var kit = PlaySceneKit.Build(world, controller);
        var needle = Gauge(world, kit, out var gaugeLow, out var gaugeGreen);
        var repair = BakingPopUps.BuildRepair(world, kit.PopUps);
        var lost = BakingPopUps.BuildLost(world, kit.PopUps);
        OrderWindow.Create(world, kit.Canvas);

        var targets = new SceneObject[]
        {
            Point(world, "PointerTray", TrayAt + new Vector3(0.3f, 0.9f, 0f)),
            Point(world, "PointerSwitch", SwitchAt + new Vector3(0.15f, -0.1f, 0f)),
            Point(world, "PointerGaugeLow", Vector3.Zero),
            Point(world, "PointerGaugeGreen", Vector3.Zero),
        };
        targets[2].AddComponent(new _PointOverCanvas { Target = gaugeLow });
        targets[3].AddComponent(new _PointOverCanvas { Target = gaugeGreen });
        kit.Hand.Object.LocalPosition = targets[0].LocalPosition with { Z = -1f };

        controller.Cake = cake;
        controller.CakeBaked = world.Pictures.Get(BakingPictures.Sheet, BakingPictures.CakeBaked);
        controller.CakeBurned = world.Pictures.Get(BakingPictures.Sheet, BakingPictures.CakeBurned);
        controller.handPointerPositions = targets;
        controller.OvenPointerPosition = ovenPointer;
        controller.tepsija = tray;
        controller.Needle = needle;
        controller.OvenOpen = doorOpen;
        controller.OvenClosed = doorClosed;
        controller.BtnOn = btnOn;
        controller.BtnOff = btnOff;
        controller.psSmoke = smoke;
        controller.OnOffSound = sound;
        controller.PopUpOvenRepair = repair.Frame.Root;
        controller.PopUpLostGame = lost.Frame.Root;
        controller.txtOvenPrice = repair.Price;
        controller.txtGameOver = lost.Message;
        controller.txtCoins = [kit.StatusBar.txtCoins, repair.Coins];
    }

    /// <summary>
    /// "ProgressBG" near the left edge (the status bar's fitting scales and places it), with the gauge and its
    /// needle, and two marks at the gauge's left side for the hint hand: low on the scale and in the green.
    /// </summary>
    private static RectTransform Gauge(World world, PlaySceneKitPieces kit, out SceneObject low, out SceneObject green)
    {
        var holder = world.CreateObject(GaugeHolderName, kit.Canvas);
        holder.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0.5f),
            AnchorMax = new Vector2(0f, 0.5f),
            // Its left edge a little in from the placed point: room for the hint hand, which points at the
            // gauge from its left during the tour.
            Pivot = new Vector2(-0.85f, 0.5f),
            AnchoredPosition = new Vector2(80f, -50f),
            SizeDelta = GaugeSize,
        });
        kit.PutUnderBars(holder);

        var gauge = UiBuilder.Rect(world, GaugeName, holder, new Vector2(0.5f, 0.5f), new Vector2(0f, GaugeDrop), GaugeSize);
        UiBuilder.Image(gauge, world.Pictures.Get(BakingPictures.Sheet, BakingPictures.Gauge), raycast: false);
        var needle = UiBuilder.Rect(world, NeedleName, gauge, new Vector2(0.5f, 0.5f), new Vector2(0f, MyGameplay03.NeedleHeight(0f)), NeedleSize);
        UiBuilder.Image(needle, world.Pictures.Get(BakingPictures.Sheet, BakingPictures.Indikator), raycast: false);

        low = UiBuilder.Rect(world, "MarkLow", gauge, new Vector2(0f, 0.5f), new Vector2(-4f, MyGameplay03.NeedleHeight(1.2f)), new Vector2(4f, 4f));
        green = UiBuilder.Rect(world, "MarkGreen", gauge, new Vector2(0f, 0.5f), new Vector2(-4f, MyGameplay03.NeedleHeight(5.25f)), new Vector2(4f, 4f));
        return needle.Rect!;
    }

    private static SceneObject Point(World world, string name, Vector3 at)
    {
        var obj = world.CreateObject(name);
        obj.LocalPosition = at;
        return obj;
    }

    private static SceneObject Sprite(World world, string name, SceneObject? parent, string picture, Vector3 at, Vector2 size, Vector2 pivot, int order)
    {
        var obj = world.CreateObject(name, parent);
        obj.LocalPosition = at;
        obj.AddComponent(new SpriteRenderer
        {
            Sprite = world.Pictures.Get(BakingPictures.Sheet, picture),
            Size = size,
            Pivot = pivot,
            SortingOrder = order,
        });
        return obj;
    }
}
