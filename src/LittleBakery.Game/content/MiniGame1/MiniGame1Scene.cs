/*
 * Registers the wiring repair's scene and builds it from the numbers in MiniGame1Layout and the
 * names in ConnectionTable. Build puts the controller on the main camera first, then creates the
 * pieces and stores them in the controller's arrays, and adds the kit and game-over pop-up last.
 * LeftCable and RightCable each make a cable with its plug or socket, then pass both to Dress,
 * which lays the bones and the drawn strip between the cable's root and that end. Rows and sockets
 * count from 1, the controller's arrays from 0.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Baking.MiniGames;
using L = LittleBakery.Game.Content.MiniGame1Layout;

namespace LittleBakery.Game.Content;

/// <summary>
/// "MiniGame1": the open oven's back panel, four cables on the left ending in plugs ("Left1" … with
/// "ColliderWireStart1" …), four on the right ending in sockets ("Right1" … with "ColliderWireEnd1" …), the
/// insulation pieces "Isolation01" … (hidden until a joint closes), the sparks, the play-scene kit and the
/// game-over pop-up.
/// </summary>
public static class MiniGame1Scene
{
    public const string LeftPrefix = "Left";
    public const string RightPrefix = "Right";
    public const string BonePrefix = "Bone";
    public const string StripName = "Strip";
    public const string PlugPicture = "Picture";

    /// <summary>
    /// The builder works on the world of the scene it is handed, not on the argument given here.
    /// </summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RegisterScene(SceneNames.MiniGame1, scene => Build(scene.World));
    }

    private static void Build(World world)
    {
        // The panel's own metal: the panel sits a little low, and a darker clear colour showed as a band along the top.
        var camera = PlaySceneKit.MainCamera(world, Color.FromHex("#B9C3D3"));
        // The controller has to sit on the main camera, because the game-over buttons send their
        // clicks there.
        var controller = camera.AddComponent<MiniGame01>();
        camera.AddComponent<PanelCameraFit>();

        var panel = world.CreateObject(L.PanelName);
        panel.LocalPosition = L.PanelAt;
        panel.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame1Pictures.Panel), Size = L.PanelSize, SortingOrder = L.PanelOrder });

        var insulation = world.CreateObject(L.InsulationHolderName);
        insulation.LocalPosition = L.InsulationHolderAt;
        insulation.LocalRotation = L.InsulationHolderAngle;
        for (var socket = 1; socket <= 4; socket++)
        {
            var piece = world.CreateObject(ConnectionTable.Piece(socket), insulation);
            // The holder is turned by 180°, so a local place of holder minus socket lands back on
            // the socket: for a socket at (4, 1) the local place is (1.9, −3), which turns to
            // (−1.9, 3) and, added to (5.9, −2), gives (4, 1). The piece's own 180° cancels the
            // holder's, leaving its picture upright.
            piece.LocalPosition = L.InsulationLocal(socket);
            piece.LocalRotation = 180f;
            piece.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            piece.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame1Pictures.Insulation), Size = L.InsulationSize, SortingOrder = L.InsulationOrder, Enabled = false });
        }

        for (var row = 1; row <= 4; row++)
        {
            var (cable, plug) = LeftCable(world, row);
            // Cable, plug and pointer start of a row share one index, row − 1, so the three arrays
            // must be filled together.
            controller.kabloviLevo[row - 1] = cable;
            controller.Plugs[row - 1] = plug;
            controller.HelpPointerStartPositions[row - 1] = L.PlugRest(row);
        }

        for (var socket = 1; socket <= 4; socket++)
        {
            controller.kabloviDesno[socket - 1] = RightCable(world, socket);
            controller.HelpPointerEndPositions[socket - 1] = L.Socket(socket);
        }

        controller.psShortCircut = Sparks(world);

        var kit = PlaySceneKit.Build(world, controller);
        // The pop-up hangs under the kit's holder, so the kit has to exist first.
        var gameOver = MiniGame1GameOver.Build(world, kit.PopUps);
        controller.PopUpGameOver = gameOver.Root;
    }

    /// <summary>
    /// Makes one left cable with its draggable plug. The plug must be at its rest place before
    /// Dress runs, since Dress reads the end's position once to lay out the bones.
    /// </summary>
    private static (NewCable3d Cable, MoveCable Plug) LeftCable(World world, int row)
    {
        var obj = world.CreateObject(LeftPrefix + Number(row));
        var cable = obj.AddComponent<NewCable3d>();

        var plugObj = world.CreateObject(ConnectionTable.PlugPrefix + Number(row), obj);
        plugObj.Position = L.PlugRest(row);
        // Red is only the starting picture; the cable also receives this renderer and one plug
        // picture per colour.
        var picture = plugObj.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame1Pictures.PlugRed), Size = L.PlugSize, Pivot = L.PlugPivot, SortingOrder = L.PlugOrder });
        plugObj.AddComponent(new CircleCollider2D { Radius = L.PlugRadius });
        var plug = plugObj.AddComponent<MoveCable>();
        plug.cable = cable;
        plug.ConnectedSortingOrder = L.PlugConnectedOrder;

        // The cable reaches for the plug's back, so it always comes in from behind the plug.
        var back = world.CreateObject("Back", plugObj);
        // With the pivot at 0.6 the picture reaches 0.67 to the left of the plug's position; this
        // point, at 0.47, lies 0.2 inside that edge, so the cable's end is covered by the plug. As
        // a child it follows the plug.
        back.LocalPosition = new Vector3(-L.PlugSize.X * 0.42f, 0f, 0f);
        Dress(world, cable, L.LeftRoot(row), back, picture, L.LeftCableOrder, PlugPictures(world));
        return (cable, plug);
    }

    private static NewCable3d RightCable(World world, int socket)
    {
        var obj = world.CreateObject(RightPrefix + Number(socket));
        var cable = obj.AddComponent<NewCable3d>();

        // The socket stays where it is; its cable only needs drawing.
        cable.bMoveCable = false;
        var socketObj = world.CreateObject(ConnectionTable.SocketPrefix + Number(socket), obj);
        socketObj.Tag = ConnectionTable.SocketTag;
        // Only x and y come from the table; the depth is replaced, while the help pointer's end
        // position keeps the table's own.
        socketObj.Position = L.Socket(socket) with { Z = 3.2f };
        var picture = socketObj.AddComponent(new SpriteRenderer { Sprite = Picture(world, MiniGame1Pictures.SocketRed), Size = L.SocketSize, Pivot = L.SocketPivot, SortingOrder = L.SocketOrder });
        socketObj.AddComponent(new CircleCollider2D { Radius = L.SocketRadius });

        // The cable comes into the socket's back, on its right.
        var back = world.CreateObject("Back", socketObj);
        // The mirror of the plug's case: the picture reaches 0.64 to the right and this point is
        // at 0.44, again 0.2 inside the edge.
        back.LocalPosition = new Vector3(L.SocketSize.X * 0.55f, 0f, 0f);
        Dress(world, cable, L.RightRoot(socket), back, picture, L.RightCableOrder, SocketPictures(world));
        return cable;
    }

    /// <summary>The bone chain from the root towards the end, sagging a little, and the strip that draws it.</summary>
    private static void Dress(World world, NewCable3d cable, Vector3 root, SceneObject end, SpriteRenderer endPicture, int order, Sprite?[] endPictures)
    {
        var rootObj = world.CreateObject(BonePrefix + "0", cable.Object);
        rootObj.Position = root;
        var bones = new SceneObject[6];
        bones[0] = rootObj;

        var target = end.Position;
        var points = new Vector3[6];
        var length = Vector2.Distance(new Vector2(root.X, root.Y), new Vector2(target.X, target.Y));
        for (var k = 1; k <= 5; k++)
        {
            // Bone 1 gets t = 0 and so lies on bone 0 at the root, while bone 5 gets 4 / 4.6 ≈
            // 0.87 and stops short of the end. The sine makes the sag zero at the root and deepest
            // near the middle: a cable 3.2 long hangs about 0.22 lower at bone 3.
            var t = (k - 1) / 4.6f;
            var p = Vector3.Lerp(root, target, t);
            points[k] = p with { Y = p.Y - (MathF.Sin(MathF.PI * t) * L.Sag * length) };
        }

        var parent = rootObj;
        for (var k = 1; k <= 5; k++)
        {
            // Each bone is the child of the one before and is placed in world units. It is turned
            // before its child exists, because turning it later would swing the child out of
            // place; that is why all the points are worked out beforehand.
            var bone = world.CreateObject(BonePrefix + Number(k), parent);
            bone.Position = points[k];
            // The last bone has no following point, so it aims at the end itself.
            var next = k < 5 ? points[k + 1] : target;
            bone.Rotation = MathF.Atan2(next.Y - points[k].Y, next.X - points[k].X) * (180f / MathF.PI);
            bones[k] = bone;
            parent = bone;
        }

        var strip = world.CreateObject(StripName, cable.Object);
        strip.LocalPosition = new Vector3(0f, 0f, root.Z + 0.1f);
        var drawn = strip.AddComponent<CableStrip>();
        drawn.Width = L.CableWidth;
        drawn.SortingOrder = order;
        // Enum.GetValues returns the colours in the order of their values, and the plug and socket
        // pictures are listed the same way, so one index means the same colour in all three lists.
        drawn.Bands = [.. Enum.GetValues<CableColor>().Select(c => Picture(world, MiniGame1Pictures.Cable(c)))];

        cable.Bones = bones;
        cable.Cable = strip;
        cable.P1 = end;
        cable.EndPicture = endPicture;
        cable.EndPictures = endPictures;
    }

    /// <summary>
    /// Returns the outer burst for the controller; the two softer, slower glows hang under it as
    /// children.
    /// </summary>
    private static ParticleEmitter Sparks(World world)
    {
        var obj = world.CreateObject(L.SparksName);
        obj.LocalPosition = new Vector3(0f, 0f, 1f);
        var sparks = obj.AddComponent(Burst(world, 60, 5f, 9f, 0.6f, "#FFE14D", "#FF5A1F"));
        for (var i = 0; i < 2; i++)
        {
            var child = world.CreateObject(L.SparksName + "Glow" + Number(i + 1), obj);
            child.AddComponent(Burst(world, 24, 1.5f, 3.5f, i == 0 ? 1.1f : 0.8f, i == 0 ? "#FFF3A0" : "#FF9F1C", "#E8481B"));
        }

        return sparks;
    }

    /// <summary>
    /// A rate of four times the count over 0.25 seconds gives exactly the count: 60 × 4 × 0.25 =
    /// 60. Sparks live 0.6 seconds, longer than the emission lasts, so all of them can be alive
    /// together and the maximum must not be below the count. Change the duration and the factor 4
    /// together.
    /// </summary>
    private static ParticleEmitter Burst(World world, int count, float speedMin, float speedMax, float size, string start, string end) => new()
    {
        Sprite = Picture(world, MiniGame1Pictures.Spark),
        MaxParticles = count,
        Rate = count * 4f,
        Duration = 0.25f,
        Looping = false,
        Lifetime = 0.6f,
        SpeedMin = speedMin,
        SpeedMax = speedMax,
        Direction = 90f,
        Spread = 180f,
        Gravity = new Vector2(0f, -6f),
        StartSize = size,
        EndSize = size * 0.2f,
        StartColor = Color.FromHex(start),
        EndColor = Color.FromHex(end) with { A = 0f },
        SpinMax = 360f,
    };

    private static Sprite?[] PlugPictures(World world) => [.. Enum.GetValues<CableColor>().Select(c => Picture(world, MiniGame1Pictures.Plug(c)))];

    private static Sprite?[] SocketPictures(World world) => [.. Enum.GetValues<CableColor>().Select(c => Picture(world, MiniGame1Pictures.Socket(c)))];

    /// <summary>
    /// The invariant culture keeps object names the same whatever the player's language settings.
    /// </summary>
    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MiniGame1Pictures.Sheet, name);
}
