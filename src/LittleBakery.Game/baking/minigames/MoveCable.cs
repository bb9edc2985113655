using System.Numerics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>
/// The plug at the free end of a left cable: dragged a little beside the finger, dropped on a socket. A free
/// socket of its own colour in reach takes it; only when every free socket in reach has another colour does
/// it short; with none in reach it glides home.
/// </summary>
public class MoveCable : Component
{
    public const float ReachRadius = 0.4f;
    public const float StepFraction = 0.05f;
    public const float ColourDelay = 0.1f;
    public const float BackDelay = 0.1f;

    public sealed class ClassWide
    {
        /// <summary>Plugs accept input; the wiring mini-game switches it.</summary>
        public bool bEnableMove = true;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public Vector3 StartPosition;
    public bool bDrag;
    public int IDBoje;
    public float x;
    public float y;
    public Vector3 posConnect;
    public NewCable3d? cable;
    public Vector3 fingerOffset = new(2f, -1f, 0f);

    /// <summary>The drawing order the plug's picture takes once it sits in its socket; null keeps its own.</summary>
    public int? ConnectedSortingOrder;

    private readonly List<Collider2D> _inReach = [];
    private Sequence? _moving;

    /// <summary>The class-wide switch this kind of plug reads.</summary>
    public virtual bool ClassEnableMove
    {
        get => Of(World).bEnableMove;
        set => Of(World).bEnableMove = value;
    }

    private bool Used => cable?.bIskoriscen ?? false;

    private bool Gated => Used || !ClassEnableMove || MiniGame01.Of(World).bPause;

    protected override void Start()
    {
        ClassEnableMove = false;
        StartPosition = posConnect = Object.Position;
        Invoke(nameof(IDBoje), () => IDBoje = cable is null ? 0 : (int)cable.CableCol, ColourDelay);
    }

    protected override void Update()
    {
        if (bDrag)
        {
            var p = World.Input.PointerPosition;
            (x, y) = (p.X, p.Y);
        }
    }

    protected override void OnPointerPress()
    {
        if (Gated || bDrag)
        {
            return;
        }

        MySoundManager.ButtonClickIn(World);
        bDrag = true;
        PlaceAt(Pointer());
        World.SendToMainCamera(MiniGame01.ShowHelpRightWireMessage, cable is null ? IDBoje : (int)cable.CableCol);
    }

    protected override void OnPointerDrag()
    {
        if (Gated || !bDrag)
        {
            return;
        }

        PlaceAt(Pointer() + fingerOffset);
    }

    protected override void OnPointerRelease()
    {
        if (Gated || !bDrag)
        {
            return;
        }

        PlaceAt(Pointer() + fingerOffset);
        TestConnection();
        bDrag = false;
    }

    /// <summary>The drop: a socket of the plug's colour in reach wins; other colours only short when nothing else is there.</summary>
    public void TestConnection()
    {
        var here = Object.Position;
        _inReach.Clear();
        World.Physics.OverlapCircleAll(new Vector2(here.X, here.Y), ReachRadius, _inReach);
        var nearest = new Vector3(1000f, 1000f, 1000f);
        var anyFree = false;
        foreach (var collider in _inReach)
        {
            if (SocketCable(collider) is not { bIskoriscen: false } socket)
            {
                continue;
            }

            anyFree = true;
            var at = collider.Object.Position;
            if (Distance2D(at, here) < Distance2D(nearest, here))
            {
                nearest = at;
            }

            if ((int)socket.CableCol == IDBoje)
            {
                Connect(collider.Object, socket);
                return;
            }
        }

        if (!anyFree)
        {
            StartMove(MoveBack());
            return;
        }

        if (cable is not null)
        {
            cable.bIskoriscen = true;
        }

        var game = MiniGame01.Of(World);
        game.ConnectedWires = -1;
        Log.Info("KRATAK SPOJ!!!");
        World.SendToMainCamera(MiniGame01.ShortCircutMessage, nearest);
        World.SendToMainCamera(MiniGame01.TestEndGameMessage);
    }

    /// <summary>The cable behind a socket collider: tagged "Wire", its parent carrying the socket's cable.</summary>
    public static NewCable3d? SocketCable(Collider2D collider) =>
        collider.Object.Tag == ConnectionTable.SocketTag ? collider.Object.Parent?.GetComponent<NewCable3d>() : null;

    private void Connect(SceneObject socketObject, NewCable3d socket)
    {
        if (cable is not null)
        {
            cable.bIskoriscen = true;
        }

        Log.Info("POVEZANO");
        var key = ConnectionTable.KeyOf(Object.Name, socketObject.Name);
        SceneObject? piece = null;
        if (ConnectionTable.Entries.TryGetValue(key, out var entry))
        {
            posConnect = entry.PlugPosition;
            piece = World.FindIncludingInactive(entry.Piece);
            if (piece is null)
            {
                Log.Warning($"MoveCable '{Object.Name}': no insulation piece \"{entry.Piece}\"");
            }
            else if (entry.Angle is { } angle)
            {
                piece.LocalRotation = angle;
                if (entry.Scale is { } scale)
                {
                    piece.LocalScale = scale;
                }

                if (entry.LocalPosition is { } local)
                {
                    piece.LocalPosition = local;
                }
            }
        }

        socket.bIskoriscen = true;
        StartMove(ConnectRoutine(piece));
        var game = MiniGame01.Of(World);
        game.ConnectedWires++;
        game.ClickedIdBoje = -1;
        World.SendToMainCamera(MiniGame01.TestEndGameMessage);
    }

    /// <summary>Twenty steps of a twentieth each towards the socket, then the insulation shows and the plug sits exactly.</summary>
    private IEnumerator<Wait> ConnectRoutine(SceneObject? piece)
    {
        for (var step = 1; step <= 20; step++)
        {
            Approach(posConnect, step * StepFraction);
            yield return Wait.NextFrame;
        }

        if (piece?.GetComponent<Engine.Graphics.SpriteRenderer>() is { } picture)
        {
            picture.Enabled = true;
        }

        piece?.SetActive(true);
        Object.Position = posConnect;
        if (ConnectedSortingOrder is { } order && GetComponent<Engine.Graphics.SpriteRenderer>() is { } own)
        {
            own.SortingOrder = order;
        }
    }

    private IEnumerator<Wait> MoveBack()
    {
        yield return Wait.ForSeconds(BackDelay);
        if (Used)
        {
            yield break;
        }

        World.SendToMainCamera(MiniGame01.ShowLeftHelpAgainMessage);
        for (var step = 1; step < 20; step++)
        {
            Approach(StartPosition, step * StepFraction);
            yield return Wait.NextFrame;
        }

        Object.Position = StartPosition;
    }

    private void Approach(Vector3 target, float p) => Object.Position = Vector3.Lerp(Object.Position, target, Math.Clamp(p, 0f, 1f));

    private void StartMove(IEnumerator<Wait> routine)
    {
        StopSequence(_moving);
        _moving = StartSequence(routine);
    }

    private void PlaceAt(Vector3 world) => Object.Position = world with { Z = Object.Position.Z };

    private Vector3 Pointer()
    {
        var p = World.ScreenToWorld(World.Input.PointerPosition);
        return new Vector3(p.X, p.Y, 0f);
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}

/// <summary>A plug of the same making that reads its own class-wide switch, which only its own first frame writes.</summary>
public sealed class CableMove : MoveCable
{
    public new sealed class ClassWide
    {
        public bool bEnableMove = true;
    }

    public static new ClassWide Of(World world) => world.Shared<ClassWide>();

    public override bool ClassEnableMove
    {
        get => Of(World).bEnableMove;
        set => Of(World).bEnableMove = value;
    }
}
