using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Mixing;

/// <summary>
/// The wooden spoon of the mixing scene. Once the ingredients are in, the player drags it round the bowl;
/// its circle collider passes through the four sectors "COL_BOWL_1" … "COL_BOWL_4", each pass in rising
/// order turns the batter, every fourth raises the mixing step. On a spoon level it breaks at the first grab.
/// </summary>
public sealed class WoodSpoon : Component
{
    public const string SectorPrefix = "COL_BOWL_";
    public const string BuySpoonMessage = "BuySpoon";
    public const int DragOrder = 15;

    /// <summary>The spoon's head never goes higher than this while dragged.</summary>
    public const float MaxY = 3f;

    /// <summary>The stirring sound stops this long after the last sector entry.</summary>
    public const float SoundStopSeconds = 0.2f;

    public const float SoundStopStep = 0.05f;

    /// <summary>The spoon glides home at this fraction of the way per second (about 0.14 s).</summary>
    public const float ReturnSpeed = 7f;

    /// <summary>Seconds the spoon waits after the last circuit before it goes home.</summary>
    public const float DoneWait = 1.2f;

    public sealed class ClassWide
    {
        /// <summary>The spoon is being dragged.</summary>
        public bool bDrag;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public Vector3 StartPosition;

    public MyGameplay01? gp1;

    public Sprite? BrokenSpoon;
    public Sprite? NormalSpoon;
    public SpriteRenderer? spr;

    /// <summary>What the player touches while the spoon lies at rest.</summary>
    public PolygonCollider2D? restCollider;

    /// <summary>What enters the bowl's sectors while the spoon is dragged.</summary>
    public CircleCollider2D? stirCollider;

    /// <summary>Last touch position in screen pixels while dragging.</summary>
    public float x;
    public float y;

    public Vector3 deltaPos;

    public StirringPasses passes = new();

    public float mixingSoundStopTime;
    public bool bStopCR;

    private Sequence? _moveBack;

    private ClassWide Shared => Of(World);

    private GameDataManager Data => GameDataManager.InitDataManager(World);

    private MySoundManager? Sound => MySoundManager.Instance(World);

    /// <summary>Any pop-up of the scene, the shop or a mixing pop-up is up.</summary>
    private bool MenuUp => gp1 is { bMenuVisible: true } || _ShopManager.Of(World).bShowShop || EventsPopUp.Of(World).bMenuVisible;

    private bool Allowed => gp1 is { bSpoonEneabled: true };

    /// <summary>The sector number of a trigger named "COL_BOWL_1" … "COL_BOWL_4"; −1 for any other.</summary>
    public static int SectorOf(string name) =>
        name.StartsWith(SectorPrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(SectorPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var b)
        && b is >= 1 and <= StirringPasses.Sectors
            ? b
            : -1;

    /// <summary>Shows the intact or the broken spoon, as the game state has it.</summary>
    public void Init()
    {
        TakeParts();
        if (spr is not null)
        {
            spr.Sprite = Data.PolomljenaVarjaca != 0 ? NormalSpoon : BrokenSpoon;
        }
    }

    /// <summary>A bought or rewarded spoon; it does not break again in this level.</summary>
    public void NewSpoon()
    {
        TakeParts();
        if (spr is not null)
        {
            spr.Sprite = NormalSpoon;
        }

        Data.TakeNewSpoon();
    }

    public void ReturnSpoonToStartPlace() => StartMoveBack(0f);

    public IEnumerator<Wait> MoveBack(float timeWait)
    {
        if (timeWait > 0f)
        {
            yield return Wait.ForSeconds(timeWait);
        }

        var from = Object.Position;
        var f = 0f;
        while (f < 1f)
        {
            f += ReturnSpeed * Time.DeltaTime;
            Object.Position = Vector3.Lerp(from, StartPosition, MathF.Min(f, 1f));
            yield return Wait.NextFrame;
        }

        if (spr is not null)
        {
            spr.SortingOrder = DragOrder;
        }

        Object.Position = StartPosition;
    }

    public IEnumerator<Wait> StopMixing()
    {
        mixingSoundStopTime += Time.DeltaTime;
        bStopCR = true;
        while (mixingSoundStopTime < SoundStopSeconds)
        {
            mixingSoundStopTime += SoundStopStep;
            yield return Wait.ForSeconds(SoundStopStep);
        }

        Sound?.Stop_Sound(Sound.MixIngredients);
        bStopCR = false;
    }

    protected override void Awake() => TakeParts();

    protected override void Start()
    {
        Shared.bDrag = false;
        TakeParts();
        StartPosition = Object.Position;
        Stirring(false);
    }

    protected override void Update()
    {
        if (Shared.bDrag)
        {
            var p = World.Input.PointerPosition;
            (x, y) = (p.X, p.Y);
        }
    }

    protected override void OnPointerPress()
    {
        if (gp1 is null)
        {
            return;
        }

        var shared = Shared;
        if (Allowed && !shared.bDrag && !MenuUp)
        {
            if (Data.ApplySpoonBreaking())
            {
                if (spr is not null)
                {
                    spr.Sprite = BrokenSpoon;
                }

                World.SendToMainCamera(BuySpoonMessage);
                return;
            }

            shared.bDrag = true;
            var touch = World.ScreenToWorld(World.Input.PointerPosition);
            deltaPos = Object.Position - new Vector3(touch, Object.Position.Z);
            if (spr is not null)
            {
                spr.SortingOrder = DragOrder;
            }

            StopMoveBack();
            gp1.GoalPointer();
            Stirring(true);
        }
        else if (!Allowed && !shared.bDrag && Data.PolomljenaVarjaca == 0 && !MenuUp)
        {
            World.SendToMainCamera(BuySpoonMessage);
        }
    }

    protected override void OnPointerDrag()
    {
        if (!Shared.bDrag || gp1 is null)
        {
            return;
        }

        var p = World.Input.PointerPosition;
        (x, y) = (p.X, p.Y);
        if (Allowed && !gp1.bMenuVisible && !EventsPopUp.Of(World).bMenuVisible)
        {
            var world = World.ScreenToWorld(new Vector2(x, y));
            Object.Position = new Vector3(world.X, MathF.Min(world.Y, MaxY), Object.Position.Z);
        }
        else if (gp1.bMenuVisible && _moveBack is not { IsRunning: true })
        {
            StartMoveBack(0f);
        }
    }

    protected override void OnPointerRelease()
    {
        if (!Shared.bDrag || gp1 is null)
        {
            return;
        }

        if (Allowed && !gp1.bMenuVisible)
        {
            var touch = World.ScreenToWorld(World.Input.PointerPosition);
            Object.Position = new Vector3(touch, Object.Position.Z) + deltaPos;
            StartMoveBack(0f);
        }
        else if (gp1.bMenuVisible)
        {
            StartMoveBack(0f);
        }

        // However the drag ends, it ends: a spoon let go while a pop-up was up would otherwise stay
        // "dragged" and could never be picked up again.
        Shared.bDrag = false;
        Stirring(false);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // The bowl's own trigger lies under the sectors; only the sectors stir.
        var b = SectorOf(other.Object.Name);
        if (b < 0 || gp1 is null)
        {
            return;
        }

        mixingSoundStopTime = 0f;
        if (Sound is { } sound)
        {
            if (sound.MixIngredients is { IsPlaying: false })
            {
                sound.Play_Sound(sound.MixIngredients);
            }

            if (!bStopCR)
            {
                StartSequence(StopMixing(), nameof(StopMixing));
            }
        }

        var entry = passes.Enter(b);
        if (entry.Turn)
        {
            gp1.AddDoughRotation(passes.RotationDirection);
        }

        if (!entry.RaisesStep)
        {
            return;
        }

        gp1.NextIngerdientNo++;
        gp1.NextPointer();
        gp1.SetIngredient();
        if (entry.Done)
        {
            StartMoveBack(DoneWait);
            Sound?.Stop_Sound(Sound.MixIngredients);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(Init):
                Init();
                return true;
            case nameof(NewSpoon):
                NewSpoon();
                return true;
            case nameof(ReturnSpoonToStartPlace):
                ReturnSpoonToStartPlace();
                return true;
            default:
                return false;
        }
    }

    // One glide at a time: a newer one takes over from where the spoon is.
    private void StartMoveBack(float wait)
    {
        StopMoveBack();
        _moveBack = StartSequence(MoveBack(wait), nameof(MoveBack));
    }

    private void StopMoveBack()
    {
        if (_moveBack is { IsRunning: true })
        {
            StopSequence(_moveBack);
        }
    }

    private void Stirring(bool on)
    {
        if (stirCollider is not null)
        {
            stirCollider.Enabled = on;
        }

        if (restCollider is not null)
        {
            restCollider.Enabled = !on;
        }
    }

    private void TakeParts()
    {
        spr ??= GetComponent<SpriteRenderer>();
        restCollider ??= GetComponent<PolygonCollider2D>();
        stirCollider ??= GetComponent<CircleCollider2D>();
        gp1 ??= World.MainCamera?.GetComponent<MyGameplay01>();
    }
}
