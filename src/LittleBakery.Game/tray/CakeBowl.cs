using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Tray;

/// <summary>
/// The bowl of batter: dragged towards the tin it tips the nearer it comes, and once tipped far enough the
/// batter pours. Every 1.5 s of pouring the tin fills one stage; after 9 s the empty bowl goes home.
/// </summary>
public sealed class CakeBowl : Component
{
    /// <summary>The bowl is never dragged higher than this.</summary>
    public const float MaxDragY = 1.5f;

    /// <summary>While tipped the bowl stays at least this high and no further right than <see cref="TippedMaxX"/>.</summary>
    public const float TippedMinY = 1.2f;

    public const float TippedMaxX = 3f;

    /// <summary>The stream runs from this tilt on (degrees; tipping is negative).</summary>
    public const float PourAngle = -19f;

    public const float StageSeconds = 1.5f;

    /// <summary>Seconds of pouring after which the bowl is empty.</summary>
    public const float EmptyAfter = 9f;

    /// <summary>Each fill stage leaves this much of the batter picture in the bowl.</summary>
    public const float BatterShrink = 0.9f;

    public ParticleEmitter? psTesto;
    public SceneObject? psPosition;
    public SceneObject? Testo;
    public Vector3 StartPosition;
    public bool bIskoriscen;
    public bool bDrag;
    public MyGameplay02a? gp2;
    public float x;
    public float y;
    public Vector3 diffPos;
    public float angle = -10f;
    public bool bTesto;
    public Vector3 startPosT;
    public Vector3 endPosT = new(0.6f, 0f, 0f);
    public float FillTime;

    private bool _sentHome;
    private Vector3 _startScale = Vector3.One;

    /// <summary>The tilt for a horizontal distance to the tin at a fill stage: upright from 6.83 units away, fully tipped from 5.5.</summary>
    public static float TiltFor(float distanceToTin, int fillStep)
    {
        var k = (fillStep + 5) / 5f;
        var raw = (((distanceToTin - 5.5f) * 0.5f * 30f) - 20f) * k;
        return Math.Clamp(raw, -20f * k, 0f);
    }

    /// <summary>Where the level batter sits in the bowl at a tilt: it slides towards the lip, further as the bowl empties.</summary>
    public Vector3 BatterPositionFor(float tilt, int fillStep)
    {
        var s = Math.Clamp(tilt / -20f, 0f, 1f);
        var g = fillStep / ((0.08f * fillStep) + 1f);
        return startPosT + (s * (endPosT + (new Vector3(0.24f, 0.18f, 0f) * g) - startPosT));
    }

    protected override void Awake()
    {
        StartPosition = Object.Position;
        _startScale = Object.LocalScale;
        gp2 ??= World.MainCamera?.Object.GetComponent<MyGameplay02a>();
        if (gp2 is null)
        {
            Log.Warning("CakeBowl: no tray controller on the main camera");
        }
    }

    protected override void Start() => psTesto?.Object.SetActive(false);

    private bool MayMove => gp2 is { bEnableMove: true, bEnableBowl: true } && !bIskoriscen;

    private Vector3 TouchWorld
    {
        get
        {
            var w = World.ScreenToWorld(new Vector2(x, y));
            return new Vector3(w, 0f);
        }
    }

    protected override void OnPointerPress()
    {
        if (!MayMove || bDrag)
        {
            return;
        }

        StoreTouch();
        bDrag = true;
        diffPos = Object.Position - TouchWorld;
        diffPos.Z = 0f;

        // The bowl lifts a little in the hand.
        Object.LocalScale = _startScale * 1.04f;
        MySoundManager.ButtonClickIn(World);
        gp2!.GoalPointer();
    }

    protected override void OnPointerDrag()
    {
        if (!MayMove || !bDrag)
        {
            return;
        }

        StoreTouch();
        var p = TouchWorld + diffPos;
        p.Y = MathF.Min(p.Y, MaxDragY);
        Object.Position = p;
    }

    protected override void OnPointerRelease()
    {
        if (!MayMove || !bDrag)
        {
            return;
        }

        StoreTouch();
        var p = TouchWorld + diffPos;
        p.Y = MathF.Min(p.Y, MaxDragY);
        Object.Position = p;
        Object.LocalScale = _startScale;
        GoHome();
        bDrag = false;
    }

    protected override void Update()
    {
        if (bDrag)
        {
            Tilt();
        }

        if (FillTime > EmptyAfter && !_sentHome)
        {
            bIskoriscen = true;
            _sentHome = true;
            Object.LocalScale = _startScale;
            GoHome();
        }

        if (psTesto is not null && psPosition is not null)
        {
            psTesto.Object.Position = psPosition.Position;
        }
    }

    private void StoreTouch()
    {
        var p = World.Input.PointerPosition;
        (x, y) = (p.X, p.Y);
    }

    private void Tilt()
    {
        StoreTouch();
        var step = gp2?.FillStep ?? 1;
        var d = (gp2?.Mold?.Position.X ?? 0f) - Object.Position.X;
        angle = TiltFor(d, step);
        Object.Rotation = angle;
        LevelBatter(BatterPositionFor(angle, step));

        if (angle < 0f)
        {
            var p = Object.Position;
            Object.Position = new Vector3(MathF.Min(p.X, TippedMaxX), MathF.Max(p.Y, TippedMinY), 0f);
        }

        if (angle <= PourAngle)
        {
            StartStream();
        }
        else
        {
            StopStream();
        }

        if (bTesto)
        {
            FillTime += Time.DeltaTime;
        }

        if (gp2 is not null && FillTime > StageSeconds * gp2.FillStep)
        {
            gp2.FillStep++;
            gp2.FillDough();
            if (BatterPicture is { } batter)
            {
                batter.LocalScale *= BatterShrink;
            }
        }
    }

    private SceneObject? BatterPicture => Testo is { ChildCount: > 0 } t ? t.GetChild(0) : null;

    private void LevelBatter(Vector3 local)
    {
        if (Testo is null)
        {
            return;
        }

        Testo.Rotation = 0f;
        Testo.LocalPosition = local with { Z = Testo.LocalPosition.Z };
    }

    private void StartStream()
    {
        if (!bTesto)
        {
            MySoundManager.Instance(World)?.Play_Sound(MySoundManager.Instance(World)?.LiquidIngredient);
        }

        bTesto = true;
        if (psTesto is { } stream && !stream.IsPlaying)
        {
            stream.Object.SetActive(true);
            stream.Play();
        }
    }

    private void StopStream()
    {
        bTesto = false;
        if (psTesto is { } stream && stream.Object.ActiveSelf)
        {
            stream.Stop();
            stream.Object.SetActive(false);
        }
    }

    private void GoHome()
    {
        StopSequence(nameof(MoveBack));
        StartSequence(MoveBack(0f), nameof(MoveBack));
    }

    /// <summary>Glides home over 0.2 s, coming upright in the first half, with the batter settling level.</summary>
    public IEnumerator<Wait> MoveBack(float timeWait)
    {
        if (timeWait > 0f)
        {
            yield return Wait.ForSeconds(timeWait);
        }

        var p = 0f;
        while (true)
        {
            StopStream();
            if (gp2 is { FillStep: >= 6 } && BatterPicture is { } batter)
            {
                batter.SetActive(false);
            }

            p += 5f * Time.DeltaTime;
            if (p >= 1f)
            {
                Object.Position = StartPosition;
                Object.Rotation = 0f;
                LevelBatter(startPosT);
                yield break;
            }

            Object.Position = Vector3.Lerp(Object.Position, StartPosition, p);
            var back = MathF.Max(1f - (2f * p), 0f);
            Object.Rotation = angle * back;
            LevelBatter(startPosT + (Math.Clamp(back * angle / -20f, 0f, 1f) * (endPosT - startPosT)));
            yield return Wait.NextFrame;
        }
    }
}
