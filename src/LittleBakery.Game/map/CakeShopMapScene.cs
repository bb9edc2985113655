using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Tweening;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Map;

/// <summary>
/// The full map controller on the map's main camera: the truck drives to a neighbouring level along a smooth
/// path through the level buttons (and jumps to one further away) while the map follows it, then the
/// customer scene of that level is loaded. Locked levels answer with a sound.
/// </summary>
public sealed class CakeShopMapScene : CakeShopMapController
{
    public const string HomeEntry = "btnHomeClicked";
    public const float HomeBlockSeconds = 2f;
    public const float LoadDelay = 0.5f;
    public const float FollowDelay = 0.1f;
    public const float FollowStepSeconds = 0.02f;
    public const float FollowStep = 0.001f;
    public const float SettleTolerance = 0.005f;
    public const float GlideStep = 0.01f;
    public const float TruckScale = 15f;

    /// <summary>Degrees per radian as the heading is worked out.</summary>
    private const float Degrees = 57.29578f;

    private const string ScrollMapToTruckName = "ScrollMapToTruck";
    private const string ScrollMap2Name = "ScrollMap2";
    private const string WaitToLoadSceneName = "WaitToLoadScene";

    /// <summary>The points of the truck's current path (level buttons).</summary>
    public SceneObject?[] Pozicije1 = [];

    /// <summary>The truck reversed its direction at this choice.</summary>
    public bool bChangeDirection;

    /// <summary>1 towards higher levels, −1 towards lower levels.</summary>
    public int TruckMoveBack = 1;

    public int MoveFromEndPosition;
    public int MoveToEndPosition;

    /// <summary>The truck's fraction along the path.</summary>
    public float pomeraj;

    /// <summary>On the truck's child "AnimationHolder", with the bool "bMove".</summary>
    public Animator? TruckAnimator;

    /// <summary>The truck's local position two steps and one step back.</summary>
    public Vector3 LastPos;
    public Vector3 LastPos2;

    /// <summary>Heading given to the truck when a drive starts, in degrees.</summary>
    public float LastAngle;

    public float pathStart;
    public float pathEnd;

    /// <summary>Scene (editable): how far the map may be from the truck before it follows it.</summary>
    public float OsetljivostPomeranjaMape = 0.04f;

    public bool bMoveTruck;

    /// <summary>Scene: the face of a locked level button.</summary>
    public Sprite? btnOff;

    public bool bLoadScene;

    private Vector3[] _pathPoints = [];

    // ---- choosing a level ---------------------------------------------------------------------

    public override void btnSelectLevelClicked(string name)
    {
        if (!TryChooseLevel(name))
        {
            return;
        }

        bMoveTruck = true;
        StartMovingTruck(name);
        if (bFirst)
        {
            bFirst = false;
        }

        EnterIfLevelOneAgain();

        StartSequence(ScrollMapToTruck(), ScrollMapToTruckName);
        PlayClick();
    }

    /// <summary>A locked level only says no.</summary>
    public void btnSelectLockedLevelClicked(string name)
    {
        // Every locked level answers alike, whichever was tapped.
        _ = name;
        if (MySoundManager.Instance(World) is { } sound)
        {
            sound.Play_Sound(sound.WrongIngredient);
        }
    }

    protected override void SetUpLockedButton(SceneObject obj, Button button, string name)
    {
        button.AddListener(() => btnSelectLockedLevelClicked(name));
        button.Interactable = true;
        if (FirstPictureBelow(obj) is { } face && btnOff is not null)
        {
            face.Sprite = btnOff;
        }
    }

    private static UiImage? FirstPictureBelow(SceneObject obj)
    {
        foreach (var child in obj.Children)
        {
            if (child.GetComponentInChildren<UiImage>(includeInactive: true) is { } picture)
            {
                return picture;
            }
        }

        return null;
    }

    protected override void PlaceTruckAtStart(string name)
    {
        bMoveTruck = false;
        StartMovingTruck(name);
    }

    // ---- the truck's path ---------------------------------------------------------------------

    /// <summary>Lays the path from the level the truck comes from to the chosen one and starts the drive (or the jump).</summary>
    public void StartMovingTruck(string name)
    {
        // The path comes from the selected and the previous level; the name only tells which button asked.
        _ = name;
        if (Truck is null)
        {
            Log.Warning("CakeShopMapScene: there is no truck to move");
            return;
        }

        var s = SelectedLevel;
        var p = PrevSelectedLevel;
        var n = LevelCount;
        bChangeDirection = false;
        MoveFromEndPosition = 0;
        MoveToEndPosition = 0;

        if (Math.Abs(s - p) > 2)
        {
            PlaceTruckOn(s);
            MoveTruck();
            return;
        }

        var backwards = s < p;
        if (backwards)
        {
            bChangeDirection = TruckMoveBack == 1;
            TruckMoveBack = -1;
            Truck.LocalScale = new Vector3(TruckScale, TruckScale, TruckScale);
            MoveToEndPosition = s == 1 ? 1 : 0;
            MoveFromEndPosition = p == n ? 1 : 0;
        }
        else
        {
            bChangeDirection = TruckMoveBack == -1;
            TruckMoveBack = 1;
            Truck.LocalScale = new Vector3(-TruckScale, TruckScale, TruckScale);
            MoveFromEndPosition = p == 1 ? 1 : 0;
            MoveToEndPosition = s == n ? 1 : 0;
        }

        var c = Math.Abs(s - p) - MoveToEndPosition - MoveFromEndPosition;
        Pozicije1 = new SceneObject?[Math.Max(0, c + 3)];
        for (var k = 0; k < Pozicije1.Length; k++)
        {
            var level = backwards ? p + 1 - MoveFromEndPosition - k : p - 1 + MoveFromEndPosition + k;
            Pozicije1[k] = level >= 1 && level <= LevelsPositions.Length ? LevelsPositions[level - 1] : null;
        }

        if (s == p)
        {
            PlaceTruckOn(s);
            MoveTruck();
            return;
        }

        pathStart = (1f - MoveFromEndPosition) / (c + 2);
        pathEnd = 1f - ((1f - MoveToEndPosition) / (c + 2));
        pomeraj = pathStart;

        if (MoveFromEndPosition == 0 && Pozicije1.Length >= 2 && Pozicije1[0] is { } first && Pozicije1[1] is { } second)
        {
            var a = first.Position;
            var b = second.Position;
            LastAngle = (MathF.Atan2(b.Y - a.Y, b.X - a.X) * Degrees) + (backwards ? 180f : 0f);
            Truck.LocalRotation = LastAngle;
        }
        else
        {
            LastAngle = 0f;
        }

        LastPos = LastPos2 = Pozicije1.Length > 0 && Pozicije1[0] is { } start ? start.LocalPosition : Truck.LocalPosition;
        TruckAnimator?.SetBool(MapLevels.TruckMoveParameter, true);
        MoveTruck();
    }

    /// <summary>One step of the drive; once the goal is reached, the wait before the customer scene.</summary>
    public void MoveTruck()
    {
        if (Data.LastLevel < 2 || Truck is null)
        {
            return;
        }

        if (pomeraj < pathEnd)
        {
            if (!TakePathPoints())
            {
                Log.Warning("CakeShopMapScene: the truck's path is missing a level button; the drive ends here");
                pomeraj = pathEnd;
                return;
            }

            LastPos = LastPos2;
            LastPos2 = Truck.LocalPosition;
            var step = 2f * Time.DeltaTime / _pathPoints.Length;
            pomeraj += step;
            TweenRunner.PutOnPath(Truck, _pathPoints, pomeraj);
            if (pomeraj > pathStart + step)
            {
                var now = Truck.LocalPosition;
                var angle = MathF.Atan2(now.Y - LastPos.Y, now.X - LastPos.X) * Degrees;
                var (heading, scale) = Heading(TruckMoveBack == -1, LastPos.X > now.X, angle);
                Truck.LocalScale = scale;
                Truck.LocalRotation = heading;
            }

            if (bChangeDirection)
            {
                Truck.LocalRotation += 180f;
            }

            bChangeDirection = false;
            EnableScrolling(false);
        }
        else
        {
            TruckAnimator?.SetBool(MapLevels.TruckMoveParameter, false);
            EnableScrolling(true);
            if (bMoveTruck && !bLoadScene)
            {
                StartSequence(WaitToLoadScene(), WaitToLoadSceneName);
            }
        }
    }

    /// <summary>
    /// The truck's heading and scale for a step: <paramref name="angle"/> is the direction it moved in, in degrees.
    /// The picture tilts at most a little up or down and is mirrored to face the way it goes.
    /// </summary>
    public static (float Angle, Vector3 Scale) Heading(bool backwards, bool movingLeft, float angle)
    {
        var a = angle;
        Vector3 scale;
        if (backwards)
        {
            a += 180f;
            if (a is > 270f and < 325f)
            {
                a = 325f;
            }

            if (a is > 215f and < 270f)
            {
                a = 215f;
            }

            if (movingLeft)
            {
                scale = new Vector3(TruckScale, TruckScale, TruckScale);
                if (a is > 35f and < 145f)
                {
                    a = 35f;
                }
            }
            else
            {
                scale = new Vector3(TruckScale, -TruckScale, TruckScale);
                if (a is > 35f and < 145f)
                {
                    a = 145f;
                }
            }
        }
        else
        {
            a = MathF.Max(a, -35f);
            if (a is > 45f and < 135f)
            {
                a = 45f;
            }

            if (movingLeft)
            {
                scale = new Vector3(-TruckScale, -TruckScale, TruckScale);
                a = 180f - a;
            }
            else
            {
                scale = new Vector3(-TruckScale, TruckScale, TruckScale);
            }
        }

        return (a, scale);
    }

    private void PlaceTruckOn(int level)
    {
        Truck!.LocalRotation = 0f;
        if (LevelButton(level) is { } button)
        {
            Truck.Position = button.Position;
        }
    }

    // The buttons ride on the scrolled content, so their world positions are read again at every step.
    private bool TakePathPoints()
    {
        if (_pathPoints.Length != Pozicije1.Length)
        {
            _pathPoints = new Vector3[Pozicije1.Length];
        }

        for (var i = 0; i < Pozicije1.Length; i++)
        {
            if (Pozicije1[i] is not { IsDestroyed: false } point)
            {
                return false;
            }

            _pathPoints[i] = point.Position;
        }

        return _pathPoints.Length > 0;
    }

    private void EnableScrolling(bool enabled)
    {
        if (mapScrollRect is null)
        {
            return;
        }

        if (!enabled)
        {
            // A switched-off scroll view keeps no speed, so it does not glide off once it is back.
            mapScrollRect.StopMovement();
        }

        mapScrollRect.Enabled = enabled;
    }

    // ---- following the truck ------------------------------------------------------------------

    /// <summary>Brings the map near the truck, then hands over to <see cref="ScrollMap2"/>.</summary>
    public IEnumerator<Wait> ScrollMapToTruck()
    {
        yield return Wait.ForSeconds(FollowDelay);
        scrollPosition = CentringPosition(Truck);
        EndOfMapInterval = 0;
        prevScrollPosition = Position;
        var tolerance = OsetljivostPomeranjaMape;
        var direction = Position < scrollPosition - tolerance ? 1f : Position > scrollPosition + tolerance ? -1f : 0f;
        while (direction != 0f && (direction > 0f ? Position < scrollPosition - tolerance : Position > scrollPosition + tolerance))
        {
            var before = Position;
            Position = before + (direction * FollowStep);
            prevScrollPosition = Position;

            // At an end of the scroll the map cannot move further.
            if (Position == before)
            {
                break;
            }

            yield return Wait.ForSeconds(FollowStepSeconds);
            scrollPosition = CentringPosition(Truck);
        }

        EndOfMapInterval = 0;
        StopAllSequences();
        StartSequence(ScrollMap2(), ScrollMap2Name);
    }

    /// <summary>Settles the map on the chosen level, pulled along by the truck.</summary>
    public IEnumerator<Wait> ScrollMap2()
    {
        if (FirstMap is null || LastMap is null)
        {
            yield break;
        }

        var span = LastMap.Position.X - FirstMap.Position.X;
        scrollPosition = CentringPosition(LevelButton(SelectedLevel));
        while (true)
        {
            var position = Position;
            if (MathF.Abs(position - scrollPosition) <= SettleTolerance || MathF.Abs(span) < 1e-3f || Truck is null)
            {
                if (bLoadScene)
                {
                    StartSequence(WaitToLoadScene(), WaitToLoadSceneName);
                }

                yield break;
            }

            var t = (Truck.Position.X - FirstMap.Position.X) / span;
            var d = 0.01f * (t - position);
            Position = position > scrollPosition ? position + (0.4f * (d - 0.001f)) : position + (0.4f * (d + 0.001f));
            prevScrollPosition = Position;
            yield return Wait.ForSeconds(FollowStepSeconds);
        }
    }

    public IEnumerator<Wait> WaitToLoadScene()
    {
        SetBlocker(true);
        bLoadScene = true;
        Time.TimeScale = 1f;
        yield return Wait.ForSeconds(LoadDelay);
        HideScene(SceneNames.CustomerScene);
    }

    /// <summary>Glides back from the far end a hundredth a frame; a drag onwards snaps it to the target.</summary>
    public override IEnumerator<Wait> ScrollBackMap()
    {
        EndOfMapInterval = 0;
        prevScrollPosition = Position;
        while (Position > scrollPosition && Position <= prevScrollPosition + GlideStep)
        {
            Position -= GlideStep;
            if (Position < scrollPosition)
            {
                Position = scrollPosition;
            }

            prevScrollPosition = Position;
            yield return Wait.EndOfFrame;
        }

        Position = scrollPosition;
        prevScrollPosition = Position;
        EndOfMapInterval = 0;
    }

    // ---- home, shop and pop-ups -------------------------------------------------------------

    public override void btnHomeClicked()
    {
        Data.SelectLevel(Data.LastLevel);
        BlockFor(HomeBlockSeconds);
        HideScene(SceneNames.MainScene);
        PlayClick();
    }

    public override void ClosePopUpShop()
    {
        BlockFor(GameDataManager.Of(World).animInactiveTime);
        Manager()?.ClosePopUpMenu(popUpShop);
        PlayClick();
        if (Manager()?.EscapeButonFunctionStack is { Count: > 0 } stack && stack.Peek() == _ShopManager.ClosePopUpShopEntry)
        {
            stack.Pop();
        }

        _ShopManager.Of(World).bShowShop = false;
    }

    /// <summary>Closes the named pop-up and its back-key entry ("ClosePopUpByName*PopUpSettings").</summary>
    public void ClosePopUpByName(string popUpName)
    {
        var manager = Manager();
        if (World.Find(popUpName) is { } popUp)
        {
            manager?.ClosePopUpMenu(popUp);
        }

        manager?.EscapeButonFunctionStack.PopIfTopCloses(popUpName);
    }

    public void btnClicked_PlaySound()
    {
        PlayClick();
        BlockFor(GameDataManager.Of(World).animInactiveTime);
    }

    public void PlusCoins() => GameShop.InitShop(World).AddCoins();

    // ---- life ----------------------------------------------------------------------------------

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        base.Awake();
    }

    protected override void Update()
    {
        base.Update();
        if (bMoveTruck)
        {
            MoveTruck();
        }
    }

    protected override void TakeTruckAnimator()
    {
        TruckAnimator = Truck?.Find(MapLevels.TruckAnimationHolder)?.GetComponent<Animator>();
        if (TruckAnimator is null)
        {
            Log.Warning("CakeShopMapScene: the truck has no animator on \"AnimationHolder\"");
        }
    }

    protected override void PlaceStatusBar(_StatusBar bar) => bar.SetPosition();

    protected override SceneControl Answered => base.Answered | SceneControl.Banner;

    protected override void AfterFirstFrame() => Manager()?.EscapeButonFunctionStack.Push(HomeEntry);

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnSelectLockedLevelClicked) when argument is string name:
                btnSelectLockedLevelClicked(name);
                return true;
            case nameof(ClosePopUpByName) when argument is string popUpName:
                ClosePopUpByName(popUpName);
                return true;
            case nameof(btnClicked_PlaySound):
                btnClicked_PlaySound();
                return true;
            case nameof(PlusCoins):
                PlusCoins();
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }
}
